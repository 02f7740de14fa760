/*
 * Loads a packed sheet through char_font_set and compares the core's pattern table with the one
 * SheetPack.Moved computes from the painted layout. The same sheet then goes through the UiPattern
 * cache, which must end up with the same table. A second test supplies a picture whose size does
 * not match its pack and expects the painted table unchanged. A test has to install its
 * Draw2DDevice and set orven1_flg before it calls char_font_set, since the load reads the pictures
 * through that device.
 */
using Orvenne.Engine.Imaging;
using Orvenne.Patterns;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

/// <summary>The shipped packed sheets, loaded as the game loads them: the patterns land where the packs put them, inside the sheet.</summary>
[Collection(CoreStateCollection.Name)]
public class SheetPackLoadTests
{
    /// <summary>
    /// A row gives the picture, its image slot, the number of its first pattern in all_ptn, and the
    /// name of the painted table, which Table turns into the array.
    /// </summary>
    public static TheoryData<string, int, int, string> Sheets => new()
    {
        { "set_011", 31, 0, nameof(SystemSheetLayout.nsys00_ptn) },
    };

    private static short[] Table(string name) => name switch
    {
        nameof(SystemSheetLayout.nsys00_ptn) => SystemSheetLayout.nsys00_ptn,
        _ => throw new ArgumentException($"no table {name}", nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void The_core_and_the_screens_cut_each_pattern_where_the_pack_put_it(string picture, int slot, int first, string table)
    {
        var store = sysFile.Resources;
        SheetPack? pack = SheetPacks.Of(picture);
        Assert.NotNull(pack);
        var png = PngCodec.Decode(store.LoadBuiltin(picture)!);
        var f = new DrawFixture();
        f.Core.draw_device = new Draw2DDevice(f.Graphics, f.Core.draw_device!.Font, store.BuiltinExists, store.LoadBuiltin, null, f.Sink);
        f.App.orven1_flg = true;
        f.Core.char_font_set(f.App, 0x101);

        short[] painted = Table(table), moved = pack!.Moved(painted);
        Assert.Equal(slot, f.Core.shared_data.all_img[slot]);
        // A pattern is four shorts: x, y, width, height. The bound k * 4 + 3 skips an incomplete
        // last pattern, and PTN_MAX keeps p inside the core's table.
        for (int k = 0; k * 4 + 3 < painted.Length && first + k < gameSystem.PTN_MAX; k++)
        {
            int p = first + k;
            Assert.Equal(moved.AsSpan(k * 4, 4).ToArray(), f.App.all_ptn.AsSpan(p * 4, 4).ToArray());
            Assert.True(moved[k * 4] + moved[k * 4 + 2] <= png.Width && moved[k * 4 + 1] + moved[k * 4 + 3] <= png.Height, $"{picture} pattern {k} lies outside the sheet");
        }
        if (picture == "set_011")
        {
            // "set_025", loaded after it, holds the same icons in its cells 60-71 and takes those patterns over.
            for (int k = 0; k < SystemSheetLayout.WeaponKindIconCount; k++)
            {
                int p = SystemSheetLayout.WeaponKindIconFirst + k, cell = SystemPatterns.Sys07WeaponKinds + k;
                Assert.Equal(34, f.App.all_idx[p]);
                Assert.Equal(SystemPatterns.sys07_ptn.AsSpan(cell * 4, 4).ToArray(), f.App.all_ptn.AsSpan(p * 4, 4).ToArray());
            }
            f.Core.char_font_set(f.App, 1);
            short[] icons = pack.Moved(SystemSheetLayout.weapon_kind_ptn);
            Assert.Equal(icons, f.App.all_ptn.AsSpan(SystemSheetLayout.WeaponKindIconFirst * 4, icons.Length).ToArray());
            // If the pack left the icons where they were painted, the equality above would hold
            // without any move, so the two tables must differ.
            Assert.NotEqual(SystemSheetLayout.weapon_kind_ptn, icons);
        }

        // The screens' sheet cache cuts from the same places.
        JkGUI.Parts.UiPattern.ReleaseTexture(picture);
        var loader = JkGUI.Parts.UiPattern.Loader;
        JkGUI.Parts.UiPattern.Loader = n => f.Core.draw_device!.TryLoadTexture(n);
        try
        {
            JkGUI.Parts.UiPattern.LoadTexture(picture, painted, false);
            Assert.Equal(moved, JkGUI.Parts.UiPattern.mTexDict[picture].m_PtnTbl);
        }
        finally
        {
            JkGUI.Parts.UiPattern.ReleaseTexture(picture);
            JkGUI.Parts.UiPattern.Loader = loader;
        }
    }

    [Fact]
    public void A_picture_of_another_size_than_its_pack_keeps_its_table()
    {
        // A pack left beside an older, unpacked picture: moving the patterns would cut the wrong pixels.
        var f = new DrawFixture();
        byte[] old = PngCodec.Encode(new RgbaImage(2048, 2240, new byte[2048 * 2240 * 4]));
        // This device knows a single picture and returns null for others, so no later sheet can
        // take over patterns. The blank pixels do not matter: the image counts only by its 2048 x
        // 2240 size.
        f.Core.draw_device = new Draw2DDevice(f.Graphics, f.Core.draw_device!.Font, n => n == "set_011", n => n == "set_011" ? old : null, null, f.Sink);
        f.App.orven1_flg = true;
        f.Core.char_font_set(f.App, 1);
        Assert.Equal(SystemSheetLayout.nsys00_ptn.AsSpan(0, 666 * 4).ToArray(), f.App.all_ptn.AsSpan(0, 666 * 4).ToArray());
    }
}
