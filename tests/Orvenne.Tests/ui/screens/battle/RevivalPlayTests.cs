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
/// A member knocked out and brought back in battle as a player does it (twice in one battle by the item), by the late parties of
/// both games: by a Hi-Elixir (item 15: one member back with 30 % of their HP; every item shop from shop 8 on sells it,
/// and the parties' gold buys it), and in the second game by Milly's Rebirth Song (break skill 222, which the game
/// teaches at the tenth level of her even break skills: forty uses of Holy Dance, which she holds). The first game has
/// no revival art its played party could hold: Revive (arts 131 and 146) opens at level 57 of the light class, which the
/// party's light member holds at 29. The list opens on the last item or break skill with the list-cursor memory option
/// on; the target cursor is moved onto the fallen member. Every fought frame is 0 B.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class RevivalPlayTests(ITestOutputHelper output)
{
    private const short Group = 5;
    private const int HiElixir = 15, RebirthSong = 222, Milly = 1, EvenBreakUses = 40;

    public static TheoryData<bool, string, bool> Cases => new()
    {
        { true, "en", false }, { true, "ja", false }, { false, "en", false }, { false, "ja", false }, { false, "en", true }, { false, "ja", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_member_knocked_out_and_brought_back_makes_nothing_in_the_fought_frames(bool firstGame, string lang, bool byArt)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(firstGame, lang, out var core);
        var a = core.gameLibWork;
        var b = core.battle;
        a.sys_save[SysSave.ListCursorMemory] = 1;
        if (byArt)
        {
            // Forty uses of her even break skills, and the game's own learning after a battle.
            a.scr_hensu[BattleSystem.BREAK_USE_EVEN_VAR + Milly] = EvenBreakUses;
            b.break_skill_set(Milly);
            Assert.True(core.GetCharaSkillFlag(a, Milly, RebirthSong), "Milly did not learn Rebirth Song");
            a.scr_hensu[980 + Milly] = RebirthSong;
        }
        else
        {
            core.item_add(a, HiElixir, 4, false);
            a.scr_hensu[ScrVar.LastBattleItem] = HiElixir;
        }
        int held = core.get_have_item_num(a, HiElixir, 1);
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        // The caster: Milly (place 1) for the art, anyone but the fallen for the item; the fallen: place 2.
        const int fallen = 2;
        int revived = 0;
        try
        {
            for (int turn = 0; turn < 40 && revived < Revivals(byArt); turn++)
            {
                Lasting(b);
                if (!p.NextCommand()) break;
                int actor = b.btl_act_que_tbl[0];
                if (b.btl_chr_hp[fallen] > 0)
                {
                    if (actor == fallen) p.Play("defence", () => p.Command(BattleCommand.Defend));
                    else p.Play("a member knocked out", () =>
                    {
                        b.btl_chr_hp[fallen] = b.btl_chr_hp_write[fallen] = 0;
                        b.BtlDeathSet(fallen, 0);
                        p.Command(BattleCommand.Defend);
                    });
                    continue;
                }
                if (byArt && actor != Milly)
                {
                    p.Play("defence", () => p.Command(BattleCommand.Defend));
                    continue;
                }
                p.Play(byArt ? "Rebirth Song on the fallen" : "a Hi-Elixir on the fallen", () =>
                {
                    p.Command(byArt ? BattleCommand.Skill : BattleCommand.Item);
                    for (int i = 0; i < 3 && p.ListOpen; i++) p.Keys(Key.Enter);
                    p.Trace.Add($"{p.Step}: phase {p.App.btl_pha}, cursor {b.area_check}, the fallen's cell {b.btl_chr_area[fallen]}");
                    for (int i = 0; i < 4 && p.Targeting && b.area_check != b.btl_chr_area[fallen]; i++) p.Keys(Key.Right);
                    p.Trace.Add($"{p.Step}: cursor {b.area_check}");
                    if (p.Targeting) p.Keys(Key.Enter);
                    p.Leave();
                    p.DefendIfStill();
                    p.RunUntil(() => p.AtCommand || !p.InBattle, 1500);
                });
                Assert.True(b.btl_chr_hp[fallen] > 0, $"the fallen member was not brought back:\n{string.Join("\n", p.Trace)}");
                revived++;
            }
            p.Play("the enemies let fall", () =>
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
            p.Play("the results", () =>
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
        Assert.True(revived == Revivals(byArt), $"revived {revived} times");
        // What brought them back: the item's stock, or the song's whole gauge (the commands after it give back 2 each).
        if (byArt) Assert.True(b.ChrBpGaugeVar(Milly) < 10, $"Milly's break gauge stands at {b.ChrBpGaugeVar(Milly)}");
        else Assert.Equal(held - Revivals(byArt), core.get_have_item_num(a, HiElixir, 1));
        Assert.False(p.Fought, "the battle did not end");
        Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
    }

    // Rebirth Song takes Milly's whole break gauge: once a battle.
    private static int Revivals(bool byArt) => byArt ? 1 : 2;

    // Enemies that stand through the play.
    private static void Lasting(BattleSystem b)
    {
        for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
            if (b.btl_chr_hp[s] > 0) b.btl_chr_hp[s] = b.btl_chr_hp_max[s] = b.btl_chr_hp_write[s] = 99999;
    }
}
