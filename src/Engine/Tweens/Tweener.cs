namespace Pawsville.Engine.Tweens;

/// <summary>
/// A tween of one value read and written through a getter and a setter (a position, a scale, a
/// colour, an alpha, a plain float). The start value is read when the tween starts, after its
/// delay; the end is the given value, or the start plus it when relative.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenValueOps<T> _ops;
    private readonly T _input;
    private T _start, _end, _change;
    private bool _fromApplied;

    internal Tweener(TweenModule module, Func<T> getter, Action<T> setter, T end, float duration, ITweenValueOps<T> ops)
        : base(module, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _ops = ops;
        _input = end;
    }

    /// <summary>The value the tween starts from (known once started, or after <see cref="From"/>).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends at (known once started, or after <see cref="From"/>).</summary>
    public T EndValue => _end;

    /// <summary>
    /// Turns the tween around: it animates from the given value (or the current value plus it,
    /// when relative) to the current value. The from value is applied at once.
    /// </summary>
    public Tweener<T> From(bool relative = false)
    {
        if (IsStarted || IsKilled) return this;
        var current = _getter();
        _end = current;
        _start = relative || IsRelative ? _ops.Add(current, _input) : _input;
        _change = _ops.Subtract(_end, _start);
        _fromApplied = true;
        _setter(_start);
        return this;
    }

    private protected override void Startup()
    {
        if (_fromApplied) return;
        _start = _getter();
        _end = IsRelative ? _ops.Add(_start, _input) : _input;
        _change = _ops.Subtract(_end, _start);
    }

    private protected override void Render(float eased, int loop)
    {
        var value = _ops.Lerp(_start, _end, eased);
        if (loop > 0 && LoopType == LoopType.Incremental) value = _ops.Add(value, _ops.Scale(_change, loop));
        _setter(value);
    }
}
