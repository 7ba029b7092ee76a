namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Names of the built-in pictures, so callers never spell them by hand.</summary>
public static class PictureNames
{
    public const string Tick = "icon_tick";
    public const string Cross = "icon_cross";
    public const string Lock = "icon_lock";
    public const string Coin = "icon_coin";
    public const string ChestClosed = "icon_chest_closed";
    public const string ChestOpen = "icon_chest_open";
    public const string StarFilled = "icon_star_filled";
    public const string StarEmpty = "icon_star_empty";
    public const string Heart = "icon_heart";
    public const string Badge = "icon_badge";
    public const string Arrow = "icon_arrow";

    /// <summary>White rounded panel with a nine-slice border, for stretchable UI boxes.</summary>
    public const string Panel = "ui_panel";
    public const string ButtonRound = "ui_button_round";
    public const string ShadowBlob = "ui_shadow";
    /// <summary>Sky gradient with soft clouds, for menu backdrops.</summary>
    public const string Sky = "ui_sky";

    public const string Hat = "item_hat";
    public const string Glasses = "item_glasses";
    public const string Bow = "item_bow";
    public const string Necklace = "item_necklace";
    public const string Shirt = "item_shirt";
    public const string Dress = "item_dress";
    public const string Swing = "item_swing";
    public const string Slide = "item_slide";
    public const string Fountain = "item_fountain";
    public const string Ball = "item_ball";
    public const string Bone = "item_bone";
    public const string FoodBowl = "item_food_bowl";
    public const string Bandage = "item_bandage";
    public const string Book = "item_book";
    public const string Pencil = "item_pencil";
    public const string Gift = "item_gift";

    /// <summary>Alarm clock beside the word games' countdown.</summary>
    public const string Clock = "icon_clock";

    /// <summary>Rounded plate stretched under the word search's letter grid.</summary>
    public const string BoardPlate = "ui_board_plate";

    /// <summary>The letters that have tiles.</summary>
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>Name of a letter tile, e.g. "letter_A_normal". Letters are upper-cased.</summary>
    public static string Letter(char letter, LetterLook look)
    {
        char up = char.ToUpperInvariant(letter);
        if (up < 'A' || up > 'Z') throw new ArgumentOutOfRangeException(nameof(letter), $"'{letter}' has no letter tile.");
        return $"letter_{up}_{look switch { LetterLook.Selected => "selected", LetterLook.Found => "found", _ => "normal" }}";
    }
}
