using System.Numerics;

namespace Pawsville.Game.content.levels;

/// <summary>
/// One line of a cutscene conversation as a level writes it: who speaks (a text id of the speaker's
/// name), what they say (a text id in the four languages), and where the dialogue camera goes for it.
/// </summary>
public sealed record StoryLine(string SpeakerId, string TextId, Vector3 CameraAt, Vector3 LookAt, float Seconds = 1.6f);
