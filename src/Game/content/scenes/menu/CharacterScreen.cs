/*
 * Builds the pets screen as a hidden layer that fills the menu canvas: a title band, a note card
 * and two buttons. Build returns the layer still switched off, so the caller has to show it.
 * Neither button hides or swaps screens itself; each only calls the menu handler, which decides
 * what comes next. The pets themselves are not made here, and the layout leaves the bottom of the
 * screen open for them.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Game.frontend;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>The pets screen: the pets stand on their rug behind it; confirm goes on to mode selection.</summary>
public static class CharacterScreen
{
    public static SceneObject Build(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu)
    {
        var screen = Fill(ctx, "Character_Selection_Screen", canvas);
        screen.SetActive(false);

        var band = Rect(ctx, "Title_Band", screen, Top, new(0f, -TitleTop), new(560f, 80f));
        Paint(band, P.Sea, rounded: 43f, shadow: true);
        Caption(ctx, band, "Meet your pets", 44f, P.White, "Title");

        var note = Centered(ctx, "Note", screen, new(0f, 90f), new(760f, 190f));
        Paint(note, new Vector4(1f, 1f, 1f, 0.9f), rounded: 48f, shadow: true);
        Label(ctx, "Puppy", note, "You play the puppy!", 40f, P.DeepOrange, Top, new(0f, -22f), new(700f, 60f));
        Label(ctx, "Kittens", note, "The two kittens join the family\nwith your daily bonuses.", 28f, P.Cocoa, Bottom, new(0f, 22f), new(700f, 90f), bold: false);

        // The pets stand along the bottom of the screen; the buttons keep to the sides.
        var go = Button(ctx, "Lets_Go", screen, "Let's go!", P.Orange, Right, new(-40f, -60f), new(330f, 100f), 40f, PictureNames.Tick);
        go.OnClick.Add(menu, m => m.Select_Dog());
        var back = Button(ctx, "Back", screen, "Back", P.Cocoa, BottomLeft, new(24f, 24f), new(170f, 74f), 32f);
        back.OnClick.Add(menu, m => m.backButton_Dogselection());
        // The back key is given the Back button itself, so a key press takes the same route as a
        // click, and a change to the button's handler covers both.
        screen.AddComponent<BackKeyTarget>(t => t.press = back);
        return screen;
    }
}
