using UI;

namespace MinigameKQ;

/// <summary>
/// The cover of the fade scene ("Fade In"): it starts opaque and clears over a short time, then
/// <see cref="DeleteFade"/> removes it. Real time, so a paused game cannot hold the screen covered.
/// </summary>
public class FadeIn : Behaviour
{
    public const string ObjectName = "Fade In";
    public float duration = 0.35f;
    public GameObject cover;
    private float _t;

    public override void Update()
    {
        _t += Time.unscaledDeltaTime;
        Ui.SetAlpha(cover, Math.Clamp(1f - _t / duration, 0f, 1f));
        if (_t >= duration) DeleteFade();
    }

    public void DeleteFade()
    {
        var fade = GameObject.Find(ObjectName);
        if (fade) GameObject.Destroy(fade);
    }
}
