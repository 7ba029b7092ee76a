using Pawsville.Engine.Core;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// Draws one primitive solid at the object's transform (its scale is the size; see
/// <see cref="PrimitiveShape"/>). Houses, cars, people and pets are built as hierarchies of these.
/// The host draws every active, enabled shape renderer the camera can see.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public PrimitiveShape Shape = PrimitiveShape.Box;
    public Material Material = Material.White;

    /// <summary>
    /// Rounded edges for boxes: the edge radius as a share of the box's smallest side, 0 (sharp)
    /// to 0.5 (fully round). Other shapes ignore it.
    /// </summary>
    public float Roundness;

    /// <summary>Lets the host skip shapes that are only there for logic (hidden markers).</summary>
    public bool Visible = true;

    /// <summary>A small decorative shape (a flower, a pebble) that low quality levels leave out.</summary>
    public bool SmallProp;

    /// <summary>The world box around the shape as last drawn; kept until its transform or a parent's changes.</summary>
    public Bounds WorldBounds { get; internal set; }

    internal int BoundsStamp;
}

