using Pawsville.Engine.Audio;
using Pawsville.Game.economy;
using Pawsville.Game.presentation;
using Pawsville.Packages.OnFoot;
using Pawsville.Services;

namespace Pawsville.Game.level;

// Calls into the services hub, the sound manager and the coin counter. Each of them lives outside
// this scene and may be missing (tests, a scene started on its own), so every call is guarded.
public sealed partial class Gameplay_Script_Handler
{
    private static CSUtility? Hub => CSUtility.Instance;

    private static void LogEvent(string name) => Hub?.logSimpleEvent(name);

    private static void HubLog(string line) => Hub?.log(line);

    private static void ShowTopBanner() => Hub?.ShowBanner(AdSize.Banner, AdPosition.Top, false);

    private static void HideBanner() => Hub?.hideBanner();

    private static void HideBigBanner() => Hub?.hideBigBanner();

    private static void ShowBigBannerBottomRight() => Hub?.showBigBanner(AdPosition.BottomRight);

    private static void ShowInterstitial() => Hub?.ShowInterestitial();

    private void ShowRewardedInterstitial() =>
        Hub?.showRewardedIntertitial(onRewardGranted, onRewardAdDismissedBeforeGrant, rewardedInterFailed);

    private static void ShowRewardedVideo(Action completed) => Hub?.showRewardedVideoAds(completed, null);

    private void OpenStorePage()
    {
        if (storePageUrl.Length > 0) Engine.Platform.Urls.Open(storePageUrl);
    }

    /// <summary>The coin counter shows the new balance, when one exists.</summary>
    private static void RefreshCoins()
    {
        if (coins_handler._instance is { IsDestroyed: false } counter) counter.Update_coins();
    }

    private static SoundManager_Script? Sound => SoundManager_Script._instance is { IsDestroyed: false } s ? s : null;

    /// <summary>The button click, when a sound manager exists.</summary>
    private static void Click() => Sound?.buttonClickSound();

    private static void StopJingle() => Sound?.Stop_levelFail_Or_CompleteSound();

    private static bool HasSoundManager => Sound is not null;

    private static void StopMusic() => Sound?.gp_Sound_Stop();

    private static void ResumeMusic() => Sound?.gp_Sound_Resume();

    private static void PlayJingle(bool complete)
    {
        if (Sound is { } sound) sound.levelFail_Or_CompleteSound(complete ? sound.levelComplete : sound.levelFail);
    }

    /// <summary>Gameplay music, and the sound manager's listener switched on.</summary>
    private static void StartGameplayMusic()
    {
        if (Sound is not { } sound) return;
        sound.playMusic_Sound(sound.gpSound);
        if (sound.GetComponent<AudioListener>() is { } listener) listener.Enabled = true;
    }

    /// <summary>Starts the engine of the car a driving level hands over as its character.</summary>
    private void StartCarEngine() => thirdPersonPlayer?.GetComponent<Pawsville.Packages.Vehicle.CarController>()?.StartEngine();

    /// <summary>The pad's joystick (its child 1) back at rest with zero axes.</summary>
    private static void ReleaseJoystick(Pawsville.Engine.Core.SceneObject pad)
    {
        if (pad.ChildCount > 1 && pad.GetChild(1).GetComponent<Joystick>() is { } joystick) joystick.ResetToRest();
    }

    /// <summary>The on-foot character stops where it stands.</summary>
    private void StopCharacterMotion() => thirdPersonPlayer?.GetComponent<ThirdPersonCharacter>()?.StopMotion();

    /// <summary>The sky turns 3 degrees per second of game time.</summary>
    private void RotateSky() =>
        Engine.RenderSettings.Sky.SetFloat(Pawsville.Engine.Rendering.SkyMaterial.RotationProperty, 3f * (float)Engine.Time.Time);

    /// <summary>The objective dialog's typing sound, from its start.</summary>
    private void PlayTypingSound()
    {
        if (objective_dailoug?.GetComponent<AudioSource>() is not { } typing) return;
        typing.Stop();
        typing.Play();
    }
}
