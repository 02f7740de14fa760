using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Field;

/// <summary>The older field-character drawing helpers: the on-screen test, mirrored facings, idle sway, the mirror state.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class FieldCharHelperTests
{
    private readonly FieldFixture _f = new(10, 6);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    [Theory]
    [InlineData(0, false)]          // its box starts at the window's bottom edge
    [InlineData(4096, true)]        // raised by a pixel: its drawing starts inside
    [InlineData(4095, false)]       // less than a pixel is no pixel
    public void A_character_at_the_windows_bottom_edge_shows_only_when_raised(int z, bool shown)
    {
        (A.scr_x, A.scr_y, A.Field.scr_put_dot_size_x, A.Field.scr_put_dot_size_y) = (0, 0, 600, 400);
        _f.Put(3, 120, 400, kind: 1);
        A.Field.gchr_z[3] = z;
        Assert.Equal(shown, G.IsOnDispChar(3));
        A.Field.gchr_x[3] = 600;                                   // right of the window
        Assert.False(G.IsOnDispChar(3));
    }

    [Theory]
    [InlineData(15, 0, 17)]
    [InlineData(14, 0, 12)]
    [InlineData(3, 5, 30)]
    [InlineData(3, 2, 12)]
    [InlineData(48, 0, 0)]
    [InlineData(0, 6, 1)]
    [InlineData(-2, 4, 30)]
    public void The_idle_sway_follows_the_character_and_its_facing(int chr, int muki, int expected) =>
        Assert.Equal(expected, gameSystem.gchr_idling_ofs_get(chr, muki));

    [Fact]
    public void Mirrored_facings_and_the_mirror_state_after_drawing_nothing()
    {
        Assert.Equal(new[] { true, false, false, false, true, false, false, true, false },
            Enumerable.Range(0, 9).Select(gameSystem.IsGchrHantenMuki).ToArray());
        short[] frame = [0, 0, 60, 60, 30, 60];
        G.draw_chr_trans(A, 5, 100, 100, frame, 8, 255);      // an empty slot draws nothing
        Assert.Equal(0, G.shared_data.sprite_hanten_flg);
        Assert.Equal(10, G.DispHoseiY);
    }
}
