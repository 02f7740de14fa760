using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;
using static Orvenne.ContentBuilder.Models.Monsters.EnemyMotion;

namespace Orvenne.ContentBuilder.Models.Party;

// The attacks of each weapon kind: "Attack" the weapon's own blow, "Attack_1" a second kind, "Attack_2" a heavy one;
// "Repeat" strikes the own blow again and again while it is held. The blow lands a little before the middle of the
// clip, when the battle's hit effect starts.
public static partial class PartyMotion
{
    private static void Attack(PartyModel m, Dictionary<string, int> b, PoseFrame p, string clip, float u)
    {
        if (clip == "Repeat") { u = (u * 2) % 1; clip = "Attack"; }
        float h = m.Height;
        int v = clip == "Attack_1" ? 1 : clip == "Attack_2" ? 2 : 0;
        Stance(m, b, p, 0, 1);
        // Every blow steps in and comes back.
        float lunge = K(u, (0, 0), (0.25f, -0.05f), (0.42f, 1), (0.7f, 0.9f), (1, 0));
        void Step(float amount)
        {
            p.Shift(b["center"], new Vector3(0, 0, 0.26f * h * lunge * amount));
            p.Turn(b["legR"], -30 * lunge * amount, 0, 0);
            p.Turn(b["shinR"], 25 * lunge * amount, 0, 0);
            p.Turn(b["legL"], 25 * lunge * amount, 0, 0);
        }
        switch (m.Look.Weapon)
        {
            case WeaponKind.Sword:
                Step(1);
                if (v == 0) Cut(b, p, u);
                else if (v == 1) Thrust(b, p, u, 1);
                else Overhead(b, p, u, h, 1);
                break;
            case WeaponKind.Knife:
                Step(v == 1 ? 0.6f : 1.15f);
                if (v == 0)
                {
                    // Two quick stabs, left then right of the guard.
                    Thrust(b, p, Math.Min(1, u * 1.8f), 0.8f);
                    Thrust(b, p, Math.Clamp((u - 0.35f) * 1.8f, 0, 1), 0.9f);
                }
                else if (v == 1)
                {
                    // A backhand slash on a spin.
                    float spin = Ramp(u, 0.15f, 0.55f);
                    p.Turn(b["center"], 0, -360 * spin, 0);
                    Cut(b, p, u);
                }
                else
                {
                    float hop = Bump(u, 0.15f, 0.55f);
                    p.Shift(b["center"], new Vector3(0, 0.32f * h * hop, 0));
                    p.Turn(b["armR"], K(u, (0, 0), (0.3f, -170), (0.5f, -40), (0.8f, -40), (1, 0)), 0, 0);
                    p.Turn(b["body"], K(u, (0, 0), (0.3f, -15), (0.5f, 35), (0.8f, 30), (1, 0)), 0, 0);
                }
                break;
            case WeaponKind.Axe:
                Step(v == 1 ? 0.8f : 1);
                if (v == 1) Sweep(b, p, u, 1.2f);
                else if (v == 2)
                {
                    // A spinning cleave: once round with the axe out, then down.
                    p.Turn(b["center"], 0, 360 * Ramp(u, 0.1f, 0.5f), 0);
                    Overhead(b, p, Math.Clamp((u - 0.3f) / 0.7f, 0, 1), h, 1);
                }
                else Overhead(b, p, u, h, 1.1f);
                break;
            case WeaponKind.Wand:
                Step(0.7f);
                if (v == 0) Cut(b, p, u, 0.75f);
                else if (v == 1) Thrust(b, p, u, 0.7f);
                else Overhead(b, p, u, h, 0.8f);
                break;
            case WeaponKind.Fists:
                Step(1.1f);
                if (v == 0) Punches(b, p, u);
                else if (v == 1) Kick(m, b, p, u);
                else Uppercut(b, p, u, h);
                break;
            case WeaponKind.Greatsword:
                Step(v == 2 ? 0.6f : 1);
                if (v == 1) Sweep(b, p, u, 1.3f);
                else Overhead(b, p, u, h, v == 2 ? 1.4f : 1.15f);
                break;
            case WeaponKind.Spear:
                Step(1.2f);
                if (v == 0) Thrust(b, p, u, 1.3f);
                else if (v == 1)
                    for (int i = 0; i < 3; i++) Thrust(b, p, Math.Clamp((u - 0.12f * i) * 2.6f, 0, 1), 0.7f);
                else
                {
                    float hop = Bump(u, 0.1f, 0.6f);
                    p.Shift(b["center"], new Vector3(0, 0.5f * h * hop, 0));
                    p.Turn(b["body"], 30 * Ramp(u, 0.3f, 0.55f), 0, 0);
                    Thrust(b, p, u, 1.2f);
                }
                break;
            case WeaponKind.Cannon:
                Shot(m, b, p, u, v);
                break;
            case WeaponKind.Katana:
                Step(1.2f);
                if (v == 0) Draw(b, p, u);
                else if (v == 1) { Cut(b, p, Math.Min(1, u * 1.7f), 1.1f); Sweep(b, p, Math.Clamp((u - 0.4f) * 1.7f, 0, 1), 0.9f); }
                else Overhead(b, p, u, h, 1.2f);
                break;
        }
    }

    // A sweeping cut: raised behind the shoulder, then across the body.
    private static void Cut(Dictionary<string, int> b, PoseFrame p, float u, float amount = 1)
    {
        float arm = K(u, (0, 0), (0.28f, 1), (0.38f, 0.2f), (0.48f, -1), (0.75f, -1), (1, 0)) * amount;
        float wind = MathF.Max(0, arm), cut = MathF.Max(0, -arm);
        p.Turn(b["armR"], -140 * wind - 40 * cut, 0, 35 * wind - 40 * cut);
        p.Turn(b["foreR"], -40 * wind + 20 * cut, 0, 0);
        p.Turn(b["handR"], 20 * wind, 0, -20 * cut);
        p.Turn(b["body"], 0, -30 * wind + 35 * cut, 0);
        p.Turn(b["head"], 0, 15 * wind - 15 * cut, 0);
    }

    // Drawn back, then driven straight ahead.
    private static void Thrust(Dictionary<string, int> b, PoseFrame p, float u, float amount)
    {
        float pull = K(u, (0, 0), (0.28f, 1), (0.4f, -1), (0.7f, -1), (1, 0)) * amount;
        p.Turn(b["armR"], 30 * MathF.Max(0, pull) - 55 * MathF.Max(0, -pull), 0, 0);
        p.Turn(b["foreR"], -60 * MathF.Max(0, pull) + 40 * MathF.Max(0, -pull), 0, 0);
        p.Turn(b["body"], 0, -20 * MathF.Max(0, pull) + 18 * MathF.Max(0, -pull), 0);
    }

    // Over the head and down with the whole body, off the ground for a moment.
    private static void Overhead(Dictionary<string, int> b, PoseFrame p, float u, float h, float amount)
    {
        float hop = Bump(u, 0.2f, 0.55f);
        p.Shift(b["center"], new Vector3(0, 0.2f * h * hop * amount, 0));
        p.Turn(b["armR"], K(u, (0, 0), (0.3f, -165), (0.45f, -160), (0.55f, -35), (0.8f, -35), (1, 0)), 0, K(u, (0, 0), (0.3f, -15), (0.55f, 5), (1, 0)));
        p.Turn(b["armL"], K(u, (0, 0), (0.3f, -150), (0.45f, -145), (0.55f, -30), (0.8f, -30), (1, 0)), 0, 10);
        p.Turn(b["foreR"], K(u, (0, 0), (0.3f, -30), (0.55f, -5), (1, 0)), 0, 0);
        p.Turn(b["body"], K(u, (0, 0), (0.3f, -20), (0.5f, 30 * amount), (0.8f, 28 * amount), (1, 0)), 0, 0);
        p.Turn(b["head"], K(u, (0, 0), (0.3f, -10), (0.5f, -15), (1, 0)), 0, 0);
    }

    // A level swing from the right side across to the left.
    private static void Sweep(Dictionary<string, int> b, PoseFrame p, float u, float amount)
    {
        float swing = K(u, (0, 0), (0.3f, 1), (0.42f, 0), (0.55f, -1), (0.8f, -1), (1, 0)) * amount;
        float back = MathF.Max(0, swing), across = MathF.Max(0, -swing);
        p.Turn(b["body"], 0, -45 * back + 50 * across, 0);
        p.Turn(b["armR"], -70 * back - 80 * across, 0, 50 * back - 10 * across);
        p.Turn(b["foreR"], -30 * back + 25 * across, 0, 0);
        p.Turn(b["handR"], 0, 0, -60 * (back + across));
        p.Turn(b["head"], 0, 20 * back - 20 * across, 0);
    }

    // A jab of the left, a straight of the right with the hip turned into it.
    private static void Punches(Dictionary<string, int> b, PoseFrame p, float u)
    {
        float jab = K(u, (0, 0), (0.12f, 0), (0.22f, 1), (0.32f, 0), (1, 0));
        float cross = K(u, (0, 0), (0.3f, 0), (0.45f, 1), (0.65f, 1), (1, 0));
        p.Turn(b["armL"], -45 * jab, 0, 5 * jab);
        p.Turn(b["foreL"], 85 * jab, 0, 0);
        p.Turn(b["armR"], -50 * cross, 0, -14 * cross);
        p.Turn(b["foreR"], 95 * cross, 0, 0);
        p.Turn(b["body"], 0, 14 * jab - 36 * cross, 0);
        p.Turn(b["head"], 0, -8 * jab + 20 * cross, 0);
    }

    // A roundhouse kick of the right leg, the guard kept up.
    private static void Kick(PartyModel m, Dictionary<string, int> b, PoseFrame p, float u)
    {
        float up = K(u, (0, 0), (0.2f, 0.3f), (0.42f, 1), (0.6f, 1), (0.85f, 0), (1, 0));
        p.Turn(b["center"], 0, -40 * up, -8 * up);
        p.Turn(b["body"], -6 * up, 15 * up, 12 * up);
        p.Turn(b["legR"], -75 * up, -20 * up, 40 * up);
        p.Turn(b["shinR"], K(u, (0, 0), (0.25f, 80), (0.45f, 10), (0.6f, 10), (0.85f, 30), (1, 0)), 0, 0);
        p.Turn(b["legL"], 5 * up, 0, -8 * up);
        p.Shift(b["center"], new Vector3(0, 0.03f * m.Height * up, 0));
    }

    // Down, then up from the knees with the right fist, off the ground.
    private static void Uppercut(Dictionary<string, int> b, PoseFrame p, float u, float h)
    {
        float crouch = Bump(u, 0, 0.4f);
        float rise = K(u, (0, 0), (0.3f, 0), (0.48f, 1), (0.7f, 1), (1, 0));
        p.Shift(b["center"], new Vector3(0, -0.1f * h * crouch + 0.35f * h * Bump(u, 0.35f, 0.75f), 0));
        p.Turn(b["legR"], -40 * crouch, 0, 0);
        p.Turn(b["shinR"], 70 * crouch, 0, 0);
        p.Turn(b["legL"], -20 * crouch, 0, 0);
        p.Turn(b["shinL"], 60 * crouch, 0, 0);
        p.Turn(b["armR"], -150 * rise + 20 * crouch, 0, -10 * rise);
        p.Turn(b["foreR"], 40 * rise, 0, 0);
        p.Turn(b["body"], 20 * crouch - 14 * rise, -25 * rise, 0);
    }

    // The cannon: aimed along the arm, the shot, and the recoil throwing the arms up and the body back.
    private static void Shot(PartyModel m, Dictionary<string, int> b, PoseFrame p, float u, int v)
    {
        float h = m.Height;
        float fire = v == 1 ? 0.3f : v == 2 ? 0.55f : 0.42f;
        float aim = Ramp(u, 0.05f, fire - 0.08f) * (1 - Ramp(u, 0.75f, 1));
        float kick = Bump(u, fire, fire + (v == 2 ? 0.35f : 0.2f));
        float kickPower = v == 2 ? 1.6f : v == 1 ? 0.7f : 1;
        if (v == 2)
        {
            // Braced low for the charged blast.
            p.Shift(b["center"], new Vector3(0, -0.07f * h * aim, 0));
            p.Turn(b["legR"], -20 * aim, 0, 0);
            p.Turn(b["shinR"], 35 * aim, 0, 0);
            p.Turn(b["legL"], 22 * aim, 0, 0);
        }
        // The arm comes up to the shoulder with the forearm level along the barrel (at the hip for the quick shot).
        p.Turn(b["armR"], (v == 1 ? -35 : -60) * aim - 30 * kick * kickPower, 0, -6 * aim);
        p.Turn(b["foreR"], (v == 1 ? 30 : 55) * aim + 10 * kick * kickPower, 0, 0);
        p.Turn(b["body"], -12 * kick * kickPower, -10 * aim, 0);
        p.Turn(b["head"], 6 * aim - 10 * kick, 0, 0);
        p.Shift(b["center"], new Vector3(0, 0, -0.08f * h * kick * kickPower));
    }

    // Drawn from the scabbard at the left hip and cut across and up in one stroke, held, then returned.
    private static void Draw(Dictionary<string, int> b, PoseFrame p, float u)
    {
        float ready = Bump(u, 0, 0.42f);
        float cut = K(u, (0, 0), (0.32f, 0), (0.44f, 1), (0.72f, 1), (1, 0));
        p.Turn(b["body"], 8 * ready - 6 * cut, 35 * ready - 40 * cut, 0);
        p.Turn(b["armR"], -20 * ready - 110 * cut, 0, -40 * ready + 30 * cut);
        p.Turn(b["foreR"], -60 * ready + 45 * cut, 0, 0);
        p.Turn(b["handR"], 20 * ready, 0, -50 * cut);
        p.Turn(b["legR"], -20 * ready, 0, 0);
        p.Turn(b["shinR"], 30 * ready, 0, 0);
    }
}
