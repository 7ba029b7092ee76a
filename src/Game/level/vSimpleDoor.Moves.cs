using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

public sealed partial class vSimpleDoor
{
    /// <summary>Degrees per second for each unit of the speed fields.</summary>
    private const float DegreesPerSpeedUnit = 100f;

    /// <summary>The hinge angle of the current side's open position.</summary>
    private float OpenTarget => invertAngle ? -angleOfOpen : angleOfOpen;

    /// <summary>Swings the hinge to the open angle of the chosen side, one step at the end of each frame.</summary>
    public IEnumerator Open()
    {
        if (_leaf is not null) _leaf.Enabled = false;
        door_button?.SetActive(false);
        isInTransition = true;
        if (navMeshObstacle is not null) navMeshObstacle.Enabled = true;

        float goal = OpenTarget;
        while (currentAngle.Y != goal)
        {
            yield return Wait.EndOfFrame;
            goal = OpenTarget;
            float turned = MathUtil.MoveTowards(currentAngle.Y, goal, speedOpen * DegreesPerSpeedUnit * Engine.Time.DeltaTime);
            currentAngle.Y = ClampBetweenZeroAnd(turned, goal);
            WriteHinge();
        }

        isOpen = true;
        isInTransition = false;
    }

    /// <summary>Waits, then swings the hinge back to 0 each frame unless <see cref="stop"/> asks it to stay.</summary>
    public IEnumerator Close()
    {
        yield return Wait.Seconds(timeToClose);
        isInTransition = true;
        while (currentAngle.Y != 0f && !stop)
        {
            float turned = MathUtil.MoveTowards(currentAngle.Y, 0f, speedClose * DegreesPerSpeedUnit * Engine.Time.DeltaTime);
            currentAngle.Y = ClampBetweenZeroAnd(turned, OpenTarget);
            WriteHinge();
            yield return null;
        }

        if (!stop)
        {
            if (_leaf is not null) _leaf.Enabled = true;
            isInTransition = false;
        }
        stop = false;
        isOpen = false;
        SetButtonImage(true);
        if (navMeshObstacle is not null) navMeshObstacle.Enabled = false;
    }

    private void WriteHinge()
    {
        if (pivot is not null) pivot.LocalEulerAngles = currentAngle;
    }

    private static float ClampBetweenZeroAnd(float value, float bound) =>
        Math.Clamp(value, MathF.Min(0f, bound), MathF.Max(0f, bound));
}
