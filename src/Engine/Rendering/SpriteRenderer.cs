using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// A flat picture in the world: a rectangle of <see cref="Size"/> world units centred on the
/// object (scaled by its transform). A billboard always faces the drawing camera; otherwise it
/// lies in the object's XY plane, seen from its -Z side (facing a camera that looks along +Z).
/// Letter squares of the word games and soft ground shadows are drawn with these.
/// </summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Asset name of the picture; null draws a plain rectangle of <see cref="Color"/>.</summary>
    public string? PictureName;

    /// <summary>Colour multiplier (RGBA 0..1, straight alpha).</summary>
    public Vector4 Color = Vector4.One;

    public Vector2 Size = Vector2.One;
    public bool Billboard;

    /// <summary>Drawn without light or fog, as pictures usually are.</summary>
    public bool Unlit = true;

    /// <summary>Among overlapping sprites, higher orders draw later (on top).</summary>
    public int SortOrder;
}
