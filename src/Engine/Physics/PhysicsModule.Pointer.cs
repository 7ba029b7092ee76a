using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Engine.Physics;

public sealed partial class PhysicsModule
{
    private static readonly Action<Component> PointerDown = static c => c.OnColliderPointerDown();
    private static readonly Action<Component> PointerEnter = static c => c.OnColliderPointerEnter();
    private static readonly Action<Component> PointerExit = static c => c.OnColliderPointerExit();
    private static readonly Action<Component> PointerUp = static c => c.OnColliderPointerUp();

    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private Camera? _camera;

    /// <summary>
    /// Set when a UI element has the pointer this frame; colliders then get no pointer events.
    /// The UI module's own capture flag is honoured as well.
    /// </summary>
    public bool PointerCapturedByUi { get; set; }

    /// <summary>Layers whose colliders receive pointer events.</summary>
    public int PointerLayerMask = DefaultRaycastLayers;

    /// <summary>The object whose collider is under the pointer, as of this frame's pointer pass.</summary>
    public SceneObject? PointerHoveredObject => _hovered;

    /// <summary>
    /// After the UI has had the pointer: casts a ray from the main camera through the pointer and
    /// sends exit / enter as the collider under it changes (also while held), down on a press
    /// over a collider, and up to the pressed object on release.
    /// </summary>
    public override void OnFrameStart()
    {
        var input = Engine.Input;
        // A still, idle pointer over nothing costs nothing; otherwise one ray a frame.
        bool acted = input.PointerPressedThisFrame || input.PointerReleasedThisFrame || input.PointerHeld ||
                     input.PointerDelta != System.Numerics.Vector2.Zero;
        if (!acted && _hovered is null && _pressed is null) return;

        bool blocked = PointerCapturedByUi || Engine.Ui.CapturedPointerThisFrame || input.PointerLocked;
        var target = blocked ? null : ObjectUnderPointer();

        if (target != _hovered)
        {
            var left = _hovered;
            _hovered = target;
            SendPointer(left, PointerExit, "collider pointer exit");
            SendPointer(target, PointerEnter, "collider pointer enter");
        }
        if (input.PointerPressedThisFrame && target is not null)
        {
            _pressed = target;
            SendPointer(target, PointerDown, "collider pointer down");
        }
        if (input.PointerReleasedThisFrame && _pressed is not null)
        {
            var up = _pressed;
            _pressed = null;
            SendPointer(up, PointerUp, "collider pointer up");
        }
    }

    private SceneObject? ObjectUnderPointer()
    {
        if (_colliders.Count == 0) return null;
        // The main camera is looked up again only when the one found last stops being it.
        if (_camera is not { IsActiveAndEnabled: true } || _camera.Owner.Tag != Camera.MainCameraTag) _camera = Camera.Main(Engine);
        var cam = _camera;
        if (cam is null || !cam.IsActiveAndEnabled) return null;
        var ray = cam.ScreenPointToRay(Engine.Input.PointerPosition);
        return Raycast(ray, out var hit, cam.FarClip, PointerLayerMask) ? hit.Collider.OwnerField : null;
    }

    private void ForgetPointerObject(SceneObject obj)
    {
        if (_hovered == obj) _hovered = null;
        if (_pressed == obj) _pressed = null;
        if (_camera?.OwnerField == obj) _camera = null;
    }
}
