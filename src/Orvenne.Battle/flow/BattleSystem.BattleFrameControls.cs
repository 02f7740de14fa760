namespace Orvenne.Battle;

// What the state machine runs every frame after its step: the two message lines, the battle timer,
// the delayed critical vibration and the rolling hit counter; and the flight of an enemy.
public sealed partial class BattleSystem
{
    public int startBtlCountTime, btl_result_end_cnt, btlCritiaclVibrationWait;

    /// <summary>The two message lines count down by the game speed and empty when they run out.</summary>
    public void BtlMessageCtrl()
    {
        int sp = BtlSpeed();
        if (btl_msg_log_time > 0)
        {
            btl_msg_log_time -= sp;
            if (btl_msg_log_time <= 0)
            {
                btl_msg_log_time = 0;
                btl_msg_log_tbl = "";
                btl_skl_msg_flg = false;
            }
        }
        if (btl_msg_log_time2 >= 1)
        {
            btl_msg_log_time2 -= sp;
            if (btl_msg_log_time2 < 1)
            {
                btl_msg_log_time2 = 0;
                btl_msg_log_tbl2 = "";
            }
        }
    }

    /// <summary>In phases 30 and 4: the battle timer (twice as fast in a speech without effects; a key ends a speech after 20 frames).</summary>
    public void BtlTimeCtrl()
    {
        if (app.btl_pha is not (30 or 4)) return;
        int sp = BtlSpeed();
        if (btlCountTime >= 1)
        {
            btlCountTime -= sp;
            if (kaiwa_flg)
            {
                if (!IsBtlEffectDrawOk()) btlCountTime -= sp;
                if (startBtlCountTime - btlCountTime >= 20)
                {
                    if (btlCountTime < 0 || (app.joyTrg & 0x800) != 0) btlCountTime = 0;
                }
                else if (btlCountTime < 0) btlCountTime = 0;
            }
            else if (btlCountTime < 0)
            {
                btlCountTime = 0;
            }
        }
        if (btl_result_end_cnt >= 1) btl_result_end_cnt = Math.Max(0, btl_result_end_cnt - sp);
    }

    /// <summary>The vibration of a critical hit, on the frame its wait runs out.</summary>
    public void BtlCritiaclVibrationCtrl()
    {
        if (btlCritiaclVibrationWait == 0) return;
        if (--btlCritiaclVibrationWait == 0) ctx.vib_time_set(3);
    }

    /// <summary>The shown hit count rolls towards its target by at most 2 per pop.</summary>
    public void BtlComboDrawControl()
    {
        if (skl_combo_draw_num >= skl_combo_draw_num_sub || hitFadeTime != 0) return;
        skl_combo_draw_num += skl_combo_draw_num_sub - skl_combo_draw_num >= 2 ? 2 : 1;
        hitFadeTime = 3;
    }

    /// <summary>The action of a fleeing enemy (the first in the queue).</summary>
    public void BtlActionEscapeEmy()
    {
        if (btlCountTime != 0) return;
        int e = btl_act_que_tbl[0];
        if ((uint)e < BTL_SLOT_MAX && btl_chr_hp[e] > 0)
        {
            if (com_set_selUse == e - btl_ply_max)
            {
                com_set_selUse = -1;
                com_set_area_check = 255;
            }
            ObjLayerDisable(e - btl_ply_max + 6);
            ObjLayerDisable(e - btl_ply_max + 36);
            BtlEmyAreaDataDelete(e);
            btl_chr_hp[e] = btl_chr_hp_write[e] = 0;
            btl_chr_flg[e] = btl_chr_flg3[e] = btl_chr_stat[e] = 0;
            btl_chr_alpha[e] = 0;
            dam_bar_write_flg[e] = false;
            btl_chr_flg2[e] &= (BtlFlg2.Rapid | BtlFlg2.Grand | BtlFlg2.MayFlee);
            BtlActQueTblIdxDelete(e);
            btl_emy_max--;
            btl_chr_death++;
        }
        if (btl_emy_max == takara_num && IsBtlEmyZenmetu())
        {
            app.btl_pha = 5;
            btlPhaEndChk = 0;
            renzoku_koudou_cnt = 0;
            other_flg |= BtlOtherFlg.ActorFell;
        }
        else
        {
            app.btl_pha = 1;
            act_chr_flg = false;
        }
        BtlActQueCtrl(true, false);
        BtlActOrderTblSet(true);
    }

    /// <summary>The factor by which a combatant's scale on one axis has changed since the battle started.</summary>
    public float BtlEmyScaleOfsGet(int emyNo, float nowScale, int getIdx) =>
        (uint)emyNo < BTL_SLOT_MAX && (uint)getIdx < 3 ? nowScale - btl_chr_scale_kp[emyNo, getIdx] + 1 : 1f;
}
