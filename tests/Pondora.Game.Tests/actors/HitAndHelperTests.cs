/*
 * Checks cave shots and hit points, then a row of separate helper components, each in a world of
 * its own. The test framework makes a new instance per test, so the constructor sets up the world,
 * the shared statics and the camera every time, and Dispose ends that world. The shot tests place
 * a motionless trigger bullet right on top of an enemy and run a few frames, so contact needs no
 * flight. The helper tests either run frames or call a component's handler directly when they need
 * exactly one step.
 */
namespace Pondora.Game.Tests.Actors;

/// <summary>Projectiles, hit points and the small helpers in a bare world with an orthographic camera.</summary>
public class HitAndHelperTests : IDisposable
{
    private readonly GameWorld _world;

    public HitAndHelperTests()
    {
        // The world comes first because the game objects below are made without naming one. The
        // gadgets and the player reference are statics that outlive a test, so they are cleared
        // before anything reads them.
        _world = GameWorld.CreateForTests();
        CaveGadgets.Reset();
        CaveControl.playerpos = null;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 0f, -10f);
        // Half the view's height is 5 units, so at 1280 x 720 its side edges lie at 5 * 1280 /
        // 720, about 8.89. The wall and snapping tests rest on this size and on the camera
        // standing at x 0, y 0.
        cam.AddComponent<Camera>().orthographicSize = 5f;
        _world.RunFrames(1);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An enemy is a 1 x 1 box on the ground line y 0. Without an HpObject a single hit fells it.
    /// </summary>
    private static GameObject Enemy(string name, float x, int layer = CaveLayers.Enemy)
    {
        var e = new GameObject(name) { layer = layer };
        e.transform.position = new Vector3(x, 0f, 0f);
        e.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        return e;
    }

    /// <summary>
    /// Without gravity or a starting speed the shot stays where it is put; given an enemy's x, it
    /// overlaps that enemy from the start.
    /// </summary>
    private static HitPlayerBullet Bullet(float x, float damage = 1f)
    {
        var b = new GameObject("shot");
        b.transform.position = new Vector3(x, 0f, 0f);
        b.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var c = b.AddComponent<CircleCollider2D>();
        c.radius = 0.2f;
        c.isTrigger = true;
        var h = b.AddComponent<HitPlayerBullet>();
        h.hitDamage = damage;
        return h;
    }

    [Fact]
    public void A_boss_of_ten_hit_points_falls_on_the_tenth_shot_and_throws_its_corpse()
    {
        var boss = Enemy("boss", 3f);
        var hp = boss.AddComponent<HpObject>();
        // HP is not set here, so with shots of damage 1 the loop also pins down the ten points
        // this boss begins with.
        hp.mainObject = boss;
        hp.identity = "2";
        Templates.Register("Test/BossCorpse", () => new GameObject("boss corpse"));
        hp.deadObject = Templates.Get("Test/BossCorpse");
        for (int i = 1; i <= 10; i++)
        {
            Bullet(3f);
            _world.RunFrames(3);
            if (i < 10) Assert.True(boss, $"the boss stands after {i} shots");
        }
        // The reference itself is not null; a destroyed object converts to false, which is what
        // these checks read.
        Assert.False(boss);
        var corpse = GameObject.Find("boss corpse");
        Assert.NotNull(corpse);
        // The template makes a bare object, so the body found here was added when the corpse was
        // thrown. Its speed is read up to three frames later, hence the tolerance.
        Assert.Equal(new Vector2(4f, 4f), corpse.GetComponent<Rigidbody2D>().velocity, new ToleranceComparer(0.5f));
    }

    [Theory]
    [InlineData(0.2f, 2f)]
    [InlineData(0.1f, 2f)]
    [InlineData(0.5f, 3f)]
    public void A_piercing_bullet_resting_on_an_enemy_hits_once_per_hit_delay(float delay, float seconds)
    {
        var enemy = Enemy("tough", 3f);
        var hp = enemy.AddComponent<HpObject>();
        hp.mainObject = enemy;
        // Far more points than the hits can use up, so the enemy outlasts the run and the points
        // lost, at damage 1, equal the number of hits.
        hp.HP = 1000f;
        var shot = Bullet(3f);
        shot.pierce = true;
        shot.hitDelay = delay;
        Time.timeScale = 1f;
        _world.RunFrames((int)(seconds * 60f), 1f / 60f);
        Assert.True(shot, "a piercing bullet survives its hits");
        float hits = 1000f - hp.HP;
        // One hit on meeting, then one every hit delay.
        Assert.InRange(hits, MathF.Floor(seconds / delay), MathF.Floor(seconds / delay) + 1f);
    }

    [Fact]
    public void An_enemy_left_of_the_duck_is_never_hit_and_one_on_another_layer_neither()
    {
        // The duck at x 0 is what makes the enemy at -2 one that lies behind.
        CaveControl.playerpos = new GameObject("duck");
        CaveControl.playerpos.transform.position = new Vector3(0f, 0f, 0f);
        var behind = Enemy("behind", -2f);
        var hazard = Enemy("hazard", 2f, CaveLayers.Hazard);
        var shotA = Bullet(-2f);
        var shotB = Bullet(2f);
        _world.RunFrames(3);
        Assert.True(behind);
        Assert.True(hazard);
        // Both shots overlap their enemy, so their survival, like the enemies', shows that
        // position and layer alone kept the hit from happening.
        Assert.True(shotA);
        Assert.True(shotB);
    }

    [Fact]
    public void A_plain_enemy_with_a_carried_root_loses_the_root_and_tumbles_as_a_corpse()
    {
        var root = new GameObject("bat root");
        var bat = Enemy("bat", 2f);
        bat.transform.SetParent(root.transform, true);
        bat.AddComponent<SpriteRenderer>();
        bat.AddComponent<CarryGameObject>().carry.Add(root);
        Bullet(2f);
        _world.RunFrames(3);
        Assert.False(root);
        // The bat hung under the root that was just destroyed, so a corpse found here must have
        // been kept out of that subtree. Single also fails if more than one was made.
        var corpse = GameObject.FindObjectsOfType<Suit.DropOutRemove>().Single().gameObject;
        Assert.Equal(3f, corpse.GetComponent<Rigidbody2D>().gravityScale);
    }

    [Fact]
    public void Follow_closes_a_quarter_of_the_gap_per_step_and_never_goes_left_of_its_floor()
    {
        var target = new GameObject("target");
        target.transform.position = new Vector3(8f, 8f, 0f);
        var f = new GameObject("follower").AddComponent<Follow>();
        f.target = target;
        f.smooth = 4f;
        f.minX = -100f;
        // Called by hand to get exactly one step: from 0 towards 8 with smooth 4 moves 8 / 4 = 2
        // on each axis. The floor of -100 plays no part yet.
        f.FixedUpdate();
        Assert.Equal(new Vector3(2f, 2f, 0f), f.transform.position);
        target.transform.position = new Vector3(-40f, 2f, 0f);
        f.minX = 1f;
        f.FixedUpdate();
        // The gap from 2 to -40 would move it by -10.5 to -8.5, so the floor of 1 decides.
        Assert.Equal(1f, f.transform.position.X);
    }

    [Fact]
    public void RandomObject_always_makes_one_and_favours_the_heavier_entry_three_to_one()
    {
        Templates.Register("Test/Light", () => new GameObject("light"));
        Templates.Register("Test/Heavy", () => new GameObject("heavy"));
        int heavy = 0, made = 0;
        for (int i = 0; i < 400; i++)
        {
            var r = new GameObject("spot").AddComponent<RandomObject>();
            // A rate of 100 makes every spot produce something, leaving only the choice between
            // the entries to chance.
            r.createRate = 100f;
            r.list.Add(new RandomObject.callObject { prefab = Templates.Get("Test/Light"), beingScore = 1f });
            r.list.Add(new RandomObject.callObject { prefab = Templates.Get("Test/Heavy"), beingScore = 3f });
            _world.RunFrames(1);
            var made1 = GameWorld.Current.AllObjects(true).Where(o => o.name.StartsWith("RandomObject[")).ToList();
            made += made1.Count;
            heavy += made1.Count(o => o.name == "RandomObject[Heavy]");
            // Both the made objects and the spot go at once, so the next round's search by name
            // counts only its own.
            foreach (var o in made1) GameObject.DestroyImmediate(o);
            GameObject.DestroyImmediate(r.gameObject);
        }
        Assert.Equal(400, made);
        // Weights 1 and 3 give an expected share of 3 / 4. Over 400 draws the standard deviation
        // is about 0.022, so the range reaches a little over three of them to either side.
        Assert.InRange(heavy / 400f, 0.68f, 0.82f);
    }

    [Fact]
    public void DestroyByPref_keeps_its_object_only_where_the_key_is_stored()
    {
        Prefs.SetInt("cave.system.story3", 1);
        var kept = new GameObject("kept");
        // The object is destroyed when the named key is missing; only story3 has been stored.
        kept.AddComponent<DestroyByPref>().UncontainsKeyDestroy = "cave.system.story3";
        var gone = new GameObject("gone");
        gone.AddComponent<DestroyByPref>().UncontainsKeyDestroy = "cave.system.story4";
        _world.RunFrames(2);
        Assert.True(kept);
        Assert.False(gone);
    }

    [Fact]
    public void A_brick_hit_twice_within_its_guard_time_loses_one_point()
    {
        new GameObject("level").AddComponent<Level>();
        // The tag is set before Block is added, so the component finds it there from its first
        // moment.
        var brick = new GameObject("brick") { tag = Block.BreakableTag }.AddComponent<Block>();
        _world.RunFrames(10);
        // No frame runs between the two calls, so no time passes and the second falls inside the
        // guard. One point lost leaves 1, and the level still counts the brick.
        brick.OnCollisionEnter2D(new Collision2D());
        brick.OnCollisionEnter2D(new Collision2D());
        Assert.Equal(1, brick.health);
        Assert.Equal(1, GameObject.FindObjectOfType<Level>().breakableBlocks);
    }

    [Fact]
    public void WallPos_lines_the_screen_from_outside()
    {
        var left = new GameObject("left");
        left.AddComponent<BoxCollider2D>().size = new Vector2(1f, 10f);
        var top = new GameObject("top");
        top.AddComponent<BoxCollider2D>().size = new Vector2(18f, 2f);
        var walls = new GameObject("walls").AddComponent<WallPos>();
        walls.leftWall = left;
        walls.topWall = top;
        _world.RunFrames(1);
        float bx = 5f * 1280f / 720f;
        // Half the wall's width of 1 is added to the edge, so its inner face, not its centre, lies
        // on the border. The top wall is 2 high: 5 + 1 = 6.
        Assert.Equal(-(0.5f + bx), left.transform.position.X, 3);
        Assert.Equal(6f, top.transform.position.Y, 3);
    }

    [Fact]
    public void SnapCameraBorder_on_the_left_with_both_axes_sits_on_the_left_edge()
    {
        var o = new GameObject("edge");
        var s = o.AddComponent<SnapCameraBorder>();
        s.snap = SnapCameraBorder.snapSideType.left;
        s.Y = true;
        s.offset = new Vector2(0.5f, 1f);
        _world.RunFrames(2);
        // The x offset pushes inward from the left edge, to about -8.39, while y ends at the
        // camera's height of 0 without the offset's 1.
        Assert.Equal(-5f * 1280f / 720f + 0.5f, o.transform.position.X, 3);
        Assert.Equal(0f, o.transform.position.Y, 3);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash, and closeness offers no finer one than a
        /// constant. Closeness does not carry over from pair to pair either, so this suits a single
        /// comparison, not a set or dictionary.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
