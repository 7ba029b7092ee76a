using Pawsville.Engine.Assets;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Audio;

/// <summary>
/// Plays a clip on its object: play, stop (which rewinds), pause, loop, overlapping one-shots.
/// The position advances by real time times the pitch, from the frame after the one in which Play
/// was called, and a clip that is not looping stops at its end. Disabling the source stops it; with
/// <see cref="PlayOnEnable"/> it starts each time it is enabled. The host hears it through the
/// audio module, which passes volume × listener volume (0 when muted).
/// </summary>
public sealed partial class AudioSource : Component
{
    private readonly List<double> _oneShotsLeft = new();
    private AudioClip? _clip;
    private double _time;

    /// <summary>Loudness 0..1 (values outside are clamped when played).</summary>
    public float Volume = 1f;

    /// <summary>Playback rate; 1 is normal.</summary>
    public float Pitch = 1f;

    public bool Loop;

    /// <summary>Start playing the clip whenever the source becomes enabled.</summary>
    public bool PlayOnEnable;

    public bool Mute;

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (State != PlaybackState.Stopped) Stop();
            _clip = value;
            _time = 0;
        }
    }

    public PlaybackState State { get; private set; }

    /// <summary>True while the clip plays (false while paused or stopped).</summary>
    public bool IsPlaying => State == PlaybackState.Playing;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotsPlaying => _oneShotsLeft.Count;

    /// <summary>Playback position in seconds; setting it seeks (clamped to the clip).</summary>
    public double Time
    {
        get => _time;
        set
        {
            double length = _clip?.Length ?? 0;
            _time = double.IsFinite(value) ? Math.Clamp(value, 0, length) : 0;
            if (State != PlaybackState.Stopped) _restartPending = true;
        }
    }

    /// <summary>The volume the host applies: 0 when muted, else volume × listener volume.</summary>
    public float EffectiveVolume => Mute ? 0f : Math.Clamp(Volume, 0f, 1f) * Engine.Audio.ListenerVolume;

    /// <summary>Plays the clip from the start (from <see cref="Time"/> when stopped there after a seek).</summary>
    public void Play()
    {
        if (!CanPlay("play")) return;
        if (_clip is null) return;
        if (State != PlaybackState.Stopped) _time = 0;
        State = PlaybackState.Playing;
        _restartPending = true;
    }

    /// <summary>Stops the clip and the one-shots and rewinds to the start.</summary>
    public void Stop()
    {
        State = PlaybackState.Stopped;
        _time = 0;
        _oneShotsLeft.Clear();
        _restartPending = false;
        _stopPending = true;
    }

    public void Pause()
    {
        if (State == PlaybackState.Playing) State = PlaybackState.Paused;
    }

    public void UnPause()
    {
        if (State == PlaybackState.Paused) State = PlaybackState.Playing;
    }

    /// <summary>Plays a clip once over whatever this source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay("play a one-shot")) return;
        _pendingOneShots.Add((clip, Math.Clamp(volumeScale, 0f, 1f)));
        _oneShotsLeft.Add(clip.Length);
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        if (OwnerField is not null) Engine.Log.Warn($"Cannot {what}: audio source {this} is disabled.");
        return false;
    }

    protected internal override void OnCreate() => Engine.Audio.Register(this);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Engine.Audio.Unregister(this);

    /// <summary>Moves the position on by a frame of real time; a finished clip stops or wraps.</summary>
    internal void Advance(float dt, bool paused)
    {
        if (paused) return;
        double rate = Math.Max(0f, Pitch);
        if (State == PlaybackState.Playing && !_restartPending)
        {
            _time += dt * rate;
            double length = _clip?.Length ?? 0;
            if (_clip is null || _time >= length)
            {
                if (Loop && length > 0) _time %= length;
                else
                {
                    State = PlaybackState.Stopped;
                    _time = 0;
                }
            }
        }
        for (int i = _oneShotsLeft.Count - 1; i >= 0; i--)
        {
            _oneShotsLeft[i] -= dt * rate;
            if (_oneShotsLeft[i] <= 0) _oneShotsLeft.RemoveAt(i);
        }
    }
}
