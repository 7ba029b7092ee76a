using Pawsville.Engine.Scenes;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;

namespace Pawsville.Game.content.scenes;

/// <summary>
/// Builds the "Gameplay" scene: the scene camera, the level parents of modes 1 to 3 (one child per
/// level of the level table, plus the unused child 0; only the chosen level is built), the gameplay canvas with every shared panel,
/// and the level controller wired to all of them.
/// </summary>
public static class GameplayScene
{
    /// <summary>Sort order of the gameplay canvas; a level's own on-screen controls sit below it.</summary>
    public const int CanvasOrder = 10;

    public static void Build(SceneBuildContext ctx)
    {
        var engine = ctx.Engine;
        var table = LevelTable.Load();
        int mode = SavedKeys.mode.Get(engine.Store);
        int level = SavedKeys.Selected_level_Mode.For(mode).Get(engine.Store);
        var chosen = table.Mode(mode)?.Level(level);

        var gsh = new Gameplay_Script_Handler { storePageUrl = OutboundLinks.Load().StorePage };
        gsh.scene_cam = GameplayWorld.Build(ctx);
        GameplayLevels.Build(ctx, gsh, table, mode, level);

        var ui = new GameplayUi(ctx);
        var canvas = ui.Canvas("Canvas_Gameplay", CanvasOrder);
        GameplayHud.Build(ui, canvas, gsh, engine);
        GameplayPanels.Build(ui, canvas, gsh, chosen);
        StreetTalkLines.Fill(gsh);
        wordgames.BonusGames.Build(ctx, ui, gsh);
        presentation.SceneTexts.Localize(canvas);

        // Last, so that every panel and level object exists when the controller is created.
        ctx.CreateObject("Gameplay_Script_Handler").AddComponent(gsh);
    }
}
