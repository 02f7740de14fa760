using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;

namespace Orvenne.Engine.Ui;

/// <summary>
/// Text alignment: one horizontal part (left, centre, right) or-ed with one vertical part. <c>Middle</c>
/// centres the lines' boxes; <c>Midline</c> centres the drawn glyphs themselves (a line of small kana sits
/// visually centred). The numbers are those the screens store (centre + midline = 4098).
/// </summary>
[Flags]
public enum TextAlign
{
    Left = 1,
    Center = 2,
    Right = 4,
    Top = 256,
    Middle = 512,
    Bottom = 1024,
    Baseline = 2048,
    Midline = 4096,
    Capline = 8192,

    TopLeft = Top | Left,
    TopCenter = Top | Center,
    TopRight = Top | Right,
    MiddleLeft = Middle | Left,
    MiddleCenter = Middle | Center,
    MiddleRight = Middle | Right,
    BottomLeft = Bottom | Left,
    BottomCenter = Bottom | Center,
    BottomRight = Bottom | Right,
    MidlineLeft = Midline | Left,
    MidlineCenter = Midline | Center,
    MidlineRight = Midline | Right,
}

/// <summary>The look of drawn text: an outline, a drop shadow or bold strokes in a second colour.</summary>
public sealed class TextMaterial
{
    public TextMaterial(string name, TextEffect effect = TextEffect.None, Color32 effectColor = default)
    {
        Name = name;
        Effect = effect;
        EffectColor = effectColor;
    }

    public string Name { get; }
    public TextEffect Effect { get; }
    public Color32 EffectColor { get; }

    public static readonly TextMaterial Plain = new("plain");
}

/// <summary>
/// A rich-text label in the engine's font (Japanese included). Markup (when <see cref="RichText"/> is on):
/// <c>&lt;color=#RRGGBB&gt;</c>, <c>#RRGGBBAA</c> or a colour name up to <c>&lt;/color&gt;</c>, and
/// <c>&lt;size=N&gt;</c> (units) or <c>&lt;size=N%&gt;</c> up to <c>&lt;/size&gt;</c>; other tags are shown as
/// written. The glyph layout is built once per change of text, font, size or rectangle and reused every frame.
/// </summary>
public sealed partial class Label : Graphic
{
    /// <summary>The font used by labels that have none of their own.</summary>
    public static FontFace? DefaultFont { get; set; }

    private string _text = "";
    private FontFace? _font;
    private TextMaterial _material = TextMaterial.Plain;
    private float _size = 24f, _lineSpacing;
    private TextAlign _align = TextAlign.TopLeft;
    private bool _rich = true, _wrap;

    private bool _dirty = true;
    private Vector2 _builtSize = new(float.NaN);
    private FontFace? _builtFont;
    private int _builtAtlas = -1;
    // How much the transform above shrinks the label on the screen (1: not shrunk); the faces follow it.
    private float _drawScale = 1, _builtDrawScale = 1;

    private struct Item
    {
        public int Cp;
        public float Advance, Size;
        public Color32 Color;
        public bool HasColor;
    }

    private struct GlyphQuad
    {
        public float X0, Y0, X1, Y1, U0, V0, U1, V1;
        public Texture? Texture;
        public Color32 Color;
        public bool HasColor;
        // Drawn from a face of its size, a texel to a pixel: placed on whole pixels of the screen.
        public bool Snap;
    }

    private struct Line
    {
        public int Start, End;
        public float Width, Height;
    }

    // The parsed characters of the text: the thread's scratch (see LayoutScratch), read only while this label is laid out.
    private Item[] _items = Array.Empty<Item>();
    private int _itemCount;
    private GlyphQuad[] _quads = new GlyphQuad[32];
    private int _quadCount;
    // The glyph room was sized by the texts rehearsed on the label (their most glyphs), not the usual 32 and doubling.
    private bool _roomByRehearsal;
    private Line[] _lines = new Line[4];
    private int _lineCount;

    // What laying out a text needs only while it runs, shared by the thread's labels (the screens lay out on one
    // thread, one label at a time): every label kept its own room for 32 characters and two tag stacks.
    private sealed class LayoutScratch
    {
        public Item[] Items = new Item[256];
        public readonly List<(Color32 Color, bool Has)> Colors = new();
        public readonly List<float> Sizes = new();
    }

    [ThreadStatic] private static LayoutScratch? t_scratch;
    private float _prefWidth, _prefHeight;
    private float _inkTop, _inkBottom;

    public string Text
    {
        get => TextAsString();
        set
        {
            value ??= "";
            if (!_fromChars && (ReferenceEquals(_text, value) || _text == value)) return;
            _text = value;
            _fromChars = false;
            Changed();
        }
    }

    public FontFace? Font
    {
        get => _font;
        set
        {
            if (_font == value) return;
            _font = value;
            Changed();
        }
    }

    /// <summary>The text's look (outline, shadow); changing it rebuilds the text.</summary>
    public TextMaterial FontMaterial
    {
        get => _material;
        set
        {
            value ??= TextMaterial.Plain;
            if (_material == value) return;
            _material = value;
            Changed();
        }
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get => _size; set { if (_size != value) { _size = value; Changed(); } } }
    public TextAlign Alignment { get => _align; set { if (_align != value) { _align = value; Changed(); } } }
    public bool RichText { get => _rich; set { if (_rich != value) { _rich = value; Changed(); } } }
    /// <summary>Break lines at the rectangle's width; off, lines run on past its edges.</summary>
    public bool WordWrap { get => _wrap; set { if (_wrap != value) { _wrap = value; Changed(); } } }
    /// <summary>Extra space between lines in hundredths of the font size (negative pulls lines together).</summary>
    public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; Changed(); } } }

    /// <summary>The font drawn with: the label's own, the default, or the engine's.</summary>
    public FontFace? EffectiveFont => _font ?? DefaultFont ?? (IsAttached ? Object.Scene.Engine?.Fonts.Default : null);

    /// <summary>
    /// Renders the glyphs of the label's text and of <paramref name="more"/> in the faces of every whole pixel size below
    /// its font size, those a shrinking transform draws it at (a panel growing from nothing), so that such an animation
    /// makes no face and renders no glyph while it plays.
    /// </summary>
    public void PrepareShrunkSizes(ReadOnlySpan<char> more)
    {
        if (EffectiveFont is not { } font) return;
        int top = Math.Min((int)MathF.Round(_size), 6 + FontFace.MaxSizedFaces / 2);
        if (top <= 6) return;
        Span<int> sizes = stackalloc int[top - 6];
        for (int i = 0; i < sizes.Length; i++) sizes[i] = 6 + i;
        font.PrepareSizes(sizes, Shown);
        if (!more.IsEmpty) font.PrepareSizes(sizes, more);
    }

    /// <summary>
    /// Renders the glyphs of the label's text in the face of its own size, the one it is drawn in unscaled, so that its
    /// first drawing (a screen made ahead and shown later) makes no face and renders no glyph.
    /// </summary>
    public void PrepareOwnSize()
    {
        if (EffectiveFont is not { } font) return;
        Span<int> size = [(int)MathF.Round(_size)];
        font.PrepareSizes(size, Shown);
    }

    /// <summary>
    /// Renders the glyphs of every label's own text in the tree under <paramref name="root"/>, hidden ones too, in the face
    /// of its own size (<see cref="PrepareOwnSize"/>): a screen made ahead and shown later draws its captions without
    /// rendering a glyph.
    /// </summary>
    public static void PrepareOwnSizes(SceneObject root)
    {
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true)) label.PrepareOwnSize();
    }

    /// <summary>
    /// Gives back the glyph room of every label in the tree under <paramref name="root"/> that no frame laid out, hidden ones
    /// too: a part of a screen made ahead that its openings never show (the other mode's half) held room for 32 glyphs a
    /// label. A label shown after all takes room at its first layout.
    /// </summary>
    public static void ReleaseRoom(SceneObject root)
    {
        foreach (var label in root.GetComponentsInChildren<Label>(includeInactive: true))
            if (float.IsNaN(label._builtSize.X) && !label._roomByRehearsal)
            {
                label._quads = Array.Empty<GlyphQuad>();
                label._quadCount = 0;
            }
    }

    /// <summary>Whether the font has a glyph for the character.</summary>
    public bool HasCharacter(int codepoint) => EffectiveFont?.TryGetGlyph(codepoint, out _) ?? false;

    /// <summary>
    /// Lays <paramref name="text"/> out once as the label would show it now and keeps its own text: the label's room for
    /// glyphs and lines grows to it and the font renders its glyphs, so that showing it later makes neither (a screen made
    /// ahead of its opening).
    /// </summary>
    public void Rehearse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (!_roomByRehearsal)
        {
            // From the first rehearsal the room holds what the rehearsed texts and the label's own need, no more.
            _roomByRehearsal = true;
            _quads = Array.Empty<GlyphQuad>();
            _quadCount = 0;
            _dirty = true;
            EnsureBuilt();
        }
        var own = _text;
        bool ownChars = _fromChars;
        (_text, _fromChars) = (text, false);
        _dirty = true;
        EnsureBuilt();
        (_text, _fromChars) = (own, ownChars);
        _dirty = true;
    }

    /// <summary>How many glyphs the label has room for without growing (for checks of what it holds).</summary>
    internal int GlyphRoom => _quads.Length;

    /// <summary>Rebuilds the glyph layout on the next draw (after the font's glyphs changed, for example).</summary>
    public void ForceRebuild() => _dirty = true;

    /// <summary>The width of the longest line and the height of all lines, unwrapped.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var font = EffectiveFont;
            if (font == null) return Vector2.Zero;
            Parse(font);
            BreakLines(float.PositiveInfinity);
            return new Vector2(_prefWidth, _prefHeight);
        }
    }

    /// <summary>Width of the laid-out text (widest line) at the current rectangle.</summary>
    public float RenderedWidth
    {
        get
        {
            EnsureBuilt();
            float w = 0;
            for (int i = 0; i < _lineCount; i++) w = MathF.Max(w, _lines[i].Width);
            return w;
        }
    }

    /// <summary>
    /// Sets the font size to <paramref name="size"/>, then lowers it (not below <paramref name="minSize"/>) until a line
    /// that does not wrap fits the rectangle's width: a long value keeps to its column instead of running past it.
    /// </summary>
    public void FitWidth(float size, float minSize)
    {
        FontSize = size;
        float room = Rect?.Size.X ?? 0;
        if (room <= 0) return;
        float w = RenderedWidth;
        if (w <= room) return;
        FontSize = MathF.Max(minSize, MathF.Floor(size * room / w));
        // Widths are not quite proportional to the size (capitals and figures side by side stand a pixel apart
        // below 24): step down while the line still runs past the rectangle.
        while (FontSize > minSize && RenderedWidth > room) FontSize = MathF.Max(minSize, FontSize - 1);
    }

    public int LineCount
    {
        get
        {
            EnsureBuilt();
            return _lineCount;
        }
    }

    private void Changed()
    {
        _dirty = true;
        UiLayout.Touch();
    }

    public override void Populate(in UiDrawContext ctx)
    {
        if (Shown.Length == 0) return;
        _drawScale = DrawScale(ctx.World);
        EnsureBuilt();
        var baseColor = FinalColor(Color, ctx);
        var r = ctx.Rect;
        var blend = Blend;
        var mat = _material;
        float step = MathF.Max(1f, MathF.Round(_size / 16f));
        switch (mat.Effect)
        {
            case TextEffect.Outline:
                var oc = FinalColor(mat.EffectColor, ctx);
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dy != 0) Emit(ctx, r, blend, dx * step, dy * step, oc, true);
                break;
            case TextEffect.Shadow:
                Emit(ctx, r, blend, step, -step, FinalColor(mat.EffectColor, ctx), true);
                break;
            case TextEffect.Bold:
                Emit(ctx, r, blend, step, 0, baseColor, false);
                break;
        }
        Emit(ctx, r, blend, 0, 0, baseColor, false);
    }

    private void Emit(in UiDrawContext ctx, UiRectF r, BlendMode blend, float ox, float oy, Color32 color, bool fixedColor)
    {
        float bx = r.X + ox, by = r.Y + oy;
        var w = ctx.World;
        float sx = MathF.Sqrt(w.M11 * w.M11 + w.M12 * w.M12), sy = MathF.Sqrt(w.M21 * w.M21 + w.M22 * w.M22);
        bool upright = MathF.Abs(w.M12) < 1e-4f && MathF.Abs(w.M21) < 1e-4f && sx > 0 && sy > 0;
        for (int i = 0; i < _quadCount; i++)
        {
            ref readonly var q = ref _quads[i];
            if (q.Snap && upright)
            {
                // An unfiltered bitmap set half a pixel off samples texel edges: a one-dot stroke (the stem of a "t",
                // an "l") is lost or doubled. Its corner goes to the nearest whole pixel.
                var p = Vector2.Transform(new Vector2(bx + q.X0, by + q.Y1), w);
                float dx = (MathF.Round(p.X) - p.X) / sx, dy = (MathF.Round(p.Y) - p.Y) / sy;
                EmitOne(ctx, q, blend, bx + dx, by + dy, color, fixedColor);
                continue;
            }
            EmitOne(ctx, q, blend, bx, by, color, fixedColor);
        }
    }

    private static void EmitOne(in UiDrawContext ctx, in GlyphQuad q, BlendMode blend, float bx, float by, Color32 color, bool fixedColor)
    {
        var c = color;
        if (q.HasColor && !fixedColor)
            c = new Color32(q.Color.R, q.Color.G, q.Color.B, (byte)(q.Color.A * color.A / 255));
        else if (q.HasColor)
            c = new Color32(color.R, color.G, color.B, (byte)(q.Color.A * color.A / 255));
        ctx.Quad(q.Texture, blend, bx + q.X0, by + q.Y0, bx + q.X1, by + q.Y1, q.U0, q.V0, q.U1, q.V1, c);
    }

    private void EnsureBuilt()
    {
        var font = EffectiveFont;
        var size = Rect?.Size ?? Vector2.Zero;
        if (!_dirty && size == _builtSize && font == _builtFont && (font?.AtlasVersion ?? 0) == _builtAtlas && _drawScale == _builtDrawScale) return;
        _builtSize = size;
        _builtDrawScale = _drawScale;
        _builtFont = font;
        _dirty = false;
        _quadCount = 0;
        _lineCount = 0;
        if (font == null) return;
        Parse(font);
        BreakLines(_wrap ? size.X : float.PositiveInfinity);
        Place(font, size);
        _builtAtlas = font.AtlasVersion;
    }

    /// <summary>The smaller of the transform's two axis scales, at most 1, in hundredths (a larger scale keeps the faces).</summary>
    internal static float DrawScale(in Matrix3x2 world)
    {
        float sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        float sy = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        float s = MathF.Min(sx, sy);
        return s >= 0.995f || !(s > 0) ? 1 : MathF.Round(s * 100) / 100;
    }

    // ---- parsing ----

    private void Parse(FontFace font)
    {
        var scratch = t_scratch ??= new LayoutScratch();
        _items = scratch.Items;
        _itemCount = 0;
        scratch.Colors.Clear();
        scratch.Sizes.Clear();
        ReadOnlySpan<char> t = Shown;
        font.Prepare(t);
        float size = _size;
        Color32 color = default;
        bool hasColor = false;
        for (int i = 0; i < t.Length; i++)
        {
            if (_rich && t[i] == '<' && TryTag(t, i, ref size, ref color, ref hasColor, out int end))
            {
                i = end;
                continue;
            }
            int cp = FontFace.NextCodepoint(t, ref i);
            float adv = cp == '\n' ? 0 : font.Advance(cp, size);
            // The room a pair of capitals or figures keeps between them goes after the first of them.
            if (_itemCount > 0 && _items[_itemCount - 1].Size == size) _items[_itemCount - 1].Advance += FontFace.PairSpace(_items[_itemCount - 1].Cp, cp, size);
            if (_itemCount == _items.Length)
            {
                Array.Resize(ref scratch.Items, _items.Length * 2);
                _items = scratch.Items;
            }
            _items[_itemCount++] = new Item { Cp = cp, Advance = adv, Size = size, Color = color, HasColor = hasColor };
        }
    }

    private bool TryTag(ReadOnlySpan<char> t, int start, ref float size, ref Color32 color, ref bool hasColor, out int end)
    {
        end = t[(start + 1)..].IndexOf('>');
        if (end < 0) return false;
        end += start + 1;
        var tag = t.Slice(start + 1, end - start - 1);
        var colorStack = t_scratch!.Colors;
        var sizeStack = t_scratch.Sizes;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colorStack.Count > 0)
            {
                (color, hasColor) = colorStack[^1];
                colorStack.RemoveAt(colorStack.Count - 1);
            }
            else
            {
                color = default;
                hasColor = false;
            }
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizeStack.Count > 0)
            {
                size = sizeStack[^1];
                sizeStack.RemoveAt(sizeStack.Count - 1);
            }
            else size = _size;
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryColor(tag[6..].Trim('"'), out var c)) return false;
            colorStack.Add((color, hasColor));
            color = c;
            hasColor = true;
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var v = tag[5..].Trim('"');
            bool percent = v.EndsWith('%');
            if (percent) v = v[..^1];
            if (!float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float n) || n <= 0) return false;
            sizeStack.Add(size);
            size = percent ? _size * n / 100f : n;
            return true;
        }
        return false;
    }

    /// <summary>Reads "#RGB", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
    public static bool TryColor(ReadOnlySpan<char> s, out Color32 color)
    {
        color = Color32.White;
        if (s.Length > 0 && s[0] == '#')
        {
            var h = s[1..];
            if (h.Length == 3 && uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out uint v3))
            {
                color = new Color32((byte)(((v3 >> 8) & 0xF) * 17), (byte)(((v3 >> 4) & 0xF) * 17), (byte)((v3 & 0xF) * 17));
                return true;
            }
            if ((h.Length == 6 || h.Length == 8) && uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out uint v))
            {
                color = h.Length == 6
                    ? new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v)
                    : new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            }
            return false;
        }
        foreach (var (name, c) in Named)
            if (s.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = c;
                return true;
            }
        return false;
    }

    private static readonly (string, Color32)[] Named =
    [
        ("white", Color32.White), ("black", Color32.Black), ("red", new(255, 0, 0)), ("green", new(0, 255, 0)),
        ("blue", new(0, 0, 255)), ("yellow", new(255, 255, 0)), ("orange", new(255, 128, 0)), ("purple", new(160, 32, 240)),
        ("cyan", new(0, 255, 255)), ("magenta", new(255, 0, 255)), ("grey", new(128, 128, 128)), ("gray", new(128, 128, 128)),
    ];

    // ---- lines ----

    private static bool IsWide(int cp) => cp >= 0x2E80;

    /// <summary>Characters that must not begin a line (closing marks, small kana marks).</summary>
    private static bool NoLineStart(int cp) => cp is '、' or '。' or '，' or '．' or '」' or '』' or '）' or '】' or '！' or '？'
        or 'ー' or '…' or ',' or '.' or ')' or '!' or '?' or ':' or ';';

    private void BreakLines(float width)
    {
        _lineCount = 0;
        int start = 0;
        float w = 0, h = 0;
        int lastBreak = -1;
        float widthAtBreak = 0;
        for (int i = 0; i < _itemCount; i++)
        {
            ref readonly var it = ref _items[i];
            if (it.Cp == '\n')
            {
                AddLine(start, i, w, h > 0 ? h : it.Size);
                start = i + 1;
                w = h = 0;
                lastBreak = -1;
                continue;
            }
            if (w > 0 && w + it.Advance > width + 0.01f && it.Cp != ' ')
            {
                int cut = lastBreak > start ? lastBreak : i;
                if (cut == i && NoLineStart(it.Cp) && i - 1 > start) cut = i - 1;
                float lw = cut == lastBreak ? widthAtBreak : Width(start, cut);
                AddLine(start, cut, lw, MaxSize(start, cut));
                start = cut;
                while (start < _itemCount && _items[start].Cp == ' ') start++;
                w = Width(start, i);
                h = MaxSize(start, i);
                lastBreak = -1;
                if (start > i) continue;
            }
            // A break may come after a space, or between wide characters (not before a closing mark).
            if (it.Cp == ' ')
            {
                lastBreak = i + 1;
                widthAtBreak = w;
            }
            else if (i > start && (IsWide(it.Cp) || IsWide(_items[i - 1].Cp)) && !NoLineStart(it.Cp) && _items[i - 1].Cp != ' ')
            {
                lastBreak = i;
                widthAtBreak = w;
            }
            w += it.Advance;
            h = MathF.Max(h, it.Size);
        }
        AddLine(start, _itemCount, w, h > 0 ? h : _size);
        _prefWidth = 0;
        _prefHeight = 0;
        float gap = _lineSpacing / 100f * _size;
        for (int i = 0; i < _lineCount; i++)
        {
            _prefWidth = MathF.Max(_prefWidth, _lines[i].Width);
            _prefHeight += _lines[i].Height + (i > 0 ? gap : 0);
        }
    }

    private float Width(int from, int to)
    {
        float w = 0;
        for (int i = from; i < to; i++) w += _items[i].Advance;
        // Trailing spaces take no room at the end of a line.
        for (int i = to - 1; i >= from && _items[i].Cp == ' '; i--) w -= _items[i].Advance;
        return w;
    }

    private float MaxSize(int from, int to)
    {
        float h = 0;
        for (int i = from; i < to; i++) h = MathF.Max(h, _items[i].Size);
        return h > 0 ? h : _size;
    }

    private void AddLine(int start, int end, float width, float height)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new Line { Start = start, End = end, Width = width, Height = height };
    }

    // ---- placing glyphs (coordinates from the rectangle's lower-left corner, y up) ----

    private void Place(FontFace font, Vector2 rectSize)
    {
        float gap = _lineSpacing / 100f * _size;
        float top = 0; // y of the current line's top, relative to the block's top (going down)
        _inkTop = float.NegativeInfinity;
        _inkBottom = float.PositiveInfinity;
        int first = _quadCount;
        if (_roomByRehearsal) EnsureRehearsedRoom();
        float lastSize = float.NaN;
        FontFace face = font;
        for (int li = 0; li < _lineCount; li++)
        {
            ref readonly var line = ref _lines[li];
            float x = (_align & TextAlign.Right) != 0 ? rectSize.X - line.Width
                : (_align & TextAlign.Center) != 0 ? (rectSize.X - line.Width) / 2 : 0;
            for (int i = line.Start; i < line.End; i++)
            {
                ref readonly var it = ref _items[i];
                if (it.Cp == '\n') continue;
                if (it.Size != lastSize)
                {
                    lastSize = it.Size;
                    face = font.ForDrawnSize(it.Size, _drawScale);
                    if (face != font) face.Prepare(Shown);
                }
                float gscale = it.Size / face.PixelSize;
                // Glyphs of a smaller size sit on the line's baseline area: align their bottoms.
                float lineOffset = line.Height - it.Size;
                if (face.TryGetGlyph(it.Cp, out var g) && g.HasImage && (face.Atlas ?? font.Atlas) is { } atlas)
                {
                    float gx = x + g.OffsetX * gscale;
                    float gTop = -(top + lineOffset + g.OffsetY * gscale);
                    float gh = g.Height * gscale, gw = g.Width * gscale;
                    if (_quadCount == _quads.Length) Array.Resize(ref _quads, Math.Max(4, _quads.Length * 2));
                    _quads[_quadCount++] = new GlyphQuad
                    {
                        X0 = gx, X1 = gx + gw, Y0 = gTop - gh, Y1 = gTop,
                        U0 = g.AtlasX, V0 = g.AtlasY, U1 = g.AtlasX + g.Width, V1 = g.AtlasY + g.Height,
                        Texture = atlas, Color = it.Color, HasColor = it.HasColor,
                        Snap = face != font && MathF.Abs(gscale * _drawScale - 1) < 0.1f,
                    };
                    _inkTop = MathF.Max(_inkTop, gTop);
                    _inkBottom = MathF.Min(_inkBottom, gTop - gh);
                }
                x += it.Advance;
            }
            top += line.Height + gap;
        }
        float blockHeight = top - (_lineCount > 0 ? gap : 0);
        // Vertical placement: shift the block (its top at 0, growing downwards) into the rectangle.
        float shift;
        if ((_align & TextAlign.Midline) != 0 && _inkTop > _inkBottom)
            shift = rectSize.Y / 2 - (_inkTop + _inkBottom) / 2;
        else if ((_align & (TextAlign.Middle | TextAlign.Midline)) != 0)
            shift = rectSize.Y / 2 + blockHeight / 2;
        else if ((_align & (TextAlign.Bottom | TextAlign.Baseline)) != 0)
            shift = blockHeight;
        else
            shift = rectSize.Y;
        for (int i = first; i < _quadCount; i++)
        {
            _quads[i].Y0 += shift;
            _quads[i].Y1 += shift;
        }
    }

    protected internal override void OnCloned(CloneMap map)
    {
        ClonedChars();
        _items = Array.Empty<Item>();
        _quads = new GlyphQuad[32];
        _roomByRehearsal = false;
        _lines = new Line[4];
        _itemCount = _quadCount = _lineCount = 0;
        _dirty = true;
        _builtSize = new Vector2(float.NaN);
    }

    // A rehearsed label's room grows to the glyphs the text can draw (a character that draws nothing takes none).
    private void EnsureRehearsedRoom()
    {
        int need = _quadCount;
        for (int i = 0; i < _itemCount; i++)
            if (_items[i].Cp is > ' ' and not 0x3000) need++;
        if (need > _quads.Length) Array.Resize(ref _quads, need);
    }
}
