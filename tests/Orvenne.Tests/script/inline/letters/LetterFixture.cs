namespace Orvenne.Tests.Script.Inline.Letters;

/// <summary>A bare core whose renderer runs one message line in a chosen pass.</summary>
internal sealed class LetterFixture
{
    public const int Setup = gameSystem.PUT_SETUP, Silent = gameSystem.PUT_SILENT, Full = gameSystem.PUT_FULL, Typing = 40;
    public const int PenX = 64, PenY = 186;

    public readonly gameSystem G = new() { markup_draw_log_on = true };
    public gameSystem.GameLib App => G.gameLibWork;
    public sbyte[] F => App.scr_flg;
    public short[] V => App.scr_hensu;

    /// <summary>Runs one line with the family counters restarted, as every command pass does first.</summary>
    public int Pass(string text, int putCnt = Setup)
    {
        var a = App;
        a.Message.mes_flg_cnt = a.Message.mes_hen_cnt = a.Message.item_set_cnt = a.Message.item_clr_cnt = a.Message.top_msg_set_cnt = a.Message.tefe_set_cnt = 0;
        return G._code_drawString(a, text, 0, 0, PenX, PenY, 0, putCnt, 30, 0, 0, 0, 100, true);
    }

    /// <summary>The message window's own command pass over a one-line page (set-up the first time, then silent).</summary>
    public void CommandPass(string text)
    {
        App.scr_msg[0] = text;
        App.Message.scr_msg_line = 0;
        G.scr_msg_code_set(App, false);
    }

    /// <summary>A page closes: the once-per-message masks and page flags start again.</summary>
    public void NewPage()
    {
        var a = App;
        a.Message.mes_flg_bit = a.Message.mes_hen_bit = a.Message.item_set_flg = a.Message.item_clr_flg = a.Message.top_msg_set_flg = a.Message.tefe_set_flg = 0;
        a.Message.mes_vib_flg = a.Message.mes_gold_flg = a.Message.mes_medal_flg = 0;
        a.Message.scr_snd_req_flg = a.Message.scr_bgm_req_flg = 0;
    }

    /// <summary>All text the renderer drew since the fixture was made or last cleared.</summary>
    public string Drawn => string.Concat(G.markup_draw_log.Select(r => r.Text));

    public void ClearLog()
    {
        G.markup_draw_log.Clear();
        G.markup_icon_log.Clear();
    }
}
