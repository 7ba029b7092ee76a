using Pawsville.Engine.Core;
using Pawsville.Engine.Input;

namespace Pawsville.Engine.UI;

/// <summary>
/// A hint that shows the keys of the device the player used last: one text for the keyboard, one
/// for a game pad, one for the pointer. It writes the text into <see cref="Text"/> and shows
/// <see cref="Frame"/> only while that text is not empty (a key badge on a button hides for the
/// mouse). It switches the frame the player picks up another device.
/// </summary>
public sealed class DeviceHint : Component
{
    public string Keyboard = "";
    public string Gamepad = "";
    public string Pointer = "";

    /// <summary>Where the text goes.</summary>
    public Text? Text;

    /// <summary>Shown while there is a text for the device (the badge or strip behind the text); null: nothing is hidden.</summary>
    public SceneObject? Frame;

    /// <summary>Called with the text each time it changes (a badge fits its width to it).</summary>
    public Action<string>? Shown;

    private InputDevice? _shown;

    /// <summary>The text for a device.</summary>
    public string For(InputDevice device) => device switch
    {
        InputDevice.Keyboard => Keyboard,
        InputDevice.Gamepad => Gamepad,
        _ => Pointer,
    };

    protected internal override void OnEnable()
    {
        _shown = null;
        Show();
    }

    protected internal override void OnLateUpdate() => Show();

    private void Show()
    {
        var device = Engine.Input.Device;
        if (_shown == device) return;
        _shown = device;
        string text = For(device);
        if (Text is not null) Text.Value = text;
        Shown?.Invoke(text);
        if (Frame is not null && Frame != Owner) Frame.SetActive(text.Length > 0);
    }
}
