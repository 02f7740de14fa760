namespace Orvenne.Engine.Graphics;

/// <summary>How a quad is laid over what is already drawn.</summary>
public enum BlendMode : byte
{
    /// <summary>Normal alpha blending.</summary>
    Alpha = 0,
    /// <summary>Alpha blending at half the quad's opacity (a 50% blend).</summary>
    Half = 1,
    /// <summary>Adds the quad's colour (times its alpha) to the picture.</summary>
    Additive = 2,
    /// <summary>Multiplies the picture by the quad's colour.</summary>
    Multiply = 3,
}
