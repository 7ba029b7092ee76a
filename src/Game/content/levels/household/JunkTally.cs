using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.UI;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// Counts the junk put in the skip, each item once however many frames it touches the skip, shows
/// the count, and runs <see cref="Done"/> when the last item is in.
/// </summary>
public sealed class JunkTally : Component
{
    public int Total = 4;
    public Text? Label;
    public SceneEvent Done = new();

    private readonly HashSet<int> _taken = new();

    public int Count => _taken.Count;

    /// <summary>Item <paramref name="index"/> went into the skip; true the first time.</summary>
    public bool Take(int index)
    {
        if (!_taken.Add(index)) return false;
        if (Label is not null) Label.Value = Count + " / " + Total;
        if (Count == Total) Done.Invoke();
        return true;
    }

    protected override void OnEnable()
    {
        if (Label is not null) Label.Value = Count + " / " + Total;
    }
}
