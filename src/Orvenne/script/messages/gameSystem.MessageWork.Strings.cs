namespace Orvenne;

public partial class gameSystem
{
    public partial class MessageWork
    {
        // Results of the number reader str_num_get, read back by its callers.
        /// <summary>Position after the terminator that ended the last number read.</summary>
        public int str_num_idx;
        /// <summary>That terminator; 0 when none was found.</summary>
        public char str_end_cod;
        /// <summary>0 before a decimal point, then the digits after it as an integer.</summary>
        public int str_num_dec;
        /// <summary>The radix (10 or 16); after a decimal point the divisor of the fraction.</summary>
        public int str_num_car;

        /// <summary>Capacity of the stored comparison text (StrCmpSet).</summary>
        public int cmpChkStrCapacity;
    }
}
