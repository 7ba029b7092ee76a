#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.minigames.ball_games;

/// <summary>
/// The kick of the goal game: every press of the kick button makes a new ball at the spawn point
/// and sends it off along the spawn point's forward direction with one impulse, while the kicker
/// plays its kick. Its object's first child is the kick control.
/// </summary>
public sealed class Ball_Shoot : Component
{
    /// <summary>The ball template, with a rigid body; left switched off.</summary>
    public SceneObject? Ball;

    /// <summary>The last ball shot.</summary>
    public SceneObject? Ball_ref;

    /// <summary>Where balls start and the direction they fly.</summary>
    public Transform? Spawn_point;

    /// <summary>Strength of the kick's impulse.</summary>
    public float Force;

    /// <summary>The kicker, with an animator.</summary>
    public SceneObject? player;

    /// <summary>Kick button: shoots one ball. Shots are not limited.</summary>
    public void Shoot()
    {
        if (Ball is null || Spawn_point is null) return;
        var ball = Engine.Copy(Ball, Ball.Parent);
        ball.Name = Ball.Name;
        ball.Transform.Position = Spawn_point.Position;
        ball.Transform.Rotation = Spawn_point.Rotation;
        ball.SetActive(true);
        Ball_ref = ball;

        StartRoutine(delay_shoot(), "delay_shoot");
        ball.GetComponent<RigidBody>()?.AddImpulse(Spawn_point.Forward * Force);
    }

    private IEnumerator delay_shoot()
    {
        var animator = player?.GetComponent<Animator>();
        animator?.SetTrigger("shoot");
        yield return Wait.Seconds(2);
        animator?.SetTrigger("Idle");
    }
}
