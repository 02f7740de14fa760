namespace Orvenne.Shared;

// The core's constants of src/Orvenne/field/travel/gameSystem.Encounters.cs that the battle names too.
public partial class SharedCore
{
    /// <summary>The encounter area of the sea, and of every cell while the party sails.</summary>
    public const int SEA_AREA = GDAT.VEHICLE_AREA;
}
