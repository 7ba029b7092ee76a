/*
 * Plays a real level up to the point where its controls are in use, then compares their help line
 * and one label with the text tables. The help line depends on two things, the saved language and
 * the current input device, so the test changes one at a time and steps two frames before each
 * check. Expected strings come from ControlsLanguage.Hints and GameTexts, so rewording a text does
 * not break the test.
 */
using Pawsville.Engine.Input;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.level;
using Pawsville.Game.presentation;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.presentation;

/// <summary>The walking and driving controls' help line and labels follow the chosen language.</summary>
public class ControlsLanguageTests
{
    [Theory]
    [InlineData(1, 5, "CarControls", "controls.drive", "Pedals/Gas/Label/Caption", "controls.drive.go")]
    [InlineData(1, 1, "ThirdPersonControls", "controls.walk", "MobileControls/RunButton/Label", "controls.walk.run")]
    public void The_help_line_and_labels_show_in_the_saved_language_and_switch_with_it(int mode, int level, string controlsName,
        string area, string labelPath, string labelId)
    {
        using var host = new GameplayHost();
        // Saved before the level is chosen, so the controls come up in Japanese with no switch in
        // between.
        SavedKeys.lang.Set(host.Store, Language.Japanese);
        host.Choose(mode, level);
        host.StartGameplay();
        // The objective dialog has to appear and be dismissed before the gameplay buttons come on;
        // the later steps depend on that order.
        host.StepUntil(() => Gameplay_Script_Handler.Live?.objective_dailoug?.ActiveSelf == true, 60);
        host.Click(host.Gsh.objective_dailoug!.Find("Panel/OkButton")!);
        host.StepUntil(() => host.Gsh.gameplay_buttons[0]!.ActiveSelf, 3);
        // Inactive objects are searched too, since the wanted controls may be hidden at this
        // point. Single throws unless exactly one match has the name.
        var controls = host.Engine.FindComponents<ControlsLanguage>(includeInactive: true).Single(c => c.Owner.Name == controlsName).Owner;
        controls.SetActive(true);
        var line = controls.Find("Hints/Label")!.GetComponent<Text>()!;
        var label = controls.Find(labelPath)!.GetComponent<Text>()!;
        var (keyboard, gamepad, pointer) = ControlsLanguage.Hints(area);

        host.Engine.InputFeed.Device = InputDevice.Keyboard;
        host.StepFrames(2);
        Assert.Equal(keyboard.Japanese, line.Value);
        Assert.Equal(GameTexts.Get(labelId).Japanese, label.Value);

        // Another language: the line is rewritten at once, and the device's own line still follows the device.
        SavedKeys.lang.Set(host.Store, Language.Filipino);
        host.StepFrames(2);
        Assert.Equal(keyboard.Filipino, line.Value);
        Assert.Equal(GameTexts.Get(labelId).Filipino, label.Value);
        host.Engine.InputFeed.Device = InputDevice.Gamepad;
        host.StepFrames(2);
        Assert.Equal(gamepad.Filipino, line.Value);
        host.Engine.InputFeed.Device = InputDevice.Pointer;
        host.StepFrames(2);
        Assert.Equal(pointer.Filipino, line.Value);
    }
}
