namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Makes every built-in picture. Called once at start through <see cref="AssetLibrary.CreateProcedural"/>.</summary>
public static class PictureKit
{
    /// <summary>Paints all built-in pictures, letters first, in a fixed order.</summary>
    public static IReadOnlyList<Picture> CreateAll()
    {
        var all = new List<Picture>();
        foreach (var look in Enum.GetValues<LetterLook>())
            all.AddRange(LetterTiles.CreateLook(look, PictureNames.Alphabet));
        all.AddRange(IconPictures.CreateAll());
        all.AddRange(UiPictures.CreateAll());
        all.AddRange(WearablePictures.CreateAll());
        all.AddRange(PlayPictures.CreateAll());
        all.AddRange(SupplyPictures.CreateAll());
        all.AddRange(HouseholdPictures.CreateAll());
        all.AddRange(SchoolPictures.CreateAll());
        all.AddRange(HomeworkPictures.CreateAll());
        all.AddRange(DrivingPictures.CreateAll());
        all.AddRange(WordGamePictures.CreateAll());
        return all;
    }

    /// <summary>Paints all built-in pictures into <paramref name="library"/>.</summary>
    public static void Register(AssetLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var picture in CreateAll()) library.Add(picture);
    }
}
