using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// Boss battles of both games as the story brings them: the save before each written, the recorded run's keys played
/// to the boss's battle, then the battle played at the keys by the party the save holds: arts of each tab, items on an
/// ally, the second game's break skills, the boss's HP stepped down past each of its phases (its think rows change its
/// actions, speak its lines and use its event skills there), then felled by an attack (its finishing effect) and the
/// results gone through. Every fought frame is 0 B. About 30 s for the five cases.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class BossPlayTests(ITestOutputHelper output)
{
    // (first game, language, save, run, the boss's group).
    public static TheoryData<bool, string, string, string, int> Cases => new()
    {
        { true, "en", "last-gate", "chapter1-maxim", 182 },
        { true, "ja", "last-gate", "chapter1-maxim", 182 },
        { true, "en", "last-gate", "chapter1-maxim", 184 },
        { false, "en", "omega-chamber", "chapter2-ending", 219 },
        { false, "ja", "omega-chamber", "chapter2-ending", 219 },
    };

    // The boss's HP in steps, a round of the party's turns at each: past every threshold its rows name (75, 50, 30, 20, 5 %).
    private static readonly int[] Percents = [100, 80, 60, 45, 28, 18, 8, 3];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_boss_fought_through_its_phases_to_its_fall_makes_nothing_in_its_frames(bool firstGame, string lang, string save, string run, int group)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            if (firstGame) LastActSaves.Write(save, dir);
            else FourthActSaves.Write(save, dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(RecordedRuns.Keys(run)) };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = true; o.DataDir = dir; o.Language = lang; });
            Assert.True(h.RunUntil(() => host.Core?.gameLibWork is { } g && FieldLog.IsBattle(g.gamPha) && g.scr_hensu[ScrVar.BattleGroup] == group,
                RecordedRuns.Frames(run)), $"the run did not reach battle {group}");
            // From here the player plays: the run's keys stop.
            h.Engine.Scene.FindComponent<KeyScriptPlayer>("KeyScript")!.Script = null;
            Play(h, host.Core!, firstGame);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private void Play(GameHarness h, gameSystem core, bool firstGame)
    {
        var a = core.gameLibWork;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        var b = p.Battle;
        // The boss: the enemy of the most HP.
        int boss = Enumerable.Range(b.btl_ply_max, b.btl_chr_max - b.btl_ply_max).MaxBy(s => b.btl_chr_hp_max[s]);
        int e = boss - b.btl_ply_max;
        var events = Enumerable.Range(0, b.BtlEmyThinkEntries(e))
            .Where(k => b.BtlEmyThinkValue(e, k, 2) is BattleSystem.THK_CODE_MESSAGE or BattleSystem.THK_CODE_EVENT_SKILL).ToList();
        output.WriteLine($"boss slot {boss}, enemy {b.btl_emy_no[e]}, think row {b.btl_emy_thk[e]}, HP {b.btl_chr_hp_max[boss]}, events {events.Count}");
        // Its phases: the shares of HP its think rows change at (an action row or an event that holds at or below them),
        // and the turns they change at (every n-th, or the n-th).
        List<int> Phases(params int[] types) => [.. Enumerable.Range(0, b.BtlEmyThinkEntries(e))
            .Where(k => types.Contains(b.BtlEmyThinkValue(e, k, 0))).Select(k => b.BtlEmyThinkValue(e, k, 1)).Distinct()];
        List<int> phases = Phases(1, 3, 8), turnPhases = Phases(2, 9);
        int firstTurn = b.btl_chr_turn[boss];
        var actedAt = new List<int>();
        int bossTurns = b.btl_chr_turn[boss];
        var plays = new Queue<(string, Action)>(Plays(p, firstGame));
        int step = 0, turns = 0, held = 100;
        bool actedAtStep = false;
        try
        {
            while (step < Percents.Length && turns++ < 120)
            {
                if (!p.NextCommand()) break;
                // The boss acted since the last command at the share it was held at then.
                if (b.btl_chr_turn[boss] != bossTurns)
                {
                    actedAt.Add(held);
                    actedAtStep |= held == Percents[step];
                }
                bossTurns = b.btl_chr_turn[boss];
                Hold(b, boss, held = Percents[step]);
                // Lower down, the party only defends and heals, so that the boss's own turns come at each step.
                if (Percents[step] >= 45 && plays.TryDequeue(out var play)) p.Play($"{play.Item1} at {Percents[step]} %", play.Item2);
                else p.Play($"defence at {Percents[step]} %", () => p.Command(BattleCommand.Defend));
                // A round of the party's turns at each step, and more until the boss has acted at it (its turns fall
                // among the party's as the arts and skills taken make the order).
                if (turns % b.btl_ply_max == 0 && actedAtStep)
                {
                    step++;
                    actedAtStep = false;
                }
            }
            p.Play("the boss felled", () =>
            {
                for (int i = 0; i < 20 && p.InBattle && !b.BtlWinChk(); i++)
                {
                    for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
                        if (b.btl_chr_hp[s] > 1) b.btl_chr_hp[s] = b.btl_chr_hp_write[s] = 1;
                    if (!p.NextCommand(1500)) continue;
                    p.Command(BattleCommand.Attack);
                    if (p.Targeting) p.Keys(Key.Enter);
                }
            });
            p.Play(ResultsStep, () =>
            {
                for (int i = 0; i < 200 && p.Fought; i++)
                {
                    p.Run(25);
                    p.Keys(Key.Enter);
                }
            });
        }
        finally
        {
            foreach (string s in p.Played) output.WriteLine("played: " + s);
            foreach (string s in p.Trace) output.WriteLine(s);
            foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        }
        Assert.False(p.Fought, $"the battle did not end (game phase {a.gamPha}, battle phase {a.btl_pha})");
        Assert.True(step == Percents.Length, $"the boss's HP went down {step} of {Percents.Length} steps");
        Assert.True(phases.Count + turnPhases.Count > 0, "the boss's think rows have no phases");
        var missed = phases.Where(t => !actedAt.Any(at => at <= t)).ToList();
        Assert.True(missed.Count == 0, $"the boss never acted at or below {string.Join(", ", missed)} % (acted at {string.Join(", ", actedAt)} %)");
        Assert.True(turnPhases.All(t => b.btl_chr_turn[boss] - firstTurn > t), $"the boss took {b.btl_chr_turn[boss] - firstTurn} turns, short of its phases at turns {string.Join(", ", turnPhases)}");
        var undone = events.Where(k => b.btl_emy_ev_chk[e] is not { } done || !done[k]).ToList();
        Assert.True(undone.Count == 0, "the boss's lines and event skills not played: entries " + string.Join(", ", undone));
        Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
    }

    // The second game's last boss splits, and its newcomer (monster 0) drops an item that none of the battle's first
    // enemies drops: the drops the battle's start prepares for the drop window include the newcomers'.
    private const string ResultsStep = "the finishing effect and the results";

    // The party's plays in turn: arts of three tabs, an item on an ally, the second game's break skills, an attack.
    private static IEnumerable<(string, Action)> Plays(BattlePlayer p, bool firstGame)
    {
        for (int tab = 0; tab < 3; tab++)
            for (int row = 0; row < 2; row++)
            {
                (int t, int r) = (tab, row);
                yield return ($"art, tab {t} row {r}", () => BattlePlayTests.Art(p, BattleCommand.Magic, t, r));
            }
        yield return ("item on an ally", () =>
        {
            p.Command(BattleCommand.Item);
            if (p.ListOpen) p.Keys(Key.Enter, Key.Enter);
            if (p.Targeting) p.Keys(Key.Enter);
            p.Leave();
            p.DefendIfStill();
        });
        if (!firstGame)
            for (int row = 0; row < 3; row++)
            {
                int r = row;
                yield return ($"break skill, row {r}", () => BattlePlayTests.Art(p, BattleCommand.Skill, 0, r));
            }
        yield return ("attack", () =>
        {
            p.Command(BattleCommand.Attack);
            if (p.Targeting) p.Keys(Key.Enter);
        });
    }

    // The boss held at a share of its HP, the others standing, the party whole (a player heals as the boss hits).
    private static void Hold(BattleSystem b, int boss, int percent)
    {
        for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
            if (b.btl_chr_hp[s] > 0)
            {
                long hp = s == boss ? Math.Max(1, (long)b.btl_chr_hp_max[s] * percent / 100) : b.btl_chr_hp_max[s];
                b.btl_chr_hp[s] = b.btl_chr_hp_write[s] = (int)hp;
            }
        for (int s = 0; s < b.btl_ply_max; s++)
            if (b.btl_chr_hp[s] > 0) b.btl_chr_hp[s] = b.btl_chr_hp_write[s] = b.btl_chr_hp_max[s];
    }
}
