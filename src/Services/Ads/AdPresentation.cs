using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Services;

/// <summary>
/// A full-screen ad on screen: its overlay, the countdown to its close button (unscaled time, so
/// it runs while the game is paused), and for rewarded formats the video's watch time, after
/// which the reward is granted. Closing before the end grants nothing.
/// </summary>
public sealed partial class AdPresentation
{
    /// <summary>What a rewarded ad shows once watched: no amount, since only the game knows what it grants.</summary>
    public const string RewardEarnedText = "Reward earned!";

    private readonly AdvertisingService _sdk;
    private readonly AdFormatSettings _settings;
    private readonly double? _autoClose;
    private readonly Action<Reward>? _onReward;
    private readonly Reward? _reward;
    private int _shownCountdown = -1;

    internal AdPresentation(AdvertisingService sdk, FullScreenAd ad, AdFormatSettings settings, double? autoClose,
        Action<Reward>? onReward, Reward? reward, SceneObject layer, double now)
    {
        _sdk = sdk;
        Ad = ad;
        _settings = settings;
        _autoClose = autoClose;
        _onReward = onReward;
        _reward = reward;
        ShownAt = now;
        Root = BuildOverlay(sdk.Engine, layer);
        Tick(now);
    }

    public FullScreenAd Ad { get; }

    /// <summary>The overlay's root object.</summary>
    public SceneObject Root { get; }

    /// <summary>Unscaled engine time when the ad appeared.</summary>
    public double ShownAt { get; }

    public bool IsRewarded => _reward is not null;
    public bool CloseVisible { get; private set; }
    public bool RewardGranted { get; private set; }
    public bool IsClosed { get; private set; }

    /// <summary>Seconds of video a rewarded ad needs; 0 for the other formats.</summary>
    public double WatchSeconds => IsRewarded ? _settings.WatchSeconds : 0;

    /// <summary>Closes the ad as the player's close button does; false while the button is not shown yet.</summary>
    public bool Close()
    {
        if (IsClosed || !CloseVisible) return false;
        IsClosed = true;
        _sdk.Engine.Destroy(Root);
        _sdk.Dismissed(this);
        return true;
    }

    /// <summary>The player taps the ad's call to action.</summary>
    public void Click()
    {
        if (IsClosed) return;
        _sdk.Clicked(this);
    }

    /// <summary>Advances the countdowns to <paramref name="now"/> (unscaled engine seconds).</summary>
    internal void Tick(double now)
    {
        if (IsClosed) return;
        double elapsed = now - ShownAt;
        if (!CloseVisible && elapsed >= _settings.CloseDelay - 1e-9)
        {
            CloseVisible = true;
            _closeButton.SetActive(true);
            _countdownBadge.SetActive(false);
        }
        else if (!CloseVisible)
        {
            int left = (int)Math.Ceiling(_settings.CloseDelay - elapsed - 1e-9);
            if (left != _shownCountdown)
            {
                _shownCountdown = left;
                _countdownText.Value = left.ToString(CultureInfo.InvariantCulture);
            }
        }

        if (IsRewarded && !RewardGranted)
        {
            double watched = Math.Min(elapsed, WatchSeconds);
            if (_progressFill is not null) _progressFill.FillAmount = WatchSeconds > 0 ? (float)(watched / WatchSeconds) : 1f;
            if (elapsed >= WatchSeconds - 1e-9)
            {
                RewardGranted = true;
                // The game decides what the reward is worth; the ad only says it was earned.
                if (_statusText is not null) _statusText.Value = RewardEarnedText;
                _sdk.Watched(this, _reward!, _onReward);
            }
            else if (_statusText is not null)
            {
                _statusText.Value = "Reward in " + Math.Ceiling(WatchSeconds - elapsed - 1e-9).ToString(CultureInfo.InvariantCulture) + " s";
            }
        }

        if (_autoClose is { } wait && CloseVisible && (!IsRewarded || RewardGranted))
        {
            double readyAt = Math.Max(_settings.CloseDelay, WatchSeconds);
            if (elapsed >= readyAt + wait - 1e-9) Close();
        }
    }
}
