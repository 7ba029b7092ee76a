using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;

namespace Pawsville.Game.presentation;

/// <summary>
/// Keeps the help line of a set of on-screen controls (walking, driving) in the player's language.
/// The controls are built from texts the game passes in; this rewrites the line's texts for each
/// device when the saved language changes, and its labels follow through their localizers.
/// </summary>
public sealed class ControlsLanguage : Component
{
    /// <summary>The help line that shows the text of the device in use.</summary>
    public DeviceHint? hint;

    public LocalizedText? keyboard;
    public LocalizedText? gamepad;
    public LocalizedText? pointer;

    private int _shown;

    /// <summary>The three help texts of <paramref name="area"/> ("controls.walk"): keyboard, game pad, pointer.</summary>
    public static (LocalizedText Keyboard, LocalizedText Gamepad, LocalizedText Pointer) Hints(string area) =>
        (GameTexts.Get(area + ".keyboard"), GameTexts.Get(area + ".gamepad"), GameTexts.Get(area + ".pointer"));

    /// <summary>
    /// Keeps the controls under <paramref name="controls"/> in the player's language: the help line with
    /// the texts of <paramref name="area"/>, and each label at a path under the controls with its text.
    /// </summary>
    public static ControlsLanguage Keep(SceneObject controls, string area, params (string Path, LocalizedText Text)[] labels)
    {
        foreach (var (path, text) in labels)
            if (controls.Find(path) is { } label) SceneTexts.Show(label, text);
        var (keyboard, gamepad, pointer) = Hints(area);
        var hint = controls.Find("Hints")?.GetComponent<DeviceHint>();
        if (hint?.Text is { Overflow: TextOverflow.Overflow } line) line.Overflow = TextOverflow.Shrink;
        return controls.AddComponent<ControlsLanguage>(c =>
        {
            c.hint = hint;
            (c.keyboard, c.gamepad, c.pointer) = (keyboard, gamepad, pointer);
        });
    }

    protected override void OnEnable() => Apply();

    protected override void OnLateUpdate()
    {
        if (Language.Current(Engine.Store) != _shown) Apply();
    }

    private void Apply()
    {
        int lang = Language.Current(Engine.Store);
        _shown = lang;
        if (hint is null || keyboard is null || gamepad is null || pointer is null) return;
        string keys = keyboard.For(lang), pad = gamepad.For(lang), touch = pointer.For(lang);
        if (hint.Keyboard == keys && hint.Gamepad == pad && hint.Pointer == touch) return;
        (hint.Keyboard, hint.Gamepad, hint.Pointer) = (keys, pad, touch);
        // Enabling the hint again makes it write the text of the device in use.
        if (hint.Enabled)
        {
            hint.Enabled = false;
            hint.Enabled = true;
        }
    }
}
