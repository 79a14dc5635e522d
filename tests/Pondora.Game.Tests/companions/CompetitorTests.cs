/*
 * Tests the competitor ducks in a real cave run: when they appear and leave, what a knock changes,
 * and which pictures they wear. Every test saves its set-up through CompanionRun.With and starts
 * the run with CompanionRun.Run. Appearances and knocks are read from the trace lines, while the
 * state of a single duck is read from its component.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Companions;

/// <summary>The competitor ducks: five at the start, one more every 20 s, and knocking them.</summary>
public class CompetitorTests
{
    /// <summary>
    /// A knocked duck stays in the scene for a while before it is destroyed, so it has to be
    /// filtered out here.
    /// </summary>
    private static int Competitors() => GameObject.FindObjectsOfType<CompetitorDuck>().Count(c => !c.knocked);

    [Fact]
    public void Five_run_at_the_start_one_more_comes_every_20_seconds_and_all_leave_in_time()
    {
        using var t = CompanionRun.With();
        var cave = CompanionRun.Run(t);
        // A duck writes one of two trace lines when it appears, so the two counts are added. The
        // trace keeps lines of ducks that have left, which makes this a total and not the number
        // present.
        Assert.Equal(5, CompanionRun.Count(t, "cave competitor flies") + CompanionRun.Count(t, "cave competitor runs"));
        // The 20 seconds are game time; dividing by the time scale turns them into the seconds
        // RunSeconds expects, and the half second is slack.
        t.RunSeconds(20f / Time.timeScale + 0.5f);
        Assert.Equal(6, CompanionRun.Count(t, "cave competitor flies") + CompanionRun.Count(t, "cave competitor runs"));
        Assert.Contains(t.TraceLines, l => l.StartsWith("cave competitor flies x 20", StringComparison.Ordinal));

        // Over two minutes the ducks come and go: never more than a handful at once.
        int most = 0;
        // Twelve steps of 10 seconds cover the two minutes, with the crowd sampled at the end of
        // each step.
        for (int i = 0; i < 12; i++)
        {
            t.RunSeconds(10f);
            most = Math.Max(most, Competitors());
        }
        Assert.InRange(most, 1, 6);
    }

    [Fact]
    public void Knocking_a_competitor_advances_both_knock_challenges_and_restarts_the_clean_run()
    {
        using var t = CompanionRun.With();
        var cave = CompanionRun.Run(t);
        int total = Challenges.groupActive["Knock {0} competitors"], inRun = Challenges.groupActive["Knock {0} competitors in one run"];
        // Progress is compared as a difference, so whatever the challenges already hold does not
        // matter.
        float before = Challenges.getExp(total), beforeRun = Challenges.getExp(inRun);

        var duck = GameObject.FindObjectsOfType<CompetitorDuck>().First(c => !c.knocked);
        // The duck is stopped and laid on the player's hit body. Its transform and its rigid body
        // are both moved, so the two agree when the next physics step looks for contact.
        duck.speed = 0f;
        duck.flyHigh = 0f;
        duck.transform.position = cave.hitBody.transform.position;
        duck.GetComponent<Rigidbody2D>().position = new Vector2(cave.hitBody.transform.position.X, cave.hitBody.transform.position.Y);
        t.RunSeconds(0.1f);

        Assert.True(duck.knocked);
        Assert.Equal(before + 1f, Challenges.getExp(total));
        Assert.Equal(beforeRun + 1f, Challenges.getExp(inRun));
        var knocks = CompetitorKnocks.Of(cave);
        Assert.Equal(1, knocks.knockedThisRun);
        Assert.InRange(knocks.lastHitDepth, 1f, cave.deepi);
        Assert.Contains(t.TraceLines, l => l.StartsWith("cave competitor knocked 1", StringComparison.Ordinal));
        // The knocked duck is gone once this further 2.5 seconds have passed.
        t.RunSeconds(2.5f);
        Assert.True(duck.IsDestroyed);
    }

    [Fact]
    public void Every_look_a_competitor_is_dressed_in_is_among_the_pictures_made_ready_with_the_run()
    {
        using var t = CompanionRun.With();
        var cave = CompanionRun.Run(t);
        var looks = new List<Sprite>();
        CompetitorDuck.CollectLooks(looks);
        var ready = new HashSet<Sprite>(looks);
        // The set drops duplicates, so equal counts mean that no picture is listed twice.
        Assert.Equal(looks.Count, ready.Count);
        // Only the parts a look changes: the body, wings and legs are every duck's own.
        var dressed = new[] { "hair", "hat", "costume", "textureBody", "eyeBack", "eyeFront" };
        int seen = 0;
        var template = Templates.Get(CompanionTemplates.Competitor);
        for (int i = 0; i < 40; i++)
        {
            var duck = template.Instantiate(cave.transform);
            // One frame lets the new duck put on its look before its renderers are read.
            t.World.RunFrames(1, CaveControlTestWorld.Frame);
            foreach (var r in duck.GetComponentsInChildren<SpriteRenderer>(false))
            {
                if (!dressed.Contains(r.gameObject.name) || r.sprite == null) continue;
                seen++;
                Assert.True(ready.Contains(r.sprite), r.gameObject.name + " wears " + r.sprite.name + ", which is not made ready");
            }
            GameObject.Destroy(duck);
        }
        // Without this floor of 120 parts the loop could pass by finding nothing to check, since
        // unnamed parts and empty sprites are skipped.
        Assert.True(seen >= 40 * 3, $"only {seen} dressed parts were seen");
    }
}
