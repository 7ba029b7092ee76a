using System.Globalization;

namespace Pawsville.Game;

public partial class CSUtility
{
    /// <summary>
    /// Writes a hub line with the "CustomUtilitiesSettings: " prefix. With logs disabled, only the
    /// first call writes one line saying so; every later message is dropped.
    /// </summary>
    public void log(string msg)
    {
        if (EnableLogs)
        {
            Engine.Log.Info(LogPrefix + msg);
            return;
        }
        if (!logOnce) return;
        logOnce = false;
        Engine.Log.Info(LogPrefix + "All Logs are Disabled");
    }

    /// <summary>Sends an analytics event without parameters; dropped while analytics is not ready.</summary>
    public void logSimpleEvent(string eventName)
    {
        if (!_ServicesOkToUse)
        {
            log("Analytics is not ready yet; event dropped: " + eventName);
            return;
        }
        Analytics?.LogEvent(eventName);
        log("Event logged: " + eventName);
    }

    /// <summary>
    /// Sends an analytics event with one text parameter; without a parameter name or with an empty
    /// value, the bare event. Dropped while analytics is not ready.
    /// </summary>
    public void logParameterizedEvent(string eventName, string? parameterName, string? parameterValue)
    {
        if (!_ServicesOkToUse)
        {
            log("Analytics is not ready yet; event dropped: " + eventName);
            return;
        }
        if (string.IsNullOrEmpty(parameterName) || string.IsNullOrEmpty(parameterValue))
        {
            Analytics?.LogEvent(eventName);
            return;
        }
        Analytics?.LogEvent(eventName, parameterName, parameterValue);
        log(eventName + " " + parameterName + " " + parameterValue);
    }

    /// <summary>
    /// The interstitial time gate: open when more than <c>adTimerInter</c> seconds have passed
    /// since a full-screen ad last opened or closed (the hub's creation at first).
    /// </summary>
    public bool canShowInterBecauseOfTimeCheck
    {
        get
        {
            double seconds = (Engine.Clock.UtcNow - lastAdShownTime).TotalSeconds;
            log("LastAdShow Time: " + seconds.ToString(CultureInfo.InvariantCulture) + "/" + adTimerInter.ToString(CultureInfo.InvariantCulture));
            return seconds > adTimerInter;
        }
    }
}
