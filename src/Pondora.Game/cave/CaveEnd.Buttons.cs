public partial class CaveEnd
{
    /// <summary>The rewards of the story items, in the order they are given: item n gives the first n.</summary>
    public static readonly (string category, int id)[] StoryRewards =
    {
        ("shirt", 46), ("hat", 48), ("shirt", 47), ("hat", 49), ("shirt", 48), ("hat", 23),
    };

    /// <summary>Cutscene numbers: the ending, and the thank-you scene that story item 6 would point at.</summary>
    public const int EndingCutscene = 2, ThankYouCutscene = 8;

    /// <summary>Another run: back through the cave's loading screen.</summary>
    public void retry()
    {
        Log.Info("analytics button_click CaveOverClickRetry");
        Transition.ToScene(SceneNames.CaveLoading, true);
    }

    /// <summary>Home to the town; a story item found in this run is rewarded and its chapter plays first.</summary>
    public void town()
    {
        Log.Info("analytics button_click CaveOverClickTown");
        GameServices.accountServer.UploadSave();
        int story = CaveControl.storycarry;
        if (story == -1)
        {
            Transition.ToScene(SceneNames.Town, true);
            return;
        }
        for (int i = 0; i < StoryRewards.Length; i++)
            if (story > i) CaveControl.UnlockItem(StoryRewards[i].category, StoryRewards[i].id, "story");
        if (story > 5) Challenges.UpdateProgress("Beat the game", 1f);
        int cutscene = story + 2;
        if (cutscene == ThankYouCutscene) cutscene = EndingCutscene;
        GameServices.cutscenes.SetCutscene(cutscene);
        if (story > 0) Log.Info("analytics Cutscene StartCutscene" + story);
        CaveControl.storycarry = -1;
        MyLoadScene.LoadScene(SceneNames.Cutscene);
    }
}
