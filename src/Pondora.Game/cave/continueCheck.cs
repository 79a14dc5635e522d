using System.Globalization;

/// <summary>
/// On the continue offer: every frame, whether the bank's gems and the run's gems pay the price. The
/// continue button can be pressed only then, and its label fades to half when it cannot. A tap on
/// the disabled button answers with the error sound and a shake of the button, so the player sees
/// why nothing happened.
/// </summary>
public class continueCheck : Behaviour
{
    /// <summary>Real seconds of the refused button's shake, and its width in interface pixels.</summary>
    public const float RefuseTime = 0.35f, RefuseWidth = 10f;

    public const string PricePrefix = "CONTINUE : ";

    /// <summary>The price text.</summary>
    public GameObject gem;
    public GameObject b_continue;
    public GameObject b_text;
    /// <summary>The button's face pictures when it can and cannot be pressed (optional).</summary>
    public Sprite faceOn, faceOff;

    public bool affordable { get; private set; }

    private float _refused = -1f;
    private Vector3 _buttonRest;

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
        Refuse();
    }

    private void Refuse()
    {
        if (b_continue == null) return;
        if (!affordable && _refused < 0f && Input.GetMouseButtonDown(0)
            && b_continue.GetComponent<TapTarget>() is { } tap && tap.Contains(Input.mousePosition.ToV2()))
        {
            CaveSound.Play(CaveSound.Error);
            _buttonRest = b_continue.transform.localPosition;
            _refused = 0f;
        }
        if (_refused < 0f) return;
        _refused += Time.unscaledDeltaTime;
        float left = 1f - _refused / RefuseTime;
        if (left <= 0f)
        {
            b_continue.transform.localPosition = _buttonRest;
            _refused = -1f;
            return;
        }
        float dx = MathF.Sin(_refused * 45f) * RefuseWidth * Ui.Unit * left;
        b_continue.transform.localPosition = _buttonRest + new Vector3(dx, 0f, 0f);
    }
}
