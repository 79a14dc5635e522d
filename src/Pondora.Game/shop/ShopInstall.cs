namespace Shop;

/// <summary>The shops' install list: the free grant that chests and story events use, the advert service, and the "Shop" scene with its developer scenes.</summary>
public static class ShopInstall
{
    public static void Install(GameWorld world)
    {
        world.Services.Set<IShopUnlock>(new ShopUnlock());
        world.Services.Set<MyInApp.IAdvertService>(new MyInApp.SponsorAdvertService());
        GameServices.startupParts.Add(new MyInApp.AdsStartupPart());
        ShopScene.Register(world.Scenes.Registry);
        ShopDemoScenes.Register(world.Scenes.Registry);
    }
}
