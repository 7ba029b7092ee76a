using Pawsville.Engine.Core;

namespace Pawsville.Engine.Audio;

/// <summary>
/// The engine's audio (<c>engine.Audio</c>): the listener's global volume and pause flag, and the
/// audio sources. At the end of each frame it advances every playing source by real frame time
/// and hands what changed to the host's <see cref="Playback"/> (silent unless a host sets one),
/// so the model behaves the same with or without a sound device.
/// </summary>
public sealed class AudioModule : EngineModule
{
    private readonly List<AudioSource> _sources = new();
    private IAudioPlayback _playback = new SilentAudioPlayback();
    private float _listenerVolume = 1f;

    public AudioModule(GameEngine engine) : base(engine) { }

    /// <summary>The host's sound output; replacing it moves every source to new voices.</summary>
    public IAudioPlayback Playback
    {
        get => _playback;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _playback)) return;
            foreach (var s in _sources) s.ReleaseVoice(_playback);
            _playback = value;
        }
    }

    /// <summary>Overall output volume, 0..1; multiplies every source's volume.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Holds every source (clips and positions) while set.</summary>
    public bool Paused { get; set; }

    /// <summary>Listener components enabled now.</summary>
    public int ActiveListeners { get; internal set; }

    /// <summary>The created, not destroyed, audio sources.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source)
    {
        if (!_sources.Remove(source)) return;
        try { source.ReleaseVoice(_playback); }
        catch (Exception e) { Engine.Log.Error($"Audio playback failed releasing {source}: {e}"); }
    }

    public override void OnEndOfFrame()
    {
        float dt = Engine.Time.UnscaledDeltaTime;
        foreach (var s in _sources)
        {
            s.Advance(dt, Paused);
            try { s.Sync(_playback, Paused); }
            catch (Exception e) { s.ReportSyncFailure(e); }
        }
    }
}
