using Orvenne.MENUSTR;

namespace Orvenne;

// The monster book's list over the game's book order: its counts, and when a habitat heading may
// show its name.
public partial class gameSystem
{
    /// <summary>The number of monster entries (max) and how many of them are of seen monsters (a monster under several habitats counts under each).</summary>
    public int GetZukanNum(GameLib app, out int max)
    {
        var (size, seen) = GDAT.GetZukanNum(GDAT.mon_zukan_narabi_tbl2, m => IsMonZukanSet(app, m));
        max = size;
        return seen;
    }

    public int get_zukan_num(GameLib app, int value) => GetZukanNum(app, out _);

    /// <summary>
    /// Whether heading zukanId at book position idx shows its habitat's name: a monster listed under it
    /// is seen and the habitat's rule holds.
    /// </summary>
    public bool IsZuaknMapNameDraw(GameLib app, int zukanId, int idx)
    {
        short[] order = GDAT.mon_zukan_narabi_tbl2;
        if (zukanId > -2 || order.At(idx, 0) != zukanId) return false;
        bool rule = GDAT.IsZukanHeadingOpen(GDAT.mon_zukan_kaihou_tbl, -zukanId - 2, app.scr_hensu, app.scr_flg);
        return GDAT.IsZuaknMapNameDraw(order, idx, rule, m => IsMonZukanSet(app, m));
    }

    /// <summary>The habitat name of a heading (entry -zukanId - 2 of the habitat names); "" beyond the table.</summary>
    public string GetZukanMapName(GameLib app, int zukanId) => MSTR.seisoku_point_name.Str(-zukanId - 2);

    /// <summary>A heading's text: on tab 0 the habitat's name once it may show, else "Undiscovered Area"; on other tabs "Undiscovered Type".</summary>
    public string GetZukanLabelName(GameLib app, int zukanId, int idx, int tab)
    {
        if (tab != 0) return TEXT1.no[7096];
        return IsZuaknMapNameDraw(app, zukanId, idx) ? GetZukanMapName(app, zukanId) : TEXT1.no[7095];
    }
}
