using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.Routines;
using Pawsville.Engine.Tweens;
using Pawsville.Engine.UI;

namespace Pawsville.Game.economy;

/// <summary>
/// An item panel inside a level: each card is bought with coins (coins fly from the balance to the
/// card), or every card at once with a rewarded video. When all are bought the panel closes and the
/// level's follow-up actions run. Child 0 of each card is its price overlay; a bought card ignores presses.
/// </summary>
public class Inventory_Script : Component
{
    public SceneObject?[] total_items = [];

    /// <summary>Optional marks shown on a card once it is bought, same order as the cards.</summary>
    public SceneObject?[] bought_marks = [];
    public int[] Price = [];
    public int Count;

    /// <summary>Makes one flying coin under the given parent (the pool is filled from it at creation).</summary>
    public Func<SceneObject, SceneObject>? Coins_anim_template;
    public UiRect? mainCoinsPosition;
    public int max_Coins = 12;
    public Queue<SceneObject> coinsQueue = new();
    public float minAnimDuration = 0.5f;
    public float maxAnimDuration = 1f;
    public Ease easeType = Ease.InOutQuad;
    public SceneObject? not_enough_coins;
    public SceneObject? no_ad_available;
    public SceneEvent OtherFunctions = new();

    private bool[] _bought = [];
    private bool _completing;

    /// <summary>Whether card <paramref name="id"/> is bought.</summary>
    public bool IsBought(int id) => id >= 0 && id < _bought.Length && _bought[id];

    protected override void OnCreate()
    {
        _bought = new bool[total_items.Length];
        if (Coins_anim_template is null) return;
        for (int i = 0; i < max_Coins; i++)
        {
            var coin = Coins_anim_template(Owner);
            coin.SetActive(false);
            coinsQueue.Enqueue(coin);
        }
    }

    /// <summary>Button handler of card <paramref name="id"/>.</summary>
    public void Buy_item(int id)
    {
        if (_completing || id < 0 || id >= total_items.Length || id >= Price.Length || _bought[id]) return;
        var store = Engine.Store;
        if (SavedKeys.total_coins.Get(store) < Price[id])
        {
            not_enough_coins?.SetActive(true);
            return;
        }
        _bought[id] = true;
        SetOverlay(id, false);
        SavedKeys.total_coins.Add(store, -Price[id]);
        if (mainCoinsPosition is not null && total_items[id] is { } card)
            Animate(mainCoinsPosition.CanvasPosition, card.GetUiRect().CanvasPosition, id + 3);
        else
            coins_handler._instance?.Update_coins();
        Count++;
        if (Count >= total_items.Length) Complete(2f);
    }

    /// <summary>Button handler: every card for one rewarded video.</summary>
    public void UnlockItemsOnVideo()
    {
        if (_completing) return;
        if (CSUtility.Instance is not { } hub || !hub.isRewardedVideoAdAvailable())
        {
            no_ad_available?.SetActive(true);
            return;
        }
        hub.showRewardedVideoAds(RewardedVideoComplete, () => no_ad_available?.SetActive(true));
    }

    /// <summary>Reward of the video: every card is unlocked; no coins change.</summary>
    public void RewardedVideoComplete()
    {
        if (_completing) return;
        for (int i = 0; i < total_items.Length; i++)
        {
            _bought[i] = true;
            SetOverlay(i, false);
        }
        Complete(1.5f);
    }

    /// <summary>Button handler: runs the follow-up actions.</summary>
    public void CallOtherFunctions() => OtherFunctions.Invoke();

    /// <summary>Sends <paramref name="amount"/> idle coins from one canvas point to another; coins in flight are not reused.</summary>
    public void Animate(Vector2 fromPos, Vector2 toPos, int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            if (!coinsQueue.TryDequeue(out var coin)) break;
            var rect = coin.GetUiRect();
            coin.SetActive(true);
            rect.CanvasPosition = toPos;
            var end = rect.AnchoredPosition;
            rect.CanvasPosition = fromPos;
            float duration = minAnimDuration + (float)Engine.Random.NextDouble() * Math.Max(0f, maxAnimDuration - minAnimDuration);
            rect.KillTweens();
            rect.AnchorMoveTo(end, duration).SetEase(easeType).SetIgnoreTimeScale().OnComplete(() =>
            {
                coin.SetActive(false);
                coinsQueue.Enqueue(coin);
            });
        }
        coins_handler._instance?.Update_coins();
    }

    private void Complete(float delay)
    {
        _completing = true;
        StartRoutine(CloseAfter(delay), nameof(CloseAfter));
    }

    private IEnumerator<object?> CloseAfter(float delay)
    {
        yield return Wait.UnscaledSeconds(delay);
        Owner.SetActive(false);
        OtherFunctions.Invoke();
    }

    private void SetOverlay(int id, bool on)
    {
        if (total_items[id] is { ChildCount: > 0 } card) card.GetChild(0).SetActive(on);
        if (id < bought_marks.Length) bought_marks[id]?.SetActive(!on);
    }
}
