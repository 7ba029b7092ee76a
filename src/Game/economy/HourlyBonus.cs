using Pawsville.Engine.Core;
using Pawsville.Game.frontend;

namespace Pawsville.Game.economy;

/// <summary>
/// The hourly chest's countdown: one hour from the saved last collection, shown under the menu's
/// chest as "hh:mm:ss" with the closed chest, then "COLLECT BONUS" with the open one. It survives
/// scene loads (the first one wins) and reads the last collection every second, so a collection
/// starts the next countdown at once.
/// </summary>
public class HourlyBonus : Component
{
    public const string CollectText = "COLLECT BONUS";
    public static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    public static HourlyBonus? instance;

    public bool isNotFirstTime;
    public float timespent;
    public DateTime currentDate;
    public TimeSpan bonusTimeDifference;
    public TimeSpan bonusTime;
    public string nextBonusTimer = "";

    protected override void OnCreate()
    {
        if (instance is null || instance.IsDestroyed)
        {
            instance = this;
            Engine.KeepAlive(Owner);
        }
        else if (instance != this)
        {
            Engine.Destroy(Owner);
        }
        GetTheTimeDifference();
    }

    /// <summary>Seconds until the chest can be opened; 0 or less when it can.</summary>
    public double RemainingTime() => bonusTime.TotalSeconds;

    public void GetTheTimeDifference()
    {
        currentDate = Engine.Clock.Now;
        var last = BonusClock.Read(Engine, SavedKeys.HOURLY_BONUS_LAST_TIME_);
        bonusTimeDifference = last is { } l ? Engine.Clock.UtcNow - l : TimeSpan.Zero;
        isNotFirstTime = last is not null;
        bonusTime = last is { } at ? at + Hour - Engine.Clock.UtcNow : TimeSpan.Zero;
        timespent = (float)Engine.Time.Time - 1f;
        if (bonusTimeDifference.TotalDays >= 1) Constants.SetDailyBonusDontShowAgain(Engine.Store, 1);
    }

    protected override void OnUpdate()
    {
        float now = (float)Engine.Time.Time;
        if (now - timespent < 1f) return;
        timespent = now;
        var last = BonusClock.Read(Engine, SavedKeys.HOURLY_BONUS_LAST_TIME_);
        isNotFirstTime = last is not null;
        var menu = Menus_Script_Handler.msh is { IsDestroyed: false } m ? m : null;
        bonusTime = last is { } l ? l + Hour - Engine.Clock.UtcNow : TimeSpan.Zero;
        if (bonusTime <= TimeSpan.Zero)
        {
            bonusTime = TimeSpan.Zero;
            if (menu is null) return;
            if (menu.hourlyBonusTimer is { } text) text.Value = CollectText;
            if (menu.hourlyBonusImageComponent is { } image) image.PictureName = menu.hourlyBonusAvailable;
            return;
        }
        nextBonusTimer = BonusClock.Hms(bonusTime);
        if (menu is null) return;
        if (menu.hourlyBonusImageComponent is { } picture) picture.PictureName = menu.hourlyBonusUnAvailable;
        if (menu.hourlyBonusTimer is { } timer) timer.Value = nextBonusTimer;
    }
}
