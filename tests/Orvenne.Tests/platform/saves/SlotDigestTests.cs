using Orvenne.Engine;
using Orvenne.Script;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Saves;

/// <summary>
/// A slot the game did not write is refused by the digest beside it, and one whose values lie outside what
/// a save writes is refused by its values (a slot from before digests by its values alone); the refusal
/// names the slot and why, the title says which slot is damaged, and no refused slot is lost.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class SlotDigestTests
{
    // A first-game slot the load takes: the hero and a partner on the world map.
    private static byte[] SaveGood(SaveFolder f, int slot)
    {
        var app = f.App;
        app.orven1_flg = true;
        app.scr_hensu[1214] = 0; app.scr_hensu[1215] = 1;
        for (int j = 2; j < 6; j++) app.scr_hensu[1214 + j] = -1;
        Assert.True(f.Core.game_save(app, 1_000, slot) > 0);
        return File.ReadAllBytes(f.PathOf(slot + 2));
    }

    private static void SetVar(byte[] rec, int variable, int value)
    {
        int at = gameSystem.CurrentBlock((sbyte[])(Array)rec) * gameSystem.SLOT_BLOCK_LEN + gameSystem.SLOT_FLAG_LEN + 2 * variable;
        rec[at] = (byte)value;
        rec[at + 1] = (byte)(value >> 8);
    }

    public static TheoryData<string, Func<byte[], byte[]>, bool> Damage => new()
    {
        // what, the change, refused also when the slot has no digest and no mark of one (its values alone show it)
        { "zero-filled", b => new byte[b.Length], true },
        { "kind byte 1", b => { b[gameSystem.SLOT_KIND_BYTE] = 1; return b; }, true },
        { "kind byte 2", b => { b[gameSystem.SLOT_KIND_BYTE] = 2; return b; }, true },
        { "kind byte 7", b => { b[gameSystem.SLOT_KIND_BYTE] = 7; return b; }, true },
        { "player slot 2", b => { SetVar(b, ScrVar.PlayerSlot, 2); return b; }, true },
        { "player slot -1", b => { SetVar(b, ScrVar.PlayerSlot, -1); return b; }, true },
        { "one byte of gold", b => { SetVar(b, 469, 9999); return b; }, false },
        { "one byte short", b => b[..^1], true },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_slot_the_game_did_not_write_is_refused_with_its_name_and_kept(string what, Func<byte[], byte[]> damage, bool byValues)
    {
        using var f = new SaveFolder();
        var app = f.App;
        byte[] bad = damage(SaveGood(f, 3));
        File.WriteAllBytes(f.PathOf(5), bad);
        // With its digest; without it, the record saying it was written with one; without it and without the
        // mark (a record from before digests).
        foreach (var (digest, marked) in new[] { (true, true), (false, true), (false, false) })
        {
            if (!digest) File.Delete(f.PathOf(5) + "_hs");
            if (!marked && bad.Length == gameSystem.SLOT_RECORD_LEN)
            {
                bad[gameSystem.SLOT_WORLD_BYTE] &= unchecked((byte)~gameSystem.SLOT_DIGEST_MARK);
                File.WriteAllBytes(f.PathOf(5), bad);
            }
            using var log = EngineLog.Capture();
            bool refused = digest || (marked && bad.Length == gameSystem.SLOT_RECORD_LEN) || byValues;
            Assert.Equal(!refused, f.Core.game_loadSub(app, 3, false));
            f.Core.save_item_make(app);
            Assert.Equal(!refused, f.Core.ExistSaveData(app, 3));
            if (!refused) continue;
            Assert.Contains("slot 3", f.Core.last_load_error);
            Assert.Contains(log.Lines, l => l.Contains("save slot 3 (savedata5)", StringComparison.Ordinal) && l.Contains("damaged"));
            Assert.True(f.Core.TitleRefusalLine(app, 2).Contains('4'), what);   // slot 3 is the fourth
            Assert.Equal(bad, File.ReadAllBytes(f.PathOf(5)));
        }
    }

    [Fact]
    public void A_slot_from_before_digests_loads_by_its_values_and_its_next_save_writes_the_digest()
    {
        using var f = new SaveFolder();
        var app = f.App;
        // A record from before digests: no digest file, and no mark of one in its world byte.
        byte[] old = SaveGood(f, 0);
        File.Delete(f.PathOf(2) + "_hs");
        old[gameSystem.SLOT_WORLD_BYTE] &= unchecked((byte)~gameSystem.SLOT_DIGEST_MARK);
        File.WriteAllBytes(f.PathOf(2), old);
        Assert.True(f.Core.game_loadSub(app, 0, false));
        Assert.False(gameSystem.HasSlotDigest(2));
        Assert.True(f.Core.game_save(app, 2_000, 0) > 0);
        Assert.True(gameSystem.HasSlotDigest(2));
        Assert.NotEqual(0, File.ReadAllBytes(f.PathOf(2))[gameSystem.SLOT_WORLD_BYTE] & gameSystem.SLOT_DIGEST_MARK);
        Assert.True(f.Core.game_loadSub(app, 0, false));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(gameSystem.QUICK_SAVE_SLOT)]
    public void A_slot_written_with_its_digest_whose_digest_is_gone_is_damaged_and_kept_by_the_next_save(int slot)
    {
        using var f = new SaveFolder();
        var app = f.App;
        byte[] good = SaveGood(f, slot);
        File.Delete(f.PathOf(slot + 2) + "_hs");
        using var log = EngineLog.Capture();
        Assert.False(f.Core.game_loadSub(app, slot, false));
        Assert.Contains($"its digest savedata{slot + 2}_hs is missing", f.Core.last_load_error);
        if (slot == 0)
        {
            f.Core.save_item_make(app);
            Assert.True(app.Menu.save_slot_damaged[0]);
            Assert.Contains(log.Lines, l => l.Contains("save slot 0 (savedata2)", StringComparison.Ordinal) && l.Contains("is missing"));
        }
        else Assert.Equal("The quick save is damaged and cannot be loaded.", WithLanguage(false, () => f.Core.TitleRefusalLine(app, 1)));
        // Never lost: the next save of the slot keeps it beside.
        Assert.True(f.Core.game_save(app, 3_000, slot) > 0);
        Assert.Equal(good, File.ReadAllBytes(Path.Combine(f.Dir, gameSystem.DamagedCopyName(slot))));
        Assert.True(f.Core.game_loadSub(app, slot, false));
    }

    [Fact]
    public void A_save_cut_short_after_its_digest_leaves_the_old_slot_loadable_and_a_refused_one_is_kept_aside()
    {
        using var f = new SaveFolder();
        var app = f.App;
        byte[] old = SaveGood(f, 0);
        app.scr_hensu[469] = 77;
        gameSystem.RecordStreamFilter = s => s is FileStream fs && fs.Name.Contains(".savedata2.") ? new FailingStream(s, 5000) : s;
        Assert.Equal(-1, f.Core.game_save(app, 2_000, 0));
        gameSystem.RecordStreamFilter = null;
        Assert.Equal(old, File.ReadAllBytes(f.PathOf(2)));
        Assert.True(f.Core.game_loadSub(app, 0, false));

        // A quick save over a quick save the load refuses keeps the refused one beside it.
        SaveGood(f, gameSystem.QUICK_SAVE_SLOT);
        byte[] bad = File.ReadAllBytes(f.PathOf(102));
        bad[100] ^= 1;
        File.WriteAllBytes(f.PathOf(102), bad);
        Assert.Equal("The quick save is damaged and cannot be loaded.", WithLanguage(false, () => f.Core.TitleRefusalLine(app, 1)));
        using var log = EngineLog.Capture();
        Assert.True(f.Core.game_save(app, 3_000, gameSystem.QUICK_SAVE_SLOT) > 0);
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(f.Dir, gameSystem.DamagedCopyName(gameSystem.QUICK_SAVE_SLOT))));
        Assert.Contains(log.Lines, l => l.Contains("savedata102.damaged"));
        Assert.True(f.Core.game_loadSub(app, gameSystem.QUICK_SAVE_SLOT, false));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(1L)]
    [InlineData(100L)]
    [InlineData(54_001L)]
    [InlineData(108_001L)]
    [InlineData(108_003L)]
    [InlineData(2L << 30)]
    public void A_quick_save_of_the_wrong_length_turns_continue_off_with_a_line_of_its_true_size(long length)
    {
        using var f = new SaveFolder();
        var app = f.App;
        SaveGood(f, gameSystem.QUICK_SAVE_SLOT);
        using (var fs = new FileStream(f.PathOf(102), FileMode.Open)) fs.SetLength(length);   // sparse: no disk is spent
        using var log = EngineLog.Capture();
        Assert.False(f.Core.quick_save_chk(app));
        Assert.Single(log.Lines, l => l.Contains($"the quick save (savedata102) is {length} bytes instead of 108002"));
        if (length == 0) return;
        Assert.False(f.Core.game_loadSub(app, gameSystem.QUICK_SAVE_SLOT, false));
        Assert.Equal($"slot 100: {length} bytes instead of 108002", f.Core.last_load_error);
    }

    [Fact]
    public void A_quick_save_that_is_a_link_is_judged_by_the_file_it_points_to_and_a_save_replaces_only_the_link()
    {
        if (OperatingSystem.IsWindows()) return;
        using var f = new SaveFolder();
        var app = f.App;
        byte[] good = SaveGood(f, gameSystem.QUICK_SAVE_SLOT);
        string outside = Path.Combine(f.Dir, "elsewhere");
        Directory.CreateDirectory(outside);
        string target = Path.Combine(outside, "quick");
        File.Move(f.PathOf(102), target);
        File.CreateSymbolicLink(f.PathOf(102), target);
        Assert.True(f.Core.quick_save_chk(app));
        Assert.True(f.Core.game_loadSub(app, gameSystem.QUICK_SAVE_SLOT, false), f.Core.last_load_error);
        Assert.True(f.Core.game_save(app, 2_000, gameSystem.QUICK_SAVE_SLOT) > 0);
        Assert.Equal(good, File.ReadAllBytes(target));                        // the file outside is not touched
        Assert.Null(new FileInfo(f.PathOf(102)).LinkTarget);
        // A link to nothing is no quick save.
        File.Delete(f.PathOf(102));
        File.CreateSymbolicLink(f.PathOf(102), Path.Combine(outside, "gone"));
        Assert.False(f.Core.quick_save_chk(app));
    }

    // A save reads the record it replaces and the digest beside it once each, for its check and for the new
    // digest file, which keeps the replaced record's digest when that record was sound and not when it was
    // refused (a refused record of the slot's length is kept aside from that same read).
    [Fact]
    public void A_save_reads_the_record_it_replaces_and_its_digest_once()
    {
        using var f = new SaveFolder();
        var app = f.App;
        byte[] first = SaveGood(f, 0);
        var reads = new List<string>();
        string record = Path.GetFullPath(f.PathOf(2)), digest = record + "_hs";
        Engine.Storage.FileTraffic.BeforeRead = p =>
        {
            string full = Path.GetFullPath(p);
            if (full == record || full == digest) lock (reads) reads.Add(Path.GetFileName(full));
        };
        try
        {
            foreach (bool damaged in new[] { false, true })
            {
                byte[] before = File.ReadAllBytes(f.PathOf(2));
                if (damaged)
                {
                    before[100] ^= 1;
                    File.WriteAllBytes(f.PathOf(2), before);
                }
                reads.Clear();
                app.scr_hensu[469] = (short)(damaged ? 55 : 44);
                Assert.True(f.Core.game_save(app, 2_000, 0) > 0);
                Assert.Equal(["savedata2", "savedata2_hs"], reads.Order());
                byte[] kept = File.ReadAllBytes(f.PathOf(2) + "_hs")[32..];
                Assert.Equal(damaged ? new byte[32] : System.Security.Cryptography.SHA256.HashData(before), kept);
                if (damaged) Assert.Equal(before, File.ReadAllBytes(Path.Combine(f.Dir, gameSystem.DamagedCopyName(0))));
                else Assert.Equal(first, before);
            }
        }
        finally
        {
            Engine.Storage.FileTraffic.BeforeRead = null;
        }
    }

    private static string WithLanguage(bool japan, Func<string> f)
    {
        bool was = gameSystem.japan;
        gameSystem.japan = japan;
        try
        {
            return f();
        }
        finally
        {
            gameSystem.japan = was;
        }
    }
}
