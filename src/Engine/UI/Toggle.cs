namespace Pawsville.Engine.UI;

/// <summary>
/// An on/off control: each click flips <see cref="IsOn"/>; the check-mark graphic is shown only
/// while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;

    /// <summary>Shown while on (switched off with the toggle).</summary>
    public Graphic? Checkmark;

    public ValueEvent<bool> OnValueChanged = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        bool changed = _isOn != value;
        _isOn = value;
        if (Checkmark is not null) Checkmark.Enabled = value;
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        if (Checkmark is not null) Checkmark.Enabled = _isOn;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }
}
