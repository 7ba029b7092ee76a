#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.Routines;
using Pawsville.Game.level;
using Pawsville.Game.presentation;

namespace Pawsville.Game.minigames.household;

/// <summary>
/// Cooking breakfast one step at a time: one button per step, each appearing <see cref="wait1"/>
/// seconds after the previous press, each press showing the next dish. After the last step the
/// cooking set gives way to the finished one and the level completes.
/// </summary>
public sealed class Breakfast_cooking_scene : Component
{
    /// <summary>The dish after each of the four steps.</summary>
    public SceneObject? food1, food2, food3, food4;

    /// <summary>The set while cooking, and the set with breakfast served.</summary>
    public SceneObject? scene1, scene2;

    /// <summary>One button per step, in order; each calls <see cref="cooking_button"/>.</summary>
    public SceneObject?[] cook_button = [];

    /// <summary>The current step, from 0.</summary>
    public int count;

    /// <summary>Seconds before the next step's button shows; seconds from the finished set to the completion.</summary>
    public float wait1 = 1f, wait2 = 2f;

    /// <summary>Actions run when the count reaches the number of buttons.</summary>
    public SceneEvent OtherFunctions = new();

    // A step is cooking from its press until its wait is over; presses meanwhile are ignored.
    private bool _cooking;

    /// <summary>Whether a pressed step is still cooking (its next button not shown yet).</summary>
    public bool IsCooking => _cooking;

    /// <summary>
    /// Shows the button of the current step: the first one at the start, or the step that was
    /// cooking when the set was switched off (its wait stopped with the object).
    /// </summary>
    protected override void OnEnable()
    {
        _cooking = false;
        if (count >= 0 && count < cook_button.Length) cook_button[count]?.SetActive(true);
    }

    /// <summary>The button of the current step.</summary>
    public void cooking_button()
    {
        if (SoundManager_Script._instance is { IsDestroyed: false } sound) sound.buttonClickSound();
        if (_cooking) return;
        switch (count)
        {
            case 0:
                Button(0)?.SetActive(false);
                food1?.SetActive(true);
                Cook(wait_for_cooking(), nameof(wait_for_cooking));
                break;
            case 1:
                food2?.SetActive(true);
                Button(1)?.SetActive(false);
                Cook(wait_for_cooking(), nameof(wait_for_cooking));
                break;
            case 2:
                food3?.SetActive(true);
                Button(2)?.SetActive(false);
                Cook(wait_for_cooking(), nameof(wait_for_cooking));
                break;
            case 3:
                food4?.SetActive(true);
                Button(3)?.SetActive(false);
                Cook(wait_for_cooking1(), nameof(wait_for_cooking1));
                break;
        }
    }

    /// <summary>Runs <see cref="OtherFunctions"/>.</summary>
    public void CallOtherFunctions() => OtherFunctions.Invoke();

    private IEnumerator wait_for_cooking()
    {
        yield return Wait.Seconds(wait1);
        _cooking = false;
        count++;
        if (count < cook_button.Length) cook_button[count]?.SetActive(true);
        if (count == cook_button.Length) CallOtherFunctions();
    }

    private IEnumerator wait_for_cooking1()
    {
        yield return Wait.Seconds(wait1 + 2f);
        scene1?.SetActive(false);
        scene2?.SetActive(true);
        Gameplay_Script_Handler.Live?.level_complete_dailoug(wait2);
    }

    private void Cook(IEnumerator routine, string name)
    {
        _cooking = true;
        StartRoutine(routine, name);
    }

    private SceneObject? Button(int i) => i < cook_button.Length ? cook_button[i] : null;
}
