/// <summary>
/// The looks of the four suits, the birth effect and the jetpacks: a body picture with an animator
/// whose states bob, stretch and spin it. The pictures are TEMPORARY run-time shapes
/// (<see cref="CavePlaceholderArt"/>) until the artist draws the suits.
/// </summary>
public static class CaveSceneSuitArt
{
    public static T Form<T>(string name, string colour, string[] states) where T : Suit, new()
    {
        var go = new GameObject(name);
        var body = new GameObject("body");
        body.transform.SetParent(go.transform, false);
        var r = body.AddComponent<SpriteRenderer>();
        r.sprite = CavePlaceholderArt.Blob("suit_" + name, 220, 180, Color.FromHex(colour), 6);
        r.sortingOrder = 30;
        var suit = go.AddComponent<T>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(name, states);
        suit.animator = animator;
        return suit;
    }

    /// <summary>One controller per form: every state a short move of the body (a bob, a stretch, a spin).</summary>
    private static AnimatorController Controller(string name, string[] states)
    {
        var c = new AnimatorController(name);
        foreach (var s in states)
        {
            bool loop = s.Contains("run") || s.Contains("hang") || s == "ride";
            var clip = new AnimationClip(s, loop, loop ? 0.4f : 0.5f);
            if (loop) clip.SetCurve("body", AnimationProperty.LocalPositionY, AnimationCurve.LinearKeys((0f, 0f), (0.2f, 0.08f), (0.4f, 0f)));
            else if (s.Contains("flap") || s.Contains("jump")) clip.SetCurve("body", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 1f), (0.15f, 0.8f), (0.5f, 1f)));
            else clip.SetCurve("body", AnimationProperty.LocalRotationZ, AnimationCurve.LinearKeys((0f, 0f), (0.5f, -25f)));
            c.AddState(s, clip);
        }
        return c;
    }

    public static void Vine(VineViper viper)
    {
        var armpos = new GameObject("armpos");
        armpos.transform.SetParent(viper.transform, false);
        armpos.transform.localPosition = new Vector3(0.6f, 0.6f, 0f);
        viper.armpos = armpos;

        var arm = new GameObject("arm") { layer = CaveLayers.Debris };
        var r = arm.AddComponent<SpriteRenderer>();
        r.sprite = CavePlaceholderArt.Blob("vine_tip", 40, 40, Color.FromHex("#4E9F3D"), 3);
        r.sortingOrder = 31;
        var body = arm.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        var c = arm.AddComponent<CircleCollider2D>();
        c.radius = 0.15f;
        c.isTrigger = true;
        arm.SetScaleXYZ(0f);
        viper.arm = arm;

        var line = viper.gameObject.AddComponent<LineRenderer>();
        line.width = 0.08f;
        line.color = Color.FromHex("#4E9F3D");
        viper.line = line;
    }

    /// <summary>The appearing effect of the forms and of a suit introduction: "born" and "vfx_born_animated".</summary>
    public static GameObject BornEffect()
    {
        var go = new GameObject("BornEffect");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = CavePlaceholderArt.Blob("born", 200, 200, Color.FromHex("#FFF4DC").WithAlpha(0.8f), 0);
        r.sortingOrder = 32;
        var c = new AnimatorController("born");
        foreach (var s in new[] { "idle", "born", "vfx_born_animated" })
        {
            var clip = new AnimationClip(s, false, s == "idle" ? 0.1f : 0.6f);
            if (s == "idle") clip.SetCurve("", AnimationProperty.ColorA, AnimationCurve.Constant(0f, 0.1f, 0f));
            else clip.SetCurve("", AnimationProperty.ColorA, AnimationCurve.LinearKeys((0f, 1f), (0.6f, 0f)));
            c.AddState(s, clip);
        }
        go.AddComponent<Animator>().runtimeAnimatorController = c;
        return go;
    }

    /// <summary>The five jetpacks' flight objects on the duck's back, parked out of sight.</summary>
    public static List<CaveJetpack> Jetpacks(Transform parent)
    {
        string[] colours = { "#B8B3A8", "#4D96FF", "#2EC4B6", "#9B5DE5", "#FFC93C" };
        var list = new List<CaveJetpack>();
        for (int i = 0; i < colours.Length; i++)
        {
            var go = new GameObject("jetpack" + i);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(-1000f, -1000f, -1000f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = CavePlaceholderArt.Blob("jetpack" + i, 90, 130, Color.FromHex(colours[i]), 5);
            r.sortingOrder = 3;
            var c = new AnimatorController("jetpack");
            c.AddState("charge", new AnimationClip("charge", true, 0.2f).SetCurve("", AnimationProperty.LocalScaleX, AnimationCurve.LinearKeys((0f, 1f), (0.1f, 1.1f), (0.2f, 1f))));
            c.AddState("fly", new AnimationClip("fly", true, 0.3f).SetCurve("", AnimationProperty.LocalRotationZ, AnimationCurve.LinearKeys((0f, -4f), (0.15f, 4f), (0.3f, -4f))));
            var a = go.AddComponent<Animator>();
            a.runtimeAnimatorController = c;
            var jet = go.AddComponent<CaveJetpack>();
            jet.animator = a;
            list.Add(jet);
        }
        return list;
    }
}
