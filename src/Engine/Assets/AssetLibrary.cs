using Pawsville.Engine.Assets.Procedural;

namespace Pawsville.Engine.Assets;

/// <summary>
/// Pictures and sounds by name (ordinal, case-sensitive). The host builds one at start with
/// <see cref="CreateProcedural"/> and hands it to whoever draws or plays things.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private Task? _picturesFilling;
    private Task? _clipsFilling;

    /// <summary>
    /// Generates every built-in picture and sound into a new library. Runs once at start; pictures
    /// and sounds are made side by side when a second core is free. The result is the same either way.
    /// </summary>
    public static AssetLibrary CreateProcedural()
    {
        var library = new AssetLibrary();
        var clips = Task.Run(SoundKit.CreateAll);
        foreach (var picture in PictureKit.CreateAll()) library.Add(picture);
        foreach (var clip in clips.GetAwaiter().GetResult()) library.Add(clip);
        return library;
    }

    /// <summary>
    /// A library whose built-in pictures and sounds are generated on worker threads while the
    /// caller goes on (opening the window, the store, the first scene); the first lookup of a
    /// picture waits for the pictures, of a clip for the clips. The contents end up the same as
    /// <see cref="CreateProcedural"/>'s.
    /// </summary>
    public static AssetLibrary StartProcedural()
    {
        var library = new AssetLibrary();
        library._clipsFilling = Task.Run(() =>
        {
            foreach (var clip in SoundKit.CreateAll()) library.Add(clip);
        });
        library._picturesFilling = Task.Run(() =>
        {
            foreach (var picture in PictureKit.CreateAll()) library.Add(picture);
        });
        return library;
    }

    /// <summary>Waits until the generated contents are in (at once when they already are, or when none are coming).</summary>
    public void WaitUntilFilled()
    {
        WaitFor(ref _picturesFilling);
        WaitFor(ref _clipsFilling);
    }

    private static void WaitFor(ref Task? filling)
    {
        var task = filling;
        if (task is null) return;
        task.GetAwaiter().GetResult();
        filling = null;
    }

    /// <summary>Adds a picture; a second picture with the same name is a mistake and throws.</summary>
    public void Add(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        lock (_gate)
        {
            if (!_pictures.TryAdd(picture.Name, picture))
                throw new ArgumentException($"A picture named '{picture.Name}' is already registered.", nameof(picture));
        }
    }

    /// <summary>Adds a clip; a second clip with the same name is a mistake and throws.</summary>
    public void Add(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lock (_gate)
        {
            if (!_clips.TryAdd(clip.Name, clip))
                throw new ArgumentException($"A clip named '{clip.Name}' is already registered.", nameof(clip));
        }
    }

    public bool TryGetPicture(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Picture? picture)
    {
        WaitFor(ref _picturesFilling);
        lock (_gate) return _pictures.TryGetValue(name, out picture);
    }

    public bool TryGetClip(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioClip? clip)
    {
        WaitFor(ref _clipsFilling);
        lock (_gate) return _clips.TryGetValue(name, out clip);
    }

    /// <summary>The picture with this name; throws <see cref="KeyNotFoundException"/> naming it when missing.</summary>
    public Picture GetPicture(string name) =>
        TryGetPicture(name, out var picture) ? picture : throw new KeyNotFoundException($"No picture named '{name}'.");

    /// <summary>The clip with this name; throws <see cref="KeyNotFoundException"/> naming it when missing.</summary>
    public AudioClip GetClip(string name) =>
        TryGetClip(name, out var clip) ? clip : throw new KeyNotFoundException($"No clip named '{name}'.");

    /// <summary>All pictures, ordered by name.</summary>
    public IReadOnlyList<Picture> Pictures
    {
        get { WaitFor(ref _picturesFilling); lock (_gate) return _pictures.Values.OrderBy(p => p.Name, StringComparer.Ordinal).ToList(); }
    }

    /// <summary>All clips, ordered by name.</summary>
    public IReadOnlyList<AudioClip> Clips
    {
        get { WaitFor(ref _clipsFilling); lock (_gate) return _clips.Values.OrderBy(c => c.Name, StringComparer.Ordinal).ToList(); }
    }
}
