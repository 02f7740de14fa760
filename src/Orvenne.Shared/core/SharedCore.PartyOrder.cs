namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/party/order/gameSystem.PartyOrder.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public const int PARTY_LIST_VAR = 430, FORMATION_VAR = 1214, LEADER_VAR = 1222;
}
