/*
 * Spells a text by looking each character up in a glyph table and painting its cells as squares on
 * the caller's canvas. Measure and Draw both count six cells a character, five of glyph and one
 * blank, so a caller can measure a text, centre it and draw from the resulting left edge. A change
 * to that pitch has to be made in both.
 */
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Title;

/// <summary>A 5×7 block font for the few capitals the front pictures spell.</summary>
public static class BlockFont
{
    /// <summary>
    /// Draw reads columns 0 to 4 of each row, so a row shorter than five characters would throw.
    /// Only '#' paints.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", ".#.#.", ".#.#.", "..#.."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#.#.#", "#..##", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['&'] = [".##..", "#..#.", ".##..", ".#...", "#.#.#", "#..#.", ".##.#"],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".###."],
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
    };

    /// <summary>Width in pixels of a text at the given cell scale (one blank column between letters).</summary>
    public static int Measure(string text, int scale) => text.Length == 0 ? 0 : (text.Length * 6 - 1) * scale;

    /// <summary>Draws a text; each font pixel becomes a scale×scale block coloured by row (top to bottom).</summary>
    public static void Draw(PixelCanvas c, string text, int x, int y, int scale, Func<int, Rgba> colourOfRow)
    {
        foreach (char ch in text)
        {
            // A character without a glyph paints nothing but still takes its cell, which keeps
            // Measure right. The colour callback gets the block's offset in pixels, not the font
            // row: at scale 2 it sees 0, 2 and so on to 12.
            if (Glyphs.TryGetValue(ch, out var rows))
                for (int j = 0; j < rows.Length; j++)
                    for (int i = 0; i < 5; i++)
                        if (rows[j][i] == '#') c.FillRect(x + i * scale, y + j * scale, scale, scale, colourOfRow(j * scale));
            x += 6 * scale;
        }
    }
}
