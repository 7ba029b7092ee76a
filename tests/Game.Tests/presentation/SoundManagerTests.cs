/*
 * Checks what the sound manager leaves on its audio sources after each call: which clip is set,
 * whether it plays, and at what volume and time. Each test gets its host from HostWithManager,
 * which loads a scene holding the manager, and then reaches the manager through the static
 * SoundManager_Script._instance. The scene load has to come first, because it is what fills that
 * field. Music, effects, rain and the jingle are read from separate sources, so a test can show
 * that one call leaves another channel alone.
 */
using Pawsville.Engine.Audio;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes;
using Pawsville.Game.presentation;

namespace Pawsville.Game.Tests.presentation;

public class SoundManagerTests
{
    private const string SoundScene = "SoundTest";

    /// <summary>
    /// Registers the manager's scene under a test name and loads it, so _instance can be read as
    /// soon as this returns. The caller owns the host and disposes it with using.
    /// </summary>
    private static GameTestHost HostWithManager()
    {
        var host = new GameTestHost(new GameTestHostOptions { Scenes = list => list.Add(SoundScene, ctx => SoundManagerScene.Create(ctx)) });
        host.LoadScene(SoundScene);
        return host;
    }

    [Fact]
    public void A_second_manager_from_a_later_scene_load_is_destroyed_and_the_first_stays()
    {
        using var host = HostWithManager();
        var first = SoundManager_Script._instance;
        Assert.NotNull(first);

        host.LoadScene(SoundScene);
        host.Step();

        Assert.Same(first, SoundManager_Script._instance);
        Assert.False(first!.IsDestroyed);
        // Inactive components are counted too, so a second manager that was merely switched off
        // would still fail the check for a single one.
        var managers = host.Engine.FindComponents<SoundManager_Script>(includeInactive: true);
        Assert.Single(managers);
    }

    [Fact]
    public void Two_effects_in_one_frame_leave_only_the_second_playing()
    {
        using var host = HostWithManager();
        var sound = SoundManager_Script._instance!;

        // Both calls come before the step, so they fall in one frame. The second must win: the
        // effects source ends up holding the whoosh clip.
        sound.buttonClickSound();
        sound.WhooshSound();
        host.Step();

        var playing = host.Engine.Audio.Sources.Where(s => s.IsPlaying).Select(s => s.Clip!.Name).ToList();
        Assert.Contains(sound.whoosh!.Name, playing);
        Assert.DoesNotContain(sound.buttonClick!.Name, playing);
        Assert.Same(sound.whoosh, sound.EffectsSource!.Clip);
    }

    [Fact]
    public void Music_resumed_after_a_stop_starts_again_from_its_beginning()
    {
        using var host = HostWithManager();
        var sound = SoundManager_Script._instance!;
        sound.playMusic_Sound(sound.gpSound);
        // Moves playback well away from zero. Had the resume continued from the old place, the
        // time read at the end would be near 2 s and miss the range 0 to 0.1.
        host.Advance(2);
        Assert.InRange(sound.MusicSource!.Time, 1.5, 2.5);

        sound.gp_Sound_Stop();
        Assert.False(sound.MusicSource.IsPlaying);
        sound.gp_Sound_Resume();
        host.StepFrames(2);

        Assert.True(sound.MusicSource.IsPlaying);
        Assert.InRange(sound.MusicSource.Time, 0, 0.1);
        Assert.Same(sound.gpSound, sound.MusicSource.Clip);
    }

    [Fact]
    public void Playing_music_sets_its_volume_to_0_9()
    {
        using var host = HostWithManager();
        var sound = SoundManager_Script._instance!;
        // Asks for 0.2 first, so that the 0.9 read below has to come from starting the music.
        sound.set_AudioListinerMusic(0.2f);

        sound.playMusic_Sound(sound.mmSound);

        Assert.Equal(0.9f, sound.MusicSource!.Volume);
    }

    [Fact]
    public void Sliders_set_and_save_the_two_volumes()
    {
        using var host = HostWithManager();
        var sound = SoundManager_Script._instance!;
        var ui = host.Engine.CreateCanvas();
        sound.volumeSilder = host.Engine.CreateUiObject("Volume", ui).AddComponent<Slider>();
        sound.musicSilder = host.Engine.CreateUiObject("Music", ui).AddComponent<Slider>();
        // The test wires the sliders by hand: assigning Value raises OnValueChanged, and the
        // handler has the manager apply and save the new volume.
        sound.volumeSilder.OnValueChanged.Add(() => SoundManager_Script._instance?.changeVolume());
        sound.musicSilder.OnValueChanged.Add(() => SoundManager_Script._instance?.changeMusic_Vol());

        sound.volumeSilder.Value = 0.25f;
        sound.musicSilder.Value = 0.6f;

        Assert.Equal(0.25f, host.Engine.Audio.ListenerVolume);
        Assert.Equal(0.6f, sound.MusicSource!.Volume);
        Assert.Equal(0.25f, SavedKeys.savedVolume.Get(host.Engine.Store));
        Assert.Equal(0.6f, SavedKeys.savedMusicVolume.Get(host.Engine.Store));

        // The opposite direction: setting the volume in code must also move the slider, or the two
        // would disagree.
        sound.set_AudioListinerVolume(0.8f);
        Assert.Equal(0.8f, sound.volumeSilder.Value);
        Assert.Equal(0.8f, host.Engine.Audio.ListenerVolume);
    }

    [Fact]
    public void Rain_is_prepared_at_full_volume_without_starting()
    {
        using var host = HostWithManager();
        var sound = SoundManager_Script._instance!;

        sound.playRainMusic_Sound();
        // Runs a frame before looking, so a start that took effect with the next step would be
        // noticed.
        host.Step();

        Assert.Same(sound.rainSound, sound.RainSource!.Clip);
        Assert.Equal(1f, sound.RainSource.Volume);
        Assert.False(sound.RainSource.IsPlaying);
    }

    [Fact]
    public void Jingle_plays_and_stops_on_its_own_channel()
    {
        using var host = HostWithManager();
        var sound = SoundManager_Script._instance!;
        // Starts the music first, so the later check that it is silent proves the stop and shows
        // that the jingle did not restart it.
        sound.playMusic_Sound(sound.gpSound);

        sound.gp_Sound_Stop();
        sound.levelFail_Or_CompleteSound(sound.levelComplete);
        host.Step();
        Assert.True(sound.JingleSource!.IsPlaying);
        Assert.False(sound.MusicSource!.IsPlaying);

        sound.Stop_levelFail_Or_CompleteSound();
        Assert.False(sound.JingleSource.IsPlaying);
    }
}
