/*
 * Checks what the step test answers when the hero tries to move six pixels right, from x 120 to
 * 126, into column 3. Each case sets the hero's corner heights and the cells ahead, calls
 * mov_hit_chk and reads the returned code. The call also writes state, the corner heights and
 * ply_hit_mst, so the tests check those too.
 */
namespace Orvenne.Tests.Field.Control;

/// <summary>The step test's corner rules: levels and stairs, a character at the wall's corner, corners at different heights.</summary>
[Collection(FieldStaticsCollection.Name)]
public class StepTestTests
{
    private readonly FieldFixture _f = new(10, 6);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    private const int Floor = 0, Wall = 1, Stairs = 3;

    public StepTestTests() => _f.Put(0, 120, 60, kind: 0);

    /// <summary>
    /// Corners run top left, top right, bottom left, bottom right; exactly four values are needed.
    /// </summary>
    private void Heights(params int[] corners)
    {
        for (int c = 0; c < 4; c++) A.Field.gchr_height[0]![c] = (sbyte)corners[c];
    }

    [Theory]
    [InlineData(2, Floor, 0, false, 0)]     // two levels down, no stairs
    [InlineData(14, Floor, 0, false, 0)]
    [InlineData(2, Stairs, 1, true, 1)]     // one level down on stairs: the corner takes the lower level
    [InlineData(1, Floor, 1, true, 1)]
    public void Stepping_down_needs_stairs(int from, int part, int level, bool passes, int corner)
    {
        Heights(from, from, from, from);
        _f.Cell(3, 1, part, level);
        int g = G.mov_hit_chk(A, 0, 126, 60, 0, 0);
        Assert.Equal(passes, gameSystem.HitPassable(A, g));
        if (passes) Assert.Equal(corner, A.Field.gchr_height[0]![1]);
    }

    [Fact]
    public void A_wall_whose_lower_corner_touches_a_character_reports_the_character()
    {
        _f.Cell(3, 1, Wall);
        // The wall cell spans y 60 to 119 and the character starts at y 100, so only the hero's
        // lower right corner meets him.
        _f.Put(5, 180, 100, kind: 1);
        int g = G.mov_hit_chk(A, 0, 126, 60, 0, 0);
        Assert.Equal(gameSystem.HIT_CHARACTER, g);
        Assert.Equal(1, A.Field.ply_hit_mst);
        // Cleared by hand, so that the last check proves the second call left it alone.
        A.Field.ply_hit_mst = 0;
        A.Field.gchr_x[5] = 300;                   // nobody there: the wall itself
        Assert.Equal(A.Field.atrWlk[1], G.mov_hit_chk(A, 0, 126, 60, 0, 0) & 0xFFF);
        Assert.Equal(0, A.Field.ply_hit_mst);
    }

    [Fact]
    public void Two_open_corners_at_different_heights_off_stairs_block_as_63()
    {
        (A.Field.gchr_y[0], A.Field.gchr_object_y[0]) = (30, 30);
        // At y 30 the hero straddles rows 0 and 1, and each corner's height matches the cell ahead
        // of it; only the difference between the two is left to block.
        Heights(0, 0, 1, 1);
        _f.Cell(3, 0, Floor, 0);
        _f.Cell(3, 1, Floor, 1);
        Assert.Equal(63, G.mov_hit_chk(A, 0, 126, 30, 0, 0));
        _f.Cell(3, 0, Stairs, 0);
        _f.Cell(3, 1, Stairs, 1);
        Assert.NotEqual(63, G.mov_hit_chk(A, 0, 126, 30, 0, 0));
    }
}
