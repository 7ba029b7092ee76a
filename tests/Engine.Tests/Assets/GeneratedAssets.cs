using Pawsville.Engine.Assets;
using Pawsville.Engine.Assets.Procedural;

namespace Pawsville.Engine.Tests.Assets;

/// <summary>The built-in pictures and sounds, generated once for all asset tests.</summary>
public sealed class GeneratedAssets
{
    public GeneratedAssets()
    {
        Library = AssetLibrary.CreateProcedural();
    }

    public AssetLibrary Library { get; }

    /// <summary>Every picture name the kit promises, letters included.</summary>
    public static IEnumerable<string> ExpectedPictureNames()
    {
        foreach (char letter in PictureNames.Alphabet)
            foreach (var look in Enum.GetValues<LetterLook>())
                yield return PictureNames.Letter(letter, look);
        foreach (var field in typeof(PictureNames).GetFields())
            if (field.IsLiteral && field.Name != nameof(PictureNames.Alphabet))
                yield return (string)field.GetRawConstantValue()!;
    }
}
