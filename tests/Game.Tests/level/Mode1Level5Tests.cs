/*
 * Follows the school run of mode 1, level 5 in two parts: from the garden by car to the school,
 * and from the school door through the classroom quiz to the level's end. The first test walks
 * with a held key but moves the car straight onto its triggers, so it checks what the triggers do
 * and not the driving. The second skips the drive by switching on the school door trigger itself.
 * Both take the puppy from level_model.Live, which is read after LevelPlay.Start.
 */
using System.Numerics;
using Pawsville.Engine.Input;
using Pawsville.Game.content.levels;
using Pawsville.Game.content.levels.school;
using Pawsville.Game.content.scenes.town;
using Pawsville.Game.level;
using Pawsville.Game.minigames.classroom_quiz;
using Pawsville.Packages.NavigationMarker;
using Pawsville.Packages.Vehicle;

namespace Pawsville.Game.Tests.level;

public class Mode1Level5Tests
{
    /// <summary>
    /// Single throws unless exactly one controller is found, so call this when the family car of
    /// the level is the one in play.
    /// </summary>
    private static CarController Car(GameplayHost host) => host.Engine.FindComponents<CarController>().Single();

    /// <summary>
    /// Puts the car on the trigger's position instead of steering it there; the 0.2 seconds give
    /// physics some frames to notice the overlap and the trigger time to react.
    /// </summary>
    private static void DriveInto(GameplayHost host, string trigger)
    {
        var car = Car(host);
        car.Transform.Position = host.Engine.Find(trigger)!.Transform.Position;
        host.Advance(0.2);
    }

    [Fact]
    public void Walking_to_the_car_boards_it_with_the_arrow_and_parking_at_school_lets_the_puppy_out_on_foot()
    {
        using var host = LevelPlay.Start(1, 5);
        var gsh = host.Gsh;
        var puppy = level_model.Live!.character!;
        Assert.False(host.Engine.Find("FamilyCar") is { ActiveInHierarchy: true }); // the town's own copy is put away

        LevelPlay.Hold(host, Key.W, 1.6); // east across the garden to the car door
        var car = Car(host);
        Assert.True(car.IsEngineRunning);
        Assert.False(puppy.ActiveSelf);
        host.Advance(2.2);
        Assert.False(gsh.fade_in_out!.ActiveSelf);
        var navigation = car.GetComponent<NavigationSystem>()!;
        Assert.True(navigation.IsActiveAndEnabled);
        Assert.True(navigation.Arrow!.ActiveInHierarchy);
        Assert.Equal(Mode1Level5.DriveToSchool.English, gsh.TaskText!.Value);

        // Father waits at the end of the driveway while the children cross.
        DriveInto(host, "Trigger_KerbStop");
        Assert.False(car.IsEngineRunning);
        host.Advance(1.0);
        Assert.True(host.Engine.Find("CrossingCutscene") is { ActiveInHierarchy: true });
        // The wait is built on the crossing's own length, so a longer or shorter cutscene needs no
        // change here; the 0.6 seconds leave room for the switch back to driving.
        host.Advance(SchoolRunCrossing.Seconds + 0.6);
        Assert.True(car.IsEngineRunning);

        DriveInto(host, "Trigger_SchoolParking");
        // The reference was taken while driving, so it still tells that the component was
        // destroyed on parking.
        Assert.True(navigation.IsDestroyed);
        Assert.True(car.Body!.IsKinematic);
        host.Advance(2.2);
        Assert.True(puppy.ActiveSelf);
        Assert.True(Vector3.Distance(Mode1Level5.AlightSpot, puppy.Transform.Position) < 0.3f);
        Assert.True(gsh.MovementPad!.ActiveInHierarchy); // walking works again
        Assert.True(host.Engine.Find("Trigger_SchoolDoor")!.ActiveSelf);
        Assert.Equal(Mode1Level5.WalkIn.English, gsh.TaskText!.Value);
        Assert.False(gsh.level_complete!.ActiveSelf);
    }

    [Fact]
    public void The_school_door_leads_into_the_classroom_where_the_teachers_desk_starts_the_quiz_that_ends_the_level()
    {
        using var host = LevelPlay.Start(1, 5);
        var gsh = host.Gsh;
        var puppy = level_model.Live!.character!;
        // In play, parking at the school turns this trigger on. Without this line the puppy would
        // stand on an inactive trigger and nothing would start.
        level_model.Live!.Owner.Find("Trigger_SchoolDoor")!.SetActive(true);
        puppy.Transform.Position = Mode1Level5.SchoolDoorSpot;
        host.Advance(2.5);
        Assert.True(Vector3.Distance(SchoolRunClassroom.Origin, puppy.Transform.Position) < 6f, $"puppy at {puppy.Transform.Position}");
        var desk = host.Engine.Find(SchoolRunClassroom.DeskTriggerName)!;
        Assert.True(desk.ActiveSelf);

        puppy.Transform.Position = desk.Transform.Position;
        host.StepUntil(() => host.Engine.FindComponents<quiz_mechanism>().Any(), 5);
        var quiz = host.Engine.FindComponents<quiz_mechanism>().Single();
        // Three seconds with the quiz open and no answer given must not complete the level.
        host.Advance(3);
        Assert.False(gsh.level_complete!.ActiveSelf);

        // Five right papers in a row complete the level.
        for (int k = 0; k < ClassroomQuizKit.Questions; k++)
        {
            host.StepUntil(() => quiz.CanPick, 30);
            // count is the index of the current question, so it is read before the click. If the
            // first answer text equals the right answer, PickRight is the correct button,
            // otherwise PickLeft.
            bool firstIsRight = quiz.answer_texts[0]!.Value == quiz.right_answers[quiz.count];
            host.Click(quiz.left_right!.Find(firstIsRight ? "PickRight" : "PickLeft")!);
        }
        host.StepUntil(() => gsh.level_complete!.ActiveSelf, 30);
        // With only right picks made, no chance is used up and three are left.
        Assert.Equal(3, quiz.chances);
    }
}
