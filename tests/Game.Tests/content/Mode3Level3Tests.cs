/*
 * Starts mode 3 level 3 in a gameplay host, plays four camera shots to their ends and checks that
 * the targets of each are on screen. The shots run one at a time: each camera is switched on,
 * given its own running time and switched off before the next.
 */
using System.Numerics;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.levels;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.content;

/// <summary>"Build it": the player gets to see the slide, the big wheel and the flags, which stand off to the sides of the route.</summary>
public class Mode3Level3Tests
{
    /// <summary>
    /// A point behind the camera can still project inside the screen, so Z must be positive too.
    /// The margin is the share cut off at each edge: 0.3 of a 1000 pixel width accepts X between
    /// 300 and 700.
    /// </summary>
    private static bool InView(Camera camera, Vector3 world, float margin)
    {
        var p = camera.WorldToScreenPoint(world);
        float w = camera.Engine.Platform.Screen.Width, h = camera.Engine.Platform.Screen.Height;
        return p.Z > 0f && p.X > w * margin && p.X < w * (1f - margin) && p.Y > h * margin && p.Y < h * (1f - margin);
    }

    [Fact]
    public void The_intro_ends_on_the_whole_plot_and_each_spot_shot_ends_on_what_happens_there()
    {
        using var game = new GameplayHost();
        game.Choose(3, 3);
        game.StartGameplay();
        game.Advance(1);
        var engine = game.Engine;
        // Inactive cameras are included because the loop switches them on later; Single fails on a
        // missing or doubled name.
        Camera Shot(string name) => engine.FindComponents<Camera>(includeInactive: true).Single(c => c.Owner.Name == name);

        var level = Pawsville.Game.level.level_model.Live!.Owner;
        var board = level.FindDeep("Board3")!.Transform.Position;
        var flag = level.FindDeep("Flag3")!.Transform.Position;
        (string Shot, Vector3[] Targets, float Margin)[] shots =
        [
            ("IntroCutscene", [board, Mode3Level3.WheelHub, flag], 0.05f),
            ("SlideShot", [board], 0.3f),
            ("WheelShot", [Mode3Level3.WheelHub], 0.3f),
            ("FlagsShot", [flag], 0.3f),
        ];
        foreach (var (name, targets, margin) in shots)
        {
            var camera = Shot(name);
            camera.Owner.SetActive(true);
            // The extra 0.2 seconds carries the shot past its end, so its final framing is what
            // gets tested.
            game.Advance(camera.Owner.GetComponent<IntroShot>()!.Seconds + 0.2);
            foreach (var target in targets)
                Assert.True(InView(camera, target, margin), $"{name} does not show {target} (screen {camera.WorldToScreenPoint(target)})");
            camera.Owner.SetActive(false);
        }
    }
}
