using Orvenne.Patterns;
using Orvenne.App;

namespace Orvenne.JkGUI;

public static partial class Parts
{
    /// <summary>
    /// The screens' cache of sheet textures: a sheet is loaded once by name and kept with its pattern table (four
    /// values per pattern: x, y, width, height from the top-left corner); sprites are cut from numbered patterns
    /// on request. The UI system sheet has its own table of 630 patterns.
    /// </summary>
    public sealed class UiPattern
    {
        public enum PTN { PATTERN0 = 0, PATTERN1 = 1 }

        /// <summary>One loaded sheet and its table (none: the sheet is one pattern, the whole texture).</summary>
        public sealed class TextureCut(Texture texture, short[]? table)
        {
            public Texture? m_Texture = texture;
            public readonly short[]? m_PtnTbl = table;

            // The sprite lists cut so far, by the pattern list asked for: a list is cut once while the sheet stays
            // loaded (the party panels ask again whenever they show another party).
            internal readonly Dictionary<int[], UiSprite[]> Lists = new(ReferenceEqualityComparer.Instance);
        }

        /// <summary>The loaded sheets by the file they came from (a second game's sheet under its "og2_" name).</summary>
        public static readonly Dictionary<string, TextureCut> mTexDict = new(StringComparer.Ordinal);

        // The file each sheet name was last asked for: the screens ask by the sheet's name and get the variant of
        // the game they last asked for, while sprites cut from the other game's copy stay good.
        private static readonly Dictionary<string, string> _inUse = new(StringComparer.Ordinal);

        private static string FileOf(string name) => _inUse.TryGetValue(name, out var f) ? f : name;
        public static readonly short[] sys00_ptn = UiSheetLayout.sys00_ptn;
        public static Texture? m_Texture;
        public static readonly Vector2 spritePivot = new(0.5f);
        public static UiSprite?[]? m_NumSprite { get; set; }

        /// <summary>Where a sheet file is read from: a data package that holds it, else the built-in resources.</summary>
        public static Func<string, Texture?> Loader { get; set; } = DefaultLoader;

        private static Texture? DefaultLoader(string file) =>
            Glb.Wk.game_system is { } core ? core.texture_from_bundle(file) ?? core.draw_device?.TryLoadTexture(file) : null;

        /// <summary>Gives a released sheet's texture back to the device (the loader's textures belong to this cache).</summary>
        public static Action<Texture> Freer { get; set; } = DefaultFreer;

        private static void DefaultFreer(Texture t) => Glb.Wk.game_system?.draw_device?.FreeTexture(t);

        // A released sheet's texture is destroyed unless another name still holds the same texture.
        private static void Free(TextureCut cut)
        {
            if (cut.m_Texture is not { } t) return;
            cut.m_Texture = null;
            foreach (var other in mTexDict.Values)
                if (ReferenceEquals(other.m_Texture, t)) return;
            Freer(t);
        }

        /// <summary>
        /// Loads a sheet once per file (the second game's "og2_" file when asked) and makes that file the one the sheet's
        /// name gives from now on; a missing file adds nothing, and the name then gives no sprites.
        /// </summary>
        public static void LoadTexture(string name, short[]? tbl, bool orven2Chk)
        {
            string file = orven2Chk ? "og2_" + name : name;
            _inUse[name] = file;
            if (mTexDict.ContainsKey(file)) return;
            Texture? t;
            try
            {
                t = Loader(file);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Orvenne.Engine.EngineLog.Warn($"UI sheet '{file}' could not be read: {e.Message}");
                t = null;
            }
            // A packed sheet holds its patterns elsewhere than its table's painted layout names.
            if (t != null) mTexDict[file] = new TextureCut(t, tbl == null ? null : SheetPacks.Moved(file, tbl, t.Width, t.Height));
        }

        /// <summary>Where a band of a sheet's rows is read from (file, first row, row count).</summary>
        public static Func<string, int, int, Texture?> RowsLoader { get; set; } = DefaultRowsLoader;

        private static Texture? DefaultRowsLoader(string file, int firstRow, int rowCount) =>
            Glb.Wk.game_system is { } core
                ? core.texture_from_bundle(file, firstRow, rowCount) ?? core.draw_device?.TryLoadTexture(file, firstRow, rowCount)
                : null;

        /// <summary>
        /// Loads rows <paramref name="firstRow"/> to <paramref name="firstRow"/> + <paramref name="rowCount"/> − 1 of the
        /// sheet <paramref name="sheet"/> (the second game's "og2_" file when asked) as a sheet of its own, named
        /// <paramref name="name"/>: a screen that draws only the patterns of that band keeps the band alone on the device,
        /// where the whole sheet went up. The patterns of <paramref name="tbl"/> in the band read the pixels they read in
        /// the whole sheet; those outside it are empty.
        /// </summary>
        public static void LoadTextureRows(string name, string sheet, short[] tbl, bool orven2Chk, int firstRow, int rowCount)
        {
            string prefix = orven2Chk ? "og2_" : "";
            string key = prefix + name;
            _inUse[name] = key;
            if (mTexDict.ContainsKey(key)) return;
            Texture? t;
            try
            {
                t = RowsLoader(prefix + sheet, firstRow, rowCount);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Orvenne.Engine.EngineLog.Warn($"UI sheet '{prefix + sheet}' could not be read: {e.Message}");
                t = null;
            }
            if (t != null) mTexDict[key] = new TextureCut(t, InBand(tbl, firstRow, rowCount));
        }

        // The table as the band reads it: a pattern in the band moved up by its first row, one that is not emptied. A
        // sprite reads the rows y + 1 to y + h of its pattern (see GetTextureUV): rows y to y + h must be in the band.
        private static short[] InBand(short[] tbl, int firstRow, int rowCount)
        {
            var t = (short[])tbl.Clone();
            for (int i = 0; i + 3 < t.Length; i += 4)
            {
                if (t[i + 1] >= firstRow && t[i + 1] + t[i + 3] < firstRow + rowCount) t[i + 1] -= (short)firstRow;
                else t[i] = t[i + 1] = t[i + 2] = t[i + 3] = 0;
            }
            return t;
        }

        /// <summary>Drops a sheet (both games' copies), gives its textures back and asks the core to unload what is no longer referenced.</summary>
        public static void ReleaseTexture(string name)
        {
            _inUse.Remove(name);
            bool any = false;
            foreach (string file in (string[])[name, "og2_" + name])
            {
                if (!mTexDict.Remove(file, out var cut)) continue;
                Free(cut);
                any = true;
            }
            if (any) ModelSlots.res_unload_req_flg = 1;
        }

        /// <summary>
        /// Drops every sheet and gives their textures back (the screens' driver does it when it ends, so the next
        /// battle or menu loads them afresh instead of beside the old copies).
        /// </summary>
        public static void AllReleaseTexture()
        {
            _inUse.Clear();
            if (mTexDict.Count == 0) return;
            var cuts = mTexDict.Values.ToArray();
            mTexDict.Clear();
            foreach (var cut in cuts) Free(cut);
            ModelSlots.res_unload_req_flg = 1;
        }

        /// <summary>A rectangle in the texture's own coordinates, origin bottom-left: (x, height − y − h − 1, w, h).</summary>
        public static UiRectF GetTextureUV(Texture texture, int x, int y, int w, int h) => GetTextureUV(texture.Height, x, y, w, h);

        public static UiRectF GetTextureUV(int textureHeight, int x, int y, int w, int h) => new(x, textureHeight - y - h - 1, w, h);

        private static int Count(short[] tbl) => tbl.Length / 4;

        private static UiSprite Cut(Texture tex, short[] tbl, int n, string name)
        {
            var uv = GetTextureUV(tex, tbl[n * 4], tbl[n * 4 + 1], tbl[n * 4 + 2], tbl[n * 4 + 3]);
            return UiSprite.FromBottomLeft(tex, uv.X, uv.Y, uv.Width, uv.Height, name);
        }

        /// <summary>Whether the file the sheet's name gives (its game's, as last loaded) is loaded.</summary>
        public static bool IsLoaded(string name) => mTexDict.ContainsKey(FileOf(name));

        /// <summary>Pattern <paramref name="ptnNum"/> of a loaded sheet (the whole texture for a sheet without a table); none when not loaded or past the table.</summary>
        public static UiSprite? GetSprite(string name, int ptnNum)
        {
            if (!mTexDict.TryGetValue(FileOf(name), out var cut) || cut.m_Texture is not { } tex) return null;
            if (cut.m_PtnTbl is not { } tbl) return UiSprite.Whole(tex, name + "_0");
            if (ptnNum < 0 || ptnNum >= Count(tbl)) return null;
            return Cut(tex, tbl, ptnNum, name + "_" + ptnNum);
        }

        /// <summary>A sprite for each entry that names a pattern of the sheet (others are skipped), in order.</summary>
        public static UiSprite[]? GetSprites(string name, int[] ary)
        {
            if (!mTexDict.TryGetValue(FileOf(name), out var cut) || cut.m_Texture is not { } tex) return null;
            if (cut.m_PtnTbl is not { } tbl) return [UiSprite.Whole(tex, name + "_0")];
            if (cut.Lists.TryGetValue(ary, out var made)) return made;
            var list = new List<UiSprite>();
            foreach (int n in ary)
                if (n >= 0 && n < Count(tbl)) list.Add(Cut(tex, tbl, n, name + "_" + n));
            return cut.Lists[ary] = list.ToArray();
        }

        private static Texture? SystemSheet => m_Texture ??= ResourceCache.GetSystemTexture((int)Config.ESystemTexture.Sys00);

        /// <summary>Pattern <paramref name="ptnNum"/> of the UI system sheet; none past its 630 patterns or without the sheet.</summary>
        public static UiSprite? GetSprite(int ptnNum)
        {
            if (SystemSheet is not { } tex || ptnNum < 0 || ptnNum >= Count(sys00_ptn)) return null;
            return Cut(tex, sys00_ptn, ptnNum, "sys00_ptn_" + ptnNum);
        }

        public static UiSprite[] GetSprites(int[] ary)
        {
            if (SystemSheet is not { } tex) return [];
            var list = new List<UiSprite>();
            foreach (int n in ary)
                if (n >= 0 && n < Count(sys00_ptn)) list.Add(Cut(tex, sys00_ptn, n, "sys00_ptn_" + n));
            return list.ToArray();
        }

        /// <summary>Patterns first .. first + count − 1 of the UI system sheet, in order (a digit set, the condition icons...).</summary>
        public static UiSprite?[] GetRun(int first, int count)
        {
            var a = new UiSprite?[count];
            for (int i = 0; i < count; i++) a[i] = GetSprite(first + i);
            return a;
        }
    }
}
