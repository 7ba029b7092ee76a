namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Makes every built-in picture. Called once at start through <see cref="AssetLibrary.CreateProcedural"/>.</summary>
public static class PictureKit
{
    /// <summary>
    /// Paints all built-in pictures, letters first, in a fixed order. The groups are painted side
    /// by side when cores are free (each group alone on its thread); the result is the same.
    /// </summary>
    public static IReadOnlyList<Picture> CreateAll()
    {
        var groups = new List<Func<IEnumerable<Picture>>>();
        foreach (var look in Enum.GetValues<LetterLook>())
            groups.Add(() => LetterTiles.CreateLook(look, PictureNames.Alphabet));
        groups.AddRange(
        [
            IconPictures.CreateAll, UiPictures.CreateAll, WearablePictures.CreateAll, PlayPictures.CreateAll,
            SupplyPictures.CreateAll, HouseholdPictures.CreateAll, SchoolPictures.CreateAll, HomeworkPictures.CreateAll,
            DrivingPictures.CreateAll, WordGamePictures.CreateAll,
        ]);
        var painted = new List<Picture>[groups.Count];
        Parallel.For(0, groups.Count, i => painted[i] = groups[i]().ToList());
        return painted.SelectMany(g => g).ToList();
    }

    /// <summary>Paints all built-in pictures into <paramref name="library"/>.</summary>
    public static void Register(AssetLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (var picture in CreateAll()) library.Add(picture);
    }
}
