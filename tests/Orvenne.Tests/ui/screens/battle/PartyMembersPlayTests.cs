using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;
using C = Orvenne.JkGUI.BattleCommandBar.Constants;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// The members of the late parties that <see cref="BattlePlayTests"/> leaves out of its battle (the fifth and sixth of
/// each game's six) put in front, each playing its arts of three tabs and three rows, and in the second game its break
/// skills; the others defend. Every fought frame is 0 B. About 40 s for the four cases.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class PartyMembersPlayTests(ITestOutputHelper output)
{
    private const short Group = 5;

    // The battle's places: the fifth and sixth members first, then the first two.
    private static readonly short[] Places = [4, 5, 0, 1];

    public static TheoryData<bool, string> Games => new() { { true, "en" }, { true, "ja" }, { false, "en" }, { false, "ja" } };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_members_left_out_of_the_first_battle_play_their_arts_making_nothing(bool firstGame, string lang)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(firstGame, lang, out var core);
        var a = core.gameLibWork;
        for (int place = 0; place < Places.Length; place++) a.scr_hensu[430 + place] = a.scr_hensu[1214 + place] = Places[place];
        core.SetChrUseZokuTbl(a);
        var p = new BattlePlayer(h);
        // An art that ends the battle (a flight art) is followed by the battle fought again.
        void Begin()
        {
            Assert.True(p.RunUntil(() => a.gamPha == gameSystem.PHA_FIELD, 3000), "the battle did not end");
            a.scr_hensu[ScrVar.BattleGroup] = Group;
            a.gamPha = gameSystem.PHA_BTL_INIT;
            Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        }
        Begin();
        // Each of the two members' turns takes its next art (tab, row), then its break skills; the others defend.
        var plays = new Queue<(string, BattleCommand, int, int)>[2];
        for (int m = 0; m < 2; m++)
        {
            plays[m] = new();
            for (int tab = 0; tab < 3; tab++)
                for (int row = 0; row < 3; row++) plays[m].Enqueue(($"member {Places[m]}'s art, tab {tab} row {row}", BattleCommand.Magic, tab, row));
            if (!firstGame)
                for (int row = 0; row < 3; row++) plays[m].Enqueue(($"member {Places[m]}'s break skill, row {row}", BattleCommand.Skill, 0, row));
        }
        for (int turn = 0, battles = 1; turn < 80 && (plays[0].Count > 0 || plays[1].Count > 0); turn++)
        {
            if (!p.NextCommand())
            {
                if (p.InBattle || battles++ == 3) break;
                Begin();
                continue;
            }
            Lasting(p.Battle);
            int actor = p.Battle.btl_act_que_tbl[0];
            if (actor is 0 or 1 && plays[actor].TryDequeue(out var play))
            {
                var (step, cmd, tab, row) = play;
                p.Play(step, () => BattlePlayTests.Art(p, cmd, tab, row));
            }
            else p.Play("defence", () => p.Command(BattleCommand.Defend));
        }
        for (int i = 0; i < 12 && p.NextCommand(); i++)
            p.Play("flight", () =>
            {
                p.ClickButton(C.L_BUTTON_ESCAPE);
                p.Keys(Key.Right, Key.Enter);
            });
        p.Step = "end";
        p.RunUntil(() => !p.Fought, 3000);
        foreach (string s in p.Trace) output.WriteLine(s);
        foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        Assert.True(plays[0].Count == 0 && plays[1].Count == 0, "arts not played: " + string.Join(", ", plays.SelectMany(q => q).Select(q => q.Item1)));
        Assert.True(p.Trace.Count(t => t.Contains("art taken, phase")) >= 2 * 9, "the arts' lists did not open:\n" + string.Join("\n", p.Trace));
        Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
    }

    // Enemies that stand through the whole play.
    private static void Lasting(BattleSystem b)
    {
        for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
            if (b.btl_chr_hp[s] > 0) b.btl_chr_hp[s] = b.btl_chr_hp_max[s] = b.btl_chr_hp_write[s] = 99999;
    }
}
