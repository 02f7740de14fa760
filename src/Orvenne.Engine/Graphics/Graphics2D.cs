namespace Orvenne.Engine.Graphics;

/// <summary>Placeholder for the 2D renderer.</summary>
public sealed class Graphics2D : IDisposable
{
    public void Dispose() { }
}
