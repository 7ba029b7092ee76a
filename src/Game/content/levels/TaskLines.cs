using Pawsville.Game.content.data;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>Fills a level's texts from the level table's objective and the level's task lines, in the order the level shows them.</summary>
public static class TaskLines
{
    public static languages Texts(LevelEntry? entry, params LocalizedText[] lines) => new()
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
