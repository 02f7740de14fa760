namespace Orvenne.GDATA;

// The daily roulette's chances and prizes, and the field's search-item window entries.
public static partial class GDAT
{
    /// <summary>Chance in percent of each of the 8 panels (they add up to 100).</summary>
    public static readonly short[] rlt_item_tbl = [7, 3, 12, 5, 14, 23, 19, 17];

    /// <summary>(item, count) prize of each panel.</summary>
    public static readonly short[] rouletteItemTbl = [43, 1, 333, 1, 53, 1, 336, 50, 52, 1, 3, 1, 7, 1, 42, 1];

    /// <summary>Entries of the search-item window: only the always-offered 0.</summary>
    public static readonly int[] tansakuItemTbl = [0];

    /// <summary>The panel a roll r (0-99) wins; the last panel for a roll past the chances.</summary>
    public static int RouletteSpinPanel(int r)
    {
        for (int i = 0; i < rlt_item_tbl.Length; i++)
        {
            if (r < rlt_item_tbl[i]) return i;
            r -= rlt_item_tbl[i];
        }
        return rlt_item_tbl.Length - 1;
    }

    /// <summary>The (item, count) prize of a panel; (-1, 0) outside the panels.</summary>
    public static (int item, int count) RoulettePrize(int panel) =>
        (uint)panel < 8 ? (rouletteItemTbl[2 * panel], rouletteItemTbl[2 * panel + 1]) : (-1, 0);

    /// <summary>Whether the search-item window shows: some entry after the first is held.</summary>
    public static bool IsTansakuWindowShown(Func<int, bool> isHeld)
    {
        for (int i = 1; i < tansakuItemTbl.Length; i++)
            if (isHeld(tansakuItemTbl[i])) return true;
        return false;
    }

    /// <summary>Adds to a panel-mission counter, never beyond its target.</summary>
    public static int PanelMissionAdd(int counter, int add, int target) =>
        (int)Math.Clamp((long)counter + add, int.MinValue, target < counter ? counter : target);
}
