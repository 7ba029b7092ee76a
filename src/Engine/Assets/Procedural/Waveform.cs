namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Oscillator shapes for synthesized notes.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Square, band-limited so high notes stay clean.</summary>
    Square,
    /// <summary>Narrow pulse (quarter duty): brighter and thinner than a square.</summary>
    Pulse,
    Saw,
}
