/*
 * Compares the source with what its voice was last told and sends only the differences. Playing,
 * stopping and seeking elsewhere in the class just set state and pending flags; Sync acts on them
 * at the end of the frame, after Advance has moved the position.
 */
using Pawsville.Engine.Assets;

namespace Pawsville.Engine.Audio;

/// <summary>Handing an audio source's changes to the host's playback, once a frame.</summary>
public sealed partial class AudioSource
{
    private readonly List<(AudioClip Clip, float Scale)> _pendingOneShots = new();
    private bool _restartPending, _stopPending, _syncFailureLogged;
    /// <summary>
    /// Negative means no voice yet; Sync then creates one.
    /// </summary>
    private int _voice = -1;
    private AudioClip? _syncedClip;
    private float _syncedVolume, _syncedPitch;
    private bool _syncedLoop;
    private PlaybackState _syncedState;

    internal void Sync(IAudioPlayback playback, bool globallyPaused)
    {
        if (_voice < 0)
        {
            _voice = playback.CreateVoice();
            _syncedClip = null;
            // NaN equals nothing, so volume and pitch are sure to be sent to a new voice; the
            // inverted loop flag does the same.
            _syncedVolume = _syncedPitch = float.NaN;
            _syncedLoop = !Loop;
            _syncedState = PlaybackState.Stopped;
            if (State != PlaybackState.Stopped) _restartPending = true;
        }
        if (!ReferenceEquals(_syncedClip, _clip)) playback.SetClip(_voice, _syncedClip = _clip);
        float volume = EffectiveVolume;
        if (volume != _syncedVolume) playback.SetVolume(_voice, _syncedVolume = volume);
        if (Pitch != _syncedPitch) playback.SetPitch(_voice, _syncedPitch = Pitch);
        if (Loop != _syncedLoop) playback.SetLoop(_voice, _syncedLoop = Loop);

        // Stop goes before restart: Stop() clears a pending restart, so if both are set, Play()
        // came later and must win.
        if (_stopPending)
        {
            _stopPending = false;
            playback.Stop(_voice);
            _syncedState = PlaybackState.Stopped;
        }
        if (_restartPending)
        {
            _restartPending = false;
            if (State != PlaybackState.Stopped)
            {
                // A source paused at 2 s and then seeked is played here and paused again below.
                playback.Play(_voice, _time);
                _syncedState = PlaybackState.Playing;
            }
        }

        // A global pause only changes what the voice is told; State stays Playing, so lifting it
        // leads to Resume.
        var wanted = globallyPaused && State == PlaybackState.Playing ? PlaybackState.Paused : State;
        if (wanted != _syncedState)
        {
            switch (wanted)
            {
                case PlaybackState.Stopped: playback.Stop(_voice); break;
                case PlaybackState.Playing when _syncedState == PlaybackState.Paused: playback.Resume(_voice); break;
                case PlaybackState.Playing: playback.Play(_voice, _time); break;
                case PlaybackState.Paused when _syncedState == PlaybackState.Playing: playback.Pause(_voice); break;
            }
            _syncedState = wanted;
        }

        // Sent last, since stopping the voice would also silence them.
        foreach (var (clip, scale) in _pendingOneShots) playback.PlayOneShot(_voice, clip, scale);
        _pendingOneShots.Clear();
        _syncFailureLogged = false;
    }

    internal void ReleaseVoice(IAudioPlayback playback)
    {
        if (_voice < 0) return;
        int voice = _voice;
        // Cleared before the call, so the source has no voice even if the release throws.
        _voice = -1;
        playback.ReleaseVoice(voice);
    }

    internal void ReportSyncFailure(Exception e)
    {
        // Drops unsent one-shots so they don't sound late; the flag limits logging to once until a
        // Sync succeeds.
        _pendingOneShots.Clear();
        if (_syncFailureLogged) return;
        _syncFailureLogged = true;
        Engine.Log.Error($"Audio playback failed for {this}: {e}");
    }
}
