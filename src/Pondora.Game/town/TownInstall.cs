/// <summary>The town's install list: the street, its return scene, the house's garden and the two title pages, and the player titles service.</summary>
public static class TownInstall
{
    public static void Install(GameWorld world)
    {
        TownScene.Register(world.Scenes.Registry);
        TitleScene.Register(world.Scenes.Registry);
        ExteriorScene.Register(world.Scenes.Registry);
        world.Services.Set<IPlayerTitles>(new PlayerTitles());
        world.Services.Set<IBuildingNotifications>(new BuildingNotifications());
        GameServices.startupParts.Add(new NotiStartupPart());
    }

    /// <summary>The town's statics as a fresh start has them.</summary>
    public static void ResetStatics()
    {
        ScrollTown.camx = ScrollTown.NoCamx;
        ScrollTown.houseDialog = false;
        ScrollTown.clickSensitive = 0.05f;
        SellHouseDialog.housecoin = 100;
        TownShowLevel.tutorialmode = false;
        TownShowLevel.tutstep = -1;
        TownShowLevel.tut = null;
        TownShowLevel.movetoCave = false;
        TownButton.displaypopup = false;
        TownButton.hasBeenInTown = false;
        TownButton.socialId = "";
        TownButton.instance = null;
        NotiData.ResetStatics();
        DecorationSetting.ResetStatics();
    }
}
