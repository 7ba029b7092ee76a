/*
 * Tests text that types itself out letter by letter: poems that replace one line with the next,
 * and single texts with typing sounds. Labels are built on inactive objects, so typing begins at
 * the moment a test activates them, with the first letter shown at once. Host time is then
 * advanced in multiples of the letter wait, and ShownValue tells how far the typing has come. For
 * sound, the engine's audio playback is swapped for a counter of starts and stops.
 */
using Pawsville.Engine.Assets;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes;
using Pawsville.Game.minigames.typed_text;

namespace Pawsville.Game.Tests.minigames;

public class TypedTextTests
{
    /// <summary>Counts the times a voice is started.</summary>
    private sealed class CountingPlayback : IAudioPlayback
    {
        /// <summary>
        /// Plays goes up on every start, even when the voice is already sounding, so it counts
        /// letters that made a sound.
        /// </summary>
        public int Plays, Stops;
        private int _voices;
        public int CreateVoice() => ++_voices;
        public void ReleaseVoice(int voice) { }
        public void SetClip(int voice, AudioClip? clip) { }
        public void Play(int voice, double fromSeconds) => Plays++;
        public void Stop(int voice) => Stops++;
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void SetLoop(int voice, bool loop) { }
        public void PlayOneShot(int voice, AudioClip clip, float volumeScale) { }
    }

    /// <summary>
    /// The object stays inactive while components are added and configured; the test activates it
    /// once everything is in place.
    /// </summary>
    private static Text Label(GameTestHost host, string start)
    {
        var obj = host.Engine.CreateObject("Label");
        obj.SetActive(false);
        return obj.AddComponent<Text>(t => t.Value = start);
    }

    [Fact]
    public void A_poem_types_each_line_over_the_last_and_ends_on_its_last_line()
    {
        using var host = new GameTestHost();
        var label = Label(host, "scene text");
        var poem = label.Owner.AddComponent<poem_string>(p => { p.text = ["Roses", "are", "red"]; p.poem_text = label; p.wait = 0.1f; });
        label.Owner.SetActive(true);

        Assert.Equal("R", label.ShownValue);
        // The five letters fall at 0, 0.1, 0.2, 0.3 and 0.4 seconds, so 0.45 shows the whole word
        // and is still within the pause after it.
        host.Advance(0.45);
        Assert.Equal("Roses", label.ShownValue);
        // Past the pause the next line starts from its own first letter and replaces the finished
        // line instead of being added to it.
        host.Advance(0.1 + poem_string.LinePause);
        Assert.Equal("a", label.ShownValue);
        host.Advance(3);
        Assert.Equal("red", label.ShownValue);
        Assert.True(label.AllShown);
        Assert.True(poem.IsDone);

        // Switched on again, it starts over from the first line.
        label.Owner.SetActive(false);
        label.Owner.SetActive(true);
        Assert.Equal("R", label.ShownValue);
        Assert.False(poem.IsDone);
    }

    [Fact]
    public void An_empty_poem_leaves_the_label_and_an_empty_text_empties_it()
    {
        using var host = new GameTestHost();
        var label = Label(host, "scene text");
        // No lines are given here, so the poem has nothing to type and leaves the label's text as
        // it was.
        label.Owner.AddComponent<poem_string>(p => p.poem_text = label);
        label.Owner.SetActive(true);
        host.Advance(1);
        Assert.Equal("scene text", label.Value);

        var other = Label(host, "scene text");
        var typed = other.Owner.AddComponent<string_type>(s => s.text = "");
        other.Owner.SetActive(true);
        // An empty text is different: it is still applied, so the label is cleared and typing
        // counts as done within one step.
        host.Step();
        Assert.Equal("", other.Value);
        Assert.True(typed.IsDone);
    }

    [Fact]
    public void Typing_sounds_only_on_lower_case_letters_a_to_z_and_falls_silent_when_the_text_ends_or_is_switched_off()
    {
        using var host = new GameTestHost();
        var playback = new CountingPlayback();
        // The counter is installed before the audio source is created, so that source plays
        // through it.
        host.Engine.Audio.Playback = playback;
        var label = Label(host, "");
        const string text = "Hi, Ana! 3 é Zz.";
        label.Owner.AddComponent<string_type>(s =>
        {
            s.text = text;
            s.wait = 0.05f;
            s.audio_source = label.Owner.AddComponent<AudioSource>(a => a.Clip = SoundManagerScene.Clip(host.Engine, Engine.Assets.Procedural.SoundNames.Typing));
        });
        label.Owner.SetActive(true);
        var source = label.Owner.GetComponent<AudioSource>()!;
        // The text has 16 characters and the first shows on activation, so 15 waits bring it to
        // the last one.
        for (int i = 0; i < text.Length - 1; i++) host.Advance(0.05);
        Assert.True(source.IsPlaying, "the last letter's sound still plays while the text types");
        // A new letter starts the sound again without a stop in between, so no stop is counted
        // until the text ends.
        Assert.Equal(0, playback.Stops);
        host.Advance(0.1);

        Assert.Equal(text, label.ShownValue);
        // i, n, a, z: every other character is a capital, a digit, a blank, punctuation or accented.
        Assert.Equal(4, playback.Plays);
        // The clip is a long burst of keys: it ends with the text.
        Assert.False(source.IsPlaying);
        Assert.Equal(1, playback.Stops);

        label.Owner.SetActive(false);
        label.Owner.SetActive(true);
        // At 0.12 seconds three characters are out, at 0, 0.05 and 0.1, and the sound begun by the
        // i is still playing.
        host.Advance(0.12);
        Assert.True(source.IsPlaying);
        label.Owner.SetActive(false);
        // Switching off must halt the typing as well as the sound: a second later the label still
        // holds the same three characters.
        host.Advance(1);
        Assert.Equal("Hi,", label.ShownValue);
        Assert.False(source.IsPlaying);
    }
}
