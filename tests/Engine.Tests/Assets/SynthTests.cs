/*
 * Checks the sound-making helpers against small inputs whose answers can be worked out by hand.
 * Note names, melody text and chord names go through the static parsers of NoteScore, while
 * Envelope, Biquad and SampleBuffer are built afresh and probed by time, frequency or index. The
 * tests share no state, so their order does not matter.
 */
using Pawsville.Engine.Assets.Procedural;

namespace Pawsville.Engine.Tests.Assets;

public sealed class SynthTests
{
    /// <summary>
    /// The accidental is applied after the octave is fixed by the letter: B3 is 59, so B#3 is 60,
    /// the same number as C4.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("B#3", 60)]
    [InlineData("C0", 12)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, NoteScore.NoteNumber(name));

    [Fact]
    public void Melody_places_notes_after_rests()
    {
        // Starts are running sums of the lengths: 2 + 3 puts E5 at 5, and its own length of 1 puts
        // G5 at 6.
        var notes = NoteScore.Melody("C5:2 -:3 E5:1  G5:4");
        Assert.Equal([new(0, 2, 72), new(5, 1, 76), new(6, 4, 79)], notes);
    }

    [Theory]
    [InlineData("C5")]
    [InlineData("C5:0")]
    [InlineData("H5:2")]
    [InlineData("C:2")]
    public void Bad_melody_tokens_are_refused(string text) => Assert.Throws<FormatException>(() => NoteScore.Melody(text));

    [Theory]
    [InlineData("Am", 9, true)]
    [InlineData("F#", 6, false)]
    [InlineData("Bbm", 10, true)]
    public void Chord_names_give_root_and_quality(string name, int root, bool minor) =>
        Assert.Equal((root, minor), NoteScore.Chord(name));

    [Fact]
    public void Envelope_rises_from_silence_and_releases_to_silence()
    {
        var env = new Envelope(0.01f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0, env.Level(0, 0.3f));
        Assert.Equal(1, env.Level(0.01f, 0.3f), 3);
        Assert.Equal(0.5f, env.Level(0.29f, 0.3f), 2);
        // The release runs from 0.3 to 0.5 s. A straight fall from 0.5 would still stand at 0.025
        // here, so the curve must drop faster than that.
        Assert.InRange(env.Level(0.49f, 0.3f), 0f, 0.01f);
        Assert.True(env.Level(0.4f, 0.3f) < env.Level(0.35f, 0.3f));
        Assert.Equal(0, env.Level(0.51f, 0.3f));
    }

    [Theory]
    [InlineData("low", 5000, 0.05)]
    [InlineData("low", 100, 0.9)]
    [InlineData("high", 100, 0.05)]
    [InlineData("band", 1000, 0.9)]
    [InlineData("band", 8000, 0.15)]
    public void Filters_pass_and_stop_the_right_frequencies(string kind, float hz, double bound)
    {
        const int rate = 22050;
        var f = kind switch
        {
            "low" => Biquad.LowPass(800, 0.7f, rate),
            "high" => Biquad.HighPass(2000, 0.7f, rate),
            _ => Biquad.BandPass(1000, 1f, rate),
        };
        float peak = 0;
        for (int i = 0; i < rate / 2; i++)
        {
            float y = f.Process(MathF.Sin(MathF.Tau * hz * i / rate));
            // The first quarter second is left out so that the filter's start-up swing is not
            // taken for its steady peak.
            if (i > rate / 4) peak = MathF.Max(peak, MathF.Abs(y));
        }
        if (bound > 0.5) Assert.True(peak > bound, $"{kind} {hz} Hz came out at {peak}");
        else Assert.True(peak < bound, $"{kind} {hz} Hz came out at {peak}");
    }

    [Fact]
    public void Wrapping_buffer_carries_a_late_note_over_the_start()
    {
        var buf = new SampleBuffer(1000, 100, wrap: true);
        buf.Add(105, 1f);
        // Index -1 must land on 99, where a bare % would give -1.
        buf.Add(-1, 0.5f);
        Assert.Equal(1f, buf.Data[5]);
        Assert.Equal(0.5f, buf.Data[99]);

        var plain = new SampleBuffer(1000, 100);
        plain.Add(105, 1f);
        Assert.All(plain.Data, s => Assert.Equal(0f, s));
    }
}
