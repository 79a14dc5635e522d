/*
 * Steps a duck's animation frame by frame and checks how setPlay requests turn into animator
 * states. The third argument of setPlay is the number of plays, with 0 meaning repeat without end;
 * the control keeps it in iteration and reports the end through checkAnimationEnd. The same
 * component also switches the eye and wing objects from its showHurtEye and showWing flags, which
 * take effect on a world step.
 */
using static DuckSpriteAnimationControl;

namespace Pondora.Game.Tests.Duck;

public class DuckSpriteAnimationControlTests
{
    /// <summary>
    /// Gives the state of layer 0 at this moment, so it has to be asked for again after each step.
    /// </summary>
    private static AnimatorStateInfo State(GameObject duck) => duck.GetComponent<Animator>().GetCurrentAnimatorStateInfo(0);

    [Fact]
    public void An_acting_asked_for_twice_plays_twice_then_reports_its_end_and_moves_on()
    {
        using var w = new DuckTestWorld();
        var duck = w.Duck(DuckSpriteManagement.profileList.npc);
        var control = duck.GetComponent<DuckSpriteAnimationControl>();
        setPlay(duck, ActingList.eat, 2);
        Assert.False(control.checkAnimationEnd());

        int starts = 0;
        float last = float.MaxValue;
        bool wasEating = false;
        bool endSeenWhileEating = false;
        for (int frame = 0; frame < 240; frame++)
        {
            w.World.Step();
            var s = State(duck);
            bool eating = s.IsName("eat");
            // A start is either entering eat or the clock jumping back within it, for example from
            // 0.9 to 0.05. One long play running past 1 would count only once.
            if (eating && (!wasEating || s.normalizedTime < last)) starts++;
            // The end has to be visible while eat is still the current state; the check after the
            // loop alone could be met by the duck merely standing.
            if (eating && control.checkAnimationEnd()) endSeenWhileEating = true;
            wasEating = eating;
            last = s.normalizedTime;
        }
        Assert.Equal(2, starts);
        Assert.True(endSeenWhileEating);
        Assert.True(control.checkAnimationEnd());
        // A finished one-shot hands the duck back to standing by itself.
        Assert.True(State(duck).IsName("stand"));
    }

    [Fact]
    public void A_running_duck_told_to_stand_finishes_its_stride_first()
    {
        using var w = new DuckTestWorld();
        var duck = w.Duck(DuckSpriteManagement.profileList.npc);
        var control = duck.GetComponent<DuckSpriteAnimationControl>();
        setPlay(duck, ActingList.run, 0);
        w.World.RunFrames(40); // more than two strides: a run for ever keeps running
        Assert.True(State(duck).IsName("run"));
        Assert.Equal(0, control.iteration);

        // Asking for the run again while it repeats changes nothing.
        setPlay(duck, ActingList.run, 3);
        // The count of 3 was dropped: iteration stays 0, so the run is still endless and is not
        // started afresh.
        Assert.Equal(0, control.iteration);
        Assert.False(control.firstPLay);

        // A few more frames move the run on before the stop is asked for.
        w.World.RunFrames(3);
        float before = State(duck).normalizedTime;
        setPlay(duck, ActingList.stand, 0);
        // Here -1 marks a run that is to end at its seam; the state itself does not change yet, as
        // the next step shows.
        Assert.Equal(-1, control.iteration);
        w.World.Step();
        Assert.True(State(duck).IsName("run"));

        float lastRunTime = before;
        int frames = 0;
        // The time is read before each step, so after the loop it holds the last moment seen
        // inside the run. The cap of 60 frames keeps a run that never ends from hanging the test.
        while (State(duck).IsName("run") && frames++ < 60) { lastRunTime = State(duck).normalizedTime; w.World.Step(); }
        Assert.True(State(duck).IsName("stand"));
        Assert.True(lastRunTime > 0.85f, $"the run was cut at {lastRunTime:0.00} of its stride");
        // The hand-over happens at the seam, where the legs are back under the body.
        Assert.Equal(DuckClips.Leg1X, duck.transform.Find("Pivot/leg1").localPosition.X, 1);
    }

    [Fact]
    public void A_finished_acting_restarts_when_asked_for_again()
    {
        using var w = new DuckTestWorld();
        var duck = w.Duck(DuckSpriteManagement.profileList.npc);
        setPlay(duck, ActingList.pre_jump, 1);
        w.World.RunFrames(30);
        // Unlike eat, pre_jump does not hand over to stand: it stays in its state with the time at
        // 1 or beyond. The second request must therefore rewind the same state, which the time
        // below 0.5 shows.
        Assert.True(State(duck).IsName("pre_jump"));
        Assert.True(State(duck).normalizedTime >= 1f);

        setPlay(duck, ActingList.pre_jump, 1);
        w.World.Step();
        Assert.True(State(duck).normalizedTime < 0.5f);
    }

    [Fact]
    public void A_hurt_duck_never_blinks_and_closes_its_eyes_briefly_once_the_hurt_ends()
    {
        using var w = new DuckTestWorld();
        var duck = w.Duck(DuckSpriteManagement.profileList.npc);
        var c = duck.GetComponent<DuckSpriteAnimationControl>();
        c.showHurtEye = true;
        // The eyes are checked after each step because a blink is short and a single look at the
        // end could miss it.
        for (int i = 0; i < 900; i++)
        {
            w.World.Step();
            Assert.True(c.eyeHurt.activeSelf);
            Assert.False(c.eyeClose.activeSelf || c.eyeFront.activeSelf || c.eyeBack.activeSelf);
        }

        c.showHurtEye = false;
        w.World.Step();
        Assert.False(c.eyeHurt.activeSelf);
        Assert.True(c.eyeClose.activeSelf);
        w.World.RunFrames(40); // a blink lasts at most half a second
        Assert.True(c.eyeFront.activeSelf && c.eyeBack.activeSelf);
        Assert.False(c.eyeClose.activeSelf);
    }

    [Fact]
    public void Every_acting_has_its_state_and_the_wing_follows_showWing()
    {
        using var w = new DuckTestWorld();
        var duck = w.Duck(DuckSpriteManagement.profileList.npc);
        var animator = duck.GetComponent<Animator>();
        // States are looked up by the enum member's name, so a new acting without a state of
        // exactly that name fails here.
        foreach (ActingList a in Enum.GetValues<ActingList>())
            Assert.True(animator.HasState(a.ToString()), a.ToString());

        var c = duck.GetComponent<DuckSpriteAnimationControl>();
        Assert.False(c.wing.activeSelf);
        c.showWing = true;
        setPlay(duck, ActingList.flyLoop, 0);
        w.World.RunFrames(2);
        Assert.True(c.wing.activeSelf);
        Assert.True(State(duck).IsName("flyLoop"));
    }
}
