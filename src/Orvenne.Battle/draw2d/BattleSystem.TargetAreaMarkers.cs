using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

// The coloured markers on the battlefield while a command is aimed: marker 0 on the aimed cell, markers 1-12 on
// the other cells the command covers (marker k for cell k - 1 of the side shown), blue on the party's side and
// red on the enemies'. They are made once with the battle's images and only moved, shown, hidden, tinted and
// rescaled afterwards; the layout is redone only when the aimed cell changes.
public sealed partial class BattleSystem
{
    public const int TARGET_MARKER_EFE = 486, TARGET_MARKERS = 13, MARKER_NONE = 24;
    public static readonly Vector4 MarkerPartyTint = new(0.31764707f, 0.41176471f, 1f, 0.5f), MarkerEnemyTint = new(1f, 0.32156864f, 0.33333334f, 0.5f);

    /// <summary>The cell the markers were laid out for (24 none).</summary>
    public int keepKijyunAria = MARKER_NONE;

    /// <summary>Set when a side starts being aimed at: the drawing builds that side's tap points again.</summary>
    public bool isTapNearChrAreaReset, isTapNearEmyAreaReset;

    /// <summary>The markers' sorting groups (children included) and the renderers of marker 1, whose shared material all share.</summary>
    public static readonly List<SortingGroup>?[] targetAreaSortingGroup = new List<SortingGroup>?[TARGET_MARKERS];
    public static Renderer[] targetAreaRenderer = [];

    // Every marker's renderers: a copy may carry a material of its own, so the tint goes to each.
    private static readonly Renderer[]?[] targetAreaMarkerRenderers = new Renderer[]?[TARGET_MARKERS];

    private SceneObject? Marker(int k) =>
        isTargetAreaEfeLoad[k] && targetAreaEfe[k] is SceneObject o && !o.IsDestroyed ? o : null;

    /// <summary>Makes the 13 markers from effect 486 at the enemy cells' places, hidden (with the battle's images).</summary>
    public void SetTargetAreaEfect()
    {
        for (int k = 0; k < TARGET_MARKERS; k++)
        {
            isTargetAreaEfeLoad[k] = false;
            targetAreaEfe[k] = targetAreaTrans[k] = null;
            targetAreaEfePS[k] = null;
            targetAreaSortingGroup[k] = null;
            targetAreaMarkerRenderers[k] = null;
        }
        targetAreaRenderer = [];
        keepKijyunAria = MARKER_NONE;
        // Markers are scene effects: without the battle's effect scene there is nothing to put on the field.
        if (!BattleEffectsOn || particleReqObj.Scene == null) return;
        for (int k = 0; k < TARGET_MARKERS; k++)
        {
            float[] p = GDAT.btl_emy_pos_dat.Row(k == 0 ? 0 : k - 1);
            if (ctx.efe_particle_set_sub(TARGET_MARKER_EFE, F(p, 0), F(p, 1), F(p, 2), 0, 1, 1, 0, Vector3.Zero, Vector3.Zero, "", 0, true, 0) is not SceneObject o)
                continue;
            var systems = o.GetComponentsInChildren<ParticleSystem>(true);
            targetAreaEfePS[k] = [.. systems];
            if (k == 0)
                for (int i = 1; i < systems.Count && i - 1 < targetAreaEfeDefSizeX.Length; i++)
                {
                    targetAreaEfeDefSizeX[i - 1] = systems[i].Main.StartSizeXMultiplier;
                    targetAreaEfeDefSizeZ[i - 1] = systems[i].Main.StartSizeYMultiplier;
                }
            o.SetActive(false);
            targetAreaEfe[k] = o;
            targetAreaTrans[k] = o.Transform;
            isTargetAreaEfeLoad[k] = true;
            targetAreaSortingGroup[k] = [.. o.GetComponentsInChildren<SortingGroup>(true)];
            targetAreaMarkerRenderers[k] = [.. o.GetComponentsInChildren<Renderer>(true)];
            if (k == 1) targetAreaRenderer = targetAreaMarkerRenderers[k]!;
        }
    }

    /// <summary>Prepares the markers for a side (0 party, 1 enemies) as a command starts aiming.</summary>
    public void TargetAreaEfectRset(int mode)
    {
        keepKijyunAria = MARKER_NONE;
        if (mode == 0) isTapNearChrAreaReset = true;
        else isTapNearEmyAreaReset = true;
        SetTargetAreaEffectColor(mode == 0 ? MarkerPartyTint : MarkerEnemyTint);
        TargetAreaEfectSortingRset(mode);
        TargetAreaEfectPositionRset(mode);
        for (int k = 1; k <= 11; k++)
            if (Marker(k) is { } o) o.Transform.LocalScale = mode == 1 ? new Vector3(-1, 1, 1) : Vector3.One;
        SetTargetAreaStartSize(mode);
    }

    /// <summary>The markers' tint: "_TintColor" of their material (marker 1's second renderer's, and each copy's own).</summary>
    public void SetTargetAreaEffectColor(Vector4 col)
    {
        if (Marker(1) == null || targetAreaRenderer.Length < 2) return;
        targetAreaRenderer[1].SharedMaterial?.SetColor(ShaderProps.TintColor, col);
        for (int k = 0; k < TARGET_MARKERS; k++)
            if (Marker(k) != null && targetAreaMarkerRenderers[k] is { } rs)
                foreach (var r in rs) r.SharedMaterial?.SetColor(ShaderProps.TintColor, col);
    }

    /// <summary>Each marker 1-12 takes the sorting layer of its cell on the side (mode 0 party, 1 enemies).</summary>
    public void TargetAreaEfectSortingRset(int mode)
    {
        for (int k = 1; k < TARGET_MARKERS; k++)
            if (Marker(k) != null) SetMarkerLayer(k, GetTargetAreaLayerName(mode == 0 ? k - 1 : k + 11));
    }

    /// <summary>Each marker 1-12 goes to its cell's place on the side.</summary>
    public void TargetAreaEfectPositionRset(int mode)
    {
        for (int k = 1; k < TARGET_MARKERS; k++)
            if (Marker(k) is { } o) o.Transform.LocalPosition = MarkerCellPos(mode == 0 ? k - 1 : k + 11);
    }

    /// <summary>Marker 0's start sizes and scale: three times and mirrored against a single large enemy, else as authored.</summary>
    public void SetTargetAreaStartSize(int mode)
    {
        if (Marker(0) is not { } o) return;
        bool large = mode == 1 && IsSingleLargeEnemy(app);
        float f = large ? 3f : 1f;
        if (targetAreaEfePS[0] is { } systems)
            for (int i = 1; i < systems.Length && i - 1 < targetAreaEfeDefSizeX.Length; i++)
                if (systems[i] is ParticleSystem p)
                {
                    p.Main.StartSizeXMultiplier = targetAreaEfeDefSizeX[i - 1] * f;
                    p.Main.StartSizeYMultiplier = targetAreaEfeDefSizeZ[i - 1] * f;
                }
        o.Transform.LocalScale = large ? new Vector3(-3, 3, 3) : mode == 1 ? new Vector3(-1, 1, 1) : Vector3.One;
    }

    /// <summary>Each frame of target selection: lays the markers out again when the aimed cell changed.</summary>
    public void TargetAreaEffectCtrl()
    {
        if (area_check == keepKijyunAria) return;
        TargetAreaEfectInvalid();
        int cell = area_check;
        if (Marker(0) is { } m0)
        {
            Vector3 pos;
            if (cell > 11 && IsSingleLargeEnemy(app))
            {
                float[] r = GDAT.btl_emy_pos_dat.Row(48);
                int img = monster_dat_tbl[0] is { Length: > 0 } row ? GDAT.MonsterModelNo(row[0]) : 0;
                pos = new Vector3(F(r, 0), F(r, 1), F(r, 2) + F(GDAT.EmyPosHosei(img), 2));
            }
            else pos = AimedEnemyPos(cell) ?? MarkerCellPos(cell);
            m0.SetActive(true);
            m0.Transform.LocalPosition = pos;
            SetMarkerLayer(0, GetTargetAreaLayerName(cell));
        }
        for (int i = 0; i < 12; i++)
            if (selAreaPtnID[i] == 1) Marker(i + 1)?.SetActive(true);
        keepKijyunAria = (sbyte)area_check;
    }

    /// <summary>Hides every marker.</summary>
    public void TargetAreaEfectInvalid()
    {
        for (int k = 0; k < TARGET_MARKERS; k++) Marker(k)?.SetActive(false);
    }

    public string GetLineSortinglayerName(int lineIdx) => (uint)lineIdx < (uint)GDAT.sortLayerNameTbl.Length ? GDAT.sortLayerNameTbl[lineIdx] : "Default";

    public string GetLineTopSortinglayerName() => GDAT.sortLayerNameTbl[^1];

    /// <summary>The sorting layer of a cell: the line layer (one above) of the cell's place; the top line for the second game's tall enemies.</summary>
    public string GetTargetAreaLayerName(int cell)
    {
        if (cell >= 12 && !app.orven1_flg && !app.orven1_flg2 && BtlEmyAreaIdxGet(cell) is int s and >= 0 && s < BTL_SLOT_MAX
            && btl_chr_img_no[s] is 77 or 81 or 82 or 83)
            return GetLineTopSortinglayerName();
        return GetLineSortinglayerName(ObjectSortingLayerLineIdxGet(MarkerCellPos(cell)) + 1);
    }

    // An enemy stands where its size class places it from its own cell (a two-cell enemy between its cells, with
    // its model's correction), not on the plain cell's place: the aimed marker goes under the enemy in the cell.
    private Vector3? AimedEnemyPos(int cell)
    {
        if (cell is < 12 or > 23 || BtlEmyAreaIdxGet(cell) is not (int s and >= 0) || s >= BTL_SLOT_MAX) return null;
        int place = btl_chr_area[s] - 12;
        if ((uint)place > 11) return null;
        return new Vector3(BtlEmyPositionDataGet(s, place, 0), BtlEmyPositionDataGet(s, place, 1), BtlEmyPositionDataGet(s, place, 2));
    }

    private Vector3 MarkerCellPos(int cell)
    {
        if (cell < 12) return new Vector3(GetBtlchrPosData(cell, 0), GetBtlchrPosData(cell, 1), GetBtlchrPosData(cell, 2));
        float[] r = GDAT.btl_emy_pos_dat.Row(cell - 12);
        return new Vector3(F(r, 0), F(r, 1), GDAT.EmyStageDepth(F(r, 2)));
    }

    private static float F(float[] r, int i) => i < r.Length ? r[i] : 0f;

    private static void SetMarkerLayer(int k, string layer)
    {
        if (targetAreaSortingGroup[k] is not { } groups) return;
        foreach (var g in groups) g.SortingLayerName = layer;
    }
}
