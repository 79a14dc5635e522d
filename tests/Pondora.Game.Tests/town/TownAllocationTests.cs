using Pondora.Game.Tests.Shell;
using Pondora.Game.Tests.UI;

namespace Pondora.Game.Tests.Town;

/// <summary>
/// The town once it stands: its scripts, its counters and profile card, and the building of its draw list
/// (street, buildings, badges, the canvas and its texts) allocate nothing frame after frame, whether the
/// player stands still or drags the street back and forth. Garbage made every frame here would bring the
/// collector round during play.
/// </summary>
public class TownAllocationTests
{
    private sealed class Town : IDisposable
    {
        public readonly StillInput Input = new();
        public readonly ShellTestWorld W;
        private readonly DrawList _list = new();
        private readonly RenderSystem _render;

        public Town()
        {
            var store = new MemorySettingsStore();
            store.SetString(TownShowLevel.TutorialKey, "pass");
            W = new ShellTestWorld(store, Input);
            W.Start(SceneNames.Town);
            _render = W.World.GetSystem<RenderSystem>();
        }

        /// <summary>One frame as the game runs it: the step, then the draw list of what it shows.</summary>
        public void Frame()
        {
            W.World.Step();
            _render.Build(_list);
        }

        /// <summary>
        /// A drag across the street from right to left or back, over 50 frames, then 70 frames of its fling; the
        /// bytes allocated after the press (the press itself makes the pointer's event, once a touch).
        /// </summary>
        public long Drag(bool leftwards)
        {
            float from = leftwards ? 1000f : 250f, to = leftwards ? 250f : 1000f;
            Input.pointer = new Vector2(from, 300f);
            Input.held = true;
            Frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 1; i <= 50; i++)
            {
                Input.pointer = new Vector2(from + (to - from) * i / 50f, 300f);
                Frame();
            }
            Input.held = false;
            for (int i = 0; i < 70; i++) Frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void The_town_allocates_nothing_per_frame_standing_or_walking()
    {
        using var town = new Town();
        // Coins, gems and a best distance past a thousand, so the counters format with separators.
        Data.userData.coins = 12345;
        Data.userData.gems = 1200;
        Data.userData.bestDistance = 2048.4f;
        // Past the scene's settling frames, the strollers' first steps and one drag each way, so every path has run once.
        for (int i = 0; i < 300; i++) town.Frame();
        town.Drag(leftwards: true);
        town.Drag(leftwards: false);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) town.Frame();
        long standing = GC.GetAllocatedBytesForCurrentThread() - before;

        // Walking: the camera follows the finger, the duck runs after it and stops, the buildings pass by.
        long walking = 0;
        for (int round = 0; round < 3; round++)
            walking += town.Drag(leftwards: true) + town.Drag(leftwards: false);
        Assert.True(town.W.World.Scenes.ActiveSceneName == SceneNames.Town, "the drags stayed in the town");
        Assert.Equal((0L, 0L), (standing, walking));
    }

    [Fact]
    public void The_house_garden_allocates_nothing_per_frame()
    {
        using var w = new ShellTestWorld(input: new StillInput());
        w.Start(SceneNames.Exterior);
        w.RunUntilScene(SceneNames.Exterior);
        Data.userData.coins = 4321;
        var render = w.World.GetSystem<RenderSystem>();
        var list = new DrawList();
        // Past the six seconds after which the markers over undecorated spots go.
        for (int i = 0; i < 480; i++) { w.World.Step(); render.Build(list); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) { w.World.Step(); render.Build(list); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("4,321", global::UI.Ui.GetText(GameObject.Find("Coin And Gem Bar/Coin/Text")));
        Assert.Equal(0L, allocated);
    }
}
