namespace Orvenne;

// The least of the field's character table that the make pass and the event triggers call, until the
// field is written: a character is stored with its creation values and marked active, a reset puts
// it back at its creation cell, a box reads as open once the field has opened it, the talk search
// finds the active character in the cell ahead, and map position and music requests are remembered.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The map name and bit remembered across a warp (-1 none).</summary>
        public int worp_name_bk = -1, worp_bit_bk = -1;

        /// <summary>Map music requests made (until the field plays map music).</summary>
        public int standInMapBgmReq;
    }

    /// <summary>Requests the current map's music: counted until the field plays map music.</summary>
    public void map_bgm_req_set(GameLib app) => app.standInMapBgmReq++;

}
