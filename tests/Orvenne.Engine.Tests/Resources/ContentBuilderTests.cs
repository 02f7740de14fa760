/*
 * Starts the content builder as a separate process and judges it by its exit code, its printed
 * text and the files it leaves behind. BuilderDll finds the built program, Fixture writes a small
 * source folder with a given manifest, and RunBuilder runs the one on the other. The tests then
 * read the output through ResourceStore and the image and sound codecs, or check that bad input
 * ends with code 1 and a telling message. Each test works in its own temporary folder.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Tests.Storage;

namespace Orvenne.Engine.Tests.Resources;

/// <summary>Runs the content builder as the build does: `dotnet Orvenne.ContentBuilder.dll ...`.</summary>
public class ContentBuilderTests
{
    /// <summary>
    /// Collects the places where the build may have put the program and returns the first that
    /// exists, so a copy beside the tests wins over the other layouts. If none exists, the
    /// exception lists each path tried.
    /// </summary>
    private static string BuilderDll()
    {
        const string dll = "Orvenne.ContentBuilder.dll";
        // A trailing separator would make GetFileName return an empty name and shift each parent
        // lookup by one level.
        string here = AppContext.BaseDirectory.TrimEnd('/', '\\');
        var candidates = new List<string> { Path.Combine(here, dll) };
        // Artifacts layout: <root>/bin/<project>/<config>/
        string config = Path.GetFileName(here);
        // Two steps up from <root>/bin/<project>/<config> give <root>/bin, where the builder's own
        // project folder sits beside this one.
        string? binRoot = Path.GetDirectoryName(Path.GetDirectoryName(here));
        if (binRoot != null) candidates.Add(Path.Combine(binRoot, "Orvenne.ContentBuilder", config, dll));
        // Project layout: tests/Orvenne.Engine.Tests/bin/<Config>/<tfm>/
        var dir = new DirectoryInfo(here);
        string tfm = dir.Name, cfg = dir.Parent?.Name ?? "";
        // Climbs until it meets the folder holding the solution file; without one, no candidate is
        // added.
        for (DirectoryInfo? d = dir; d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Orvenne.sln")))
            {
                candidates.Add(Path.Combine(d.FullName, "tools", "Orvenne.ContentBuilder", "bin", cfg, tfm, dll));
                break;
            }
        }
        return candidates.FirstOrDefault(File.Exists)
               ?? throw new InvalidOperationException("content builder not built; looked in " + string.Join(", ", candidates));
    }

    private static (int Code, string Output) RunBuilder(params string[] args)
    {
        // Prefers the host named by the environment variable, and falls back to the dotnet found
        // on the path when the variable is unset or empty.
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(BuilderDll());
        foreach (string a in args) psi.ArgumentList.Add(a);
        using Process p = Process.Start(psi)!;
        // Error text follows standard output in one string, so a test can look for a message
        // without knowing which stream carried it.
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    /// <summary>
    /// Writes one text and one three-byte binary resource plus the manifest, and returns the
    /// content folder. The bgm_01 and engine_sheet entries used by the manifests are not written
    /// here: the builder makes them itself.
    /// </summary>
    private static string Fixture(TempDir dir, string manifest)
    {
        string content = Path.Combine(dir.Path, "content");
        Directory.CreateDirectory(Path.Combine(content, "builtin", "text"));
        File.WriteAllText(Path.Combine(content, "builtin", "text", "TEXT1_ja.txt"), "no1=こんにちは\n");
        File.WriteAllBytes(Path.Combine(content, "builtin", "mstr_000"), [1, 2, 3]);
        File.WriteAllText(Path.Combine(content, "packages.txt"), manifest);
        return content;
    }

    /// <summary>
    /// Keys are paths relative to the root, so trees under different folders can be compared.
    /// </summary>
    private static Dictionary<string, byte[]> ReadTree(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(root, f), File.ReadAllBytes);

    [Fact]
    public void SameSourcesGiveByteIdenticalOutput_AndPackagesMatchTheirMd5()
    {
        using var dir = new TempDir();
        string content = Fixture(dir, "data00: bgm_01 # music\ndata02: engine_sheet, mstr_000\n");
        string a = Path.Combine(dir.Path, "a"), b = Path.Combine(dir.Path, "b");
        Assert.Equal(0, RunBuilder(content, a).Code);
        Assert.Equal(0, RunBuilder(content, b).Code);

        Dictionary<string, byte[]> ta = ReadTree(a), tb = ReadTree(b);
        // Names are sorted because the order of directory listings is not guaranteed. Comparing
        // them first also means the lookup in tb below cannot miss.
        Assert.Equal(ta.Keys.Order(), tb.Keys.Order());
        foreach (var (rel, bytes) in ta) Assert.True(bytes.AsSpan().SequenceEqual(tb[rel]), rel + " differs");

        var store = new ResourceStore(a);
        Assert.Equal([1, 2, 3], store.LoadBuiltin("mstr_000"));
        Assert.True(store.BuiltinExists("text/TEXT1_ja"));
        // The manifest names only two packages, yet all ten from data00 to data09 must exist, each
        // with a file holding its raw MD5 bytes.
        for (int i = 0; i < 10; i++)
        {
            string pkg = Path.Combine(a, $"data{i:00}.bin");
            Assert.Equal(MD5.HashData(File.ReadAllBytes(pkg)), File.ReadAllBytes(Path.Combine(a, $"data{i:00}_hs.bin")));
        }
        using (DataPackage? p0 = store.OpenPackage("data00"), p2 = store.OpenPackage("data02"), p5 = store.OpenPackage("data05"))
        {
            Assert.Equal(["bgm_01"], p0!.Names);
            Assert.Equal(["engine_sheet", "mstr_000"], p2!.Names);
            Assert.Empty(p5!.Names);
            Assert.Equal(store.LoadBuiltin("bgm_01"), p0.Read("bgm_01"));
            Assert.Equal(store.LoadBuiltin("engine_sheet"), p2.Read("engine_sheet"));
        }

        // A second run into the same folder rewrites nothing and removes what is no longer made.
        File.WriteAllBytes(Path.Combine(a, "builtin", "stale.txt"), [0]);
        var (code, output) = RunBuilder(content, a);
        Assert.Equal(0, code);
        // The leading space matters: without it, "10 files written" would match as well.
        Assert.Contains(" 0 files written", output);
        Assert.False(File.Exists(Path.Combine(a, "builtin", "stale.txt")));
    }

    [Fact]
    public void GeneratedArtAndSoundHaveTheirDocumentedShapes()
    {
        using var dir = new TempDir();
        string outDir = Path.Combine(dir.Path, "out");
        Assert.Equal(0, RunBuilder(Fixture(dir, ""), outDir).Code);
        var store = new ResourceStore(outDir);

        RgbaImage sheet = PngCodec.Decode(store.LoadBuiltin("engine_sheet"));
        Assert.Equal((256, 256), (sheet.Width, sheet.Height));
        // Each remaining line is a cell name followed by x, y, width and height, separated by
        // spaces.
        string[] cells = System.Text.Encoding.UTF8.GetString(store.LoadBuiltin("engine_sheet_cells")!)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith('#')).ToArray();
        Assert.Contains(cells, l => l.StartsWith("hero_down_0 "));
        Assert.Contains(cells, l => l.StartsWith("win_c "));
        foreach (string line in cells)
        {
            int[] v = line.Split(' ')[1..].Select(int.Parse).ToArray();
            Assert.True(v[0] >= 0 && v[1] >= 0 && v[0] + v[2] <= 256 && v[1] + v[3] <= 256, line);
            int opaque = 0;
            // Counts pixels with non-zero alpha, the fourth byte of each. For x = 2, y = 1 the
            // index is (256 + 2) * 4 + 3 = 1035.
            for (int y = v[1]; y < v[1] + v[3]; y++)
                for (int x = v[0]; x < v[0] + v[2]; x++)
                    if (sheet.Pixels[(y * 256 + x) * 4 + 3] != 0) opaque++;
            // Integer division sets the bar: a 16 by 16 cell gives 256 / 5 = 51, so it needs at
            // least 52 visible pixels.
            Assert.True(opaque > v[2] * v[3] / 5, $"cell {line} is nearly empty");
        }

        // Each sound is listed with its shortest and longest allowed length in seconds.
        foreach (var (name, min, max) in new[] { ("se_09", 0.02f, 0.3f), ("se_10", 0.1f, 0.5f), ("bgm_01", 16f, 20f) })
        {
            short[]? pcm = WavCodec.Decode16(store.LoadBuiltin(name), out WavInfo? info);
            Assert.NotNull(pcm);
            Assert.Equal(1, info!.Channels);
            Assert.InRange(info.LengthSeconds, min, max);
            // The cast to int comes first because Math.Abs on the short -32768 would throw; as an
            // int it becomes 32768 and simply falls outside the range.
            Assert.InRange(pcm.Max(s => Math.Abs((int)s)), 4000, 32767); // audible, not silence
        }
    }

    [Theory]
    [InlineData("data00: no_such_thing\n", "packages.txt:1", "no_such_thing")]
    [InlineData("\n\ndata10: bgm_01\n", "packages.txt:3", "data10")]
    [InlineData("data00: bgm_01\ndata01: bgm_01\n", "packages.txt:2", "already in data00")]
    [InlineData("data00 bgm_01\n", "packages.txt:1", "expected")]
    public void BadManifestFailsWithFileAndLine(string manifest, string where, string what)
    {
        using var dir = new TempDir();
        var (code, output) = RunBuilder(Fixture(dir, manifest), Path.Combine(dir.Path, "out"));
        Assert.Equal(1, code);
        Assert.Contains(where, output);
        Assert.Contains(what, output);
    }

    [Fact]
    public void CheckPngAcceptsPicturesAndRefusesBlankOrBrokenOnes()
    {
        using var dir = new TempDir();
        var px = new byte[4 * 4 * 4];
        string blank = dir.File("blank.png"), picture = dir.File("pic.png"), broken = dir.File("broken.png");
        File.WriteAllBytes(blank, PngCodec.Encode(new RgbaImage(4, 4, px)));
        // Byte 5 is the green value of the second pixel, whose alpha stays 0, so a single non-zero
        // colour byte is enough for a picture not to count as blank.
        px[5] = 200;
        File.WriteAllBytes(picture, PngCodec.Encode(new RgbaImage(4, 4, px)));
        // The PNG signature takes 8 bytes and the header chunk 25, so 30 bytes end inside the
        // header.
        File.WriteAllBytes(broken, PngCodec.Encode(new RgbaImage(4, 4, px))[..30]);

        Assert.Equal(0, RunBuilder("--check-png", picture).Code);
        var (code, output) = RunBuilder("--check-png", blank);
        Assert.Equal(1, code);
        Assert.Contains("blank", output);
        Assert.Equal(1, RunBuilder("--check-png", broken).Code);
        Assert.Equal(1, RunBuilder("--check-png", dir.File("missing.png")).Code);
    }

    // An input or output the builder cannot serve ends it with one line before its steps run: a pipe or a device
    // as the picture to check was waited on for ever or read until the memory ran out, a file in the output
    // folder's place was found only after every step had run.
    [Fact]
    public void The_builder_refuses_a_pipe_a_device_a_folder_or_a_file_in_the_outputs_place()
    {
        using var dir = new TempDir();
        string pipe = dir.File("pipe.png"), zero = dir.File("zero.png"), file = dir.File("out");
        // Opening a pipe that has no writer blocks, so the builder must look at the kind of file
        // before reading it. The mkfifo command ties this test to Unix-like systems.
        using (var mk = Process.Start("mkfifo", pipe)) mk.WaitForExit();
        // The device is reached through a link with an ordinary name, so the check has to judge
        // the link's target.
        File.CreateSymbolicLink(zero, "/dev/zero");
        File.WriteAllText(file, "not a folder");
        string content = Fixture(dir, "data02: mstr_000\n");
        foreach (var (args, says) in new[]
        {
            (new[] { "--check-png", pipe }, "not a regular file"),
            (new[] { "--check-png", zero }, "not a regular file"),
            (new[] { "--check-png", dir.Path }, "a folder, not a file"),
            (new[] { "--field-art-doc", content, dir.Path }, "is a folder"),
            (new[] { content, file }, "cannot make the output folder"),
        })
        {
            var (code, output) = RunBuilder(args);
            Assert.True(code == 1, string.Join(' ', args) + ": " + output);
            Assert.Contains(says, output);
            Assert.DoesNotContain("took", output);
        }
        // The refusal must also leave the file standing in the folder's place untouched.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }
}
