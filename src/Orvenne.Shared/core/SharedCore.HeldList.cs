namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/party/inventory/gameSystem.HeldList.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public const int HELD_LIST_COUNT_VAR = 1498, HELD_LIST_VAR = 1499, HELD_LIST_MAX = 580;
}
