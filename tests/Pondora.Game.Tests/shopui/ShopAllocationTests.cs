using Pondora.Game.Tests.Shell;
using Pondora.Game.Tests.UI;

namespace Pondora.Game.Tests.ShopUi;

/// <summary>
/// A shop standing open, every kind and tab with the entry the demo chooses: the entries' checks, the cards, the
/// balances, the chosen item's panel and buttons, the preview duck and the draw list allocate nothing per frame.
/// </summary>
public class ShopAllocationTests
{
    public static TheoryData<string> DemoScenes => new(ShopDemoScenes.Names());

    [Theory]
    [MemberData(nameof(DemoScenes))]
    public void A_standing_shop_allocates_nothing_per_frame(string scene)
    {
        using var w = new ShellTestWorld(input: new StillInput());
        w.Start(scene);
        w.RunUntilScene(SceneNames.Shop);
        var render = w.World.GetSystem<RenderSystem>();
        var list = new DrawList();
        void Frame()
        {
            w.World.Step();
            render.Build(list);
        }
        for (int i = 0; i < 120; i++) Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(SceneNames.Shop, w.Active);
        Assert.NotEmpty(list.Commands);
        Assert.Equal(0L, allocated);
    }
}
