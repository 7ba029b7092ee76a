using System.Collections;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.word_scramble;

/// <summary>
/// The word scramble: the letters of a word as a row of tiles in shuffled order; two taps swap two
/// tiles, and half a second after each swap the row is checked. Each solved word but the last pays
/// coins and brings the next; the last one shows the completion dialog.
/// </summary>
public sealed class WordScramble : Component
{
    public Word[] words = [];
    public SceneObject? complete;
    public CharObject? prefab;
    public UiRect? container;

    /// <summary>Distance between neighbouring tile centres, in interface units.</summary>
    public float space;
    public float lerpSpeed = 5f;
    public List<CharObject> charObjects = new();
    public CharObject? firstSelected;
    public int currentWord;

    public static WordScramble? main;

    /// <summary>The completion routine has started.</summary>
    public bool Completed { get; private set; }

    protected override void OnCreate() => main = this;

    protected override void OnStart() => ShowScramble(currentWord);

    protected override void OnUpdate() => RepositionObject();

    /// <summary>Lays out word <paramref name="index"/> as a row of fresh tiles.</summary>
    public void ShowScramble(int index)
    {
        charObjects.Clear();
        if (container is not null)
            foreach (var child in container.Owner.Children.ToArray()) Engine.Destroy(child);
        if (index > words.Length - 1)
        {
            Engine.Log.Error("index out of range, please enter range between 0-" + (words.Length - 1));
            return;
        }
        if (prefab is null || container is null) return;
        foreach (char c in words[index].GetString(Engine.Random))
        {
            var tile = Engine.Copy(prefab.Owner, container.Owner).GetComponent<CharObject>()!;
            tile.index = charObjects.Count;
            charObjects.Add(tile.Init(c));
        }
        currentWord = index;
    }

    /// <summary>Button handler: lays out a word chosen at random.</summary>
    public void ShowScramble() => ShowScramble(Engine.Random.Next(words.Length));

    /// <summary>A tile became selected: the first of a pair waits, the second swaps with it.</summary>
    public void Select(CharObject charObject)
    {
        if (firstSelected is null)
        {
            firstSelected = charObject;
            return;
        }
        var first = firstSelected;
        Swap(first.index, charObject.index);
        first.Select();
        charObject.Select();
    }

    /// <summary>A tile was deselected.</summary>
    public void UnSelect() => firstSelected = null;

    /// <summary>Exchanges two tiles, draws them over the others while they glide, and checks the row.</summary>
    public void Swap(int indexA, int indexB)
    {
        if (indexA < 0 || indexB < 0 || indexA >= charObjects.Count || indexB >= charObjects.Count) return;
        (charObjects[indexA], charObjects[indexB]) = (charObjects[indexB], charObjects[indexA]);
        charObjects[indexA].Owner.SetAsLastSibling();
        charObjects[indexB].Owner.SetAsLastSibling();
        StartRoutine(CheckWordRoutine());
    }

    /// <summary>Button handler: checks the row now (after the same half second).</summary>
    public void CheckWord() => StartRoutine(CheckWordRoutine());

    /// <summary>Moves every tile a step toward its slot in the row.</summary>
    public void RepositionObject()
    {
        int n = charObjects.Count;
        if (n == 0) return;
        int centre = (n - 1) / 2;
        float t = Math.Clamp(lerpSpeed * Engine.Time.DeltaTime, 0f, 1f);
        for (int i = 0; i < n; i++)
        {
            var tile = charObjects[i];
            var rect = tile.rectTransform ?? tile.Owner.GetUiRect();
            var target = new Vector2((i - centre) * space, 0f);
            rect.AnchoredPosition = Vector2.Lerp(rect.AnchoredPosition, target, t);
            tile.index = i;
        }
    }

    /// <summary>The tiles' letters in row order.</summary>
    public string CurrentRow => string.Concat(charObjects.Select(c => c.character));

    private IEnumerator CheckWordRoutine()
    {
        yield return Wait.Seconds(0.5f);
        if (currentWord >= words.Length || CurrentRow != words[currentWord].word) yield break;
        currentWord++;
        if (currentWord < words.Length)
        {
            coins_handler._instance?.Coins_anim();
            ShowScramble(currentWord);
            yield break;
        }
        CSUtility.Instance?.logSimpleEvent("MiniGame_2_Complete");
        Completed = true;
        yield return Wait.Seconds(1f);
        complete?.SetActive(true);
        yield return Wait.Seconds(1f);
        Engine.Time.TimeScale = 0.001f;
        Gameplay_Script_Handler.Live?.showAds();
    }
}
