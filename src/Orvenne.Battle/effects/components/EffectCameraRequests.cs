using Orvenne.Engine.Effects;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

/// <summary>
/// A negative flash: after <see cref="waitTime"/> the battle camera's picture is inverted for <see cref="negaTime"/>
/// seconds. A wait of 0 never switches it on (the effect still completes); a length of 0 leaves it on until the
/// object goes. The inversion is always off once the object is destroyed.
/// </summary>
public sealed class NegaEffect : EffectComponent
{
    public InvertColors? invertColor;
    public float waitTime, negaTime = 0.15f, waitCount, negaCount;
    public bool completed;

    /// <summary>(Re)starts the effect on the battle camera's inversion.</summary>
    public void Init()
    {
        invertColor = Battle?.BtlInvertColors();
        completed = false;
        waitCount = negaCount = 0;
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (invertColor is not { IsDestroyed: false } inv || completed) return;
        float f = FrameTime * CorePlySpeed;
        if (waitCount < waitTime)
        {
            waitCount += f;
            if (waitTime <= waitCount) inv.Enabled = true;
        }
        else if (negaCount < negaTime)
        {
            negaCount += f;
            if (negaTime <= negaCount)
            {
                inv.Enabled = false;
                completed = true;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (invertColor is { IsDestroyed: false } inv) inv.Enabled = false;
    }
}

/// <summary>Asks once for the battle camera's hit zoom, <see cref="hitWait"/> seconds in (the driver adds the request's start delay).</summary>
public sealed class HitCamRequest : EffectComponent
{
    public float hitWait, actTime;
    public bool reqEnd;

    protected override void Update()
    {
        if (hitWait <= actTime && !reqEnd)
        {
            Battle?.HitCameraReq();
            reqEnd = true;
        }
        else actTime += FrameTime * CorePlySpeed;
    }
}

/// <summary>The data of a planned action camera move (the driver adds the request's origin to <see cref="actKyori"/>); nothing acts on it.</summary>
public sealed class ActCamRequest : EffectComponent
{
    public float actWait, actEndWait, actTime;
    public Vector3 actKyori = new(0, 3.5f, 14);
    public Vector3 nowKeepCamPos;
    public List<Vector3> reqVec = [Vector3.Zero, Vector3.Zero];
    public bool reqActFinish, reqActEndFinish, reqDefaultFinish, moveStopFlg;
    public ItweenCamera? itCamera;

    protected override void Start()
    {
        itCamera = Core?.iCamera as ItweenCamera;
        reqActFinish = reqActEndFinish = reqDefaultFinish = moveStopFlg = false;
    }
}
