/// <summary>
/// The looks of the four suits, the birth effect and the jetpacks, from the pictures under
/// cave/suits, cave/fx and cave/jetpack. A suit is a body picture whose animator steps through the
/// state's frames (with a small bob or squash on top) and a riding duck coloured like the player's.
/// </summary>
public static class CaveSceneSuitArt
{
    private const string Suits = "cave/suits/", Fx = "cave/fx/", Jet = "cave/jetpack/";

    /// <summary>Where the riding duck sits on each suit (units from the suit's origin) and how big it is.</summary>
    private static readonly Dictionary<string, (float x, float y, float scale)> Riders = new()
    {
        ["firebird"] = (-0.36f, 0.48f, 0.6f),
        ["kong"] = (-0.40f, 0.60f, 0.6f),
        ["golem"] = (-0.38f, 0.76f, 0.6f),
        ["wind"] = (-0.20f, 0.02f, 0.62f),
    };

    /// <summary>One state of a suit: its frames in order, seconds per frame, whether it loops and its extra move.</summary>
    private sealed record StateLook(string[] frames, float frameTime, bool loop, string move = null);

    private static readonly Dictionary<string, StateLook> States = new()
    {
        ["duckgon_run"] = new(new[] { "firebird_run1", "firebird_run2", "firebird_run3", "firebird_run2" }, 0.1f, true, "bob"),
        ["duckgon_flap"] = new(new[] { "firebird_flap1", "firebird_flap2", "firebird_flap3", "firebird_flap2" }, 0.08f, false, "squash"),
        ["kong_run"] = new(new[] { "kong_run1", "kong_run2", "kong_run3", "kong_run2" }, 0.1f, true, "bob"),
        ["kong_stretch"] = new(new[] { "kong_stretch" }, 0.25f, false, "squash"),
        ["kong_jump"] = new(new[] { "kong_jump" }, 0.5f, false, "stretch"),
        ["kong_fall"] = new(new[] { "kong_fall" }, 0.5f, false),
        ["kong_hang"] = new(new[] { "kong_hang1", "kong_hang2" }, 0.2f, true, "sway"),
        ["run"] = new(new[] { "golem_run1", "golem_run2", "golem_run3", "golem_run2" }, 0.12f, true, "stomp"),
        ["jump"] = new(new[] { "golem_jump" }, 0.5f, false, "stretch"),
        ["golem_dashDown"] = new(new[] { "golem_dash" }, 0.5f, false, "squash"),
        ["ride"] = new(new[] { "wind_ride1", "wind_ride2", "wind_ride3" }, 0.1f, true, "bob"),
    };

    /// <summary>A suit form: <paramref name="look"/> names its pictures ("firebird", "kong", "golem" or "wind").</summary>
    public static T Form<T>(string name, string look, string[] states) where T : Suit, new()
    {
        var go = new GameObject(name);
        var body = new GameObject("body");
        body.transform.SetParent(go.transform, false);
        var r = body.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(Suits + States[states[0]].frames[0]);
        r.sortingOrder = 30;
        Rider(body.transform, look);
        var suit = go.AddComponent<T>();
        suit.guideSprite = Resources.LoadSprite(Suits + "guide_" + look);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(name, states);
        suit.animator = animator;
        return suit;
    }

    /// <summary>The duck in the saddle: a tinted body behind an untinted face, both behind the suit's picture.</summary>
    private static void Rider(Transform body, string look)
    {
        var (x, y, scale) = Riders[look];
        var rider = new GameObject("rider");
        rider.transform.SetParent(body, false);
        rider.transform.localPosition = new Vector3(x, y, 0f);
        rider.transform.localScale = new Vector3(scale, scale, 1f);
        var br = rider.AddComponent<SpriteRenderer>();
        br.sprite = Resources.LoadSprite(Suits + "rider_body");
        br.sortingOrder = 28;
        rider.AddComponent<CaveSuitRiderTint>();
        var face = new GameObject("face");
        face.transform.SetParent(rider.transform, false);
        var fr = face.AddComponent<SpriteRenderer>();
        fr.sprite = Resources.LoadSprite(Suits + "rider_face");
        fr.sortingOrder = 29;
    }

    private static AnimatorController Controller(string name, string[] states)
    {
        var c = new AnimatorController(name);
        foreach (var s in states)
        {
            var look = States[s];
            float length = look.frames.Length * look.frameTime;
            var clip = new AnimationClip(s, look.loop, length);
            clip.SetSpriteCurve("body", look.frames.Select((f, i) => new SpriteKey(i * look.frameTime, Resources.LoadSprite(Suits + f))).ToArray());
            switch (look.move)
            {
                case "bob":
                    clip.SetCurve("body", AnimationProperty.LocalPositionY, AnimationCurve.LinearKeys((0f, 0f), (length / 4f, 0.06f), (length / 2f, 0f), (length * 3f / 4f, 0.06f), (length, 0f)));
                    break;
                case "stomp":
                    clip.SetCurve("body", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 1f), (length / 4f, 0.95f), (length / 2f, 1f), (length * 3f / 4f, 0.95f), (length, 1f)));
                    break;
                case "squash":
                    clip.SetCurve("body", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 0.88f), (length * 0.5f, 1.06f), (length, 1f)));
                    break;
                case "stretch":
                    clip.SetCurve("body", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 1.1f), (0.25f, 1f)));
                    break;
                case "sway":
                    clip.SetCurve("body", AnimationProperty.LocalRotationZ, AnimationCurve.LinearKeys((0f, -4f), (length / 2f, 4f), (length, -4f)));
                    break;
            }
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
        r.sprite = Resources.LoadSprite(Suits + "vine_tip");
        r.sortingOrder = 31;
        var body = arm.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        var c = arm.AddComponent<CircleCollider2D>();
        c.radius = 0.15f;
        c.isTrigger = true;
        arm.SetScaleXYZ(0f);
        viper.arm = arm;

        var line = viper.gameObject.AddComponent<LineRenderer>();
        line.width = 0.1f;
        line.color = Color.FromHex("#4E9F3D");
        viper.line = line;
    }

    /// <summary>The appearing effect of the forms and of a suit introduction: "born" and "vfx_born_animated".</summary>
    public static GameObject BornEffect()
    {
        var go = new GameObject("BornEffect");
        var r = go.AddComponent<SpriteRenderer>();
        var frames = Enumerable.Range(1, 5).Select(i => Resources.LoadSprite(Fx + "born" + i)).ToArray();
        r.sprite = frames[0];
        r.sortingOrder = 32;
        var c = new AnimatorController("born");
        foreach (var s in new[] { "idle", "born", "vfx_born_animated" })
        {
            var clip = new AnimationClip(s, false, s == "idle" ? 0.1f : 0.6f);
            if (s == "idle") clip.SetCurve("", AnimationProperty.ColorA, AnimationCurve.Constant(0f, 0.1f, 0f));
            else
            {
                clip.SetSpriteCurve("", frames.Select((f, i) => new SpriteKey(i * 0.1f, f)).ToArray());
                clip.SetCurve("", AnimationProperty.ColorA, AnimationCurve.LinearKeys((0f, 1f), (0.35f, 1f), (0.6f, 0f)));
            }
            c.AddState(s, clip);
        }
        go.AddComponent<Animator>().runtimeAnimatorController = c;
        return go;
    }

    /// <summary>The five jetpacks' icons for the run's offer, best last.</summary>
    public static List<Sprite> JetpackIcons() => Enumerable.Range(0, 5).Select(i => Resources.LoadSprite(Jet + "icon" + i)).ToList();

    /// <summary>
    /// The five jetpacks' flight objects, parked out of sight. The controller puts a flight object
    /// two units above the duck's origin; its picture hangs from there onto the duck's back as the
    /// duck leans into its flying pose.
    /// </summary>
    public static List<CaveJetpack> Jetpacks(Transform parent)
    {
        var list = new List<CaveJetpack>();
        for (int i = 0; i < 5; i++)
        {
            var go = new GameObject("jetpack" + i);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(-1000f, -1000f, -1000f);
            var pack = new GameObject("pack");
            pack.transform.SetParent(go.transform, false);
            pack.transform.localPosition = new Vector3(-0.96f, -1.31f, 0f);
            pack.transform.localRotation = -8f;
            var r = pack.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite(Jet + "jet" + i + "_charge1");
            r.sortingOrder = 3;
            var c = new AnimatorController("jetpack");
            c.AddState("charge", new AnimationClip("charge", true, 0.2f).SetSpriteCurve("pack", Frames(i, "charge", 2, 0.1f)));
            c.AddState("fly", new AnimationClip("fly", true, 0.3f).SetSpriteCurve("pack", Frames(i, "fly", 3, 0.1f)));
            var a = go.AddComponent<Animator>();
            a.runtimeAnimatorController = c;
            var jet = go.AddComponent<CaveJetpack>();
            jet.animator = a;
            list.Add(jet);
        }
        return list;
    }

    private static SpriteKey[] Frames(int pack, string state, int count, float step) =>
        Enumerable.Range(0, count).Select(k => new SpriteKey(k * step, Resources.LoadSprite(Jet + "jet" + pack + "_" + state + (k + 1)))).ToArray();
}
