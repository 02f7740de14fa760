namespace Orvenne.Features;

/// <summary>The records the monster book's screens read.</summary>
public static class zukan_inf
{
    /// <summary>One defeat-count reward of the book: the item given and how many.</summary>
    public sealed record ZukanRewardItem(int itemId, int num);
}
