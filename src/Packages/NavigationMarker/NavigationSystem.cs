using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;

namespace Pawsville.Packages.NavigationMarker;

/// <summary>
/// Leads the object it sits on (the player's car) to <see cref="Target"/>: a bright arrow floating
/// over the object turns to point at the target, and an on-screen marker with the distance stands
/// over the target, or at the screen's edge pointing the way when the target is out of view.
/// Destroying or disabling the component takes both away. <see cref="Arrived"/> is raised once when
/// the object comes within <see cref="ArriveDistance"/>.
/// </summary>
public sealed class NavigationSystem : Component
{
    public Transform? Target;

    /// <summary>The camera the marker is placed through; the active main camera when empty.</summary>
    public Camera? View;

    /// <summary>The on-screen marker (its parent should fill the screen); see <see cref="NavigationMarkerLayout"/>.</summary>
    public NavigationScreenMarker? ScreenMarker;

    /// <summary>Height of the floating arrow above the object.</summary>
    public float ArrowHeight = 2.4f;

    public Vector4 ArrowColor = new(1f, 0.82f, 0.2f, 1f);

    /// <summary>How far above the target the on-screen marker stands.</summary>
    public float MarkerHeight = 2.5f;

    public float ArriveDistance = 4f;

    public event Action? Arrived;

    private SceneObject? _arrow;
    private bool _arrived;
    private float _bob;

    /// <summary>The floating arrow over the object (built when the component is created).</summary>
    public SceneObject? Arrow => _arrow;

    /// <summary>Flat distance from the object to the target; infinity with no target.</summary>
    public float Distance => Target is null ? float.PositiveInfinity : Vector2.Distance(Flat(Transform.Position), Flat(Target.Position));

    protected override void OnCreate()
    {
        _arrow = BuildArrow();
        _arrow.SetActive(false); // shown once the component is on (it may start switched off)
        ScreenMarker?.Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        _arrow?.SetActive(true);
        ScreenMarker?.Owner.SetActive(Target is not null);
    }

    protected override void OnDisable()
    {
        if (_arrow is { IsDestroyed: false }) _arrow.SetActive(false);
        if (ScreenMarker is { IsDestroyed: false } m) m.Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Engine.Destroy(_arrow);
        if (ScreenMarker is { IsDestroyed: false } m) Engine.Destroy(m.Owner);
    }

    protected override void OnLateUpdate()
    {
        if (Target is null)
        {
            _arrow?.SetActive(false);
            ScreenMarker?.Owner.SetActive(false);
            return;
        }
        _arrow?.SetActive(true);
        PointArrow();
        PlaceMarker();
        if (!_arrived && Distance <= ArriveDistance)
        {
            _arrived = true;
            Arrived?.Invoke();
        }
    }

    private void PointArrow()
    {
        if (_arrow is null || Target is null) return;
        _bob = (_bob + Engine.Time.DeltaTime * 3f) % MathF.Tau;
        var to = Target.Position - Transform.Position;
        to.Y = 0f;
        var t = _arrow.Transform;
        t.Position = Transform.Position + new Vector3(0f, ArrowHeight + 0.15f * MathF.Sin(_bob), 0f);
        if (to.LengthSquared() > 1e-4f) t.Rotation = MathUtil.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    private void PlaceMarker()
    {
        if (ScreenMarker is null || Target is null) return;
        var camera = View is { IsActiveAndEnabled: true } ? View : FindView();
        if (camera is null)
        {
            ScreenMarker.Owner.SetActive(false);
            return;
        }
        ScreenMarker.Owner.SetActive(true);
        var screen = camera.WorldToScreenPoint(Target.Position + Vector3.UnitY * MarkerHeight);
        ScreenMarker.Show(new Vector2(screen.X, screen.Y), screen.Z > 0f, Distance);
    }

    private Camera? FindView()
    {
        View = Engine.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        return View is { IsActiveAndEnabled: true } ? View : null;
    }

    /// <summary>A chunky arrow lying flat, nose along +Z: a cone for the head and a box for the tail.</summary>
    private SceneObject BuildArrow()
    {
        var arrow = Engine.CreateObject("NavigationArrow", Owner); // placed in world space each frame
        var material = new Material(ArrowColor, unlit: false, glossiness: 0.6f);
        var head = Engine.CreateObject("Head", arrow);
        head.Transform.LocalPosition = new Vector3(0f, 0f, 0.45f);
        head.Transform.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f);
        head.Transform.LocalScale = new Vector3(1.0f, 0.7f, 0.35f);
        head.AddComponent<ShapeRenderer>(r => { r.Shape = PrimitiveShape.Cone; r.Material = material; });
        var tail = Engine.CreateObject("Tail", arrow);
        tail.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        tail.Transform.LocalScale = new Vector3(0.4f, 0.24f, 0.7f);
        tail.AddComponent<ShapeRenderer>(r => { r.Shape = PrimitiveShape.Box; r.Material = material; r.Roundness = 0.4f; });
        return arrow;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
