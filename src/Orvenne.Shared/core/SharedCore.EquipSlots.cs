namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/party/equipment/gameSystem.EquipSlots.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public const int SLOT_WEP = 0, SLOT_AMR = 1, SLOT_ACE = 2, SLOT_RING = 3;
}
