using System.Collections;
using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.word_search;

/// <summary>
/// The word search's countdown, shown as minutes and seconds. When it runs out the game-over
/// panel shows at once and the scene is nearly frozen a second later; finding every word stops it.
/// </summary>
public sealed class CountDownTimer : Component
{
    public GameData? currentGameData;
    public Text? timerText;
    public SceneObject? GameOver;
    public float _timeLeft;
    public float _minutes;
    public float _seconds;
    public bool _timeOut;
    public bool _stopTimer;

    public static CountDownTimer? _instance;

    protected override void OnCreate() => _instance = this;

    protected override void OnStart()
    {
        currentGameData = AssigningGameData.Current(Engine.Store);
        _timeOut = false;
        _stopTimer = false;
        _timeLeft = currentGameData?.selectedBoardData.timeInSeconds ?? 0f;
        ShowTime();
    }

    protected override void OnUpdate()
    {
        if (!_stopTimer) _timeLeft -= Engine.Time.DeltaTime;
    }

    protected override void OnLateUpdate()
    {
        if (_timeOut) return;
        if (_timeLeft > 0f)
        {
            ShowTime();
            return;
        }
        _timeOut = true;
        _stopTimer = true;
        GameOver?.SetActive(true);
        StartRoutine(TimeOut(), "TimeOut");
    }

    /// <summary>
    /// "mm:ss" of the time left, rounded to the nearest whole second (a half to the even one) before
    /// it is split, so 59.6 s reads "01:00" rather than "00:60".
    /// </summary>
    public static string Format(float timeLeft, out float minutes, out float seconds)
    {
        float whole = MathF.Round(MathF.Max(0f, timeLeft), MidpointRounding.ToEven);
        minutes = MathF.Floor(whole / 60f);
        seconds = whole - minutes * 60f;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    private void ShowTime()
    {
        var text = Format(_timeLeft, out _minutes, out _seconds);
        if (timerText is not null) timerText.Value = text;
    }

    private IEnumerator TimeOut()
    {
        yield return Wait.Seconds(1f);
        Engine.Time.TimeScale = 0.001f;
        Gameplay_Script_Handler.Live?.showAds();
    }
}
