/*
 * Builds the whole level-selection screen for one mode and wires it to its handlers. Build lays
 * out the title, objective and grid, then makes the pages, fills them through BuildCard and joins
 * neighbouring pages through BuildPageButtons. The tick and ribbon arrays are shared: Build sizes
 * them, BuildCard fills one slot per level, and LevelTileBadges receives them afterwards. The
 * screen starts hidden, and it is handed over both through a field of the menu and as the return
 * value.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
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
/// One mode's level list, built from the level table: a card per level (child 1 of each is its
/// lock), six to a page with page buttons when a mode has more, the newest level's objective and
/// a watch-to-unlock button.
/// </summary>
public static class LevelScreen
{
    /// <summary>
    /// Three columns make this two rows. The grid height and the row formula in BuildCard both
    /// assume two, so a third row would sit at (0.5 - 2) * 185 = -277.5, below the grid's lower
    /// edge at -185.
    /// </summary>
    public const int CardsPerPage = 6;
    private const int Columns = 3;
    private static readonly Vector2 CardSize = new(250f, 165f);
    /// <summary>
    /// Distance between card centres, not the gap between cards: with 250 x 165 cards it leaves 40
    /// units between columns and 20 between rows.
    /// </summary>
    private static readonly Vector2 Spacing = new(290f, 185f);

    /// <summary>
    /// Indexed by mode number minus one and wrapped by the remainder, so mode 4 would take the
    /// first colour again. Mode numbers must start at 1, because 0 would give index -1.
    /// </summary>
    private static readonly Vector4[] ModeColors = [P.Berry, P.Sea, P.Leaf];

    public static SceneObject Build(SceneBuildContext ctx, SceneObject canvas, Menus_Script_Handler menu, ModeEntry mode)
    {
        var color = ModeColors[(mode.Number - 1) % ModeColors.Length];
        var screen = Fill(ctx, $"Level_Selection_Mode{mode.Number}", canvas);
        screen.SetActive(false);
        // The list has its own sky, so the 3D pets behind the menu do not show through locked cards.
        Paint(screen, P.White, picture: PictureNames.Sky);

        var band = Rect(ctx, "Title_Band", screen, Top, new(0f, -TitleTop), new(640f, 80f));
        Paint(band, color, rounded: 43f, shadow: true);
        Caption(ctx, band, mode.Title.English, 42f, P.White, "Title", inset: 20f);
        var back = Button(ctx, "Back", screen, "Back", P.Cocoa, BottomLeft, new(24f, 24f), new(170f, 74f), 32f);
        back.OnClick.Add(menu, m => m.backButton_levelselection());
        screen.AddComponent<BackKeyTarget>(t => t.press = back);

        var objective = Rect(ctx, "Objective", screen, Top, new(0f, -TitleTop - 86f), new(820f, 66f));
        Paint(objective, new Vector4(1f, 1f, 1f, 0.92f), rounded: 37f, shadow: true);
        var objectiveTag = Rect(ctx, "Objective_Tag", objective, Left, new(8f, 0f), new(140f, 52f));
        Paint(objectiveTag, P.Orange, rounded: 28f);
        Caption(ctx, objectiveTag, "Goal", 26f, P.White);
        var objectiveText = Label(ctx, "Objective_Text", objective, "", 24f, P.Cocoa, Right, new(-20f, 0f), new(640f, 62f),
            bold: false, alignment: TextAlignment.MiddleLeft);

        // The grid is 870 x 370 units. Its pivot is put in the middle so that the offset moves its
        // centre, which is what the card positions are measured from.
        var grid = Rect(ctx, "Levels", screen, Center, new(0f, -82f), new(Spacing.X * Columns, Spacing.Y * 2));
        grid.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);

        var handler = screen.AddComponent<Level_Selection_Handler>();
        // Made before the cards, because each card's LockedHint keeps a reference to this one
        // shared line.
        var hintLine = MenuHints.Line(ctx, screen);
        var ticks = new SceneObject?[mode.LevelCount];
        var ribbons = new SceneObject?[mode.LevelCount];
        var cards = new SceneObject[mode.LevelCount];
        // Division rounded up: 6 levels give 11 / 6 = 1 page, 7 give 12 / 6 = 2, and no levels
        // give no pages.
        int pageCount = (mode.LevelCount + CardsPerPage - 1) / CardsPerPage;
        var pages = new SceneObject[pageCount];
        for (int p = 0; p < pageCount; p++)
        {
            pages[p] = Fill(ctx, $"Page_{p + 1}", grid);
            // Only the first page starts visible; the page buttons switch the others on and off.
            pages[p].SetActive(p == 0);
        }
        // The list index picks both the page and the place on it: index 7 goes to page 1 (the
        // second), slot 1.
        for (int i = 0; i < mode.LevelCount; i++)
            cards[i] = BuildCard(ctx, pages[i / CardsPerPage], mode.Levels[i], i % CardsPerPage, color, handler, hintLine, ticks, ribbons);
        int modeNumber = mode.Number;
        screen.AddComponent<LevelTileBadges>(b => { b.mode = modeNumber; b.ticks = ticks; b.ribbons = ribbons; });
        // Runs once all the pages exist, since each button captures the neighbouring page it leads
        // to.
        for (int p = 0; p < pageCount; p++)
            BuildPageButtons(ctx, pages, p, handler, menu);

        var unlock = Button(ctx, "Unlock_Next_Level", screen, "Watch to unlock next", P.Grape, BottomRight, new(-24f, 16f), new(340f, 72f), 26f, PictureNames.Badge);
        unlock.OnClick.Add(handler, h => h.showRewardedAd());

        // The cards and the objectives below are both in the order of mode.Levels, so one index
        // fits both arrays; keep them in step when changing either.
        handler.levels = cards;
        handler.levelParent = grid;
        handler.objective_text_field = objectiveText;
        handler.Objectives = mode.Levels.Select(l => l.Objective.English).ToArray();
        handler.allLevelsDoneText = "You finished every level! Play any of them again.";

        // The menu has one field per mode for modes 1 to 3. A screen for any other number is
        // reachable only through the return value.
        switch (mode.Number)
        {
            case 1: menu.level_selection_Mode1 = screen; break;
            case 2: menu.level_selection_Mode2 = screen; break;
            case 3: menu.level_selection_Mode3 = screen; break;
        }
        return screen;
    }

    private static SceneObject BuildCard(SceneBuildContext ctx, SceneObject page, LevelEntry level, int slot, Vector4 color, Level_Selection_Handler handler,
        MenuHintLine hintLine, SceneObject?[] ticks, SceneObject?[] ribbons)
    {
        // The badge slot comes from the level's own number, while the position on the page comes
        // from the list index. Numbers must therefore run from 1 to LevelCount without repeats, or
        // slots would be overwritten or fall outside the arrays.
        int slotIndex = level.Number - 1;
        int column = slot % Columns, rowIndex = slot / Columns;
        // Offsets from the page centre: columns 0, 1 and 2 land at x = -290, 0 and 290, and rows 0
        // and 1 at y = 92.5 and -92.5. Slot 4 is column 1, row 1, so (0, -92.5).
        var at = new Vector2((column - (Columns - 1) / 2f) * Spacing.X, (0.5f - rowIndex) * Spacing.Y);
        var card = Centered(ctx, $"Level_{level.Number}", page, at, CardSize);
        Paint(card, color, rounded: 40f, shadow: true);

        // Child 0: the face; child 1: the lock over it, an opaque slate face of its own with the padlock
        // where the number was and the name still readable; then the tick of a level played through and
        // the ribbon of the next one to play.
        var face = Fill(ctx, "Face", card);
        Label(ctx, "Number", face, level.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), 72f, P.White,
            Top, new(0f, -8f), new(220f, 100f));
        Label(ctx, "Name", face, level.Title.English, 24f, P.White, Bottom, new(0f, 12f), new(236f, 50f), shrink: true);
        var lockVeil = Fill(ctx, "Lock", card);
        Paint(lockVeil, P.LockedTile, rounded: 40f);
        Icon(ctx, "Padlock", lockVeil, PictureNames.Lock, Top, new(0f, -14f), new(84f, 84f));
        Label(ctx, "Name", lockVeil, level.Title.English, 24f, P.White, Bottom, new(0f, 12f), new(236f, 50f), shrink: true);
        card.AddComponent<LockedHint>(h =>
        {
            h.lockObject = lockVeil;
            h.line = hintLine;
            // Level 1 has no level before it to finish, so its hint offers only the video.
            h.message = level.Number > 1
                ? $"Finish level {level.Number - 1} first, or watch a video to open it."
                : "Watch a video to open it.";
        });
        var tick = Rect(ctx, "Done", card, TopRight, new(10f, 10f), new(56f, 56f));
        Paint(tick, P.Leaf, rounded: 28f, shadow: true);
        Icon(ctx, "Tick", tick, PictureNames.Tick, Center, Vector2.Zero, new(40f, 40f)).Owner.GetUiRect().Pivot = new Vector2(0.5f, 0.5f);
        tick.SetActive(false);
        var ribbon = Rect(ctx, "Next", card, Top, new(0f, 18f), new(120f, 40f));
        Paint(ribbon, P.Sunny, rounded: 20f, shadow: true);
        Caption(ctx, ribbon, "Play!", 24f, P.Cocoa);
        ribbon.SetActive(false);
        ticks[slotIndex] = tick;
        ribbons[slotIndex] = ribbon;

        // The button starts unpressable, showing the locked tint, until Interactable is switched
        // on.
        var button = card.AddComponent<Button>(b =>
        {
            b.Interactable = false;
            b.DisabledColor = MenuUi.LockedTint;
        });
        card.AddComponent<Animator>(a => a.Enabled = false).AddState("Pulse");
        card.AddComponent<ButtonPulse>();
        int number = level.Number;
        button.OnClick.Add(handler, h => h.PlayLevel(number));
        return card;
    }

    /// <summary>
    /// Adds the arrows of page p. They are children of that page, so they vanish with it, and the
    /// first page gets no left arrow and the last no right one.
    /// </summary>
    private static void BuildPageButtons(SceneBuildContext ctx, SceneObject[] pages, int p, Level_Selection_Handler handler, Menus_Script_Handler menu)
    {
        var page = pages[p];
        if (p + 1 < pages.Length)
        {
            var next = pages[p + 1];
            var right = Button(ctx, "Next_Page", page, ">", P.Orange, Right, new(80f, 0f), new(96f, 96f), 52f);
            right.OnClick.Add(handler, h => h.right_button());
            // This page is hidden before the menu is given the next one, so the two do not
            // overlap; the left arrow keeps the same order.
            right.OnClick.Add(page, o => o.SetActive(false));
            right.OnClick.Add(menu, m => m.right_clicked(next));
        }
        if (p > 0)
        {
            var previous = pages[p - 1];
            var left = Button(ctx, "Previous_Page", page, "<", P.Orange, Left, new(-80f, 0f), new(96f, 96f), 52f);
            left.OnClick.Add(handler, h => h.left_button());
            left.OnClick.Add(page, o => o.SetActive(false));
            left.OnClick.Add(menu, m => m.left_clicked(previous));
        }
    }
}
