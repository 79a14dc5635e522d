/*
 * Checks the services a world carries: the ending of a run, the gadget catalogue and the start-up
 * parts. The cave tests use CaveControlTestWorld and change a service before loading the cave, so
 * the run meets the changed set from its start. The boot test adds RecordingStartup parts before
 * starting the game. The private classes at the end record how they were called, and their fixed
 * answers make the expected numbers easy to trace.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Shell;

public class WorldServicesTests
{
    /// <summary>
    /// Adds the overlay over whatever scene is active and fails at once if it does not appear, so
    /// callers may use the result without a check.
    /// </summary>
    private static UISetting OpenSettingsOverlay(GameWorld world)
    {
        Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
        world.RunFrames(2);
        var overlay = GameObject.FindObjectOfType<UISetting>();
        Assert.NotNull(overlay);
        return overlay;
    }

    [Fact]
    public void The_overlay_ends_only_the_live_run_and_a_finished_run_never_again()
    {
        using var t = new CaveControlTestWorld();
        t.LoadAndStart();
        // Holding keys is what sends the ended run to the prize machine, so they are set before
        // the overlay is opened.
        CaveControl.currentKey = 2f;

        // During the run the end button takes the run's own way out: keys lead to the prize machine.
        OpenSettingsOverlay(t.World).town();
        t.World.RunFrames(3);
        Assert.Equal(SceneNames.PrizeMachine, t.World.Scenes.ActiveSceneName);

        // That run is over; ending again must not restart its prize machine but go to the results.
        OpenSettingsOverlay(t.World).town();
        t.World.RunFrames(3);
        Assert.Equal(SceneNames.CaveEndLower, t.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_test_can_replace_a_service_and_the_cave_run_uses_it()
    {
        using var t = new CaveControlTestWorld();
        var catalogue = new FixedCatalogue();
        // Replaces the catalogue that the install put in, and must come before the load that uses
        // it.
        t.World.Services.Set<IGadgetCatalogue>(catalogue);
        var cave = t.Load();

        Assert.Equal(3, CaveGadgets.Level(CaveGadgets.BubbleBarrier));
        Assert.Equal(0.25f, CaveGadgets.Value(CaveGadgets.CoinMagnet, 3, "RangeBase"));
        // The fixed effect is id × 0.3 × level. With level 3 from the catalogue, 4.5 means an id
        // of 5: 5 × 0.3 × 3.
        Assert.Equal(4.5f, cave.bubbleBarrier.Effect());
        cave.bubbleBarrier.Animation();
        Assert.Equal(new[] { (CaveGadgets.BubbleBarrier, 3) }, catalogue.animated);
    }

    [Fact]
    public void Without_an_installed_catalogue_an_owned_skill_does_nothing_and_levels_come_from_the_save()
    {
        using var t = new CaveControlTestWorld();
        // The gadgets' install list puts a catalogue in; this world goes on without one.
        t.World.Services.Remove<IGadgetCatalogue>();
        var cave = t.Load();
        // With no catalogue to answer, the level falls back to this saved value, while effects and
        // values fall back to 0.
        Data.itemData.gadget[CaveGadgets.BubbleBarrier] = 2;

        Assert.Equal(2, CaveGadgets.Level(CaveGadgets.BubbleBarrier));
        Assert.Equal(0f, cave.bubbleBarrier.Effect());
        Assert.Equal(0f, CaveGadgets.Value(CaveGadgets.CoinMagnet, 2, "RangeBase"));
    }

    [Theory]
    [InlineData(false, SceneNames.Logo)]
    [InlineData(true, SceneNames.Town)]
    public void The_boot_runs_every_start_up_part_and_a_cloud_restore_leads_to_the_town(bool restores, string next)
    {
        using var t = new ShellTestWorld();
        var first = new RecordingStartup(false);
        // Placed between two working parts and failing in every call, so the checks on the second
        // part show that one failure does not stop the rest.
        var broken = new RecordingStartup(false, throws: true);
        var second = new RecordingStartup(restores);
        GameServices.startupParts.Add(first);
        GameServices.startupParts.Add(broken);
        GameServices.startupParts.Add(second);
        t.Start();

        // The parts make their objects as the game starts, on the save object with its level calculators.
        Assert.Equal(StartupObjects.AutoDetectSaveName, first.createdOn?.name);
        Assert.Same(first.createdOn, second.createdOn);
        Assert.NotNull(GameObject.Find(StartupObjects.AutoDetectSaveName + "/" + StartupObjects.IQLevelName));
        // Straight after the start the objects exist but the save check has not run; it comes
        // later in the boot.
        Assert.Null(first.checkedSave);
        t.RunUntilScene(next);

        Assert.True(first.checkedSave != null && second.checkedSave != null, "a save check did not run");
        Assert.Same(first.createdOn, first.checkedSave);
        // The first part answers false, so the question goes on past the failing part to the
        // second. Each is asked once in the whole boot, whether or not a restore follows.
        Assert.Equal(1, first.restoreAsked);
        Assert.Equal(1, second.restoreAsked);
    }

    /// <summary>
    /// Knows one field and one gadget and answers null to all else, which stands for having no
    /// answer of its own.
    /// </summary>
    private sealed class FixedCatalogue : IGadgetCatalogue
    {
        public readonly List<(int, int)> animated = new();
        public float? Value(int gadgetId, int level, string field) => field == "RangeBase" ? 0.25f : null;
        public int? Level(int gadgetId) => gadgetId == CaveGadgets.BubbleBarrier ? 3 : null;
        public float SkillEffect(int gadgetId, int level) => gadgetId * 0.3f * level;
        public void SkillAnimation(int gadgetId, int level) => animated.Add((gadgetId, level));
    }

    /// <summary>
    /// Each call is noted before the throw, so a failing part still shows that it was reached.
    /// </summary>
    private sealed class RecordingStartup(bool restores, bool throws = false) : IStartupPart
    {
        public GameObject createdOn, checkedSave;
        public int restoreAsked;

        public void CreateObjects(GameObject autoDetectSave)
        {
            createdOn = autoDetectSave;
            if (throws) throw new InvalidOperationException("a part that fails");
        }

        public void CheckSave(GameObject autoDetectSave)
        {
            checkedSave = autoDetectSave;
            if (throws) throw new InvalidOperationException("a part that fails");
        }

        public bool RestoreCloudSave()
        {
            restoreAsked++;
            if (throws) throw new InvalidOperationException("a part that fails");
            return restores;
        }
    }
}
