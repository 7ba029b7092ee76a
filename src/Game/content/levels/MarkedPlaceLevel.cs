using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>A short level: walk to the marked place to finish it.</summary>
public static class MarkedPlaceLevel
{
    public static readonly TaskLine WalkToMarker = new(
        "Walk to the glowing marker.",
        "光るマークまで歩こう。",
        "Berjalanlah ke penanda yang bersinar.",
        "Maglakad papunta sa kumikinang na marka.");

    public static level_model Build(LevelSite site)
    {
        var model = site.Root.AddComponent<level_model>(m => m.lan = TaskLine.Texts(site.Entry, WalkToMarker));
        return model;
    }
}
