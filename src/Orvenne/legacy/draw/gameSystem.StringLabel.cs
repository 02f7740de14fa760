namespace Orvenne;

// A small text label: a grey frame around a black box as wide as the text plus 2 and 19 high, the text
// at font size 16 in one of the label colours; the font size and white colour are restored afterwards.
public partial class gameSystem
{
    /// <summary>The label colours: 0 the front row's orange, 1 the back row's blue, 2 green, 3 red; others white.</summary>
    public static readonly int[] StringLabelColors = [0xFFB040, 0x60B0FF, 0x70E070, 0xFF6060];

    public void drawStringLabel(GameLib app, string? str, int x, int y, int colIdx, bool isScreenOfsSet)
    {
        int keep = font_size;
        set_font_type2(16);
        if (isScreenOfsSet)
        {
            x += screen_ofx;
            y += screen_ofy;
        }
        int w = get_str_width(str) + 2;
        MFill(x - 1, y - 1, w + 2, 21, unchecked((int)0xFF808080));
        MFill(x, y, w, 19, unchecked((int)0xFF000000));
        __setColor(app, (uint)colIdx < (uint)StringLabelColors.Length ? StringLabelColors[colIdx] : 0xFFFFFF, 255);
        MText(app, str, x + 1, y + 1, 0);
        font_size = keep;
        __setColor(app, 0xFFFFFF, 255);
    }
}
