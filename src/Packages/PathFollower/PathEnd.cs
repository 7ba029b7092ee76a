namespace Pawsville.Packages.PathFollower;

/// <summary>What a mover does when it reaches the last waypoint.</summary>
public enum PathEnd
{
    /// <summary>Drives on from the last waypoint back to the first, round and round.</summary>
    Loop,

    /// <summary>Stops at the last waypoint and reports that it has finished.</summary>
    Once,
}
