/// <summary>
/// TEMPORARY stand-in for the cave HUD's pause and continue offer until the HUD is registered: the
/// pause loads the settings overlay on top and resumes when it closes; a knock-out shows a short
/// "Knocked out!" notice for the 15 seconds of the offer and then ends the run.
/// </summary>
public class CaveScenePlaceholderGui : Behaviour, ICaveGui
{
    public const float ContinueTime = 15f;

    public CaveControl cave;
    public float backuptimescale = -1f;
    public bool continueOpen;
    public float continueCD;
    public GameObject notice;

    public static void Build(CaveSceneContext ctx)
    {
        var gui = ctx.gui.AddComponent<CaveScenePlaceholderGui>();
        gui.cave = ctx.cave;
        gui.notice = Ui.Heading(ctx.gui.transform, "Knocked Out", "Knocked out!", new Vector2(0, 60), 72f, Ui.Coral);
        gui.notice.SetActive(false);
        ctx.cave.UI = gui;
    }

    public void doContinue()
    {
        continueOpen = true;
        continueCD = ContinueTime;
        notice?.SetActive(true);
    }

    public override void Update()
    {
        if (!continueOpen) return;
        continueCD -= Time.unscaledDeltaTime;
        if (continueCD > 0f) return;
        continueCD = 0f;
        continueOpen = false;
        CaveControl.ReportRunEnd();
        Scenes.LoadScene(CaveControl.currentKey > 0f ? SceneNames.PrizeMachine : SceneNames.CaveEnd);
    }

    public void doPause()
    {
        if (backuptimescale != -1f) return;
        backuptimescale = Time.timeScale;
        cave.goTime = 0f;
        Time.timeScale = 0f;
        if (Scenes.IsRegistered(SceneNames.Settings)) Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
        StartCoroutine(WaitForOverlay());
    }

    private IEnumerator<Wait> WaitForOverlay()
    {
        while (true)
        {
            yield return Wait.Realtime(0.25f);
            if (GameWorld.Current.Scenes.LoadedScenes.Count <= 1)
            {
                unPause();
                yield break;
            }
        }
    }

    public void unPause()
    {
        if (backuptimescale == -1f) return;
        cave.goTime = backuptimescale;
        Time.timeScale = backuptimescale;
        backuptimescale = -1f;
    }
}
