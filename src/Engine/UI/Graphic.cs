using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.UI;

/// <summary>
/// Something a UI object draws (a picture or a text). Colours are RGBA in 0..1 with straight
/// alpha. The drawn colour is <see cref="Color"/> times the tint a button or slider puts on it,
/// with alpha also multiplied by every canvas group above. A raycast target takes the pointer
/// even when fully transparent.
/// </summary>
public abstract class Graphic : Component
{
    public Vector4 Color = Vector4.One;

    /// <summary>Whether the pointer can hit this graphic (and so reach the handlers above it).</summary>
    public bool RaycastTarget = true;

    /// <summary>Colour multiplier set by a selectable's state (normal, hovered, pressed, disabled).</summary>
    internal Vector4 Tint = Vector4.One;

    /// <summary>The alpha of <see cref="Color"/>; fades tween this.</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color.W = value;
    }

    /// <summary>The UI rectangle of the owner, or null when the object has a plain transform.</summary>
    public UiRect? Rect => Owner.Transform as UiRect;

    /// <summary>The tint currently applied by a selectable, for checks and the host.</summary>
    public Vector4 CurrentTint => Tint;
}
