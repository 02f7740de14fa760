namespace Orvenne.Tests.Script.Inline.Keyword;

/// <summary>A core whose message texts go through the renderer, with a party set up in the variables.</summary>
internal sealed class KeywordFixture
{
    public const int SETUP = 0xFFFFF, SILENT = 0xFFFE, FULL = 0xFFFF;

    public gameSystem G { get; } = new() { markup_draw_log_on = true };
    public gameSystem.GameLib App => G.gameLibWork;
    public short[] V => App.scr_hensu;
    public sbyte[] F => App.scr_flg;

    public KeywordFixture()
    {
        // No party, no formation, no leader, every row and column unset.
        for (int k = 0; k < 6; k++) V[430 + k] = V[1214 + k] = -1;
        for (int c = 0; c < 8; c++) V[1225 + c] = V[699 + c] = -1;
        V[1222] = -1;
        G.set_seed(App, 0, 12345); // an unseeded generator only ever draws 0
    }

    /// <summary>Members in party order and formation order; rows 0-3 by place, the first is the leader.</summary>
    public KeywordFixture Party(params int[] members)
    {
        for (int k = 0; k < 6; k++)
        {
            V[430 + k] = V[1214 + k] = (short)(k < members.Length ? members[k] : -1);
            if (k < members.Length) V[1225 + members[k]] = (short)(k <= 3 ? k : -1);
        }
        V[1222] = (short)(members.Length > 0 ? members[0] : -1);
        return this;
    }

    public int Hp(int c) => G.sint_get2(App, V, 555 + c, 1276 + c);
    public void SetHp(int c, int hp) => G.sint_set2(App, V, 555 + c, 1276 + c, hp);

    public short[] Order => V[430..436];
    public short[] Formation => V[1214..1220];

    /// <summary>Runs the text through the renderer with a put count (the set-up pass by default).</summary>
    public int Run(string text, int put = SETUP) => G._code_drawString(App, text, 0, 0, 0, 0, 0, put, 30, 0, 0, 0, 100, true);

    /// <summary>One command pass of the same message: the per-pass counters restart, the masks stay.</summary>
    public void Pass(string text)
    {
        App.Message.mes_fuki_cnt = 0;
        App.Message.mes_flg_hen_rnd_cnt = 0;
        Run(text, SILENT);
    }

    public string[] Drawn => G.markup_draw_log.Select(r => r.Text).ToArray();
}
