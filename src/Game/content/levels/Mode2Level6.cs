using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.courses;
using Pawsville.Game.frontend;
using Pawsville.Game.level;
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "City run", on market day: the puppy starts at the east end of the street and runs west along the
/// market, past the crowd and the shoppers walking up and down, against the clock. Three stalls hold
/// out a treat as it passes; the task counter opens the way to the park gate once all three are taken.
/// </summary>
public static class Mode2Level6
{
    public static readonly LocalizedText TwoMore = GameTexts.Get("m2l6.two_more");
    public static readonly LocalizedText OneMore = GameTexts.Get("m2l6.one_more");
    public static readonly LocalizedText ToThePark = GameTexts.Get("m2l6.to_the_park");
    public static readonly LocalizedText Help = GameTexts.Get("m2l6.help");

    public const float Seconds = 150f;

    public static readonly Vector3 Spawn = new(MarketStreet.StartX, 0f, MarketStreet.RunZ);

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 270f);
        var model = LevelKit.Model(site, player, TwoMore, OneMore, ToThePark);
        var world = site.Create("World");
        MarketStreet.Build(site, world);
        MarketStreet.Crowd(site, world);

        var (ui, canvas) = PetPlayHud.Canvas(site);
        var clock = RunnerKit.TimeChip(ui, canvas, "02:30");
        var clockChip = clock.Owner.Parent!;
        clockChip.GetUiRect().AnchoredPosition += new Vector2(0f, PetPlayHud.ChipRow);
        clockChip.SetActive(false);
        PetPlayHud.Chip(ui, canvas, "TreatsChip", PictureNames.Bone, 1, "0 / " + MarketStreet.TreatStalls.Length, out var treats);
        var help = PetPlayHud.HelpLine(ui, canvas, "RunHelp", Help);

        // Play begins: the clock and its chip, the help and the three treats.
        var run = site.Create("Run");
        run.AddComponent<TimeScript_cat>(t => { t.TimerVal = Seconds; t.mm_ss = true; t.TimerText = clock; t.Timer_obj = clockChip; });
        run.AddComponent<Hint>(h => h.hint = help);

        var gate = LevelKit.RouteTrigger(site, "Trigger_ParkGate", new Vector3(MarketStreet.EndX, 0f, MarketStreet.RunZ), new Vector3(2f, 2f, 4f), active: false, h =>
        {
            h.isFinal = true;
            h.wait1 = 0.2f;
            h.wait2 = 0.3f;
        });
        var counter = run.AddComponent<TaskCounter>(t =>
        {
            t.taskToOn = MarketStreet.TreatStalls.Length;
            t.OtherFunctions.Add(() => gate.Owner.SetActive(true));
        });
        counter.EnableFunctions.Add(() => treats.Value = "0 / " + counter.taskToOn);
        foreach (int stall in MarketStreet.TreatStalls) Treat(site, run, stall, counter, treats);

        run.SetActive(false);
        model.destination = run;
        model.cutscene = IntroShot.Create(site, new Vector3(8f, 6f, 19f), new Vector3(22f, 60f, 0f),
            new Vector3(MarketStreet.StartX + 4.5f, 2.4f, MarketStreet.RunZ - 0.5f), new Vector3(12f, 270f, 0f), 4.5f);
        model.cutScene_duration = 4.5f;
        return model;
    }

    /// <summary>A treat held out over the way at a stall: running through takes it, and it is counted a second later.</summary>
    private static void Treat(LevelSite site, SceneObject run, int stall, TaskCounter counter, Text shown)
    {
        float x = MarketStreet.StallX[stall];
        var taken = site.Create("TreatTaken_" + stall, run);
        taken.AddComponent<EnableEvents>(e => e.EnableFunctions.Add(() => counter.Task_Count(1)));
        taken.SetActive(false);
        var trigger = LevelKit.RouteTrigger(site, "Trigger_Treat_" + stall, new Vector3(x, 0f, MarketStreet.RunZ + 0.8f), new Vector3(1.6f, 2f, 4.4f), active: true, h =>
        {
            h.object_on = taken;
            h.wait1 = 0.1f;
            h.wait2 = 1.4f;
        });
        trigger.Owner.SetParent(run, keepWorldPose: true);
        var bone = ModelKit.Joint(trigger.Owner, "Treat", new Vector3(0f, 1.1f, 0f));
        ModelKit.Part(bone, "Shaft", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.12f, 0.45f, 0.12f), ModelColors.Cream, turn: new Vector3(0f, 0f, 90f));
        foreach (float bx in new[] { -0.22f, 0.22f })
            ModelKit.Part(bone, "Knob", PrimitiveShape.Sphere, new Vector3(bx, 0f, 0f), new Vector3(0.18f), ModelColors.Cream);
        bone.AddComponent<Bobbing>();
        trigger.Owner.AddComponent<TreatCount>(c => { c.Counter = counter; c.Shown = shown; });
    }
}
