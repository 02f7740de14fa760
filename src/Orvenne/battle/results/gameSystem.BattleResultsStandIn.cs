using Orvenne.GDATA;

namespace Orvenne;

// The results of a won battle until the result rules and screens are written: the battle's gold is
// added to the purse (experience and levels are not yet granted); the plain battle view shows both
// until decide or 300 frames, then the battle ends.
public partial class gameSystem
{
    public int btlResultFrames;

    public void BtlResultInit(GameLib app)
    {
        btlResultFrames = 0;
        short[] v = app.scr_hensu;
        long gold = Math.Min(99_999_999L, (long)sint_get(app, v, 469) + app.btl_get_gold + app.btl_get_gold_bonus);
        sint_set(app, v, 469, (int)gold);
        app.btl_result_flg = true;
    }

    public void BtlResultCtrl(GameLib app)
    {
        btlResultFrames++;
        if (btlResultFrames < 30) return;
        if ((app.joyTrg & KeyDecide) == 0 && btlResultFrames < 300) return;
        BtlChrHpHensuuKousin(app);
        app.gamPha = PHA_BTL_END_INIT;
        app.btl_pha = 0;
    }

    /// <summary>Writes the battle HP back to the characters in the first four places.</summary>
    public void BtlChrHpHensuuKousin(GameLib app)
    {
        short[] v = app.scr_hensu;
        int n = leader_num_get(app);
        for (int i = 0; i < n && i < BTL_PLY_SLOTS; i++)
        {
            int c = v[1214 + i];
            if ((uint)c >= 6) continue;
            long hp = (long)app.btl_chr_hp[i] - app.btl_chr_hp_max[i] + chr_para_get(app, c, 9, 0);
            sint_set2(app, v, 555 + c, 1276 + c, (int)Math.Clamp(hp, 0, int.MaxValue));
            v[571 + c] = (short)Math.Clamp(app.btl_chr_sp[i], 0, short.MaxValue);
        }
    }

    public bool NonResultBtlChk(GameLib app, int btl_no) => Array.IndexOf(GDAT.non_result_btl_tbl, (short)btl_no) >= 0;

    public bool NonZenmetuBtlChk(GameLib app, int btl_no) => Array.IndexOf(GDAT.non_zenmetu_btl_tbl, (short)btl_no) >= 0;
}
