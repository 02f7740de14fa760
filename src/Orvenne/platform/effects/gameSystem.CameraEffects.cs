namespace Orvenne;

/// <summary>The main camera's wave fog: on or off, with its colour (0xRRGGBB), blend (0..1), wave speed and width.</summary>
public sealed class WaveFog
{
    public bool enabled;
    public int color;
    public float blend, speed, width;

    public void SetParamater(int col, float blend, float speed, float width)
    {
        color = col;
        this.blend = blend;
        this.speed = speed;
        this.width = width;
    }
}

/// <summary>The main camera's fade: the direction (true in) and length in frames of the last fade asked for.</summary>
public sealed class FadeShader
{
    public bool fadeIn;
    public int frames = -1;

    public void FadeIn(int frames) => (fadeIn, this.frames) = (true, frames);
    public void FadeOut(int frames) => (fadeIn, this.frames) = (false, frames);
}

/// <summary>The map's white fog: the target density (0..1) and the frames of the last fade asked for.</summary>
public sealed class WhiteFog
{
    public float density;
    public int frames = -1;

    public void FadeIn(int frames, float density) => (this.frames, this.density) = (frames, density);
    public void FadeOut(int frames) => (this.frames, density) = (frames, 0f);
}

// The camera components that the keyword command of a message switches: they keep what was asked of
// them for the camera to draw. The white fog exists only on maps that have one.
public partial class gameSystem
{
    public readonly WaveFog waveFog = new();
    public readonly FadeShader fadeShader = new();
    public WhiteFog? whiteFog;

    /// <summary>The main camera's component of kind T, or null.</summary>
    public T? GetCamera<T>() where T : class =>
        typeof(T) == typeof(WaveFog) ? waveFog as T : typeof(T) == typeof(FadeShader) ? fadeShader as T : null;
}
