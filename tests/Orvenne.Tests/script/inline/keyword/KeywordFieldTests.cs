/*
 * Fills the field arrays of a fresh core by hand, runs one or more keywords through
 * KeywordFixture.Run and reads the same arrays back. Starting values are chosen to differ from the
 * expected ones, so that both a change and an untouched entry can be seen. Some tests need an
 * engine call first: the moving-floor list must be initialised, and a scripted movement must exist
 * before it can be ended. The vehicle tests also read the variables and flags in which the parked
 * position is kept.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Field;

namespace Orvenne.Tests.Script.Inline.Keyword;

/// <summary>Keywords on field characters: size and tint changes, map effects, movements, pictures and vehicles.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KeywordFieldTests
{
    /// <summary>
    /// The percentages are targets and the last size argument is the frame count, so the step is
    /// (target - current) / frames. From size 1, 200 over 10 frames gives (2 - 1) / 10 = 0.1 for
    /// the width, and 50 gives (0.5 - 1) / 10 = -0.05 for the height.
    /// </summary>
    [Theory]
    [InlineData("%c(SetScaleWH=3,200,50,10)", 10, 10, 0.1f, -0.05f, 0)] // four values leave the wait at 0
    [InlineData("%c(SetScaleWH=3,200,50,10,7)", 10, 10, 0.1f, -0.05f, 7)]
    [InlineData("%c(SetScaleWH=3,200,50,0)", 1, 1, 1f, -0.5f, 0)] // 0 frames is one frame
    [InlineData("%c(SetScaleW=3,150,5)", 5, 0, 0.1f, 0f, 99)] // one side, the wait untouched
    [InlineData("%c(SetScaleH=3,150,5)", 0, 5, 0f, 0.1f, 99)]
    [InlineData("%c(SetScale=3,300,4)", 4, 4, 0.5f, 0.5f, 99)]
    public void Size_changes(string text, int cntW, int cntH, float addW, float addH, int wait)
    {
        var k = new KeywordFixture();
        k.App.Field.gchr_scaleW[3] = k.App.Field.gchr_scaleH[3] = 1f;
        // 99 is a marker: it survives in the keywords that do not set the wait, while SetScaleWH
        // overwrites it even when no wait is given.
        k.App.Field.gchr_scale_wait_cnt[3] = 99;
        k.Run(text);
        Assert.Equal((cntW, cntH, wait), (k.App.Field.gchr_scaleW_cnt[3], k.App.Field.gchr_scaleH_cnt[3], k.App.Field.gchr_scale_wait_cnt[3]));
        Assert.Equal(addW, k.App.Field.gchr_scaleW_add[3], 5);
        Assert.Equal(addH, k.App.Field.gchr_scaleH_add[3], 5);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(0, 1)] // green 0 takes one frame
    public void A_tint_uses_green_as_its_frame_count(int green, int frames)
    {
        var k = new KeywordFixture();
        k.App.Field.gchr_color[3] = Vector4.One;
        k.Run($"%c(SetColor=3,255,{green},0)");
        Assert.Equal(frames, k.App.Field.gchr_color_cnt[3]);
        // Adding the step once per frame must land on the requested colour. With green 30 that is
        // 30 frames ending at 30/255, with alpha still 1.
        var end = k.App.Field.gchr_color[3] + k.App.Field.gchr_color_add[3] * frames;
        Assert.Equal(new Vector4(1f, green / 255f, 0f, 1f), end, new Vec4Eq());
    }

    /// <summary>
    /// The steps are rounded floats, so the end colour is compared by distance. The constant hash
    /// keeps the rule that equal values have equal hashes, which a tolerance would otherwise break.
    /// </summary>
    private sealed class Vec4Eq : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector4 v) => 0;
    }

    [Theory]
    [InlineData("%c(SetScale=229,300,4)")]
    [InlineData("%c(SetColor=-1,1,1,1)")]
    [InlineData("%c(ICH=500,9)")]
    [InlineData("%c(PTRST=0,229)")]
    [InlineData("%c(EFFECT=1,229,50,10,0)")]
    [InlineData("%c(MYCS=-2)")]
    public void Slots_outside_the_field_characters_are_ignored(string text)
    {
        var k = new KeywordFixture();
        // The list needs this call before the run, so that the final assert compares against a
        // known start of the player's slot and 230, the free mark.
        k.G.mov_yuka_chk_init(k.App);
        k.Run(text);
        Assert.Equal(0, k.App.Field.gchr_ptn_cnt[0]);
        Assert.Equal(new short[] { 0, 230 }, k.App.Field.mov_yuka_chk_chr); // slot 0 the player's, slot 1 free
    }

    [Fact]
    public void A_map_effect_is_made_once_then_coloured_and_faded()
    {
        var k = new KeywordFixture();
        (k.App.Field.gchr_x[5], k.App.Field.gchr_y[5]) = (120, 240);
        // The arguments are effect, field slot, opacity in percent, fade frames and colour index:
        // 50 becomes a target alpha of 0.5, reached in 20 frames.
        k.Run("%c(EFFECT=14,5,50,20,1)");
        var e = k.App.Field.gchr_efe_obj[5]!;
        Assert.Equal((14, new System.Numerics.Vector3(120, 240, 800)), (e.efeID, e.Object.Transform.Position));
        Assert.Equal(GDATA.GDAT.efe_color_tbl[1], e.color);
        Assert.Equal((0.5f, 20, true), (e.nextAlpha, e.fadeTime, e.fadeFlag));
        k.Run("%c(EFFECT=15,5,0,30,9)"); // a colour outside the table leaves the colour
        // The slot already has an effect, so the same object is kept and only its fade target and
        // time change; the 15 does not create another one.
        Assert.Same(e, k.App.Field.gchr_efe_obj[5]);
        Assert.Equal(GDATA.GDAT.efe_color_tbl[1], e.color);
        Assert.Equal((0f, 30), (e.nextAlpha, e.fadeTime));
    }

    [Fact]
    public void Pictures_counters_and_moving_floors()
    {
        var k = new KeywordFixture();
        k.G.mov_yuka_chk_init(k.App);
        k.App.Field.gchr_ptn_cnt[8] = 3;
        // PTRST copies the counter of slot 8 into slot 1. The list has two entries, so the
        // repeated 6 must not use a second one and 7 finds no room.
        k.Run("%c(ICH=2,40)%c(PTRST=1,8)%c(MYCS=6)%c(MYCS=6)%c(MYCS=7)");
        Assert.Equal((40, 3), ((int)k.App.Field.gchr_image_num[2], (int)k.App.Field.gchr_ptn_cnt[1]));
        Assert.Equal(new short[] { 0, 6 }, k.App.Field.mov_yuka_chk_chr); // the player's slot and 6: 7 stays off
        // Taking out 6 puts 230 back in its entry; 9 was not listed and changes nothing.
        k.Run("%c(MYCC=6)%c(MYCC=9)");
        Assert.Equal(new short[] { 0, 230 }, k.App.Field.mov_yuka_chk_chr);
    }

    [Fact]
    public void Ending_a_scripted_movement_leaves_the_character_where_it_stands()
    {
        var k = new KeywordFixture();
        k.App.Field.gchr_flg[4] = CharFlags.Active;
        int r = k.G.move_chr_make_idx_get(k.App, 4, -1);
        // Makes sure a movement really exists, otherwise the -1 expected after MCKL would prove
        // nothing.
        Assert.True(r >= 0);
        k.App.Field.move_aft_eve = 4;
        (k.App.Field.gchr_x[4], k.App.Field.gchr_y[4], k.App.Field.gchr_object_x[4], k.App.Field.gchr_object_y[4]) = (60, 120, 300, 300);
        (k.App.Field.gchr_old_z[4], k.App.Field.gchr_z[4], k.App.Field.gchr_make_z[4]) = (33, 500, 77);
        k.Run("%c(MCKL=4)");
        Assert.Equal(-1, k.G.move_chr_chk(k.App, 4, 0, false));
        Assert.Equal(-1, k.App.Field.move_aft_eve);
        // The drawn object is brought from (300, 300) to the character's own position, both
        // heights go to 0 and the object's height is taken from gchr_make_z.
        Assert.Equal((60, 120), ((int)k.App.Field.gchr_object_x[4], (int)k.App.Field.gchr_object_y[4]));
        Assert.Equal((0, 0, 77), (k.App.Field.gchr_old_z[4], k.App.Field.gchr_z[4], k.App.Field.gchr_object_z[4]));

        k.App.Field.gchr_object_x[4] = 300;
        k.Run("%c(MCKL=4)"); // no movement any more: nothing
        Assert.Equal(300, k.App.Field.gchr_object_x[4]);
    }

    /// <summary>
    /// The columns after the ride value are the parked flag, the variables for x and y, the facing
    /// flag and the field slot of the vehicle. Ride 1 thus writes flag 54, variables 414 and 415
    /// and flag 39, and moves slot 1.
    /// </summary>
    [Theory]
    [InlineData(1, 54, 414, 415, 39, 1)]
    [InlineData(2, 58, 405, 406, 40, 2)]
    public void Leaving_a_vehicle_parks_it_where_the_player_stands(int ride, int parkedFlag, int xVar, int yVar, int mukiFlag, int slot)
    {
        // The player's picture goes back to the leader's, here character 3, hence 85 + 3 below.
        var k = new KeywordFixture().Party(3);
        k.App.plyIdx = 0;
        (k.App.Field.gchr_x[0], k.App.Field.gchr_y[0], k.App.Field.gchr_muki[0]) = (600, 900, 2);
        k.F[37] = (sbyte)ride;
        k.App.Script.air_ship_ofy = 96;
        k.Run("%c(B_OFF=0)");
        Assert.Equal(0, k.F[37]);
        Assert.Equal((1, 2), ((int)k.F[parkedFlag], (int)k.F[mukiFlag]));
        Assert.Equal((600, 900), ((int)k.V[xVar], (int)k.V[yVar]));
        Assert.Equal((600, 900), ((int)k.App.Field.gchr_x[slot], (int)k.App.Field.gchr_y[slot]));
        Assert.Equal(85 + 3, k.App.image_ptn[1]);
        Assert.True(k.App.Script.chrMakChk);
        if (ride == 1) Assert.Equal(2, k.F[1567]); // the ship's facing also lands in its world direction
        else Assert.Equal(0, k.App.Script.air_ship_ofy);
    }

    [Fact]
    public void On_foot_nothing_happens_and_the_player_position_can_be_remembered()
    {
        var k = new KeywordFixture();
        // Slot 2 rather than 0 shows that SAVPOS follows plyIdx. Flag 37 is still 0, so B_OFF has
        // no vehicle to park and variable 414 stays 0.
        k.App.plyIdx = 2;
        (k.App.Field.gchr_x[2], k.App.Field.gchr_y[2], k.App.Field.gchr_muki[2]) = (60, 180, 3);
        k.Run("%c(B_OFF=0)%c(SAVPOS=0)");
        Assert.Equal(0, k.V[414]);
        Assert.Equal((60, 180, 3), ((int)k.V[426], (int)k.V[427], (int)k.V[428]));
    }
}
