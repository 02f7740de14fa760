using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// The native canvas of a portrait (180 x 180, shown four times larger), painted part by part in
/// drawing order. Every part is a mask with a colour ramp (darkest first) and a tone per pixel; tones
/// come from one light at the upper left and in front, in whole steps with no dither, and lone pixels
/// are folded into their neighbours so shading reads in clusters. When the painting is finished,
/// each part gets its outline where it meets empty space or a part behind it: the ramp's darkest
/// tone, or its second where the edge faces the light (the lighter, selective outline).
/// </summary>
public sealed class PortraitCanvas
{
    public const int Size = 180;

    private readonly Rgba[] _px = new Rgba[Size * Size];
    private readonly int[] _part = new int[Size * Size];
    private readonly List<(Rgba[] Ramp, bool Outline)> _parts = [(Array.Empty<Rgba>(), false)];

    public Rgba Ink { get; init; } = Rgba.Hex(0x140e1c);

    public static bool In(int x, int y) => (uint)x < Size && (uint)y < Size;

    public Rgba this[int x, int y]
    {
        get => In(x, y) ? _px[y * Size + x] : Rgba.Clear;
        set { if (In(x, y)) _px[y * Size + x] = value; }
    }

    public int PartAt(int x, int y) => In(x, y) ? _part[y * Size + x] : 0;

    /// <summary>The number the next part will get.</summary>
    public int NextPart => _parts.Count;

    public PortraitCanvas Copy()
    {
        var c = new PortraitCanvas { Ink = Ink };
        _px.CopyTo(c._px, 0);
        _part.CopyTo(c._part, 0);
        c._parts.Clear();
        c._parts.AddRange(_parts);
        return c;
    }

    /// <summary>An empty layer that numbers its parts after this canvas's, to be laid over a copy of it.</summary>
    public PortraitCanvas Layer()
    {
        var c = new PortraitCanvas { Ink = Ink };
        c._parts.Clear();
        c._parts.AddRange(_parts);
        return c;
    }

    /// <summary>Lays the painted pixels of a layer made by Layer over this canvas, with their parts.</summary>
    public void Over(PortraitCanvas layer)
    {
        for (int i = 0; i < _px.Length; i++)
            if (layer._part[i] != 0) { _px[i] = layer._px[i]; _part[i] = layer._part[i]; }
        for (int k = _parts.Count; k < layer._parts.Count; k++) _parts.Add(layer._parts[k]);
    }

    /// <summary>
    /// Paints a part: every pixel the mask holds takes tone(x, y) of the ramp (an index, darkest 0).
    /// Returns the part number. outline: whether the finishing pass outlines it.
    /// </summary>
    public int Part(Func<int, int, bool> mask, Rgba[] ramp, Func<int, int, int> tone, bool outline = true, bool clean = true, Box? box = null)
    {
        int id = _parts.Count;
        _parts.Add((ramp, outline));
        var b = box ?? new Box(0, 0, Size - 1, Size - 1);
        var pts = new List<int>();
        for (int y = Math.Max(0, b.Y0); y <= Math.Min(Size - 1, b.Y1); y++)
            for (int x = Math.Max(0, b.X0); x <= Math.Min(Size - 1, b.X1); x++)
                if (mask(x, y)) pts.Add(y * Size + x);
        var t = new Dictionary<int, int>(pts.Count);
        foreach (int i in pts) t[i] = Math.Clamp(tone(i % Size, i / Size), 0, ramp.Length - 1);
        Span<int> counts = stackalloc int[8];
        if (clean)
            foreach (int i in pts)
            {
                int me = t[i], same = 0, n = 0;
                counts.Clear();
                foreach (int j in new[] { i - 1, i + 1, i - Size, i + Size })
                {
                    if (!t.TryGetValue(j, out int tj)) continue;
                    n++;
                    if (tj == me) same++;
                    counts[tj]++;
                }
                if (n >= 3 && same == 0)
                {
                    int best = me, bc = -1;
                    for (int k = 0; k < ramp.Length && k < 8; k++) if (counts[k] > bc) { bc = counts[k]; best = k; }
                    t[i] = best;
                }
            }
        foreach (int i in pts)
        {
            _px[i] = ramp[t[i]];
            _part[i] = id;
        }
        return id;
    }

    /// <summary>A part lit as a dome over its mask's box: light from the upper left, tones lo..hi.</summary>
    public int Dome(Func<int, int, bool> mask, Rgba[] ramp, Box box, int lo = 1, int hi = -1, float bias = 0, bool outline = true, float flat = 0)
    {
        if (hi < 0) hi = ramp.Length - 1;
        float cx = (box.X0 + box.X1 + 1) / 2f, cy = (box.Y0 + box.Y1 + 1) / 2f;
        float rx = Math.Max(1, (box.X1 - box.X0 + 1) / 2f), ry = Math.Max(1, (box.Y1 - box.Y0 + 1) / 2f);
        return Part(mask, ramp, (x, y) => DomeTone(x, y, cx, cy, rx, ry, lo, hi, bias, flat), outline, box: box);
    }

    public static int DomeTone(int x, int y, float cx, float cy, float rx, float ry, int lo, int hi, float bias, float flat = 0)
    {
        float nx = (x + 0.5f - cx) / rx, ny = (y + 0.5f - cy) / ry;
        float nz = MathF.Sqrt(Math.Max(0, 1 - Math.Min(1, nx * nx + ny * ny)));
        nx *= 1 - flat; ny *= 1 - flat;
        float l = -0.5f * nx - 0.55f * ny + 0.67f * nz + bias;
        float t = Math.Clamp((l + 0.25f) / 1.15f, 0, 1);
        return lo + (int)MathF.Floor(t * (hi - lo + 0.999f));
    }

    /// <summary>Sets single pixels of a part (details: a nose, a button); they take the part's outline rules.</summary>
    public void Dot(int x, int y, Rgba c, int part = -1)
    {
        if (!In(x, y)) return;
        _px[y * Size + x] = c;
        if (part >= 0) _part[y * Size + x] = part;
    }

    /// <summary>Draws the outlines of every part (see the class summary), inside the box (all of the canvas by default).</summary>
    public void Outline(Box? within = null)
    {
        var b = within ?? new Box(0, 0, Size - 1, Size - 1);
        var result = (Rgba[])_px.Clone();
        for (int y = Math.Max(0, b.Y0); y <= Math.Min(Size - 1, b.Y1); y++)
            for (int x = Math.Max(0, b.X0); x <= Math.Min(Size - 1, b.X1); x++)
            {
                int i = y * Size + x, me = _part[i];
                if (me == 0 || !_parts[me].Outline) continue;
                bool empty = false, behind = false;
                bool openLeft = false, openUp = false, openRight = false, openDown = false;
                void Look(int nx, int ny, ref bool open)
                {
                    int o = In(nx, ny) ? _part[ny * Size + nx] : -1;
                    if (o == -1) return;   // the canvas edge is no edge of the picture
                    if (o == 0) { empty = true; open = true; }
                    else if (o < me) { behind = true; open = true; }
                }
                Look(x - 1, y, ref openLeft); Look(x + 1, y, ref openRight); Look(x, y - 1, ref openUp); Look(x, y + 1, ref openDown);
                if (!empty && !behind) continue;
                Rgba[] r = _parts[me].Ramp;
                bool lit = (openLeft || openUp) && !openRight && !openDown;
                result[i] = lit ? r[Math.Min(1, r.Length - 1)] : empty ? Ink : r[0];
            }
        Array.Copy(result, _px, _px.Length);
    }

    /// <summary>The picture four times larger, as the sheet's body (722 x 722 with the last two rows and columns clear).</summary>
    public PixelCanvas Scaled(int scale)
    {
        var c = new PixelCanvas(Size * scale, Size * scale);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                Rgba p = _px[y * Size + x];
                if (p.A == 0) continue;
                c.FillRect(x * scale, y * scale, scale, scale, p);
            }
        return c;
    }
}

/// <summary>An inclusive pixel box.</summary>
public readonly record struct Box(int X0, int Y0, int X1, int Y1)
{
    public static Box Around(float cx, float cy, float rx, float ry) =>
        new((int)MathF.Floor(cx - rx), (int)MathF.Floor(cy - ry), (int)MathF.Ceiling(cx + rx), (int)MathF.Ceiling(cy + ry));
}
