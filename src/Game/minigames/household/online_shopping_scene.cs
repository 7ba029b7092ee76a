#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.household;

/// <summary>
/// A shop page on a tablet with a fixed budget: choosing an item opens its purchase screen, buying
/// spends <see cref="ItemPrice"/> and locks the item. While money remains the page offers to buy
/// more; once it is spent (or too little is left for an item) the level completes.
/// </summary>
public sealed class online_shopping_scene : Component
{
    /// <summary>What every item costs.</summary>
    public const int ItemPrice = 10;

    /// <summary>The shop's item buttons; each calls <see cref="select_item"/> with its index.</summary>
    public Image?[] items = [];

    /// <summary>How many more items the budget buys, and the money left.</summary>
    public Text? items_count, money_count;

    /// <summary>The chosen item's large picture on the purchase screen.</summary>
    public SceneObject? item;

    public SceneObject? purchase_screen, purchased, out_of_balance, shopping_screen, buy_more;

    /// <summary>The chosen item's index.</summary>
    public int item_count;

    /// <summary>The budget.</summary>
    public int money = 20;

    private readonly HashSet<int> _bought = new();

    /// <summary>Whether the item of that index has been bought.</summary>
    public bool IsBought(int index) => _bought.Contains(index);

    protected override void OnEnable() => shopping_screen?.SetActive(true);

    /// <summary>An item button: shows that item on the purchase screen.</summary>
    public void select_item(int i)
    {
        if (i < 0 || i >= items.Length) return;
        if (item?.GetComponent<Image>() is { } picture && items[i] is { } source) picture.PictureName = source.PictureName;
        purchase_screen?.SetActive(true);
        item_count = i;
    }

    /// <summary>The purchase screen's back button.</summary>
    public void back()
    {
        purchase_screen?.SetActive(false);
        purchased?.SetActive(false);
    }

    /// <summary>
    /// The purchase screen's buy button. With too little money left it shows the out-of-balance
    /// notice and completes the level; otherwise it buys the chosen item once.
    /// </summary>
    public void buy_button()
    {
        if (money < ItemPrice)
        {
            out_of_balance?.SetActive(true);
            StartRoutine(wait(), nameof(wait));
            return;
        }
        if (item_count < 0 || item_count >= items.Length || !_bought.Add(item_count)) return;

        if (items[item_count] is { } chosen)
        {
            if (chosen.GetComponent<Button>() is { } button) button.Interactable = false;
            if (chosen.Owner.ChildCount > 0 && chosen.Owner.GetChild(0).GetComponent<Button>() is { } inner) inner.Interactable = false;
        }
        purchased?.SetActive(true);
        money -= ItemPrice;
        if (money_count is not null) money_count.Value = money + "$";
        if (items_count is not null) items_count.Value = (money / ItemPrice).ToString();
        StartRoutine(money >= ItemPrice ? wait1() : wait(), money >= ItemPrice ? nameof(wait1) : nameof(wait));
    }

    private IEnumerator wait1()
    {
        yield return Wait.Seconds(1f);
        buy_more?.SetActive(true);
        yield return Wait.Seconds(2f);
        purchased?.SetActive(false);
        purchase_screen?.SetActive(false);
        buy_more?.SetActive(false);
    }

    private IEnumerator wait()
    {
        yield return Wait.Seconds(1f);
        out_of_balance?.SetActive(true);
        purchased?.SetActive(false);
        yield return Wait.Seconds(1f);
        Gameplay_Script_Handler.Live?.level_complete_dailoug(0f);
    }
}
