using Orvenne.QUESTDATA;

namespace Orvenne;

// Keyword commands of a message for saved state: random flags and variables, the after-ending save
// snapshot, missions (state flag 1061 + m of the 40 missions, running mission variable 235, mission
// rank 237, 32-bit mission coins at 1478), the premium currency and the shop-message mode.
public partial class gameSystem
{
    public const int MISSION_MAX = QUESTDATA.QDAT.MISSION_MAX, MISSION_FLG = QUESTDATA.QDAT.MISSION_FLG, MISSION_COIN_MAX = QUESTDATA.QDAT.MISSION_COIN_MAX;

    /// <summary>"FRND" (typ 0) and "HRND" (typ -1): a random value below the range, not the excluded one; once per message.</summary>
    private void KwRandom(GameLib app, int typ, int idx, int range, int excluded, int refresh)
    {
        if (!KwOnce(ref app.Message.mes_flg_hen_rnd_cnt, ref app.Message.mes_flg_hen_rnd_bit)) return;
        flg_hen_rnd_set(app, typ, idx, range, excluded);
        if (refresh != 0) MapChrUpdateChkFlgON(app);
    }

    /// <summary>
    /// "CLRSAV" (restore true) and "TKSAV": copies the flags and variables into the snapshot that the
    /// after-ending save writes and sets its resume state; "CLRSAV" also gives the party full HP and MP
    /// there. Once per message (shared guard).
    /// </summary>
    private void KwClearSave(GameLib app, bool restore, int mode)
    {
        if (app.Message.mes_clear_save_flg != 0) return;
        Array.Copy(app.scr_flg, app.mem_flg, app.mem_flg.Length);
        Array.Copy(app.scr_hensu, app.mem_hensu, app.mem_hensu.Length);
        short[] m = app.mem_hensu;
        if (restore)
        {
            for (int c = 0; c < 8; c++)
            {
                int hp = sint_get2(app, m, 563 + c, 1284 + c) + sint_get2(app, m, 707 + c, 1292 + c) + sint_get2(app, m, 929 + c, 1300 + c);
                sint_set2(app, m, 555 + c, 1276 + c, hp);
                m[571 + c] = (short)chr_para_get(app, c, 10, 0);
                m[988 + c] = 100;
                m[1100 + c] = 4;
            }
        }
        m[251] = 0;
        sint_set(app, m, 253, 0);
        app.mem_flg[36] = 0;
        m[261] = m[262] = 230;
        m[258] = 1;
        if (restore)
        {
            (m[455], m[456], m[1271]) = (780, 4920, 1);
            m[371] = (short)(mode != 0 ? 2 : 1);
        }
        else (m[455], m[456], m[1271]) = (1620, 1380, 0);
        app.Message.mes_clear_save_flg = 1;
    }

    /// <summary>"M_END": the running mission is done; its coins are paid (display value 0) and the rank may rise to 7.</summary>
    private void KwMissionEnd(GameLib app)
    {
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        int m = v[ScrVar.MissionCurrent];
        if (m < 0 || m >= MISSION_MAX) return;
        bool endless = Array.IndexOf(QDAT.mission_endless_tbl, (int)v[ScrVar.MissionTaken]) >= 0;
        if (f[MISSION_FLG + m] == 1) v[ScrVar.MissionsDone]++;
        f[MISSION_FLG + m] = (sbyte)(endless ? 3 : 2);
        int reward = m < QDAT.mission_ginka_tbl.Length ? QDAT.mission_ginka_tbl[m] : 0;
        sint_add(app, v, 1478, reward);
        if (sint_cmp(app, v, 1478, MISSION_COIN_MAX) > 0) sint_set(app, v, 1478, MISSION_COIN_MAX);
        app.code_put_work[0] = reward;
        v[ScrVar.MissionCurrent] = -1;
        v[ScrVar.MissionProgress] = 0;
        if (v[ScrVar.GuildRank] > 6) return;
        int done = 0;
        for (int k = 0; k < MISSION_MAX; k++)
            if (f[MISSION_FLG + k] is 2 or 3) done++;
        if (done == MISSION_MAX - 1) v[ScrVar.GuildRank] = 7;
    }

    /// <summary>"M_CNT_CLR": taken missions (1) are open again (0), taken-again ones (4) done again (3).</summary>
    private static void KwMissionCountClear(GameLib app)
    {
        sbyte[] f = app.scr_flg;
        foreach (int m in QDAT.mission_narabi_tbl)
        {
            if ((uint)m >= MISSION_MAX) continue;
            if (f[MISSION_FLG + m] == 1) f[MISSION_FLG + m] = 0;
            else if (f[MISSION_FLG + m] == 4) f[MISSION_FLG + m] = 3;
        }
    }

    /// <summary>"KP_ADD": adds to the premium-currency balance and stores it; once per message.</summary>
    private void KwPremiumAdd(GameLib app, int points)
    {
        if (app.Message.mes_kakin_point_flg != 0) return;
        kakin_point_add(app, points, false);
        app.Message.mes_kakin_point_flg = 1;
    }

    /// <summary>"SH_MSG": the shop-message mode; turning it on shows the whole message at once.</summary>
    private void KwShopMessage(GameLib app, int mode)
    {
        sbyte m = (sbyte)mode;
        if (m != app.Message.scr_msg_shop_msg_flg)
        {
            app.Message.scr_msg_shop_msg_flg = m;
            if (m == 0) return;
            not_flip_cnt = 2;
            app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
        }
        else if (m != 0) app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
    }
}
