namespace Orvenne;

// The volume gauge of the older option list and the finger's place along a bar.
public partial class gameSystem
{
    public const int VOL_GAGE_H = 12;

    /// <summary>A volume gauge: a dark track <paramref name="width"/> long, filled for value of maximum, a knob at the fill's end.</summary>
    public void vol_gage_draw(GameLib app, int value, int maximum, int x, int y, int width)
    {
        int fill = VolGageFillWidth(Math.Clamp(value, 0, Math.Max(0, maximum)), maximum, width);
        MFill(x, y, width, VOL_GAGE_H, unchecked((int)0xFF202838));
        if (fill > 0) MFill(x, y, fill, VOL_GAGE_H, unchecked((int)0xFF40C0F0));
        MFill(x + fill - 4, y - 6, 8, VOL_GAGE_H + 12, unchecked((int)0xFFFFFFFF));
    }

    /// <summary>
    /// The fill of a volume gauge <paramref name="wid"/> pixels wide: 2 pixels for a value above 0 too
    /// small to show, the whole width at the maximum, else its share (in 16.16 fixed point, towards zero).
    /// </summary>
    public static int VolGageFillWidth(int num, int num_max, int wid)
    {
        if (num_max <= 0) return 0;
        long a = (long)wid * 65536 / num_max * num;
        if (num > 0 && a < 65536) return 2;
        return num == num_max ? wid : (int)(a / 65536);
    }

    /// <summary>The finger's (touch 0's) x along a bar from <paramref name="start"/> (display x, as the touches are), clamped to 0..distance; 0 without a touch.</summary>
    public int get_analog_item_bar_cur_pos(GameLib app, int start, int distance, int mode, int index)
    {
        int tx = touch_pos_x[0];
        if (tx < 0) return 0;
        return Math.Clamp(tx - start, 0, distance);
    }
}
