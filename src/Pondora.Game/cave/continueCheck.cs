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

    public bool affordable { get; private set; }

    private bool? _shownAffordable;
    private float _refused = -1f;
    private Vector3 _buttonRest;

    public override void Update()
    {
        int price = CaveControl.ContinuePrice;
        affordable = CaveControl.CanContinue;
        if (_shownAffordable != affordable)
        {
            _shownAffordable = affordable;
            // The green face when the gems are there, the grey one that takes no press when they are not.
            if (b_continue != null) UI.Ui.SetButtonStyle(b_continue, affordable ? UI.Ui.ButtonStyle.Green : UI.Ui.ButtonStyle.Disabled);
            if (b_text != null) CaveView.SetAlpha(b_text, affordable ? 1f : 0.5f);
        }
        if (gem != null) CaveView.SetText(gem, PricePrefix + price.ToString(CultureInfo.InvariantCulture));
        Refuse();
    }

    /// <summary>Whether this frame's press landed on the continue button (its face is what takes the press).</summary>
    private bool PressedButton()
    {
        var pointer = GameWorld.Current?.FindSystem<PointerSystem>();
        if (pointer == null || pointer.pressFrame != Time.frameCount || !pointer.interfaceTookPress) return false;
        var hit = pointer.pressedGraphicObject;
        return hit != null && (hit == b_continue || hit.transform.IsChildOf(b_continue.transform));
    }

    private void Refuse()
    {
        if (b_continue == null) return;
        if (!affordable && _refused < 0f && Input.GetMouseButtonDown(0) && PressedButton())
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
        float dx = MathF.Sin(_refused * 45f) * RefuseWidth * left;
        b_continue.transform.localPosition = _buttonRest + new Vector3(dx, 0f, 0f);
    }
}
