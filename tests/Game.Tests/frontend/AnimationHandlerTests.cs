/*
 * Opens mode selection on a loaded menu and checks where the five mode cards stand at chosen
 * moments of simulated time. One test samples their heights around the start and end of the drop;
 * the other calls the handler's resting layout directly and checks which coordinates it writes.
 * Both reach the handler through the static AnimationHandler.animationHandler, which playButton
 * fills in by opening mode selection, so that call has to come first.
 */
using Pawsville.Engine.UI;
using Pawsville.Game.frontend;

namespace Pawsville.Game.Tests.frontend;

/// <summary>The mode cards' drop-in as mode selection opens.</summary>
public class AnimationHandlerTests
{
    [Fact]
    public void Cards_start_dropping_half_a_second_after_opening_and_the_fifth_lands_at_1_5_seconds()
    {
        using var game = new MenuHost().StartAndLoad();
        var menu = game.Menu;
        var cards = new[] { menu.mode_button1!, menu.mode_button2!, menu.mode_button3!, menu.mode_button4!, menu.mode_button5! }
            .Select(c => c.GetUiRect()).ToArray();
        Assert.Null(AnimationHandler.animationHandler); // registered when mode selection first opens

        menu.playButton();
        var handler = AnimationHandler.animationHandler!;
        Assert.Same(menu.Mode_Selections!.GetComponent<AnimationHandler>(), handler);
        float above = cards[0].AnchoredPosition.Y;
        Assert.True(above > 0);

        // Stops just short of the 0.5 s delay; the next 0.08 s takes the clock to 0.56 s, when
        // only the early cards may have moved.
        game.Advance(0.48);
        Assert.Equal(above, cards[0].AnchoredPosition.Y);
        game.Advance(0.08);
        Assert.True(cards[0].AnchoredPosition.Y < above, "the first card moves after 0.5 s");
        Assert.Equal(above, cards[4].AnchoredPosition.Y);
        Assert.True(handler.modCardsSound!.IsPlaying);

        game.Advance(0.9); // 1.46 s since opening
        Assert.NotEqual(-50f, cards[4].AnchoredPosition.Y);
        // Brings the total to 1.56 s, just past the landing of the fifth card.
        game.Advance(0.1);
        Assert.All(cards, c => Assert.Equal(-50f, c.AnchoredPosition.Y, 2));
    }

    [Fact]
    public void The_resting_layout_leaves_the_fifth_card_where_it_is()
    {
        using var game = new MenuHost().StartAndLoad();
        var menu = game.Menu;
        menu.playButton();
        game.Advance(2);
        var free = menu.mode_button5!.GetUiRect();
        // A position the layout would not produce by itself, so a write to either coordinate would
        // show in the comparison below.
        free.AnchoredPosition = new System.Numerics.Vector2(300f, 120f);

        AnimationHandler.animationHandler!.ModsSelectionAnimationReverse();
        game.Step();

        Assert.Equal(new System.Numerics.Vector2(300f, 120f), free.AnchoredPosition);
        Assert.Equal(-375f, menu.mode_button2!.GetUiRect().AnchoredPosition.X);
        Assert.Equal(25f, menu.mode_button3!.GetUiRect().AnchoredPosition.X);
        Assert.Equal(425f, menu.mode_button4!.GetUiRect().AnchoredPosition.X);
        Assert.Equal(-50f, menu.mode_button1!.GetUiRect().AnchoredPosition.Y);
    }
}
