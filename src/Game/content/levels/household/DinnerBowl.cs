using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.household;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// Ties the dinner scene together: the pet made at the bowl joins the animations that hold-to-eat
/// runs and freezes, and the food in the bowl goes down as the progress bar fills.
/// </summary>
public sealed class DinnerBowl : Component
{
    public eating_scene? Scene;
    public eating_mechanism? Eating;
    public Slider? Progress;

    /// <summary>The food in the bowl, scaled down to nothing as the bar fills.</summary>
    public SceneObject? Food;

    private Vector3 _full;
    private SceneObject? _joined;

    protected override void OnStart()
    {
        if (Food is not null) _full = Food.Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        if (Scene?.Mydog is { IsDestroyed: false } pet && pet != _joined && Eating is not null && pet.GetComponent<Animator>() is { } animator)
        {
            _joined = pet;
            Eating.animators = [.. Eating.animators, animator];
        }
        if (Food is not null && Progress is not null)
        {
            float left = 1f - Progress.Value;
            Food.Transform.LocalScale = new Vector3(_full.X * (0.4f + 0.6f * left), _full.Y * left, _full.Z * (0.4f + 0.6f * left));
            if (left <= 0f && Food.ActiveSelf) Food.SetActive(false);
        }
    }
}
