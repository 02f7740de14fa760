namespace Orvenne.Battle;

// The chances, in percent, that an encounter group takes on one of the special enemies: a treasure box, a rock,
// a metal enemy, a gold enemy.
public sealed partial class BattleSystem
{
    /// <summary>Chance in percent of a treasure box in an encounter: 15 + the party's effect 67.</summary>
    public int BtlEmyHakoRandomGet() => 15 + ctx.soubi_kouka_chk(-1, 67, 0, -1);

    /// <summary>Chance in percent of a rock: 15 + the party's effect 68 (taken as 16-bit).</summary>
    public int BtlEmyIwaRandomGet() => 15 + BtlMath.Wrap16(ctx.soubi_kouka_chk(-1, 68, 0, -1));

    /// <summary>Chance in percent of a metal enemy.</summary>
    public int BtlEmyMetalRandomGet() => 10;

    /// <summary>Chance in percent of a gold enemy.</summary>
    public int BtlEmyGoldRandomGet() => 10;
}
