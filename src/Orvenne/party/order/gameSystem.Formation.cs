namespace Orvenne;

// The formation grid: 4 rows (one battle slot each) of 2 columns; position = column + 2 x row, so
// 0-7 are the grid and 8, 9 stand for the waiting places 4 and 5 of the formation order. Each
// character keeps its column (699 + c) and row (1225 + c), -1 when unplaced.
public partial class gameSystem
{
    /// <summary>The character at a formation position, or -1.</summary>
    public int GetNarabiCharaID(GameLib app, int pos)
    {
        if (pos > 7) return GetCharaID(app, pos - 4);
        short[] v = app.scr_hensu;
        int n = player_num_get(app, 0, -1);
        for (int i = 0; i < n; i++)
        {
            int c = GetCharaID(app, i);
            if (!IsPartyChr(c)) continue;
            int col = v[FORMATION_COL_VAR + c], row = v[FORMATION_ROW_VAR + c];
            if (col >= 0 && row >= 0 && col + 2 * row == pos) return c;
        }
        return -1;
    }

    public int GetPosChr(GameLib app, int pos1) => GetNarabiCharaID(app, pos1);

    /// <summary>Places a character at a position (column pos mod 2, row pos div 2); -1 unplaces it.</summary>
    public void SetNarabiPos(GameLib app, int charaID, int pos)
    {
        if (!IsPartyChr(charaID)) return;
        short[] v = app.scr_hensu;
        v[FORMATION_COL_VAR + charaID] = (short)(pos == -1 ? -1 : pos % 2);
        v[FORMATION_ROW_VAR + charaID] = (short)(pos == -1 ? -1 : pos / 2);
    }

    /// <summary>
    /// Moves or swaps the characters of two positions. Inside one row only the columns change; across
    /// rows an empty side takes the member of the other column of its row, and the two rows' members
    /// trade places in the formation order and party list. False when both positions (and their rows'
    /// other columns) are empty.
    /// </summary>
    public bool ChangeNarabiPos(GameLib app, int pos1, int pos2)
    {
        int c1 = GetNarabiCharaID(app, pos1), c2 = GetNarabiCharaID(app, pos2);
        int row1 = pos1 / 2, row2 = pos2 / 2;
        if (!(pos1 <= 7 && row1 == row2))
        {
            if (c1 == -1)
            {
                if (c2 == -1) return false;
                c1 = GetNarabiCharaID(app, 2 * row1 + 1 - pos1 % 2);
            }
            if (c1 != -1 && c2 == -1) c2 = GetNarabiCharaID(app, 2 * row2 + 1 - pos2 % 2);
        }
        SetNarabiPos(app, c1, pos2);
        SetNarabiPos(app, c2, pos1);
        if (c2 != -1) SetCharaID(app, row1, c2);
        if (c1 != -1) SetCharaID(app, row2, c1);
        return true;
    }

    /// <summary>Places a character at a position without moving whoever stands there.</summary>
    public void ChangeNarabiPosChr(GameLib app, int pos1, int chr) => SetNarabiPos(app, chr, pos1);
}
