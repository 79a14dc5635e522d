/// <summary>Buttons of the block-breaker scenes: go on to the configured scene, or quit.</summary>
public class SceneLoader : Behaviour
{
    public string nextSceneName = "";

    public void LoadScene2() => Scenes.LoadScene(nextSceneName);

    public void QuitGameButton() => GameWorld.Current.Quit();

    public override void Update()
    {
        // The back button does not quit from here; it is only noted.
        if (Input.backPressed) Log.Info("Quit");
    }
}
