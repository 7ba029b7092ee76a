using Pawsville.Engine.Input;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

public class Mode1Level1Tests
{
    [Fact]
    public void The_puppy_wakes_the_boy_opens_the_door_and_finds_the_family()
    {
        using var host = LevelPlay.Start(1, 1);
        var gsh = host.Gsh;
        var level = level_model.Live!;
        var house = level.Owner.Find("House")!;

        LevelPlay.Hold(host, Key.W, 3);
        host.Advance(1.5);
        Assert.False(house.Find("BoyAsleep")!.ActiveSelf);
        Assert.True(house.Find("BoyAwake")!.ActiveSelf);
        Assert.Equal(Mode1Level1.OpenTheDoor.English, gsh.TaskText!.Value);

        // The closed door holds the puppy back; standing in front of it brings the door button.
        Assert.InRange(level.character!.Transform.Position.Z, 5.5f, Mode1Level1.DoorZ);
        Assert.True(gsh.doorButton!.ActiveSelf);
        host.Click(gsh.doorButton);
        host.Advance(1);

        LevelPlay.Hold(host, Key.W, 4.5);
        Assert.Equal(Mode1Level1.FindTheFamily.English, gsh.TaskText.Value);
        host.Advance(3);
        Assert.True(gsh.level_complete!.ActiveSelf);
        Assert.False(gsh.level_fail!.ActiveSelf);
        Assert.Equal(2, SavedKeys.unlockLevel_mode.For(1).Get(host.Store));
    }

    [Fact]
    public void The_intro_glides_over_the_bedroom_with_the_letterbox_before_the_objective()
    {
        var host = new GameplayHost();
        using var _ = host;
        host.Choose(1, 1);
        host.StartGameplay();
        var gsh = host.Gsh;
        var shot = level_model.Live!.cutscene!;

        host.StepUntil(() => shot.ActiveSelf, 3);
        Assert.True(gsh.blacks!.ActiveSelf);
        Assert.False(gsh.objective_dailoug!.ActiveSelf);
        host.StepUntil(() => !shot.ActiveSelf, 5);
        Assert.False(gsh.blacks.ActiveSelf);
        Assert.True(gsh.objective_dailoug.ActiveSelf);
    }
}
