/*
 * Registers scene names with builders that assemble the cutscene screen in code. Build creates the
 * Cutscene component, fills its table, pictures, caption, fade group and dots, and wires the
 * buttons and tap area to it; the player itself shows nothing until it begins. The cutscene to
 * play travels through the static Cutscene.cutscene, so a demo sets that before building and then
 * turns pages from a coroutine.
 */
using System.Globalization;
using UI;
using Kit = UI.Ui;

/// <summary>
/// Builds the "Cutscene" scene: the page's picture in a cream frame on a dusky stage, the caption on a panel
/// below it with a dot per page, Next beside the caption and Skip in the corner. Also the developer scenes
/// "Cutscene Demo {cutscene}" and "Cutscene Demo {cutscene} {page}", which open one cutscene (at one page) for a
/// headless run's screenshot.
/// </summary>
public static class CutsceneScene
{
    public const string DemoPrefix = "Cutscene Demo ";
    /// <summary>
    /// Caps both the dots built and the demo scenes registered. A longer cutscene still plays, but
    /// its pages past the eighth light no dot.
    /// </summary>
    public const int MaxPages = 8;
    public static readonly Vector2 PicturePosition = new(0, 95), PictureSize = new(832, 468);
    public static readonly Vector2 CaptionPosition = new(0, -265), CaptionSize = new(1000, 148);

    public static void Register(SceneRegistry registry)
    {
        registry.Register(SceneNames.Cutscene, _ => Build());
        foreach (Cutscene.CutsceneList which in Enum.GetValues<Cutscene.CutsceneList>())
        {
            // The value for "nothing requested": a demo of it would fall back to cutsceneTest.
            if (which == Cutscene.CutsceneList.non) continue;
            var w = which;
            registry.Register(DemoPrefix + w, _ => BuildDemo(w, 1));
            for (int p = 2; p <= MaxPages; p++)
            {
                // The lambda runs after the loop is over. Capturing p itself would give each of
                // these demos the loop's final value, 9.
                int page = p;
                registry.Register(DemoPrefix + w + " " + page.ToString(CultureInfo.InvariantCulture), _ => BuildDemo(w, page));
            }
        }
    }

    /// <summary>One cutscene opened at a page: the pages before it are turned at once.</summary>
    private static void BuildDemo(Cutscene.CutsceneList which, int page)
    {
        Cutscene.cutscene = which;
        var player = Build();
        player.StartCoroutine(TurnTo(player, page));
    }

    /// <summary>
    /// Begin shows page 1, so page 3 of 5 takes two Next calls. The limit of pageTotal matters
    /// because Next on the last page leaves the scene.
    /// </summary>
    private static IEnumerator<Wait> TurnTo(Cutscene player, int page)
    {
        // Until the player has begun, pageTotal is 0 and the loop below would end without turning
        // a page.
        yield return Wait.NextFrame;
        while (!player.leaving && player.page < Math.Min(page, player.pageTotal)) player.Next();
    }

    public static Cutscene Build()
    {
        Kit.Camera(Kit.StoryLook.Stage);
        var screen = Kit.Screen(SceneNames.Cutscene);
        Kit.FullScreen(screen.transform, "Stage", Kit.StoryLook.Stage);
        var player = screen.AddComponent<Cutscene>();
        player.cutsceneTest = Cutscene.CutsceneList.opening;
        player.table = CutsceneTable.LoadResource();
        foreach (var path in player.table.PicturePaths())
        {
            var sprite = Resources.LoadSprite(path);
            if (sprite == null) Log.Warn("cutscene picture \"" + path + "\" is missing; its page shows the caption alone");
            // A missing picture is added as null to hold its place: the player finds pictures by
            // counting pages across all records, so a gap would shift the later ones.
            player.image.Add(sprite);
        }

        var tap = Kit.FullScreen(screen.transform, "Tap Area", Color.white.WithAlpha(0f));
        tap.GetComponent<Image>().raycastTarget = true;
        tap.AddComponent<CutsceneTapArea>().player = player;

        var page = Kit.Group(screen.transform, "Page", Vector2.Zero);
        player.pageGroup = page.AddComponent<CanvasGroup>();
        // Lets taps on the picture and caption fall through to the tap area.
        player.pageGroup.blocksRaycasts = false;
        Kit.Panel(page.transform, "Picture Frame", PicturePosition, PictureSize + new Vector2(28, 28)).GetComponent<Image>().raycastTarget = false;
        var picture = Kit.Rect(page.transform, "Picture", PicturePosition, PictureSize, Color.white);
        player.imgscene = picture.GetComponent<Image>();
        player.imgscene.preserveAspect = true;

        player.frame = Kit.Panel(page.transform, "Caption", CaptionPosition, CaptionSize);
        player.frame.GetComponent<Image>().raycastTarget = false;
        var caption = Kit.Label(player.frame.transform, "Text", "", Vector2.Zero, CaptionSize - new Vector2(84, 28), Kit.StoryLook.CaptionText, wrap: true);
        player.text = caption.GetComponent<Text>();

        // Outside the page group, so the dots don't fade with each page. Y is 95 - 234 - 34 =
        // -173, between the picture frame's lower edge (-153) and the caption's top (-191).
        var dots = Kit.Group(screen.transform, "Page Dots", new Vector2(0, PicturePosition.Y - PictureSize.Y / 2f - 34f));
        for (int i = 0; i < MaxPages; i++)
        {
            // Provisional places for all eight, from -98 to 98; the player centres them again for
            // the real page count and hides the spare ones.
            float x = (i - (MaxPages - 1) / 2f) * 28f;
            var dot = Kit.Image(dots.transform, "Dot " + (i + 1).ToString(CultureInfo.InvariantCulture), Kit.StoryLook.Dot, new Vector2(x, 0), new Vector2(16, 16));
            player.pageDots.Add(dot.GetComponent<Image>());
        }
        player.dotOn = Kit.StoryLook.DotOn;
        player.dotOff = Kit.StoryLook.DotOff;

        var next = Kit.IconButton(screen.transform, "Next", Kit.StoryLook.Next, new Vector2(575, CaptionPosition.Y), 104, player.Next, Kit.ButtonStyle.Green);
        Kit.Button(screen.transform, "Skip", "Skip", new Vector2(555, 305), new Vector2(170, 72), player.Skip, Kit.ButtonStyle.Blue, fontSize: 30);
        Kit.BackLayer(screen, player.Skip);
        Kit.FocusFirst(next);
        Music.Request(screen, "menu");
        return player;
    }
}
