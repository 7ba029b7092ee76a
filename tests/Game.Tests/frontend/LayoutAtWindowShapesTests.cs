/*
 * Walks the menu and gameplay screens at several window sizes and measures the rectangles of the
 * buttons a player could press. Both theories resize the window right after start, move from
 * screen to screen, let simulated time pass and hand the engine to AssertNoOverlaps. That helper
 * gathers the showing buttons, then checks each against the window edges and against the other
 * buttons. Showing decides by a hit test at the button's centre, and IsWithin exempts buttons
 * nested in one another.
 */
using System.Drawing;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.frontend;

/// <summary>
/// In windows that are not 16:9 the top banner covered the coin counter and the pause button and
/// buttons ran into each other. Every screen is laid out at 4:3, 16:9 and 21:9 (and a wide, low
/// window): no two showing buttons (banners included) may overlap, and none leaves the window.
/// </summary>
public class LayoutAtWindowShapesTests
{
    /// <summary>
    /// The width to height ratios are about 1.33, 1.78, 2.33, 2.56 and 1.11, so the last shape is
    /// narrower than 4:3.
    /// </summary>
    public static TheoryData<int, int> Shapes() => new() { { 960, 720 }, { 1280, 720 }, { 1680, 720 }, { 1280, 500 }, { 800, 720 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_two_buttons_of_a_menu_screen_overlap(int width, int height)
    {
        using var game = new MenuHost().StartAndLoad();
        game.Engine.Platform.Screen.SetSize(width, height, false);
        var menu = game.Menu;
        game.Advance(2);

        // The steps build on each other: an Open action starts from the screen the previous one
        // left, and often closes it first. Reordering or removing an entry breaks the ones after
        // it.
        var screens = new List<(string Name, Action Open)>
        {
            ("title", () => { }),
            ("mode selection", () => game.Click("Play")),
            ("mode 1 levels", () => menu.Select_Mode(1)),
            ("mode 2 levels", () => { menu.backButton_levelselection(); menu.Select_Mode(2); }),
            ("mode 3 levels", () => { menu.backButton_levelselection(); menu.Select_Mode(3); }),
            ("settings", () => { menu.backButton_levelselection(); menu.backbutton_Modeselection(); menu.settingsDialoug(true); }),
            ("exit dialog", () => { menu.settingsDialoug(false); menu.exit_dialogue!.SetActive(true); }),
        };
        foreach (var (name, open) in screens)
        {
            open();
            // Leaves time for the mode cards to drop in before their rectangles are measured.
            game.Advance(1.5);
            AssertNoOverlaps(game.Engine, $"{name} at {width}x{height}");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_two_buttons_of_the_gameplay_screens_overlap(int width, int height)
    {
        using var host = LevelPlay.Start(1, 1);
        host.Engine.Platform.Screen.SetSize(width, height, false);
        host.Advance(1);
        AssertNoOverlaps(host.Engine, $"play at {width}x{height}");

        host.Gsh.level_complete_dailoug(0f);
        host.Advance(8);
        AssertNoOverlaps(host.Engine, $"complete panel at {width}x{height}");

        // The coin balance used to be clipped behind the complete panel: it shows over the veil, clear of the panel's pictures.
        var chip = host.Engine.Find("CoinChip")!;
        var panel = host.Gsh.level_complete!;
        // A later sibling is drawn on top, so the chip's parent must come after the panel.
        Assert.True(chip.Parent!.GetSiblingIndex() > panel.GetSiblingIndex(), "the coin balance draws under the complete panel");
        foreach (var part in panel.GetComponentsInChildren<Image>())
        {
            // The panel's root and its "Panel" child are skipped because the coin balance is meant
            // to lie over them; only the other pictures must stay clear.
            if (part.Owner == panel || part.Owner.Name == "Panel") continue;
            var overlap = RectangleF.Intersect(chip.GetUiRect().ScreenRect, part.Owner.GetUiRect().ScreenRect);
            Assert.False(overlap.Width > 1 && overlap.Height > 1, $"at {width}x{height} the coin balance overlaps {part.Owner.Path}");
        }
    }

    /// <summary>
    /// Fails on the first showing button that leaves the window or overlaps another by more than
    /// one unit in both directions. Rectangles that merely touch, or share a strip one unit wide,
    /// pass.
    /// </summary>
    private static void AssertNoOverlaps(GameEngine engine, string where)
    {
        var buttons = engine.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is { Enabled: true } && o.GetUiRect() is not null)
            .Select(o => (Object: o, Rect: o.GetUiRect().ScreenRect))
            .Where(b => b.Rect.Width > 1 && b.Rect.Height > 1 && Showing(engine, b.Object, b.Rect))
            .ToList();
        // Without this, a screen with no showing buttons would pass with nothing checked.
        Assert.NotEmpty(buttons);
        var screen = new RectangleF(0, 0, engine.Platform.Screen.Width, engine.Platform.Screen.Height);
        for (int i = 0; i < buttons.Count; i++)
        {
            var a = buttons[i];
            Assert.True(Inside(screen, a.Rect), $"{where}: {a.Object.Path} {a.Rect} leaves the window");
            // Starting at i + 1 compares each pair once and never a button with itself.
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var b = buttons[j];
                // A button inside another necessarily shares its area, so such pairs are not
                // counted as overlaps.
                if (IsWithin(a.Object, b.Object) || IsWithin(b.Object, a.Object)) continue;
                var overlap = RectangleF.Intersect(a.Rect, b.Rect);
                Assert.False(overlap.Width > 1 && overlap.Height > 1, $"{where}: {a.Object.Path} {a.Rect} overlaps {b.Object.Path} {b.Rect}");
            }
        }
    }

    /// <summary>A button shows when the pointer at its centre reaches it: not parked off screen, not under a dialog.</summary>
    private static bool Showing(GameEngine engine, SceneObject button, RectangleF rect)
    {
        var centre = new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        // A centre outside the window counts as parked. A button whose centre is inside but whose
        // edge sticks out still reaches the window check, and fails there.
        if (centre.X < 0 || centre.Y < 0 || centre.X > engine.Platform.Screen.Width || centre.Y > engine.Platform.Screen.Height) return false;
        var top = engine.Ui.ElementAt(centre);
        // The hit may land on a child such as a label, which counts as reaching the button.
        return top is not null && (top == button || IsWithin(top, button));
    }

    /// <summary>
    /// Allows one unit of slack on each side, so a left edge at -0.5 passes and one at -2 fails.
    /// </summary>
    private static bool Inside(RectangleF outer, RectangleF inner) =>
        inner.Left >= outer.Left - 1 && inner.Top >= outer.Top - 1 && inner.Right <= outer.Right + 1 && inner.Bottom <= outer.Bottom + 1;

    /// <summary>
    /// Climbs the parent chain from inner's parent, so an object is not within itself; callers that
    /// accept equality test for it separately.
    /// </summary>
    private static bool IsWithin(SceneObject inner, SceneObject outer)
    {
        for (var o = inner.Parent; o is not null; o = o.Parent)
            if (o == outer) return true;
        return false;
    }
}
