namespace Orvenne;

public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Map animation clock in frames, and the animation set of the current map.</summary>
        public int mapTim, map_png_idx;
    }
}
