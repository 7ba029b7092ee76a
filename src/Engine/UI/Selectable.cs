using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// Shared behaviour of controls the player presses (buttons, sliders, toggles): the interactable
/// flag, hover and press state, and the colour tint those states put on the target graphic.
/// A control that is not interactable still catches the pointer (its graphic is hit as usual)
/// but ignores it, and shows the disabled colour.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable = true;

    /// <summary>The graphic that shows the state; the object's own graphic when left unset.</summary>
    public Graphic? TargetGraphic;

    public SelectableTransition Transition = SelectableTransition.ColorTint;
    public Vector4 NormalColor = Vector4.One;
    public Vector4 HighlightedColor = new(0.96f, 0.96f, 0.96f, 1f);
    public Vector4 PressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Vector4 DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool _pointerInside;
    private bool _pointerDown;

    public bool IsHovered => _pointerInside;
    public bool IsPressed => _pointerDown && IsInteractable();

    /// <summary>True when this control is enabled and interactable and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    protected internal override void OnCreate() => TargetGraphic ??= DefaultTargetGraphic();

    /// <summary>The graphic used when none is assigned.</summary>
    protected virtual Graphic? DefaultTargetGraphic() => GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        _pointerInside = _pointerDown = false;
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        _pointerInside = _pointerDown = false;
        if (TargetGraphic is not null) TargetGraphic.Tint = Vector4.One;
    }

    protected internal override void OnLateUpdate() => ApplyTint();

    /// <summary>Puts the current state's colour on the target graphic.</summary>
    protected void ApplyTint()
    {
        if (TargetGraphic is null) return;
        if (Transition != SelectableTransition.ColorTint) { TargetGraphic.Tint = Vector4.One; return; }
        TargetGraphic.Tint = !IsInteractable() ? DisabledColor
            : _pointerDown ? PressedColor
            : _pointerInside ? HighlightedColor
            : NormalColor;
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        _pointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        _pointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        _pointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        _pointerInside = false;
        ApplyTint();
    }
}
