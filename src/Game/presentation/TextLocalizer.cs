using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;

namespace Pawsville.Game.presentation;

/// <summary>
/// Shows a text placed in a scene (a caption, a title, a dialog line) in the player's language. It
/// writes the text when its object is enabled, whenever the saved language changes, and after code
/// writes a new value that is a known interface text in English (a level's goal, a tile's name) or
/// one built with numbers ("12 levels", "Day 3"). Any other value (a bare count, a timer) is left as it is.
/// </summary>
public sealed class TextLocalizer : Component
{
    /// <summary>The text to show, in its four languages; found from the value when empty.</summary>
    public LocalizedText? source;

    /// <summary>The text component written; the one on the same object when empty.</summary>
    public Text? text;

    private int _shown;
    private string? _written;

    // A number-built text ("12 levels"): its format and numbers, kept so a language change rewrites it.
    private LocalizedText? _format;
    private string[] _numbers = [];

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
            _format = null;
            Shrink();
            text.Value = source.For(lang);
        }
        else
        {
            if (_format is null || text.Value != _written)
            {
                var numbered = SceneTexts.FindNumbered(text.Value);
                _format = numbered?.Format;
                _numbers = numbered?.Numbers ?? [];
            }
            if (_format is not null)
            {
                Shrink();
                text.Value = SceneTexts.Compose(_format, _numbers, lang);
            }
        }
        _written = text.Value;
    }

    private void Shrink()
    {
        if (text!.Overflow == TextOverflow.Overflow) text.Overflow = TextOverflow.Shrink;
    }

    private static bool IsOneOf(string value, LocalizedText source) =>
        value == source.English || value == source.Japanese || value == source.Indonesian || value == source.Filipino;
}
