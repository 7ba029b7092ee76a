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

    /// <summary>How far the camera tilts down at the most to keep the character in view when pressed in, degrees.</summary>
    public const float MaxFramingTilt = 80f;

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
        var ray = new Ray(origin, back);
        float clear = wanted;
        if (Engine.Physics.SphereCast(ray, CameraRadius, out var hit, wanted, ignoreLayers, hitTriggers: false)) clear = hit.Distance;
        if (cameraOnlyLayers != 0 && Engine.Physics.SphereCast(ray, CameraRadius, out var volume, clear, cameraOnlyLayers, hitTriggers: true))
            clear = volume.Distance;
        return MathF.Max(0f, clear);
    }

    /// <summary>
    /// Rises the camera holder as walls press the camera in, within the room's height, and tilts the
    /// camera down so the character stays where it is on screen at the wanted distance
    /// (<paramref name="wanted"/>, negative behind the pivot).
    /// </summary>
    private void ApplyRise(float distance, float share, float wanted)
    {
        float pushIn = Math.Clamp((MinDistance - distance) / MinDistance, 0f, 1f);
        float rise = pushIn * RiseHeight;
        if (rise > 0f && Engine.Physics.SphereCast(new Ray(pivot!.Position, Vector3.UnitY), CameraRadius, out var up, rise + CameraRadius,
                ignoreLayers, hitTriggers: false))
            rise = MathF.Max(0f, MathF.Min(rise, up.Distance - CameraRadius));
        _rise = MathUtil.Lerp(_rise, rise, share);

        var local = cameraTrans!.LocalPosition;
        cameraTrans.LocalPosition = local with { Y = _rise };
        if (_camera is { IsDestroyed: false } cam)
            cam.Owner.Transform.LocalRotation = MathUtil.FromEuler(FramingTilt(cameraTrans.LocalPosition, wanted), 0f, 0f);
    }

    /// <summary>
    /// How much further down than the pivot the camera at <paramref name="at"/> (in the pivot's frame)
    /// must look to see the character's middle as low on screen as from the wanted distance.
    /// </summary>
    private float FramingTilt(Vector3 at, float wanted)
    {
        if (target is null || pivot is null) return 0f;
        var middle = pivot.InverseTransformPoint(target.Position + new Vector3(0f, CharacterMiddle, 0f));
        float Below(Vector3 from) => MathF.Atan2(from.Y - middle.Y, middle.Z - from.Z) * MathUtil.Rad2Deg;
        float extra = Below(at) - Below(new Vector3(0f, 0f, wanted));
        return Math.Clamp(extra, 0f, MaxFramingTilt);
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
