namespace Orvenne;

// Work state of the end dialog, the map-name banner reset at a game start and the text screen after
// the ending.
public partial class gameSystem
{
    public partial class GameLib
    {
        public short end_y_anime, end_y_anime_add;
        public bool end_y_jump;
        public byte end_jump_time, end_y_spd;
        public int credit_idx;
        public sbyte proPha;
    }

    /// <summary>An airship warp of the second kind was touched / is pending at the map change.</summary>
    public bool hitAirShipWorp2Char, statAirShipWorp2Char;
}
