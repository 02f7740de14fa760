namespace Orvenne;

// Treasure boxes of the make pass: the boxes of the current map from the game's treasure table,
// their positions after the move rule, the item table from the map's treasure events and the
// picture rule that picks a box's closed and open pictures from its item.
public partial class gameSystem
{
    public void tbox_chr_make(GameLib app)
    {
        int m = app.scr_hensu[ScrVar.Map];
        short[] t = tbox_data;
        int c = 0;
        for (int r = 0; 19 * r + 18 < t.Length && t[19 * r] != -1; r++)
        {
            int at = 19 * r;
            var (x, y) = GetTboxPos(app, m, at);
            if (t[at] != m) continue;
            // The item table holds 32 boxes and the field 229 characters: further boxes are left out.
            if (c >= itemNumTbxTbl.Length || app.eveChrCnt >= 229) break;
            int slot = app.eveChrCnt;
            itemNumTbxTbl[c] = t[at + 3];
            if (c == 0) app.Script.tboxIdx = slot;
            itemNumTbxTblMax = c + 1;
            ItemTbxPicChangeTbl? rule = getClassItemTbxPicChangeTbl(app, slot, 0);
            if (x >= 1 && y >= 1 && x != 255 && y != 255)
                gchr_Chara(app, slot, x, y, 56, 3, 8, 1, r, 0, t[at + 5], 0, 0, 0, 0, 0, 0, 0);
            if (rule != null) app.Field.gchr_image_num[slot] = (short)(tbox_open_chk(app, m, c) ? rule.picOp : rule.picCl);
            app.eveChrCnt++;
            c++;
        }
    }

    /// <summary>The cell of the box whose treasure record starts at idx, after the move rule.</summary>
    public (int X, int Y) GetTboxPos(GameLib app, int mapID, int idx)
    {
        int x = tbox_data[idx + 1], y = tbox_data[idx + 2];
        int row = GetTboxMoveMapIndex(app, mapID);
        if (row < 0 || !IsTboxMove(app, row)) return (x, y);
        var b = GetScrollStop(app, GetTboxMoveBeforeAreaID(app, row));
        var a = GetScrollStop(app, GetTboxMoveAfterAreaID(app, row));
        int l = Math.Min(b.X, b.X + b.W), rgt = Math.Max(b.X, b.X + b.W), tp = Math.Min(b.Y, b.Y + b.H), bt = Math.Max(b.Y, b.Y + b.H);
        if (x < l || x >= rgt || y < tp || y >= bt) return (x, y);
        var (ox, oy) = GetTboxMoveOffset(app, row);
        return (x - l + Math.Min(a.X, a.X + a.W) + ox, y - tp + Math.Min(a.Y, a.Y + a.H) + oy);
    }

    public int GetTboxMoveMapIndex(GameLib app, int mapID)
    {
        for (int i = 0; i < tbox_move_tbl.Length; i++)
            if (tbox_move_tbl[i].Length >= 7 && tbox_move_tbl[i][0] == mapID) return i;
        return -1;
    }

    public bool IsTboxMove(GameLib app, int row)
    {
        int v = tbox_move_tbl[row][3];
        return (uint)v < (uint)app.scr_hensu.Length && app.scr_hensu[v] >= tbox_move_tbl[row][4];
    }

    public int GetTboxMoveBeforeAreaID(GameLib app, int row) => tbox_move_tbl[row][1];
    public int GetTboxMoveAfterAreaID(GameLib app, int row) => tbox_move_tbl[row][2];
    public (int X, int Y) GetTboxMoveOffset(GameLib app, int row) => (tbox_move_tbl[row][5], tbox_move_tbl[row][6]);

    /// <summary>Scroll-stop area areaID as a cell rectangle (an unknown area is empty).</summary>
    public (int X, int Y, int W, int H) GetScrollStop(GameLib app, int areaID)
    {
        if ((uint)areaID >= (uint)app.Field.scr_stop.Length || app.Field.scr_stop[areaID] is not { Length: >= 4 } s) return (0, 0, 0, 0);
        int x = s[0] / 60, y = s[1] / 60;
        return (x, y, s[2] / 60 - x, s[3] / 60 - y);
    }

    /// <summary>Fills the item table from the treasure events (kind 13 records) of the map's event block.</summary>
    public void makeItemNumTbxTbl(GameLib app)
    {
        int p = app.scr_hensu[ScrVar.EventBlockPos] & 0xFFFF, i = 0, end = app.Script.all_scr_size;
        while (p < end)
        {
            int b = get_byte_code(app, p);
            if (b == 0xFE) return;
            if (b == 0xFF && get_byte_code(app, p + 1) == 0x0D)
            {
                int q = p + 2;
                while (q < end && get_byte_code(app, q) is not (0xEC or 0xFE)) q++;
                if (q >= end || get_byte_code(app, q) == 0xFE) return;
                if (i <= 31)
                {
                    itemNumTbxTbl[i++] = getItemNumScrData(app, q + 1);
                    itemNumTbxTblMax = i;
                }
                p = q + 1;
                continue;
            }
            p++;
        }
    }

    /// <summary>The stand-in name the instructions call: the item table from the treasure events.</summary>
    public void tbox_item_num_tbl_make(GameLib app, int pos) => makeItemNumTbxTbl(app);

    /// <summary>The item number coded at scrIdx (kind, index); a kind outside the item base table gives -1.</summary>
    public int getItemNumScrData(GameLib app, int scrIdx)
    {
        int k = get_byte_code(app, scrIdx), n = get_byte_code(app, scrIdx + 1);
        return k switch
        {
            7 => 10000,
            8 => 11000,
            12 => 12000,
            _ => k < 7 ? GDATA.GDAT.item_base_tbl[k] + n : -1,
        };
    }

    public void clearTbxPicChange()
    {
        Array.Clear(itemNumTbxTbl);
        itemNumTbxTblMax = 0;
    }

    /// <summary>The picture rule of an item number (mode 1) or of treasure-box character slot num (mode 0), or null.</summary>
    public ItemTbxPicChangeTbl? getClassItemTbxPicChangeTbl(GameLib app, int num, int mode)
    {
        int item = num;
        if (mode == 0)
        {
            int k = num - app.Script.tboxIdx;
            if (app.Script.tboxIdx < 0 || (uint)k >= (uint)itemNumTbxTbl.Length) return null;
            item = itemNumTbxTbl[k];
        }
        foreach (var r in itemTbxPicChangeTbl)
            if (r.itemEd == 0 ? item == r.itemSt : item >= r.itemSt && item < r.itemEd) return r;
        return null;
    }

    public int getColIdxItemTbxPicChangeTbl(GameLib app, int itemNum, int mode) =>
        getClassItemTbxPicChangeTbl(app, itemNum, mode)?.colIdx ?? -1;
}
