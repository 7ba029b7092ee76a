/*
 * Assembles a car or a bus from primitive shapes hung under a root the caller supplies, and
 * returns that same root. Both builders lay down a ground shadow, then the body, then thin details
 * set slightly proud of the body so they stay visible, and share one helper for the wheels. All
 * positions are fixed numbers in the root's space, with the ground at y = 0, so resizing a body
 * means moving its windows, lights and bumpers by hand.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using static Pawsville.Game.content.ModelKit;

namespace Pawsville.Game.content;

/// <summary>A chubby family car, about 1.8 x 1.6 x 3.4 units, nose towards +Z; the bus is its long, tall cousin.</summary>
public static class CarModel
{
    public static SceneObject Build(SceneObject root, Vector4? paint = null)
    {
        // The paint reaches only the body and cabin; glass, lights, bumpers and wheels keep their
        // own colours.
        var body = paint ?? Hex("#4FA3E8");
        GroundShadow(root, 2.3f, 3.6f, 0.55f);
        Part(root, "Body", PrimitiveShape.Box, new Vector3(0, 0.62f, 0), new Vector3(1.8f, 0.62f, 3.4f), body, roundness: 0.42f, gloss: 0.7f);
        // The cabin spans y 0.84 to 1.56 and the body ends at 0.93, so they overlap by 0.09 and no
        // gap shows between the rounded boxes.
        Part(root, "Cabin", PrimitiveShape.Box, new Vector3(0, 1.2f, -0.25f), new Vector3(1.55f, 0.72f, 1.95f), body, roundness: 0.4f, gloss: 0.7f);
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i < 2; i++)
                Part(root, $"SideWindow{(side < 0 ? 'L' : 'R')}{i}", PrimitiveShape.Box, new Vector3(side * 0.76f, 1.24f, -0.7f + i * 0.86f),
                    new Vector3(0.06f, 0.44f, 0.72f), ModelColors.Glass, roundness: 0.4f, gloss: 0.95f);
        Part(root, "Windscreen", PrimitiveShape.Box, new Vector3(0, 1.24f, 0.72f), new Vector3(1.3f, 0.46f, 0.06f), ModelColors.Glass, roundness: 0.4f, gloss: 0.95f, turn: new Vector3(-12f, 0, 0));
        Part(root, "RearWindow", PrimitiveShape.Box, new Vector3(0, 1.24f, -1.22f), new Vector3(1.3f, 0.42f, 0.06f), ModelColors.Glass, roundness: 0.4f, gloss: 0.95f);
        Wheels(root, 1.8f, new[] { 1.1f, -1.1f }, 0.36f);
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            Part(root, x < 0 ? "HeadlightL" : "HeadlightR", PrimitiveShape.Sphere, new Vector3(x, 0.72f, 1.68f), new Vector3(0.3f, 0.22f, 0.12f), Hex("#FFF6C8"), unlit: true);
            Part(root, x < 0 ? "TaillightL" : "TaillightR", PrimitiveShape.Box, new Vector3(x, 0.75f, -1.7f), new Vector3(0.3f, 0.16f, 0.06f), Hex("#FF5A5A"), roundness: 0.5f, unlit: true);
        }
        Part(root, "BumperFront", PrimitiveShape.Box, new Vector3(0, 0.42f, 1.66f), new Vector3(1.7f, 0.18f, 0.18f), ModelColors.Metal, roundness: 0.5f, gloss: 0.8f);
        Part(root, "BumperBack", PrimitiveShape.Box, new Vector3(0, 0.42f, -1.66f), new Vector3(1.7f, 0.18f, 0.18f), ModelColors.Metal, roundness: 0.5f, gloss: 0.8f);
        return root;
    }

    /// <summary>The town bus: long and tall, a row of windows, yellow paint; about 2.4 x 2.9 x 8 units.</summary>
    public static SceneObject BuildBus(SceneObject root, Vector4? paint = null)
    {
        var body = paint ?? ModelColors.BusYellow;
        GroundShadow(root, 3f, 8.5f, 0.5f);
        Part(root, "Body", PrimitiveShape.Box, new Vector3(0, 1.55f, 0), new Vector3(2.4f, 2.4f, 8f), body, roundness: 0.18f, gloss: 0.6f);
        // At 2.44 wide the stripe stands 0.02 out from each side of the 2.4 body, while its 7.9
        // length keeps its ends inside the 8 long body.
        Part(root, "Stripe", PrimitiveShape.Box, new Vector3(0, 1.0f, 0), new Vector3(2.44f, 0.2f, 7.9f), Hex("#E86A3C"), roundness: 0.3f);
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i < 5; i++)
                Part(root, $"Window{(side < 0 ? 'L' : 'R')}{i}", PrimitiveShape.Box, new Vector3(side * 1.2f, 2.05f, -2.9f + i * 1.3f), new Vector3(0.06f, 0.8f, 1.05f), ModelColors.Glass, roundness: 0.3f, gloss: 0.9f);
        Part(root, "Windscreen", PrimitiveShape.Box, new Vector3(0, 2.0f, 4.0f), new Vector3(2.1f, 1.0f, 0.06f), ModelColors.Glass, roundness: 0.3f, gloss: 0.9f);
        // The door sits 0.01 further out than the side windows, so it covers the last right-hand
        // window where they overlap, from z 2.45 to 2.825.
        Part(root, "Door", PrimitiveShape.Box, new Vector3(1.21f, 1.4f, 2.9f), new Vector3(0.06f, 1.9f, 0.9f), Shade(ModelColors.Glass, -0.1f), roundness: 0.2f);
        foreach (float x in new[] { -0.8f, 0.8f })
            Part(root, x < 0 ? "HeadlightL" : "HeadlightR", PrimitiveShape.Sphere, new Vector3(x, 0.8f, 4.0f), new Vector3(0.3f, 0.3f, 0.1f), Hex("#FFF6C8"), unlit: true);
        Part(root, "Sign", PrimitiveShape.Box, new Vector3(0, 2.6f, 4.0f), new Vector3(1.4f, 0.3f, 0.06f), Hex("#3A3640"), roundness: 0.3f);
        Wheels(root, 2.3f, new[] { 2.7f, -2.6f }, 0.5f);
        return root;
    }

    /// <summary>
    /// Adds a pair of wheels for each z in axles, numbered through in that order with the -X side
    /// first: for the car, Wheel0 and Wheel1 are at the nose, Wheel2 and Wheel3 at the back.
    /// </summary>
    private static void Wheels(SceneObject root, float width, float[] axles, float radius)
    {
        int i = 0;
        foreach (float z in axles)
            foreach (float side in new[] { -1f, 1f })
            {
                // Placing the pivot at y = radius rests the tyre on the ground. Across, the car's
                // 1.8 width gives x = 0.9 - 0.12 = 0.78 on either side.
                var wheel = Joint(root, "Wheel" + i++, new Vector3(side * (width / 2f - 0.12f), radius, z));
                Part(wheel, "Tyre", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(radius * 2f, 0.34f, radius * 2f), ModelColors.Tyre, turn: new Vector3(0, 0, 90f), gloss: 0.2f);
                // The hub's outer face is 0.19 from the pivot and the tyre's 0.17, so the hub
                // shows by 0.02; multiplying by side keeps it on the outer face.
                Part(wheel, "Hub", PrimitiveShape.Cylinder, new Vector3(side * 0.15f, 0, 0), new Vector3(radius, 0.08f, radius), ModelColors.Metal, turn: new Vector3(0, 0, 90f), gloss: 0.8f);
            }
    }
}
