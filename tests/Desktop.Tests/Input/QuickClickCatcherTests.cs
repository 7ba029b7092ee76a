using Pawsville.Engine.Desktop.Input;

namespace Pawsville.Desktop.Tests.Input;

/// <summary>Presses the server reported against what the window's state showed, frame by frame.</summary>
public class QuickClickCatcherTests
{
    // Each frame: "server presses / window pressed / window held"; the clicks fed per frame.
    [Theory]
    [InlineData("1pH 0-H 0-- 0--", "0 0 0 0")]      // a press the window saw at once: nothing to add
    [InlineData("1-- 0pH 0-H 0--", "0 0 0 0")]      // the server told first, the window a frame later
    [InlineData("1-- 0-- 0--", "0 1 0")]            // pressed and let go between polls: one click, a frame late
    [InlineData("2-- 0--", "0 2")]                  // two such clicks in one frame
    [InlineData("1-- 1pH 0-H 0--", "0 0 0 0")]      // a lost click then a held press: the window's press stands for one
    [InlineData("1pH 1-H 0-H", "0 0 0")]            // let go and pressed again between polls while held: no click over the hold
    [InlineData("0pH 0-H 0--", "0 0 0")]            // the window saw a press the server did not count (pointer off the window)
    public void Clicks_the_window_never_showed_are_fed_once(string frames, string expected)
    {
        var catcher = new QuickClickCatcher();
        var fed = frames.Split(' ').Select(f => catcher.Update(f[0] - '0', f[1] == 'p', f[2] == 'H'));
        Assert.Equal(expected, string.Join(' ', fed));
    }
}
