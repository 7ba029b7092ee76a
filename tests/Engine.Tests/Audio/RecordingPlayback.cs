/*
 * Stands in for an audio device by turning calls into short text lines in the order they arrive. A
 * test installs it as the engine's playback, steps the host and compares the result of Take with
 * the expected lines. Nothing is played or checked here, so wrong call orders show up only in the
 * test's comparison.
 */
using Pawsville.Engine.Assets;
using Pawsville.Engine.Audio;

namespace Pawsville.Engine.Tests.Audio;

/// <summary>A host playback that writes down every call, as "Play 1 0" and so on.</summary>
internal sealed class RecordingPlayback : IAudioPlayback
{
    private int _next;
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Counting up before use makes the first voice 1, the number the expected lines are written
    /// with.
    /// </summary>
    public int CreateVoice() { Calls.Add($"Create {++_next}"); return _next; }
    public void ReleaseVoice(int voice) => Calls.Add($"Release {voice}");
    public void SetClip(int voice, AudioClip? clip) => Calls.Add($"Clip {voice} {clip?.Name ?? "none"}");
    public void Play(int voice, double fromSeconds) => Calls.Add($"Play {voice} {fromSeconds:0.##}");
    public void Stop(int voice) => Calls.Add($"Stop {voice}");
    public void Pause(int voice) => Calls.Add($"Pause {voice}");
    public void Resume(int voice) => Calls.Add($"Resume {voice}");
    /// <summary>
    /// Three decimals hide float noise: 0.5f * 0.3f is logged as 0.15.
    /// </summary>
    public void SetVolume(int voice, float volume) => Calls.Add($"Volume {voice} {volume:0.###}");
    public void SetPitch(int voice, float pitch) => Calls.Add($"Pitch {voice} {pitch:0.##}");
    public void SetLoop(int voice, bool loop) => Calls.Add($"Loop {voice} {loop}");
    public void PlayOneShot(int voice, AudioClip clip, float volumeScale) => Calls.Add($"OneShot {voice} {clip.Name} {volumeScale:0.##}");

    /// <summary>The calls since the last take, then forgets them.</summary>
    public List<string> Take()
    {
        // The copy must come before Clear, or the caller would be handed an emptied list.
        var taken = Calls.ToList();
        Calls.Clear();
        return taken;
    }
}
