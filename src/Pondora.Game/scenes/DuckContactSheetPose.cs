/// <summary>Holds a contact-sheet duck still at one moment of its acting, once the acting has started.</summary>
public class DuckContactSheetPose : Behaviour
{
    public float normalizedTime;

    public override void LateUpdate()
    {
        var animator = GetComponent<Animator>();
        var control = GetComponent<DuckSpriteAnimationControl>();
        if (animator == null || control == null || control.firstPLay) return;
        // Replaying the same moment every frame keeps the pose while the control's loop bookkeeping carries on.
        animator.Play(control.currentActingName, 0, normalizedTime);
        animator.speed = 0f;
    }
}
