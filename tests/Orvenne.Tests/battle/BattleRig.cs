using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle;

/// <summary>
/// A core at a new game of either game with its work arrays allocated and the random generator
/// seeded, for battle rules run headless without the frame loop.
/// </summary>
internal sealed class BattleRig : IDisposable
{
    public gameSystem Core { get; }
    public gameSystem.GameLib App => Core.gameLibWork;
    public short[] V => App.scr_hensu;
    public sbyte[] F => App.scr_flg;

    /// <param name="englishText">The battle's texts in English from the test text bank (Japanese again at the end).</param>
    public BattleRig(bool firstGame = true, int seed = 1, bool englishText = false)
    {
        Core = CoreStateCollection.NewCore();
        Core.app_mem_init(App);
        Core.gctrl_mem_init(App);
        App.orven1_flg = firstGame;
        App.orven1_flg2 = false;
        Core.game_data_tbl_init(App, firstGame ? 0 : 1, true);
        Core.game_data_init(App);
        Core.set_seed(App, 0, seed);
        F[140] = 1;   // normal difficulty: enemy rates 100 %
        Core.battle.monster_dat_tbl_stat = Status;
        if (!englishText) return;
        Orvenne.Text.TextBankFilling.Resources = Orvenne.Tests.Text.TextBankFixture.Content;
        Orvenne.GTEXT1.TEXT1.SetLanguageEn1();
        _restore.Add(Orvenne.GTEXT1.TEXT1.SetLanguageJp1);
    }

    /// <summary>The shipped enemy status table, read once from its authored source.</summary>
    public static int[][] Status => _status ??= Orvenne.GDATA.MonsterStatusFile.ParseText(
        File.ReadAllText(Path.Combine(Orvenne.Tests.Data.MasterText.RepoRoot(), "content", "battle", "monster_status.txt")), out _);
    private static int[][]? _status;

    /// <summary>
    /// A battle made by hand: BtlInit, then party slots with the given agility (HP 100 each) and
    /// enemy slots with the given agility (HP 50, monster 5's row), the turn order not yet set up.
    /// </summary>
    public void Slots(int[] partyAgl, int[] enemyAgl)
    {
        var core = Core;
        var app = App;
        Party([.. Enumerable.Range(0, partyAgl.Length)]);
        core.battle.BtlInit();
        Core.battle.normalBtlMode = true;
        for (int i = 0; i < partyAgl.Length; i++)
            core.battle.BtlChrMake(0, 100, 100, 20, 20, 30, 10, 10, 10, partyAgl[i], -1 - i, 0, 0, 1, i, 5, 0, 0);
        Core.battle.btl_ply_kara_num = 4 - partyAgl.Length;
        Core.battle.btl_ply_max = 4;
        Core.battle.btl_chr_max = 4;
        Core.battle.btl_ply_death = Core.battle.btl_chr_death = Core.battle.btl_ply_kara_num;
        for (int s = partyAgl.Length; s < 4; s++) Core.battle.btl_chr_area[s] = Core.battle.btl_chr_death_area[s] = -1;
        for (int k = 0; k < enemyAgl.Length; k++)
        {
            int[] row = Core.battle.monster_dat_tbl[k]!;
            Array.Clear(row);
            row[1] = 0;
            row[13] = 10;
            row[14] = 5;
            core.battle.BtlChrMake(1, 50, 50, 0, 0, 20, 5, 5, 5, enemyAgl[k], 5, 0, 0, 0, 12 + k, 3, 0, 0);
            Core.battle.btl_emy_no[k] = 5;
            core.battle.BtlEmyAreaDataSet(12 + k, 4 + k, 0);
        }
        Core.battle.btl_emy_max = enemyAgl.Length;
    }

    /// <summary>
    /// Lends weapon 63 the equipment effect code (value v) and gives it to the character at place 0
    /// while body runs; the weapon's row and the character's slot are put back afterwards.
    /// </summary>
    public void WithEffect(int place, int code, int v, Action body)
    {
        short[] row = Orvenne.GDATA.GDAT.soubi_kouka_tbl[0];
        short[] keepRow = (short[])row.Clone();
        int chr = V[1214 + place];
        int var = Orvenne.GDATA.GDAT.GetSoubiIdxHensu(chr, 0, 0);
        short keepWep = V[var];
        Array.Clear(row);
        row[0] = (short)code;
        row[1] = (short)v;
        V[var] = 63;
        try { body(); }
        finally
        {
            Array.Copy(keepRow, row, row.Length);
            V[var] = keepWep;
        }
    }

    /// <summary>Lends battle item row 31 (unused in battle) the given row while body runs with its number.</summary>
    public static void WithItemRow(int[] row, Action<int> body)
    {
        int[] keep = Orvenne.GDATA.GDAT.btlItemDataTbl[31];
        Orvenne.GDATA.GDAT.btlItemDataTbl[31] = row;
        try { body(31); }
        finally { Orvenne.GDATA.GDAT.btlItemDataTbl[31] = keep; }
    }

    /// <summary>The queued rows: (target, amount, kind, wait).</summary>
    public List<(int Target, long Amount, int Kind, int Wait)> Queue()
    {
        var list = new List<(int, long, int, int)>();
        for (int i = 0; i < Core.battle.dam_req_idx_max; i++)
        {
            short[] r = Core.battle.req_dam_tbl[i]!;
            if (r[0] >= 0) list.Add((r[0], Core.battle.req_dam_tbl_num[i], r[2], r[4]));
        }
        return list;
    }

    private readonly List<Action> _restore = [];
    private readonly Dictionary<int, List<short>> _effects = [];

    /// <summary>
    /// Gives the member at party slot s equipment effect code with value (a ring of its own whose
    /// effect row is swapped until the rig is disposed); several codes add up on the one ring.
    /// </summary>
    public void Effect(int s, int code, int value)
    {
        int item = 244 + s, row = item - 63;
        if (!_effects.TryGetValue(s, out var pairs))
        {
            _effects[s] = pairs = [];
            short[] old = Orvenne.GDATA.GDAT.soubi_kouka_tbl[row];
            _restore.Add(() => Orvenne.GDATA.GDAT.soubi_kouka_tbl[row] = old);
        }
        pairs.Add((short)code);
        pairs.Add((short)value);
        Orvenne.GDATA.GDAT.soubi_kouka_tbl[row] = [.. pairs];
        V[4345 + V[1214 + s]] = (short)item;
    }

    /// <summary>Replaces a row of a master table until the rig is disposed.</summary>
    public void Swap(short[][] table, int row, short[] value)
    {
        short[] old = table[row];
        table[row] = value;
        _restore.Add(() => table[row] = old);
    }

    public void Dispose()
    {
        for (int i = _restore.Count - 1; i >= 0; i--) _restore[i]();
        _restore.Clear();
    }

    /// <summary>Runs the battle's frame (state machine and drawing) n times.</summary>
    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Core.battle.PhaBtlMain();
    }

    /// <summary>
    /// Puts characters into the party order and formation in the order given: place i gets chars[i]
    /// at row i (column 0), every other place is emptied.
    /// </summary>
    public void Party(params int[] chars)
    {
        for (int i = 0; i < 6; i++)
        {
            V[430 + i] = -1;
            V[1214 + i] = -1;
        }
        for (int c = 0; c < 6; c++)
        {
            V[1225 + c] = -1;
            V[699 + c] = -1;
        }
        for (int i = 0; i < chars.Length; i++)
        {
            int c = chars[i];
            V[430 + i] = (short)c;
            V[1214 + i] = (short)c;
            V[1225 + c] = (short)(i % 4);
            V[699 + c] = (short)(i / 4);
        }
    }
}
