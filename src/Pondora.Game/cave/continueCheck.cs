using System.Globalization;

/// <summary>
/// On the continue offer: every frame, whether the bank's gems and the run's gems pay the price. The
/// continue button can be pressed only then, and its label fades to half when it cannot.
/// </summary>
public class continueCheck : Behaviour
{
    public const string PricePrefix = "CONTINUE : ";

    /// <summary>The price text.</summary>
    public GameObject gem;
    public GameObject b_continue;
    public GameObject b_text;
    /// <summary>The button's face pictures when it can and cannot be pressed (optional).</summary>
    public Sprite faceOn, faceOff;

    public bool affordable { get; private set; }

    public override void Update()
    {
        int price = CaveControl.ContinuePrice;
        affordable = CaveControl.CanContinue;
        var button = b_continue?.GetComponent<TapButton>();
        if (button != null)
        {
            button.interactable = affordable;
            var face = affordable ? faceOn : faceOff;
            if (face != null && button.face != null)
            {
                button.face.sprite = face;
                button.normalSprite = face;
            }
        }
        if (b_text != null)
        {
            var c = Color.white.WithAlpha(affordable ? 1f : 0.5f);
            var mesh = b_text.GetComponent<TextMesh>();
            if (mesh != null)
            {
                mesh.color = c;
                mesh.SetAlpha(c.a);
            }
            else CaveView.SetColor(b_text, c);
        }
        if (gem != null) CaveView.SetText(gem, PricePrefix + price.ToString(CultureInfo.InvariantCulture));
    }
}
