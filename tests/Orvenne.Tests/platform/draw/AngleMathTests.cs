/*
 * Fixes the exact integer results of the angle and sine routines and the curve of the cursor's
 * bob. The routines are approximations, so the expected values are deliberately not the rounded
 * mathematical ones, and a more accurate replacement would fail here.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform;

[Collection(CoreStateCollection.Name)]
public class AngleMathTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    /// <summary>
    /// 4096 stands for 1.0: the exact arctangent of 1 would be about 3217, not 3212.
    /// </summary>
    [Theory]
    [InlineData(4096, 3212)]
    [InlineData(4097, 3221)]
    [InlineData(1024, 1003)]
    [InlineData(-8192, -4534)]
    [InlineData(0, 0)]
    public void Atan_of_fixed_point(int x, int expected) => Assert.Equal(expected, gameSystem._atan(x));

    /// <summary>
    /// Half a turn is 12867; (-1, -1) gives 3212 - 12867 = -9655.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, -5, 12867)]
    [InlineData(-1, -1, -9655)]
    [InlineData(5, 0, 6433)]
    [InlineData(-5, 0, -6433)]
    public void Atan2(int y, int x, int expected) => Assert.Equal(expected, gameSystem._atan2(y, x));

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 511)]
    [InlineData(0, 1, 1024)]
    [InlineData(-1, 0, 2049)]
    [InlineData(0, -1, 3073)]
    [InlineData(1, -1, 3586)]
    [InlineData(100, -1, 4091)]
    public void Direction_on_the_4096_step_circle(int x, int y, int expected) => Assert.Equal(expected, Core.search_deg4096(0, 0, x, y));

    /// <summary>
    /// Degrees grow toward negative y, the reverse of the 4096-step circle. Short distances are
    /// coarse: (1, -1) gives 90, (100, -100) gives 46.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, -1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, 1, 270)]
    [InlineData(3, -4, 54)]
    [InlineData(100, -100, 46)]
    [InlineData(1, -1, 90)]
    [InlineData(0, 0, 0)]
    public void Whole_degree_direction(int x, int y, int expected) =>
        Assert.Equal(expected, Core.sub_deg_get(Core.gameLibWork, 0, 0, x, y));

    /// <summary>
    /// 65536 stands for 1.0. The fraction is cut before the sign is applied, so 181 gives -1143,
    /// not -1144.
    /// </summary>
    [Theory]
    [InlineData(-90, -65536)]
    [InlineData(450, 65536)]
    [InlineData(181, -1143)]
    [InlineData(90, 65536)]
    [InlineData(45, 46340)]
    [InlineData(30, 32767)] // floor in double precision: sin 30 is just under 0.5
    [InlineData(210, -32767)]
    [InlineData(721, 1143)]   // any angle is reduced modulo 360
    [InlineData(-361, -1143)]
    public void Sine_from_the_quarter_table(int deg, int expected) => Assert.Equal(expected, gameSystem.sin_get(deg));

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.5, 4f)]
    [InlineData(0.75, 2f)]
    [InlineData(1.0, 0f)]
    [InlineData(1.05, 0f)]
    public void Cursor_bob_eases_out_and_falls_back(double t, float expected) =>
        Assert.Equal(expected, gameSystem.BezieCursorMoveAt(t, 4), 3);
}
