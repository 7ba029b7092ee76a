using System.Numerics;

namespace Pawsville.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>
    /// Moves the object under a new parent (null: a root of the parent's scene, or of its own).
    /// With <paramref name="keepWorldPose"/> the world position, rotation and scale stay as they
    /// were; without it the local values are kept.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot put {Path} under its own descendant {parent.Path}.");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (keepWorldPose) { pos = Transform.Position; rot = Transform.Rotation; scale = Transform.LossyScale; }

        bool wasActive = ActiveInHierarchy;
        Detach();
        if (parent is null)
        {
            Scene.Roots.Add(this);
        }
        else
        {
            parent.ChildList.Add(this);
            Parent = parent;
            SetSceneRecursive(parent.Scene);
        }
        Transform.MarkChanged();

        if (keepWorldPose)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
            var parentScale = Parent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(SafeDiv(scale.X, parentScale.X), SafeDiv(scale.Y, parentScale.Y), SafeDiv(scale.Z, parentScale.Z));
        }

        if (wasActive != ActiveInHierarchy) Engine.Lifecycle.SyncTree(this);
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Removes the object from its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.ChildList.Remove(this);
            Parent = null;
        }
        else
        {
            Scene.Roots.Remove(this);
        }
    }

    internal void SetSceneRecursive(Scenes.Scene scene)
    {
        Scene = scene;
        foreach (var child in ChildList) child.SetSceneRecursive(scene);
    }

    /// <summary>Position among the siblings (or among the scene's roots).</summary>
    public int GetSiblingIndex() => Parent is null ? Scene.Roots.IndexOf(this) : Parent.ChildList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? Scene.Roots : Parent.ChildList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
}
