using Pawsville.Engine.Scenes;

namespace Pawsville.Game.content;

/// <summary>The game's build list: every scene it can load, in build-number order ("Startup" is 0).</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string MainMenu = "Main_Menu";
    public const string Gameplay = "Gameplay";
    public const string Environment = "Dova_Env";

    /// <summary>Adds the game's scenes to a build list.</summary>
    public static void Register(BuildList list)
    {
        list.Add(Startup, StartupScene.Build);
        list.Add(MainMenu, scenes.MainMenuScene.Build);
        list.Add(Gameplay, scenes.GameplayScene.Build);
        list.Add(Environment, scenes.TownScene.Build);
        list.Add(ShowroomScene.Name, ShowroomScene.Build);
    }
}
