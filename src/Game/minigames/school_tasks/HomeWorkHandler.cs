using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.school_tasks;

/// <summary>
/// The homework sheet: three questions, each with a right and a wrong picture button. A pressed
/// button is marked with its picture; the right one also makes its pair's wrong button inert. The OK
/// button shows after the first answer and hands the sheet in.
/// </summary>
public sealed class HomeWorkHandler : Component
{
    public const float CompleteDelay = 2f;

    /// <summary>Pair k belongs to question k.</summary>
    public Button?[] RightButtons = [], WrongButtons = [];

    /// <summary>The pictures that mark a chosen button.</summary>
    public string?[] RightTexture = [], WrongTextures = [];

    public SceneObject? Ok_Button;
    public SceneObject? mStudyCanvas;

    /// <summary>
    /// Optional: when it has actions, handing the sheet in runs them instead of completing the level,
    /// so a level can go on to its next activity.
    /// </summary>
    public SceneEvent OnCompleted = new();

    private bool _handedIn;

    /// <summary>Button handler of the six answers: 0 to 2 the right answers, 3 to 5 the wrong ones.</summary>
    public void CompareAnswer(int value)
    {
        Engine.Log.Info("value =" + value);
        if (value is >= 3 and <= 5)
        {
            Mark(At(WrongButtons, value - 3), At(WrongTextures, value - 3));
            Engine.Log.Info("wrong value =" + value);
        }
        else if (value is >= 0 and <= 2)
        {
            Mark(At(RightButtons, value), At(RightTexture, value));
            if (At(WrongButtons, value) is { } wrong) wrong.Interactable = false;
        }
        Ok_Button?.SetActive(true);
    }

    /// <summary>Button handler of the OK button.</summary>
    public void Complete_Pressed()
    {
        if (_handedIn) return;
        _handedIn = true;
        if (OnCompleted.Count > 0) OnCompleted.Invoke();
        else Gameplay_Script_Handler.Live?.level_complete_dailoug(CompleteDelay);
        mStudyCanvas?.SetActive(false);
    }

    private static void Mark(Button? button, string? picture)
    {
        if (button?.TargetGraphic is Image image) image.PictureName = picture;
        else if (button?.GetComponent<Image>() is { } own) own.PictureName = picture;
    }

    private static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;
}
