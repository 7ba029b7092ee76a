using System.Globalization;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;
using Pawsville.Game.presentation;

namespace Pawsville.Game.economy;

/// <summary>
/// The menu's daily bonus: a row of day cards of which one can be claimed per claim window (a day
/// from its start), with a streak that goes on when the player comes back the next day and restarts
/// when a day is missed. The panel is offered a second after the menu starts when a claim is due.
/// </summary>
public class DailyBonus : Component
{
    public static readonly TimeSpan Window = TimeSpan.FromDays(1);
    private static readonly Vector4 Current = Vector4.One;
    private static readonly Vector4 Other = new(1f, 1f, 1f, 0.67f);

    public SceneObject? dailyBonusUIObject;
    public Text? remainingDaysText;
    public SceneObject? Claim_Dialoge;
    public SceneObject[] Claim_Cards = [];
    public Bonus[] dailyBonuses = [];
    public Text? timerText;

    public int currentBonus;
    public string nextBonusTimer = "";
    public float timespent;
    public DateTime currentDate;
    public TimeSpan bonusTimeDifference;
    public TimeSpan bonusTime;

    private readonly Dictionary<Graphic, Vector4> _baseColors = new();

    // The claim whose next day this menu is waiting for, so a session that runs into the next day offers it.
    private DateTime? _waitingFrom;

    protected override void OnCreate() => GetTheTimeDifference();

    protected override void OnStart() => StartRoutine(StartTheProcess(), nameof(StartTheProcess));

    /// <summary>Starts the claim window when none is saved and remembers how old it is.</summary>
    public void GetTheTimeDifference()
    {
        BonusClock.FirstRun(Engine);
        currentDate = Engine.Clock.Now;
        var start = BonusClock.ReadOrStart(Engine, SavedKeys.MUD_UNLOCK_TIME_);
        bonusTimeDifference = Engine.Clock.UtcNow - start;
        timespent = (float)Engine.Time.Time - 1f;
    }

    /// <summary>A second later, offers the day that is due, if any.</summary>
    public IEnumerator<object?> StartTheProcess()
    {
        yield return Wait.Seconds(1);
        OfferDueDay();
    }

    /// <summary>
    /// The streak: the first claim offers day 0; a claim a day after the last offers the next day; two
    /// or more days after it the streak starts again at day 0; within a day of it nothing is offered.
    /// </summary>
    public void OfferDueDay()
    {
        var store = Engine.Store;
        var last = BonusClock.Read(Engine, SavedKeys.DAILY_BONUS_LAST_TIME_);
        int days = last is { } l ? BonusClock.WholeDaysSince(Engine, l) : 0;
        if (last is not null && days >= 1) Constants.SetDailyBonusDontShowAgain(store, 1);
        _waitingFrom = last is not null && days == 0 ? last : null;
        if (Constants.GetDailyBonusDontShowAgain(store) != 1) return;
        if (last is null) SetupBonus(0);
        else if (days == 1) SetupBonus(Math.Clamp(Constants.GetDailyBonusNumber(store), 0, Math.Max(0, dailyBonuses.Length - 1)));
        else if (days >= 2) ResetDailyBonus();
    }

    /// <summary>The streak starts again: day 0 is offered.</summary>
    public void ResetDailyBonus()
    {
        Constants.SetDailyBonusNumber(Engine.Store, 0);
        SavedKeys.DAILY_BONUS_LAST_TIME_.Delete(Engine.Store);
        SetupBonus(0);
    }

    public void SetupBonus(int bonusNumber)
    {
        currentBonus = bonusNumber;
        if (remainingDaysText is not null)
            remainingDaysText.Value = (dailyBonuses.Length - 1 - bonusNumber).ToString(CultureInfo.InvariantCulture);
        StartRoutine(DelayedDailyBonus(), nameof(DelayedDailyBonus));
    }

    private IEnumerator<object?> DelayedDailyBonus()
    {
        yield return null;
        dailyBonusUIObject?.SetActive(true);
        if (!SavedKeys.claim.IsOne(Engine.Store)) ArrangeCurrentBonus();
    }

    /// <summary>Only the offered day can be pressed; it is bright and gently pulses, the others are dimmed.</summary>
    public void ArrangeCurrentBonus()
    {
        for (int i = 0; i < dailyBonuses.Length; i++)
        {
            if (dailyBonuses[i].bonusButton is not { } button) continue;
            button.Interactable = i == currentBonus;
            SetColor(i, i == currentBonus ? Current : Other);
            var pulse = ScalePulse.On(button.Owner, 1f, 1.1f, 1f);
            if (i == currentBonus) ScalePulse.Start(pulse);
            else ScalePulse.Stop(pulse);
        }
    }

    /// <summary>Tints the day's button and every picture under it (their own colours times <paramref name="color"/>).</summary>
    public void SetColor(int index, Vector4 color)
    {
        if (dailyBonuses[index].bonusButton is not { } button) return;
        foreach (var g in button.Owner.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (!_baseColors.TryGetValue(g, out var baseColor)) _baseColors[g] = baseColor = g.Color;
            g.Color = baseColor * color;
        }
    }

    protected override void OnUpdate()
    {
        float now = (float)Engine.Time.Time;
        if (now - timespent < 1f) return;
        timespent = now;
        var store = Engine.Store;
        var start = BonusClock.ReadOrStart(Engine, SavedKeys.MUD_UNLOCK_TIME_);
        bonusTime = start + Window - Engine.Clock.UtcNow;
        if (bonusTime <= TimeSpan.Zero)
        {
            // A new claim window starts now.
            SavedKeys.MUD_UNLOCK_TIME_.Delete(store);
            GetTheTimeDifference();
            SavedKeys.claim.Set(store, 0);
            bonusTime = Window;
        }
        else
        {
            bool used = !(SavedKeys.claim.Get(store) == 0);
            for (int i = 0; i < dailyBonuses.Length; i++)
                if (dailyBonuses[i].bonusButton is { } b) b.Interactable = !used && i == currentBonus;
        }
        nextBonusTimer = BonusClock.Hms(bonusTime);
        if (timerText is not null) timerText.Value = nextBonusTimer;

        if (_waitingFrom is { } from && BonusClock.WholeDaysSince(Engine, from) >= 1 && dailyBonusUIObject is not { ActiveSelf: true })
        {
            _waitingFrom = null;
            OfferDueDay();
        }
    }

    /// <summary>Button handler of each day: gives its reward and shows it in the claim dialog.</summary>
    public void GiveBonus(int bonusID)
    {
        if (bonusID < 0 || bonusID >= dailyBonuses.Length) return;
        var store = Engine.Store;
        // One claim per window, whatever presses reach the button.
        if (SavedKeys.claim.IsOne(store)) return;
        var bonus = dailyBonuses[bonusID];
        Apply(bonus);
        SavedKeys.claim.Set(store, 1);
        if (bonus.bonusButton is { } button)
        {
            button.Interactable = false;
            if (ScalePulse.Find(button.Owner) is { } pulse) ScalePulse.Stop(pulse);
        }
        Constants.SetDailyBonusDontShowAgain(store, 0);
        _waitingFrom = BonusClock.Write(Engine, SavedKeys.DAILY_BONUS_LAST_TIME_);
        Claim_Dialoge?.SetActive(true);
        for (int i = 0; i < Claim_Cards.Length; i++) Claim_Cards[i]?.SetActive(i == bonusID);
        // After the last day the streak goes round again: the next day offers day 0.
        Constants.SetDailyBonusNumber(store, bonusID + 1 < dailyBonuses.Length ? bonusID + 1 : 0);
        dailyBonusUIObject?.SetActive(false);
    }

    private void Apply(Bonus bonus)
    {
        var store = Engine.Store;
        switch (bonus.bonusType)
        {
            case BonusType.Coins:
                if (MyStoreHandler.myStoreInstance is { IsDestroyed: false } shop) shop.setTotalCoins(shop.getTotalCoins() + bonus.integer);
                else SavedKeys.totalCoins_Earned.Add(store, bonus.integer);
                // The coins are the player's to spend: they go to the balance the counter shows.
                SavedKeys.total_coins.Add(store, bonus.integer);
                coins_handler._instance?.Update_coins();
                break;
            case BonusType.Unlock_Dog_Training:
                SavedKeys.unlock_mode2.Set(store, 1);
                Engine.Log.Info("Mode 2 Unlocked on Day 2");
                break;
            case BonusType.Unlock_Surprise_Gift:
                SavedKeys.GLASSES_UNLOCK_STATUS_.For(1).Set(store, 1);
                SavedKeys.GLASSES_UNLOCK_STATUS_.For(2).Set(store, 1);
                SavedKeys.HAT_UNLOCK_STATUS_.For(1).Set(store, 1);
                SavedKeys.HAT_UNLOCK_STATUS_.For(2).Set(store, 1);
                Engine.Log.Info("Unlocked 2 Glasses on Day 3");
                break;
            case BonusType.Unlock_Two_Cats:
                SavedKeys.char_unlock.For(2).Set(store, 1);
                SavedKeys.char_unlock.For(3).Set(store, 1);
                Engine.Log.Info("Unlocked Two Cats on Day 4");
                break;
            case BonusType.Unlock_Park_Construction:
                SavedKeys.unlock_mode3.Set(store, 1);
                Engine.Log.Info("Mode 3 Unlocked on Day 6");
                break;
            case BonusType.Unlock_AllCats:
                for (int n = 1; n <= 9; n++) SavedKeys.char_unlock.For(n).Set(store, 1);
                break;
        }
    }
}
