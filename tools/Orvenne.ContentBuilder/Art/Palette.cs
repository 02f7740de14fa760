/*
 * Gives the tile painters and sprite grids one shared set of colours, all opaque because Rgba.Hex
 * leaves A at 255. Painters use the fields directly, while PixelCanvas.Sprite looks up each grid
 * character in Keys and skips those with no entry. Static fields initialise in textual order, so
 * Keys must stay below the colours; above them it would copy default values with A = 0, which Plot
 * does not draw.
 */
namespace Orvenne.ContentBuilder.Art;

/// <summary>The shared colours of the generated art, and the character keys the sprite grids use.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex(0x1A1C2C);
    public static readonly Rgba Night = Rgba.Hex(0x29366F);
    /// <summary>
    /// WindowFrame darkens this by 0.6 for its dither dots: (59, 93, 201) rounds to (35, 56, 121).
    /// </summary>
    public static readonly Rgba Royal = Rgba.Hex(0x3B5DC9);
    public static readonly Rgba Sky = Rgba.Hex(0x41A6F6);
    public static readonly Rgba Ice = Rgba.Hex(0x73EFF7);
    public static readonly Rgba White = Rgba.Hex(0xF4F4F4);
    public static readonly Rgba Silver = Rgba.Hex(0x94B0C2);
    public static readonly Rgba Slate = Rgba.Hex(0x566C86);
    public static readonly Rgba Steel = Rgba.Hex(0x333C57);
    public static readonly Rgba Plum = Rgba.Hex(0x5D275D);
    public static readonly Rgba Crimson = Rgba.Hex(0xB13E53);
    public static readonly Rgba Ember = Rgba.Hex(0xEF7D57);
    public static readonly Rgba Gold = Rgba.Hex(0xFFCD75);
    public static readonly Rgba Leaf = Rgba.Hex(0xA7F070);
    public static readonly Rgba Grass = Rgba.Hex(0x38B764);
    public static readonly Rgba Pine = Rgba.Hex(0x257179);
    public static readonly Rgba Skin = Rgba.Hex(0xF6C9A0);
    public static readonly Rgba Bark = Rgba.Hex(0x7A4A2A);
    public static readonly Rgba Wood = Rgba.Hex(0xB5733A);

    /// <summary>Keys of the sprite grids: '.' and ' ' are transparent.</summary>
    public static readonly IReadOnlyDictionary<char, Rgba> Keys = new Dictionary<char, Rgba>
    {
        ['K'] = Ink, ['N'] = Night, ['B'] = Royal, ['S'] = Sky, ['I'] = Ice, ['W'] = White,
        ['V'] = Silver, ['A'] = Slate, ['T'] = Steel, ['P'] = Plum, ['R'] = Crimson, ['E'] = Ember,
        ['Y'] = Gold, ['L'] = Leaf, ['G'] = Grass, ['D'] = Pine, ['F'] = Skin, ['H'] = Bark, ['O'] = Wood,
    };
}
