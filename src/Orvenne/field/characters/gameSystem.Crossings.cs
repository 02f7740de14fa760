namespace Orvenne;

// Multi-level crossings as the figures meet them: the crossing under a figure's box (its head
// included for drawing), which level a figure is on, whether the crossing layers are drawn, the
// end of the player's walk over a deck, and the figures drawn again over the crossing layers.
public partial class gameSystem
{
    /// <summary>The crossing under the 60-pixel box at (cx, cy) (and its head, 45 pixels up, with the head check); null for none.</summary>
    public MLCData? GetMLCData(int cx, int cy, bool isHeadCheck)
    {
        if (MLCDataTbl == null) return null;
        ReadOnlySpan<(int X, int Y)> points = [(cx, cy), (cx + 59, cy), (cx, cy + 59), (cx + 59, cy + 59), (cx, cy - 45), (cx + 59, cy - 45)];
        int n = isHeadCheck ? 6 : 4;
        for (int i = 0; i < n; i++)
        {
            int k = GetIdxOnMLCData(points[i].X / 60, points[i].Y / 60);
            if (k >= 0) return MLCDataTbl[k];
        }
        return null;
    }

    // A figure of lowest height h is on the upper level when h is -1 or at least the deck's height,
    // on the lower level when below it (-1 counts as both).
    private static bool OnLevel(MLCData m, int h, bool isUp) => h == -1 || (isUp ? h >= m.height : h < m.height);

    /// <summary>Whether the player or a follower stands on a crossing on the asked level.</summary>
    public bool IsFairyMultiLevelCrossing(bool isUp)
    {
        if (!IsThereMLCData()) return false;
        GameLib app = gameLibWork;
        int p = app.plyIdx;
        if ((uint)p < GCHR_MAX && GetMLCData(app.Field.gchr_x[p], app.Field.gchr_y[p], true) is { } m && OnLevel(m, GetGchrHeightLow(p), isUp)) return true;
        for (int i = 0; i < FAIRY_MAX; i++)
        {
            if (app.Field.fairy_narabi[i] < 0) continue;
            if (GetMLCData(app.Field.fairy_x[i], app.Field.fairy_y[i], true) is { } f && OnLevel(f, app.Field.fairy_h[i], isUp)) return true;
        }
        return false;
    }

    public bool IsDrawMLCData(bool isUp) => m_IsMultiLevelCrossing || IsFairyMultiLevelCrossing(isUp) || gameLibWork.scr_flg[ScrFlg.CrossingMode] != 0;

    /// <summary>Whether character num stands on a crossing's upper level while the crossings are drawn.</summary>
    public bool IsUpCharMultiLevelCrossing(int num)
    {
        if (!IsThereMLCData() || !IsDrawMLCData(true) || (uint)num >= GCHR_MAX) return false;
        GameLib app = gameLibWork;
        return GetMLCData(app.Field.gchr_x[num], app.Field.gchr_y[num], true) is { } m && OnLevel(m, GetGchrHeightLow(num), true);
    }

    /// <summary>Ends the player's walk on a deck once no crossing lies under its box.</summary>
    public void UpdateMultiLevelCrossing()
    {
        GameLib app = gameLibWork;
        int p = app.plyIdx;
        if (!m_IsMultiLevelCrossing || (uint)p >= GCHR_MAX) return;
        if (GetMLCData(app.Field.gchr_x[p], app.Field.gchr_y[p], false) != null) return;
        m_IsMultiLevelCrossing = false;
        app.scr_hensu[ScrVar.CrossingHeight] = 0;
    }

    /// <summary>Draws again the figures on a crossing's upper level, over the crossing layers.</summary>
    public void DrawCharOnMapMLC()
    {
        if (!m_IsDrawMapMLC) return;
        GameLib app = gameLibWork;
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
        {
            if (IsTopDispChar(n) || !gchr_chk_life(app, n) || !chk_scr_area(app, n, app.Field.gchr_x[n], app.Field.gchr_y[n], 0, false)) continue;
            if (GetMLCData(app.Field.gchr_x[n], app.Field.gchr_y[n], true) is { } m && OnLevel(m, GetGchrHeightLow(n), true)) gchr_disp(app, n);
        }
    }
}
