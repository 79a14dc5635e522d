/// <summary>
/// The cave's small object templates: the duck's bullet, the spark it leaves, the corpse thrown off
/// by a knocked-out enemy and the floating coin number.
/// </summary>
public static class CaveTemplates
{
    public const string Bullet = "Cave/Bullet", BulletHit = "Cave/BulletHit", DeadEffect = "Cave/DeadEffect", CoinNumber = "Cave/CoinNumber";

#pragma warning disable CA2255
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterAtLoad() => Register();
#pragma warning restore CA2255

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
        r.sprite = CavePlaceholderArt.Blob("bullet", 36, 24, Color.FromHex("#FFC93C"), 3);
        r.sortingOrder = 20;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.14f;
        c.isTrigger = true;
        go.AddComponent<HitPlayerBullet>();
        return go;
    }

    private static GameObject MakeSpark()
    {
        var go = new GameObject("spark");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = CavePlaceholderArt.Blob("spark", 40, 40, Color.FromHex("#FFF4DC"), 3);
        r.sortingOrder = 21;
        go.AddComponent<DestroyAfterDelay>().delay = 1f;
        return go;
    }

    private static GameObject MakeCorpse()
    {
        var go = new GameObject("corpse");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = CavePlaceholderArt.Blob("corpse", 60, 50, Color.FromHex("#9B5DE5"));
        r.sortingOrder = 19;
        go.AddComponent<Rigidbody2D>();
        return go;
    }

    private static GameObject MakeCoinNumber()
    {
        var go = new GameObject("coinval");
        var text = new GameObject("text");
        text.transform.SetParent(go.transform, false);
        var t = text.AddComponent<TextMesh>();
        t.characterSize = 0.32f;
        t.color = Color.FromHex("#FFC93C");
        t.outlineWidth = 0.03f;
        t.sortingOrder = 40;
        go.AddComponent<MoveUpAndFade>();
        return go;
    }
}
