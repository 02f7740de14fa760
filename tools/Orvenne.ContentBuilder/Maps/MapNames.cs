namespace Orvenne.ContentBuilder.Maps;

/// <summary>
/// Names of the built map files. A map file is the stem ("m0_map00") and the ending of its file type.
/// The first game's files carry plain names. The second game's names start with "og2_" (its lookup
/// tries that first, so they never meet the first game's files of the same stem), and every map but
/// the world map is converted: "_cnv" before the ending of most types (not the scroll stops' and the
/// lights' files), plus the quarter-part tables.
/// </summary>
public static class MapNames
{
    public const int Base = 0, Extra = 1, Bob = 2, Stops = 3, Warps = 4, Encounters = 5, Heights = 6, Lights = 7,
        Extra2 = 8, Crossings = 9, Cross1 = 10, Cross2 = 11, BaseParts = 12, ExtraParts = 13, BobParts = 14,
        Extra2Parts = 15, Cross1Parts = 16, Cross2Parts = 17;

    private static readonly string[] Plain =
        ["_mp", "_1_mp", "_2_mp", "_st_mp", "_wp_mp", "_ms_mp", "_3_mp", "_light_mp", "_4_mp", "_MLC_mp", "_5_mp", "_6_mp"];

    private static readonly string[] ConvertedEndings =
    [
        "_cnv_mp", "_1_cnv_mp", "_2_cnv_mp", "_st_mp", "_wp_cnv_mp", "_ms_cnv_mp", "_3_cnv_mp", "_light_mp", "_4_cnv_mp",
        "_MLC_cnv_mp", "_5_cnv_mp", "_6_cnv_mp", "_cnv_parts_mp", "_1_cnv_parts_mp", "_2_cnv_parts_mp",
        "_4_cnv_parts_mp", "_5_cnv_parts_mp", "_6_cnv_parts_mp",
    ];

    /// <summary>The prefix of the second game's resources.</summary>
    public const string SecondGame = "og2_";

    /// <summary>The second game's maps are converted, all but the world map.</summary>
    public static bool IsConverted(int game, string stem) => game == 2 && stem != WorldStem;

    public const string WorldStem = "w0_map";

    /// <summary>The image-set prefix a stem is named after ("m0" of "m0_map00").</summary>
    public static string StemPrefix(string stem)
    {
        int i = stem.IndexOf("_map", StringComparison.Ordinal);
        return i > 0 ? stem[..i] : stem;
    }

    /// <summary>The built name of file type <paramref name="type"/> of a map; "" when the game has no such file.</summary>
    public static string File(int game, string stem, int type)
    {
        string pre = game == 2 ? SecondGame : "";
        if (IsConverted(game, stem)) return ConvertedEndings[type].Length == 0 ? "" : pre + stem + ConvertedEndings[type];
        return type < Plain.Length ? pre + stem + Plain[type] : "";
    }

    /// <summary>
    /// The part attribute file: per image set in the first game ("m0_map_cel_mp"), per map in the second
    /// ("og2_m0_map00_cel_cnv_mp"; the world map "og2_w0_map_cel_mp").
    /// </summary>
    public static string Attributes(int game, string stem, string set) =>
        game == 1 ? set + "_map_cel_mp" : SecondGame + stem + (IsConverted(game, stem) ? "_cel_cnv_mp" : "_cel_mp");

    /// <summary>The lower and upper map pictures of an image set as the game loads them.</summary>
    public static string Picture(int game, string set, bool upper) => (game == 2 ? SecondGame : "") + set + (upper ? "_mapk_png" : "_map_png");

    public static string MiniMap(int game, int number) => (game == 2 ? SecondGame : "") + "mini" + number;

    /// <summary>The folder of a game's map sources under content/maps.</summary>
    public static string GameFolder(int game) => game == 1 ? "orven1" : "orven2";
}
