namespace Orvenne.Features;

/// <summary>The records the lottery screens read.</summary>
public static class gatya_inf
{
    /// <summary>One entry of the lottery box: its goods, the pieces left (not clamped), the addition, rank, stock and a list index.</summary>
    public sealed class GatyaItem
    {
        public int itemId, num, add, rarity, max, listIndex;
    }
}
