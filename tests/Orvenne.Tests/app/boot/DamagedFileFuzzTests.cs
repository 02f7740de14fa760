using System.Text;
using System.Text.Json;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Resources;
using Orvenne.Menu;
using Orvenne.Services;
using Orvenne.Tests.App;

namespace Orvenne.Tests.app.Boot;

/// <summary>
/// Seeded damage (bit flips, changed bytes, a byte that is not UTF-8, cuts, random bytes) of the files the game reads
/// beside its saves, maps, scripts and models (their own fuzz tests): the services settings, the trophy record, the
/// menus' layout asset, the window size and the data packages. No reader throws; a reader that takes a damaged file
/// takes only what a good file of its kind could say (text that is UTF-8 and JSON, a window size inside its limits);
/// a data package with any byte changed fails its digest. ORVENNE_FUZZ_ROUNDS sets the rounds of a longer pass.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class DamagedFileFuzzTests
{
    private static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("ORVENNE_FUZZ_ROUNDS"), out int n) && n > 0 ? n : 400;

    /// <summary>The damaged copies of <paramref name="good"/>: round r, seed r.</summary>
    public static IEnumerable<byte[]> Damaged(byte[] good, int seed)
    {
        for (int r = 0; r < Rounds; r++)
        {
            var rnd = new Random(seed * 100_003 + r);
            byte[] bad = (byte[])good.Clone();
            switch (r % 6)
            {
                case 0:
                    for (int k = 0; k < 1 + rnd.Next(6); k++) bad[rnd.Next(bad.Length)] ^= (byte)(1 << rnd.Next(8));
                    break;
                case 1:
                    bad[rnd.Next(bad.Length)] = (byte)rnd.Next(256);
                    break;
                case 2:
                    bad[rnd.Next(bad.Length)] = (byte)(0x80 + rnd.Next(0x80));    // a byte that starts no UTF-8 letter here
                    break;
                case 3:
                    bad = bad[..rnd.Next(bad.Length)];
                    break;
                case 4:
                    int at = rnd.Next(bad.Length);
                    bad = [.. bad[..at], .. Enumerable.Range(0, 1 + rnd.Next(16)).Select(_ => (byte)rnd.Next(256)), .. bad[at..]];
                    break;
                default:
                    rnd.NextBytes(bad);
                    break;
            }
            yield return bad;
        }
    }

    private static bool IsJsonText(byte[] data)
    {
        if (!System.Text.Unicode.Utf8.IsValid(data)) return false;
        try
        {
            using var doc = JsonDocument.Parse(data, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    [Fact]
    public void Damaged_services_settings_and_trophy_records_are_refused_unless_they_still_read_as_their_kind()
    {
        byte[] services = Encoding.UTF8.GetBytes(new ServicesSettings().ToString());
        byte[] trophies = AchievementRecord.FromFlags(new sbyte[4096], new DateTime(2025, 3, 14)).ToJson();
        int refused = 0;
        foreach (byte[] bad in Damaged(services, 1))
        {
            var s = ServicesSettings.Parse(bad, out string? why);
            Assert.True(s != null || why != null);
            Assert.True(s == null || IsJsonText(bad), "services.json taken though it is no JSON text: " + Convert.ToHexString(bad));
            if (s == null) refused++;
        }
        foreach (byte[] bad in Damaged(trophies, 2))
        {
            var t = AchievementRecord.Parse(bad, out string? why);
            Assert.True(t != null || why != null);
            Assert.True(t == null || IsJsonText(bad), "achievements.json taken though it is no JSON text: " + Convert.ToHexString(bad));
            if (t == null) refused++;
        }
        Assert.True(refused > Rounds, $"only {refused} of {2 * Rounds} damaged records were refused");
    }

    [Fact]
    public void The_damaged_layout_asset_is_refused_with_its_faults_unless_it_still_reads_as_the_asset()
    {
        var store = new ResourceStore(ResourceStore.DefaultContentDir());
        byte[] good = store.LoadBuiltin(LayoutData.ResourceName)!;
        foreach (byte[] bad in Damaged(good, 3).Take(Math.Max(60, Rounds / 5)))
        {
            var errors = new List<string>();
            LayoutData? root = LayoutReader.Read(bad, errors);
            Assert.True(root != null || errors.Count > 0, "the layout asset was refused without a fault named");
            Assert.True(root == null || IsJsonText(bad), "the layout asset taken though it is no JSON text");
        }
    }

    [Fact]
    public void A_damaged_window_size_is_refused_or_stays_inside_its_limits()
    {
        byte[] good = Encoding.UTF8.GetBytes("1280 720\n");
        foreach (byte[] bad in Damaged(good, 4))
            if (WindowSettings.Parse(Encoding.UTF8.GetString(bad)) is var (w, h))
                Assert.True(w is >= WindowSettings.MinWidth and <= WindowSettings.MaxSide && h is >= WindowSettings.MinHeight and <= WindowSettings.MaxSide, $"{w} x {h}");
    }

    [Fact]
    public void A_data_package_with_any_byte_changed_fails_its_digest_and_its_reader_never_throws()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-pkgfuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            byte[] good = DataPackage.Build([new("mstr_000", [1, 2, 3, 4]), new("text/TEXT1_ja", Encoding.UTF8.GetBytes("no1=x\n")), new("bgm_01", new byte[300])]);
            string pkg = Path.Combine(dir, "data00.bin"), hs = Path.Combine(dir, "data00_hs.bin");
            File.WriteAllBytes(pkg, good);
            File.WriteAllBytes(hs, PackageHash.Compute(pkg)!);
            Assert.True(PackageHash.Matches(pkg, hs));
            foreach (byte[] bad in Damaged(good, 5).Take(Math.Max(100, Rounds / 2)))
            {
                if (bad.AsSpan().SequenceEqual(good)) continue;
                File.WriteAllBytes(pkg, bad);
                Assert.False(PackageHash.Matches(pkg, hs), "a changed package passed its digest");
                using (Orvenne.Engine.EngineLog.Capture())
                using (DataPackage? p = DataPackage.Open(pkg))
                    if (p != null) foreach (string name in p.Names) _ = p.Read(name);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
