namespace Orvenne.Script;

/// <summary>
/// The lines of a message page as they are typed: each line grows in a reusable character buffer, and
/// its string is made only when a reader asks for it after a change (once, then kept until the line
/// changes again). Readers that walk a line read <see cref="Span"/> and make no string at all.
/// </summary>
public sealed class MessageLines : IEnumerable<string?>
{
    /// <summary>The characters each line holds before its buffer grows (a line of the window is well under it).</summary>
    public const int LineRoom = 128;

    private readonly Line[] _lines;

    public MessageLines(int count)
    {
        _lines = new Line[count];
        for (int i = 0; i < count; i++) _lines[i] = new Line();
    }

    public int Length => _lines.Length;

    /// <summary>The line's text as a string (made once after a change); setting it replaces the line.</summary>
    public string? this[int i]
    {
        get => _lines[i].Text;
        set => _lines[i].Set(value);
    }

    /// <summary>The line's text without making a string (valid until the line next changes).</summary>
    public ReadOnlySpan<char> Span(int i) => _lines[i].Span;

    /// <summary>
    /// What tells line i's current text apart from others without making its string: a line set whole gives its
    /// string (stamp 0), a line in its buffer gives itself and a stamp that changes whenever its text changes.
    /// </summary>
    public object? Owner(int i, out int stamp) => _lines[i].Owner(out stamp);

    /// <summary>The length of the line's text (0 for an empty or unset line).</summary>
    public int LineLength(int i) => _lines[i].Length;

    public bool IsNullOrEmpty(int i) => _lines[i].Length == 0;

    /// <summary>Adds text at the end of the line; no string is made.</summary>
    public void Append(int i, ReadOnlySpan<char> text) => _lines[i].Append(text);

    /// <summary>Adds a number's digits at the end of the line; no string is made.</summary>
    public void Append(int i, int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        _lines[i].Append(digits[..n]);
    }

    /// <summary>Makes line i a copy of line j of another set; no string is made.</summary>
    public void Copy(int i, MessageLines from, int j) => _lines[i].CopyFrom(from._lines[j]);

    /// <summary>Makes line i the builder's text; no string is made.</summary>
    public void Copy(int i, System.Text.StringBuilder from)
    {
        var line = _lines[i];
        line.Clear();
        foreach (var chunk in from.GetChunks()) line.Append(chunk.Span);
    }

    /// <summary>Drops the first line: every other line moves up one and the last becomes null (no text is copied).</summary>
    public void DropFirst()
    {
        var first = _lines[0];
        Array.Copy(_lines, 1, _lines, 0, _lines.Length - 1);
        first.Set(null);
        _lines[^1] = first;
    }

    /// <summary>Clears every line to null.</summary>
    public void Clear()
    {
        foreach (var line in _lines) line.Set(null);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<string?> IEnumerable<string?>.GetEnumerator()
    {
        for (int i = 0; i < _lines.Length; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => ((IEnumerable<string?>)this).GetEnumerator();

    /// <summary>Walks the lines' strings in order (as the array of lines did).</summary>
    public struct Enumerator(MessageLines lines)
    {
        private int _i = -1;

        public readonly string? Current => lines[_i];

        public bool MoveNext() => ++_i < lines.Length;
    }

    private sealed class Line
    {
        // The text is the string while _buffer holds no newer text, else the first _length characters of _buffer.
        private string? _text;
        private bool _inBuffer;
        private char[] _buffer = new char[LineRoom];
        private int _length;
        private int _stamp;

        public object? Owner(out int stamp)
        {
            stamp = _inBuffer ? _stamp : 0;
            return _inBuffer ? this : _text;
        }

        public int Length => _inBuffer ? _length : _text?.Length ?? 0;

        public ReadOnlySpan<char> Span => _inBuffer ? _buffer.AsSpan(0, _length) : _text.AsSpan();

        public string? Text
        {
            get
            {
                if (_inBuffer && _text == null) _text = _length == 0 ? "" : new string(_buffer, 0, _length);
                return _text;
            }
        }

        public void Set(string? text)
        {
            // A string set whole is read in place; the buffer takes the text again at the next append.
            _text = text;
            _inBuffer = false;
            _length = 0;
            _stamp++;
        }

        public void Clear()
        {
            _text = null;
            _inBuffer = true;
            _length = 0;
            _stamp++;
        }

        public void CopyFrom(Line other)
        {
            if (!other._inBuffer || other._text != null)
            {
                // The other line's string is shared as it stands.
                Set(other._text);
                return;
            }
            Clear();
            Append(other.Span);
        }

        public void Append(ReadOnlySpan<char> add)
        {
            if (!_inBuffer)
            {
                ReadOnlySpan<char> had = _text.AsSpan();
                Grow(had.Length + add.Length);
                had.CopyTo(_buffer);
                _length = had.Length;
                _inBuffer = true;
            }
            else Grow(_length + add.Length);
            add.CopyTo(_buffer.AsSpan(_length));
            _length += add.Length;
            _text = null;
            _stamp++;
        }

        private void Grow(int n)
        {
            if (_buffer.Length >= n) return;
            var grown = new char[Math.Max(n, Math.Max(64, _buffer.Length * 2))];
            _buffer.AsSpan(0, _inBuffer ? _length : 0).CopyTo(grown);
            _buffer = grown;
        }
    }
}
