using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>
/// Lets the player turn an object by dragging on the screen: each frame the pointer is held and
/// moved, the object turns in world space by (upward movement × <see cref="rotationRate"/>) degrees
/// about the world x axis and (−rightward movement × <see cref="rotationRate"/>) degrees about the
/// world y axis, movement in screen pixels. A mouse drag and a touch drag are the same pointer.
/// </summary>
public sealed class UserRotateTouch : Component
{
    public float rotationRate = 10f;

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var at = input.PointerPosition;
        if (input.PointerReleasedThisFrame) Engine.Log.Info("Touch phase Ended");
        if (!input.PointerHeld) return;
        Engine.Log.Info("Touching at: " + at);
        if (input.PointerPressedThisFrame)
        {
            Engine.Log.Info("Touch phase began at: " + at);
            return;
        }
        var moved = input.PointerDelta;
        if (moved == Vector2.Zero) return;
        Engine.Log.Info("Touch phase Moved");
        // Screen pixels grow downward; the turn takes upward movement as positive.
        float up = -moved.Y, right = moved.X;
        Transform.Rotate(new Vector3(up * rotationRate, 0f, 0f), inWorld: true);
        Transform.Rotate(new Vector3(0f, -right * rotationRate, 0f), inWorld: true);
    }
}
