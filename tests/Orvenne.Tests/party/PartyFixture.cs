using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Party;

/// <summary>
/// A core after a new game of either game, with helpers to place characters and to swap a master
/// table row for the length of a test. A game whose level curve is not filled yet gets a curve that
/// follows the fixed columns, with the HP column running from 61 to 10781.
/// </summary>
internal sealed class PartyFixture : IDisposable
{
    private readonly List<Action> _restore = [];

    public gameSystem G { get; }
    public gameSystem.GameLib App => G.gameLibWork;
    public short[] V => App.scr_hensu;

    private PartyFixture(gameSystem core) => G = core;

    public static PartyFixture NewGame(bool firstGame)
    {
        var f = new PartyFixture(CoreStateCollection.NewCore());
        f.App.orven1_flg = firstGame;
        f.G.game_data_tbl_init(f.App, firstGame ? 0 : 1, true);
        if (GDAT.stat_tbl.Length == 0) GDAT.stat_tbl = Curve();
        f.G.game_data_init(f.App);
        return f;
    }

    /// <summary>The level curve's rows 0-98 with the columns the growth rules fix.</summary>
    public static short[][] Curve()
    {
        var rows = new short[99][];
        for (int i = 0; i < 99; i++)
        {
            int mp = i < 10 ? 40 + 6 * i + (i >= 4 ? 2 * (i - 3) : 0) : i < 20 ? 115 + 10 * (i - 10) : i < 70 ? 217 + 12 * (i - 20) : i < 80 ? 805 + 8 * (i - 69) : 885 + 6 * (i - 79);
            int hp = 61 + (10781 - 61) * i / 98;
            rows[i] = [(short)hp, (short)mp, (short)(15 + 4 * i), (short)(10 + 3 * i), (short)(30 + 4 * i), (short)(15 + 4 * i), (short)(10 + 3 * i)];
        }
        return rows;
    }

    /// <summary>Puts characters into formation places 0.. and the party list in that order.</summary>
    public PartyFixture Party(params int[] chars)
    {
        for (int i = 0; i < 6; i++)
        {
            short c = (short)(i < chars.Length ? chars[i] : -1);
            V[1214 + i] = c;
            V[430 + i] = c;
        }
        return this;
    }

    /// <summary>Replaces a row of a master table until the fixture is disposed.</summary>
    public void SwapRow(short[][] table, int row, short[] value)
    {
        short[] old = table[row];
        table[row] = value;
        _restore.Add(() => table[row] = old);
    }

    public int Para(int c, int mode) => G.chr_para_get(App, c, mode, 0);

    public int Hp(int c) => G.sint_get2(App, V, 555 + c, 1276 + c);

    public void Dispose()
    {
        for (int i = _restore.Count - 1; i >= 0; i--) _restore[i]();
    }
}
