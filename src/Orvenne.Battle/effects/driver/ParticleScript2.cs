using Orvenne.Shared;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the driver keeps the names its callers use

/// <summary>
/// The effect particle driver: turns one started effect into a copy of the effect's template in
/// <see cref="Scene"/>, placed, mirrored, sorted into the battle's depth lines, with its sounds, lights and
/// movers set up for the request. Until a scene is attached, or for a number without a template, the effect
/// shows as the plain sparks of the core's particle registry.
/// </summary>
public sealed class ParticleScript2(MapParticleManager registry, BattleSystem battle)
{
    public const int TIME_CHK_WORK_MAX = 10;
    /// <summary>The depth lines' sorting layers, lowest first; the last is the top layer.</summary>
    public static readonly string[] SortingLines = ["AllLowLayer", "Default", "MiddleLayer", "TopLayer", "AllTopLayer"];

    public Move? move;
    public SeWait? seWait;
    public chr_mov? chrMov;
    public ObjStalker? obj_sta;
    public readonly int[] requestTimeChkWork = [-1, -1, -1, -1, -1, -1, -1, -1, -1, -1];
    public int requestTimeKeep = int.MinValue, requestTimeChkWorkIdx;

    /// <summary>
    /// The scene effect copies are made in (the preview page's; the battle's once it draws its 3D scene); null:
    /// sparks only.
    /// </summary>
    public SceneGraph? Scene { get; set; }

    private SharedWork App => battle.app;

    /// <summary>Makes the effect: a template copy (a <see cref="SceneObject"/>) or the spark stand-in (a <see cref="ParticleEffect"/>).</summary>
    public object? make_particle2(int fNo, float x, float y, float z, float sx, float sy, float sz, float rot_y, float x_vec,
        Vector3 tag, Vector3 tag2, Vector3 mvec, float vol, string par_name, int mode, bool mo_flg, int sAreaY, bool allTopFlg)
    {
        bool flat = par_name == Flat;
        var scene = flat ? BattleSystem.Effect2DScene : Scene;
        if (scene == null || !EffectTemplates.Has(fNo)) return Spark(fNo, x, y, z, rot_y, x_vec, par_name, allTopFlg);
        var app = App;
        // 1-2: the template from the pool, its copy and the copy's companions.
        int idx = battle.PoolEffectIdxGet(fNo);
        var template = idx == -1 ? battle.PoolEffectSet(fNo) : battle.PoolEffectGet(idx);
        if (template == null)
        {
            LowerCount();
            return null;
        }
        var copy = CopyOf(fNo, template, scene, flat);
        var pc = ParticleComponent.GetParticleComponent(copy);
        // 3: only requests with the motion flag sound, and one number once a tick.
        float v = mo_flg && !RequestTimeChk(fNo) ? vol : 0f;
        // 4: placement.
        Place(copy, x, y, z, rot_y, x_vec, par_name);
        // 5-7: sorting line and object layer.
        int line = mode >= 1 ? LineOf(mode - 1, new Vector3(x, y, z)) : sAreaY;
        int layer = SortGroups(copy, pc, line, allTopFlg, raise: true, battle.Core.cam_layer, mod4: false);
        // 8: sounds.
        seWait = pc.seWait;
        if (seWait != null) se_wait_set(v);
        else foreach (var a in pc.audioSources) a.Volume = v;
        // 9: the whole copy on the layer; a flat copy under its 2D layer's root, in the layer's pixels.
        if (flat)
        {
            PlaceFlat(copy, pc, x, y, z, layer);
            return copy;
        }
        copy.SetLayerRecursively(layer);
        // 10: movers between the acting character's and the target's bones.
        foreach (var m in pc.moves) SetMover(fNo, m, copy, tag, mvec, x, y, z, mode);
        // 11: lights take the game speed and the start delay.
        float speed = EffectComponent.SpeedOf(battle.ply_speed);
        foreach (var l in pc.lighting) l.ply_speed = speed;
        foreach (var l in pc.lightingWaits)
        {
            l.flashTimer += battle.req_efe_delay;
            l.ply_speed = speed;
        }
        // 12: the characters a scaling effect changes.
        battle.ScaleEffectDataChk(fNo, copy);
        // 13: the keyframed mover and the object follower.
        chrMov = pc.chr_mov;
        obj_sta = pc.objStalker;
        if (mo_flg)
        {
            if (chrMov != null)
            {
                var p = chrMov.movChr == -1 ? tag : battle.BtlChrKijyunAreaGet(chrMov.movChr);
                obj_mov_set(p, tag2, mode);
                if (pc.star2Obj != null) pc.star2Obj.SetChrMov(chrMov);
                else if (pc.star3Obj != null) pc.star3Obj.SetChrMov(chrMov);
                else pc.star4Obj?.SetChrMov(chrMov);
            }
            if (obj_sta != null) obj_sta.tag_obj = battle.now_act_ply_obj as SceneObject;
        }
        else if (chrMov != null) chrMov.Enabled = false;
        // 14: no lights at low quality.
        if (battle.IsSysLowQuality)
        {
            foreach (var l in pc.lighting) l.Object.SetActive(false);
            foreach (var l in pc.lights) l.Object.SetActive(false);
        }
        // 15-16: the action camera's data starts at the request's origin; hit camera requests wait out the start
        // delay, and stay off without the motion flag.
        if (pc.actCamRequest != null) pc.actCamRequest.actKyori += tag;
        foreach (var h in pc.hitCamRequests)
        {
            if (mo_flg) h.hitWait += battle.req_efe_delay;
            else h.Enabled = false;
        }
        // 17: a keyed camera move holds the battle camera while the copy plays; without the motion flag it stays off.
        if (copy.GetComponent<cam_set2>() is { } camMove)
        {
            if (mo_flg) battle.BtlEffectCameraSet(camMove);
            else camMove.Enabled = false;
        }
        return copy;
    }

    /// <summary>The reduced builder of the effects with a light variant: placement and sorting only.</summary>
    public object? make_particle2_lite(int fNo, float x, float y, float z, float sx, float sy, float sz, float rot_y, float x_vec,
        Vector3 tag, Vector3 tag2, Vector3 mvec, string par_name, int mode, bool mo_flg, int area, bool allTopFlg)
    {
        bool flat = par_name == Flat;
        var scene = flat ? BattleSystem.Effect2DScene : Scene;
        if (scene == null || !EffectTemplates.Has(fNo)) return Spark(fNo, x, y, z, rot_y, x_vec, par_name, allTopFlg);
        var app = App;
        int idx = battle.RecycleEffectIdxGet(fNo);
        if (idx == -1) idx = battle.RecycleEffectInit(fNo);
        var template = idx == -1 ? null : battle.RecycleEffectGet(idx);
        if (template == null)
        {
            LowerCount();
            return null;
        }
        var copy = CopyOf(fNo, template, scene, flat);
        var pc = ParticleComponent.GetParticleComponent(copy);
        Place(copy, x, y, z, rot_y, x_vec, par_name);
        var t = copy.Transform;
        t.LocalScale *= new Vector3(sx, sy, sz);
        if (flat)
        {
            PlaceFlat(copy, pc, x, y, z, battle.Core.cam_layer);
            return copy;
        }
        int line = area;
        if (mode >= 1 && (uint)(mode - 1) < (uint)battle.btl_chr_area.Length)
        {
            line = battle.btl_chr_area[mode - 1];
            if (mode - 1 < battle.btl_ply_max && battle.btl_ply_max <= 3) line = ObjectSortingLine(mode - 1);
        }
        SortGroups(copy, pc, line, allTopFlg, raise: false, battle.Core.cam_layer, mod4: true);
        SetActiveLayer(copy, battle.Core.cam_layer);
        return copy;
    }

    /// <summary>While set, a flat copy is kept at its end for the next request of its number (a message's particles).</summary>
    public bool KeepCopies { get; set; }

    private readonly Dictionary<int, SceneObject> _kept = [];

    /// <summary>
    /// The battle's effect copies: an ended copy is taken back and played again for the next request of its template,
    /// every value set anew as a new copy's. A battle's start makes as many copies of each effect the battles before it
    /// played as were ever out at once; the battle's end lets them go.
    /// </summary>
    public CopyPool Copies { get; } = new();

    // A kept flat copy whose last showing has ended plays again from its start (its transform back to the template's,
    // the request's delay taken anew), so a message's particle copies no template; otherwise the template is copied,
    // and the copy kept when asked and no earlier copy of the number is still held.
    private SceneObject CopyOf(int fNo, SceneObject template, SceneGraph scene, bool flat)
    {
        if (!flat || !KeepCopies) return Copies.Take(template, scene);
        bool held = _kept.TryGetValue(fNo, out var kept) && kept is { IsDestroyed: false, IsDestroying: false } && kept.Scene == scene;
        if (held && !kept!.ActiveSelf && kept.GetComponent<star2>() is { } end && end.e_size == battle.req_efe_size)
        {
            var t = template.Transform;
            kept.Transform.SetLocal(t.LocalPosition, t.LocalRotation, t.LocalScale);
            end.Restart(battle.req_efe_delay);
            return kept;
        }
        var copy = Templates.Instantiate(template, null, scene);
        if (!held && copy.GetComponent<star2>() is { } made)
        {
            made.hideAtEnd = true;
            _kept[fNo] = copy;
        }
        return copy;
    }

    /// <summary>A copy of the template named <paramref name="fname"/>, or null.</summary>
    public SceneObject? particle_obj_req(string fname)
    {
        if (Scene == null || EffectTemplates.Load(fname) is not { } t) return null;
        return Templates.Instantiate(t, null, Scene);
    }

    /// <summary>As <see cref="particle_obj_req(string)"/>, its sounds at <paramref name="vol"/>.</summary>
    public SceneObject? particle_obj_req(string fname, float vol)
    {
        var copy = particle_obj_req(fname);
        if (copy == null) return null;
        var pc = ParticleComponent.GetParticleComponent(copy);
        seWait = pc.seWait;
        if (seWait != null) se_wait_set(vol);
        else foreach (var a in pc.audioSources) a.Volume = vol;
        return copy;
    }

    /// <summary>True when <paramref name="efectID"/> was already requested this tick; otherwise notes it (while there is room).</summary>
    public bool RequestTimeChk(int efectID)
    {
        if (requestTimeKeep != App.sysTim)
        {
            RequestTimeChkWorkInit();
            requestTimeKeep = App.sysTim;
        }
        if (requestTimeChkWorkIdx >= TIME_CHK_WORK_MAX) return false;
        for (int i = 0; i < requestTimeChkWorkIdx; i++)
            if (requestTimeChkWork[i] == efectID) return true;
        requestTimeChkWork[requestTimeChkWorkIdx++] = efectID;
        return false;
    }

    public void RequestTimeChkWorkInit()
    {
        Array.Fill(requestTimeChkWork, -1);
        requestTimeChkWorkIdx = 0;
    }

    /// <summary>Arms the copy's delayed sounds.</summary>
    public void se_wait_set(float vol)
    {
        if (seWait == null) return;
        seWait.set_vol = vol;
        seWait.plyspd = EffectComponent.SpeedOf(battle.ply_speed);
        seWait.pro_wait = battle.req_efe_delay;
    }

    /// <summary>Adds the request's origin and end to the current mover; its wait takes the start delay.</summary>
    public void mov_set(Vector3 tag, Vector3 tag2)
    {
        if (move == null) return;
        if (move.drainFlg != 0)
        {
            move.trigger += tag2;
            move.target += tag;
        }
        else
        {
            move.trigger += tag;
            move.target += tag2;
        }
        move.plyspd = EffectComponent.SpeedOf(battle.ply_speed);
        move.wait += battle.req_efe_delay;
    }

    /// <summary>Adds to each key of the current keyframed mover the point its kind names.</summary>
    public void obj_mov_set(Vector3 tag, Vector3 tag2, int mode)
    {
        if (chrMov == null) return;
        var app = App;
        int chr = mode - 1;
        bool has = mode >= 1 && chr < battle.btl_chr_area.Length;
        int area = has ? battle.btl_chr_area[chr] : -1, size = has ? battle.btl_chr_size[chr] : 0;
        foreach (var d in chrMov.mv_dat)
        {
            Vector3 add;
            switch (d.mode)
            {
                case 0: add = tag2; break;
                case 1 when has && area >= 9:
                    add = size == 2 ? new Vector3(1.76f, 0, 11.5f) : EnemyPos((area - 9) % 3);
                    break;
                case 2 when has && area >= 9: add = EnemyPos(area - 9 - (area - 9) % 3); break;
                case 3: add = tag; break;
                case 5 when has: add = battle.btl_chr_ippo_temae_get(tag2, chr); break;
                case 6 when has: add = battle.BtlKijyunAreaGet(chr) + new Vector3(battle.efe_mov_chr_ofs_x, 0, 0); break;
                default: continue;
            }
            (d.x, d.y, d.z) = (d.x + add.X, d.y + add.Y, d.z + add.Z);
        }
    }

    private static Vector3 EnemyPos(int row)
    {
        var t = GDATA.GDAT.btl_emy_pos_dat;
        if ((uint)row >= (uint)t.Length || t[row] is not { Length: >= 3 } r) return Vector3.Zero;
        return new Vector3(r[0], r[1], row <= 11 ? GDATA.GDAT.EmyStageDepth(r[2]) : r[2]);
    }

    /// <summary>The first transform of model slot <paramref name="chkObjIdx"/> named <paramref name="boneName"/>, else the slot's root.</summary>
    public Transform? GetBoneTransform(int chkObjIdx, string boneName) => EffectSlots.Bone(chkObjIdx, boneName);

    private void SetMover(int fNo, Move m, SceneObject copy, Vector3 tag, Vector3 mvec, float x, float y, float z, int mode)
    {
        var app = App;
        move = m;
        battle.MoveEffectDataChk(fNo, m, copy);
        Vector3 from, to;
        if (!string.IsNullOrEmpty(m.triggerBoneName))
        {
            int c = m.triggerChr == -1 ? battle.now_act_ply_obj_idx : m.triggerChr;
            var b = GetBoneTransform(c, m.triggerBoneName);
            from = b?.Position ?? Vector3.Zero;
            if (b != null && m.triggerBoneStalking) m.SetFastPosition(b.Position);
            m.SetTriggerTransform(b, b != null);
        }
        else from = m.triggerChr == -1 ? tag : EffectSlots.Object(m.triggerChr)?.Transform.LocalPosition ?? Vector3.Zero;
        if (!string.IsNullOrEmpty(m.targetBoneName))
        {
            int c = m.targetChr == -1 ? battle.BtlChrObjIdxGet(mode - 1) : m.targetChr;
            var b = GetBoneTransform(c, m.targetBoneName);
            to = b?.Position ?? Vector3.Zero;
            m.SetTargetTransform(b, b != null);
        }
        else to = m.targetChr == -1 ? mvec : EffectSlots.Object(m.targetChr)?.Transform.LocalPosition ?? Vector3.Zero;
        switch (m.worldFlg)
        {
            case 0:
                mov_set(from, to);
                break;
            case 2:
                if (m.drainFlg != 0) m.target += from;
                else m.trigger += from;
                break;
            default:
                if (m.trigger.X != 0 || m.target.X != 0) { m.trigger.Y += y; m.target.Y += y; }
                else if (m.trigger.Y != 0 || m.target.Y != 0) { m.trigger.X += x; m.target.X += x; }
                m.trigger.Z += z;
                m.target.Z += z;
                break;
        }
        m.plyspd = EffectComponent.SpeedOf(battle.ply_speed);
    }

    /// <summary>The layer name of the effects of the 2D layers: placed in screen pixels of the core's camera layer.</summary>
    public const string Flat = "2D";

    /// <summary>
    /// A flat copy under the 2D root of camera layer <paramref name="layer"/> at screen pixel (x, y), depth z, named as
    /// the 2D queue asks. A flat effect has no characters, bones or lights: its movers, character movers and lights are
    /// off (the 2D layers are never lit).
    /// </summary>
    private void PlaceFlat(SceneObject copy, ParticleComponent pc, float x, float y, float z, int layer)
    {
        var root = battle.Effect2DRoot(layer);
        if (root == null) return;
        var t = copy.Transform;
        t.LocalPosition = Vector3.Zero;
        BattleSystem.Effect2DPlace(copy, root, x, y, z, layer);
        foreach (var m in pc.moves) m.Enabled = false;
        if (pc.chr_mov != null) pc.chr_mov.Enabled = false;
        foreach (var l in pc.lighting) l.Enabled = false;
        foreach (var l in pc.lightingWaits) l.Enabled = false;
        foreach (var l in pc.lights) l.Enabled = false;
        if (battle.efe_2d_name.Length > 0) copy.Name = battle.efe_2d_name;
    }

    private static void Place(SceneObject copy, float x, float y, float z, float rot_y, float x_vec, string par_name)
    {
        var t = copy.Transform;
        var p = t.LocalPosition;
        p.X *= x_vec;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rot_y * MathF.PI / 180f);
        t.SetLocal(Vector3.Transform(p, turn) + new Vector3(x, y, z), turn * t.LocalRotation, t.LocalScale);
        if (par_name == "2D") return;
        t.LocalPosition += new Vector3(0, 0, 0.2f);
        if (par_name.Length > 0) copy.Name = par_name;
    }

    /// <summary>Names each sorting group's layer by its order; returns the object layer, raised once per order above 999.</summary>
    private static int SortGroups(SceneObject copy, ParticleComponent pc, int line, bool allTop, bool raise, int layer, bool mod4)
    {
        // A copy handed out again holds the group an earlier showing added (a second one would leave the renderers
        // sorted by the first, set back to the default layer).
        if (pc.sortingGroups.Count == 0) pc.sortingGroups.Add(copy.GetComponent<SortingGroup>() ?? copy.AddComponent(pc.NewGroup()));
        int l = mod4 ? ((line % 4) + 4) % 4 : line;
        foreach (var g in pc.sortingGroups)
        {
            int o = g.SortingOrder;
            int named;
            if (o <= -100) named = 0;
            else if (o >= 100)
            {
                named = SortingLines.Length - 1;
                if (raise && o > 999) layer++;
            }
            else if (o < 0) named = allTop ? 0 : l;
            else named = allTop ? SortingLines.Length - 1 : l + 1;
            g.SortingLayerName = SortingLines[Math.Clamp(named, 0, SortingLines.Length - 1)];
        }
        return layer;
    }

    private static void SetActiveLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) SetActiveLayer(children[i], layer);
    }

    /// <summary>The sorting line of a requester: its model's line; a large one by the depth of the effect's point.</summary>
    private int LineOf(int chr, Vector3 at)
    {
        var app = App;
        int size = (uint)chr < (uint)battle.btl_chr_size.Length ? battle.btl_chr_size[chr] : 0;
        return size is 1 or 2 ? battle.ObjectSortingLayerLineIdxGet(at) : ObjectSortingLine(chr);
    }

    private int ObjectSortingLine(int chr) => battle.ObjectSortingLayerLineIdxGet(chr);

    private void LowerCount() => battle.req_efe_idx = Math.Max(0, battle.req_efe_idx - 1);

    private Action<ParticleEffect>? _flatEnded;

    private ParticleEffect? Spark(int fNo, float x, float y, float z, float rot_y, float x_vec, string par_name, bool allTopFlg)
    {
        if (fNo < 0)
        {
            // No effect is made: the request's count of running effects goes down at once.
            LowerCount();
            return null;
        }
        var e = registry.Create(fNo, new Vector3(x, y, z), par_name == "2D" ? "2D" : "3D");
        e.Scale = new Vector3(battle.req_efe_size);
        e.RotY = rot_y;
        e.MirrorX = x_vec < 0 ? -1f : 1f;
        e.Delay = (int)Math.Max(0f, battle.req_efe_delay * 60f);
        e.OnTop = allTopFlg;
        // A flat spark ends its count as the flat copies' lifetime script does.
        if (par_name == Flat)
        {
            e.Ended += _flatEnded ??= _ => LowerCount();
            e.Object.Name = battle.efe_2d_name.Length > 0 ? battle.efe_2d_name : "ef" + fNo + "(Clone)";
        }
        return e;
    }
}
