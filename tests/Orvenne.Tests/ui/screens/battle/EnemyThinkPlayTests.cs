using Orvenne.App;
using Orvenne.Battle;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// The think entries an enemy acts by, each kind in a battle of its own: every enemy's think row is, for that battle, one
/// entry of the kind taken from the game's own rows (its condition made to hold every turn), so the battle's start reads
/// it as it reads a row of the game: a line the enemy speaks (both languages), its flight, an event skill, and the action
/// table's rows. The party the played chain holds late in each game defends; every fought frame is 0 B.
/// About 60 s for the ten cases.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class EnemyThinkPlayTests(ITestOutputHelper output)
{
    private const short Group = 5;

    // The kinds: a line (101), the flight (102), an event skill (103), and the action table's rows (the first entry of a
    // row below 101 the game's enemies use, its pair drawn). The game's rows hold no entry that makes an enemy act twice
    // (106); a directly given skill (108) is NewcomerPlayTests'.
    public static TheoryData<bool, string, int> Cases => new()
    {
        { true, "en", BattleSystem.THK_CODE_MESSAGE }, { true, "ja", BattleSystem.THK_CODE_MESSAGE },
        { false, "en", BattleSystem.THK_CODE_MESSAGE }, { false, "ja", BattleSystem.THK_CODE_MESSAGE },
        { true, "en", BattleSystem.THK_CODE_FLEE }, { false, "en", BattleSystem.THK_CODE_FLEE },
        { true, "en", BattleSystem.THK_CODE_EVENT_SKILL }, { false, "en", BattleSystem.THK_CODE_EVENT_SKILL },
        { true, "en", ActionRow }, { false, "en", ActionRow },
    };

    private const int ActionRow = -1;

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_enemy_acting_by_each_kind_of_think_entry_makes_nothing_in_the_fought_frames(bool firstGame, string lang, int code)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(firstGame, lang, out var core);
        var a = core.gameLibWork;
        // The game's monsters' think rows: the first entry of the kind among them.
        var stats = core.battle.monster_dat_tbl_stat!;
        var rows = Enumerable.Range(0, stats.Length).Where(m => stats[m] != null).Select(m => (int)stats[m]![12])
            .Where(r => r >= 0 && r < GDAT.btl_emy_thk_tbl.Length).Distinct().ToList();
        short[]? entry = null;
        foreach (int r in rows)
        {
            short[] row = GDAT.btl_emy_thk_tbl[r];
            for (int i = 0; entry == null && 1 + BattleSystem.THINK_ENTRY_VALUES * (i + 1) <= row.Length; i++)
            {
                int at = 1 + BattleSystem.THINK_ENTRY_VALUES * i, c = row[at + 2];
                if (c == -1 || row[at] == -1) break;
                if (code == ActionRow ? c is >= 0 and <= 100 : c == code) entry = row[at..(at + BattleSystem.THINK_ENTRY_VALUES)];
            }
            if (entry != null) break;
        }
        Assert.True(entry != null, $"no think entry of kind {code} in the game's rows");
        // It holds every turn, with no limit of uses.
        (entry![0], entry[1], entry[3], entry[5]) = (0, 0, 0, 0);
        output.WriteLine("entry: " + string.Join(",", entry));
        var keep = rows.ToDictionary(r => r, r => GDAT.btl_emy_thk_tbl[r]);
        try
        {
            foreach (int r in rows)
            {
                short[] think = new short[2 + BattleSystem.THINK_ENTRY_VALUES];
                think[0] = keep[r][0];
                entry.CopyTo(think, 1);
                think[^1] = -1;
                GDAT.btl_emy_thk_tbl[r] = think;
            }
            Play(h, a, code);
        }
        finally
        {
            foreach (var (r, row) in keep) GDAT.btl_emy_thk_tbl[r] = row;
        }
    }

    private void Play(GameHarness h, gameSystem.GameLib a, int code)
    {
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        var b = p.Battle;
        int lines = b.texts.Count;
        for (int turn = 0; turn < 8 && p.InBattle; turn++)
        {
            Lasting(b);
            p.Step = "enemies' turns " + turn;
            if (!p.RunUntil(() => p.AtCommand || !p.InBattle, 3000)) break;
            if (p.AtCommand) p.Play("defence " + turn, () => p.Command(BattleCommand.Defend));
        }
        p.Step = "after the turns";
        p.Run(120);
        foreach (string s in p.Trace) output.WriteLine(s);
        foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        Assert.True(p.Played.Count >= (code == BattleSystem.THK_CODE_FLEE ? 1 : 4), "the battle ended before the enemies acted: " + string.Join(", ", p.Played));
        Assert.True(lines == b.texts.Count, "a line was joined in a fought frame");
        Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
    }

    // Enemies that stand however long the party defends, with the energy for any skill.
    private static void Lasting(BattleSystem b)
    {
        for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
            if (b.btl_chr_hp[s] > 0)
            {
                b.btl_chr_hp[s] = b.btl_chr_hp_max[s] = b.btl_chr_hp_write[s] = 99999;
                b.btl_chr_sp[s] = b.btl_chr_sp_max[s] = b.btl_chr_sp_write[s] = 9999;
            }
    }
}
