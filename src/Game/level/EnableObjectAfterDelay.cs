using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>Switches objects on and off at set times after it is enabled, in unscaled time (so also while paused).</summary>
public sealed class EnableObjectAfterDelay : Component
{
    public List<SceneObject?> EnableObjects = [];
    public float[] EnableTime = [];
    public List<SceneObject?> DisableObjects = [];
    public float[] DisableTime = [];
    public bool isStopHangerLevel;
    public bool is_LevelComplete;

    protected override void OnEnable()
    {
        Schedule(EnableObjects, EnableTime, true);
        Schedule(DisableObjects, DisableTime, false);
    }

    // An object listed twice takes the time of its first entry.
    private void Schedule(List<SceneObject?> objects, float[] times, bool active)
    {
        foreach (var obj in objects)
        {
            if (obj is null) continue;
            var i = objects.IndexOf(obj);
            StartRoutine(ManimulatesObject(obj, i < times.Length ? times[i] : 0f, active));
        }
    }

    public IEnumerator<object?> ManimulatesObject(SceneObject obj, float time, bool active)
    {
        yield return Wait.UnscaledSeconds(time);
        obj.SetActive(active);
    }
}
