using System.Buffers.Binary;
using System.Text;

namespace Orvenne.Engine.Resources;

/// <summary>An indexed archive of named entries (format in docs/formats.md).</summary>
/// <remarks>
/// Layout, all numbers little-endian: magic "OVPK", u16 version (1), u16 flags (0), u32 entry count,
/// then per entry u16 name length, the name in UTF-8, u32 offset from the start of the file, u32 length;
/// then the entry data. Opening reads and checks the index only; entries are read on demand.
/// </remarks>
public sealed class DataPackage : IDisposable
{
    public const uint Magic = 0x4B50564F; // "OVPK" read as a little-endian u32
    public const ushort Version = 1;
    public const int HeaderSize = 12;
    public const int MaxEntries = 65536;
    public const int MaxNameBytes = 1024;

    private readonly record struct Entry(long Offset, int Length);

    private Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private List<string> _names = new();
    private FileStream? _stream;

    // The indexes read so far by path, with the file's length and the index's own bytes when read: a package
    // opened again (at every music change, at every read of a packed resource) whose file has that length and
    // starts with the same index bytes takes its index from here, without making its names and rows again. A
    // few packages ship; at most IndexesKept are held.
    private sealed record KnownIndex(long Length, byte[] Bytes, Dictionary<string, Entry> Entries, List<string> Names);
    private static readonly Dictionary<string, KnownIndex> Indexes = new(StringComparer.Ordinal);
    private static readonly Lock IndexGate = new();
    private const int IndexesKept = 16;

    private DataPackage(string path, FileStream stream)
    {
        FilePath = path;
        PackageName = Path.GetFileName(path);
        _stream = stream;
    }

    public string FilePath { get; }
    public string PackageName { get; }
    public long FileLength => _stream?.Length ?? 0;

    /// <summary>Opens a package and reads its index; null (one log line) when missing or damaged.</summary>
    public static DataPackage? Open(string path)
    {
        string name = Path.GetFileName(path);
        FileStream? fs = null;
        try
        {
            if (!File.Exists(path))
            {
                EngineLog.Warn($"package {name}: missing ({path})");
                return null;
            }
            long length = new FileInfo(path).Length;
            KnownIndex? known;
            lock (IndexGate) Indexes.TryGetValue(path, out known);
            if (known != null && known.Length == length)
            {
                // Entries are read whole, each in one read: no stream buffer is needed.
                fs = Storage.FileReader.Open(path, bufferSize: 0);
                if (StartsWith(fs, known.Bytes)) return new DataPackage(path, fs) { _entries = known.Entries, _names = known.Names };
                fs.Dispose();
            }
            fs = Storage.FileReader.Open(path);
            var pkg = new DataPackage(path, fs);
            string? err = pkg.ReadIndex();
            if (err != null)
            {
                EngineLog.Error($"package {name}: {err}");
                pkg.Dispose();
                return null;
            }
            byte[] index = new byte[fs.Position];
            fs.Position = 0;
            if (ReadExactly(fs, index))
                lock (IndexGate)
                {
                    if (Indexes.Count >= IndexesKept && !Indexes.ContainsKey(path)) Indexes.Clear();
                    Indexes[path] = new KnownIndex(fs.Length, index, pkg._entries, pkg._names);
                }
            return pkg;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fs?.Dispose();
            EngineLog.Error($"package {name}: cannot open: {e.Message}");
            return null;
        }
    }

    private string? ReadIndex()
    {
        FileStream fs = _stream!;
        long fileLength = fs.Length;
        Span<byte> head = stackalloc byte[HeaderSize];
        if (!ReadExactly(fs, head)) return $"shorter than its header ({fileLength} bytes)";
        if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic) return "bad magic (not a data package)";
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(head[4..]);
        if (version != Version) return $"unsupported version {version}";
        uint count = BinaryPrimitives.ReadUInt32LittleEndian(head[8..]);
        // Each index row takes at least 10 bytes: a count beyond what the file can hold is damage.
        if (count > MaxEntries || HeaderSize + count * 10L > fileLength) return $"bad entry count {count}";

        Span<byte> row = stackalloc byte[8];
        byte[] nameBuf = new byte[MaxNameBytes];
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
        for (uint i = 0; i < count; i++)
        {
            if (!ReadExactly(fs, row[..2])) return $"index truncated at entry {i}";
            int nameLen = BinaryPrimitives.ReadUInt16LittleEndian(row);
            if (nameLen == 0 || nameLen > MaxNameBytes) return $"entry {i}: bad name length {nameLen}";
            if (!ReadExactly(fs, nameBuf.AsSpan(0, nameLen))) return $"index truncated at entry {i}";
            string entryName;
            try
            {
                entryName = strict.GetString(nameBuf, 0, nameLen);
            }
            catch (DecoderFallbackException)
            {
                return $"entry {i}: name is not UTF-8";
            }
            if (!ReadExactly(fs, row)) return $"index truncated at entry {entryName}";
            uint offset = BinaryPrimitives.ReadUInt32LittleEndian(row);
            uint length = BinaryPrimitives.ReadUInt32LittleEndian(row[4..]);
            if (length > int.MaxValue) return $"entry {entryName}: bad length {length}";
            if (!_entries.TryAdd(entryName, new Entry(offset, (int)length))) return $"entry {entryName} listed twice";
            _names.Add(entryName);
        }
        long dataStart = fs.Position;
        foreach (string n in _names)
        {
            Entry e = _entries[n];
            if (e.Offset < dataStart && e.Length > 0) return $"entry {n}: offset {e.Offset} lies inside the index";
        }
        return null;
    }

    // Whether the stream starts with these bytes (read into a pooled buffer, compared, given back).
    private static bool StartsWith(Stream s, byte[] bytes)
    {
        byte[] head = System.Buffers.ArrayPool<byte>.Shared.Rent(bytes.Length);
        try
        {
            return ReadExactly(s, head.AsSpan(0, bytes.Length)) && head.AsSpan(0, bytes.Length).SequenceEqual(bytes);
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(head);
        }
    }

    private static bool ReadExactly(Stream s, Span<byte> dst)
    {
        try
        {
            s.ReadExactly(dst);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>Entry names in the order of the index.</summary>
    public IReadOnlyList<string> Names => _names;

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>The entry's length as the index gives it, or -1 when absent.</summary>
    public int LengthOf(string name) => _entries.TryGetValue(name, out Entry e) ? e.Length : -1;

    /// <summary>The entry's bytes, or null (one log line) when missing or truncated.</summary>
    public byte[]? Read(string name)
    {
        if (!_entries.TryGetValue(name, out Entry e))
        {
            EngineLog.Warn($"package {PackageName}: no entry {name}");
            return null;
        }
        var data = new byte[e.Length];
        return ReadInto(name, data) == e.Length ? data : null;
    }

    /// <summary>
    /// Reads the entry's bytes into the start of <paramref name="into"/> (at least <see cref="LengthOf"/> long) and
    /// returns their count, or -1 (one log line) when missing, truncated or longer than the space given.
    /// </summary>
    public int ReadInto(string name, Span<byte> into)
    {
        if (!_entries.TryGetValue(name, out Entry e))
        {
            EngineLog.Warn($"package {PackageName}: no entry {name}");
            return -1;
        }
        FileStream? fs = _stream;
        if (fs == null)
        {
            EngineLog.Error($"package {PackageName}: read of {name} after close");
            return -1;
        }
        if (into.Length < e.Length)
        {
            EngineLog.Error($"package {PackageName}: entry {name} needs {e.Length} bytes, {into.Length} given");
            return -1;
        }
        try
        {
            long fileLength = fs.Length;
            if (e.Offset + e.Length > fileLength)
            {
                EngineLog.Error($"package {PackageName}: entry {name} truncated " +
                                $"(needs bytes {e.Offset}..{e.Offset + e.Length}, file has {fileLength})");
                return -1;
            }
            fs.Position = e.Offset;
            fs.ReadExactly(into[..e.Length]);
            return e.Length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"package {PackageName}: entry {name} unreadable: {ex.Message}");
            return -1;
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    /// <summary>Builds a package image from entries, in the given order. Names must be unique and non-empty.</summary>
    public static byte[] Build(IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        var list = entries.ToList();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        long indexSize = HeaderSize;
        var names = new byte[list.Count][];
        for (int i = 0; i < list.Count; i++)
        {
            string n = list[i].Key;
            if (string.IsNullOrEmpty(n) || !seen.Add(n)) throw new ArgumentException($"bad or repeated entry name \"{n}\"");
            names[i] = Encoding.UTF8.GetBytes(n);
            if (names[i].Length > MaxNameBytes) throw new ArgumentException($"entry name too long: {n}");
            indexSize += 2 + names[i].Length + 8;
        }
        long total = indexSize + list.Sum(kv => (long)kv.Value.Length);
        if (total > uint.MaxValue || list.Count > MaxEntries) throw new ArgumentException("package too large");

        var buf = new byte[total];
        Span<byte> s = buf;
        BinaryPrimitives.WriteUInt32LittleEndian(s, Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(s[4..], Version);
        BinaryPrimitives.WriteUInt16LittleEndian(s[6..], 0);
        BinaryPrimitives.WriteUInt32LittleEndian(s[8..], (uint)list.Count);
        int pos = HeaderSize;
        long dataPos = indexSize;
        for (int i = 0; i < list.Count; i++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(s[pos..], (ushort)names[i].Length);
            pos += 2;
            names[i].CopyTo(s[pos..]);
            pos += names[i].Length;
            BinaryPrimitives.WriteUInt32LittleEndian(s[pos..], (uint)dataPos);
            BinaryPrimitives.WriteUInt32LittleEndian(s[(pos + 4)..], (uint)list[i].Value.Length);
            pos += 8;
            list[i].Value.CopyTo(buf, dataPos);
            dataPos += list[i].Value.Length;
        }
        return buf;
    }
}
