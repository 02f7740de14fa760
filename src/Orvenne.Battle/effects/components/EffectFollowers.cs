using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

/// <summary>Finding a character's object and its named bones for the followers.</summary>
public static class EffectBones
{
    /// <summary>The character object: -1 the battle's acting object, otherwise the object of model slot n.</summary>
    public static SceneObject? Character(BattleSystem? battle, int chr)
    {
        if (chr == -1)
        {
            if (battle?.now_act_ply_obj as SceneObject is { IsDestroyed: false } a) return a;
            // A requester that names the acting character by its model slot only (the battle's attacks) gets that slot's object.
            return battle is { now_act_ply_obj: null } && battle.app.battle_flg ? EffectSlots.Object(battle.now_act_ply_obj_idx) : null;
        }
        return (uint)chr < (uint)ModelSlots.cobj3d_tbl.Length && ModelSlots.cobj3d_tbl[chr] is SceneObject { IsDestroyed: false } o ? o : null;
    }

    /// <summary>
    /// The first transform named <paramref name="name"/> walking the object's own transform and its active
    /// descendants in tree order, from walk index <paramref name="from"/> on; null when none.
    /// </summary>
    public static Transform? Find(SceneObject? root, string? name, int from = 0)
    {
        if (root == null || string.IsNullOrEmpty(name)) return null;
        int index = 0;
        return Walk(root, name, Math.Max(0, from), ref index);
    }

    private static Transform? Walk(SceneObject o, string name, int from, ref int index)
    {
        if (index++ >= from && o.Name == name) return o.Transform;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf || c.IsDestroyed) continue;
            if (Walk(c, name, from, ref index) is { } t) return t;
        }
        return null;
    }

    /// <summary>The object's own transform and its active descendants, in tree order.</summary>
    public static void Collect(SceneObject root, List<Transform> into)
    {
        into.Add(root.Transform);
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is { ActiveSelf: true, IsDestroyed: false } c) Collect(c, into);
    }
}

/// <summary>Becomes the child of a character's bone once, and then moves with it.</summary>
public sealed class parts_in_effect : EffectComponent
{
    public int partsChr = -1;
    public string parts_name = "";
    /// <summary>The walk index where the bone search begins.</summary>
    public int chkBoneNo;
    public bool isTransGet;

    private bool _found;

    protected override void Awake()
    {
        var bone = EffectBones.Find(EffectBones.Character(Battle, partsChr), parts_name, chkBoneNo);
        _found = bone != null;
        if (bone != null) Object.Transform.SetParent(bone, keepWorld: true);
    }

    protected override void Start()
    {
        if (!_found) return;
        var me = Object.Transform;
        me.Position = Vector3.Zero;
        me.LocalPosition = Vector3.Zero;
        me.Rotation = Quaternion.Identity;
        me.LocalScale = Vector3.One;
    }
}

/// <summary>Stands once at a bone when it starts and gives its mover that origin (x and y).</summary>
public sealed class parts_pos_mov : EffectComponent
{
    public int movChr = -1;
    public string parts_name = "";
    public Vector3 movPos;

    protected override void Start()
    {
        var me = Object.Transform;
        if (EffectBones.Find(EffectBones.Character(Battle, movChr), parts_name) is { } bone) me.Position = bone.Position;
        var p = me.Position;
        if (Object.GetComponent<Move>() is { } m)
        {
            m.trigger.X = p.X + movPos.X;
            m.trigger.Y = p.Y + movPos.Y;
        }
        else if (Object.GetComponent<Move2>() is { } m2)
        {
            m2.trigger.X = p.X + movPos.X;
            m2.trigger.Y = p.Y + movPos.Y;
        }
    }
}

/// <summary>
/// The shared part of the bone stalkers: the character (-1 the acting object, else model slot n) and bone they
/// follow, and the <see cref="Move"/> of the same object they feed their position to as its origin.
/// </summary>
public abstract class PartsStalker : EffectComponent
{
    public int stalkerChr = -1;
    public string parts_name = "";
    public Move? ms;
    public Transform? thisTrans, stTrans;
    public bool isMoveGet;

    /// <summary>Finds the mover and the bone; returns the character object (null when there is none).</summary>
    protected SceneObject? BindStalker()
    {
        thisTrans = Object.Transform;
        ms = Object.GetComponent<Move>();
        isMoveGet = ms != null;
        var chr = EffectBones.Character(Battle, stalkerChr);
        stTrans = EffectBones.Find(chr, parts_name);
        return chr;
    }

    /// <summary>The followed bone while it lives.</summary>
    protected Transform? Bone => stTrans is { Object.IsDestroyed: false } b ? b : null;

    /// <summary>Gives the mover this object's position as its origin.</summary>
    protected void FeedMove(Transform me)
    {
        if (isMoveGet && ms != null) ms.trigger = me.Position;
    }
}

/// <summary>
/// The stalkers that only take a bone's position, plus <see cref="Offset"/>, every frame and feed it to their
/// mover as the origin.
/// </summary>
public abstract class PositionStalker : PartsStalker
{
    public bool isTransGet;

    /// <summary>What is added to the bone's position (nothing on a plain stalker).</summary>
    protected virtual Vector3 Offset => Vector3.Zero;

    protected override void Awake()
    {
        BindStalker();
        isTransGet = stTrans != null;
    }

    protected override void Update()
    {
        var me = thisTrans ?? Object.Transform;
        if (isTransGet && Bone is { } b) me.Position = b.Position + Offset;
        FeedMove(me);
    }
}

/// <summary>Stands on a character's bone every frame and feeds its position to its mover as the origin.</summary>
public sealed class parts_stalker : PositionStalker
{
}

/// <summary>Stands on a character's bone and turns with it every frame; feeds its mover.</summary>
public sealed class parts_stalker2 : PartsStalker
{
    public SceneObject? stalker_obj;
    public bool isStalkerObjGet;

    protected override void Awake() => StalkerTransSet();

    /// <summary>Looks the character object and its bone up again.</summary>
    public void StalkerTransSet()
    {
        stalker_obj = BindStalker();
        isStalkerObjGet = stalker_obj != null;
    }

    protected override void Update()
    {
        var me = thisTrans ?? Object.Transform;
        if (isStalkerObjGet && Bone is { } b)
        {
            me.Position = b.Position;
            me.Rotation = b.Rotation;
        }
        FeedMove(me);
    }
}

/// <summary>Stands at a world offset from a character's bone every frame; feeds its mover.</summary>
public sealed class parts_stalkerMov : PositionStalker
{
    public Vector3 mov_pos;

    protected override Vector3 Offset => mov_pos;
}

/// <summary>
/// Stands on a character's bone with its turn, then at an offset along its own axes; on a mirrored character
/// (negative x scale) it turns half round about the character's root, so the offset mirrors too. Feeds its mover.
/// </summary>
public sealed class parts_stalkerMov2 : PartsStalker
{
    public Vector3 mov_pos;
    public List<Transform> trans = [];
    public Transform? stalkeObjTrans;
    public bool isStalkerObjGet;

    protected override void Awake()
    {
        var chr = BindStalker();
        isStalkerObjGet = chr != null;
        stalkeObjTrans = chr?.Transform;
        trans.Clear();
        if (chr != null) EffectBones.Collect(chr, trans);
    }

    protected override void Update()
    {
        var me = thisTrans ?? Object.Transform;
        if (isStalkerObjGet && Bone is { } b)
        {
            me.Position = b.Position;
            me.Rotation = b.Rotation;
            me.Position += Vector3.Transform(mov_pos, me.Rotation);
            if (trans.Count > 0 && trans[0].LossyScale.X < 0) me.RotateAround(trans[0].Position, Vector3.UnitY, 180f);
        }
        FeedMove(me);
    }
}

/// <summary>Follows a character's bone with axes locked to fixed world values (99: the axis is free); feeds its mover.</summary>
public sealed class parts_stalkerPosLock : PartsStalker
{
    public const float Free = 99f;

    public Vector3 mov_pos = new(Free, Free, Free);
    public bool isTransGet, isStalkeObjGet;

    protected override void Awake()
    {
        isStalkeObjGet = BindStalker() != null;
        isTransGet = stTrans != null;
    }

    protected override void Update()
    {
        var me = thisTrans ?? Object.Transform;
        if (isStalkeObjGet && isTransGet && Bone is { } b)
        {
            var p = b.Position;
            if (mov_pos.X != Free) p.X = mov_pos.X;
            if (mov_pos.Y != Free) p.Y = mov_pos.Y;
            if (mov_pos.Z != Free) p.Z = mov_pos.Z;
            me.Position = p;
        }
        FeedMove(me);
    }
}

/// <summary>An aura that follows a model and keeps its "Default" groups in the model's sorting layer.</summary>
public sealed class FollowAura : EffectComponent
{
    public Transform? target;
    public ParticleComponent? pc;
    public SortingGroup? sortingGroup;
    /// <summary>The sorting layer id (rank in the scene's sorting layers).</summary>
    public int layer;
    public List<SortingGroup> groups = [];

    public void SetTarget(Transform? t)
    {
        target = t;
        sortingGroup = t?.Object.GetComponentInChildren<SortingGroup>(true);
        if (sortingGroup == null) return;
        layer = LayerId(sortingGroup.SortingLayerName);
        pc = Object.GetComponent<ParticleComponent>();
        groups.Clear();
        if (pc != null)
            foreach (var g in pc.sortingGroups)
                if (g.SortingLayerName == "Default") groups.Add(g);
        SetLayer();
    }

    public void SetLayer()
    {
        var names = Scene.World3D.SortingLayers.Names;
        string name = (uint)layer < (uint)names.Count ? names[layer] : "Default";
        foreach (var g in groups) g.SortingLayerName = name;
    }

    private int LayerId(string name) => Scene.World3D.SortingLayers.IndexOf(name);

    protected override void LateUpdate()
    {
        if (target == null || sortingGroup == null || target.Object.IsDestroyed) return;
        Object.Transform.Position = target.Position;
        int id = LayerId(sortingGroup.SortingLayerName);
        if (id == layer) return;
        layer = id;
        SetLayer();
    }
}

/// <summary>Keeps its object (a shadow) on the ground under a bone: (bone x + ofsx, ofsy, bone z + ofsz).</summary>
public sealed class BoneStalkerXZ : EffectComponent
{
    public Transform? tagBoneTrans;
    public float ofsx, ofsy = 0.025f, ofsz;
    public Transform? thisTrans;
    public bool isBoneSet;

    protected override void Awake()
    {
        thisTrans = Object.Transform;
        isBoneSet = false;
    }

    public void boneTransSet(Transform? trans)
    {
        tagBoneTrans = trans;
        isBoneSet = trans != null;
    }

    /// <summary>Forgets the bone; the component stays idle afterwards.</summary>
    public void boneTransRelease()
    {
        tagBoneTrans = null;
        thisTrans = null;
        isBoneSet = false;
    }

    protected override void LateUpdate()
    {
        if (!isBoneSet || tagBoneTrans is not { Object.IsDestroyed: false } b || thisTrans == null) return;
        var p = b.Position;
        thisTrans.Position = new Vector3(p.X + ofsx, ofsy, p.Z + ofsz);
    }
}

/// <summary>Follows an object at an offset, after every update.</summary>
public sealed class ObjStalker : EffectComponent
{
    public SceneObject? tag_obj;
    public Vector3 ofsTrans;
    public Transform? thisTrs, tagTrs;

    protected override void Start()
    {
        thisTrs = Object.Transform;
        tagTrs = tag_obj?.Transform;
    }

    protected override void LateUpdate()
    {
        if (thisTrs == null || tagTrs is not { Object.IsDestroyed: false } t) return;
        thisTrs.Position = t.Position + ofsTrans;
    }
}

/// <summary>A party member's shadow: stands on the followed transform at twice its local scale.</summary>
public sealed class ObjStalkerKage : EffectComponent
{
    public Transform? kageTrans;
    /// <summary>The moved transform (its own when not given).</summary>
    public Transform? thisTrans;

    protected override void LateUpdate()
    {
        var me = thisTrans ?? Object.Transform;
        if (kageTrans is not { Object.IsDestroyed: false } k) return;
        me.Position = k.Position;
        me.LocalScale = k.LocalScale * 2f;
    }
}

/// <summary>Follows an object on the ground plane: (x + ofsx, 0.025, z + ofsz).</summary>
public sealed class ObjStalkerXZ : EffectComponent
{
    public SceneObject? tag_obj;
    public float ofsx, ofsz;
    public Transform? thisTrans, tagTrans;
    public bool tagTransSetFlg;

    protected override void Start()
    {
        thisTrans = Object.Transform;
        tagTransSetFlg = false;
    }

    protected override void LateUpdate()
    {
        if (tag_obj == null || thisTrans == null) return;
        if (!tagTransSetFlg)
        {
            tagTrans = tag_obj.Transform;
            tagTransSetFlg = true;
        }
        if (tagTrans is not { Object.IsDestroyed: false } t) return;
        var p = t.Position;
        thisTrans.Position = new Vector3(p.X + ofsx, 0.025f, p.Z + ofsz);
    }
}

/// <summary>Holds a reference to a camera's transform (nothing in the scene moves).</summary>
public sealed class CameraTransCopy : EffectComponent
{
    public Camera? cam;
    public Transform? thisTrans, tagTrans;

    protected override void Start()
    {
        thisTrans = Object.Transform;
        if (cam != null) tagTrans = cam.Object.Transform;
    }

    protected override void Update()
    {
        if (cam != null) tagTrans = thisTrans;
    }
}
