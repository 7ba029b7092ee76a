using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>
/// A headless world for trigger tests: a bare level controller (complete and fail panels, a door
/// button with its image and handler), a player capsule tagged "Player" that tests place by hand,
/// and helpers for trigger volumes.
/// </summary>
internal sealed class TriggerWorld : IDisposable
{
    public TriggerWorld()
    {
        Host = new GameTestHost();

        var canvas = Engine.CreateCanvas("Canvas");
        DoorButton = Engine.CreateUiObject("DoorButton", canvas);
        DoorButton.AddComponent<Image>();
        var opening = DoorButton.AddComponent<DoorsOpening>();
        DoorButton.AddComponent<Button>().OnClick.Add(opening, o => o.open_door());
        DoorButton.SetActive(false);

        Complete = Engine.CreateObject("Complete");
        Complete.SetActive(false);
        Fail = Engine.CreateObject("Fail");
        Fail.SetActive(false);
        Controls = Engine.CreateObject("Controls");
        var controller = Engine.CreateObject("Controller");
        controller.AddComponent<Gameplay_Script_Handler>(g =>
        {
            g.doorButton = DoorButton;
            g.level_complete = Complete;
            g.level_fail = Fail;
            g.thirdPersonControl = Controls;
        });

        Player = Engine.CreateObject("Player");
        Player.Tag = "Player";
        Player.Transform.Position = Far;
        Player.AddComponent<CharacterMover>(m =>
        {
            m.Radius = 0.3f;
            m.Height = 1f;
            m.Center = new Vector3(0f, 0.5f, 0f);
        });
        Host.Step();
    }

    /// <summary>A spot well away from every volume the tests build.</summary>
    public static readonly Vector3 Far = new(50f, 0f, 50f);

    public GameTestHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public SceneObject DoorButton { get; }
    public SceneObject Complete { get; }
    public SceneObject Fail { get; }
    public SceneObject Controls { get; }
    public SceneObject Player { get; }

    /// <summary>Puts the player somewhere and runs frames so the physics steps see it there.</summary>
    public void PlacePlayer(Vector3 position, int frames = 3)
    {
        Player.Transform.Position = position;
        Host.StepFrames(frames);
    }

    /// <summary>An object with a trigger box, for components that react to entries.</summary>
    public SceneObject Volume(string name, Vector3 center, Vector3 size, string tag = "Untagged")
    {
        var o = Engine.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
        });
        return o;
    }

    public void Dispose() => Host.Dispose();
}
