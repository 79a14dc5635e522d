namespace UI;

/// <summary>Keeps a banner wide enough for its title, measured by the engine, so a long title never runs onto the ribbon's ends.</summary>
public sealed class BannerFit : Behaviour
{
    /// <summary>What the ribbon's two ends and a little air take beside the title.</summary>
    public const float Ends = 220f;
    public Text title;
    public float minWidth = 440f;

    public override void Start() => Fit();

    public override void LateUpdate() => Fit();

    private void Fit()
    {
        if (title == null) return;
        var rt = gameObject.GetComponent<RectTransform>();
        float width = Math.Max(minWidth, title.preferredWidth + Ends);
        if (Math.Abs(rt.sizeDelta.X - width) < 0.5f) return;
        rt.sizeDelta = new Vector2(width, rt.sizeDelta.Y);
        var t = title.rectTransform;
        t.sizeDelta = new Vector2(width - 160f, t.sizeDelta.Y);
    }
}
