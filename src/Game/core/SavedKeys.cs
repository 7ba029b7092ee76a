namespace Pawsville.Game;

/// <summary>
/// Every key the game keeps in the store, with its type and the value a read yields when absent.
/// Game code reads and writes saved state only through these definitions; the key texts are kept
/// exactly as earlier saves used them, odd case and underscores included ("unlock_mode2" and
/// "unlockmode2" are two different keys, as are "Selected_level_Mode1" and "Selected_level_mode1").
/// Member names are the key texts; built keys are families named after their prefix.
/// </summary>
public static class SavedKeys
{
    // ---- Mode and level progress ----

    /// <summary>The current mode, 1 to 5 (modes 1 to 3 have level lists); 0 before any choice.</summary>
    public static readonly IntKey mode = new("mode", 0);

    /// <summary>
    /// "unlockLevel_mode" + mode: count of unlocked levels of the mode; levels 1 to that count are
    /// playable. Reads 1 when absent, so level 1 is always open; the character confirmation's test
    /// reads it with 0 instead (<see cref="IntKey.Get(Engine.Storage.IStore, int)"/>).
    /// </summary>
    public static readonly IntKeyFamily unlockLevel_mode = new("unlockLevel_mode", 1);

    /// <summary>
    /// "Selected_level_Mode" + mode: 1-based number of the level being played or last chosen in the
    /// mode. The level controller reads 0 when absent; the completion test reads it with 1. The
    /// literals "Selected_level_Mode1" and "Selected_level_Mode2" are <c>For(1)</c> and <c>For(2)</c>.
    /// </summary>
    public static readonly IntKeyFamily Selected_level_Mode = new("Selected_level_Mode", 0);

    /// <summary>Count of next-level presses in mode 3 that reloaded the level; never reset.</summary>
    public static readonly IntKey Selected_level_mode3 = new("Selected_level_mode3", 0);

    // ---- Scene hand-over flags (gameplay scene to main menu) ----

    /// <summary>"Yes": the next main menu start opens mode selection instead of the title screen.</summary>
    public static readonly StringKey Coming_GP = new("Coming_GP", "");

    /// <summary>"Yes": the next main menu start reopens the stored mode's level selection.</summary>
    public static readonly StringKey Coming_GP1 = new("Coming_GP1", "");

    /// <summary>1: the next main menu start opens mode selection and shows the top banner.</summary>
    public static readonly IntKey Direct_mode2 = new("Direct_mode2", 0);

    /// <summary>Break marker: 1 at a menu return or large banner, 0 when play moves on. Never read.</summary>
    public static readonly IntKey ChartBoastPart = new("ChartBoastPart", 0);

    // ---- Mode unlock flags ----

    /// <summary>1: mode 2 is open (set by level completion; read by the main menu).</summary>
    public static readonly IntKey unlockmode2 = new("unlockmode2", 0);

    /// <summary>1: mode 3 is open (set by level completion; stops the mode 2 button's animation).</summary>
    public static readonly IntKey unlockmode3 = new("unlockmode3", 0);

    /// <summary>1: mode 2 is open (set by the daily bonus or the mode 2 lock timer).</summary>
    public static readonly IntKey unlock_mode2 = new("unlock_mode2", 0);

    /// <summary>1: mode 3 is open (set by the daily bonus or three rewarded videos). Never read.</summary>
    public static readonly IntKey unlock_mode3 = new("unlock_mode3", 0);

    /// <summary>1: mode 4 is open.</summary>
    public static readonly IntKey unlock_mode4 = new("unlock_mode4", 0);

    /// <summary>1: mode 5 is open (set by the mode 5 lock timer).</summary>
    public static readonly IntKey unlock_mode5 = new("unlock_mode5", 0);

    /// <summary>Rewarded videos counted toward opening mode 3; 3 opens it.</summary>
    public static readonly IntKey video_count = new("video_count", 0);

    /// <summary>Start of the current daily claim window and of the timed mode unlocks; absent before the first run.</summary>
    public static readonly DateTimeKey MUD_UNLOCK_TIME_ = new("MUD_UNLOCK_TIME_");

    /// <summary>Moment of the first menu start of the install; the timed mode unlocks count from it.</summary>
    public static readonly DateTimeKey FIRST_RUN_TIME_ = new("FIRST_RUN_TIME_");

    // ---- Character and wardrobe ----

    /// <summary>Carousel index of the chosen player character.</summary>
    public static readonly IntKey SelectedDog = new("SelectedDog", 0);

    /// <summary>"char_unlock" + n, n = 1 to 9: 1 when character n is unlocked. Written only, never read.</summary>
    public static readonly IntKeyFamily char_unlock = new("char_unlock", 0);

    /// <summary>Index of the chosen glasses in the glasses scene.</summary>
    public static readonly IntKey glasses = new("glasses", 0);

    /// <summary>"CURRENT_HAT_" + character: the hat that character wears.</summary>
    public static readonly IntKeyFamily CURRENT_HAT_ = new("CURRENT_HAT_", 0);

    /// <summary>"CURRENT_GLASSES_" + character: the glasses that character wears.</summary>
    public static readonly IntKeyFamily CURRENT_GLASSES_ = new("CURRENT_GLASSES_", 0);

    /// <summary>"HAT_UNLOCK_STATUS_" + hat: 1 when unlocked; absent reads 1 for hats 0 and 1, else 0.</summary>
    public static readonly IntKeyFamily HAT_UNLOCK_STATUS_ = new("HAT_UNLOCK_STATUS_", FirstTwoOpen);

    /// <summary>"GLASSES_UNLOCK_STATUS_" + glasses: 1 when unlocked; absent reads 1 for 0 and 1, else 0.</summary>
    public static readonly IntKeyFamily GLASSES_UNLOCK_STATUS_ = new("GLASSES_UNLOCK_STATUS_", FirstTwoOpen);

    /// <summary>"CURRENT_ACCESSORY_" + category: 1 + the accessory of that category being worn; 0 for none.</summary>
    public static readonly IntKeyFamily CURRENT_ACCESSORY_ = new("CURRENT_ACCESSORY_", 0);

    /// <summary>The outfit the mother wears (an index of the wardrobe's outfits); 0, her everyday dress, when absent.</summary>
    public static readonly IntKey CURRENT_MOM_OUTFIT = new("CURRENT_MOM_OUTFIT", 0);

    /// <summary>"MOM_OUTFIT_UNLOCK_STATUS_" + outfit: 1 when unlocked; absent reads 1 for outfits 0 and 1, else 0.</summary>
    public static readonly IntKeyFamily MOM_OUTFIT_UNLOCK_STATUS_ = new("MOM_OUTFIT_UNLOCK_STATUS_", FirstTwoOpen);

    /// <summary>"unlock_accessory" + category + item (single digits): 1 when the accessory was bought.</summary>
    public static readonly IntKeyPairFamily unlock_accessory = new("unlock_accessory", 0);

    // ---- Coins ----

    /// <summary>The player's coins, the balance the coin counter shows.</summary>
    public static readonly IntKey total_coins = new("total_coins", 0);

    /// <summary>The store handler's own coin total, separate from <see cref="total_coins"/>.</summary>
    public static readonly IntKey totalCoins_Earned = new("totalCoins_Earned", 0);

    /// <summary>1 once the starting coins were granted (first gameplay start of the install).</summary>
    public static readonly IntKey isFirstTime = new("isFirstTime", 0);

    // ---- Bonuses and timers ----

    /// <summary>1: the daily bonus may be offered; 0: the day's bonus was claimed. Reads 1 when absent.</summary>
    public static readonly IntKey DAILY_BONUS_DONT_SHOW_AGAIN = new("DAILY_BONUS_DONT_SHOW_AGAIN", 1);

    /// <summary>Index of the next daily bonus card.</summary>
    public static readonly IntKey DAILY_BONUS_NUMBER_ = new("DAILY_BONUS_NUMBER_", 0);

    /// <summary>Moment of the last daily bonus claim; absent before the first claim and after a reset.</summary>
    public static readonly DateTimeKey DAILY_BONUS_LAST_TIME_ = new("DAILY_BONUS_LAST_TIME_");

    /// <summary>1: the current claim window's daily bonus was claimed.</summary>
    public static readonly IntKey claim = new("claim", 0);

    /// <summary>Moment of the last hourly bonus collection; absent until the hourly bonus saves one.</summary>
    public static readonly DateTimeKey HOURLY_BONUS_LAST_TIME_ = new("HOURLY_BONUS_LAST_TIME_");

    /// <summary>Hourly bonus counter (kept for its accessors; no behaviour uses it).</summary>
    public static readonly IntKey HOURLY_BONUS_NUMBER_ = new("HOURLY_BONUS_NUMBER_", 0);

    // ---- Settings ----

    /// <summary>Language code: 1 English, 2 Japanese, 3 Indonesian, 4 Filipino; 0 (none) when absent.</summary>
    public static readonly IntKey lang = new("lang", 0);

    /// <summary>1 once the first-run language chooser was shown.</summary>
    public static readonly IntKey firsttime = new("firsttime", 0);

    /// <summary>Overall volume, 0 to 1.</summary>
    public static readonly FloatKey savedVolume = new("savedVolume", 0.3f);

    /// <summary>Music volume, 0 to 1.</summary>
    public static readonly FloatKey savedMusicVolume = new("savedMusicVolume", 0.9f);

    // ---- Conversations ----

    /// <summary>1-based number of the conversation option the player picked.</summary>
    public static readonly IntKey option = new("option", 0);

    /// <summary>1: an option was picked and its speech bubbles are still to be shown.</summary>
    public static readonly IntKey option_selected = new("option_selected", 0);

    // ---- Mini-game counters ----

    /// <summary>Count of mini-game launches; odd launches open the word scramble, even ones the word search.</summary>
    public static readonly IntKey miniGame = new("miniGame", 0);

    /// <summary>Next word scramble puzzle, 0 to 3, wrapping.</summary>
    public static readonly IntKey scramble_count = new("scramble_count", 0);

    /// <summary>Next word search puzzle, 0 to 3, wrapping.</summary>
    public static readonly IntKey word_match_count = new("word_match_count", 0);

    /// <summary>Puzzle index the word scramble plays.</summary>
    public static readonly IntKey WordsScramble = new("WordsScramble", 0);

    /// <summary>Puzzle index the word search plays.</summary>
    public static readonly IntKey WordsMatch = new("WordsMatch", 0);

    // ---- Tutorials ----

    /// <summary>"tutorial" + hint index: 1 once that tutorial hint was shown; hints hide when not 0.</summary>
    public static readonly IntKeyFamily tutorial = new("tutorial", 0);

    // ---- Keys read but written by no behaviour of the game (earlier saves may hold them) ----

    /// <summary>Read by the door trigger: 5 suppresses the door button.</summary>
    public static readonly IntKey Selected_level = new("Selected_level", 0);

    /// <summary>Read by the next-level button (lower-case "mode"; not "Selected_level_Mode1").</summary>
    public static readonly IntKey Selected_level_mode1 = new("Selected_level_mode1", 0);

    /// <summary>Read by the next-level button (lower-case "mode"; not "Selected_level_Mode2").</summary>
    public static readonly IntKey Selected_level_mode2 = new("Selected_level_mode2", 0);

    /// <summary>"Selected_level_Mode" with no mode number, read by level completion.</summary>
    public static readonly IntKey Selected_level_Mode_unnumbered = new("Selected_level_Mode", 0);

    private static int FirstTwoOpen(int index) => index is 0 or 1 ? 1 : 0;
}
