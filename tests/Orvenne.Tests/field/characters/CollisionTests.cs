using Orvenne.Field;
namespace Orvenne.Tests.Field.Characters;

[Collection(FieldStaticsCollection.Name)]
public class CollisionTests
{
    private readonly FieldFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    [Fact]
    public void A_probe_on_a_border_between_two_stepped_on_characters_finds_one_of_them()
    {
        _f.Put(4, 120, 60, kind: 2);
        _f.Put(5, 180, 60, kind: 2);
        _f.Put(0, 150, 60);              // probe point (180, 90): on the border of both
        int n = G.gctrl_chr_idx_search_sub(A, 0, 150, 60, 0x100, 0);
        Assert.Equal(4, n);              // scanned downward: 5 first, its border re-probes one pixel away from it
        n = G.gctrl_chr_idx_search_sub(A, 0, 150, 60, 0x100 | 1, 0);
        Assert.Equal(5, n);              // scanned upward: 4 first, the re-probe goes over to 5
    }

    [Fact]
    public void The_second_hero_is_no_obstacle_unless_the_heroes_are_separated()
    {
        _f.Put(0, 0, 0);
        _f.Put(1, 60, 0);
        A.Field.ply_sub_num = 1;
        Assert.Equal(-1, G.chr_hit_chk_sub(A, 0, 70, 10, 0, 0, -1, false));
        A.scr_hensu[4728] = 0x02;
        Assert.Equal(-1, G.chr_hit_chk_sub(A, 0, 70, 10, 2, 0, -1, false));
        Assert.Equal(1, G.chr_hit_chk_sub(A, 0, 70, 10, 1, 0, -1, false));
    }

    [Theory]
    [InlineData(1, 1, -1)]
    [InlineData(10, 1, 5)]
    [InlineData(1, 0, 5)]    // on the ground every kind counts
    public void Flying_the_airship_only_kind_10_is_hit(int kind, int height, int found)
    {
        _f.Put(0, 0, 0);
        _f.Put(5, 60, 0, kind: kind);
        A.scr_flg[37] = 2;
        A.Script.air_ship_ofy = (short)height;
        Assert.Equal(found, G.chr_hit_chk_sub(A, 0, 70, 10, 0, 0, -1, false));
    }

    [Theory]
    [InlineData(1, 0, -1)]   // an image-less character on water is no obstacle
    [InlineData(3, 0, 5)]
    [InlineData(10, 0, 5)]
    [InlineData(1, 20, 5)]
    public void Image_less_characters_on_water(int kind, int image, int found)
    {
        _f.Cell(1, 0, 2);
        _f.Put(0, 0, 0);
        _f.Put(5, 60, 0, kind: kind);
        A.Field.gchr_image_num[5] = (short)image;
        Assert.Equal(found, G.chr_hit_chk_sub(A, 0, 70, 10, 0, 0, -1, false));
    }

    [Theory]
    [InlineData(3, 300, 270, 4)]   // facing down, the two leading corners slippery: counted
    [InlineData(0, 270, 300, -1)]  // facing right, two slippery corners are not the four a horizontal probe needs
    [InlineData(0, 300, 300, 4)]
    public void The_step_probe_counts_a_slippery_floor_only_with_enough_corners(int muki, int x, int y, int part)
    {
        _f.Cell(5, 5, 4);
        _f.Put(0, x, y);
        A.Field.gchr_muki[0] = (sbyte)muki;
        int r = G.talk_chk_sub(A, 0, x, y, muki, 99, -1, -1);
        Assert.Equal(part < 0 ? -1 : _f.Code(part), r);
    }

    [Fact]
    public void Talking_finds_the_person_ahead_and_its_facing_toward_the_player()
    {
        _f.Put(0, 300, 300);
        _f.Put(6, 300, 360);
        A.Field.gchr_muki[0] = 3;
        Assert.Equal(6, G.talk_chk_sub(A, 0, 300, 300, 3, 1, -1, -1));
        Assert.Equal((300, 360), ((int)A.Field.chr_eve_pos_x, (int)A.Field.chr_eve_pos_y));
        Assert.Equal(1, G.talk_dir_chk(A, 6, 0));
        _f.Put(7, 360, 360);
        Assert.Equal(1, G.talk_dir_chk(A, 7, 0));   // |dx| = |dy|: turns vertically
        A.Field.gchr_flg2[7] = CharFlags2.NoFacing;
        Assert.Equal(-1, G.talk_dir_chk(A, 7, 0));
    }

    [Theory]
    [InlineData(361, 600, true)]
    [InlineData(360, 600, false)]   // the right edge 180 pixels left of the view
    [InlineData(1855, 600, true)]
    [InlineData(1856, 600, false)]  // 120 pixels right of the view's right edge
    public void Characters_think_within_the_margin_round_the_view(int x, int y, bool on)
    {
        (A.Field.v2_scr_x[0], A.Field.v2_scr_y[0]) = (600, 600);
        _f.Put(8, x, y);
        Assert.Equal(on, G.chk_scr_area(A, 8, x, y, 120, 0));
    }

    [Fact]
    public void Boxes_overlap_strictly_and_the_shrunk_box_counts_every_hit()
    {
        _f.Put(0, 0, 0);
        _f.Put(3, 60, 0);
        _f.Put(4, 30, 30);
        Assert.Equal(-1, G.chr_hit_chk2(A, 0, 0, -60, false));
        Assert.Equal(4, G.chr_hit_chk2(A, 0, 0, 0, false));
        Assert.Equal(4, G.squ_hit_chk(A, 0, 10, 0, 2));
        Assert.Equal(2, A.Field.squ_hit_cnt);
    }
}
