/// <summary>
/// The cave's small object templates: the duck's bullet, the spark it leaves, the corpse thrown off
/// by a knocked-out enemy and the floating coin number.
/// </summary>
public static class CaveTemplates
{
    public const string Bullet = "Cave/Bullet", BulletHit = "Cave/BulletHit", DeadEffect = "Cave/DeadEffect", CoinNumber = "Cave/CoinNumber";

    /// <summary>
    /// Hands over the four builder methods themselves, so no object is made and no sprite loaded by
    /// this method's own code.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Bullet, MakeBullet);
        Templates.Register(BulletHit, MakeSpark);
        Templates.Register(DeadEffect, MakeCorpse);
        Templates.Register(CoinNumber, MakeCoinNumber);
    }

    private static GameObject MakeBullet()
    {
        var go = new GameObject("bullet") { layer = CaveLayers.DuckBullet };
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite("cave/fx/bullet");
        r.sortingOrder = 20;
        var body = go.AddComponent<Rigidbody2D>();
        // No gravity, so the bullet keeps a level path; the corpse below leaves gravity at its
        // default and falls.
        body.gravityScale = 0f;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.14f;
        // As a trigger it reports overlaps without physically pushing what it touches.
        c.isTrigger = true;
        go.AddComponent<HitPlayerBullet>();
        return go;
    }

    private static GameObject MakeSpark()
    {
        var go = new GameObject("spark");
        var r = go.AddComponent<SpriteRenderer>();
        // Range(1, 3) yields 1, 2 and 3, so this loads spark1 to spark3 in playing order.
        var frames = Enumerable.Range(1, 3).Select(i => Resources.LoadSprite("cave/fx/spark" + i)).ToArray();
        r.sprite = frames[0];
        r.sortingOrder = 21;
        // The spark flares, then fades well before the object is removed.
        var c = new AnimatorController("spark");
        // The frames start at 0, 0.06 and 0.12 s. Alpha holds at 1 until 0.12 s, then drops in a
        // straight line to 0 at 0.3 s, so it is half gone at 0.21 s.
        c.AddState("spark", new AnimationClip("spark", false, 0.3f)
            .SetSpriteCurve("", frames.Select((f, i) => new SpriteKey(i * 0.06f, f)).ToArray())
            .SetCurve("", AnimationProperty.ColorA, AnimationCurve.LinearKeys((0f, 1f), (0.12f, 1f), (0.3f, 0f))));
        go.AddComponent<Animator>().runtimeAnimatorController = c;
        go.AddComponent<DestroyAfterDelay>().delay = 1f;
        return go;
    }

    /// <summary>
    /// The corpse has a body but no collider, so it drops through the ground instead of landing.
    /// Order 19 draws it behind bullets (20) and sparks (21).
    /// </summary>
    private static GameObject MakeCorpse()
    {
        var go = new GameObject("corpse");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite("cave/fx/corpse");
        r.sortingOrder = 19;
        go.AddComponent<Rigidbody2D>();
        return go;
    }

    private static GameObject MakeCoinNumber()
    {
        var go = new GameObject("coinval");
        var text = new GameObject("text");
        // The text is a child placed relative to the root, so moving the root carries the number
        // along.
        text.transform.SetParent(go.transform, false);
        var t = text.AddComponent<TextMesh>();
        t.characterSize = 0.4f;
        t.color = Color.FromHex("#FFC93C");
        t.outlineWidth = 0.06f;
        t.sortingOrder = 40;
        go.AddComponent<CoinNumber>();
        return go;
    }
}
