using System.Numerics;

namespace Pawsville.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the player sets by
/// pressing or dragging along the track. The fill rectangle stretches from the start of the
/// track to the value and the handle sits at the value; both are optional. The track is the
/// handle's parent rectangle, else the fill's parent, else the slider's own rectangle.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializeDragHandler
{
    private float _value;

    public float MinValue;
    public float MaxValue = 1f;

    /// <summary>Rounds values to whole numbers (counters rather than volumes).</summary>
    public bool WholeNumbers;
    public SliderDirection Direction = SliderDirection.LeftToRight;

    public UiRect? FillRect;
    public UiRect? HandleRect;

    /// <summary>Runs with the new value whenever it changes (from the pointer or from code).</summary>
    public ValueEvent<float> OnValueChanged = new();

    /// <summary>The value, clamped to the range (and rounded when whole numbers). Setting it notifies on change.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Math.Clamp((_value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/> (restoring saved settings).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        float v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected override Graphic? DefaultTargetGraphic() =>
        HandleRect?.Owner.GetComponent<Graphic>() ?? base.DefaultTargetGraphic();

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Set(_value, notify: false);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Moves the fill's far anchor and the handle's anchors to the value.</summary>
    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            var min = FillRect.AnchorMin;
            var max = FillRect.AnchorMax;
            FillRect.SetAnchors(With(min, axis, Reversed ? 1f - n : 0f), With(max, axis, Reversed ? 1f : n));
        }
        if (HandleRect is not null)
        {
            float at = Reversed ? 1f - n : n;
            HandleRect.SetAnchors(With(HandleRect.AnchorMin, axis, at), With(HandleRect.AnchorMax, axis, at));
        }
    }

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private UiRect? Track =>
        HandleRect?.Owner.Parent?.Transform as UiRect
        ?? FillRect?.Owner.Parent?.Transform as UiRect
        ?? Owner.Transform as UiRect;

    /// <summary>Sets the value from a screen point along the track.</summary>
    private void SetFromPointer(Vector2 screen)
    {
        var track = Track;
        if (track is null || !track.ScreenToLocalPoint(screen, out var local)) return;
        var (min, size) = track.LocalRect;
        int axis = Vertical ? 1 : 0;
        float extent = axis == 0 ? size.X : size.Y;
        if (extent <= 0) return;
        float t = ((axis == 0 ? local.X - min.X : local.Y - min.Y)) / extent;
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnInitializeDrag(PointerEventData data) => data.UseDragThreshold = false;

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }
}
