using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Orvenne.Battle;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Models.Monsters;
using Orvenne.ContentBuilder.Models.Party;
using Orvenne.ContentBuilder.Models.Stages;
using Orvenne.Engine.Graphics3D.Gltf;
using Orvenne.GDATA;

namespace Orvenne.ContentBuilder.Models;

/// <summary>
/// The battle's 3D content: the enemy models with a palette texture per colour number the monster rows use, the enemy
/// slot materials, the blob shadow, the animator controllers and the battle enemy table derived from the models.
/// The step is skipped (its previous files taken again) while its sources and the builder are unchanged.
/// </summary>
public sealed class ModelsStep : IBuildStep
{
    public const string Index = "model_list";
    public string Name => "battle models";

    public void Run(BuildContext ctx)
    {
        string table = Path.Combine(ctx.ContentDir, MonsterTable.Source);
        if (!File.Exists(table)) return;   // a content folder without battles (tool fixtures)
        string key = Key(ctx.ContentDir);
        if (ArtCache.TryReuse(ctx, Index, key)) return;
        var made = new List<string>();
        void Add(string name, string ext, byte[] data)
        {
            ctx.AddGenerated(name, ext, data);
            made.Add(name + ext);
        }
        var pal = FieldPalette.Load(ctx.ContentDir);
        var rows = MonsterTable.Parse(File.ReadAllLines(table), "content/" + MonsterTable.Source, MonsterModels.Plans.Keys.ToHashSet(), pal.Has);
        var usage = Usage.OfMonsterTable();
        usage.Check(rows, "content/" + MonsterTable.Source);

        var built = new List<BuiltMonster>();
        foreach (var row in rows)
        {
            var (sizeClass, scale) = usage.Size(row.Model);
            BuiltMonster m;
            try
            {
                m = MonsterModels.Build(row, sizeClass);
            }
            catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
            {
                throw new ContentException($"content/{MonsterTable.Source}:{row.Line}: model {row.Model} ({row.Plan}): {e.Message}");
            }
            built.Add(m);
            Add(MonsterModels.Name(row.Model), ".glb", GlbWriter.Write(m.Data));
            foreach (var colour in row.Colours)
                Add(MonsterModels.TextureName(row.Model, colour.Number), ".png", MonsterModels.Texture(pal, row, colour).ToPng());
        }
        for (int slot = 0; slot < 12; slot++)
        {
            Add($"mon/Materials/mon_0{slot}", ".json", Materials.Enemy(high: true));
            Add($"mon/Materials/mon_3{slot}", ".json", Materials.Enemy(high: false));
        }
        Add(Controllers.Enemy, ".json", Controllers.EnemyController());
        Add(BlobShadow.ModelName, ".glb", GlbWriter.Write(BlobShadow.Model()));
        Add(BlobShadow.TextureName, ".png", BlobShadow.Texture().ToPng());
        Add(BlobShadow.MaterialName, ".json", Materials.Shadow(BlobShadow.TextureName));
        Add(BattleEnemyTable.ResourceName, ".json", EnemyTableOf(built, usage).ToJson());

        // The party of both games.
        var looks = PartyModels.Looks(ctx.ContentDir);
        for (int m = 0; m < looks.Count; m++)
        {
            Add(PartyModels.Model(m), ".glb", GlbWriter.Write(PartyModels.Build(m, looks[m])));
            Add(PartyModels.Texture(m, 0), ".png", PartyModels.Sheet(pal, looks[m]).ToPng());
            Add(PartyModels.Material(m, 0, true), ".json", Materials.Party(true, PartyModels.Texture(m, 0)));
            Add(PartyModels.Material(m, 0, false), ".json", Materials.Party(false, PartyModels.Texture(m, 0)));
        }
        Add(Controllers.Party, ".json", Controllers.PartyController());

        // The people who stand on a battle's stage (content/battle/figures.txt).
        foreach (var (n, look) in StageFigures.Looks(ctx.ContentDir))
        {
            Add(StageFigures.Model(n), ".glb", GlbWriter.Write(StageFigures.Build(n, look)));
            Add(StageFigures.Texture(n), ".png", StageFigures.Sheet(pal, look).ToPng());
            Add(StageFigures.Material(n, true), ".json", Materials.Party(true, StageFigures.Texture(n)));
            Add(StageFigures.Material(n, false), ".json", Materials.Party(false, StageFigures.Texture(n)));
        }

        // The battle stages.
        string stagesPath = Path.Combine(ctx.ContentDir, StageTable.Source);
        if (!File.Exists(stagesPath)) throw new ContentException($"content/{StageTable.Source}: missing (the battle stages)");
        foreach (var stage in StageTable.Parse(File.ReadAllLines(stagesPath), "content/" + StageTable.Source, StageThemes.All.ContainsKey, pal.Has))
        {
            var (model, texture) = StageBuilder.Build(stage, pal);
            Add(StageBuilder.ModelName(stage.Number), ".glb", GlbWriter.Write(model));
            Add(StageBuilder.TextureName(stage.Number), ".png", texture.ToPng());
            Add(StageBuilder.MaterialName(stage.Number, true), ".json", Materials.Stage(true, StageBuilder.TextureName(stage.Number)));
            Add(StageBuilder.MaterialName(stage.Number, false), ".json", Materials.Stage(false, StageBuilder.TextureName(stage.Number)));
        }

        // The particle sheet and its two materials.
        Add(ParticleSheetLayout.Texture, ".png", ParticleSheet.Paint(pal).ToPng());
        Add(ParticleSheetLayout.Additive, ".json", Materials.Json("additive", true, true, new() { ["_TintColor"] = System.Numerics.Vector4.One }, [], ParticleSheetLayout.Texture));
        Add(ParticleSheetLayout.Alpha, ".json", Materials.Json("unlitAlpha", true, true, new() { ["_Color"] = System.Numerics.Vector4.One }, [], ParticleSheetLayout.Texture));
        ctx.AddGenerated(Index, ".txt", ArtCache.Index(key, made));
        ctx.Log.WriteLine($"  {Index}: {built.Count} enemy models, {made.Count} files");
    }

    /// <summary>The key over the step's sources: the battle tables, the art, and the builder and engine that make them.</summary>
    public static string Key(string contentDir)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.UTF8.GetBytes(ArtCache.Key(contentDir)));
        string battle = Path.Combine(contentDir, "battle");
        foreach (string f in Directory.GetFiles(battle, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            sha.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(battle, f).Replace('\\', '/') + "\n"));
            sha.AppendData(File.ReadAllBytes(f));
        }
        return Convert.ToHexString(sha.GetHashAndReset());
    }

    /// <summary>One entry per enemy image number 0-90: the gauge and shadow each model gives at its battle scale.</summary>
    public static BattleEnemyTable EnemyTableOf(IReadOnlyList<BuiltMonster> built, Usage usage)
    {
        var t = new BattleEnemyTable();
        for (int image = 0; image < Usage.ModelCount; image++)
        {
            var m = built.FirstOrDefault(x => x.Row.Model == image);
            if (m == null)
            {
                t.hp_ofs_tbl.Add(new Vector3(40, 100, 0));
                t.shadow_tbl.Add(new BattleRect(0, 0, 1, 1));
                continue;
            }
            var (sizeClass, scale) = usage.Size(image);
            var (hp, shadow) = Measure(m, MonsterModels.BaseSize(sizeClass), scale);
            t.hp_ofs_tbl.Add(hp);
            t.shadow_tbl.Add(shadow);
        }
        return t;
    }

    /// <summary>
    /// A model's gauge (width per unit of x scale, height and x offset in screen pixels) and shadow (x and z offset from
    /// the centre bone, x and y scale of the disc) as the battle shows it at <paramref name="scale"/> of its base size.
    /// </summary>
    public static (Vector3 Hp, BattleRect Shadow) Measure(BuiltMonster m, float baseSize, float scale)
    {
        var place = BattleView.EnemyPlacement(baseSize, scale, m.Mirrored, m.Mirrored ? -MonsterModels.FacingYaw : MonsterModels.FacingYaw, BattleView.EnemyCell);
        var world = m.Points.Select(p => Vector3.Transform(p, place)).ToList();
        var screen = world.Select(BattleView.Project).ToList();
        var root = BattleView.Project(BattleView.EnemyCell);
        float minX = screen.Min(p => p.X), maxX = screen.Max(p => p.X), minY = screen.Min(p => p.Y);
        float s = baseSize * scale;
        var hp = new Vector3(MathF.Round((maxX - minX) / s, 2), MathF.Round(root.Y - minY), MathF.Round((minX + maxX) / 2 - root.X));

        // The footprint: what lies near the ground, or (for a model that floats) its whole body.
        float low = world.Min(p => p.Y), height = world.Max(p => p.Y) - low;
        bool floats = low > height * 0.15f;
        var feet = world.Where(p => p.Y < MathF.Max(0, low) + height * 0.25f).ToList();
        if (floats || feet.Count < 8) feet = world;
        // Only its x and z count, which a lift onto the ground does not change.
        var centre = Vector3.Transform(m.Rig.Pos(0), place);
        // The middle nine tenths of what touches the ground (a stray claw or tail tip does not widen it).
        float Pct(IEnumerable<float> v, float q)
        {
            var s = v.Order().ToList();
            return s[Math.Clamp((int)(q * (s.Count - 1)), 0, s.Count - 1)];
        }
        float fx0 = Pct(feet.Select(p => p.X), 0.05f), fx1 = Pct(feet.Select(p => p.X), 0.95f);
        float fz0 = Pct(feet.Select(p => p.Z), 0.05f), fz1 = Pct(feet.Select(p => p.Z), 0.95f);
        float shrink = floats ? 0.75f : 1.1f;
        float d = BlobShadow.Radius * 2;
        var shadow = new BattleRect(
            MathF.Round((fx0 + fx1) / 2 - centre.X, 3), MathF.Round((fz0 + fz1) / 2 - centre.Z, 3),
            MathF.Round(MathF.Max(0.5f, (fx1 - fx0) * shrink / d), 2), MathF.Round(MathF.Max(0.5f, (fz1 - fz0) * shrink / d), 2));
        return (hp, shadow);
    }
}

/// <summary>Which monster rows use which enemy model and colour, read from the monster table itself.</summary>
public sealed class Usage
{
    public const int ModelCount = 91;
    private readonly Dictionary<int, List<(int Monster, int Colour, int Size, int Scale)>> _byModel = [];

    /// <summary>The use the game's monster table makes of the models.</summary>
    public static Usage OfMonsterTable() => Of(MonsterRows.Rows);

    public static Usage Of(short[][] monsterRows)
    {
        var u = new Usage();
        for (int mon = 0; mon < monsterRows.Length; mon++)
        {
            short[] r = monsterRows[mon];
            if (r[0] < 0) continue;
            int model = r[0] & 0xFF, colour = (r[0] >> 8) & 0xFF;
            if (!u._byModel.TryGetValue(model, out var list)) u._byModel[model] = list = [];
            list.Add((mon, colour, r[1], r[2]));
        }
        return u;
    }

    public IEnumerable<int> Models => _byModel.Keys.Order();
    public IEnumerable<int> Monsters(int model) => _byModel.TryGetValue(model, out var l) ? l.Select(x => x.Monster) : [];
    public IEnumerable<int> Colours(int model) => _byModel.TryGetValue(model, out var l) ? l.Select(x => x.Colour).Distinct().Order() : [];

    /// <summary>The size class and scale of a model as its first monster row gives them (class 0 at 100 % without one).</summary>
    public (int SizeClass, float Scale) Size(int model) =>
        _byModel.TryGetValue(model, out var l) && l.Count > 0 ? (l[0].Size, l[0].Scale / 100f) : (0, 1f);

    /// <summary>The table must name every model the rows use, the monsters that use it and every colour they use.</summary>
    public void Check(IReadOnlyList<MonsterModelRow> rows, string source)
    {
        foreach (int model in Models)
        {
            var row = rows.FirstOrDefault(r => r.Model == model)
                ?? throw new ContentException($"{source}: no row for model {model} (monsters {Ranges(Monsters(model))} use it)");
            var want = Monsters(model).Order().ToList();
            if (!row.Monsters.Order().SequenceEqual(want))
                throw new ContentException($"{source}:{row.Line}: model {model} is used by monsters={Ranges(want)}, not {Ranges(row.Monsters)}");
            foreach (int c in Colours(model))
                if (row.Colours.All(x => x.Number != c))
                    throw new ContentException($"{source}:{row.Line}: model {model} needs a line \"colour {c}\" (its monster rows use it)");
            var bases = _byModel[model].Select(x => MonsterModels.BaseSize(x.Size)).Distinct().ToList();
            if (bases.Count > 1) throw new ContentException($"{source}:{row.Line}: model {model}: its rows use size classes of different base sizes");
        }
    }

    public static string Ranges(IEnumerable<int> numbers)
    {
        var l = numbers.Order().ToList();
        var parts = new List<string>();
        for (int i = 0; i < l.Count;)
        {
            int j = i;
            while (j + 1 < l.Count && l[j + 1] == l[j] + 1) j++;
            parts.Add(j > i ? $"{l[i]}-{l[j]}" : $"{l[i]}");
            i = j + 1;
        }
        return string.Join(",", parts);
    }
}
