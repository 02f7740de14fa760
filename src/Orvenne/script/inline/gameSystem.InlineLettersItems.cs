namespace Orvenne;

// Inline commands that give and take items, gold and guild points. Item gains and losses act once
// per message each; gold and guild points once per page through their own byte flags. An item kind
// or item number outside the master tables is ignored.
public partial class gameSystem
{
    public const int GUILD_POINT_MAX = 9999, GUILD_TAKEN_MAX = 99_999_999;

    /// <summary>The icon pattern of an item.</summary>
    public int item_icon_ptn_get(GameLib app, int item_no) => get_item_icon(item_no);

    /// <summary>
    /// "%i(k,n[,c])" gives and "%I(k,n[,c])" takes c (default 1) of item n of kind k, remembering the
    /// item's icon and colour for a following "%C7"; "%inn" / "%Inn" only give or take item nn with the
    /// count in force. Flag 1 tells whether the party holds the item afterwards.
    /// </summary>
    private int MkItemCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, char letter)
    {
        bool give = letter == 'i';
        int end, item;
        if (LtHasList(s, i))
        {
            int k = i + 3;
            int kind = LtNum(app, s, ref k, ",)", 0);
            int n = LtNum(app, s, ref k, ",)", 0);
            int c = 1;
            if (app.Message.str_end_cod != ')') c = LtNum(app, s, ref k, ",)", 0);
            end = k;
            if (!LtActing(p) || !LtItemGate(app, give)) return end;
            short[] bases = GDAT.item_base_tbl;
            if ((uint)kind >= (uint)bases.Length) return end;
            item = bases[kind] + n;
            if (!GDAT.IsItemNo(item)) return end;
            app.Script.item_col_idx2 = item_icon_ptn_get(app, item);
            int col = getColIdxItemTbxPicChangeTbl(app, item, 1);
            app.Script.item_col_idx = col != -1 ? col : kind + 10;
            app.item_chk_cnt = c;
        }
        else
        {
            end = Math.Min(s.Length, i + 4);
            if (!LtActing(p) || !LtItemGate(app, give)) return end;
            item = LtDigits2(s, i + 2);
        }
        app.scr_flg[ScrFlg.ItemCommandResult] = (sbyte)(give ? item_chk(app, item, 1, true) : item_chk(app, item, 0, false));
        return end;
    }

    private static bool LtItemGate(GameLib app, bool give) =>
        give ? LtOnce(ref app.Message.item_set_cnt, ref app.Message.item_set_flg) : LtOnce(ref app.Message.item_clr_cnt, ref app.Message.item_clr_flg);

    /// <summary>"%y(g)": g gold, once per page.</summary>
    private int MkGoldCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        if (!LtHasList(s, i)) return Math.Min(s.Length, i + 3);
        int k = i + 3;
        int g = LtNum(app, s, ref k, ")", 0);
        if (LtActing(p) && app.Message.mes_gold_flg == 0)
        {
            hen_gold_add(app, g);
            app.Message.mes_gold_flg = 1;
        }
        return k;
    }

    /// <summary>
    /// "%K(n)": n guild points, once per page. A gain earns n more per badge (item 334) held; the balance
    /// stays within 0 to 9,999; points taken away are also counted (at most 99,999,999).
    /// </summary>
    private int MkGuildCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        if (!LtHasList(s, i)) return Math.Min(s.Length, i + 3);
        int k = i + 3;
        int n = LtNum(app, s, ref k, ")", 0);
        if (!LtActing(p) || app.Message.mes_medal_flg != 0) return k;
        short[] h = app.scr_hensu;
        long bal = sint_get(app, h, 416) + (long)n;
        if (n >= 1)
        {
            int badges = get_have_item_num(app, 334, 1);
            if (badges >= 1) bal += (long)n * badges;
        }
        sint_set(app, h, 416, (int)Math.Clamp(bal, 0, GUILD_POINT_MAX));
        if (n < 0)
        {
            long taken = sint_get(app, h, 1179) + -(long)n;
            sint_set(app, h, 1179, (int)Math.Min(taken, GUILD_TAKEN_MAX));
        }
        app.Message.mes_medal_flg = 1;
        return k;
    }
}
