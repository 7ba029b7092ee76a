/*
 * Checks the generated sounds sample by sample: length, loudness, clean joins and ends, loop flags
 * and repeatability. The clips come from the library shared through the collection fixture, and
 * the theories over all sounds take their names from SoundNames.All. Only the repeatability and
 * unknown-name tests call SoundKit to make sounds themselves.
 */
using Pawsville.Engine.Assets;
using Pawsville.Engine.Assets.Procedural;

namespace Pawsville.Engine.Tests.Assets;

[Collection(GeneratedAssetsCollection.Name)]
public sealed class SoundKitTests(GeneratedAssets assets)
{
    public static TheoryData<string> Names() => new(SoundNames.All);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_exists_is_audible_and_stays_within_range(string name)
    {
        var clip = assets.Library.GetClip(name);
        Assert.Equal(SoundKit.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05, 20);
        float peak = 0;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The peak must reach 0.3 to be audible and may not exceed 1, beyond which conversion to
        // PCM would clip.
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Theory]
    [InlineData(SoundNames.MenuMusic)]
    [InlineData(SoundNames.GameplayMusic)]
    public void Music_loops_last_eight_to_sixteen_seconds(string name)
    {
        var clip = assets.Library.GetClip(name);
        Assert.True(clip.Loop);
        Assert.InRange(clip.Length, 8, 16.001);
        // Loud enough throughout: no silent second anywhere in the loop.
        var s = clip.Samples;
        // Steps through the loop in whole seconds and requires a root mean square above 0.03 in
        // each. A remainder shorter than a second is not measured: a loop of 8.5 s is checked in 8
        // windows.
        for (int start = 0; start + clip.SampleRate <= s.Length; start += clip.SampleRate)
        {
            double sum = 0;
            for (int i = start; i < start + clip.SampleRate; i++) sum += s[i] * s[i];
            Assert.True(Math.Sqrt(sum / clip.SampleRate) > 0.03, $"{name} is nearly silent at {start / clip.SampleRate}s");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Loops_join_without_a_jump_and_one_shots_start_and_end_silent(string name)
    {
        var clip = assets.Library.GetClip(name);
        var s = clip.Samples;
        if (clip.Loop)
        {
            // Across the loop point the wave must move no more than it typically does between samples.
            double typical = 0;
            for (int i = 1; i < s.Length; i++) typical += Math.Abs(s[i] - s[i - 1]);
            // There is one step fewer than there are samples, hence the division by Length - 1.
            // With a typical step of 0.01 the jump from last to first sample may be 3 * 0.01 +
            // 0.005 = 0.035.
            typical /= s.Length - 1;
            Assert.True(Math.Abs(s[^1] - s[0]) <= 3 * typical + 0.005, $"{name} jumps {Math.Abs(s[^1] - s[0]):0.0000} at the loop point (typical step {typical:0.0000})");
        }
        // Applies to looping clips as well, apart from the rain, which may start and end at any
        // level as long as its loop joins.
        if (name != SoundNames.Rain)
        {
            Assert.True(Math.Abs(s[0]) < 0.03, $"{name} starts at {s[0]}");
            Assert.True(Math.Abs(s[^1]) < 0.03, $"{name} ends at {s[^1]}");
        }
    }

    [Theory]
    [InlineData(SoundNames.MenuMusic, true)]
    [InlineData(SoundNames.Rain, true)]
    [InlineData(SoundNames.Alarm, true)]
    [InlineData(SoundNames.Click, false)]
    [InlineData(SoundNames.LevelComplete, false)]
    public void Loop_hint_marks_repeating_sounds(string name, bool loop) =>
        Assert.Equal(loop, assets.Library.GetClip(name).Loop);

    [Fact]
    public void Generation_is_deterministic()
    {
        // Every clip is made again and must match the library's sample for sample, so any noise in
        // a sound has to come from a repeatable source.
        foreach (var clip in SoundKit.CreateAll())
            Assert.True(assets.Library.GetClip(clip.Name).Samples.SequenceEqual(clip.Samples), $"{clip.Name} differs between runs");
    }

    [Fact]
    public void Unknown_sound_name_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => SoundKit.Create("kazoo"));
        // The message has to carry the rejected name, so that a misspelt sound can be found from
        // the error.
        Assert.Contains("kazoo", error.Message);
    }
}
