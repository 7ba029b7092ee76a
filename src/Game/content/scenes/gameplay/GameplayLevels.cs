using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels;
using Pawsville.Game.level;

namespace Pawsville.Game.content.scenes.gameplay;

/// <summary>
/// The level parents of modes 1 to 3: for a mode of N levels, N + 1 inactive children, child k being
/// level k (child 0 is never chosen). Only the chosen level of the chosen mode is built; its siblings
/// stay empty. The controller switches on the chosen one.
/// </summary>
internal static class GameplayLevels
{
    public static void Build(SceneBuildContext ctx, Gameplay_Script_Handler gsh, LevelTable table, int mode, int level)
    {
        gsh.totalLevels_Parent_mode1 = Parent(ctx, table, 1, mode == 1 ? level : -1);
        gsh.totalLevels_Parent_mode2 = Parent(ctx, table, 2, mode == 2 ? level : -1);
        gsh.totalLevels_Parent_mode3 = Parent(ctx, table, 3, mode == 3 ? level : -1);
    }

    private static SceneObject Parent(SceneBuildContext ctx, LevelTable table, int mode, int chosen)
    {
        var parent = ctx.CreateObject("Levels_Mode" + mode);
        ctx.CreateObject("Level_0", parent).SetActive(false);
        var entry = table.Mode(mode);
        for (int k = 1; k <= (entry?.LevelCount ?? 0); k++)
        {
            var level = ctx.CreateObject("Level_" + k, parent);
            level.SetActive(false);
            if (k == chosen) LevelBuilders.Build(new LevelSite(ctx, level, mode, k, entry!.Level(k)!));
        }
        return parent;
    }
}
