using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;
using Pawsville.Game.minigames.launcher;

namespace Pawsville.Game.content.wordgames;

/// <summary>
/// The bonus games of the gameplay scene: the word search and word scramble roots (off until
/// opened), the launcher that alternates between them, the bonus button in the gameplay buttons,
/// and, in mode 5, the start that opens the next game once the loading screen is over.
/// </summary>
internal static class BonusGames
{
    /// <summary>Sort order of the word games' canvases: over the gameplay canvas.</summary>
    public const int CanvasOrder = 20;

    public static MiniGames_Prefs Build(SceneBuildContext ctx, GameplayUi ui, Gameplay_Script_Handler gsh)
    {
        var store = ctx.Engine.Store;
        int mode = SavedKeys.mode.Get(store);
        var texts = new WordGameTexts(SavedKeys.lang.Get(store));
        var lang = SavedKeys.lang.Get(store);
        var builds = ctx.Engine.Scenes.BuildList;
        var buttons = new SceneButtons(
            mode == BonusModeStart.BonusMode ? texts["next_game"] : texts["play_on"],
            builds.IndexOf(GameScenes.Gameplay),
            builds.IndexOf(GameScenes.MainMenu));

        var search = WordSearchPanel.Build(ctx, ui, texts, WordGameData.Boards(lang), buttons);
        var lists = WordGameData.ReadLists;
        var scramble = WordScramblePanel.Build(ctx, ui, texts, WordGameData.Lists(),
            lists.Lists.Select(l => l.Category.For(lang)).ToArray(), buttons);

        var launcherObj = ctx.CreateObject("MiniGames_Prefs");
        var launcher = launcherObj.AddComponent<MiniGames_Prefs>(l =>
        {
            l.word_match = search;
            l.Scramble = scramble;
        });
        launcherObj.AddComponent<BonusModeStart>(b => b.launcher = launcher);
        AddBonusButton(ui, gsh, launcher, texts);
        return launcher;
    }

    /// <summary>The bonus button under the pause button, in the group of gameplay buttons that mini-games hide.</summary>
    private static void AddBonusButton(GameplayUi ui, Gameplay_Script_Handler gsh, MiniGames_Prefs launcher, WordGameTexts texts)
    {
        if (gsh.gameplay_buttons.Length == 0 || gsh.gameplay_buttons[0] is not { } group) return;
        var button = ui.Button("BonusButton", group, "", GameplayUi.Purple, GameplayUi.TopRight, new Vector2(-24f, -146f), new Vector2(104f, 104f),
            launcher.Play_bonus);
        ui.Icon("Gift", button, PictureNames.Gift, GameplayUi.Center, new Vector2(0f, 10f), new Vector2(66f, 66f));
        ui.Label("Label", button, texts["bonus"], 22f, GameplayUi.Bottom, new Vector2(0f, 4f), new Vector2(96f, 28f), GameplayUi.White, bold: true);
    }
}
