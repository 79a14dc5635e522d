using ExtraAPI;

/// <summary>
/// Developer scenes "Cave Cast &lt;zone&gt;" that line up a zone's cast on a stretch of its own
/// floor under its background, for screenshots and a look at the pictures: each member holds still
/// where it stands (spinners spin, cinders circle), the last one still shows its warning mark, and
/// the zone's flock stands as a wall with its gap at the right.
/// </summary>
public static class CastShowcase
{
    public const string ScenePrefix = "Cave Cast ";

    public static void Register(SceneRegistry registry)
    {
        foreach (var zone in CaveZones.All)
        {
            string z = zone.name;
            registry.Register(ScenePrefix + z, _ => Build(z));
        }
    }

    private static void Build(string zone)
    {
        ShowcaseStage.Build(zone, 3.4f);

        // The members spread over the view from the left, and the flock's wall with its gap on the right.
        var kinds = CaveCast.Of(zone);
        for (int k = 0; k < kinds.Length; k++)
        {
            float x = -6.3f + k * 10.2f / kinds.Length;
            var go = Templates.Get(kinds[k]).Instantiate(new Vector3(x, Height(kinds[k]), 0f));
            Hold(go, warning: k == kinds.Length - 1);
            Companions(kinds[k], go);
        }
        for (float h = 0.6f; h < 6.4f; h += 0.72f)
        {
            if (h > 2.2f && h < 4.6f) continue;
            var d = Templates.Get(CaveCast.Drifter(zone)).Instantiate(new Vector3(6.6f, h, 0f));
            Hold(d, warning: false);
        }
    }

    private static float Height(string kind) => kind == CaveCast.Thrower ? 5.2f : CaveCast.ShowHeight(kind);

    /// <summary>The swarm's bees strung out behind the queen; the boomerang on its way out.</summary>
    private static void Companions(string kind, GameObject leader)
    {
        var p = leader.transform.position;
        if (kind == CaveCast.Queen)
            for (int i = 1; i <= 3; i++)
            {
                var bee = Templates.Get(CaveCast.Bee).Instantiate(new Vector3(p.X + i * 0.9f, p.Y + 0.3f * i, 0f));
                Hold(bee, warning: false);
            }
        if (kind == CaveCast.Thrower)
        {
            var b = Templates.Get(CaveCast.Boomerang).Instantiate(new Vector3(p.X - 2.6f, p.Y - 1.3f, 0f));
            Hold(b, warning: false);
        }
    }

    private static void Hold(GameObject go, bool warning)
    {
        foreach (var m in go.GetComponents<MovingBehavior>()) m.enabled = false;
        foreach (var b in go.GetComponents<BoomerangAngle>()) b.enabled = false;
        foreach (var g in go.GetComponentsInChildren<SpawnGate>()) g.enabled = false;
        var actor = go.GetComponent<CastActor>();
        actor.lifeTime = float.MaxValue;
        actor.warnTime = warning ? float.MaxValue : 0f;
    }
}
