namespace Orvenne;

// The least of the play counters, until the trophies and counters are written.
public partial class gameSystem
{
    /// <summary>Play counters by number.</summary>
    public readonly Dictionary<int, int> standInCounters = [];

    /// <summary>Adds to play counter n.</summary>
    public void Update_Counter(GameLib app, int n, int add) =>
        standInCounters[n] = standInCounters.GetValueOrDefault(n) + add;
}
