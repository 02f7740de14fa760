namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/party/stats/gameSystem.StatLayers.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public const int HP_CAP_ORVEN1 = 9999, HP_CAP_ORVEN2 = 99999, STAT_CAP_ORVEN1 = 999, STAT_CAP_ORVEN2 = 9999;
    public const int CUR_HP_VAR = 555, CUR_HP_HIGH_VAR = 1276, CUR_MP_VAR = 571;
    public const int BREAK_GAUGE_VAR = 988, BREAK_STOCK_VAR = 1100;
}
