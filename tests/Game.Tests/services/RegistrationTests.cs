/*
 * Checks how CSUtility.Instance gets its hub and how long it keeps it. The tests start the game
 * through HubHost, some with a changed scene or a second hub, and compare the static Instance with
 * the hub objects and the scene that owns them. The registered hub lives in the engine's
 * keep-alive scene, which is why it outlasts the switch to the main menu.
 */
using Pawsville.Game.content;

namespace Pawsville.Game.Tests.services;

public class RegistrationTests
{
    [Fact]
    public void The_hub_registers_itself_and_survives_the_scene_change()
    {
        using var h = new HubHost("""{"SDKEnableOpenAds": false}""");
        h.Start();
        var hub = h.Hub;
        Assert.True(h.Host.StepUntil(() => h.ActiveScene == "Main_Menu", 2));
        h.Host.Advance(1);

        Assert.Same(hub, CSUtility.Instance);
        Assert.False(hub.IsDestroyed);
        Assert.Same(h.Host.Engine.Scenes.KeepAliveScene, hub.Owner.Scene);
        Assert.Equal(("Startup", "Main_Menu"), (hub.SplashSceneName, hub.MainMenuSceneName));
    }

    [Fact]
    public void A_read_before_the_hubs_creation_registers_it_and_its_creation_then_checks_nothing()
    {
        using var h = new HubHost();
        InstanceReader? reader = null;
        // Replaces HubHost's start-up scene before Start builds it. The reader is created ahead of
        // the hub, so its OnCreate reads Instance first, and that read alone has to find and
        // register the hub.
        h.Host.Engine.Scenes.BuildList.Replace(GameScenes.Startup, ctx =>
        {
            reader = ctx.CreateObject("reader").AddComponent<InstanceReader>();
            StartupScene.Build(ctx);
        });
        h.Start();
        h.Host.Advance(1);

        Assert.NotNull(reader!.Seen);
        Assert.Same(reader.Seen, CSUtility.Instance);
        Assert.Same(h.Host.Engine.Scenes.KeepAliveScene, reader.Seen.Owner.Scene);
        Assert.Equal(1, h.Services.Platform.ChecksAsked); // only the start-up run's check
    }

    [Fact]
    public void A_later_hub_is_neither_registered_nor_removed()
    {
        using var h = new HubHost();
        h.Start();
        var first = h.Hub;
        var second = h.Host.Engine.CreateObject("second hub").AddComponent<CSUtility>();
        h.Host.Step();

        Assert.Same(first, CSUtility.Instance);
        Assert.False(second.IsDestroyed);
        Assert.NotSame(h.Host.Engine.Scenes.KeepAliveScene, second.Owner.Scene);
    }

    [Fact]
    public void Reset_clears_the_registered_hub_and_test_mode()
    {
        using var h = new HubHost();
        h.Start();
        CSUtility.EnableTestMode = true;
        Assert.NotNull(CSUtility.Instance);

        CSUtility.ResetStatics();
        // Clearing the static is not enough for a null Instance, because a read can register a hub
        // that still exists; the hub's object is destroyed too, and a frame is stepped before the
        // read.
        h.Host.Engine.Destroy(h.Host.Engine.Scenes.KeepAliveScene.RootObjects[0]);
        h.Host.Step();

        Assert.Null(CSUtility.Instance);
        Assert.False(CSUtility.EnableTestMode);
    }
}
