namespace Pawsville.Engine.Rendering;

/// <summary>What a camera draws behind the scene.</summary>
public enum CameraClear
{
    /// <summary>The engine's sky (gradient and clouds).</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    SolidColor,
}
