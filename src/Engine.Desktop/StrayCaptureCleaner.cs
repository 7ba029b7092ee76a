namespace Pawsville.Engine.Desktop;

/// <summary>
/// The drawing library saves its own "screenshotNNN.png" into the current folder whenever F12 is
/// pressed. The game's F12 picture goes to the data folder instead, so the library's copy, written at
/// the end of that frame, is removed in the next: only files of that name made since the key press.
/// </summary>
internal sealed class StrayCaptureCleaner
{
    private DateTime? _pressedUtc;
    private int _framesLeft;

    /// <summary>Called in the frame F12 went down.</summary>
    public void KeyPressed()
    {
        _pressedUtc = DateTime.UtcNow.AddSeconds(-1);
        _framesLeft = 3;
    }

    /// <summary>Called once a frame: removes the library's copies made since the press, for a few frames after it.</summary>
    public void Step()
    {
        if (_pressedUtc is not { } since) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(Environment.CurrentDirectory, "screenshot???.png"))
                if (File.GetLastWriteTimeUtc(file) >= since) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (--_framesLeft <= 0) _pressedUtc = null;
    }
}
