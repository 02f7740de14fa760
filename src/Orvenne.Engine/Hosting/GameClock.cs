namespace Orvenne.Engine.Hosting;

/// <summary>Frame time: delta, time since start, frame count, wall clocks. (Placeholder; the host fills it in.)</summary>
public sealed class GameClock
{
}
