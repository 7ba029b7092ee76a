namespace Pawsville.Engine.Automation;

/// <summary>
/// Implemented by a host that draws: saves a picture of the frame being drawn to a PNG file.
/// Requests made during a frame are carried out when that frame's drawing is complete.
/// </summary>
public interface IScreenshotTaker
{
    void RequestScreenshot(string path);
}
