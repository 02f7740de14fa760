/*
 * Gathers what the battle model builder needs to know about a party member's appearance.
 * PartyTable reads the text table into one Entry per model number and stops with a
 * ContentException on the first mistake. PartyLook.From then merges an Entry with the cast's
 * person and an optional portrait: the portrait decides where there is one, and worn pieces and
 * body type stand in otherwise. The resulting record is what PartyModel consults when it chooses
 * garments and colours.
 */
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Portraits;

namespace Orvenne.ContentBuilder.Models.Party;

/// <summary>What a party member fights with: the weapon drawn in the hands and the attack motions that go with it.</summary>
public enum WeaponKind { Sword, Knife, Axe, Wand, Fists, Greatsword, Spear, Cannon, Katana }

/// <summary>
/// How a party member looks in battle: the colours of the field figure (the cast's ramps), the shapes of the speaker
/// portrait (hair, headwear, outfit, build, age, beard, eyes), and from <c>content/battle/party.txt</c> the weapon, an
/// Energi's brow mark and bare feet.
/// </summary>
public sealed record PartyLook(string Name, string Body, IReadOnlySet<string> Wear, IReadOnlyDictionary<string, string> Ramps,
    Hair Hair, Headwear Hat, Outfit Outfit, WeaponKind Weapon)
{
    /// <summary>Palette slots of a party member's sheet.</summary>
    public static readonly string[] SlotNames =
        ["skin", "hair", "cloth1", "cloth2", "trim", "shoes", "hat", "hat2", "extra1", "extra2", "extra3", "metal", "iris", "ink", "white", "mouth"];

    public string Iris { get; init; } = "irisbrown";
    public bool SharpEyes { get; init; }
    public bool Pauldrons { get; init; }
    public bool Beard { get; init; }
    public bool Moustache { get; init; }
    public bool Freckles { get; init; }
    public int Age { get; init; } = 1;
    /// <summary>The Energi's glowing mark on the brow, in the colour of the eyes.</summary>
    public bool Mark { get; init; }
    public bool Barefoot { get; init; }

    public bool Wears(string piece) => Wear.Contains(piece);
    /// <summary>
    /// Decided by body type alone, and "short" counts too. PartyModel gives such a body a skirt
    /// with the Shirt outfit, so adding a body name here changes clothing.
    /// </summary>
    public bool Female => Body is "woman" or "girl" or "short";
    public bool Stout => Body == "stout";
    public bool Cape => Wears("acc.cape");
    public bool Scarf => Wears("acc.scarf");
    /// <summary>
    /// True also for other outfits whose first cloth uses the metal ramp; PartyModel then adds
    /// shoulder guards in metal even without Pauldrons.
    /// </summary>
    public bool Armoured => Outfit == Outfit.Armor || Ramps.GetValueOrDefault("cloth1") == "metal";

    /// <summary>
    /// The portrait may be null; each value taken from it has a fallback here.
    /// </summary>
    public static PartyLook From(Person p, PortraitLook? portrait, PartyTable.Entry entry)
    {
        var wear = p.Wear.ToHashSet(StringComparer.Ordinal);
        // A copy, because the next lines add entries and the person's own ramps must stay as they
        // are. TryAdd respects a metal ramp the person already has, while iris is overwritten.
        var ramps = new Dictionary<string, string>(p.Ramps, StringComparer.Ordinal);
        ramps.TryAdd("metal", "metal");
        ramps["iris"] = portrait?.Iris ?? "irisbrown";
        Hair hair = portrait?.Hair ?? HairOf(wear);
        Headwear hat = portrait?.Hat ?? HatOf(wear);
        Outfit outfit = portrait?.Outfit ?? (p.Body == "robe" ? Outfit.Robe : Outfit.Tunic);
        // Without a portrait, "beard.full" sets both Beard and Moustache, and "beard.moustache"
        // sets Moustache alone.
        return new PartyLook(p.En, p.Body, wear, ramps, hair, hat, outfit, entry.Weapon)
        {
            Iris = ramps["iris"],
            SharpEyes = portrait?.Eyes == Eyes.Sharp,
            Pauldrons = portrait?.Pauldrons ?? false,
            Beard = portrait?.Beard ?? wear.Contains("beard.full"),
            Moustache = portrait?.Moustache ?? (wear.Contains("beard.full") || wear.Contains("beard.moustache")),
            Freckles = portrait?.Freckles ?? false,
            Age = portrait?.Age ?? 1,
            Mark = entry.Mark,
            Barefoot = entry.Barefoot,
        };
    }

    private static Hair HairOf(HashSet<string> wear)
    {
        // Drops the five characters of "hair.", so "hair.short" becomes "short". Expects one hair
        // piece: with several, the set's enumeration order would decide.
        string style = wear.FirstOrDefault(w => w.StartsWith("hair.", StringComparison.Ordinal))?[5..] ?? "short";
        // A style with no Hair value of that name falls back to Short without an error.
        return Enum.TryParse(style, ignoreCase: true, out Hair h) ? h : Hair.Short;
    }

    /// <summary>
    /// Works like HairOf, but through an explicit list, since several piece names share one
    /// Headwear. A hat not listed, or no hat, gives None.
    /// </summary>
    private static Headwear HatOf(HashSet<string> wear) =>
        wear.FirstOrDefault(w => w.StartsWith("hat.", StringComparison.Ordinal))?[4..] switch
        {
            "veil" => Headwear.Veil, "circlet" => Headwear.Circlet, "bandana" => Headwear.Bandana, "hood" => Headwear.Hood,
            "helmet" or "helm" or "greathelm" => Headwear.Helmet, "crown" => Headwear.Crown, "cap" => Headwear.Cap,
            _ => Headwear.None,
        };
}

/// <summary>
/// <c>content/battle/party.txt</c>: per party model its person on the cast's party sheet, its weapon and its extras
/// ("member M PERSON weapon=KIND [mark=1] [barefoot=1]").
/// </summary>
public static class PartyTable
{
    public const string Source = "battle/party.txt";

    public sealed record Entry(int Model, string Person, WeaponKind Weapon, bool Mark, bool Barefoot, int Line);

    /// <summary>
    /// Throws when the file is missing, so callers do not have to handle an absent table.
    /// </summary>
    public static Dictionary<int, Entry> Load(string contentDir)
    {
        string path = Path.Combine(contentDir, Source);
        if (!File.Exists(path)) throw new ContentException($"content/{Source}: missing (the party's weapons)");
        return Parse(File.ReadAllLines(path), "content/" + Source);
    }

    /// <summary>The table's lines; an error names the file and line (<paramref name="file"/>:N).</summary>
    public static Dictionary<int, Entry> Parse(IReadOnlyList<string> lines, string file)
    {
        var entries = new Dictionary<int, Entry>();
        for (int n = 0; n < lines.Count; n++)
        {
            string where = $"{file}:{n + 1}";
            string line = lines[n];
            // A # starts a comment wherever it stands, even inside a value.
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] f = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0) continue;
            // The length test comes before f[1] is read. Four fields are the minimum because the
            // weapon is compulsory; model numbers run from 0 to twice Members, less one.
            if (f[0] != "member" || f.Length < 4 || !int.TryParse(f[1], out int m) || m < 0 || m >= 2 * PartyModels.Members)
                throw new ContentException($"{where}: expected \"member M PERSON weapon=KIND ...\" with M 0-{2 * PartyModels.Members - 1}");
            if (entries.ContainsKey(m)) throw new ContentException($"{where}: member {m} given twice");
            WeaponKind? weapon = null;
            bool mark = false;
            bool barefoot = false;
            for (int i = 3; i < f.Length; i++)
            {
                // Rejects both a missing "=" and an empty key. An empty value passes: "mark=" then
                // reads as false, while "weapon=" fails the enum parse.
                int eq = f[i].IndexOf('=');
                if (eq <= 0) throw new ContentException($"{where}: \"{f[i]}\" is not key=value");
                string k = f[i][..eq], v = f[i][(eq + 1)..];
                switch (k)
                {
                    case "weapon":
                        // Enum.TryParse also accepts numbers, so "3" would read as Wand; the int
                        // test turns that into an error. Case is ignored.
                        if (!Enum.TryParse(v, ignoreCase: true, out WeaponKind w) || int.TryParse(v, out _))
                            throw new ContentException($"{where}: no weapon kind \"{v}\" (one of {string.Join(", ", Enum.GetNames<WeaponKind>()).ToLowerInvariant()})");
                        weapon = w;
                        break;
                    // Just "1" switches the flag on; other values leave it off without an error.
                    case "mark": mark = v == "1"; break;
                    case "barefoot": barefoot = v == "1"; break;
                    default: throw new ContentException($"{where}: unknown key \"{k}\"");
                }
            }
            if (weapon == null) throw new ContentException($"{where}: member {m} has no weapon=");
            // The person's name is stored unchecked, and the line number is kept with it.
            entries[m] = new Entry(m, f[2], weapon.Value, mark, barefoot, n + 1);
        }
        // With the range and duplicate checks above, this leaves exactly one entry per model
        // number, so lookups within that range succeed.
        for (int m = 0; m < 2 * PartyModels.Members; m++)
            if (!entries.ContainsKey(m)) throw new ContentException($"{file}: no line for member {m}");
        return entries;
    }
}
