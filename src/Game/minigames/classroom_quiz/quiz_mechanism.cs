#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.classroom_quiz;

/// <summary>
/// The staged classroom quiz of five questions. For each, the camera moves to the board, the two
/// classmates write, papers with two answers appear and the player picks one of two buttons; the boy
/// chalks the answer on the board and cheers or sulks, a tick or a cross marks the question, and the
/// duster wipes the board. Three wrong answers fail the level; five answered questions complete it.
/// </summary>
public sealed partial class quiz_mechanism : Component
{
    public const int QuestionCount = 5;

    /// <summary>Shows the picture of the chances left.</summary>
    public Image? chance_count;

    /// <summary>counting[n] is the picture for n chances left.</summary>
    public string?[] counting = [];

    public SceneObject? duster_anim;
    public SceneObject? chalk_anim;
    public SceneObject? right, wrong;

    /// <summary>The pair of answer buttons.</summary>
    public SceneObject? left_right;

    /// <summary>[0] shows the option <see cref="right_button"/> checks, [1] the one <see cref="left_button"/> checks.</summary>
    public Text?[] answer_texts = [];

    /// <summary>Two options per question, in question order: question k uses entries 2k and 2k+1.</summary>
    public string[] answers = [];

    /// <summary>The right option of question k at index k.</summary>
    public string[] right_answers = [];

    /// <summary>One board per question: child 0 is its tick, child 1 its cross.</summary>
    public SceneObject?[] questions = [];

    /// <summary>Four papers: [0] and [1] appear first, then [2] and [3] replace them.</summary>
    public SceneObject?[] papers = [];

    /// <summary>The camera viewpoints still to visit, in order.</summary>
    public Queue<TransitionTween> cams = new();

    /// <summary>Only its camera moves and its camera are used.</summary>
    public Dialogue dialogue = new();

    public Animator? boy, friend1, friend2;

    /// <summary>The four waits of a question's introduction, in seconds.</summary>
    public float[] waits = [1f, 1f, 1f, 1f];

    public int count;
    public int answer;
    public int chances = 3;
    public string right_button_text = "", left_button_text = "";
    public AudioSource? yipeee, oh_no;

    protected override void OnCreate()
    {
        cams.Clear();
        foreach (var move in dialogue.CameraTransform) cams.Enqueue(move);
    }

    protected override void OnEnable() => StartRoutine(wait(), nameof(wait));

    /// <summary>Moves the camera to the next viewpoint; nothing when none is left.</summary>
    public void cam_switch()
    {
        if (dialogue.cameraObject is not { } camera || !cams.TryDequeue(out var move)) return;
        CameraShots.Play(camera, move);
    }

    /// <summary>Introduces question <see cref="count"/>, or completes the quiz after the fifth.</summary>
    public IEnumerator wait()
    {
        HideGameplayButtons();
        if (count >= QuestionCount)
        {
            Gameplay_Script_Handler.Live?.level_complete_dailoug(0f);
            yield break;
        }
        Restart(friend1);
        Restart(friend2);
        foreach (var label in answer_texts)
            if (label is not null) label.Value = "";
        At(questions, count)?.SetActive(true);
        yield return Wait.Seconds(WaitOf(0));

        cam_switch();
        HideGameplayButtons();
        yield return Wait.Seconds(WaitOf(1));

        HideGameplayButtons();
        friend1?.SetTrigger(Poses.Write);
        friend2?.SetTrigger(Poses.Write);
        yield return Wait.Seconds(WaitOf(2));

        At(papers, 0)?.SetActive(true);
        At(papers, 1)?.SetActive(true);
        yield return Wait.Seconds(WaitOf(3));

        At(papers, 2)?.SetActive(true);
        At(papers, 3)?.SetActive(true);
        At(papers, 0)?.SetActive(false);
        At(papers, 1)?.SetActive(false);
        right_button_text = Option(answer++);
        left_button_text = Option(answer++);
        if (At(answer_texts, 0) is { } first) first.Value = right_button_text;
        if (At(answer_texts, 1) is { } second) second.Value = left_button_text;
        left_right?.SetActive(true);
    }

    /// <summary>Button handler: the option of answer_texts[0].</summary>
    public void right_button() => Pick(right_button_text);

    /// <summary>Button handler: the option of answer_texts[1].</summary>
    public void left_button() => Pick(left_button_text);

    /// <summary>Whether a pick is taken now: only while the answer buttons show, once per question.</summary>
    public bool CanPick => left_right is { ActiveSelf: true };

    private void Pick(string option)
    {
        if (!CanPick) return;
        cam_switch();
        left_right?.SetActive(false);
        foreach (var paper in papers) paper?.SetActive(false);
        bool isRight = count < right_answers.Length && option == right_answers[count];
        StartRoutine(isRight ? right_answer_wait() : wrong_answer_wait(), isRight ? nameof(right_answer_wait) : nameof(wrong_answer_wait));
    }

    private float WaitOf(int index) => index < waits.Length ? waits[index] : 0f;

    private string Option(int index) => index < answers.Length ? answers[index] : "";

    private static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;

    private static void Restart(Animator? animator)
    {
        if (animator is null) return;
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
    }

    private static void HideGameplayButtons()
    {
        if (Gameplay_Script_Handler.Live is { gameplay_buttons: [{ } first, ..] }) first.SetActive(false);
    }
}
