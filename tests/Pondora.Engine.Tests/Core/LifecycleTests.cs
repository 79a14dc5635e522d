/*
 * Checks the life cycle of objects and behaviours, lookup by name, path and tag, parented
 * positions, and copying. Each test makes its own world, which is disposed at its end, and drives
 * frames by calling Step. Recorder supplies the call log and Holder the references that a copy
 * must redirect.
 */
namespace Pondora.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        using var w = GameWorld.CreateForTests();
        var log = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.log = log;
        // Awake ran before the log was attached; from here the frame calls are recorded.
        w.Step();
        // Destroy only marks the object: the following step still gives it Update and LateUpdate,
        // and OnDisable and OnDestroy come after them.
        GameObject.Destroy(go);
        Assert.True(go); // still alive until the frame ends
        w.Step();
        Assert.Equal(new[] { "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, log);
        Assert.True(go == null);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Deferred_building_wakes_objects_after_their_fields_are_set()
    {
        using var w = GameWorld.CreateForTests();
        Recorder r;
        // Outside such a scope AddComponent runs Awake at once, which would see setting as 0. Here
        // Awake waits until the scope is closed, after the field has become 7.
        using (w.Deferred())
        {
            r = new GameObject("a").AddComponent<Recorder>();
            r.setting = 7;
        }
        Assert.Equal(7, r.settingSeenInAwake);
    }

    [Fact]
    public void Inactive_objects_sleep_until_activated_and_disable_stops_updates()
    {
        using var w = GameWorld.CreateForTests();
        var log = new List<string>();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var r = child.AddComponent<Recorder>();
        r.log = log;
        // Under an inactive parent not even Awake runs, so attaching the log after AddComponent
        // loses no calls.
        w.Step();
        Assert.Empty(log);
        parent.SetActive(true);
        w.Step();
        parent.SetActive(false);
        w.Step();
        // Activation brings Awake and OnEnable, and the next step brings Start before the first
        // Update. The last step adds nothing after OnDisable.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.OnDisable" }, log);
    }

    [Fact]
    public void Find_by_name_path_and_tag_sees_only_active_objects()
    {
        using var w = GameWorld.CreateForTests();
        var root = new GameObject("Auto Detect Save");
        var lv = new GameObject("IQ LV") { tag = "Level" };
        lv.transform.SetParent(root.transform);
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(root.transform);
        hidden.SetActive(false);

        Assert.Same(lv, GameObject.Find("Auto Detect Save/IQ LV"));
        Assert.Same(lv, GameObject.Find("IQ LV"));
        Assert.Same(lv, GameObject.FindWithTag("Level"));
        Assert.Null(GameObject.Find("Hidden"));
        // Unlike the global lookup, Transform.Find also returns inactive children.
        Assert.Same(hidden.transform, root.transform.Find("Hidden"));
    }

    [Fact]
    public void A_path_is_found_a_name_at_a_time_without_allocating()
    {
        using var w = GameWorld.CreateForTests();
        var root = new GameObject("root");
        var body = new GameObject("body");
        body.transform.SetParent(root.transform);
        var eye = new GameObject("eye");
        eye.transform.SetParent(body.transform);
        var t = root.transform;
        // Empty names between slashes are skipped, and a path with no names gives the transform
        // itself. Names must match whole, so "bod" and "ey" fail, and a bare "eye" is not searched
        // for below the direct children.
        foreach (var (path, expect) in new (string, Transform)[]
        {
            ("body/eye", eye.transform), ("/body//eye/", eye.transform), ("", t), ("/", t), ("body", body.transform),
            ("eye", null), ("body/ey", null), ("bod/eye", null), ("body/eye/x", null),
        })
            Assert.Same(expect, t.Find(path));
        // The lookups above have already run the code once, so first-call costs stay out of the
        // count. The counter covers this thread only, which keeps work on other threads out of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) t.Find("body/eye");
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void World_positions_follow_parents_rotation_and_scale()
    {
        using var w = GameWorld.CreateForTests();
        var p = new GameObject("p");
        p.transform.position = new Vector3(10, 0, 0);
        p.transform.localRotation = 90;
        p.transform.localScale = new Vector3(2, 2, 1);
        var c = new GameObject("c");
        c.transform.SetParent(p.transform, false);
        c.transform.localPosition = new Vector3(1, 0, 0);
        // The local point (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // the parent to (10, 2).
        var pos = c.transform.position;
        Assert.Equal(10f, pos.X, 3);
        Assert.Equal(2f, pos.Y, 3);
        // Setting the world position runs the same steps backwards: (10, -4) less the parent is
        // (0, -4), turned back (-4, 0), and halved (-2, 0).
        c.transform.position = new Vector3(10, -4, 0);
        Assert.Equal(-2f, c.transform.localPosition.X, 3);
        // Passing true keeps the world position, so the local one must be rewritten when the
        // parent goes.
        c.transform.SetParent(null, true);
        Assert.Equal(new Vector3(10, -4, 0), c.transform.position);
    }

    [Fact]
    public void A_copy_points_into_itself_and_keeps_outside_references()
    {
        using var w = GameWorld.CreateForTests();
        var outside = new GameObject("outside");
        var original = new GameObject("enemy");
        var part = new GameObject("part");
        part.transform.SetParent(original.transform);
        var rec = part.AddComponent<Recorder>();
        var h = original.AddComponent<Holder>();
        h.target = outside;
        h.recorder = rec;
        h.list.Add(part);
        // The listener is bound to this Holder; the copy's event must call the copy's own Count
        // instead.
        h.clicked.AddListener(h.Count);

        var copy = GameObject.Instantiate(original);
        var hc = copy.GetComponent<Holder>();
        Assert.NotSame(h, hc);
        Assert.Same(outside, hc.target);
        // References to objects inside the copied tree move to their counterparts, while the one
        // to outside stays.
        Assert.Same(copy.transform.Find("part").GetComponent<Recorder>(), hc.recorder);
        Assert.NotSame(h.list, hc.list);
        Assert.Same(copy.transform.Find("part").gameObject, hc.list[0]);
        hc.clicked.Invoke();
        Assert.Equal(0, h.clicks);
        Assert.Equal(1, hc.clicks);
    }
}
