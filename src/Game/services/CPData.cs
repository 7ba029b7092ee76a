namespace Pawsville.Game;

/// <summary>One promotion of the cross-promotion data: the promoted game's store package, its image address and a short id for analytics.</summary>
public class CPData
{
    public string package = "";
    public string ImageLink = "";
    public string id = "";
}
