using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.presentation;

namespace Pawsville.Game;

/// <summary>
/// A cross-promotion icon in a menu. Each icon that is switched on shows the next icon promotion,
/// cycling through the list the hub has downloaded; a tap opens the promoted game's store page.
/// Without data (or with icons disabled) the icon switches itself off. It pulses while shown (a scale tween).
/// </summary>
public class IconAds : Component
{
    /// <summary>The icon list read last from the hub.</summary>
    public static List<CPTexture>? mList;

    /// <summary>The icon promotion the next icon shows, shared by all icons.</summary>
    public static int cpIconIndex;

    /// <summary>Shows the promotion.</summary>
    public Image? CPImage;

    /// <summary>The promotion this icon shows.</summary>
    public CPTexture? mData;

    protected override void OnEnable()
    {
        var hub = CSUtility.Instance;
        if (hub is null || !hub.EnableCrossPromoIcon)
        {
            hub?.log("Icon cross-promotion is disabled.");
            Owner.SetActive(false);
            return;
        }
        mList = hub.getIconCPData();
        mData = new CPTexture();
        if (mList is null)
        {
            hub.log("CP Icon Data is Null. Returning");
            Owner.SetActive(false);
            return;
        }
        if (cpIconIndex < 0 || cpIconIndex >= mList.Count) cpIconIndex = 0;
        mData = mList[cpIconIndex];
        if (mData.mTexture is null)
        {
            hub.log("Cannot Show CP. Texture is Null.");
            return;
        }
        if (CPImage is not null) CPImage.PictureName = mData.mTexture.Name;
        hub.logSimpleEvent("CP_Icon_" + mData.id + "_Shown");
        cpIconIndex++;
        ScalePulse.Start(ScalePulse.On(Owner, InstallButtonAnimation.Largest, InstallButtonAnimation.Smallest, InstallButtonAnimation.Seconds));
    }

    /// <summary>Button handler of the icon: logs the click, and opens the promoted game's store page when it has a package.</summary>
    public void onAdClicked()
    {
        if (mData is null) return;
        CSUtility.Instance?.logSimpleEvent("CP_Icon_" + mData.id + "_Clicked");
        if (mData.appPackage.Length > 0) Engine.Platform.Urls.Open(mData.getLink());
    }

    protected override void OnDisable()
    {
        if (ScalePulse.Find(Owner) is { } pulse) ScalePulse.Stop(pulse);
    }
}
