/// <summary>
/// Gives a duck being built its animator and animation control. The controller is built once from
/// <see cref="DuckClips"/> and shared by every duck; each animator keeps its own playback.
/// </summary>
internal static class DuckAnimatorSetup
{
    private static readonly Lazy<AnimatorController> Shared = new(BuildController);

    public static AnimatorController Controller => Shared.Value;

    public static void Attach(GameObject root, Dictionary<string, GameObject> parts)
    {
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller;

        var control = root.AddComponent<DuckSpriteAnimationControl>();
        control.wing = parts["wing"];
        control.eyeFront = parts["eyeFront"];
        control.eyeBack = parts["eyeBack"];
        control.eyeClose = parts["eyeClose"];
        control.eyeHurt = parts["eyeHurt"];
        control.backpack = parts["backpack"];
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Duck");
        controller.AddParameter(DuckSpriteAnimationControl.FinishedParameter, AnimatorControllerParameterType.Bool);

        // Every acting holds every animated property, at rest where it does not move it, so nothing an
        // earlier acting bent is left over when the next one starts.
        var touched = DuckClips.All.SelectMany(c => c.curves).Select(c => (c.path, c.property)).Distinct().ToArray();
        foreach (var acting in DuckClips.All) controller.AddState(acting.name, ToClip(acting, touched));
        controller.defaultState = controller.FindState("stand");

        // One-shots move on at their end, and the run hands over to "stand" at the seam of its stride;
        // both only once the control has said the acting is finished, so repeated actings loop instead.
        foreach (var acting in DuckClips.All.Where(c => c.next != null))
            controller.AddTransition(acting.name, acting.next, hasExitTime: true, exitTime: 1f)
                .WhenBool(DuckSpriteAnimationControl.FinishedParameter, true);
        return controller;
    }

    private static AnimationClip ToClip(DuckActingKeys acting, (string path, string property)[] touched)
    {
        var clip = new AnimationClip(acting.name, acting.loop, acting.length);
        foreach (var c in acting.curves)
            clip.SetCurve(c.path, Property(c.property), Curve(c));
        foreach (var (path, property) in touched)
            if (!acting.Touches(path, property))
                clip.SetCurve(path, Property(property), AnimationCurve.Constant(0f, acting.length, DuckClips.Rest(path, property)));
        return clip;
    }

    private static AnimationProperty Property(string name) => Enum.Parse<AnimationProperty>(name);

    private static AnimationCurve Curve(DuckActingKeys.Curve c)
    {
        var points = c.keys.Select(k => (k.t, k.v)).ToArray();
        if (c.property == DuckClips.On) return AnimationCurve.Step(points);
        if (c.linear) return AnimationCurve.LinearKeys(points);
        // Flat tangents ease in and out of every key: soft bobs and settles.
        return new AnimationCurve(points.Select(p => new Keyframe(p.t, p.v)).ToArray());
    }
}
