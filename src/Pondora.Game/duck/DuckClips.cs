/// <summary>
/// The duck's 33 actings as key frames. The duck faces right; y is up; a positive rotation turns
/// anticlockwise, so a forward lean or a nose-down dive is negative. Loops begin and end on the same
/// pose, so replays and the run's hand-over to "stand" happen without a jump.
/// Any property an acting leaves out is held at the template's rest pose (see <see cref="Rest"/>).
/// </summary>
public static class DuckClips
{
    public const string Pivot = "Pivot", Upper = "Pivot/Upper", Leg1 = "Pivot/leg1", Leg2 = "Pivot/leg2",
        Wing = "Pivot/Upper/wingRoot", Shadow = "shadowbody";
    public static readonly string[] Eyes = { "Pivot/Upper/eyeBack", "Pivot/Upper/eyeFront", "Pivot/Upper/eyeClose", "Pivot/Upper/eyeHurt" };
    public const string X = "LocalPositionX", Y = "LocalPositionY", R = "LocalRotationZ", SX = "LocalScaleX", SY = "LocalScaleY", On = "Active";

    // Rest positions of the animated pose objects (the template puts them there).
    public const float Leg1X = -0.36f, Leg2X = 0.26f, LegY = -1.20f, EyeX = 0.60f, EyeY = 0.38f, WingX = 0.10f, WingY = -0.13f, ShadowY = -1.50f;

    /// <summary>The rest value of a property of a pose object, used where an acting does not key it.</summary>
    public static float Rest(string path, string property) => (path, property) switch
    {
        (_, SX or SY or On) => 1f,
        (_, R) => 0f,
        (Leg1, X) => Leg1X,
        (Leg2, X) => Leg2X,
        (Leg1 or Leg2, Y) => LegY,
        (Wing, X) => WingX,
        (Wing, Y) => WingY,
        (Shadow, X) => -0.02f,
        (Shadow, Y) => ShadowY,
        _ when Eyes.Contains(path) => property == X ? EyeX : EyeY,
        _ => 0f,
    };

    public static IReadOnlyList<DuckActingKeys> All { get; } = Build();

    private static DuckActingKeys Clip(string name, float length, bool loop) => new() { name = name, length = length, loop = loop };

    private static DuckActingKeys EyesKey(this DuckActingKeys c, string property, params float[] keys)
    {
        foreach (var e in Eyes) c.Key(e, property, keys);
        return c;
    }

    /// <summary>Legs drawn up under the body, as in flight and in the air.</summary>
    private static DuckActingKeys Tucked(this DuckActingKeys c, float lift = 0.14f) => c
        .Hold(Leg1, X, Leg1X - 0.10f).Hold(Leg1, Y, LegY + lift).Hold(Leg1, R, 35f)
        .Hold(Leg2, X, Leg2X - 0.16f).Hold(Leg2, Y, LegY + lift).Hold(Leg2, R, 45f);

    /// <summary>No legs and no ground shadow: the duck sits in the water.</summary>
    private static DuckActingKeys InWater(this DuckActingKeys c) => c.Hold(Leg1, On, 0f).Hold(Leg2, On, 0f).Hold(Shadow, On, 0f);

    private static List<DuckActingKeys> Build()
    {
        var list = new List<DuckActingKeys>
        {
            // The stride: each leg swings forward lifted and back planted; the body bobs once per step and rocks forward.
            Clip("run", 0.4f, true)
                .Key(Leg1, X, 0f, Leg1X, 0.1f, Leg1X + 0.2f, 0.2f, Leg1X, 0.3f, Leg1X - 0.16f, 0.4f, Leg1X)
                .Key(Leg1, Y, 0f, LegY, 0.05f, LegY + 0.12f, 0.12f, LegY, 0.4f, LegY)
                .Key(Leg1, R, 0f, 0f, 0.1f, -22f, 0.2f, 0f, 0.3f, 18f, 0.4f, 0f)
                .Key(Leg2, X, 0f, Leg2X, 0.1f, Leg2X - 0.16f, 0.2f, Leg2X, 0.3f, Leg2X + 0.2f, 0.4f, Leg2X)
                .Key(Leg2, Y, 0f, LegY, 0.2f, LegY, 0.25f, LegY + 0.12f, 0.32f, LegY, 0.4f, LegY)
                .Key(Leg2, R, 0f, 0f, 0.1f, 18f, 0.2f, 0f, 0.3f, -22f, 0.4f, 0f)
                .Key(Upper, Y, 0f, 0f, 0.1f, 0.08f, 0.2f, 0f, 0.3f, 0.08f, 0.4f, 0f)
                .Key(Upper, R, 0f, 0f, 0.1f, -5f, 0.2f, 0f, 0.3f, -5f, 0.4f, 0f)
                .Then("stand"),

            // Tumbling through the air, legs splayed.
            Clip("fall", 0.7f, true)
                .KeyLinear(Pivot, R, 0f, 0f, 0.7f, -360f)
                .Hold(Leg1, R, 40f).Hold(Leg2, R, -35f).Hold(Leg1, Y, LegY + 0.08f).Hold(Leg2, Y, LegY + 0.08f)
                .Key(Upper, SY, 0f, 1f, 0.35f, 1.06f, 0.7f, 1f),

            // Three quick pecks at the ground.
            Clip("eat", 0.9f, false)
                .Key(Upper, R, 0f, 0f, 0.15f, -28f, 0.25f, -12f, 0.38f, -30f, 0.48f, -12f, 0.6f, -28f, 0.9f, 0f)
                .Key(Upper, Y, 0f, 0f, 0.15f, -0.12f, 0.25f, -0.05f, 0.38f, -0.14f, 0.48f, -0.05f, 0.6f, -0.12f, 0.9f, 0f)
                .Then("stand"),

            // Breathing.
            Clip("stand", 1.6f, true)
                .Key(Upper, SY, 0f, 1f, 0.8f, 1.03f, 1.6f, 1f)
                .Key(Upper, SX, 0f, 1f, 0.8f, 0.99f, 1.6f, 1f)
                .Key(Upper, Y, 0f, 0f, 0.8f, 0.02f, 1.6f, 0f),

            // Afloat: low in the water, rocking on the waves.
            Clip("swim", 1.2f, true).InWater()
                .Key(Pivot, Y, 0f, -0.55f, 0.6f, -0.47f, 1.2f, -0.55f)
                .Key(Pivot, R, 0f, 3f, 0.6f, -3f, 1.2f, 3f),
            Clip("swimToDive", 0.45f, false).InWater()
                .Key(Pivot, Y, 0f, -0.55f, 0.15f, -0.45f, 0.45f, -0.95f)
                .Key(Pivot, R, 0f, 0f, 0.15f, 10f, 0.45f, -70f)
                .Then("diveLoop"),
            // Under water: nose down a little, feet kicking behind.
            Clip("diveLoop", 0.6f, true)
                .Hold(Pivot, R, -14f).Hold(Shadow, On, 0f)
                .Key(Leg1, R, 0f, 45f, 0.3f, 75f, 0.6f, 45f)
                .Key(Leg2, R, 0f, 75f, 0.3f, 45f, 0.6f, 75f)
                .Hold(Leg1, X, Leg1X - 0.2f).Hold(Leg2, X, Leg2X - 0.3f)
                .Key(Pivot, Y, 0f, 0f, 0.3f, 0.04f, 0.6f, 0f),
            Clip("diveToSwim", 0.45f, false)
                .Hold(Shadow, On, 0f)
                .Key(Pivot, R, 0f, -14f, 0.25f, 30f, 0.45f, 0f)
                .Key(Pivot, Y, 0f, -0.95f, 0.25f, -0.4f, 0.45f, -0.55f)
                .Key(Leg1, On, 0f, 1f, 0.25f, 0f).Key(Leg2, On, 0f, 1f, 0.25f, 0f)
                .Then("swim"),

            // Take-off: crouch, then spring into the air with the legs drawn up.
            Clip("standToFly", 0.35f, false)
                .Key(Upper, SY, 0f, 1f, 0.12f, 0.84f, 0.24f, 1.1f, 0.35f, 1f)
                .Key(Pivot, Y, 0f, 0f, 0.12f, -0.08f, 0.35f, 0.3f)
                .Key(Pivot, R, 0f, 0f, 0.35f, -8f)
                .Key(Leg1, R, 0f, 0f, 0.35f, 35f).Key(Leg2, R, 0f, 0f, 0.35f, 45f)
                .Key(Wing, R, 0f, 0f, 0.35f, 20f)
                .Then("flyLoop"),
            // The wing beats; the body rises a little on every down stroke.
            Clip("flyLoop", 0.3f, true).Tucked()
                .Key(Wing, R, 0f, 20f, 0.15f, -55f, 0.3f, 20f)
                .Key(Wing, SY, 0f, 1f, 0.15f, 0.75f, 0.3f, 1f)
                .Key(Pivot, Y, 0f, 0.3f, 0.1f, 0.38f, 0.3f, 0.3f)
                .Hold(Pivot, R, -8f),
            Clip("flyToStand", 0.35f, false)
                .Key(Pivot, Y, 0f, 0.3f, 0.22f, 0f)
                .Key(Pivot, R, 0f, -8f, 0.22f, 0f)
                .Key(Upper, SY, 0f, 1f, 0.22f, 0.86f, 0.35f, 1f)
                .Key(Leg1, R, 0f, 35f, 0.2f, 0f).Key(Leg2, R, 0f, 45f, 0.2f, 0f)
                .Key(Wing, R, 0f, 20f, 0.2f, 0f)
                .Then("stand"),

            // Scrambling up a ledge: leaning up, the feet pushing in turn.
            Clip("climb", 0.5f, true)
                .Hold(Pivot, R, 24f)
                .Key(Leg1, Y, 0f, LegY, 0.25f, LegY + 0.3f, 0.5f, LegY)
                .Key(Leg2, Y, 0f, LegY + 0.3f, 0.25f, LegY, 0.5f, LegY + 0.3f)
                .Key(Leg1, R, 0f, 0f, 0.25f, -30f, 0.5f, 0f)
                .Key(Leg2, R, 0f, -30f, 0.25f, 0f, 0.5f, -30f)
                .Key(Upper, Y, 0f, 0f, 0.25f, 0.06f, 0.5f, 0f),

            Clip("standToFlyUp", 0.35f, false)
                .Key(Upper, SY, 0f, 1f, 0.12f, 0.82f, 0.24f, 1.12f, 0.35f, 1f)
                .Key(Pivot, Y, 0f, 0f, 0.12f, -0.08f, 0.35f, 0.35f)
                .Key(Pivot, R, 0f, 0f, 0.35f, 28f)
                .Key(Leg1, R, 0f, 0f, 0.35f, 35f).Key(Leg2, R, 0f, 0f, 0.35f, 45f)
                .Then("flyUpLoop"),
            // Climbing flight: nose up, bigger and quicker beats.
            Clip("flyUpLoop", 0.24f, true).Tucked()
                .Key(Wing, R, 0f, 30f, 0.12f, -70f, 0.24f, 30f)
                .Key(Wing, SY, 0f, 1f, 0.12f, 0.7f, 0.24f, 1f)
                .Key(Pivot, Y, 0f, 0.35f, 0.08f, 0.45f, 0.24f, 0.35f)
                .Hold(Pivot, R, 28f),

            Clip("lookUp", 1.2f, true)
                .Hold(Upper, R, 12f).EyesKey(Y, 0f, EyeY + 0.06f, 0.6f, EyeY + 0.08f, 1.2f, EyeY + 0.06f).EyesKey(X, 0f, EyeX - 0.02f, 1.2f, EyeX - 0.02f),
            Clip("lookDown", 1.2f, true)
                .Hold(Upper, R, -12f).EyesKey(Y, 0f, EyeY - 0.06f, 0.6f, EyeY - 0.08f, 1.2f, EyeY - 0.06f).EyesKey(X, 0f, EyeX + 0.02f, 1.2f, EyeX + 0.02f),

            // A hop with one big wing beat.
            Clip("jumpWing", 0.45f, false).Tucked(0.1f)
                .Key(Wing, R, 0f, 20f, 0.12f, -60f, 0.28f, 30f, 0.45f, 0f)
                .Key(Pivot, R, 0f, 0f, 0.15f, 12f, 0.45f, 4f)
                .Key(Upper, SY, 0f, 0.9f, 0.12f, 1.08f, 0.3f, 1f),
        };

        list.AddRange(StoryPoses());
        list.AddRange(new[]
        {
            // On a rope: upright, feet gripping it in front of the body.
            Clip("climbRope_still", 1.6f, true)
                .Hold(Leg1, X, -0.02f).Hold(Leg2, X, 0.08f).Hold(Leg1, Y, LegY + 0.2f).Hold(Leg2, Y, LegY + 0.1f)
                .Hold(Leg1, R, -35f).Hold(Leg2, R, 25f).Hold(Shadow, On, 0f)
                .Key(Pivot, R, 0f, 2f, 0.8f, -2f, 1.6f, 2f),
            Clip("climbRope_up", 0.5f, true)
                .Hold(Leg1, X, -0.02f).Hold(Leg2, X, 0.08f).Hold(Shadow, On, 0f)
                .Key(Leg1, Y, 0f, LegY + 0.3f, 0.25f, LegY, 0.5f, LegY + 0.3f)
                .Key(Leg2, Y, 0f, LegY, 0.25f, LegY + 0.3f, 0.5f, LegY)
                .Key(Leg1, R, 0f, -35f, 0.5f, -35f).Key(Leg2, R, 0f, 25f, 0.5f, 25f)
                .Key(Upper, Y, 0f, 0f, 0.25f, 0.1f, 0.5f, 0f),
            // Sliding down: feet together, the body shaking a little.
            Clip("climbRope_down", 0.2f, true)
                .Hold(Leg1, X, 0.0f).Hold(Leg2, X, 0.06f).Hold(Leg1, Y, LegY + 0.3f).Hold(Leg2, Y, LegY + 0.3f)
                .Hold(Leg1, R, -40f).Hold(Leg2, R, 30f).Hold(Shadow, On, 0f)
                .Key(Pivot, R, 0f, 1.5f, 0.1f, -1.5f, 0.2f, 1.5f)
                .Hold(Upper, SY, 1.04f),
            // Hovering under water.
            Clip("diveLoop_still", 1.4f, true)
                .Hold(Pivot, R, -5f).Hold(Shadow, On, 0f)
                .Key(Pivot, Y, 0f, 0f, 0.7f, 0.06f, 1.4f, 0f)
                .Key(Leg1, R, 0f, 20f, 0.7f, 40f, 1.4f, 20f)
                .Key(Leg2, R, 0f, 35f, 0.7f, 15f, 1.4f, 35f),
            // Gathering for a jump: squashed low.
            Clip("pre_jump", 0.15f, false)
                .Key(Upper, SY, 0f, 1f, 0.15f, 0.8f)
                .Key(Upper, SX, 0f, 1f, 0.15f, 1.06f)
                .Key(Upper, Y, 0f, 0f, 0.15f, -0.14f)
                .Key(Leg1, R, 0f, 0f, 0.15f, -12f).Key(Leg2, R, 0f, 0f, 0.15f, -12f),
            // Belly slides on slopes: leaning into the slope, feet out in front, rattling.
            Clip("slide_up", 0.2f, true)
                .Hold(Pivot, R, 20f).Hold(Upper, SY, 0.92f)
                .Hold(Leg1, X, Leg1X + 0.3f).Hold(Leg2, X, Leg2X + 0.28f).Hold(Leg1, R, -30f).Hold(Leg2, R, -30f)
                .Key(Pivot, Y, 0f, 0f, 0.1f, 0.025f, 0.2f, 0f),
            Clip("slide_down", 0.2f, true)
                .Hold(Pivot, R, -20f).Hold(Upper, SY, 0.88f).Hold(Upper, R, 8f)
                .Hold(Leg1, X, Leg1X + 0.34f).Hold(Leg2, X, Leg2X + 0.3f).Hold(Leg1, R, -45f).Hold(Leg2, R, -45f)
                .Key(Pivot, Y, 0f, 0f, 0.1f, 0.025f, 0.2f, 0f),
            // Gliding: the wing held spread, the body riding the air.
            Clip("glide", 1.0f, true).Tucked()
                .Hold(Wing, R, -48f).Hold(Wing, SX, 1.15f)
                .Key(Pivot, Y, 0f, 0.3f, 0.5f, 0.36f, 1.0f, 0.3f)
                .Key(Pivot, R, 0f, -4f, 0.5f, -7f, 1.0f, -4f),
            Clip("glide_down", 0.6f, true).Tucked()
                .Key(Wing, R, 0f, -34f, 0.3f, -40f, 0.6f, -34f).Hold(Wing, SX, 1.1f)
                .Hold(Pivot, R, -22f)
                .Key(Pivot, Y, 0f, 0.3f, 0.3f, 0.27f, 0.6f, 0.3f),
        });
        return list;
    }

    /// <summary>Held poses of the cave's story scenes, each with a little life of its own.</summary>
    private static IEnumerable<DuckActingKeys> StoryPoses() => new[]
    {
        // Startled: leaps back, eyes wide.
        Clip("area1_p1", 1.2f, true)
            .Hold(Upper, R, 14f).EyesKey(SX, 0f, 1.18f, 1.2f, 1.18f).EyesKey(SY, 0f, 1.18f, 1.2f, 1.18f)
            .Key(Pivot, Y, 0f, 0f, 0.12f, 0.16f, 0.26f, 0f, 1.2f, 0f)
            .Key(Pivot, X, 0f, 0f, 0.26f, -0.08f, 1.2f, 0f),
        // Puzzling over something on the ground, head cocked.
        Clip("area4_C_p3", 2f, true)
            .Key(Upper, R, 0f, -16f, 1f, -20f, 2f, -16f).EyesKey(Y, 0f, EyeY - 0.05f, 2f, EyeY - 0.05f)
            .Hold(Leg2, X, Leg2X + 0.12f),
        // Overjoyed: little bouncing hops.
        Clip("area4_C_p5", 0.5f, true)
            .Key(Pivot, Y, 0f, 0f, 0.2f, 0.32f, 0.4f, 0f, 0.5f, 0f)
            .Key(Upper, SY, 0f, 0.9f, 0.1f, 1.06f, 0.4f, 1f, 0.5f, 0.9f)
            .Key(Leg1, R, 0f, 0f, 0.2f, 25f, 0.4f, 0f, 0.5f, 0f).Key(Leg2, R, 0f, 0f, 0.2f, 30f, 0.4f, 0f, 0.5f, 0f),
        // Frightened: crouched low and shivering.
        Clip("area502_B_p2", 0.12f, true)
            .Hold(Upper, SY, 0.88f).Hold(Upper, Y, -0.1f).Hold(Upper, R, 6f)
            .Key(Pivot, X, 0f, -0.025f, 0.06f, 0.025f, 0.12f, -0.025f),
        // Knocked flat on its back, feet in the air, breathing.
        Clip("area502_B_p3", 1.6f, true)
            .Hold(Pivot, R, 160f).Hold(Pivot, Y, -0.4f)
            .Hold(Leg1, R, 20f).Hold(Leg2, R, -15f)
            .Key(Upper, SX, 0f, 1f, 0.8f, 1.04f, 1.6f, 1f),
        // Gazing up in wonder, swaying slowly.
        Clip("area6_p1", 2.4f, true)
            .Key(Upper, R, 0f, 20f, 1.2f, 24f, 2.4f, 20f).EyesKey(Y, 0f, EyeY + 0.07f, 2.4f, EyeY + 0.07f)
            .Key(Pivot, X, 0f, 0f, 1.2f, -0.04f, 2.4f, 0f),
        // Victory: a spinning jump, then a proud pause.
        Clip("area6_p7", 1.4f, true)
            .Key(Pivot, Y, 0f, 0f, 0.35f, 0.6f, 0.7f, 0f, 1.4f, 0f)
            .Key(Pivot, R, 0f, 0f, 0.7f, 360f, 1.4f, 360f)
            .Key(Upper, SY, 0f, 1f, 0.7f, 1f, 0.8f, 0.88f, 0.95f, 1.04f, 1.1f, 1f, 1.4f, 1f),
    };
}
