/*
 * Checks the flat list of items that the UI hands to the host for drawing. Each test builds a
 * small tree of boxes, buttons and texts, calls CollectDrawList and compares the order, pixel
 * sizes, colours and text of the items. Position in the list matters, because a later item is
 * drawn over an earlier one. Collecting needs no host step first unless something like a button's
 * tint has to settle.
 */
using System.Numerics;
using Pawsville.Engine.UI;

namespace Pawsville.Engine.Tests.UI;

public class DrawListTests
{
    private static string[] Names(IReadOnlyList<UiDrawItem> items) => items.Select(i => i.Element.Owner.Name).ToArray();

    [Fact]
    public void Canvases_by_sort_order_then_parents_before_children_and_earlier_siblings_first()
    {
        using var ui = new UiScene();
        var panel = ui.Box("Panel", w: 600, h: 400);
        var title = ui.Engine.CreateUiObject("Title", panel);
        title.AddComponent<Text>(t => t.Value = "Hello");
        ui.Box("Icon", panel);
        ui.Box("Second");
        // This canvas is created last but has the lowest sort order, so its Sky must come out
        // ahead of everything on the main canvas.
        var back = ui.Engine.CreateCanvas("Backdrop", sortOrder: -1);
        ui.Box("Sky", back);

        var items = ui.Engine.Ui.CollectDrawList();

        Assert.Equal(new[] { "Sky", "Panel", "Title", "Icon", "Second" }, Names(items));
        Assert.Equal(UiDrawKind.Text, items[2].Kind);
        Assert.Equal("Hello", items[2].Text);
        Assert.Equal(-1, items[0].CanvasSortOrder);
    }

    [Fact]
    public void Group_alphas_multiply_into_descendants_and_invisible_items_are_left_out()
    {
        using var ui = new UiScene();
        var outer = ui.Box("Outer");
        outer.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = ui.Box("Inner", outer);
        inner.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        inner.GetComponent<Image>()!.Color = new Vector4(1, 0, 0, 0.8f);
        // Clear, Off and Blank are each left out for a different reason: zero alpha, an inactive
        // object, and a text with no value.
        ui.Box("Clear", outer).GetComponent<Image>()!.Alpha = 0f;
        ui.Box("Off", outer).SetActive(false);
        ui.Engine.CreateUiObject("Blank", outer).AddComponent<Text>();

        var items = ui.Engine.Ui.CollectDrawList();

        Assert.Equal(new[] { "Outer", "Inner" }, Names(items));
        Assert.Equal(0.5f, items[0].Color.W, 4);
        // Inner's alpha is its own 0.8 times both groups: 0.8 x 0.5 x 0.5 = 0.2. The colour
        // channels stay as they were.
        Assert.Equal(new Vector4(1, 0, 0, 0.2f), items[1].Color);
    }

    [Fact]
    public void Sizes_come_out_in_pixels_and_tints_are_applied()
    {
        using var ui = new UiScene(1920, 1080);
        var button = ui.Button("Play", label: "Play");
        var image = button.Owner.GetComponent<Image>()!;
        image.PictureName = "panel_round";
        image.Rounded = 12;
        // Deliberately above the full amount; the draw item must carry it clamped to 1.
        image.FillAmount = 1.4f;
        button.Owner.GetChild(0).GetComponent<Text>()!.FontSize = 30;
        button.Interactable = false;
        ui.Host.Step();

        var items = ui.Engine.Ui.CollectDrawList();

        var img = items[0];
        Assert.Equal("panel_round", img.PictureName);
        // A 1920 x 1080 window scales canvas units by 1.5, so the radius 12 becomes 18, the
        // button's width 200 becomes 300 and the font size 30 becomes 45.
        Assert.Equal(18f, img.CornerRadius, 3);
        Assert.Equal(1f, img.FillAmount);
        Assert.Equal(button.DisabledColor, img.Color);
        Assert.Equal(300f, img.Rect.Width, 3);
        Assert.Equal(45f, items[1].FontSize, 3);
        Assert.Equal(TextAlignment.MiddleCenter, items[1].Alignment);
    }

    [Fact]
    public void Collecting_again_allocates_nothing()
    {
        using var ui = new UiScene();
        for (int i = 0; i < 20; i++)
        {
            var b = ui.Button("B" + i, x: i * 10, label: "Label " + i);
            b.Owner.AddComponent<CanvasGroup>();
        }
        ui.Host.Step();
        // A first collection lets buffers grow to their needed size, so that the measured one can
        // reuse them.
        ui.Engine.Ui.CollectDrawList();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var items = ui.Engine.Ui.CollectDrawList();
        long after = GC.GetAllocatedBytesForCurrentThread();

        // Twenty buttons give two items each, the image and the label.
        Assert.Equal(40, items.Count);
        Assert.Equal(0, after - before);
    }

    [Theory]
    [InlineData(-1, -1, "Hello there")]
    [InlineData(5, 5, "Hello")]
    [InlineData(1, 1, "H")]
    [InlineData(11, -1, "Hello there")] // the whole value counts as all
    [InlineData(40, -1, "Hello there")]
    [InlineData(0, null, "")]           // nothing to draw yet
    public void A_text_being_typed_hands_the_host_its_whole_value_and_how_much_of_it_shows(int visible, int? drawn, string shown)
    {
        using var ui = new UiScene();
        var text = ui.Engine.CreateUiObject("Line", ui.Canvas).AddComponent<Text>(t =>
        {
            t.Value = "Hello there";
            t.VisibleCharacters = visible;
        });

        var items = ui.Engine.Ui.CollectDrawList();

        Assert.Equal(shown, text.ShownValue);
        Assert.Equal(shown.Length, text.ShownLength);
        Assert.Equal(drawn == -1, text.AllShown);
        if (drawn is null)
        {
            Assert.Empty(items);
            return;
        }
        var item = Assert.Single(items);
        // The item keeps the full string even when only part is showing; the host gets the cut as
        // a separate count.
        Assert.Equal("Hello there", item.Text);
        Assert.Equal(drawn, item.VisibleCharacters);
    }
}
