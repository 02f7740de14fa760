using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.ContentBuilder.Portraits;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.ContentBuilder.Models.Party;

/// <summary>
/// The people who stand on a battle's stage behind what fights for them (the story's bosses who are people):
/// built as the party's models are, from a person of the cast (the colours of the field figure) and a speaker
/// portrait (the shapes), with the party's controller, so they breathe at ease and can fall. Figure n is the model
/// "chr/fig" + n (two digits) with its material "chr/Materials/fig_" + n (high) and "chr_low/Materials/fig_" + n
/// (low) over the palette "chr/texture/fig_" + n. A script's battle names the figure that stands in it
/// (<c>\G(G=0,P=group,W=n)</c>).
/// </summary>
public static class StageFigures
{
    public const string Source = "battle/figures.txt";
    public const int Max = 100;

    public static string Model(int n) => $"chr/fig{n:D2}";
    public static string Texture(int n) => $"chr/texture/fig_{n:D2}";
    public static string Material(int n, bool high) => (high ? "chr/Materials/fig_" : "chr_low/Materials/fig_") + n.ToString("D2");
    private static string OwnMaterial(int n) => $"fig_{n:D2}";

    /// <summary>One line of the table: the figure's number, the person, the portrait looked up by the start of its name, the weapon.</summary>
    public sealed record Entry(int Number, string Sheet, string Person, string? Portrait, WeaponKind Weapon, bool Mark, int Line);

    /// <summary>The figures' looks by number; an error names the file and line of a person or portrait that is not there.</summary>
    public static List<(int Number, PartyLook Look)> Looks(string contentDir)
    {
        string path = Path.Combine(contentDir, Source);
        if (!File.Exists(path)) return [];
        var cast = Cast.Load(contentDir);
        var looks = new List<(int, PartyLook)>();
        foreach (var e in Parse(File.ReadAllLines(path), "content/" + Source))
        {
            string where = $"content/{Source}:{e.Line}";
            if (!cast.TryGetValue(e.Sheet, out var people)) throw new ContentException($"{where}: no sheet \"{e.Sheet}\" in content/{Cast.FileName}");
            var person = people.FirstOrDefault(p => p.Name == e.Person)
                ?? throw new ContentException($"{where}: no person \"{e.Person}\" on the sheet \"{e.Sheet}\"");
            var portraits = e.Sheet.StartsWith("og2_", StringComparison.Ordinal) ? PortraitCast.Second : PortraitCast.First;
            string who = e.Portrait ?? person.En.Replace('_', ' ');
            var portrait = portraits.FirstOrDefault(pl => pl.Who.StartsWith(who, StringComparison.OrdinalIgnoreCase)
                    || pl.Who.StartsWith("the " + who, StringComparison.OrdinalIgnoreCase));
            if (e.Portrait != null && portrait == null) throw new ContentException($"{where}: no portrait of \"{e.Portrait}\"");
            looks.Add((e.Number, PartyLook.From(person, portrait, new PartyTable.Entry(e.Number, e.Person, e.Weapon, e.Mark, false, e.Line))));
        }
        return looks;
    }

    public static ModelData Build(int n, PartyLook look)
    {
        var pm = new PartyModel(look);
        var asm = new ModelAssembly
        {
            Name = Model(n),
            Rig = pm.Rig,
            Body = pm.Kit,
            TopScale = 0.25f,
            // They stand on the enemies' side, turned toward the party.
            FacingYaw = -PartyModels.FacingYaw,
            Material = OwnMaterial(n),
            Texture = Texture(n),
            Controller = Controllers.Party,
        };
        asm.Attachments.AddRange(pm.Attachments);
        asm.BoneExtras["weapon"] = "{\"switch\":\"weapon\"}";
        asm.Clips.AddRange(PartyMotion.For(pm));
        return asm.Build();
    }

    /// <summary>The table's lines: "figure N SHEET PERSON weapon=KIND [portrait=WHO] [mark=1]"; an error names the file and line.</summary>
    public static List<Entry> Parse(IReadOnlyList<string> lines, string file)
    {
        var entries = new List<Entry>();
        for (int i = 0; i < lines.Count; i++)
        {
            string where = $"{file}:{i + 1}";
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] f = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0) continue;
            if (f[0] != "figure" || f.Length < 5 || !int.TryParse(f[1], out int n) || n < 0 || n >= Max)
                throw new ContentException($"{where}: expected \"figure N SHEET PERSON weapon=KIND ...\" with N 0-{Max - 1}");
            if (entries.Any(e => e.Number == n)) throw new ContentException($"{where}: figure {n} given twice");
            WeaponKind? weapon = null;
            string? portrait = null;
            bool mark = false;
            for (int k = 4; k < f.Length; k++)
            {
                int eq = f[k].IndexOf('=');
                if (eq <= 0) throw new ContentException($"{where}: \"{f[k]}\" is not key=value");
                string key = f[k][..eq], v = f[k][(eq + 1)..];
                switch (key)
                {
                    case "weapon":
                        if (!Enum.TryParse(v, ignoreCase: true, out WeaponKind w) || int.TryParse(v, out _))
                            throw new ContentException($"{where}: no weapon kind \"{v}\"");
                        weapon = w;
                        break;
                    case "portrait": portrait = v.Replace('_', ' '); break;
                    case "mark": mark = v == "1"; break;
                    default: throw new ContentException($"{where}: unknown key \"{key}\"");
                }
            }
            if (weapon == null) throw new ContentException($"{where}: figure {n} has no weapon=");
            entries.Add(new Entry(n, f[2], f[3], portrait, weapon.Value, mark, i + 1));
        }
        return entries;
    }

    /// <summary>A figure's palette sheet, painted as a party member's.</summary>
    public static PixelCanvas Sheet(FieldPalette pal, PartyLook look) => PartyModels.Sheet(pal, look);
}
