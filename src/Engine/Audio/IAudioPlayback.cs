using Pawsville.Engine.Assets;

namespace Pawsville.Engine.Audio;

/// <summary>
/// What a host implements to make audio sources heard. The audio module gives each source one
/// voice and, once a frame, tells it only what changed. Volumes passed here already include
/// the source's mute and the listener's volume. All calls come on the main thread.
/// </summary>
public interface IAudioPlayback
{
    /// <summary>A new voice for one audio source; the number names it in later calls.</summary>
    int CreateVoice();

    /// <summary>The source is gone: stop and forget the voice.</summary>
    void ReleaseVoice(int voice);

    void SetClip(int voice, AudioClip? clip);

    /// <summary>Starts the voice's clip at <paramref name="fromSeconds"/>, restarting it if it plays.</summary>
    void Play(int voice, double fromSeconds);

    /// <summary>Stops the clip and every one-shot of the voice.</summary>
    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Output volume 0..1 of the voice, its one-shots included.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback rate: 1 is normal, 2 an octave up and twice as fast.</summary>
    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Plays a clip once over whatever the voice plays, at the voice volume times <paramref name="volumeScale"/>.</summary>
    void PlayOneShot(int voice, AudioClip clip, float volumeScale);
}
