/*
 * Holds the sprite pictures as text that PixelCanvas.Sprite turns into pixels: the row index is y,
 * the character index is x, and the character picks a colour from Palette.Keys. EngineSheet.Put
 * draws a grid from the top-left of its cell without clipping to that cell, so a 17th character in
 * a 16-wide row would land in the neighbouring cell. Paint then enlarges the finished hero_down_0
 * and slime_0 cells, so an edit to HeroDown0 or Slime0 also changes hero_big or slime_king. Crown
 * goes on top of the enlarged slime at normal scale.
 */
namespace Orvenne.ContentBuilder.Art;

/// <summary>Hand-drawn 16×16 sprites as palette-key grids (keys in <see cref="Palette.Keys"/>).</summary>
public static class SpriteArt
{
    /// <summary>The hero facing the viewer, standing.</summary>
    public static readonly string[] HeroDown0 =
    [
        ".....KKKKKK.....",
        "....KHHHHHHK....",
        "...KHHOHHHHHK...",
        "...KHHHHHHHHK...",
        "...KHFFFFFFHK...",
        "...KFKFFFFKFK...",
        "...KFFFFFFFFK...",
        "....KFFEEFFK....",
        "...KKBBBBBBKK...",
        "..KFKBSBBSBKFK..",
        "..KFKBBBBBBKFK..",
        "...KKYYYYYYKK...",
        "....KBBBBBBK....",
        "....KBBKKBBK....",
        "....KPPK.KPPK...",
        ".....KK...KK....",
    ];

    /// <summary>The hero facing the viewer, mid-step.</summary>
    public static readonly string[] HeroDown1 =
    [
        "................",
        ".....KKKKKK.....",
        "....KHHHHHHK....",
        "...KHHOHHHHHK...",
        "...KHHHHHHHHK...",
        "...KHFFFFFFHK...",
        "...KFKFFFFKFK...",
        "...KFFFFFFFFK...",
        "...KKFFEEFFKK...",
        "..KFKBBBBBBKFK..",
        "..KFKBSBBSBKFK..",
        "...KKYYYYYYKK...",
        "....KBBBBBBK....",
        "...KPPKKBBK.....",
        "...KPPK.KPPK....",
        "....KK...KK.....",
    ];

    /// <summary>A blue slime, resting.</summary>
    public static readonly string[] Slime0 =
    [
        "................",
        "................",
        "................",
        ".......KK.......",
        "......KSSK......",
        ".....KSSWSK.....",
        "....KSSWWSSK....",
        "...KSSSSSSSSK...",
        "..KSSKSSSSKSSK..",
        "..KSSKSSSSKSSK..",
        ".KSSSSSSSSSSSSK.",
        ".KSSSSSKKSSSSSK.",
        ".KBSSSSSSSSSSBK.",
        "..KBBSSSSSSBBK..",
        "...KKKKKKKKKK...",
        "................",
    ];

    /// <summary>The slime squashed down (the second frame of its bounce).</summary>
    public static readonly string[] Slime1 =
    [
        "................",
        "................",
        "................",
        "................",
        "................",
        "........KK......",
        "......KKSSK.....",
        "....KKSSWWSKK...",
        "..KKSSSWWSSSSKK.",
        ".KSSSKSSSSSKSSSK",
        ".KSSSKSSSSSKSSSK",
        "KSSSSSSSSSSSSSSK",
        "KSSSSSSSKKSSSSSK",
        "KBBSSSSSSSSSSBBK",
        ".KKBBBBBBBBBBKK.",
        "..KKKKKKKKKKKK..",
    ];

    /// <summary>
    /// Rows 0 and 1 stay empty because the open chest needs that height for its raised lid. Rows 11
    /// to 15 match ChestOpen exactly, so the base keeps its place when one picture replaces the
    /// other. The Y pair of the lock, at columns 7 and 8 of row 8, lands at sheet pixels (71, 8)
    /// and (72, 8).
    /// </summary>
    public static readonly string[] ChestClosed =
    [
        "................",
        "................",
        "..KKKKKKKKKKKK..",
        ".KHHHHHHHHHHHHK.",
        ".KHOOOOOOOOOOHK.",
        ".KHOOOOOOOOOOHK.",
        ".KYYYYYYYYYYYYK.",
        ".KHHHHHKKHHHHHK.",
        ".KYYYYKYYKYYYYK.",
        ".KHOOOOKKOOOOHK.",
        ".KHOOOOOOOOOOHK.",
        ".KHOOOOOOOOOOHK.",
        ".KHHHHHHHHHHHHK.",
        ".KYYYYYYYYYYYYK.",
        "..KKKKKKKKKKKK..",
        "................",
    ];

    /// <summary>
    /// The raised lid fills rows 0 to 3, with the dark T interior below it, where W pixels around a
    /// Y make a glint. The lock sits one row lower than in ChestClosed, so keep rows 11 to 15 the
    /// same in both when editing.
    /// </summary>
    public static readonly string[] ChestOpen =
    [
        "..KKKKKKKKKKKK..",
        ".KHOOOOOOOOOOHK.",
        ".KHOOOOOOOOOOHK.",
        ".KYYYYYYYYYYYYK.",
        ".KKKKKKKKKKKKKK.",
        ".KTTTTWTTTTTTTK.",
        ".KTTTWYWTTYTTTK.",
        ".KYYYYWYYYYYYYK.",
        ".KHHHHHKKHHHHHK.",
        ".KYYYYKYYKYYYYK.",
        ".KHOOOOKKOOOOHK.",
        ".KHOOOOOOOOOOHK.",
        ".KHHHHHHHHHHHHK.",
        ".KYYYYYYYYYYYYK.",
        "..KKKKKKKKKKKK..",
        "................",
    ];

    /// <summary>
    /// L marks the lit upper left of the foliage and D the shade, mostly to the right and below.
    /// With its cell at x = 96, the first L of row 2, at column 6, becomes a Leaf pixel at (102,
    /// 2). The dots around the shape leave the sheet transparent there.
    /// </summary>
    public static readonly string[] Tree =
    [
        "......KKKK......",
        "....KKGGLGKK....",
        "...KGGLLGGGGK...",
        "..KGGLLGGGGDGK..",
        "..KGLGGGGGDGGK..",
        ".KGGGGGDGGGGDGK.",
        ".KGLGGGGGGDGGGK.",
        ".KGGGDGGGGGGDGK.",
        "..KDGGGGDGGGDK..",
        "..KKDDGGGGDDKK..",
        "....KKDDDDKK....",
        "......KHHK......",
        "......KHOK......",
        "......KHOK......",
        ".....KHHHOK.....",
        "......KKKK......",
    ];

    /// <summary>The menu cursor, an 8×8 pointing hand-shaped arrow.</summary>
    public static readonly string[] Cursor =
    [
        "KK......",
        "KWKK....",
        "KWWWKK..",
        "KWWWWWK.",
        "KWWWWWK.",
        "KWWWKK..",
        "KWKK....",
        "KK......",
    ];

    /// <summary>A small crown worn by the large slime.</summary>
    public static readonly string[] Crown =
    [
        "K..K..K.",
        "KYKYKYK.",
        "KYYYYYK.",
        "KYRYRYK.",
        "KKKKKKK.",
    ];
}
