using Orvenne.Shared;
using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// The battle map in object slot 48: "bg_map/btbgNN" loaded with its variant table, its materials exchanged for the
/// quality's, its colours recorded, its "effect" and "option" parts switched with the graphics quality.
/// </summary>
public sealed partial class BattleSystem
{
    public const int BtlMapSlot = 48;

    /// <summary>The quality and the battle map the map's effect parts were last switched for.</summary>
    public sbyte btlMapQualitySetting = -1;
    public int previousBtlField = -1;

    private static bool HighQuality(SharedWork app) => app.sys_save[SysSave.Quality] == 2;

    /// <summary>Loads battle map <paramref name="field_num"/> into slot 48; <paramref name="randTblIdx"/> -1 lets it pick its variant.</summary>
    public void Btl3DMapLoad(int field_num, int randTblIdx)
    {
        // One map at a time: a map still standing in the slot goes first (also when the new one cannot be read).
        if (ModelSlots.Object3D(BtlMapSlot) is { } old) old.Destroy();
        ModelSlots.cobj3d_tbl[BtlMapSlot] = null;
        ModelSlots.isCobj3dLoad[BtlMapSlot] = false;
        ModelSlots.fbx_data_read(BtlMapSlot, $"bg_map/btbg{field_num:D2}");
        btlMapLoaded = true;
        var map = ModelSlots.Object3D(BtlMapSlot);
        if (map == null) return;
        var table = map.GetComponentInChildren<InactiveTable>(includeInactive: true);
        BtlMapShaderSet(BtlMapSlot, field_num);
        var renderers = map.GetComponentsInChildren<Renderer>();
        btlMapRenderers.Clear();
        btlMapRenderers.AddRange(renderers);
        BattleObjects.obj_color[BtlMapSlot] = new Vector4(0, 0, 0, 1);
        for (int i = 0; i < BattleObjects.BtlMapColorMax; i++)
        {
            bool has = i < renderers.Count && renderers[i].SharedMaterial is { } m && m.TryGetColor(ShaderProps.Color, out BattleObjects.btlMapColor[i]);
            BattleObjects.isBtlMapColorSet[i] = has;
            if (!has) BattleObjects.btlMapColor[i] = default;
        }
        BtlMapEffectActiveCtrl(true);
        map.Transform.LocalPosition = new Vector3(0, HighQuality(app) ? -0.01f : -0.07f, 0);
        if (table == null) return;
        table.Random = BtlStageRandom();
        if (randTblIdx != -1) table.Init(randTblIdx);
        else keepRandTblIdx = table.Init();
    }

    private Random? btlStageRnd;

    /// <summary>
    /// The stage's own generator, for the decoration a battle map hides: looks only, drawn once a battle (none for a
    /// rebuilt map, which hides the group it hid), so the same battle of a seeded run shows the same stage whatever the
    /// effects seeded before it.
    /// </summary>
    public Random BtlStageRandom() => btlStageRnd ??= SharedCore.FixedSeed is { } s ? new Random(s) : new Random();

    /// <summary>Puts the quality's material of battle map <paramref name="mapNo"/> on the renderers of slot <paramref name="objNo"/> that have none or the other one.</summary>
    public void BtlMapShaderSet(int objNo, int mapNo)
    {
        if (ModelSlots.Object3D(objNo) is not { } obj) return;
        string nn = mapNo.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        bool high = HighQuality(app);
        string load = "bg_map/Materials/btbg" + nn + (high ? "" : "_low");
        string replace = "btbg" + nn + (high ? "_low" : "");
        var mat = ModelSlots.Models3D?.Material(load);
        if (mat == null) return;
        foreach (var r in obj.GetComponentsInChildren<Renderer>())
        {
            if (r.SharedMaterial == null) r.SharedMaterial = mat;
            else if (r.SharedMaterial.Name == replace)
            {
                r.SharedMaterial = null;
                ModelSlots.res_unload_req_flg = 1;
                r.SharedMaterial = mat;
            }
        }
    }

    /// <summary>The quality byte and the low-texture state disagree.</summary>
    public bool IsBtlMapEffectActiveReset() =>
        (isBtlChrTextureLow && app.sys_save[SysSave.Quality] != 0) || (!isBtlChrTextureLow && app.sys_save[SysSave.Quality] == 0);

    /// <summary>Switches the map's "effect" part (its "Blur" children off) and its "option" part with the graphics quality.</summary>
    public void BtlMapEffectActiveCtrl(bool isInit)
    {
        if (ModelSlots.Object3D(BtlMapSlot) is not { } map) return;
        if (!isInit && !(IsBtlMapEffectActiveReset()
            && (app.sys_save[SysSave.Quality] != btlMapQualitySetting || app.keep_btl_field != previousBtlField))) return;
        bool high = HighQuality(app);
        if (AnimatorEffects.FindBone(map, "effect") is { } effect)
        {
            effect.SetActive(high);
            if (high) BlurOff(effect);
        }
        AnimatorEffects.FindBone(map, "option")?.SetActive(high);
        btlMapQualitySetting = app.sys_save[SysSave.Quality];
        previousBtlField = app.keep_btl_field;
    }

    private static void BlurOff(SceneObject o)
    {
        foreach (var c in o.Children)
        {
            if (!c.ActiveSelf) continue;
            if (c.Name.StartsWith("Blur", StringComparison.Ordinal)) c.SetActive(false);
            else BlurOff(c);
        }
    }
}
