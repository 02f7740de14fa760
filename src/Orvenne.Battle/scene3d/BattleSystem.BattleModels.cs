using Orvenne.Shared;
using Orvenne.Engine.Graphics3D;
using Renderer = Orvenne.Engine.Graphics3D.Renderer;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// The combatants' models in their object slots: the party's (slot = character number, shadow + 30), the enemies'
/// (slot 6 + enemy index, shadow 36 + enemy index), their materials, blob shadows and base transforms; and their
/// release once a battle is over. Everything here is looks only: no battle value and no roll of the game's random
/// numbers depends on it.
/// </summary>
public sealed partial class BattleSystem
{
    public const int BTL_PLY_SHADOW_OBJ = 30, BTL_EMY_OBJ = 6, BTL_EMY_SHADOW_OBJ = 36, BTL_EMY_OBJ_NUM = 12;

    // The random start of the idle motions: a generator of the looks alone, so that a battle rolls the same numbers
    // whether or not its models are shown.
    private Random? btlLookRandom;

    /// <summary>A number of the looks' own generator (0 or more); seeded runs repeat it.</summary>
    public int BtlLookRnd() => (btlLookRandom ??= SharedCore.FixedSeed is { } s ? new Random(s) : new Random()).Next(int.MaxValue);

    /// <summary>The active party count: the party slots in a battle less its empty ones, else the formation's size.</summary>
    private int BtlActivePartyCount() => app.battle_flg ? btl_ply_max - btl_ply_kara_num : player_max;

    /// <summary>The object slot of battle character idx: a party member's character number, another player-side slot its own index, an enemy 6 + its enemy index.</summary>
    public int BtlChrObjIdxGet(int idx)
    {
        if (idx >= 0 && idx < BtlActivePartyCount() && idx < BTL_PLY_SLOTS) return app.scr_hensu[ScrVar.FormationPlace + idx];
        if (idx < btl_ply_max) return idx;
        return idx - btl_ply_max + BTL_EMY_OBJ;
    }

    /// <summary>The blob shadow's slot of battle character idx (party slot + 30, enemy 36 + its enemy index).</summary>
    public int BtlChrObjIdxGetKage(int idx) =>
        idx < btl_ply_max ? BtlChrObjIdxGet(idx) + BTL_PLY_SHADOW_OBJ : idx - btl_ply_max + BTL_EMY_SHADOW_OBJ;

    /// <summary>Real-time shadows are wanted (the engine draws none yet, so blob shadows are used).</summary>
    public bool shadow_use_flg;

    /// <summary>Real-time shadows are drawn (then no blob shadows are made).</summary>
    public bool IsRealShadowDraw() => shadow_use_flg && app.sys_save[SysSave.Quality] == 2;

    private bool BtlBlobShadowsOff() => IsRealShadowDraw() || shadowOffBtlFlg;

    /// <summary>Loads (or reuses) the model of the character at formation place idx; read_mode 2 for a model not loaded yet, 1 for a loaded one.</summary>
    public void BtlPlyObjLoad(int idx, int read_mode)
    {
        int c = (uint)idx < 6 ? app.scr_hensu[ScrVar.FormationPlace + idx] : -1;
        if ((uint)c >= 6) return;
        int m = ctx.GetOrven1Flg() ? c : c + 6;
        int s = ctx.hen_narabi_idx_get(c, -1);
        bool again = btl_retry_flg != 0 || btl_mayose_next_btl_flg != 0;
        if (again && ModelSlots.Object3D(c) != null)
        {
            BtlPlyModelRestart(c, s);
        }
        else
        {
            btl_ply_tex_col[c] = 0;
            if (ModelSlots.Object3D(c) is { } shown)
            {
                shown.SetActive(true);
                if (ModelSlots.Object3D(c + BTL_PLY_SHADOW_OBJ) is { } sh && !shadowOffBtlFlg) sh.SetActive(true);
            }
            else ModelSlots.fbx_data_read(c, m < 10 ? $"chr/cha0{m}0" : $"chr/cha{m}0");
            if (ModelSlots.Object3D(c) is { } o)
            {
                string mat = (app.sys_save[SysSave.Quality] == 0 ? "chr_low/Materials/" : "chr/Materials/") + (m < 10 ? $"cha_0{m}" : $"cha_{m}") + btl_ply_tex_col[c];
                var first = o.GetComponentInChildren<Renderer>(includeInactive: true);
                if (read_mode == 2)
                {
                    BtlObjDataPoolInit(c);
                    if (first != null && ModelSlots.Models3D?.Material(mat) is { } material) first.SharedMaterial = material;
                }
                else
                {
                    if (first != null && first.SharedMaterial == null && ModelSlots.Models3D?.Material(mat) is { } material) first.SharedMaterial = material;
                    if (BattleObjects.obj_transform[c] == null) BtlObjDataPoolInit(c);
                    BtlPlyModelRestart(c, s);
                }
                if (app.isBtlMarukage == 0 && !BtlBlobShadowsOff() && ModelSlots.Object3D(c + BTL_PLY_SHADOW_OBJ) == null)
                    BtlShadowMake(c + BTL_PLY_SHADOW_OBJ, o, "shadow", 0, 0, 1.5f, 2f);
            }
        }
        btlPlyModelLoaded[c] = true;
        if ((uint)s >= BTL_PLY_SLOTS) return;
        BtlObjTransformReset(c, s, 0, 4, 4, 1);
        btl_chr_alpha_now[s] = 1f;
        btl_chr_col[s, 0] = btl_chr_col[s, 1] = btl_chr_col[s, 2] = 1f;
        BattleObjects.obj_color[c] = new Vector4(0, 0, 0, 1);
        g3d_col_set_chr_sub(idx, 1, 1, 1, 1, 1);
        BtlChrWeaponIdxSet(c);
    }

    // A loaded party model for a retried or chained battle: rebound, at the battle speed, from a random point of its
    // idle cycle, no battle motion running, turned as its place says.
    private void BtlPlyModelRestart(int c, int s)
    {
        if ((uint)c < BattleObjects.ObjAnimatorMax && BattleObjects.obj_animator[c] is { } a)
        {
            a.Rebind();
            a.Speed = EffectComponent.SpeedOf(ply_speed);
            a.Play(0, -1, BtlLookRnd() % 60 / 60f);
        }
        BtlObjAnimationStopAll(c);
        if ((uint)s < (uint)btl_chr_pos_dat.GetLength(0))
            BattleObjects.M_postRotate(c, btl_chr_pos_dat[s, 3], btl_chr_pos_dat[s, 4], btl_chr_pos_dat[s, 5]);
    }

    /// <summary>
    /// Loads enemy model imgNo (colour texCol) into the slot of enemy emyIdx (6 + emyIdx) and, for a battle cell pos
    /// (0-11 of the enemy side; -1 or -2 for none), places, turns and scales it and lays its blob shadow.
    /// </summary>
    public void BtlEmyObjLoad(int imgNo, int texCol, int emyIdx, int pos)
    {
        if ((uint)emyIdx >= BTL_EMY_OBJ_NUM || imgNo < 0) return;
        int slot = BTL_EMY_OBJ + emyIdx;
        ModelSlots.fbx_data_read(slot, EnemyModelName(imgNo));
        if (ModelSlots.Object3D(slot) is not { } o) return;
        o.SetActive(true);
        int s = emyIdx + btl_ply_max;
        bool inBattle = pos >= 0 && (uint)s < BTL_SLOT_MAX;
        int col = GDAT.EMY_COLOR_PLAIN;
        if (inBattle)
            col = GDAT.EmyColorRow(imgNo, (btl_chr_flg2[s] & BtlFlg2.Grand) != 0, (btl_chr_flg2[s] & BtlFlg2.Rapid) != 0);
        // The slot's material of the quality, with the model's palette.
        var tex = ModelSlots.Models3D?.Texture(EnemyTextureName(imgNo, texCol));
        var mat = ModelSlots.Models3D?.Material(EnemyMaterialName(emyIdx));
        bool real = IsRealShadowDraw() && !shadowOffBtlFlg;
        o.GetComponentsInChildren(emyRenderers, includeInactive: true);
        foreach (var r in emyRenderers)
        {
            if (mat != null) r.SharedMaterial = mat;
            r.CastShadows = real;
        }
        emyRenderers.Clear();
        if (mat != null && tex != null) mat.MainTexture = tex;
        BtlObjDataPoolInit(slot);
        BtlEmyShaderParameterInit(slot, 0, col);
        if (!inBattle) return;
        int place = pos >= 12 ? pos - 12 : pos;
        int size = btl_chr_size[s];
        o.Transform.SetLocal(
            new Vector3(BtlEmyPositionDataGet(s, place, 0, size), BtlEmyPositionDataGet(s, place, 1, size), BtlEmyPositionDataGet(s, place, 2, size)),
            Rotations.Euler(-14, -5, 0), new Vector3(btl_chr_scale[s, 0], btl_chr_scale[s, 1], btl_chr_scale[s, 2]));
        if (app.scr_hensu[ScrVar.BattleGroup] == 999 || BtlBlobShadowsOff()) return;
        var sh = BattleEnemyTable.Get().Shadow(imgNo);
        BtlShadowMake(BTL_EMY_SHADOW_OBJ + emyIdx, o, GDAT.EmyCenterBoneNameGet(imgNo), sh.x, sh.y, sh.width, sh.height);
    }

    private readonly List<Renderer> emyRenderers = new(16);

    /// <summary>
    /// (width factor, height, x offset) of enemy slot s's gauge box from the enemy table by its image number, once its
    /// model stands with a mesh; null without a model or an entry (the box is then left as it is).
    /// </summary>
    public (float W, float H, float X)? BtlEmyHpOfsGet(int s)
    {
        int k = s - btl_ply_max;
        if ((uint)k >= BTL_EMY_OBJ_NUM || (uint)s >= BTL_SLOT_MAX) return null;
        if (ModelSlots.Object3D(BTL_EMY_OBJ + k)?.GetComponentInChildren<Renderer>(includeInactive: true) is not { Mesh: not null }) return null;
        return BattleEnemyTable.Get().HpOffset(btl_chr_img_no[s]) is { } e ? (e.X, e.Y, e.Z) : null;
    }

    // The blob shadow "chr/S" in slot shadowSlot, following the bone of the model in the ground plane, scaled and laid flat.
    private void BtlShadowMake(int shadowSlot, SceneObject model, string bone, float dx, float dz, float sx, float sy)
    {
        ModelSlots.fbx_data_read(shadowSlot, "chr/S");
        if (ModelSlots.Object3D(shadowSlot) is not { } sh) return;
        sh.SetActive(true);
        var stalker = sh.GetComponent<BoneStalkerXZ>() ?? sh.AddComponent<BoneStalkerXZ>();
        stalker.boneTransSet(AnimatorEffects.FindBone(model, bone)?.Transform ?? model.Transform);
        stalker.ofsx = dx;
        stalker.ofsz = dz;
        BtlKageObjDataPoolInit(shadowSlot);
        BtlKageObjRendererInit(shadowSlot);
        sh.Transform.SetLocal(sh.Transform.LocalPosition, Rotations.Euler(-90, 0, 0), new Vector3(sx, sy, 1));
        BattleObjects.obj_color[shadowSlot] = new Vector4(0, 0, 0, 1);
    }

    /// <summary>Puts battle character idx's model back on its base place, turn and scale (mirrored characters with -sx).</summary>
    public void BtlObjTransformReset(int idx, float ofsx, float sx, float sy, float sz)
    {
        BtlObjTransformReset(BtlChrObjIdxGet(idx), idx, ofsx, sx, sy, sz);
    }

    // The same for a known slot (the party's models are placed before their battle slots exist).
    private void BtlObjTransformReset(int slot, int idx, float ofsx, float sx, float sy, float sz)
    {
        if (ModelSlots.Object3D(slot) is not { } o) return;
        o.Transform.SetLocal(
            new Vector3(BtlChrHomeGet(idx, 0) + ofsx, BtlChrHomeGet(idx, 1), BtlChrHomeGet(idx, 2)),
            Rotations.Euler(BtlChrHomeGet(idx, 3), BtlChrHomeGet(idx, 4), BtlChrHomeGet(idx, 5)),
            new Vector3(IsBtlChrHanten(idx) ? -sx : sx, sy, sz));
    }

    // A party position's row is set before its battle slot is made (the models are placed while the party loads);
    // any other character goes through the home-position accessor, which never reads past the table.
    private float BtlChrHomeGet(int idx, int axis) =>
        (uint)idx < (uint)btl_chr_pos_dat.GetLength(0) && (uint)axis < 6 && idx < Math.Max(btl_ply_max, player_max)
            ? btl_chr_pos_dat[idx, axis] : BtlChrPosDatGet(idx, axis);

    /// <summary>Colours battle character c's model (r, g, b, alpha) and its shadow (white at that alpha); initFlg 1 for a formation place at set-up.</summary>
    public void g3d_col_set_chr_sub(int c, float r, float g, float b, float alpha, int initFlg)
    {
        int obj = initFlg == 1 || c < btl_ply_max
            ? initFlg != 0 ? app.scr_hensu[ScrVar.FormationPlace + Math.Clamp(c, 0, 5)] : BtlChrObjIdxGet(c)
            : c - btl_ply_max + BTL_EMY_OBJ;
        BattleObjects.g3d_col_set(obj, new Vector4(r, g, b, alpha));
        if (initFlg == 1 && !IsRealShadowDraw())
        {
            BattleObjects.g3d_col_set(app.scr_hensu[ScrVar.FormationPlace + Math.Clamp(c, 0, 5)] + BTL_PLY_SHADOW_OBJ, new Vector4(1, 1, 1, alpha));
            return;
        }
        BattleObjects.g3d_col_set(BtlChrObjIdxGetKage(c), new Vector4(1, 1, 1, alpha));
        if (initFlg == 0 && (uint)c < (uint)btl_chr_alpha_now.Length) btl_chr_alpha_now[c] = alpha;
    }

    /// <summary>Applies a slot's colour and alpha to its object.</summary>
    public void g3d_col_set_chr_sub(int s)
    {
        if ((uint)s >= BTL_SLOT_MAX) return;
        g3d_col_set_chr_sub(s, btl_chr_col[s, 0], btl_chr_col[s, 1], btl_chr_col[s, 2], btl_chr_alpha_now[s], 0);
    }

    /// <summary>The local position of a battle object (zero when its slot is empty).</summary>
    public Vector3 BtlObjLocalPosition(int obj) => ModelSlots.Object3D(obj)?.Transform.LocalPosition ?? Vector3.Zero;

    /// <summary>Deletes the party's models (characters 0-5) and, unless no blob shadows are made, their shadows: the next battle loads them again.</summary>
    public void BtlPlyObjectInit()
    {
        standInBtlPlyObjectInitCount++;
        for (int c = 0; c < 6; c++)
        {
            BtlObjSlotRelease(c);
            if (!BtlBlobShadowsOff()) BtlObjSlotRelease(c + BTL_PLY_SHADOW_OBJ);
            btlPlyModelLoaded[c] = false;
        }
    }

    /// <summary>Calls since start (the load path and the game change release the party's models).</summary>
    public int standInBtlPlyObjectInitCount;

    /// <summary>
    /// The battle is over: the map's and the enemies' objects and shadows go, their models stay read for the next
    /// battle on this field map (within bounds), the party's models stay loaded but hidden until the next battle shows
    /// them again.
    /// </summary>
    public void BtlObjReleaseAtEnd()
    {
        for (int e = 0; e < BTL_EMY_OBJ_NUM; e++)
        {
            BtlObjSlotRelease(BTL_EMY_OBJ + e);
            BtlObjSlotRelease(BTL_EMY_SHADOW_OBJ + e);
        }
        for (int c = 0; c < 6; c++)
        {
            ModelSlots.Object3D(c)?.SetActive(false);
            ModelSlots.Object3D(c + BTL_PLY_SHADOW_OBJ)?.SetActive(false);
        }
        BtlObjSlotRelease(48);
        BtlNewcomerModelsRelease();
        // The map's renderers go with it: held here, a stage the model cache lets go (another field map's battles
        // use others) would stay on the heap, meshes and all, until the next battle's map.
        btlMapRenderers.Clear();
        BtlStageFigureRelease();
        btlMapLoaded = false;
        // The map's and the enemies' models stay read (with their meshes, outline hulls and textures) while the
        // party stays on this field map, whose next battles meet the same groups: their slots are only forgotten.
        // Past a bound (battles over many areas) only the enemies of this battle stay, the others are read again when
        // met; past the stage bound the stage of this battle and those the map's battles can use stay (the world map's
        // terrains, a handful), the others go. On entering another map only those its battles can use stay
        // (BtlKeptAssetsKeepFor).
        BtlFoughtStemsCollect(btlFoughtStems);
        BtlAssetsForget("bg_map/");
        BtlAssetsForget("mon/");
        if (ModelSlots.Models3D is { } models)
        {
            var fought = btlFoughtStems;
            var area = btlAreaStems;
            if (models.ModelCount("mon/") > KeptMonsterModels) models.Release("mon/", name => StemKept(name, fought));
            if (models.ModelCount("bg_map/") > KeptStages)
                models.Release("bg_map/", name => StemKept(name, fought) || StemKept(name, area));
        }
        BtlStage3DOff();
        // What the battle's set-up and its screens left behind is collected with it (the screen is fading out).
        ModelSlots.res_unload_req_flg = 2;
    }

    private readonly HashSet<string> btlFoughtStems = new(StringComparer.Ordinal);

    // The stems of the stage and the enemy models the slots show (before their names are forgotten).
    private static void BtlFoughtStemsCollect(HashSet<string> stems)
    {
        stems.Clear();
        foreach (string? name in ModelSlots.keep_read_fbx_name)
            if (name != null && (name.StartsWith("mon/", StringComparison.Ordinal) || name.StartsWith("bg_map/", StringComparison.Ordinal)))
                stems.Add(ResourceStem(name).ToString());
    }

    /// <summary>The most enemy models kept read between battles (about the groups of a few areas).</summary>
    public const int KeptMonsterModels = 16;

    /// <summary>The most battle maps kept read between battles besides those the field map's battles can use.</summary>
    public const int KeptStages = 2;

    /// <summary>
    /// Lets the model cache give back the battle maps' and the enemies' models, materials and textures kept
    /// from the battles before (a battle is suspended, or more were kept than the bounds allow).
    /// </summary>
    public static void BtlKeptAssetsRelease()
    {
        BtlAssetsForget("bg_map/");
        BtlAssetsForget("mon/");
        ModelSlots.Models3D?.Release("bg_map/");
        ModelSlots.Models3D?.Release("mon/");
    }

    // Forgets the template slots read from resources under prefix (the model cache keeps the models).
    private static void BtlAssetsForget(string prefix)
    {
        for (int i = 0; i < ModelSlots.gobj3d_tbl.Length; i++)
        {
            if (ModelSlots.keep_read_fbx_name[i] is not string name || !name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            ModelSlots.gobj3d_tbl[i] = null;
            ModelSlots.isGobj3dLoad[i] = false;
            ModelSlots.keep_read_fbx_name[i] = " ";
        }
    }

    // Destroys a slot's instance now and forgets its caches (its template stays cached by name).
    private static void BtlObjSlotRelease(int slot)
    {
        if ((uint)slot >= (uint)ModelSlots.cobj3d_tbl.Length) return;
        if (ModelSlots.Object3D(slot) is { } o) o.Destroy();
        ModelSlots.cobj3d_tbl[slot] = null;
        ModelSlots.isCobj3dLoad[slot] = false;
        if (slot >= BattleObjects.ObjCacheMax) return;
        BattleObjects.obj_transform[slot] = null;
        BattleObjects.obj_all_transform[slot] = null;
        if (slot < BattleObjects.ObjAnimatorMax) BattleObjects.obj_animator[slot] = null;
        BattleObjects.obj_renderer[slot] = null;
        BattleObjects.obj_sortingGroup[slot] = null;
        BattleObjects.obj_sortingGroupIdx[slot] = -1;
        BattleObjects.obj_meshRenderer[slot] = null;
        Array.Clear(BattleObjects.obj_material[slot]);
        BattleObjects.obj_color[slot] = new Vector4(0, 0, 0, 1);
    }
}
