using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Platform.Saves;

/// <summary>
/// Damaged records, made by random bytes and bit flips of whole records, cut or lengthened, with and without
/// their digest, never throw out of the slot summaries, the load, the carry-over's choice or the title: a slot
/// that fails shows as empty and loads only as the game wrote it, a system record that fails is kept aside and
/// replaced by the defaults.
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
        for (int round = 0; round < 240 * FuzzScale.Factor; round++)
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

    // The saves of both games a player can hold: a first-game slot, a second-game slot, the second game in
    // each world of the first, the completed first game a new second game carries over, and a quick save.
    private static readonly (string What, int Slot, Action<gameSystem.GameLib> Set)[] Kinds =
    [
        ("first game", 0, a => (a.orven1_flg, a.orven1_flg2) = (true, false)),
        ("second game", 1, a => (a.orven1_flg, a.orven1_flg2) = (false, false)),
        ("second game in the first's world", 2, a => { (a.orven1_flg, a.orven1_flg2) = (false, true); a.scr_flg[130] = 1; }),
        ("second game in its own world", 3, a => { (a.orven1_flg, a.orven1_flg2) = (false, true); a.scr_flg[130] = 0; }),
        ("completed first game", 4, a => { (a.orven1_flg, a.orven1_flg2) = (true, false); a.scr_hensu[Orvenne.Script.ScrVar.CompletedGame] = 1; }),
        ("quick save", gameSystem.QUICK_SAVE_SLOT, a => (a.orven1_flg, a.orven1_flg2) = (true, false)),
    ];

    [Fact]
    public void Damaged_saves_of_every_kind_load_only_as_the_game_wrote_them_with_or_without_their_digest()
    {
        using var f = new SaveFolder();
        var (core, app) = (f.Core, f.App);
        var good = new Dictionary<int, (byte[] Record, byte[] Digest)>();
        foreach (var (what, slot, set) in Kinds)
        {
            Array.Clear(app.scr_flg);
            Array.Clear(app.scr_hensu);
            set(app);
            app.scr_hensu[1214] = 0;
            app.scr_hensu[1215] = 1;
            for (int j = 2; j < 6; j++) app.scr_hensu[1214 + j] = -1;
            Assert.True(core.game_save(app, 1_000, slot) > 0, what);
            good[slot] = (File.ReadAllBytes(f.PathOf(slot + 2)), File.ReadAllBytes(f.PathOf(slot + 2) + "_hs"));
            Assert.True(core.game_loadSub(app, slot, false), $"{what}: {core.last_load_error}");
        }
        Assert.Equal(4, core.CompletedFirstGameSlot(app));

        var rnd = new Random(3141);
        int refused = 0, rounds = 0;
        for (int round = 0; round < 480 * FuzzScale.Factor; round++)
        {
            var (what, slot, _) = Kinds[round % Kinds.Length];
            var (record, digest) = good[slot];
            bool withDigest = round / Kinds.Length % 2 == 0;
            // Damaged as the other rounds damage, or cut, or lengthened, or left whole (whole without its digest).
            byte[] bad = (round / (2 * Kinds.Length) % 4) switch
            {
                0 => record[..rnd.Next(record.Length)],
                1 => [.. record, .. new byte[1 + rnd.Next(64)]],
                2 when !withDigest => (byte[])record.Clone(),
                _ => (byte[])(Array)Damage(rnd, (sbyte[])(Array)record, round),
            };
            string path = f.PathOf(slot + 2);
            File.WriteAllBytes(path, bad);
            if (withDigest) File.WriteAllBytes(path + "_hs", digest);
            else File.Delete(path + "_hs");
            Summaries(core, app);
            bool loaded = core.game_loadSub(app, slot, false);
            int carried = core.CompletedFirstGameSlot(app);
            rounds++;
            if (!loaded) refused++;
            bool same = bad.AsSpan().SequenceEqual(record);
            bool marked = bad.Length == gameSystem.SLOT_RECORD_LEN && (bad[gameSystem.SLOT_WORLD_BYTE] & gameSystem.SLOT_DIGEST_MARK) != 0;
            // With its digest only the bytes the game wrote load; without it a record that says it was written
            // with one never loads (one that lost the mark is a save from before digests, checked by its values).
            if (withDigest) Assert.True(same == loaded, $"round {round}, {what} with its digest: {(loaded ? "loaded damaged" : "refused whole")}: {core.last_load_error}");
            else Assert.False(loaded && marked, $"round {round}, {what} without its digest: a marked record loaded");
            if (!loaded)
            {
                Assert.Contains($"slot {slot}", core.last_load_error);
                if (bad.Length != gameSystem.SLOT_RECORD_LEN) Assert.Contains($"{bad.Length} bytes instead of {gameSystem.SLOT_RECORD_LEN}", core.last_load_error);
                // A damaged slot is never the one a new second game carries over.
                if (slot == 4) Assert.NotEqual(4, carried);
            }
            File.WriteAllBytes(path, record);
            File.WriteAllBytes(path + "_hs", digest);
        }
        Assert.True(refused > rounds / 2, $"{refused} of {rounds} refused");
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
