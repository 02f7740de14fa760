using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Sheets;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// The battle sheet "set_006" (and the second game's copy "og2_set_006" for the core's older drawing), the status sheets of both games' parties ("set_013", "og2_set_013") and their
/// status face sheets ("set_025", "og2_set_025") and the twelve status bust-ups ("JkGUI/Bup_Status_N"), with the
/// party's faces painted from their speaker portraits. Without content/art/palette.txt the battle sheet is
/// painted with plain plates for the party and no status sheets are written.
/// </summary>
public sealed class FaceStep : IBuildStep
{
    public string Name => "battle and status sheets";

    public void Run(BuildContext ctx)
    {
        if (!File.Exists(Path.Combine(ctx.ContentDir, FieldPalette.FileName)))
        {
            ctx.Log.WriteLine("  battle sheet: no content/art/palette.txt, no faces");
            ctx.AddGenerated("set_006", ".png", BattleSheet.Paint(null).ToPng());
            ctx.AddGenerated("set_025", ".png", FaceArt.StatusFaceSheet(null).ToPng());
            return;
        }
        var pal = FieldPalette.Load(ctx.ContentDir);
        var grids = SpriteGrids.LoadFolder(Path.Combine(ctx.ContentDir, "art", "portraits"));
        var looks = PortraitCast.First.Take(FaceArt.Members).Concat(PortraitCast.Second.Take(FaceArt.Members)).ToArray();
        var painted = new FaceArt.Painted[looks.Length];
        Parallel.For(0, looks.Length, FieldArtStep.Workers, i => painted[i] = FaceArt.Paint(looks[i], pal, grids));
        var enemies = EnemyLooks(ctx, pal);
        ctx.AddGenerated("set_006", ".png", BattleSheet.Paint((m, w, h) => FaceArt.Face(painted[m], w, h, Art.Palette.Sky), enemies).ToPng());
        ctx.AddGenerated("og2_set_006", ".png", BattleSheet.Paint((m, w, h) => FaceArt.Face(painted[m], w, h, Art.Palette.Sky), enemies, second: true).ToPng());
        ctx.AddGenerated("set_013", ".png", FaceArt.StatusSheet(painted[..FaceArt.Members]).ToPng());
        ctx.AddGenerated("og2_set_013", ".png", FaceArt.StatusSheet(painted[FaceArt.Members..]).ToPng());
        ctx.AddGenerated("set_025", ".png", FaceArt.StatusFaceSheet(painted[..FaceArt.Members]).ToPng());
        ctx.AddGenerated("og2_set_025", ".png", FaceArt.StatusFaceSheet(painted[FaceArt.Members..]).ToPng());
        // The status screen's and the name dialog's bust-ups: each member's portrait at twice its size, the first
        // game's six and then the second's.
        for (int i = 0; i < painted.Length; i++) ctx.AddGenerated("JkGUI/Bup_Status_" + i, ".png", FaceArt.StatusBustUp(painted[i]).ToPng());
    }

    /// <summary>The bar icon of each enemy model: the kind of its body plan in the middle tone of its body colour.</summary>
    private static Dictionary<int, MonsterIconArt.Look> EnemyLooks(BuildContext ctx, FieldPalette pal)
    {
        var looks = new Dictionary<int, MonsterIconArt.Look>();
        string table = Path.Combine(ctx.ContentDir, Models.Monsters.MonsterTable.Source);
        if (!File.Exists(table)) return looks;
        var rows = Models.Monsters.MonsterTable.Parse(File.ReadAllLines(table), "content/" + Models.Monsters.MonsterTable.Source,
            Models.Monsters.MonsterModels.Plans.Keys.ToHashSet(), pal.Has);
        foreach (var row in rows.OrderBy(r => r.Model))
        {
            int icon = MonsterIconArt.IconOfModel(row.Model);
            if (looks.ContainsKey(icon)) continue;
            string ramp = row.Colours.Count > 0 && row.Colours[0].Ramps.TryGetValue("body", out var b) ? b : "clothgrey";
            var tones = pal.Has(ramp) ? pal[ramp] : pal["clothgrey"];
            looks[icon] = new MonsterIconArt.Look(MonsterIconArt.KindOf(row.Plan), tones[Math.Min(tones.Length - 1, tones.Length * 3 / 5)]);
        }
        return looks;
    }
}
