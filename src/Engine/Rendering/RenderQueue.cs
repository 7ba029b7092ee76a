using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// Gathers what the host draws this frame: every active, enabled, visible shape and sprite
/// renderer with its world matrix. Characters with an animator get their current pose: the
/// animator's object takes the root movement and children named after <see cref="PoseRig"/>
/// parts turn about their joints, for drawing only (transforms are left untouched). UI objects
/// are skipped; they are drawn from the UI draw list. The lists are reused frame to frame.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<RenderItem<ShapeRenderer>> _shapes = new();
    private readonly List<RenderItem<SpriteRenderer>> _sprites = new();

    public IReadOnlyList<RenderItem<ShapeRenderer>> Shapes => _shapes;
    public IReadOnlyList<RenderItem<SpriteRenderer>> Sprites => _sprites;

    /// <summary>Refills the lists from the loaded scenes and the keep-alive objects.</summary>
    public void Collect(GameEngine engine)
    {
        _shapes.Clear();
        _sprites.Clear();
        WalkRoots(engine.Scenes.KeepAliveScene.RootObjects);
        var scenes = engine.Scenes.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++) WalkRoots(scenes[i].RootObjects);
    }

    private void WalkRoots(IReadOnlyList<SceneObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], Matrix4x4.Identity, null);
    }

    private void Walk(SceneObject obj, in Matrix4x4 parentWorld, Animator? rig)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.Transform is UiRect) return;
        var local = LocalMatrix(obj.Transform);
        var comps = obj.Components;
        Animator? own = null;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Animator { IsActiveAndEnabled: true } a) { own = a; break; }
        if (own is not null)
        {
            rig = own;
            local = Pose(own, PosePart.None) * local;
        }
        else if (rig is not null && PoseRig.PartOf(obj.Name) is var part && part != PosePart.None)
        {
            local = Pose(rig, part) * local;
        }
        var world = local * parentWorld;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case ShapeRenderer { IsActiveAndEnabled: true, Visible: true } shape:
                    _shapes.Add(new RenderItem<ShapeRenderer>(shape, world));
                    break;
                case SpriteRenderer { IsActiveAndEnabled: true } sprite:
                    _sprites.Add(new RenderItem<SpriteRenderer>(sprite, world));
                    break;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], world, rig);
    }

    private static Matrix4x4 Pose(Animator animator, PosePart part)
    {
        var pose = PoseLibrary.Evaluate(animator.CurrentPose, animator.TimeInState, part);
        if (animator.LayerWeight < 1f) pose = pose.Scaled(animator.LayerWeight);
        return pose.IsIdentity ? Matrix4x4.Identity : pose.ToMatrix();
    }

    /// <summary>Scale, then rotation, then translation, as row-vector matrices compose.</summary>
    public static Matrix4x4 LocalMatrix(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
}
