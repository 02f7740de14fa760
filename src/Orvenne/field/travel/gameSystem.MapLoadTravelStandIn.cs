namespace Orvenne;

// The least of the vehicles that the map loading asks for, until the vehicles are written.
public partial class gameSystem
{
    /// <summary>The kind of the airship (2 until the vehicles are written).</summary>
    public int airship_typ_get(GameLib app) => 2;
}
