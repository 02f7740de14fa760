namespace Orvenne;

// Keyword commands of a message for the view, the map and the screen tint: the view lock (flag 13),
// the character a view follows, crossing mode (flag 1661) and the tint of "HALF" (flag 56 the mode,
// flag 64 the opacity in percent, 32-bit variable 423 the colour 0xRRGGBB), which the field overlay
// draws and fades.
public partial class gameSystem
{
    /// <summary>"VLOCK": locks the view where it is, or unlocks it, when the value differs from flag 13.</summary>
    private void KwViewLock(GameLib app, int lockValue)
    {
        sbyte[] f = app.scr_flg;
        if (f[ScrFlg.ViewLock] == (sbyte)lockValue) return;
        if (f[ScrFlg.ViewLock] != 0)
        {
            f[ScrFlg.ViewLock] = 0;
            scrViewX = scrViewY = 9999;
        }
        else
        {
            f[ScrFlg.ViewLock] = 1;
            app.Field.view_x = app.Field.view_object_x = app.scr_x;
            app.Field.view_y = app.Field.view_object_y = app.scr_y;
        }
    }

    /// <summary>"VCHAR": view w (0 or 1) follows character g.</summary>
    private void KwViewChar(GameLib app, int g, int w)
    {
        if (!KwSlot(g) || (uint)w >= (uint)app.Field.v2_scr_x.Length) return;
        short[] v = app.scr_hensu;
        if (v[452 + w] == (short)g) return;
        gctrl_map_stop_set(app, app.Field.gchr_x[g], app.Field.gchr_y[g]);
        scroll_base_pos_get(app.Field.gchr_x[g], app.Field.gchr_y[g]);
        app.Field.v2_scr_x[w] = app.scr_x;
        app.Field.v2_scr_y[w] = app.scr_y;
        app.Field.v2_mini_scr_x[w] = app.Script.mini_scr_x;
        app.Field.v2_mini_scr_y[w] = app.Script.mini_scr_y;
        v[452 + w] = (short)g;
        v2_scr_stop_set(app, 0, app.scr_min_x, app.scr_min_y, app.scr_max_x, app.scr_max_y);
        if (!IsViewScroll()) return;
        app.scr_flg[ScrFlg.ViewLock] = 0;
        ClearViewMove();
        app.Field.view_x = app.Field.view_object_x = app.Field.v2_scr_x[0];
        app.Field.view_y = app.Field.view_object_y = app.Field.v2_scr_y[0];
        scrViewX = scrViewY = 9999;
    }

    /// <summary>"KOUSA": switches crossing mode when the value differs; it turns on only where the map has crossing data.</summary>
    private void KwCrossing(GameLib app, int state)
    {
        sbyte[] f = app.scr_flg;
        if (f[ScrFlg.CrossingMode] == (sbyte)state) return;
        if (f[ScrFlg.CrossingMode] != 0) f[ScrFlg.CrossingMode] = 0;
        else if (IsThereMLCData()) f[ScrFlg.CrossingMode] = 1;
    }

    /// <summary>"HALF" (mode, colour, opacity %, target %, frames): the screen tint on or off, with an optional fade.</summary>
    private void KwScreenTint(GameLib app, int[] n, int cnt)
    {
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        int mode = n[0], colour = n[1];
        if (mode == f[ScrFlg.ScreenTint] && (mode < 1 || sint_get(app, v, 423) == colour && (cnt < 2 || f[ScrFlg.ScreenTintOpacity] == n[3]))) return;
        app.Script.data_FlgHalfDrawAlphaWait = 0;
        f[ScrFlg.ScreenTint] = (sbyte)mode;
        if (mode != 0)
        {
            sint_set(app, v, 423, colour);
            if (cnt < 3)
            {
                f[ScrFlg.ScreenTintOpacity] = (sbyte)(mode == 1 ? 50 : 100);
                return;
            }
            f[ScrFlg.ScreenTintOpacity] = (sbyte)Math.Clamp((int)(sbyte)n[2], 0, 100);
            app.Script.data_FlgHalfDrawAlphaObj = f[ScrFlg.ScreenTintOpacity];
            if (cnt < 5) return;
            int target = Math.Clamp(n[3], 0, 100), frames = n[4];
            app.Script.data_FlgHalfDrawAlphaWork = f[ScrFlg.ScreenTintOpacity] * 4096;
            app.Script.data_FlgHalfDrawAlphaObj = target;
            app.Script.data_FlgHalfDrawAlphaAdd = (target - f[ScrFlg.ScreenTintOpacity]) * 4096;
            app.Script.data_FlgHalfDrawAlphaWait = frames;
            if (frames >= 1) app.Script.data_FlgHalfDrawAlphaAdd = (target - f[ScrFlg.ScreenTintOpacity]) * 4096 / frames;
            else app.Script.data_FlgHalfDrawAlphaWait = 0;
            return;
        }
        v[ScrVar.TintColour] = v[ScrVar.TintColourHigh] = 0;
        if (cnt < 2) return;
        int fade = n[1];
        app.Script.data_FlgHalfDrawAlphaWait = fade;
        if (fade >= 1)
        {
            app.Script.data_FlgHalfDrawAlphaWork = f[ScrFlg.ScreenTintOpacity] * 4096;
            app.Script.data_FlgHalfDrawAlphaObj = 0;
            app.Script.data_FlgHalfDrawAlphaAdd = -(app.Script.data_FlgHalfDrawAlphaWork / fade);
            f[ScrFlg.ScreenTint] = 1; // the tint stays on while it fades out
        }
        else app.Script.data_FlgHalfDrawAlphaWait = 0;
    }
}
