using Orvenne.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>The quick saves the tests write play on from Continue as a player's own save would.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class QuickSaveWriterTests
{
    /// <summary>
    /// A save written from a story state played headless (which holds no encounter cycle) lets the party walk
    /// away from it: beside the Cave of Oblivion's lure statue, twelve cells east with no battle, where a spent
    /// cycle met one before the first cell was left.
    /// </summary>
    [Fact]
    public void Continue_from_a_written_save_walks_on_without_a_battle_at_the_first_steps()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            FourthActSaves.Write("oblivion-statue", dir);
            // Title, Continue (the third row), then east along the hall.
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse("320:Down,360:Down,380:Enter,500-1000:Right") };
            var log = new List<string>();
            using (var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; }))
            {
                (bool, int, int, int) place = (false, -1, -1, -1);
                int phase = -1;
                for (int i = 0; i < 1100; i++)
                {
                    h.RunFrames();
                    if (host.Core?.gameLibWork is { } app) log.AddRange(FieldLog.Lines(app, ref place, ref phase));
                }
            }
            Assert.DoesNotContain(log, l => l.StartsWith("field: encounter", StringComparison.Ordinal));
            Assert.Contains("field: game 2 map 23 cell 36,65 at 2160,3900", log);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Continue from a written save plays the map's own tune, as from a player's save: the last act's save
    /// in the under-floor of Maxim's castle (the dungeon's tune), the second game's guild (its hall's) and
    /// the first game's world map beside the castle (the tune on foot), where the stop the new game asks of
    /// its first map still stood in the saves and the field stayed silent.
    /// </summary>
    [Theory]
    [InlineData("under-floor", true)]
    [InlineData("castle-mark", true)]
    [InlineData("guild-king", false)]
    public void Continue_from_a_written_save_plays_the_maps_own_tune(string save, bool firstGame)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (firstGame) LastActSaves.Write(save, dir);
            else GuildMissionSaves.Write(save, dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse("320:Down,360:Down,380:Enter") };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; });
            Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 900));
            h.RunFrames(30);
            var core = host.Core!;
            Assert.Equal(-1, core.gameLibWork.scr_hensu[Orvenne.Script.ScrVar.MusicRequest]);
            Assert.Equal(core.MapTune(core.gameLibWork), core.shared_data.bgm_no);
            Assert.NotEqual(-1, core.shared_data.bgm_no);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// A written save holds the world position and the visited places a player's walk there leaves: the
    /// world-map screen's party marker on the save's town (it stayed on the new game's first town) and the
    /// travel list's towns those the story has passed (it held the first town alone).
    /// </summary>
    [Theory]
    [InlineData("aureole-harbour", true, 7, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData("linbaught", false, 5, new[] { 0, 4 })]
    public void A_written_save_stands_the_party_on_its_town_with_the_towns_passed_listed(string save, bool firstGame, int map, int[] towns)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (firstGame) ActThreeSaves.Write(save, dir);
            else ChapterTwoSaves.Write(save, dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse("320:Down,360:Down,380:Enter") };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; });
            Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 900));
            var core = host.Core!;
            var v = core.gameLibWork.scr_hensu;
            Assert.Equal(map, v[Orvenne.Script.ScrVar.Map]);
            short[] marker = core.map_pos_tbl[map - 1];
            Assert.Equal((marker[0] * 60 + v[Orvenne.Script.ScrVar.WorldOffsetX], marker[1] * 60 + v[Orvenne.Script.ScrVar.WorldOffsetY]),
                (v[Orvenne.Script.ScrVar.WorldPlayerX], v[Orvenne.Script.ScrVar.WorldPlayerY]));
            List<int> list = core.GetWarpList(core.gameLibWork, -1);
            int[] listed = list.TakeWhile(p => p != -2).Where(p => p >= 0 && core.world_point_table[p].Type == 0).ToArray();
            Assert.Superset(towns.ToHashSet(), listed.ToHashSet());
            Assert.Contains(map - 1, listed);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
