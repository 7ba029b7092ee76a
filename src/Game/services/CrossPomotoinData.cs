namespace Pawsville.Game;

/// <summary>The cross-promotion data of the remote setting "SDK_CP_Data": promotions shown as icons and as full-screen interstitials.</summary>
public class CrossPomotoinData
{
    public CPData?[]? iconAdsdata = [];
    public CPData?[]? InterstatialAdsdata = [];
}
