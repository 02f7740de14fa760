namespace Orvenne;

// The least of the map effects that the start-up asks for, until the effect presentation is written.
public partial class gameSystem
{
    public void MapEffectAllDelete() { }
}
