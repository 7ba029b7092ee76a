namespace Pawsville.Engine.Tweens;

/// <summary>
/// A tween that animates nothing and runs an action when it ends: a delayed call (duration =
/// the wait) or a callback placed in a sequence (duration 0).
/// </summary>
public sealed class CallbackTween : Tween
{
    private readonly Action _action;

    internal CallbackTween(TweenModule module, float seconds, Action action) : base(module, seconds)
    {
        _action = action ?? throw new ArgumentNullException(nameof(action));
        Ease = Ease.Linear;
    }

    private protected override void Render(float eased, int loop) { }

    private protected override void ReachedEnd() => _action();
}
