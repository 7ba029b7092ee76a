using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>One task line of a level in the four languages, in the order a level shows them.</summary>
public sealed record TaskLine(string English, string Japanese, string Indonesian, string Filipino)
{
    /// <summary>Fills a level's texts: the objective from the level table, the task lines from <paramref name="lines"/>.</summary>
    public static languages Texts(data.LevelEntry? entry, params TaskLine[] lines) => new()
    {
        english_obj = entry?.Objective.English ?? "",
        jap_obj = entry?.Objective.Japanese ?? "",
        ind_obj = entry?.Objective.Indonesian ?? "",
        fil_obj = entry?.Objective.Filipino ?? "",
        english_sec = lines.Select(l => l.English).ToArray(),
        jap_sec = lines.Select(l => l.Japanese).ToArray(),
        ind_sec = lines.Select(l => l.Indonesian).ToArray(),
        fil_sec = lines.Select(l => l.Filipino).ToArray(),
    };
}
