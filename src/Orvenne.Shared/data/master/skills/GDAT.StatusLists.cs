namespace Orvenne.GDATA;

// Status effects the battle shows and the automatic choice looks at: the five ailments (poison,
// venom, paralysis, sleep, blindness) with their resistances, and the five raised or lowered stats
// (AGL, STR, VIT, MND, MVIT).
public static partial class GDAT
{
    public static readonly int[] stat_darw_list = [2048, 2097152, 4096, 16384, 524288];
    public static readonly int[] stat_taisei_darw_list = [4096, 0, 8192, 524288, 32768];
    public static readonly short[] stat_darw_icon_tbl = [728, 962, 963, 730, 975];
    public static readonly sbyte[] sta_ijyou_tim_flg_tbl = [1, 1, 2, 0, 7];
    public static readonly int[] mon_taisei_set = [32768, 0, 65536, 131072, 2048];

    private static readonly BankTable<string[]> s_stat_taisei_str_list = new(() => BankRange(TEXT1.no, 6948, 5));

    /// <summary>Names of the five resistances (text bank 1, 6948-6952).</summary>
    public static string[] stat_taisei_str_list => s_stat_taisei_str_list.Value;

    public static readonly int[] stat_up_flg_list = [1, 2, 4, 8, 16];
    public static readonly int[] stat_down_flg_list = [32, 64, 128, 256, 512];
    public static readonly byte[] stat_get_tbl = [6, 2, 3, 4, 5];
    public static readonly int[] stat_icon_list = [683, 680, 681, 682, 700];
    public static readonly short[] btl_stat_updown_icon = [683, 680, 681, 682, 700];
    public static readonly sbyte[] sta_dowm_tim_flg_tbl = [11, 9, 10, 12, 48];

    /// <summary>The resistances a "Grand" enemy may gain (poison, sleep).</summary>
    public static readonly int[] big_emy_set_taisei_list = [4096, 524288];

    /// <summary>Ailment index of the ailment effect codes 11-19 (at code - 11).</summary>
    public static readonly sbyte[] stat_chk_tbl_idx = [0, 2, 0, 3, 0, 0, 0, 0, 4];

    /// <summary>The resistance word an enemy starts with, from its record's flag word.</summary>
    public static int EnemyStartResistance(int monsterFlags)
    {
        int r = 0;
        for (int i = 0; i < mon_taisei_set.Length; i++)
            if (mon_taisei_set[i] != 0 && (monsterFlags & mon_taisei_set[i]) != 0) r |= stat_taisei_darw_list[i];
        return r;
    }

    /// <summary>
    /// For a status skill's effect code: the status bit, the resistance bit (0 for none) and the status
    /// counter the automatic choice tests; null for a code without an entry.
    /// </summary>
    public static (int stat, int taisei, int counter)? StatusSkillCheck(int code)
    {
        if (code is >= 5 and <= 8)
            return (stat_down_flg_list[code - 5], 0, sta_dowm_tim_flg_tbl[code - 5]);
        if (code is >= 11 and <= 19)
        {
            int i = stat_chk_tbl_idx[code - 11];
            return (stat_darw_list[i], stat_taisei_darw_list[i], sta_ijyou_tim_flg_tbl[i]);
        }
        return null;
    }
}
