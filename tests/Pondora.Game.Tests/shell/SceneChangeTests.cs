/*
 * Checks the three ways the game moves between scenes: the black mask fade, the sliding panel and
 * the loading screen. Each test makes its own ShellTestWorld, starts a scene and then steps the
 * world by hand, so that a duration becomes a count of frames and the state on either side of a
 * boundary can be checked. The active scene tells which load has won, while the recorded scene
 * loads also show a load that was later replaced.
 */
namespace Pondora.Game.Tests.Shell;

public class SceneChangeTests
{
    /// <summary>
    /// One step at 60 frames a second, so a time in seconds times 60 gives the steps to run: 0.5 s
    /// is 30.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void Black_mask_is_black_at_its_fade_time_loads_in_that_frame_then_holds_and_fades_in_the_new_scene()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.MainMenu);
        w.World.Step();
        // The mask is built straight from its template, not through a loading call, so that the
        // test can choose the times; they are all set before the first step runs.
        var mask = Templates.Get(BlackMask.TemplatePath).Instantiate().GetComponent<BlackMask>();
        mask.fadeInTime = 0.5f;
        mask.stayTime = 0.2f;
        mask.fadeOutTime = 0.3f;
        mask.gotoScene = SceneNames.Town;
        mask.active = true;

        // 29 steps make about 0.483 s, just short of the 0.5 s fade, so neither full black nor the
        // load may have come yet.
        w.World.RunFrames(29, Frame);
        Assert.True(mask.alpha < 1f);
        Assert.Equal(SceneNames.MainMenu, w.Active);
        w.World.Step(Frame); // 0.5 s
        Assert.Equal(1f, mask.alpha);
        Assert.Equal(SceneNames.Town, w.Active);

        // 12 steps are the whole 0.2 s stay. The mask has to outlive the scene it was made in, or
        // the new scene would show without a fade.
        w.World.RunFrames(12, Frame); // the hold, in the new scene
        Assert.True(mask);
        Assert.Equal(1f, mask.alpha);
        // 9 steps are 0.15 s, half of the 0.3 s fade, so alpha is near 0.5; the range leaves room
        // for a frame either way.
        w.World.RunFrames(9, Frame);
        Assert.InRange(mask.alpha, 0.4f, 0.6f);
        // 19 fading steps in all, about 0.317 s, which is past the 0.3 s fade.
        w.World.RunFrames(10, Frame);
        Assert.False(mask); // removed once faded
    }

    [Fact]
    public void Two_fades_in_quick_succession_both_run_and_the_later_load_wins()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.MainMenu);
        w.World.Step();
        MyLoadScene.LoadScene(SceneNames.Town);
        // One step between the calls lets the first fade get under way before the second is asked
        // for.
        w.World.Step();
        MyLoadScene.LoadScene(SceneNames.Shop);
        w.World.RunFrames(120);
        Assert.Equal(SceneNames.Shop, w.Active);
        // A mask left over would keep covering the screen, so both must have removed themselves.
        Assert.Empty(GameObject.FindObjectsOfType<BlackMask>());
    }

    [Fact]
    public void Sliding_panel_ignores_a_hitch_frame_drops_a_second_call_and_ends_in_the_target()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.MainMenu);
        w.World.Step();
        Transition.ToScene(SceneNames.Town);
        Transition.ToScene(SceneNames.Shop); // dropped, not queued
        w.World.Step(Frame); // the panel wakes
        var t = GameObject.FindObjectOfType<Transition>();
        Assert.NotNull(t);
        // The position is already short of StartX after the waking step, so the equality below
        // shows a panel held still in mid-slide, not one that has yet to move.
        float before = t.panelX;
        Assert.True(before < Transition.StartX);
        // A step as long as twelve normal frames; if it counted, it would use up most of the
        // quarter-second slide at once.
        w.World.Step(0.2f);
        Assert.Equal(before, t.panelX);

        w.World.RunFrames(20, Frame);
        Assert.Equal(SceneNames.Town, w.Active);
        w.World.RunFrames(40, Frame);
        Assert.False(Transition.isTransitioning);
        Assert.False(t);
        // The loads come from the trace, so this would catch a Shop load even if Town had replaced
        // it afterwards.
        Assert.DoesNotContain(SceneNames.Shop, w.SceneLoads);
    }

    [Fact]
    public void Sliding_panel_slides_in_over_a_quarter_second_at_normal_frame_rates()
    {
        using var w = new ShellTestWorld();
        w.Start(SceneNames.MainMenu);
        w.World.Step();
        Transition.ToScene(SceneNames.Town, showLoadingSign: true);
        // 14 steps are about 0.233 s, one short of the quarter second, so the panel is still off
        // centre and the load has not happened.
        w.World.RunFrames(14, Frame);
        var t = GameObject.FindObjectOfType<Transition>();
        Assert.True(t.panelX > 0f);
        Assert.Equal(SceneNames.MainMenu, w.Active);
        w.World.Step(Frame); // p reaches 1 on the 15th frame: 15/60 s
        Assert.Equal(0f, t.panelX);
        Assert.True(t.loading.activeSelf);
        Assert.Equal(SceneNames.Town, w.Active);
    }

    [Fact]
    public void Loading_screen_bar_follows_the_work_done_in_steps_and_its_text_reads_the_same_under_a_german_culture()
    {
        // The culture belongs to the running thread, so the finally block puts it back before
        // other tests can run under it. German formatting writes percentages with a space, as in
        // "100 %", which the pattern below would reject.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            using var w = new ShellTestWorld();
            w.Start(SceneNames.CaveLoading);
            w.World.Step(Frame);
            var preload = GameObject.FindObjectOfType<Preload>();
            Assert.Equal(1f, Time.timeScale);
            var bars = new List<float>();
            var texts = new HashSet<string>();
            // The 600-step limit, ten seconds, makes a stuck load fail on the assertions and not
            // hang the test run.
            while (w.Active == SceneNames.CaveLoading && bars.Count < 600)
            {
                w.World.Step(Frame);
                // The step that enters the cave also removes the Preload object, so the last bar
                // value is repeated for it. That needs one value in the list already, so Preload
                // must live through the first step of the loop.
                bars.Add(preload ? preload.progressValue : bars[^1]);
                if (preload) texts.Add(preload.loadTextValue);
            }
            Assert.Equal(SceneNames.Cave, w.Active);
            // The bar climbs through many values as the files are read, never goes back, and is full before the run starts.
            Assert.True(bars.Distinct().Count() >= 10, "bar values: " + string.Join(" ", bars.Distinct()));
            // Comparing the list with its own sorted copy proves that no value is lower than the
            // one before it; equal neighbours are allowed.
            Assert.Equal(bars.OrderBy(b => b), bars);
            Assert.True(bars[0] < 10f);
            Assert.Equal(100f, bars[^1]);
            // A value near the middle rules out a bar that jumps from almost empty to full.
            Assert.Contains(bars, b => b > 40f && b < 60f);
            // The whole wait is the screen's short minimum or the work, whichever is longer, not three seconds before the bar even moves.
            Assert.InRange(bars.Count, (int)((Preload.MinimumSeconds + Preload.HoldSeconds) / Frame), 150);
            Assert.All(texts, t => Assert.Matches(@"^Loading\.\. \d{1,3}%$", t));
            Assert.Contains("Loading.. 100%", texts);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }
}
