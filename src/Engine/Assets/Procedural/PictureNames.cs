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

    public const string Egg = "food_egg";
    public const string FryingPan = "food_frying_pan";
    public const string Toast = "food_toast";
    public const string Juice = "food_juice";
    /// <summary>Soft clumps of dirt, laid on a path to be cleaned away.</summary>
    public const string Dust = "home_dust";
    public const string Scratches = "home_scratches";
    public const string Paw = "home_paw";
    /// <summary>An ultrasound scan on a dark screen.</summary>
    public const string Ultrasound = "home_ultrasound";
    public const string Skip = "junk_skip";
    public const string Tyre = "junk_tyre";
    public const string OldChair = "junk_old_chair";
    public const string CardboardBox = "junk_cardboard_box";
    public const string OldBoot = "junk_old_boot";
    /// <summary>A green chalkboard in a wooden frame, with a nine-slice border.</summary>
    public const string Chalkboard = "school_board";
    public const string ChalkTick = "school_chalk_tick";
    public const string ChalkCross = "school_chalk_cross";
    /// <summary>A sheet of lined paper, with a nine-slice border.</summary>
    public const string Paper = "school_paper";
    public const string Duster = "school_duster";
    public const string Chalk = "school_chalk";
    /// <summary>The face of a homework answer card, and the same card marked right or wrong (nine-slice borders).</summary>
    public const string AnswerCard = "school_card";
    public const string AnswerCardRight = "school_card_right";
    public const string AnswerCardWrong = "school_card_wrong";
    public const string Chances0 = "school_chances_0";
    public const string Chances1 = "school_chances_1";
    public const string Chances2 = "school_chances_2";
    public const string Chances3 = "school_chances_3";
    public const string Apple = "item_apple";
    public const string Sun = "item_sun";
    public const string Moon = "item_moon";

    /// <summary>The row of three hearts with <paramref name="left"/> (0 to 3) of them full.</summary>
    public static string Chances(int left) => left switch
    {
        <= 0 => Chances0,
        1 => Chances1,
        2 => Chances2,
        _ => Chances3,
    };
    /// <summary>A chunky white arrow pointing up (tinted and turned by whoever shows it).</summary>
    public const string WhiteArrow = "ui_arrow";

    /// <summary>A near-white car pedal with ribs, drawn upright (tinted green for gas, red for brake).</summary>
    public const string Pedal = "ui_pedal";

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
