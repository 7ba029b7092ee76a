#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.pet_runner;

/// <summary>
/// A runner level's countdown: one second off <see cref="TimerVal"/> each second of game time,
/// shown plain or as minutes and seconds, red in the last half minute; at zero it asks the level
/// controller every half second to fail the level. <see cref="Stop"/> freezes it.
/// </summary>
public sealed class TimeScript : Component
{
    public float minutes;
    public float seconds;
    public Text? TimerText;

    /// <summary>Seconds left; the scene sets the start value.</summary>
    public float TimerVal;

    /// <summary>Show as minutes and seconds.</summary>
    public bool mm_ss;

    /// <summary>Freezes the countdown: it neither counts nor changes its text.</summary>
    public bool Stop;

    public static readonly Vector4 HurryColor = new(0.9f, 0.15f, 0.15f, 1f);

    private static readonly WaitSeconds OneSecond = Wait.Seconds(1);
    private static readonly WaitSeconds HalfSecond = Wait.Seconds(0.5);

    protected override void OnEnable()
    {
        StartRoutine(TimeCounter(), "TimeCounter");
        StartRoutine(delayedLevelFail(), "delayedLevelFail");
    }

    protected override void OnStart()
    {
        CountdownText.Prepare(TimerVal, mm_ss);
        if (TimerText is not null) TimerText.Value = CountdownText.Plain(TimerVal);
    }

    private IEnumerator TimeCounter()
    {
        while (true)
        {
            yield return OneSecond;
            if (!Stop) TimerVal -= 1f;
            if (mm_ss)
            {
                minutes = MathF.Floor(TimerVal / 60f);
                seconds = TimerVal % 60f;
                if (!Stop && TimerText is not null) TimerText.Value = CountdownText.MinutesSeconds(minutes, seconds);
            }
            else if (!Stop && TimerText is not null)
            {
                TimerText.Value = CountdownText.Plain(TimerVal);
            }
            if (TimerVal < CountdownText.HurryBelow && TimerText is not null) TimerText.Color = HurryColor;
        }
    }

    private IEnumerator delayedLevelFail()
    {
        while (true)
        {
            yield return HalfSecond;
            if (TimerVal <= 0f) Gameplay_Script_Handler.Live?.level_fail_dailoug(2f);
        }
    }
}
