using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;
using C = Orvenne.JkGUI.BattleCommandBar.Constants;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// One art (or break skill, or item) taken again and again in one battle, its list and explanation opened before each use
/// and once more after the last: the explanation's use count passes every count the battle's start could lay out ahead,
/// and no fought frame makes anything. And the probe that counts the frames counts what the game made, not its own records.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class ArtUseCountPlayTests(ITestOutputHelper output)
{
    private const short Group = 5;

    public static TheoryData<bool, string, BattleCommand, int> Arts => new()
    {
        // game, language, the command, the uses (past the four more an art's explanation could be written ahead for)
        { true, "en", BattleCommand.Magic, 8 }, { true, "ja", BattleCommand.Magic, 8 },
        { false, "en", BattleCommand.Magic, 8 }, { false, "ja", BattleCommand.Magic, 8 },
        // The second game's break skills count their uses in a unit of their own.
        { false, "en", BattleCommand.Skill, 8 }, { false, "ja", BattleCommand.Skill, 8 },
        // An item's explanation counts its uses too (its lines were made ahead for eight more).
        { true, "en", BattleCommand.Item, 10 }, { false, "ja", BattleCommand.Item, 10 },
    };

    [Theory]
    [MemberData(nameof(Arts))]
    public void An_art_used_past_the_counts_laid_out_ahead_shows_its_count_making_nothing(bool firstGame, string lang, BattleCommand cmd, int uses)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(firstGame, lang, out var core);
        var a = core.gameLibWork;
        var p = StartBattle(h, a);
        var b = p.Battle;
        int skill = -1, before = 0, now = 0, opened = 0;
        string shown = "";
        for (int turn = 0; turn < 80 && opened <= uses; turn++)
        {
            if (!p.NextCommand()) break;
            Lasting(b);
            if (b.btl_act_que_tbl[0] != 0)
            {
                p.Play("defence", () => p.Command(BattleCommand.Defend));
                continue;
            }
            b.btl_chr_sp[0] = b.btl_chr_sp_write[0] = b.btl_chr_sp_max[0];
            b.btl_chr_bp_gauge_write[0] = 100;
            if (skill >= 0 && cmd == BattleCommand.Item && core.item_get(a, skill, false) < 20) core.AddItem(a, skill, 20);
            bool take = opened < uses;
            p.Play(take ? $"use {opened + 1}" : "the list after the last use", () =>
            {
                p.Command(cmd);
                if (p.Targeting) p.Keys(Key.Escape);
                Assert.True(p.ListOpen, $"{p.Step}: the list did not open");
                // The arts' and items' lists open on their tabs, the break skills' on its rows.
                if (cmd != BattleCommand.Skill) p.Keys(Key.Enter);
                var (id, count, text) = Shown(core, cmd);
                if (skill < 0) (skill, before) = (id, count);
                (shown, now) = (text, count);
                Assert.Equal(skill, id);
                if (take)
                {
                    p.Keys(Key.Enter);
                    if (p.Targeting) p.Keys(Key.Right, Key.Enter);
                }
                p.Leave();
                p.DefendIfStill();
            });
            opened++;
        }
        Flee(p);
        foreach (string s in p.Trace) output.WriteLine(s);
        foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        Assert.True(opened > uses, $"the list opened {opened} times:\n" + string.Join("\n", p.Trace));
        Assert.Equal(before + uses, now);
        Assert.Equal(cmd == BattleCommand.Item ? ExplanationPanel.SplitLabel(gameSystem.GetItemUseCountText(skill, now))[1]
            : core.GetSkillUseCountTextSub(a, skill, 0), shown);
        Assert.Empty(p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}"));
    }

    /// <summary>
    /// A fought frame in which one component makes a known object: the frame counts its bytes and no more (naming the site
    /// made a text in the frame it counted: 48-112 B more by the name's length, the first time a kind was named).
    /// </summary>
    [Fact]
    public void A_frame_counts_the_bytes_its_sites_made_and_not_the_probes_records()
    {
        using var h = BattlePlayTests.LatePartyOnTheField(true, "en", out var core);
        var p = StartBattle(h, core.gameLibWork);
        p.Run(30);
        var maker = h.Engine.Scene.Create("maker").AddComponent<Maker>();
        p.Run(10);
        Assert.NotNull(maker.Made);
        var frame = Assert.Single(p.Allocating, f => f.Sites.Contains(nameof(Maker), StringComparison.Ordinal));
        Assert.Equal(Maker.Bytes, frame.Bytes);
        Assert.EndsWith($"; {nameof(Maker)}.Update {Maker.Bytes}", frame.Sites, StringComparison.Ordinal);
    }

    // Makes one array of a known size at its third update.
    private sealed class Maker : Component
    {
        public const long Bytes = 64;
        private int _updates;
        public byte[]? Made;

        protected override void Update()
        {
            if (++_updates == 3) Made = new byte[(int)Bytes - 24];
        }
    }

    // The art or item the open list's explanation shows, its use count and the count's line as shown.
    private static (int Id, int Count, string Text) Shown(gameSystem core, BattleCommand cmd)
    {
        var a = core.gameLibWork;
        if (cmd == BattleCommand.Item)
        {
            var info = Assert.IsType<SuppliesListView>(Driver.GetView(2)).m_ItemInfo!;
            return (info.ItemId, gameSystem.ItemUseCountValue(a, info.ItemId), info.m_Cate4Text[1]?.Text ?? "");
        }
        var detail = Assert.IsType<SkillScreenView>(Driver.GetView(2)).m_SkillDetail!;
        Assert.True(core.GetSkillUseCountSub(a, detail.SkillId, 0, out int count, out _), $"skill {detail.SkillId} counts no uses");
        return (detail.SkillId, count, detail.m_Cate4Text[1]?.Text ?? "");
    }

    private static BattlePlayer StartBattle(GameHarness h, gameSystem.GameLib a)
    {
        a.scr_hensu[ScrVar.BattleGroup] = Group;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        return p;
    }

    private static void Flee(BattlePlayer p)
    {
        for (int i = 0; i < 12 && p.NextCommand(); i++)
            p.Play("flight", () =>
            {
                p.ClickButton(C.L_BUTTON_ESCAPE);
                p.Keys(Key.Right, Key.Enter);
            });
        p.Step = "end";
        p.RunUntil(() => !p.Fought, 3000);
    }

    // Enemies that stand through the whole play.
    private static void Lasting(BattleSystem b)
    {
        for (int s = b.btl_ply_max; s < b.btl_chr_max && s < 13; s++)
            if (b.btl_chr_hp[s] > 0) b.btl_chr_hp[s] = b.btl_chr_hp_max[s] = b.btl_chr_hp_write[s] = 99999;
    }
}
