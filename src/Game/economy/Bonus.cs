using Pawsville.Engine.UI;

namespace Pawsville.Game.economy;

/// <summary>One day of the daily bonus: its reward and its button.</summary>
public sealed class Bonus
{
    public BonusType bonusType;

    /// <summary>The coin amount of a coin day.</summary>
    public int integer;

    public Button? bonusButton;
}
