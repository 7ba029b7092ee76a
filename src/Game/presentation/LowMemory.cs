using Pawsville.Engine.Core;

namespace Pawsville.Game.presentation;

/// <summary>
/// On devices of 4 GB or less, shrinks the resolution the world is drawn at by a fifth whenever the
/// system reports memory pressure, down to half of the window's size. The window itself and the UI
/// keep their size; the world is drawn smaller and stretched over it.
/// </summary>
public sealed class LowMemory : Component
{
    /// <summary>Devices with more memory than this never listen for the notice.</summary>
    public const int MaxListeningMemoryMb = 4096;

    /// <summary>Each notice keeps this share of the width and height.</summary>
    public const float Shrink = 0.8f;

    /// <summary>The resolution never goes below this share of the window's size.</summary>
    public const float Floor = 0.5f;

    public static LowMemory? instance;

    public List<object> _textures = new();

    private bool _listening;

    protected override void OnStart()
    {
        if (instance is null)
        {
            instance = this;
            Engine.KeepAlive(Owner);
        }
        else if (instance != this)
        {
            Engine.Destroy(Owner);
        }
        if (Engine.Platform.Device.MemoryMb <= MaxListeningMemoryMb && !_listening)
        {
            Engine.Platform.Device.LowMemory += OnLowMemory;
            _listening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_listening) Engine.Platform.Device.LowMemory -= OnLowMemory;
        _listening = false;
        if (instance == this) instance = null;
    }

    /// <summary>Draws the world at four fifths of its current resolution, not below the floor.</summary>
    public void OnLowMemory()
    {
        var quality = Engine.Platform.Quality;
        float scale = MathF.Max(Floor, quality.ResolutionScale * Shrink);
        if (scale < quality.ResolutionScale) quality.ResolutionScale = scale;
    }
}
