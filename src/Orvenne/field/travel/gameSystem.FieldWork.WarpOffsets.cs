namespace Orvenne;

public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>Pixel offsets of the warp request's arrival, from a single-exit row of the exit table.</summary>
        public int worpPosOffX, worpPosOffY;
    }
}
