using System.Numerics;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>A built monster model: its data and the facts the derived tables need.</summary>
public sealed record BuiltMonster(MonsterModelRow Row, ModelData Data, Rig Rig, IReadOnlyList<Vector3> Points, bool Mirrored);

/// <summary>
/// The enemy models "mon/monNN" from the model table: each row's body plan builds the bones, mesh and motion roles,
/// the shared enemy motions make its clips. The model faces its opponents (turned 50 degrees toward the party's side
/// and the camera); a model the battle draws mirrored is turned the other way, so that mirrored it faces them too.
/// </summary>
public static class MonsterModels
{
    public static readonly IReadOnlyDictionary<string, IBodyPlan> Plans = BodyPlans.All().ToDictionary(p => p.Name);

    /// <summary>Models the battle mirrors (the enemy model table's mirrored list).</summary>
    public static readonly int[] MirroredModels = [31, 75];

    /// <summary>The battle's base size by size class: 4.0 for classes 2, 3 and 4, else 3.6; the top node carries its inverse.</summary>
    public static float BaseSize(int sizeClass) => sizeClass is 2 or 3 or 4 ? 4.0f : 3.6f;

    public const float FacingYaw = -50f;

    public static BuiltMonster Build(MonsterModelRow row, int sizeClass)
    {
        var b = new MonsterBuild(row);
        Plans[row.Plan].Build(b);
        if (b.Rig.Find("center") != 0 || b.Rig.Find("body") < 0) throw new InvalidOperationException($"plan {row.Plan}: no center and body bones");
        bool mirrored = MirroredModels.Contains(row.Model);
        // Whatever reaches below the ground (a root in its hole, a hoof) is lifted onto it.
        float low = b.Kit.Points.Min(p => p.Y);
        float lift = low < 0 ? -low : 0;
        var asm = new ModelAssembly
        {
            Name = Name(row.Model),
            Rig = b.Rig,
            Body = b.Kit,
            TopScale = 1f / BaseSize(sizeClass),
            FacingYaw = mirrored ? -FacingYaw : FacingYaw,
            Material = $"mon{row.Model:D2}",
            Texture = TextureName(row.Model, row.Colours[0].Number),
            Controller = Controllers.Enemy,
            Lift = lift,
            Floats = b.Roles.Hover > 0 || low > 0.05f * row.Height,
        };
        asm.Clips.AddRange(EnemyMotion.Clips(b.Roles));
        return new BuiltMonster(row, asm.Build(), b.Rig, b.Kit.Points.Select(p => p + new System.Numerics.Vector3(0, lift, 0)).ToList(), mirrored);
    }

    public static string Name(int model) => $"mon/mon{model:D2}";
    public static string TextureName(int model, int colour) => $"mon/texture/mon{model:D2}p{colour}";

    /// <summary>The palette sheet of one colour variant: the plan's default ramps with the colour line's own laid over.</summary>
    public static PixelCanvas Texture(FieldPalette pal, MonsterModelRow row, MonsterColour colour)
    {
        var names = new string?[PaletteSheet.Slots];
        // Defaults: every slot a sensible ramp, the body's own where nothing else fits.
        string Get(string slot) => colour.Ramps.TryGetValue(slot, out string? r) ? r : row.Colours[0].Ramps.GetValueOrDefault(slot) ?? "";
        string body = Get("body") is { Length: > 0 } bd ? bd : "stone";
        string Or(string slot, string fallback) => Get(slot) is { Length: > 0 } v ? v : fallback;
        names[0] = body;
        names[1] = Or("belly", body);
        names[2] = Or("accent", names[1]!);
        names[3] = Or("horn", "marble");
        names[4] = Or("eye", "gold");
        names[5] = Or("claw", "marble");
        names[6] = Or("metal", "metal");
        names[7] = Or("cloth", "clothbrown");
        names[8] = Or("extra", names[2]!);
        names[9] = Or("glow", "lava");
        names[10] = Or("skin", "skinlight");
        names[11] = Or("hair", "hairbrown");
        names[12] = Or("trim", "gold");
        names[13] = Or("ink", "eye");
        names[14] = Or("white", "clothwhite");
        names[15] = Or("mouth", "mouth");
        return PaletteSheet.Paint(names.Select(n => n != null && pal.Has(n) ? pal[n] : null).ToArray());
    }
}
