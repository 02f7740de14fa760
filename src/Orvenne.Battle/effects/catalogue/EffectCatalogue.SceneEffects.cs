using Orvenne.Engine.Effects;

namespace Orvenne.Battle;

/// <summary>
/// The effects that act on the whole scene, given to the templates where a player feels them: a critical hit
/// stops the clock for a moment and zooms the camera; an overkill stops it twice, shakes the camera and slows the
/// moment after; a skill's dark effect of middle or large size flashes the picture negative; a skill's largest
/// strikes, bursts, pillars, flashes and rains shake the camera and zoom.
/// </summary>
public static partial class EffectCatalogue
{
    /// <summary>The critical-hit effect and the overkill effect of the damage numbers.</summary>
    public const int CriticalHit = 85, OverKill = 86;

    /// <summary>The first of the skills' effect looks (1100 + family x 21 + element x 3 + size).</summary>
    public const int SkillLooksStart = 1100;

    private static void AddSceneEffects(SceneObject root, int no, EffectFamily family, EffectElement element, int size)
    {
        if (no == CriticalHit)
        {
            root.AddComponent(new HitStopEffect { waitTime = 0, stopTime = 0.12f, timeScale = 0.05f });
            root.AddComponent(new HitCamRequest { hitWait = 0 });
            return;
        }
        if (no == OverKill)
        {
            var stops = root.AddComponent(new HitStopEffects { timeScale = 0 });
            stops.data.Add(new HitStopData { waitTime = 0, stopTime = 0.08f });
            stops.data.Add(new HitStopData { waitTime = 0.15f, stopTime = 0.06f });
            root.AddComponent(new SlowEffect { waitTime = 0.05f, slowTime = 0.35f, slowSpeed = 0.35f, curve = SlowEffect.DefaultCurve });
            root.AddComponent(new shake { shake_wait = 0, shake_time = 0.3f });
            root.AddComponent(new HitCamRequest { hitWait = 0 });
            return;
        }
        if (no < SkillLooksStart) return;
        bool strike = family is EffectFamily.Hit or EffectFamily.Slash or EffectFamily.Burst or EffectFamily.Pillar
            or EffectFamily.Flash or EffectFamily.Rain or EffectFamily.Projectile or EffectFamily.Mark;
        if (!strike) return;
        if (element == EffectElement.Dark && size >= 1)
            root.AddComponent(new NegaEffect { waitTime = 0.05f, negaTime = 0.1f + 0.05f * size });
        if (size == EffectLookTable.MaxSize && family != EffectFamily.Mark && family != EffectFamily.Projectile)
        {
            root.AddComponent(new shake { shake_wait = 0.05f, shake_time = 0.35f });
            root.AddComponent(new HitCamRequest { hitWait = 0.05f });
        }
    }

    /// <summary>The dash of a normal attack: the attacker runs to one step in front of its target, and back.</summary>
    public const int Dash704 = 704;

    // The dash's keys lie within the effect's own life (its particles last about half a second), so an attack takes
    // no longer than before: out in 0.2 s, the strike at 0.5 s, back from there (the lifetime script puts the
    // attacker on its return key's place when the copy ends).
    private static void AddActorMoves(SceneObject root, int no)
    {
        if (no != Dash704) return;
        var move = root.AddComponent(new chr_mov { movChr = -1 });
        move.mv_dat.Add(new MoveData { mode = 5, wait = 0, time = 0.2f });
        move.mv_dat.Add(new MoveData { mode = 3, wait = 0.5f, time = 0.15f });
    }

    // A look with a camera move carries the keyed camera animator; the battle hands it the camera while the copy
    // plays (its last key takes the camera back to its pose, and the camera returns there when the copy ends).
    private static void AddCameraMove(SceneObject root, int no)
    {
        if (!Looks.TryGetValue(no, out var look) || look.camera is not { Count: > 0 } keys) return;
        var move = root.AddComponent(new cam_set2());
        foreach (var k in keys)
            move.c_dat.Add(new CamData2
            {
                PosMode = k.end ? "end" : "", LookMode = k.end ? "end" : "", camPosX = k.x, camPosY = k.y, camPosZ = k.z,
                LookAngX = k.angX, LookAngY = k.angY, LookAngZ = k.angZ, moveTime = k.time, wait = k.wait,
            });
    }

    /// <summary>The kinds of scene-wide effect a template carries (for the catalogue's lint).</summary>
    public static IEnumerable<System.Type> SceneEffectKinds(SceneObject template)
    {
        foreach (var c in template.Components)
            if (c is ClockEffect or NegaEffect or HitCamRequest or ActCamRequest or shake or SklMotion or tag_mov or tag_rot)
                yield return c.GetType();
    }
}
