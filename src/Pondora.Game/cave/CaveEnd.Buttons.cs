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
        // A story item found in this run keeps its chapter waiting for the next trip to the town.
        if (CaveControl.storycarry != -1)
        {
            StoryOwed.Add(CaveControl.storycarry);
            CaveControl.storycarry = -1;
        }
        Transition.ToScene(SceneNames.CaveLoading, true);
    }

    /// <summary>
    /// Home to the town. A story item found in this run, and any found in earlier runs whose chapters are still
    /// waiting, are rewarded (item n gives the first n rewards) and their chapters play first, in story order.
    /// </summary>
    public void town()
    {
        Log.Info("analytics button_click CaveOverClickTown");
        GameServices.accountServer.UploadSave();
        int story = CaveControl.storycarry;
        CaveControl.storycarry = -1;
        if (story != -1) StoryOwed.Add(story);
        var owed = StoryOwed.Read();
        if (owed.Count == 0 && story == -1)
        {
            Transition.ToScene(SceneNames.Town, true);
            return;
        }
        int highest = owed.Count > 0 ? Math.Max(story, owed[^1]) : story;
        for (int i = 0; i < StoryRewards.Length; i++)
            if (highest > i) CaveControl.UnlockItem(StoryRewards[i].category, StoryRewards[i].id, "story");
        if (highest > 5) Challenges.UpdateProgress("Beat the game", 1f);
        int cutscene = owed.Count > 0 ? (int)StoryOwed.CutsceneOf(owed[0]) : story + 2;
        if (cutscene == ThankYouCutscene) cutscene = EndingCutscene;
        GameServices.cutscenes.SetCutscene(cutscene);
        foreach (int chapter in owed) Log.Info("analytics Cutscene StartCutscene" + chapter);
        MyLoadScene.LoadScene(SceneNames.Cutscene);
    }
}
