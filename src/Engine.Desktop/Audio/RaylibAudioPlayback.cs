/*
 * Maps integer voice ids to device sounds for the engine's audio sources. A clip's samples are
 * uploaded once by SoundOf and kept until Dispose; SetClip and PlayOneShot make aliases that share
 * those samples, so the aliases must be unloaded before the base sound. Calls with an unknown
 * voice id do nothing. Update has to run every frame, because it alone notices that a sound has
 * ended: it restarts loops, clears the playing flag and frees one-shots.
 */
using Pawsville.Engine.Assets;
using Pawsville.Engine.Audio;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Audio;

/// <summary>
/// Plays audio sources on the sound device. Each clip is uploaded once as a sound; each voice
/// plays an alias of it, so voices have their own volume and pitch. Looping voices are restarted
/// when their sound ends (checked once a frame in <see cref="Update"/>). Starting part-way into a
/// clip is not supported by the device layer; such plays start at the beginning.
/// </summary>
internal sealed unsafe class RaylibAudioPlayback : IAudioPlayback, IDisposable
{
    /// <summary>
    /// Volume, Pitch and Loop are kept here even while no clip is set, so they carry over to the
    /// next one. Sound may be used only while HasSound is true.
    /// </summary>
    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Sound;
        public bool HasSound;
        public float Volume = 1f;
        public float Pitch = 1f;
        public bool Loop;
        /// <summary>
        /// Stays true during a pause; cleared by StopAll, or by Update once a sound that does not
        /// loop has ended.
        /// </summary>
        public bool Playing;
        public bool Paused;
        /// <summary>
        /// Aliases owned by this voice, unloaded by Update when they finish or by StopAll when they
        /// are cut short.
        /// </summary>
        public readonly List<Sound> OneShots = new();
    }

    /// <summary>
    /// Base sounds by clip Version, shared by all voices; releasing a voice leaves them loaded.
    /// </summary>
    private readonly Dictionary<long, Sound> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private int _nextVoice = 1;

    public int CreateVoice()
    {
        int id = _nextVoice++;
        _voices[id] = new Voice();
        return id;
    }

    public void ReleaseVoice(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        StopAll(v);
        if (v.HasSound) Raylib.UnloadSoundAlias(v.Sound);
    }

    public void SetClip(int voice, AudioClip? clip)
    {
        // Setting the same clip again returns here, so what is playing goes on undisturbed.
        if (!_voices.TryGetValue(voice, out var v) || ReferenceEquals(v.Clip, clip)) return;
        StopAll(v);
        if (v.HasSound) Raylib.UnloadSoundAlias(v.Sound);
        v.HasSound = false;
        v.Clip = clip;
        // A null clip, one without samples or one the device rejects leaves HasSound false, and
        // Play then does nothing.
        if (clip is not null && SoundOf(clip) is { } baseSound)
        {
            v.Sound = Raylib.LoadSoundAlias(baseSound);
            v.HasSound = true;
            // A new alias starts at the device's default volume and pitch, so the voice's own are
            // applied again.
            Raylib.SetSoundVolume(v.Sound, v.Volume);
            Raylib.SetSoundPitch(v.Sound, v.Pitch);
        }
    }

    public void Play(int voice, double fromSeconds)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.HasSound) return;
        Raylib.PlaySound(v.Sound);
        v.Playing = true;
        v.Paused = false;
    }

    public void Stop(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) StopAll(v);
    }

    public void Pause(int voice)
    {
        // Only the voice's main sound is paused; its one-shots play on.
        if (!_voices.TryGetValue(voice, out var v) || !v.HasSound || !v.Playing) return;
        Raylib.PauseSound(v.Sound);
        v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.HasSound || !v.Paused) return;
        Raylib.ResumeSound(v.Sound);
        v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = Math.Clamp(volume, 0f, 1f);
        if (v.HasSound) Raylib.SetSoundVolume(v.Sound, v.Volume);
        foreach (var s in v.OneShots) Raylib.SetSoundVolume(s, v.Volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Pitch = Math.Clamp(pitch, 0.05f, 8f);
        // One-shots already running keep the pitch they started with.
        if (v.HasSound) Raylib.SetSoundPitch(v.Sound, v.Pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void PlayOneShot(int voice, AudioClip clip, float volumeScale)
    {
        if (!_voices.TryGetValue(voice, out var v) || SoundOf(clip) is not { } baseSound) return;
        // A separate alias for each shot lets shots overlap one another and the main sound. The
        // voice needs no clip of its own for this.
        var shot = Raylib.LoadSoundAlias(baseSound);
        // The product is clamped: volume 0.8 with scale 1.5 gives 1.2, played at 1.
        Raylib.SetSoundVolume(shot, Math.Clamp(v.Volume * volumeScale, 0f, 1f));
        Raylib.SetSoundPitch(shot, v.Pitch);
        Raylib.PlaySound(shot);
        v.OneShots.Add(shot);
    }

    /// <summary>Once a frame: restarts ended loops and frees finished one-shots.</summary>
    public void Update()
    {
        foreach (var v in _voices.Values)
        {
            // A paused sound also reports as not playing; without the Paused test a paused loop
            // would be restarted here.
            if (v.HasSound && v.Playing && !v.Paused && !Raylib.IsSoundPlaying(v.Sound))
            {
                if (v.Loop) Raylib.PlaySound(v.Sound);
                else v.Playing = false;
            }
            // Walks backwards, because RemoveAt shifts the later entries down and a forward walk
            // would skip one.
            for (int i = v.OneShots.Count - 1; i >= 0; i--)
            {
                if (Raylib.IsSoundPlaying(v.OneShots[i])) continue;
                Raylib.UnloadSoundAlias(v.OneShots[i]);
                v.OneShots.RemoveAt(i);
            }
        }
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (!clip.HasSamples) return null;
        if (_clips.TryGetValue(clip.Version, out var sound)) return sound;
        var samples = clip.Samples.ToArray();
        // The array is pinned only for the upload, as the device layer copies the samples into its
        // own buffer. They are 32-bit floats in one channel, so the array length is also the frame
        // count.
        fixed (float* p = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        // A rejected upload is not cached, so the next request for the clip tries again.
        if (!Raylib.IsSoundValid(sound)) return null;
        _clips[clip.Version] = sound;
        return sound;
    }

    /// <summary>
    /// Frees the one-shots but keeps the main alias loaded, so Play works again after Stop.
    /// </summary>
    private static void StopAll(Voice v)
    {
        if (v.HasSound) Raylib.StopSound(v.Sound);
        foreach (var s in v.OneShots)
        {
            Raylib.StopSound(s);
            Raylib.UnloadSoundAlias(s);
        }
        v.OneShots.Clear();
        v.Playing = v.Paused = false;
    }

    public void Dispose()
    {
        // Voices go first, since their aliases share the clips' samples, then the clips, then the
        // device. The ids are copied because ReleaseVoice removes entries from the dictionary
        // being walked.
        foreach (var id in _voices.Keys.ToList()) ReleaseVoice(id);
        foreach (var s in _clips.Values) Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
