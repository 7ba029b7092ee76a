/*
 * Creates the objects the 3D backdrop is assembled from. Group makes an unpainted parent with a
 * position, turn and even scale, while Solid makes a visible primitive with its own size, colour
 * and finish. Positions are local, so whatever is placed under a group moves with it.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>Placing lit primitive solids for the menu's 3D backdrop.</summary>
public static class MenuShapes
{
    /// <summary>An empty object at a local pose (a joint or a group).</summary>
    public static SceneObject Group(SceneBuildContext ctx, string name, SceneObject? parent, Vector3 position, float yaw = 0f, float scale = 1f)
    {
        var obj = ctx.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        // Yaw turns the object about the vertical axis only; at zero the rotation it was created
        // with is kept, and likewise for a scale of 1.
        if (yaw != 0f) obj.Transform.LocalRotation = MathUtil.FromEuler(0f, yaw, 0f);
        if (scale != 1f) obj.Transform.LocalScale = new Vector3(scale);
        return obj;
    }

    /// <summary>One solid: its scale is its size.</summary>
    public static SceneObject Solid(SceneBuildContext ctx, string name, SceneObject parent, PrimitiveShape shape,
        Vector3 position, Vector3 size, string color, float roundness = 0f, Vector3? euler = null, bool unlit = false, float gloss = 0f)
    {
        var obj = ctx.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        // Size is applied as scale, so anything parented to a solid would be stretched with it;
        // use a Group as the parent instead.
        obj.Transform.LocalScale = size;
        if (euler is { } e) obj.Transform.LocalRotation = MathUtil.FromEuler(e);
        var material = Material.Hex(color, gloss);
        material.Unlit = unlit;
        obj.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = shape;
            r.Material = material;
            r.Roundness = roundness;
        });
        return obj;
    }
}
