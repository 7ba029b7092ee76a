using Pawsville.Engine.Core;

namespace Pawsville.Game.presentation;

/// <summary>Picks the rendering quality from the device's memory when its object is created.</summary>
public sealed class QualityHandler : Component
{
    /// <summary>Tag of the object that carries the handler.</summary>
    public const string Tag = "QualityHandler";

    protected override void OnCreate() =>
        Engine.Platform.Quality.SetQualityLevel(LevelFor(Engine.Platform.Device.MemoryMb));

    /// <summary>The quality level for a device of <paramref name="memoryMb"/> megabytes.</summary>
    public static int LevelFor(int memoryMb) => memoryMb switch
    {
        < 2048 => 0,
        < 3072 => 1,
        <= 4095 => 2,
        _ => 3,
    };
}
