using Orvenne.GDATA;

namespace Orvenne;

// The least of the party rules that the new-game set-up needs, until the party rules are written:
// base parameters for the level, equipping, the element bonus and the item stock.
public partial class gameSystem
{
    /// <summary>Element bonuses applied, per character and element (6 x 6).</summary>
    public readonly int[] SkillLvStatusUpCount = new int[36];

    /// <summary>Base HP (kind 0) or MP (kind 1) of character c at stored level l from the growth tables; 0 without tables.</summary>
    private static int StandInBase(int kind, int c, int l)
    {
        if (GDAT.stat_tbl.Length == 0 || c >= GDAT.lvup_par_tbl.Length || c >= GDAT.chr_stat_hosei.Length) return 0;
        int row = Math.Clamp(l, 0, GDAT.stat_tbl.Length - 1);
        return GDAT.chr_stat_hosei[c][kind] + GDAT.lvup_par_tbl[c][kind] * GDAT.stat_tbl[row][kind] / 100;
    }

    public void lvup_dat_set(GameLib app, int c, int exp, int style, bool noHpMpReset)
    {
        short[] v = app.scr_hensu;
        v[988 + c] = 100;
        v[1100 + c] = 4;
        if (!noHpMpReset)
        {
            sint_set2(app, v, 555 + c, 1276 + c, chr_para_get(app, c, 9, style));
            v[571 + c] = (short)chr_para_get(app, c, 10, style);
        }
    }

    public int chr_para_get(GameLib app, int c, int mode, int style) => mode switch
    {
        9 => StandInBase(0, c, app.scr_hensu[945 + c]),
        10 => StandInBase(1, c, app.scr_hensu[945 + c]),
        7 => sint_get2(app, app.scr_hensu, 555 + c, 1276 + c),
        8 => app.scr_hensu[571 + c],
        _ => 0,
    };

    /// <summary>Equips item in the slot: 0 weapon, 1 armour, 2 accessory, 3 ring.</summary>
    public void item_soubi_sub(GameLib app, int slot, int item, int c, int initItem, int hpMode, int listMode, int wepIdx, int style)
    {
        if (initItem < 0) return;
        int baseVar = slot switch { 0 => 675, 1 => 683, 2 => 643, _ => 4345 };
        app.scr_hensu[baseVar + c] = (short)initItem;
    }

    public void SkillLvStatusUp(GameLib app, int c, int zoku, int style) => SkillLvStatusUpCount[c * 6 + zoku]++;

    /// <summary>The held-item list is empty until the inventory rules are written.</summary>
    public void have_item_list_init(GameLib app) => app.scr_hensu[1498] = 0;

    /// <summary>Stores count as the item's 16-bit stock in its two flag bytes.</summary>
    public void item_set(GameLib app, int item, int count, bool eve)
    {
        int n = item + (eve ? 256 : 0);
        int lo = n < 256 ? 2700 + n : 344 + n, hi = n < 256 ? 2120 + n : 1744 + n;
        app.scr_flg[lo] = (sbyte)count;
        app.scr_flg[hi] = (sbyte)(count >> 8);
    }
}
