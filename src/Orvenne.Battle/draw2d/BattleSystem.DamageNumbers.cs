using Orvenne.Shared;
namespace Orvenne.Battle;

// The damage numbers: every frame each queued damage row is shown near its target as bouncing digits
// (losses), rising digits (recoveries) or an arrow or small effect (rows of value 0). In the frame a row
// is first shown its value reaches the shown HP or MP, the target plays its hit animation and the hit is
// counted; the row then runs out and is retired. Fixed arrays only: nothing is allocated per frame.
public sealed partial class BattleSystem
{
    public const int DAM_NUM_STYLE = 2, DAM_DIGIT_PTN = 718, DAM_NUM_Y_MAX = 454, DAM_UP_ARROW_PTN = 685, DAM_DOWN_ARROW_PTN = 686;

    /// <summary>The per-frame pass over the damage rows.</summary>
    public void BtlDamageDraw()
    {
        draw_dam_num_chk = false;
        if (sensei_msg_wait > 0)
        {
            sensei_msg_wait--;
            return;
        }
        int step = BtlSpeed();
        bool effects = IsBtlEffectDrawOk();
        for (int i = 0; i < dam_req_idx_max && i < DAM_REQ_MAX; i++)
        {
            short[] r = req_dam_tbl[i]!;
            int t = r[0];
            if ((uint)t >= BTL_SLOT_MAX || r[3] == -1 || btl_chr_hp[t] < 1)
            {
                (r[3], r[6], r[4]) = (-1, -1, 0);
                continue;
            }
            draw_dam_num_chk = true;
            if (r[4] >= 1)
            {
                r[4] = (short)(r[4] - step);
                continue;
            }
            var (x, y) = BtlDamageAnchor(t);
            long v = req_dam_tbl_num[i];
            if (v < 0) BtlDamageLoss(i, r, t, v, x, y, effects);
            else if (v > 0) BtlDamageRecovery(r, t, v, x, y);
            else BtlDamageZero(r, t, x, y);
            if (btl_chr_hp_write[t] > btl_chr_hp_max[t]) btl_chr_hp_write[t] = btl_chr_hp_max[t];
            r[7] = (short)(r[7] + step);
            r[3] = (short)(r[3] - step);
            if (!effects) r[3] = (short)(r[3] - step);
            if (r[3] < 0) BtlDamageRowRetire(i, r);
        }
    }

    /// <summary>Where the numbers of slot t stand (logical pixels): above a member's head, at an enemy's middle; never below y 454.</summary>
    public (int X, int Y) BtlDamageAnchor(int t)
    {
        int x, y;
        if (t < btl_ply_max)
        {
            x = btl_chr_down_x[t] - sys.screen_ofx;
            y = btl_chr_down_y[t] - sys.screen_ofy - (int)BtlMath.Finite((btl_chr_scale[t, 1] - 4) * btl_chr_height[t]) / 2 - 50;
        }
        else
        {
            x = btl_chr_down_x[t] - sys.screen_ofx + btl_chr_dam_ofx[t];
            y = btl_chr_down_y[t] - sys.screen_ofy - btl_chr_height[t] / 2 + btl_chr_dam_ofy[t];
        }
        return (x, Math.Min(y, DAM_NUM_Y_MAX));
    }

    private void BtlDamageRowRetire(int i, short[] r)
    {
        (r[3], r[7], r[4]) = (-1, 0, 0);
        foreach (sbyte[]? d in btl_dam_moji[i]!)
            if (d != null) (d[0], d[1], d[2]) = (-1, -1, 0);
    }

    private static int DamDigits(long a)
    {
        int k = 1;
        for (ulong u = a == long.MinValue ? (ulong)long.MaxValue + 1 : (ulong)Math.Abs(a); u >= 10; u /= 10) k++;
        return k;
    }

    private void BtlDamageLoss(int i, short[] r, int t, long v, int x, int y, bool effects)
    {
        int kind = r[2];
        long a = v == long.MinValue ? long.MaxValue : -v;
        if (kind != 27)
        {
            dam_bar_write_flg[t] = true;
            BtlMaxDamageSaveChk(t, a);
        }
        int k = DamDigits(a);
        int pos = r[5] is >= 0 and < 9 ? r[5] : 0;
        int dx = GDAT.multi_dam_pos[2 * pos], dy = GDAT.multi_dam_pos[2 * pos + 1];
        int n = k * 27 / 2, o = k * (dx / 4);
        // The whole number stays on screen.
        if (x + o - n < 0) x = n - o;
        else if (x + o + n >= sys.screen_width) x = sys.screen_width - o - n;
        if (kind is not (27 or 30 or 31 or 33 or 34))
        {
            int col = kind is 6 or 37 ? 1 : kind is 1 or 22 ? 5 : 0;
            if (k >= 4 && effects) BtlDamageNumDrawAnimetion(i, x + o, y + dy + 5, k, col, DAM_NUM_STYLE);
            else
            {
                if (r[3] > 28) r[3] = 28;
                if (r[6] > 28) r[6] = 28;
                float bounce = r[6] > 0 ? SharedCore.BezieDamageMoveGet((r[6] - r[3]) / (float)r[6]) : 0;
                BtlDamageNumDrawF(v, 1, x + o, y - 14 + dy - bounce, col, DAM_NUM_STYLE, 0);
            }
        }
        if (r[7] != 0) return;
        BtlDamageHitAnimation(t, kind);
        if (kind is 10 or 29 or 30 or 33 or 34) return;
        if (kind is 1 or 22 or 31)
        {
            btl_chr_sp_write[t] = (int)Math.Max(0, btl_chr_sp_write[t] + v);
            return;
        }
        int before = btl_chr_hp_write[t];
        if (before >= 1)
        {
            long hp = before + v;
            btl_chr_hp_write[t] = (int)Math.Max(0, hp);
            if (hp <= 0 && (kind is 8 or 36 or 37 || BtlNonDeathChk(t, true)
                || before >= 2 && t < BTL_PLY_SLOTS && t < btl_ply_max && ctx.soubi_kouka_chk(t, 85, 0, -1) != 0
                || (btl_chr_flg[t] & BtlFlg.Covering) != 0 && kuisibariWriteFlg))
            {
                btl_chr_hp_write[t] = 1;
                kuisibariWriteFlg = false;
            }
            // A member drops as the blow that fells it shows, not when the action's messages have ended (the end of
            // the action finds it already down and leaves it so).
            if (btl_chr_hp_write[t] <= 0 && t < BTL_PLY_SLOTS && t < btl_ply_max && IsBtlPlayer(t)) BtlPlyAnimationSet(t, 8);
        }
        BtlDamageHitCountUp(r[1], t, kind);
        BtlTotalDamageUpdate(t, kind, a);
    }

    // The target's flinch in the frame its loss is first shown.
    private void BtlDamageHitAnimation(int t, int kind)
    {
        bool still = (btl_chr_stat[t] & BtlStat.Stone) != 0;
        if (t < btl_ply_max)
        {
            if (kind is 7 or 26 || GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) == 149 || kind is 27 or 31 or 34 || still) return;
            BtlPlyAnimationSet(t, 6);
        }
        else if (btl_chr_agl[t] != 0 && !still) BtlEmyAnimationSet(t - btl_ply_max, 1, 0f, 0);
    }

    private void BtlDamageRecovery(short[] r, int t, long v, int x, int y)
    {
        int kind = r[2];
        float rise = r[6] > 0 ? Math.Clamp((r[6] - r[3]) / (float)r[6], 0f, 1f) * 50 : 0;
        int col = kind switch { 27 or 30 or 33 or 34 or 31 => -1, 29 or 32 => 4, 1 or 10 => 3, _ => 2 };
        if (col >= 0) BtlDamageNumDrawF(v, 1, x, y - rise, col, DAM_NUM_STYLE, 0);
        if (kind is 1 or 10 or 31)
        {
            if (r[7] == 0) btl_chr_sp_write[t] = (int)Math.Min(btl_chr_sp_max[t], btl_chr_sp_write[t] + v);
            return;
        }
        if (btl_chr_hp_write[t] < 1) return;
        dam_bar_write_flg[t] = true;
        if (r[7] == 0 && kind is not (29 or 30 or 32 or 33 or 34))
            btl_chr_hp_write[t] = (int)Math.Min(int.MaxValue, btl_chr_hp_write[t] + v);
    }

    private void BtlDamageZero(short[] r, int t, int x, int y)
    {
        int kind = r[2];
        float rise = Math.Clamp((28 - r[3]) / 28f, 0f, 1f) * 50;
        if (kind is >= 11 and <= 15)
        {
            ctx.draw_ptn_sub_rgbF(DAM_UP_ARROW_PTN, x, y - rise, 100, 100, 0, 0xFFFFFF, 100);
            ctx.draw_ptn_sub_rgbF(GDAT.btl_stat_updown_icon[kind - 11], x - 50, y - rise, 100, 100, 0, 0xFFFFFF, 100);
            return;
        }
        if (kind is >= 16 and <= 20)
        {
            ctx.draw_ptn_sub_rgbF(DAM_DOWN_ARROW_PTN, x, y - 40 + rise, 100, 100, 0, 0xFFFFFF, 100);
            ctx.draw_ptn_sub_rgbF(GDAT.btl_stat_updown_icon[kind - 16], x - 50, y - 40 + rise, 100, 100, 0, 0xFFFFFF, 100);
            return;
        }
        if (r[7] != 0 || kind == 28) return;
        efe_pos_set(t, 0);
        bool shiftCell = kind is 3 or 35 or 23 && btl_chr_area[t] == 23;
        if (shiftCell) app.efe_ofs_pos[0] -= 90;
        switch (kind)
        {
            case 3:
                BtlDamageEffectReq(85, t, 0);
                break;
            case 35:
                BtlDamageEffectReq(85, t, 60);
                break;
            case 9:
                app.efe_ofs_pos[1] += 100;
                BtlDamageEffectReq(87, t, 0);
                app.efe_ofs_pos[1] = 0;
                break;
            case 23:
                BtlDamageEffectReq(OverkillMarkEffect(), t, 0);
                isOverKillDraw = true;
                break;
            default:
                BtlDamageEffectReq(84, t, 0);
                if (kind == 38) BtlDamageEffectReq(998, t, 0, aimed: true);
                break;
        }
        if (shiftCell) app.efe_ofs_pos[0] = 0;
    }

    // An effect at the target's effect position for battle character t + 1: no wait, size 1, no tag vectors (kind
    // 38's second one aimed from the target's battle place). Requests go into the buffer only while the battle's
    // effects play.
    /// <summary>The mark an overkill shows over its enemy: the full one with the battle effects on at a high quality, else the plain one.</summary>
    public int OverkillMarkEffect() => app.sys_save[SysSave.BattleEffects] == 1 && app.sys_save[SysSave.Quality] != 0 ? 86 : 703;

    private void BtlDamageEffectReq(int no, int t, int up, bool aimed = false)
    {
        var at = new Vector3(app.efe_pos[0] / 100f, (app.efe_pos[1] + up) / 100f, app.efe_pos[2] / 100f);
        if (!aimed)
        {
            effect_request_sub(no, at, t + 1, 0, 1f, Vector3.Zero, true);
            return;
        }
        var place = t < btl_chr_pos_dat.GetLength(0)
            ? new Vector3(btl_chr_pos_dat[t, 0], btl_chr_pos_dat[t, 1], btl_chr_pos_dat[t, 2]) : at;
        BtlEffectRequestInit(null, t, null, place, Vector3.One);
        effect_request_sub(no, place, t + 1, 0, 1f, place, true);
    }

    public const int DAM_DIGIT_PTN_SPARE = 1059;
    private bool _damDigitMissingLogged;

    // The battle digit d of the battle sheet; while that sheet is not loaded the white digits of the number sheet stand
    // in (tinted alike). With neither, nothing is drawn and that is logged once.
    private int DamDigitPtn(int d)
    {
        int ptn = DAM_DIGIT_PTN + d;
        if (ctx.ptn_typed(ptn)) return ptn;
        if (ctx.ptn_typed(DAM_DIGIT_PTN_SPARE + d)) return DAM_DIGIT_PTN_SPARE + d;
        if (!_damDigitMissingLogged) Orvenne.Engine.EngineLog.Warn($"battle digit patterns {DAM_DIGIT_PTN}-{DAM_DIGIT_PTN + 9} are not loaded: damage numbers draw nothing");
        _damDigitMissingLogged = true;
        return ptn;
    }

    /// <summary>
    /// Draws a whole number in style img_no at (psX, psY), ones first and leftwards, at least zketa digits (the start
    /// accounts only for the value's own digits), scaled by the style's percentage + ofs_size, in colour col.
    /// </summary>
    public void BtlDamageNumDrawF(long data, int zketa, float psX, float psY, int col, int img_no, int ofs_size)
    {
        if ((uint)img_no >= (uint)GDAT.num_size_tbl2.GetLength(0)) return;
        int w = GDAT.num_size_tbl2[img_no, 1], s = GDAT.num_size_tbl2[img_no, 0] + ofs_size;
        long d = Orvenne.Shared.SharedCore.digits_of(data);
        int extra = DamDigits(d) - 1;
        float x = psX + ((extra * w) >> 1) + (extra - 1) * (w * ofs_size / 200) - w / 2;
        int rgb = GDAT.btl_ptn_col_tbl[Math.Clamp(col, 0, GDAT.btl_ptn_col_tbl.Length - 1)];
        foreach (int digit in new Orvenne.Shared.SharedCore.DigitWalk(d, zketa))
        {
            ctx.draw_ptn_sub_rgbF(DamDigitPtn(digit), x, psY, s, s, 0, rgb, 100);
            x -= w + w * ofs_size / 100;
        }
    }

    /// <summary>Draws row idx's digits one by one, each on its own hop, and moves their hops on.</summary>
    public void BtlDamageNumDrawAnimetion(int idx, float psX, float psY, int keta, int col, int img_no)
    {
        if ((uint)idx >= DAM_REQ_MAX || (uint)img_no >= (uint)GDAT.num_size_tbl2.GetLength(0)) return;
        int s = GDAT.num_size_tbl2[img_no, 0], step = BtlSpeed();
        int rgb = GDAT.btl_ptn_col_tbl[Math.Clamp(col, 0, GDAT.btl_ptn_col_tbl.Length - 1)];
        float x = psX + (keta * 27 - 27) / 2 - 13;
        sbyte[]?[] digits = btl_dam_moji[idx]!;
        int count = Math.Max(1, Math.Min(keta, Math.Min(9, digits.Length)));
        for (int i = 0; i < count; i++, x -= 27)
        {
            sbyte[] m = digits[i]!;
            if (m[1] != -1) ctx.draw_ptn_sub_rgbF(DamDigitPtn(m[0]), x, psY - SharedCore.BezieDamageMoveGet(m[1] / 30f), s, s, 0, rgb, 100);
            if (m[1] is >= 0 and <= 27 && m[2] < 1) m[1] = (sbyte)Math.Min(30, m[1] + step);
            if (m[2] > 0) m[2] = (sbyte)Math.Max(0, m[2] - step);
        }
    }
}
