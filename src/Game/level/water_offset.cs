#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Scrolls a water texture vertically at `speed` / 10 texture lengths per second.</summary>
public sealed class water_offset : Component
{
    public const float OffsetX = 1.98f;

    public float offset = 3.11f;
    public float speed;

    /// <summary>The texture offset the water's material shows.</summary>
    public Vector2 TextureOffset { get; private set; }

    protected override void OnStart() => TextureOffset = new Vector2(OffsetX, offset);

    protected override void OnUpdate()
    {
        offset += Engine.Time.DeltaTime * speed / 10f;
        TextureOffset = new Vector2(OffsetX, offset);
    }
}
