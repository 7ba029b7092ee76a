using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// The conversation pieces of the gameplay canvas: the cutscene conversation panel (speaker, typed
/// line, next button) run by the scene's one <see cref="DialogueManager"/>, the speech bubble template
/// of street talk, and the option panel the talk button opens (time stands still while it is open).
/// </summary>
internal static class ConversationPanels
{
    public static readonly Vector2 PanelSize = new(940f, 210f);
    public static readonly Vector2 BubbleSize = new(300f, 100f);

    /// <summary>Name of the option panel, and of its buttons ("TalkOption1", ...).</summary>
    public const string OptionPanelName = "TalkOptions";

    public static void Build(GameplayUi ui, SceneObject canvas, Gameplay_Script_Handler gsh)
    {
        var manager = canvas.AddComponent<DialogueManager>();
        gsh.cutScene_convo_dialogue = ConversationPanel(ui, canvas, manager);
        gsh.normal_convo_dialogue = SpeechBubble(ui, canvas);

        var options = OptionPanel(ui, canvas);
        if (gsh.talk_to_people_button?.GetComponent<Button>() is { } talk)
            talk.OnClick.Add(() => options.SetActive(true));
    }

    private static SceneObject ConversationPanel(GameplayUi ui, SceneObject canvas, DialogueManager manager)
    {
        var panel = ui.Panel("ConversationPanel", canvas, GameplayUi.Top, GameplayHud.HiddenTop, PanelSize);
        var tab = ui.Box("NameTab", panel, GameplayUi.TopLeft, new Vector2(36f, 28f), new Vector2(260f, 56f));
        SceneUi.Paint(tab, GameplayUi.Orange, rounded: 24f, shadow: true);
        manager.nameText = ui.Label("Name", tab, "", 32f, GameplayUi.Center, Vector2.Zero, new Vector2(240f, 48f), GameplayUi.White, bold: true);
        // The line fills the panel's left; the next button sits in its lower right corner.
        manager.dialogueText = ui.Label("Line", panel, "", 36f, new Vector2(0f, 0.5f), new Vector2(40f, -4f), new Vector2(690f, 140f),
            alignment: TextAlignment.MiddleLeft);
        ui.Button("ConversationNextButton", panel, "Next", GameplayUi.Green, new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(160f, 76f),
            manager.DisplayNextSentence, fontSize: 32f);
        return panel;
    }

    /// <summary>Template of the speech bubble over a character's head; child 0 carries the line.</summary>
    private static SceneObject SpeechBubble(GameplayUi ui, SceneObject canvas)
    {
        var bubble = ui.Panel("SpeechBubble", canvas, new Vector2(0f, 0f), Vector2.Zero, BubbleSize);
        ui.Label("Line", bubble, "", 26f, GameplayUi.Center, Vector2.Zero, BubbleSize - new Vector2(24f, 16f), bold: true);
        var tail = ui.Box("Tail", bubble, GameplayUi.Bottom, new Vector2(0f, -10f), new Vector2(26f, 26f));
        SceneUi.Paint(tail, GameplayUi.White, rounded: 4f);
        tail.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        foreach (var image in bubble.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
        bubble.SetActive(false);
        return bubble;
    }

    /// <summary>The player's lines to pick from; option i + 1 answers with the townsperson's line i.</summary>
    private static SceneObject OptionPanel(GameplayUi ui, SceneObject canvas)
    {
        var lines = GameTexts.Numbered("street_talk.player").ToList();
        var root = ui.Backdrop(OptionPanelName, canvas, GameplayUi.Dim);
        var talk = root.AddComponent<talk_script>();
        float height = 130f + lines.Count * 104f;
        var panel = ui.Panel("Panel", root, GameplayUi.Center, Vector2.Zero, new Vector2(700f, height));
        var title = ui.Label("Title", panel, "", 40f, GameplayUi.Top, new Vector2(0f, -44f), new Vector2(620f, 60f), GameplayUi.Orange, bold: true);
        StoryKit.Localize(title.Owner, GameTexts.Get("story.what_will_you_say"));
        for (int i = 0; i < lines.Count; i++)
        {
            int option = i + 1;
            var button = ui.Button("TalkOption" + option, panel, lines[i].English, GameplayUi.Blue, GameplayUi.Top, new Vector2(0f, -130f - i * 104f),
                new Vector2(600f, 88f), () => talk.option_selected(option), fontSize: 30f);
            StoryKit.Localize(button, lines[i]);
        }
        root.SetActive(false);
        return root;
    }
}
