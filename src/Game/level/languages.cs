#pragma warning disable CS8981 // the class keeps the lower-case name the level data uses

namespace Pawsville.Game.level;

/// <summary>A level's objective and its secondary task lines in the four languages of the game.</summary>
public sealed class languages
{
    public string english_obj = "";
    public string jap_obj = "";
    public string ind_obj = "";
    public string fil_obj = "";

    public string[] english_sec = [];
    public string[] jap_sec = [];
    public string[] ind_sec = [];
    public string[] fil_sec = [];

    /// <summary>The objective for a "lang" code (2 Japanese, 3 Indonesian, 4 Filipino); English for 1 and for any other code.</summary>
    public string ObjectiveFor(int lang) => lang switch
    {
        2 => jap_obj,
        3 => ind_obj,
        4 => fil_obj,
        _ => english_obj,
    };
}
