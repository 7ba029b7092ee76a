/*
 * Builds a hidden screen holding a paper note and wires up its typing, the reveal of its button
 * and the press that ends it. The caller keeps the returned object and switches it on to start the
 * note. While it is on, RevealWhen keeps the button hidden and checks typing.IsDone at each update
 * until the button may show. A press closes the screen and hands control to onNext.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.typed_text;

namespace Pawsville.Game.content.levels.school;

/// <summary>
/// A note on paper that types itself out when shown, with the typing sound, and a button that
/// appears once the note is typed. Starts switched off; the button runs <paramref name="onNext"/>.
/// </summary>
public static class TypedNoteKit
{
    public const float LetterSeconds = 0.04f;

    public static SceneObject Build(LevelSite site, SceneObject canvas, string name, string title, string note, string buttonName, string buttonLabel, Action onNext)
    {
        var ctx = site.Context;
        var ui = new GameplayUi(ctx);
        var screen = SchoolUi.Screen(ui, name, canvas);
        // At 440 high the sheet fits the 450 that BelowTaskLine is worked out for; a taller one
        // could slide under the task dialog.
        var paper = SchoolUi.Paper(ui, "Note", screen, GameplayUi.Center, new Vector2(0f, SchoolUi.BelowTaskLine), new Vector2(860f, 440f));
        ui.Label("Title", paper, title, 46f, GameplayUi.Top, new Vector2(0f, -26f), new Vector2(640f, 60f), GameplayUi.Orange, bold: true);
        ui.Icon("Heart", paper, PictureNames.Heart, GameplayUi.TopRight, new Vector2(-40f, -20f), new Vector2(70f, 70f));
        var text = ui.Label("Text", paper, "", 38f, GameplayUi.Center, new Vector2(0f, 16f), new Vector2(740f, 210f), bold: true,
            alignment: TextAlignment.UpperLeft);
        text.Overflow = TextOverflow.Overflow;
        var typing = text.Owner.AddComponent<string_type>(s =>
        {
            s.text = note;
            s.wait = LetterSeconds;
            s.audio_source = text.Owner.AddComponent<AudioSource>(a => a.Clip = SoundManagerScene.Clip(ctx.Engine, SoundNames.Typing));
        });
        var next = ui.Button(buttonName, paper, buttonLabel, GameplayUi.Green, GameplayUi.Bottom, new Vector2(0f, 24f), new Vector2(320f, 90f), fontSize: 40f);
        next.GetComponent<Button>()!.OnClick.Add(() =>
        {
            // The screen goes off before onNext runs, so a callback that shows this same screen
            // again is not undone.
            screen.SetActive(false);
            onNext();
        });
        screen.AddComponent<RevealWhen>(r => { r.Target = next; r.Ready = () => typing.IsDone; });
        screen.SetActive(false);
        return screen;
    }
}
