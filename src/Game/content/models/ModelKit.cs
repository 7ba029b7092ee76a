using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content;

/// <summary>
/// Helpers the model builders share: a part is a child object with one shape renderer, placed
/// by its centre and sized by its scale; a joint is an empty child at a pivot (shoulder, hip,
/// neck) that poses turn. Every model faces +Z and stands on y = 0 at its root.
/// </summary>
public static class ModelKit
{
    /// <summary>A child with a shape: centre <paramref name="at"/>, size <paramref name="size"/>, optional turn in degrees.</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Vector4 color,
        float roundness = 0f, Vector3? turn = null, float gloss = 0.15f, bool unlit = false)
    {
        var obj = parent.Engine.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = size;
        if (turn is { } t) obj.Transform.LocalEulerAngles = t;
        obj.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = new Material(color, unlit: unlit, glossiness: gloss);
            r.Roundness = roundness;
        });
        return obj;
    }

    /// <summary>Marks a part as a small decoration (a flower, a pebble) that low quality levels leave out.</summary>
    public static SceneObject SmallProp(SceneObject part)
    {
        if (part.GetComponent<ShapeRenderer>() is { } shape) shape.SmallProp = true;
        return part;
    }

    /// <summary>An empty child at a pivot; parts hung under it swing with it.</summary>
    public static SceneObject Joint(SceneObject parent, string name, Vector3 at)
    {
        var obj = parent.Engine.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj;
    }

    /// <summary>A soft round shadow on the ground under a model, <paramref name="width"/> by <paramref name="depth"/> units.</summary>
    public static SceneObject GroundShadow(SceneObject parent, float width, float depth, float strength = 0.55f)
    {
        var obj = parent.Engine.CreateObject("Shadow", parent);
        obj.Transform.LocalPosition = new Vector3(0, 0.015f, 0);
        obj.Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
        obj.AddComponent<SpriteRenderer>(s =>
        {
            s.PictureName = PictureNames.ShadowBlob;
            // The blob fills about two thirds of its picture's width and half its height.
            s.Size = new Vector2(width * 1.5f, depth * 2f);
            s.Color = new Vector4(1, 1, 1, strength);
        });
        return obj;
    }

    /// <summary>"#RRGGBB" as a colour.</summary>
    public static Vector4 Hex(string hex) => Material.ParseHex(hex);

    /// <summary>A colour lighter (amount above 0) or darker (below 0), for trims and shading.</summary>
    public static Vector4 Shade(Vector4 c, float amount) => amount >= 0
        ? new Vector4(c.X + (1 - c.X) * amount, c.Y + (1 - c.Y) * amount, c.Z + (1 - c.Z) * amount, c.W)
        : new Vector4(c.X * (1 + amount), c.Y * (1 + amount), c.Z * (1 + amount), c.W);
}
