/// <summary>
/// The first-run path after the opening cutscene: the duck creation, then the town. The creation
/// screen calls <see cref="Finish"/> when the player confirms the new duck.
/// </summary>
public static class NewDuckFlow
{
    /// <summary>Leaves the opening for the duck creation (or, without that screen, creates the duck as it stands).</summary>
    public static void Continue()
    {
        if (Scenes.IsRegistered(SceneNames.DuckCreation))
        {
            DuckCreation.backScene = SceneNames.Town;
            DuckCreation.firstCreate = true;
            MyLoadScene.LoadScene(SceneNames.DuckCreation);
        }
        else Finish();
    }

    /// <summary>The duck exists now: remember that, save, and open the town.</summary>
    public static void Finish()
    {
        Data.duckData.nowCreate = false;
        Data.Save();
        MyLoadScene.LoadScene(SceneNames.Town);
    }
}
