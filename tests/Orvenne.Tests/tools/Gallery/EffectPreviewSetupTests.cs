/*
 * Checks the placement arithmetic of the effect preview without starting a game. Each test fills
 * in a setup's user, target, size and range, calls Press, and then reads the computed fields or
 * the result of Made. Expected places come from the same position tables the setup exposes, so the
 * tests pin which row is chosen and not its coordinates.
 */
using System.Numerics;
using Orvenne.Gallery.Battle;
using Orvenne.Tests.App;
using S = Orvenne.Gallery.Battle.EffectPreviewSetup;

namespace Orvenne.Tests.Tools.Gallery;

/// <summary>Where the effect preview puts a press's effects: by user, target side and slot, size class and range.</summary>
[Collection(CoreStateCollection.Name)]
public class EffectPreviewSetupTests
{
    private static Vector3 Mon(int row) => new(S.btl_mon_pos_dat[row][0], S.btl_mon_pos_dat[row][1], S.btl_mon_pos_dat[row][2]);
    private static Vector3 Chr(int row) => new(S.btl_chr_pos_dat[row][0], S.btl_chr_pos_dat[row][1], S.btl_chr_pos_dat[row][2]);

    [Fact]
    public void A_new_preview_aims_from_the_first_party_slot_at_the_first_small_enemy()
    {
        var s = new S();
        s.Press();
        Assert.Equal((Chr(0), Mon(0), 0), (s.tag, s.pos_ofs, s.mon_idx_ofs));
        var m = s.Made();
        Assert.Equal((0f, -1f, 4, Mon(0), Mon(0)), (m.RotY, m.XVec, m.Mode, m.TargetPoint, m.EndPoint));
        Assert.Equal((2, 1), (s.CameraLayer, s.Repeats));
        Assert.Equal((6, 54), (S.btl_chr_pos_dat.Length, S.btl_mon_pos_dat.Length));
    }

    /// <summary>
    /// The enemy table's 54 rows are six size classes of nine cells. Class k starts at row 9 * k,
    /// so slot 4 of the fourth class (k = 3) is row 27 + 4 = 31.
    /// </summary>
    [Fact]
    public void Each_size_class_uses_its_own_nine_cells_and_Small_goes_back_to_its_own()
    {
        var s = new S { TragetArea = 4 };
        string[] names = S.SizeNames;
        var seen = new HashSet<Vector3>();
        for (int k = 0; k < names.Length; k++)
        {
            var e = s.EmySize;
            (e.Small, e.Middle, e.Wide, e.Big, e.TNaga, e.LBoss) = (k == 0, k == 1, k == 2, k == 3, k == 4, k == 5);
            s.Press();
            Assert.Equal(9 * k, s.mon_idx_ofs);
            Assert.Equal(Mon(9 * k + 4), s.pos_ofs);
            seen.Add(s.pos_ofs);
        }
        // If the table held the same place for all classes, the row checks above would pass
        // whichever class was picked.
        Assert.True(seen.Count > 1, "the size classes stand on different cells");
        (s.EmySize.LBoss, s.EmySize.Small) = (false, true);
        // The last class left the offset at 45, so this press must bring it back to 0.
        s.Press();
        Assert.Equal(0, s.mon_idx_ofs);
    }

    /// <summary>
    /// Middle enemies start at row 9. Slot 5 alone is 9 + 5 = 14; "column" goes to the first slot
    /// of its group of three, 9 + 3 = 12; "row" keeps the remainder, so slot 7 gives 9 + 7 % 3 =
    /// 10. For the party, slot 3 becomes 0 under "column" and stays 3 under "row". "all" ignores
    /// the slot and uses a fixed x.
    /// </summary>
    [Theory]
    // range, target is party, target slot, expected place (m: enemy row, c: party row, or a fixed point)
    [InlineData("one", false, 5, "m14")]
    [InlineData("column", false, 5, "m12")]
    [InlineData("row", false, 7, "m10")]
    [InlineData("all", false, 7, "-3.5")]
    [InlineData("one", true, 3, "c3")]
    [InlineData("column", true, 3, "c0")]
    [InlineData("row", true, 3, "c3")]
    [InlineData("all", true, 3, "-7.7")]
    public void The_range_moves_the_effect_to_the_column_row_or_middle(string range, bool party, int slot, string expected)
    {
        var s = new S { TargetChar = party, TargetEnemy = !party, TragetArea = slot };
        // Small is on in a new setup, so it is cleared to leave Middle as the only size.
        s.EmySize.Small = false;
        s.EmySize.Middle = true;
        (s.Range.Tate, s.Range.Yoko, s.Range.Zentai) = (range == "column", range == "row", range == "all");
        s.Press();
        Vector3 want = expected[0] switch
        {
            'm' => Mon(int.Parse(expected[1..])),
            'c' => Chr(int.Parse(expected[1..])),
            _ => new Vector3(float.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), 0, 0),
        };
        Assert.Equal(want, s.pos_ofs);
    }

    [Fact]
    public void A_party_target_turns_the_effect_round_and_an_enemy_user_starts_from_its_cell()
    {
        var s = new S { HatudouChar = false, HatudouEnemy = true, HatudouArea = 2, TargetChar = true, TargetEnemy = false, TragetArea = 1 };
        s.Press();
        Assert.Equal(Mon(2), s.tag);
        var m = s.Made();
        // EndPoint is expected at the enemy row of the target slot even though TargetPoint is the
        // party's.
        Assert.Equal((180f, 1f, 1, Mon(2), Chr(1), Mon(1)), (m.RotY, m.XVec, m.Mode, m.Origin, m.TargetPoint, m.EndPoint));
        // Repeats count only with repeating on.
        s.RengekiKaisuu = 3;
        Assert.Equal(1, s.Repeats);
        s.Rengeki = true;
        // No press comes between, so Repeats has to follow the settings directly.
        Assert.Equal(3, s.Repeats);
    }
}
