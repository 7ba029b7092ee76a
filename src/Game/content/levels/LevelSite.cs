using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Game.content.data;

namespace Pawsville.Game.content.levels;

/// <summary>Where a level is built: the scene being built, the level's own object, its mode and number, and its table entry.</summary>
public sealed record LevelSite(SceneBuildContext Context, SceneObject Root, int Mode, int Number, LevelEntry Entry)
{
    public SceneObject Create(string name, SceneObject? parent = null) => Context.CreateObject(name, parent ?? Root);
}
