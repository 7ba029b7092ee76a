using Pawsville.Engine.Assets;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.presentation;

/// <summary>
/// Plays the game's shared sounds and owns the two volume settings. Lives from the first scene
/// that holds it to the end of the run; a copy that arrives with a later scene removes itself.
/// Its object's children are the channels, by index: 0 music, 1 spare, 2 effects (one voice: a
/// new effect cuts the one playing), 3 level jingles, 4 rain. The object also carries the game's
/// audio listener, whose global volume is the overall volume.
/// </summary>
public class SoundManager_Script : Component
{
    private const int MusicChannel = 0;
    private const int EffectsChannel = 2;
    private const int JingleChannel = 3;
    private const int RainChannel = 4;

    /// <summary>The one live manager.</summary>
    public static SoundManager_Script? _instance;

    /// <summary>The overall-volume slider of the current main menu (handed over at each menu start).</summary>
    public Slider? volumeSilder;

    /// <summary>The music-volume slider of the current main menu.</summary>
    public Slider? musicSilder;

    public AudioClip? mmSound;
    public AudioClip? gpSound;
    public AudioClip? buttonClick;
    public AudioClip? levelFail;
    public AudioClip? levelComplete;
    public AudioClip? blastsound;
    public AudioClip? slidingsound;
    public AudioClip? doorSound;
    public AudioClip? deathsound;
    public AudioClip? rainSound;
    public AudioClip? cashCollectSound;
    public AudioClip? whoosh;

    protected override void OnCreate()
    {
        if (_instance is null)
            _instance = this;
        else if (_instance != this)
            Engine.Destroy(Owner);
        Engine.KeepAlive(Owner);
    }

    /// <summary>Starts a clip on the music channel, then sets the music volume to 0.9.</summary>
    public void playMusic_Sound(AudioClip? clip)
    {
        var music = Channel(MusicChannel);
        if (music is null) return;
        music.Clip = clip;
        music.Play();
        music.Volume = 0.9f;
    }

    public void gp_Sound_Stop() => Channel(MusicChannel)?.Stop();

    /// <summary>Starts the music channel's clip again; a stop rewound it, so it plays from the beginning.</summary>
    public void gp_Sound_Resume() => Channel(MusicChannel)?.Play();

    public void buttonClickSound() => PlayEffect(buttonClick);

    public void WhooshSound() => PlayEffect(whoosh);

    public void BladtSoundEffect() => PlayEffect(blastsound);

    public void DeathSoundEffect() => PlayEffect(deathsound);

    public void slidingClickSound() => PlayEffect(slidingsound);

    public void cashAddupSound() => PlayEffect(cashCollectSound);

    public void levelFail_Or_CompleteSound(AudioClip? clip)
    {
        var jingle = Channel(JingleChannel);
        if (jingle is null) return;
        jingle.Clip = clip;
        jingle.Play();
    }

    public void Stop_levelFail_Or_CompleteSound() => Channel(JingleChannel)?.Stop();

    /// <summary>Prepares the rain channel (clip and full volume); it does not start playing here.</summary>
    public void playRainMusic_Sound()
    {
        var rain = Channel(RainChannel);
        if (rain is null) return;
        rain.Clip = rainSound;
        rain.Volume = 1f;
    }

    /// <summary>Handler of the overall-volume slider: applies and saves its value.</summary>
    public void changeVolume()
    {
        if (volumeSilder is null) return;
        float value = volumeSilder.Value;
        Engine.Audio.ListenerVolume = value;
        SavedKeys.savedVolume.Set(Engine.Store, value);
    }

    /// <summary>Handler of the music slider: applies its value to the music channel and saves it.</summary>
    public void changeMusic_Vol()
    {
        if (musicSilder is null) return;
        float value = musicSilder.Value;
        var music = Channel(MusicChannel);
        if (music is not null) music.Volume = value;
        SavedKeys.savedMusicVolume.Set(Engine.Store, value);
    }

    /// <summary>Sets the overall volume and moves the volume slider to it.</summary>
    public void set_AudioListinerVolume(float temp)
    {
        Engine.Audio.ListenerVolume = temp;
        if (volumeSilder is not null) volumeSilder.Value = temp;
    }

    /// <summary>Sets the music volume and moves the music slider to it.</summary>
    public void set_AudioListinerMusic(float temp)
    {
        var music = Channel(MusicChannel);
        if (music is not null) music.Volume = temp;
        if (musicSilder is not null) musicSilder.Value = temp;
    }

    /// <summary>The music channel's source, for the scenes that check what is playing.</summary>
    public AudioSource? MusicSource => Channel(MusicChannel);

    /// <summary>The effects channel's source.</summary>
    public AudioSource? EffectsSource => Channel(EffectsChannel);

    /// <summary>The jingle channel's source.</summary>
    public AudioSource? JingleSource => Channel(JingleChannel);

    /// <summary>The rain channel's source.</summary>
    public AudioSource? RainSource => Channel(RainChannel);

    // One voice: giving the source a new clip stops the effect it was playing.
    private void PlayEffect(AudioClip? clip)
    {
        var effects = Channel(EffectsChannel);
        if (effects is null) return;
        effects.Clip = clip;
        effects.Play();
    }

    private AudioSource? Channel(int index) =>
        index < Owner.ChildCount ? Owner.GetChild(index).GetComponent<AudioSource>() : null;
}
