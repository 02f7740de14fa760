/*
 * Feeds damaged GLB files to GlbReader.Read and checks that it answers with an error text instead
 * of throwing. The damage starts from one valid file written by GlbWriter: raw bytes are cut or
 * flipped, or WithJson rewrites the JSON chunk and repairs the lengths around it. That repair lets
 * a bad value get past the container checks to the code that reads the model. Random damage may
 * still leave a readable file, so Survives accepts a model too, while the targeted tests demand
 * null.
 */
using System.Buffers.Binary;
using System.Text;
using Orvenne.Engine.Graphics3D.Gltf;

namespace Orvenne.Engine.Tests.Graphics3D;

public class GlbFuzzTests
{
    /// <summary>
    /// Shared by the tests, so it must not be written to; they change clones or the new arrays that
    /// slicing and WithJson give.
    /// </summary>
    private static readonly byte[] Valid = GlbWriter.Write(TestFigure.Make());

    /// <summary>Reading never throws; a result is either a model or an error text.</summary>
    private static void Survives(byte[] file)
    {
        var model = GlbReader.Read(file, out string? error);
        Assert.True(model != null ^ error != null, "a model or an error, never both or neither");
    }

    [Fact]
    public void Truncations_bit_flips_and_random_bytes_never_throw()
    {
        // The step grows with n: every length from 0 to 32 is tried, covering the headers closely,
        // then steps of about a sixteenth keep the number of cases small.
        for (int n = 0; n < Valid.Length; n += Math.Max(1, n / 16)) Survives(Valid[..n]);
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var rng = new Random(65);
        for (int i = 0; i < 3000; i++)
        {
            var f = (byte[])Valid.Clone();
            int flips = 1 + rng.Next(4);
            for (int k = 0; k < flips; k++) f[rng.Next(f.Length)] ^= (byte)(1 << rng.Next(8));
            Survives(f);
        }
        for (int i = 0; i < 300; i++)
        {
            var f = new byte[rng.Next(0, 400)];
            rng.NextBytes(f);
            // About half of the random files get the right magic, so that they are not all turned
            // away at the first check.
            if (f.Length >= 4 && rng.Next(2) == 0) BinaryPrimitives.WriteUInt32LittleEndian(f, GlbWriter.Magic);
            Survives(f);
        }
    }

    /// <summary>The valid file with its JSON replaced by <paramref name="edit"/> of it (the binary chunk kept).</summary>
    private static byte[] WithJson(Func<string, string> edit)
    {
        // The file header takes 12 bytes, then come the JSON chunk's length at 12, its type at 16
        // and its text at 20.
        int jsonLen = (int)BinaryPrimitives.ReadUInt32LittleEndian(Valid.AsSpan(12));
        string json = Encoding.UTF8.GetString(Valid, 20, jsonLen).TrimEnd();
        var bin = Valid.AsSpan(20 + jsonLen).ToArray();
        var j = Encoding.UTF8.GetBytes(edit(json));
        // Rounds up to a multiple of 4, as GLB chunks need: 41 becomes 44 and 44 stays. The gap is
        // filled with spaces, which JSON allows at its end.
        int padded = (j.Length + 3) & ~3;
        var o = new byte[20 + padded + bin.Length];
        Valid.AsSpan(0, 12).CopyTo(o);
        BinaryPrimitives.WriteUInt32LittleEndian(o.AsSpan(8), (uint)o.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(o.AsSpan(12), (uint)padded);
        BinaryPrimitives.WriteUInt32LittleEndian(o.AsSpan(16), GlbWriter.JsonChunk);
        j.CopyTo(o, 20);
        for (int i = 20 + j.Length; i < 20 + padded; i++) o[i] = (byte)' ';
        bin.CopyTo(o, 20 + padded);
        return o;
    }

    /// <summary>
    /// Where a replacement ends in a spare key such as "x":, the old number becomes that key's
    /// value and the JSON still parses, so the fault lies in the new value.
    /// </summary>
    [Theory]
    [InlineData("\"count\":", "\"count\":99999999,\"x\":")]
    [InlineData("\"byteOffset\":0", "\"byteOffset\":-8")]
    [InlineData("\"byteLength\":", "\"byteLength\":2147483647,\"y\":")]
    [InlineData("\"bufferView\":0", "\"bufferView\":4000")]
    [InlineData("\"joints\":[0,1,2]", "\"joints\":[0,1,99]")]
    [InlineData("\"children\":[1]", "\"children\":[0]")]
    [InlineData("\"children\":[2]", "\"children\":[1]")]
    [InlineData("\"mesh\":0", "\"mesh\":7")]
    [InlineData("\"node\":2", "\"node\":-1")]
    [InlineData("\"material\":0", "\"material\":3")]
    [InlineData("\"componentType\":5126", "\"componentType\":1")]
    [InlineData("\"type\":\"VEC3\"", "\"type\":\"VEC9\"")]
    [InlineData("\"translation\":[0,1,0]", "\"translation\":[0,1]")]
    [InlineData("\"version\":\"2.0\"", "\"version\":\"1.0\"")]
    [InlineData("\"buffers\":[{", "\"buffers\":[{\"uri\":\"../../secret\",")]
    [InlineData("\"scene\":0", "\"scene\":5")]
    public void Indices_counts_and_lengths_out_of_range_give_an_error(string find, string replace)
    {
        var f = WithJson(j =>
        {
            // Without this check, a pattern the writer no longer produces would leave the file
            // undamaged. Just the first match is replaced.
            Assert.Contains(find, j);
            int at = j.IndexOf(find, StringComparison.Ordinal);
            return j[..at] + replace + j[(at + find.Length)..];
        });
        var model = GlbReader.Read(f, out string? error);
        Assert.Null(model);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void A_fault_no_check_foresaw_is_told_by_the_part_it_lies_in_in_plain_words()
    {
        // The skin's name holds a byte that is no UTF-8; the JSON cut short.
        byte[] f = WithJson(j => j.Replace("\"name\":\"rig\"", "\"name\":\"r@g\"", StringComparison.Ordinal));
        // Done on the bytes, because encoding a C# string would give valid UTF-8. One byte
        // replaces another, so the lengths stay right.
        f[f.AsSpan().IndexOf("r@g"u8) + 1] = 0xFF;
        Assert.Null(GlbReader.Read(f, out string? error));
        Assert.Equal("damaged model data in skin 0: a text that is not UTF-8", error);
        Assert.Null(GlbReader.Read(WithJson(j => j[..^3]), out error));
        Assert.StartsWith("damaged model data in its JSON: its JSON does not parse (", error);
    }

    [Fact]
    public void NaN_values_are_refused()
    {
        // Put a NaN into the first float of the binary chunk (the first accessor holds positions).
        var f = (byte[])Valid.Clone();
        int jsonLen = (int)BinaryPrimitives.ReadUInt32LittleEndian(f.AsSpan(12));
        // The 8 skips the binary chunk's own length and type.
        BinaryPrimitives.WriteSingleLittleEndian(f.AsSpan(20 + jsonLen + 8), float.NaN);
        Assert.Null(GlbReader.Read(f, out string? error));
        Assert.Contains("finite", error);
        // 1e39 is valid JSON but beyond the float maximum of about 3.4e38, so it is not finite as
        // a float.
        Assert.Null(GlbReader.Read(WithJson(j => j.Replace("\"translation\":[0,1,0]", "\"translation\":[0,1e39,0]")), out error));
    }
}
