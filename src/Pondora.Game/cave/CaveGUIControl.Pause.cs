public partial class CaveGUIControl
{
    /// <summary>How often the pause looks whether the settings overlay has closed itself.</summary>
    public const float PauseCheckInterval = 0.25f;

    public bool paused => backuptimescale != -1f;

    /// <summary>
    /// The pause button: the time scale is remembered, the run stops and the settings overlay opens on
    /// top; the run resumes by itself once the overlay has gone. A second press while paused does nothing.
    /// </summary>
    public void doPause()
    {
        if (paused) return;
        backuptimescale = Time.timeScale;
        if (cave != null) cave.PauseRun();
        Time.timeScale = 0f;
        if (Scenes.IsRegistered(SceneNames.Settings)) Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
        StartCoroutine(WaitForOverlayToClose());
    }

    /// <summary>The end of the pause: the remembered time scale comes back exactly, and the run goes on in its phase.</summary>
    public void unPause()
    {
        if (!paused) return;
        if (cave != null) cave.ResumeRun(backuptimescale);
        Time.timeScale = backuptimescale;
        backuptimescale = -1f;
    }

    private IEnumerator<Wait> WaitForOverlayToClose()
    {
        while (paused)
        {
            yield return Wait.Realtime(PauseCheckInterval);
            if (GameWorld.Current.Scenes.LoadedScenes.Count <= 1)
            {
                unPause();
                yield break;
            }
        }
    }
}
