using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;
using C = Orvenne.JkGUI.BattleCommandBar.Constants;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// Battles of both games, in both languages, fought by the party a player holds late in each game to an end a player
/// meets: a win by automatic battle at each game speed and its results (level-ups and class-level-ups queued, so the
/// result screens show them and the arts they open), a member knocked out, ailments on both sides, a defeat continued on
/// the spot (the party raised) or given up, the touch sparkles switched off. Every frame from the battle's first main
/// frame to its way out is counted, as the field-run probe counts them (the results and the defeat's question are the
/// battle's frames too). About 45 s for the 24 cases.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleOutcomePlayTests(ITestOutputHelper output)
{
    private const short Group = 5;

    public static TheoryData<bool, string, string> Cases()
    {
        var d = new TheoryData<bool, string, string>();
        foreach (bool first in new[] { true, false })
            foreach (string lang in new[] { "en", "ja" })
                foreach (string end in Ends) d.Add(first, lang, end);
        return d;
    }

    private static readonly string[] Ends =
    [
        "won by automatic battle at each speed, with the results",
        "a member knocked out, then won with them down",
        "ailments on both sides, then won",
        "lost, then continued on the spot, then won",
        "lost, then given up",
        "the touch sparkles off, taps and a drag, then won",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_battle_fought_to_its_end_makes_nothing_in_its_frames(bool firstGame, string lang, string end)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(firstGame, lang, out var core);
        var a = core.gameLibWork;
        if (end.StartsWith("the touch sparkles off", StringComparison.Ordinal)) a.sys_save[SysSave.TouchEffect] = 0;
        // Continuing on the spot is paid with a recovery orb.
        if (end.Contains("continued", StringComparison.Ordinal)) core.item_add(a, BattleSystem.ITEM_RECOVERY_ORB, 1, false);
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        Assert.True(p.NextCommand(), "no command input came");
        try
        {
            switch (Array.IndexOf(Ends, end))
            {
                case 0: WonAtEachSpeed(p); break;
                case 1: KnockedOut(p); break;
                case 2: Ailments(p); break;
                case 3: LostAndContinued(p); break;
                case 4: LostAndGivenUp(p); break;
                case 5: SparklesOff(p); break;
            }
        }
        finally
        {
            foreach (string s in p.Played) output.WriteLine("played: " + s);
            foreach (string s in p.Trace) output.WriteLine(s);
            foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        }
        Assert.False(p.Fought, $"the battle did not end (game phase {a.gamPha}, battle phase {a.btl_pha}):\n" + string.Join("\n", p.Trace));
        Assert.True(p.Allocating.Count == 0, string.Join("\n", p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}")));
    }

    private const string ContinueStep = "continued on the spot";

    // Automatic battle at each game speed in turn, the enemies made to stand for a while at each, then let fall; the
    // results gone through with the decide key.
    private static void WonAtEachSpeed(BattlePlayer p)
    {
        var b = p.Battle;
        var seen = new HashSet<int>();
        for (int i = 0; i < 3; i++)
        {
            Assert.True(p.NextCommand(), "no command input came");
            if (i > 0) p.Play("the game speed stepped", () => p.ClickButton(C.L_BUTTON_SPEED));
            seen.Add(b.BtlSpeed());
            p.Play($"automatic battle at speed {b.BtlSpeed()}", () =>
            {
                Auto(p);
                Assert.True(p.App.btl_auto_flg_keep != 0, "automatic battle did not switch on");
                for (int f = 0; f < 600 && p.InBattle; f += 60)
                {
                    Lasting(b);
                    p.Run(60);
                }
                // The decide key switches it off.
                p.Keys(Key.Enter);
            });
        }
        Assert.True(seen.Count == 3, "the game speeds played: " + string.Join(", ", seen));
        Win(p, auto: true);
    }

    // Automatic battle switched on at its button, the pointer resting on it first.
    private static void Auto(BattlePlayer p)
    {
        for (int i = 0; i < 3 && p.App.btl_auto_flg_keep == 0 && p.ButtonCentre(C.L_BUTTON_AUTO) is { } c; i++)
        {
            p.Hover(c.X, c.Y);
            p.Run(30);
            p.Click(c.X, c.Y);
        }
    }

    // A member knocked out at another's command (the battle's own knock-out, its fall shown), the battle won with them
    // down. (No party of the played chain holds a revival item, and automatic battle raises nobody with its arts: the
    // revival a player meets is the defeat's continue on the spot, below.)
    private static void KnockedOut(BattlePlayer p)
    {
        var b = p.Battle;
        p.Play("a member knocked out", () =>
        {
            if (b.btl_act_que_tbl[0] == 1)
            {
                p.Command(BattleCommand.Defend);
                Assert.True(p.NextCommand(), "no command input came");
            }
            b.btl_chr_hp[1] = b.btl_chr_hp_write[1] = 0;
            b.BtlDeathSet(1, 0);
            p.Command(BattleCommand.Defend);
            p.NextCommand();
        });
        Assert.True(b.btl_chr_hp[1] == 0, "the member did not fall");
        Win(p, auto: true);
    }

    // Every ailment the status word names on the members and the enemies, through some turns of defence, then a win.
    private static void Ailments(BattlePlayer p)
    {
        var b = p.Battle;
        int[] ailments = [BtlStat.Poison, BtlStat.Paralysis, BtlStat.Sealed, BtlStat.Sleep, BtlStat.SlowSkills, BtlStat.Blind, BtlStat.Venom,
            BtlStat.StrDown | BtlStat.DefUp, BtlStat.AglUp | BtlStat.MdefDown];
        p.Play("ailments set, turns of defence", () =>
        {
            for (int turn = 0; turn < 12 && p.InBattle; turn++)
            {
                for (int s = 0; s < b.btl_chr_max && s < 13; s++)
                    if (b.btl_chr_hp[s] > 0) b.btl_chr_stat[s] |= ailments[(s + turn) % ailments.Length] | (s >= b.btl_ply_max ? BtlStat.Poison : 0);
                Lasting(b);
                for (int s = 0; s < b.btl_ply_max; s++)
                    if (b.btl_chr_hp[s] > 0) b.btl_chr_hp[s] = b.btl_chr_hp_write[s] = b.btl_chr_hp_max[s];
                if (p.NextCommand(1500)) p.Command(BattleCommand.Defend);
            }
        });
        Win(p, auto: true);
    }

    // The party falls (each member at 1 HP, defending); the defeat's question: continue on the spot (the orb pays).
    private static void LostAndContinued(BattlePlayer p)
    {
        Lose(p);
        p.Play(ContinueStep, () =>
        {
            Answer(p, 0);
            Assert.True(p.RunUntil(() => p.InBattle, 600), "the battle did not go on");
            // The battle goes on with its screens as they were: the HUD, and the bar at the next member's turn.
            Assert.True(p.NextCommand(), "no command input came after the continue:\n" + string.Join("\n", p.Trace));
            Assert.True(p.Battle.BtlHudShown && !Orvenne.JkGUI.Driver.IsSleepLayer(0), "the HUD is not shown after the continue");
        });
        Win(p, auto: true);
    }

    private static void LostAndGivenUp(BattlePlayer p)
    {
        Lose(p);
        p.Play("given up", () => Answer(p, 2));
        p.Step = "the way out";
        p.RunUntil(() => !p.Fought, 1200);
    }

    // Taps and a drag with the touch sparkles off (none shows), then a win.
    private static void SparklesOff(BattlePlayer p)
    {
        p.Play("taps and a drag, the sparkles off", () =>
        {
            foreach (var (x, y) in new[] { (568, 30), (560, 40), (100, 300) }) p.Click(x, y, frames: 10);
            p.Drag(new(200, 300), new(900, 360), 40);
            Assert.Null((Orvenne.Shared.SharedCore.touch_particle_hook?.Target as ParticleScript)?.last);
            p.DefendIfStill();
        });
        Win(p, auto: false);
    }

    internal static void Lose(BattlePlayer p)
    {
        var b = p.Battle;
        p.Play("the party falls", () =>
        {
            for (int turn = 0; turn < 60 && p.InBattle && p.App.gamPha == gameSystem.PHA_BTL_MAIN; turn++)
            {
                Lasting(b);
                for (int s = 0; s < b.btl_ply_max; s++)
                    if (b.btl_chr_hp[s] > 1) b.btl_chr_hp[s] = b.btl_chr_hp_write[s] = 1;
                if (!p.RunUntil(() => p.AtCommand || !p.InBattle, 1500)) break;
                if (p.AtCommand) p.Command(BattleCommand.Defend);
            }
            Assert.True(p.RunUntil(() => p.App.gamPha == gameSystem.PHA_BTL_GAMEOVER && p.App.genCnt >= 30, 1500),
                $"no defeat's question (game phase {p.App.gamPha})");
            // Nothing of the battle covers the game-over screen: its screens are hidden (kept for a continue).
            Assert.True(Orvenne.JkGUI.Driver.IsSleepLayer(0) && Orvenne.JkGUI.Driver.GetPrefab(0) == Orvenne.JkGUI.Config.EPrefab.Btl00_BASE,
                $"the battle's HUD is not kept hidden behind the game-over screen (layer 0: {Orvenne.JkGUI.Driver.GetPrefab(0)}, hidden {Orvenne.JkGUI.Driver.IsSleepLayer(0)})");
        });
    }

    // The defeat's three-way question: the cursor moved to an entry, taken, and its confirmation answered yes.
    internal static void Answer(BattlePlayer p, int entry)
    {
        for (int i = 0; i < entry; i++) p.Keys(Key.Down);
        p.Run(30);
        p.Trace.Add($"the question: entry {p.App.selAsk}, asked {p.Battle.q_active} {p.Battle.q_active2}, effect {p.App.efe_draw_flg}");
        p.Keys(Key.Enter);
        p.Trace.Add($"the question: entry {p.App.selAsk}, asked {p.Battle.q_active} {p.Battle.q_active2}, effect {p.App.efe_draw_flg}");
        // The confirmation has "No" chosen first.
        p.Keys(Key.Up, Key.Enter);
        p.Trace.Add($"the answer: {p.Battle.q_selAsk}, asked {p.Battle.q_active} {p.Battle.q_active2}, effect {p.App.efe_draw_flg}, game phase {p.App.gamPha}");
        p.Run(120);
    }

    // The enemies let fall (at 1 HP, attacked or by automatic battle), then the results through with the decide key
    // until the battle has ended. Each member's next level and every class's next level are one point away.
    private static void Win(BattlePlayer p, bool auto)
    {
        var b = p.Battle;
        var core = p.Core;
        var a = p.App;
        p.Play("the enemies let fall", () =>
        {
            for (int c = 0; c < 4; c++)
            {
                int chr = a.scr_hensu[1214 + c];
                core.sint_set(a, a.scr_hensu, GDAT.NEXT_EXP_VAR + 2 * chr, 1);
                for (int t = 0; t < 6; t++)
                {
                    int lv = core.GetCharaSkillLv(a, chr, t);
                    if (lv < GDAT.ply_next_skill_lv.Length) b.SetCharaSkillExp(chr, t, GDAT.ply_next_skill_lv[lv] - 1);
                }
            }
            for (int turn = 0; turn < 40 && p.InBattle && !b.BtlWinChk(); turn++)
            {
                for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
                {
                    b.btl_chr_stat[s] = 0;
                    if (b.btl_chr_hp[s] > 1) b.btl_chr_hp[s] = b.btl_chr_hp_write[s] = 1;
                }
                if (auto && p.App.btl_auto_flg_keep == 0 && p.AtCommand) Auto(p);
                if (auto) p.Run(60);
                else if (p.NextCommand(1500))
                {
                    p.Command(BattleCommand.Attack);
                    if (p.Targeting) p.Keys(Key.Enter);
                }
            }
        });
        int[] levels = [.. Enumerable.Range(0, 4).Select(c => a.scr_hensu[GDAT.LEVEL_VAR + a.scr_hensu[1214 + c]])];
        p.Play("the results", () =>
        {
            for (int i = 0; i < 200 && p.Fought; i++)
            {
                p.Run(25);
                p.Keys(Key.Enter);
            }
        });
        for (int c = 0; c < 4; c++)
            Assert.True(a.scr_hensu[GDAT.LEVEL_VAR + a.scr_hensu[1214 + c]] > levels[c], $"member {c} did not rise a level in the results");
    }

    // Enemies that stand however long the play, with the energy for any skill.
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
