using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// The games' spares: a piece that leaves play comes back as the next piece of its kind, and it comes back as a
/// new one would stand, whatever happened to it in its last turn (a coin taken, a rock landed, a cannon fired, a
/// cloud dropped, a room's coins collected, a row's platforms laid).
/// </summary>
public class SparePiecesTests
{
    /// <summary>
    /// A kind of piece: the game it plays in, its template, what play does to a piece of it, and what a new one
    /// looks like. <paramref name="spoil"/> and <paramref name="asNew"/> run on the same object in its two turns.
    /// </summary>
    public sealed record Kind(string name, int game, Func<Template> template, Action<GameObject> spoil, Action<GameObject> asNew)
    {
        public override string ToString() => name;
    }

    private static T Game<T>() where T : Behaviour => GameObject.FindObjectOfType<T>();

    private static void PaysOnce(Coin coin)
    {
        float before = MinigameCenter.coin;
        coin.GetCoin();
        coin.GetCoin();
        Assert.Equal(before + coin.value * MainData.coinFactor, MinigameCenter.coin);
    }

    public static readonly Kind[] Kinds =
    {
        new("a coin taken", 1, () => Game<Minigame1>().spawner.coin,
            o => o.GetComponent<Coin>().GetCoin(),
            o => PaysOnce(o.GetComponent<Coin>())),
        new("a rock that landed", 2, () => Game<Minigame2>().item[1],
            o =>
            {
                o.transform.rotation = 140f;
                o.GetComponentInChildren<SpriteRenderer>().color = Color.white.WithAlpha(0.5f);
                var rig = o.GetComponent<Rigidbody2D>();
                rig.gravityScale = 1.5f;
                rig.velocity = new Vector2(1f, 6f);
            },
            o =>
            {
                Assert.Equal(0f, o.transform.rotation);
                Assert.Equal(1f, o.GetComponentInChildren<SpriteRenderer>().color.a);
                var rig = o.GetComponent<Rigidbody2D>();
                Assert.Equal(0f, rig.gravityScale);
                Assert.Equal(Vector2.Zero, rig.velocity);
                Assert.Null(o.GetComponent<ItemMinigame2>().mysymbol);
            }),
        new("a cannon that fired", 7, () => Game<Minigame7>().cannon,
            o =>
            {
                var c = o.GetComponent<Cannon>();
                c.Take(new GameObject("test duck").transform);
                c.angle = 70f;
                c.allowCheck = true;
                c.Fire();
            },
            o =>
            {
                var c = o.GetComponent<Cannon>();
                Assert.False(c.fixedAngle, "a cannon taken again does not turn");
                Assert.False(c.allowCheck);
                Assert.Null(c.myDuck);
                Assert.Equal(0f, c.angle);
            }),
        new("a cloud dropped", 10, () => Game<Minigame10>().plat,
            o =>
            {
                o.GetComponent<PlatformMinigame10>().enabled = false;
                o.GetComponent<BoxCollider2D>().isTrigger = true;
                o.GetComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Dynamic;
                o.GetComponentInChildren<Coin>(true).gameObject.SetActive(false);
            },
            o =>
            {
                Assert.True(o.GetComponent<PlatformMinigame10>().enabled, "a cloud taken again does not move");
                Assert.False(o.GetComponent<BoxCollider2D>().isTrigger);
                Assert.Equal(RigidbodyType2D.Kinematic, o.GetComponent<Rigidbody2D>().bodyType);
                Assert.True(o.GetComponentInChildren<Coin>(true).gameObject.activeSelf);
            }),
        new("an obstacle that picked its look", 11, () => Game<Minigame11>().obstacle,
            o => { },
            o => Assert.Single(o.GetComponent<ObstacleMinigame11>().obs, look => look.activeInHierarchy)),
        new("a fruit held and eaten", 13, () => Game<Minigame13>().fruitMaster,
            o =>
            {
                var f = o.GetComponent<ObjectMinigame13>();
                f.held = true;
                f.Want(Game<Minigame13>().duckAll[0]);
            },
            o =>
            {
                var f = o.GetComponent<ObjectMinigame13>();
                Assert.False(f.held);
                Assert.Null(f.wanted);
            }),
        new("a walking duck that fell", 14, () => Game<Minigame14>().spawnSet[0].duck,
            o =>
            {
                var d = o.GetComponent<DuckMinigame14>();
                d.mover.enabled = false;
                d.live.donotDestroy = false;
                d.looks.showHurtEye = true;
                o.GetComponent<Rigidbody2D>().gravityScale = 3f;
                o.transform.rotation = 90f;
            },
            o =>
            {
                var d = o.GetComponent<DuckMinigame14>();
                Assert.True(d.mover.enabled, "a duck taken again does not walk");
                Assert.True(d.live.donotDestroy);
                Assert.False(d.looks.showHurtEye);
                Assert.False(d.looks.eyesClosed);
                Assert.Equal(0f, o.GetComponent<Rigidbody2D>().gravityScale);
                // Still dressed from its first turn: the duck is drawn once, not dressed again from the stored record.
                Assert.Equal(1, o.GetComponentInChildren<DuckSpriteManagement>().redrawCount);
            }),
        new("a row that laid its platforms", 15, () => Game<Minigame15>().mainPlatform,
            o =>
            {
                var row = o.GetComponent<PlatformMinigame15>();
                row.minigame = Game<Minigame15>();
                row.width = 2f;
                row.distance = 3f;
                row.amount = 3;
            },
            o =>
            {
                // Laid afresh from its own place: three platforms, the first where the row stands.
                var row = o.GetComponent<PlatformMinigame15>();
                Assert.Equal(3, row.made);
                Assert.Equal(3, o.transform.childCount);
                Assert.Equal(o.transform.position.X, Enumerable.Range(0, 3).Min(i => o.transform.GetChild(i).position.X), 0.2f);
            }),
        new("a room whose coins were taken", 18, () => Game<Minigame18>().room[0],
            o =>
            {
                foreach (var c in o.GetComponentsInChildren<Coin>()) c.GetCoin();
                foreach (var c in o.GetComponentsInChildren<Coin>()) MinigameSpares.Leave(c.gameObject);
            },
            o =>
            {
                var coins = o.GetComponentsInChildren<Coin>(true);
                Assert.NotEmpty(coins);
                Assert.All(coins, c => Assert.True(c.gameObject.activeInHierarchy, "a room taken again lacks a coin"));
                foreach (var c in coins) PaysOnce(c);
            }),
    };

    public static TheoryData<Kind> Cases()
    {
        var data = new TheoryData<Kind>();
        foreach (var k in Kinds) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_piece_taken_again_stands_as_a_new_one_whatever_its_last_turn_did(Kind kind)
    {
        using var t = new ArcadeTestWorld(9);
        t.World.Scenes.LoadScene(MinigameRegistry.ById(kind.game).scene);
        t.World.RunFrames(2);
        var spares = MinigameSpares.Current.Of(kind.template());
        var group = new GameObject("test group").transform;
        var first = spares.Take(group, 2f, 1f);
        t.World.RunFrames(3);
        kind.spoil(first);
        t.World.Step();
        MinigameSpares.Leave(first);
        t.World.Step();
        Assert.False(first.activeSelf, $"{kind}: a piece that left play stays switched on");
        Assert.NotSame(group, first.transform.parent);

        var again = spares.Take(group, -3f, 2f);
        Assert.Same(first, again);
        Assert.Equal(1, again.GetComponent<SparePiece>().reuses);
        Assert.True(again.activeInHierarchy);
        Assert.Equal(new Vector2(-3f, 2f), new Vector2(again.transform.position.X, again.transform.position.Y));
        t.World.Step();
        kind.asNew(again);
    }

    /// <summary>
    /// Each game played by its bot from one seed with its pieces kept and taken again, and with every piece made new
    /// and removed: the two runs end alike, with the same score, coins and pieces in the same places along the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGameAllocationTests.Games), MemberType = typeof(EveryGameAllocationTests))]
    public void Every_game_plays_the_same_with_its_pieces_kept_as_with_every_piece_made_new(int id)
    {
        var kept = Play(id, keep: true);
        Assert.True(kept.reuses > 0, $"game {id} took no piece again in its run");
        Assert.Equal(Play(id, keep: false) with { reuses = kept.reuses }, kept);
    }

    private sealed record Run(int frames, float score, float coin, long places, int reuses);

    private static Run Play(int id, bool keep)
    {
        var game = MinigameRegistry.ById(id);
        using var t = new ArcadeTestWorld(9);
        t.World.GetSystem<MinigameSpares>().keep = keep;
        t.World.Scenes.LoadScene(game.scene);
        t.World.RunFrames(2);
        var step = EveryGameAllocationTests.Bots[id](t);
        long places = 0;
        int frame = 0;
        for (; frame < 40 * 60 && !MinigameCenter.gameOver; frame++)
        {
            step();
            t.World.Step();
            if (frame % 30 != 0) continue;
            // Summed, so the order the objects are listed in does not count.
            foreach (var c in GameObject.FindObjectsOfType<Collider2D>())
            {
                var p = c.transform.position;
                places += ((long)MathF.Round(p.X * 1000f) * 7919 + (long)MathF.Round(p.Y * 1000f)) * (frame + 1);
            }
        }
        int reuses = GameObject.FindObjectsOfType<SparePiece>(includeInactive: true).Sum(p => p.reuses);
        return new Run(frame, MinigameCenter.score, MinigameCenter.coin, places, reuses);
    }
}
