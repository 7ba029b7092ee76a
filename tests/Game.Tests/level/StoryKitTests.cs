/*
 * Plays story pieces inside real levels, through the buttons a player would click. The first test
 * follows level 1 of mode 1 from the alarm to the walking hint, then starts the level again under
 * the same host, so what the first play saved still counts. The second opens on the puppy choice
 * and checks the saved pick, the visible model and the next route point.
 */
using Pawsville.Game.content.data;
using Pawsville.Engine.UI;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>The story kit's pieces where the levels place them: the alarm and the walking hint of level 1, the puppy choice of opening day.</summary>
public class StoryKitTests
{
    [Fact]
    public void The_alarm_rings_in_the_intro_of_level_1_and_the_walking_hint_shows_on_the_first_play_only()
    {
        using var host = new GameplayHost();
        host.Choose(1, 1);
        host.StartGameplay();
        // Inactive objects are searched too, since the cutscene need not be switched on yet at
        // this moment.
        var alarm = level_model.Live!.Owner.GetComponentInChildren<Cutscene_waking_up>(includeInactive: true)!;
        host.Game.Until(() => alarm.Ringing, 6, "the alarm");
        // Meaningful only after the wait above: before the alarm has rung, this condition is
        // already true.
        host.Game.Until(() => !alarm.Ringing, 6, "the alarm's end");

        var hint = level_model.Live!.character_controls!.Find("Tutorial" + Mode1Level1.WalkTutorial)!;
        host.Game.Until(() => host.Gsh.objective_dailoug!.ActiveSelf, 10, "the objective");
        host.Click(host.Gsh.objective_dailoug!.Find("Panel/OkButton")!);
        // ActiveInHierarchy also requires the controls above the hint to be on, so the hint is
        // really visible; after the click, ActiveSelf checks the hint's own switch.
        Assert.True(hint.ActiveInHierarchy);
        host.Click(hint.Find("GotItButton")!);
        Assert.False(hint.ActiveSelf);

        // The level again: the hint stays away.
        host.StartGameplay();
        host.Game.Until(() => host.Gsh.objective_dailoug!.ActiveSelf, 15, "the objective");
        host.Click(host.Gsh.objective_dailoug!.Find("Panel/OkButton")!);
        // A few frames give a hint that wrongly returns the time to appear.
        host.StepFrames(3);
        // Looked up again through the live level, because the earlier variable was found during
        // the first play.
        Assert.False(level_model.Live!.character_controls!.Find("Tutorial" + Mode1Level1.WalkTutorial)!.ActiveSelf);
    }

    [Fact]
    public void Opening_day_begins_with_the_puppy_choice_and_the_chosen_puppy_walks_on_to_the_ribbon()
    {
        using var host = LevelPlay.Start(3, 4);
        var level = level_model.Live!;
        var selection = level.Owner.Find("CharacterSelection")!;
        Assert.True(selection.ActiveSelf);
        // The puppy cannot be steered until a choice is made.
        Assert.False(host.Gsh.thirdPersonControl!.ActiveSelf);
        Assert.Equal(GameTexts.Get("story.choose").English, selection.FindDeep("ChooseButton")!.GetComponentInChildren<Text>()?.Value);

        host.Click(selection.FindDeep("NextPuppyButton")!);
        // Two steps on from the first puppy, index 0, reach index 2, which is both the saved
        // number and the model's suffix.
        host.Click(selection.FindDeep("NextPuppyButton")!);
        host.Click(selection.FindDeep("ChooseButton")!);

        Assert.Equal(2, SavedKeys.SelectedDog.Get(host.Store));
        Assert.False(selection.ActiveSelf);
        Assert.True(host.Gsh.thirdPersonControl.ActiveSelf);
        Assert.True(level.character!.Find("Model_2")!.ActiveSelf);
        // The default model must go off, or two puppies would stand in the same place.
        Assert.False(level.character.Find("Model")!.ActiveSelf);
        Assert.True(level.Owner.Find("Trigger_Ribbon")!.GetComponent<RoutePoint>()!.IsOpen);
    }
}
