namespace Pawsville.Engine.Audio;

/// <summary>Where an audio source's clip stands.</summary>
public enum PlaybackState
{
    Stopped,
    Playing,
    Paused,
}
