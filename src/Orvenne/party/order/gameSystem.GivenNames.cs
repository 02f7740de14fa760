using System.Globalization;
using System.Text;
using Orvenne.Engine.Storage;

namespace Orvenne;

// Names the player gave the party members. A given name stands in the name table (ply_name_tbl, which
// messages, menus and battles read) over the game's own name, and is laid over it again each time the
// tables reset the names (game switch, language, the story's name change of member 4). Every slot save
// writes the six names beside the slot in a small record of its own ("savedata<N>_names", see
// docs/formats.md); a load reads it back, and a missing or damaged one gives the game's names.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The names the player gave members 0-5; null keeps the game's own name.</summary>
        public readonly string?[] ply_name_given = new string?[PARTY_NAME_COUNT];
    }

    public const int PARTY_NAME_COUNT = 6;

    /// <summary>At most this many text elements in a name.</summary>
    public const int NAME_ELEMENTS_MAX = 5;

    /// <summary>At most this many UTF-8 bytes per name in the names record.</summary>
    public const int NAME_BYTES_MAX = 60;

    private static readonly byte[] NamesMagic = "ONMR"u8.ToArray();
    private const byte NamesVersion = 1;

    /// <summary>The file of the names beside record <paramref name="record"/>.</summary>
    public static string NamesRecordFileName(int record) => RecordFileName(record) + "_names";

    /// <summary>
    /// Gives member charaID (0-5) a name: the first five text elements of it, kept in the name table until a new
    /// game, a load or another name. A blank name, one holding a character a name cannot show
    /// (<see cref="NameHiddenCharacter"/>), or one for a number outside the party's six, changes nothing.
    /// </summary>
    public void SetCharaName(GameLib app, int charaID, string name)
    {
        if ((uint)charaID >= PARTY_NAME_COUNT || string.IsNullOrWhiteSpace(name)) return;
        if (NameHiddenCharacter(name) is { } hidden)
        {
            EngineLog.Info($"a name holding U+{hidden:X4} (a character a name cannot show) was refused; member {charaID} keeps its name");
            return;
        }
        string cut = CutName(name);
        // The game's own name given back is no given name: it follows the language again.
        bool own = (uint)charaID < (uint)GDATA.GDAT.chr_name_tbl.Length && GDATA.GDAT.chr_name_tbl[charaID] == cut;
        app.ply_name_given[charaID] = own ? null : cut;
        app.ply_name_tbl[charaID] = cut;
    }

    /// <summary>
    /// The first character of a name that the name cannot show, or null: a control or format character (the
    /// direction marks and overrides such as U+202E, U+FEFF, the soft hyphen U+00AD, U+200B), a code point no
    /// character is given to (U+FFFF), half of a surrogate pair, a private-use character, a line or paragraph
    /// separator, and a joiner U+200D that joins no two pictures (an emoji sequence keeps its joiners).
    /// </summary>
    public static int? NameHiddenCharacter(string name)
    {
        int at = NameHiddenAt(name, out _);
        return at < 0 ? null : char.IsSurrogate(name[at]) && Rune.TryGetRuneAt(name, at, out Rune r) ? r.Value : name[at];
    }

    /// <summary>The name as the entry takes it: every character a name cannot show taken out.</summary>
    public static string WithoutHiddenCharacters(string name)
    {
        for (int at = NameHiddenAt(name, out int length); at >= 0; at = NameHiddenAt(name, out length)) name = name.Remove(at, length);
        return name;
    }

    // Where the first character a name cannot show lies in it (-1: none), and its length in UTF-16 units.
    private static int NameHiddenAt(string name, out int length)
    {
        length = 1;
        for (int i = 0; i < name.Length;)
        {
            if (!Rune.TryGetRuneAt(name, i, out Rune r)) return i;
            int next = i + r.Utf16SequenceLength;
            length = r.Utf16SequenceLength;
            if (r.Value == 0x200D)
            {
                if (!PictureBefore(name, i) || !Rune.TryGetRuneAt(name, next, out Rune after) || Rune.GetUnicodeCategory(after) != UnicodeCategory.OtherSymbol)
                    return i;
            }
            else if (Rune.GetUnicodeCategory(r) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned
                     or UnicodeCategory.PrivateUse or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator) return i;
            i = next;
        }
        length = 0;
        return -1;
    }

    // Whether the character before index at is a picture of an emoji sequence: a symbol, its emoji form
    // (U+FE0F) or a skin tone modifier.
    private static bool PictureBefore(string name, int at)
    {
        if (at == 0) return false;
        int from = at >= 2 && char.IsSurrogatePair(name[at - 2], name[at - 1]) ? at - 2 : at - 1;
        if (!Rune.TryGetRuneAt(name, from, out Rune r)) return false;
        return r.Value == 0xFE0F || r.Value is >= 0x1F3FB and <= 0x1F3FF || Rune.GetUnicodeCategory(r) == UnicodeCategory.OtherSymbol;
    }
    public static string CutName(string name)
    {
        var si = new StringInfo(name);
        int n = Math.Min(si.LengthInTextElements, NAME_ELEMENTS_MAX);
        string cut = si.SubstringByTextElements(0, n);
        while (n > 0 && Encoding.UTF8.GetByteCount(cut) > NAME_BYTES_MAX) cut = si.SubstringByTextElements(0, --n);
        return cut;
    }

    /// <summary>Lays the given names over the name table.</summary>
    public static void ApplyGivenNames(GameLib app)
    {
        for (int i = 0; i < PARTY_NAME_COUNT; i++)
            if (app.ply_name_given[i] is { } n) app.ply_name_tbl[i] = n;
    }

    /// <summary>Forgets every given name (a new game, a change of game); the table keeps what it holds until it resets.</summary>
    public static void ClearGivenNames(GameLib app) => Array.Clear(app.ply_name_given);

    /// <summary>The names record's bytes for the given names.</summary>
    public static byte[] PackNames(GameLib app)
    {
        var b = new List<byte>(64);
        b.AddRange(NamesMagic);
        b.Add(NamesVersion);
        b.Add(PARTY_NAME_COUNT);
        for (int i = 0; i < PARTY_NAME_COUNT; i++)
        {
            byte[] s = app.ply_name_given[i] is { } n ? Encoding.UTF8.GetBytes(CutName(n)) : [];
            b.Add((byte)s.Length);
            b.AddRange(s);
        }
        uint h = Fnv1a(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b));
        for (int k = 0; k < 4; k++) b.Add((byte)(h >> (8 * k)));
        return b.ToArray();
    }

    /// <summary>The six names of a names record (null entries keep the game's name); null with the reason when it is damaged.</summary>
    public static string?[]? UnpackNames(ReadOnlySpan<byte> data, out string why)
    {
        why = "";
        int head = NamesMagic.Length + 2;
        if (data.Length < head + PARTY_NAME_COUNT + 4 || !data[..NamesMagic.Length].SequenceEqual(NamesMagic))
        {
            why = "not a names record";
            return null;
        }
        if (data[4] != NamesVersion || data[5] != PARTY_NAME_COUNT)
        {
            why = $"version {data[4]} with {data[5]} names";
            return null;
        }
        int end = data.Length - 4;
        uint stored = (uint)(data[end] | data[end + 1] << 8 | data[end + 2] << 16 | data[end + 3] << 24);
        if (Fnv1a(data[..end]) != stored)
        {
            why = "checksum does not match";
            return null;
        }
        var strict = new UTF8Encoding(false, true);
        var names = new string?[PARTY_NAME_COUNT];
        int p = head;
        for (int i = 0; i < PARTY_NAME_COUNT; i++)
        {
            int len = p < end ? data[p++] : -1;
            if (len < 0 || len > NAME_BYTES_MAX || p + len > end)
            {
                why = $"name {i} runs past the record";
                return null;
            }
            if (len == 0) continue;
            string s;
            try
            {
                s = strict.GetString(data.Slice(p, len));
            }
            catch (DecoderFallbackException)
            {
                why = $"name {i} is not text";
                return null;
            }
            p += len;
            if (string.IsNullOrWhiteSpace(s) || CutName(s) != s || s.Any(char.IsControl))
            {
                why = $"name {i} is not a name";
                return null;
            }
            names[i] = s;
        }
        if (p != end)
        {
            why = "bytes after the names";
            return null;
        }
        return names;
    }

    private static uint Fnv1a(ReadOnlySpan<byte> data)
    {
        uint h = 2166136261;
        foreach (byte x in data) h = (h ^ x) * 16777619;
        return h;
    }

    /// <summary>Writes the names beside slot record <paramref name="record"/>; false (one log line) when it could not be written.</summary>
    public static bool WriteNamesRecord(GameLib app, int record)
    {
        byte[] bytes = PackNames(app);
        return WriteNamedRecord(NamesRecordFileName(record), bytes, bytes.Length, false) == bytes.Length;
    }

    /// <summary>
    /// Takes the given names from the record beside slot record <paramref name="record"/>; a missing or damaged one
    /// gives none (the game's names) with one log line. The names are laid over the table by the table's reset.
    /// </summary>
    public static void ReadNamesRecord(GameLib app, int record)
    {
        ClearGivenNames(app);
        if (GivenNamesOf(record) is { } names) names.CopyTo(app.ply_name_given, 0);
    }

    /// <summary>The six given names beside slot record <paramref name="record"/> (null entries: the game's own); null when there are none.</summary>
    public static string?[]? GivenNamesOf(int record, bool quiet = false)
    {
        string file = NamesRecordFileName(record);
        ReadResult r = CHK_GSYS.Storage.Read(file, limit: NamesRecordMax);
        if (r.Status == ReadStatus.Missing)
        {
            if (!quiet) EngineLog.Info($"{file}: no names record, the party keeps the game's names");
            return null;
        }
        string why = r.Error ?? r.Status.ToString();
        string?[]? names = r.Status == ReadStatus.Ok ? UnpackNames(r.Data, out why) : null;
        if (names != null) return names;
        // Its true size: the read stops past the longest record, and a pipe or a device reads as empty.
        if (r.Status == ReadStatus.Ok && r.Data.Length == 0) why = "empty, or not a plain file (a pipe or a device reads as one)";
        else if (r.Status == ReadStatus.Ok && r.Data.Length > NamesRecordMax) why = $"{StoredFileLength(file)} bytes, more than a names record holds ({NamesRecordMax})";
        // The summaries, the load screens and the load read it each: the same damage is said once.
        string told = $"{why} {StoredFileLength(file)} {FileStamp(file)}";
        lock (NamesToldFor)
        {
            if (NamesToldFor.TryGetValue(CHK_GSYS.Storage.PathOf(file), out string? before) && before == told) return null;
            NamesToldFor[CHK_GSYS.Storage.PathOf(file)] = told;
        }
        EngineLog.Warn($"{file}: names record unreadable or damaged ({why}), the party keeps the game's names");
        return null;
    }

    /// <summary>The longest names record: its header, six names of the most bytes, and the hash.</summary>
    public const int NamesRecordMax = 6 + PARTY_NAME_COUNT * (1 + NAME_BYTES_MAX) + 4;

    // The damage last told of each names file (by its path), with the file's length and time.
    private static readonly Dictionary<string, string> NamesToldFor = new(StringComparer.Ordinal);

    private static long FileStamp(string file)
    {
        try
        {
            return File.GetLastWriteTimeUtc(CHK_GSYS.Storage.PathOf(file)).Ticks;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return 0;
        }
    }
}
