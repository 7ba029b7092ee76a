using System.Collections;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Routines;

/// <summary>A running timed routine. Yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double Until;
    internal long ResumeFrame;
    internal Func<bool>? Condition;
    internal bool ConditionValue;
    internal Routine? Awaited;

    internal Routine(Component owner, IEnumerator body, string name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>The name it was started under (by default the method that made the enumerator).</summary>
    public string Name { get; }

    public bool IsDone { get; internal set; }

    internal enum WaitKind { NextFrame, Scaled, Unscaled, EndOfFrame, PhysicsStep, Condition, Routine }
}
