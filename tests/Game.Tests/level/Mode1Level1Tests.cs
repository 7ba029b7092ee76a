/*
 * Plays the first level of mode 1 in the real gameplay scene, with held keys and clicked buttons,
 * from the bedroom to the family in the kitchen. The long test starts through LevelPlay.Start,
 * which has already closed the objective, while the intro test builds its own host to see what
 * comes before it. The walks are timed, so each leg depends on where the one before it left the
 * puppy.
 */
using Pawsville.Engine.Input;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class Mode1Level1Tests
{
    [Fact]
    public void The_puppy_opens_the_bedroom_wakes_the_boy_and_finds_the_family_in_the_kitchen()
    {
        using var host = LevelPlay.Start(1, 1);
        var gsh = host.Gsh;
        var level = level_model.Live!;
        var story = level.Owner.Find("Story")!;
        var puppy = level.character!.Transform;

        // West to the bedroom door: it holds the puppy back until the door button opens it.
        LevelPlay.Hold(host, Key.W, 2);
        Assert.True(gsh.doorButton!.ActiveSelf);
        // Two seconds of walking would carry the puppy further; the closed door stops it in this
        // range.
        Assert.InRange(puppy.Position.X, -1.4f, -0.9f);
        host.Click(gsh.doorButton);
        host.Advance(1);

        LevelPlay.Hold(host, Key.W, 1);
        // The boy getting up is in view of the camera that draws: the follow camera looks the other way then.
        host.StepUntil(() => story.Find("BoyAwake")!.ActiveSelf, 3);
        // Lets the view settle for a moment after the boy appears, before the camera is examined.
        host.Advance(0.3);
        var drawing = Pawsville.Engine.Rendering.Camera.Drawing(host.Engine)!;
        // Aims 0.9 above the boy's position, at his body rather than his feet.
        var boy = drawing.WorldToScreenPoint(story.Find("BoyAwake")!.Transform.Position + new System.Numerics.Vector3(0f, 0.9f, 0f));
        // Z must be positive because a point behind the camera can also give X and Y inside the
        // screen.
        Assert.True(boy.Z > 0 && boy.X > 0 && boy.X < host.Engine.Platform.Screen.Width && boy.Y > 0 && boy.Y < host.Engine.Platform.Screen.Height,
            $"the boy is out of view at {boy} of {drawing.Owner.Name}");
        host.Advance(1.5);
        Assert.False(story.Find("BoyAsleep")!.ActiveSelf);
        Assert.True(story.Find("BoyAwake")!.ActiveSelf);
        // The scene moves the puppy to this spot, and the timed walk to the kitchen starts from
        // it.
        Assert.True(System.Numerics.Vector3.Distance(Mode1Level1.BedsideSpot, puppy.Position) < 0.1f);
        Assert.True(gsh.gameplay_buttons[0]!.ActiveSelf);
        Assert.Equal(Mode1Level1.GoToTheKitchen.English, gsh.TaskText!.Value);

        // Back east along the door line to the kitchen door, then south through it.
        LevelPlay.Hold(host, Key.S, 2.4);
        host.Advance(0.5);
        Assert.True(gsh.doorButton.ActiveSelf);
        host.Click(gsh.doorButton);
        host.Advance(1);
        LevelPlay.Hold(host, Key.A, 1.6);
        host.Advance(3);

        Assert.True(gsh.level_complete!.ActiveSelf);
        Assert.True(story.Find("Family/BoyAtBreakfast")!.ActiveSelf);
        // Nothing was unlocked beforehand, so finishing level 1 raises the count from 1 to 2.
        Assert.Equal(2, SavedKeys.unlockLevel_mode.For(1).Get(host.Store));
    }

    [Fact]
    public void The_intro_looks_at_the_sleeping_boy_with_the_letterbox_before_the_objective()
    {
        using var host = new GameplayHost();
        host.Choose(1, 1);
        host.StartGameplay();
        var gsh = host.Gsh;
        var shot = level_model.Live!.cutscene!;

        host.StepUntil(() => shot.ActiveSelf, 3);
        Assert.True(gsh.blacks!.ActiveSelf);
        Assert.False(gsh.objective_dailoug!.ActiveSelf);
        // Stops on the first frame without the shot, so the letterbox must be gone and the
        // objective open on that same frame.
        host.StepUntil(() => !shot.ActiveSelf, 5);
        Assert.False(gsh.blacks.ActiveSelf);
        Assert.True(gsh.objective_dailoug.ActiveSelf);
    }
}
