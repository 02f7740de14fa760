namespace Orvenne;

// Option rows of the core's own option menus: a flat option number split into its row and column.
public partial class gameSystem
{
    public partial class MenuWork
    {
        /// <summary>The row and the column in it of the selected option.</summary>
        public int selOptIdx, selOptNum;
    }

    /// <summary>
    /// Finds the row whose running total of options first exceeds selOption: selOptIdx is that row,
    /// selOptNum the option's place in it and selOpt the row's system-record byte less bseidx.
    /// </summary>
    public void selOpt_selOptNum_set(GameLib app, int selOption, int bseidx, sbyte[] idx_cnt_tbl, sbyte[] syssave_idx_tbl)
    {
        int total = 0;
        for (int r = 0; r < idx_cnt_tbl.Length; r++)
        {
            if (selOption < total + idx_cnt_tbl[r])
            {
                app.Menu.selOptIdx = r;
                app.Menu.selOptNum = selOption - total;
                app.selOpt = (r < syssave_idx_tbl.Length ? syssave_idx_tbl[r] : 0) - bseidx;
                return;
            }
            total += idx_cnt_tbl[r];
        }
    }
}
