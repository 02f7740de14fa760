/*
 * Writes the generated Markdown section on the field art and fits it into an existing document.
 * Generate goes through the tile sets, then the character sheets, then the portraits, and returns
 * one string that opens with Begin and closes with End. Lines folds a sheet's parts into table
 * rows, while KindName, Who and Face word single entries. Merge finds the two markers in the old
 * text and swaps the section in. All of this works on strings in memory, so loading and saving the
 * document is left to the caller.
 */
using System.Text;
using Orvenne.ContentBuilder.Portraits;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The part of docs/field-art.md that lists what lies where, written from the same definitions the
/// sheets are painted from, so the document cannot drift from the pictures. The text between the
/// markers is replaced; the rest of the document is left as it is.
/// </summary>
public static class FieldArtDoc
{
    /// <summary>
    /// Merge finds both markers by their exact text. If either is reworded, a document holding the
    /// earlier wording is not matched and gets a second section appended.
    /// </summary>
    public const string Begin = "<!-- generated from the field art definitions: begin -->";
    public const string End = "<!-- generated from the field art definitions: end -->";

    /// <summary>
    /// A set whose prefix is missing here is headed by the prefix itself.
    /// </summary>
    public static readonly Dictionary<string, string> SetTitles = new()
    {
        ["w0"] = "world map", ["m0"] = "towns and houses", ["s0"] = "castles", ["d0"] = "caves", ["j0"] = "mines and sea caves",
        ["k0"] = "laboratories", ["h0"] = "shrines (light, wind, fire)", ["h2"] = "shrines (earth, water, dark)", ["t0"] = "towers",
    };

    private static string KindName(int k) => k switch
    {
        Kind.Floor => "0 floor", Kind.Wall => "1 wall", Kind.Water => "3 water", Kind.Stairs => "23 stairs", Kind.Ignore => "33 no extra tile",
        _ => k.ToString(),
    };

    public static string Generate(IReadOnlyList<TileSet> sets, Dictionary<string, List<Person>> cast)
    {
        var sb = new StringBuilder();
        sb.Append(Begin).Append("\n\n");
        sb.Append("## Map sheets, part by part\n\n");
        sb.Append("Kinds: 0 floor, 1 wall, 3 water, 23 stairs, 33 no extra tile (an upper part that leaves the cell to the layer below). ");
        sb.Append("A corner set lists its 16 masks in order (part = first + mask); a link set likewise (part = first + links). ");
        sb.Append("Frame parts only show as later frames of an animated part and are not placed on maps.\n\n");
        foreach (TileSet set in sets)
        {
            sb.Append($"### {set.Prefix}: {SetTitles.GetValueOrDefault(set.Prefix, set.Prefix)}\n\n");
            foreach (TileSheet sheet in new[] { set.Base, set.Upper })
            {
                // The world map's drawn parts change with the maps: the document names their list instead.
                var fixedParts = sheet.Parts.Where(p => p.Group != WorldSet.ArtGroup).ToList();
                // Height follows from the highest part number, not the count, because numbers may
                // have gaps. With 16 parts to a row, a highest part of 33 would give 33 / 16 + 1 =
                // 3 rows. An empty list counts as one row, since Max would throw on it.
                int rows = fixedParts.Count == 0 ? 1 : fixedParts.Max(p => p.Part) / TileSheet.PerRow + 1;
                bool drawn = set.Prefix == "w0";
                sb.Append($"`{sheet.Name}`: {TileSheet.PerRow * TileSheet.Cell} x {rows * TileSheet.Cell} pixels, {fixedParts.Count} parts");
                sb.Append(sheet.Upper ? " (upper layers: pattern number = part + 1292)" : " (base layer: pattern number = part + 136)");
                if (drawn) sb.Append(sheet.Upper
                    ? ", and the world map's drawing over its cells in the free numbers (listed in `content/art/world-parts.txt`, kind 33)"
                    : ", and the ground of the world map's ranges in the free numbers (listed in `content/art/world-parts.txt`, walls)");
                sb.Append(".\n\n");
                sb.Append("| parts | kind | what |\n|---|---|---|\n");
                foreach (string line in Lines(fixedParts)) sb.Append(line).Append('\n');
                sb.Append('\n');
                var animated = fixedParts.Where(p => p.Frames.Length > 0).ToList();
                if (animated.Count > 0)
                {
                    // These offsets must agree with the ones spelled out in the sheet's heading
                    // above.
                    int ofs = sheet.Upper ? 1292 : 136;
                    sb.Append("Animated parts (part: later frames, frame length; the animation row as the world tables store it):\n\n");
                    // Part 10 on a base sheet with frames 11 and 12 and period 8 ends in {146, 8,
                    // 147, 148}: part and frames are shifted by the offset, the period is not. The
                    // tripled braces print one literal brace around the values.
                    foreach (PartDef p in animated)
                        sb.Append($"- {p.Part} {p.Name}: {string.Join(", ", p.Frames)}, every {p.Period}; {{{p.Part + ofs}, {p.Period}, {string.Join(", ", p.Frames.Select(f => f + ofs))}}}\n");
                    sb.Append('\n');
                }
            }
        }
        sb.Append("## Character sheets, image by image\n\n");
        sb.Append("| image | sheet | who or what |\n|---|---|---|\n");
        void Row(string img, string sheet, string what) => sb.Append($"| {img} | {sheet} | {what} |\n");
        // Image numbers come from the position in the list, so reordering the cast renumbers the
        // rows. A sheet missing from the cast is skipped without a message.
        if (cast.TryGetValue("set_002", out var party))
            for (int i = 0; i < party.Count; i++)
                Row(i < 6 ? $"{2 + i} (party member {i}; image 1 is the leader)" : $"{2 + i}", "`set_002`", Who(party[i]));
        foreach (var (name, first) in new[] { ("set1_021", 15), ("set1_046", 31) })
            if (cast.TryGetValue(name, out var folk))
                for (int i = 0; i < folk.Count; i++) Row((first + i).ToString(), $"`{name}`", Who(folk[i]));
        if (cast.TryGetValue("set1_047", out var one) && one.Count > 0) Row("47", "`set1_047`", Who(one[0]));
        for (int img = CharacterPatternTables.FirstObjectImage; img <= 97; img++)
        {
            // Counts from 0 at the first object image. Images beyond the end of ObjectArt.Names
            // are listed as "crate".
            int k = img - CharacterPatternTables.FirstObjectImage;
            Row(img.ToString(), "`set1_047`", (k < ObjectArt.Names.Length ? ObjectArt.Names[k] : "crate") + $" (pattern {CharacterPatternTables.ObjectPattern(img)})");
        }
        Row("98", "`set1_047`, `set1_022`", $"ship (sets {CharacterPatternTables.ShipSet}, {CharacterPatternTables.ShipSet + 1}; patterns {CharacterPatternTables.FirstShip}-{CharacterPatternTables.FirstShip + 9})");
        Row("99", "`set1_047`, `set1_022`", $"airship (sets {CharacterPatternTables.AirshipSet}, {CharacterPatternTables.AirshipSet + 1}; patterns {CharacterPatternTables.FirstAirship}-{CharacterPatternTables.FirstAirship + 9})");
        sb.Append('\n');
        // The name's ending picks the first image: 2 for 002, 15 for 021 and 31 for the rest, so a
        // further sheet added here would also count from 31.
        foreach (string og2 in new[] { "og2_set_002", "og2_set1_021", "og2_set1_046" })
            if (cast.TryGetValue(og2, out var list))
                sb.Append($"`{og2}` (the second game): {string.Join(", ", list.Select((p, i) => $"{(og2.EndsWith("002", StringComparison.Ordinal) ? 2 + i : og2.EndsWith("021", StringComparison.Ordinal) ? 15 + i : 31 + i)} {Who(p)}"))}.\n\n");
        sb.Append("## Speaker portraits\n\n| bust-up | first game (`set1_NNN`) | second game (`og2_set1_NNN`) |\n|---|---|---|\n");
        // Runs to the longer of the two casts and leaves the cell of the shorter one blank. The
        // number shown counts from 1 and the one in backticks from 0, so the first row reads 1
        // (`000`).
        for (int k = 0; k < Math.Max(PortraitCast.First.Length, PortraitCast.Second.Length); k++)
        {
            string a = k < PortraitCast.First.Length ? Face(PortraitCast.First[k]) : "", b = k < PortraitCast.Second.Length ? Face(PortraitCast.Second[k]) : "";
            sb.Append($"| {k + 1} (`{k:000}`) | {a} | {b} |\n");
        }
        sb.Append('\n').Append(End).Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// HasFace is tested first, so PaintedFace only matters for a look without face pieces.
    /// </summary>
    private static string Face(PortraitLook l) => l.Who + (l.HasFace ? "" : l.PaintedFace ? " (a calm face painted in, no face pieces)" : " (no face pieces)");

    /// <summary>
    /// Falls back to Name when En is empty; clothes follow the body only if there are some, so no
    /// stray comma is left.
    /// </summary>
    private static string Who(Person p)
    {
        string label = p.En.Length > 0 ? p.En : p.Name;
        return $"{label} ({p.Body}{(p.Wear.Count > 0 ? ", " + string.Join(", ", p.Wear) : "")})";
    }

    private static IEnumerable<string> Lines(IEnumerable<PartDef> sheetParts)
    {
        // Runs are found by comparing neighbours, which works only on parts sorted by number.
        var parts = sheetParts.OrderBy(p => p.Part).ToList();
        int i = 0;
        while (i < parts.Count)
        {
            PartDef d = parts[i];
            int j = i;
            // Tested before the group, so a frame that also has a group is listed as a frame.
            // Frames 3, 4, 5 and 7 give the rows 3-5 and 7.
            if (d.IsFrame)
            {
                while (j + 1 < parts.Count && parts[j + 1].IsFrame && parts[j + 1].Part == parts[j].Part + 1) j++;
                yield return j == i ? $"| {d.Part} | frame | {d.Name} |" : $"| {d.Part}-{parts[j].Part} | frames | {Common(parts, i, j)} |";
            }
            else if (d.Group.Length > 0)
            {
                while (j + 1 < parts.Count && parts[j + 1].Group == d.Group && parts[j + 1].Part == parts[j].Part + 1 && !parts[j + 1].IsFrame) j++;
                var kinds = parts.Skip(i).Take(j - i + 1).Select(p => p.Kind).Distinct().Select(KindName);
                // A group's run ends at a gap in the numbers, a frame or another group. The note
                // on sixteen needs exactly that length, so two adjoining sets under one group name
                // become a single row of 32 without it.
                yield return $"| {d.Part}-{parts[j].Part} | {string.Join(", ", kinds)} | {d.Group} ({(j - i + 1 == 16 ? "set of 16, " : "")}{d.Name} .. {parts[j].Name}) |";
            }
            else yield return $"| {d.Part} | {KindName(d.Kind)} | {d.Name} |";
            i = j + 1;
        }
    }

    /// <summary>
    /// Joins the first and last names of the run; it does not look for text they share.
    /// </summary>
    private static string Common(List<PartDef> parts, int i, int j)
    {
        string first = parts[i].Name, last = parts[j].Name;
        return $"{first} .. {last}";
    }

    /// <summary>Replaces the generated section of a document (or appends it).</summary>
    public static string Merge(string doc, string section)
    {
        int b = doc.IndexOf(Begin, StringComparison.Ordinal), e = doc.IndexOf(End, StringComparison.Ordinal);
        // A missing End gives e = -1, which is below any valid b, so this one test covers either
        // marker missing and the two in the wrong order. The section is then appended after a
        // blank line.
        if (b < 0 || e < b) return doc.TrimEnd() + "\n\n" + section;
        // The line break after End is dropped with the old section because the new one brings its
        // own; otherwise each run would add an empty line. Without such a break, nothing after End
        // is kept.
        int after = doc.IndexOf('\n', e);
        return doc[..b] + section + (after < 0 ? "" : doc[(after + 1)..]);
    }
}
