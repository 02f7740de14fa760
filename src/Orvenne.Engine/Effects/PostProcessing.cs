using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Effects;

/// <summary>
/// A post pass on a camera's object: once per rendered frame it gets the camera's picture (<paramref name="source"/>:
/// everything drawn below the camera's layer and the camera's own drawing) and writes its result into
/// <paramref name="destination"/>, usually by <see cref="PostProcessContext.Blit"/> through a material. The passes of
/// one camera run in component order, each on the result of the one before; disabled components are skipped.
/// </summary>
public interface IPostProcess
{
    void OnRenderImage(PostProcessContext post, Texture source, Texture destination);
}

/// <summary>
/// What a post pass works with: the camera, the picture size, blits through materials, temporary render textures
/// (returned at the end of the camera's passes if the pass forgets), and the pool behind them.
/// </summary>
public sealed class PostProcessContext
{
    private readonly List<Texture> _lent = new();

    internal PostProcessContext(World3D world) => World = world;

    public World3D World { get; }
    public Camera Camera { get; internal set; } = null!;
    /// <summary>The picture's size in pixels (the logical screen, or the camera's target).</summary>
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public RenderTextures Textures => World.RenderTextures!;
    internal IPostDevice Device { get; set; } = null!;

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> through <paramref name="material"/> (null: a plain copy).</summary>
    public void Blit(Texture source, Texture destination, PostMaterial? material = null) => Device.Blit(source, destination, material);

    /// <summary>A render texture of that size for this camera's passes (given back by <see cref="ReleaseTemporary"/> or at the end).</summary>
    public Texture GetTemporary(int width, int height)
    {
        var t = Textures.GetTemporary(width, height);
        _lent.Add(t);
        return t;
    }

    public void ReleaseTemporary(Texture texture)
    {
        if (_lent.Remove(texture)) Textures.ReleaseTemporary(texture);
    }

    /// <summary>Room for <paramref name="textures"/> temporaries lent at once, so that lending them makes nothing.</summary>
    internal void MakeRoom(int textures) => _lent.EnsureCapacity(textures);

    internal void ReleaseAll()
    {
        foreach (var t in _lent) Textures.ReleaseTemporary(t);
        _lent.Clear();
    }
}

/// <summary>
/// Render textures: made and destroyed by their owner (<see cref="Create"/>), or lent for a moment from a pool of
/// temporaries by size (<see cref="GetTemporary"/>: the in-interface effects' 512 x 512 among them). Temporaries
/// not asked for during 120 drawn frames are freed. Temporaries made ahead (<see cref="Keep"/>) are held off the
/// device until first lent, and after such a pause only their device part goes: lending one again makes nothing.
/// </summary>
public sealed class RenderTextures
{
    public const int KeepFrames = 120;

    private readonly Graphics2D _graphics;
    private readonly List<(Texture Texture, long LastUsed)> _free = new();
    private readonly HashSet<Texture> _lent = new();
    private readonly List<Texture> _kept = new();
    private long _frame;
    private int _made;

    public RenderTextures(Graphics2D graphics) => _graphics = graphics;

    /// <summary>Temporaries lent out now, and free in the pool (on the device).</summary>
    public int LentCount => _lent.Count;
    public int FreeCount => _free.Count;
    /// <summary>Temporaries made ahead and kept now (on the device or not).</summary>
    public int KeptCount => _kept.Count;

    /// <summary>A render texture the caller owns (sizes are kept to 1 .. 8192).</summary>
    public Texture Create(string name, int width, int height) => _graphics.CreateRenderTexture(name, width, height);

    public void Destroy(Texture? texture)
    {
        if (texture != null && !texture.IsDisposed) _graphics.DestroyTexture(texture);
    }

    public Texture GetTemporary(int width, int height)
    {
        width = Math.Clamp(width, 1, 8192);
        height = Math.Clamp(height, 1, 8192);
        for (int i = 0; i < _free.Count; i++)
        {
            var t = _free[i].Texture;
            if (t.Width != width || t.Height != height || t.IsDisposed) continue;
            _free.RemoveAt(i);
            _lent.Add(t);
            return t;
        }
        // A temporary made ahead and off the device goes on it again, into the same texture.
        for (int i = 0; i < _kept.Count; i++)
        {
            var t = _kept[i];
            if (t.Width != width || t.Height != height || t.IsDisposed || _lent.Contains(t)) continue;
            _graphics.PutRenderTextureOnDevice(t);
            _lent.Add(t);
            return t;
        }
        var made = Create($"temporary {width}x{height} #{++_made}", width, height);
        _lent.Add(made);
        return made;
    }

    /// <summary>
    /// Makes ahead, off the device, as many temporaries of that size as <paramref name="count"/> (those kept already
    /// count), with room in the pool to lend and give back all its temporaries at once: the frame that first lends
    /// them, and one after a long pause, make nothing in memory; the device holds them only from their first lending,
    /// and lets them go after a pause as any. They stay made until <see cref="LetGoKept"/>.
    /// </summary>
    public void Keep(int width, int height, int count)
    {
        width = Math.Clamp(width, 1, 8192);
        height = Math.Clamp(height, 1, 8192);
        int have = 0;
        foreach (var t in _kept)
            if (!t.IsDisposed && t.Width == width && t.Height == height) have++;
        // Named apart from the others, whose numbers stay what they were without these.
        for (; have < count; have++)
            _kept.Add(_graphics.CreateRenderTexture($"kept temporary {width}x{height} #{_kept.Count + 1}", width, height, onDevice: false));
        int all = _free.Count + _lent.Count + _kept.Count;
        _free.EnsureCapacity(all);
        _lent.EnsureCapacity(all);
    }

    /// <summary>Destroys the temporaries made ahead, on the device and off it (one lent now goes back to the pool as any).</summary>
    public void LetGoKept()
    {
        foreach (var t in _kept)
        {
            if (_lent.Contains(t)) continue;
            for (int i = _free.Count - 1; i >= 0; i--)
                if (_free[i].Texture == t) _free.RemoveAt(i);
            Destroy(t);
        }
        _kept.Clear();
    }

    /// <summary>Gives a temporary back (giving back one that was not lent does nothing).</summary>
    public void ReleaseTemporary(Texture? texture)
    {
        if (texture == null || !_lent.Remove(texture)) return;
        _free.Add((texture, _frame));
    }

    /// <summary>Once per drawn frame: frees temporaries left unused too long.</summary>
    internal void EndFrame()
    {
        _frame++;
        for (int i = _free.Count - 1; i >= 0; i--)
        {
            if (_frame - _free[i].LastUsed <= KeepFrames) continue;
            var t = _free[i].Texture;
            _free.RemoveAt(i);
            if (_kept.Contains(t)) _graphics.TakeRenderTextureOffDevice(t);
            else Destroy(t);
        }
    }
}

/// <summary>
/// A render texture a post pass keeps from frame to frame (the picture of earlier frames). It has the picture's
/// size (times a factor); when the picture comes at another size it is made again, and a new one starts as a copy of
/// the current picture.
/// </summary>
public sealed class AccumulationTexture
{
    public Texture? Texture { get; private set; }

    /// <summary>The texture for this frame's <paramref name="source"/> (made or made again as needed).</summary>
    public Texture Get(PostProcessContext post, Texture source, int divisor = 1)
    {
        int w = Math.Max(1, source.Width / Math.Max(1, divisor)), h = Math.Max(1, source.Height / Math.Max(1, divisor));
        if (Texture is { IsDisposed: false } t && t.Width == w && t.Height == h) return t;
        Release(post.Textures);
        Texture = post.Textures.Create("accumulation", w, h);
        post.Blit(source, Texture);
        return Texture;
    }

    public void Release(RenderTextures textures)
    {
        textures.Destroy(Texture);
        Texture = null;
    }
}

/// <summary>Inverts the colours of its camera's picture while enabled.</summary>
public sealed class InvertColors : Component, IPostProcess
{
    private readonly PostMaterial _material = new("invert");

    public void OnRenderImage(PostProcessContext post, Texture source, Texture destination) => post.Blit(source, destination, _material);
}

/// <summary>
/// A picture that leaves a turning, fading trace of its earlier frames: each frame the earlier picture, turned by
/// <see cref="Rotation"/> radians and scaled by <see cref="Scale"/> about <see cref="Center"/>, is laid over the new
/// one with alpha <see cref="Blend"/>, and the result is kept for the next frame.
/// </summary>
public sealed class FeedbackPass : Component, IPostProcess
{
    public float Blend = 0.85f;
    public float Rotation = 0.01f;
    public float Scale = 0.99f;
    public Vector2 Center = new(0.5f, 0.5f);

    private readonly PostMaterial _material = new("feedback") { Blend = PostBlend.Alpha };
    private readonly AccumulationTexture _accumulation = new();

    public void OnRenderImage(PostProcessContext post, Texture source, Texture destination)
    {
        var accumulated = _accumulation.Get(post, source);
        float aspect = post.Height > 0 ? (float)post.Width / post.Height : 1;
        float c = MathF.Cos(Rotation) / Scale, s = MathF.Sin(Rotation) / Scale;
        _material.SetFloat("_Blend", Blend);
        _material.SetVector("_Rotate", new Vector4(c, -s / aspect, s * aspect, c));
        _material.SetVector("_Center", new Vector4(Center, 0, 0));
        post.Blit(accumulated, source, _material);
        post.Blit(source, accumulated);
        post.Blit(source, destination);
    }

    protected override void OnDestroy()
    {
        if (Scene.World3D.RenderTextures is { } textures) _accumulation.Release(textures);
    }
}
