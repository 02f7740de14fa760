using Orvenne.GDATA;

namespace Orvenne;

// The least of the party rules that the inline message commands need, until the party rules are
// written: the gold balance with its cap and the spent-gold total, and the icon of an item.
public partial class gameSystem
{
    /// <summary>
    /// Adds gold to the balance (variables 469-470), at most 99,999,999; spending more than the balance
    /// empties it, and what is spent is added to the spent-gold total (variables 1177-1178, same cap).
    /// </summary>
    public void hen_gold_add(GameLib app, int gold)
    {
        short[] h = app.scr_hensu;
        long have = Math.Max(0, sint_get(app, h, 469));
        long now = Math.Clamp(have + gold, 0, GOLD_MAX);
        sint_set(app, h, 469, (int)now);
        if (gold < 0)
        {
            long spent = Math.Max(0, sint_get(app, h, 1177)) + (have - now);
            sint_set(app, h, 1177, (int)Math.Min(spent, GOLD_MAX));
        }
    }

    /// <summary>The icon pattern of an item from the master table's icon rule.</summary>
    public int get_item_icon(int item) => GDAT.GetItemIcon(item);
}
