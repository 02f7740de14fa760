using Orvenne.Patterns;

namespace Orvenne;

// The portraits a map's loaded scripts can show, read while the map loads and kept for the three portrait slots,
// which borrow them: a page showing one reads no file in a frame of play. Each picture is kept as the language and
// game it was read for; a slot asking in another language or game reads its own copy, as it always did. The cache
// holds at most PortraitCacheMax pictures (every bust-up number once): past that, the one shown longest ago and lent
// to no slot is freed. A kept picture holds its file's bytes (12-37 KB); it takes device memory only while it is
// drawn, like every sheet (the engine gives back what is not drawn).
public partial class gameSystem
{
    public const int PortraitCacheMax = BUP_NUM_MAX + 1;

    /// <summary>The file names of the bust-up pictures, by picture number (made once, not at each showing).</summary>
    private static readonly string[] BupFileNames = MakeBupFileNames();

    private readonly string?[] _portraitFile = new string?[PortraitCacheMax], _portraitLoaded = new string?[PortraitCacheMax];
    private readonly Texture?[] _portraitTex = new Texture?[PortraitCacheMax];
    private readonly bool[] _portraitJapanese = new bool[PortraitCacheMax], _portraitSecond = new bool[PortraitCacheMax];
    private readonly long[] _portraitUsed = new long[PortraitCacheMax];
    private readonly bool[] _portraitWanted = new bool[BUP_NUM_MAX + 1];
    private long _portraitClock;

    private static string[] MakeBupFileNames()
    {
        var names = new string[BUP_NUM_MAX];
        for (int k = 0; k < names.Length; k++) names[k] = "set1_" + k.ToString("000");
        return names;
    }

    /// <summary>Whether the cache holds picture <paramref name="file"/> as read for the running language and game.</summary>
    public bool PortraitCached(GameLib app, string file) => PortraitFind(file, japan, !app.orven1_flg && !app.orven1_flg2) >= 0;

    private int PortraitFind(string file, bool japanese, bool second)
    {
        for (int i = 0; i < PortraitCacheMax; i++)
            if (_portraitTex[i] is { IsDisposed: false } && _portraitJapanese[i] == japanese && _portraitSecond[i] == second &&
                string.Equals(_portraitFile[i], file, StringComparison.Ordinal))
                return i;
        return -1;
    }

    /// <summary>
    /// Lends the cached copy of picture <paramref name="file"/> to texture slot <paramref name="slot"/> (the slot's
    /// own picture freed first); returns the name of the file it was read from, or null when the cache does not
    /// hold it (the caller reads it).
    /// </summary>
    private string? PortraitLend(GameLib app, int slot, string file)
    {
        int i = PortraitFind(file, japan, !app.orven1_flg && !app.orven1_flg2);
        if (i < 0) return null;
        deleteTexture2(slot);
        deleteMaterialSetTexNo(slot);
        tex_slot_fill(slot, _portraitTex[i]!);
        tex_lent[slot] = true;
        _portraitUsed[i] = ++_portraitClock;
        return _portraitLoaded[i];
    }

    /// <summary>
    /// Reads, while a map loads, every portrait the loaded scripts can show that the cache does not hold yet: the
    /// bust-up numbers of their "%h" and "%l" commands, and of the speakers their "%N" commands name and the
    /// speaker table defines.
    /// </summary>
    public void ScriptPortraitWarmUp(GameLib app)
    {
        if (draw_device == null) return;
        Array.Clear(_portraitWanted);
        byte[] d = ScrBytes(app);
        int end = Math.Min(app.Script.all_scr_size, d.Length);
        for (int i = 0; i + 4 < end; i++)
        {
            if (d[i] != '%') continue;
            byte c = d[i + 1];
            if ((c == 'h' || c == 'l') && IsDigit(d[i + 3]) && IsDigit(d[i + 4]))
                PortraitWant((d[i + 3] - '0') * 10 + (d[i + 4] - '0'));
            else if (c == 'N' && IsDigit(d[i + 2]) && IsDigit(d[i + 3]) && IsDigit(d[i + 4]))
            {
                int a = bup_name_entry((d[i + 2] - '0') * 100 + (d[i + 3] - '0') * 10 + (d[i + 4] - '0'));
                if (a >= 0) PortraitWant(def_face_chr[a]);
            }
        }
        for (int k = 0; k < BUP_NAME_MAX; k++)
            if (def_face_name[k] != -1) PortraitWant(def_face_chr[k]);
        for (int num = 1; num <= BUP_NUM_MAX; num++)
            if (_portraitWanted[num]) PortraitKeep(app, BupFileNames[num - 1]);
        static bool IsDigit(byte b) => b is >= (byte)'0' and <= (byte)'9';
    }

    private void PortraitWant(int num)
    {
        if (num is >= 1 and <= BUP_NUM_MAX) _portraitWanted[num] = true;
    }

    // Reads picture file into the cache, as a slot would (the language's and game's variant found first).
    private void PortraitKeep(GameLib app, string file)
    {
        bool japanese = japan, second = !app.orven1_flg && !app.orven1_flg2;
        if (PortraitFind(file, japanese, second) >= 0) return;
        foreach (string name in image_name_candidates(app, file))
        {
            Texture? t;
            try { t = texture_from_bundle(name) ?? draw_device?.TryLoadTexture(name); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { t = null; }
            if (t == null) continue;
            int i = PortraitFreeEntry();
            if (i < 0)
            {
                draw_device?.FreeTexture(t);
                return;
            }
            (_portraitFile[i], _portraitLoaded[i], _portraitTex[i]) = (file, name, t);
            (_portraitJapanese[i], _portraitSecond[i], _portraitUsed[i]) = (japanese, second, ++_portraitClock);
            // The sheet tables a slot reads with the picture are looked up now too.
            SheetPacks.Moved(name, SystemPatterns.bup00_ptn, t.Width, t.Height, 6);
            SheetPacks.Cells(name, t.Width, t.Height);
            return;
        }
    }

    // An empty entry, or the one used longest ago that no slot borrows (freed); -1 when every entry is lent.
    private int PortraitFreeEntry()
    {
        int best = -1;
        for (int i = 0; i < PortraitCacheMax; i++)
        {
            if (_portraitTex[i] is not { } t) return i;
            if (t.IsDisposed) { _portraitTex[i] = null; return i; }
            if (PortraitIsLent(t)) continue;
            if (best < 0 || _portraitUsed[i] < _portraitUsed[best]) best = i;
        }
        if (best >= 0)
        {
            draw_device?.FreeTexture(_portraitTex[best]!);
            _portraitTex[best] = null;
        }
        return best;
    }

    private bool PortraitIsLent(Texture t)
    {
        for (int s = 0; s < TEX_SLOT_MAX; s++)
            if (tex_lent[s] && ReferenceEquals(tex_tbl[s], t)) return true;
        return false;
    }
}
