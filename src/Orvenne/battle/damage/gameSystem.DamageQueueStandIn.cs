namespace Orvenne;

// The commit of the damage request queue, until the damage rules are written: HP and MP changes,
// clamped to 0 .. maximum, a slot that reached 0 HP falls.
public partial class gameSystem
{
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
