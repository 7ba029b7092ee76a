/*
 * Checks two drawing decisions: the sequence DrawOrder yields after Add and Sort, and whether
 * UiDrawer may skip the middle of a panel's shadow. The shadow tests build their items through
 * Panel, which starts from an opaque, fully filled rounded image with a shadow, so each case names
 * only what it changes.
 */
using System.Drawing;
using System.Numerics;
using Pawsville.Engine.Desktop.Drawing;
using Pawsville.Engine.Desktop.Ui;
using Pawsville.Engine.UI;

namespace Pawsville.Desktop.Tests.Drawing;

/// <summary>The orders the scene and the UI are drawn in, and what the UI may leave out.</summary>
public class DrawOrderTests
{
    [Fact]
    public void Draws_sort_by_key_with_negative_keys_first_and_ties_in_index_order()
    {
        var order = new DrawOrder();
        float[] keys = [3.5f, -2f, 0f, -0f, 1e6f, -0.25f, 3.5f, float.Epsilon, -1e6f];
        // Each index equals the key's position in the array, so the expected list below reads as
        // positions in keys.
        for (int i = 0; i < keys.Length; i++) order.Add(keys[i], i);
        order.Sort();
        var indices = Enumerable.Range(0, order.Count).Select(order.Index).ToArray();
        // -1e6, -2, -0.25, 0 (index 2), -0 (index 3, the same key), epsilon, 3.5 (0), 3.5 (6), 1e6
        Assert.Equal([8, 1, 5, 2, 3, 7, 0, 6, 4], indices);

        order.Clear();
        // Keys fall from 1000 to 1 as the index rises, so sorting has to reverse the order: index
        // 999, with key 1, comes first.
        for (int i = 0; i < 1000; i++) order.Add(1000 - i, i); // past the first capacity
        order.Sort();
        Assert.Equal(999, order.Index(0));
        Assert.Equal(0, order.Index(999));
    }

    private static UiDrawItem Panel(float alpha = 1f, float radius = 30f, float fill = 1f) =>
        new() { Kind = UiDrawKind.Image, Color = new Vector4(1, 1, 1, alpha), CornerRadius = radius, FillAmount = fill, Shadow = true };

    /// <summary>
    /// The columns are the reason, the item, width, height, whether it is a picture, and whether
    /// the middle may be skipped. The reason doubles as the failure message.
    /// </summary>
    public static TheoryData<string, UiDrawItem, float, float, bool, bool> ShadowCases => new()
    {
        { "an opaque rounded panel hides the middle", Panel(), 400, 200, false, true },
        { "a see-through panel shows it", Panel(alpha: 0.96f), 400, 200, false, false },
        { "a picture may have holes", Panel(), 400, 200, true, false },
        { "a part-filled panel shows it", Panel(fill: 0.5f), 400, 200, false, false },
        { "a small panel has no middle to leave out", Panel(radius: 10), 40, 40, false, false },
        { "a tall pill's round ends uncover the middle's corners", Panel(radius: 200), 400, 200, false, false },
        { "a low pill still hides it", Panel(radius: 200), 400, 120, false, true },
        { "a square panel hides it", Panel(radius: 0), 300, 100, false, true },
    };

    [Theory]
    [MemberData(nameof(ShadowCases))]
    public void A_shadow_leaves_out_its_middle_only_where_the_panel_hides_it(string why, UiDrawItem item, float width, float height, bool picture, bool skip)
    {
        Assert.True(skip == UiDrawer.CoversShadowMiddle(item, new RectangleF(100, 100, width, height), picture), why);
    }

    [Fact]
    public void A_pill_whose_round_ends_meet_gets_the_same_answer_wherever_it_stands()
    {
        // 100.37 + 221.173 / 2 lands a hair past the right end less its radius in floats.
        var pill = Panel(radius: 400);
        // Only X differs between the two rectangles. The test demands equal answers without fixing
        // which one, so it catches rounding that depends on position.
        Assert.Equal(UiDrawer.CoversShadowMiddle(pill, new RectangleF(100f, 100f, 221.173f, 500f), false),
            UiDrawer.CoversShadowMiddle(pill, new RectangleF(100.37f, 100f, 221.173f, 500f), false));
    }
}
