namespace Orvenne;

// The monster book's reward counting, until the side features are written: each defeat counted is
// remembered by monster number.
public partial class gameSystem
{
    /// <summary>Defeats counted for the monster book's rewards, by monster number.</summary>
    public readonly Dictionary<int, int> standInZukanRewardCounts = [];

    /// <summary>Counts a defeated monster for the monster book's rewards.</summary>
    public void GetZukanRewardAddCount(GameLib app, int monster) =>
        standInZukanRewardCounts[monster] = standInZukanRewardCounts.GetValueOrDefault(monster) + 1;
}
