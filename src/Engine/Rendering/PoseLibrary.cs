/*
 * Works out a character's movement one part at a time, from nothing but the pose name, the elapsed
 * time and the part, so no state is kept between calls. Evaluate picks the pose's own method by
 * name, and that method returns the part's full turn and shift. Evaluate then weakens the result
 * during the blend-in. Repeating movement comes from Wave01, while Sit holds still and Death runs
 * once to an end position.
 */
using System.Numerics;

namespace Pawsville.Engine.Rendering;

/// <summary>
/// The procedural poses characters play: for a pose name, the time since it began and a part,
/// how that part moves. Poses loop; the first 0.2 s blend in from standing still. Unknown poses
/// and parts do not move. Offsets are in the model's own units (a character is about 1 unit
/// tall before its root's scale). <see cref="PosePart.None"/> stands for the model's root.
/// </summary>
public static class PoseLibrary
{
    /// <summary>
    /// Evaluate divides by this, so it must stay above zero.
    /// </summary>
    public const float BlendInSeconds = 0.2f;

    /// <summary>Every pose name this library knows, lower case.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["idle", "walk", "run", "wave", "dance", "write", "happy", "sad", "eat", "sit", "talk", "death", "drive", "cheer"];

    /// <summary>
    /// Ignores case. Names and the switch in Evaluate are separate lists, so a new pose has to be
    /// added to both.
    /// </summary>
    public static bool Knows(string? pose) => pose is not null && Names.Contains(pose.ToLowerInvariant());

    /// <summary>How <paramref name="part"/> moves at <paramref name="time"/> seconds into <paramref name="pose"/>.</summary>
    public static PartPose Evaluate(string? pose, float time, PosePart part)
    {
        // Null must leave here, before the name is lowered.
        if (string.IsNullOrEmpty(pose)) return PartPose.Identity;
        // A negative time counts as the pose's first instant, where the blend weight is 0.
        float t = MathF.Max(0f, time);
        // Walk and run share one method and differ in cycles per second, swing in degrees and bob
        // height.
        var p = pose.ToLowerInvariant() switch
        {
            "idle" => Idle(t, part),
            "walk" => Walk(t, part, 1.7f, 28f, 0.025f),
            "run" => Walk(t, part, 2.6f, 45f, 0.05f),
            "wave" => Wave(t, part),
            "dance" => Dance(t, part),
            "write" => Write(t, part),
            "happy" => Happy(t, part),
            "sad" => Sad(t, part),
            "eat" => Eat(t, part),
            "sit" => Sit(part),
            "talk" => Talk(t, part),
            "death" or "die" => Death(t, part),
            "drive" => Drive(t, part),
            "cheer" => Cheer(t, part),
            _ => PartPose.Identity,
        };
        // At 0.05 s the weight is 0.25, a quarter of the movement; from 0.2 s on, Scaled returns
        // the pose unchanged. The blend starts from rest, not from whichever pose played before.
        return p.Scaled(t / BlendInSeconds);
    }

    /// <summary>
    /// A sine from -1 to 1, starting at 0 and rising, with hz full cycles per second: at 0.4 one
    /// cycle lasts 2.5 s.
    /// </summary>
    private static float Wave01(float t, float hz) => MathF.Sin(t * hz * MathF.Tau);

    /// <summary>
    /// The arms mirror each other through opposite Z signs, each swaying between 2 and 6 degrees
    /// from rest.
    /// </summary>
    private static PartPose Idle(float t, PosePart part) => part switch
    {
        PosePart.Body => new PartPose(Quaternion.Identity, new Vector3(0, 0.006f * Wave01(t, 0.4f), 0)),
        PosePart.Head => PartPose.Turn(2f * Wave01(t, 0.25f), 4f * Wave01(t, 0.13f)),
        PosePart.ArmL => PartPose.Turn(0, 0, -4f - 2f * Wave01(t, 0.4f)),
        PosePart.ArmR => PartPose.Turn(0, 0, 4f + 2f * Wave01(t, 0.4f)),
        PosePart.Tail => PartPose.Turn(0, 15f * Wave01(t, 1f)),
        _ => PartPose.Identity,
    };

    /// <summary>
    /// Diagonal limbs swing together: left arm with right leg, front left leg with back right. The
    /// absolute value lifts the root twice per cycle, once per step, so walking at 1.7 cycles bobs
    /// 3.4 times a second and never sinks below rest height.
    /// </summary>
    private static PartPose Walk(float t, PosePart part, float hz, float swing, float bob)
    {
        float s = Wave01(t, hz);
        return part switch
        {
            PosePart.None => new PartPose(Quaternion.Identity, new Vector3(0, bob * MathF.Abs(s), 0)),
            PosePart.ArmL or PosePart.LegR or PosePart.LegFL or PosePart.LegBR => PartPose.Turn(swing * s),
            PosePart.ArmR or PosePart.LegL or PosePart.LegFR or PosePart.LegBL => PartPose.Turn(-swing * s),
            PosePart.Head => PartPose.Turn(0, 3f * s),
            PosePart.Tail => PartPose.Turn(0, 30f * Wave01(t, hz * 2f)),
            _ => PartPose.Identity,
        };
    }

    /// <summary>
    /// Arms and pet legs share the switch, so one pose serves both body shapes. The raised arm
    /// swings between 132 and 168 degrees.
    /// </summary>
    private static PartPose Wave(float t, PosePart part)
    {
        float s = Wave01(t, 1.6f);
        return part switch
        {
            // Right arm up at the side, hand waving from the elbow side to side.
            PosePart.ArmR => PartPose.Turn(0, 0, 150f + 18f * s),
            PosePart.ArmL => PartPose.Turn(0, 0, -6f),
            // A pet lifts a front paw and shakes it.
            PosePart.LegFR => PartPose.Turn(-95f + 15f * s),
            PosePart.Head => PartPose.Turn(0, 0, 8f),
            PosePart.Tail => PartPose.Turn(0, 35f * Wave01(t, 3f)),
            _ => PartPose.Identity,
        };
    }

    private static PartPose Dance(float t, PosePart part)
    {
        float s = Wave01(t, 1f);
        // Runs a quarter cycle apart from s, so the root is highest as its turn passes through the
        // middle. Both must keep the same rate for that to hold.
        float c = MathF.Cos(t * MathF.Tau);
        // Both arms subtract 30 * s, so they sway to the same side instead of mirroring. Max lets
        // one leg move at a time: at s = 1 the left turns -15 degrees and the right rests.
        return part switch
        {
            PosePart.None => PartPose.Turn(0, 20f * s, 0, new Vector3(0, 0.05f * MathF.Abs(c), 0)),
            PosePart.ArmL => PartPose.Turn(0, 0, -120f - 30f * s),
            PosePart.ArmR => PartPose.Turn(0, 0, 120f - 30f * s),
            PosePart.LegL => PartPose.Turn(-15f * MathF.Max(0, s)),
            PosePart.LegR => PartPose.Turn(-15f * MathF.Max(0, -s)),
            PosePart.Head => PartPose.Turn(0, 0, 10f * c),
            PosePart.Tail or PosePart.LegFL or PosePart.LegFR => PartPose.Turn(25f * s, 25f * c),
            _ => PartPose.Identity,
        };
    }

    /// <summary>
    /// The right arm's up-and-down stroke runs at twice the rate of its sideways sweep, giving two
    /// strokes per sweep cycle.
    /// </summary>
    private static PartPose Write(float t, PosePart part) => part switch
    {
        PosePart.ArmR => PartPose.Turn(-65f + 4f * Wave01(t, 3f), 8f * Wave01(t, 1.5f)),
        PosePart.ArmL => PartPose.Turn(-45f),
        PosePart.Head => PartPose.Turn(18f),
        _ => PartPose.Identity,
    };

    private static PartPose Happy(float t, PosePart part)
    {
        // Stays within 0 to 1 and peaks 2.6 times a second; the arms rise from 140 to 155 degrees
        // with the hop.
        float hop = MathF.Abs(Wave01(t, 1.3f));
        return part switch
        {
            PosePart.None => new PartPose(Quaternion.Identity, new Vector3(0, 0.12f * hop, 0)),
            PosePart.ArmL => PartPose.Turn(0, 0, -140f - 15f * hop),
            PosePart.ArmR => PartPose.Turn(0, 0, 140f + 15f * hop),
            PosePart.Head => PartPose.Turn(-10f),
            PosePart.Tail => PartPose.Turn(-20f, 40f * Wave01(t, 4f)),
            _ => PartPose.Identity,
        };
    }

    /// <summary>
    /// Only the head moves over time, between 26 and 30 degrees; the other parts hold their droop.
    /// </summary>
    private static PartPose Sad(float t, PosePart part) => part switch
    {
        PosePart.None => new PartPose(Quaternion.Identity, new Vector3(0, -0.01f, 0)),
        PosePart.Head => PartPose.Turn(28f + 2f * Wave01(t, 0.3f), 0, 0, new Vector3(0, -0.02f, 0)),
        PosePart.ArmL => PartPose.Turn(-10f, 0, 4f),
        PosePart.ArmR => PartPose.Turn(-10f, 0, -4f),
        PosePart.Tail => PartPose.Turn(40f),
        _ => PartPose.Identity,
    };

    private static PartPose Eat(float t, PosePart part)
    {
        float s = Wave01(t, 1.2f);
        // Max holds the arm at -110 degrees for half of each cycle, then takes it to -130 just as
        // the head dips to 40.
        return part switch
        {
            PosePart.ArmR => PartPose.Turn(-110f - 20f * MathF.Max(0, s), 0, -20f),
            PosePart.Head => PartPose.Turn(30f + 10f * s),
            PosePart.Tail => PartPose.Turn(0, 25f * Wave01(t, 2.5f)),
            _ => PartPose.Identity,
        };
    }

    /// <summary>
    /// Takes no time because the pose is held; the only motion is the blend-in from Evaluate. The
    /// root drops as the legs fold.
    /// </summary>
    private static PartPose Sit(PosePart part) => part switch
    {
        PosePart.None => new PartPose(Quaternion.Identity, new Vector3(0, -0.2f, 0)),
        PosePart.LegL or PosePart.LegR => PartPose.Turn(-88f),
        PosePart.ArmL or PosePart.ArmR => PartPose.Turn(-25f),
        // A pet sits on its haunches: back legs folded forward, body tipped up.
        PosePart.LegBL or PosePart.LegBR => PartPose.Turn(-70f),
        PosePart.Body => PartPose.Turn(-20f),
        _ => PartPose.Identity,
    };

    /// <summary>
    /// The differing rates keep head and arms from moving in step. The left arm rests for half of
    /// its cycle.
    /// </summary>
    private static PartPose Talk(float t, PosePart part) => part switch
    {
        PosePart.Head => PartPose.Turn(5f * Wave01(t, 2.2f), 6f * Wave01(t, 0.7f)),
        PosePart.ArmR => PartPose.Turn(-35f - 15f * Wave01(t, 0.9f), 0, 10f),
        PosePart.ArmL => PartPose.Turn(-10f * MathF.Max(0, Wave01(t, 0.6f))),
        _ => PartPose.Identity,
    };

    /// <summary>
    /// The arms move in opposition, one at -66 degrees while the other is at -74, as if turning a
    /// wheel.
    /// </summary>
    private static PartPose Drive(float t, PosePart part) => part switch
    {
        PosePart.ArmL => PartPose.Turn(-70f + 4f * Wave01(t, 0.5f), 0, -8f),
        PosePart.ArmR => PartPose.Turn(-70f - 4f * Wave01(t, 0.5f), 0, 8f),
        PosePart.LegL or PosePart.LegR => PartPose.Turn(-85f),
        PosePart.Head => PartPose.Turn(0, 6f * Wave01(t, 0.2f)),
        _ => PartPose.Identity,
    };

    private static PartPose Cheer(float t, PosePart part)
    {
        float s = Wave01(t, 2f);
        // The arms move as mirror images between 155 and 175 degrees, while the root bounces four
        // times a second.
        return part switch
        {
            PosePart.None => new PartPose(Quaternion.Identity, new Vector3(0, 0.06f * MathF.Abs(s), 0)),
            PosePart.ArmL => PartPose.Turn(0, 0, -165f + 10f * s),
            PosePart.ArmR => PartPose.Turn(0, 0, 165f - 10f * s),
            PosePart.Head => PartPose.Turn(-12f),
            PosePart.Tail => PartPose.Turn(-25f, 45f * Wave01(t, 4f)),
            _ => PartPose.Identity,
        };
    }

    private static PartPose Death(float t, PosePart part)
    {
        // Falls over once (no loop) and stays down.
        float k = MathF.Min(1f, t / 0.6f);
        // Eases out, so the fall starts fast and settles gently: at 0.3 s, k goes from 0.5 to 0.75
        // and the root has turned 67.5 degrees. From 0.6 s on k stays 1, which keeps the body
        // down.
        k = 1f - (1f - k) * (1f - k);
        return part switch
        {
            PosePart.None => PartPose.Turn(0, 0, 90f * k),
            PosePart.Head => PartPose.Turn(0, 0, 15f * k),
            PosePart.ArmL or PosePart.ArmR => PartPose.Turn(-20f * k),
            _ => PartPose.Identity,
        };
    }
}
