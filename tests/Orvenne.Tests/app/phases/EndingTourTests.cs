using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Field;
using Orvenne.Platform;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.App.Phases;

/// <summary>
/// The ending's tour of the world after the story, played from the save before each game's last battle by its
/// recorded keys, in both languages: once the last battle is over, every scene of the game's tour is shown in its
/// order on its map, the party standing on the scene's cell with the scene's line (held keys neither move it, nor
/// talk, nor open a menu), the story's people the map scripts place for the tour among them, neither the field's
/// buttons nor its mini map drawn over the town (the player keeps the mini map on), a picture kept of each scene
/// without a frame's allocation, and after the last scene the credits roll over them.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class EndingTourTests
{
    [Theory]
    [InlineData(1, "en")]
    [InlineData(1, "ja")]
    [InlineData(2, "en")]
    [InlineData(2, "ja")]
    public void After_the_last_battle_the_tour_shows_each_scene_then_the_credits_roll(int game, string lang)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (game == 1) Orvenne.Tests.Content.LastActSaves.Write("last-gate", dir);
            else Orvenne.Tests.Content.FourthActSaves.Write("omega-chamber", dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(RecordedRuns.Keys(game == 1 ? "chapter1-maxim" : "chapter2-ending")) };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = lang; o.DataDir = dir; });
            var tour = game == 1 ? gameSystem.FirstGameTour : gameSystem.SecondGameTour;
            var shown = new List<int>();
            var people = new Dictionary<int, HashSet<int>>();
            var faults = new List<string>();
            bool held = false, credits = false;
            var pictureFrames = new List<long>();
            for (int i = 0; i < 30_000 && !credits; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                h.RunFrames();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (host.Core?.gameLibWork is not { } a) continue;
                credits = a.gamPha == gameSystem.PHA_ENDING;
                if (credits) Assert.Equal(tour.Length, a.endingPictures);
                if (a.endingScene >= 0 && a.endingSceneFrames == gameSystem.EndingPictureFrame) pictureFrames.Add(bytes);
                a.sys_save[SysSave.MiniMapMode] = 1;
                if (a.endingScene < 0 || a.gamPha != gameSystem.PHA_FIELD) continue;
                if (!held)
                {
                    // A player pressing on: walking, talking and the menu key do nothing, the decide key speeds the scenes.
                    h.Hold(Key.Left);
                    h.Hold(Key.Enter);
                    h.Press(Key.Escape);
                    held = true;
                }
                var s = tour[a.endingScene];
                if (shown.Count == 0 || shown[^1] != a.endingScene) shown.Add(a.endingScene);
                (int x, int y) cell = (a.Field.gchr_x[0] / 60, a.Field.gchr_y[0] / 60);
                if (a.endingSceneFrames >= 2 && (a.scr_hensu[ScrVar.Map] != s.Map || cell != (s.X, s.Y)))
                    faults.Add($"scene {a.endingScene}: map {a.scr_hensu[ScrVar.Map]} cell {cell}, not map {s.Map} ({s.X}, {s.Y})");
                if (a.endingSceneFrames >= 2)
                {
                    var seen = people.TryGetValue(a.endingScene, out var set) ? set : people[a.endingScene] = [];
                    for (int slot = 4; slot < a.eveChrCnt; slot++)
                        if (a.Field.gchr_flg[slot].Has(CharFlags.Active)) seen.Add(a.Field.gchr_image_num[slot]);
                }
                if (a.scr_hensu[ScrVar.EventKind] == 4) faults.Add($"scene {a.endingScene}: someone was talked to");
                if (a.mnuFlg != 0) faults.Add($"scene {a.endingScene}: a menu opened");
                if (a.endingSceneFrames >= 4 && a.mini_map_draw_time != 0) faults.Add($"scene {a.endingScene}: the mini map was drawn");
                if (faults.Count > 5) break;
            }
            Assert.Empty(faults);
            Assert.True(credits, $"the credits never rolled after scenes {string.Join(", ", shown)}");
            Assert.Equal(Enumerable.Range(0, tour.Length), shown);
            // Each scene's picture for the credits is copied into one made at the tour's start: the frame taking it
            // makes no copy of the screen (a screen's pixels are 2.9 MB).
            Assert.Equal(tour.Length, pictureFrames.Count);
            Assert.All(pictureFrames, b => Assert.True(b == 0, $"a scene's picture frame allocated {b} B"));
            // The story's people the map scripts place for the tour: Denim and Wied by the throne, Vanessa, 1417 and
            // Eclair in the laboratory's village; the guild master and Enah in the guild's hall.
            (int scene, int[] images)[] cast = game == 1 ? [(0, [8, 7]), (3, [9, 6, 3])] : [(4, [12, 4])];
            Assert.All(cast, c => Assert.Superset(c.images.ToHashSet(), people[c.scene]));
            Assert.Equal(0, (int)host.Core!.gameLibWork!.scr_hensu[ScrVar.EndingTourScene]);
            Assert.All(tour, s => Assert.False(string.IsNullOrEmpty(Orvenne.GTEXT1.TEXT1.no[s.Text]), $"no line {s.Text}"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
