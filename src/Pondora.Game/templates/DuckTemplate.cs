/// <summary>
/// The duck template, registered under "Duck/Duck". A duck is a root object with the appearance and
/// animation components and fifteen sprite parts below two pose objects:
///
///   Duck                      DuckSpriteManagement, DuckSpriteAnimationControl, Animator
///     shadowbody              stays on the ground while the duck hops and tumbles
///     Pivot                   the whole duck's pose (hops, tumbles, leans)
///       leg1, leg2
///       Upper                 the body's bob over the legs
///         backpack body textureBody costume beak eyeBack eyeFront eyeClose eyeHurt hair hat
///         wingRoot            the shoulder joint the wing turns about
///           wing
///
/// The origin is the centre of the body; the feet touch the ground at <see cref="FeetY"/>. At scale 1 the
/// duck is about 2.4 units wide and faces right. Parts are placed on the one shared geometry the
/// artist draws them against, so any hair, hat, eye, pattern, shirt and backpack line up.
/// </summary>
public static class DuckTemplate
{
    public const string Path = "Duck/Duck";

    /// <summary>Where the feet meet the ground, in the duck's local units.</summary>
    public const float FeetY = -1.42f;

    /// <summary>A part's place: parent pose object, local offset, base drawing order, scale and default sprite.</summary>
    public readonly record struct PartPlace(string Name, string Parent, float X, float Y, int Order, float Scale, string Sprite);

    /// <summary>Back to front. Body-coloured parts are drawn in greys, so tinting keeps their shading.</summary>
    public static readonly PartPlace[] Places =
    {
        new("shadowbody", "", -0.02f, -1.50f, 0, 1f, "duck_shadow"),
        new("backpack", "Upper", -0.94f, -0.20f, 1, 1f, null),
        new("leg1", "Pivot", -0.36f, -1.20f, 2, 1f, "duck_leg1"),
        new("leg2", "Pivot", 0.26f, -1.20f, 3, 1f, "duck_leg2"),
        new("body", "Upper", 0f, 0f, 4, 1f, "duck_body"),
        new("textureBody", "Upper", 0f, 0f, 5, 224f / 148f, null),
        new("costume", "Upper", 0f, -0.56f, 6, 1f, null),
        // The wing hangs from a shoulder joint, so beats and the glide turn it about the shoulder.
        new("wing", "wingRoot", -0.38f, -0.25f, 7, 1f, "duck_wing"),
        new("beak", "Upper", 1.06f, 0.06f, 8, 1f, "duck_beak"),
        new("eyeBack", "Upper", 0.60f, 0.38f, 9, 1f, null),
        new("eyeFront", "Upper", 0.60f, 0.38f, 10, 1f, null),
        new("eyeClose", "Upper", 0.60f, 0.38f, 11, 1f, "duck_eye_close"),
        new("eyeHurt", "Upper", 0.60f, 0.38f, 12, 1f, "duck_eye_hurt"),
        new("hair", "Upper", 0.34f, 1.60f, 13, 1f, null),
        new("hat", "Upper", 0.34f, 1.60f, 14, 1f, null),
    };

    /// <summary>Registers the template (safe to call more than once).</summary>
    public static void Register() => Templates.Register(Path, () => Build());

    /// <summary>
    /// A fresh duck. Call through the template inside a running world, so the duck wakes once it is complete:
    /// <c>Templates.Get("Duck/Duck").Instantiate(parent)</c>, then set the profile before the next frame.
    /// </summary>
    public static GameObject Build(DuckSpriteManagement.profileList profile = DuckSpriteManagement.profileList.npc)
    {
        var root = new GameObject("Duck");
        var pivot = new GameObject("Pivot");
        pivot.transform.SetParent(root.transform, false);
        var upper = new GameObject("Upper");
        upper.transform.SetParent(pivot.transform, false);
        var wingRoot = new GameObject("wingRoot");
        wingRoot.transform.SetParent(upper.transform, false);
        wingRoot.transform.localPosition = new Vector3(DuckClips.WingX, DuckClips.WingY, 0);

        var parts = new Dictionary<string, GameObject>();
        foreach (var p in Places)
        {
            var part = new GameObject(p.Name);
            var parent = p.Parent switch { "Pivot" => pivot, "Upper" => upper, "wingRoot" => wingRoot, _ => root };
            part.transform.SetParent(parent.transform, false);
            part.transform.localPosition = new Vector3(p.X, p.Y, 0);
            part.transform.localScale = new Vector3(p.Scale, p.Scale, 1);
            var r = part.AddComponent<SpriteRenderer>();
            r.sortingOrder = p.Order;
            if (p.Sprite != null) r.sprite = ResourcesFast.LoadSprite(p.Sprite);
            parts[p.Name] = part;
        }

        var look = root.AddComponent<DuckSpriteManagement>();
        look.profile = profile;
        look.eyeFront = parts["eyeFront"];
        look.eyeBack = parts["eyeBack"];
        look.eyeClose = parts["eyeClose"];
        look.eyeHurt = parts["eyeHurt"];
        look.hair = parts["hair"];
        look.beak = parts["beak"];
        look.body = parts["body"];
        look.wing = parts["wing"];
        look.textureBody = parts["textureBody"];
        look.leg1 = parts["leg1"];
        look.leg2 = parts["leg2"];
        look.shadowbody = parts["shadowbody"];
        look.backpack = parts["backpack"];
        look.hat = parts["hat"];
        look.costume = parts["costume"];

        DuckAnimatorSetup.Attach(root, parts);
        return root;
    }
}
