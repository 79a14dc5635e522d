using UI;
using Kit = UI.Ui;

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

    /// <summary>A card's size and the gap between cards, in design pixels; six across and four down fill the screen.</summary>
    private static readonly Vector2 Card = new(198, 166);
    private const float Gap = 10f, LabelHeight = 28f, DuckPixelsPerUnit = 31f;
    private const int Columns = 6;

    public static void Build(Scene scene)
    {
        Kit.Camera(Skin.Sky);
        var screen = Kit.Screen("Duck Contact Sheet");
        int rows = (Cells.Length + Columns - 1) / Columns;
        var step = Card + new Vector2(Gap, Gap);
        for (int i = 0; i < Cells.Length; i++)
        {
            var (acting, freezeAt, wing, hurt) = Cells[i];
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * step.X, ((rows - 1) / 2f - i / Columns) * step.Y);
            var card = Kit.Panel(screen.transform, "Card " + acting, at, Card);

            // The duck stands in the card above its label, clipped to its box so a wide pose cannot reach a neighbour.
            var box = new Vector2(Card.X - 16f, Card.Y - LabelHeight - 14f);
            var boxCentre = new Vector2(0, (Card.Y - box.Y) / 2f - 7f);
            DuckFigure.View(card.transform, "View", boxCentre, box, DuckPixelsPerUnit, new Vector2(0, 2f), out var duck);
            if (duck != null)
            {
                duck.name = "Duck " + i;
                duck.GetComponent<DuckSpriteManagement>().profile = DuckSpriteManagement.profileList.npc;
                var control = duck.GetComponent<DuckSpriteAnimationControl>();
                control.showWing = wing;
                control.showHurtEye = hurt;
                DuckSpriteAnimationControl.setPlay(duck, acting, 0);
                if (freezeAt >= 0f) duck.AddComponent<DuckContactSheetPose>().normalizedTime = freezeAt;
            }

            string caption = acting + (freezeAt >= 0f ? " @" + freezeAt.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) : "");
            Kit.Label(card.transform, "Label", caption, new Vector2(0, -Card.Y / 2f + LabelHeight / 2f + 10f), new Vector2(Card.X - 20f, LabelHeight),
                Skin.Body, fontSize: 19);
        }
    }
}
