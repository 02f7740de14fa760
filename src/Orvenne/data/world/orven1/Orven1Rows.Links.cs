namespace Orvenne.GDATA;

// The first game's map links: world points with their warp, ship and airship cells, map markers,
// the place-to-map table, exits, treasure boxes and the boxes the treasure total leaves out.
public sealed partial class Orven1Rows
{
    /// <summary>World points 0-50: cell, mark (0 town, 1 dungeon, -1 never listed), draw flag, icon, party, ship and airship cells.</summary>
    internal static readonly WorldRows.PointRow[] Points =
    [
        new(234, 176, 0, 1, 310, 234, 177, 242, 177, 235, 177), // 0 "Town of Heiland"
        new(180, 215, 0, 1, 310, 182, 215, 181, 217, 182, 214), // 1 "Town of Heim"
        new(161, 177, 0, 1, 310, 162, 176, 167, 173, 162, 175), // 2 "Town of Celoop"
        new(208, 31, 0, 1, 310, 208, 30, 205, 30, 207, 30), // 3 "Town of Nolthia (N)"
        new(177, 100, 0, 1, 310, 178, 101, 176, 101, 179, 101), // 4 "Town of Fohlen"
        new(106, 124, 0, 1, 310, 107, 125, 108, 125, 106, 125), // 5 "Town of Centaurius"
        new(17, 73, 0, 1, 310, 18, 74, 16, 74, 19, 74), // 6 "Town of Aureole"
        new(17, 183, 0, 1, 310, 18, 184, 16, 185, 19, 184), // 7 "Town of Kashinew"
        new(129, 237, 0, 1, 310, 130, 238, 129, 243, 131, 238), // 8 "Town of Linbaught"
        new(128, 22, 0, 1, 310, 130, 23, 97, 21, 131, 23), // 9 "Schwarzschild Castle"
        new(48, 141, 1, 1, 311, 49, 143, 52, 129, 48, 143), // 10 "Maxim's Castle"
        new(231, 150, 1, 1, 311, 231, 151, 239, 152, 232, 151), // 11 "Cave of Lahnt (S)"
        new(212, 92, 1, 1, 311, 212, 93, 214, 93, 211, 93), // 12 "Sea Cave of Andago (S)"
        new(40, 52, 1, 1, 311, 39, 52, 32, 48, 39, 53), // 13 "Neige Tunnel (N)"
        new(116, 92, 1, 1, 311, 117, 92, 138, 95, 117, 93), // 14 "Energi Mine Ruins (S)"
        new(115, 53, 1, 1, 311, 115, 54, 138, 95, 116, 54), // 15 "Schwarz Pass (W)"
        new(165, 146, 0, 1, 311, 165, 147, 165, 125, 166, 147), // 16 "Vanessa's Lab"
        new(66, 233, 0, 1, 311, 66, 234, 66, 236, 67, 234), // 17 "Energi Lab"
        new(233, 219, 1, 1, 311, 233, 220, 238, 221, 232, 220), // 18 "Light Shrine"
        new(26, 218, 1, 1, 311, 26, 219, 33, 224, 27, 219), // 19 "Earth Shrine"
        new(89, 161, 1, 1, 311, 89, 162, 84, 162, 89, 163), // 20 "Wind Shrine"
        new(32, 20, 1, 1, 311, 32, 21, 38, 21, 33, 21), // 21 "Water Shrine"
        new(133, 86, 1, 1, 311, 133, 87, 141, 93, 132, 87), // 22 "Fire Shrine"
        new(100, 22, 1, 1, 311, 100, 23, 97, 22, 101, 23), // 23 "Dark Shrine"
        new(176, 23, 1, 1, 311, 177, 24, 186, 15, 178, 24), // 24 "Boreal Tower"
        new(55, 125, 1, 1, 311, 55, 127, 56, 128, 56, 126), // 25 "Promontory Spire"
        new(121, 204, 1, 1, 311, 120, 205, 139, 218, 120, 206), // 26 "Tower of Espers"
        new(198, 25, 1, 1, 311, 198, 27, 200, 30, 199, 26), // 27 "Omega Tower"
        new(232, 236, 1, 1, 311, 232, 238, 231, 241, 233, 237), // 28 "Austral Tower"
        new(48, 141, -1, 1, 311, 49, 143, 52, 129, 48, 143), // 29 "Maxim's Castle Under"
        new(178, 55, 0, 1, 310, 178, 54, 195, 44, 179, 54), // 30 "Northern Checkpoint (N)"
        new(59, 25, 0, 1, 310, 60, 25, 59, 23, 60, 26), // 31 "Fort Bridge (E)"
        new(47, 97, 0, 1, 310, 47, 98, 36, 95, 48, 98), // 32 "Itsy-Bitsy Lodge"
        new(178, 205, 1, 1, 311, 178, 206, 176, 206, 179, 206), // 33 "Sealed Brand Cave"
        new(131, 75, 1, 1, 311, 131, 76, 138, 95, 132, 76), // 34 "Ancient Mine"
        new(37, 188, 1, 1, 311, 36, 188, 37, 182, 36, 189), // 35 "Dyad Hollow"
        new(140, 36, 0, 1, 310, 140, 37, 155, 22, 141, 37), // 36 "Schwarz Fortress (E)"
        new(234, 196, 0, 1, 310, 234, 197, 240, 197, 235, 197), // 37 "Tessarosa's Warehouse"
        new(119, 42, 0, 1, 310, 118, 42, 97, 21, 118, 43), // 38 "Schwarz Fortress (W)"
        new(209, 31, 0, 1, 310, 209, 32, 206, 35, 210, 32), // 39 "Town of Nolthia (S)"
        new(178, 57, 0, 1, 310, 178, 58, 197, 56, 179, 58), // 40 "Northern Checkpoint (S)"
        new(57, 25, 0, 1, 310, 56, 25, 58, 23, 56, 26), // 41 "Fort Bridge (W)"
        new(225, 144, 1, 1, 311, 225, 145, 239, 143, 226, 145), // 42 "Cave of Lahnt (N)"
        new(214, 81, 1, 1, 311, 214, 82, 211, 82, 215, 82), // 43 "Sea Cave of Andago (N)"
        new(63, 79, 1, 1, 311, 63, 80, 36, 95, 64, 80), // 44 "Neige Tunnel (S)"
        new(124, 81, 1, 1, 311, 124, 82, 138, 95, 123, 82), // 45 "Energi Mine Ruins (N)"
        new(128, 52, 1, 1, 311, 129, 52, 138, 95, 129, 53), // 46 "Schwarz Pass (E)"
        new(108, 49, 1, 1, 311, 107, 49, 138, 95, 107, 50), // 47 "Schwarz Pass (NW)"
        new(125, 47, 1, 1, 311, 125, 46, 138, 95, 126, 46), // 48 "Schwarz Pass (NE)"
        new(140, 70, 1, 1, 311, 140, 71, 138, 95, 141, 71), // 49 "Schwarz Pass (S)"
        // The Sealed Brand Cave in the far north, on the snowfield's north shore above the Omega Tower:
        // open in the completed game.
        new(204, 17, 1, 1, 311, 204, 18, 204, 15, 205, 18), // 50 "Sealed Brand Cave"
    ];

    public static gameSystem.WorldPointData[] world_point_table() => WorldRows.WorldPoints(Points);
    public static short[][] map_jump_pos_tbl() => WorldRows.PartyJumps(Points);
    public static short[][] ship_jump_pos_tbl() => WorldRows.ShipJumps(Points);
    public static short[][] air_ship_jump_pos_tbl() => WorldRows.AirshipJumps(Points);

    /// <summary>Map markers of maps 1-51: the point's cell, except that maps 38 and 39 swap the cells of points 37 and 38.</summary>
    public static short[][] map_pos_tbl() => WorldRows.MapPositions(Points, (37, 119, 42), (38, 234, 196));

    /// <summary>Every place is its own map.</summary>
    public static int[] save_place_chg_map_tbl() => Enumerable.Range(0, MapCount).ToArray();

    /// <summary>
    /// Triples (script variable, boxes, kind 0): while variables 180-187 are 0 four boxes each, and
    /// while variable 188 is 0 sixteen boxes, are left out of the treasure total.
    /// </summary>
    public static short[] takara_sousuu_minus_chk() =>
        [180, 4, 0, 181, 4, 0, 182, 4, 0, 183, 4, 0, 184, 4, 0, 185, 4, 0, 186, 4, 0, 187, 4, 0, 188, 16, 0];

    /// <summary>Treasure boxes (map, x cell, y cell, contents, count) on maps 1-30, 238 in all.</summary>
    internal static readonly int[][] Boxes =
    [
        [1, 15, 46, 0, 1], [1, 63, 7, 4, 1], [1, 69, 41, 10, 1], [1, 3, 6, 1, 1],
        [1, 48, 33, 28, 1],
        [2, 2, 3, 1, 1], [2, 37, 25, 4, 1], [2, 45, 9, 11, 1], [2, 60, 7, 12, 1],
        [2, 53, 21, 180, 1],
        [3, 40, 18, 24, 1], [3, 29, 26, 18, 1], [3, 35, 24, 18, 1], [3, 36, 45, 5, 1],
        [3, 35, 20, 78, 1],
        [4, 34, 44, 5, 1], [4, 19, 18, 76, 1], [4, 3, 48, 5, 1], [4, 24, 14, 5, 1],
        [4, 25, 35, 5, 1],
        [5, 31, 47, 5, 1], [5, 35, 30, 5, 1], [5, 42, 13, 5, 1], [5, 19, 25, 5, 1],
        [5, 7, 36, 5, 1],
        [6, 10, 39, 198, 1], [6, 39, 5, 8, 1], [6, 11, 44, 8, 1], [6, 33, 17, 94, 1],
        [6, 36, 34, 8, 1],
        [7, 16, 5, 8, 1], [7, 25, 21, 8, 1], [7, 47, 47, 8, 1], [7, 22, 20, 8, 1],
        [7, 22, 28, 83, 1],
        [8, 17, 7, 8, 1], [8, 9, 8, 100, 1], [8, 16, 32, 22, 1], [8, 42, 36, 8, 1],
        [8, 13, 45, 8, 1],
        [9, 44, 43, 8, 1], [9, 32, 9, 8, 1], [9, 40, 11, 8, 1], [9, 9, 20, 24, 1],
        [9, 6, 33, 208, 1], [9, 39, 7, 210, 1], [9, 38, 36, 8, 1],
        [10, 95, 6, 8, 1], [10, 21, 36, 8, 1], [10, 74, 61, 27, 1], [10, 67, 10, 8, 1],
        [10, 96, 72, 27, 1], [10, 92, 82, 8, 1],
        // Maxim's Castle, the last dungeon: pieces no shop sells and the strongest supplies.
        [11, 42, 80, 199, 1], [11, 89, 4, 201, 1], [11, 89, 15, 23, 1], [11, 52, 75, 21, 1],
        [11, 4, 54, 25, 1], [11, 92, 70, 15, 1], [11, 90, 45, 6, 1], [11, 90, 16, 2, 1],
        [11, 93, 64, 14, 1], [11, 8, 22, 9, 1],
        [12, 46, 38, 102, 1], [12, 4, 47, 10, 1], [12, 18, 39, 1, 1], [12, 37, 44, 4, 1],
        [12, 11, 4, 182, 1], [12, 33, 10, 24, 1], [12, 18, 5, 15, 1], [12, 46, 20, 13, 1],
        [12, 67, 58, 28, 1],
        [13, 13, 50, 104, 1], [13, 25, 47, 10, 1], [13, 95, 63, 10, 1], [13, 38, 59, 10, 1],
        [13, 21, 22, 117, 1],
        [14, 39, 4, 10, 1], [14, 38, 62, 26, 1], [14, 2, 22, 10, 1], [14, 50, 82, 112, 1],
        [14, 89, 7, 10, 1], [14, 27, 96, 10, 1], [14, 7, 30, 26, 1], [14, 79, 33, 10, 1],
        [14, 90, 56, 10, 1], [14, 24, 89, 218, 1], [14, 94, 42, 10, 1],
        [15, 76, 78, 10, 1], [15, 32, 43, 125, 1], [15, 57, 76, 10, 1], [15, 29, 78, 124, 1],
        [15, 16, 60, 26, 1], [15, 60, 82, 10, 1], [15, 63, 2, 10, 1], [15, 97, 95, 10, 1],
        [15, 19, 95, 24, 1],
        [16, 69, 48, 219, 1], [16, 50, 29, 25, 1], [16, 49, 81, 125, 1], [16, 89, 2, 11, 1],
        [16, 44, 8, 11, 1], [16, 95, 59, 220, 1], [16, 28, 28, 23, 1],
        [17, 19, 33, 11, 1], [17, 47, 16, 11, 1], [17, 21, 84, 129, 1], [17, 63, 18, 11, 1],
        [18, 30, 20, 11, 1], [18, 60, 45, 135, 1], [18, 14, 76, 11, 1], [18, 91, 80, 11, 1],
        [18, 40, 27, 126, 1], [18, 93, 77, 126, 1], [18, 73, 19, 11, 1],
        [19, 3, 26, 11, 1], [19, 46, 26, 11, 1],
        [20, 3, 24, 11, 1], [20, 46, 24, 11, 1],
        [21, 8, 20, 12, 1], [21, 41, 20, 12, 1], [21, 5, 26, 30, 1],
        [22, 3, 25, 31, 1], [22, 44, 25, 31, 1],
        [23, 10, 22, 238, 1], [23, 41, 10, 12, 1],
        [24, 3, 26, 23, 1], [24, 46, 26, 12, 1],
        [25, 49, 42, 12, 1], [25, 89, 5, 236, 1], [25, 76, 13, 229, 1], [25, 39, 9, 12, 1],
        [25, 46, 14, 12, 1], [25, 48, 82, 12, 1], [25, 63, 20, 12, 1], [25, 59, 60, 154, 1],
        [25, 71, 25, 12, 1], [25, 5, 20, 12, 1], [25, 71, 34, 26, 1], [25, 64, 49, 28, 1],
        [25, 96, 67, 12, 1], [25, 24, 33, 24, 1], [25, 72, 82, 12, 1], [25, 63, 5, 12, 1],
        [25, 50, 15, 12, 1], [25, 49, 32, 12, 1],
        [26, 29, 84, 13, 1], [26, 8, 88, 245, 1], [26, 4, 103, 30, 1], [26, 31, 103, 13, 1],
        [26, 3, 63, 155, 1], [26, 31, 66, 13, 1], [26, 5, 68, 238, 1], [26, 24, 72, 24, 1],
        [26, 31, 47, 13, 1], [26, 7, 55, 13, 1], [26, 30, 57, 30, 1], [26, 3, 31, 13, 1],
        [26, 31, 32, 243, 1], [26, 6, 40, 30, 1], [26, 32, 18, 13, 1], [26, 3, 23, 153, 1],
        [27, 57, 72, 13, 1], [27, 46, 69, 13, 1], [27, 59, 86, 13, 1], [27, 11, 71, 242, 1],
        [27, 10, 88, 157, 1], [27, 19, 45, 26, 1], [27, 3, 39, 13, 1], [27, 3, 21, 157, 1],
        [27, 8, 6, 13, 1], [27, 78, 72, 28, 1], [27, 94, 73, 245, 1], [27, 73, 38, 242, 1],
        [27, 86, 39, 13, 1], [27, 74, 10, 13, 1], [27, 78, 20, 24, 1], [27, 34, 58, 30, 1],
        [27, 45, 58, 13, 1], [27, 36, 42, 13, 1], [27, 54, 15, 32, 1], [27, 66, 15, 13, 1],
        // The Omega and Austral Towers: the strongest arms of the party's own kinds (a greatsword and a dagger,
        // then a sword, an axe, a maul and claws), before the legend's weapons are forged.
        [28, 24, 89, 243, 1], [28, 36, 76, 13, 1], [28, 33, 87, 99, 1], [28, 48, 31, 13, 1],
        [28, 31, 78, 13, 1], [28, 43, 34, 13, 1], [28, 98, 91, 108, 1], [28, 81, 51, 13, 1],
        [28, 39, 71, 13, 1], [28, 89, 12, 13, 1], [28, 8, 20, 13, 1], [28, 34, 86, 13, 1],
        [28, 79, 41, 27, 1], [28, 21, 33, 246, 1], [28, 87, 57, 27, 1], [28, 83, 19, 13, 1],
        [28, 7, 58, 13, 1], [28, 78, 66, 25, 1], [28, 29, 73, 13, 1], [28, 93, 3, 13, 1],
        [28, 92, 88, 29, 1], [28, 59, 38, 13, 1], [28, 53, 31, 13, 1], [28, 82, 97, 13, 1],
        [28, 68, 67, 13, 1],
        [29, 59, 13, 246, 1], [29, 44, 37, 244, 1], [29, 14, 53, 13, 1], [29, 87, 80, 33, 1],
        [29, 29, 80, 13, 1], [29, 52, 96, 13, 1], [29, 69, 11, 13, 1], [29, 23, 55, 70, 1],
        [29, 46, 78, 90, 1], [29, 23, 97, 33, 1], [29, 21, 30, 13, 1], [29, 41, 39, 238, 1],
        [29, 48, 66, 29, 1], [29, 34, 85, 13, 1], [29, 55, 7, 245, 1], [29, 87, 47, 13, 1],
        [29, 38, 75, 13, 1], [29, 55, 21, 13, 1], [29, 9, 85, 33, 1], [29, 77, 24, 117, 1],
        [29, 32, 35, 242, 1], [29, 95, 58, 137, 1], [29, 71, 48, 13, 1], [29, 4, 74, 13, 1],
        // Its under-floor: no weapon of the second game's party.
        [30, 54, 12, 240, 1], [30, 53, 2, 15, 1], [30, 17, 20, 14, 1], [30, 84, 3, 14, 1],
        [30, 10, 34, 6, 1], [30, 93, 15, 14, 1], [30, 51, 60, 9, 1],
    ];

    public static short[] tbox_data() => WorldRows.TboxData(Boxes);

    /// <summary>
    /// Exits of maps 0-35 (maps 36 and above lead out to their entrance points below), each onto a walkable cell of this game's map
    /// from which a door or the edge of that map can be walked to; the cells of Fohlen, Schwarzschild
    /// and Maxim's Castles, the Energi Mine Ruins, the Light, Wind, Water and Fire Shrines, the Omega and
    /// Austral Towers, the castle's underground and the Sealed Brand Cave are the nearest such cells to
    /// where the rock or water of our maps lies, on the cell itself (no half-cell offset). The Sealed
    /// Brand Cave's lies by the way to its mouth, not in the part of its map files the Cave of Lahnt walks.
    /// </summary>
    public static short[][][] map_escape_tbl() => WorldRows.EscapeExits(EscapeRows);

    // Per map number: destination map, x and y cell, elements 3 to 5 (the half-cell offsets and a value the escape does not read).
    private static readonly int[][] EscapeRows =
    [
        [1, 52, 16, 30, 0, 2],    //  0 Field Map -> Town of Heiland
        [2, 37, 95, 30, 0, 1],    //  1 Town of Heiland -> Town of Heim
        [3, 38, 42, 0, 0, 1],     //  2 Town of Heim -> Town of Celoop
        [4, 33, 21, 0, 0, 1],     //  3 Town of Celoop -> Town of Nolthia
        [5, 5, 13, 0, 0, 0],      //  4 Town of Nolthia -> Town of Fohlen
        [6, 13, 37, 0, 0, 1],     //  5 Town of Fohlen -> Town of Centaurius
        [7, 36, 67, 0, 0, 1],     //  6 Town of Centaurius -> Town of Aureole
        [8, 66, 16, 0, 0, 2],     //  7 Town of Aureole -> Town of Kashinew
        [9, 33, 19, 0, 0, 2],     //  8 Town of Kashinew -> Town of Linbaught
        [10, 82, 14, 0, 0, 2],    //  9 Town of Linbaught -> Schwarzschild Castle
        [11, 10, 18, 0, 0, 3],    // 10 Schwarzschild Castle -> Maxim's Castle
        [12, 38, 57, 0, 0, 1],    // 11 Maxim's Castle -> Cave of Lahnt (S)
        [13, 41, 12, 0, 0, 2],    // 12 Cave of Lahnt (S) -> Sea Cave of Andago (S)
        [13, 41, 12, 0, 0, 2],    // 13 Sea Cave of Andago (S) -> Sea Cave of Andago (S)
        [7, 36, 67, 0, 0, 1],     // 14 Neige Tunnel (N) -> Town of Aureole
        [15, 26, 36, 0, 0, 1],    // 15 Energi Mine Ruins (S) -> Energi Mine Ruins (S)
        [16, 9, 12, 30, 0, 1],    // 16 Schwarz Pass -> Schwarz Pass
        [17, 14, 94, 0, 0, 1],    // 17 Vanessa's Lab -> Vanessa's Lab
        [18, 37, 27, 30, 0, 1],   // 18 Energi Lab -> Energi Lab
        [18, 103, 71, 30, 0, 1],  // 19 Light Shrine -> Energi Lab
        [19, 18, 29, 0, 0, 1],    // 20 Earth Shrine -> Light Shrine
        [20, 4, 21, 0, 0, 0],     // 21 Wind Shrine -> Earth Shrine
        [21, 30, 6, 0, 0, 3],     // 22 Water Shrine -> Wind Shrine
        [22, 38, 16, 0, 0, 2],    // 23 Fire Shrine -> Water Shrine
        [23, 14, 22, 0, 0, 1],    // 24 Dark Shrine -> Fire Shrine
        [24, 22, 4, 0, 0, 3],     // 25 Boreal Tower -> Dark Shrine
        [25, 114, 122, 30, 0, 1], // 26 Promontory Spire -> Boreal Tower
        [26, 38, 4, 30, 0, 3],    // 27 Tower of Espers -> Promontory Spire
        [27, 10, 10, 30, 0, 1],   // 28 Omega Tower -> Tower of Espers
        [28, 70, 5, 0, 0, 3],     // 29 Austral Tower -> Omega Tower
        [29, 19, 73, 0, 0, 3],    // 30 Maxim's Castle Under -> Austral Tower
        [30, 28, 14, 0, 0, 2],    // 31 Northern Checkpoint (N) -> Maxim's Castle Under
        [31, 42, 32, 0, 0, 1],    // 32 Fort Bridge (E) -> Northern Checkpoint (N)
        [32, 13, 22, 0, 0, 1],    // 33 Itsy-Bitsy Lodge -> Fort Bridge (E)
        [33, 15, 17, 30, 0, 1],   // 34 Sealed Brand Cave -> Itsy-Bitsy Lodge
        [34, 82, 19, 0, 0, 3],    // 35 Ancient Mine -> Sealed Brand Cave
    ];

    /// <summary>
    /// Maps 36-51, which the exit table has no row for: the world point whose mark leads into each, so
    /// that an escape from it takes the party out to the mark on the world map. Each is the point of
    /// the mark the world map's warp enters the map by (the Schwarz Pass's west mouth, point 15, leads
    /// into map 48 and its north-west mouth, point 47, into map 50); maps 38 and 42, entered from
    /// other places' maps, take the point of their own name.
    /// </summary>
    public static int[] EscapeEntrancePoints() =>
        [35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 15, 48, 47, 50];

    /// <summary>No place has escape areas, no destination holds other goals, the airship keeps its place.</summary>
    public static sbyte[][] map_escape_chg_tbl() => WorldRows.NoneRows(MapCount);
    public static sbyte[][] mokuteki_map_in_map_tbl() => WorldRows.NoneRows(MapCount);
    public static short[][] air_ship_worp_pos_tbl() => WorldRows.KeepAirship(MapCount);
}
