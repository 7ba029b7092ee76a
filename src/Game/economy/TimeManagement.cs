using Pawsville.Engine.Core;

namespace Pawsville.Game.economy;

/// <summary>
/// Time since the last daily claim. It survives scene loads (the first one wins); the difference is
/// worked out again whenever it is read, so a session that runs past a day still sees the new day.
/// </summary>
public class TimeManagement : Component
{
    public static TimeManagement? instance;

    /// <summary>Now, at the last reading.</summary>
    public DateTime currentDate;

    /// <summary>Now minus the last claim (zero when none is saved), at the last reading.</summary>
    public TimeSpan bonusTimeDifference;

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
        if (bonusTimeDifference.TotalDays >= 1) Constants.SetDailyBonusDontShowAgain(Engine.Store, 1);
    }

    /// <summary>Reads the last claim again; returns now minus it (zero when none is saved).</summary>
    public TimeSpan GetTheTimeDifference()
    {
        currentDate = Engine.Clock.Now;
        var last = BonusClock.Read(Engine, SavedKeys.DAILY_BONUS_LAST_TIME_);
        bonusTimeDifference = last is { } l ? Engine.Clock.UtcNow - l : TimeSpan.Zero;
        return bonusTimeDifference;
    }
}
