using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Platform.Saves;

/// <summary>
/// Damaged records, made by random bytes and bit flips of whole records, never throw out of the slot
/// summaries, the load or the title: a slot that fails shows as empty, a system record that fails is
/// kept aside and replaced by the defaults.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class SaveFuzzTests
{
    private static sbyte[] Damage(Random rnd, sbyte[] good, int round)
    {
        var bad = (sbyte[])good.Clone();
        switch (round % 4)
        {
            case 0: // a few bit flips anywhere
                for (int k = 0; k < 1 + rnd.Next(8); k++) bad[rnd.Next(bad.Length)] ^= (sbyte)(1 << rnd.Next(8));
                break;
            case 1: // random bytes where indexes live: a slot's party, place, map and quest; the system record's
                    // options and pad buttons
                int[] at = bad.Length > gameSystem.SLOT_BLOCK_LEN
                    ? [.. new[] { 1214, 1215, 1216, 1217, 1218, 1219, 421, 460, 461, 970, 371 }.Select(n => gameSystem.SLOT_FLAG_LEN + 2 * n + rnd.Next(2))]
                    : [0, 2, 4, 26, 28, 41, 101, 102, 103, 104, 105, 106, 107, 108, 145, 349];
                for (int k = 0; k < 3; k++) bad[at[rnd.Next(at.Length)]] = (sbyte)rnd.Next(256);
                break;
            case 2: // two changed bytes
                bad[rnd.Next(bad.Length)] = (sbyte)rnd.Next(256);
                bad[rnd.Next(bad.Length)] = (sbyte)rnd.Next(256);
                break;
            default: // all random
                rnd.NextBytes((byte[])(Array)bad);
                break;
        }
        return bad;
    }

    private static void Summaries(gameSystem core, gameSystem.GameLib app)
    {
        core.save_item_make(app);
        for (int slot = 0; slot < 10; slot++)
        {
            _ = core.GetSaveMapName(app, slot);
            _ = core.GetSaveFileName(app, slot);
            _ = core.GetSaveButtonData(app, slot);
            _ = core.GetSaveQuestTitle(app, slot, core.GetSaveQuestID(app, slot));
            _ = core.GetSaveQuestText(app, slot, core.GetSaveQuestID(app, slot));
            for (int p = 0; p < 6; p++) _ = (core.GetSaveChr(app, slot, p), core.GetSaveLv(app, slot, p));
        }
    }

    [Fact]
    public void Damaged_slots_and_quick_saves_never_throw_out_of_the_summaries_or_the_load()
    {
        using var f = new SaveFolder();
        var app = f.App;
        app.orven1_flg = true;
        app.scr_hensu[1214] = 0; app.scr_hensu[1215] = 1;
        for (int j = 2; j < 6; j++) app.scr_hensu[1214 + j] = -1;
        Assert.True(f.Core.game_save(app, 1_000, 0) > 0);
        Assert.True(f.Core.game_save(app, 1_000, 100) > 0);
        var good = (sbyte[])app.any_buff[..gameSystem.SLOT_RECORD_LEN].Clone();
        Assert.True(f.Core.game_loadSub(app, 0, false));

        var rnd = new Random(2112);
        for (int round = 0; round < 240; round++)
        {
            var bad = Damage(rnd, good, round);
            gameSystem.setRecord(2, bad, gameSystem.SLOT_RECORD_LEN);
            gameSystem.setRecord(102, bad, gameSystem.SLOT_RECORD_LEN);
            Summaries(f.Core, app);
            bool loaded = f.Core.game_loadSub(app, 0, false);
            bool quick = f.Core.game_loadSub(app, 100, false);
            Assert.Equal(loaded, quick);
            Assert.Equal(loaded, f.Core.ExistSaveData(app, 0));
            // Any byte the game did not write is refused: no damaged record loads unseen.
            Assert.Equal(bad.AsSpan().SequenceEqual(good), loaded);
        }
    }

    [Fact]
    public void A_title_over_damaged_records_starts_and_answers_the_first_decide()
    {
        var rnd = new Random(4242);
        sbyte[]? goodSystem = null, goodSlot = null;
        for (int round = 0; round < 9; round++)
        {
            string dir = Path.Combine(Path.GetTempPath(), "orvenne-fuzz-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            try
            {
                if (goodSystem != null && goodSlot != null)
                {
                    var sys = round == 1 ? Enumerable.Repeat((sbyte)-1, 356).ToArray()
                        : round == 2 ? goodSystem[..100] : Damage(rnd, goodSystem, round);
                    File.WriteAllBytes(Path.Combine(dir, "savedata0"), (byte[])(Array)sys);
                    var slot = (byte[])(Array)Damage(rnd, goodSlot, round);
                    File.WriteAllBytes(Path.Combine(dir, "savedata2"), slot);
                    File.WriteAllBytes(Path.Combine(dir, "savedata102"), slot);
                }
                var host = new GameHost();
                using (var h = GameHarness.Boot(host, o => o.DataDir = dir))
                {
                    Assert.True(h.RunUntil(() => host.Core?.gameLibWork is { gamPha: gameSystem.PHA_TITLE, fade_cnt: <= 0 }, 900), $"round {round}: no title");
                    h.RunFrames(30);
                    var app = host.Core!.gameLibWork;
                    if (goodSystem == null)
                    {
                        // Round 0 makes the good records the later rounds damage.
                        app.scr_hensu[1214] = 0;
                        for (int j = 1; j < 6; j++) app.scr_hensu[1214 + j] = -1;
                        host.Core.game_save(app, 5_000, 0);
                        goodSlot = (sbyte[])app.any_buff[..gameSystem.SLOT_RECORD_LEN].Clone();
                        goodSystem = (sbyte[])app.sys_save[..gameSystem.SYSTEM_RECORD_LEN].Clone();
                        Assert.True(gameSystem.SystemRecordValid(goodSystem, goodSystem.Length, out string why), why);
                        continue;
                    }
                    h.Press(Orvenne.Engine.Input.Key.Enter);
                    h.RunFrames(4);
                    Assert.True(app.gamPha != gameSystem.PHA_TITLE || app.titleDataLoadErr != 0, $"round {round}: Enter did nothing");
                }
                var kept = Path.Combine(dir, gameSystem.DAMAGED_SYSTEM_RECORD);
                if (round is 1 or 2) Assert.True(File.Exists(kept), $"round {round}: damaged record not kept");
                if (File.Exists(kept))
                {
                    var fresh = File.ReadAllBytes(Path.Combine(dir, "savedata0"));
                    Assert.True(gameSystem.SystemRecordValid((sbyte[])(Array)fresh, fresh.Length, out string why), why);
                }
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }
    }
}
