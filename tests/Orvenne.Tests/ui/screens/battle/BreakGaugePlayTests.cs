using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.Platform;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// The second game's break gauge full at every break skill the late party holds, on each kind of target its members'
/// lists reach: one foe chosen (Leon's, Milly's Holy Dance, Baroch's), all foes (Baroch's Starfall and Serpent Cleaver)
/// and the whole party (Milly's songs); none of the party's break skills asks for one ally (Rebirth Song, which does, is
/// RevivalPlayTests'). Each member's gauge is spent at the battle's start, as a
/// player meets it after break skills, and filled before each break skill by a Break Drop (item 29, from the guild's
/// shop) on the member: a full gauge opens the Break command and every break skill of the list, and the rows that give
/// more power at a full gauge read it. Every fought frame is 0 B. About 15 s for the two cases.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class BreakGaugePlayTests(ITestOutputHelper output)
{
    private const short Group = 5;

    // The battle's places: Baroch, Leon, Milly play their break skills; Jenim defends.
    private static readonly short[] Places = [5, 0, 1, 3];
    private const int Playing = 3;

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void Break_skills_at_a_full_gauge_on_every_kind_of_target_make_nothing_in_the_fought_frames(string lang)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(false, lang, out var core);
        var a = core.gameLibWork;
        var b = core.battle;
        // Break Drops from the guild's shop (400 gold each; the party holds 53,642), the list-cursor memory option on.
        core.item_add(a, BreakDrop, 16, false);
        a.sys_save[SysSave.ListCursorMemory] = 1;
        for (int place = 0; place < Places.Length; place++)
        {
            a.scr_hensu[430 + place] = a.scr_hensu[1214 + place] = Places[place];
            // Each one's cell on the party's side.
            a.scr_hensu[1225 + Places[place]] = (short)place;
        }
        core.SetChrUseZokuTbl(a);
        // Each member's break skills, in the list's order.
        var rows = new Queue<int>[Playing];
        for (int place = 0; place < Playing; place++)
        {
            int chr = Places[place];
            rows[place] = new(Enumerable.Range(0, 6).Where(k => core.GetCharaSkillFlag(a, chr, GDAT_BreakTop + 6 * chr + k)).Select((_, i) => i));
        }
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        // Every gauge spent, as a player meets it after break skills; each is filled again by a Break Drop.
        for (int place = 0; place < Places.Length; place++) b.btl_chr_bp_gauge_write[place] = b.ChrBpGaugeVar(Places[place]) = 0;
        int drops = core.get_have_item_num(a, BreakDrop, 1);
        var taken = new List<(string Step, int Phase, int Gauge)>();
        try
        {
            for (int turn = 0; turn < 80 && rows.Any(r => r.Count > 0); turn++)
            {
                Lasting(b);
                if (!p.NextCommand()) break;
                int actor = b.btl_act_que_tbl[0];
                if ((uint)actor >= Playing || rows[actor].Count == 0)
                {
                    p.Play("defence", () => p.Command(BattleCommand.Defend));
                    continue;
                }
                if (b.btl_chr_bp_gauge_write[actor] < 100)
                {
                    p.Play($"{Places[actor]}'s {DropStep}", () =>
                    {
                        // The list opens on the last item taken.
                        a.scr_hensu[ScrVar.LastBattleItem] = BreakDrop;
                        p.Command(BattleCommand.Item);
                        for (int i = 0; i < 3 && p.ListOpen; i++) p.Keys(Key.Enter);
                        // The member chosen by clicks on them (their tap points come first, in the party's order).
                        for (int i = 0; i < 2 && p.Targeting; i++) p.Click(b.btlChrTapPosData[actor].X, b.btlChrTapPosData[actor].Y);
                        // A member whose figure stands under the panels is reached with the keys.
                        foreach (var k in new[] { Key.Down, Key.Left, Key.Up, Key.Right, Key.Down, Key.Left })
                            if (p.Targeting && b.area_check != b.btl_chr_area[actor]) p.Keys(k);
                        if (p.Targeting) p.Keys(Key.Enter);
                        p.Leave();
                        p.DefendIfStill();
                    });
                    continue;
                }
                int row = rows[actor].Dequeue();
                string step = $"{Places[actor]}'s break skill, row {row}, at a full gauge";
                p.Play(step, () =>
                {
                    // The break list has no tabs: its row stepped to and taken, a target chosen where it asks for one.
                    p.Command(BattleCommand.Skill);
                    int phase = -1;
                    if (p.ListOpen)
                    {
                        for (int i = 0; i < row; i++) p.Keys(Key.Down);
                        p.Keys(Key.Enter);
                        phase = p.App.btl_pha;
                    }
                    if (p.Targeting) p.Keys(Key.Enter);
                    p.Leave();
                    p.DefendIfStill();
                    taken.Add((step, phase, b.btl_keep_bp_gauge));
                });
            }
            p.Step = "after the break skills";
            for (int i = 0; i < 12 && p.NextCommand(); i++)
                p.Play("flight", () =>
                {
                    p.ClickButton(Orvenne.JkGUI.BattleCommandBar.Constants.L_BUTTON_ESCAPE);
                    p.Keys(Key.Right, Key.Enter);
                });
            p.RunUntil(() => !p.Fought, 3000);
        }
        finally
        {
            foreach (var t in taken) output.WriteLine($"taken: {t.Step}, phase {t.Phase}, the gauge at its start {t.Gauge}");
            foreach (string s in p.Trace) output.WriteLine(s);
            foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        }
        Assert.True(rows.All(r => r.Count == 0), "break skills not played: " + string.Join(", ", rows.Select(r => r.Count)));
        // Each kind of target: a foe chosen (7), a whole side (no choice: all foes, the whole party).
        Assert.True(taken.Any(t => t.Phase == 7) && taken.Any(t => t.Phase is not (6 or 7 or -1)),
            "the break skills did not reach every kind of target: " + string.Join(", ", taken.Select(t => t.Phase)));
        Assert.True(taken.All(t => t.Gauge == 100), "a break skill did not start at a full gauge: " + string.Join(", ", taken.Select(t => t.Gauge)));
        Assert.True(core.get_have_item_num(a, BreakDrop, 1) <= drops - taken.Count, "the gauges were not filled by Break Drops");
        Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
    }

    private const string DropStep = "gauge filled by a Break Drop";

    private const int GDAT_BreakTop = Orvenne.GDATA.GDAT.SKILL_BREAK_TOP, BreakDrop = 29;

    // Enemies that stand through the play.
    private static void Lasting(BattleSystem b)
    {
        for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
            if (b.btl_chr_hp[s] > 0) b.btl_chr_hp[s] = b.btl_chr_hp_max[s] = b.btl_chr_hp_write[s] = 99999;
    }
}
