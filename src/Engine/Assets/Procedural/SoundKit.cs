namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// Synthesizes every built-in sound as mono clips at <see cref="SampleRate"/>. Called once at start
/// through <see cref="AssetLibrary.CreateProcedural"/>; the same clips come out on every run.
/// </summary>
public static class SoundKit
{
    /// <summary>Sample rate of the built-in sounds; plenty for bright, simple synth sounds.</summary>
    public const int SampleRate = 22050;

    /// <summary>Makes one built-in sound by name (see <see cref="SoundNames"/>).</summary>
    public static AudioClip Create(string name) => name switch
    {
        SoundNames.MenuMusic => Songs.MenuMusic(SampleRate),
        SoundNames.GameplayMusic => Songs.GameplayMusic(SampleRate),
        SoundNames.Click => SoundEffects.Click(SampleRate),
        SoundNames.Whoosh => SoundEffects.Whoosh(SampleRate),
        SoundNames.Blast => SoundEffects.Blast(SampleRate),
        SoundNames.Death => SoundEffects.Death(SampleRate),
        SoundNames.Sliding => SoundEffects.Sliding(SampleRate),
        SoundNames.Cash => SoundEffects.Cash(SampleRate),
        SoundNames.LevelComplete => SoundEffects.LevelComplete(SampleRate),
        SoundNames.LevelFail => SoundEffects.LevelFail(SampleRate),
        SoundNames.Rain => SoundEffects.Rain(SampleRate),
        SoundNames.Alarm => SoundEffects.Alarm(SampleRate),
        SoundNames.Typing => SoundEffects.Typing(SampleRate),
        _ => throw new ArgumentException($"No built-in sound named '{name}'.", nameof(name)),
    };

    /// <summary>Makes every built-in sound, in <see cref="SoundNames.All"/> order.</summary>
    public static IReadOnlyList<AudioClip> CreateAll() => SoundNames.All.AsParallel().AsOrdered().Select(Create).ToList();

    /// <summary>Makes every built-in sound into <paramref name="library"/>.</summary>
    public static void Register(AssetLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var clip in CreateAll()) library.Add(clip);
    }
}
