/// <summary>
/// The game's shared state that lives in statics by design (the save records, the run's counters and
/// figures, the zone reached, the challenge tables, the prize machine's keys, the creation screen's
/// selections, the shell's flags), set back to what a fresh process starts with. Every world starts
/// here, so a second world in one process behaves exactly like the first: no run, save or choice of an
/// earlier world leaks into it.
///
/// Left alone on purpose: the host's settings (<see cref="Platform"/>, <see cref="BuildSettings"/>),
/// which the application sets before any world; caches of generated art, which draw the same picture
/// every time; and caches that notice a new world by themselves (the cave's effect players, the tap
/// resolution of the current frame).
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        ResetData();
        ResetCave();
        ResetProgression();
        ResetDuck();
        ResetShell();
        TownInstall.ResetStatics();
    }

    private static void ResetData()
    {
        Data.userData = new Data.sourceUserData();
        Data.duckData = new Data.sourceDucktData();
        Data.itemData = new Data.sourceItemData();
        Data.damaged.Clear();
        ResourcesFast.Clear();
    }

    private static void ResetCave()
    {
        CaveControl.currentCoin = CaveControl.currentGem = CaveControl.currentKey = CaveControl.currentExp = 0f;
        CaveControl.storycarry = -1;
        CaveControl.eggtype = "";
        CaveControl.coinval = new List<float>();
        CaveControl.playerpos = null;
        CaveControl.current = null;
        CaveControl.runEndReported = false;
        CaveCast.ResetStatics();
        CaveControl.runDistance = CaveControl.runCoins = CaveControl.runGems = 0;
        VUKVariable.currentLevel = "?";
        VUKVariable.icurrentLevel = 0;
        VUKVariable.currentIndicator = 0f;
        CaveEnd.caveCoin = CaveEnd.caveGem = CaveEnd.caveBest = CaveEnd.caveDist = 0;
        CaveEnd.banked = false;
        SlowDownCave.slowDown = 1f;
        MCN_BASE.ResetStatics();
        Shop.ShopMain.ResetStatics();
        MyInApp.AdsDay.ResetStatics();
        MinigameKQ.MinigameCenter.ResetStatics();
        MyInApp.ShallowayADS.ResetStatics();
        CavePickups.MissingIcons.Clear();
        TakeItemInRange.s_target.Clear();
        // The HUD adds its adapter again whenever it is built.
        CaveView.adapters.Clear();
    }

    private static void ResetProgression()
    {
        Challenges.challenge = new Dictionary<int, Challenge>();
        Challenges.group = new Dictionary<string, List<int>>();
        Challenges.groupActive = new Dictionary<string, int>();
        Challenges.groupDisplay = new Dictionary<string, int>();
        Challenges.report = "";
        Challenges.popupwillshow = new List<int>();
        Challenges.challengePopup = null;
        PrizeMachineCtrl.keycount = 20;
    }

    private static void ResetDuck()
    {
        DuckCreation.colorToDuck = Color.white;
        DuckCreation.textureToDuck = 0;
        DuckCreation.textureColorToDuck = new Color(1, 1, 1, 1);
        DuckCreation.backScene = SceneNames.MainMenu;
        DuckCreation.firstCreate = false;
        DuckCreator.currentSelectName = "AAAAAA";
        DuckCreator.currentSelectHair = 0;
        DuckCreator.currentSelectEye = 1;
        DuckCreator.currentSelectTexture = 0;
        DuckCreator.currentSelectHat = 0;
        DuckCreator.currentSelectcostume = 0;
        DuckCreator.currentSelectBodyColor = "";
        DuckCreator.currentSelectEyecolor = DuckCreation.WhiteColorText;
        DuckCreator.currentSelecttextureColor = DuckCreation.WhiteColorText;
        DuckCreator.colorToDuck = Color.white;
        ColorHSVtoRGB.r = ColorHSVtoRGB.g = ColorHSVtoRGB.b = 0f;
        NewColorPopup.selectColor = Color.white;
    }

    private static void ResetShell()
    {
        Transition.isTransitioning = false;
        Transition.showLoading = false;
        Transition.targetScene = null;
        Cutscene.cutscene = Cutscene.CutsceneList.non;
        SoundControl.bgmOnOff = true;
        SoundControl.sfxOnOff = true;
    }
}
