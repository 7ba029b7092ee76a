using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Game.content.data;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.household;

namespace Pawsville.Game.content.levels.household;

/// <summary>
/// What the household activity scenes are made of: a staged set with its own camera (the player
/// stands and watches while it is on), its own interface layer under the gameplay panels, a hint
/// card, a progress bar and a big hold button.
/// </summary>
internal static class ActivityKit
{
    /// <summary>Stage cameras draw over the player's camera and under cutscenes.</summary>
    public const float StageCameraDepth = 4f;

    /// <summary>
    /// An inactive staged set under the level, seen through its own camera at <paramref name="cameraAt"/>
    /// looking along <paramref name="cameraAngles"/>; the gameplay buttons and the pad stay away while it is on.
    /// </summary>
    public static SceneObject Stage(LevelSite site, string name, Vector3 cameraAt, Vector3 cameraAngles, float fieldOfView = 45f)
    {
        var stage = site.Create(name);
        stage.AddComponent<StoryBeat>();
        var cam = site.Create("StageCamera", stage);
        cam.Transform.Position = cameraAt;
        cam.Transform.EulerAngles = cameraAngles;
        cam.AddComponent<Camera>(c => { c.Depth = StageCameraDepth; c.FieldOfView = fieldOfView; c.FarClip = 200f; });
        stage.SetActive(false);
        return stage;
    }

    /// <summary>An interface layer under <paramref name="parent"/>, drawn below the gameplay panels (so the end panels cover it).</summary>
    public static SceneObject Canvas(GameplayUi ui, SceneObject parent, string name = "ActivityCanvas")
    {
        var canvas = ui.Canvas(name, GameplayScene.CanvasOrder - 1);
        canvas.SetParent(parent, keepWorldPose: false);
        return canvas;
    }

    /// <summary>Seconds after a stage opens before its hint card shows, once the task dialog has slid away from the same place.</summary>
    public const float HintDelay = 4.5f;

    /// <summary>
    /// A card at the top of the screen (where the task dialog shows, under the banner strip) with an
    /// icon and one line telling the player what to do; it shows <see cref="HintDelay"/> seconds after
    /// <paramref name="stage"/> is switched on.
    /// </summary>
    public static Text Hint(GameplayUi ui, SceneObject canvas, SceneObject stage, LocalizedText text, string icon, float width = 760f, float delay = HintDelay, float offsetX = 0f)
    {
        var card = ui.Panel("HintCard", canvas, GameplayUi.Top, new Vector2(offsetX, -118f), new Vector2(width, 110f));
        card.SetActive(false);
        stage.AddComponent<SwitchOnAfter>(s => { s.Target = card; s.Seconds = delay; });
        ui.Icon("HintIcon", card, icon, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(80f, 80f));
        return ui.Label("HintText", card, text, 36f, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(width - 130f, 88f), bold: true,
            alignment: TextAlignment.MiddleLeft);
    }

    /// <summary>A progress bar (a slider the player cannot move) at the bottom of the screen, with an icon at its left.</summary>
    public static SceneObject ProgressBar(GameplayUi ui, SceneObject canvas, string name, string icon, Vector4 color)
    {
        var row = ui.Panel(name + "Row", canvas, GameplayUi.Bottom, new Vector2(-80f, 40f), new Vector2(680f, 100f));
        row.GetComponent<Image>()!.RaycastTarget = false;
        ui.Icon("Icon", row, icon, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(76f, 76f));
        var bar = ui.Box(name, row, new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(550f, 46f));
        SceneUi.Paint(bar, GameplayUi.Cream, rounded: 22f, shadow: true).RaycastTarget = false;
        var fillArea = ui.Fill("Fill_Area", bar, 5f);
        var fill = ui.Fill("Fill", fillArea);
        SceneUi.Paint(fill, color, rounded: 17f).RaycastTarget = false;
        bar.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.GetUiRect();
            s.Interactable = false;
        });
        return bar;
    }

    /// <summary>
    /// A big round button at the bottom right that acts while held: <paramref name="setVal"/> gets 1
    /// when it is pressed and 0 when it is let go.
    /// </summary>
    public static SceneObject HoldButton(Pawsville.Engine.Scenes.SceneBuildContext ctx, GameplayUi ui, SceneObject canvas, string name, LocalizedText label, string icon, Vector4 color, Action<int> setVal)
    {
        var face = SceneUi.ButtonFace(ctx, name, canvas, color, GameplayUi.BottomRight, new Vector2(-60f, 60f), new Vector2(230f, 230f), 0.3f);
        var button = face.Owner;
        ui.Icon("Icon", button, icon, GameplayUi.Center, new Vector2(0f, 28f), new Vector2(110f, 110f));
        ui.Label("Label", button, label, 30f, GameplayUi.Bottom, new Vector2(0f, 26f), new Vector2(200f, 50f), GameplayUi.White, bold: true);
        button.AddComponent<HoldButton>(h =>
        {
            h.Pressed.Add(() => setVal(1));
            h.Released.Add(() => setVal(0));
        });
        button.AddComponent<HoldButtonLook>(l => l.Face = face);
        return button;
    }

    /// <summary>The picture of a kit item as a flat sprite lying on (or standing by) a surface.</summary>
    public static SceneObject Sprite(SceneObject parent, string name, string picture, Vector3 at, Vector2 size, Vector3 angles, int order = 0)
    {
        var obj = parent.Engine.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = angles;
        obj.AddComponent<SpriteRenderer>(s => { s.PictureName = picture; s.Size = size; s.SortOrder = order; });
        return obj;
    }
}
