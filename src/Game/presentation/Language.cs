using Pawsville.Engine.Storage;

namespace Pawsville.Game.presentation;

/// <summary>
/// The player's language, saved under "lang": 1 English, 2 Japanese, 3 Indonesian, 4 Filipino.
/// English is the default; a chosen language lasts across scenes and runs.
/// </summary>
public static class Language
{
    public const int English = 1;
    public const int Japanese = 2;
    public const int Indonesian = 3;
    public const int Filipino = 4;

    /// <summary>Every language code, in the order the choosers show them.</summary>
    public static readonly int[] Codes = [English, Japanese, Indonesian, Filipino];

    /// <summary>Each language's own name, as its speakers write it.</summary>
    public static string NativeName(int code) => code switch
    {
        Japanese => "日本語",
        Indonesian => "Bahasa Indonesia",
        Filipino => "Filipino",
        _ => "English",
    };

    public static bool IsValid(int code) => code is >= English and <= Filipino;

    /// <summary>The saved language, or English when none (or no valid one) is saved.</summary>
    public static int Current(IStore store)
    {
        int code = SavedKeys.lang.Get(store);
        return IsValid(code) ? code : English;
    }

    /// <summary>Stores English only when no valid language is saved, so a player's choice is kept.</summary>
    public static void KeepOrDefault(IStore store)
    {
        if (!IsValid(SavedKeys.lang.Get(store))) SavedKeys.lang.Set(store, English);
    }

    /// <summary>Saves a language; codes outside 1..4 are refused.</summary>
    public static bool Choose(IStore store, int code)
    {
        if (!IsValid(code)) return false;
        SavedKeys.lang.Set(store, code);
        return true;
    }
}
