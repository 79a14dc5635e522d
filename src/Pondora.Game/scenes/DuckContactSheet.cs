/// <summary>
/// "DuckContactSheet": 24 random ducks in a grid, each in its own acting, for checking the duck's
/// assembly and poses by eye. Half of them are frozen at a telling moment, half keep playing.
/// </summary>
public static class DuckContactSheet
{
    public const string SceneName = "DuckContactSheet";

    /// <summary>Acting, frozen normalised time (negative keeps it playing), wing and hurt eye.</summary>
    private static readonly (DuckSpriteAnimationControl.ActingList acting, float freezeAt, bool wing, bool hurt)[] Cells =
    {
        (DuckSpriteAnimationControl.ActingList.stand, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.run, 0.25f, false, false),
        (DuckSpriteAnimationControl.ActingList.run, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.fall, 0.3f, false, true),
        (DuckSpriteAnimationControl.ActingList.eat, 0.17f, false, false),
        (DuckSpriteAnimationControl.ActingList.lookUp, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.lookDown, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.standToFly, 0.35f, true, false),
        (DuckSpriteAnimationControl.ActingList.flyLoop, 0.5f, true, false),
        (DuckSpriteAnimationControl.ActingList.flyUpLoop, -1f, true, false),
        (DuckSpriteAnimationControl.ActingList.glide, -1f, true, false),
        (DuckSpriteAnimationControl.ActingList.jumpWing, 0.3f, true, false),
        (DuckSpriteAnimationControl.ActingList.swim, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.swimToDive, 0.7f, false, false),
        (DuckSpriteAnimationControl.ActingList.diveLoop, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.climb, 0.5f, false, false),
        (DuckSpriteAnimationControl.ActingList.climbRope_up, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.slide_down, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.area1_p1, 0.1f, false, false),
        (DuckSpriteAnimationControl.ActingList.area4_C_p5, 0.4f, false, false),
        (DuckSpriteAnimationControl.ActingList.area502_B_p2, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.area502_B_p3, -1f, false, true),
        (DuckSpriteAnimationControl.ActingList.area6_p1, -1f, false, false),
        (DuckSpriteAnimationControl.ActingList.area6_p7, 0.25f, false, false),
    };

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Camera");
        var camera = cam.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        camera.backgroundColor = Color.FromHex("#8ED1FC");
        cam.transform.position = new Vector3(0, 0, -10);

        const int cols = 6;
        const float cellW = 2.9f, cellH = 2.45f, scale = 0.42f;
        var duckTemplate = Templates.Get(DuckTemplate.Path);
        for (int i = 0; i < Cells.Length; i++)
        {
            var (acting, freezeAt, wing, hurt) = Cells[i];
            float x = (i % cols - (cols - 1) / 2f) * cellW;
            float y = 3.55f - i / cols * cellH;

            var card = new GameObject("Card " + acting);
            card.transform.position = new Vector3(x, y - 0.05f, 0);
            var cardRenderer = card.AddComponent<SpriteRenderer>();
            cardRenderer.sprite = Resources.LoadSprite("ui/panel");
            cardRenderer.drawMode = SpriteDrawMode.Sliced;
            cardRenderer.size = new Vector2(cellW - 0.15f, cellH - 0.12f);
            cardRenderer.color = new Color(1f, 1f, 1f, 0.85f);
            cardRenderer.sortingOrder = -100;

            var duck = duckTemplate.Instantiate();
            duck.name = "Duck " + i;
            // The duck stands in the upper part of its card, tall hats included, leaving a strip for the label.
            duck.transform.position = new Vector3(x, y + 0.02f, 0);
            duck.transform.localScale = new Vector3(scale, scale, 1);
            var look = duck.GetComponent<DuckSpriteManagement>();
            look.profile = DuckSpriteManagement.profileList.npc;
            look.OrderInLayer = i * 20;
            var control = duck.GetComponent<DuckSpriteAnimationControl>();
            control.showWing = wing;
            control.showHurtEye = hurt;
            DuckSpriteAnimationControl.setPlay(duck, acting, 0);
            if (freezeAt >= 0f) duck.AddComponent<DuckContactSheetPose>().normalizedTime = freezeAt;

            var label = new GameObject("Label " + acting);
            label.transform.position = new Vector3(x, y - cellH / 2f + 0.36f, 0);
            var text = label.AddComponent<TextMesh>();
            text.text = acting + (freezeAt >= 0f ? " @" + freezeAt.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) : "");
            text.characterSize = 0.2f;
            text.color = Color.FromHex("#2B2233");
            text.outlineWidth = 0f;
            text.sortingOrder = 1000;
        }
    }
}
