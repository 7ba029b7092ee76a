using Pawsville.Engine.Tweens;

namespace Pawsville.Game.presentation;

/// <summary>
/// The tweens one tween component made at its last enabling, so its next enabling can stop them
/// first: enabling a component twice never leaves two of its own tweens fighting over one value.
/// </summary>
public sealed class OwnTweens
{
    private readonly List<Tween> _tweens = new();

    /// <summary>How many of the recorded tweens still run or wait.</summary>
    public int Live => _tweens.Count(t => t.IsActive);

    public T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops every recorded tween (without completing it) and forgets them.</summary>
    public void KillAll()
    {
        foreach (var t in _tweens) t.Kill();
        _tweens.Clear();
    }
}
