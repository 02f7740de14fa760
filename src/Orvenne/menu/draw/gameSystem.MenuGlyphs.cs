namespace Orvenne;

// The older menus render the glyphs of their texts before their first frame: a menu making its texts as it opens
// also hands them (and the full-width digits its figures are drawn in) to the font at the sizes it draws them, so
// that its first frame renders no glyph.
public partial class gameSystem
{
    private string? _menuDigitChars;
    private bool _menuDigitCharsJapan;

    /// <summary>Renders the glyphs of <paramref name="text"/> at the menu text size <paramref name="size"/> (as set_font_type2 takes it).</summary>
    public void MenuGlyphsWarmUp(int size, ReadOnlySpan<char> text)
    {
        if (Font is not { } font || text.IsEmpty) return;
        Span<int> sizes = [font_size_for(size, japan)];
        font.PrepareSizes(sizes, text);
    }

    /// <summary>Renders the glyphs of the full-width digits and signs the menus' figures are drawn in, at the menu text size <paramref name="size"/>.</summary>
    public void MenuDigitsWarmUp(int size)
    {
        if (Font == null) return;
        if (_menuDigitChars == null || _menuDigitCharsJapan != japan)
            (_menuDigitChars, _menuDigitCharsJapan) = (string.Concat(GDAT.num_str_large) + string.Concat(GDAT.num_str_small) + TEXT1.no[396] + "+-", japan);
        MenuGlyphsWarmUp(size, _menuDigitChars);
    }
}
