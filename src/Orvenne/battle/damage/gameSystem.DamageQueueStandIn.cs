namespace Orvenne;

// The damage request queue and its commit, until the damage rules are written: a request is stored
// as it comes (no guard, evasion or reflection rules), and the commit applies HP and MP changes,
// clamped to 0 .. maximum, and makes a slot that reached 0 HP fall.
public partial class gameSystem
{
    /// <summary>Stores one request row; returns false when the queue is full.</summary>
    public bool BtlDamageReq(GameLib app, long amount, int time, int source, int target, int kind, int wait)
    {
        for (int i = 0; i < app.req_dam_tbl.Length; i++)
        {
            short[] r = app.req_dam_tbl[i]!;
            if (r[0] != -1) continue;
            r[0] = (short)target;
            r[1] = (short)source;
            r[2] = (short)kind;
            r[3] = (short)time;
            r[4] = (short)wait;
            r[5] = 0;
            r[6] = (short)time;
            r[7] = 0;
            app.req_dam_tbl_num[i] = amount;
            if (i + 1 > app.dam_req_idx_max) app.dam_req_idx_max = i + 1;
            return true;
        }
        return false;
    }

    /// <summary>A damage (negative) or healing (positive) request for slot idx; returns the amount queued.</summary>
    public long BtlDamageReqCtrl(GameLib app, int idx, long damage, int damFlg, int time, int wait, bool shouhiFlg, int renkeiActChr)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return 0;
        damage = Math.Clamp(damage, -999_999_999L, 999_999_999L);
        return BtlDamageReq(app, damage, time, app.btl_act_que_tbl[0], idx, damFlg, wait) ? damage : 0;
    }

    /// <summary>Applies every queued request and frees the queue.</summary>
    public void BtlDamageCommit(GameLib app, int turnEndMode)
    {
        for (int i = 0; i < app.dam_req_idx_max && i < app.req_dam_tbl.Length; i++)
        {
            short[] r = app.req_dam_tbl[i]!;
            int t = r[0];
            if ((uint)t < BTL_SLOT_MAX)
            {
                long a = app.req_dam_tbl_num[i];
                switch (r[2])
                {
                    case 1 or 22 or 31:
                        app.btl_chr_sp[t] = (int)Math.Clamp(app.btl_chr_sp[t] + a, 0, app.btl_chr_sp_max[t]);
                        app.btl_chr_sp_write[t] = app.btl_chr_sp[t];
                        break;
                    case 0 or 2 or 6 or 7 or 8 or 24 or 26 or 27 or 36 or 37:
                        if (a == 0 || (app.btl_chr_hp[t] <= 0 && a < 0)) break;
                        bool wasUp = app.btl_chr_hp[t] > 0;
                        long min = r[2] is 8 or 36 or 37 ? 1 : 0;
                        app.btl_chr_hp[t] = (int)Math.Clamp(app.btl_chr_hp[t] + a, min, app.btl_chr_hp_max[t]);
                        app.btl_chr_hp_write[t] = app.btl_chr_hp[t];
                        if (a < 0 && (app.btl_chr_stat[t] & 0x4000) != 0) app.btl_chr_stat[t] &= ~0x4000;
                        if (wasUp && app.btl_chr_hp[t] == 0) BtlDeathSet(app, t, 0);
                        break;
                }
            }
            BtlDamageReqRowClear(app, i);
        }
        app.dam_req_idx_max = 0;
    }
}
