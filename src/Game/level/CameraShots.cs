using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.level;

/// <summary>
/// Plays the camera-shot records on a camera: it moves to the end position and, at the same time,
/// turns to the end rotation along the shortest path, both over the record's duration. The tweens are
/// the camera transform's own, so killing its tweens stops a shot.
/// </summary>
public static class CameraShots
{
    /// <summary>Puts the camera at the shot's start pose at once, then moves it to the end pose. Returns the move, or null when the shot lacks a pose.</summary>
    public static Tween? Play(Transform camera, Cutscene shot, bool ignoreTimeScale = false)
    {
        if (shot.startingTransform is null || shot.endingTransform is null) return null;
        camera.KillTweens();
        camera.Position = shot.startingTransform.Position;
        camera.Rotation = shot.startingTransform.Rotation;
        return MoveTo(camera, shot.endingTransform, shot.duration, ignoreTimeScale);
    }

    /// <summary>Moves the camera from where it is to the move's end pose. Returns the move, or null when the record has no end pose.</summary>
    public static Tween? Play(Transform camera, TransitionTween move, bool ignoreTimeScale = false)
    {
        if (move.endingTransform is null) return null;
        camera.KillTweens();
        return MoveTo(camera, move.endingTransform, move.tweenDuration, ignoreTimeScale);
    }

    private static Tween MoveTo(Transform camera, Transform end, float duration, bool ignoreTimeScale)
    {
        var turn = camera.RotateTo(end.EulerAngles, duration, RotateMode.Shortest);
        var move = camera.MoveTo(end.Position, duration);
        if (ignoreTimeScale)
        {
            turn.SetIgnoreTimeScale();
            move.SetIgnoreTimeScale();
        }
        return move;
    }
}
