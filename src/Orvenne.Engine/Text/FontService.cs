namespace Orvenne.Engine.Text;

/// <summary>Placeholder for the font service.</summary>
public sealed class FontService
{
}
