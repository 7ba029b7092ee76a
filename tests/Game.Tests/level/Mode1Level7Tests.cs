/*
 * Walks the shopping level, mode 1, level 7, from the budget to the tablet and on through two
 * shops, checking the task line at each stage. The pet shop gives way to the family shop after the
 * food and the ball are bought, and the gameplay buttons must stay hidden under both.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class Mode1Level7Tests
{
    [Fact]
    public void The_task_line_follows_the_shopping_and_each_shop_has_the_screen_to_itself()
    {
        using var host = LevelPlay.Start(1, 7);
        var gsh = host.Gsh;
        var level = level_model.Live!;
        var canvas = level.Owner.Find("LevelCanvas")!;

        LevelPlay.Visit(host, Mode1Level7.BudgetSpot);
        host.Advance(2);
        Assert.Equal(Mode1Level7.OpenTheTablet.English, gsh.TaskText!.Value);

        LevelPlay.Visit(host, Mode1Level7.TabletSpot);
        host.Advance(1);
        // Kept in a variable, because the same object is checked again after the purchases to see
        // that it has closed.
        var shop = canvas.Find("Pet_Shop_Online")!;
        Assert.True(shop.ActiveInHierarchy);
        Assert.Equal(Mode1Level7.BuyTheThings.English, gsh.TaskText.Value);
        Assert.False(gsh.gameplay_buttons[0]!.ActiveSelf, "the gameplay buttons stay away while the shop shows");
        Assert.False(level.character!.ActiveSelf, "the puppy at the tablet is out of the door's reach");

        host.Click(shop.FindDeep("Buy_Puppy_Food")!);
        host.Advance(1.5);
        host.Click(shop.FindDeep("Buy_New_Ball")!);
        // The four seconds cover the second purchase and the change from one shop to the other.
        host.Advance(4);
        Assert.False(shop.ActiveInHierarchy);
        Assert.True(level.Owner.FindDeep("Family_Shop")!.ActiveInHierarchy);
        Assert.Equal(Mode1Level7.SpendTheBudget.English, gsh.TaskText.Value);
        Assert.False(gsh.gameplay_buttons[0]!.ActiveSelf, "and while the family shop shows");
    }
}
