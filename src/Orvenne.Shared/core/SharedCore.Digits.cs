namespace Orvenne.Shared;

// The digits of a number as the core's digit drawing walks them (platform/draw/gameSystem.Digits.cs), for the battle's
// damage numbers too.
public partial class SharedCore
{
    /// <summary>The magnitude whose digits are drawn (the most negative value draws as the largest one, not a crash).</summary>
    public static long digits_of(long v) => v == long.MinValue ? long.MaxValue : Math.Abs(v);

    /// <summary>
    /// The digits of a magnitude from the right, at least <c>zketa</c> of them (leading zeros); a
    /// struct enumeration, so drawing a number allocates nothing.
    /// </summary>
    public struct DigitWalk(long d, int zketa)
    {
        private long _d = d;
        private int _k = zketa;
        private bool _done;

        public int Current { get; private set; }

        public bool MoveNext()
        {
            if (_done) return false;
            Current = (int)(_d % 10);
            _k = Math.Max(0, _k - 1);
            _done = _d < 10 && _k == 0;
            _d /= 10;
            return true;
        }

        public readonly DigitWalk GetEnumerator() => this;
    }
}
