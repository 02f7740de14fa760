/*
 * Puts party members, enemies and stages into the model slots through the battle's loaders and
 * checks placement, shadows, depth order and screen points, then what remains in memory after
 * battles end. Party models start at slot 0, enemies at 6, their shadows 30 slots higher and the
 * map is at 48, while the combatant arrays number enemies from btl_ply_max. The cache tests
 * install a fresh ModelSlots.Models3D and repeat one cycle: load the stage, load the enemies, run
 * a frame, call BtlObjReleaseAtEnd, then look at reads or counts. What one battle leaves in the
 * cache decides the result of the next, so the battles cannot be reordered.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Effects;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>The combatants' models, shadows, depth lines and screen points over the built content, headless.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleModelTests : ModelSceneTest
{
    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for it. With four members and no
    /// enemies both maxima are 4, and Enemy raises btl_chr_max later. Formation places 0 to 3 hold
    /// members 0 to 3, and places 4 and 5 get -1 for nobody.
    /// </summary>
    public BattleModelTests()
    {
        App.battle_flg = true;
        _s.Core.battle.btl_ply_max = 4;
        _s.Core.battle.btl_chr_max = 4;
        for (int p = 0; p < 6; p++) App.scr_hensu[ScrVar.FormationPlace + p] = (short)(p < 4 ? p : -1);
    }

    // Enemy e in cell (12-23) with model 5, as the enemy set-up makes it.
    private void Enemy(int e, int cell, int model = 5)
    {
        // Index into the combatant arrays: enemy 0 is 4 here, after the four members, although its
        // model goes into slot 6.
        int s = _s.Core.battle.btl_ply_max + e;
        _s.Core.battle.btl_chr_area[s] = (short)cell;
        _s.Core.battle.btl_chr_img_no[s] = (short)model;
        _s.Core.battle.btl_chr_scale[s, 0] = _s.Core.battle.btl_chr_scale[s, 1] = _s.Core.battle.btl_chr_scale[s, 2] = 1;
        _s.Core.battle.btl_chr_hp[s] = 10;
        // The count only grows, so enemies can be made in any order: enemy 1 raises it to 6, and
        // making enemy 0 again leaves it there.
        _s.Core.battle.btl_chr_max = Math.Max(_s.Core.battle.btl_chr_max, s + 1);
        // Called last, when the cell, model number, scale and hit points are already in the
        // arrays.
        Core.battle.BtlEmyObjLoad(model, 0, e, cell);
    }

    [Theory]
    [InlineData(0, 0, false, true)]     // blob shadow under the enemy
    [InlineData(999, 0, false, false)]  // variable 478 = 999: no enemy shadows
    [InlineData(0, 2, true, false)]     // real shadows at high quality: no blob shadow
    [InlineData(0, 1, true, true)]      // real shadows asked for below high quality: blob shadow
    public void An_enemy_stands_at_its_cell_turned_and_scaled_with_a_blob_shadow_unless_shadows_are_elsewhere(int v478, int quality, bool real, bool shadow)
    {
        App.scr_hensu[ScrVar.BattleGroup] = (short)v478;
        App.sys_save[SysSave.Quality] = (sbyte)quality;
        Core.battle.shadow_use_flg = real;
        Enemy(0, 17);
        var o = ModelSlots.Object3D(6)!;
        int s = _s.Core.battle.btl_ply_max;
        // Enemy cells start at 12, so cell 17 is place 5 in the position data; the third argument
        // picks x, y or z.
        var at = new Vector3(Core.battle.BtlEmyPositionDataGet(s, 5, 0, 0), Core.battle.BtlEmyPositionDataGet(s, 5, 1, 0), Core.battle.BtlEmyPositionDataGet(s, 5, 2, 0));
        Assert.Equal(at, o.Transform.LocalPosition);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        // The shadow's slot is the model's slot plus 30, so enemy 0 in slot 6 has its shadow in
        // 36.
        Assert.Equal(shadow, ModelSlots.Object3D(36) != null);
        if (shadow) Assert.True(ModelSlots.Object3D(36)!.GetComponent<BoneStalkerXZ>()!.isBoneSet);
        Assert.NotNull(BattleObjects.obj_animator[6]);
    }

    [Fact]
    public void A_party_model_takes_its_place_of_the_formation_its_material_and_a_shadow_on_its_bone()
    {
        // Columns 0 and 2 come back as x and z of the model's position.
        _s.Core.battle.btl_chr_pos_dat[0, 0] = -3;
        _s.Core.battle.btl_chr_pos_dat[0, 2] = 2;
        _s.Core.battle.btl_chr_pos_dat[0, 4] = 90;
        Core.battle.BtlPlyObjLoad(0, 2);
        var o = ModelSlots.Object3D(0)!;
        Assert.Equal(new Vector3(-3, 0, 2), o.Transform.LocalPosition);
        Assert.Equal(new Vector3(4, 4, 1), o.Transform.LocalScale);
        Assert.StartsWith("cha_0", o.GetComponentInChildren<Renderer>(true)!.SharedMaterial!.Name);
        Assert.NotNull(ModelSlots.Object3D(30)!.GetComponent<BoneStalkerXZ>());
        Assert.True(Core.battle.btlPlyModelLoaded[0]);
    }

    [Fact]
    public void Many_battles_leave_no_more_objects_than_one_the_enemies_go_and_the_party_waits_hidden()
    {
        int after = 0;
        for (int battle = 0; battle < 4; battle++)
        {
            // The second argument is 2 for a member whose model is not loaded and 1 for one kept
            // hidden since the last battle.
            for (int p = 0; p < 4; p++) Core.battle.BtlPlyObjLoad(p, Core.battle.btlPlyModelLoaded[p] ? 1 : 2);
            Enemy(0, 13, battle % 2 == 0 ? 5 : 10);
            Enemy(1, 17);
            _s.Frames(2);
            Core.battle.BtlObjReleaseAtEnd();
            // Objects are counted only after more frames, so that those released at the end of the
            // battle have had time to go.
            _s.Frames(2);
            int count = _s.Scene.Roots.Count;
            // The baseline is the second battle, not the first: by then both models of enemy 0, 5
            // and 10, have appeared, so battles 2 and 3 bring nothing new.
            if (battle == 1) after = count;
            if (battle > 1) Assert.Equal(after, count);
        }
        Assert.Null(ModelSlots.Object3D(6));
        Assert.Null(ModelSlots.Object3D(36));
        Assert.False(ModelSlots.Object3D(0)!.ActiveSelf);
        // Ending a battle only hides the party; this call is what empties its model and shadow
        // slots.
        Core.battle.BtlPlyObjectInit();
        Assert.Null(ModelSlots.Object3D(0));
        Assert.Null(ModelSlots.Object3D(30));
    }

    [Fact]
    public void Battles_with_other_maps_and_enemies_leave_the_texture_count_flat_and_another_field_map_frees_them()
    {
        // This cache gets a graphics object, so textures are created and can be counted; the tests
        // that pass null count models only.
        using var graphics = new Orvenne.Engine.Graphics.Graphics2D(new Orvenne.Engine.Backends.Headless.HeadlessRenderer());
        ModelSlots.Models3D = new Assets3D(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, graphics);
        var counts = new List<int>();
        for (int battle = 0; battle < 4; battle++)
        {
            App.sys_save[SysSave.Quality] = 2;
            Core.battle.Btl3DMapLoad(battle % 2 == 0 ? 12 : 22, -1);
            for (int p = 0; p < 4; p++) Core.battle.BtlPlyObjLoad(p, Core.battle.btlPlyModelLoaded[p] ? 1 : 2);
            Enemy(0, 13, battle % 2 == 0 ? 5 : 10);
            // Even battles meet 5 and 10 on map 12, odd ones 10 and 14 on map 22, so two battles
            // cover everything the loop uses.
            Enemy(1, 17, battle % 2 == 0 ? 10 : 14);
            Assert.NotNull(ModelSlots.Object3D(48));
            // Without this a flat count could simply mean that no stage texture was ever loaded.
            Assert.Contains(graphics.OwnedTextures, t => t.Name.StartsWith("bg_map/texture/", StringComparison.Ordinal));
            _s.Frames(1);
            Core.battle.BtlObjReleaseAtEnd();
            _s.Frames(1);
            counts.Add(graphics.OwnedTextures.Count);
        }
        Assert.Null(ModelSlots.Object3D(48));
        // Both battles' maps and enemies stay read while the party stays on the field map: flat from the second on.
        Assert.All(counts.Skip(1), c => Assert.Equal(counts[1], c));
        BattleSystem.BtlKeptAssetsRelease();
        Assert.DoesNotContain(graphics.OwnedTextures, t => t.Name.StartsWith("bg_map/", StringComparison.Ordinal) || t.Name.StartsWith("mon/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_battle_of_the_same_map_and_enemies_reads_no_model_and_past_the_bound_only_the_last_battles_stay()
    {
        ModelSlots.Models3D = new Assets3D(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, null);
        int Battle(params int[] models)
        {
            // ModelReads keeps counting over the cache's life, so a battle's own reads, its stage
            // included, are the difference.
            int before = ModelSlots.Models3D!.ModelReads;
            Core.battle.Btl3DMapLoad(12, -1);
            for (int e = 0; e < models.Length; e++) Enemy(e, 12 + e, models[e]);
            _s.Frames(1);
            Core.battle.BtlObjReleaseAtEnd();
            return ModelSlots.Models3D.ModelReads - before;
        }
        // At least the stage and the two enemies.
        Assert.True(Battle(5, 10) >= 3);
        Assert.Equal(0, Battle(5, 10));
        // Stage 12 and enemy 10 are still in the cache, so enemy 14 is the one read left.
        Assert.Equal(1, Battle(10, 14));
        // Enemies of more groups than the bound keeps: at the battle's end the cache keeps only this battle's enemy,
        // which the next battle meets again without reading it.
        int most = 0, last = 0;
        // Runs until the number of enemy models falls below the highest seen, which shows that a
        // battle's end has trimmed the cache, or until m reaches 60. After a drop, last is the
        // enemy of the battle that caused it.
        for (int m = 1; m < 60 && ModelSlots.Models3D.ModelCount("mon/") >= most; m++)
        {
            most = Math.Max(most, ModelSlots.Models3D.ModelCount("mon/"));
            Battle(last = m);
        }
        // Models 5, 10 and 14 are cached before the loop starts, hence the lower limit of 3.
        Assert.InRange(most, 3, BattleSystem.KeptMonsterModels + 2);
        Assert.Equal(1, ModelSlots.Models3D.ModelCount("mon/"));
        Assert.Equal(0, Battle(last));
    }

    [Fact]
    public void Past_the_stage_bound_the_stage_just_fought_on_stays_with_the_enemies_and_the_others_go()
    {
        ModelSlots.Models3D = new Assets3D(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, null);
        int Battle(int stage)
        {
            int before = ModelSlots.Models3D!.ModelReads;
            Core.battle.Btl3DMapLoad(stage, -1);
            Enemy(0, 12, 5);
            _s.Frames(1);
            Core.battle.BtlObjReleaseAtEnd();
            return ModelSlots.Models3D.ModelReads - before;
        }
        int[] stages = [12, 22, 8];
        // Makes sure the content has all three stages, since the counts below rely on each one
        // being loaded.
        Assert.All(stages, s => Assert.True(Store.BuiltinExists($"bg_map/btbg{s:D2}")));
        foreach (int s in stages) Battle(s);
        // The third stage went past the bound, and at that battle's end only stage 8, the one just
        // fought on, was kept.
        Assert.Equal(1, ModelSlots.Models3D.ModelCount("bg_map/"));
        Assert.Equal(1, ModelSlots.Models3D.ModelCount("mon/"));
        Assert.Equal(0, Battle(8));
        // Stage 12 has to be read again but enemy 5 does not, so this is one read and not two.
        Assert.Equal(1, Battle(12));
    }

    [Fact]
    public void A_stage_the_model_cache_lets_go_after_its_battle_leaves_the_heap()
    {
        ModelSlots.Models3D = new Assets3D(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, null);
        // Only a weak reference comes back, so the test itself does not keep the mesh alive.
        var mesh = FoughtStageMesh(8);
        // The next field map's battles use other stages: the cache gives this one back.
        BattleSystem.BtlKeptAssetsRelease();
        _s.Frames(2);
        // The first collection finds unreachable objects, the wait lets their finalizers finish,
        // and the second frees what those finalizers still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(mesh.TryGetTarget(out _));
        // The next battle's map is lit as before.
        Core.battle.Btl3DMapLoad(12, -1);
        Core.battle.g3d_map_col_set(BattleSystem.BtlMapSlot, new Vector4(0.5f, 0.5f, 0.5f, 1));
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1), BattleObjects.obj_color[BattleSystem.BtlMapSlot]);
    }

    /// <summary>
    /// Not inlined, so that the strong reference in the local mesh ends with this method's stack
    /// frame. Inside the test's own frame it could survive until the collection and make the check
    /// fail.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference<Mesh> FoughtStageMesh(int stage)
    {
        Core.battle.Btl3DMapLoad(stage, -1);
        Enemy(0, 12, 5);
        _s.Frames(1);
        var mesh = ModelSlots.Object3D(BattleSystem.BtlMapSlot)!.GetComponentsInChildren<Renderer>().First(r => r.Mesh != null).Mesh!;
        Core.battle.BtlObjReleaseAtEnd();
        _s.Frames(1);
        return new WeakReference<Mesh>(mesh);
    }

    // A field map whose encounter map is two cells of area a.
    private void EncounterMap(int area)
    {
        // The end values are exclusive: x from 0 to 2 covers columns 0 and 1, y from 0 to 1 the
        // single row 0.
        App.map_emy_flg = 1;
        App.map_emy_data_x_st = App.map_emy_data_y_st = 0;
        App.map_emy_data_x_ed = 2;
        App.map_emy_data_y_ed = 1;
        // A column that already exists is reused and only its first cell overwritten. The areas
        // tried here stay below 100 and so fit an sbyte.
        for (int x = 0; x < 2; x++) (App.map_emy_data[x] ??= new sbyte[1])[0] = (sbyte)area;
    }

    /// <summary>
    /// Takes the number behind the prefix, so "mon05" with kind "mon" gives 5. A stem with anything
    /// but a number after the prefix would make int.Parse throw.
    /// </summary>
    private static int[] StemNumbers(HashSet<string> stems, string kind) =>
        stems.Where(t => t.StartsWith(kind, StringComparison.Ordinal)).Select(t => int.Parse(t[kind.Length..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    [Fact]
    public void A_battle_after_entering_a_map_of_the_same_area_reads_no_model_and_another_area_gives_them_back()
    {
        Core.game_data_tbl_init(App, 0, true);
        ModelSlots.Models3D = new Assets3D(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, null);
        const int map = 2;
        // Picks the first area that has any monster groups; with none, First throws and the test
        // stops here.
        int area = Enumerable.Range(0, 100).First(a => Orvenne.GDATA.Tbl.Row(Orvenne.GDATA.GDAT.map_monster_group_tbl, a).Length > 0);
        var stems = new HashSet<string>(StringComparer.Ordinal);
        EncounterMap(area);
        BattleSystem.BtlAreaStemsCollect(App, map, stems);
        int[] models = StemNumbers(stems, "mon"), stages = StemNumbers(stems, "btbg");
        Assert.NotEmpty(models);
        Assert.NotEmpty(stages);
        int Battle(int stage, int[] enemies)
        {
            int before = ModelSlots.Models3D!.ModelReads;
            Core.battle.Btl3DMapLoad(stage, -1);
            for (int e = 0; e < enemies.Length; e++) Enemy(e, 12 + e, enemies[e]);
            _s.Frames(1);
            Core.battle.BtlObjReleaseAtEnd();
            return ModelSlots.Models3D.ModelReads - before;
        }
        int[] first = models.Take(3).ToArray();
        // The stage and at least one enemy have to come from the content the first time.
        Assert.True(Battle(stages[0], first) >= 2);
        // The next map of the same area (another floor): nothing read again, with its textures kept as well.
        Core.battle.BtlKeptAssetsKeepFor(App, map);
        Assert.Equal(0, Battle(stages[0], first));
        // Entering a map of another area whose battles meet none of them: the models, their textures and the stage go.
        int other = Enumerable.Range(0, 100).FirstOrDefault(a =>
        {
            if (Orvenne.GDATA.Tbl.Row(Orvenne.GDATA.GDAT.map_monster_group_tbl, a).Length == 0) return false;
            var s = new HashSet<string>(StringComparer.Ordinal);
            EncounterMap(a);
            BattleSystem.BtlAreaStemsCollect(App, 0, s);
            // D2 pads to two digits as the stems do: model 5 must be looked up as "mon05", since
            // "mon5" would never match.
            return !first.Any(m => s.Contains($"mon{m:D2}"));
        }, -1);
        // The search falls back to -1 because its normal default, 0, is itself a valid area.
        Assert.NotEqual(-1, other);
        EncounterMap(other);
        BattleSystem.BtlAreaStemsCollect(App, 0, stems);
        Core.battle.BtlKeptAssetsKeepFor(App, 0);
        // The new area may use the same stage, in which case it is rightly kept; the two checks
        // that depend on it allow for both outcomes.
        int stageKept = stems.Contains($"btbg{stages[0]:D2}") ? 1 : 0;
        Assert.Equal(stageKept, ModelSlots.Models3D.ModelCount("bg_map/"));
        Assert.Equal(0, ModelSlots.Models3D.ModelCount("mon/"));
        // Counts only enemies that have a model in the content, plus the stage if it was dropped:
        // three such enemies and a dropped stage give 3 + 1 - 0 = 4.
        Assert.Equal(first.Count(m => Store.BuiltinExists($"mon/mon{m:D2}")) + 1 - stageKept, Battle(stages[0], first));
    }

    [Fact]
    public void The_world_maps_terrain_stages_stay_and_a_trip_into_a_town_and_back_reads_nothing_for_the_next_battle()
    {
        Core.game_data_tbl_init(App, 0, true);
        ModelSlots.Models3D = new Assets3D(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, null);
        int area = Enumerable.Range(0, 100).First(a => Orvenne.GDATA.Tbl.Row(Orvenne.GDATA.GDAT.map_monster_group_tbl, a).Length > 0);
        var stems = new HashSet<string>(StringComparer.Ordinal);
        EncounterMap(area);
        BattleSystem.BtlAreaStemsCollect(App, 0, stems);
        // Stages and enemies without a model in the content are left out, as the exact counts
        // below need one model for each number.
        int[] stages = StemNumbers(stems, "btbg").Where(s => Store.BuiltinExists($"bg_map/btbg{s:D2}")).ToArray();
        int[] enemies = StemNumbers(stems, "mon").Where(m => Store.BuiltinExists($"mon/mon{m:D2}")).Take(2).ToArray();
        // With no more stages than the bound allows, nothing would be trimmed and the test could
        // not show that the map's stages are exempt.
        Assert.True(stages.Length > BattleSystem.KeptStages, "the world map fights on more terrains than the bound");
        Assert.NotEmpty(enemies);
        int Battles()
        {
            int before = ModelSlots.Models3D!.ModelReads;
            foreach (int stage in stages)
            {
                Core.battle.Btl3DMapLoad(stage, -1);
                for (int e = 0; e < enemies.Length; e++) Enemy(e, 12 + e, enemies[e]);
                _s.Frames(1);
                Core.battle.BtlObjReleaseAtEnd();
            }
            return ModelSlots.Models3D.ModelReads - before;
        }
        // Comes before the first battle, so that the world map's stages are already marked to stay
        // when their number passes the bound.
        Core.battle.BtlKeptAssetsKeepFor(App, 0);
        Assert.True(Battles() >= stages.Length + enemies.Length);
        Assert.Equal(0, Battles());
        // Into a town (no encounter file): everything stays; back out onto the world map: still nothing to read.
        App.map_emy_flg = 0;
        Core.battle.BtlKeptAssetsKeepFor(App, 1);
        Assert.Equal(stages.Length, ModelSlots.Models3D.ModelCount("bg_map/"));
        Assert.Equal(enemies.Length, ModelSlots.Models3D.ModelCount("mon/"));
        // Also sets map_emy_flg back to 1, which the town had cleared.
        EncounterMap(area);
        Core.battle.BtlKeptAssetsKeepFor(App, 0);
        Assert.Equal(0, Battles());
    }

    /// <summary>
    /// A stem counts when it appears in the name with no further digit behind it: "mon05" is found
    /// before p, # or the end of the name, but not in "mon050". The names "mon5", "mon_05" and
    /// "btbg1" do not contain a stem at all.
    /// </summary>
    [Theory]
    [InlineData("mon/mon05", true)]
    [InlineData("mon/texture/mon05p1", true)]
    [InlineData("mon/mon05#skin/body", true)]
    [InlineData("mon/mon050", false)]
    [InlineData("mon/mon5", false)]
    [InlineData("mon/Materials/mon_05", false)]
    [InlineData("bg_map/Materials/btbg12_low", true)]
    [InlineData("bg_map/texture/btbg12", true)]
    [InlineData("bg_map/btbg1", false)]
    public void A_kept_stem_keeps_its_model_textures_and_stage_material_but_not_a_longer_number(string name, bool kept)
    {
        var stems = new HashSet<string>(StringComparer.Ordinal) { "mon05", "btbg12" };
        Assert.Equal(kept, BattleSystem.StemKept(name, stems));
    }

    [Fact]
    public void Depth_lines_order_by_z_then_by_cell_and_a_crowded_line_runs_into_the_next_names()
    {
        // Seven enemies on one depth line (z equal), cells given out of order: the smaller cell lies behind.
        int[] cells = [22, 12, 18, 13, 20, 14, 16];
        // The objects differ in x but all have z 0, so the cell alone decides their order.
        for (int e = 0; e < cells.Length; e++)
        {
            int s = _s.Core.battle.btl_ply_max + e;
            _s.Core.battle.btl_chr_area[s] = (short)cells[e];
            _s.Core.battle.btl_chr_hp[s] = 1;
            var o = _s.Obj($"enemy {e}", at: new Vector3(e, 0, 0));
            o.AddComponent<SortingGroup>();
            // The object and its loaded flag are set by hand in place of a model load. The sorting
            // group is added before BtlObjDataPoolInit, which caches it for the slot.
            ModelSlots.cobj3d_tbl[6 + e] = o;
            ModelSlots.isCobj3dLoad[6 + e] = true;
            Core.battle.BtlObjDataPoolInit(6 + e);
        }
        _s.Core.battle.btl_chr_max = _s.Core.battle.btl_ply_max + cells.Length;
        Core.battle.ObjectSortingLayerCtrl();
        // Enemy numbers from the smallest cell to the largest: cells 12, 13, 14, 16, 18, 20, 22
        // belong to enemies 1, 3, 5, 6, 2, 4, 0.
        var byCell = cells.Select((c, e) => (c, e)).OrderBy(p => p.c).Select(p => p.e).ToArray();
        for (int k = 0; k < byCell.Length; k++)
            Assert.Equal(k, BattleObjects.obj_sortingGroupIdx[6 + byCell[k]]);   // layer names 1..7: the seventh is the next line's first
        Assert.Equal("Layer7", BattleObjects.obj_sortingGroup[6 + byCell[6]]![0].SortingLayerName);
        Assert.Equal(0, Core.battle.ObjectSortingLayerLineIdxGet(_s.Core.battle.btl_ply_max));
        Assert.Equal(3, Core.battle.ObjectSortingLayerLineIdxGet(new Vector3(0, 0, 50)));
    }

    [Fact]
    public void Without_a_model_a_combatant_gets_the_fixed_screen_point_of_its_place_and_one_without_a_cell_none()
    {
        int s = _s.Core.battle.btl_ply_max;
        _s.Core.battle.btl_chr_area[s] = 17;
        _s.Core.battle.btl_chr_area[s + 1] = -1;
        // The first argument is the index in the combatant arrays, the second the model slot,
        // which is empty in all three calls.
        Core.battle.btl_chr_2d_pos_set(1, 1);
        Core.battle.btl_chr_2d_pos_set(s, 6);
        Core.battle.btl_chr_2d_pos_set(s + 1, 7);
        var (px, py) = Orvenne.GDATA.GDAT.CposPair(1);
        // Cell 17 less the 12 where enemy cells begin gives place 5.
        var (ex, ey) = Orvenne.GDATA.GDAT.CposPair(5);
        Assert.Equal((short)(px * Core.screen_width), _s.Core.battle.btl_chr_down_x[1]);
        // The table's y runs upwards and the screen's downwards, hence 1 - py: a py of 0.25 lands
        // at three quarters of the height.
        Assert.Equal((short)((1 - py) * Core.screen_height), _s.Core.battle.btl_chr_down_y[1]);
        Assert.Equal((short)(ex * Core.screen_width), _s.Core.battle.btl_chr_down_x[s]);
        // Without a cell the point is x 0 and the full screen height, the same as a table pair of
        // 0, 0 would give.
        Assert.Equal((short)(Core.screen_height), _s.Core.battle.btl_chr_down_y[s + 1]);
        Assert.Equal(0, _s.Core.battle.btl_chr_down_x[s + 1]);
    }
}
