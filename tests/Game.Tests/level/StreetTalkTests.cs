/*
 * Tests the talk between the puppy and the neighbour as the player sees it: the button, the option
 * panel, the bubbles and the turning neighbour. Start opens the level and gathers the objects the
 * tests use; the puppy is then put beside the neighbour, or walked there, and the UI is clicked.
 * Bubbles finds the speech texts afresh at each call, and AssertBesideTheHead compares a bubble's
 * screen rectangle with the projected head. Frames are stepped after a move, since the talk reacts
 * to the puppy's position as frames run.
 */
using System.Numerics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>Street talk with the neighbour by the garden path of mode 1's level 2.</summary>
public class StreetTalkTests
{
    /// <summary>
    /// Close enough for the talk button to show, 1.4 units off along negative x.
    /// </summary>
    private static readonly Vector3 BesideNeighbour = Mode1Level2.Neighbour + new Vector3(-1.4f, 0f, 0f);

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (GameplayHost Host, SceneObjectRefs Refs) Start()
    {
        var host = LevelPlay.Start(1, 2);
        var level = level_model.Live!;
        var refs = new SceneObjectRefs(level.character!, level.Owner.Find("Story/Neighbour")!,
            host.Gsh.canvas_gameplay!.Find("TalkOptions")!);
        return (host, refs);
    }

    private sealed record SceneObjectRefs(Engine.Core.SceneObject Puppy, Engine.Core.SceneObject Neighbour, Engine.Core.SceneObject Options);

    /// <summary>
    /// Recognises a bubble by the name of the text's parent. A text without a parent yields null,
    /// which is not equal to true, so it is left out.
    /// </summary>
    private static List<Text> Bubbles(GameplayHost host) =>
        host.Engine.FindComponents<Text>().Where(t => t.Owner.Parent?.Name.StartsWith("SpeechBubble_") == true).ToList();

    [Fact]
    public void Picking_option_2_stops_time_while_choosing_and_shows_both_lines_of_option_2_over_the_heads()
    {
        var (host, o) = Start();
        using var _ = host;
        var gsh = host.Gsh;

        o.Puppy.Transform.Position = BesideNeighbour;
        host.StepFrames(3);
        Assert.True(gsh.talk_to_people_button!.ActiveSelf);
        // Coming near only offers the talk; no line is spoken before an option is picked.
        Assert.Empty(Bubbles(host));

        host.Click(gsh.talk_to_people_button);
        Assert.True(o.Options.ActiveSelf);
        // Game time stands still while the panel is open, and picking an option must bring the
        // scale back to 1.
        Assert.Equal(0f, host.Engine.Time.TimeScale);

        host.Click(o.Options.Find("Panel/TalkOption2")!);
        Assert.False(o.Options.ActiveSelf);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        host.StepFrames(3);

        var lines = Bubbles(host).Select(t => t.Value).ToList();
        Assert.Equal(2, lines.Count);
        // The lists count from 0, so option 2 is entry 1 in both; finding exactly two texts rules
        // out lines of other options.
        Assert.Contains(gsh.npc_convo[1], lines);
        Assert.Contains(gsh.player_convo[1], lines);
        // The stored choice is back at 0 once the lines are shown.
        Assert.Equal(0, SavedKeys.option_selected.Get(host.Store));

        // Each bubble sits over its own head on screen.
        var cam = Camera.Main(host.Engine)!;
        // Pairs each speaker with its own line, so bubbles swapped between the two heads would
        // fail.
        foreach (var (who, line) in new[] { (o.Neighbour, gsh.npc_convo[1]), (o.Puppy, gsh.player_convo[1]) })
        {
            var bubble = ((UiRect)Bubbles(host).Single(t => t.Value == line).Owner.Parent!.Transform).ScreenRect;
            AssertBesideTheHead(cam, who, bubble);
        }
    }

    [Fact]
    public void Walking_up_behind_the_follow_camera_shows_both_bubbles_on_screen_with_the_puppys_just_over_its_head()
    {
        // Walked as a player does, the neighbour stands near the screen's edge, by the pause and bonus buttons.
        var (host, o) = Start();
        using var _ = host;
        var gsh = host.Gsh;
        // Walks instead of being placed, so that the follow camera ends up where it would in play;
        // the other tests set the position directly.
        LevelPlay.Hold(host, Engine.Input.Key.W, 4.6);
        Assert.True(gsh.talk_to_people_button!.ActiveSelf);
        host.Click(gsh.talk_to_people_button);
        host.Click(o.Options.Find("Panel/TalkOption1")!);
        host.StepFrames(3);

        var screen = host.Engine.Platform.Screen;
        var bubbles = Bubbles(host).Select(t => t.Owner.Parent!).ToList();
        Assert.Equal(2, bubbles.Count);
        foreach (var bubble in bubbles)
        {
            Assert.True(bubble.ActiveInHierarchy, $"{bubble.Name} is shown");
            var r = ((UiRect)bubble.Transform).ScreenRect;
            // Touching the screen's edge still counts as inside.
            Assert.True(r.Left >= 0f && r.Top >= 0f && r.Right <= screen.Width && r.Bottom <= screen.Height,
                $"{bubble.Name} at {r} is inside the {screen.Width}x{screen.Height} screen");
        }

        // No bubble covers a button the player may press.
        var buttons = host.Engine.FindComponents<Selectable>()
            .Where(s => s.IsActiveAndEnabled && !bubbles.Any(b => s.Owner.IsChildOf(b))).ToList();
        // Without buttons the loops below would check nothing and pass.
        Assert.NotEmpty(buttons);
        foreach (var bubble in bubbles)
        {
            var r = ((UiRect)bubble.Transform).ScreenRect;
            foreach (var button in buttons)
            {
                var b = ((UiRect)button.Owner.Transform).ScreenRect;
                Assert.False(r.IntersectsWith(b), $"{bubble.Name} at {r} covers {button.Owner.Name} at {b}");
            }
        }

        // A bubble's name ends in an underscore and its speaker's name, which singles out the
        // puppy's.
        var puppyBubble = ((UiRect)bubbles.Single(b => b.Name.EndsWith("_" + o.Puppy.Name)).Transform).ScreenRect;
        AssertBesideTheHead(Camera.Main(host.Engine)!, o.Puppy, puppyBubble);
    }

    /// <summary>A bubble over or beside its character's head on screen: close to it, starting above the feet, not over the head top.</summary>
    private static void AssertBesideTheHead(Camera cam, Engine.Core.SceneObject who, System.Drawing.RectangleF bubble)
    {
        var head = who.FindDeep(PoseRig.Head)!;
        // The highest point of the shapes making up the head, from their boxes in world space. The
        // pattern matches in all cases and only names the box, so the 0 is not used.
        float headTop = head.GetComponentsInChildren<ShapeRenderer>()
            .Max(s => Bounds.OfUnitCube(s.Transform.LocalToWorld) is var b ? b.Center.Y + b.Extents.Y : 0f);
        // The head top and the feet are projected from the same x and z, so only the height
        // differs between them.
        var top = cam.WorldToScreenPoint(who.Transform.Position with { Y = headTop });
        var feet = cam.WorldToScreenPoint(who.Transform.Position);
        Assert.False(bubble.Contains(top.X, top.Y), $"the bubble {bubble} covers the head top at {top}");
        // Horizontal distance from the head to the nearer side of the bubble, 0 when the head is
        // between its sides. For a bubble from 100 to 200, a head at 230 gives 30 and passes,
        // while one at 250 gives 50 and fails.
        float gapX = MathF.Max(0f, MathF.Max(bubble.Left - top.X, top.X - bubble.Right));
        Assert.True(gapX < 40f, $"the bubble {bubble} is beside the head at {top}");
        // Screen y grows downwards, so a smaller top means higher up.
        Assert.True(bubble.Top < feet.Y, $"the bubble {bubble} starts above the feet at {feet}");
    }

    [Fact]
    public void The_option_panel_reads_in_the_chosen_language()
    {
        var (host, o) = Start();
        using var _ = host;
        // The language is changed after the level has started, so the panel must follow the
        // setting and not keep the labels it was built with.
        SavedKeys.lang.Set(host.Store, 2);
        o.Puppy.Transform.Position = BesideNeighbour;
        host.StepFrames(3);
        host.Click(host.Gsh.talk_to_people_button!);
        host.StepFrames(2);

        string Label(string path) => o.Options.Find(path)!.GetComponentInChildren<Text>()!.Value;
        Assert.Equal(GameTexts.Get("story.what_will_you_say").Japanese, Label("Panel/Title"));
        var lines = GameTexts.Numbered("street_talk.player");
        for (int i = 0; i < lines.Length; i++) Assert.Equal(lines[i].Japanese, Label("Panel/TalkOption" + (i + 1)));
    }

    [Fact]
    public void Walking_away_mid_conversation_takes_the_bubbles_and_the_button_and_coming_back_shows_only_the_button()
    {
        var (host, o) = Start();
        using var _ = host;
        var gsh = host.Gsh;
        o.Puppy.Transform.Position = BesideNeighbour;
        host.StepFrames(3);
        host.Click(gsh.talk_to_people_button!);
        host.Click(o.Options.Find("Panel/TalkOption1")!);
        host.StepFrames(3);
        Assert.Equal(2, Bubbles(host).Count);

        // Six units further off, 7.4 from the neighbour in all, which is out of talking range.
        o.Puppy.Transform.Position = BesideNeighbour + new Vector3(-6f, 0f, 0f);
        host.StepFrames(3);
        Assert.Empty(Bubbles(host));
        Assert.False(gsh.talk_to_people_button!.ActiveSelf);

        o.Puppy.Transform.Position = BesideNeighbour;
        host.StepFrames(3);
        Assert.True(gsh.talk_to_people_button.ActiveSelf);
        // A talk broken off by leaving does not resume; it has to be started again with the
        // button.
        Assert.Empty(Bubbles(host));
    }

    [Fact]
    public void The_neighbour_turns_towards_the_puppy_while_talking()
    {
        var (host, o) = Start();
        using var _ = host;
        // Chosen off the straight west line: its direction is about (-0.88, 0, -0.47), so a
        // neighbour still facing west would score 0.88 and miss the 0.95 limit below.
        var offset = new Vector3(-1.9f, 0f, -1.0f);
        o.Puppy.Transform.Position = Mode1Level2.Neighbour + offset;
        host.StepFrames(3);
        host.Click(host.Gsh.talk_to_people_button!);
        host.Click(o.Options.Find("Panel/TalkOption3")!);
        // Leaves time for the turn to finish, as it is not expected to be instant.
        host.Advance(3);

        // Facing the puppy instead of west; turning does not end the talk.
        var forward = o.Neighbour.Transform.Forward;
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(offset)) > 0.95f, $"the neighbour faces {forward}");
        Assert.Equal(2, Bubbles(host).Count);
        Assert.True(host.Gsh.talk_to_people_button!.ActiveSelf);
    }
}
