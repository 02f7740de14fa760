namespace Orvenne;

// The adjacent talk target: a special character (kind 1 or 2 of its make record) standing within a
// cell of the player on both axes. The player's talk takes it as the partner before any probe; the
// talk button and the mark over its head show it. It is found in the field's step, so the game plays
// the same whether the field is drawn or not (the drawing only reads it).
public partial class gameSystem
{
    /// <summary>Finds the adjacent talk target among the characters in view; -1 for none (the lowest number wins).</summary>
    public void rinsetu_update(GameLib app)
    {
        gchr_rinsetu_idx = -1;
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
        {
            if (app.Field.gchr_spc_type[n] is not (1 or 2) || !gchr_chk_life(app, n)) continue;
            if (!chk_scr_area(app, n, app.Field.gchr_x[n], app.Field.gchr_y[n], 0, false)) continue;
            if (app.Field.gchr_char_type[n] == 15 || (n == app.plyIdx && app.scr_flg[ScrFlg.Riding] == 2) || IsTopDispChar(n)) continue;
            if (rinsetu_chk(app, n, 60) != 0) gchr_rinsetu_idx = n;
        }
    }
}
