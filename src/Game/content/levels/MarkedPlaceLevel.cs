using System.Numerics;
using Pawsville.Game.level;

using Pawsville.Game.content.data;

namespace Pawsville.Game.content.levels;

/// <summary>
/// A short level for the parts of the story still to be written: walk past a first marker and on to
/// the second one to finish.
/// </summary>
public static class MarkedPlaceLevel
{
    public static readonly LocalizedText KeepGoing = GameTexts.Get("walk.keep_going");

    /// <summary>Where the walk starts, the heading, and the distances to the two markers.</summary>
    public static readonly Vector3 Start = new(0f, 0f, 0f);
    public const float FirstMarker = 6f;
    public const float SecondMarker = 14f;

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Start, 0f);
        var model = LevelKit.Model(site, player, KeepGoing);

        var last = LevelKit.RouteTrigger(site, "Marker_2", Start + new Vector3(0f, 0f, SecondMarker), new Vector3(4f, 2f, 2f), active: false,
            h => { h.isFinal = true; h.wait1 = 0.3f; h.wait2 = 0.2f; });
        var first = LevelKit.RouteTrigger(site, "Marker_1", Start + new Vector3(0f, 0f, FirstMarker), new Vector3(4f, 2f, 2f), active: false,
            h => { h.next_trigger = last.Owner; h.wait1 = 0.2f; h.wait2 = 0.2f; });

        // The first marker appears when play begins.
        model.destination = first.Owner;
        return model;
    }
}
