using System.Globalization;

namespace Orvenne.Engine.Ui;

// A label's text set from characters: a figure written every time its value changes (a count, a rank's points)
// goes into the label's own character room, so no string is made for it; the layout is that of the same text set
// as a string.
public sealed partial class Label
{
    // While set, the text is the first _charCount characters of _chars (_text is stale).
    private bool _fromChars;
    private char[]? _chars;
    private int _charCount;

    /// <summary>The characters shown: the string's, or those set by <see cref="SetText(ReadOnlySpan{char})"/>.</summary>
    private ReadOnlySpan<char> Shown => _fromChars ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    /// <summary>The text as a string; after <see cref="SetText(ReadOnlySpan{char})"/> it is made once, at the first read.</summary>
    private string TextAsString()
    {
        if (!_fromChars) return _text;
        _text = new string(Shown);
        _fromChars = false;
        return _text;
    }

    /// <summary>The characters the label holds without growing its room (for checks of what it holds).</summary>
    internal int CharRoom => _chars?.Length ?? 0;

    /// <summary>
    /// Gives the label room for <paramref name="length"/> characters set by <see cref="SetText(ReadOnlySpan{char})"/>, so
    /// that setting a text up to that length later makes nothing (a screen made ahead of its frames).
    /// </summary>
    public void ReserveChars(int length)
    {
        if (length > (_chars?.Length ?? 0)) Array.Resize(ref _chars, length);
    }

    /// <summary>
    /// Sets the text from <paramref name="chars"/>, copied into the label's own room (grown when they do not fit): the
    /// same layout as <see cref="Text"/> set to a string of those characters, with no string made. Nothing changes when
    /// the label already shows them.
    /// </summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (Shown.SequenceEqual(chars)) return;
        if (chars.Length > (_chars?.Length ?? 0)) Array.Resize(ref _chars, Math.Max(chars.Length, 2 * (_chars?.Length ?? 8)));
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _fromChars = true;
        Changed();
    }

    /// <summary>
    /// Sets the text to <paramref name="number"/> in decimal followed by <paramref name="after"/> (a unit: " time(s)",
    /// "回"), written into the label's own character room: the same layout as the string of both, with no string made (a
    /// count that grows past any text made ahead). Nothing changes when the label already shows them.
    /// </summary>
    public void SetNumber(int number, ReadOnlySpan<char> after) => SetNumber(default, number, after);

    /// <summary>As <see cref="SetNumber(int, ReadOnlySpan{char})"/>, with <paramref name="before"/> ahead of the number.</summary>
    public void SetNumber(ReadOnlySpan<char> before, int number, ReadOnlySpan<char> after)
    {
        const int Digits = 11;
        int length = before.Length + Digits + after.Length;
        Span<char> text = length <= 256 ? stackalloc char[length] : new char[length];
        before.CopyTo(text);
        number.TryFormat(text[before.Length..], out int n, default, CultureInfo.InvariantCulture);
        n += before.Length;
        after.CopyTo(text[n..]);
        SetText(text[..(n + after.Length)]);
    }

    // A copy has characters of its own: it shares no room with its source.
    private void ClonedChars()
    {
        if (_chars != null) _chars = (char[])_chars.Clone();
    }
}
