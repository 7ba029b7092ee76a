/*
 * Checks the clinic level from the scan to the paw panel, once per language setting. A helper
 * starts the level, sets the language and puts the puppy on the clinic door trigger; the test then
 * waits for the talk, clicks through it and looks at what follows. Texts are compared with the
 * Japanese version for setting 2 and the English one for 1.
 */
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;
using Pawsville.Game.minigames.household;

namespace Pawsville.Game.Tests.level;

/// <summary>"At the clinic": the doctor's talk with mother between the scan and the paw.</summary>
public class Mode1Level8Tests
{
    /// <summary>
    /// The language is stored before the puppy reaches the door, so that it is in place when the
    /// talk starts. The host is handed over undisposed and belongs to the caller.
    /// </summary>
    private static GameplayHost InTheExaminationRoom(int lang)
    {
        var host = LevelPlay.Start(1, 8);
        SavedKeys.lang.Set(host.Store, lang);
        var level = level_model.Live!;
        level.character!.Transform.Position = level.Owner.Find("Trigger_ClinicDoor")!.Transform.Position;
        host.Advance(1);
        return host;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_the_scan_the_doctor_talks_with_mother_then_the_paw_panel_shows_with_the_controls_still_away(int lang)
    {
        using var host = InTheExaminationRoom(lang);
        var gsh = host.Gsh;
        var level = level_model.Live!;
        var talk = level.Owner.Find("DoctorConversation")!;
        // The paw panel is found through its showScratches component, two steps up: the
        // component's owner, then that owner's parent. It is still hidden at this point, hence
        // includeInactive.
        var paw = level.Owner.Find("ClinicStage")!.GetComponentsInChildren<showScratches>(includeInactive: true).Single().Owner.Parent!;
        var manager = host.Engine.FindComponent<DialogueManager>()!;
        Assert.False(talk.ActiveSelf);

        // The limit adds up the staged parts before the talk, plus two seconds of slack, so it
        // moves with those constants.
        host.Game.StepUntil(() => talk.ActiveSelf, ultrasoundscene.ChairSeconds + ultrasoundscene.StandUpSeconds + Mode1Level8.ScanSeconds + 2);
        host.Advance(1.5);
        var first = GameTexts.Get("m1l8.talk.1");
        var doctor = GameTexts.Get("story.name.doctor");
        Assert.Equal(lang == 2 ? first.Japanese : first.English, manager.dialogueText!.Value);
        Assert.Equal(lang == 2 ? doctor.Japanese : doctor.English, manager.nameText!.Value);
        Assert.False(paw.ActiveSelf);

        // Four clicks on the next button bring the talk to its end; the 1.5 seconds between them
        // let a line appear before the next click.
        for (int i = 0; i < 4; i++)
        {
            host.Click(gsh.cutScene_convo_dialogue!.Find("ConversationNextButton")!);
            host.Advance(1.5);
        }
        Assert.False(talk.ActiveSelf);
        Assert.True(paw.ActiveSelf);
        Assert.Equal(lang == 2 ? Mode1Level8.SeeToThePaw.Japanese : Mode1Level8.SeeToThePaw.English, gsh.TaskText!.Value);
        // The clinic is a staged scene: the walking controls stay away after the talk.
        Assert.False(level.character_controls!.ActiveInHierarchy);
        Assert.False(gsh.level_complete!.ActiveSelf);
    }
}
