using System.Numerics;
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Models.Kit;

/// <summary>A colour of a model: a slot of its palette sheet (a row) and a tone of it (0 darkest .. 7 lightest).</summary>
public readonly record struct Paint(int Slot, int Tone = PaletteSheet.Base)
{
    public Paint Darker(int by = 2) => this with { Tone = Math.Max(0, Tone - by) };
    public Paint Lighter(int by = 2) => this with { Tone = Math.Min(PaletteSheet.Tones - 1, Tone + by) };
}

/// <summary>
/// The texture every model samples its colours from: one row per slot (skin, hair, body, ...) of eight tones
/// made from a ramp of the project's palette, darkest on the left, each tone a 4 x 4 cell. A mesh's texture
/// coordinates point at cell centres, so a colour variant of a model is another sheet of the same layout.
/// </summary>
public static class PaletteSheet
{
    public const int Slots = 16, Tones = 8, Cell = 4;
    public const int Width = Tones * Cell, Height = Slots * Cell;
    /// <summary>The tone most surfaces use (the light makes it brighter on lit faces, darker in shade).</summary>
    public const int Base = 4;

    public static Vector2 Uv(Paint p) =>
        new((Math.Clamp(p.Tone, 0, Tones - 1) + 0.5f) / Tones, (Math.Clamp(p.Slot, 0, Slots - 1) + 0.5f) / Slots);

    /// <summary>A sheet of ramps by slot (a missing slot repeats slot 0); each ramp is spread over the eight tones.</summary>
    public static PixelCanvas Paint(IReadOnlyList<Rgba[]?> ramps)
    {
        var c = new PixelCanvas(Width, Height);
        for (int s = 0; s < Slots; s++)
        {
            Rgba[] ramp = (s < ramps.Count ? ramps[s] : null) ?? ramps[0] ?? [new Rgba(128, 128, 128)];
            for (int t = 0; t < Tones; t++) c.FillRect(t * Cell, s * Cell, Cell, Cell, ToneOf(ramp, t));
        }
        return c;
    }

    /// <summary>Tone t of a ramp: the ramp read from its darkest to its lightest colour over tones 0 to 7.</summary>
    public static Rgba ToneOf(Rgba[] ramp, int t)
    {
        if (ramp.Length == 1) return ramp[0];
        float x = t * (ramp.Length - 1) / (float)(Tones - 1);
        int i = Math.Min((int)x, ramp.Length - 2);
        return Rgba.Lerp(ramp[i], ramp[i + 1], x - i);
    }
}
