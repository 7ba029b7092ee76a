using System.Numerics;
using Pawsville.Engine.Input;

namespace Pawsville.Engine.Automation;

/// <summary>
/// One parsed line of a script: its line number and text (for error messages) and its arguments.
/// <see cref="Target"/> holds the name, label, file or log text; <see cref="Seconds"/> the wait.
/// </summary>
public sealed record ScriptStep(int Line, string Text, ScriptStepKind Kind)
{
    public string Target { get; init; } = "";
    public float Seconds { get; init; }
    public Key Key { get; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }

    /// <summary>The value of a store-set step, as written.</summary>
    public string Value { get; init; } = "";

    /// <summary>How far a clock step moves the date clock.</summary>
    public TimeSpan Shift { get; init; }

    /// <summary>The moment a date-clock step sets.</summary>
    public DateTime At { get; init; }

    /// <summary>The frame a frame step waits for.</summary>
    public long Frame { get; init; }

    /// <summary>The device a device step names.</summary>
    public InputDevice Device { get; init; }

    /// <summary>"line N (TEXT)", the way errors name a step.</summary>
    public string Where => $"line {Line} ({Text})";
}
