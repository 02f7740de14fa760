using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>How a monster strikes: the attack clip's shape.</summary>
public enum AttackStyle { Bite, Slash, Slam, Charge, Sting, Swoop, Lash, Pulse }

/// <summary>
/// What the shared enemy motions need to know of a model's bones, by role. A body plan fills it while it builds
/// the skeleton; <see cref="EnemyMotion"/> makes every enemy clip from it.
/// </summary>
public sealed class MotionRoles
{
    public int Root = -1, Body = -1, Head = -1, Jaw = -1;
    /// <summary>Chains that sway after the body (tails, tentacles, necks of extra heads, hair).</summary>
    public List<List<int>> Chains { get; } = [];
    /// <summary>Wings: (root bone, tip bone or -1, side +1 right / -1 left).</summary>
    public List<(int Root, int Tip, int Side)> Wings { get; } = [];
    /// <summary>Legs: (upper, lower, phase 0..1 of the step, side +1 right / -1 left).</summary>
    public List<(int Upper, int Lower, float Phase, int Side)> Legs { get; } = [];
    /// <summary>Arms: (upper, lower, side +1 right / -1 left).</summary>
    public List<(int Upper, int Lower, int Side)> Arms { get; } = [];
    /// <summary>Small parts that twitch (ears, antennae, fins, petals): (bone, side).</summary>
    public List<(int Bone, int Side)> Twitch { get; } = [];
    /// <summary>A lid that opens for the treasure-box motions (-1 none: the model crouches instead).</summary>
    public int Lid = -1;

    /// <summary>The model's height in units (sizes the moves).</summary>
    public float Height = 1f;
    /// <summary>Height of the root bone above the ground (falls and tilts turn about the ground below it).</summary>
    public float RootY = 0.5f;
    /// <summary>Height of the hovering bob (0: stands on the ground).</summary>
    public float Hover;
    /// <summary>A soft body that squashes and stretches (slimes, jellies).</summary>
    public bool Squash;
    /// <summary>Wing beats per second while idle.</summary>
    public float FlapRate = 2.2f;
    public float FlapAngle = 32f;
    public AttackStyle Attack = AttackStyle.Bite;
    /// <summary>How the model falls: true sinks and fades in place (spirits, blobs), false keels over.</summary>
    public bool Sinks;
}

/// <summary>
/// The enemy clips, one per motion name of the enemy animation table, made from a model's bone roles:
/// "Idle" (the default state's loop), "Reset" (back to rest), "Damage", "Death" (held), "Attack", "Magic",
/// "Auto" (an eager loop, held while its flag is set), "Tbox" (lying in wait, held), "Tbox_Open" (the reveal, held)
/// and "Sp" (a special motion).
/// </summary>
public static class EnemyMotion
{
    public static readonly string[] ClipNames = ["Idle", "Reset", "Damage", "Death", "Attack", "Magic", "Auto", "Tbox", "Tbox_Open", "Sp"];

    public static List<ClipPlan> Clips(MotionRoles r) =>
    [
        new("Idle", 2.4f, (t, p) => Idle(r, p, t, 2.4f, 1f)),
        new("Reset", 0.3f, (t, p) => Idle(r, p, 0, 2.4f, 1f)),
        new("Damage", 0.55f, (t, p) => Damage(r, p, t / 0.55f)),
        new("Death", 1.2f, (t, p) => Death(r, p, t / 1.2f)),
        new("Attack", 1.1f, (t, p) => Attack(r, p, t / 1.1f)),
        new("Magic", 1.4f, (t, p) => Magic(r, p, t / 1.4f)),
        new("Auto", 1.2f, (t, p) => Idle(r, p, t, 1.2f, 1.8f)),
        new("Tbox", 2f, (t, p) => Tbox(r, p, t / 2f, false)),
        new("Tbox_Open", 0.8f, (t, p) => Tbox(r, p, t / 0.8f, true)),
        new("Sp", 1.6f, (t, p) => Special(r, p, t / 1.6f)),
    ];

    private static float S(float x) => MathF.Sin(x * MathF.Tau);

    /// <summary>A value through keys (time, value), eased between them and held beyond the ends.</summary>
    internal static float K(float t, params (float T, float V)[] keys)
    {
        if (t <= keys[0].T) return keys[0].V;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].T) return keys[i - 1].V + (keys[i].V - keys[i - 1].V) * Ease((t - keys[i - 1].T) / (keys[i].T - keys[i - 1].T));
        return keys[^1].V;
    }

    /// <summary>Turns the whole model about a point on the ground (below the root, <paramref name="side"/> across).</summary>
    private static void Tilt(MotionRoles r, PoseFrame p, float x, float z, float side = 0)
    {
        var q = Orvenne.Engine.Scene.Rotations.Euler(x, 0, z);
        var d = new Vector3(side, -r.RootY, 0);
        p.Turn(r.Root, x, 0, z);
        p.Shift(r.Root, d - Vector3.Transform(d, q));
    }
    private static float Ease(float x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);
    /// <summary>0 → 1 over [a, b], then held.</summary>
    private static float Ramp(float t, float a, float b) => Ease((t - a) / (b - a));
    /// <summary>A bump: 0 at a, 1 at the middle of [a, b], 0 at b.</summary>
    private static float Bump(float t, float a, float b) => t <= a || t >= b ? 0 : MathF.Sin((t - a) / (b - a) * MathF.PI);

    // The loop every other motion starts from: breathing, a hovering bob, wings, tails, a slow step in place.
    // `len` is the loop's length (whole cycles fit it), `energy` scales the moves (Auto is livelier).
    private static void Idle(MotionRoles r, PoseFrame p, float t, float len, float energy)
    {
        float u = t / len;
        float h = r.Height;
        float breathe = S(u * 2);
        if (r.Hover > 0) p.Shift(r.Root, new Vector3(0, r.Hover * (0.5f + 0.5f * S(u * 2)) * energy, 0));
        else p.Shift(r.Root, new Vector3(0, h * 0.012f * breathe * energy, 0));
        if (r.Squash)
        {
            float sq = 0.05f * breathe * energy;
            p.Stretch(r.Root, new Vector3(1 + sq, 1 - sq, 1 + sq));
        }
        p.Turn(r.Body, 2.5f * breathe * energy, 0, 0);
        p.Turn(r.Head, -2f * breathe * energy + 3 * S(u) * energy, 6 * S(u) * energy, 0);
        p.Turn(r.Jaw, 4 + 4 * MathF.Max(0, S(u * 2)), 0, 0);
        foreach (var chain in r.Chains) Sway(p, chain, u, 10 * energy, 2);
        foreach (var (root, tip, side) in r.Wings)
        {
            float beat = S(u * MathF.Max(1, MathF.Round(r.FlapRate * len)) );
            p.Turn(root, 0, 0, -side * (r.FlapAngle * beat * energy));
            p.Turn(tip, 0, 0, -side * (r.FlapAngle * 0.6f * S(u * MathF.Max(1, MathF.Round(r.FlapRate * len)) - 0.12f) * energy));
        }
        foreach (var (up, low, phase, side) in r.Legs)
        {
            float step = S(u * 2 + phase) * (energy > 1.2f ? 1 : 0.25f);
            p.Turn(up, -8 * step, 0, 0);
            p.Turn(low, 6 * MathF.Max(0, step), 0, 0);
        }
        foreach (var (up, low, side) in r.Arms)
        {
            p.Turn(up, -6 + 4 * breathe * energy, 0, side * (10 + 3 * breathe));
            p.Turn(low, -18 - 6 * breathe * energy, 0, 0);
        }
        foreach (var (b, side) in r.Twitch) p.Turn(b, 6 * S(u * 3 + side * 0.25f) * energy, 0, side * 4 * S(u * 2));
    }

    private static void Sway(PoseFrame p, List<int> chain, float u, float angle, int cycles)
    {
        for (int k = 0; k < chain.Count; k++)
        {
            float w = S(u * cycles - k * 0.09f);
            p.Turn(chain[k], 3 * S(u * cycles - k * 0.07f + 0.25f), angle * w / MathF.Sqrt(k + 1), 0);
        }
    }

    private static void Damage(MotionRoles r, PoseFrame p, float t)
    {
        Idle(r, p, t * 0.55f, 2.4f, 1f);
        float hit = Bump(t, 0, 0.75f) * (t < 0.2f ? t / 0.2f : 1);
        float h = r.Height;
        p.Shift(r.Root, new Vector3(0, 0, -h * 0.12f * hit));
        Tilt(r, p, -10 * hit, 0);
        p.Turn(r.Body, -12 * hit, 0, 0);
        p.Turn(r.Head, -18 * hit, 8 * hit, 0);
        p.Turn(r.Jaw, 18 * hit, 0, 0);
        if (r.Squash) p.Stretch(r.Root, new Vector3(1 + 0.18f * hit, 1 - 0.2f * hit, 1 + 0.18f * hit));
        foreach (var (root, tip, side) in r.Wings) p.Turn(root, 0, 0, side * 30 * hit);
        foreach (var (up, low, side) in r.Arms) p.Turn(up, 25 * hit, 0, side * 25 * hit);
        foreach (var chain in r.Chains) foreach (int b in chain) p.Turn(b, -8 * hit, 0, 0);
    }

    private static void Death(MotionRoles r, PoseFrame p, float t)
    {
        float h = r.Height;
        float f = Ramp(t, 0.1f, 0.85f);
        float jolt = Bump(t, 0, 0.3f);
        p.Turn(r.Head, -20 * jolt + 30 * f, 0, 0);
        p.Turn(r.Jaw, 25 * f, 0, 0);
        if (r.Sinks || r.Hover > 0)
        {
            p.Shift(r.Root, new Vector3(0, -h * 0.35f * f + r.Hover * (1 - f) * 0.3f, 0));
            p.Stretch(r.Root, new Vector3(1 + 0.25f * f, 1 - 0.55f * f, 1 + 0.25f * f));
        }
        else
        {
            // Keels over to its right (away from the party, towards the camera), about its right foot.
            Tilt(r, p, -8 * jolt, -78 * f, h * 0.3f);
            p.Shift(r.Root, new Vector3(0, -h * 0.04f * f, 0));
        }
        foreach (var (root, tip, side) in r.Wings) p.Turn(root, 0, 0, side * 55 * f);
        foreach (var (up, low, phase, side) in r.Legs) { p.Turn(up, -25 * f, 0, 0); p.Turn(low, 40 * f, 0, 0); }
        foreach (var (up, low, side) in r.Arms) { p.Turn(up, 10 * f, 0, side * 45 * f); p.Turn(low, -35 * f, 0, 0); }
        foreach (var chain in r.Chains) for (int k = 0; k < chain.Count; k++) p.Turn(chain[k], 12 * f, 0, 0);
    }

    private static void Attack(MotionRoles r, PoseFrame p, float t)
    {
        Idle(r, p, t * 1.1f, 2.4f, 1f);
        float h = r.Height;
        float wind = Bump(t, 0, 0.45f);        // drawing back
        float strike = Bump(t, 0.35f, 0.75f);  // the blow
        float back = Ramp(t, 0.7f, 1f);
        float lunge = strike * (1 - back * 0.5f);
        switch (r.Attack)
        {
            case AttackStyle.Charge:
                p.Shift(r.Root, new Vector3(0, 0, -h * 0.15f * wind + h * 0.55f * lunge));
                Tilt(r, p, 8 * wind - 14 * strike, 0);
                p.Turn(r.Head, 25 * strike, 0, 0);
                break;
            case AttackStyle.Slam:
                p.Shift(r.Root, new Vector3(0, h * 0.15f * wind, h * 0.2f * lunge));
                p.Turn(r.Body, -18 * wind + 26 * strike, 0, 0);
                if (r.Squash) p.Stretch(r.Root, new Vector3(1 - 0.15f * wind + 0.25f * strike, 1 + 0.25f * wind - 0.3f * strike, 1 - 0.15f * wind + 0.25f * strike));
                break;
            case AttackStyle.Swoop:
                p.Shift(r.Root, new Vector3(0, h * 0.25f * wind - h * 0.2f * strike, h * 0.5f * lunge));
                Tilt(r, p, -10 * wind + 22 * strike, 0);
                break;
            case AttackStyle.Sting:
                p.Shift(r.Root, new Vector3(0, 0, h * 0.3f * lunge));
                p.Turn(r.Body, 10 * wind - 20 * strike, 0, 0);
                foreach (var chain in r.Chains) for (int k = 0; k < chain.Count; k++) p.Turn(chain[k], -25 * wind + 30 * strike, 0, 0);
                break;
            case AttackStyle.Lash:
                p.Shift(r.Root, new Vector3(0, 0, h * 0.2f * lunge));
                p.Turn(r.Body, 0, 25 * wind - 40 * strike, 0);
                foreach (var chain in r.Chains) for (int k = 0; k < chain.Count; k++) p.Turn(chain[k], 0, 35 * wind - 50 * strike, 0);
                break;
            case AttackStyle.Pulse:
                p.Stretch(r.Root, new Vector3(1 - 0.1f * wind + 0.25f * strike, 1 - 0.1f * wind + 0.25f * strike, 1 - 0.1f * wind + 0.25f * strike));
                p.Shift(r.Root, new Vector3(0, 0, h * 0.25f * lunge));
                break;
            case AttackStyle.Slash:
                p.Shift(r.Root, new Vector3(0, 0, h * 0.35f * lunge));
                p.Turn(r.Body, 6 * wind - 12 * strike, -25 * wind + 30 * strike, 0);
                break;
            default: // Bite
                p.Shift(r.Root, new Vector3(0, 0, -h * 0.08f * wind + h * 0.4f * lunge));
                p.Turn(r.Body, -6 * wind + 10 * strike, 0, 0);
                p.Turn(r.Head, -20 * wind + 25 * strike, 0, 0);
                p.Turn(r.Jaw, 30 * wind * (1 - strike) + 35 * Bump(t, 0.3f, 0.5f), 0, 0);
                break;
        }
        foreach (var (up, low, side) in r.Arms)
        {
            // The arm on the right strikes (raised overhead, then down in front); the other follows less.
            float k = side > 0 ? 1f : 0.45f;
            p.Turn(up, K(t, (0, 0), (0.35f, -150), (0.5f, -45), (1, 0)) * k, 0, side * 15 * wind);
            p.Turn(low, K(t, (0, 0), (0.35f, -50), (0.5f, -10), (1, 0)) * k, 0, 0);
        }
        foreach (var (root, tip, side) in r.Wings) p.Turn(root, 0, 0, -side * (40 * wind - 30 * strike));
        foreach (var (up, low, phase, side) in r.Legs)
        {
            float k = phase < 0.5f ? 1 : -1;
            p.Turn(up, -20 * lunge * k, 0, 0);
            p.Turn(low, 15 * lunge, 0, 0);
        }
    }

    private static void Magic(MotionRoles r, PoseFrame p, float t)
    {
        Idle(r, p, t * 1.4f, 2.4f, 1f);
        float h = r.Height;
        float rise = Bump(t, 0, 1);
        float cast = Bump(t, 0.45f, 0.8f);
        p.Shift(r.Root, new Vector3(0, h * 0.08f * rise, -h * 0.05f * rise));
        p.Turn(r.Body, -12 * rise + 8 * cast, 0, 0);
        p.Turn(r.Head, -18 * rise + 10 * cast, 0, 0);
        p.Turn(r.Jaw, 28 * rise, 0, 0);
        if (r.Squash) p.Stretch(r.Root, new Vector3(1 - 0.1f * rise + 0.15f * cast, 1 + 0.15f * rise - 0.1f * cast, 1 - 0.1f * rise + 0.15f * cast));
        foreach (var (up, low, side) in r.Arms) { p.Turn(up, -120 * rise + 30 * cast, 0, side * 25 * rise); p.Turn(low, -25 * rise, 0, 0); }
        foreach (var (root, tip, side) in r.Wings) p.Turn(root, 0, 0, -side * 45 * rise);
        foreach (var chain in r.Chains) for (int k = 0; k < chain.Count; k++) p.Turn(chain[k], -10 * rise, 0, 0);
        foreach (var (b, side) in r.Twitch) p.Turn(b, -20 * rise, 0, 0);
    }

    // Lying in wait (a lid shut, or crouched low and still), then the reveal.
    private static void Tbox(MotionRoles r, PoseFrame p, float t, bool open)
    {
        float h = r.Height;
        float o = open ? Ramp(t, 0, 0.6f) : 0;
        float shake = open ? Bump(t, 0, 0.35f) * S(t * 6) : 0.15f * S(t * 2) * S(t * 7);
        if (r.Lid >= 0)
        {
            p.Turn(r.Lid, -70 * o, 0, 0);
            p.Turn(r.Root, 0, 0, 3 * shake);
            return;
        }
        float crouch = 1 - o;
        p.Shift(r.Root, new Vector3(0, -h * 0.18f * crouch - r.Hover * 0.0f, 0));
        p.Stretch(r.Root, new Vector3(1 + 0.06f * crouch, 1 - 0.12f * crouch, 1 + 0.06f * crouch));
        p.Turn(r.Head, 20 * crouch - 15 * Bump(t, 0.2f, 1f) * (open ? 1 : 0), 0, 2 * shake);
        foreach (var (root, tip, side) in r.Wings) p.Turn(root, 0, 0, side * 60 * crouch);
        foreach (var (up, low, side) in r.Arms) p.Turn(up, 20 * crouch, 0, -side * 10 * crouch);
    }

    private static void Special(MotionRoles r, PoseFrame p, float t)
    {
        Idle(r, p, t * 1.6f, 2.4f, 1.4f);
        float h = r.Height;
        float up = Bump(t, 0, 1);
        float spin = Ramp(t, 0.1f, 0.9f);
        p.Shift(r.Root, new Vector3(0, h * 0.25f * up, 0));
        p.Turn(r.Root, 0, 360 * spin, 0);
        foreach (var (up2, low, side) in r.Arms) p.Turn(up2, -160 * up, 0, side * 30 * up);
        foreach (var (root, tip, side) in r.Wings) p.Turn(root, 0, 0, -side * 50 * up);
    }
}
