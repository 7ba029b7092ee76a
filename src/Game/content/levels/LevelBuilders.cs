namespace Pawsville.Game.content.levels;

/// <summary>Picks the builder of each level: the written missions of mode 1, and a walk to a marked place for the rest.</summary>
public static class LevelBuilders
{
    public static void Build(LevelSite site)
    {
        switch (site.Mode, site.Number)
        {
            case (1, 1):
                Mode1Level1.Build(site);
                break;
            case (1, 2):
                Mode1Level2.Build(site);
                break;
            case (1, 3):
                Mode1Level3.Build(site);
                break;
            default:
                MarkedPlaceLevel.Build(site);
                break;
        }
    }
}
