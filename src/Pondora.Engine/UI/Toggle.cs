/*
 * Clicks, submits and assignments to isOn all end in Set, which stores the state, has the group
 * switch its other toggles off, updates the graphic and then raises the event.
 */
namespace Pondora.Engine;

/// <summary>An on/off switch: a tap flips <see cref="isOn"/>; its <see cref="graphic"/> (the tick) shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    public Graphic graphic;
    public ToggleGroup group;
    public EngineEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) { ShowGraphic(); return; }
        _isOn = value;
        // The others go off through their own isOn, so their events fire before this one's, even
        // when called from SetIsOnWithoutNotify.
        if (value && group != null) group.NotifyOn(this);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic != null) graphic.enabled = _isOn;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (_isOn && group != null && !group.allowSwitchOff) return;
        isOn = !_isOn;
    }

    /// <summary>
    /// The click handler receives null here, so an override must not read eventData unchecked.
    /// </summary>
    public override void OnSubmit() => OnPointerClick(null);

    internal override void EngineEnable()
    {
        base.EngineEnable();
        ShowGraphic();
    }
}
