using Pawsville.Engine.Assets;

namespace Pawsville.Engine.Audio;

/// <summary>The playback used without an audio device: it hands out voices and plays nothing.</summary>
public sealed class SilentAudioPlayback : IAudioPlayback
{
    private int _nextVoice;

    /// <summary>Voices created and not yet released.</summary>
    public int VoiceCount { get; private set; }

    public int CreateVoice()
    {
        VoiceCount++;
        return ++_nextVoice;
    }

    public void ReleaseVoice(int voice) => VoiceCount = Math.Max(0, VoiceCount - 1);
    public void SetClip(int voice, AudioClip? clip) { }
    public void Play(int voice, double fromSeconds) { }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void PlayOneShot(int voice, AudioClip clip, float volumeScale) { }
}
