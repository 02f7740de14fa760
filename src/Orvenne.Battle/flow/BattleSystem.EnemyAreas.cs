namespace Orvenne.Battle;

// The enemy side's twelve cells: which enemy stands in each (255 none).
public sealed partial class BattleSystem
{
    /// <summary>Every cell of both cell tables becomes free.</summary>
    public void BtlEmyAreaDataDeleteAll()
    {
        Array.Fill(area_emy_idx_tbl, unchecked((sbyte)255));
        Array.Fill(area_emy_idx_tbl_sub, unchecked((sbyte)255));
    }
}
