using Orvenne.App;
using Orvenne.Engine.Effects;

namespace Orvenne.Battle;

// The touch sparkles: with the touch-effect option on, the core asks for one at every frame a press is held or moves,
// and the battle's start makes a copy for each that can be out at once.
public sealed partial class BattleSystem
{
    /// <summary>
    /// The sparkles of a player's touch shown at once: a drag or a held press asks for one at every frame, and each
    /// stays while its longest system plays (at the normal game speed; a faster one ends them sooner), with a frame on
    /// either side for the request and the copy's return.
    /// </summary>
    public static int TouchCopies(SceneObject touch)
    {
        float longest = 0f;
        foreach (var p in touch.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            longest = MathF.Max(longest, MathF.Max(p.Main.Duration, p.Main.StartLifetime.Evaluate(1f, 1f)));
        return (int)MathF.Ceiling(longest * FramesPerSecond) + 2;
    }

    private const float FramesPerSecond = 60f;

    /// <summary>
    /// The most seconds one of the battle's clock effects holds its clock back (the overkill's two stops and its slow
    /// motion; a critical hit's stop), counted as if they did not overlap: the sparkles out then live as much longer.
    /// </summary>
    public static float ClockHeldBackMost()
    {
        float most = 0f;
        foreach (int no in (ReadOnlySpan<int>)[EffectCatalogue.CriticalHit, EffectCatalogue.OverKill])
            if (EffectTemplates.Has(no) && EffectTemplates.Load(no) is { } t) most = MathF.Max(most, ClockHeldBack(t));
        return most;
    }

    private static float ClockHeldBack(SceneObject template)
    {
        float lost = 0f;
        foreach (var c in template.GetComponentsInChildren<ClockEffect>(includeInactive: true))
            switch (c)
            {
                case HitStopEffect h:
                    lost += h.stopTime * Slowed(h.timeScale);
                    break;
                case HitStopEffects h:
                    foreach (var d in h.data) lost += d.stopTime * Slowed(h.timeScale);
                    break;
                case SlowEffect s:
                    lost += s.slowTime * Slowed(s.slowSpeed) * MeanStrength(s.curve);
                    break;
                case SlowEffects s:
                    foreach (var d in s.data) lost += d.slowTime * Slowed(d.slowSpeed) * MeanStrength(d.curve);
                    break;
            }
        return lost;
    }

    // The share of each second a clock at this speed loses.
    private static float Slowed(float speed) => 1f - Math.Clamp(float.IsFinite(speed) ? speed : 1f, 0f, 1f);

    // A slow motion's strength over its time, on the average (its curve read at 32 points).
    private static float MeanStrength(AnimationCurve? curve)
    {
        const int Points = 32;
        float sum = 0f;
        for (int i = 0; i < Points; i++) sum += SlowEffect.Strength(curve, (i + 0.5f) / Points, 1f);
        return sum / Points;
    }

    /// <summary>
    /// The core camera layer a tap's sparkle shows on (the ending effects' layer, the last one a frame's draw requests
    /// filled): with the touch-effect option on, each frame's requests end with layer 11's.
    /// </summary>
    public const int TouchEffectLayer = 11;

    // With the touch-effect option on, a tap's sparkle plays on the ending effects' 2D layer: its root and copies are made
    // now, for a sparkle's life and the frames a clock effect holds it longer (29 + 16). The layer's root holds them all
    // at once, with room for the ending effects' own (Effect2DRoot's 16), and the 2D scene's frame lists take them all.
    private void BtlTouchCopiesReserve()
    {
        touchSparklesMost = int.MaxValue;
        if (app.sys_save[SysSave.TouchEffect] == 0 || Effect2DScene is not { } flat || Effect2DRoot(TouchEffectLayer) is not { } root) return;
        if (EffectCatalogue.Resolve(EffectCatalogue.Touch) is not { } touch) return;
        int copies = TouchCopies(touch) + (int)MathF.Ceiling(ClockHeldBackMost() * FramesPerSecond);
        particleReqObj.Copies.Reserve(touch, flat, copies);
        root.ReserveChildren(16 + copies);
        particleReqObj.Copies.MakeRoom(flat);
        touchSparklesMost = copies - TouchFingers;
    }

    // The sparkles shown at once in this battle: the copies made ahead but one for each finger a frame can ask one for
    // (an ended copy is back in the pool only after its frame's sweep). No bound before a battle's start made them.
    private int touchSparklesMost = int.MaxValue;

    // The finger slots the touch handler reads, each of which can ask for a sparkle in a frame.
    private const int TouchFingers = 3;

    /// <summary>
    /// Before a sparkle is shown under <paramref name="root"/>: when as many as the battle's copies allow are out, the
    /// oldest one ends now, so that a sparkle always finds a copy made ahead. They run out only while the clock is held
    /// back far longer than an overkill holds it (a stop begun under another stop is stretched by that one's scale): a
    /// drag's trail then keeps its newest sparkles, as many as the copies allow, and its oldest end early.
    /// </summary>
    public void TouchSparkleRoom(SceneObject template, SceneObject root)
    {
        if (particleReqObj.Copies.FirstOutUnder(template, root, out int shown) is { } oldest && shown >= touchSparklesMost) oldest.Destroy();
    }
}
