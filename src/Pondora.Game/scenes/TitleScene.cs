using UI;
using Kit = UI.Ui;

/// <summary>
/// The two title pages: "NewTitle" (the current save, opened from the town) and "Title" (a converted old
/// save's titles, opened from the main menu). A grid of every title, earned ones first; tapping an earned
/// one makes it the title the duck wears. Back leaves the page; the tab in the corner switches pages.
/// </summary>
public static class TitleScene
{
    public static void Register(SceneRegistry registry)
    {
        registry.Register(SceneNames.NewTitle, _ => Build(TitleMain.titlePageList.title));
        registry.Register(SceneNames.Title, _ => Build(TitleMain.titlePageList.legacyTitle));
    }

    public static void Build(TitleMain.titlePageList page)
    {
        bool legacy = page == TitleMain.titlePageList.legacyTitle;
        Kit.Camera(Skin.Lake.sky);
        var screen = Kit.Screen(legacy ? "Title" : "NewTitle");
        // The pond of the main menu, where the page is opened from: one painted place in place of flat bands.
        Kit.FullScreen(screen.transform, "Sky", Skin.Lake.sky);
        Kit.Box(screen.transform, "Backdrop", Vector2.Zero, new Vector2(Kit.Width, Kit.Height), Skin.MenuBackdrop);
        Clouds.Add(screen.transform, 3, seed: 21);
        var main = screen.AddComponent<TitleMain>();
        main.titlePage = page;
        if (legacy)
        {
            main.TitleFromChallenge = TitleTables.LegacyFromChallenge;
            main.TitleFromDuckEXP = TitleTables.LegacyFromDuckExp;
        }
        Kit.Banner(screen.transform, "Banner", legacy ? "Old Titles" : "Titles", new Vector2(0, 300), minWidth: 420f);
        Kit.Panel(screen.transform, "Card", new Vector2(0, -30), new Vector2(1160, 540));
        Kit.Label(screen.transform, "Hint", legacy ? "The titles your duck earned in the old game." : "Tap an earned title to wear it.",
            new Vector2(0, 205), new Vector2(900, 40), Skin.Body, fontSize: 28);
        var grid = Kit.Grid(screen.transform, "List", new Vector2(0, -60), new Vector2(1120, 440), new Vector2(340, 76), 3);
        main.buttonList = grid.content.transform;
        main.buttonMaster = parent => Entry(parent, main);
        main.text = Kit.Label(screen.transform, "Diagnostic", "", new Vector2(0, -345), new Vector2(10, 10), Skin.Small);
        main.text.SetActive(false);

        var back = Kit.Button(screen.transform, "Back", "Back", new Vector2(-520, 300), new Vector2(200, 84), main.Exit, Kit.ButtonStyle.Blue, Skin.Icons.Back, 32);
        Kit.Button(screen.transform, "Change Page", legacy ? "Current" : "Old Save", new Vector2(505, 300), new Vector2(230, 84), main.ChangePage, Kit.ButtonStyle.Blue, fontSize: 30);
        Kit.BackLayer(screen, main.Exit);
        Kit.FocusFirst(back);
        Music.Request(screen, legacy ? "menu" : "town");
    }

    /// <summary>One title: a plate with the name in grey (locked), ink (earned) or gold (worn), and a frame round the worn one.</summary>
    private static TitleButton Entry(Transform parent, TitleMain main)
    {
        TitleButton entry = null;
        var button = Kit.Button(parent, "Title Entry", "", Vector2.Zero, new Vector2(330, 70), () => main.SelectTitle(entry), Kit.ButtonStyle.Disabled, fontSize: 1);
        button.transform.Find("Content")?.gameObject.SetActive(false);
        entry = button.AddComponent<TitleButton>();
        entry.frameSelect = Kit.Box(button.transform, "Frame", Vector2.Zero, new Vector2(346, 86), Skin.FocusRing);
        entry.nameLock = Kit.Label(button.transform, "Locked", "", Vector2.Zero, new Vector2(300, 50), Skin.Small, fontSize: 26);
        entry.nameUnLock = Kit.Label(button.transform, "Earned", "", Vector2.Zero, new Vector2(300, 50), Skin.LightBody, fontSize: 28);
        entry.nameSelect = Kit.Label(button.transform, "Selected", "", Vector2.Zero, new Vector2(300, 50), Kit.GoldFigure, fontSize: 28);
        entry.frameSelect.SetActive(false);
        entry.nameSelect.SetActive(false);
        var face = button;
        // Earned titles take the blue face once filled in; locked ones stay grey.
        entry.StartCoroutine(Style(entry, face));
        return entry;
    }

    private static IEnumerator<Wait> Style(TitleButton entry, GameObject face)
    {
        yield return Wait.NextFrame;
        if (entry.unlock) Kit.SetButtonStyle(face, Kit.ButtonStyle.Blue);
    }
}
