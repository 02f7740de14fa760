using Orvenne.Script;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.app.Boot;

namespace Orvenne.Tests.Content;

/// <summary>
/// The recorded key runs played from a completed game's save (title, Continue), as docs/recorded-runs.md
/// plays them in the window: what the page after the credits promises, reached by a player.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class AfterEndingRunTests
{
    private static (List<string> Log, gameSystem.GameLib App) Play(string run, string lang, Action<string, string> write, string save,
        int frames = 0, Action<gameSystem>? atEnd = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            write(save, dir);
            return RecordedRunTests.PlayWithState(run, lang, frames > 0 ? frames : RecordedRuns.Frames(run), dir, atEnd);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static List<int> Maps(List<string> log, int game = 2) =>
        log.Where(l => l.StartsWith($"field: game {game} map ", StringComparison.Ordinal)).Select(l => int.Parse(l.Split(' ')[4]))
            .Aggregate(new List<int>(), (maps, m) => { if (maps.Count == 0 || maps[^1] != m) maps.Add(m); return maps; });

    /// <summary>
    /// The second game's completed save: out of the Ruins by their three maps to the world map, warped to
    /// Nolthia, and at the arena's guide the new rank: the fourth cup open (its first difficulty), four
    /// cups on the cup screen, no battle fought, the party free below her. Both languages take the keys.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_arena_rank_run_walks_from_the_completed_save_to_the_fourth_cup(string lang)
    {
        var (log, a) = Play("chapter2-arena-rank", lang, FourthActSaves.Write, FourthActSaves.Completed);
        Assert.Equal([FifthAct.LowerStratum, FifthAct.UpperStratum, FifthAct.Ruins, 0, 1], Maps(log));
        Assert.DoesNotContain(log, l => l.StartsWith("field: encounter group ", StringComparison.Ordinal));
        Assert.StartsWith("field: game 2 map 1 cell 79,5 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((1, 1, 0), ((int)a.scr_hensu[ScrVar.CompletedGame], (int)a.scr_flg[ScrFlg.ArenaFourthCup], (int)a.scr_flg[ScrFlg.ArenaOpenBase + 10]));
        Assert.Equal(gameSystem.ARENA_NONE, a.scr_hensu[ScrVar.ArenaLeague]);
        Assert.Equal(gameSystem.PHA_FIELD, a.gamPha);
    }

    /// <summary>
    /// The second game's completed save: out of the Ruins to the world map, warped to the Boreal Tower,
    /// east over the snowfield to the Chaos Lord waiting there, "Fight" chosen, and his court's battle
    /// (group 173) under way as the run ends.
    /// </summary>
    [Fact]
    public void The_strongest_foe_run_finds_the_chaos_lord_and_fights_him()
    {
        var (log, a) = Play("chapter2-strongest-foe", "en", FourthActSaves.Write, FourthActSaves.Completed);
        Assert.Equal([FifthAct.LowerStratum, FifthAct.UpperStratum, FifthAct.Ruins, 0], Maps(log));
        Assert.Equal(["field: encounter group 173"], log.Where(l => l.StartsWith("field: encounter group ", StringComparison.Ordinal)).Select(l => string.Join(' ', l.Split(' ').Take(4))));
        Assert.StartsWith("field: game 2 map 0 cell 189,25 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((173, gameSystem.PHA_BTL_MAIN), ((int)a.scr_hensu[ScrVar.BattleGroup], a.gamPha));
    }

    /// <summary>
    /// The second game's completed save: out of the Ruins to the world map, warped to the Energi Guild, and at
    /// the mission board the new sheet of the King's requests: the rank the King's, the board's list down to
    /// the King's missions and "Take Back a Home!" (mission 32) taken, no battle fought, the party free below
    /// the board. Both languages take the keys.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_guild_run_finds_the_new_missions_on_the_board_of_the_completed_game(string lang)
    {
        var (log, a) = Play("chapter2-guild-new-missions", lang, FourthActSaves.Write, FourthActSaves.Completed);
        Assert.Equal([FifthAct.LowerStratum, FifthAct.UpperStratum, FifthAct.Ruins, 0, FifthAct.Guild], Maps(log));
        Assert.DoesNotContain(log, l => l.StartsWith("field: encounter group ", StringComparison.Ordinal));
        Assert.StartsWith("field: game 2 map 14 cell 19,7 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((1, 6, 32), ((int)a.scr_hensu[ScrVar.CompletedGame], (int)a.scr_hensu[ScrVar.GuildRank], (int)a.scr_hensu[ScrVar.MissionCurrent]));
        Assert.Equal(1, (int)a.scr_flg[QUESTDATA.QDAT.MISSION_FLG + 32]);
        Assert.Equal(gameSystem.PHA_FIELD, a.gamPha);
    }

    /// <summary>
    /// The first game's completed save: out of the chamber by its way to the coast below Maxim's Castle, warped to
    /// Nolthia (N) by the world map screen, north over the snowfield to the Sealed Brand Cave's mark, in, and up the
    /// mouth hall, the middle hall and the deep hall through battles of its monsters above level 80 (area 53), won with
    /// the Auto; the keepers in the deep hall's neck fought and fallen, and the brand's hoard in the alcove taken: the
    /// party holds one more Holy King's vestment and stands before the empty hollow.
    /// </summary>
    [Fact]
    public void The_brand_cave_run_walks_from_the_completed_save_through_the_far_north_cave_to_its_hoard()
    {
        const int Piece = 202, Depth = 171;
        int held = 0, before = 0;
        // The party's pieces as the save is loaded (on the coast below the castle), then at the run's end.
        Play("chapter1-brand-cave", "en", LastActSaves.Write, LastActSaves.Completed, 1_000, g => before = g.item_get(g.gameLibWork, Piece, false));
        var (log, a) = Play("chapter1-brand-cave", "en", LastActSaves.Write, LastActSaves.Completed, atEnd: g => held = g.item_get(g.gameLibWork, Piece, false));
        Assert.Equal([30, 0, 51], Maps(log, game: 1));
        var battles = log.Where(l => l.StartsWith("field: encounter group ", StringComparison.Ordinal)).Select(l => int.Parse(l.Split(' ')[3])).ToList();
        Assert.Equal(74, battles[^1]);
        Assert.NotEmpty(battles[..^1]);
        Assert.All(battles[..^1], g => Assert.Contains((short)g, Orvenne.GDATA.Orven1Rows.map_monster_group_tbl()[53]));
        Assert.StartsWith("field: game 1 map 51 cell 36,5 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
        Assert.Equal((1, 1, 2, gameSystem.PHA_FIELD), ((int)a.scr_hensu[ScrVar.CompletedGame], (int)a.scr_hensu[170], (int)a.scr_hensu[Depth], a.gamPha));
        Assert.Equal(before + 1, held);
    }
}
