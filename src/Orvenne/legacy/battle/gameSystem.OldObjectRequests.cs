using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne;

// The older requests on a battle's 3D objects: shadows on and off, the enemies' blob shadows and HP gauge
// places from the enemy table, a turn given in degrees, objects shown for a short time, hiding the enemy
// objects, the critical-hit shake, and thin forwarders. The colour and rotation tables are served by the
// battle frame (BtlObjChangeReqChk); the short-time objects are drawn by the battle's 3D pass (BtlShortTimeObjDraw).
public partial class gameSystem
{
    /// <summary>Every renderer of the object slot stops casting and receiving shadows.</summary>
    public void BtlObjKageOff(int obj) => BtlObjKageSet(obj, false);

    /// <summary>Every renderer of the object slot casts and receives shadows again.</summary>
    public void BtlObjKageOn(int obj) => BtlObjKageSet(obj, true);

    private static void BtlObjKageSet(int obj, bool on)
    {
        if (ModelSlots.Object3D(obj) is not { } o) return;
        foreach (var r in o.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            r.CastShadows = on;
            r.ReceiveShadows = on;
        }
    }

    /// <summary>
    /// Places enemy slot's blob shadow (object 36 + k) by the table's rectangle of the enemy's image: bone offsets and
    /// the scale (width, height, 1). An image without a rectangle leaves the shadow as it is (logged once per image).
    /// </summary>
    public void UpdateEnemyShadowOffset(GameLib app, int slot)
    {
        int k = slot - battle.btl_ply_max;
        if (k < 0 || (uint)slot >= BattleSystem.BTL_SLOT_MAX) return;
        int img = battle.btl_chr_img_no[slot];
        if (BattleEnemyTable.Get().ShadowOf(img) is not { } r)
        {
            if (shadowMissingLogged.Add(img)) EngineLog.Warn($"UpdateEnemyShadowOffset: enemy image {img} has no shadow rectangle; its shadow is left as it is");
            return;
        }
        int obj = BattleSystem.BTL_EMY_SHADOW_OBJ + k;
        if (ModelSlots.Object3D(obj)?.GetComponent<BoneStalkerXZ>() is { } st)
        {
            st.ofsx = r.x;
            st.ofsz = r.y;
        }
        battle.M_postScale(obj, r.width, r.height, 1);
    }

    private readonly HashSet<int> shadowMissingLogged = [];

    /// <summary>The HP gauge's width (factor times |x scale|), height and x offset from the table's entry of the enemy's image.</summary>
    public void UpdateEnemyHPOffset(GameLib app, int slot)
    {
        if ((uint)slot >= BattleSystem.BTL_SLOT_MAX) return;
        if (BattleEnemyTable.Get().HpOffset(battle.btl_chr_img_no[slot]) is not { } e) return;
        battle.btl_chr_width[slot] = Truncate16(e.X * MathF.Abs(battle.btl_chr_scale[slot, 0]));
        battle.btl_chr_height[slot] = Truncate16(e.Y);
        battle.btl_chr_pos_ofs_x[slot] = Truncate16(e.Z);
    }

    // A float truncated to an integer; an infinite or undefined value gives 0.
    private static short Truncate16(float v) => float.IsFinite(v) ? unchecked((short)(int)v) : (short)0;

    public void AllUpdateEnemyHPOffset(GameLib app)
    {
        for (int s = battle.btl_ply_max; s < battle.btl_chr_max; s++) UpdateEnemyHPOffset(app, s);
    }

    /// <summary>Turns battle character idx to the Euler angles (x, y, z) in degrees over time frames after wait.</summary>
    public void BtlObjRotationChgReq(GameLib app, int idx, float x, float y, float z, int time, int wait) =>
        battle.BtlObjRotationChgReq(idx, EulerDegrees(x, y, z), time, wait);

    /// <summary>The same with the target quaternion given directly.</summary>
    public void BtlObjRotationChgReq(GameLib app, int idx, float qx, float qy, float qz, float qw, int time, int wait) =>
        battle.BtlObjRotationChgReq(idx, new Quaternion(qx, qy, qz, qw), time, wait);

    // The rotation of Euler angles in degrees, z first, then x, then y (0.017453292 radians a degree).
    public static Quaternion EulerDegrees(float x, float y, float z)
    {
        const float rad = 0.017453292f;
        return Quaternion.CreateFromYawPitchRoll(y * rad, x * rad, z * rad);
    }

    /// <summary>Shows an object for time frames in the first free of the four slots; no object takes no slot.</summary>
    public void ShortTimeDrawObjectReq(GameLib app, SceneObject? obj, int time)
    {
        for (int i = 0; i < BattleSystem.SHORT_TIME_DRAW_MAX; i++)
        {
            if (battle.isSTDrawObjLoad[i]) continue;
            battle.shortTimeDrawObject[i] = obj;
            battle.shortTimeDrawObjectValue[i] = (sbyte)Math.Clamp(time, sbyte.MinValue, sbyte.MaxValue);
            battle.isSTDrawObjLoad[i] = obj != null;
            battle.shortTimeObjectTrans[i] = obj == null ? null : [.. obj.GetComponentsInChildren<Transform>(includeInactive: true)];
            return;
        }
    }

    /// <summary>Hides the nine enemy objects (6-14) from the camera.</summary>
    public void BtlEmyObjVisibleCamera(GameLib app)
    {
        for (int obj = BattleSystem.BTL_EMY_OBJ; obj < BattleSystem.BTL_EMY_OBJ + 9; obj++) battle.g3d_del_req(obj);
    }

    public void BtlCritiaclVibrationReq(GameLib app, int wait) => battle.btlCritiaclVibrationWait = wait;

    /// <summary>The models need loading again: the texture quality changed, or the character is not in the formation.</summary>
    public bool IsModelReload(GameLib app, int chr)
    {
        bool low = battle.isBtlChrTextureLow, optLow = app.sys_save[SysSave.Quality] != 0;
        return (low && optLow) || (!low && !optLow) || tairetu_idx_get(app, chr, false) < 0;
    }

    public int BtlChrFastWeaponIdxGet(GameLib app, int slot) => battle.BtlChrWeaponImgIdxGet(slot);

    public void BtlMapLoad(GameLib app, int field, int tblIdx) => battle.Btl3DMapLoad(field, tblIdx);

    public int BtlEmyChangeTextureGet(int img) => img;

    public int PartyOutModelDeleteCtrl(GameLib app) => 0;

    public int BtlCamDatIdxGet(GameLib app) => 0;
}
