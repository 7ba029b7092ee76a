/*
 * Checks the sample remote settings shipped with the content against the code that reads them. The
 * sample's keys are compared with the hub's own list, its promotion data is parsed with the
 * engine's JsonReader, and each image link is resolved by a started hub.
 */
using System.Text.Json;
using Pawsville.Engine.Platform;
using Pawsville.Game.content;

namespace Pawsville.Game.Tests.services;

public class RemoteConfigSampleTests
{
    [Fact]
    public void The_sample_carries_every_remote_key_and_promotions_whose_images_are_files_of_the_content()
    {
        var sample = JsonDocument.Parse(ContentLoader.ReadText("remote-config-sample.json")).RootElement;
        // Both sides are sorted, so key order is free, but a missing, extra or repeated key fails.
        Assert.Equal(CSUtility.RemoteSettingKeys.Order(), sample.EnumerateObject().Select(p => p.Name).Order());

        var data = new JsonReader().Read<CrossPomotoinData>(sample.GetProperty("SDK_CP_Data").GetRawText());
        Assert.True(data.Success, data.Error);
        var promotions = data.Value.iconAdsdata!.Concat(data.Value.InterstatialAdsdata!).ToList();
        Assert.Equal((3, 2), (data.Value.iconAdsdata!.Length, data.Value.InterstatialAdsdata!.Length));

        using var h = new HubHost();
        h.Start();
        foreach (var p in promotions)
        {
            Assert.StartsWith("com.velmora.", p!.package);
            var address = h.Hub.ResolvePromoAddress(p.ImageLink, out var problem);
            Assert.True(address is not null, problem);
            // The closing slash keeps a sibling folder whose name merely begins with "promo" from
            // matching.
            Assert.StartsWith(new Uri(Path.Combine(h.Hub.ContentFolder, "promo")).AbsoluteUri + "/", address);
        }
    }
}
