namespace Pawsville.Engine.Desktop.Input;

/// <summary>
/// Finds the left-button presses the window's state lost: pressed and let go between two of its
/// polls. Each frame it is given the presses the server reported over the window since the last
/// frame and whether the window saw a press or holds the button. The server's count is read just
/// after the window's poll, so a press may reach it one frame before the window shows it: a press
/// is called lost only when the window has not shown it by the frame after.
/// </summary>
internal sealed class QuickClickCatcher
{
    private int _carried;

    /// <summary>How many lost presses to feed as clicks this frame.</summary>
    public int Update(int serverPresses, bool windowPressed, bool windowHeld)
    {
        int fresh = serverPresses;
        if (windowPressed)
        {
            if (_carried > 0) _carried--;
            else if (fresh > 0) fresh--;
        }
        // Presses from the frame before that the window never showed were shorter than a frame.
        // While the button is held, the lost one was a release and press between polls: the
        // window's press stands for it.
        int lost = windowHeld ? 0 : _carried;
        _carried = fresh;
        return lost;
    }
}
