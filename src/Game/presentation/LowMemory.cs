using Pawsville.Engine.Core;

namespace Pawsville.Game.presentation;

/// <summary>
/// On devices of 4 GB or less, shrinks the screen resolution by a fifth whenever the system reports
/// memory pressure, down to half of the size the game started at.
/// </summary>
public sealed class LowMemory : Component
{
    /// <summary>Devices with more memory than this never listen for the notice.</summary>
    public const int MaxListeningMemoryMb = 4096;

    /// <summary>Each notice keeps this share of the width and height.</summary>
    public const float Shrink = 0.8f;

    /// <summary>The resolution never goes below this share of the starting size.</summary>
    public const float Floor = 0.5f;

    public static LowMemory? instance;

    public List<object> _textures = new();

    private int _minWidth = 1, _minHeight = 1;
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
        var screen = Engine.Platform.Screen;
        _minWidth = Math.Max(1, (int)(screen.Width * Floor));
        _minHeight = Math.Max(1, (int)(screen.Height * Floor));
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

    /// <summary>Asks for four fifths of the current (or already requested) resolution, not below the floor.</summary>
    public void OnLowMemory()
    {
        var screen = Engine.Platform.Screen;
        var pending = screen.PendingResolution;
        int width = pending?.Width ?? screen.Width, height = pending?.Height ?? screen.Height;
        int newWidth = Math.Max(_minWidth, (int)MathF.Floor(width * Shrink));
        int newHeight = Math.Max(_minHeight, (int)MathF.Floor(height * Shrink));
        if (newWidth == width && newHeight == height) return;
        screen.SetResolution(newWidth, newHeight, fullscreen: false);
    }
}
