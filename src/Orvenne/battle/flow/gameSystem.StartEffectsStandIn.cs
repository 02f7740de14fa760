namespace Orvenne;

// The start-of-battle and start-of-turn checks until they are written: a turn start only clears the
// per-turn values that the turn order and the messages read.
public partial class gameSystem
{
    public void PhaBtlInitKoukaChk(GameLib app) { }

    public void BtlInitEveryTurn(GameLib app)
    {
        BtlAutoChangeChk(app);
        app.moji_time = 0;
        app.btl_moji_flg = 0;
        app.other_flg = 0;
        app.selBtl = app.selBtlBk = 0;
        app.selectSkillIdx = 0;
        app.btl_total_dam2 = 0;
        app.skl_combo_draw_num = app.skl_combo_draw_num_sub = 0;
        app.btlStatusChkPha = 0;
        Array.Clear(app.dam_keep_tbl);
        Array.Clear(app.over_kill_num);
    }
}
