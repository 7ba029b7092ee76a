using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>
/// Counts the finished sub-tasks of a level. Each <see cref="Task_Count"/> is counted after its own
/// delay; when the count reaches <see cref="taskToOn"/> the scene's <see cref="OtherFunctions"/> fire,
/// once. <see cref="EnableFunctions"/> fire each time the counter is switched on.
/// </summary>
public sealed class TaskCounter : Component
{
    /// <summary>Number of counted tasks at which <see cref="OtherFunctions"/> fire.</summary>
    public int taskToOn;

    /// <summary>Tasks counted so far; only grows.</summary>
    public int Count;

    /// <summary>Fired once, when <see cref="Count"/> reaches <see cref="taskToOn"/>.</summary>
    public SceneEvent OtherFunctions = new();

    /// <summary>Fired each time the component is enabled.</summary>
    public SceneEvent EnableFunctions = new();

    protected override void OnEnable() => EnableFunctions.Invoke();

    /// <summary>A sub-task is done: it is counted <paramref name="wait"/> seconds of game time from now.</summary>
    public void Task_Count(int wait) => StartRoutine(CountAfter(wait), "Task_Count");

    private IEnumerator CountAfter(int wait)
    {
        yield return Wait.Seconds(wait);
        Count++;
        if (Count == taskToOn) CallOtherFunctions();
    }

    public void EnableCallOtherFunctions() => EnableFunctions.Invoke();

    public void CallOtherFunctions() => OtherFunctions.Invoke();
}
