namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Names of the built-in sounds, so callers never spell them by hand.</summary>
public static class SoundNames
{
    public const string MenuMusic = "menu_music";
    public const string GameplayMusic = "gameplay_music";
    public const string Click = "click";
    public const string Whoosh = "whoosh";
    public const string Blast = "blast";
    public const string Death = "death";
    public const string Sliding = "sliding";
    public const string Cash = "cash";
    public const string LevelComplete = "level_complete";
    public const string LevelFail = "level_fail";
    public const string Rain = "rain";
    public const string Alarm = "alarm";
    public const string Typing = "typing";

    /// <summary>Every built-in sound name, in the order the kit makes them.</summary>
    public static IReadOnlyList<string> All { get; } =
        [MenuMusic, GameplayMusic, Click, Whoosh, Blast, Death, Sliding, Cash, LevelComplete, LevelFail, Rain, Alarm, Typing];
}
