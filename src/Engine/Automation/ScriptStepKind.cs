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

    /// <summary>Presses a key and leaves it down (for two keys at once: key-down W, then hold D).</summary>
    KeyDown,

    /// <summary>Lets go of a key held by key-down.</summary>
    KeyUp,

    /// <summary><c>press NAME SECONDS</c>: hold the pointer down on an element for some seconds (an on-screen pedal, a hold-to-act button), then let go.</summary>
    Press,

    /// <summary><c>click-if NAME SECONDS</c>: click it if it appears within the time (an ad that may or may not come up), else go on.</summary>
    ClickIf,

    /// <summary><c>drag-to NAME TARGET</c>: drag an element by the pointer from its centre onto another element's centre.</summary>
    DragTo,


    /// <summary><c>click-sum NAME</c>: work out the sum shown by the text NAME (" 7 x 3 = ?", with +, - or x) and click the button labelled with its result.</summary>
    ClickSum,

    /// <summary><c>stick X Y SECONDS</c>: hold a game pad's walking stick at X, Y (each -1..1, up is +Y) for a while, then let it centre.</summary>
    Stick,

    /// <summary><c>pad BUTTON</c>: press and release a game pad button: a, b, x, back, start, up, down, left, right.</summary>
    Pad,

    /// <summary><c>frame N</c>: wait until what the next steps feed is seen by the game's frame N (frames count from 1); a recording's clock.</summary>
    Frame,

    /// <summary><c>pointer X Y</c>: move the pointer to a screen point (pixels, origin top left) without pressing.</summary>
    Pointer,

    /// <summary><c>pointer-down</c>: press the pointer where it is and keep it down.</summary>
    PointerDown,

    /// <summary><c>pointer-up</c>: let go of the pointer.</summary>
    PointerUp,

    /// <summary><c>look X Y</c>: turn the look axes by this much in the next frame (a mouse drag's or the right stick's share).</summary>
    Look,

    /// <summary><c>stick X Y</c> (no seconds): set the pad's walking stick and leave it there until the next stick step.</summary>
    StickSet,

    /// <summary><c>triggers LEFT RIGHT</c>: set the pad's triggers (each 0..1) and leave them there until the next triggers step.</summary>
    Triggers,

    /// <summary><c>device keyboard|gamepad|pointer</c>: name the device the following input comes from (hints follow it).</summary>
    Device,

    /// <summary><c>date-clock 2026-06-01T09:00:00.0000000Z</c>: set the date clock to this moment (a recording's start), from where it runs on.</summary>
    DateClock,

    /// <summary><c>focus on|off</c>: the window gains or loses focus.</summary>
    Focus,
}
