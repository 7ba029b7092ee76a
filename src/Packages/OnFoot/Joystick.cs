using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Packages.OnFoot;

/// <summary>
/// The on-screen stick of the movement pad. A press anywhere on its rectangle grabs the knob and
/// drags it within <see cref="Radius"/>; while nobody holds it, the movement keys and a game pad's
/// stick drive it (through the engine's movement axes), and the knob shows where they push.
/// <see cref="Axes"/> is zero whenever the stick is switched off, so hiding the pad stops the
/// character.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IInitializeDragHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The knob that follows the finger; its rest position is its local origin (the stick's centre).</summary>
    public UiRect? Knob;

    /// <summary>How far the knob may travel from the centre, in canvas units; a full push reads 1.</summary>
    public float Radius = 70f;

    /// <summary>Pushes shorter than this share of the radius read as zero.</summary>
    public float DeadZone = 0.08f;

    /// <summary>Whether the movement keys drive the stick while it is not held.</summary>
    public bool ReadKeyboard = true;

    /// <summary>Whether a game pad's stick drives the stick while it is not held (also with the keys off).</summary>
    public bool ReadPad = true;

    private Vector2 _dragAxes;

    /// <summary>True while a press holds the knob.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>This frame's push, x right and y forward, length at most 1.</summary>
    public Vector2 Axes
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            var raw = IsHeld ? _dragAxes : KeyboardAxes();
            return Shape(raw);
        }
    }

    public float Horizontal => Axes.X;
    public float Vertical => Axes.Y;

    /// <summary>Knob back to its rest position and both axes to zero; a press in progress is let go.</summary>
    public void ResetToRest()
    {
        IsHeld = false;
        _dragAxes = Vector2.Zero;
        if (Knob is not null) Knob.AnchoredPosition = Vector2.Zero;
    }

    public void OnPointerDown(PointerEventData data)
    {
        IsHeld = true;
        FollowPointer(data.Position);
    }

    public void OnInitializeDrag(PointerEventData data) => data.UseDragThreshold = false;

    public void OnDrag(PointerEventData data)
    {
        if (IsHeld) FollowPointer(data.Position);
    }

    public void OnPointerUp(PointerEventData data) => ResetToRest();

    protected override void OnDisable() => ResetToRest();

    /// <summary>Shows the keyboard's push on the knob, so both inputs look the same.</summary>
    protected override void OnLateUpdate()
    {
        if (Knob is null) return;
        Knob.AnchoredPosition = Axes * Radius;
    }

    private void FollowPointer(Vector2 screen)
    {
        if (Owner.Transform is not UiRect rect || !rect.ScreenToLocalPoint(screen, out var local)) return;
        float radius = MathF.Max(1f, Radius);
        _dragAxes = ClampLength(local / radius);
        if (Knob is not null) Knob.AnchoredPosition = _dragAxes * radius;
    }

    /// <summary>The movement axes hold the keys and the pad's stick together; without the keys, the stick alone.</summary>
    private Vector2 KeyboardAxes() =>
        ReadKeyboard ? ClampLength(new Vector2(Engine.Input.MoveX, Engine.Input.MoveY))
        : ReadPad ? ClampLength(Engine.Input.PadMove) : Vector2.Zero;

    private Vector2 Shape(Vector2 raw)
    {
        raw = ClampLength(raw);
        return raw.Length() < DeadZone ? Vector2.Zero : raw;
    }

    private static Vector2 ClampLength(Vector2 v)
    {
        float len = v.Length();
        return len > 1f ? v / len : v;
    }
}
