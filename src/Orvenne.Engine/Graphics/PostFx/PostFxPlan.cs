namespace Orvenne.Engine.Graphics.PostFx;

/// <summary>
/// What the device draws for a chain, as few full-screen passes as the effects allow: the spirals (twirl,
/// vortex) and the effects that only change a pixel's colour (lights, the bloom's composite, colour
/// correction, sepia, inversion) run in one "grade" pass that reads each pixel once, where the spirals move
/// it from; the vignette, which gathers several pixels, runs after it in a pass of its own.
/// An effect switched on at a strength that changes nothing (bloom of intensity 0, a spiral of angle 0, a
/// vignette of no darkening, blur or colour fringe, a neutral colour correction) is left out.
/// </summary>
[Flags]
public enum PostFxStage
{
    None = 0,
    Lights = 1,
    Bloom = 2,
    ColorCorrection = 4,
    Sepia = 8,
    Invert = 16,
    Twirl = 32,
    Vortex = 64,
    Vignette = 128,
}

/// <summary>A rectangle of the logical screen's pixels (y down).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>How one round of the bloom's blur is drawn (<see cref="PostFxPlan.BlurRoundFor"/>).</summary>
public enum BlurRound { TwoPasses, Narrow }

public static class PostFxPlan
{
    public const PostFxStage GradeStages = PostFxStage.Lights | PostFxStage.Bloom | PostFxStage.ColorCorrection
        | PostFxStage.Sepia | PostFxStage.Invert | PostFxStage.Twirl | PostFxStage.Vortex;

    public const PostFxStage SpiralStages = PostFxStage.Twirl | PostFxStage.Vortex;

    /// <summary>The stages the chain's current settings draw.</summary>
    public static PostFxStage For(PostFxChain chain)
    {
        var s = PostFxStage.None;
        bool bloom = chain.Bloom.Enabled && chain.Bloom.Intensity != 0f;
        if (chain.Lights.HasWork) s |= PostFxStage.Lights;
        if (bloom) s |= PostFxStage.Bloom;
        var cc = chain.ColorCorrection;
        if (cc.Enabled && (cc.Contrast != 0f || cc.Saturation != 1f || cc.RedGain != 1f || cc.GreenGain != 1f || cc.BlueGain != 1f))
            s |= PostFxStage.ColorCorrection;
        if (chain.Sepia.Enabled) s |= PostFxStage.Sepia;
        if (chain.Invert.Enabled) s |= PostFxStage.Invert;
        if (chain.Twirl.Enabled && chain.Twirl.Angle != 0f) s |= PostFxStage.Twirl;
        if (chain.Vortex.Enabled && chain.Vortex.Angle != 0f) s |= PostFxStage.Vortex;
        var vg = chain.Vignette;
        if (vg.Enabled && (vg.Intensity != 0f || vg.BlurredCorners != 0f || vg.ChromaticAberration != 0f))
            s |= PostFxStage.Vignette;
        return s;
    }

    /// <summary>The spread from which the bloom is blurred at a quarter of the screen's size.</summary>
    public const float QuarterBloomSpread = 1.5f;

    /// <summary>
    /// The part of the screen's size the bloom's bright parts are blurred at: a quarter when the blur spreads them
    /// wide enough that a quarter-size texel is well inside its reach (the first round's taps stand 5.5 and 13 screen
    /// pixels apart at spread 2, and a quarter-size texel is 4), else a half, where a narrow blur (the darkening
    /// blooms' 0.1) keeps its edges.
    /// </summary>
    public static int BloomDivisor(BloomSettings bloom) => bloom.SampleDistance >= QuarterBloomSpread ? 4 : 2;

    /// <summary>
    /// The part of the screen's size the vignette's corner ring is drawn at. The ring's taps stand up to eight pixels
    /// from the middle in the corners, where its share is largest, and its mean changes slowly across the screen, so a
    /// ring read back smoothly from a quarter-size texture (a sixteenth of the ring's reads) keeps its look; a half-size
    /// one costs four times the reads for the same picture to the eye.
    /// </summary>
    public const int RingDivisor = 4;

    /// <summary>The blur's outer taps stand this many spreads from the middle (its inner ones 1.3846).</summary>
    public const float BlurOuterTap = 3.2308f;

    /// <summary>
    /// How a blur round of <paramref name="spread"/> texels is drawn: in two passes (horizontal, then vertical, five
    /// reads a texel each: fewer reads than one pass of both directions, which needs 25), or, when even its outer taps
    /// stay within the next texel, in one narrow pass of four reads.
    /// </summary>
    public static BlurRound BlurRoundFor(float spread) => spread * BlurOuterTap <= 1f ? BlurRound.Narrow : BlurRound.TwoPasses;

    /// <summary>
    /// The narrow round's reach in texels: a round whose taps stay within the next texel blends each texel with a
    /// neighbour by a = 0.316216 × 1.3846 × spread + 0.070270 × 3.2308 × spread each way, and four filtered reads
    /// (±r, ±r) from the middle blend it by r / 2.
    /// </summary>
    public static float NarrowBlurReach(float spread) => 2f * (0.316216f * 1.3846f + 0.070270f * BlurOuterTap) * spread;

    /// <summary>How many full-size passes the stages draw (a lone pass would read the screen it writes, so it
    /// draws into a spare texture that is copied back: one more).</summary>
    public static int FullPasses(PostFxStage s)
    {
        int n = ((s & GradeStages) != 0 ? 1 : 0) + ((s & PostFxStage.Vignette) != 0 ? 1 : 0);
        return n == 1 ? 2 : n;
    }

    /// <summary>
    /// The pixels of a <paramref name="width"/> x <paramref name="height"/> screen the chain's drawn spirals can move:
    /// a spiral turns only the places inside its ellipse (its radii a fraction of the screen's size about its centre),
    /// so every pixel whose middle lies inside either ellipse is within this rectangle (a pixel more each way), and
    /// the pixels outside it show the picture where they stand. Empty when no spiral is drawn.
    /// </summary>
    public static PixelRect SpiralBounds(PostFxChain chain, int width, int height)
    {
        var s = For(chain);
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        foreach (var (stage, sp) in (ReadOnlySpan<(PostFxStage, SpiralSettings)>)[(PostFxStage.Twirl, chain.Twirl), (PostFxStage.Vortex, chain.Vortex)])
        {
            if ((s & stage) == 0) continue;
            float rx = MathF.Max(sp.RadiusX, 0.001f), ry = MathF.Max(sp.RadiusY, 0.001f);
            x0 = Math.Min(x0, (int)MathF.Floor((sp.CenterX - rx) * width) - 1);
            x1 = Math.Max(x1, (int)MathF.Ceiling((sp.CenterX + rx) * width) + 1);
            y0 = Math.Min(y0, (int)MathF.Floor((sp.CenterY - ry) * height) - 1);
            y1 = Math.Max(y1, (int)MathF.Ceiling((sp.CenterY + ry) * height) + 1);
        }
        if (x0 == int.MaxValue) return default;
        (x0, x1) = (Math.Clamp(x0, 0, width), Math.Clamp(x1, 0, width));
        (y0, y1) = (Math.Clamp(y0, 0, height), Math.Clamp(y1, 0, height));
        return x1 > x0 && y1 > y0 ? new PixelRect(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>
    /// The rest of a <paramref name="width"/> x <paramref name="height"/> screen around <paramref name="inner"/> (inside it)
    /// as up to four rectangles (the rows above and below it, the columns beside it) written into <paramref name="into"/>;
    /// their number. Together with the inner rectangle they cover every pixel once.
    /// </summary>
    public static int Around(PixelRect inner, int width, int height, Span<PixelRect> into)
    {
        if (inner.IsEmpty)
        {
            into[0] = new PixelRect(0, 0, width, height);
            return width > 0 && height > 0 ? 1 : 0;
        }
        int n = 0;
        int bottom = inner.Y + inner.Height, right = inner.X + inner.Width;
        foreach (var r in (ReadOnlySpan<PixelRect>)[new(0, 0, width, inner.Y), new(0, bottom, width, height - bottom),
                     new(0, inner.Y, inner.X, inner.Height), new(right, inner.Y, width - right, inner.Height)])
            if (!r.IsEmpty) into[n++] = r;
        return n;
    }
}
