/*
 * Builds the daily bonus under a full-size holder on the title screen: the seven-day panel and a
 * claim dialog with one hidden card per day. The table of days drives both, so one index names the
 * same day in the table, the bonus array, the claim cards and the id given to GiveBonus. The
 * objects are made first, then handed to a DailyBonus component on the holder, and only then are
 * the day buttons wired, because their handlers call that component. ModeUnlockDialog stands apart
 * and builds a hidden one-button dialog on the canvas.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.frontend;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// The daily bonus: a row of seven day cards (the day on offer bright and pulsing), the days left in
/// the streak, the time left in today's claim window, and the dialog that shows what was claimed.
/// </summary>
public static class DailyBonusPanel
{
    /// <summary>
    /// One day's gift: Type and Coins go into the Bonus that is handed to DailyBonus, while
    /// Picture, Gift and Color only dress the cards.
    /// </summary>
    private readonly record struct Day(BonusType Type, int Coins, string Picture, string Gift, Vector4 Color);

    /// <summary>
    /// The position in this table is the day: entry 0 is shown as "Day 1" and claimed with id 0.
    /// The coin sum stands twice in a coins row, as the number and inside the text, so change both
    /// together. Days that unlock something carry 0 coins.
    /// </summary>
    private static readonly Day[] Days =
    [
        new(BonusType.Coins, 100, PictureNames.Coin, "100 coins", P.Sunny),
        new(BonusType.Unlock_Dog_Training, 0, PictureNames.Bone, "Puppy training", P.Sea),
        new(BonusType.Unlock_Surprise_Gift, 0, PictureNames.Glasses, "Glasses and hats", P.Grape),
        new(BonusType.Unlock_Two_Cats, 0, PictureNames.Heart, "Two kittens", P.Berry),
        new(BonusType.Coins, 250, PictureNames.Coin, "250 coins", P.Sunny),
        new(BonusType.Unlock_Park_Construction, 0, PictureNames.Swing, "Building the park", P.Leaf),
        new(BonusType.Unlock_AllCats, 0, PictureNames.Gift, "All the pets", P.Orange),
    ];

    /// <summary>
    /// The panel sits on the title screen (it goes when the title goes) above the play button, and
    /// leaves the title's own buttons free to press around it.
    /// </summary>
    public static DailyBonus Build(SceneBuildContext ctx, SceneObject title, Menus_Script_Handler menu)
    {
        var holder = Fill(ctx, "Daily_Bonus", title);
        var (panel, card) = Panel(ctx, "Daily_Bonus_Panel", holder, "Daily bonus", P.Orange);
        panel.SetActive(false);
        Label(ctx, "Hint", card, "Come every day: the gifts get better!", 28f, P.Cocoa, Top, new(0f, -58f), new(700f, 44f));

        var bonuses = new Bonus[Days.Length];
        var row = Centered(ctx, "Days", card, new(0f, 14f), new(770f, 200f));
        for (int i = 0; i < Days.Length; i++)
        {
            var day = Days[i];
            var face = Rect(ctx, $"Day_{i + 1}", row, Left, Vector2.Zero, new(102f, 190f));
            face.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
            // With the pivot in the middle, this places the card's centre, measured from the row's
            // left edge. Cards are 102 wide at a step of 110, which leaves gaps of 8: day 1 is
            // centred at 51, day 7 at 51 + 6 * 110 = 711, and its right edge at 762 still fits the
            // row's 770.
            face.GetUiRect().AnchoredPosition = new Vector2(51f + i * 110f, 0f);
            Paint(face, day.Color, rounded: 28f, shadow: true);
            Label(ctx, "Day", face, $"Day {i + 1}", 24f, P.White, Top, new(0f, -8f), new(98f, 36f));
            Icon(ctx, "Picture", face, day.Picture, Center, new(0f, 6f), new(74f, 74f)).Owner.GetUiRect().Pivot = Center;
            Label(ctx, "Gift", face, day.Gift, 18f, P.White, Bottom, new(0f, 8f), new(96f, 52f), shrink: true);
            // A white disabled colour keeps the day's own colour on cards that cannot be pressed.
            var button = face.AddComponent<Button>(b => b.DisabledColor = Vector4.One);
            face.AddComponent<DefaultFocus>(); // only the day on offer can be pressed, so the keys start there
            bonuses[i] = new Bonus { bonusType = day.Type, integer = day.Coins, bonusButton = button };
        }

        var left = Rect(ctx, "Days_Left", card, Bottom, new(-195f, 24f), new(370f, 64f));
        Label(ctx, "Caption", left, "Days left in the streak:", 24f, P.Cocoa, Left, new(0f, 0f), new(290f, 60f), alignment: TextAlignment.MiddleLeft);
        var remaining = Label(ctx, "Remaining_Days", left, "6", 40f, P.DeepOrange, Right, new(0f, 0f), new(80f, 60f));
        var timerBand = Rect(ctx, "Timer_Band", card, Bottom, new(195f, 24f), new(360f, 64f));
        Paint(timerBand, P.Cocoa, rounded: 35f, shadow: true);
        Label(ctx, "Caption", timerBand, "New day in", 22f, P.White, Left, new(20f, 0f), new(150f, 60f), alignment: TextAlignment.MiddleLeft);
        var timer = Label(ctx, "Daily_Timer", timerBand, "23:59:59", 32f, P.Sunny, Right, new(-20f, 0f), new(170f, 60f));

        var close = IconButton(ctx, "Close", card, PictureNames.Cross, P.Berry, TopLeft, new(14f, -14f), 72f);
        close.OnClick.Add(menu, m => m.button_sound());
        // This hides only the panel. The holder stays on, and with it the DailyBonus component and
        // the claim dialog.
        close.OnClick.Add(panel, p => p.SetActive(false));
        panel.AddComponent<BackKeyTarget>(t => { t.press = close; t.layer = BackKeyTarget.DialogLayer; });

        // The claim dialog hangs on the holder beside the panel, not inside it, so it can show
        // while the panel is off.
        var (claimed, claimCard) = Panel(ctx, "Daily_Claim_Dialog", holder, "You got a gift!", P.Leaf);
        claimed.SetActive(false);
        var cards = new SceneObject[Days.Length];
        for (int i = 0; i < Days.Length; i++)
        {
            var day = Days[i];
            var shown = Centered(ctx, $"Claim_Card_{i + 1}", claimCard, new(0f, 20f), new(600f, 200f));
            Icon(ctx, "Picture", shown, day.Picture, Left, new(40f, 0f), new(170f, 170f));
            Label(ctx, "Gift", shown, day.Gift, 48f, P.Cocoa, Right, new(-20f, 0f), new(360f, 170f), shrink: true);
            // Each claim card lies on the same spot, so they start hidden and only the claimed
            // day's card is to be switched on.
            shown.SetActive(false);
            cards[i] = shown;
        }
        var great = Button(ctx, "Great", claimCard, "Great!", P.Leaf, Bottom, new(0f, 34f), new(260f, 88f), 40f, PictureNames.Tick);
        great.OnClick.Add(menu, m => m.button_sound());
        great.Owner.AddComponent<DefaultFocus>();
        // The handlers are added in the order sound, close, refresh, so the mode cards are brought
        // up to date for a gift that may have unlocked something.
        great.OnClick.Add(claimed, c => c.SetActive(false));
        great.OnClick.Add(menu, m => m.RefreshModeCards());
        claimed.AddComponent<BackKeyTarget>(t => { t.press = great; t.layer = BackKeyTarget.DialogLayer; });

        // The component sits on the holder because the panel starts inactive; this way its own
        // object is not switched off with the panel.
        var daily = holder.AddComponent<DailyBonus>(d =>
        {
            d.dailyBonusUIObject = panel;
            d.remainingDaysText = remaining;
            d.Claim_Dialoge = claimed;
            d.Claim_Cards = cards;
            d.dailyBonuses = bonuses;
            d.timerText = timer;
        });
        for (int i = 0; i < bonuses.Length; i++)
        {
            // A for loop has one variable for all its rounds, so the handler needs its own copy.
            // Capturing i directly would make each day button pass 7, the value left after the
            // loop.
            int id = i;
            bonuses[i].bonusButton!.OnClick.Add(menu, m => m.button_sound());
            bonuses[i].bonusButton!.OnClick.Add(daily, d => d.GiveBonus(id));
        }
        return daily;
    }

    /// <summary>
    /// A card of the panel's size over the title, on a soft veil that lets presses through, so the
    /// title's buttons around it still work.
    /// </summary>
    private static (SceneObject Root, SceneObject Card) Panel(SceneBuildContext ctx, string name, SceneObject holder, string title, Vector4 band)
    {
        var (root, card) = Dialog(ctx, name, holder, title, new(800f, 420f), band);
        // Only the veil's alpha changes, and its colour stays as Dialog made it. With
        // RaycastTarget off, presses pass through to the title's buttons. A root without an Image
        // is left as it is.
        if (root.GetComponent<Image>() is { } veil)
        {
            veil.RaycastTarget = false;
            veil.Color = veil.Color with { W = 0.25f };
        }
        // Low enough that its title band clears the banner ad at the top of the screen.
        card.GetUiRect().AnchoredPosition = new Vector2(0f, 15f);
        return (root, card);
    }

    /// <summary>The dialog a mode opened by its countdown or by videos shows.</summary>
    public static SceneObject ModeUnlockDialog(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu, string name, string title, string line, string picture)
    {
        var (root, card) = Dialog(ctx, name, canvas, title, new(620f, 380f), P.Leaf);
        // Returned hidden; the caller keeps the object and shows it when the mode opens. The
        // button hides it again rather than destroying it, so the same dialog can be shown more
        // than once.
        root.SetActive(false);
        Icon(ctx, "Picture", card, picture, Left, new(40f, 20f), new(140f, 140f));
        Label(ctx, "Line", card, line, 32f, P.Cocoa, Right, new(-30f, 20f), new(380f, 150f), shrink: true);
        var ok = Button(ctx, "Hooray", card, "Hooray!", P.Leaf, Bottom, new(0f, 34f), new(260f, 88f), 40f, PictureNames.StarFilled);
        ok.OnClick.Add(menu, m => m.button_sound());
        ok.OnClick.Add(root, r => r.SetActive(false));
        root.AddComponent<BackKeyTarget>(t => { t.press = ok; t.layer = BackKeyTarget.DialogLayer; });
        return root;
    }
}
