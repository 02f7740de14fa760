using System.Globalization;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Stages;

/// <summary>A battle stage of the stage table: its background number, theme and the ramps it sets apart from the theme's.</summary>
public sealed record StageRow(int Number, string Theme, IReadOnlyDictionary<string, string> Ramps, int Line);

/// <summary>
/// content/battle/stages.txt: one line per background number "stage NN THEME [slot=ramp ...]". The theme
/// (<see cref="StageThemes"/>) builds the ground, backdrop, decoration and ambient particles; a slot=ramp pair
/// recolours one palette slot of it.
/// </summary>
public static class StageTable
{
    public const string Source = "battle/stages.txt";

    public static readonly string[] SlotNames =
        ["ground", "ground2", "path", "wall", "trim", "leaf", "leaf2", "wood", "rock", "accent", "metal", "glow", "water", "ink", "white", "extra"];

    public static int Slot(string name) => Array.IndexOf(SlotNames, name);

    public static List<StageRow> Parse(IReadOnlyList<string> lines, string source, Func<string, bool> themeExists, Func<string, bool> rampExists)
    {
        var rows = new List<StageRow>();
        foreach (var (w, lineNo, at) in TableLines.Of(lines, source))
        {
            if (w[0] != "stage" || w.Length < 3) throw new ContentException($"{at}: expected \"stage NN THEME [slot=ramp ...]\"");
            if (!int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out int num) || num > 99)
                throw new ContentException($"{at}: \"{w[1]}\" is not a background number 0-99");
            if (rows.Any(r => r.Number == num)) throw new ContentException($"{at}: stage {num} given twice");
            if (!themeExists(w[2])) throw new ContentException($"{at}: no theme \"{w[2]}\"");
            var ramps = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (string pair in w.Skip(3))
            {
                int eq = pair.IndexOf('=');
                if (eq <= 0) throw new ContentException($"{at}: \"{pair}\" is not slot=ramp");
                string slot = pair[..eq], ramp = pair[(eq + 1)..];
                if (Slot(slot) < 0) throw new ContentException($"{at}: no slot \"{slot}\" (slots: {string.Join(", ", SlotNames)})");
                if (!rampExists(ramp)) throw new ContentException($"{at}: no ramp \"{ramp}\" in content/art/palette.txt");
                ramps[slot] = ramp;
            }
            rows.Add(new StageRow(num, w[2], ramps, lineNo));
        }
        return rows;
    }
}
