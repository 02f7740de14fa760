namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/party/inventory/gameSystem.ItemChk.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public const int ITEM_CHK_TAKE = 0, ITEM_CHK_GIVE = 1, ITEM_CHK_HAVE = 2, ITEM_CHK_ROOM = 3, ITEM_CHK_GIVE2 = 4;
}
