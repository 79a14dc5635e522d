/*
 * Drives animators through short clips and checks the state, normalised time and animated values
 * they report. Each test creates its own world first, fills a controller with states, and puts it
 * on an object through Make. Time then moves either by world frames of 1/60 s, which also exercise
 * update modes and time scale, or by calling Update on the animator with an exact number of
 * seconds. Nearly every clip comes from Slide, so an object's x position shows where in the clip
 * it is.
 */
namespace Pondora.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Moves the animator's own object (the empty path) from x 0 to x 10 over the clip, so x is ten
    /// times the fraction of the pass played: 0.3 of a pass gives 3.
    /// </summary>
    private static AnimationClip Slide(string name, float length, bool loop) =>
        new AnimationClip(name, loop).SetCurve("", AnimationProperty.LocalPositionX, AnimationCurve.Linear(0, 0, length, 10));

    /// <summary>
    /// No state is chosen here, so the animator begins in the first state added to the controller;
    /// the order of AddState calls in a test matters.
    /// </summary>
    private static (GameObject go, Animator anim) Make(AnimatorController c, AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        var go = new GameObject("actor");
        var a = go.AddComponent<Animator>();
        a.controller = c;
        a.updateMode = mode;
        return (go, a);
    }

    [Fact]
    public void Normalised_time_keeps_growing_and_a_finished_clip_holds_its_last_frame()
    {
        using var w = GameWorld.CreateForTests();
        var c = new AnimatorController();
        c.AddState("loop", Slide("loop", 1f, loop: true));
        c.AddState("once", Slide("once", 1f, loop: false));
        var (looper, a) = Make(c);
        var (stopper, b) = Make(c);
        // Both animators share one controller, and playing "once" on this one must leave the other
        // in "loop".
        b.Play("once");
        w.RunFrames(138); // 2.3 s

        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("loop"));
        Assert.Equal(2.3f, info.normalizedTime, 3);
        Assert.Equal(3f, looper.transform.localPosition.X, 2); // third pass, 0.3 in
        Assert.Equal(2.3f, b.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        // The count has run on to 2.3 passes here too, but the position stays at the clip's end
        // value.
        Assert.Equal(10f, stopper.transform.localPosition.X, 3);
    }

    [Fact]
    public void Play_starts_from_a_normalised_time_and_works_on_objects_built_in_a_deferred_scope()
    {
        using var w = GameWorld.CreateForTests();
        var c = new AnimatorController();
        c.AddState("idle", null);
        c.AddState("walk", Slide("walk", 2f, loop: true));
        Animator a;
        GameObject go;
        using (w.Deferred())
        {
            (go, a) = Make(c);
            // The state must be readable at once, while the deferred scope is still open and
            // before any frame has run.
            a.Play("walk", -1, 0.5f);
            Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("walk"));
        }
        w.Step();
        // One step is 1/60 s, which is 1/120 of the 2 s clip, added to the starting point of 0.5.
        Assert.Equal(0.5f + 1f / 120f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(5f + 10f / 120f, go.transform.localPosition.X, 3);

        // Play without a time starts over; a copy starts from its default state, not the original's.
        a.Play("walk");
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        var copy = GameObject.Instantiate(go).GetComponent<Animator>();
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void A_trigger_transition_fires_once_and_uses_up_the_trigger()
    {
        using var w = GameWorld.CreateForTests();
        var c = new AnimatorController();
        c.AddState("idle", Slide("idle", 1f, true));
        c.AddState("jump", Slide("jump", 0.25f, false));
        c.AddTransition("idle", "jump", trigger: "jump");
        c.AddTransition("jump", "idle", hasExitTime: true, exitTime: 1f);
        var (_, a) = Make(c);
        w.Step();
        a.SetTrigger("jump");
        w.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("jump"));
        // Thirty frames are 0.5 s, twice the length of the jump, so its exit at normalised time 1
        // is well past.
        w.RunFrames(30);
        // Back in idle after the jump, and the used trigger does not send it off again.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void An_exit_time_transition_fires_at_the_seam_and_carries_the_leftover_time()
    {
        using var w = GameWorld.CreateForTests();
        var c = new AnimatorController();
        c.AddState("run", Slide("run", 0.5f, true));
        c.AddState("stand", Slide("stand", 2f, true), speed: 2f);
        c.AddState("fade", Slide("fade", 1f, true));
        c.AddTransition("run", "stand", hasExitTime: true, exitTime: 1f);
        c.AddTransition("stand", "fade", hasExitTime: true, exitTime: 1f, duration: 0.5f);
        var (_, a) = Make(c);

        // Calling Update directly gives exact times that need not be whole frames.
        a.Update(0.3f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("run"));
        a.Update(0.3f); // the seam is 0.2 s in; 0.1 s is left for "stand", which runs at double speed
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("stand"));
        // 0.1 s at double speed plays 0.2 s of the 2 s clip, which is 0.1 of a pass.
        Assert.Equal(0.1f, info.normalizedTime, 4);

        // The 0.9 of a pass still to play is 1.8 s of clip, or 0.9 s at double speed; the
        // remaining 0.05 s already counts towards the fade. Until the blend ends, "stand" stays
        // the current state and "fade" is the next one.
        a.Update(0.95f); // stand reaches its end after 0.9 s, then cross-fades
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("stand"));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("fade"));
        a.Update(0.5f);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("fade"));
        // The incoming clip runs from the start of the blend: 0.05 s plus 0.5 s is 0.55 of its 1 s
        // length, and also more than the 0.5 s blend.
        Assert.Equal(0.55f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void A_clip_keys_position_colour_and_sprite_of_a_child()
    {
        using var w = GameWorld.CreateForTests();
        var tex = new Texture("t.png", 8, 8);
        Sprite s1 = Sprite.Create(tex), s2 = Sprite.Create(tex);
        var clip = new AnimationClip("hop")
            .SetCurve("Body/Head", AnimationProperty.LocalPositionY, AnimationCurve.Linear(0, 0, 1, 2))
            .SetColorCurve("Body/Head", (0f, Color.white), (1f, new Color(1, 0, 0, 0)))
            .SetSpriteCurve("Body/Head", new SpriteKey(0f, s1), new SpriteKey(0.5f, s2));
        var c = new AnimatorController();
        c.AddState("hop", clip);
        var (go, a) = Make(c);
        // The children are made after the controller is assigned, so the path "Body/Head" has to
        // be found later than that.
        var body = new GameObject("Body");
        body.transform.SetParent(go.transform);
        var head = new GameObject("Head");
        head.transform.SetParent(body.transform);
        var sr = head.AddComponent<SpriteRenderer>();

        a.Update(0.25f);
        // A quarter of the way, y is 0.25 of 2, and green and alpha have each dropped from 1 to
        // 0.75. Sprites do not blend: the first holds until the key at 0.5.
        Assert.Equal(0.5f, head.transform.localPosition.Y, 4);
        Assert.Equal(0.75f, sr.color.a, 4);
        Assert.Equal(0.75f, sr.color.g, 4);
        Assert.Same(s1, sr.sprite);
        a.Update(0.5f);
        Assert.Equal(1.5f, head.transform.localPosition.Y, 4);
        Assert.Same(s2, sr.sprite);
        Assert.Equal(0f, go.transform.localPosition.Y); // the animator's own object is not touched
    }

    [Fact]
    public void Unscaled_animators_play_while_the_game_is_paused()
    {
        using var w = GameWorld.CreateForTests();
        var c = new AnimatorController();
        c.AddState("pop", Slide("pop", 1f, false));
        var (menu, m) = Make(c, AnimatorUpdateMode.UnscaledTime);
        var (world, g) = Make(c);
        Time.timeScale = 0f;
        w.RunFrames(30);
        // Thirty frames still count as 0.5 s of unscaled time, while the animator in normal mode
        // does not move at all.
        Assert.Equal(0.5f, m.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(5f, menu.transform.localPosition.X, 2);
        Assert.Equal(0f, g.GetCurrentAnimatorStateInfo(0).normalizedTime);

        // A disabled animator stays where it is.
        m.enabled = false;
        w.RunFrames(30);
        Assert.Equal(0.5f, m.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Events_fire_once_per_pass_including_one_keyed_at_the_start()
    {
        using var w = GameWorld.CreateForTests();
        var clip = Slide("flap", 0.5f, true).AddEvent(0f, "Start").AddEvent(0.25f, "Flap");
        var c = new AnimatorController();
        c.AddState("flap", clip);
        var (go, a) = Make(c);
        var log = go.AddComponent<EventLog>();
        w.RunFrames(66); // 1.1 s: passes start at 0, 0.5 and 1.0
        Assert.Equal(3, log.calls.Count(x => x == "Start"));
        // Flaps fall at 0.25 s and 0.75 s; the third pass would reach its own at 1.25 s, after the
        // run has ended.
        Assert.Equal(2, log.calls.Count(x => x == "Flap"));
    }
}
