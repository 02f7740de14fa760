namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

/// <summary>
/// Flies its object from an origin point to an end point after a delay, optionally chasing the bones of the
/// characters involved. The particle driver adds the request's points, the start delay and the game speed
/// before the first update; the bone followers may overwrite the origin every frame. It never ends its object.
/// </summary>
public sealed class Move : EffectComponent
{
    /// <summary>Game-time seconds before the move starts (a negative value becomes 0 when the object is made).</summary>
    public float wait;
    /// <summary>Seconds the move takes; 0 switches the whole component off.</summary>
    public float moveTime = 2f;
    public float time2;
    /// <summary>Turn the object along its direction of travel.</summary>
    public bool lookFlag;
    public float xRot, yRot, zRot;
    /// <summary>Non-zero: origin and end are swapped when the object is made (the effect flies back to the user).</summary>
    public int drainFlg;
    /// <summary>How the driver adds the request's points.</summary>
    public int worldFlg;
    public int triggerChr = -1;
    public string triggerBoneName = "";
    public bool triggerBoneStalking;
    public bool isTriggerTransGet;
    public Transform? triggerTrans;
    public int targetChr = -1;
    public string targetBoneName = "";
    public bool targetBoneStalking;
    public bool isTargetTransGet;
    public Transform? targetTrans;
    public Vector3 trigger, target;
    public float plyspd = 1f;
    public int fast_updat_flg;
    public Transform? thisTrans;
    public Vector3 keepTrigger, keepTarget;

    protected override void Awake()
    {
        if (drainFlg != 0) (trigger, target) = (target, trigger);
        keepTrigger = trigger;
        keepTarget = target;
        thisTrans = Object.Transform;
        thisTrans.Position = trigger;
        if (wait < 0) wait = 0;
    }

    public void SetTriggerTransform(Transform? trans, bool isTransGet)
    {
        triggerTrans = trans;
        isTriggerTransGet = isTransGet;
    }

    public void SetTargetTransform(Transform? trans, bool isTransGet)
    {
        targetTrans = trans;
        isTargetTransGet = isTransGet;
    }

    /// <summary>The object stands at once at <paramref name="setPos"/> + <see cref="trigger"/>.</summary>
    public void SetFastPosition(Vector3 setPos) => Object.Transform.Position = setPos + trigger;

    protected override void Update()
    {
        if (moveTime == 0) return;
        var me = thisTrans ?? Object.Transform;
        time2 += FrameTime * plyspd;
        if (time2 >= wait)
        {
            float t = Math.Max(Math.Min((time2 - wait) / moveTime, 1f), 0f);
            if (targetBoneStalking && isTargetTransGet && targetTrans is { } bone && !bone.Object.IsDestroyed)
            {
                var end = bone.Position;
                me.LocalPosition = trigger + (end + keepTarget - trigger) * t;
                if (lookFlag) Look(me, end + target - trigger);
            }
            else
            {
                me.LocalPosition = trigger + (target - trigger) * t;
                if (lookFlag) Look(me, target - trigger);
            }
        }
        else if (triggerBoneStalking && isTriggerTransGet && triggerTrans is { } from && !from.Object.IsDestroyed)
        {
            me.Position = from.Position + keepTrigger;
        }
    }

    private static void Look(Transform me, Vector3 along)
    {
        if (along.LengthSquared() > 1e-12f) me.LocalRotation = Rotations.LookRotation(along, Vector3.UnitY);
    }
}

/// <summary>Moves its object relative to where it starts, and spins it every frame.</summary>
public sealed class Move2 : EffectComponent
{
    public float wait;
    public float moveTime = 2f;
    public float time2;
    /// <summary>Degrees turned per frame about the object's own axes.</summary>
    public float xRot, yRot, zRot;
    public int drainFlg;
    public int worldFlg;
    public int bothTagflg;
    /// <summary>Offsets from the start position.</summary>
    public Vector3 trigger, target;
    public float plyspd = 1f;
    public int fast_updat_flg;
    public Transform? thisTrs;

    protected override void Start()
    {
        if (drainFlg != 0) (trigger, target) = (target, trigger);
        thisTrs = Object.Transform;
        var here = thisTrs.LocalPosition;
        trigger += here;
        target += here;
        if (wait < 0) wait = 0;
    }

    protected override void Update()
    {
        var me = thisTrs ?? Object.Transform;
        if (moveTime != 0)
        {
            time2 += FrameTime * plyspd;
            if (time2 >= wait)
            {
                float t = Math.Max(Math.Min((time2 - wait) / moveTime, 1f), 0f);
                me.LocalPosition = trigger + (target - trigger) * t;
            }
        }
        if (xRot != 0 || yRot != 0 || zRot != 0) me.Rotate(new Vector3(xRot, yRot, zRot));
    }
}

/// <summary>Spins a particle object and lets it drift (forward or along a given speed), on the plain frame time.</summary>
public sealed class EFE_ParticleAction : EffectComponent
{
    public Transform? thisTrs;
    /// <summary>Degrees per second about the object's own axes.</summary>
    public Vector3 setRot;
    /// <summary>Each turn rate is drawn once between its negative and itself.</summary>
    public bool randomFlg;
    public bool rotOffFlg;
    public bool moveOnFlg;
    public bool moveRndFlg;
    /// <summary>Units per second along the object's own axes.</summary>
    public Vector3 spdVec3;
    public float speed = 5f;

    protected override void Start()
    {
        thisTrs = Object.Transform;
        if (!randomFlg) return;
        var r = Scene.EffectRandom;
        setRot = new Vector3(r.Range(-setRot.X, setRot.X), r.Range(-setRot.Y, setRot.Y), r.Range(-setRot.Z, setRot.Z));
    }

    protected override void Update()
    {
        var me = thisTrs ?? Object.Transform;
        float dt = FrameTime;
        if (!rotOffFlg) me.Rotate(setRot * dt);
        if (moveRndFlg) me.LocalPosition += Vector3.Transform(spdVec3 * dt, me.LocalRotation);
        else if (moveOnFlg) me.LocalPosition += Vector3.Transform(new Vector3(0, 0, speed * dt), me.LocalRotation);
    }
}

/// <summary>Keeps its object turned towards a world point, then a further turn about its own up axis.</summary>
public sealed class LookAt : EffectComponent
{
    public float fast_angle;
    public Vector3 trigger;

    protected override void Update()
    {
        var me = Object.Transform;
        me.LookAt(trigger, Vector3.UnitY);
        if (fast_angle != 0) me.Rotate(new Vector3(0, fast_angle, 0));
    }
}

/// <summary>Moves its object once, when it starts, by a random offset along its own axes.</summary>
public sealed class SM_randomPosition : EffectComponent
{
    public float PositionMaxX, PositionMaxY, PositionMaxZ;

    protected override void Start()
    {
        var r = Scene.EffectRandom;
        var me = Object.Transform;
        var d = new Vector3(r.Range(-PositionMaxX, PositionMaxX), r.Range(-PositionMaxY, PositionMaxY), r.Range(-PositionMaxZ, PositionMaxZ));
        me.LocalPosition += Vector3.Transform(d, me.LocalRotation);
    }
}
