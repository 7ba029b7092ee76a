namespace Pawsville.Engine.Automation;

/// <summary>What one line of an automation script does.</summary>
public enum ScriptStepKind
{
    /// <summary><c>wait SECONDS</c>: let the game run for a while (real time, not game time).</summary>
    Wait,

    /// <summary><c>click NAME</c>: click an active object by name or path, or a button by its label.</summary>
    Click,

    /// <summary><c>key KEY</c>: press and release a key.</summary>
    Key,

    /// <summary><c>hold KEY SECONDS</c>: keep a key down for a while.</summary>
    Hold,

    /// <summary><c>drag X1 Y1 X2 Y2</c>: press at one screen point, move to another, release.</summary>
    Drag,

    /// <summary><c>screenshot FILE</c>: save the picture of this frame (only with a window).</summary>
    Screenshot,

    /// <summary><c>log TEXT</c>: write a line to the log.</summary>
    Log,

    /// <summary><c>wait-for NAME SECONDS</c>: wait until an active object or button label exists; fail after the limit.</summary>
    WaitFor,

    /// <summary><c>store-set KEY VALUE</c>: store a value as a tester would (a whole number as an integer, a decimal number as a float, anything else as a text).</summary>
    StoreSet,

    /// <summary><c>clock +1d</c>: move the date clock on (or back with '-') by days (d), hours (h), minutes (m) or seconds (s).</summary>
    Clock,

    /// <summary><c>click-if NAME SECONDS</c>: click it if it appears within the time (an ad that may or may not come up), else go on.</summary>
    ClickIf,
}
