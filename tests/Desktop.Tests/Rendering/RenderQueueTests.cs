/*
 * Checks which scene objects a RenderQueue collects and which world matrix it gives each of them.
 * Both tests build a small scene in a headless engine, call Collect once and read the queue's
 * lists. The first compares the collected matrix with the transform hierarchy. The second lets an
 * animation move the drawn matrix while the transform itself keeps its value.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;

namespace Pawsville.Desktop.Tests.Rendering;

public class RenderQueueTests
{
    private static ShapeRenderer Shape(SceneObject obj) => obj.AddComponent<ShapeRenderer>();

    [Fact]
    public void Collects_what_is_shown_with_the_same_world_matrix_as_the_transforms()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var root = e.CreateObject("Root");
        root.Transform.Position = new Vector3(1, 2, 3);
        root.Transform.EulerAngles = new Vector3(0, 40, 0);
        root.Transform.LocalScale = new Vector3(2);
        var child = e.CreateObject("Child", root);
        child.Transform.LocalPosition = new Vector3(0, 1, 0.5f);
        child.Transform.LocalEulerAngles = new Vector3(30, 0, 10);
        var shown = Shape(child);
        // This shape and the next three must be left out, each for its own reason: inactive owner,
        // disabled component, invisible renderer, object under a UI canvas. Assert.Single below
        // fails if one slips through.
        Shape(e.CreateObject("Off", root)).Owner.SetActive(false);
        Shape(e.CreateObject("Disabled", root)).Enabled = false;
        Shape(e.CreateObject("Hidden", root)).Visible = false;
        var ui = e.CreateUiObject("Panel", e.CreateCanvas());
        Shape(ui);
        var sprite = e.CreateObject("Sprite", root).AddComponent<SpriteRenderer>();

        var queue = new RenderQueue();
        queue.Collect(e);

        var item = Assert.Single(queue.Shapes);
        Assert.Same(shown, item.Renderer);
        AssertClose(child.Transform.LocalToWorld, item.World);
        Assert.Same(sprite, Assert.Single(queue.Sprites).Renderer);
    }

    [Fact]
    public void A_waving_character_has_its_right_hand_above_the_shoulder_while_its_transforms_stay_put()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var person = e.CreateObject("Person");
        var arm = e.CreateObject(PoseRig.ArmR, person);
        arm.Transform.LocalPosition = new Vector3(0.2f, 0.8f, 0);
        var hand = e.CreateObject("Hand", arm);
        hand.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        Shape(hand);
        var animator = person.AddComponent<Animator>(a =>
        {
            a.AddState("Idle", Poses.Idle);
            a.AddState("Wave", Poses.Wave);
            a.AddTransition(Animator.AnyState, "Wave", "wave");
        });
        host.Step();
        animator.SetTrigger("wave");
        host.Advance(0.5);

        var queue = new RenderQueue();
        queue.Collect(e);

        var drawnHand = Assert.Single(queue.Shapes).World.Translation;
        // The shoulder is at height 0.8 and the arm is 0.3 long, so a hanging hand is at 0.5 and a
        // fully raised one at 1.1. Passing 1.0 therefore needs an arm that is nearly upright.
        Assert.True(drawnHand.Y > 0.8f + 0.2f, $"hand drawn at {drawnHand}");
        Assert.True(drawnHand.X > 0.2f, "the right arm rises on the right side");
        // The transform still gives the resting place, 0.8 - 0.3 = 0.5, so the pose shows only in
        // the queue's matrix.
        Assert.Equal(new Vector3(0.2f, 0.5f, 0), hand.Transform.Position);
    }

    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.InRange(actual[r, c], expected[r, c] - 1e-4f, expected[r, c] + 1e-4f);
    }
}
