using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>
/// Runs the cutscene conversations of the gameplay scene (one manager per scene): slides the
/// conversation panel in, and on each next press moves the dialogue camera to the line's shot, shows
/// the speaker's name and types the line one character a frame. After the last line it ends the
/// conversation by switching its object off.
/// </summary>
public sealed class DialogueManager : Component
{
    /// <summary>Seconds the conversation panel takes to slide in.</summary>
    public const float PanelSlideSeconds = 1f;

    /// <summary>The speaker's name.</summary>
    public Text? nameText;

    /// <summary>The line being typed.</summary>
    public Text? dialogueText;

    public Queue<string> sentences = new();
    public Queue<string> names = new();
    public Queue<TransitionTween> cams = new();

    /// <summary>Set when a conversation was started by its object being switched on; not read.</summary>
    public bool without_button;

    private Dialogue? _current;

    protected override void OnCreate()
    {
        sentences = new Queue<string>();
        names = new Queue<string>();
        cams = new Queue<TransitionTween>();
    }

    /// <summary>Starts <paramref name="dialogue"/>, replacing any unfinished conversation, and shows its first line.</summary>
    public void StartDialogue(Dialogue dialogue)
    {
        _current = dialogue;
        dialogue.cameraObject?.Owner.SetActive(true);
        var gsh = Gameplay_Script_Handler.Live;
        gsh?.disable_main_cam();
        if (gsh?.cutScene_convo_dialogue is { } panel && gsh.SecondaryDialogueLocation is { } shown)
            DialogSlide.To(panel, shown, PanelSlideSeconds);

        names.Clear();
        cams.Clear();
        sentences.Clear();
        int lang = SavedKeys.lang.Get(Engine.Store);
        foreach (var n in dialogue.NamesFor(lang)) names.Enqueue(n);
        foreach (var c in dialogue.CameraTransform) cams.Enqueue(c);
        foreach (var s in dialogue.LinesFor(lang)) sentences.Enqueue(s);

        DisplayNextSentence();
    }

    /// <summary>Next button: shows the next line (an unfinished typing stops), or ends the conversation after the last.</summary>
    public void DisplayNextSentence()
    {
        if (sentences.Count == 0)
        {
            EndDialogue();
            return;
        }

        string sentence = sentences.Dequeue();
        string speaker = names.Count > 0 ? names.Dequeue() : "";
        var shot = cams.Count > 0 ? cams.Dequeue() : null;

        var camera = CurrentScript()?.dialogue.cameraObject ?? _current?.cameraObject;
        if (shot is not null && camera is not null) CameraShots.Play(camera, shot);

        StopAllRoutines();
        if (nameText is not null) nameText.Value = speaker;
        StartRoutine(TypeSentence(sentence), "TypeSentence");
    }

    /// <summary>Ends the conversation: switching its object off runs its ending.</summary>
    public void EndDialogue()
    {
        StopAllRoutines();
        CurrentScript()?.Owner.SetActive(false);
        _current = null;
    }

    /// <summary>Whether a line is still being typed.</summary>
    public bool IsTyping { get; private set; }

    /// <summary>Puts the whole line in the text and shows one more letter a frame.</summary>
    private IEnumerator TypeSentence(string sentence)
    {
        IsTyping = true;
        yield return TextTyping.Reveal(dialogueText, sentence, Wait.NextFrame);
        IsTyping = false;
    }

    private Dialogue_cutScene_script? CurrentScript() => Engine.FindComponent<Dialogue_cutScene_script>();
}
