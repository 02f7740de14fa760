using Orvenne.Shared;
using Orvenne.Engine.Effects;
using Orvenne.App;

namespace Orvenne.Battle;

#pragma warning disable IDE1006, CS8981 // the components keep the names the effect templates give them

/// <summary>
/// The life of a menu effect: its systems sized and sped up when made, held paused for the requester's delay, and
/// the object destroyed once its first system has finished or has not moved for 75 frames (or every menu effect is
/// asked to go); the last one of a batch asks for the unused resources to be unloaded and clears that request.
/// </summary>
public sealed class menu_star : EffectComponent
{
    public const int StillFrames = 75;

    public ParticleSystem? ps;
    public List<ParticleSystem> d_ps = [];
    public List<TrailRenderer> t_ren = [];
    public float e_delay, now_time, d_time, e_size = 1f;
    public byte non_mov_time_cnt;
    public bool t_render_flg, isPsNull;

    protected override void Awake()
    {
        e_size = Battle?.req_efe_size ?? 1f;
        e_delay = CoreEfeDelay;
        Object.GetComponentsInChildren(t_ren);
        Object.GetComponentsInChildren(d_ps);
        ps = d_ps.Count > 0 ? d_ps[0] : null;
        isPsNull = ps == null;
        float speed = CorePlySpeed;
        foreach (var s in d_ps)
        {
            s.PlaybackSpeed *= speed;
            s.Main.StartSize.Multiplier *= e_size;
            if (e_delay != 0) s.Pause(withChildren: false);
        }
    }

    protected override void LateUpdate()
    {
        var battle = Battle;
        var core = battle?.Core;
        bool allGo = core?.menuEfeAllDestroyFlg ?? false;
        if (e_delay != 0)
        {
            if (d_time >= e_delay)
            {
                foreach (var s in d_ps) if (!s.IsDestroyed) s.Play(withChildren: false);
                if (!t_render_flg) foreach (var t in t_ren) if (!t.IsDestroyed) t.Enabled = true;
                t_render_flg = true;
                d_time = 0;
                e_delay = 0;
                if (!isPsNull) ps?.Play();
            }
            d_time += FrameTime * CorePlySpeed;
        }
        else if (!isPsNull && ps != null)
        {
            if (ps.Time != now_time)
            {
                now_time = ps.Time;
                non_mov_time_cnt = 0;
            }
            else if (non_mov_time_cnt < byte.MaxValue) non_mov_time_cnt++;
        }
        bool stays = (e_delay != 0 && !allGo)
            || (ps is { IsDestroyed: false } p && p.IsAlive() && non_mov_time_cnt < StillFrames && !allGo);
        if (stays) return;
        if (battle != null) battle.req_efe_idx--;
        Object.Destroy();
        if (core != null && battle!.req_efe_idx == 0)
        {
            ModelSlots.res_unload_req_flg = 1;
            core.menuEfeAllDestroyFlg = false;
        }
    }
}

/// <summary>
/// The touch particle: at each new touch, with the touch-effect option on, the touch handler asks for one where
/// the finger landed (none while the core's <see cref="SharedCore.star_efe_destroy"/> is set): a copy of
/// <see cref="particle"/> (the catalogue's touch sparkle unless one is set) at that screen pixel, depth 100, on the
/// ending effects' camera layer. A core without a 3D scene gets the flat spark of the touch look instead.
/// </summary>
public sealed class ParticleScript : Component
{
    /// <summary>The spark look of a touch (warm, small).</summary>
    public const int TouchSparkNo = 0;

    public SceneObject? particle;

    /// <summary>The last copy or spark made (tests and the developer pages).</summary>
    public object? last;

    protected override void Awake() => SharedCore.touch_particle_hook = (x, y) => make_particle(x, y);

    protected override void OnDestroy()
    {
        if (SharedCore.touch_particle_hook?.Target == this) SharedCore.touch_particle_hook = null;
    }

    public void make_particle(float x, float y)
    {
        var battle = EffectCore.Running;
        var core = battle?.Core;
        if (battle == null || core!.star_efe_destroy != 0) return;
        var t = particle is { IsDestroyed: false } own ? own : EffectCatalogue.Resolve(EffectCatalogue.Touch);
        if (t != null && BattleSystem.Effect2DScene is { } scene && battle.Effect2DRoot(core.end_cam_layer) is { } root)
        {
            // From the battle's copies (its start made them ahead), so a tap in a fought frame copies no template.
            battle.TouchSparkleRoom(t, root);
            var copy = battle.particleReqObj.Copies.Take(t, scene);
            BattleSystem.Effect2DPlace(copy, root, x, y, 100, core.end_cam_layer);
            last = copy;
            return;
        }
        last = battle.FieldParticles.Create(TouchSparkNo, new Vector3(x, y, 100), "2D");
    }
}

/// <summary>One animation request of an authored animation list (nothing reads it).</summary>
public sealed class MotionData
{
    public string mo_name = "";
    public float fade_time, ply_spd = 1.5f, wait;
    public int trigger;
}
