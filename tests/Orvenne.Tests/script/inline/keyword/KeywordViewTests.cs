/*
 * Runs "%c(...)" keywords through a KeywordFixture and reads the outcome back from the flags in F,
 * the variables in V and the work state under App and G. Each test makes its own fixture, but
 * state carries over between the runs inside a test, so their order matters. Several tests plant a
 * value between two runs, which tells a keyword that writes again from one that finds nothing to
 * do.
 */
using Orvenne.Battle;

namespace Orvenne.Tests.Script.Inline.Keyword;

/// <summary>Keywords for the view, the map, the screen tint and the camera.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KeywordViewTests
{
    [Fact]
    public void The_view_lock_locks_once_and_unlocks()
    {
        var k = new KeywordFixture();
        (k.App.scr_x, k.App.scr_y) = (300, 120);
        k.Run("%c(VLOCK=1)");
        Assert.Equal(1, k.F[13]);
        Assert.Equal((300, 120, 300, 120), (k.App.Field.view_x, k.App.Field.view_y, k.App.Field.view_object_x, k.App.Field.view_object_y));
        // Moves the scroll away from 300, so a second lock that copied the position again would
        // show up as 900 in view_x.
        k.App.scr_x = 900;
        k.Run("%c(VLOCK=1)"); // already locked
        Assert.Equal(300, k.App.Field.view_x);
        // The 5 is planted so that the 9999 read below has to come from the unlock.
        k.G.scrViewX = k.G.scrViewY = 5;
        k.Run("%c(VLOCK=0)");
        Assert.Equal(0, k.F[13]);
        Assert.Equal((9999, 9999), (k.G.scrViewX, k.G.scrViewY));
    }

    [Fact]
    public void A_view_follows_a_character_within_the_limits_of_its_area()
    {
        var k = new KeywordFixture();
        (k.App.map_size_x, k.App.map_size_y) = (40, 30);
        (k.App.Field.gchr_x[7], k.App.Field.gchr_y[7]) = (1800, 900);
        // The first value is the character and the second the view. V[452 + view] keeps the
        // followed character, so view 1 uses variable 453.
        k.Run("%c(VCHAR=7,1)");
        Assert.Equal(7, k.V[452 + 1]);
        Assert.Equal((k.App.scr_x, k.App.scr_y), (k.App.Field.v2_scr_x[1], k.App.Field.v2_scr_y[1]));
        // The map is 40 cells wide at 60 pixels a cell, which gives 2400, although the keyword
        // named view 1.
        Assert.Equal(40 * 60, k.App.Field.v2_scr_max_x[0]); // the limits always go to view 0
        Assert.True(k.App.Field.v2_scr_x[1] > 0);

        // -5 is a marker: following the character again would compute the scroll anew and
        // overwrite it.
        k.App.Field.v2_scr_x[1] = -5;
        k.Run("%c(VCHAR=7,1)%c(VCHAR=7,2)%c(VCHAR=300)"); // already followed; no view 2; no slot 300
        Assert.Equal(-5, k.App.Field.v2_scr_x[1]);
        // A keyword without a view number means view 0, so slot 300 would have landed in variable
        // 452 had it been accepted.
        Assert.Equal(0, k.V[452 + 0]);
    }

    [Fact]
    public void Following_a_character_during_a_locked_view_unlocks_it()
    {
        var k = new KeywordFixture();
        (k.App.map_size_x, k.App.map_size_y) = (40, 30);
        // Sets the lock flag directly, without VLOCK=1, so no view position has been stored. VCHAR
        // must then clear the flag, copy the scroll of view 0 into view_x and write the same 9999
        // pair as VLOCK=0.
        k.F[13] = 1;
        (k.App.Field.gchr_x[3], k.App.Field.gchr_y[3]) = (1200, 600);
        k.Run("%c(VCHAR=3)");
        Assert.Equal(0, k.F[13]);
        Assert.Equal(k.App.Field.v2_scr_x[0], k.App.Field.view_x);
        Assert.Equal((9999, 9999), (k.G.scrViewX, k.G.scrViewY));
    }

    [Fact]
    public void Map_points_crossing_mode_and_top_objects()
    {
        var k = new KeywordFixture();
        // Points count from 1: point n sets 1 << (n - 1), so point 3 gives 4. Point 0 has no bit
        // and leaves variable 473 as it is.
        k.Run("%c(MBIT=3)%c(MBIT=0)");
        Assert.Equal(1 << 2, k.V[473]); // point 3 is bit 3 of the field
        // The returned 0 is the entry the new object took, the one that must read -1 after
        // MAPOBJCLR.
        Assert.Equal(0, k.G.map_top_obj_make(k.App, 2, 10, 10, 1570, -0.25f, 0.25f));
        k.Run("%c(MBITCLR=3)%c(MBITCLR=-4)%c(MAPOBJCLR=0)");
        Assert.Equal(0, k.V[473]);
        Assert.Equal(-1, k.App.Field.map_top_obj_use[0]); // the top-layer objects are cleared

        k.Run("%c(KOUSA=1)");
        Assert.Equal(0, k.F[1661]); // no crossing data on this map
        // One entry in the table is enough for KOUSA=1 to take effect; the same keyword left the
        // flag at 0 just before.
        k.G.MLCDataTbl = [new gameSystem.MLCData(2, 3, 1, 1)];
        k.Run("%c(KOUSA=1)");
        Assert.Equal(1, k.F[1661]);
        k.Run("%c(KOUSA=1)");
        Assert.Equal(1, k.F[1661]);
        k.Run("%c(KOUSA=0)");
        Assert.Equal(0, k.F[1661]);
    }

    [Fact]
    public void A_tint_turns_on_at_half_opacity_and_fades_out()
    {
        var k = new KeywordFixture();
        // Without an opacity, mode 1 uses 50. The colour is wider than one short variable, so it
        // is read back through sint_get.
        k.Run("%c(HALF=1,0xFF0000)");
        Assert.Equal((1, 50), ((int)k.F[56], (int)k.F[64]));
        Assert.Equal(0xFF0000, k.G.sint_get(k.App, k.V, 423));
        // The 9 shows that starting the fade-out also resets variable 161.
        k.V[161] = 9;
        k.Run("%c(HALF=0,30)");
        Assert.Equal(1, k.F[56]); // on while it fades
        // The fade works on the opacity times 4096: 50 gives 204800, and over 30 frames the step
        // is -6826 after integer division.
        Assert.Equal((30, 0, 50 * 4096, -(50 * 4096 / 30)),
            (k.App.Script.data_FlgHalfDrawAlphaWait, k.App.Script.data_FlgHalfDrawAlphaObj, k.App.Script.data_FlgHalfDrawAlphaWork, k.App.Script.data_FlgHalfDrawAlphaAdd));
        Assert.Equal(0, k.V[161]);
        // Without a frame count the tint ends at once, dropping the 30 frames still waiting.
        k.Run("%c(HALF=0)");
        Assert.Equal((0, 0), ((int)k.F[56], k.App.Script.data_FlgHalfDrawAlphaWait));
    }

    /// <summary>
    /// The values are mode, colour, opacity, target and frames. In the first row 120 is cut to 100,
    /// and the way down to 20 takes 10 steps of -(80 * 4096 / 10) = -32768. With 0 frames the step
    /// is the whole undivided difference, (80 - 40) * 4096. Mode 3 without an opacity gives 100,
    /// where mode 1 gives 50.
    /// </summary>
    [Theory]
    [InlineData("%c(HALF=2,0x102030,120,20,10)", 100, 20, 100 * 4096, -(80 * 4096 / 10), 10)] // opacity clamped to 100
    [InlineData("%c(HALF=2,0x102030,40,80,0)", 40, 80, 40 * 4096, 40 * 4096, 0)] // no frames: no fade
    [InlineData("%c(HALF=3,0x102030)", 100, 0, 0, 0, 0)]
    [InlineData("%c(HALF=1,0x102030,30,-5)", 30, 30, 0, 0, 0)] // four values: no fade
    public void A_tint_with_a_fade_in(string text, int opacity, int target, int work, int add, int wait)
    {
        var k = new KeywordFixture();
        k.Run(text);
        Assert.Equal(opacity, k.F[64]);
        Assert.Equal((target, work, add, wait),
            (k.App.Script.data_FlgHalfDrawAlphaObj, k.App.Script.data_FlgHalfDrawAlphaWork, k.App.Script.data_FlgHalfDrawAlphaAdd, k.App.Script.data_FlgHalfDrawAlphaWait));
        Assert.Equal(0x102030, k.G.sint_get(k.App, k.V, 423));
    }

    [Fact]
    public void The_same_tint_again_changes_nothing()
    {
        var k = new KeywordFixture();
        k.Run("%c(HALF=1,0xFF0000,60,60,10)");
        // Stands for a fade already under way: a restart would put the wait back to 10, as the
        // other colour does below.
        k.App.Script.data_FlgHalfDrawAlphaWait = 3;
        k.Run("%c(HALF=1,0xFF0000,60,60,10)");
        Assert.Equal(3, k.App.Script.data_FlgHalfDrawAlphaWait);
        k.Run("%c(HALF=1,0x00FF00,60,60,10)"); // another colour applies
        Assert.Equal(10, k.App.Script.data_FlgHalfDrawAlphaWait);
    }

    [Fact]
    public void A_flying_particle_starts_and_ends_at_map_cells_with_their_fractions()
    {
        var k = new KeywordFixture();
        (k.App.scr_x, k.App.scr_y) = (100, 40);
        k.Run("%c(M_PARTICLE=7,0,0,12.5,2,3,4.25,1)");
        var e = Assert.Single(k.App.MapParticleManager.Live);
        Assert.Equal(7, e.EffectNo);
        // Cells are 60 pixels and the scroll is subtracted: x is 12.5 * 60 - 100 = 650 and y is 2
        // * 60 - 40 = 80.
        Assert.Equal((60 * 12 + 30 - 100, 60 * 2 - 40), ((int)e.Position.X, (int)e.Position.Y));
        Assert.NotNull(e.Object.GetComponent<MoveEffect>());
        Assert.Equal((0f, 1f), (k.G.battle.req_efe_delay, k.G.battle.req_efe_size));
        // PARTICLE takes its position as it stands: neither the cell size nor the scroll of (100,
        // 40) changes 500 and 200.
        k.Run("%c(PARTICLE=3,500,200)");
        Assert.Equal(2, k.App.MapParticleManager.Live.Count);
        Assert.Equal((500f, 200f), (k.App.MapParticleManager.Live[1].Position.X, k.App.MapParticleManager.Live[1].Position.Y));
    }
}
