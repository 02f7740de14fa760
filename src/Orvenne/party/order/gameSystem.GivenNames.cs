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
    /// game, a load or another name. A blank name, or one for a number outside the party's six, changes nothing.
    /// </summary>
    public void SetCharaName(GameLib app, int charaID, string name)
    {
        if ((uint)charaID >= PARTY_NAME_COUNT || string.IsNullOrWhiteSpace(name)) return;
        string cut = CutName(name);
        // The game's own name given back is no given name: it follows the language again.
        bool own = (uint)charaID < (uint)GDATA.GDAT.chr_name_tbl.Length && GDATA.GDAT.chr_name_tbl[charaID] == cut;
        app.ply_name_given[charaID] = own ? null : cut;
        app.ply_name_tbl[charaID] = cut;
    }

    /// <summary>The first <see cref="NAME_ELEMENTS_MAX"/> text elements of a name, and no more UTF-8 bytes than a record keeps.</summary>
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
        ReadResult r = CHK_GSYS.Storage.Read(file, limit: 1024);
        if (r.Status == ReadStatus.Missing)
        {
            if (!quiet) EngineLog.Info($"{file}: no names record, the party keeps the game's names");
            return null;
        }
        string why = r.Error ?? r.Status.ToString();
        string?[]? names = r.Status == ReadStatus.Ok ? UnpackNames(r.Data, out why) : null;
        if (names == null) EngineLog.Warn($"{file}: names record unreadable or damaged ({why}), the party keeps the game's names");
        return names;
    }
}
