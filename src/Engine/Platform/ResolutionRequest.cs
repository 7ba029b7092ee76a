namespace Pawsville.Engine.Platform;

/// <summary>A window size the game asked for, waiting for the host to apply it.</summary>
public readonly record struct ResolutionRequest(int Width, int Height, bool Fullscreen);
