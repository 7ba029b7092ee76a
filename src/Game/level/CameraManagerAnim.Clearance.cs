using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.level;

/// <summary>
/// What a third-person camera needs on top of the probe rays: the camera is a ball, not a point, so
/// it stops short of walls by its radius; when walls push it closer than <see cref="MinDistance"/> it
/// rises over the character and looks down, as far as the ceiling lets it; and while it is closer to
/// the character than <see cref="HideDistance"/> the character's model is hidden, so the screen never
/// shows the inside of a wall or of the model.
/// </summary>
public sealed partial class CameraManagerAnim
{
    /// <summary>Radius of the ball the camera is kept clear with, metres.</summary>
    public const float CameraRadius = 0.3f;

    /// <summary>Closer than this behind its pivot, the camera starts to rise, metres.</summary>
    public const float MinDistance = 1.4f;

    /// <summary>How high the camera rises at the most (the pivot pressed against a wall), metres.</summary>
    public const float RiseHeight = 1.1f;

    /// <summary>How far the camera tilts down at the most while risen, degrees.</summary>
    public const float RiseTilt = 28f;

    /// <summary>Closer than this to the character's middle, the character's model is hidden, metres.</summary>
    public const float HideDistance = 0.9f;

    /// <summary>Height of the character's middle above its feet, metres.</summary>
    private const float CharacterMiddle = 0.4f;

    private readonly List<ShapeRenderer> _targetRenderers = new();
    private readonly List<ShapeRenderer> _scratch = new();
    private Transform? _renderersOf;
    private bool _targetHidden;
    private float _rise;

    /// <summary>Whether the character's model is hidden because the camera is inside or next to it.</summary>
    public bool TargetHidden => _targetHidden;

    /// <summary>The nearest distance behind the pivot at which the camera ball touches a wall, or the wanted one when nothing is in the way.</summary>
    private float ClearDistance(Vector3 origin, Vector3 back, float wanted)
    {
        if (!Engine.Physics.SphereCast(new Ray(origin, back), CameraRadius, out var hit, wanted, ignoreLayers, hitTriggers: false)) return wanted;
        return MathF.Max(0f, hit.Distance);
    }

    /// <summary>Rises and tilts the camera holder as walls press the camera in, within the room's height.</summary>
    private void ApplyRise(float distance, float share)
    {
        float pushIn = Math.Clamp((MinDistance - distance) / MinDistance, 0f, 1f);
        float wanted = pushIn * RiseHeight;
        if (wanted > 0f && Engine.Physics.SphereCast(new Ray(pivot!.Position, Vector3.UnitY), CameraRadius, out var up, wanted + CameraRadius,
                ignoreLayers, hitTriggers: false))
            wanted = MathF.Max(0f, MathF.Min(wanted, up.Distance - CameraRadius));
        _rise = MathUtil.Lerp(_rise, wanted, share);

        var local = cameraTrans!.LocalPosition;
        cameraTrans.LocalPosition = local with { Y = _rise };
        if (_camera is { IsDestroyed: false } cam)
            cam.Owner.Transform.LocalRotation = MathUtil.FromEuler(RiseHeight > 0f ? _rise / RiseHeight * RiseTilt : 0f, 0f, 0f);
    }

    /// <summary>Hides the followed character's model while the camera is inside or right next to it.</summary>
    private void HideTargetWhenClose()
    {
        if (target is null || _camera is not { IsDestroyed: false } cam) return;
        if (_renderersOf != target)
        {
            ShowTarget();
            _renderersOf = target;
        }
        var middle = target.Position + new Vector3(0f, CharacterMiddle, 0f);
        bool hide = Vector3.Distance(cam.Owner.Transform.Position, middle) < HideDistance;
        if (hide == _targetHidden) return;
        if (hide)
        {
            // Only the parts showing now are hidden, and only they come back.
            _scratch.Clear();
            target.Owner.GetComponentsInChildren(_scratch);
            foreach (var r in _scratch)
                if (r.Visible)
                {
                    r.Visible = false;
                    _targetRenderers.Add(r);
                }
            _scratch.Clear();
            _targetHidden = true;
        }
        else ShowTarget();
    }

    private void ShowTarget()
    {
        foreach (var r in _targetRenderers) r.Visible = true;
        _targetRenderers.Clear();
        _targetHidden = false;
    }
}
