namespace Orvenne;

// The volume gauge of the older option list and the finger's place along a bar.
public partial class gameSystem
{
    public const int VOL_GAGE_H = 12;

    /// <summary>A volume gauge: a dark track <paramref name="width"/> long, filled for value of maximum, a knob at the fill's end.</summary>
    public void vol_gage_draw(GameLib app, int value, int maximum, int x, int y, int width)
    {
        int fill = maximum <= 0 ? 0 : Math.Clamp(value, 0, maximum) * width / maximum;
        MFill(x, y, width, VOL_GAGE_H, unchecked((int)0xFF202838));
        if (fill > 0) MFill(x, y, fill, VOL_GAGE_H, unchecked((int)0xFF40C0F0));
        MFill(x + fill - 4, y - 6, 8, VOL_GAGE_H + 12, unchecked((int)0xFFFFFFFF));
    }

    /// <summary>The finger's (touch 0's) x along a bar from <paramref name="start"/> (display x, as the touches are), clamped to 0..distance; 0 without a touch.</summary>
    public int get_analog_item_bar_cur_pos(GameLib app, int start, int distance, int mode, int index)
    {
        int tx = touch_pos_x[0];
        if (tx < 0) return 0;
        return Math.Clamp(tx - start, 0, distance);
    }
}
