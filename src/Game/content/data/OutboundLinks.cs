namespace Pawsville.Game.content.data;

/// <summary>
/// The web addresses the menus open on request: the game's own store page, the privacy policy,
/// two promoted games, the maker's store developer page and social page. Read from "links.json".
/// </summary>
public sealed record OutboundLinks
{
    public const string FileName = "links.json";

    private static readonly Lazy<OutboundLinks> Shared = new(() => ContentLoader.ReadJson<OutboundLinks>(FileName));

    public string StorePage { get; init; } = "";
    public string PrivacyPolicy { get; init; } = "";
    public string PromotedGame { get; init; } = "";
    public string SecondPromotedGame { get; init; } = "";
    public string DeveloperPage { get; init; } = "";
    public string SocialPage { get; init; } = "";

    /// <summary>The game's addresses, read once per process.</summary>
    public static OutboundLinks Load() => Shared.Value;

    /// <summary>Every address, for checks.</summary>
    public IEnumerable<string> All => [StorePage, PrivacyPolicy, PromotedGame, SecondPromotedGame, DeveloperPage, SocialPage];
}
