namespace Orvenne;

// What a defeated enemy adds to the results, until the reward rules are written: no rate bonuses,
// no drops, no knock-out counting; skill points by the enemy's level; a box opens without a prize.
public partial class gameSystem
{
    /// <summary>Counts the knock-out of an enemy of its kind.</summary>
    public void BtlEmyKnockOutTypeCounterAdd(GameLib app, int idx) { }

    /// <summary>The experience bonus in percent of the slot's enemy.</summary>
    public int BtlEmyExpRateGet(GameLib app, int idx) => 0;

    /// <summary>The gold bonus in percent of the slot's enemy.</summary>
    public int BtlEmyGoldRateGet(GameLib app, int idx) => 0;

    /// <summary>Skill points of a defeated enemy: level / 10 + 1.</summary>
    public int BtlEmySpGet(GameLib app, int idx) => (uint)idx < BTL_SLOT_MAX ? app.btl_chr_lv[idx] / 10 + 1 : 0;

    /// <summary>Rolls the drops of a defeated enemy.</summary>
    public void BtlEmyDropItemSet(GameLib app, int idx) { }

    /// <summary>Opens a treasure-box enemy.</summary>
    public void BtlEmyHakoOpen(GameLib app, int idx) { }
}
