/*
 * Compares the cached world matrix, position and activity of a small object tree with values
 * recomputed recursively from local data. The constructor builds root, mid and leaf as a chain
 * with other standing apart, and each theory case fills the caches, makes one change and reads all
 * four objects again. A cache that misses a change anywhere up the chain shows as a difference.
 */
namespace Pondora.Engine.Tests.Core;

/// <summary>
/// World poses and activity are cached between changes; after every kind of change a read must give what
/// working it out afresh up the parent chain gives.
/// </summary>
public class HierarchyCacheTests : IDisposable
{
    private readonly GameWorld _world = GameWorld.CreateForTests();
    private readonly GameObject _root, _mid, _leaf, _other;

    public HierarchyCacheTests()
    {
        _root = new GameObject("root");
        _mid = new GameObject("mid");
        _leaf = new GameObject("leaf");
        _other = new GameObject("other");
        // Passing false keeps the local values as they are instead of preserving the world pose.
        _mid.transform.SetParent(_root.transform, false);
        _leaf.transform.SetParent(_mid.transform, false);
        _root.transform.localPosition = new Vector3(1, 2, 3);
        _mid.transform.localPosition = new Vector3(4, -1, 0.5f);
        _mid.transform.localRotation = 30;
        _leaf.transform.localPosition = new Vector3(2, 0, 0);
        _other.transform.localPosition = new Vector3(-5, 5, 1);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>The world matrix worked out from scratch.</summary>
    private static Matrix3x2 Fresh(Transform t) => t.parent == null ? t.LocalMatrix : t.LocalMatrix * Fresh(t.parent);

    /// <summary>
    /// An object is active only if it and every ancestor are switched on and not destroyed, so one
    /// inactive parent decides for the whole branch.
    /// </summary>
    private static bool FreshActive(GameObject o) => o.activeSelf && !o.IsDestroyed && (o.transform.parent == null || FreshActive(o.transform.parent.gameObject));

    /// <summary>
    /// Each name needs a matching case in the switch below; a name without one would change nothing
    /// and the test would still pass.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "root moves", "mid turns", "root scales", "mid euler", "root rotates", "leaf reparented", "mid to root",
        "root position set", "mid deactivated", "root deactivated and back", "mid destroyed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Reads_after_a_change_match_a_fresh_computation(string change)
    {
        // Read everything first so that every cache is filled before the change.
        foreach (var o in new[] { _root, _mid, _leaf, _other }) { _ = o.transform.position; _ = o.activeInHierarchy; }

        switch (change)
        {
            case "root moves": _root.transform.localPosition += new Vector3(3, 1, 2); break;
            case "mid turns": _mid.transform.Rotate(45); break;
            case "root scales": _root.transform.localScale = new Vector3(2, 0.5f, 1); break;
            case "mid euler": _mid.transform.localEulerAngles = new Vector3(0, 60, 10); break;
            case "root rotates": _root.transform.rotation = 90; break;
            case "leaf reparented": _leaf.transform.SetParent(_other.transform, false); break;
            case "mid to root": _mid.transform.SetParent(null); break;
            case "root position set": _root.transform.position = new Vector3(-2, 7, 4); break;
            case "mid deactivated": _mid.SetActive(false); break;
            // The read in the middle caches the leaf as inactive, so switching the root back on
            // must invalidate that answer too.
            case "root deactivated and back": _root.SetActive(false); _ = _leaf.activeInHierarchy; _root.SetActive(true); break;
            // The step is needed because Destroy waits for the end of the frame.
            case "mid destroyed": GameObject.Destroy(_mid); _world.Step(); break;
        }

        foreach (var o in new[] { _root, _mid, _leaf, _other })
        {
            var t = o.transform;
            var m = Fresh(t);
            // The comparison is exact, so the cached matrix must be multiplied in the same order
            // as Fresh, local * parent; another grouping could differ in the last float bits.
            Assert.Equal(m, t.WorldMatrix);
            // M31 and M32 are the translation of a 2D matrix, which holds no depth, so Z is
            // cleared here and checked on its own below.
            Assert.Equal(new Vector3(m.M31, m.M32, 0), t.position with { Z = 0 });
            Assert.Equal(FreshActive(o), o.activeInHierarchy);
        }
        // Depth ignores rotation and scale and simply adds up the chain: after "root moves" it is
        // (3 + 2) + 0.5 + 0 = 5.5, after "leaf reparented" 1 + 0 = 1.
        Assert.Equal(_leaf.transform.parent == null ? _leaf.transform.localPosition.Z : Fresh3(_leaf.transform), _leaf.transform.position.Z);
    }

    private static float Fresh3(Transform t) => t.parent == null ? t.localPosition.Z : Fresh3(t.parent) + t.localPosition.Z;

    [Fact]
    public void A_child_moves_with_its_parent_in_every_frame_of_an_animation()
    {
        for (int i = 0; i < 10; i++)
        {
            // Only the root is written while the leaf two levels below is read, so each round
            // needs the change to reach a cache the previous round has just filled.
            _root.transform.localPosition = new Vector3(i, 0, 0);
            Assert.Equal(Fresh(_leaf.transform), _leaf.transform.WorldMatrix);
        }
    }
}
