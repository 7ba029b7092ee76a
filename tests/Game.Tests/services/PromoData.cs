namespace Pawsville.Game.Tests.services;

/// <summary>Remote settings carrying cross-promotion data, for the placement and promotion tests.</summary>
internal static class PromoData
{
    /// <summary>
    /// Remote settings with no app-open ads at start-up, no time between interstitials, both kinds
    /// of cross-promotion on, and one promotion per id (image "http://promo.test/ID.png", package
    /// "com.velmora.ID"). <paramref name="links"/> replaces the image addresses of the interstitial promotions.
    /// </summary>
    public static string Remote(string[] inter, string[]? icons = null, string[]? links = null, bool crossPromo = true)
    {
        string Records(string[] ids, string[]? images) => string.Join(", ",
            ids.Select((id, i) => $$"""{"package": "com.velmora.{{id}}", "ImageLink": "{{images?[i] ?? $"http://promo.test/{id}.png"}}", "id": "{{id}}"}"""));
        return $$"""
            {
              "SDKEnableOpenAds": false, "SDK_adTimerInter": 0,
              "SDKEnableCrossPromo": {{(crossPromo ? "true" : "false")}}, "SDKEnableCrossPromoIcon": true,
              "SDK_CP_Data": {"iconAdsdata": [{{Records(icons ?? [], null)}}], "InterstatialAdsdata": [{{Records(inter, links)}}]}
            }
            """;
    }

    /// <summary>Remote settings whose cross-promotion data is the given text.</summary>
    public static string RemoteWithText(string cpData) =>
        $$"""{"SDKEnableOpenAds": false, "SDK_adTimerInter": 0, "SDKEnableCrossPromo": true, "SDK_CP_Data": {{System.Text.Json.JsonSerializer.Serialize(cpData)}}}""";

    /// <summary>Every promotion image arrives at once.</summary>
    public static void InstantImages(CSUtility hub) => hub.downloadImage = _ => Task.FromResult(HubHost.Picture());
}
