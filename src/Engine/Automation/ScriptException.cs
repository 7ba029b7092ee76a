namespace Pawsville.Engine.Automation;

/// <summary>A script line that cannot be read or carried out; the message names the line and its text.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(int line, string text, string reason)
        : base($"Script line {line} ({text}): {reason}")
    {
        Line = line;
        LineText = text;
        Reason = reason;
    }

    public int Line { get; }
    public string LineText { get; }
    public string Reason { get; }
}
