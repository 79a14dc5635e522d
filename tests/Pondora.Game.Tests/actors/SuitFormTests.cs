/*
 * Checks how each suit answers touches and how a suit is lost, by playing short stretches of a
 * loaded cave. Every test starts from Wearing, which puts the suit on and lets the run settle,
 * then touches, advances time and reads the duck's body, the ground state and the suit's own
 * fields. Touches only show their full effect after frames have run, so the order of touch, run
 * and check matters.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Actors;

/// <summary>The four suits on the real run's duck, driven by touches.</summary>
public class SuitFormTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which each test does through its
    /// using declaration.
    /// </summary>
    private static (CaveControlTestWorld t, CaveControl cave) Wearing(string suit)
    {
        var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        // The name has to be set first, because CurrentSuit is read right after it to build and
        // start the suit.
        cave.currentsuit = suit;
        cave.CurrentSuit.BuildSuit();
        cave.CurrentSuit.Born();
        t.RunSeconds(0.4f);
        return (t, cave);
    }

    [Fact]
    public void The_fire_bird_flaps_again_and_again_each_flap_starting_from_rest()
    {
        var (t, cave) = Wearing(CaveControl.FireBirdName);
        using var _ = t;
        cave.touch(1);
        t.RunSeconds(0.3f);
        float afterJump = cave.player.position.Y;
        for (int i = 0; i < 3; i++)
        {
            t.RunSeconds(0.25f);
            cave.touch(1);
            t.World.RunUntil(() => cave.player.velocity.Y > 0f, 10, CaveControlTestWorld.Frame);
            float v = cave.player.velocity.Y;
            // A force of flapfroce over one physics step gives a unit mass the speed flapfroce *
            // fixedDeltaTime. A flap added to leftover upward speed would break the 1.05 limit;
            // the lower limit leaves room for some loss.
            Assert.InRange(v, 0.5f * cave.fireBird.flapfroce * Time.fixedDeltaTime, 1.05f * cave.fireBird.flapfroce * Time.fixedDeltaTime);
        }
        Assert.True(cave.player.position.Y > afterJump - 0.5f, "flapping keeps the bird up");
        Assert.False(cave.ground.ground);
    }

    [Fact]
    public void The_golem_ignores_a_second_tap_within_a_fifth_of_a_second_then_slams()
    {
        var (t, cave) = Wearing(CaveControl.GolemName);
        using var _ = t;
        cave.touch(1);
        // No frame runs between the two touches, so this one falls inside the ignored time; the
        // 0.3 seconds below outlast it.
        cave.touch(1);
        Assert.False(cave.golem.slam);
        t.RunSeconds(0.3f);
        Assert.False(cave.ground.ground);
        cave.touch(1);
        Assert.True(cave.golem.slam);
        Assert.Equal(cave.golem.shakeFactor, cave.ground.shakeFactor);
        Assert.True(t.World.RunUntil(() => cave.ground.ground, 240, CaveControlTestWorld.Frame));
        t.RunSeconds(0.05f);
        Assert.False(cave.golem.slam);
    }

    [Fact]
    public void The_wind_rider_has_no_gravity_and_glides_to_the_fingers_height()
    {
        var (t, cave) = Wearing(CaveControl.WindRiderName);
        using var _ = t;
        var camera = cave.GetComponent<Camera>();
        float goal = cave.player.position.Y + 3f;
        // Press takes screen coordinates, so the goal, three units above the duck, is projected
        // through the camera first.
        var screen = camera.WorldToScreenPoint(new Vector3(cave.player.position.X, goal, 0f));
        t.Input.Press(t.FrameNow, screen.X, screen.Y);
        t.RunSeconds(1.5f);
        Assert.Equal(0f, cave.player.gravityScale);
        Assert.InRange(cave.player.position.Y, goal - 0.6f, goal + 0.6f);
        Assert.Equal(cave.windRider.hitSize, cave.hitBody.GetComponent<CircleCollider2D>().radius);
        Assert.True(cave.playerbody.velocity.X >= 10f, "the ride keeps the forward speed");
    }

    [Fact]
    public void Losing_a_suit_throws_two_pieces_per_part_and_restores_the_plain_duck()
    {
        var (t, cave) = Wearing(CaveControl.GolemName);
        using var _ = t;
        var parts = new GameObject("pieces");
        for (int i = 0; i < 3; i++) new GameObject("piece" + i).transform.SetParent(parts.transform, false);
        cave.golem.destroyElement = parts;
        // A radius set by hand lets the last check show that DestroySuit puts HitRadius back.
        cave.hitBody.GetComponent<CircleCollider2D>().radius = 1f;
        int before = t.World.AllObjects(true).Count(o => o.layer == CaveLayers.Debris && o.name.StartsWith("piece"));
        cave.golem.DestroySuit();
        var thrown = t.World.AllObjects(true).Where(o => o.layer == CaveLayers.Debris && o.name.StartsWith("piece")).ToList();
        // Three parts at two pieces each make six: three at scale 0.6 and three at 0.2. Debris
        // counted beforehand is subtracted.
        Assert.Equal(6, thrown.Count - before);
        Assert.Equal(3, thrown.Count(o => MathF.Abs(o.transform.localScale.X - 0.6f) < 1e-4f));
        Assert.Equal(3, thrown.Count(o => MathF.Abs(o.transform.localScale.X - 0.2f) < 1e-4f));
        Assert.Equal(CaveControl.UnsuitName, cave.currentsuit);
        Assert.Equal(CaveControl.HitRadius, cave.hitBody.GetComponent<CircleCollider2D>().radius);
    }
}
