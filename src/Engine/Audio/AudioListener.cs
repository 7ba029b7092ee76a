using Pawsville.Engine.Core;

namespace Pawsville.Engine.Audio;

/// <summary>
/// The ear of the game. Its volume and pause flag are global: they belong to the engine's audio
/// module, so every listener component reads and writes the same values.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Overall output volume, 0 (silent) to 1 (full).</summary>
    public float Volume
    {
        get => Engine.Audio.ListenerVolume;
        set => Engine.Audio.ListenerVolume = value;
    }

    /// <summary>Holds every audio source where it is while set.</summary>
    public bool Pause
    {
        get => Engine.Audio.Paused;
        set => Engine.Audio.Paused = value;
    }

    protected internal override void OnEnable() => Engine.Audio.ActiveListeners++;

    protected internal override void OnDisable() => Engine.Audio.ActiveListeners--;
}
