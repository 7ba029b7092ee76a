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
/// <para>
/// World matrices and shape bounds are kept between frames and worked out again only for objects
/// whose transform, parent chain or pose changed. Given a camera, shapes whose bounds lie wholly
/// outside its view are left out.
/// </para>
/// </summary>
public sealed class RenderQueue
{
    private readonly List<RenderItem<ShapeRenderer>> _shapes = new();
    private readonly List<RenderItem<SpriteRenderer>> _sprites = new();
    private Frustum _frustum;
    private bool _cull;
    private bool _smallProps = true;
    private GameEngine? _engine;

    public IReadOnlyList<RenderItem<ShapeRenderer>> Shapes => _shapes;
    public IReadOnlyList<RenderItem<SpriteRenderer>> Sprites => _sprites;

    /// <summary>Shapes left out in the last collection because the camera cannot see them.</summary>
    public int CulledShapes { get; private set; }

    /// <summary>Shapes marked as small props left out in the last collection.</summary>
    public int DroppedSmallProps { get; private set; }

    /// <summary>Refills the lists from the loaded scenes and the keep-alive objects.</summary>
    public void Collect(GameEngine engine) => Collect(engine, null);

    /// <summary>Refills the lists, leaving out shapes the frustum cannot see (all of them when it is null).</summary>
    public void Collect(GameEngine engine, in Frustum? frustum) => Collect(engine, frustum, smallProps: true);

    /// <summary>As <see cref="Collect(GameEngine, in Frustum?)"/>; without <paramref name="smallProps"/> shapes marked as small props are left out too.</summary>
    public void Collect(GameEngine engine, in Frustum? frustum, bool smallProps)
    {
        _shapes.Clear();
        _sprites.Clear();
        CulledShapes = 0;
        DroppedSmallProps = 0;
        _smallProps = smallProps;
        _engine = engine;
        _cull = frustum.HasValue;
        if (frustum.HasValue) _frustum = frustum.Value;
        WalkRoots(engine.Scenes.KeepAliveScene.RootObjects);
        var scenes = engine.Scenes.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++) WalkRoots(scenes[i].RootObjects);
    }

    private void WalkRoots(IReadOnlyList<SceneObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], Matrix4x4.Identity, 0, null);
    }

    private void Walk(SceneObject obj, in Matrix4x4 parentWorld, int parentStamp, Animator? rig)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.Transform is UiRect) return;
        var t = obj.Transform;
        var comps = obj.Components;
        Animator? own = null;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Animator { IsActiveAndEnabled: true } a) { own = a; break; }
        var part = PosePart.None;
        if (own is not null) rig = own;
        else if (rig is not null) part = PoseRig.PartOf(obj.Name);
        bool posed = own is not null || part != PosePart.None;

        if (posed || t.DrawnPosed || t.DrawnVersion != t.Version || t.DrawnParentStamp != parentStamp)
        {
            var local = LocalMatrix(t);
            if (own is not null) local = Pose(own, PosePart.None) * local;
            else if (part != PosePart.None) local = Pose(rig!, part) * local;
            t.DrawnWorld = local * parentWorld;
            t.DrawnVersion = t.Version;
            t.DrawnParentStamp = parentStamp;
            t.DrawnPosed = posed;
            t.DrawnStamp = _engine!.NextDrawStamp();
        }
        ref readonly var world = ref t.DrawnWorld;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case ShapeRenderer { IsActiveAndEnabled: true, Visible: true } shape:
                    if (shape.BoundsStamp != t.DrawnStamp)
                    {
                        shape.WorldBounds = Bounds.OfUnitCube(world);
                        shape.BoundsStamp = t.DrawnStamp;
                    }
                    if (shape.SmallProp && !_smallProps) { DroppedSmallProps++; break; }
                    if (_cull && !_frustum.Intersects(shape.WorldBounds)) { CulledShapes++; break; }
                    _shapes.Add(new RenderItem<ShapeRenderer>(shape, world, obj.Parent is null ? world.Translation : parentWorld.Translation));
                    break;
                case SpriteRenderer { IsActiveAndEnabled: true } sprite:
                    _sprites.Add(new RenderItem<SpriteRenderer>(sprite, world));
                    break;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], world, t.DrawnStamp, rig);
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
