using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Game.economy;

/// <summary>
/// The locked mode-3 card's video offer: every rewarded video watched to its end counts (the count
/// is saved, so it carries across runs); the third opens mode 3, shows the unlocked dialog and
/// takes the lock off the card. A video closed early counts nothing.
/// </summary>
public class watch_video_three_times : Component
{
    public const int VideosNeeded = 3;

    public SceneObject? mode_dialogue;
    public SceneObject? lock_card;
    public SceneObject? button_mode;
    public Text? count;

    /// <summary>Videos counted on this card since the scene loaded.</summary>
    public int counter;

    protected override void OnEnable() => ShowCount();

    /// <summary>Button handler: asks for a rewarded video; only a watched one counts.</summary>
    public void show_video_Ad() => CSUtility.Instance?.showRewardedVideoAds(RewardedVideoComplete, null);

    /// <summary>Counts one watched video; the third opens mode 3.</summary>
    public void RewardedVideoComplete()
    {
        var store = Engine.Store;
        if (SavedKeys.unlock_mode3.IsOne(store)) return;
        int watched = SavedKeys.video_count.Add(store, 1);
        counter++;
        ShowCount();
        if (watched < VideosNeeded) return;
        SavedKeys.unlock_mode3.Set(store, 1);
        mode_dialogue?.SetActive(true);
        if (button_mode?.GetComponent<Button>() is { } button) button.Interactable = true;
        lock_card?.SetActive(false);
    }

    private void ShowCount()
    {
        if (count is null) return;
        int watched = Math.Min(SavedKeys.video_count.Get(Engine.Store), VideosNeeded);
        count.Value = watched.ToString(CultureInfo.InvariantCulture) + "/" + VideosNeeded.ToString(CultureInfo.InvariantCulture);
    }
}
