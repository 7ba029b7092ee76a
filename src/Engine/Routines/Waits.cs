namespace Pawsville.Engine.Routines;

/// <summary>What a timed routine can yield. Yielding null waits for the next frame.</summary>
public abstract class WaitInstruction { }

/// <summary>Waits the given seconds of scaled (game) time; never ends while the time scale is 0.</summary>
public sealed class WaitSeconds(double seconds) : WaitInstruction
{
    public double Seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitUnscaledSeconds(double seconds) : WaitInstruction
{
    public double Seconds { get; } = seconds;
}

/// <summary>Waits until drawing of the current frame is done.</summary>
public sealed class WaitEndOfFrame : WaitInstruction
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Waits for the next physics step (none comes while the time scale is 0).</summary>
public sealed class WaitPhysicsStep : WaitInstruction
{
    public static readonly WaitPhysicsStep Instance = new();
}

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits while a condition holds, checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Short names for the waits: <c>yield return Wait.Seconds(2)</c>.</summary>
public static class Wait
{
    public static object? NextFrame => null;
    public static WaitSeconds Seconds(double s) => new(s);
    public static WaitUnscaledSeconds UnscaledSeconds(double s) => new(s);
    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;
    public static WaitPhysicsStep PhysicsStep => WaitPhysicsStep.Instance;
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitWhile While(Func<bool> condition) => new(condition);
}
