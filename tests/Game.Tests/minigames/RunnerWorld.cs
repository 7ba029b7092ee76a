using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.UI;
using Pawsville.Game.level;
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.Tests.minigames;

/// <summary>
/// A headless runner: a bare level controller with its fail panel and the revive panel (carrying
/// its handler), and a pet with a character mover and its health, bar, thought, food and hit effect.
/// Hurdles are solid boxes tagged "Hurdle" that tests put against the pet.
/// </summary>
internal sealed class RunnerWorld : IDisposable
{
    private readonly bool _ownsHost;

    public RunnerWorld(GameTestHost? host = null)
    {
        _ownsHost = host is null;
        Host = host ?? new GameTestHost();
        Fail = Engine.CreateObject("Fail");
        Fail.SetActive(false);
        Revive = Engine.CreateObject("RevivePanel");
        Reviver = Revive.AddComponent<Revive_Handler>();
        Revive.SetActive(false);
        Gsh = Engine.CreateObject("Controller").AddComponent<Gameplay_Script_Handler>(g => { g.level_fail = Fail; g.Revive_panel = Revive; });

        Pet = Engine.CreateObject("Pet");
        Pet.Tag = "Player";
        Pet.AddComponent<CharacterMover>(m => { m.Radius = 0.3f; m.Height = 0.8f; m.Center = new Vector3(0f, 0.4f, 0f); });
        var canvas = Engine.CreateCanvas("Canvas");
        Bar = Engine.CreateUiObject("HealthBar", canvas).AddComponent<Image>();
        Thought = Engine.CreateObject("FoodThought");
        Foods = Engine.CreateObject("Foods");
        Stars = Engine.CreateObject("Stars");
        Stars.SetActive(false);
        Health = Pet.AddComponent<Health_Handler>(h =>
        {
            h.Health_filler = Bar;
            h.food_thought = Thought;
            h.foods = Foods;
            h.star_particles = Stars;
        });
        Host.Step();
    }

    public GameTestHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public Gameplay_Script_Handler Gsh { get; }
    public SceneObject Fail { get; }
    public SceneObject Revive { get; }
    public Revive_Handler Reviver { get; }
    public SceneObject Pet { get; }
    public Image Bar { get; }
    public SceneObject Thought { get; }
    public SceneObject Foods { get; }
    public SceneObject Stars { get; }
    public Health_Handler Health { get; }

    /// <summary>Hurdles touching the pet, all in the same physics step; they are moved away again after it.</summary>
    public void Hit(int hurdlesAtOnce = 1)
    {
        var hurdles = new List<SceneObject>();
        for (int i = 0; i < hurdlesAtOnce; i++)
        {
            var h = Engine.CreateObject("Hurdle");
            h.Tag = Health_Handler.HurdleTag;
            h.Transform.Position = Pet.Transform.Position + new Vector3(i % 2 == 0 ? 0.38f : -0.38f, 0.3f, 0f);
            h.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.6f, 0.6f));
            hurdles.Add(h);
        }
        Host.StepFrames(2);
        foreach (var h in hurdles) Engine.Destroy(h);
        Host.StepFrames(2);
    }

    public void Dispose()
    {
        if (_ownsHost) Host.Dispose();
    }
}
