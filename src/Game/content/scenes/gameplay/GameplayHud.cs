using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.level;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// The play-time layer of the gameplay canvas: the gameplay button groups, the talk, door and skip
/// buttons, letterbox bars, the task dialog with its two locations, the conversation panels
/// (<see cref="ConversationPanels"/>) and the objective dialog.
/// </summary>
internal static class GameplayHud
{
    /// <summary>Where the task dialog and conversation panel rest, above the top edge.</summary>
    public static readonly Vector2 HiddenTop = new(0f, 220f);

    /// <summary>Where they sit when slid in: under the top banner ad's strip.</summary>
    public static readonly Vector2 ShownTop = new(0f, -118f);

    public static void Build(GameplayUi ui, SceneObject canvas, Gameplay_Script_Handler gsh, Engine.GameEngine engine)
    {
        gsh.blacks = LetterboxBars(ui, canvas);
        gsh.gameplay_buttons = [PlayButtons(ui, canvas, gsh), InfoButtons(ui, canvas)];

        gsh.talk_to_people_button = ui.Button("TalkButton", canvas, "Talk", GameplayUi.Blue, GameplayUi.Right, new Vector2(-40f, 40f), new Vector2(150f, 150f));
        gsh.talk_to_people_button.AddComponent<DefaultFocus>();
        KeyBadge.Add(engine.CreateObject, gsh.talk_to_people_button, "Enter", "A", 24f);
        gsh.talk_to_people_button.SetActive(false);

        // The door button's handler sits on the canvas, so it is registered before the button first shows.
        var doors = canvas.AddComponent<DoorsOpening>();
        gsh.doorButton = ui.Button("DoorButton", canvas, "Open", GameplayUi.Orange, GameplayUi.Right, new Vector2(-40f, -140f), new Vector2(150f, 150f),
            doors.open_door);
        gsh.doorButton.AddComponent<DefaultFocus>();
        gsh.doorButton.AddComponent<ButtonLabelFollowsFace>(f =>
        {
            f.Face = gsh.doorButton.GetComponent<Image>();
            f.Label = gsh.doorButton.GetComponentInChildren<Text>(includeInactive: true);
        });
        KeyBadge.Add(engine.CreateObject, gsh.doorButton, "Enter", "A", 24f);
        gsh.doorButton.SetActive(false);

        gsh.DefaultLocation = ui.Box("DialogueRest", canvas, GameplayUi.Top, HiddenTop, new Vector2(760f, 130f));
        gsh.SecondaryDialogueLocation = ui.Box("DialogueShown", canvas, GameplayUi.Top, ShownTop, new Vector2(760f, 130f));
        gsh.Secondary_Task_dialogue = TaskDialog(ui, canvas, out var taskText);
        gsh.TaskText = taskText;
        ConversationPanels.Build(ui, canvas, gsh);
        gsh.canvas_gameplay = canvas;

        gsh.skip_button = ui.Button("SkipButton", canvas, "Skip", GameplayUi.Purple, GameplayUi.BottomRight, new Vector2(-40f, 130f), new Vector2(200f, 84f));
        var skip = gsh.skip_button.AddComponent<skip_cutscene>();
        gsh.skip_button.GetComponent<Button>()!.OnClick.Add(skip.skip_clicked);
        gsh.skip_button.SetActive(false);

        gsh.objective_dailoug = ObjectiveDialog(ui, canvas, gsh, engine);
    }

    /// <summary>Group 0: the pause button and the objective line (mini-games and the car switch hide this group).</summary>
    private static SceneObject PlayButtons(GameplayUi ui, SceneObject canvas, Gameplay_Script_Handler gsh)
    {
        var group = ui.Fill("GameplayButtons", canvas);
        group.AddComponent<PlayTakesArrowKeys>();
        var pause = ui.Button("PauseButton", group, "II", GameplayUi.Orange, GameplayUi.TopRight, new Vector2(-24f, -24f), new Vector2(104f, 104f),
            gsh.pause_game_play, fontSize: 44f);
        KeyBadge.Add((name, parent) => group.Engine.CreateObject(name, parent), pause, "Esc", "Start", 20f);

        // Under the top banner's strip: the current goal, a tap away from the task dialog.
        var objective = ui.Button("ObjectiveLine", group, "", GameplayUi.Ink with { W = 0.72f }, GameplayUi.Top, new Vector2(0f, -124f), new Vector2(640f, 54f));
        var text = ui.Label("Text", objective, "", 24f, GameplayUi.Center, Vector2.Zero, new Vector2(600f, 50f), GameplayUi.White, bold: true);
        text.Overflow = TextOverflow.Shrink;
        text.Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        var follow = objective.AddComponent<ObjectiveLine>(l => l.line = text);
        objective.GetComponent<Button>()!.OnClick.Add(follow.Tapped);

        // The way to the next place while it is off screen.
        var way = ui.Fill("RouteArrow", group);
        var arrow = ui.Icon("Arrow", way, PictureNames.Arrow, GameplayUi.Center, Vector2.Zero, new Vector2(96f, 96f));
        arrow.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        arrow.GetComponent<Image>()!.Color = new Vector4(1f, 1f, 1f, 0.92f);
        arrow.SetActive(false);
        way.AddComponent<RouteArrow>(r => r.arrow = arrow);
        group.SetActive(false);
        return group;
    }

    /// <summary>Group 1: the coin balance at the top left.</summary>
    private static SceneObject InfoButtons(GameplayUi ui, SceneObject canvas)
    {
        var group = ui.Fill("InfoButtons", canvas);
        var chip = ui.Panel("CoinChip", group, GameplayUi.TopLeft, new Vector2(24f, -28f), new Vector2(230f, 84f));
        // The counter's text is its first child.
        ui.Label("Coins", chip, "", 38f, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 64f), bold: true, alignment: TextAlignment.MiddleRight);
        ui.Icon("CoinIcon", chip, PictureNames.Coin, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(64f, 64f));
        chip.AddComponent<coins_handler>();
        group.SetActive(false);
        return group;
    }

    private static SceneObject LetterboxBars(GameplayUi ui, SceneObject canvas)
    {
        var bars = ui.Fill("Blacks", canvas);
        ui.Box("Top", bars, GameplayUi.Top, Vector2.Zero, new Vector2(4000f, 90f)).AddComponent<Image>(i => { i.Color = GameplayUi.Black; i.RaycastTarget = false; });
        ui.Box("Bottom", bars, GameplayUi.Bottom, Vector2.Zero, new Vector2(4000f, 90f)).AddComponent<Image>(i => { i.Color = GameplayUi.Black; i.RaycastTarget = false; });
        bars.SetActive(false);
        return bars;
    }

    private static SceneObject TaskDialog(GameplayUi ui, SceneObject canvas, out Text text)
    {
        var dialog = ui.Panel("TaskDialog", canvas, GameplayUi.Top, HiddenTop, new Vector2(760f, 130f));
        ui.Icon("TaskIcon", dialog, PictureNames.Badge, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(86f, 86f));
        text = ui.Label("TaskText", dialog, "", 34f, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(610f, 110f), bold: true,
            alignment: TextAlignment.MiddleLeft);
        return dialog;
    }

    /// <summary>The objective dialog: its child 0's child 0 is the text the objective is typed into.</summary>
    private static SceneObject ObjectiveDialog(GameplayUi ui, SceneObject canvas, Gameplay_Script_Handler gsh, Engine.GameEngine engine)
    {
        var dialog = ui.Backdrop("ObjectiveDialog", canvas, GameplayUi.Dim);
        dialog.AddComponent<AudioSource>(a => a.Clip = SoundManagerScene.Clip(engine, SoundNames.Typing));
        var panel = ui.Panel("Panel", dialog, GameplayUi.Center, new Vector2(0f, 10f), new Vector2(820f, 400f));
        ui.Label("ObjectiveText", panel, "", 40f, GameplayUi.Center, new Vector2(0f, 10f), new Vector2(720f, 170f), bold: true);
        ui.Label("Title", panel, "Your mission", 34f, GameplayUi.Top, new Vector2(0f, -24f), new Vector2(600f, 56f), GameplayUi.Orange, bold: true);
        ui.Icon("Star", panel, PictureNames.StarFilled, GameplayUi.TopLeft, new Vector2(24f, -18f), new Vector2(70f, 70f));
        ui.Button("OkButton", panel, "OK!", GameplayUi.Green, GameplayUi.Bottom, new Vector2(0f, 28f), new Vector2(260f, 96f),
            gsh.Ok_dailoug_pressed, fontSize: 42f).AddComponent<DefaultFocus>();
        dialog.SetActive(false);
        return dialog;
    }
}
