#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Game.level;

/// <summary>Turns the player to face a set way (and moves it there, or a little toward it) on entry.</summary>
public sealed class player_rotation : Component
{
    public Transform? pos_rot;

    /// <summary>Put the player exactly at <see cref="pos_rot"/> rather than nudging it toward it.</summary>
    public bool change_des;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player" || pos_rot is null) return;
        var player = other.Transform;
        player.Position = change_des
            ? pos_rot.Position
            : System.Numerics.Vector3.Lerp(player.Position, pos_rot.Position, Math.Clamp(Engine.Time.DeltaTime * 3f, 0f, 1f));
        player.LocalRotation = pos_rot.Rotation;
    }
}
