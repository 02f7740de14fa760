using Orvenne.Shared;
using Orvenne.Engine.Effects;
using Orvenne.App;

namespace Orvenne.Battle;

#pragma warning disable IDE1006, CS8981 // the components keep the names the effect templates give them

/// <summary>The shared part of the effect ends: the first particle system, sped up by the game speed when made.</summary>
public abstract class EffectEnd : EffectComponent
{
    public ParticleSystem? ps;
    public bool isPsNull;
    protected readonly List<ParticleSystem> Systems = [];
    // Each system's own speed before the game speed, so that a kept copy played again takes the game speed of then.
    private readonly List<float> _ownSpeeds = [];

    /// <summary>Multiplies every particle system's speed by the game speed; <see cref="ps"/> is the first.</summary>
    protected void SpeedUpSystems()
    {
        Object.GetComponentsInChildren(Systems, includeInactive: true);
        _ownSpeeds.Clear();
        foreach (var s in Systems) _ownSpeeds.Add(s.PlaybackSpeed);
        FollowGameSpeed();
        ps = Systems.Count > 0 ? Systems[0] : null;
        isPsNull = ps == null;
    }

    /// <summary>Sets every particle system's speed to its own times the current game speed.</summary>
    protected void FollowGameSpeed()
    {
        float speed = CorePlySpeed;
        for (int i = 0; i < Systems.Count && i < _ownSpeeds.Count; i++) Systems[i].PlaybackSpeed = _ownSpeeds[i] * speed;
    }

    protected bool PsGone => ps == null || ps.IsDestroyed || !ps.IsAlive();

    // A copy made ahead sizes the lists its first Awake fills, so that the frame it first plays in makes none.
    protected override void OnKeptCopyMade()
    {
        int systems = Object.CountInTree<ParticleSystem>();
        Systems.EnsureCapacity(systems);
        _ownSpeeds.EnsureCapacity(systems);
    }

    /// <summary>Hands a character mover back its character's end position (when it asked for one) and forgets it.</summary>
    protected static void ReturnCharacter(ref chr_mov? cm)
    {
        if (cm is { isReturnPosition: true } m) m.SetEndPosition();
        cm = null;
    }
}

/// <summary>
/// The end of an effect the core counts in <see cref="SharedCore.req_efe_idx"/>: waits out the start delay (its
/// systems paused), then ends the effect when its particles are gone or have not moved for 75 frames.
/// </summary>
public sealed class star2 : EffectEnd
{
    public const int StillFrames = 75;

    public List<ParticleSystem> d_ps = [];
    public List<TrailRenderer> t_ren = [];
    public float e_delay, e_size = 1f, d_time, now_time;
    public byte non_mov_time_cnt;
    public bool t_render_flg;
    public chr_mov? cm;
    /// <summary>The copy's keyed camera move: the copy lasts until it has taken the camera back.</summary>
    public cam_set2? camMove;
    /// <summary>A copy its owner keeps for the next showing: at its end it is hidden instead of destroyed.</summary>
    public bool hideAtEnd;

    public void SetChrMov(chr_mov? obj)
    {
        cm = obj;
        cm?.CheckReturnPosition();
    }

    protected override void OnKeptCopyMade()
    {
        base.OnKeptCopyMade();
        d_ps.EnsureCapacity(Object.CountInTree<ParticleSystem>());
        t_ren.EnsureCapacity(Object.CountInTree<TrailRenderer>());
    }

    protected override void Awake()
    {
        SpeedUpSystems();
        var battle = Battle;
        e_size = battle?.req_efe_size ?? 1f;
        e_delay = battle?.req_efe_delay ?? 0f;
        d_ps.Clear();
        d_ps.AddRange(Systems);
        camMove = Object.GetComponent<cam_set2>();
        Object.GetComponentsInChildren(t_ren, includeInactive: true);
        foreach (var s in d_ps)
        {
            s.Main.StartSize.Multiplier *= e_size;
            s.Main.StartSizeX.Multiplier *= e_size;
            s.Main.StartSizeY.Multiplier *= e_size;
            if (e_delay != 0) s.Pause(withChildren: false);
        }
        if (e_delay != 0)
            foreach (var t in t_ren) t.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (e_delay != 0)
        {
            d_time += FrameTime * CorePlySpeed;
            if (d_time < e_delay) return;
            foreach (var s in d_ps) s.Play(withChildren: false);
            if (!t_render_flg)
            {
                foreach (var t in t_ren) t.Enabled = true;
                t_render_flg = true;
            }
            e_delay = 0;
            ps?.Play();
            return;
        }
        if (ps == null) return;
        if (ps.Time != now_time)
        {
            now_time = ps.Time;
            non_mov_time_cnt = 0;
        }
        else if (non_mov_time_cnt < byte.MaxValue) non_mov_time_cnt++;
        if (!ps.IsDestroyed && ps.IsAlive() && non_mov_time_cnt < StillFrames) return;
        if (camMove is { Running: true }) return;
        End();
    }

    /// <summary>
    /// Plays a kept copy again from its start (its systems emptied, no delay, the stillness count reset, the current
    /// game speed taken) and shows it.
    /// </summary>
    public void Restart()
    {
        FollowGameSpeed();
        foreach (var s in d_ps)
        {
            s.Stop(withChildren: false, StopBehavior.StopEmittingAndClear);
            s.Play(withChildren: false);
        }
        foreach (var t in t_ren) t.Enabled = true;
        e_delay = d_time = now_time = 0;
        non_mov_time_cnt = 0;
        Object.SetActive(true);
    }

    /// <summary>
    /// <see cref="Restart()"/>, then a wait of <paramref name="delay"/> before the systems play, as a copy made with that
    /// delay waits.
    /// </summary>
    public void Restart(float delay)
    {
        Restart();
        e_delay = delay;
        if (delay == 0) return;
        t_render_flg = false;
        foreach (var s in d_ps) s.Pause(withChildren: false);
        foreach (var t in t_ren) t.Enabled = false;
    }

    /// <summary>Hides a kept copy: its systems emptied and stopped until <see cref="Restart"/>.</summary>
    public void Hide()
    {
        foreach (var s in d_ps) s.Stop(withChildren: false, StopBehavior.StopEmittingAndClear);
        Object.SetActive(false);
    }

    private void End()
    {
        var battle = Battle;
        // A flat particle nobody counted (a message's, the banner's) ends without taking another effect's count.
        if (battle is { req_efe_idx: > 0 }) battle.req_efe_idx--;
        ReturnCharacter(ref cm);
        if (hideAtEnd) Hide();
        else Object.Destroy();
        if (battle != null && battle.req_efe_idx <= 0) ModelSlots.res_unload_req_flg = 1;
    }
}

/// <summary>The end of an effect counted in <see cref="SharedCore.req_efe_idx2"/>: once its particles are gone.</summary>
public class star3 : EffectEnd
{
    public chr_mov? cm;

    public void SetChrMov(chr_mov? obj)
    {
        cm = obj;
        cm?.CheckReturnPosition();
    }

    protected override void Awake() => SpeedUpSystems();

    protected override void Update()
    {
        if (!PsGone) return;
        var battle = Battle;
        if (battle != null) battle.req_efe_idx2--;
        ReturnCharacter(ref cm);
        Object.Destroy();
        if (battle != null && battle.req_efe_idx2 <= 0) ModelSlots.res_unload_req_flg = 1;
    }
}

/// <summary>The same end as <see cref="star3"/>, under the second name templates use.</summary>
public sealed class star4 : star3;

/// <summary>An ending effect: shown by the ending effects' camera, gone when its particles are (or all are asked to go).</summary>
public sealed class star : EffectComponent
{
    public ParticleSystem? ps;
    public bool isPsNull;

    protected override void Start()
    {
        ps = Object.GetComponentInChildren<ParticleSystem>(true);
        isPsNull = ps == null;
        if (Core is { star_efe_destroy: > 0 }) Object.Destroy();
    }

    protected override void Update()
    {
        var core = Core;
        if (core != null && Object.Layer != core.end_cam_layer) Object.SetLayerRecursively(core.end_cam_layer);
        if (ps == null || ps.IsDestroyed || !ps.IsAlive() || core is { star_efe_destroy: > 0 }) Object.Destroy();
    }
}

/// <summary>A plain particle effect that goes once its particles are gone; its sounds play at the effect volume setting.</summary>
public sealed class starSclipt : EffectEnd
{
    // Its sounds, found at each waking (a kept copy played again adds no companion to list them).
    private readonly List<AudioSource> _sources = [];

    protected override void OnKeptCopyMade()
    {
        base.OnKeptCopyMade();
        _sources.EnsureCapacity(Object.CountInTree<AudioSource>());
    }

    protected override void Awake()
    {
        SpeedUpSystems();
        if (Battle is not { } battle) return;
        float vol = battle.app.sys_save[SysSave.EffectVolume] * 24 / 50f / 100f;
        Object.GetComponentsInChildren(_sources);
        foreach (var a in _sources) a.Volume = vol;
    }

    protected override void Update()
    {
        if (PsGone) Object.Destroy();
    }
}

/// <summary>Removes its object after <see cref="wait"/> seconds (0: never).</summary>
public sealed class EfeEndReq : EffectComponent
{
    public float wait, time;
    public float plyspd = 1f;

    protected override void Update()
    {
        if (wait == 0) return;
        time += FrameTime * plyspd;
        if (time >= wait) Object.Destroy();
    }
}

/// <summary>Flies a dropped item from where it starts to <see cref="target"/>, and goes one frame after arriving.</summary>
public sealed class DropItemMove : EffectComponent
{
    public float wait, moveTime, time;
    public System.Numerics.Vector3 trigger, target;
    public float plyspd = 1f;
    public bool destroyFlg;

    protected override void Start()
    {
        trigger = Object.Transform.Position;
        if (wait < 0) wait = 0;
    }

    protected override void Update()
    {
        if (destroyFlg)
        {
            Object.Destroy();
            return;
        }
        if (moveTime == 0) return;
        time += FrameTime * plyspd;
        if (time < wait) return;
        float t = Math.Clamp((time - wait) / moveTime, 0f, 1f);
        Object.Transform.LocalPosition = trigger + (target - trigger) * t;
        if (t >= 1) destroyFlg = true;
    }
}
