namespace Orvenne;

// The airship-warp latch: a touch of the airship during the player's step is latched, and the end dialog's warp
// reads the latch.
public partial class gameSystem
{
    public void initAirShipWorp() => hitAirShipWorp2Char = statAirShipWorp2Char = false;

    public void clearAirShipWorp2Char() => initAirShipWorp();

    /// <summary>Asks that the next map warp be an airship warp to a character.</summary>
    public void setAirShipWorp2Char() => hitAirShipWorp2Char = true;

    /// <summary>When a map warp is carried out: the request is latched (and stays asked).</summary>
    public void checkAirShipWorp2Char() => statAirShipWorp2Char = hitAirShipWorp2Char;

    public bool isAirShipWorp2Char() => statAirShipWorp2Char;
}
