namespace Pawsville.Game.content;

/// <summary>The family members a person model can be.</summary>
public enum PersonKind
{
    Mother,
    Father,
    Boy,
    Girl,

    /// <summary>The school's teacher.</summary>
    Teacher,
}
