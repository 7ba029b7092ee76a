using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Packages.OnFoot;

/// <summary>An on-screen button held down to run instead of walk.</summary>
public sealed class RunButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>True while a press holds the button.</summary>
    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEventData data) => IsHeld = true;

    public void OnPointerUp(PointerEventData data) => IsHeld = false;

    protected override void OnDisable() => IsHeld = false;
}
