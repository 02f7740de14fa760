namespace Orvenne;

// The record of one element of the older layout lists that legacy/draw/gameSystem.LayoutItems.cs draws.
public partial class gameSystem
{
    /// <summary>One element of a layout list: 0 empty, 1 origin, 2 pattern, 3 string, 4 window.</summary>
    public sealed class LayoutItem
    {
        public int type, ptn, x, y, scax = 100, scay = 100, alp = 100, rgb = 100, fsize, col, cols, dtype, key;
        public string str = "";

        public LayoutItem() { }

        /// <summary>The origin of a list.</summary>
        public LayoutItem(int x, int y, int scax, int scay, int alp, int rgb)
        {
            type = 1; this.x = x; this.y = y; this.scax = scax; this.scay = scay; this.alp = alp; this.rgb = rgb;
        }

        /// <summary>A pattern; a negative pattern number makes a window of style 256.</summary>
        public LayoutItem(int ptn, int x, int y, int scax, int scay, int alp, int rgb, int key)
        {
            type = 2; this.ptn = ptn; this.x = x; this.y = y; this.scax = scax; this.scay = scay; this.alp = alp; this.rgb = rgb; this.key = key;
            if (ptn < 0) { type = 4; this.ptn = 256; col = cols = 1; }
        }

        /// <summary>A text; x = -99999 centres it in the last window drawn.</summary>
        public LayoutItem(string str, int x, int y, int fsize, int col, int cols, int dtype)
        {
            type = 3; this.str = str; this.x = x; this.y = y; this.fsize = fsize; this.col = col; this.cols = cols; this.dtype = dtype;
        }

        /// <summary>A window of a style and size in pixels.</summary>
        public LayoutItem(int w_ptn, int x, int y, int w, int h, int rgb, int key)
        {
            type = 4; ptn = w_ptn; this.x = x; this.y = y; scax = w; scay = h; this.rgb = rgb; this.key = key;
        }
    }
}
