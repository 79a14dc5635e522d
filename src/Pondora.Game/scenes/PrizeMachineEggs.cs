/// <summary>
/// The eggs of the prize machine: one object "Egg" + slot with an animator and a child "Shell" that
/// shows the egg. For each egg type the animator has the states that grow the egg in, let it idle
/// with a wobble and crack it open (it hops up in canvas pixels as it bursts); the controller is built
/// once and shared.
/// </summary>
public static class PrizeMachineEggs
{
    private static readonly Lazy<AnimatorController> Shared = new(BuildController);

    public static AnimatorController Controller => Shared.Value;

    public static GameObject Build(Transform parent, int slot, Vector2 at, float scale)
    {
        var egg = UI.Ui.Group(parent, "Egg" + slot, at);
        egg.transform.localScale = new Vector3(scale, scale, 1f);
        var shell = UI.Ui.Image(egg.transform, "Shell", Resources.LoadSprite("hud/egg_normal"), Vector2.Zero);
        // The egg stands on its pivot (its bottom, in the nest) and grows, wobbles and bursts about it.
        if (shell.GetComponent<Image>().sprite is { } sprite) shell.GetComponent<RectTransform>().pivot = sprite.pivot;
        var animator = egg.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller;
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        return egg;
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("PrizeEgg");
        foreach (var type in new[] { PrizeMachineCtrl.Normal, PrizeMachineCtrl.Super })
        {
            var whole = Resources.LoadSprite("hud/egg_" + type);
            var open = Resources.LoadSprite("hud/egg_" + type + "_open");
            controller.AddState(type + PrizeMachineCtrl.NewState, Grow(type, whole));
            controller.AddState(type + PrizeMachineCtrl.IdleState, Idle(type, whole), loop: true);
            controller.AddState(type + PrizeMachineCtrl.OpenState, Crack(type, whole, open));
        }
        controller.defaultState = controller.FindState(PrizeMachineCtrl.Normal + PrizeMachineCtrl.NewState);
        return controller;
    }

    private static AnimationClip Grow(string type, Sprite whole) =>
        new AnimationClip(type + "_grow", false, 0.5f)
            .SetSpriteCurve("Shell", new SpriteKey(0f, whole))
            .SetCurve("Shell", AnimationProperty.LocalScaleX, AnimationCurve.LinearKeys((0f, 0f), (0.3f, 1.15f), (0.42f, 0.95f), (0.5f, 1f)))
            .SetCurve("Shell", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 0f), (0.3f, 1.2f), (0.42f, 0.92f), (0.5f, 1f)))
            .SetCurve("Shell", AnimationProperty.LocalRotationZ, AnimationCurve.Constant(0f, 0.5f, 0f))
            .SetCurve("Shell", AnimationProperty.LocalPositionY, AnimationCurve.Constant(0f, 0.5f, 0f));

    private static AnimationClip Idle(string type, Sprite whole) =>
        new AnimationClip(type + "_idle", true, 1.6f)
            .SetSpriteCurve("Shell", new SpriteKey(0f, whole))
            .SetCurve("Shell", AnimationProperty.LocalRotationZ, AnimationCurve.LinearKeys((0f, 0f), (0.4f, 4f), (0.8f, 0f), (1.2f, -4f), (1.6f, 0f)))
            .SetCurve("Shell", AnimationProperty.LocalScaleX, AnimationCurve.LinearKeys((0f, 1f), (0.8f, 1.03f), (1.6f, 1f)))
            .SetCurve("Shell", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 1f), (0.8f, 0.97f), (1.6f, 1f)))
            .SetCurve("Shell", AnimationProperty.LocalPositionY, AnimationCurve.Constant(0f, 1.6f, 0f));

    private static AnimationClip Crack(string type, Sprite whole, Sprite open) =>
        new AnimationClip(type + "_crack", false, 0.9f)
            .SetSpriteCurve("Shell", new SpriteKey(0f, whole), new SpriteKey(0.55f, open))
            .SetCurve("Shell", AnimationProperty.LocalRotationZ,
                AnimationCurve.LinearKeys((0f, 0f), (0.1f, -12f), (0.2f, 12f), (0.3f, -12f), (0.4f, 12f), (0.5f, 0f), (0.9f, 0f)))
            .SetCurve("Shell", AnimationProperty.LocalScaleX, AnimationCurve.LinearKeys((0f, 1f), (0.5f, 1.1f), (0.55f, 1.25f), (0.9f, 1.3f)))
            .SetCurve("Shell", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 1f), (0.5f, 0.9f), (0.55f, 1.2f), (0.9f, 1.25f)))
            .SetCurve("Shell", AnimationProperty.LocalPositionY, AnimationCurve.LinearKeys((0f, 0f), (0.55f, 0f), (0.7f, 25f), (0.9f, 10f)));
}
