/*
 * Turns the numbers in the battle's data tables into resource names and checks that the built
 * content answers to them. MonsterGraphics and Backgrounds reduce the tables, and for backgrounds
 * the scripts too, to distinct numbers; the tests format these into names and look them up.
 * Models, materials and controllers come through the shared Assets, while raw tables, textures and
 * some GLB data are read straight from Store. Instance is for checks that need live nodes and
 * components, and gives each model a scene of its own. No test prepares anything for another, so
 * they can run in any order.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Orvenne.Battle;
using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Graphics3D.Gltf;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Content;

/// <summary>
/// The battle's built 3D content, loaded through the engine as the battle loads it: every model, clip, bone, controller,
/// texture variant, material and stage that the tables name. A failure names what is missing.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed partial class BattleContentLintTests
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());
    /// <summary>
    /// Built on first use and then shared by the tests, so the component registration runs once and
    /// before any model is loaded.
    /// </summary>
    private static readonly Lazy<Assets3D> Assets = new(() =>
    {
        BattleComponents.Register();
        // A name the store lacks gives null instead of a load attempt; the tests count on a null
        // model, material or controller to report what is missing.
        return new Assets3D(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, null);
    });

    /// <summary>
    /// Puts the model into a fresh scene whose clock is stepped by hand at 1/60 s. It throws when
    /// the model does not load, so callers use the result without a null check.
    /// </summary>
    private static SceneObject Instance(string model)
    {
        var scene = new SceneGraph(new GameClock(new ManualClockSource { AutoStep = 1.0 / 60 }));
        return Assets.Value.Instantiate(model, scene) ?? throw new Xunit.Sdk.XunitException($"model \"{model}\" does not load");
    }

    /// <summary>
    /// Runs parallel to emy_anime_type_tbl: index i in both describes the same motion.
    /// </summary>
    private static readonly string[] EnemyNames = GDAT.emy_anime_name_tbl;

    /// <summary>
    /// Column 0 packs two numbers: the low byte is the model, the next byte its colour. 0x0107
    /// gives model 7, colour 1. Negative rows are skipped, and since pairs are made distinct, a
    /// model returns once for each of its colours.
    /// </summary>
    private static IEnumerable<(int Model, int Colour)> MonsterGraphics() =>
        GDAT.monster_dat_tbl2.Where(r => r[0] >= 0).Select(r => (r[0] & 0xFF, (r[0] >> 8) & 0xFF)).Distinct();

    /// <summary>
    /// Except is a set difference: a name wanted twice is listed once, and the comparison is
    /// case-sensitive.
    /// </summary>
    private static List<string> Missing(IEnumerable<string> wanted, IEnumerable<string> have) => wanted.Except(have).ToList();

    /// <summary>
    /// Faults are gathered and asserted once at the end, so a single run names all that is missing
    /// instead of stopping at the first.
    /// </summary>
    [Fact]
    public void Every_monster_row_finds_its_model_with_its_bones_clips_and_colour()
    {
        var faults = new List<string>();
        foreach (var (model, colour) in MonsterGraphics())
        {
            string name = $"mon/mon{model:D2}";
            // Checked ahead of the model, because a missing model skips the rest of the round and
            // would hide a missing texture.
            if (!Store.BuiltinExists($"mon/texture/mon{model:D2}p{colour}")) faults.Add($"texture mon/texture/mon{model:D2}p{colour}");
            var asset = Assets.Value.Model(name);
            if (asset == null) { faults.Add($"model {name}"); continue; }
            var nodes = asset.Data.Nodes.Select(n => n.Name).ToList();
            // The table's centre bone may itself be "center" or "body"; Distinct keeps such a bone
            // from being reported twice.
            foreach (string bone in new[] { "center", "body", GDAT.EmyCenterBoneNameGet(model) }.Distinct())
                if (!nodes.Contains(bone)) faults.Add($"{name}: bone {bone}");
            var clips = asset.Clips.Select(c => c.Name).ToList();
            // Type 2 motions are numeric parameters of the controller, as the controller test
            // below shows, so no clip is demanded for them.
            for (int i = 0; i < EnemyNames.Length; i++)
                if (GDAT.emy_anime_type_tbl[i] != 2 && !clips.Contains(EnemyNames[i])) faults.Add($"{name}: clip {EnemyNames[i]}");
            if (!clips.Contains("Idle")) faults.Add($"{name}: clip Idle");
            if (Assets.Value.Controller(Models.EnemyController) == null) faults.Add("controller " + Models.EnemyController);
        }
        Assert.Empty(faults);
    }

    private static class Models
    {
        public const string EnemyController = "mon/anim/mon", PartyController = "chr/anim/chr";
        /// <summary>
        /// The number is padded to two digits and followed by 0: member 3 is chr/cha030, member 11
        /// is chr/cha110.
        /// </summary>
        public static string Party(int m) => m < 10 ? $"chr/cha0{m}0" : $"chr/cha{m}0";
        /// <summary>
        /// Unlike the model name, this one has an underscore: member 3 is chr/Materials/cha_030 in
        /// high detail and chr_low/Materials/cha_030 in low.
        /// </summary>
        public static string PartyMaterial(int m, bool high) => (high ? "chr/Materials/" : "chr_low/Materials/") + (m < 10 ? $"cha_0{m}" : $"cha_{m}") + "0";
    }

    [Fact]
    public void The_controllers_name_every_motion_of_the_animation_tables_with_its_kind()
    {
        // names and kinds are parallel arrays. Kind 0 must be a trigger, 1 a flag and anything
        // else a number, which is Float for "Speed" and "time" and Int otherwise.
        static void Check(AnimatorController? c, string[] names, byte[] kinds, string what)
        {
            Assert.NotNull(c);
            foreach (var (n, i) in names.Select((n, i) => (n, i)))
            {
                var p = c!.Parameters.FirstOrDefault(x => x.Name == n);
                Assert.True(p != null, $"{what}: no parameter {n}");
                var want = kinds[i] switch
                {
                    0 => AnimatorParameterType.Trigger,
                    1 => AnimatorParameterType.Bool,
                    _ => n is "Speed" or "time" ? AnimatorParameterType.Float : AnimatorParameterType.Int,
                };
                Assert.True(p!.Type == want, $"{what}: {n} is {p.Type}, not {want}");
                // A trigger or flag leads to a state of its own (or, for the _Off triggers, out of one).
                if (kinds[i] != 2)
                    Assert.True(c.Layers[0].AnyState.Concat(c.Layers[0].States.SelectMany(s => s.Transitions))
                        .Any(t => t.Conditions.Any(k => c.Parameters[k.Parameter].Name == n)), $"{what}: nothing follows {n}");
            }
            // The states take their playback speed from this parameter, so a default other than 1
            // would change the pace of them all.
            Assert.Equal(1f, c!.Parameters.First(x => x.Name == "Speed").Default);
            Assert.All(c.Layers[0].States, s => Assert.Equal("Speed", c.Parameters[s.SpeedParameter].Name));
        }
        Check(Assets.Value.Controller(Models.EnemyController), GDAT.emy_anime_name_tbl, GDAT.emy_anime_type_tbl, "enemy controller");
        Check(Assets.Value.Controller(Models.PartyController), GDAT.anime_name_tbl, GDAT.anime_type_tbl, "party controller");
    }

    [Fact]
    public void The_party_of_both_games_loads_as_the_battle_names_it()
    {
        for (int m = 0; m < 12; m++)
        {
            string name = Models.Party(m);
            var o = Instance(name);
            foreach (string bone in new[] { "center", "body", "shadow", "weapon", "head", "handL", "handR" })
                Assert.True(o.Transform.FindDeep(bone) != null, $"{name}: bone {bone}");
            var weapon = o.Transform.FindDeep("weapon")!;
            Assert.NotNull(weapon.Object.GetComponent<SwitchNode>());
            Assert.True(weapon.ChildCount >= 1, $"{name}: no weapon image under the weapon bone");
            var clips = o.GetComponent<Animator>()!.Clips.Select(c => c.Name).ToList();
            var controller = Assets.Value.Controller(Models.PartyController)!;
            // The controller is shared by the twelve party models, so each model must bring every
            // clip that the states of its first layer name.
            Assert.Empty(Missing(controller.Layers[0].States.Select(s => s.Clip!), clips));
            // The first renderer is the body, whose material the battle replaces; the model's own is the table's name.
            var first = o.GetComponentInChildren<Renderer>()!;
            Assert.IsType<SkinnedMeshRenderer>(first);
            // The material name is compared with the table for members 0 to 5 only.
            if (m < 6) Assert.Equal(GDAT.matNameTbl[m], first.SharedMaterial!.Name);
            foreach (bool high in (bool[])[true, false])
            {
                var mat = Assets.Value.Material(Models.PartyMaterial(m, high));
                Assert.True(mat != null, $"material {Models.PartyMaterial(m, high)}");
            }
            Assert.True(Store.BuiltinExists("chr/texture/" + (m < 10 ? $"cha_0{m}0" : $"cha_{m}0")), $"{name}: its palette");
        }
    }

    /// <summary>
    /// The slot number is appended without padding: slot 7 gives mon_07 and mon_37, slot 11 gives
    /// mon_011 and mon_311. Only the presence of the values is checked, not what they are.
    /// </summary>
    [Fact]
    public void Enemy_slot_materials_carry_the_outline_values_the_battle_writes()
    {
        for (int n = 0; n < 12; n++)
            foreach (string prefix in (string[])["mon/Materials/mon_0", "mon/Materials/mon_3"])
            {
                var mat = Assets.Value.Material(prefix + n);
                Assert.True(mat != null, $"material {prefix}{n}");
                Assert.True(mat!.TryGetColor(ShaderProps.OverColor, out _));
                foreach (int id in new[] { ShaderProps.LineWeight, ShaderProps.LineSpeed, ShaderProps.LineAlpha, ShaderProps.DissolveLevel, ToonHulls.OutlineFromOver })
                    Assert.True(mat.TryGetFloat(id, out _), $"{prefix}{n}: a float is missing");
            }
    }

    /// <summary>
    /// Matches a literal backslash, G and a bracketed list, and captures what lies between the
    /// brackets: \G(F=12,A=3) yields "F=12,A=3".
    /// </summary>
    [GeneratedRegex(@"\\G\(([^)]*)\)")]
    private static partial Regex MessageGame();

    /// <summary>Every background number the world tables of both games give, the default, the vehicle and the scripts' choices.</summary>
    private static SortedSet<int> Backgrounds()
    {
        // The set drops numbers named by several sources and hands them out in ascending order.
        var set = new SortedSet<int> { GDAT.BTBG_DEFAULT_WORLD, GDAT.BTBG_VEHICLE };
        foreach (var r in Orven1Rows.world_ptn_btl_btbg_tbl().Concat(Orven1Rows.world_ptn_btl_btbg_tbl2()).Concat(Orven2Rows.world_ptn_btl_btbg_tbl()).Concat(Orven2Rows.world_ptn_btl_btbg_tbl2()))
            set.Add(r[2]);
        foreach (sbyte b in Orven1Rows.btl_btbg_tbl().Concat(Orven2Rows.btl_btbg_tbl())) set.Add(b);
        // A row with a negative first column is skipped. In the others the backgrounds sit in the
        // odd columns: 4, 12, 1, 15, 2 adds 12 and 15.
        foreach (var row in Orven1Rows.btl_btbg_chg_tbl().Concat(Orven2Rows.btl_btbg_chg_tbl()))
            if (row.Length > 0 && row[0] >= 0)
                for (int i = 1; i < row.Length; i += 2) set.Add(row[i]);
        // The scripts are read from the repository's sources, not from the built content, and only
        // from the folder itself, not from subfolders.
        string scripts = Path.Combine(MasterText.RepoRoot(), "content", "script");
        foreach (string f in Directory.GetFiles(scripts, "*.ors"))
            foreach (Match m in MessageGame().Matches(File.ReadAllText(f)))
                foreach (string pair in m.Groups[1].Value.Split(','))
                    if (pair.StartsWith("F=", StringComparison.Ordinal) && int.TryParse(pair[2..], out int n)) set.Add(n);
        return set;
    }

    [Fact]
    public void Every_background_has_its_stage_with_its_materials_variants_effect_and_option()
    {
        foreach (int bg in Backgrounds())
        {
            string name = $"bg_map/btbg{bg:D2}";
            var o = Instance(name);
            foreach (string m in new[] { $"bg_map/Materials/btbg{bg:D2}", $"bg_map/Materials/btbg{bg:D2}_low" })
            {
                var mat = Assets.Value.Material(m);
                Assert.True(mat != null && mat.TryGetColor(ShaderProps.Color, out _), $"{name}: material {m} with _Color");
            }
            // Inactive nodes are searched too, since a variant may be switched off in the loaded
            // stage.
            var table = o.GetComponentInChildren<InactiveTable>(true);
            Assert.True(table != null, $"{name}: no variant table");
            Assert.InRange(table!.list.Count, 2, 4);
            // Finding the node again by name must lead to the very same node, so a reference
            // outside this stage, or a name that an earlier node also bears, fails.
            Assert.All(table.list, g => Assert.True(g.list is { Count: > 0 } && g.list.All(x => x != null && o.Transform.FindDeep(x.Name) == x.Transform), $"{name}: a variant group names no node of the stage"));
            var effect = o.Transform.FindDeep("effect");
            Assert.True(effect != null && effect.Object.GetComponent<AmbientParticles>() != null, $"{name}: no effect node with its particles");
            Assert.True(effect!.Object.Transform.FindDeep("Blur_haze") != null, $"{name}: no Blur child");
            Assert.True(o.Transform.FindDeep("option") != null, $"{name}: no option node");
            var renderers = new List<Renderer>();
            o.GetComponentsInChildren(renderers, true);
            // The haze is exempt from the rule that a stage's renderers, hidden ones included,
            // share the one material named after it.
            Assert.All(renderers.Where(r => r.Object.Name != "Blur_haze"), r => Assert.Equal($"btbg{bg:D2}", r.SharedMaterial!.Name));
        }
    }

    [Fact]
    public void Nothing_stands_on_the_battle_ground_and_every_model_stands_on_it()
    {
        // No stage decoration taller than a tuft inside the space where the party and the enemies stand.
        foreach (int bg in Backgrounds())
        {
            var data = GlbReader.Read(Store.LoadBuiltin($"bg_map/btbg{bg:D2}")!, out _)!;
            for (int n = 0; n < data.Nodes.Count; n++)
            {
                if (data.Nodes[n].Mesh < 0 || data.Nodes[n].Name is "ground" or "Blur_haze") continue;
                // Two boxes are kept clear, X -6.5 to -2 and X 0.5 to 6.2, both over Z -0.5 to
                // 13.5. A point at (3, 5) may rise to 0.45; at (-1, 5), between the boxes, any
                // height passes. Positions are taken as the mesh stores them, without the node's
                // transform.
                foreach (var p in data.Meshes[data.Nodes[n].Mesh].Positions)
                    Assert.False((p.X is < -2f and > -6.5f || p.X is > 0.5f and < 6.2f) && p.Z is > -0.5f and < 13.5f && p.Y > 0.45f,
                        $"btbg{bg:D2}: {data.Nodes[n].Name} rises to {p.Y:0.00} at ({p.X:0.0}, {p.Z:0.0}) where a fighter stands");
            }
        }
        // Models stand on the ground, never below it; only a model that says it floats may stay above it.
        foreach (string name in Enumerable.Range(0, 12).Select(Models.Party).Concat(MonsterGraphics().Select(g => $"mon/mon{g.Model:D2}").Distinct()))
        {
            var data = Assets.Value.Model(name)!.Data;
            int facing = data.FindNode("facing");
            // The "facing" node's height is added to the mesh's lowest point: a mesh reaching down
            // to -0.50 under a lift of 0.50 stands at 0. Without such a node the lift is 0.
            float lift = facing >= 0 ? data.Nodes[facing].Translation.Y : 0;
            float low = data.Meshes[0].Positions.Min(p => p.Y) + lift;
            // The extras are searched as plain text, so the flag counts only when written exactly
            // so, with no space after the colon. It lifts the upper limit alone; a floating model
            // still may not sink below -0.02.
            bool floats = data.SceneExtras?.Contains("\"floats\":true") == true;
            Assert.True(low >= -0.02f && (floats || low <= 0.06f), $"{name}: its lowest point lies at {low:0.000}{(floats ? " (it floats)" : "")}");
        }
    }

    [Fact]
    public void The_tables_have_a_row_for_every_model_skill_item_and_effect_they_are_asked_for()
    {
        var enemy = BattleEnemyTable.Parse(Store.LoadBuiltin(BattleEnemyTable.ResourceName)!);
        Assert.Equal(GDAT.ENEMY_MODEL_NUM, enemy.hp_ofs_tbl.Count);
        Assert.Equal(GDAT.ENEMY_MODEL_NUM, enemy.shadow_tbl.Count);
        foreach (var (model, _) in MonsterGraphics())
        {
            Assert.InRange(enemy.hp_ofs_tbl[model].Y, 20, 400);   // the gauge sits above the model
            Assert.True(enemy.shadow_tbl[model].width > 0 && enemy.shadow_tbl[model].height > 0);
        }
        var work = EffectWorkTable.Parse(Store.LoadBuiltin(EffectWorkTable.ResourceName)!);
        Assert.Equal(GDAT.skill_data_tbl.Length, work.skills.Count);
        Assert.Equal(GDAT.btlItemDataTbl.Length, work.items.Count);
        // Collects the effect numbers used as row indices: all of liteParticleTbl, the even
        // columns of the animation links unless negative, and the items' first column from 0 to
        // 3999. Numbers from 4000 up are offset by 4000, so 4250 means row 250; the minimum of
        // 1100 rows below covers them.
        var named = GDAT.liteParticleTbl.Concat(GDAT.anime_link_tbl.SelectMany(r => r.Where((v, i) => i % 2 == 0 && v >= 0).Select(v => (int)v)))
            .Concat(GDAT.btlItemDataTbl.Where(r => r[0] is >= 0 and < 4000).Select(r => r[0]));
        Assert.All(named, e => Assert.InRange(e, 0, work.effects.Count - 1));
        Assert.True(work.effects.Count >= 1100, "single linked effects 4000-5099 need effect rows 0-1099");
        Assert.True(AnimationCurveTable.Parse(Store.LoadBuiltin(AnimationCurveTable.ResourceName)!).curves.Count >= 5);
    }

    [Fact]
    public void The_shadow_lies_flat_and_the_textures_decode()
    {
        var shadow = Assets.Value.Model("chr/S")!;
        var n = shadow.Data.Meshes[0].Normals[0];
        var laid = Vector3.Transform(n, Rotations.Euler(-90, 0, 0));
        // For a unit normal, Y above 0.99 means within about 8 degrees of straight up. Only the
        // mesh's first normal is tested.
        Assert.True(laid.Y > 0.99f, $"the shadow faces {laid} after the loaders' turn");
        foreach (string t in new[] { "chr/texture/S", ParticleSheetLayout.Texture, "mon/texture/mon00p0", "bg_map/texture/btbg12" })
            Assert.True(PngCodec.Decode(Store.LoadBuiltin(t)!).Width > 0, t);
        Assert.NotNull(Assets.Value.Material(ParticleSheetLayout.Additive));
        Assert.NotNull(Assets.Value.Material(ParticleSheetLayout.Alpha));
    }

    /// <summary>
    /// Reads the same file with both loaders for a sample of two party members and three monsters.
    /// The clip names are compared in sequence, so a clip's index must mean the same motion in
    /// either loader.
    /// </summary>
    [Fact]
    public void Raylibs_loader_reads_our_models_with_the_same_bones_and_clips()
    {
        foreach (string name in new[] { Models.Party(0), Models.Party(7), "mon/mon07", "mon/mon20", "mon/mon76" })
        {
            string path = Store.BuiltinPath(name)!;
            var data = GlbReader.Read(File.ReadAllBytes(path), out _)!;
            var anims = RaylibModelProbe.Animations(path);
            Assert.Equal(data.Clips.Select(c => c.Name), anims.Select(a => a.Name));
            Assert.All(anims, a => Assert.Contains("center", a.Bones));
        }
    }
}
