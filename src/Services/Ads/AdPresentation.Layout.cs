/*
 * Builds the object tree of one full-screen ad and keeps hold of the nodes whose look changes
 * while it shows. BuildOverlay works from the outside in: the card's width comes from the
 * overlay's width, the creative's from the card's, and the text column takes what is left. The
 * ad's format picks the accent colour, the picture and the words. The countdown and the close
 * button hang on the root instead of the card and share one corner, with the button starting
 * inactive.
 */
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;

namespace Pawsville.Services;

// The overlay of a full-screen ad: a dark backdrop that takes every press, a white card with the
// creative, headline and call to action, the "Ad" badge, and the countdown that turns into a close
// button. Units are the overlay's density-independent units (360 to the screen's height).
public sealed partial class AdPresentation
{
    /// <summary>Name of the close button, for scripts that click it.</summary>
    public const string CloseButtonName = "AdCloseButton";

    /// <summary>
    /// These three are null until BuildOverlay has run, so nothing may touch them earlier.
    /// </summary>
    private SceneObject _closeButton = null!;
    private SceneObject _countdownBadge = null!;
    private Text _countdownText = null!;
    /// <summary>
    /// This and the progress fill are made only when IsRewarded holds; they stay null for other
    /// ads, so code that updates them must check.
    /// </summary>
    private Text? _statusText;
    private Image? _progressFill;

    private SceneObject BuildOverlay(GameEngine engine, SceneObject layer)
    {
        var root = AdUi.Stretch(engine, "FullScreenAd " + Ad.Format, layer);
        AdUi.Fill(root, AdUi.Backdrop, raycast: true);
        var accent = AdUi.Accent(Ad.Format);

        float screenWidth = _sdk.Overlay.WidthDp;
        // On a 16:9 screen the overlay is 640 wide, so the card gets min(560, 550) = 550. Taking
        // off 90 leaves at least 45 on each side, just clear of the corner button, which reaches
        // 14 + 30 = 44 in from the edge. The card's top is 40 below the screen's, so a smaller
        // margin would let them overlap.
        var cardSize = new Vector2(MathF.Min(560f, screenWidth - 90f), 292f);
        var card = AdUi.Node(engine, "Card", root, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -6f), cardSize);
        AdUi.Fill(card, AdUi.CardWhite, 14f, raycast: true, shadow: true);

        var creative = AdUi.Node(engine, "Creative", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(MathF.Min(232f, cardSize.X * 0.42f), cardSize.Y - 24f));
        AdUi.Fill(creative, accent, 10f);
        AdUi.Fill(AdUi.Node(engine, "Picture", creative, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 14f), new Vector2(112f)), Vector4.One, picture: CreativePicture(Ad.Format));
        AdUi.Label(AdUi.Node(engine, "Advertiser", creative, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(200f, 24f)),
            "Sample advertiser", 13f, AdUi.CardWhite, bold: true, TextAlignment.MiddleCenter);

        // For a 550 card the creative is 231 wide, so the column starts at 12 + 231 + 18 = 261 and
        // is 550 - 261 - 16 = 273 wide.
        float left = 12f + creative.GetUiRect().SizeDelta.X + 18f;
        float columnWidth = cardSize.X - left - 16f;
        var (headline, body) = Words(Ad.Format);
        AdUi.Label(Column(engine, card, "Headline", left, 22f, columnWidth, 34f), headline, 24f, AdUi.Ink, bold: true, TextAlignment.UpperLeft);
        AdUi.Label(Column(engine, card, "Body", left, 62f, columnWidth, 60f), body, 13f, AdUi.SoftInk, alignment: TextAlignment.UpperLeft);
        var rating = Column(engine, card, "Rating", left, 116f, columnWidth, 18f);
        // Stars 16 wide at steps of 18 end at 4 * 18 + 16 = 88, leaving a gap of 8 before the
        // score at 96.
        for (int i = 0; i < 5; i++)
            AdUi.Fill(AdUi.Node(engine, "Star", rating, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(i * 18f, 0f), new Vector2(16f)), Vector4.One, picture: PictureNames.StarFilled);
        AdUi.Label(AdUi.Node(engine, "Score", rating, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(120f, 18f)), "4.8 · Free", 12f, AdUi.SoftInk, bold: true);
        AdUi.Label(Column(engine, card, "Unit", left, 146f, columnWidth, 16f), "Test ad · " + Ad.UnitId, 9f, AdUi.FaintInk, alignment: TextAlignment.UpperLeft);

        if (IsRewarded)
        {
            // Placed from the card's bottom edge, unlike the Column boxes: the bar spans 64 to 71
            // and the status 74 to 94, both above the call to action, which ends at 54.
            _statusText = AdUi.Label(AdUi.Node(engine, "RewardStatus", card, Vector2.Zero, Vector2.Zero, new Vector2(left, 74f), new Vector2(columnWidth, 20f)),
                "", 13f, accent, bold: true);
            var track = AdUi.Node(engine, "VideoProgress", card, Vector2.Zero, Vector2.Zero, new Vector2(left, 64f), new Vector2(columnWidth, 7f));
            AdUi.Fill(track, AdUi.TrackGrey, 3.5f);
            _progressFill = AdUi.Fill(AdUi.Stretch(engine, "Fill", track), accent, 3.5f);
            // The fill is stretched over the whole track, and FillAmount decides how much of it is
            // drawn; 0 starts the bar empty.
            _progressFill.FillMethod = FillMethod.Horizontal;
            _progressFill.FillAmount = 0f;
        }

        AdUi.CallToAction(engine, "LearnMore", card, new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(140f, 38f), "Learn more", accent, Click);
        AdUi.AdBadge(engine, root, new Vector2(0f, 1f), new Vector2(14f, -14f), 18f);

        _countdownBadge = AdUi.Node(engine, "AdCountdown", root, Vector2.One, Vector2.One, new Vector2(-14f, -14f), new Vector2(30f));
        AdUi.Fill(_countdownBadge, AdUi.Shade, 15f);
        _countdownText = AdUi.Label(AdUi.Stretch(engine, "Seconds", _countdownBadge), "", 14f, AdUi.CardWhite, bold: true, TextAlignment.MiddleCenter);

        // Same corner, offset and size as the countdown badge, so one can take the other's place
        // without anything moving.
        _closeButton = AdUi.Node(engine, CloseButtonName, root, Vector2.One, Vector2.One, new Vector2(-14f, -14f), new Vector2(30f));
        AdUi.Fill(_closeButton, new Vector4(0.94f, 0.95f, 0.97f, 1f), 15f, raycast: true);
        AdUi.Press(_closeButton, () => Close());
        _closeButton.AddComponent<DefaultFocus>(); // the keys close the ad first
        AdUi.Label(AdUi.Stretch(engine, "X", _closeButton), "X", 15f, AdUi.Ink, bold: true, TextAlignment.MiddleCenter);
        // Inactive from the start, so the ad cannot be closed by this button until it is switched
        // on.
        _closeButton.SetActive(false);
        return root;
    }

    /// <summary>A text box in the card's right column, measured from the card's top.</summary>
    private static SceneObject Column(GameEngine engine, SceneObject card, string name, float left, float fromTop, float width, float height) =>
        AdUi.Node(engine, name, card, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(left, -fromTop), new Vector2(width, height));

    /// <summary>
    /// Formats without an arm of their own, such as Interstitial, fall through to the gift, as they
    /// do to the general text in Words.
    /// </summary>
    private static string CreativePicture(AdFormat format) => format switch
    {
        AdFormat.Rewarded or AdFormat.RewardedInterstitial => PictureNames.Coin,
        AdFormat.AppOpen => PictureNames.Heart,
        _ => PictureNames.Gift,
    };

    private static (string Headline, string Body) Words(AdFormat format) => format switch
    {
        AdFormat.Rewarded => ("Rewarded video", "Watch to the end to earn your reward. Closing early earns nothing."),
        AdFormat.RewardedInterstitial => ("Rewarded break", "Watch to the end to earn your reward, or close the ad to skip it."),
        AdFormat.AppOpen => ("Advertisement", "Shown while the game opens. Close it to carry on playing."),
        _ => ("Advertisement", "A full-screen test ad. It can be closed when the countdown ends."),
    };
}
