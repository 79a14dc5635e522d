namespace Pondora.Game.Tests.Cave;

/// <summary>
/// A cave run under a tapping finger, once it is under way, allocates nothing on a frame where nothing new
/// comes into the run. What may allocate is named: a frame that brings objects in (a terrain segment, a coin's
/// sparkle, a floating number: their building and, a frame later, their Start) or builds collider shapes (a
/// piece joining or leaving, a scale change), and a physics step that
/// sweeps a body meeting new ground (the library copies the outlines of the pairs it sweeps). What the run keeps
/// and hangs again is not exempt: a segment laid from the spares, a bat sent again, a coin, a background piece,
/// a floating number, a suit or key pickup or a popup shown again comes in for nothing. What still makes objects in this stretch of
/// the run: a room with its chest, the cast's scripted members, a competitor duck.
/// </summary>
public class CaveSteadyAllocationTests
{
    private readonly record struct FrameCost(int frame, long bytes, bool eventful, bool swept, bool laid, bool made, bool room, bool levelUp);

    private static List<FrameCost> Run(int seed, int warmFrames, int frames)
    {
        using var t = new CaveControlTestWorld(seed);
        // The trace is the measuring tool's, not the game's: its lines are text made on purpose.
        Trace.Sink = null;
        for (int f = 90; f < warmFrames + frames + 200; f += 90)
        {
            t.Input.Press(f, 640, 300);
            t.Input.Release(f + 20);
        }
        var cave = t.LoadAndStart();
        // As in the soak scene: the duck is never knocked out, so the run goes on through segments and zones.
        cave.immortal = true;
        var check = cave.hitBody.GetComponent<CaveHitCheck>();
        if (check != null) GameObject.Destroy(check);
        var world = t.World;
        world.RunFrames(warmFrames, CaveControlTestWorld.Frame);

        var physics = world.GetSystem<Physics2DSystem>();
        var ground = world.AllObjects(false).Select(o => o.GetComponent<GroundSystem>()).First(g => g != null);
        var rooms = new HashSet<GameObject>();
        var costs = new List<FrameCost>(frames);
        bool lastMade = false;
        for (int i = 0; i < frames; i++)
        {
            int made = world.ObjectsMade, shapes = physics.shapeChanges, swept = physics.sweptSteps, laid = ground.addcount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(CaveControlTestWorld.Frame);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bool sweeps = physics.sweptSteps != swept;
            bool madeSome = world.ObjectsMade != made;
            // New objects start on the frame after they came in.
            bool levelUp = cave.Exp != null && cave.Exp.LevelWillUpAfterAdd > 0;
            bool laidOne = ground.addcount != laid;
            // A room is laid with a room of its own around its chest.
            bool room = laidOne && madeSome && world.AllObjects(false).Any(o => o.name is "ItemRoom" or "StoryRoom" && rooms.Add(o));
            costs.Add(new FrameCost(world.Clock.frameCount, bytes, madeSome || lastMade || physics.shapeChanges != shapes || sweeps, sweeps,
                laidOne, madeSome || physics.shapeChanges != shapes, room, levelUp));
            lastMade = madeSome;
        }
        Assert.Equal(0, world.ErrorCount);
        Assert.True(cave.deepi > 100f, "the run did not go on");
        return costs;
    }

    [Fact]
    public void A_level_up_in_play_allocates_nothing()
    {
        var costs = Run(seed: 1, warmFrames: 600, frames: 1800);
        // The stretch holds a level-up; its fanfare's player was made with the run, so the fanfare and the level's
        // animation start for nothing.
        var levelUps = costs.Where(c => c.levelUp).ToList();
        Assert.NotEmpty(levelUps);
        Assert.All(levelUps, c => Assert.True(c.bytes == 0 || c.eventful, $"the level-up on frame {c.frame} allocated {c.bytes} B"));
        Assert.Contains(levelUps, c => !c.eventful);
    }

    [Fact]
    public void A_running_cave_allocates_nothing_on_frames_where_nothing_new_comes_in()
    {
        var costs = Run(seed: 1, warmFrames: 600, frames: 1800);
        var quiet = costs.Where(c => !c.eventful).ToList();
        var offenders = quiet.Where(c => c.bytes != 0).Take(10).Select(c => $"frame {c.frame}: {c.bytes} B");
        Assert.True(quiet.All(c => c.bytes == 0), "quiet frames that allocated: " + string.Join(", ", offenders));
        // Most frames are quiet, so the check above covers the run and not a few frames of it.
        Assert.True(quiet.Count >= costs.Count * 8 / 10, $"only {quiet.Count} of {costs.Count} frames were quiet; {costs.Count(c => c.bytes != 0)} allocated");
        // Sweeps come only where the duck meets ground it did not touch: a landing, a slope's foot, a wall.
        int swept = costs.Count(c => c.swept);
        Assert.True(swept <= costs.Count / 10, $"{swept} of {costs.Count} frames swept the duck's bodies");
    }

    [Fact]
    public void Laying_a_segment_in_play_makes_nothing_and_allocates_nothing()
    {
        var costs = Run(seed: 1, warmFrames: 600, frames: 1800);
        var lays = costs.Where(c => c.laid && !c.room).ToList();
        Assert.True(lays.Count >= 15, $"only {lays.Count} segments were laid");
        // Hung from the spares the run filled as it started: no object made, no collider shaped, no byte allocated.
        var made = lays.Where(c => c.made).Select(c => $"frame {c.frame}");
        Assert.True(lays.All(c => !c.made), "segments laid with new objects: " + string.Join(", ", made));
        var costly = lays.Where(c => c.bytes != 0 && !c.swept).Select(c => $"frame {c.frame}: {c.bytes} B");
        Assert.True(lays.All(c => c.bytes == 0 || c.swept), "segments laid at a cost: " + string.Join(", ", costly));
    }

    [Fact]
    public void A_laid_segment_shapes_each_of_its_colliders_once_at_the_size_it_keeps()
    {
        using var t = new CaveControlTestWorld(1);
        Trace.Sink = null;
        var cave = t.LoadAndStart();
        var world = t.World;
        world.RunFrames(600, CaveControlTestWorld.Frame);
        var ground = world.AllObjects(false).Select(o => o.GetComponent<GroundSystem>()).First(g => g != null);
        var physics = world.GetSystem<Physics2DSystem>();
        physics.SyncTransforms();
        foreach (int pattern in new[] { 0, -1, -1, -1 })
        {
            int before = physics.shapeChanges, spare = cave.pool.spareCount;
            var seg = ground.AddOne(pattern);
            if (seg == null) continue;
            int colliders = seg.GetComponentsInChildren<Collider2D>(false).Count(c => c.enabled);
            Assert.True(colliders >= 2, seg.name + " has no floor and ceiling");
            // The run filled its spares with every segment's pieces as it started, each shaped at the size it is
            // laid at: a segment is hung from them, and its floor, ceiling, coins and hazards keep the shapes they had.
            Assert.True(cave.pool.spareCount < spare, seg.name + " took nothing from the spares");
            Assert.Equal(0, physics.shapeChanges - before);
            // Taking the segment's pose and scale into the physics finds nothing to build again.
            before = physics.shapeChanges;
            physics.SyncTransforms();
            Assert.Equal(before, physics.shapeChanges);
            var floor = seg.transform.Find(CaveLayers.FloorName).GetComponent<Collider2D>();
            float width = seg.GetComponent<PatDesign>().width * ground.scale;
            Assert.InRange(floor.bounds.size.X, width, width + 2f * CaveSegmentBuilder.Overlap * ground.scale + 0.01f);
        }
    }
}
