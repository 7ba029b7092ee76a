using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;

namespace Pawsville.Game.presentation;

/// <summary>
/// Shows a text placed in a scene (a caption, a title, a dialog line) in the player's language. It
/// writes the text when its object is enabled, whenever the saved language changes, and after code
/// writes a new value that is a known interface text in English (a level's goal, a tile's name).
/// Any other value (a countdown, a count) is left as it is.
/// </summary>
public sealed class TextLocalizer : Component
{
    /// <summary>The text to show, in its four languages; found from the value when empty.</summary>
    public LocalizedText? source;

    /// <summary>The text component written; the one on the same object when empty.</summary>
    public Text? text;

    private int _shown;
    private string? _written;

    protected override void OnCreate() => text ??= Owner.GetComponent<Text>();

    protected override void OnEnable() => Apply();

    // After every per-frame step, so a value written by code this frame is shown translated.
    protected override void OnLateUpdate()
    {
        if (text is null) return;
        if (Language.Current(Engine.Store) != _shown || text.Value != _written) Apply();
    }

    /// <summary>Writes the text in the saved language, unless its value is no longer one of the four.</summary>
    public void Apply()
    {
        int lang = Language.Current(Engine.Store);
        _shown = lang;
        if (text is null) return;
        if (source is null || (text.Value.Length > 0 && !IsOneOf(text.Value, source)))
            source = SceneTexts.Find(text.Value) ?? (text.Value.Length == 0 ? source : null);
        if (source is not null)
        {
            if (text.Overflow == TextOverflow.Overflow) text.Overflow = TextOverflow.Shrink;
            text.Value = source.For(lang);
        }
        _written = text.Value;
    }

    private static bool IsOneOf(string value, LocalizedText source) =>
        value == source.English || value == source.Japanese || value == source.Indonesian || value == source.Filipino;
}
