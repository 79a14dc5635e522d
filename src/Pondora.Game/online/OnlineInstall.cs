/// <summary>
/// The online install list: the account server's service (its address from the settings until the
/// application gives the command line's), the uploads the results screen starts, and the start-up part
/// with the old-save check and the cloud-save applier.
/// </summary>
public static class OnlineInstall
{
    public static void Install(GameWorld world)
    {
        VUKFacebook.id = "";
        VUKFacebook.instance = null;
        CheckOldSave.text = "";
        world.Services.Set(new API.OnlineService(API.AccountServerAddress.Resolve(null, world.Settings)));
        world.Services.Set<IAccountServer>(new CloudUploads());
        GameServices.startupParts.Add(new OnlineStartupPart());
        OnlineDemoScenes.Register(world.Scenes.Registry);
    }

    /// <summary>The account server to use, as the application's command line or settings give it.</summary>
    public static void UseServer(GameWorld world, string address)
    {
        var service = world.Services.Get<API.OnlineService>();
        if (service == null) world.Services.Set(new API.OnlineService(address));
        else if (service.address != address) service.UseServer(address);
    }
}
