using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Packages.Vehicle;

/// <summary>An on-screen button that counts while it is held down (a pedal, a steering button); it sinks a little while pressed.</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Scale of the button while it is held.</summary>
    public float PressedScale = 0.92f;

    /// <summary>True while a press holds the button.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Holds or lets go from code (keys shown on the button, tests).</summary>
    public void SetHeld(bool held)
    {
        IsHeld = held;
        Transform.LocalScale = held ? new Vector3(PressedScale, PressedScale, 1f) : Vector3.One;
    }

    public void OnPointerDown(PointerEventData data) => SetHeld(true);

    public void OnPointerUp(PointerEventData data) => SetHeld(false);

    protected override void OnDisable() => SetHeld(false);
}
