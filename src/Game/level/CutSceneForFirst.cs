using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>
/// A fixed two-shot cutscene, run each time it is switched on (scaled time): after
/// <see cref="delay1"/> the first shot gives way to the second, half a second later
/// <see cref="kitty"/> appears, and after <see cref="delay2"/> the second shot ends.
/// </summary>
public sealed class CutSceneForFirst : Component
{
    /// <summary>Seconds between the second shot and <see cref="kitty"/> appearing.</summary>
    public const float KittyDelay = 0.5f;

    public SceneObject? scene1;
    public SceneObject? sceen2;
    public SceneObject? kitty;
    public float delay1;
    public float delay2;

    protected override void OnEnable() => StartRoutine(cutScene(), "cutScene");

    protected override void OnDisable() => StopRoutine("cutScene");

    public IEnumerator cutScene()
    {
        yield return Wait.Seconds(delay1);
        scene1?.SetActive(false);
        sceen2?.SetActive(true);
        yield return Wait.Seconds(KittyDelay);
        kitty?.SetActive(true);
        yield return Wait.Seconds(delay2);
        sceen2?.SetActive(false);
    }
}
