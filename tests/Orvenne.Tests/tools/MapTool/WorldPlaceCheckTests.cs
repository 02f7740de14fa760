/*
 * Checks the two map lint passes on a made-up 5 by 4 world, with cell contents answered by lambdas
 * over small dictionaries. Kinds and points pair up by index, and that index is the point number
 * quoted in a fault. Each test lists the faults and checks their count, then their text in point
 * order.
 */
using Orvenne.MapTool.Lint;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class WorldPlaceCheckTests
{
    /// <summary>
    /// The null at index 2 marks the unused point, whose cell (0, 0) has nothing drawn on it yet
    /// must raise no fault.
    /// </summary>
    private static readonly string?[] Kinds = ["town", "cave", null, "guild"];

    [Fact]
    public void A_point_without_its_place_or_with_another_place_is_named_and_an_unused_point_is_not()
    {
        var points = new[] { (1, 1), (2, 1), (0, 0), (3, 2) };
        // Cell (1, 1) matches its town and passes, a tower stands where point 1 expects a cave,
        // and grass is no place at all.
        var drawn = new Dictionary<(int, int), string> { [(1, 1)] = "town", [(2, 1)] = "tower", [(3, 2)] = "grass" };
        var faults = WorldPlaceCheck.Places("w.tmj", 5, 4, Kinds, points, (x, y) => drawn.GetValueOrDefault((x, y))).ToList();
        Assert.Equal(2, faults.Count);
        Assert.Contains("cell (2, 1): world point 1 is drawn as a tower; it enters a cave", faults[0]);
        Assert.Contains("cell (3, 2): world point 3 draws no place there (a guild is what it enters)", faults[1]);
    }

    [Fact]
    public void An_airship_cell_must_be_walkable_open_ground_it_may_land_on_or_a_beach()
    {
        // Point 0 in a wall, 1 in the woods, 3 on ground the landing rows leave out; a beach the rows
        // leave out passes, and the unused point 2 is not looked at.
        var cells = new[] { (1, 1), (2, 1), (0, 0), (3, 2) };
        string?[] kinds = ["town", "cave", null, "guild", "tower"];
        var ground = new Dictionary<(int, int), string> { [(1, 1)] = "peak", [(2, 1)] = "woods.15", [(3, 2)] = "fields", [(4, 3)] = "coast.1" };
        // Point 1's cell is the one the landing lambda allows, so its fault comes from the woods
        // alone. Point 0 fails both lambdas but is reported once, as not walkable.
        var faults = WorldPlaceCheck.Airship("w.tmj", 5, 4, kinds, [.. cells, (4, 3)],
            (x, y) => (x, y) != (1, 1), (x, y) => (x, y) == (2, 1), (x, y) => ground.GetValueOrDefault((x, y))).ToList();
        Assert.Equal(3, faults.Count);
        Assert.Contains("world point 0's airship cell is not walkable", faults[0]);
        Assert.Contains("world point 1's airship cell lies in woods", faults[1]);
        Assert.Contains("world point 3's airship cell is ground the airship may not land on", faults[2]);
    }
}
