using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>One entry of <see cref="Cutscenes"/>: the cutscene's root object and the animation whose length sets its time on screen.</summary>
public sealed class CutsceneData
{
    public SceneObject? cutscene;

    /// <summary>Only its length in seconds is used.</summary>
    public AnimatorState? cutsceneClip;

    /// <summary>Seconds this entry stays on screen.</summary>
    public float Seconds => cutsceneClip?.Length ?? 0f;
}
