/*
 * Tests quick saves as real files in a temporary folder of each test's own. A game is booted with
 * scripted keys and saves to the quick slot; the tests then change bytes of that file with SetVar,
 * reseal its digest, and either boot a second game that chooses Continue or ask SlotLoadFault
 * directly. Another test starts from a prepared save and blocks the slot's file, to see how a
 * failed write is reported.
 */
using Orvenne.Script;
using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.App.Saves;

/// <summary>Continue checks the quick save whole before the title lets anything go.</summary>
[Collection(CoreStateCollection.Name)]
public class QuickSaveCheckTests
{
    /// <summary>
    /// These key presses take a booted game from the title into the field of a first game.
    /// </summary>
    private const string NewGame = "320:Enter,500:Enter,600:Enter,720:Enter";

    // The record's current set (a first game's new start: block 0) holds the flags, then the variables as 16-bit values.
    private static void SetVar(byte[] rec, int variable, short value)
    {
        int at = gameSystem.CurrentBlock((sbyte[])(Array)rec) * gameSystem.SLOT_BLOCK_LEN + gameSystem.SLOT_FLAG_LEN + 2 * variable;
        rec[at] = (byte)value;
        rec[at + 1] = (byte)(value >> 8);
    }

    /// <summary>
    /// The case text also steers the test: the branches below match on it, so a reworded case that
    /// matches none of them would run with an undamaged file.
    /// </summary>
    [Theory]
    [InlineData("whole", true)]
    [InlineData("game kind 5", false)]
    [InlineData("map 60, beyond the map table", false)]
    [InlineData("player off the map", false)]
    public void Continue_loads_a_whole_quick_save_and_keeps_the_title_for_a_damaged_one(string damage, bool loads)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new GameHost { KeyScript = KeyScript.Parse(NewGame) };
            // Both games get the same data folder, and the first one is closed before its file is
            // edited.
            using (var h = GameHarness.Boot(first, o => { o.RethrowErrors = false; o.DataDir = dir; }))
            {
                Assert.True(h.RunUntil(() => first.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1500));
                var core = first.Core!;
                Assert.True(core.game_save(core.gameLibWork, 0, gameSystem.QUICK_SAVE_SLOT) >= 0);
            }
            string path = Path.Combine(dir, "savedata102");
            byte[] rec = File.ReadAllBytes(path);
            if (damage == "game kind 5") rec[gameSystem.SLOT_KIND_BYTE] = 5;
            if (damage.StartsWith("map", StringComparison.Ordinal)) SetVar(rec, ScrVar.Map, 60); // every map of the table is drawn: a number past it
            if (damage.StartsWith("player", StringComparison.Ordinal))
            {
                // -546 * 60 is -32760, the lowest multiple of 60 that a 16-bit variable can hold.
                SetVar(rec, ScrVar.EventStartX, -546 * 60);
                SetVar(rec, ScrVar.EventStartY, -546 * 60);
            }
            File.WriteAllBytes(path, rec);
            // The digest is made to fit the edited bytes, so that a refusal comes from the damaged
            // value itself.
            SlotDigests.Reseal(path);

            // The title's third row is Continue.
            var second = new GameHost { KeyScript = KeyScript.Parse("320:Down,340:Down,360:Enter") };
            using var h2 = GameHarness.Boot(second, o => { o.RethrowErrors = false; o.DataDir = dir; });
            h2.RunFrames(700);
            var app = second.Core!.gameLibWork;
            Assert.Equal(loads ? gameSystem.PHA_FIELD : gameSystem.PHA_TITLE, app.gamPha);
            // A picture handle of 0 or more shows that the save was checked before the title
            // released its images.
            if (!loads) Assert.True(second.Core.shared_data.all_img[3] >= 0, "the title's picture is still loaded");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_quick_save_that_cannot_be_written_is_said_once_and_waits_for_the_next_change()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Continue from a quick save on the world map, where the hero stands free.
            Orvenne.Tests.Content.ThirdActSaves.Write("water-mark", dir);
            var host = new GameHost { KeyScript = KeyScript.Parse("320:Down,340:Down,360:Enter") };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; });
            Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1500));
            h.RunFrames(200);
            // The slot's file cannot be replaced (as on a full disk): a folder stands in its place.
            string path = Path.Combine(dir, "savedata102");
            // A folder cannot be created while a file has the same name, so the file has to go
            // first.
            if (File.Exists(path)) File.Delete(path);
            Directory.CreateDirectory(path);
            var app = host.Core!.gameLibWork;
            using var log = Orvenne.Engine.EngineLog.Capture();
            // Setting this flag asks for a quick save. The 300 frames that follow give a save
            // retried every frame plenty of time to repeat its message, so one line and a cleared
            // flag show that it gave up after one attempt.
            app.game_q_save_flg = 1;
            h.RunFrames(300);
            Assert.Single(log.Lines, l => l.Contains("quick save", StringComparison.Ordinal));
            Assert.Equal(0, app.game_q_save_flg);
            // The limit on the whole log also catches other messages that would repeat with each
            // frame.
            Assert.True(log.Lines.Count < 10, string.Join("\n", log.Lines));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_save_loads_with_the_player_on_any_cell_of_his_map_and_not_one_pixel_past_its_edges()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new GameHost { KeyScript = KeyScript.Parse(NewGame) };
            using var h = GameHarness.Boot(first, o => { o.RethrowErrors = false; o.DataDir = dir; });
            Assert.True(h.RunUntil(() => first.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1500));
            var core = first.Core!;
            Assert.True(core.game_save(core.gameLibWork, 0, gameSystem.QUICK_SAVE_SLOT) >= 0);
            string path = Path.Combine(dir, "savedata102");
            byte[] saved = File.ReadAllBytes(path);
            // Returns the reason the slot is refused, or null when it would load. Each try starts
            // from a copy of the bytes first saved, so no position carries over from the try
            // before.
            string? FaultAt(int x, int y)
            {
                byte[] rec = (byte[])saved.Clone();
                SetVar(rec, ScrVar.EventStartX, (short)x);
                SetVar(rec, ScrVar.EventStartY, (short)y);
                File.WriteAllBytes(path, rec);
                SlotDigests.Reseal(path);
                return core.SlotLoadFault(gameSystem.QUICK_SAVE_SLOT);
            }
            // The map's size in cells, as the refusal of a place far outside it gives it.
            string far = FaultAt(30000, 30000) ?? "";
            var size = System.Text.RegularExpressions.Regex.Match(far, @"\((\d+) x (\d+) cells\)");
            Assert.True(size.Success, far);
            // Cells become pixels here. A map 20 cells wide gives 1200, so x = 1199 must load and
            // x = 1200 must be refused.
            int w = int.Parse(size.Groups[1].Value) * 60, hgt = int.Parse(size.Groups[2].Value) * 60;
            Assert.Null(FaultAt(0, 0));
            Assert.Null(FaultAt(w - 1, hgt - 1));
            Assert.NotNull(FaultAt(w, 0));
            Assert.NotNull(FaultAt(0, hgt));
            Assert.NotNull(FaultAt(-1, 0));
            Assert.NotNull(FaultAt(0, -1));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
