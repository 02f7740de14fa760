using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;
using Orvenne.Platform;
using Orvenne.Script;

namespace Orvenne.Tests.Script.Portraits;

/// <summary>A map's load reads the portraits its scripts can show; the portrait slots borrow them without reading a file.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class PortraitCacheTests
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());
    private static readonly byte[] Sheet = PngCodec.Encode(new RgbaImage(1024, 1024, new byte[1024 * 1024 * 4]));

    /// <summary>A map's scripts loaded on a headless device whose portraits (plain and English copies) are blank sheets.</summary>
    private sealed class Fixture
    {
        public readonly gameSystem G;
        public readonly List<string> Loaded = new();
        public gameSystem.GameLib App => G.gameLibWork;

        public Fixture(int map, bool ja)
        {
            G = ScriptRunner.Load(Store, map, ja).Game;
            gameSystem.japan = ja;
            G.set_screen_size(1136, 640);
            G.draw_device = new Draw2DDevice(new Graphics2D(new HeadlessRenderer()), null, IsPortrait, Load, () => (1136, 640), new CapturingQuadSink());
            G.g2d_init(G.screen_width, G.screen_height);
            Array.Fill(G.shared_data.all_img, -1);
        }

        private static bool IsPortrait(string name) => name.StartsWith("set1_0", StringComparison.Ordinal) || name.StartsWith("eset1_0", StringComparison.Ordinal);

        private byte[]? Load(string name)
        {
            if (!IsPortrait(name)) return null;
            Loaded.Add(name);
            return Sheet;
        }

        public Texture? Slot(int pos) => G.tex_tbl[gameSystem.BUP_IMG_SLOT + pos] as Texture;
    }

    private static string File(int num) => $"set1_{num - 1:000}";

    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void After_a_map_load_every_portrait_its_scripts_name_shows_without_a_file_or_an_allocation(int map, bool ja)
    {
        bool wasJa = gameSystem.japan;
        try
        {
            var f = new Fixture(map, ja);
            f.G.ScriptPortraitWarmUp(f.App);
            int[] nums = Enumerable.Range(1, gameSystem.BUP_NUM_MAX).Where(n => f.G.PortraitCached(f.App, File(n))).ToArray();
            Assert.Contains(1, nums); // Ash speaks on every map of the first game
            // English reads the English copy of a portrait where there is one.
            Assert.All(f.Loaded, name => Assert.StartsWith(ja ? "set1_" : "eset1_", name));
            int read = f.Loaded.Count;

            // The first showing of one picture runs the code once; every picture's first showing is then measured.
            f.G.bup_set(f.App, nums[0], 0, -1);
            f.G.bup_clr(f.App, 0, 0);
            foreach (int n in nums)
            {
                long opens = FileTraffic.Opens, before = GC.GetAllocatedBytesForCurrentThread();
                f.G.bup_set(f.App, n, 0, -1);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.Equal(opens, FileTraffic.Opens);
                Assert.Equal(0, bytes);
                Assert.Equal(gameSystem.BUP_IMG_SLOT, f.G.shared_data.all_img[gameSystem.BUP_IMG_SLOT]);
                f.G.bup_clr(f.App, 0, 0);
            }
            Assert.Equal(read, f.Loaded.Count);
        }
        finally
        {
            gameSystem.japan = wasJa;
        }
    }

    [Fact]
    public void A_cleared_slot_leaves_the_lent_picture_to_the_next_page_and_other_pictures_load_as_before()
    {
        bool wasJa = gameSystem.japan;
        try
        {
            var f = new Fixture(1, true);
            f.G.ScriptPortraitWarmUp(f.App);
            f.G.bup_set(f.App, 1, 0, -1);
            Texture lent = f.Slot(0)!;
            f.G.bup_clr(f.App, 0, 0);
            Assert.False(lent.IsDisposed);
            f.G.bup_set(f.App, 1, 2, -1); // a second page, another slot
            Assert.Same(lent, f.Slot(2));
            Assert.NotEqual(0u, lent.Handle); // still drawable

            // The other language is not the cached copy: the slot reads its own, and frees it when cleared.
            gameSystem.japan = false;
            int read = f.Loaded.Count;
            f.G.bup_set(f.App, 1, 0, -1);
            Assert.Equal(["eset1_000"], f.Loaded.Skip(read));
            Texture own = f.Slot(0)!;
            Assert.NotSame(lent, own);
            f.G.bup_clr(f.App, 0, 0);
            Assert.True(own.IsDisposed);
            Assert.False(lent.IsDisposed);
        }
        finally
        {
            gameSystem.japan = wasJa;
        }
    }
}
