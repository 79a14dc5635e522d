/*
 * Checks how the platform tiler lays, replaces, moves and clears its pieces around the camera
 * frame. Make builds a world with a fixed camera and one tiler, applies the test's settings before
 * any frame runs, and hands both back; the test then steps the world and measures the children
 * through Pieces. The children's order matters throughout: the first child is the leftmost piece
 * of a row or the topmost of a column. Gap ranges with equal ends make the drawn distances exact,
 * so positions can be worked out by hand.
 */
using MinigameKQ;
using PlatformTiler = MinigameKQ.Platform;

namespace Pondora.Game.Tests.Minigames;

public class PlatformTilerTests
{
    /// <summary>A 2 x 0.5 box piece (its box is what the tiler measures).</summary>
    private static readonly Template Piece = new("Tests/TilerPiece", () =>
    {
        var go = new GameObject("piece");
        go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.5f);
        return go;
    });

    /// <summary>A world with a 12.8 x 7.2 camera at the origin and a tiler at <paramref name="at"/>.</summary>
    private static (ArcadeTestWorld t, PlatformTiler tiler) Make(Vector2 at, Action<PlatformTiler> setUp)
    {
        var t = new ArcadeTestWorld();
        var cam = global::UI.Ui.Camera(Color.black);
        // Half the view height, so the frame is 7.2 high.
        cam.orthographicSize = 3.6f;
        new GameObject("CamSize").AddComponent<CamSize>();
        var go = new GameObject("Tiler");
        go.transform.position = new Vector3(at.X, at.Y, 0f);
        var tiler = go.AddComponent<PlatformTiler>();
        tiler.platformMaster = new[] { Piece };
        setUp(tiler);
        return (t, tiler);
    }

    /// <summary>
    /// Gives the edges in child order, as a snapshot that later frames do not change.
    /// </summary>
    private static List<(Vector2 min, Vector2 max)> Pieces(PlatformTiler tiler) =>
        tiler.transform.Children.Select(c => PlatformTiler.Edges(c.gameObject)).ToList();

    [Fact]
    public void A_row_fills_the_frame_both_ways_with_its_gaps_then_stops_filling()
    {
        var (t, tiler) = Make(new Vector2(1f, -2f), p =>
        {
            // Two pieces and a gap span only 4.5 of the 12.8 units, so expandX has to add more
            // until the frame is covered, and then switches itself off.
            p.amount = 2;
            p.expandX = true;
            p.distanceX = new Vector2(0.5f, 0.5f);
            p.distanceY = new Vector2(0.25f, 0.25f);
        });
        // A deconstructed variable cannot be declared with using, so a second one takes over the
        // disposal.
        using var _ = t;
        t.World.RunFrames(30);
        var pieces = Pieces(tiler);
        Assert.False(tiler.expandX);
        Assert.True(pieces[0].min.X <= CamSize.left && pieces[^1].max.X >= CamSize.right, "the frame is not covered");
        // In order from left to right, each one a gap of 0.5 after the last; all but the first raised by the height drawn.
        for (int i = 1; i < pieces.Count; i++) Assert.Equal(pieces[i - 1].max.X + 0.5f, pieces[i].min.X, 3);
        // The tiler stands at -2 and the drawn height is 0.25, so the centres lie at -1.75. The
        // rise is taken from the tiler, not added up from piece to piece.
        Assert.Equal(pieces.Count - 1, pieces.Count(p => MathF.Abs((p.min.Y + p.max.Y) / 2f + 1.75f) < 1e-3f));
        int made = tiler.count;
        Assert.Equal(made, tiler.transform.childCount);
        Assert.Contains(tiler.transform.Children, c => c.gameObject.name == "Tiler-Number " + made);
        t.World.RunFrames(10);
        Assert.Equal(made, tiler.count);
    }

    [Fact]
    public void A_column_leaving_upwards_grows_downwards_and_every_piece_leaves_on_that_side()
    {
        var (t, tiler) = Make(new Vector2(0f, 3f), p =>
        {
            p.amount = 3;
            p.outside = PlatformTiler.sideList.up;
            // In a column the roles swap: X is a random sideways shift within -1 to 1, and Y is
            // the gap between pieces.
            p.distanceX = new Vector2(-1f, 1f);
            p.distanceY = new Vector2(0.5f, 0.5f);
            p.offerOut = new Vector2(0f, 0.7f);
        });
        using var _ = t;
        t.World.RunFrames(10);
        var pieces = Pieces(tiler);
        Assert.Equal(3, pieces.Count);
        for (int i = 1; i < pieces.Count; i++)
        {
            Assert.Equal(pieces[i - 1].min.Y - 0.5f, pieces[i].max.Y, 3);
            Assert.InRange((pieces[i].min.X + pieces[i].max.X) / 2f, -1f, 1f);
        }
        foreach (var c in tiler.transform.Children)
        {
            var live = c.gameObject.GetComponent<LiveOnCam>();
            Assert.Equal((LiveOnCam.Side.up, true, new Vector2(0f, 0.7f)), (live.outSide, live.checkOutOfFrame, live.outOffer));
        }
        // Turned round, the next piece comes in from the top.
        tiler.outside = PlatformTiler.sideList.down;
        tiler.amount = 4;
        t.World.RunFrames(2);
        // The new piece becomes child 0, and its lower edge lies 0.5 above the old top piece,
        // whose edges were noted before the turn.
        Assert.Equal(pieces[0].max.Y + 0.5f, PlatformTiler.Edges(tiler.transform.GetChild(0).gameObject).min.Y, 3);
        Assert.All(tiler.transform.Children, c => Assert.Equal(LiveOnCam.Side.down, c.gameObject.GetComponent<LiveOnCam>().outSide));
    }

    [Fact]
    public void Pieces_that_leave_the_frame_are_replaced_on_the_far_side()
    {
        var (t, tiler) = Make(new Vector2(-6f, 0f), p =>
        {
            // Six pieces with 0.3 gaps span 13.5 units, slightly more than the frame's width.
            p.amount = 6;
            p.distanceX = new Vector2(0.3f, 0.3f);
        });
        using var _ = t;
        t.World.RunFrames(10);
        float firstRight = Pieces(tiler)[^1].max.X;
        var cam = Camera.main.transform;
        for (int i = 0; i < 60; i++)
        {
            // Sixty steps of 0.2 carry the camera 12 units to the right, so pieces drop out on the
            // left.
            cam.position += new Vector3(0.2f, 0f, 0f);
            t.World.Step();
        }
        var pieces = Pieces(tiler);
        Assert.Equal(6, pieces.Count);
        // The count is of pieces made, not of pieces present, so it passes 6 while six remain.
        Assert.True(tiler.count > 6, "no piece was replaced");
        Assert.True(pieces[0].max.X >= CamSize.left - 0.01f, "a piece stayed behind the frame");
        Assert.True(pieces[^1].max.X > firstRight);
    }

    [Theory]
    [InlineData(-3f, 0f, false)]
    [InlineData(0f, 2f, false)]
    [InlineData(-3f, 1f, true)]
    public void The_tiler_moves_only_when_both_speeds_are_set(float sx, float sy, bool moves)
    {
        var (t, tiler) = Make(Vector2.Zero, p =>
        {
            p.amount = 1;
            p.speed = new Vector2(sx, sy);
        });
        using var _ = t;
        t.World.RunFrames(30);
        var p = tiler.transform.position;
        Assert.Equal(moves, p.X != 0f || p.Y != 0f);
        // The path must keep the ratio of the speeds: -3 to 1 gives X / Y = -3.
        if (moves) Assert.Equal(sx / sy, p.X / p.Y, 3);
    }

    [Fact]
    public void Reset_removes_every_piece_at_once_and_counts_again()
    {
        var (t, tiler) = Make(Vector2.Zero, p => p.amount = 4);
        using var _ = t;
        t.World.RunFrames(6);
        Assert.Equal(4, tiler.transform.childCount);
        tiler.ResetSystem();
        // Checked without a step in between, so the pieces must be gone from the tiler by the time
        // ResetSystem returns.
        Assert.Equal((0, 0), (tiler.transform.childCount, tiler.count));
        t.World.Step();
        Assert.Equal("Tiler-Number 1", tiler.transform.GetChild(0).gameObject.name);
    }
}
