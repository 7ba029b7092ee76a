/*
 * Drives an AudioSource inside a headless engine and checks both its own state and what it tells
 * the playback device. Make swaps in a RecordingPlayback before the source exists, so the log
 * holds the voice from its creation on. Changes to a source reach the playback when the host
 * steps, which is why the tests set something, step, then call Take to read and clear the log.
 * Time moves by stepped frames, not by the wall clock.
 */
using Pawsville.Engine.Assets;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Hosting;

namespace Pawsville.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Music = new("music", 2.0);
    private static readonly AudioClip Click = new("click", 0.1);
    private static readonly AudioClip Whoosh = new("whoosh", 0.3);

    /// <summary>
    /// The source gets the 2 s clip first, so configure can override it. The caller has to dispose
    /// the returned host.
    /// </summary>
    private static (HeadlessHost, AudioSource, RecordingPlayback) Make(Action<AudioSource>? configure = null)
    {
        var host = new HeadlessHost();
        var playback = new RecordingPlayback();
        host.Engine.Audio.Playback = playback;
        var source = host.Engine.CreateObject("Channel").AddComponent<AudioSource>(s =>
        {
            s.Clip = Music;
            configure?.Invoke(s);
        });
        return (host, source, playback);
    }

    [Fact]
    public void Play_advances_on_real_time_and_stop_rewinds()
    {
        var (host, source, _) = Make();
        using var _h = host;
        // With the time scale at zero, scaled time stands still, so progress here can come only
        // from real time.
        host.Engine.Time.TimeScale = 0;
        source.Play();
        // The frame that starts the clip does not advance it: 61 frames are 1 start frame plus 60
        // of 1/60 s, which makes 1.0 s.
        host.StepFrames(61);
        Assert.True(source.IsPlaying);
        Assert.Equal(1.0, source.Time, 2);

        source.Stop();
        Assert.Equal((false, 0.0), (source.IsPlaying, source.Time));
        source.Play();
        host.StepFrames(31);
        Assert.Equal(0.5, source.Time, 2);
    }

    [Theory]
    [InlineData(false, false, 0.0)]
    [InlineData(true, true, 0.5)]
    public void A_clip_stops_at_its_end_unless_looping(bool loop, bool playingAfter, double timeAfter)
    {
        // After 2.5 s of a 2 s clip, a looping source has wrapped to 0.5, while a plain one has
        // stopped and rewound to 0.
        var (host, source, _) = Make(s => s.Loop = loop);
        using var _h = host;
        source.Play();
        host.StepFrames(1 + 150);   // 2.5 s after the start frame
        Assert.Equal(playingAfter, source.IsPlaying);
        Assert.Equal(timeAfter, source.Time, 2);
    }

    [Fact]
    public void The_host_hears_volume_times_listener_volume_and_silence_when_muted()
    {
        var (host, source, playback) = Make(s => s.Volume = 0.5f);
        using var _h = host;
        var listener = host.Engine.CreateObject("Manager").AddComponent<AudioListener>();
        listener.Volume = 0.3f;
        Assert.Equal(0.3f, host.Engine.Audio.ListenerVolume);
        source.Play();
        host.Step();
        // Contains is used because this first step also logs the creation of the voice and its
        // other settings. The volume is 0.5 * 0.3 = 0.15.
        Assert.Contains("Volume 1 0.15", playback.Take());
        Assert.Equal(0.15f, source.EffectiveVolume, 4);

        source.Mute = true;
        host.Step();
        // Exact equality shows that muting sends a zero volume and nothing else; the voice is not
        // stopped.
        Assert.Equal(["Volume 1 0"], playback.Take());
        // Values beyond the range are clamped, so 7 reads back as 1.
        host.Engine.Audio.ListenerVolume = 7f;
        Assert.Equal(1f, host.Engine.Audio.ListenerVolume);
    }

    [Fact]
    public void The_playback_receives_only_what_changed()
    {
        var (host, source, playback) = Make(s => s.Loop = true);
        using var _h = host;
        // The first step creates the voice and sends its full settings even though nothing is
        // playing yet.
        host.Step();
        Assert.Equal(["Create 1", "Clip 1 music", "Volume 1 1", "Pitch 1 1", "Loop 1 True"], playback.Take());

        source.Play();
        host.Step();
        Assert.Equal(["Play 1 0"], playback.Take());
        host.StepFrames(5);
        Assert.Empty(playback.Take());

        // A step follows each change, because states that come and go between two steps would not
        // be seen by the playback.
        source.Pause();
        host.Step();
        source.UnPause();
        host.Step();
        host.Engine.Audio.Paused = true;
        // Ten frames under the global pause must add just one Pause call to the log.
        host.StepFrames(10);
        double held = source.Time;
        host.Engine.Audio.Paused = false;
        host.Step();
        source.Stop();
        host.Step();
        Assert.Equal(["Pause 1", "Resume 1", "Pause 1", "Resume 1", "Stop 1"], playback.Take());
        Assert.True(held > 0);

        // The voice is released on the step after the owner is destroyed.
        host.Engine.Destroy(source.Owner);
        host.Step();
        Assert.Equal(["Release 1"], playback.Take());
        Assert.Empty(host.Engine.Audio.Sources);
    }

    [Fact]
    public void Two_effects_in_one_frame_leave_only_the_second_on_the_voice()
    {
        var (host, source, playback) = Make();
        using var _h = host;
        host.Step();
        // Drops the set-up calls so that the final comparison sees only this frame's.
        playback.Take();
        source.Clip = Click;
        source.Play();
        source.Clip = Whoosh;
        source.Play();
        host.Step();
        // Only the state at the step is sent, so Click never reaches the voice. The new clip goes
        // first, then Stop clears the voice before Play starts it from 0.
        Assert.Equal(["Clip 1 whoosh", "Stop 1", "Play 1 0"], playback.Take());
    }

    [Fact]
    public void One_shots_overlap_and_end_on_their_own()
    {
        var (host, source, playback) = Make();
        using var _h = host;
        source.PlayOneShot(Click, 0.5f);
        source.PlayOneShot(Click);
        Assert.Equal(2, source.OneShotsPlaying);
        Assert.False(source.IsPlaying);
        host.Step();
        // The prefix leaves out the volume scale, which differs between the two shots (0.5 and the
        // default).
        Assert.Equal(2, playback.Take().Count(c => c.StartsWith("OneShot 1 click")));
        // 0.2 s outlasts the 0.1 s click, so both shots have run out.
        host.Advance(0.2);
        Assert.Equal(0, source.OneShotsPlaying);
    }

    [Fact]
    public void Play_on_enable_starts_with_its_object_and_disabling_stops_it()
    {
        // PlayOnEnable is set in the configure callback, which has to run before the component is
        // enabled for the source to be playing at once.
        var (host, source, _) = Make(s => s.PlayOnEnable = true);
        using var _h = host;
        Assert.True(source.IsPlaying);
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on an inactive object is refused with a log message and is not remembered; the
        // later start comes from PlayOnEnable.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(host.LogSink.Contains("disabled"));
        source.Owner.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_the_model_runs_the_same()
    {
        using var host = new HeadlessHost();
        Assert.IsType<SilentAudioPlayback>(host.Engine.Audio.Playback);
        var source = host.Engine.CreateObject("Rain").AddComponent<AudioSource>(s => s.Clip = Click);
        source.Play();
        host.StepFrames(1 + 6);   // 0.1 s of play
        Assert.False(source.IsPlaying);
    }
}
