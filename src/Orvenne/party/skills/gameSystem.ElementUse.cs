namespace Orvenne;

// Which elements (skill classes 0-5) each character may use, and up to which level: its three own
// elements up to the top, plus what the ring of style 0 grants up to the ring's limit.
public partial class gameSystem
{
    public const int OWN_ZOKU_VAR = 1004, OWN_ZOKU_LIMIT = 99, ZOKU_ALL = 9;

    /// <summary>Empties the usable-element tables of all characters.</summary>
    public void ChrUseZokuTblReset(GameLib app)
    {
        for (int c = 0; c < app.chrUseZokuTbl.GetLength(0); c++)
            for (int k = 0; k < app.chrUseZokuTbl.GetLength(1); k++)
            {
                app.chrUseZokuTbl[c, k] = -1;
                app.chrUseZokuLimitTbl[c, k] = 0;
            }
    }

    /// <summary>
    /// Rebuilds, for characters 0-5, the usable elements in order (own elements first, then those
    /// only the ring grants, in element order) with their limits and counts.
    /// </summary>
    public void SetChrUseZokuTbl(GameLib app)
    {
        ChrUseZokuTblReset(app);
        int width = app.chrUseZokuTbl.GetLength(1);
        for (int c = 0; c < 6; c++)
        {
            int n = 0;
            for (int i = 0; i < 3 && n < width; i++)
            {
                int e = app.scr_hensu[OWN_ZOKU_VAR + 3 * c + i];
                if (e == -1) continue;
                app.chrUseZokuTbl[c, n] = e;
                app.chrUseZokuLimitTbl[c, n++] = GetChrUseZokuseiLimit(app, c, e);
            }
            for (int e = 0; e < 6 && n < width; e++)
            {
                if (!IsChrUseZokuseiSub(app, c, e)) continue;
                app.chrUseZokuTbl[c, n] = e;
                app.chrUseZokuLimitTbl[c, n++] = GetChrRingLimit(app, c, e);
            }
            app.chrUseZokuNum[c] = n;
        }
    }

    private bool IsOwnZoku(GameLib app, int chr, int zokuIdx)
    {
        if (!IsPartyChr(chr)) return false;
        for (int i = 0; i < 3; i++)
            if (app.scr_hensu[OWN_ZOKU_VAR + 3 * chr + i] == zokuIdx) return true;
        return false;
    }

    /// <summary>
    /// Whether the ring in the character's style-0 ring slot grants the element (the first entry of its
    /// row naming the element or every element), and the limit of that entry.
    /// </summary>
    private bool RingGrants(GameLib app, int chr, int zokuIdx, out int limit)
    {
        limit = 0;
        if (!IsPartyChr(chr)) return false;
        int ring = app.scr_hensu[GDAT.soubi_idx_tbl[SLOT_RING] + chr];
        if (ring is < 228 or > 255) return false;
        short[] zoku = GDAT.ring_zoku_tbl.Row(ring - 228);
        for (int i = 0; i < zoku.Length; i++)
        {
            if (zoku[i] != zokuIdx && zoku[i] != ZOKU_ALL) continue;
            limit = GDAT.ring_limit_tbl.At(ring - 228, i);
            return true;
        }
        return false;
    }

    /// <summary>99 for an own element, else the ring's limit for it, else 0.</summary>
    public int GetChrUseZokuseiLimit(GameLib app, int charaID, int zokuIdx)
    {
        if (IsOwnZoku(app, charaID, zokuIdx)) return OWN_ZOKU_LIMIT;
        return RingGrants(app, charaID, zokuIdx, out int limit) ? limit : 0;
    }

    /// <summary>Whether only the ring grants the element (it is not one of the character's own).</summary>
    public bool IsChrUseZokuseiSub(GameLib app, int charaID, int zokuIdx) =>
        !IsOwnZoku(app, charaID, zokuIdx) && RingGrants(app, charaID, zokuIdx, out _);

    /// <summary>Whether the character may use the element: its own, or granted by the ring.</summary>
    public bool IsChrUseZokusei(GameLib app, int charaID, int zokuIdx) =>
        IsOwnZoku(app, charaID, zokuIdx) || RingGrants(app, charaID, zokuIdx, out _);

    /// <summary>The ring's limit for the element (own elements not considered), 0 when the ring does not grant it.</summary>
    public int GetChrRingLimit(GameLib app, int charaID, int zokuIdx) =>
        RingGrants(app, charaID, zokuIdx, out int limit) ? limit : 0;
}
