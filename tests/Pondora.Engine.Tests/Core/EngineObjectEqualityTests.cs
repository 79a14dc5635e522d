/*
 * Pins down how destroyed game objects compare: each equals null, yet two of them stay different
 * objects. Collections rely on the second half, since they search by equality. Both tests destroy
 * two objects and step the world before comparing, because destruction takes effect only at the
 * end of a frame.
 */
namespace Pondora.Engine.Tests.Core;

public class EngineObjectEqualityTests
{
    [Fact]
    public void Destroyed_objects_equal_null_but_never_each_other()
    {
        using var w = GameWorld.CreateForTests();
        var a = new GameObject("a");
        var b = new GameObject("b");
        GameObject.Destroy(a);
        GameObject.Destroy(b);
        w.Step();

        Assert.True(a == null);
        Assert.True(null == b);
        Assert.False(a);
        Assert.False(a == b);
        Assert.True(a != b);
        Assert.False(a.Equals(b));
        Assert.True(a.Equals(null));
        GameObject same = a;
        Assert.True(a == same);
    }

    [Fact]
    public void Collections_remove_and_find_exactly_the_object_asked_for()
    {
        using var w = GameWorld.CreateForTests();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var live = new GameObject("live");
        GameObject.Destroy(a);
        GameObject.Destroy(b);
        w.Step();

        var list = new List<GameObject> { a, live, b };
        // If destroyed objects equalled each other, the search would stop at a, index 0, and
        // Remove would take the wrong one.
        Assert.Equal(2, list.IndexOf(b));
        Assert.True(list.Remove(b));
        Assert.Equal(new[] { a, live }, list);
        Assert.Same(a, list[0]);

        var set = new HashSet<GameObject> { a, b };
        Assert.Equal(2, set.Count);
        // Only a matches null here, as b has just been removed and live was not destroyed.
        Assert.Single(list, x => x == null);
        Assert.True(live != null && live != a);
    }
}
