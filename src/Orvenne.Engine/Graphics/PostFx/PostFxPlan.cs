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

public static class PostFxPlan
{
    public const PostFxStage GradeStages = PostFxStage.Lights | PostFxStage.Bloom | PostFxStage.ColorCorrection
        | PostFxStage.Sepia | PostFxStage.Invert | PostFxStage.Twirl | PostFxStage.Vortex;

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

    /// <summary>How many full-size passes the stages draw (a lone pass would read the screen it writes, so it
    /// draws into a spare texture that is copied back: one more).</summary>
    public static int FullPasses(PostFxStage s)
    {
        int n = ((s & GradeStages) != 0 ? 1 : 0) + ((s & PostFxStage.Vignette) != 0 ? 1 : 0);
        return n == 1 ? 2 : n;
    }
}
