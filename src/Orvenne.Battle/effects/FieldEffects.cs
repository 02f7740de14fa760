using Orvenne.Shared;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the components keep the names the map scenes give them

/// <summary>
/// The rain of the field map ("efe/ef1002", over the middle of the screen) and of battles ("efe/ef1003"): one shows
/// at a time. Rain is not ended by an effect's lifetime: it loops until it is hidden or the map goes.
/// </summary>
public sealed class RainManager
{
    public const int MapRainNo = 1002, BattleRainNo = 1003;
    /// <summary>Seconds of rain already fallen when it shows.</summary>
    public const float RunAhead = 0.5f;

    public ParticleSystem? mapRain, battleRain;
    public bool battleFlag;

    /// <summary>
    /// Makes the missing rains and hides both: the map's under <paramref name="mapRoot"/> (the field map's 2D layer) at
    /// its screen centre (<paramref name="screenW"/> / 2, <paramref name="screenH"/> / 2, depth 1000), the battle's at
    /// the stage's origin on the battle's object layer 1.
    /// </summary>
    public void Reset(SceneGraph? scene, SceneObject? mapRoot, int screenW, int screenH)
    {
        if (scene != null)
        {
            if (Gone(mapRain)) mapRain = Make(scene, MapRainNo, c =>
            {
                if (mapRoot != null) BattleSystem.Effect2DPlace(c, mapRoot, screenW / 2, screenH / 2, 1000, MapEffect.FieldLayer);
                else c.Transform.Position = new System.Numerics.Vector3(screenW / 2, screenH / 2, 1000);
            });
            if (Gone(battleRain)) battleRain = Make(scene, BattleRainNo, c => c.SetLayerRecursively(1));
        }
        SetVisible(false);
    }

    private static bool Gone(ParticleSystem? p) => p is not { IsDestroyed: false };

    private static ParticleSystem? Make(SceneGraph scene, int no, Action<SceneObject> place)
    {
        if (EffectTemplates.Load(no) is not { } t) return null;
        var copy = Templates.Instantiate(t, null, scene);
        if (copy.GetComponent<star2>() is { } end) end.Enabled = false;
        place(copy);
        var systems = copy.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var s in systems) s.Main.Loop = true;
        return systems.Count > 0 ? systems[0] : null;
    }

    /// <summary>Shows the rain of the place (half a second in when it has run less), or hides both.</summary>
    public void SetVisible(bool value)
    {
        if (!value)
        {
            if (Gone(mapRain) || Gone(battleRain)) return;
            foreach (var p in new[] { mapRain!, battleRain! })
            {
                p.Clear();
                p.Stop();
            }
            return;
        }
        var rain = battleFlag ? battleRain : mapRain;
        if (Gone(rain)) return;
        if (rain!.Time < RunAhead) rain.Simulate(RunAhead);
        rain.Play();
    }

    public void OnBattleStart()
    {
        battleFlag = true;
        if (!Gone(battleRain)) battleRain!.Play();
    }

    public void OnBattleEnd()
    {
        battleFlag = false;
        if (!Gone(mapRain)) mapRain!.Play();
    }
}

/// <summary>The baked light maps of the scene in force (direction and colour maps pairwise) and its reflection.</summary>
public static class LightmapSettings
{
    public static readonly List<(Texture? Color, Texture? Direction)> lightmaps = [];
    public static Texture? customReflection;
}

/// <summary>
/// Switches a map scene's baked light maps in while it lives. Our field maps are drawn in 2D and no scene of ours
/// carries baked light maps, so nothing uses it yet.
/// </summary>
public sealed class LightmapChanger : Component
{
    public List<Texture?> m_dir = [], m_light = [];
    public Texture? m_ReflectionProbe;
    /// <summary>The light map index given to the first renderer below it.</summary>
    public int rendererLightmapIndex = -1;

    protected override void Start()
    {
        LightmapSettings.lightmaps.Clear();
        for (int i = 0; i < m_light.Count; i++) LightmapSettings.lightmaps.Add((m_light[i], i < m_dir.Count ? m_dir[i] : null));
        LightmapSettings.customReflection = m_ReflectionProbe;
        if (Object.GetComponentInChildren<Renderer>() != null) rendererLightmapIndex = 0;
    }

    protected override void OnDestroy()
    {
        LightmapSettings.lightmaps.Clear();
        for (int i = 0; i < m_dir.Count; i++) m_dir[i] = null;
        for (int i = 0; i < m_light.Count; i++) m_light[i] = null;
    }
}

/// <summary>A light whose range flickers with smooth noise of the engine's time.</summary>
public sealed class MapLightPerlinNoise : Component
{
    public Light? light;
    public float addRange = 1f, defRange;

    protected override void Start()
    {
        light ??= Object.GetComponent<Light>();
        defRange = light?.Range ?? 0;
    }

    protected override void Update()
    {
        if (light != null) light.Range = RangeAt(defRange, addRange, (float)Scene.Clock.Time);
    }

    /// <summary>The range at <paramref name="time"/> seconds of a light resting at <paramref name="defRange"/>.</summary>
    public static float RangeAt(float defRange, float addRange, float time) => defRange + addRange * Noise.Perlin(time, 0);
}

/// <summary>A light that dips and recovers every 91 × <see cref="spd"/> frames.</summary>
public sealed class MapLightPingPong : Component
{
    public Light? light;
    public float downIntensity, spd = 2, precomputed, defIntensity, timeCnt;

    protected override void Start()
    {
        light ??= Object.GetComponent<Light>();
        defIntensity = light?.Intensity ?? 0;
        precomputed = Step;
        timeCnt = 0;
    }

    /// <summary>The intensity of the current step (the step is not advanced).</summary>
    public float PingPongCtrl() => IntensityAt(defIntensity, downIntensity, spd, timeCnt, precomputed);

    /// <summary>The intensity at step <paramref name="timeCnt"/> of a light resting at <paramref name="defIntensity"/>.</summary>
    public static float IntensityAt(float defIntensity, float downIntensity, float spd, float timeCnt, float step = Step) =>
        defIntensity - (downIntensity + 1) * MathF.Sin(step * (spd != 0 ? timeCnt / spd % 91 : 0));

    /// <summary>Two degrees in radians: 91 steps make the dip and recovery.</summary>
    public const float Step = 0.034906585f;

    protected override void Update()
    {
        if (light != null) light.Intensity = PingPongCtrl();
        timeCnt += 1;
    }
}

/// <summary>Gives its particle renderer the Japanese or the English material by the game's language.</summary>
public sealed class ParticleMaterialSetter : Component
{
    public Material? JPN, ENG;

    protected override void Start()
    {
        if (!SharedCore.japan) SetENG();
        else SetJPN();
    }

    public void SetJPN() => Set(JPN);

    public void SetENG() => Set(ENG);

    private void Set(Material? m)
    {
        if (Object.GetComponent<ParticleSystemRenderer>() is { } r && m != null) r.SharedMaterials = [m];
    }
}

/// <summary>Outside battle, scales its particle system's start size by <see cref="ChangeScale"/> when made.</summary>
public sealed class MenuEfeSizeChg : Component
{
    public float ChangeScale = 1f;

    protected override void Awake()
    {
        if (EffectCore.Running?.app.battle_flg == true || Object.GetComponent<ParticleSystem>() is not { } p) return;
        p.Main.StartSize.ConstantMin *= ChangeScale;
        p.Main.StartSize.ConstantMax *= ChangeScale;
    }
}
