using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>A friendly face on the +Z side of a round head: shiny eyes, rosy cheeks, a small nose and a smile.</summary>
public static class FaceKit
{
    /// <summary>Adds the face to a head sphere of diameter <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static void AddFace(SceneObject head, Vector3 centre, float size, Vector4? nose = null)
    {
        float r = size / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var eye = OnSurface(centre, r, side * 0.34f, 0.1f, 0.02f);
            Part(head, "Eye" + s, PrimitiveShape.Sphere, eye, new Vector3(r * 0.26f, r * 0.36f, r * 0.18f), ModelColors.Eye, gloss: 0.8f);
            Part(head, "Shine" + s, PrimitiveShape.Sphere, eye + new Vector3(r * 0.05f, r * 0.08f, r * 0.08f), new Vector3(r * 0.1f), ModelColors.White, unlit: true);
            Part(head, "Cheek" + s, PrimitiveShape.Sphere, OnSurface(centre, r, side * 0.55f, -0.22f, 0.01f), new Vector3(r * 0.3f, r * 0.17f, r * 0.12f), ModelColors.Cheek, gloss: 0f);
        }
        Part(head, "Nose", PrimitiveShape.Sphere, OnSurface(centre, r, 0, -0.08f, 0.03f), new Vector3(r * 0.17f, r * 0.14f, r * 0.14f), nose ?? Shade(ModelColors.Skin, -0.12f));
        Part(head, "Smile", PrimitiveShape.Capsule, OnSurface(centre, r, 0, -0.38f, 0.01f), new Vector3(r * 0.08f, r * 0.34f, r * 0.06f), Hex("#B5485A"), turn: new Vector3(0, 0, 90f));
    }

    /// <summary>A point on the front of the head sphere at (x, y) in head radii, pushed out by <paramref name="lift"/> radii.</summary>
    public static Vector3 OnSurface(Vector3 centre, float r, float x, float y, float lift)
    {
        float z = MathF.Sqrt(MathF.Max(0f, 1f - x * x - y * y));
        return centre + new Vector3(x, y, z + lift) * r;
    }
}
