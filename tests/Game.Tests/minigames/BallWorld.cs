/*
 * Builds the physical scene that the goal tests share and exposes the objects they read. The
 * constructor makes the ball template, spawn point, shooter and texts before the counter, which
 * takes references to them, and then steps once so that the components are started. Balls then
 * enter through Shooter.Shoot or DropInGoal, and Counter turns their entry into goals. The owner
 * must dispose it, which disposes the host.
 */
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.UI;
using Pawsville.Game.level;
using Pawsville.Game.minigames.ball_games;

namespace Pawsville.Game.Tests.minigames;

/// <summary>
/// A headless goal game: a floor, a bare level controller with its complete panel, a goal mouth
/// (trigger volume) 7 m ahead of the spawn point with its counter, and the shooter whose first
/// child is its kick control.
/// </summary>
internal sealed class BallWorld : IDisposable
{
    /// <summary>
    /// Lies on the floor; the trigger is raised 0.83 above it and covers z from 6.55 to 7.45.
    /// </summary>
    public static readonly Vector3 GoalCenter = new(0f, 0f, 7f);

    public BallWorld(int totalGoals = 3)
    {
        // Must come first, because Engine reads through Host.
        Host = new GameTestHost();
        var floor = Engine.CreateObject("Floor");
        // Half the floor's height of 1 below zero puts its top at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));

        Complete = Engine.CreateObject("Complete");
        Complete.SetActive(false);
        Engine.CreateObject("Controller").AddComponent<Gameplay_Script_Handler>(g => g.level_complete = Complete);

        var template = Engine.CreateObject("Ball");
        template.Tag = Goal_Counter.BallTag;
        template.AddComponent<SphereCollider>(c => c.Radius = 0.22f);
        template.AddComponent<RigidBody>(b => { b.Mass = 0.45f; b.Drag = 0.15f; });
        // The template stays inactive, so it neither falls nor scores; a copy has to be switched
        // on.
        template.SetActive(false);

        Spawn = Engine.CreateObject("Spawn");
        // With a radius of 0.22, a ball starts 1 cm clear of the floor.
        Spawn.Transform.Position = new Vector3(0f, 0.23f, 0f);
        Spawn.Transform.LocalEulerAngles = new Vector3(-6f, 0f, 0f);

        var canvas = Engine.CreateCanvas("Canvas");
        var shooterObject = Engine.CreateUiObject("BallShooter", canvas);
        KickControl = Engine.CreateUiObject("KickButton", shooterObject);
        Shooter = shooterObject.AddComponent<Ball_Shoot>(b => { b.Ball = template; b.Spawn_point = Spawn.Transform; b.Force = 4.5f; });
        Goals = Engine.CreateUiObject("Goals", canvas).AddComponent<Text>();
        Total = Engine.CreateUiObject("Total", canvas).AddComponent<Text>();
        GoalAnim = Engine.CreateObject("GoalAnim");
        GoalAnim.SetActive(false);
        Win = Engine.CreateObject("Win");
        Win.SetActive(false);

        Mouth = Engine.CreateObject("GoalMouth");
        Mouth.Transform.Position = GoalCenter;
        Mouth.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3.7f, 1.65f, 0.9f); b.Center = new Vector3(0f, 0.83f, 0f); });
        Counter = Mouth.AddComponent<Goal_Counter>(g =>
        {
            g.Total_Goals = totalGoals;
            g.Goals_text = Goals;
            g.TotalScore_text = Total;
            g.goal_anim = GoalAnim;
            g.Win_text = Win;
            g.ballshoot = Shooter;
        });
        Host.Step();
    }

    public GameTestHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public SceneObject Complete { get; }
    public SceneObject Spawn { get; }
    public SceneObject KickControl { get; }
    public Ball_Shoot Shooter { get; }
    public Text Goals { get; }
    public Text Total { get; }
    public SceneObject GoalAnim { get; }
    public SceneObject Win { get; }
    public SceneObject Mouth { get; }
    public Goal_Counter Counter { get; }

    /// <summary>A ball dropped straight into the goal mouth (as if it had flown in).</summary>
    public SceneObject DropInGoal(float x = 0f)
    {
        // Copies the template and not Ball_ref, so the shooter's record of its last shot stays
        // unchanged. The copy is placed before it is switched on, so it first becomes active
        // inside the mouth.
        var ball = Engine.Copy(Shooter.Ball!);
        ball.Transform.Position = GoalCenter + new Vector3(x, 0.5f, 0f);
        ball.SetActive(true);
        return ball;
    }

    public void Dispose() => Host.Dispose();
}
