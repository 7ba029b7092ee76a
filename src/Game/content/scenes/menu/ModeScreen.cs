using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.frontend;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// Mode selection: five mode cards that drop in from above each time the panel opens. Child 0 of
/// every card is its lock; modes 1 and 5 start open, modes 2, 3 and 4 locked until earned.
/// Modes 1 to 3 open their level lists, mode 4 the dress-up room, mode 5 the bonus games in play.
/// </summary>
public static class ModeScreen
{
    /// <summary>Where a card waits above the screen before it drops in (card-row units).</summary>
    private const float AboveScreen = 900f;

    // The card row is drawn at 0.55 of its size, so the drop-in's resting row (y -50) and the
    // resting columns (-375, 25, 425 for the middle cards) are the row's own units; the row is
    // shifted by the middle card's 25 so the five sit centred.
    private const float RowScale = 0.55f;
    private static readonly float[] Columns = [-775f, -375f, 25f, 425f, 825f];

    private readonly record struct Card(int Mode, string Title, string Detail, string Picture, Vector4 Color, bool Locked, string LockText);

    public static SceneObject Build(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu, SceneObject dressUpRoom)
    {
        var table = LevelTable.Load();
        var screen = Fill(ctx, "Mode_Selections", canvas);
        screen.SetActive(false);

        var band = Rect(ctx, "Title_Band", screen, Top, new(0f, -TitleTop), new(560f, 80f));
        Paint(band, P.Orange, rounded: 43f, shadow: true);
        Caption(ctx, band, "Choose a mode", 46f, P.White, "Title");
        var back = Button(ctx, "Back", screen, "Back", P.Cocoa, BottomLeft, new(24f, 24f), new(170f, 74f), 32f);
        back.OnClick.Add(menu, m => m.backbutton_Modeselection());
        screen.AddComponent<BackKeyTarget>(t => t.press = back);

        var row = Rect(ctx, "Mode_Cards", screen, Top, new(-25f * RowScale, -TitleTop - 90f), new(2000f, 800f));
        row.Transform.LocalScale = new Vector3(RowScale, RowScale, 1f);

        Card[] cards =
        [
            new(1, table.Mode(1)!.Title.English, Levels(table, 1), PictureNames.Heart, P.Berry, false, ""),
            new(2, table.Mode(2)!.Title.English, Levels(table, 2), PictureNames.Bone, P.Sea, true, "Finish level 6"),
            new(3, table.Mode(3)!.Title.English, Levels(table, 3), PictureNames.Swing, P.Leaf, true, ""),
            new(4, "Dress-up", "Hats, glasses and more", PictureNames.Hat, P.Grape, true, "Finish level 4"),
            new(5, "Bonus games", "Word search and scramble", PictureNames.Book, P.Sunny, false, ""),
        ];

        var hintLine = MenuHints.Line(ctx, screen);
        var made = new SceneObject[cards.Length];
        for (int i = 0; i < cards.Length; i++)
            made[i] = BuildCard(ctx, row, cards[i], Columns[i], menu, dressUpRoom, hintLine);

        menu.Mode_Selections = screen;
        menu.mode_button1 = made[0];
        menu.mode_button2 = made[1];
        menu.mode_button3 = made[2];
        menu.mode_button4 = made[3];
        menu.mode_button5 = made[4];

        var cardSound = screen.AddComponent<AudioSource>(a => a.Clip = SoundManagerScene.Clip(ctx.Engine, SoundNames.Sliding));
        var drop = screen.AddComponent<AnimationHandler>(h =>
        {
            h.arenaMod = made[0].GetUiRect();
            h.whirlpoolMod = made[1].GetUiRect();
            h.stuntMod = made[2].GetUiRect();
            h.raceMod = made[3].GetUiRect();
            h.freeMod = made[4].GetUiRect();
            h.modCardsSound = cardSound;
        });
        // Every time the panel opens the cards wait above the screen and drop in.
        screen.AddComponent<EnableEvents>().EnableFunctions.Add(drop, h =>
        {
            foreach (var card in made)
            {
                var rect = card.GetUiRect();
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = AboveScreen };
            }
            h.ModsSelectionAnimation();
        });
        return screen;
    }

    private static float Luminance(Vector4 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;

    private static string Levels(LevelTable table, int mode) => $"{table.LevelCount(mode)} levels";

    /// <summary>What a press on a locked card says.</summary>
    private static string HowToOpen(int mode) => mode switch
    {
        2 => "Finish level 6 of \"A day with the family\" to open it.",
        3 => "The daily bonus opens it, or three videos in a shop.",
        4 => "Finish level 4 of \"A day with the family\" to open it.",
        5 => "It opens two days after you start playing.",
        _ => "",
    };

    private static SceneObject BuildCard(SceneBuildContext ctx, SceneObject row, Card card, float x, Menus_Script_Handler menu, SceneObject dressUpRoom,
        MenuHintLine hintLine)
    {
        var size = new Vector2(360f, 620f);
        var obj = Rect(ctx, $"Mode_{card.Mode}", row, Top, new(x, -50f), size);
        Paint(obj, card.Color, rounded: 60f, shadow: true);

        // Child 0: the lock. Later children draw over it, so it darkens the card behind the face
        // and shows its padlock in the card's free lower part.
        var lockVeil = Fill(ctx, "Lock", obj);
        Paint(lockVeil, P.LockVeil, rounded: 60f);
        var pill = Rect(ctx, "Lock_Pill", lockVeil, Bottom, new(0f, 34f), new(320f, 100f));
        Paint(pill, P.Cocoa, rounded: 50f, shadow: true);
        Icon(ctx, "Padlock", pill, PictureNames.Lock, Left, new(16f, 0f), new(72f, 72f));
        Label(ctx, "Lock_Text", pill, card.LockText, 30f, P.White, Right, new(-14f, 0f), new(220f, 90f));
        lockVeil.SetActive(card.Locked);


        var disc = Rect(ctx, "Disc", obj, Top, new(0f, -36f), new(250f, 250f));
        Paint(disc, P.Lighter(card.Color, 0.7f), rounded: 125f);
        var picture = Icon(ctx, "Picture", disc, card.Picture, Center, Vector2.Zero, new(180f, 180f));
        picture.Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        Label(ctx, "Name", obj, card.Title, 46f, P.White, Top, new(0f, -300f), new(330f, 120f));
        // A pale line reads on the dark and the veiled cards; an open bright yellow card needs a dark one.
        var detailColor = !card.Locked && Luminance(card.Color) > 0.6f ? P.Cocoa : P.Lighter(card.Color, 0.85f);
        Label(ctx, "Detail", obj, card.Detail, 30f, detailColor, Top, new(0f, -420f), new(330f, 60f), bold: false);
        // Mode 2 opens by itself 10 minutes after the first run (mode 5 starts open).
        if (card.Mode == 2 && card.Locked) ModeCardOffers.Badge(ctx, obj, mode5: false);
        if (card.Mode == 3) ModeCardOffers.VideoOffer(ctx, pill, lockVeil, obj);

        var button = obj.AddComponent<Button>(b =>
        {
            b.Interactable = !card.Locked;
            b.DisabledColor = MenuUi.LockedTint;
        });
        obj.AddComponent<LockedHint>(h => { h.lockObject = lockVeil; h.line = hintLine; h.message = HowToOpen(card.Mode); });
        obj.AddComponent<Animator>(a => a.Enabled = card.Mode == 1).AddState("Pulse");
        obj.AddComponent<ButtonPulse>();
        if (card.Mode == 1) obj.AddComponent<DefaultFocus>();
        int mode = card.Mode;
        button.OnClick.Add(menu, m => m.button_sound());
        button.OnClick.Add(menu, m => m.Select_Mode(mode));
        if (mode == 4) button.OnClick.Add(dressUpRoom, r => r.SetActive(true));
        if (mode == 5) button.OnClick.Add(menu, m => m.async_load());
        return obj;
    }
}
