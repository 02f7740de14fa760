namespace Orvenne;

// The combatants' plates over the 3D stage: a slim plate at each model's feet with its name (and an enemy's HP
// gauge), the target cursor, and the touch keys of the target rules laid over the model itself.
public partial class gameSystem
{
    private const int StagePlateEnemyW = 132, StagePlatePartyW = 120, StagePlateH = 30, StageTapHeight = 110;

    /// <summary>Draws an enemy's plate over the stage; false when the plain panel is drawn instead (no stage or no model).</summary>
    private bool BtlStagePlateEnemy(GameLib app, int s)
    {
        if (!btlStageShown || GSYS.Object3D(BtlChrObjIdxGet(app, s)) == null) return false;
        int fx = app.btl_chr_down_x[s] - screen_ofx, fy = app.btl_chr_down_y[s] - screen_ofy;
        int x = fx - StagePlateEnemyW / 2, y = fy + 6, w = StagePlateEnemyW;
        bool target = app.btl_pha is 4 or 6 or 7 && IsTargetSetChr(app, s);
        bool acting = app.btl_act_que_tbl[0] == s && app.btl_pha is 2 or 4 or 32;
        int alpha = app.btl_chr_hp[s] > 0 ? 80 : 20 + 3 * app.btldeathTime;
        window_draw(app, x, y, w, StagePlateH, target ? 0x800020 : 32, 1, 100, alpha);
        if (target && app.btl_pha is 6 or 7 && !BattleEffectsOn) BtlViewCursor(app, x - 18, y + 4);
        if (acting) fillRectRGB(x + 2, y + 2, w - 4, 3, unchecked((int)0xFFFF6040), 0, 1);
        set_font_type2(14);
        BtlViewText(app, BtlViewNameOf(app, s), x + 6, y + 3, target ? 0xFFFF00 : 0xFFFFFF);
        int gw = w - 12, max = Math.Max(1, app.btl_chr_hp_max[s]);
        bool empty = (app.btl_chr_flg[s] & 0x20000) != 0 || (app.btl_chr_flg2[s] & 0x200000) != 0;
        int fill = empty ? 0 : (int)((long)gw * Math.Clamp(app.btl_chr_hp_write[s], 0, max) / max);
        fillRectRGB(x + 6, y + 22, gw, 4, unchecked((int)0xFF202020), 0, 1);
        fillRectRGB(x + 6, y + 22, fill, 4, GaugeColour(app.btl_chr_hp_write[s], max), 0, 1);
        BtlViewStatusMarks(app, s, x + w + 4, y + 6);
        if (app.btl_pha == 7)
        {
            int cell = app.btl_chr_area[s];
            if (cell is >= 12 and <= 23)
            {
                sys_key_req(26 + cell - 12, x, fy - StageTapHeight, w, StageTapHeight + StagePlateH + 6, 1, 2, true);
                int n = app.btlEmyTapAreaDataMax;
                if (n < app.btlEmyTapPosData.Length)
                {
                    app.btlEmyTapPosData[n] = new System.Numerics.Vector2(fx, fy - StageTapHeight / 2);
                    app.btlEmyTapAreaData[n] = cell;
                    app.btlEmyTapAreaDataMax = n + 1;
                }
            }
        }
        return true;
    }

    /// <summary>Draws a party member's name plate over the stage; false when the plain panel is drawn instead.</summary>
    private bool BtlStagePlateParty(GameLib app, int s)
    {
        if (!btlStageShown || GSYS.Object3D(BtlChrObjIdxGet(app, s)) == null) return false;
        int fx = app.btl_chr_down_x[s] - screen_ofx, fy = app.btl_chr_down_y[s] - screen_ofy;
        int x = fx - StagePlatePartyW / 2, y = fy + 4, w = StagePlatePartyW, h = BtlHudShown ? 22 : StagePlateH;
        bool target = app.btl_pha is 4 or 6 or 7 && IsTargetSetChr(app, s);
        bool acting = app.btl_act_que_tbl[0] == s && app.btl_pha is 2 or 4 or 6 or 7 or 8 or 9 or 32 or 49;
        window_draw(app, x, y, w, h, target || acting ? 0x800020 : 32, 1, 100, app.btl_chr_hp[s] > 0 ? 80 : 40);
        if (target && app.btl_pha is 6 or 7 && !BattleEffectsOn) BtlViewCursor(app, x - 18, y + 2);
        set_font_type2(14);
        BtlViewText(app, BtlViewNameOf(app, s), x + 6, y + 3, acting ? 0xFFFF00 : 0xFFFFFF);
        if (!BtlHudShown)
        {
            int gw = w - 12, max = Math.Max(1, app.btl_chr_hp_max[s]);
            fillRectRGB(x + 6, y + 22, gw, 4, unchecked((int)0xFF202020), 0, 1);
            fillRectRGB(x + 6, y + 22, (int)((long)gw * Math.Clamp(app.btl_chr_hp_write[s], 0, max) / max), 4, GaugeColour(app.btl_chr_hp_write[s], max), 0, 1);
        }
        BtlViewStatusMarks(app, s, x + w + 4, y + 4);
        BtlViewPartyTap(app, s, x, fy - StageTapHeight, w, StageTapHeight + h + 4);
        return true;
    }
}
