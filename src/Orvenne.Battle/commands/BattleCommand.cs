namespace Orvenne.Battle;

/// <summary>
/// A party member's battle command. The values are the command numbers the battle stores and remembers
/// (the semi-auto memory of variable 1156 + character id, the command record's kind column, the next
/// phase table <c>GDAT.btl_pha_tbl</c>) and the command key of number n is key index n + 1.
/// </summary>
public enum BattleCommand
{
    Attack = 0,
    Magic = 1,
    Skill = 2,
    Item = 3,
    Defend = 4,
    Escape = 5,
    Auto = 6,
    /// <summary>Repeats the member's remembered command.</summary>
    SemiAuto = 7,
    /// <summary>Cycles the game speed; no action of its own.</summary>
    Speed = 8,
}
