#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Animation;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.household;

/// <summary>
/// Hold to clean: while the hold button is down the slider fills, the cleaning animations run, the
/// cleaning sound plays and the dust picture fades a little every frame. Released, all of it stops.
/// A full slider completes the level.
/// </summary>
public sealed class cutscene_cleaning_dust : Component
{
    /// <summary>Progress added each frame the button is held.</summary>
    public const float StepPerFrame = 0.0025f;

    /// <summary>Alpha the dust loses each frame the button is held.</summary>
    public const float FadePerFrame = 0.002f;

    public SceneObject? task_slider;
    public SceneObject? press_button;
    public Animator?[] animators = [];

    /// <summary>The dust picture (a sprite renderer) that fades while cleaning.</summary>
    public SceneObject? sprite_to_change;

    /// <summary>1 while the button is held.</summary>
    public int trigger_val;

    /// <summary>The cleaning sound, heard only while the button is held.</summary>
    public AudioSource? audio_;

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
        if (audio_ is not null && trigger_val == 1 && !audio_.IsPlaying) audio_.Play();
        if (trigger_val != 1)
        {
            audio_?.Pause();
            SetSpeed(0f);
            return;
        }

        if (_slider is not null) _slider.Value += StepPerFrame;
        SetSpeed(1f);
        if (sprite_to_change?.GetComponent<SpriteRenderer>() is { } dust) dust.Color.W -= FadePerFrame;
        if (_slider is not null && _slider.Value == 1f) Gameplay_Script_Handler.Live?.level_complete_dailoug(0f);
    }

    private void SetSpeed(float speed)
    {
        foreach (var a in animators)
            if (a is not null) a.Speed = speed;
    }
}
