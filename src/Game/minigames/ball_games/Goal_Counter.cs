#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.ball_games;

/// <summary>
/// The goal's trigger volume and the score: a ball in the goal counts once, the celebration shows,
/// and the score changes 1.5 s later. At the end of a celebration with the target reached the kick
/// control goes away, the win text shows and the level completes 2 s later.
/// </summary>
public sealed class Goal_Counter : Component
{
    public const string BallTag = "Ball";

    /// <summary>Goals needed.</summary>
    public int Total_Goals;

    /// <summary>Goals scored.</summary>
    public int Goal;

    public Text? TotalScore_text;
    public Text? Goals_text;
    public SceneObject? Win_text;
    public SceneObject? goal_anim;
    public SceneObject? awesome;
    public Ball_Shoot? ballshoot;

    private bool _won;

    protected override void OnEnable()
    {
        if (TotalScore_text is not null)
        {
            TotalScore_text.Value = Total_Goals.ToString(CultureInfo.InvariantCulture);
            TotalScore_text.Owner.SetActive(true);
        }
        Goals_text?.Owner.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != BallTag || !other.Enabled) return;
        Goal++;
        other.Enabled = false;
        Engine.Destroy(ballshoot?.Ball_ref);
        goal_anim?.SetActive(true);
        awesome?.SetActive(true);
        StartRoutine(wait_for_goal_anim(), "wait_for_goal_anim");
    }

    /// <summary>
    /// The celebration. The level is won when a celebration ends with the target reached or passed
    /// (two goals in one celebration can pass it), and only once.
    /// </summary>
    private IEnumerator wait_for_goal_anim()
    {
        yield return Wait.Seconds(1.5);
        if (Goals_text is not null) Goals_text.Value = Goal.ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(3.5);
        goal_anim?.SetActive(false);
        if (Goal < Total_Goals || _won) yield break;

        _won = true;
        if (ballshoot is { Owner.ChildCount: > 0 } shooter) shooter.Owner.GetChild(0).SetActive(false);
        Win_text?.SetActive(true);
        Gameplay_Script_Handler.Live?.level_complete_dailoug(2f);
    }
}
