using Pawsville.Engine.Assets;

namespace Pawsville.Game;

/// <summary>A promotion whose image has arrived: the picture, the promoted game's package and the promotion's id.</summary>
public class CPTexture
{
    private readonly string _storePagePrefix;

    public CPTexture() : this(null, "", "", "") { }

    public CPTexture(Picture? texture, string package, string promotionId, string storePagePrefix)
    {
        mTexture = texture;
        appPackage = package;
        id = promotionId;
        _storePagePrefix = storePagePrefix;
    }

    /// <summary>The downloaded image, registered under its own picture name.</summary>
    public Picture? mTexture;
    public string appPackage;
    public string id;

    /// <summary>The promoted game's store page: the store-page prefix followed by the package (escaped, so the data cannot change the address's shape).</summary>
    public string getLink() => _storePagePrefix + Uri.EscapeDataString(appPackage);
}
