using System.Globalization;

namespace Pawsville.Game.minigames.pet_runner;

/// <summary>How the runner's countdowns write their seconds: plain, or as minutes and seconds.</summary>
public static class CountdownText
{
    /// <summary>Below this many seconds the countdown is shown in red.</summary>
    public const float HurryBelow = 30f;

    public static string Plain(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    public static string MinutesSeconds(float minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}
