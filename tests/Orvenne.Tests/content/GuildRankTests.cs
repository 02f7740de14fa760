using Orvenne.QUESTDATA;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The guild's missions above the Pawn rank: the guild master pins on the Bishop's rank once the
/// intermediate exam is passed; each Bishop mission's task waits where its record sends the party and
/// is reported at the board (its coins, its state); five of them done open the advanced exam, which
/// Leon fights alone.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class GuildRankTests
{
    private const int Nolthia = 1, Celoop = 2, Heiland = 4, Linbaught = 5, Kashinew = 6, Aureole = 7, Centaurius = 8, Fohlen = 9, Starway = 10, Schwarz = 11,
        SeaCave = 22, Pass = 25, Board = 17, Master = 5;
    private const int ExamBeast = 10;

    private static int Coins(ChapterRun r) => (ushort)r.V[1478] | r.V[1479] << 16;

    private static Action<gameSystem.GameLib> Taken(int mission, int rank) => a =>
    {
        (a.scr_hensu[233], a.scr_hensu[235], a.scr_hensu[236], a.scr_hensu[237]) = ((short)mission, (short)mission, 0, (short)rank);
        a.scr_flg[QDAT.MISSION_FLG + mission] = 1;
    };

    /// <summary>The intermediate exam passed, the guild master pins on the Bishop's rank (not before the exam), and the board's list then offers the Bishop's missions.</summary>
    [Fact]
    public void The_guild_master_pins_on_the_bishops_rank_after_the_exam()
    {
        var before = At(Guild, 48, more: a => a.scr_hensu[237] = 1);
        before.Talk(Master);
        Assert.Equal(1, (int)before.V[237]);
        var r = At(Guild, 48, more: a => (a.scr_hensu[237], a.scr_flg[QDAT.MISSION_FLG + 9]) = (1, 2));
        Assert.Equal(-1, r.G.IsShowMissionStatus(r.App, 10));
        Assert.Equal([635], r.Talk(Master).Select(m => m.Number));
        Assert.Equal(2, (int)r.V[237]);
        Assert.All(Enumerable.Range(10, 9), m => Assert.Equal(0, r.G.IsShowMissionStatus(r.App, m)));
        Assert.Equal(-1, r.G.IsShowMissionStatus(r.App, 19));
        Assert.DoesNotContain(r.Talk(Master), m => m.Number == 635);
    }

    /// <summary>
    /// Every mission of the Bishop and Queen ranks taken, its task done where its record says
    /// (Celoop's warehouse and the wasps' nest, Linbaught's house, channel and caravan master,
    /// Centaurius's smithy and warehouse with Nolthia's office, Fohlen's orchard and south road,
    /// Heiland's graves and inn, Kashinew's plaza and shop, the Neige Tunnel's camp, Starway's fold and
    /// cove, Schwarz's tavern and the merchant's daughter with her aunt in Aureole, the examiner in the
    /// guild's hall) and reported at the board: its coins, its state; the task's place is empty once
    /// it is reported. The King's: Starway's old man home to Centaurius, the pass's brother, Fohlen's
    /// house, the six legendary weapons, each kept by its guardian and the party's once it is beaten,
    /// and the Chaos Lord on the world map.
    /// </summary>
    [Theory]
    [InlineData(10, Celoop, 23, new[] { 14 }, 0, 0)]
    [InlineData(11, Linbaught, 20, new int[0], 0, 0)]
    [InlineData(12, Celoop, 24, new int[0], 0, 0)]
    [InlineData(13, Linbaught, 21, new[] { 13 }, 0, 0)]
    [InlineData(14, Centaurius, 23, new int[0], 0, 0)]
    [InlineData(15, Fohlen, 21, new[] { 15 }, 0, 0)]
    [InlineData(16, Centaurius, 24, new int[0], Nolthia, 26)]
    [InlineData(17, Heiland, 21, new[] { 18 }, 0, 0)]
    [InlineData(18, Linbaught, 22, new int[0], 0, 0)]
    [InlineData(19, Guild, 19, new[] { 10 }, 0, 0)]
    [InlineData(20, Heiland, 22, new int[0], 0, 0)]
    [InlineData(21, Kashinew, 21, new int[0], 0, 0)]
    [InlineData(22, Fohlen, 22, new[] { 13, 18 }, 0, 0)]
    [InlineData(23, Kashinew, 22, new int[0], 0, 0)]
    [InlineData(24, Tunnel, 11, new[] { 14, 13 }, 0, 0)]
    [InlineData(25, Starway, 20, new[] { 15 }, 0, 0)]
    [InlineData(26, Schwarz, 24, new int[0], Aureole, 22)]
    [InlineData(27, Starway, 21, new[] { 18 }, 0, 0)]
    [InlineData(28, Schwarz, 23, new[] { 14 }, 0, 0)]
    [InlineData(29, Guild, 20, new[] { ExamBeast }, 0, 0)]
    [InlineData(30, Starway, 22, new int[0], Centaurius, 25)]
    [InlineData(31, Pass, 5, new[] { 191 }, 0, 0)]
    [InlineData(32, Fohlen, 23, new[] { 165 }, 0, 0)]
    [InlineData(33, Espers, 13, new[] { 170 }, 0, 0, 82)]
    [InlineData(34, Waterway, 17, new[] { 158 }, 0, 0, 159)]
    [InlineData(35, UpperStratum, 7, new[] { 163 }, 0, 0, 169)]
    [InlineData(36, Sanctuary, 6, new[] { 152 }, 0, 0, 179)]
    [InlineData(37, SeaCave, 18, new[] { 195 }, 0, 0, 129)]
    [InlineData(38, Oblivion, 4, new[] { 186 }, 0, 0, 149)]
    [InlineData(39, 0, 4, new[] { 173 }, 0, 0)]
    public void Each_mission_is_done_where_it_lies_and_reported_at_the_board(int mission, int map, int task, int[] battles, int then, int thenTask, int weapon = -1)
    {
        int rank = mission switch { < 19 => 2, 19 => 3, < 29 => 4, 29 => 5, < 39 => 6, _ => 8 };
        var r = At(map, 48, more: Taken(mission, rank));
        Assert.True(r.Alive(task), $"mission {mission}: slot {task} of map {map} is not there");
        var said = r.Talk(task);
        Assert.True(said.Count > 0 && r.V[236] >= 1, $"mission {mission}: slot {task} said {string.Join(' ', said.Select(m => m.Number))}, progress {r.V[236]}");
        Assert.Equal([mission is 19 or 29 ? 641 : 7001 + 10 * mission], r.Talk(task).Select(m => m.Number));
        Assert.Equal(battles, r.Battles);
        if (weapon >= 0) Assert.Equal(1, r.G.item_get(r.App, weapon, false));
        if (mission is 19 or 29) Assert.Equal(At(Guild, 48).Party, r.Party);
        if (then != 0)
        {
            var early = At(Guild, 48, more: Taken(mission, rank));
            Assert.Contains(early.Talk(Board, choice: 0), m => m.Number == 603);
            Assert.Equal([7002 + 10 * mission], At(then, 48, more: Taken(mission, rank)).Talk(thenTask).Select(m => m.Number));
            r = Next(then, r);
            Assert.Equal([7000 + 10 * mission], r.Talk(thenTask).Select(m => m.Number));
            Assert.Equal(2, (int)r.V[236]);
            Assert.Equal([7001 + 10 * mission], r.Talk(thenTask).Select(m => m.Number));
        }
        var guild = map == Guild ? r : Next(Guild, r);
        int coins = Coins(guild);
        Assert.Equal([650 + mission], guild.Talk(Board).Select(m => m.Number));
        Assert.Equal((-1, 2, coins + QDAT.mission_ginka_tbl[mission]), ((int)guild.V[235], (int)guild.F[QDAT.MISSION_FLG + mission], Coins(guild)));
        Assert.False(Next(map, guild).Alive(task));
    }

    /// <summary>The advanced exam passed, the guild master pins on the Queen's rank from the king's pardon on (not before it), and the Queen's missions open.</summary>
    [Fact]
    public void The_guild_master_pins_on_the_queens_rank_after_the_advanced_exam()
    {
        static void Passed(gameSystem.GameLib a) => (a.scr_hensu[237], a.scr_flg[QDAT.MISSION_FLG + 19]) = (3, 2);
        var early = FourthAct.At(Guild, 44, more: Passed);
        early.Talk(Master);
        Assert.Equal(3, (int)early.V[237]);
        var r = At(Guild, 48, more: Passed);
        Assert.Equal([636], r.Talk(Master).Select(m => m.Number));
        Assert.Equal(4, (int)r.V[237]);
        Assert.All(Enumerable.Range(20, 9), m => Assert.Equal(0, r.G.IsShowMissionStatus(r.App, m)));
        Assert.Equal(-1, r.G.IsShowMissionStatus(r.App, 29));
    }

    /// <summary>The fifth Bishop mission reported opens the advanced exam (rank 3); four, or Pawn missions, do not.</summary>
    [Theory]
    [InlineData(new[] { 11, 12, 13, 14 }, 3)]
    [InlineData(new[] { 11, 12, 13 }, 2)]
    [InlineData(new[] { 0, 2, 4, 6, 7 }, 2)]
    public void Five_bishop_missions_done_open_the_advanced_exam(int[] done, int rank)
    {
        var r = At(Guild, 48, more: a =>
        {
            Taken(10, 2)(a);
            a.scr_hensu[236] = 1;
            foreach (int m in done) a.scr_flg[QDAT.MISSION_FLG + m] = 2;
        });
        var said = r.Talk(Board).Select(m => m.Number).ToArray();
        Assert.Equal(rank == 3 ? [660, 631] : [660], said);
        Assert.Equal(rank, (int)r.V[237]);
        Assert.Equal(rank == 3 ? 0 : -1, r.G.IsShowMissionStatus(r.App, 19));
    }

    /// <summary>The fifth Queen mission reported opens the guild master exam (rank 5); Bishop missions do not count.</summary>
    [Theory]
    [InlineData(new[] { 21, 22, 23, 24 }, 5)]
    [InlineData(new[] { 10, 11, 12, 13, 14, 21 }, 4)]
    public void Five_queen_missions_done_open_the_master_exam(int[] done, int rank)
    {
        var r = At(Guild, 48, more: a =>
        {
            Taken(25, 4)(a);
            a.scr_hensu[236] = 1;
            foreach (int m in done) a.scr_flg[QDAT.MISSION_FLG + m] = 2;
        });
        Assert.Equal(rank == 5 ? [675, 632] : [675], r.Talk(Board).Select(m => m.Number).ToArray());
        Assert.Equal(rank, (int)r.V[237]);
    }

    /// <summary>
    /// The guild master exam passed, the guild master pins on the King's rank from the day the airship
    /// is the party's (not before it, nor without the exam), and the King's missions open but the last.
    /// </summary>
    [Theory]
    [InlineData(144, 2, 6)]
    [InlineData(140, 2, 5)]
    [InlineData(144, 0, 5)]
    public void The_guild_master_pins_on_the_kings_rank_after_the_master_exam(int story, int exam, int rank)
    {
        var r = At(Guild, story, more: a => (a.scr_hensu[237], a.scr_flg[QDAT.MISSION_FLG + 29]) = (5, (sbyte)exam));
        var said = r.Talk(Master).Select(m => m.Number).ToList();
        Assert.Equal(rank, (int)r.V[237]);
        Assert.Equal(rank == 6, said.Contains(637));
        Assert.All(Enumerable.Range(30, 9), m => Assert.Equal(rank == 6 ? 0 : -1, r.G.IsShowMissionStatus(r.App, m)));
        Assert.Equal(-1, r.G.IsShowMissionStatus(r.App, 39));
    }

    /// <summary>
    /// The report of the 39th mission done raises the rank to 7 (a repeatable mission done counts), one
    /// short does not; at rank 7 the guild master pins on the last badge (rank 8), which opens "What
    /// Lies Beyond Energi".
    /// </summary>
    [Theory]
    [InlineData(38, 7)]
    [InlineData(37, 6)]
    public void The_thirty_ninth_mission_done_opens_the_last_one(int doneBefore, int rank)
    {
        var r = At(Guild, 144, more: a =>
        {
            Taken(38, 6)(a);
            a.scr_hensu[236] = 1;
            for (int m = 0; m < doneBefore; m++) a.scr_flg[QDAT.MISSION_FLG + m] = (sbyte)(Array.IndexOf(QDAT.mission_endless_tbl, m) >= 0 ? 3 : 2);
        });
        Assert.Equal([688], r.Talk(Board).Select(m => m.Number));
        Assert.Equal(rank, (int)r.V[237]);
        var said = r.Talk(Master).Select(m => m.Number).ToList();
        Assert.Equal(rank == 7, said.Contains(638));
        Assert.Equal(rank == 7 ? 8 : 6, (int)r.V[237]);
        Assert.Equal(rank == 7 ? 0 : -1, r.G.IsShowMissionStatus(r.App, 39));
    }

    /// <summary>
    /// The completed game's board: a new sheet tells of the King's requests (not the board's usual words), a
    /// lower rank becomes the King's so that the missions from 30 on are on the list, and the King's first
    /// three missions, done before, are posted again (taken again, they pay again); a higher rank is kept, and
    /// a game not yet completed keeps its board as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 606, 6)]
    [InlineData(1, 8, 606, 8)]
    [InlineData(0, 0, 600, 0)]
    public void The_completed_games_board_posts_the_kings_requests(int completed, int rank, int said, int rankThen)
    {
        var r = At(Guild, 184, more: a =>
        {
            (a.scr_hensu[371], a.scr_hensu[235], a.scr_hensu[237]) = ((short)completed, -1, (short)rank);
            for (int m = 30; m <= 33; m++) a.scr_flg[QDAT.MISSION_FLG + m] = 2;
        });
        Assert.Equal([said], r.Talk(Board).Select(m => m.Number));
        Assert.Equal(rankThen, (int)r.V[237]);
        int[] states = [.. Enumerable.Range(30, 4).Select(m => (int)r.App.scr_flg[QDAT.MISSION_FLG + m])];
        Assert.Equal(completed == 1 ? [3, 3, 3, 2] : [2, 2, 2, 2], states);
        Assert.All(Enumerable.Range(30, 3), m => Assert.Equal(completed == 1 ? 3 : -1, r.G.IsShowMissionStatus(r.App, m)));
    }
}
