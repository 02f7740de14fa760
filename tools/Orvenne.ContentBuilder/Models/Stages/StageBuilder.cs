/*
 * Turns one row of the stage table into a model and its texture. Build resolves the colour ramps,
 * paints ground and palette into one atlas, then collects geometry in separate mesh kits: Backdrop
 * fills one, and Place scatters props from StageProps into the others. One seeded Random is handed
 * through these steps, so a stage comes out the same on each run and the order of the draws is
 * part of the result. The kits then become meshes under a root node, whose JSON is written last
 * because it lists the variant groups that really got a mesh.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Orvenne.Battle;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.ContentBuilder.Models.Stages;

/// <summary>
/// Builds a battle stage "bg_map/btbgNN": the painted ground, the backdrop behind the battle, fixed decoration, two to
/// four groups of decoration the stage's variant table hides one of, an "effect" node with the ambient particles (and a
/// "Blur_haze" child) and an "option" node with the extra decoration of the high quality. The battle is fought on the
/// open middle (the party at x -2.8 to -6.1, the enemies at x 1.2 to 5.2, z 0 to about 13): nothing taller than a tuft
/// stands there. Every renderer but the haze uses the stage's material "btbgNN".
/// </summary>
public static class StageBuilder
{
    /// <summary>
    /// D2 pads to two digits and does not cut longer numbers: 7 gives "bg_map/btbg07", 112 gives
    /// "bg_map/btbg112".
    /// </summary>
    public static string ModelName(int n) => $"bg_map/btbg{n:D2}";
    public static string TextureName(int n) => $"bg_map/texture/btbg{n:D2}";
    /// <summary>
    /// The high quality has the plain name and the low one the suffix: 7 gives
    /// "bg_map/Materials/btbg07" or "bg_map/Materials/btbg07_low".
    /// </summary>
    public static string MaterialName(int n, bool high) => $"bg_map/Materials/btbg{n:D2}" + (high ? "" : "_low");

    /// <summary>The open middle where the battle stands: props taller than a tuft keep out of it.</summary>
    public static bool InArena(float x, float z, float margin = 0) => MathF.Abs(x) < 7f + margin && z > -2.5f - margin && z < 14f + margin;

    /// <summary>
    /// The canvas is returned beside the model and not stored in it. The model refers to it only by
    /// TextureName(row.Number), so the caller has to save it under that name for the material to
    /// find it.
    /// </summary>
    public static (ModelData Model, PixelCanvas Texture) Build(StageRow row, FieldPalette pal)
    {
        var theme = StageThemes.All[row.Theme];
        var rampRows = new Rgba[PaletteSheet.Slots][];
        for (int s = 0; s < PaletteSheet.Slots; s++)
        {
            // A ramp is looked up in three steps: the row's own choice for the slot, else the
            // theme's ramp, else "stone" when the palette lacks the chosen name. A misspelt ramp
            // therefore shows as stone and raises no error, and the palette must contain "stone".
            string name = row.Ramps.GetValueOrDefault(StageTable.SlotNames[s]) ?? theme.Ramps[s];
            rampRows[s] = pal.Has(name) ? pal[name] : pal["stone"];
        }
        // The seed depends on the stage number alone: stage 1 gives 7919 * 4 = 31676. The ground
        // painter and the prop placement both start from it, so changing this formula rearranges
        // every stage.
        int seed = 7919 * (row.Number + 3);
        var ground = GroundPainter.Paint(theme.Floor, rampRows, seed);
        var atlas = StageAtlas.Compose(ground, PaletteSheet.Paint(rampRows));

        var rng = new Random(seed);
        // The kits turn paint slots into texture coordinates through PaletteUv, which points at
        // the palette's part of the atlas. The ground mesh uses a kit without it, because it
        // passes its own coordinates.
        MeshKit Kit() => new(skinned: false) { Uv = StageAtlas.PaletteUv };
        var back = Kit();
        var props = Kit();
        // The position in this array ties a group to its letter and its weight further down: index
        // 0 becomes "varA" with weight 3, index 3 becomes "varD" with weight 1.
        var groups = new[] { Kit(), Kit(), Kit(), Kit() };
        var option = Kit();

        // The backdrop draws from rng before any prop does, so a draw added or removed in a
        // backdrop case also moves the scattered decoration of the stages using that case.
        Backdrop(theme, back, rng);
        // Fixed decoration at the sides and the front; the groups: the back left, the back right, the sides, the field.
        var kinds = theme.Props;
        // Sides alternate, eight props each. |x| runs from 8.5 to 15.5, outside the 7.6 that Place
        // tests with its margin, so none of these is dropped.
        for (int i = 0; i < 16; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            Place(props, kinds[rng.Next(kinds.Length)], side * (8.5f + (float)rng.NextDouble() * 7), -2 + (float)rng.NextDouble() * 17, 0.8f + (float)rng.NextDouble() * 0.8f, rng);
        }
        // Small kinds along the near edge: z starts at 15.5, beyond the arena's limit of 14.6 with
        // margin, so these are kept too.
        for (int i = 0; i < 10; i++)
            Place(props, Small(kinds, rng), -16 + (float)rng.NextDouble() * 32, 15.5f + (float)rng.NextDouble() * 4, 0.8f + (float)rng.NextDouble() * 0.5f, rng);
        // One turn of this loop feeds three groups from the same random sequence, so changing the
        // number or order of draws for one group also changes the other two. The back groups stay
        // at z -3.5 or less and the side group at |x| 7.8 or more, which keeps all three clear of
        // the arena test.
        for (int i = 0; i < 7; i++)
        {
            Place(groups[0], kinds[rng.Next(kinds.Length)], -1 - (float)rng.NextDouble() * 12, -3.5f - (float)rng.NextDouble() * 6, 0.9f + (float)rng.NextDouble() * 0.7f, rng);
            Place(groups[1], kinds[rng.Next(kinds.Length)], 1 + (float)rng.NextDouble() * 12, -3.5f - (float)rng.NextDouble() * 6, 0.9f + (float)rng.NextDouble() * 0.7f, rng);
            Place(groups[2], kinds[rng.Next(kinds.Length)], (i % 2 == 0 ? 1 : -1) * (7.8f + (float)rng.NextDouble() * 3), (float)rng.NextDouble() * 14, 0.7f + (float)rng.NextDouble() * 0.5f, rng);
        }
        // This group covers the battlefield itself, so spots where fighters stand are skipped and
        // fewer than 14 props may remain. Skipped ones are not retried.
        for (int i = 0; i < 14; i++)
            Place(groups[3], Small(kinds, rng), -9 + (float)rng.NextDouble() * 18, -2.5f + (float)rng.NextDouble() * 17, 0.7f + (float)rng.NextDouble() * 0.4f, rng, small: true);
        // The high-quality extras spread over nearly the whole ground and follow the same rule
        // about standing places as the field group.
        for (int i = 0; i < 30; i++)
            Place(option, Small(kinds, rng), -15 + (float)rng.NextDouble() * 30, -4 + (float)rng.NextDouble() * 23, 0.6f + (float)rng.NextDouble() * 0.5f, rng, small: true);

        var m = new ModelData();
        string mat = $"btbg{row.Number:D2}";
        // The order of the materials matters: meshes refer to them by index, 0 for the stage's
        // material and 1 for the blended, double-sided particle material that the haze uses.
        m.Materials.Add(new MaterialData { Name = mat, Texture = TextureName(row.Number) });
        m.Materials.Add(new MaterialData { Name = ParticleSheetLayout.Alpha, Texture = ParticleSheetLayout.Texture, Blend = true, DoubleSided = true });
        var weights = new[] { 3, 3, 2, 1 };
        var groupNames = new List<(string Name, int Weight)>();
        // The root has to be the first node, because the other nodes default to parent 0 and the
        // variant table is written to Nodes[0] at the end.
        m.Nodes.Add(new NodeData { Name = "stage" });
        // Adds a mesh, its material list and its node together. Meshes and MeshMaterials run in
        // parallel, so both must grow in the same step. A null mesh adds no node at all, which
        // means node indices differ between stages and must not be hard-coded.
        void Mesh(string name, Orvenne.Engine.Graphics3D.Mesh? mesh, int parent = 0, int material = 0)
        {
            if (mesh == null) return;
            m.Meshes.Add(mesh);
            m.MeshMaterials.Add([material]);
            m.Nodes.Add(new NodeData { Name = name, Parent = parent, Mesh = m.Meshes.Count - 1 });
        }
        Mesh("ground", Ground(theme));
        Mesh("back", back.Build("back"));
        Mesh("props", props.Build("props"));
        for (int g = 0; g < groups.Length; g++)
        {
            // A group without a mesh is left out of both the nodes and the variant table, so the
            // table names no missing node. The weight is taken by g and not by list position, so
            // the later groups keep their own weight when one is skipped.
            string name = "var" + (char)('A' + g);
            var mesh = groups[g].Build(name);
            if (mesh == null) continue;
            Mesh(name, mesh);
            groupNames.Add((name, weights[g]));
        }
        var air = theme.Air;
        m.Nodes.Add(new NodeData
        {
            Name = "effect", Parent = 0, Translation = new Vector3(0, air.Height, 5),
            Extras = AmbientExtras(air),
        });
        // Nodes.Count - 1 is evaluated before Mesh adds its node, so it still points at "effect"
        // and makes the haze its child. Adding another node in between would attach the haze to
        // that one.
        Mesh("Blur_haze", Haze(), m.Nodes.Count - 1, 1);
        Mesh("option", option.Build("option"));
        // Written last, when groupNames is complete. With groups A and B alone the list reads
        // [{"weight":3,"list":["varA"]},{"weight":3,"list":["varB"]}].
        m.Nodes[0].Extras = "{\"components\":[{\"class\":\"InactiveTable\",\"fields\":{\"list\":["
            + string.Join(",", groupNames.Select(g => $"{{\"weight\":{g.Weight},\"list\":[\"{g.Name}\"]}}")) + "]}}]}";
        return (m, atlas);
    }

    /// <summary>
    /// Builds the component's JSON by hand. Numbers are formatted with the invariant culture, since
    /// a decimal comma from the machine's locale would split one number into two array items.
    /// </summary>
    private static string AmbientExtras(Ambience a)
    {
        // Array values are rounded to three decimals and lose trailing zeros: 0.12345 becomes
        // 0.123 and 2.0 becomes 2. Rate, gravity and spin are written unrounded.
        static string L(float[] v) => "[" + string.Join(",", v.Select(x => x.ToString("0.###", CultureInfo.InvariantCulture))) + "]";
        var sb = new StringBuilder("{\"components\":[{\"class\":\"AmbientParticles\",\"fields\":{");
        sb.Append($"\"kind\":\"{a.Kind}\",\"rate\":{a.Rate.ToString(CultureInfo.InvariantCulture)},\"area\":{L([13, a.Height, 11])},\"size\":{L(a.Size)}");
        sb.Append($",\"drift\":{L(a.Drift)},\"color\":{L(a.Color)},\"color2\":{L(a.Color2)},\"additive\":{(a.Additive ? "true" : "false")}");
        sb.Append($",\"gravity\":{a.Gravity.ToString(CultureInfo.InvariantCulture)},\"spin\":{a.Spin.ToString(CultureInfo.InvariantCulture)}");
        return sb.Append("}}]}").ToString();
    }

    private static string Small(string[] kinds, Random rng)
    {
        string[] small = ["grass", "flower", "pebble", "stone", "shell", "mushroom", "bones", "rubble"];
        // Keeps the theme's own small kinds, duplicates included, so a kind listed twice is picked
        // twice as often. A theme with none gets "pebble" without a draw from rng.
        var mine = kinds.Where(k => small.Contains(k)).ToArray();
        return mine.Length > 0 ? mine[rng.Next(mine.Length)] : "pebble";
    }

    // A prop standing at (x, z), turned and scaled; a tall one never stands in the arena, a small one only at its edge.
    private static void Place(MeshKit k, string kind, float x, float z, float scale, Random rng, bool small = false)
    {
        // Both draws come before the position test on purpose of order: a dropped prop uses as
        // many random numbers as a placed one, so changing the arena's limits leaves the later
        // props where they were.
        float turn = (float)rng.NextDouble() * MathF.Tau;
        float vary = (float)rng.NextDouble();
        if (small ? InCell(x, z) : InArena(x, z, 0.6f)) return;
        // Scale, turn, then move: with row vectors the leftmost matrix acts first, so the prop
        // turns about its own foot. With the move before the turn it would swing around the
        // stage's centre.
        var frame = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(x, 0, z);
        k.With(frame, 0, () => StageProps.Build(k, kind, vary));
    }

    // Where a party member or an enemy stands (with room for its feet).
    private static bool InCell(float x, float z) =>
        z > -1.3f && z < 14.3f && (x is < -1.4f and > -7.2f || x is > -0.1f and < 6.9f);

    /// <summary>
    /// A grid of 24 by 24 quads over 25 by 25 shared vertices, spanning the painter's rectangle.
    /// The index table lets neighbouring quads use the same vertices. The far dip needs these inner
    /// rows; at z -16 it is (-2)² * 0.02 = 0.08 deep.
    /// </summary>
    private static Orvenne.Engine.Graphics3D.Mesh Ground(StageTheme theme)
    {
        var k = new MeshKit(false);
        const int n = 24;
        var idx = new int[n + 1, n + 1];
        for (int j = 0; j <= n; j++)
            for (int i = 0; i <= n; i++)
            {
                float x = GroundPainter.X0 + (GroundPainter.X1 - GroundPainter.X0) * i / n;
                float z = GroundPainter.Z0 + (GroundPainter.Z1 - GroundPainter.Z0) * j / n;
                // The far rim dips a little, so no edge shows against the backdrop.
                float y = z < -14 ? -(z + 14) * (z + 14) * 0.02f : 0;
                // The normal stays straight up even on the dipped rim, so the shading does not
                // change there. The texture coordinates come from the painter, which keeps the
                // mesh in line with the painted picture.
                idx[i, j] = k.Vertex(new Vector3(x, y, z), Vector3.UnitY, GroundPainter.Uv(x, z));
            }
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++) k.Quad(idx[i, j], idx[i + 1, j], idx[i + 1, j + 1], idx[i, j + 1]);
        return k.Build("ground")!;
    }

    // A soft mist card (the high-quality effect node hides it).
    private static Orvenne.Engine.Graphics3D.Mesh Haze()
    {
        var k = new MeshKit(false);
        // A negative cell index is raised to 0, so the card then shows the first cell of the
        // sheet.
        int cell = Math.Max(0, ParticleSheetLayout.Cell("mist"));
        // The remainder gives the column and the whole-number division the row. On a sheet of 4 by
        // 4 tiles, cell 6 would be column 2, row 1, so u0 = 0.5 and v0 = 0.25.
        float u0 = cell % ParticleSheetLayout.Tiles / (float)ParticleSheetLayout.Tiles, v0 = cell / ParticleSheetLayout.Tiles / (float)ParticleSheetLayout.Tiles;
        float d = 1f / ParticleSheetLayout.Tiles;
        // The corners are relative to the "effect" node, the card's parent, and so move with its
        // translation.
        int a = k.Vertex(new Vector3(-12, 0.4f, -8), Vector3.UnitY, new Vector2(u0, v0));
        int b = k.Vertex(new Vector3(12, 0.4f, -8), Vector3.UnitY, new Vector2(u0 + d, v0));
        int c = k.Vertex(new Vector3(12, 0.4f, 16), Vector3.UnitY, new Vector2(u0 + d, v0 + d));
        int e = k.Vertex(new Vector3(-12, 0.4f, 16), Vector3.UnitY, new Vector2(u0, v0 + d));
        k.Quad(a, b, c, e);
        return k.Build("Blur_haze")!;
    }

    // What stands behind the battle, filling the top of the picture, and down the sides.
    private static void Backdrop(StageTheme theme, MeshKit k, Random rng)
    {
        // Unlike Place, this does not test the arena, so each case must choose positions that keep
        // it free. The variation is drawn inside the callback, after the draws in the caller's
        // arguments.
        void At(string kind, float x, float z, float s, float turn = 0) =>
            k.With(Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(x, 0, z), 0, () => StageProps.Build(k, kind, (float)rng.NextDouble()));
        float R() => (float)rng.NextDouble();
        // A backdrop name that matches no case adds no geometry and raises no error.
        switch (theme.Backdrop)
        {
            case "trees" or "woods":
            {
                bool dense = theme.Backdrop == "woods";
                // Woods get four rows of 22 trees, the lighter kind three rows of 15. Each row
                // stands 2.3 further back, with up to 1.5 of random depth to break the line.
                for (int row = 0; row < (dense ? 4 : 3); row++)
                    for (float x = -17; x <= 17; x += dense ? 1.6f : 2.3f)
                    {
                        float z = -5 - row * 2.3f - R() * 1.5f;
                        At(R() < 0.5f ? "tree" : "roundtree", x + R() * 1.2f, z, 1.6f + R() * 1.2f, R() * 6);
                    }
                foreach (int s in (int[])[1, -1])
                    for (float z = -3; z < 19; z += dense ? 2.2f : 3.2f)
                        At(R() < 0.5f ? "tree" : "roundtree", s * (11.5f + R() * 4.5f), z, 1.4f + R(), R() * 6);
                break;
            }
            case "sea":
                // Nine rocks far back, at z -10 to -14, leave open ground before them; palms and
                // nearer rocks frame the sides from |x| 12 outwards.
                for (int i = 0; i < 9; i++) At("rock", -15 + i * 3.6f + R() * 2, -10 - R() * 4, 1.5f + R() * 1.5f, R() * 6);
                foreach (int s in (int[])[1, -1])
                {
                    At("palm", s * (12 + R() * 3), 2 + R() * 6, 1.6f, R() * 6);
                    At("rock", s * (13 + R() * 3), 10 + R() * 6, 1.5f, R() * 6);
                }
                break;
            case "rail":
            {
                // The ship's side, its mast and a second rail along the near edge.
                for (float x = -17; x <= 17; x += 1.4f) k.RoundBox(new Vector3(x, 0.55f, -4.5f), new Vector3(0.08f, 0.55f, 0.08f), 0.02f, StageProps.Wood);
                // The handrail spans y 1.05 to 1.19 and so covers the post tops at 1.1. The near
                // rail below does the same at a lower height, with posts ending at 0.8.
                k.RoundBox(new Vector3(0, 1.12f, -4.5f), new Vector3(17.5f, 0.07f, 0.14f), 0.03f, StageProps.Wood.Lighter(1));
                k.RoundBox(new Vector3(0, 0.25f, -4.6f), new Vector3(17.5f, 0.25f, 0.08f), 0.03f, StageProps.Wood.Darker(1));
                k.Lathe(new Vector3(-8.5f, 0, -7), Vector3.UnitY, [(0, 0), (0.45f, 0.01f), (0.4f, 8f), (0, 8.1f)], StageProps.Wood, 10);
                k.Torus(new Vector3(-8.5f, 0.3f, -7), Vector3.UnitY, 0.55f, 0.12f, StageProps.Trim, 12, 4);
                for (float x = -17; x <= 17; x += 1.4f) k.RoundBox(new Vector3(x, 0.4f, 19), new Vector3(0.07f, 0.4f, 0.07f), 0.02f, StageProps.Wood);
                k.RoundBox(new Vector3(0, 0.82f, 19), new Vector3(17.5f, 0.06f, 0.12f), 0.03f, StageProps.Wood.Lighter(1));
                At("barrel", 10.5f, -2.5f, 1.3f);
                At("barrel", 11.3f, -1.8f, 1.2f);
                At("crate", -12, -2.8f, 1.6f, 0.3f);
                break;
            }
            case "houses":
                for (float x = -17; x < 17; x += 4.2f)
                {
                    // Half widths of 1.6 to 1.9 at a spacing of 4.2 leave a gap of at least 0.4
                    // between neighbours.
                    float w = 1.6f + R() * 0.3f, z = -6.5f - R() * 1.5f, h = 2.8f + R() * 0.8f;
                    k.RoundBox(new Vector3(x + 2, h / 2, z), new Vector3(w, h / 2, 1.4f), 0.05f, StageProps.Wall);
                    // A lathe with four segments makes a pyramid roof, and the eighth turn lines
                    // its sides up with the walls.
                    k.Lathe(new Vector3(x + 2, h, z), Vector3.UnitY, [(0, 0), (2.0f, 0.01f), (0.05f, 1.3f), (0, 1.31f)], StageProps.Trim, 4, new Vector2(1.05f, 0.9f), MathF.PI / 4);
                    k.RoundBox(new Vector3(x + 2, 0.7f, z + 1.42f), new Vector3(0.35f, 0.7f, 0.05f), 0.02f, StageProps.Wood);
                    foreach (int s in (int[])[1, -1]) k.RoundBox(new Vector3(x + 2 + s * 1.0f, 1.8f, z + 1.42f), new Vector3(0.32f, 0.3f, 0.05f), 0.02f, StageProps.Glow.Darker(2));
                    // Halfway between this house's centre at x + 2 and the next one's at x + 6.2.
                    At("lamp", x + 4.1f, -3.5f, 1.1f);
                }
                foreach (int s in (int[])[1, -1])
                    for (float z = 0; z < 18; z += 5)
                    {
                        k.RoundBox(new Vector3(s * 14, 1.5f, z), new Vector3(1.4f, 1.5f, 2f), 0.05f, StageProps.Wall);
                        k.Lathe(new Vector3(s * 14, 3f, z), Vector3.UnitY, [(0, 0), (2.2f, 0.01f), (0.05f, 1.2f), (0, 1.21f)], StageProps.Trim, 4, new Vector2(0.85f, 1.15f), MathF.PI / 4);
                    }
                break;
            case "rockwall":
                for (float x = -18; x <= 18; x += 2.2f)
                {
                    float z = -5.5f - R() * 2.5f, s = 2.2f + R() * 1.8f;
                    // The centre at 0.8 s with a half height of 1.2 s sinks the boulder: for s = 3
                    // it reaches from -1.2 to 6. Half widths near s exceed half the spacing of
                    // 2.2, so the boulders overlap into a closed wall.
                    k.Ellipsoid(new Vector3(x, s * 0.8f, z), new Vector3(s, s * 1.2f, s * 0.9f), StageProps.Wall, 9, 6, Quaternion.CreateFromAxisAngle(Vector3.UnitY, R() * 3));
                    if (R() < 0.5f) At("stalagmite", x + 1, z + 2.5f, 1.2f + R());
                }
                foreach (int s in (int[])[1, -1])
                    for (float z = -3; z < 20; z += 2.6f)
                    {
                        float sz = 2.2f + R() * 1.6f;
                        // Even the largest boulder, 3.8 in radius at |x| 11.5, ends at 7.7 and
                        // stays outside the arena's 7.
                        k.Ellipsoid(new Vector3(s * (11.5f + R() * 3), sz * 0.8f, z), new Vector3(sz * 0.9f, sz * 1.2f, sz), StageProps.Wall, 9, 6, Quaternion.CreateFromAxisAngle(Vector3.UnitY, R() * 3));
                    }
                break;
            case "wall" or "colonnade":
            {
                bool cols = theme.Backdrop == "colonnade";
                // A colonnade's wall stands further back, which leaves a walk between it and the
                // columns at z -4.3.
                float wz = cols ? -8f : -5.2f;
                k.RoundBox(new Vector3(0, 2.5f, wz), new Vector3(18f, 2.5f, 0.5f), 0.05f, StageProps.Wall, null, 2);
                k.RoundBox(new Vector3(0, 0.2f, wz + 0.55f), new Vector3(18f, 0.2f, 0.12f), 0.03f, StageProps.Trim);
                for (float x = -16; x <= 16; x += 4)
                {
                    if (cols)
                    {
                        // Only the "ruins" floor draws here. A broken column is squashed to 0.5 to
                        // 0.9 of its height instead of being stretched to 1.3, while its thickness
                        // stays the same.
                        bool broken = theme.Floor == "ruins" && R() < 0.4f;
                        k.With(Matrix4x4.CreateScale(1.3f, broken ? 0.5f + R() * 0.4f : 1.3f, 1.3f) * Matrix4x4.CreateTranslation(x, 0, -4.3f), 0, () => StageProps.Build(k, "pillar", 0));
                    }
                    else
                    {
                        k.RoundBox(new Vector3(x, 2.6f, wz + 0.6f), new Vector3(0.45f, 2.6f, 0.25f), 0.05f, StageProps.Trim, null, 2);
                        // The first match wins: windows, then banners, then torches as the
                        // fallback. They hang between the piers, which stand 4 apart.
                        if (theme.Props.Contains("window")) At("window", x + 2, wz + 0.55f, 1.2f);
                        else if (theme.Props.Contains("banner")) At("banner", x + 1.8f, wz + 0.6f, 1.1f);
                        else At("torch", x + 2, wz + 0.7f, 1.1f);
                    }
                }
                foreach (int s in (int[])[1, -1])
                {
                    k.RoundBox(new Vector3(s * 13.5f, 2.5f, 6), new Vector3(0.5f, 2.5f, 14f), 0.05f, StageProps.Wall, null, 2);
                    // At scale 1.2 the pillar's foot reaches about 0.41 sideways, from 12.6 to the
                    // wall's inner face at 13.
                    for (float z = -2; z < 19; z += 4) At("pillar", s * 12.6f, z, 1.2f);
                }
                break;
            }
            case "sky":
            {
                // A tower's crown: a parapet with merlons at the back and down the sides, and far below it a sea
                // of cloud that fills the top of the picture.
                k.RoundBox(new Vector3(0, 0.45f, -5.2f), new Vector3(18f, 0.45f, 0.4f), 0.05f, StageProps.Wall, null, 2);
                // Merlons 1.1 wide every 2.2 leave gaps as wide as themselves. They start at 0.85,
                // just inside the parapet's top at 0.9, so no slit shows.
                for (float x = -17; x <= 17; x += 2.2f) k.RoundBox(new Vector3(x, 1.15f, -5.2f), new Vector3(0.55f, 0.3f, 0.42f), 0.04f, StageProps.Wall.Lighter(1));
                foreach (int s in (int[])[1, -1])
                {
                    k.RoundBox(new Vector3(s * 12.5f, 0.45f, 7), new Vector3(0.4f, 0.45f, 12f), 0.05f, StageProps.Wall, null, 2);
                    for (float z = -4; z < 19; z += 2.2f) k.RoundBox(new Vector3(s * 12.5f, 1.15f, z), new Vector3(0.42f, 0.3f, 0.55f), 0.04f, StageProps.Wall.Lighter(1));
                    At("pillar", s * 11.2f, -3.8f, 1.5f);
                }
                k.RoundBox(new Vector3(0, -7f, -40), new Vector3(90, 0.1f, 34), 0.05f, StageProps.White.Darker(2));
                for (int i = 0; i < 26; i++)
                {
                    // The tallest cloud has cs near 6.5 and tops out near -6.6 + 2.3 = -4.3, well
                    // below the floor of the stage.
                    float cx = -40 + i * 3.4f + R() * 2, cz = -12 - R() * 40, cs = 2.5f + R() * 4;
                    k.Ellipsoid(new Vector3(cx, -6.6f, cz), new Vector3(cs, cs * 0.35f, cs * 0.8f), R() < 0.5f ? StageProps.White : StageProps.White.Darker(1), 9, 5);
                }
                break;
            }
            case "hills" or "dunes":
            {
                // Rolling ground rising behind the battle: grassy hills with a few trees, or sand dunes with rocks.
                bool sand = theme.Backdrop == "dunes";
                for (int row = 0; row < 3; row++)
                    for (float x = -22; x <= 22; x += 6.5f)
                    {
                        // Each row back adds 1.2 to the height, from 1.6 to 3.1 in front up to 4
                        // to 5.5 in the last, so the rear hills show above the front ones. Centred
                        // at y 0, the ellipsoids show only their upper half.
                        float z = -8 - row * 5 - R() * 3, w = 5 + R() * 4, h = 1.6f + row * 1.2f + R() * 1.5f;
                        k.Ellipsoid(new Vector3(x + R() * 3, 0, z), new Vector3(w, h, w * 0.7f), row % 2 == 0 ? StageProps.Ground.Lighter(1) : StageProps.Ground2, 12, 6);
                        // On hills 45% of the mounds get a tree and 35% of the rest a rock, about
                        // 19%. Dunes skip the first draw, so 35% get a rock.
                        if (!sand && R() < 0.45f) At(R() < 0.5f ? "tree" : "roundtree", x + R() * 2, z + 1.5f, 1.3f + R(), R() * 6);
                        else if (R() < 0.35f) At("rock", x + R() * 2, z + w * 0.5f, 1.5f + R(), R() * 6);
                    }
                foreach (int s in (int[])[1, -1])
                    for (float z = -2; z < 19; z += 4.5f)
                    {
                        float w = 3 + R() * 2;
                        k.Ellipsoid(new Vector3(s * (13 + R() * 3), 0, z), new Vector3(w, 1.2f + R() * 1.4f, w), StageProps.Ground.Lighter(1), 10, 5);
                        if (!sand && R() < 0.5f) At("tree", s * (12 + R() * 2), z + 1, 1.2f + R(), R() * 6);
                    }
                break;
            }
            case "machines":
                k.RoundBox(new Vector3(0, 2.2f, -6.5f), new Vector3(18, 2.2f, 0.5f), 0.06f, StageProps.Wall, null, 2);
                for (float x = -16; x <= 16; x += 2.6f)
                {
                    // Recovers the step number from x to cycle the three kinds: x -16 gives 0, a
                    // console, and x -13.4 gives 1, a tank.
                    string kind = ((int)((x + 16) / 2.6f) % 3) switch { 0 => "console", 1 => "tank", _ => "pipe" };
                    At(kind, x + R() * 0.5f, -5.3f, 1.4f, 0);
                }
                foreach (int s in (int[])[1, -1])
                    for (float z = -2; z < 19; z += 3.5f) At(R() < 0.5f ? "tank" : "console", s * (11.5f + R() * 2), z, 1.3f, s > 0 ? -MathF.PI / 2 : MathF.PI / 2);
                break;
        }
    }
}
