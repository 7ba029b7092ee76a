#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.household;

/// <summary>
/// Hold to eat: while the hold button is down the progress slider fills a little every frame and
/// the eating animations run; released, they freeze. A full slider completes the level.
/// </summary>
public sealed class eating_mechanism : Component
{
    /// <summary>Progress added each frame the button is held.</summary>
    public const float StepPerFrame = 0.0025f;

    /// <summary>Animation speed while eating.</summary>
    public const float EatingSpeed = 0.7f;

    /// <summary>The progress slider (0 to 1).</summary>
    public SceneObject? task_slider;

    /// <summary>The hold button; pressing calls <see cref="Set_val"/>(1), releasing <see cref="Set_val"/>(0).</summary>
    public SceneObject? press_button;

    public Animator?[] animators = [];

    /// <summary>1 while the button is held.</summary>
    public int trigger_val;

    private Slider? _slider;

    protected override void OnEnable()
    {
        task_slider?.SetActive(true);
        press_button?.SetActive(true);
        _slider = task_slider?.GetComponent<Slider>();
    }

    /// <summary>A hold does not outlast the scene: switched off halfway, it waits for a new press.</summary>
    protected override void OnDisable() => trigger_val = 0;

    /// <summary>The hold button's handler: 1 when pressed, 0 when released.</summary>
    public void Set_val(int val) => trigger_val = val;

    protected override void OnUpdate()
    {
        if (trigger_val == 1)
        {
            if (_slider is not null) _slider.Value += StepPerFrame;
            SetSpeed(EatingSpeed);
            if (_slider is not null && _slider.Value == 1f) Gameplay_Script_Handler.Live?.level_complete_dailoug(0.5f);
        }
        else SetSpeed(0f);
    }

    private void SetSpeed(float speed)
    {
        foreach (var a in animators)
            if (a is not null) a.Speed = speed;
    }
}
