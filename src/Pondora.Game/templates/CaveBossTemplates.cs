/// <summary>
/// The two bosses of the boss list: "Cave/Boss/Grumblecrag" (identity "1") and
/// "Cave/Boss/EmberMoth" (identity "2"). Each has a hit object on the enemy layer with its hit
/// points, which the duck's shots wear down, and a corpse that tumbles away when it falls.
/// </summary>
public static class CaveBossTemplates
{
    public const string Crab = "Cave/Boss/Grumblecrag", Moth = "Cave/Boss/EmberMoth", CrabCorpse = "Cave/Boss/GrumblecragFallen", MothCorpse = "Cave/Boss/EmberMothFallen";
    public static readonly string[] BossList = { Crab, Moth };

    public static void Register()
    {
        Templates.Register(Crab, () => Boss("Grumblecrag", 1, "crab", 12f, 1.3f, CaveObjectTemplates.Boulder, new Vector2(8f, -2.3f), CrabCorpse));
        Templates.Register(Moth, () => Boss("EmberMoth", 2, "moth", 16f, 1.2f, CaveObjectTemplates.Ember, new Vector2(7.5f, 3.2f), MothCorpse));
        Templates.Register(CrabCorpse, () => Corpse("crab1"));
        Templates.Register(MothCorpse, () => Corpse("moth1"));
    }

    private static GameObject Boss(string name, int kind, string art, float hp, float radius, string shot, Vector2 home, string corpse)
    {
        var root = new GameObject(name) { layer = CaveLayers.Enemy };
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite("cave/bosses/" + art + "1");
        sr.sortingOrder = 18;
        var boss = root.AddComponent<CaveBoss>();
        boss.kind = kind;
        boss.body = sr;
        boss.frames.Add(sr.sprite);
        boss.frames.Add(Resources.LoadSprite("cave/bosses/" + art + "2"));
        boss.shot = Templates.Get(shot);
        boss.home = home;

        var hit = new GameObject("hit") { layer = CaveLayers.Enemy };
        hit.transform.SetParent(root.transform, false);
        var c = hit.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        var hpo = hit.AddComponent<HpObject>();
        hpo.HP = hp;
        hpo.mainObject = root;
        hpo.identity = kind.ToString();
        hpo.deadObject = Templates.Get(corpse);

        var warn = new GameObject("warning");
        warn.transform.SetParent(root.transform, false);
        warn.transform.localPosition = new Vector3(-2.4f, 2.2f, 0f);
        var wr = warn.AddComponent<SpriteRenderer>();
        wr.sprite = Resources.LoadSprite("cave/hazards/warning");
        wr.sortingOrder = 19;
        boss.warning = warn;
        return root;
    }

    private static GameObject Corpse(string art)
    {
        var go = new GameObject("boss corpse");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite("cave/bosses/" + art);
        sr.color = new Color(0.8f, 0.8f, 0.85f);
        sr.sortingOrder = 18;
        return go;
    }
}
