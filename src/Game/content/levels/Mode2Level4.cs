using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.courses;
using Pawsville.Game.level;
using Pawsville.Game.minigames.pet_runner;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Obstacle run", on the back-yard course: the puppy runs east from the start arch to the finish
/// against two minutes, past rows of hurdles and through a zone where hurdles sweep across
/// the lane. Each hurdle hit costs health; a hungry puppy sees food bowls on its line and eats to get
/// strength back. At no health the revive offer comes up.
/// </summary>
public static class Mode2Level4
{
    public static readonly LocalizedText Halfway = GameTexts.Get("m2l4.halfway");
    public static readonly LocalizedText NearlyThere = GameTexts.Get("m2l4.nearly_there");
    public static readonly LocalizedText Help = GameTexts.Get("m2l4.help");

    public const float Seconds = 120f;

    public static readonly Vector3 Spawn = new(ObstacleCourse.StartX - 1.5f, 0f, ObstacleCourse.MidZ);
    public static readonly float[] Checkpoints = [31f, 43.5f];

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 90f);
        var model = LevelKit.Model(site, player, Halfway, NearlyThere);
        var world = site.Create("World");
        ObstacleCourse.Build(site, world);
        var foods = site.Create("Foods", world);
        foreach (var spot in ObstacleCourse.FoodSpots) RunnerKit.FoodBowl(site, foods, spot);
        foods.SetActive(false);

        var (ui, canvas) = PetPlayHud.Canvas(site);
        var bar = RunnerKit.HealthBar(ui, canvas);
        var clock = RunnerKit.TimeChip(ui, canvas, "02:00");
        var help = PetPlayHud.HelpLine(ui, canvas, "RunHelp", Help);
        RunnerKit.Health(player, bar, foods);

        // Play begins: the clock starts, the help flashes and the first gate lights up.
        var run = site.Create("Run");
        run.AddComponent<TimeScript>(t => { t.TimerVal = Seconds; t.mm_ss = true; t.TimerText = clock; });
        run.AddComponent<Hint>(h => h.hint = help);
        var gateSize = new Vector3(2f, 2f, 2f * ObstacleCourse.HalfWidth);
        var finish = LevelKit.RouteTrigger(site, "Trigger_Finish", new Vector3(ObstacleCourse.FinishX, 0f, ObstacleCourse.MidZ), gateSize, active: false, h =>
        {
            h.isFinal = true;
            h.wait1 = 0.2f;
            h.wait2 = 0.3f;
        });
        var second = LevelKit.RouteTrigger(site, "Trigger_Gate2", new Vector3(Checkpoints[1], 0f, ObstacleCourse.MidZ), gateSize, active: false,
            h => { h.next_trigger = finish.Owner; h.wait1 = 0.1f; h.wait2 = 0.2f; });
        var first = LevelKit.RouteTrigger(site, "Trigger_Gate1", new Vector3(Checkpoints[0], 0f, ObstacleCourse.MidZ), gateSize, active: true,
            h => { h.next_trigger = second.Owner; h.wait1 = 0.1f; h.wait2 = 0.2f; });
        first.Owner.SetParent(run, keepWorldPose: true);
        run.SetActive(false);
        model.destination = run;

        model.cutscene = IntroShot.Create(site, new Vector3(ObstacleCourse.FinishX + 4f, 5f, ObstacleCourse.MidZ - 6f), new Vector3(24f, 300f, 0f),
            new Vector3(ObstacleCourse.StartX - 5f, 2.6f, ObstacleCourse.MidZ - 1.5f), new Vector3(14f, 80f, 0f), 4.5f);
        model.cutScene_duration = 4.5f;
        return model;
    }
}
