namespace Orvenne;

/// <summary>
/// The numbered entries of one text bank. Readers always get a string: an entry that nothing
/// filled (or a number outside the bank) reads as "". <see cref="IsSet"/> tells the two apart.
/// </summary>
public sealed class TextEntries
{
    private readonly string?[] _values;

    public TextEntries(int count) => _values = new string?[count];

    public int Count => _values.Length;

    public string this[int k]
    {
        get => (uint)k < (uint)_values.Length ? _values[k] ?? "" : "";
        internal set
        {
            if ((uint)k < (uint)_values.Length) _values[k] = value;
        }
    }

    public bool IsSet(int k) => (uint)k < (uint)_values.Length && _values[k] != null;

    internal void Clear() => Array.Clear(_values);
}
