using System.Text;
using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;

namespace Orvenne.GTEXT2;

/// <summary>
/// Text bank 2's English item, skill, enemy-skill and monster tables are made from text bank 1, the one
/// names master, so that the two banks never name a thing apart: names are bank 1's English names
/// (its Japanese names where a block holds Japanese), description and flavour lines are bank 1's lines
/// in this bank's shorter forms, skill summaries follow the skill rows. The map tool writes the result
/// into the fragments <c>TEXT2_&lt;lang&gt;.names.txt</c>; the content test compares the fragments with this.
/// </summary>
public static class Bank2Copies
{
    public const string JapaneseFile = "TEXT2_ja.names.txt", EnglishFile = "TEXT2_en.names.txt";

    // Items the Japanese filling names in Japanese, and the three it names with other English words.
    private static readonly HashSet<int> JapaneseNamedItems = [3, 7, .. Enumerable.Range(42, 20), 154, 226, 227, 253, 254, 255, 269, 302, 303, 333, 334, 335, 336, 338];
    private static readonly Dictionary<int, string> OtherItemNames = new()
    {
        [158] = "Dragoon Spear", [247] = "Spirit Earring", [248] = "Great Spirit Earring",
    };

    // Monsters the Japanese filling names in Japanese (besides the Japanese blocks) or otherwise.
    private static readonly HashSet<int> JapaneseNamedMonsters = [.. Enumerable.Range(0, 18).Where(m => m != 13), 248, .. Enumerable.Range(377, 6)];
    private static readonly Dictionary<int, string> OtherMonsterNames = new()
    {
        [100] = "Mercenary Chief", [137] = "Terra Taurus", [149] = "Shade Cat", [184] = "Aerial Sprite",
    };

    /// <summary>Monsters 285-289: the five grades of the guardian, named as the table names them, not as bank 1 does.</summary>
    public static readonly string[] GuardianNames = ["α Guardian I", "α Guardian II", "α Guardian III", "α Guardian IV", "α Guardian V"];

    /// <summary>The monsters whose names are Japanese in both fillings.</summary>
    public static bool IsJapaneseMonsterBlock(int m) => m is >= 353 and <= 376;

    // Kind lines of the weapons by kind (items 63-72, 73-82, ... 170-179), and the kinds whose last item is legendary.
    private static readonly string[] WeaponKinds =
    [
        "One-handed sword", "One-handed sword", "One-handed axe", "Two-handed sword", "Dagger", "Mace or staff",
        "Mace or staff", "Gloves", "Gloves", "Spear", "Katana", "Firearm",
    ];
    private static readonly int[] LegendaryWeapons = [82, 91, 100, 109, 129, 149];
    private static readonly string[] RingElements = ["Fire", "Water", "Wind", "Earth", "Light", "Dark"];

    /// <summary>Both fragments: (file, entries) for the Japanese and the English filling.</summary>
    public static IEnumerable<(string File, SortedDictionary<int, string> Entries)> Fragments(TextEntries bank1Ja, TextEntries bank1En)
    {
        var ja = ISTR.Build(bank1Ja);
        var en = ISTR.Build(bank1En);
        string[] jaMonsters = MSTR.Build(bank1Ja).MonsterNames, enMonsters = MSTR.Build(bank1En).MonsterNames;
        yield return (JapaneseFile, Make(true, ja, en, jaMonsters, enMonsters));
        yield return (EnglishFile, Make(false, ja, en, jaMonsters, enMonsters));
    }

    private static SortedDictionary<int, string> Make(bool jaFilling, ISTR.Tables ja, ISTR.Tables en, string[] jaMonsters, string[] enMonsters)
    {
        var e = new SortedDictionary<int, string>();
        for (int i = 0; i < GDAT.ITEM_NUM; i++)
        {
            int k = GDAT.EnglishItemNameEntry(i);
            if (k >= 0) e[k] = ItemName(jaFilling, i, ja, en);
            int[] d = GDAT.EnglishItemDescriptionEntries(i);
            string[] lines = ItemDescription(jaFilling, i, ja, en, d.Length);
            for (int l = 0; l < d.Length; l++) e[d[l]] = lines[l];
            int[] f = GDAT.EnglishItemFlavorEntries(i);
            string[] flavor = ItemFlavor(jaFilling, i, ja, f.Length);
            for (int l = 0; l < f.Length; l++) e[f[l]] = flavor[l];
        }
        for (int s = 0; s < GDAT.SKILL_PARTY_NUM; s++)
        {
            int k = GDAT.EnglishSkillSummaryEntry(s);
            if (k >= 0) e[k] = GDAT.SkillSummary(s);
            int[] f = GDAT.EnglishSkillFlavorEntries(s);
            string[] flavor = SkillFlavor(jaFilling, s, ja, f.Length);
            for (int l = 0; l < f.Length; l++) e[f[l]] = flavor[l];
        }
        for (int n = 0; n < GDAT.SKILL_NUM - GDAT.SKILL_ENEMY_TOP; n++)
        {
            int k = GDAT.EnglishEnemySkillNameEntry(n);
            if (k >= 0) e[k] = jaFilling && n == 14 ? "Frenzy" : en.EnemySkillNames[n];
        }
        for (int m = 0; m < GDAT.MONSTER_NUM; m++)
        {
            int k = GDAT.EnglishMonsterNameEntry(m);
            if (k >= 0) e[k] = MonsterName(jaFilling, m, jaMonsters, enMonsters);
        }
        return e;
    }

    private static string ItemName(bool jaFilling, int i, ISTR.Tables ja, ISTR.Tables en)
    {
        if (jaFilling && JapaneseNamedItems.Contains(i)) return ja.ItemNames[i];
        if (jaFilling && OtherItemNames.TryGetValue(i, out string? other)) return other;
        return i == 337 ? en.ItemNames[i].ToUpperInvariant() : en.ItemNames[i];
    }

    private static string MonsterName(bool jaFilling, int m, string[] ja, string[] en)
    {
        if (GDAT.IsVacantMonster(m) || (jaFilling && m == 291)) return "";
        if (IsJapaneseMonsterBlock(m) || (jaFilling && JapaneseNamedMonsters.Contains(m))) return ja[m];
        if (jaFilling && OtherMonsterNames.TryGetValue(m, out string? other)) return other;
        if (m is >= 285 and <= 289) return GuardianNames[m - 285];
        return en[m];
    }

    // ---- item description lines: one short English line, Japanese sentences where the table keeps them

    private static readonly HashSet<int> JapaneseDescriptions = [3, 7, .. Enumerable.Range(42, 20), 333, 334, 335, 338];
    private static readonly HashSet<int> JapaneseInJapaneseFilling = [226, 227, 253, 254, 255, 302, 303, 336, 337];

    private static string[] ItemDescription(bool jaFilling, int i, ISTR.Tables ja, ISTR.Tables en, int lines)
    {
        if (lines == 0) return [];
        if (i == 334)
        {
            string[] d = ja.ItemFlavors[i];
            return [d[0], Joined(d[1..])];
        }
        // Three lines that both fillings hold in Japanese, worded apart: the English filling's come from
        // the description, the Japanese filling's from the flavour lines.
        if (i == 338 && jaFilling) return ["針の止まった古い懐中時計。"];
        if (i is 3 or 51 or 338) return [Sentence(jaFilling ? Joined(ja.ItemFlavors[i]) : Joined(ja.ItemDescriptions[i]), 56)];
        if (JapaneseDescriptions.Contains(i)) return [Sentence(Joined(ja.ItemFlavors[i]), 56)];
        if (jaFilling && JapaneseInJapaneseFilling.Contains(i))
            return [i is 336 or 337 ? ja.ItemNames[i] : Sentence(Joined(ja.ItemFlavors[i]), 56)];
        string flavor = Joined(en.ItemFlavors[i], " ");
        string line = i switch
        {
            < 16 or (>= 24 and <= 35) => EffectSummary(i, flavor),
            (>= 36 and <= 41) or 62 => flavor.TrimEnd('.'),
            >= GDAT.ITEM_WEP_TOP and < GDAT.ITEM_AMR_TOP => WeaponLine(i),
            >= GDAT.ITEM_AMR_TOP and <= 225 => ArmourLine(en.ItemNames[i]),
            226 or 227 or 253 or 254 or 255 or 302 or 303 => Sentence(flavor, 56),
            >= GDAT.ITEM_ACE_TOP and < GDAT.ITEM_EVE_TOP => AccessoryLine(i, jaFilling),
            336 => "Premium currency",
            337 => "Gold",
            _ => Phrase(Joined(en.ItemDescriptions[i], " ")),
        };
        return [line];
    }

    private static string EffectSummary(int i, string flavor)
    {
        string t = flavor.TrimEnd('.').Replace(" in battle", "");
        string code = "";
        foreach (var (phrase, c) in new[] { (" to one ally", "1A"), (" one ally's", "1A"), (" one ally", "1A"), (" a fallen ally", "1A"), (" to all allies", "AA") })
        {
            if (!t.Contains(phrase)) continue;
            t = t.Replace(phrase, "");
            code = c;
            break;
        }
        t = t.Replace("Cures of ", "Cures ").Replace("  ", " ").Trim();
        if (i is 12 or 13 or 28 or 29 || code == "") return Clip(t, 56);
        return Clip(code + (i is >= 24 and <= 27 ? ": " : " - ") + t, 56);
    }

    private static string WeaponLine(int i)
    {
        int kind = i < 73 ? 0 : i < 83 ? 1 : i < 92 ? 2 : i < 101 ? 3 : i < 110 ? 4 : i < 120 ? 5 : i < 130 ? 6 : i < 140 ? 7 : i < 150 ? 8 : i < 160 ? 9 : i < 170 ? 10 : 11;
        string line = WeaponKinds[kind];
        return LegendaryWeapons.Contains(i) ? "Legendary " + char.ToLowerInvariant(line[0]) + line[1..] : line;
    }

    private static string ArmourLine(string name) =>
        name.Contains("Robe") || name.Contains("Raiment") || name.Contains("Vestment") || name.Contains("Cloak") ? "Dress (women only)"
        : name.Contains("Armor") || name.Contains("Mail") || name.Contains("Plate") || name.Contains("Cuirass") ? "Heavy armour (men only)"
        : "Clothes";

    private static string AccessoryLine(int i, bool jaFilling) => i switch
    {
        228 => "[Void] Plain ring",
        <= 246 => $"[{RingElements[(i - 229) % 6]}] Ring, upgrades up to Lv {10 * ((i - 229) / 6 + 1)}",
        247 => jaFilling ? "[All] Earring up to Lv 20, does not grow" : "[All] Earrings up to Lv 20, does not grow",
        248 => jaFilling ? "[All] Earring up to Lv 40, does not grow" : "[All] Earrings up to Lv 40, does not grow",
        249 => "[Void] Crown Lv 10 (men), does not grow",
        250 => "[Void] Tiara Lv 10 (women), does not grow",
        251 => "[Void] Crown Lv 30 (men), does not grow",
        _ => "[Void] Tiara Lv 30 (women), does not grow",
    };

    // ---- flavour lines: Japanese in both fillings, bank 1's Japanese lines set to this table's line counts

    private static string[] ItemFlavor(bool jaFilling, int i, ISTR.Tables ja, int lines)
    {
        if (lines == 0) return [];
        if (i is >= GDAT.ITEM_WEP_TOP and <= 225 || i is >= 257 and <= 332) return [.. Enumerable.Repeat(NoEffect, lines)];
        string[] src = i == 10 ? ja.ItemFlavors[i][..1] : ja.ItemFlavors[i];
        if (i == 228) return ["エナジエレメントと合わせて使う指輪。"];
        if (i == 41) return ["何かの役に立つのだろうか？"];
        if (i == 338) return [Plain(Joined(ja.ItemDescriptions[i]))];
        if (i is 226 or 227) return [src[0].Trim(), Joined(src[1..]).Trim(), " "];
        string[] t = [.. Fit(src, lines).Select(Plain)];
        if (jaFilling && i is >= 229 and <= 255) t = [.. t.Select(Reworded)];
        // The Japanese filling says "in battle" with another word, and "restores" otherwise on the restoratives.
        if (jaFilling && i < GDAT.ITEM_WEP_TOP) t = [.. t.Select(l => l.Replace("戦闘中、", "バトル中、"))];
        if (jaFilling && i < 10) t = [.. t.Select(l => l.Replace("回復する。", "回復させる。"))];
        return t;
    }

    // A flavour line without brackets, and no longer than its first sentence when it runs past 26 characters.
    private static string Plain(string line)
    {
        string t = line.Replace("⇒", "の").Trim();
        foreach (char c in "『』【】「」（）") t = t.Replace(c.ToString(), "");
        int stop = t.IndexOf('。');
        return t.Length > 26 && stop > 0 ? t[..(stop + 1)] : t;
    }

    /// <summary>The stock line of an item without an effect.</summary>
    public const string NoEffect = "特に無し。";

    // The Japanese filling words the accessories' lines otherwise.
    private static string Reworded(string line) => line
        .Replace("属性のエナジ", "属性エナジ").Replace("外すと使えなくなる", "外すと使用不可になる").Replace("外すと使えない", "外すと使用不可")
        .Replace("このままでは", "今のままでは").Replace("持っていこう", "持ち込もう").Replace("ブレイクスキルは除く", "ブレイクスキルは対象外")
        .Replace("できる。エナジ", "可能。エナジ").Replace("できる。与える", "可能。与える");

    private static string[] SkillFlavor(bool jaFilling, int s, ISTR.Tables ja, int lines)
    {
        if (GDAT.HasPlaceholderSkillFlavor(s)) return [GDAT.SKILL_FLAVOR_NONE];
        string[] d = ja.SkillDescriptions[s];
        if (s is 97 or 100 or 113 or 115) d = d[1..];
        string t = Joined(d);
        if (jaFilling && s == 222) t = t.Replace("倒れた", "戦闘不能の");
        if (lines == 1) return [t];
        int cut = t.IndexOf('、');
        if (cut > 0 && cut + 1 < t.Length) return [t[..(cut + 1)], t[(cut + 1)..]];
        int half = t.Length / 2;
        return [t[..half], t[half..]];
    }

    // ---- helpers

    private static string Joined(string[] lines, string sep = "") => string.Join(sep, lines.Select(l => l.Replace("\n", sep)));

    // Lines set to a count: extra lines joined into the last, a missing line made by cutting the last at its comma.
    private static string[] Fit(string[] src, int lines)
    {
        if (src.Length == lines) return src;
        if (src.Length > lines) return [.. src[..(lines - 1)], Joined(src[(lines - 1)..])];
        var t = src.ToList();
        while (t.Count < lines)
        {
            string last = t[^1];
            int cut = last.IndexOf('、');
            if (cut <= 0 || cut + 1 >= last.Length) cut = last.Length / 2 - 1;
            t[^1] = last[..(cut + 1)];
            t.Add(last[(cut + 1)..]);
        }
        return [.. t];
    }

    private static string Sentence(string t, int max) => Clip(t, max);

    private static string Phrase(string t) => Clip(t.Split(". ")[0].TrimEnd('.'), 56);

    private static string Clip(string t, int max) => t.Length <= max ? t : t[..max].TrimEnd();

    /// <summary>A fragment's file text: header lines and one escaped entry per line.</summary>
    public static string FragmentText(string file, SortedDictionary<int, string> entries)
    {
        var b = new StringBuilder();
        b.Append(file.StartsWith("TEXT2_ja", StringComparison.Ordinal)
            ? "# Text bank 2, Japanese filling: the English item, skill, enemy-skill and monster tables.\n"
            : "# Text bank 2, English filling: the English item, skill, enemy-skill and monster tables.\n");
        b.Append("# Written by `Orvenne.MapTool bank2-copies` from text bank 1's names and lines; do not edit by hand.\n");
        foreach (var (k, t) in entries)
            b.Append(k).Append('\t').Append(t.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\t", "\\t")).Append('\n');
        return b.ToString();
    }
}
