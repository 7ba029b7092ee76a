using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using static Pawsville.Game.content.scenes.SceneUi;
using P = Pawsville.Game.content.scenes.menu.MenuPalette;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>What a locked mode card offers besides its lock: the countdown badge (modes 2 and 5) and the video offer (mode 3).</summary>
public static class ModeCardOffers
{
    /// <summary>A "UNLOCKS IN hh:mm:ss" badge over the card's face.</summary>
    public static DayUnlock Badge(SceneBuildContext ctx, SceneObject card, bool mode5)
    {
        // A tag over the card's top edge, clear of its picture.
        var badge = Rect(ctx, "Unlock_Badge", card, Top, new(0f, 60f), new(330f, 96f));
        Paint(badge, P.Sunny, rounded: 40f, shadow: true);
        var text = Label(ctx, "Badge_Timer", badge, "UNLOCKS IN\n00:00:00", 34f, P.Cocoa, Center, Vector2.Zero, new(320f, 92f));
        text.Owner.GetUiRect().Pivot = Center;
        return badge.AddComponent<DayUnlock>(d => { d.mode5 = mode5; d.timerText = text; });
    }

    /// <summary>The lock pill of the mode-3 card becomes a "Watch a video" button with the videos counted out of three.</summary>
    public static watch_video_three_times VideoOffer(SceneBuildContext ctx, SceneObject pill, SceneObject lockVeil, SceneObject card)
    {
        var button = pill.AddComponent<Button>(b => b.PressedColor = new Vector4(0.85f, 0.85f, 0.85f, 1f));
        Label(ctx, "Caption", pill, "Watch a video", 28f, P.White, Right, new(-14f, 20f), new(220f, 44f), shrink: true);
        var count = Label(ctx, "Video_Count", pill, "0/3", 36f, P.Sunny, Right, new(-14f, -22f), new(220f, 50f));
        var watch = pill.AddComponent<watch_video_three_times>(w =>
        {
            w.lock_card = lockVeil;
            w.button_mode = card;
            w.count = count;
        });
        button.OnClick.Add(watch, w => w.show_video_Ad());
        return watch;
    }
}
