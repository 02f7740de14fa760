using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

/// <summary>
/// Drives the light on its object: it starts at <see cref="minLight"/>, then fades by <see cref="lighting"/> per
/// second (or pulses between <see cref="minLight"/> and <see cref="maxLight"/>), with four one-shot timers: the
/// opening flash (light off), the reversal of the fade, the start of a hold, and the end of the pulse.
/// </summary>
public class Lighting : EffectComponent
{
    public const float MaxPower = 8f;

    public float ply_speed = 1f;
    public float lighting = 1f;
    public Light? lightPower;
    public bool flashFlg;
    public float flashTimer = 0.3f;
    public bool lightKeepFlg;
    public float revOnTime, keepOnTime, keepTime;
    public bool flashingFlg;
    public float minLight;
    public float maxLight = 1f;
    public bool lightOffFlg;
    public float flashingOff, flashingOffPower;
    public float flashingOffIntensity = 1f;

    protected override void Start()
    {
        lightPower = Object.GetComponent<Light>();
        if (lightPower != null) lightPower.Intensity = minLight;
        StartRoutine(Flash());
        StartRoutine(After(revOnTime, () => lighting = -lighting));
        StartRoutine(After(keepOnTime, () => lightKeepFlg = true));
        StartRoutine(After(flashingOff, PulseOff));
    }

    private float Speed => ply_speed > 0 && float.IsFinite(ply_speed) ? ply_speed : 1f;

    private IEnumerator<object?> Flash()
    {
        if (!flashFlg) yield break;
        if (lightPower != null) lightPower.Enabled = false;
        yield return Wait.Seconds(flashTimer / Speed);
        if (lightPower != null) lightPower.Enabled = true;
    }

    private IEnumerator<object?> After(float seconds, Action act)
    {
        if (seconds <= 0) yield break;
        yield return Wait.Seconds(seconds / Speed);
        act();
    }

    private void PulseOff()
    {
        flashingFlg = false;
        if (flashingOffPower <= 0) return;
        if (lightPower != null) lightPower.Intensity = flashingOffIntensity;
        lighting = flashingOffPower;
    }

    protected override void Update()
    {
        if (maxLight >= MaxPower) maxLight = MaxPower;
        float dt = FrameTime * ply_speed;
        float s = lighting * dt;
        if (lightPower is { } l)
        {
            if (flashingFlg)
            {
                if (lightOffFlg)
                {
                    l.Intensity -= s;
                    if (l.Intensity <= minLight) lightOffFlg = false;
                }
                else
                {
                    l.Intensity += s;
                    if (l.Intensity > maxLight) lightOffFlg = true;
                }
            }
            else if (l.Intensity > 0 && l.Enabled && !lightKeepFlg)
            {
                l.Intensity -= s;
            }
        }
        if (lightKeepFlg && keepTime > 0)
        {
            keepTime -= dt;
            if (keepTime <= 0) lightKeepFlg = false;
        }
    }
}

/// <summary>A <see cref="Lighting"/> whose opening flash also waits for the effect's start delay (the driver adds it).</summary>
public sealed class LightingWait : Lighting;

/// <summary>
/// Plays the sounds of its object after their delays (one per source, in tree order) once the particle driver
/// has armed it; idle again afterwards.
/// </summary>
public sealed class SeWait : EffectComponent
{
    /// <summary>The value of <see cref="pro_wait"/> that means idle.</summary>
    public const float Idle = 99f;

    public List<float> wait = [];
    public float pro_wait = Idle;
    public float set_vol;
    public float plyspd = 1f;

    private readonly List<AudioSource> _sources = [];

    protected override void Start() => Step();

    protected override void Update() => Step();

    private void Step()
    {
        if (pro_wait == Idle) return;
        Object.GetComponentsInChildren(_sources);
        float speed = plyspd > 0 && float.IsFinite(plyspd) ? plyspd : 1f;
        for (int i = 0; i < _sources.Count && i < wait.Count; i++)
        {
            if (set_vol > 0) _sources[i].PlayDelayed((wait[i] + pro_wait) / speed);
            _sources[i].Volume = set_vol;
        }
        pro_wait = Idle;
    }
}

/// <summary>Plays the sound of its object a number of times: first after a wait, then at a fixed spacing.</summary>
public sealed class SeRepeat : EffectComponent
{
    public int repeatNum;
    public float waitTime, delayTime;
    public AudioSource? audioSource;
    public int repeatCount;
    public float waitCount, delayCount;
    public bool completed;

    protected override void Start()
    {
        audioSource = Object.GetComponent<AudioSource>();
        Init();
    }

    public void Init()
    {
        repeatCount = 0;
        waitCount = delayCount = 0;
        completed = false;
    }

    protected override void Update()
    {
        if (audioSource == null || completed) return;
        float f = FrameTime * CorePlySpeed;
        if (waitCount < waitTime)
        {
            waitCount += f;
            if (waitTime > waitCount) return;
        }
        else
        {
            delayCount += f;
            if (delayTime > delayCount) return;
            delayCount = 0;
        }
        audioSource.Play();
        if (++repeatCount >= repeatNum) completed = true;
    }
}

/// <summary>Animates the cells of a texture sheet on its object's material while its particles play, or scrolls the texture.</summary>
public sealed class EFE_MeshAnime : EffectComponent
{
    public bool onceFlg;
    public bool offsetAnimeYFlg;
    public Material? thisMaterial;
    public float offsetSpd = 1f;
    public float animeSpeed = 30f;
    public int uvX = 1, uvY = 1;
    public Vector2 initOffset;
    public float delay, delayBck, timer;
    public ParticleSystem? thisPS;

    protected override void Start()
    {
        thisMaterial = Object.GetComponent<Renderer>()?.Material;
        SetSheet(Vector2.Zero, Vector2.Zero);
        delayBck = delay;
        thisPS = Object.GetComponent<ParticleSystem>();
    }

    private void SetSheet(Vector2 offset, Vector2 scale)
    {
        if (thisMaterial == null) return;
        thisMaterial.MainTextureOffset = offset;
        thisMaterial.MainTextureScale = scale;
    }

    /// <summary>The offset and scale of sheet cell <paramref name="c"/> (cells run row by row from the top).</summary>
    public static (Vector2 Offset, Vector2 Scale) Cell(int c, int uvX, int uvY)
    {
        int col = c % uvX, row = c / uvX;
        return (new Vector2(col / (float)uvX, 1f - 1f / uvY - row / (float)uvY), new Vector2(1f / uvX, 1f / uvY));
    }

    protected override void Update()
    {
        float dt = FrameTime;
        if (delay > 0) delay -= dt;
        else timer += dt;
        if (offsetAnimeYFlg)
        {
            if (thisMaterial != null) thisMaterial.MainTextureOffset += new Vector2(0, dt * offsetSpd);
            return;
        }
        if (thisPS is { IsPlaying: true } && uvX > 0 && uvY > 0)
        {
            int cells = uvX * uvY;
            int c = (int)(timer * animeSpeed) % cells;
            var (offset, scale) = Cell(c, uvX, uvY);
            if (onceFlg)
            {
                if (initOffset == Vector2.Zero && c == cells - 1) initOffset = offset;
                if (initOffset != Vector2.Zero) offset = initOffset;
            }
            SetSheet(offset, scale);
        }
        else
        {
            SetSheet(Vector2.Zero, Vector2.Zero);
            timer = 0;
            initOffset = Vector2.Zero;
            delay = delayBck;
        }
    }
}

/// <summary>A passive effect: kept on the ending effects' camera layer, removed once its particles have died out.</summary>
public sealed class passiveCtrl : EffectComponent
{
    public ParticleSystem? ps;

    protected override void Start() => ps = Object.GetComponent<ParticleSystem>();

    protected override void Update()
    {
        int layer = Core?.end_cam_layer ?? Object.Layer;
        if (Object.Layer != layer) Object.SetLayerRecursively(layer);
        if (ps != null && !ps.IsAlive()) Object.Destroy();
    }
}

/// <summary>Authored numbers carried by an effect object; no behaviour.</summary>
public sealed class DebDat : Component
{
    public List<int> int_dat = [];
    public List<float> float_dat = [];
}
