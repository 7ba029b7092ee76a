namespace Pawsville.Game.economy;

/// <summary>What claiming a day of the daily bonus gives.</summary>
public enum BonusType
{
    Coins = 0,
    Unlock_Dog_Training = 1,
    Unlock_Surprise_Gift = 2,
    Unlock_Two_Cats = 3,
    Unlock_Park_Construction = 4,
    Unlock_AllCats = 5,
}
