/// <summary>
/// The HUD's animations: the reward popups' "Active", the challenge popup and the level-up flash. They
/// change only sizes and the fade of a popup's canvas group: where a popup sits is its column's business.
/// </summary>
public static class CaveHudAnimations
{
    /// <summary>A reward popup pops in, stays a moment and fades out in 1.6 s.</summary>
    public static AnimatorController ItemPopup()
    {
        var clip = new AnimationClip("popup_active", false, 1.6f)
            .SetCurve("", AnimationProperty.LocalScaleX, AnimationCurve.LinearKeys((0f, 0.2f), (0.18f, 1.12f), (0.28f, 1f), (1.6f, 1f)))
            .SetCurve("", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 0.2f), (0.18f, 1.12f), (0.28f, 1f), (1.6f, 1f)))
            .SetCurve("", AnimationProperty.CanvasGroupAlpha, AnimationCurve.LinearKeys((0f, 1f), (1.2f, 1f), (1.6f, 0f)));
        var c = new AnimatorController("ItemPopup");
        c.AddState(CaveGUIControl.ActiveState, clip);
        return c;
    }

    /// <summary>The story popup pops in and stays for a good look before it closes.</summary>
    public static AnimatorController StoryPopup()
    {
        var clip = new AnimationClip("story_active", false, 3f)
            .SetCurve("", AnimationProperty.LocalScaleX, AnimationCurve.LinearKeys((0f, 0.1f), (0.25f, 1.1f), (0.35f, 1f), (2.7f, 1f), (3f, 0.1f)))
            .SetCurve("", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 0.1f), (0.25f, 1.1f), (0.35f, 1f), (2.7f, 1f), (3f, 0.1f)));
        var c = new AnimatorController("StoryPopup");
        c.AddState(CaveGUIControl.ActiveState, clip);
        return c;
    }

    /// <summary>
    /// A challenge announcement pops up in place, stays and fades within its five seconds. It never
    /// leaves its place on screen, so even a frame caught mid-way shows it whole.
    /// </summary>
    public static AnimatorController ChallengePopup()
    {
        var grow = AnimationCurve.LinearKeys((0f, 0.6f), (0.22f, 1.06f), (0.34f, 1f), (5f, 1f));
        var clip = new AnimationClip("challenge_active", false, 5f)
            .SetCurve("", AnimationProperty.LocalScaleX, grow)
            .SetCurve("", AnimationProperty.LocalScaleY, grow)
            .SetCurve("", AnimationProperty.CanvasGroupAlpha, AnimationCurve.LinearKeys((0f, 0f), (0.2f, 1f), (4.6f, 1f), (5f, 0f)));
        var c = new AnimatorController("ChallengePopup");
        c.AddState(CaveGUIControl.ActiveState, clip);
        return c;
    }

    /// <summary>The "LEVEL UP!" text flashes up over the level bar; the run plays "levelUp" on a new level.</summary>
    public static Animator LevelUp(GameObject label)
    {
        var clip = new AnimationClip("levelUp", false, 1.2f)
            .SetCurve("", AnimationProperty.LocalScaleX, AnimationCurve.LinearKeys((0f, 0.3f), (0.2f, 1.25f), (0.35f, 1f), (1.2f, 1f)))
            .SetCurve("", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 0.3f), (0.2f, 1.25f), (0.35f, 1f), (1.2f, 1f)))
            .SetCurve("", AnimationProperty.CanvasGroupAlpha, AnimationCurve.LinearKeys((0f, 1f), (0.9f, 1f), (1.2f, 0f)));
        var idle = new AnimationClip("levelIdle", false, 0.1f)
            .SetCurve("", AnimationProperty.CanvasGroupAlpha, AnimationCurve.Constant(0f, 0.1f, 0f));
        var c = new AnimatorController("LevelUp");
        c.AddState("idle", idle);
        c.AddState("levelUp", clip);
        c.defaultState = c.FindState("idle");
        // Hidden until the first level-up plays, also before the animator's first step.
        label.AddComponent<CanvasGroup>().alpha = 0f;
        var animator = label.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }
}
