using System.Buffers.Binary;
using System.Numerics;

namespace Orvenne.Engine.Resources;

/// <summary>
/// MD5 (the digest of the package check files), computed in managed code and fed in pieces. The
/// platform's version goes through the system's crypto library, which a run that only checks its
/// own packages would load, initialise and keep mapped for the rest of the session (several MiB of
/// resident memory) for a digest that is a hundred lines of arithmetic.
/// </summary>
public sealed class Md5
{
    public const int DigestLength = 16;
    private const int BlockLength = 64;

    private static readonly uint[] K =
    [
        0xd76aa478, 0xe8c7b756, 0x242070db, 0xc1bdceee, 0xf57c0faf, 0x4787c62a, 0xa8304613, 0xfd469501,
        0x698098d8, 0x8b44f7af, 0xffff5bb1, 0x895cd7be, 0x6b901122, 0xfd987193, 0xa679438e, 0x49b40821,
        0xf61e2562, 0xc040b340, 0x265e5a51, 0xe9b6c7aa, 0xd62f105d, 0x02441453, 0xd8a1e681, 0xe7d3fbc8,
        0x21e1cde6, 0xc33707d6, 0xf4d50d87, 0x455a14ed, 0xa9e3e905, 0xfcefa3f8, 0x676f02d9, 0x8d2a4c8a,
        0xfffa3942, 0x8771f681, 0x6d9d6122, 0xfde5380c, 0xa4beea44, 0x4bdecfa9, 0xf6bb4b60, 0xbebfbc70,
        0x289b7ec6, 0xeaa127fa, 0xd4ef3085, 0x04881d05, 0xd9d4d039, 0xe6db99e5, 0x1fa27cf8, 0xc4ac5665,
        0xf4292244, 0x432aff97, 0xab9423a7, 0xfc93a039, 0x655b59c3, 0x8f0ccc92, 0xffeff47d, 0x85845dd1,
        0x6fa87e4f, 0xfe2ce6e0, 0xa3014314, 0x4e0811a1, 0xf7537e82, 0xbd3af235, 0x2ad7d2bb, 0xeb86d391,
    ];
    private static readonly int[] Shift =
    [
        7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22, 7, 12, 17, 22,
        5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20, 5, 9, 14, 20,
        4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23, 4, 11, 16, 23,
        6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21, 6, 10, 15, 21,
    ];

    private uint _a, _b, _c, _d;
    private readonly byte[] _pending = new byte[BlockLength];
    private int _pendingLength;
    private long _length;

    public Md5() => Reset();

    /// <summary>Starts a new digest.</summary>
    public void Reset()
    {
        _a = 0x67452301; _b = 0xefcdab89; _c = 0x98badcfe; _d = 0x10325476;
        _pendingLength = 0;
        _length = 0;
    }

    /// <summary>Adds bytes to the digest.</summary>
    public void Append(ReadOnlySpan<byte> data)
    {
        _length += data.Length;
        if (_pendingLength > 0)
        {
            int take = Math.Min(BlockLength - _pendingLength, data.Length);
            data[..take].CopyTo(_pending.AsSpan(_pendingLength));
            _pendingLength += take;
            data = data[take..];
            if (_pendingLength < BlockLength) return;
            Block(_pending);
            _pendingLength = 0;
        }
        while (data.Length >= BlockLength)
        {
            Block(data[..BlockLength]);
            data = data[BlockLength..];
        }
        data.CopyTo(_pending);
        _pendingLength = data.Length;
    }

    /// <summary>The digest of everything added since the start or the last reset; the digest starts anew.</summary>
    public byte[] Finish()
    {
        long bits = _length * 8;
        Span<byte> tail = stackalloc byte[BlockLength * 2];
        _pending.AsSpan(0, _pendingLength).CopyTo(tail);
        tail[_pendingLength] = 0x80;
        int total = _pendingLength + 9 <= BlockLength ? BlockLength : BlockLength * 2;
        tail[(_pendingLength + 1)..total].Clear();
        BinaryPrimitives.WriteInt64LittleEndian(tail[(total - 8)..], bits);
        Block(tail[..BlockLength]);
        if (total > BlockLength) Block(tail[BlockLength..total]);
        var digest = new byte[DigestLength];
        BinaryPrimitives.WriteUInt32LittleEndian(digest, _a);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4), _b);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(8), _c);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(12), _d);
        Reset();
        return digest;
    }

    /// <summary>The digest of the bytes.</summary>
    public static byte[] Hash(ReadOnlySpan<byte> data)
    {
        var md5 = new Md5();
        md5.Append(data);
        return md5.Finish();
    }

    /// <summary>The digest of the rest of the stream, read in pieces (never held whole).</summary>
    public static byte[] Hash(Stream stream)
    {
        var md5 = new Md5();
        byte[] buffer = new byte[1 << 16];
        int n;
        while ((n = stream.Read(buffer, 0, buffer.Length)) > 0) md5.Append(buffer.AsSpan(0, n));
        return md5.Finish();
    }

    private void Block(ReadOnlySpan<byte> block)
    {
        Span<uint> m = stackalloc uint[16];
        for (int i = 0; i < 16; i++) m[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(i * 4)..]);
        uint a = _a, b = _b, c = _c, d = _d;
        for (int i = 0; i < 64; i++)
        {
            uint f;
            int g;
            switch (i >> 4)
            {
                case 0: f = (b & c) | (~b & d); g = i; break;
                case 1: f = (d & b) | (~d & c); g = (5 * i + 1) & 15; break;
                case 2: f = b ^ c ^ d; g = (3 * i + 5) & 15; break;
                default: f = c ^ (b | ~d); g = (7 * i) & 15; break;
            }
            f += a + K[i] + m[g];
            a = d;
            d = c;
            c = b;
            b += BitOperations.RotateLeft(f, Shift[i]);
        }
        _a += a; _b += b; _c += c; _d += d;
    }
}
