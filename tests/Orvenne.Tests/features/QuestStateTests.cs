/*
 * Runs the quest lookups and the completion code on the installed tables of both games, and checks
 * what they answer for ids outside those tables. Core installs a game's tables and builds the
 * reverse index, and the tests then use the returned core or the static QuestRead accessors. The
 * QDAT tables are static, so a later Core call changes what QuestRead sees, and the order of
 * installations matters. Log capture is used to check that a guarded miss is reported without
 * being repeated.
 */
using Orvenne.Engine;
using Orvenne.QUESTDATA;
using Orvenne.Tests.App;
using static Orvenne.QUESTDATA.QDAT;

namespace Orvenne.Tests.Features;

/// <summary>The quest tables as the rules read them: the reverse index, rewards, completion, and the guarded reads.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class QuestStateTests
{
    /// <summary>A core with game 1 or 2 installed in the given language and its quest index built.</summary>
    private static gameSystem Core(int game, bool japanese = true)
    {
        // The language is a static switch that has to be set while the tables are installed. The
        // finally block restores it even if the installation throws, whereas the installed tables
        // stay in place for the test.
        bool keep = gameSystem.japan;
        gameSystem core = CoreStateCollection.NewCore();
        try
        {
            gameSystem.japan = japanese;
            // The game flag is set before the tables are installed, and the index is made last
            // because it is derived from them. game_data_tbl_init takes the game counted from
            // zero, so game 2 passes 1.
            core.gameLibWork.orven1_flg = game == 1;
            core.game_data_tbl_init(core.gameLibWork, game - 1, true);
            core.quest_tbl_make();
            return core;
        }
        finally
        {
            gameSystem.japan = keep;
        }
    }

    /// <summary>
    /// An index value is the quest's position in the story order, or QUEST_MODE_SUB plus its
    /// position in the sub-quest order. Quest 57 of the first game stands at position 56 of the
    /// story order and gives 56, and quest 68 stands at position 27 of the sub-quest order and
    /// gives QUEST_MODE_SUB + 27.
    /// </summary>
    [Theory]
    [InlineData(1, 14, QUEST_MODE_SUB + 0)]
    [InlineData(1, 68, QUEST_MODE_SUB + 27)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 57, 56)]
    [InlineData(1, 17, QUEST_MODE_NONE)]     // named, in no list
    [InlineData(1, 86, 85)]
    [InlineData(2, 79, QUEST_MODE_SUB + 0)]
    [InlineData(2, 65, QUEST_MODE_SUB + 29)]  // the sub-quest value overwrites its story-order position
    [InlineData(2, 130, 65)]                  // the older menu's numbering: listed, but no sub quest
    [InlineData(2, 44, QUEST_MODE_NONE)]
    [InlineData(2, 169, QUEST_MODE_NONE)]
    public void The_reverse_index_on_the_real_tables(int game, int quest, int mode)
    {
        gameSystem core = Core(game);
        Assert.Equal(mode, core.quest_mode_tbl[quest]);
        // QUEST_MODE_NONE is excluded separately, so a quest that is in no list does not pass as a
        // sub quest through the bit test.
        Assert.Equal((mode & QUEST_MODE_SUB) != 0 && mode != QUEST_MODE_NONE, core.IsSubQuest(core.gameLibWork, quest));
    }

    /// <summary>
    /// Negative items are gold amounts: -500 with a number of 1 pays 500 gold. Two kinds of
    /// "nothing" have to stay apart: a sub quest without a second reward gives -1 for both item and
    /// number, while a quest with no reward rows gives item 9999 and number -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -500, 1, 15, 1)]          // gold and an item: both rewards
    [InlineData(1, 23, 30, 2, 32, 2)]           // Thirst for Knowledge: two item rewards
    [InlineData(1, 14, 269, 1, -1, -1)]         // one triple: no second reward
    [InlineData(2, 78, -20000, 1, -1, -1)]      // positions 9, 14 and 22 pay gold
    [InlineData(2, 93, -25000, 1, -1, -1)]
    [InlineData(2, 76, -15000, 1, -1, -1)]
    [InlineData(2, 65, 35, 10, -1, -1)]
    [InlineData(1, 160, 9999, -1, 9999, -1)]    // the daily quests have no rows
    [InlineData(2, 162, 9999, -1, 9999, -1)]
    [InlineData(1, 0, 9999, -1, 9999, -1)]      // a story quest
    [InlineData(2, 250, 9999, -1, 9999, -1)]    // beyond the index
    public void Reward_lookups(int game, int quest, int item0, int num0, int item1, int num1)
    {
        gameSystem core = Core(game);
        var app = core.gameLibWork;
        Assert.Equal((item0, num0, item1, num1),
            (core.GetSubQuestRewardItem(app, quest, 0), core.GetSubQuestRewardNum(app, quest, 0),
             core.GetSubQuestRewardItem(app, quest, 1), core.GetSubQuestRewardNum(app, quest, 1)));
    }

    [Fact]
    public void No_list_holds_the_daily_quests()
    {
        foreach (int game in new[] { 1, 2 })
        {
            // Called for its effect on the static tables; the core itself is not needed.
            Core(game);
            // Limits the check to the front part of the story order. In the second game the
            // entries of the older numbering lie behind it, such as quest 130 at position 65.
            int story = game == 1 ? 57 : 64;
            Assert.DoesNotContain(QDAT.quest_narabi_tbl[..story], q => q is >= 160 and <= 162);
            Assert.DoesNotContain(QDAT.sub_quest_narabi_tbl, q => q is >= 160 and <= 162);
        }
    }

    [Fact]
    public void Completing_a_sub_quest_applies_its_effect_rows_once()
    {
        gameSystem core = Core(1);
        var app = core.gameLibWork;
        // Sets up the state before completion, with variable 272 and flag 530 at values the effect
        // rows must change. Completion moves the quest flag to 3, sets variable 60 to 99, raises
        // flag 530 from 1 to 3 and clears variable 272.
        app.scr_flg[QUEST_FLG + 14] = QUEST_STATE_CLEAR;
        app.scr_flg[530] = 1;
        app.scr_hensu[272] = 3;
        core.SetSubQuestCompleted(app, 14);                  // position 0 of the first game
        Assert.Equal((3, 99, 3, 0), (app.scr_flg[QUEST_FLG + 14], app.scr_hensu[60], app.scr_flg[530], app.scr_hensu[272]));
        Assert.Equal(1, core.get_quest_clear_num(app));
        Assert.Equal(1, core.GetSubQuestValue(app, CLEAR_SUB_QUESTS, 0));

        // Puts 5 where the effect row wrote 99. A second run of the rows would write 99 again, so
        // a remaining 5 proves that they were skipped.
        app.scr_hensu[60] = 5;
        core.SetSubQuestCompleted(app, 14);                  // already completed: nothing again
        Assert.Equal(5, app.scr_hensu[60]);

        core = Core(2);
        app = core.gameLibWork;
        // The same position uses other slots in the second game: variable 61 and flag 531 change,
        // while 60 and 530 stay at 0.
        core.SetSubQuestCompleted(app, 79);                  // position 0 of the second game keeps slot 1
        Assert.Equal((99, 3, 0, 0), (app.scr_hensu[61], app.scr_flg[531], app.scr_hensu[60], app.scr_flg[530]));
        // The flag still moves to 3 for a quest that has no effect rows.
        core.SetSubQuestCompleted(app, 0);                   // a story quest has no rows
        Assert.Equal(3, app.scr_flg[QUEST_FLG]);
    }

    [Fact]
    public void Effect_rows_of_every_kind()
    {
        gameSystem core = Core(1);
        var app = core.gameLibWork;
        short[][,] saved = QDAT.sub_quest_hensu_tbl;
        try
        {
            // The single row set stands at position 0, the one applied below. Bit 18 is set and
            // then cleared, so it ends at 0 only if rows run in their written order. Kind 7 and
            // index 9999 have no assertion of their own: they have to get through without an
            // exception.
            QDAT.sub_quest_hensu_tbl = [new short[,] { { 2, 5, -3 }, { 3, 250, 0 }, { 4, 40, 0 }, { 16, 17, 1 }, { 16, 18, 1 }, { 16, 18, 0 }, { 7, 1, 1 }, { 1, 9999, 1 } }];
            // item_chk hands out the amount held in item_chk_cnt, so this must be set before the
            // call. Taking three from the two given must end at 0, not at -1.
            app.item_chk_cnt = 2;
            core.item_chk(app, 5, gameSystem.ITEM_CHK_GIVE, false);
            core.SubQuestEffectsApply(app, 0);
            Assert.Equal(0, core.item_get(app, 5, false));   // three taken from two: none left
            Assert.Equal(250, core.GetGold(app));
            Assert.Equal(40, core.sint_get(app, app.scr_hensu, 416));
            Assert.Equal((1, 0), (core.GetHenBit(app, 17), core.GetHenBit(app, 18)));
        }
        finally
        {
            QDAT.sub_quest_hensu_tbl = saved;
        }
    }

    /// <summary>
    /// Each read is wrapped in a function because xunit collects this data before the test body
    /// runs, when the first game's tables are not yet installed. Several reads are summed or joined
    /// into one value, so a single one that answers with data spoils the result.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Misses => new()
    {
        { "English name above 98", () => QuestRead.Name(160), "" },
        { "first-game text rows above 85", () => string.Concat(QuestRead.Lines(86)) + QuestRead.Line(86, 0), "" },
        { "sub-quest rows for a daily id", () => QuestRead.Rewards(160).Length + QuestRead.ClearRows(160).Length + QuestRead.EffectRows(160).Length, 0 },
        { "rows beyond the 30 rule rows", () => QuestRead.Rewards(30).Length + QuestRead.ClearRows(30).Length, 0 },
        { "warp quest beyond 28", () => QuestRead.Warp(28) == null, true },
        { "sub_quest_no of a first-game id", () => QuestRead.WarpTarget(14 - RURA_QUEST_BASE).Length, 0 },
        { "quest-warp row 30", () => QuestRead.WarpTarget(30).Length, 0 },
        { "restriction of map 0 and 35", () => QuestRead.WarpRestriction(0).Length + QuestRead.WarpRestriction(35).Length, 0 },
        { "remark 80 (variable 259)", () => QuestRead.Remark(80), (QuestRead.NO_FACE, "") },
        { "remark -1", () => QuestRead.Remark(-1), (QuestRead.NO_FACE, "") },
        { "missions in the first game", () => QuestRead.MissionCount + QuestRead.MissionName(0).Length + QuestRead.MissionCoins(5) + QuestRead.MissionParty(9).Length, 0 },
        { "mission rank 9", () => QuestRead.RankName(9), "" },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void Guarded_reads_answer_none_and_log_each_kind_once(string miss, Func<object> read, object expected)
    {
        Core(1, japanese: false);
        // Capture starts after the installation, so lines logged while the tables are set up do
        // not count.
        using var log = EngineLog.Capture();
        Assert.Equal(expected, read());
        // The second read must give the same answer and add no line. The check for distinct lines
        // below would catch a repeat.
        Assert.Equal(expected, read());
        var lines = log.Lines.Where(l => l.Contains("quest tables:")).ToArray();
        Assert.True(lines.Length is >= 1 and <= 3, miss);    // a read touching several kinds logs each of them
        Assert.Equal(lines.Length, lines.Distinct().Count());
    }

    [Fact]
    public void A_quest_id_beyond_the_index_is_no_quest()
    {
        // Ids 200 and -1 go through several different lookups here, and together they may leave
        // one log line. The completion call must also leave the flag at QUEST_FLG + 200 untouched.
        gameSystem core = Core(2);
        var app = core.gameLibWork;
        using var log = EngineLog.Capture();
        Assert.Equal(QUEST_MODE_NONE, core.QuestMode(200));
        Assert.False(core.IsMainQuest(app, 200) || core.IsSubQuest(app, -1));
        Assert.Equal((0, 0), (core.GetQuestNo(app, 200), core.GetSubQuestNo(app, 200)));
        Assert.Equal(0, core.IsShowQuestStatus(app, 200));
        core.SetSubQuestCompleted(app, 200);
        Assert.Equal(0, app.scr_flg[QUEST_FLG + 200]);
        Assert.Single(log.Lines, l => l.Contains("quest id in the list index"));
    }

    [Fact]
    public void Missions_read_empty_in_the_first_game_after_the_second()
    {
        // The second game is installed first on purpose, so that its mission tables are filled
        // when the first game follows.
        Core(2, japanese: false);
        Assert.Equal(40, QuestRead.MissionCount);
        Assert.Equal((4, 2, 8), (QuestRead.MissionRank(20), QuestRead.MissionRank(10), QuestRead.MissionRank(39)));
        Assert.Equal([0, 4], QuestRead.MissionParty(20));
        Assert.Equal([-1], QuestRead.MissionParty(21));
        Assert.True(QuestRead.MissionRepeatable(5) && !QuestRead.MissionRepeatable(4));

        Core(1, japanese: false);
        // Shows that the second game's names are still in the static table. The empty answers
        // below therefore come from a check of the installed game, not from missing data. A
        // missing rank reads -1, while missing texts read "".
        Assert.Same(Q_ORVEN2.e_mission_name_tbl, QDAT.mission_name_tbl);   // the installation leaves them
        Assert.Equal(0, QuestRead.MissionCount);
        Assert.Equal(("", "", -1), (QuestRead.MissionName(0), QuestRead.MissionLine(0, 1), QuestRead.MissionRank(0)));
    }
}
