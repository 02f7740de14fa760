using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// content/art/cast.txt: which person stands where on each character sheet.
/// <code>
/// sheet set1_021
/// person elder body=elder skin=skinlight hair=hairgrey cloth1=clothbrown wear=hair.bald,beard.full,acc.staff
/// </code>
/// Persons follow one another in image order; en= and ja= give the label in each language ('_' for a
/// space); the other keys but body and wear name the ramp of a slot.
/// "sheet NEW from OLD swap a=b,c=d" repeats the persons of an earlier sheet with ramps exchanged;
/// "replace OLD person NAME ..." after it puts a person of its own in the place of one of them.
/// </summary>
public static class Cast
{
    public const string FileName = "art/cast.txt";

    public static Dictionary<string, List<Person>> Load(string contentDir)
    {
        string path = Path.Combine(contentDir, FileName);
        var sheets = new Dictionary<string, List<Person>>(StringComparer.Ordinal);
        if (!File.Exists(path)) return sheets;
        string[] lines = File.ReadAllLines(path);
        List<Person>? current = null;
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] f = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0) continue;
            string where = $"content/{FileName}:{n + 1}";
            if (f[0] == "sheet" && (f.Length == 2 || f.Length >= 4 && f[2] == "from"))
            {
                if (sheets.ContainsKey(f[1])) throw new ContentException($"{where}: sheet \"{f[1]}\" given twice");
                sheets[f[1]] = current = [];
                if (f.Length >= 4)
                {
                    // "sheet NEW from OLD [swap a=b,c=d]": the persons of OLD with some ramps exchanged.
                    if (!sheets.TryGetValue(f[3], out List<Person>? from)) throw new ContentException($"{where}: no sheet \"{f[3]}\" before this line");
                    var swap = new Dictionary<string, string>(StringComparer.Ordinal);
                    if (f.Length >= 6 && f[4] == "swap")
                        foreach (string pair in f[5].Split(',', StringSplitOptions.RemoveEmptyEntries))
                        {
                            string[] ab = pair.Split('=');
                            if (ab.Length != 2) throw new ContentException($"{where}: \"{pair}\" is not ramp=ramp");
                            swap[ab[0]] = ab[1];
                        }
                    foreach (Person p in from)
                        current.Add(p with { Ramps = p.Ramps.ToDictionary(kv => kv.Key, kv => swap.GetValueOrDefault(kv.Value, kv.Value)) });
                }
                continue;
            }
            int replace = -1;
            if (f[0] == "replace" && f.Length >= 2)
            {
                // "replace OLD person NAME key=value ...": the person in OLD's place on the sheet.
                replace = current?.FindIndex(p => p.Name == f[1]) ?? -1;
                if (replace < 0) throw new ContentException($"{where}: no person \"{f[1]}\" on this sheet to replace");
                f = f[2..];
            }
            if (f.Length == 0 || f[0] != "person" || f.Length < 3) throw new ContentException($"{where}: expected \"sheet NAME\", \"person NAME key=value ...\" or \"replace OLD person NAME key=value ...\"");
            if (current == null) throw new ContentException($"{where}: a person before the first sheet");
            string? body = null, en = null, ja = null;
            var ramps = new Dictionary<string, string>(StringComparer.Ordinal);
            var wear = new List<string>();
            for (int i = 2; i < f.Length; i++)
            {
                int eq = f[i].IndexOf('=');
                if (eq <= 0) throw new ContentException($"{where}: \"{f[i]}\" is not key=value");
                string k = f[i][..eq], v = f[i][(eq + 1)..];
                if (k == "body") body = v;
                else if (k == "wear") wear.AddRange(v.Split(',', StringSplitOptions.RemoveEmptyEntries));
                else if (k == "en") en = v.Replace('_', ' ');
                else if (k == "ja") ja = v.Replace('_', '　');
                else ramps[k] = v;
            }
            if (body == null) throw new ContentException($"{where}: person \"{f[1]}\" has no body");
            var person = new Person(f[1], body, ramps, wear, en ?? f[1], ja ?? "");
            if (replace >= 0) current[replace] = person;
            else current.Add(person);
        }
        return sheets;
    }
}
