/*
 * Assembles an examination room from primitive shapes and dresses a person model as its doctor.
 * Build creates one parent object and puts floor, walls, furniture and decorations under it,
 * adding the given centre to each position. Doctor is a separate call that knows nothing of that
 * centre, so its caller passes a finished position. The public offsets are relative to the centre,
 * and Build places the bed, monitor and chair from them.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// The clinic's examination room, staged away from the town around a centre: mint walls, an
/// examination bed, the ultrasound machine with its screen, the doctor's desk and chair, a plant and
/// a poster. Positions are offsets from the centre.
/// </summary>
internal static class ClinicSet
{
    public static readonly Vector3 BedCenter = new(-1.1f, 0f, 0.6f);
    /// <summary>
    /// Height of the bed frame, not of the surface to lie on: the mattress is centred 0.02 above it
    /// and 0.08 thick, so its top is at 0.7 + 0.02 + 0.04 = 0.76.
    /// </summary>
    public const float BedTop = 0.7f;
    /// <summary>
    /// Middle of the dark screen panel. Only the panel and the monitor casing follow it; the cart,
    /// keys and arm have their own offsets and must be moved to match.
    /// </summary>
    public static readonly Vector3 ScreenCenter = new(0.35f, 1.55f, 1.75f);
    public static readonly Vector3 ChairSpot = new(2.1f, 0f, 0.9f);

    private static readonly Vector4 Mint = ModelKit.Hex("#D8F3EA");
    private static readonly Vector4 Floor = ModelKit.Hex("#CFE6F5");
    private static readonly Vector4 Sheet = ModelKit.Hex("#FFFFFF");

    /// <summary>
    /// The room object gets no position here because the centre is already in its children's
    /// positions; placing it at c as well would count the centre twice.
    /// </summary>
    public static SceneObject Build(LevelSite site, SceneObject parent, Vector3 c)
    {
        var room = site.Create("ClinicRoom", parent);
        RoomKit.Floor(site, room, c, new Vector2(7f, 6f), Floor);
        // Each wall is a box at the midpoint of its two ends, raised by half its height to stand
        // on the floor. The axis on which the ends differ picks the long side, and the extra 0.2
        // closes the corners: North is 7.2 by 0.2, West 0.2 by 6.2.
        foreach (var (name, from, to) in new[]
        {
            ("North", new Vector3(-3.5f, 0f, 3f), new Vector3(3.5f, 0f, 3f)), ("South", new Vector3(-3.5f, 0f, -3f), new Vector3(3.5f, 0f, -3f)),
            ("West", new Vector3(-3.5f, 0f, -3f), new Vector3(-3.5f, 0f, 3f)), ("East", new Vector3(3.5f, 0f, -3f), new Vector3(3.5f, 0f, 3f)),
        })
            LevelKit.Solid(site, name, room, c + (from + to) / 2f + new Vector3(0f, RoomKit.WallHeight / 2f, 0f),
                MathF.Abs(to.X - from.X) > 0.1f ? new Vector3(MathF.Abs(to.X - from.X) + 0.2f, RoomKit.WallHeight, 0.2f) : new Vector3(0.2f, RoomKit.WallHeight, MathF.Abs(to.Z - from.Z) + 0.2f),
                Mint);
        // The north wall's inner face is at 3 - 0.1 = 2.9, so this strip, spanning 2.86 to 2.90,
        // sits flush against it.
        ModelKit.Part(room, "Stripe", PrimitiveShape.Box, c + new Vector3(0f, 1.0f, 2.88f), new Vector3(7f, 0.12f, 0.04f), ModelKit.Hex("#7EC8B8"));

        // The bed, with a pillow, on four legs.
        var b = c + BedCenter;
        LevelKit.Solid(site, "Bed", room, b + new Vector3(0f, BedTop - 0.1f, 0f), new Vector3(1.0f, 0.2f, 2.2f), Sheet, 0.2f);
        ModelKit.Part(room, "Mattress", PrimitiveShape.Box, b + new Vector3(0f, BedTop + 0.02f, 0f), new Vector3(0.95f, 0.08f, 2.1f), ModelKit.Hex("#9EDCF5"), 0.4f);
        ModelKit.Part(room, "Pillow", PrimitiveShape.Box, b + new Vector3(0f, BedTop + 0.1f, 0.8f), new Vector3(0.7f, 0.12f, 0.35f), Sheet, 0.6f);
        // The legs reach from 0 to 0.5, the underside of the frame (0.7 - 0.2). Their height is
        // fixed, so a change to BedTop needs a matching change here.
        foreach (var (x, z) in new[] { (-0.42f, -1f), (0.42f, -1f), (-0.42f, 1f), (0.42f, 1f) })
            ModelKit.Part(room, "BedLeg", PrimitiveShape.Cylinder, b + new Vector3(x, 0.25f, z), new Vector3(0.07f, 0.5f, 0.07f), ModelColors.Metal);

        // The ultrasound machine: a cart, its probe and a screen on an arm.
        var s = c + ScreenCenter;
        LevelKit.Solid(site, "Cart", room, c + new Vector3(0.35f, 0.5f, 1.85f), new Vector3(0.7f, 1.0f, 0.5f), ModelColors.White, 0.1f);
        ModelKit.Part(room, "Keys", PrimitiveShape.Box, c + new Vector3(0.35f, 1.02f, 1.72f), new Vector3(0.5f, 0.04f, 0.2f), ModelKit.Hex("#B8C2CC"), 0.3f);
        // Spans 1.0 to 1.3, from the cart's top to just above the monitor's lower edge at 1.55 -
        // 0.35 = 1.2, so no gap shows between them.
        ModelKit.Part(room, "Arm", PrimitiveShape.Cylinder, c + new Vector3(0.35f, 1.15f, 1.9f), new Vector3(0.06f, 0.3f, 0.06f), ModelColors.Metal);
        // Set back by 0.06 so that its front face, at 0.01 behind the screen centre, meets the
        // back of the thin panel instead of covering it.
        ModelKit.Part(room, "Monitor", PrimitiveShape.Box, s + new Vector3(0f, 0f, 0.06f), new Vector3(0.95f, 0.7f, 0.1f), ModelKit.Hex("#3A3640"), 0.1f, gloss: 0.6f);
        ModelKit.Part(room, "ScreenOff", PrimitiveShape.Box, s, new Vector3(0.85f, 0.6f, 0.02f), ModelKit.Hex("#1E2330"), unlit: true);

        // The doctor's desk with papers, a plant, a poster of a happy pet.
        LevelKit.Solid(site, "Desk", room, c + new Vector3(2.85f, 0.38f, 0.9f), new Vector3(0.9f, 0.76f, 1.6f), ModelColors.Wood, 0.05f);
        ModelKit.Part(room, "Papers", PrimitiveShape.Box, c + new Vector3(2.8f, 0.78f, 0.8f), new Vector3(0.35f, 0.02f, 0.45f), ModelColors.White);
        ModelKit.Part(room, "ChairSeat", PrimitiveShape.Cylinder, c + ChairSpot + new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.08f, 0.5f), ModelKit.Hex("#3FA9F5"));
        ModelKit.Part(room, "ChairPost", PrimitiveShape.Cylinder, c + ChairSpot + new Vector3(0f, 0.22f, 0f), new Vector3(0.07f, 0.44f, 0.07f), ModelColors.Metal);
        ModelKit.Part(room, "PlantPot", PrimitiveShape.Cylinder, c + new Vector3(-3.0f, 0.25f, 2.5f), new Vector3(0.45f, 0.5f, 0.45f), ModelKit.Hex("#E8604C"));
        ModelKit.Part(room, "Plant", PrimitiveShape.Sphere, c + new Vector3(-3.0f, 0.85f, 2.5f), new Vector3(0.8f, 0.9f, 0.8f), ModelColors.Leaf);
        // Hangs 0.01 in front of the backing board's face at 2.89; level with it or deeper, the
        // board would hide the picture.
        ActivityKit.Sprite(room, "Poster", PictureNames.Heart, c + new Vector3(-1.1f, 1.75f, 2.88f), new Vector2(0.7f, 0.7f), Vector3.Zero);
        ModelKit.Part(room, "PosterBack", PrimitiveShape.Box, c + new Vector3(-1.1f, 1.75f, 2.9f), new Vector3(0.9f, 0.9f, 0.02f), ModelKit.Hex("#FFF4DC"));
        return room;
    }

    /// <summary>The doctor: a person in a white coat with a stethoscope.</summary>
    public static SceneObject Doctor(LevelSite site, SceneObject parent, string name, Vector3 at, float heading, string? pose = null)
    {
        var doctor = site.Create(name, parent);
        // Relative to the parent, with no room centre added.
        doctor.Transform.LocalPosition = at;
        doctor.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        PersonModel.Build(doctor, PersonKind.Father);
        // The body and arms are looked up by name, so the model must be built first. Hanging the
        // clothes on them makes the coat and sleeves follow the limbs when a pose moves them.
        var body = doctor.Find(PoseRig.Body)!;
        ModelKit.Part(body, "Coat", PrimitiveShape.Box, new Vector3(0f, 0.12f, 0f), new Vector3(0.36f, 0.5f, 0.25f), ModelColors.White, 0.4f);
        ModelKit.Part(body, "Stethoscope", PrimitiveShape.Cylinder, new Vector3(0f, 0.3f, 0.09f), new Vector3(0.2f, 0.02f, 0.12f), ModelKit.Hex("#3FA9F5"), turn: new Vector3(70f, 0f, 0f));
        foreach (var arm in new[] { PoseRig.ArmL, PoseRig.ArmR })
            ModelKit.Part(doctor.Find(arm)!, "CoatSleeve", PrimitiveShape.Capsule, new Vector3(0f, -0.12f, 0f), new Vector3(0.12f, 0.3f, 0.12f), ModelColors.White);
        // Without a pose the animator keeps its own default state; without an animator the
        // requested pose is silently ignored.
        if (pose is not null && doctor.GetComponent<Animator>() is { } animator) animator.DefaultState = pose;
        return doctor;
    }
}
