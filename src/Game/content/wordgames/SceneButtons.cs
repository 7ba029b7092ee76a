namespace Pawsville.Game.content.wordgames;

/// <summary>Where the end dialogs' buttons lead: the first one (labelled by mode) and home.</summary>
internal readonly record struct SceneButtons(string PrimaryLabel, int PrimaryScene, int HomeScene);
