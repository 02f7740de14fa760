namespace Orvenne;

// The least of the warps and vehicles that the map loading and the end requests ask
// for, until the field's travel rules are written.
public partial class gameSystem
{
    public void worp_char_make_set(GameLib app) { }

    /// <summary>The kind of the airship (2 until the vehicles are written).</summary>
    public int airship_typ_get(GameLib app) => 2;
}
