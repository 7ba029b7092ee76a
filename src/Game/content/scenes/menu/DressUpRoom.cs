using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.frontend;
using static Pawsville.Game.content.scenes.SceneUi;
using static Pawsville.Game.content.scenes.menu.MenuUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// Mode 4's room in the menu: the pets on their rug behind it, a title and a way back to mode
/// selection. The wardrobe's hat, glasses and accessory lists go into its "Wardrobe" area.
/// </summary>
public static class DressUpRoom
{
    public const string Name = "Dress_Up_Room";
    public const string WardrobeArea = "Wardrobe";

    public static SceneObject Build(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu)
    {
        var room = Fill(ctx, Name, canvas);
        room.SetActive(false);
        var band = Rect(ctx, "Title_Band", room, Top, new(0f, -TitleTop), new(520f, 80f));
        Paint(band, P.Grape, rounded: 43f, shadow: true);
        Caption(ctx, band, "Dress-up", 46f, P.White, "Title");
        var back = Button(ctx, "Back", room, "Back", P.Cocoa, BottomLeft, new(24f, 24f), new(170f, 74f), 32f);
        back.OnClick.Add(menu, m => m.button_sound());
        back.OnClick.Add(room, r => r.SetActive(false));
        back.OnClick.Add(menu, m => m.Mode_Selections?.SetActive(true));
        room.AddComponent<BackKeyTarget>(t => t.press = back);
        Rect(ctx, WardrobeArea, room, Center, new(0f, 40f), new(1000f, 360f)).GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        return room;
    }
}
