using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.QUESTDATA;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.ThirdAct;
using P = Orvenne.JkGUI.Config.EPrefab;
using V = Orvenne.JkGUI.QuestScreenView;

namespace Orvenne.Tests.Content;

/// <summary>
/// The guild's missions of the Pawn rank, from the end of "The Town of Kashinew - 2": the mission board
/// in the guild's hall opens the counter's list (the quest screen), a mission taken there is named,
/// its task done where the mission's record sends the party, and reported at the board it is finished
/// (its coins paid, its state done, repeatable ones open again); five finished raise the rank to the
/// intermediate exam's.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class GuildMissionTests : IDisposable
{
    private const int Guild = 14, Board = 17, Examiner = 18, LeatherArmor = 182;
    private readonly ScreenRig _ui = new(EnglishBanks.Menus | EnglishBanks.Text6);

    public GuildMissionTests()
    {
        gameSystem.japan = false;
        Bridge.Instance.Init(_ui.Manager);
        Driver.KeyInputFlag = false;
        Array.Fill(V.SelectIndex, -1);
        Array.Fill(V.StartIndex, -1);
    }

    public void Dispose()
    {
        InputFocus.Disabled = false;
        gameSystem.japan = true;
        _ui.Dispose();
        Array.Fill(V.SelectIndex, -1);
    }

    private static int Coins(ChapterRun r) => (ushort)r.V[1478] | r.V[1479] << 16;

    private static void Give(ChapterRun r, int item, int count)
    {
        r.App.item_chk_cnt = count;
        r.G.item_chk(r.App, item, gameSystem.ITEM_CHK_GIVE, false);
    }

    /// <summary>
    /// "Medicine for First-Aid Kits" through the board's real screens: the board opens the counter's
    /// list, the mission is chosen and its acceptance confirmed, the hall names it; without five Heal
    /// Drops the board says it is under way, with them it takes them and finishes the mission (one
    /// coin, state 3: it may be taken again), and the list from the menu shows it done.
    /// </summary>
    [Fact]
    public void A_mission_is_taken_at_the_board_done_and_reported_through_its_screens()
    {
        var r = At(Guild, 20);
        Glb.Wk.game_system = r.G;
        Assert.Contains(r.Talk(Board), m => m.Number == 600);
        _ui.Frames(10);
        var v = Assert.IsType<V>(Driver.GetView(1));
        Assert.Equal("Select a mission to accept.", v.QuestUi!.textGuide!.Text);
        int row = v.m_QuestList.FindIndex(d => d.quest_no == 1);
        Assert.True(row >= 0, "mission 1 is not on the counter's list");
        Assert.All(v.m_QuestList.Where(d => d.open), d => Assert.True(QDAT.mission_lv_tbl[d.quest_no] == 0, $"mission {d.quest_no} above the Pawn's rank"));
        v.Selected(row);
        v.Selected(row);
        _ui.Frames(2);
        Assert.Equal("Accept this mission?", Driver.GetView(Driver.DialogLayer)?.DialogText);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(60);
        Assert.False(Driver.IsRunning);
        Assert.Equal((1, 1, 56), ((int)r.V[235], (int)r.F[QDAT.MISSION_FLG + 1], (int)r.V[254]));
        var named = r.Until();
        Assert.Equal([601], named.Select(m => m.Number));
        Assert.Equal(0, r.V[254]);

        int coins = Coins(r);
        Give(r, 0, 4);
        var busy = r.Talk(Board, choice: 0);
        Assert.Equal([603], busy.Select(m => m.Number));
        Assert.Equal(1, r.V[235]);
        Give(r, 0, 1);
        var report = r.Talk(Board);
        Assert.Equal([621], report.Select(m => m.Number));
        Assert.Contains("%c(M_END=0)%", report[0].Text);
        Assert.Equal((-1, 3, coins + 1, 0), ((int)r.V[235], (int)r.F[QDAT.MISSION_FLG + 1], Coins(r), r.Held(0)));

        Assert.True(_ui.Manager.UiBegin(P.Menu08_Quest, 2, ETransition.None, 2, null));
        _ui.Frames(10);
        var list = Assert.IsType<V>(Driver.GetView(2));
        Assert.Contains(list.m_QuestList, d => d.quest_no == 1 && d.quest_status == V.MISSION_RE_OK);
    }

    /// <summary>
    /// The decide key acts on the row the counter's list opens highlighted, through the key words the
    /// window's input fills (not by calling the list), whether the board was talked to on keys or with
    /// the mouse (then the key turns key play on in the same frame).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_decide_key_on_the_row_the_counter_opens_on_asks_to_accept_it(bool keys)
    {
        var r = At(Guild, 20);
        Glb.Wk.game_system = r.G;
        r.App.sys_save[SysSave.KeyPadMode] = (sbyte)(keys ? 1 : 0);
        Assert.Contains(r.Talk(Board), m => m.Number == 600);
        _ui.Frames(10);
        var v = Assert.IsType<V>(Driver.GetView(1));
        Assert.True(v.GetQuestDat(v.GetSelected()) is { open: true }, "the list opens on no open mission");
        r.App.sys_save[SysSave.KeyPadMode] = 1;
        for (int i = 0; i < 30 && !Driver.IsFrameInteractable; i++) _ui.Frames(1);
        Assert.True(Driver.IsFrameInteractable, "the list never takes input after its opening fade");
        r.App.joyNowTrg = Bridge.KeyInput.DEF_KEY_SELECT;
        _ui.Frames(1);
        r.App.joyNowTrg = 0;
        _ui.Frames(2);
        Assert.Equal("Accept this mission?", Driver.GetView(Driver.DialogLayer)?.DialogText);
    }

    /// <summary>The board before the act keeps its list closed; a mission under way may be given up at it (open again).</summary>
    [Fact]
    public void The_board_opens_with_the_act_and_a_mission_may_be_given_up()
    {
        Assert.Equal([605], At(Guild, 18).Talk(Board).Select(m => m.Number));
        Assert.Equal(0, At(Guild, 18).V[462]);
        var r = At(Guild, 20, tweak: a => (a.scr_hensu[235], a.scr_flg[QDAT.MISSION_FLG + 7]) = (7, 1));
        Assert.Equal([603], r.Talk(Board, choice: 1).Select(m => m.Number));
        Assert.Equal((-1, 0), ((int)r.V[235], (int)r.F[QDAT.MISSION_FLG + 7]));
    }

    /// <summary>
    /// Every Pawn mission taken, its task done where its record says (the sea cave's training chest,
    /// the fowler by Nolthia's north gate, the mushrooms by the Esper Monument, the researcher in the
    /// Cave of Lahnt, the band in Celoop, Nolthia's well, the herbs above Heim and in the Cave of Lahnt,
    /// the examiner in the guild's hall; the first-aid kits' drops and the armour taken at the board),
    /// and reported at the board: its coins, its state; the task's place says so once it is done.
    /// </summary>
    [Theory]
    [InlineData(0, 22, new[] { 14 }, 0)]
    [InlineData(2, 1, new[] { 24 }, 84)]
    [InlineData(3, 34, new[] { 17 }, 0)]
    [InlineData(4, 22, new[] { 15 }, 0)]
    [InlineData(5, Guild, new int[0], 0)]
    [InlineData(6, 2, new[] { 22 }, 4)]
    [InlineData(7, 1, new[] { 23 }, 5)]
    [InlineData(8, 3, new[] { 17 }, 0)]
    [InlineData(9, Guild, new[] { Examiner }, 85)]
    public void Each_pawn_mission_is_done_where_it_lies_and_reported_at_the_board(int mission, int map, int[] task, int battle)
    {
        void Take(gameSystem.GameLib a)
        {
            (a.scr_hensu[233], a.scr_hensu[235], a.scr_hensu[236]) = ((short)mission, (short)mission, 0);
            a.scr_flg[QDAT.MISSION_FLG + mission] = 1;
            if (mission == 9) a.scr_hensu[237] = 1;
        }
        var r = At(map, 20, tweak: Take);
        foreach (int slot in task)
        {
            Assert.True(r.Alive(slot), $"mission {mission}: slot {slot} of map {map} is not there");
            var said = r.Talk(slot);
            Assert.True(said.Count > 0 && r.V[236] >= 1, $"mission {mission}: slot {slot} said {string.Join(' ', said.Select(m => m.Number))}, progress {r.V[236]}");
            Assert.DoesNotContain(r.Talk(slot), m => m.Number == 9999);
        }
        if (battle != 0) Assert.Equal([battle], r.Battles);
        if (mission == 8)
        {
            r = Enter(22, false, r.Carry(), withMap: true, game: 2);
            r.Talk(16);
            Assert.Equal(3, r.V[236]);
        }
        if (mission == 5) Give(r, LeatherArmor, 2);
        var guild = map == Guild ? r : Enter(Guild, false, r.Carry(), withMap: true, game: 2);
        int coins = Coins(guild);
        Assert.Equal([620 + mission], guild.Talk(Board).Select(m => m.Number));
        bool endless = Array.IndexOf(QDAT.mission_endless_tbl, mission) >= 0;
        Assert.Equal((-1, endless ? 3 : 2, coins + QDAT.mission_ginka_tbl[mission]), ((int)guild.V[235], (int)guild.F[QDAT.MISSION_FLG + mission], Coins(guild)));
        if (mission == 9) Assert.Equal([0, 1, 2, 3, 4], guild.Party);
        foreach (int slot in task.Where(s => map != Guild || s != Examiner))
            Assert.False(Enter(map, false, guild.Carry(), withMap: true, game: 2).Alive(slot));
    }

    /// <summary>The fifth mission finished opens the intermediate exam (rank 1, still a Pawn); the exam's report keeps the rank for the guild master to raise.</summary>
    [Fact]
    public void Five_missions_done_open_the_intermediate_exam()
    {
        var r = At(Guild, 20, tweak: a =>
        {
            (a.scr_hensu[235], a.scr_hensu[236], a.scr_hensu[238]) = (0, 1, 4);
            a.scr_flg[QDAT.MISSION_FLG] = 1;
        });
        Assert.Equal([620, 630], r.Talk(Board).Select(m => m.Number));
        Assert.Equal((1, 5), ((int)r.V[237], (int)r.V[238]));
        Assert.Equal(1, r.G.IsShowMissionStatus(r.App, 9) + 1);
    }
}
