using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.economy;
using Pawsville.Game.frontend;
using Pawsville.Game.minigames.word_search;

namespace Pawsville.Game.content.wordgames;

/// <summary>
/// The pieces both word games share: the coin counter with its burst, and the end dialogs (well
/// done, time's up) whose buttons load a scene by build number. The dialogs sit on the left half,
/// clear of the big banner that shows at the bottom right once a game has ended.
/// </summary>
internal static class WordGameDialogs
{
    private static readonly Vector2 PanelAnchor = new(0f, 0.5f);

    /// <summary>A coin chip whose first child is the balance text, with the coin burst the counter switches on.</summary>
    public static SceneObject CoinChip(GameplayUi ui, SceneObject parent, Vector2 anchor, Vector2 position, float width = 210f)
    {
        var chip = ui.Panel("CoinChip", parent, anchor, position, new Vector2(width, 76f));
        ui.Label("Coins", chip, "", 36f, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(width - 80f, 60f), bold: true,
            alignment: TextAlignment.MiddleRight);
        ui.Icon("CoinIcon", chip, PictureNames.Coin, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(58f, 58f));
        var burst = ui.Box("CoinBurst", chip, new Vector2(0f, 0.5f), new Vector2(39f, 0f), new Vector2(10f, 10f));
        for (int i = 0; i < 8; i++) ui.Icon("Coin" + i, burst, PictureNames.Coin, SceneUiCenter, Vector2.Zero, new Vector2(44f, 44f));
        burst.AddComponent<ParticleBurst>(p => { p.distance = 90f; p.duration = 0.7f; });
        burst.AddComponent<CoinBurstOnEnable>();
        burst.SetActive(false);
        chip.AddComponent<coins_handler>(c => c.coins_Anim = burst);
        return chip;
    }

    private static readonly Vector2 SceneUiCenter = new(0.5f, 0.5f);

    /// <summary>The dialog shown when the game is won: stars, the coins earned and two buttons.</summary>
    public static SceneObject Completed(GameplayUi ui, SceneObject canvas, string name, WordGameTexts texts, string subtitle, int coins,
        SceneButtons buttons)
    {
        var root = Modal(ui, canvas, name, new Vector2(600f, 520f), out var panel);
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 124f : 98f;
            ui.Icon("Star" + (i + 1), panel, PictureNames.StarFilled, GameplayUi.Top, new Vector2((i - 1) * 124f, i == 1 ? 46f : 24f), new Vector2(size, size));
        }
        ui.Label("Title", panel, texts["well_done"], 58f, GameplayUi.Top, new Vector2(0f, -96f), new Vector2(540f, 70f), GameplayUi.Green, bold: true);
        ui.Label("Subtitle", panel, subtitle, 34f, GameplayUi.Top, new Vector2(0f, -166f), new Vector2(540f, 50f));
        ui.Icon("CoinIcon", panel, PictureNames.Coin, GameplayUi.Top, new Vector2(-64f, -218f), new Vector2(72f, 72f));
        ui.Label("Reward", panel, "+" + coins, 48f, GameplayUi.Top, new Vector2(46f, -220f), new Vector2(160f, 66f), GameplayUi.Orange, bold: true);
        AddButtons(ui, panel, texts, buttons);
        return root;
    }

    /// <summary>The dialog shown when the countdown runs out.</summary>
    public static SceneObject TimeUp(GameplayUi ui, SceneObject canvas, string name, WordGameTexts texts, SceneButtons buttons)
    {
        var root = Modal(ui, canvas, name, new Vector2(600f, 520f), out var panel);
        ui.Icon("Clock", panel, PictureNames.Clock, GameplayUi.Top, new Vector2(0f, 50f), new Vector2(130f, 130f));
        ui.Label("Title", panel, texts["times_up"], 58f, GameplayUi.Top, new Vector2(0f, -92f), new Vector2(540f, 70f), GameplayUi.Red, bold: true);
        ui.Label("Subtitle", panel, texts["so_close"], 34f, GameplayUi.Top, new Vector2(0f, -164f), new Vector2(540f, 50f));
        AddButtons(ui, panel, texts, buttons);
        return root;
    }

    private static void AddButtons(GameplayUi ui, SceneObject panel, WordGameTexts texts, SceneButtons buttons)
    {
        var next = ui.Button("NextGameButton", panel, buttons.PrimaryLabel, GameplayUi.Green, GameplayUi.Bottom, new Vector2(0f, 118f), new Vector2(420f, 96f),
            fontSize: 42f);
        AddReload(next, buttons.PrimaryScene);
        var home = ui.Button("HomeButton", panel, texts["home"], GameplayUi.Blue, GameplayUi.Bottom, new Vector2(0f, 24f), new Vector2(260f, 80f), fontSize: 34f);
        AddReload(home, buttons.HomeScene);
    }

    private static void AddReload(SceneObject button, int buildIndex)
    {
        var reload = button.AddComponent<ReloadScene>(r => r.index = buildIndex);
        button.GetComponent<Button>()!.OnClick.Add(reload, r => r.Reload_Scene());
    }

    private static SceneObject Modal(GameplayUi ui, SceneObject canvas, string name, Vector2 size, out SceneObject panel)
    {
        var root = ui.Backdrop(name, canvas, GameplayUi.Dim);
        panel = ui.Panel("Panel", root, PanelAnchor, new Vector2(64f, -40f), size);
        root.SetActive(false);
        return root;
    }
}

