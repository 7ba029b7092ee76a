using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.presentation;

/// <summary>
/// A heartbeat-like squash of a UI element: from its size it flattens by a tenth in y, then in x,
/// one second each, and back the same way, without end, in unscaled time.
/// </summary>
public sealed class HeartTweener : Component
{
    /// <summary>Its own element, taken on creation.</summary>
    public Transform? myTransform;

    /// <summary>The resting size; replaced on creation by the element's x scale.</summary>
    public float startScale = 1.2f;

    /// <summary>How much the squash takes away: a tenth of <see cref="startScale"/>.</summary>
    public float diff;

    private readonly OwnTweens _own = new();

    protected override void OnCreate()
    {
        myTransform = Transform;
        startScale = myTransform.LocalScale.X;
        diff = startScale / 10f;
    }

    protected override void OnEnable()
    {
        if (myTransform is null) return;
        _own.KillAll();
        myTransform.LocalScale = new Vector3(startScale);
        var beat = Engine.Tweens.Sequence()
            .Append(myTransform.ScaleTo(new Vector3(startScale, startScale - diff, startScale), 1f))
            .Append(myTransform.ScaleTo(new Vector3(startScale - diff, startScale, startScale), 1f));
        _own.Add(beat).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale().SetTarget(myTransform);
    }
}
