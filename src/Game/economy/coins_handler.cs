using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game.economy;

/// <summary>
/// The coin counter: shows the saved balance "total_coins" with a short count-up in the text of
/// its object's first child, and pays the get-coins (+500) and double-coins rewarded videos. The
/// newest counter is the registered one; an older one is removed when a new one is created.
/// </summary>
public class coins_handler : Component
{
    private const string CountUpRoutine = "Coins_addition";

    /// <summary>The registered counter, reached by the parts of the game that pay or animate coins.</summary>
    public static coins_handler? _instance;

    /// <summary>The coin animation switched on by <see cref="Coins_anim"/>.</summary>
    public SceneObject? coins_Anim;

    /// <summary>The next rewarded completion doubles the balance instead of adding 500.</summary>
    public bool is_2xCoins;

    /// <summary>Unscaled seconds before the count-up starts; <see cref="Coins_anim"/> sets it to 0.5.</summary>
    public float wait;

    protected override void OnCreate()
    {
        if (_instance is not null && _instance != this && !_instance.IsDestroyed)
            Engine.Destroy(_instance);
        _instance = this;
    }

    protected override void OnEnable() => Update_coins();

    /// <summary>Shows the balance again with the count-up.</summary>
    public void Update_coins()
    {
        if (!IsActiveAndEnabled) return;
        // One count-up at a time: a newer one takes over the text.
        StopRoutine(CountUpRoutine);
        StartRoutine(Coins_addition(), CountUpRoutine);
    }

    /// <summary>Plays the coin animation, pays 100 coins and counts up to the new balance.</summary>
    public void Coins_anim()
    {
        coins_Anim?.SetActive(true);
        wait = 0.5f;
        SavedKeys.total_coins.Add(Engine.Store, 100);
        Update_coins();
    }

    /// <summary>Button handler of the get-coins button: a rewarded video worth 500 coins.</summary>
    public void Watch_video_to_get_coins() =>
        CSUtility.Instance?.showRewardedVideoAds(RewardedVideoComplete, null);

    /// <summary>Button handler of the double-coins button: a rewarded video that doubles the balance.</summary>
    public void Watch_video_to_get_2xcoins()
    {
        is_2xCoins = true;
        CSUtility.Instance?.showRewardedVideoAds(RewardedVideoComplete, null);
    }

    /// <summary>Reward of a watched video: doubles the balance after the double-coins button, else adds 500.</summary>
    public void RewardedVideoComplete()
    {
        var store = Engine.Store;
        int balance = SavedKeys.total_coins.Get(store);
        if (is_2xCoins)
        {
            // Doubling a very large balance stops at the integer range instead of wrapping negative.
            SavedKeys.total_coins.Set(store, (int)Math.Clamp(2L * balance, int.MinValue, int.MaxValue));
            is_2xCoins = false;
        }
        else
        {
            SavedKeys.total_coins.Add(store, 500);
        }
        Update_coins();
    }

    /// <summary>
    /// Count-up: 10, then 10 + T/2, 10 + T, ... while that stays within the balance, ending on the
    /// exact balance; a balance below 10 shows at once.
    /// </summary>
    private IEnumerator<object?> Coins_addition()
    {
        if (wait > 0) yield return Wait.UnscaledSeconds(wait);
        var text = CounterText();
        if (text is not null) text.Value = "";
        var store = Engine.Store;
        int total = SavedKeys.total_coins.Get(store);
        // At least one coin per step, so a balance that grew during the count still ends.
        long step = Math.Max(1, total / 2);
        long shown = 10;
        while (true)
        {
            int balance = SavedKeys.total_coins.Get(store);
            if (balance < shown)
            {
                Show(balance);
                yield break;
            }
            Show(shown);
            yield return Wait.UnscaledSeconds(0.025);
            shown += step;
        }
    }

    /// <summary>The value the counter shows now, for tests and the scene's checks.</summary>
    public string ShownText => CounterText()?.Value ?? "";

    private void Show(long value)
    {
        var text = CounterText();
        if (text is not null) text.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private Text? CounterText() =>
        Owner.ChildCount > 0 ? Owner.GetChild(0).GetComponentInChildren<Text>(includeInactive: true) : null;
}
