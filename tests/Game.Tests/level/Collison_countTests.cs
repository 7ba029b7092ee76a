/*
 * Checks that a trigger volume counts the player's entries up to three and then ignores more; each
 * test builds its own TriggerWorld and moves the player by PlacePlayer.
 */
using System.Numerics;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class Collison_countTests
{
    [Fact]
    public void The_third_entry_reaches_the_limit_and_later_ones_are_ignored()
    {
        using var w = new TriggerWorld();
        var volume = w.Volume("KeyBush", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        var count = volume.AddComponent<Collison_count>();

        // Four rounds against a limit of three: Count reads 1, 2, 3, 3 and isDestroyed turns true
        // in round 3.
        for (int entry = 1; entry <= 4; entry++)
        {
            w.PlacePlayer(Vector3.Zero);
            // Without leaving, the next placement would not be a new entry.
            w.PlacePlayer(TriggerWorld.Far);
            Assert.Equal(Math.Min(entry, 3), count.Count);
            Assert.Equal(entry >= 3, count.isDestroyed);
        }
        Assert.Equal("KeyBush", count.NameofObj);
        // Three messages for four entries: the ignored entry does not log either.
        Assert.Equal(3, w.Host.LogSink.Count("Collding with this trigger"));
    }

    [Fact]
    public void Only_the_player_counts()
    {
        using var w = new TriggerWorld();
        var count = w.Volume("KeyBush", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)).AddComponent<Collison_count>();
        // Retagged before being placed, so the same object enters but no longer passes as the
        // player.
        w.Player.Tag = "Car";
        w.PlacePlayer(Vector3.Zero);
        Assert.Equal(0, count.Count);
    }
}
