#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.minigames.ball_games;

/// <summary>A short staged ball scene in three steps: 2 s after it is switched on step two, 1.2 s later step three.</summary>
public sealed class ball_scene : Component
{
    public SceneObject? scene1;
    public SceneObject? scene2;
    public SceneObject? scene3;

    protected override void OnEnable() => StartRoutine(wait_for_ball(), "wait_for_ball");

    private IEnumerator wait_for_ball()
    {
        yield return Wait.Seconds(2);
        scene1?.SetActive(false);
        scene2?.SetActive(true);
        yield return Wait.Seconds(1.2);
        scene2?.SetActive(false);
        scene3?.SetActive(true);
    }
}
