using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.economy;

/// <summary>
/// The countdown badge on a locked mode card: mode 2 opens 10 minutes after the first run, mode 5
/// two days after it. At zero the mode's key is saved, the card opens and the unlock dialog shows.
/// The badge sits on the card (its parent carries the card's button).
/// </summary>
public class DayUnlock : Component
{
    public static readonly TimeSpan ModeTwoAfter = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan ModeFiveAfter = TimeSpan.FromDays(2);

    public static DayUnlock? instance;

    public bool mode5;
    public Text? timerText;
    public SceneObject? ModeUnlockDialog;

    public string nextBonusTimer = "";
    public float timespent;
    public DateTime currentDate;
    public TimeSpan bonusTimeDifference;
    public TimeSpan bonusTime;

    private IntKey ModeKey => mode5 ? SavedKeys.unlock_mode5 : SavedKeys.unlock_mode2;

    protected override void OnCreate()
    {
        if (instance is null || instance.IsDestroyed) instance = this;
        GetTheTimeDifference();
        if (bonusTimeDifference.TotalDays >= 1) Constants.SetDailyBonusDontShowAgain(Engine.Store, 1);
    }

    protected override void OnEnable()
    {
        // An open card needs no countdown.
        if (Owner.Parent?.GetComponent<Button>() is { Interactable: true }) Owner.SetActive(false);
    }

    public void GetTheTimeDifference()
    {
        currentDate = Engine.Clock.Now;
        var start = BonusClock.ReadOrStart(Engine, SavedKeys.MUD_UNLOCK_TIME_);
        BonusClock.FirstRun(Engine);
        bonusTimeDifference = Engine.Clock.UtcNow - start;
        timespent = (float)Engine.Time.Time - 1f;
    }

    protected override void OnUpdate()
    {
        float now = (float)Engine.Time.Time;
        if (now - timespent < 1f) return;
        timespent = now;
        var store = Engine.Store;
        if (Owner.Parent?.GetComponent<Button>() is { Interactable: true })
        {
            Owner.SetActive(false);
            return;
        }
        // The countdowns run from the first run, not from the claim window, which renews daily.
        var unlockAt = BonusClock.FirstRun(Engine) + (mode5 ? ModeFiveAfter : ModeTwoAfter);
        bonusTime = unlockAt - Engine.Clock.UtcNow;
        nextBonusTimer = BonusClock.Hms(bonusTime);
        if (timerText is not null) timerText.Value = "UNLOCKS IN\n" + nextBonusTimer;
        if (bonusTime > TimeSpan.Zero) return;
        if (!ModeKey.IsOne(store))
        {
            ModeKey.Set(store, 1);
            ModeUnlockDialog?.SetActive(true);
        }
        // The card opens at zero, also when an earlier run already saved the mode as open.
        if (Owner.Parent is { } card)
        {
            if (card.GetComponent<Button>() is { } button) button.Interactable = true;
            if (card.ChildCount > 0) card.GetChild(0).SetActive(false);
        }
        Owner.SetActive(false);
    }
}
