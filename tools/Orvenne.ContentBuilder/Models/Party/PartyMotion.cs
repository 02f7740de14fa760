/*
 * Builds a party model's animation clips as functions that pose its skeleton at a given moment.
 * For wraps each row of Clips in a delegate that runs Pose for the whole body and then SecondHand,
 * which needs the weapon's final place to bring the left hand to it. Pose chooses the motion by
 * clip name, often laying Stance down first and adding turns and shifts timed by Bump and Ramp.
 * Nothing is remembered between frames: a pose follows from the time, the model and the PoseFrame
 * handed in. Angles are degrees; shifts are fractions of the model's height, so tall and short
 * members move alike.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.Engine.Scene;
using static Orvenne.ContentBuilder.Models.Monsters.EnemyMotion;

namespace Orvenne.ContentBuilder.Models.Party;

/// <summary>
/// The party's clips, one for every motion the party animation table names (the triggers, the held flags and the idle
/// variants), made for each member from the same poses, so that every model plays every clip; the attack follows the
/// member's weapon. All motions stay in place: the battle moves the model itself when a member runs or leaps.
/// </summary>
public static partial class PartyMotion
{
    /// <summary>Every clip of a party model: (name, seconds, loops).</summary>
    public static readonly (string Name, float Length, bool Loop)[] Clips =
    [
        ("Idle", 2.4f, true), ("Idle_1", 2.8f, true), ("Idle_2", 1.6f, true), ("Idle_A", 2.2f, false), ("Idle_B", 2.0f, false), ("Idle_C", 2.4f, false),
        ("Reset", 0.25f, false), ("Auto", 1.0f, true), ("Damage", 0.55f, false), ("Dying", 2.0f, true), ("Death", 1.1f, false), ("Up", 0.9f, false),
        ("Attack", 1.0f, false), ("Attack_1", 0.9f, false), ("Attack_2", 1.3f, false), ("Magic", 1.4f, false), ("Skill", 1.4f, false), ("Win", 2.6f, false),
        ("TakeOver", 1.2f, false), ("Jump_Low", 0.6f, false), ("Jump_High", 1.0f, false), ("Forward_Jump", 0.8f, false), ("Back_Jump", 0.8f, false),
        ("Start", 1.2f, false), ("Run", 0.6f, true), ("Run_Off", 0.4f, false), ("Dash", 0.4f, true), ("Dash_Off", 0.45f, false), ("Wait01", 2.0f, false),
        ("Skip", 0.6f, false), ("Charge", 1.5f, false), ("Pose", 1.5f, false), ("Pose_Hold", 1.6f, true), ("Pose_Off", 0.5f, false), ("Repeat", 0.5f, true),
    ];

    /// <summary>
    /// The delegates capture the model, so its bones, weapon and grip are read when a clip is
    /// sampled, not when this list is built. Change the model in between and the clips change with
    /// it.
    /// </summary>
    public static List<ClipPlan> For(PartyModel m)
    {
        var b = m.B;
        var list = new List<ClipPlan>();
        // The loop flag is dropped here, so a row marked as looping must get its seamless join
        // from its pose: curves driven by the fraction u have to end where they began.
        foreach (var (name, len, _) in Clips)
            list.Add(new ClipPlan(name, len, (t, p) =>
            {
                // Pose takes both the seconds and the fraction of the clip: 0.55 s into Death (1.1
                // s) is u = 0.5. Curves on u stretch when a length in Clips is edited, while
                // curves on seconds keep their pace.
                Pose(m, b, name, t, t / len, p);
                // Must come after Pose: it measures where the posed right arm has carried the
                // weapon, and a later turn of the body or right arm would pull the weapon out of
                // the left hand.
                SecondHand(m, b, name, t / len, p);
            }));
        return list;
    }

    /// <summary>
    /// A sine counted in whole turns: S(0.25) is 1, and S of any whole number is 0. That is why S(u
    /// * 2) or S(u * 3) closes a loop cleanly, while a factor such as 2.5 would jump at the join.
    /// </summary>
    private static float S(float x) => MathF.Sin(x * MathF.Tau);

    // The battle stance: knees bent, weight forward, the weapon ready as its kind is held (one-handed blades and wands
    // forward in the right hand, fists up in a guard, two-handed blades across the body, the spear low and level, the
    // cannon at the hip pointing at the foe).
    private static void Stance(PartyModel m, Dictionary<string, int> b, PoseFrame p, float breathe, float amount = 1f)
    {
        // The amount scales every angle and shift below, the breathing included: 0 adds nothing to
        // the rest pose, 1 is the full stance, and 1.3 (Idle_2) sinks deeper. Clips fade the
        // stance in or out with this one number.
        float a = amount;
        float h = m.Height;
        // With breathe running from -1 to 1, the hips sit between 0.043 and 0.027 of the height
        // below their rest place, so the breath never lifts them to standing height.
        p.Shift(b["center"], new Vector3(0, (-0.035f + 0.008f * breathe) * h * a, 0));
        p.Turn(b["body"], (5 + 1.5f * breathe) * a, 0, 0);
        p.Turn(b["head"], (-3 - 1f * breathe) * a, 0, 0);
        p.Turn(b["legR"], -14 * a, 0, 2 * a);
        p.Turn(b["shinR"], 22 * a, 0, 0);
        p.Turn(b["legL"], 8 * a, 0, -3 * a);
        p.Turn(b["shinL"], 14 * a, 0, 0);
        // The cases add to the body and head turns made above. In those that yaw the body, the
        // head turns back by nearly as much to keep the face on the foe: fists -12 and +10,
        // greatsword -18 and +14, spear -22 and +18, cannon -15 and +12. Change the two together.
        switch (m.Look.Weapon)
        {
            case WeaponKind.Fists:
                p.Turn(b["body"], 4 * a, -12 * a, 0);
                p.Turn(b["head"], 0, 10 * a, 0);
                p.Turn(b["armR"], (-35 + 3 * breathe) * a, 0, 12 * a);
                p.Turn(b["foreR"], -105 * a, 0, 0);
                p.Turn(b["handR"], -10 * a, 0, 0);
                p.Turn(b["armL"], (-45 - 3 * breathe) * a, 0, -8 * a);
                p.Turn(b["foreL"], -100 * a, 0, 0);
                break;
            case WeaponKind.Greatsword or WeaponKind.Katana:
                // Both hands on the hilt before the belly, the blade raised across the body.
                p.Turn(b["body"], 0, -18 * a, 0);
                p.Turn(b["head"], 0, 14 * a, 0);
                p.Turn(b["armR"], (-30 + 2 * breathe) * a, 0, -32 * a);
                p.Turn(b["foreR"], -48 * a, 0, 0);
                p.Turn(b["handR"], 18 * a, 0, -10 * a);
                // For a model with a second grip these left-arm angles are only the starting
                // point: SecondHand moves the hand to the shaft or hilt, and they show in full
                // just where its hold is 0.
                p.Turn(b["armL"], -30 * a, 0, -8 * a);
                p.Turn(b["foreL"], -50 * a, 0, 0);
                break;
            case WeaponKind.Spear:
                // The spear level at the hip, the point at the foe, the left hand back on the shaft.
                p.Turn(b["body"], 0, -22 * a, 0);
                p.Turn(b["head"], 0, 18 * a, 0);
                p.Turn(b["armR"], (-24 + 2 * breathe) * a, 0, -10 * a);
                p.Turn(b["foreR"], -50 * a, 0, 0);
                p.Turn(b["handR"], 65 * a, 0, 0);
                p.Turn(b["armL"], -20 * a, 0, -10 * a);
                p.Turn(b["foreL"], -40 * a, 0, 0);
                break;
            case WeaponKind.Cannon:
                p.Turn(b["body"], 0, -15 * a, 0);
                p.Turn(b["head"], 0, 12 * a, 0);
                p.Turn(b["armR"], (-20 + 2 * breathe) * a, 0, -22 * a);
                p.Turn(b["foreR"], -70 * a, 0, 0);
                p.Turn(b["armL"], -30 * a, 0, -5 * a);
                p.Turn(b["foreL"], -60 * a, 0, 0);
                break;
            default:
                // The weapon arm forward with the weapon raised; the other arm out for balance.
                p.Turn(b["armR"], (-28 + 2 * breathe) * a, 0, 10 * a);
                p.Turn(b["foreR"], -38 * a, 0, 0);
                p.Turn(b["handR"], 10 * a, 0, 0);
                p.Turn(b["armL"], (-12 - 2 * breathe) * a, 0, -14 * a);
                p.Turn(b["foreL"], -40 * a, 0, 0);
                break;
        }
    }

    /// <summary>
    /// A two-handed weapon: the left hand takes its grip wherever the right hand has put the weapon, except in the
    /// motions where the member lets go (pain, falling, spells, the victory and the jumps), easing in and out of them.
    /// </summary>
    private static void SecondHand(PartyModel m, Dictionary<string, int> b, string clip, float u, PoseFrame p)
    {
        // Without a second grip the left arm stays as Pose left it.
        if (m.SecondGrip is not { } grip) return;
        // The weight of the grip: 1 puts the hand on the weapon, 0 leaves the arm to Pose. Damage
        // lets go fully at u = 0.45 and has the grip back by 0.9. A new clip falls to the last
        // case and holds on, so one that needs a free left arm has to be named here.
        float hold = clip switch
        {
            "Damage" => 1 - Bump(u, 0, 0.9f),
            "Dying" or "Death" or "Magic" or "Skill" or "Win" or "Charge" or "TakeOver" or "Jump_High" or "Run" or "Dash" => 0,
            "Up" => Ramp(u, 0.7f, 1f),
            "Idle_1" => m.Look.Weapon == WeaponKind.Cannon ? 1 : 0,
            "Start" => Ramp(u, 0.5f, 0.9f),
            "Run_Off" or "Dash_Off" => Ramp(u, 0.3f, 0.9f),
            _ => 1,
        };
        // The katana's Attack frees the left hand for the early part of the swing: fully off at u
        // = 0.25, back on from 0.45.
        if (m.Look.Weapon == WeaponKind.Katana && clip == "Attack") hold *= 1 - Bump(u, 0.05f, 0.45f);
        if (hold <= 0.001f) return;
        var rig = m.Rig;
        var world = PoseSolver.World(rig, p);
        // The grip is an offset from the weapon bone's rest position, so adding the two gives a
        // rest-pose point, which Point then carries to where the posed weapon has it.
        var target = PoseSolver.Point(rig, world, b["weapon"], rig.Pos(b["weapon"]) + grip);
        // A grip beyond the left arm's reach brings the right arm in across the body until the left hand can take it.
        float reach = (rig.Pos(b["foreL"]) - rig.Pos(b["armL"])).Length() + (m.PalmL - rig.Pos(b["foreL"])).Length();
        // At most ten steps of -3 and -4 degrees, so the right arm comes in by no more than 30 and
        // 40 degrees even if the grip is still too far. A hold of 0.5 or less leaves the right arm
        // alone.
        for (int i = 0; i < 10 && hold > 0.5f; i++)
        {
            var shoulder = PoseSolver.Point(rig, world, b["armL"], rig.Pos(b["armL"]));
            // Stops at 97% of the arm's length, which spares the elbow from locking straight.
            if ((target - shoulder).Length() <= reach * 0.97f) break;
            p.Turn(b["armR"], 0, -3, -4);
            // Turning the right arm moves the weapon, so the world pose and target are measured
            // again before the next test; with the old target the loop would never see its own
            // progress.
            world = PoseSolver.World(rig, p);
            target = PoseSolver.Point(rig, world, b["weapon"], rig.Pos(b["weapon"]) + grip);
        }
        // Kept before Reach overwrites both rotations, since the blend below needs Pose's own arm
        // as its zero end.
        var before = (p.Rot[b["armL"]], p.Rot[b["foreL"]]);
        PoseSolver.Reach(rig, p, b["armL"], b["foreL"], m.PalmL, target, new Vector3(-1, -0.7f, -0.2f));
        // Both joints blend by the same hold, so the arm travels from Pose's angles to the grip as
        // the hold rises; only at 1 does the hand get the solved position in full.
        p.Rot[b["armL"]] = Quaternion.Slerp(before.Item1, p.Rot[b["armL"]], hold);
        p.Rot[b["foreL"]] = Quaternion.Slerp(before.Item2, p.Rot[b["foreL"]], hold);
    }

    // Turns the whole body about a point on the ground below the hips (falls, leans).
    private static void Tilt(PartyModel m, Dictionary<string, int> b, PoseFrame p, float x, float z, float forward = 0)
    {
        // Must use the same angles as the Turn below, or the shift would cancel a different
        // rotation and the feet would slide.
        var q = Rotations.Euler(x, 0, z);
        // The vector from the resting hips to the pivot on the ground; a negative forward puts the
        // pivot behind the hips.
        var d = new Vector3(0, -m.Rig.Pos(b["center"]).Y, forward);
        p.Turn(b["center"], x, 0, z);
        // Turning the hips swings the pivot from d to its rotated place, and this shift puts it
        // back. With hips 1 unit up and a 90 degree fall, d is 1 straight down and turns level, so
        // the hips drop by 1 and move 1 along the ground.
        p.Shift(b["center"], d - Vector3.Transform(d, q));
    }

    /// <summary>
    /// A name without a case gets no body motion, only the hair and cape at the end, so a row added
    /// to Clips needs a case here too.
    /// </summary>
    private static void Pose(PartyModel m, Dictionary<string, int> b, string clip, float time, float u, PoseFrame p)
    {
        float h = m.Height;
        // Counted in seconds, one breath per 1.2 s, so the one-shot idles breathe at the pace of
        // Idle, which takes two breaths in 2.4 s.
        float breathe = S(time / 2.4f * 2);
        switch (clip)
        {
            case "Idle" or "Reset":
                // Reset holds the breath at 0, the value Idle starts from.
                Stance(m, b, p, clip == "Reset" ? 0 : S(u * 2));
                Sway(b, p, u, 1);
                break;
            case "Idle_1":
                // At ease: upright, the weapon down.
                p.Shift(b["center"], new Vector3(0, 0.004f * S(u * 2) * h, 0));
                p.Turn(b["body"], 1.5f * S(u * 2), 4 * S(u), 0);
                p.Turn(b["head"], 0, 8 * S(u), 0);
                p.Turn(b["armR"], 6, 0, 6);
                p.Turn(b["armL"], 4, 0, -6);
                p.Turn(b["foreR"], -12, 0, 0);
                p.Turn(b["foreL"], -10, 0, 0);
                p.Turn(b["legL"], 3, 0, -2);
                Sway(b, p, u, 0.6f);
                break;
            case "Idle_2":
                // On guard: crouched behind the weapon.
                Stance(m, b, p, S(u * 2), 1.3f);
                p.Turn(b["armR"], -30, 0, -25);
                p.Turn(b["foreR"], -70, 0, 0);
                p.Turn(b["armL"], -45, 0, 10);
                p.Turn(b["foreL"], -75, 0, 0);
                p.Turn(b["head"], 8, 0, 0);
                break;
            case "Auto":
                Stance(m, b, p, S(u * 2), 1.1f);
                // The absolute value gives two rises per loop, at u = 0.25 and 0.75, and never
                // dips below the stance.
                p.Shift(b["center"], new Vector3(0, 0.03f * h * MathF.Abs(S(u)), 0));
                break;
            case "Idle_A":
                // Rolls the shoulders and stretches the weapon arm.
                Stance(m, b, p, breathe, 1 - Bump(u, 0.1f, 0.9f));
                p.Turn(b["armR"], -130 * Bump(u, 0.15f, 0.75f), 0, 20 * Bump(u, 0.15f, 0.75f));
                p.Turn(b["body"], -8 * Bump(u, 0.2f, 0.7f), 10 * Bump(u, 0.2f, 0.7f), 0);
                p.Turn(b["head"], -12 * Bump(u, 0.3f, 0.8f), 0, 0);
                break;
            case "Idle_B":
                // Twirls the weapon.
                Stance(m, b, p, breathe);
                // The turn ends on a full 360, the same orientation as 0, so the weapon needs no
                // way back and the clip ends without a jump.
                p.Turn(b["handR"], 0, 0, 360 * Ramp(u, 0.2f, 0.7f));
                p.Turn(b["foreR"], -20 * Bump(u, 0.15f, 0.8f), 0, 0);
                p.Turn(b["head"], 6 * Bump(u, 0.2f, 0.7f), 0, 0);
                break;
            case "Idle_C":
                // A glance over the shoulder.
                Stance(m, b, p, breathe);
                // The head sets off before the body (0.1 against 0.15) and comes back after it
                // (0.85 against 0.8), so the look leads the turn.
                p.Turn(b["head"], 0, -50 * Bump(u, 0.1f, 0.85f), 0);
                p.Turn(b["body"], 0, -15 * Bump(u, 0.15f, 0.8f), 0);
                break;
            case "Damage":
            {
                // The second factor softens the first instants: at u = 0.05 the bump of about 0.2
                // is cut to a third. From 0.15 on the bump runs alone, peaks at 0.4 and is over by
                // 0.8.
                float hit = Bump(u, 0, 0.8f) * MathF.Min(1, u / 0.15f);
                Stance(m, b, p, 0, 1 - hit * 0.5f);
                p.Shift(b["center"], new Vector3(0, -0.02f * h * hit, -0.12f * h * hit));
                Tilt(m, b, p, -8 * hit, 0);
                p.Turn(b["body"], -16 * hit, 6 * hit, 0);
                p.Turn(b["head"], -20 * hit, 0, 0);
                p.Turn(b["armR"], 20 * hit, 0, 25 * hit);
                p.Turn(b["armL"], 20 * hit, 0, -25 * hit);
                break;
            }
            case "Dying":
            {
                // Down on one knee, breathing hard.
                float pant = S(u * 3);
                p.Shift(b["center"], new Vector3(0, -0.22f * h + 0.006f * h * pant, 0.02f * h));
                p.Turn(b["body"], 24 + 4 * pant, 0, 0);
                p.Turn(b["head"], 10 - 5 * pant, 0, 0);
                // The thigh's -95 and the shin's +95 cancel, leaving the front shin upright with
                // its foot planted; change one and the other must follow.
                p.Turn(b["legR"], -95, 0, 6);
                p.Turn(b["shinR"], 95, 0, 0);
                p.Turn(b["legL"], -10, 0, -6);
                p.Turn(b["shinL"], 115, 0, 0);
                p.Turn(b["armR"], -40, 0, 15);
                p.Turn(b["foreR"], -30, 0, 0);
                p.Turn(b["armL"], -20, 0, -20);
                p.Turn(b["foreL"], -60, 0, 0);
                break;
            }
            case "Death" or "Up":
            {
                // Buckles at the knees and falls back flat (Up is the same the other way).
                float f = clip == "Death" ? Ramp(u, 0.25f, 0.8f) : 1 - Ramp(u, 0.1f, 0.75f);
                float knees = clip == "Death" ? Bump(u, 0, 0.6f) : Bump(u, 0.3f, 1);
                p.Shift(b["center"], new Vector3(0, -0.12f * h * knees, 0));
                // Tips back 82 degrees about a point behind the feet; the shift after it, growing
                // with f, raises the body slightly and slides it further back.
                Tilt(m, b, p, -82 * f, 0, -0.1f * h);
                p.Shift(b["center"], new Vector3(0, 0.05f * h * f, -0.25f * h * f));
                p.Turn(b["legR"], -30 * knees + 10 * f, 0, 4 * f);
                p.Turn(b["shinR"], 50 * knees, 0, 0);
                p.Turn(b["legL"], -20 * knees + 6 * f, 0, -4 * f);
                p.Turn(b["shinL"], 40 * knees, 0, 0);
                p.Turn(b["armR"], -20 * knees - 100 * f, 0, 40 * f);
                p.Turn(b["armL"], -20 * knees - 90 * f, 0, -45 * f);
                p.Turn(b["head"], 15 * knees - 10 * f, 0, 20 * f);
                break;
            }
            case "Attack" or "Attack_1" or "Attack_2" or "Repeat":
                Attack(m, b, p, clip, u);
                break;
            case "Magic" or "Skill":
            {
                // Gathers the power overhead, then sends it forward.
                float rise = K(u, (0, 0), (0.35f, 1), (0.55f, 1), (0.7f, 0.3f), (1, 0));
                float send = K(u, (0, 0), (0.5f, 0), (0.62f, 1), (0.85f, 1), (1, 0));
                Stance(m, b, p, 0, 1 - 0.5f * rise);
                p.Shift(b["center"], new Vector3(0, 0.02f * h * rise, -0.04f * h * rise + 0.1f * h * send));
                // Magic and Skill share all but this yaw: Skill winds the body up by 25 with the
                // rise and swings it 30 the other way with the send.
                p.Turn(b["body"], -14 * rise + 18 * send, clip == "Skill" ? 25 * rise - 30 * send : 0, 0);
                p.Turn(b["head"], -16 * rise + 10 * send, 0, 0);
                p.Turn(b["armL"], -150 * rise + 60 * send, 0, 20 * rise - 10 * send);
                p.Turn(b["foreL"], -20 * rise + 10 * send, 0, 0);
                p.Turn(b["armR"], -110 * rise + 40 * send, 0, 25 * rise);
                p.Turn(b["foreR"], -30 * rise, 0, 0);
                break;
            }
            case "Win":
            {
                // A leap, the weapon raised high, then a pose held to the end.
                float jump = Bump(u, 0.1f, 0.35f);
                float up = Ramp(u, 0.15f, 0.35f);
                // Nothing changes after u = 0.65, about 1.7 s into the 2.6 s, so the last pose
                // stands still with the weapon arm at -175 + 40 = -135.
                float settle = Ramp(u, 0.45f, 0.65f);
                p.Shift(b["center"], new Vector3(0, 0.35f * h * jump - 0.03f * h * settle, 0));
                p.Turn(b["armR"], -175 * up + 40 * settle, 0, 15 * up);
                p.Turn(b["foreR"], -10 * up, 0, 0);
                p.Turn(b["armL"], 10 * up, 0, -25 * up);
                p.Turn(b["foreL"], -90 * settle, 0, 0);
                p.Turn(b["body"], -8 * up + 4 * settle, 0, 0);
                p.Turn(b["head"], -12 * up + 6 * settle, 0, 0);
                p.Turn(b["legR"], -20 * jump, 0, 0);
                p.Turn(b["shinR"], 40 * jump, 0, 0);
                p.Turn(b["legL"], 10 * settle, 0, -6 * settle);
                break;
            }
            case "TakeOver":
            {
                float spin = Ramp(u, 0.1f, 0.6f);
                // The stance starts only when the spin has ended at u = 0.6, and the full 360
                // leaves the member facing as before.
                Stance(m, b, p, 0, Ramp(u, 0.6f, 1f));
                p.Turn(b["center"], 0, 360 * spin, 0);
                p.Shift(b["center"], new Vector3(0, 0.08f * h * Bump(u, 0.1f, 0.6f), 0));
                p.Turn(b["armR"], -90 * Bump(u, 0.1f, 0.7f), 0, 60 * Bump(u, 0.1f, 0.7f));
                p.Turn(b["armL"], -20 * Bump(u, 0.1f, 0.7f), 0, -60 * Bump(u, 0.1f, 0.7f));
                break;
            }
            case "Jump_Low" or "Jump_High" or "Forward_Jump" or "Back_Jump" or "Skip":
            {
                // Peak height as a share of the member's own height; the forward and back jumps
                // take the last value.
                float height = clip switch { "Jump_High" => 0.9f, "Jump_Low" => 0.25f, "Skip" => 0.15f, _ => 0.45f };
                // One dip before take-off and one at 60% on landing. Both overlap the air time
                // (0.2 to 0.8) a little, so crouch and flight run into each other; at u = 0.5 the
                // crouch is 0 and the height is full.
                float crouch = Bump(u, 0, 0.3f) + Bump(u, 0.75f, 1f) * 0.6f;
                float air = Bump(u, 0.2f, 0.8f);
                float lean = clip == "Forward_Jump" ? 1 : clip == "Back_Jump" ? -1 : 0;
                Stance(m, b, p, 0, 1 - air * 0.4f);
                p.Shift(b["center"], new Vector3(0, -0.06f * h * crouch + height * h * air, 0));
                Tilt(m, b, p, 18 * lean * air, 0);
                p.Turn(b["legR"], -40 * air, 0, 0);
                p.Turn(b["shinR"], 60 * air + 30 * crouch, 0, 0);
                p.Turn(b["legL"], -25 * air, 0, 0);
                p.Turn(b["shinL"], 50 * air + 30 * crouch, 0, 0);
                p.Turn(b["armL"], -60 * air, 0, -30 * air);
                break;
            }
            case "Start":
            {
                // From at ease to the stance, the weapon swung up.
                float f = Ramp(u, 0.2f, 0.8f);
                Stance(m, b, p, 0, f);
                p.Turn(b["armR"], -80 * Bump(u, 0.2f, 0.8f), 0, 0);
                p.Turn(b["head"], -6 * Bump(u, 0.3f, 0.9f), 0, 0);
                break;
            }
            case "Run" or "Dash":
            {
                bool dash = clip == "Dash";
                // One stride per loop. The legs swing oppositely, each shin bends further while
                // its leg is behind, and when running each arm goes against the leg of its side.
                float c = S(u);
                float lean = dash ? 28 : 12;
                p.Shift(b["center"], new Vector3(0, (0.03f * MathF.Abs(c) - (dash ? 0.06f : 0.02f)) * h, 0));
                p.Turn(b["body"], lean, 0, 0);
                // Takes back 60% of the lean to keep the face up: in a dash 28 - 16.8 leaves 11.2
                // degrees.
                p.Turn(b["head"], -lean * 0.6f, 0, 0);
                p.Turn(b["legR"], -45 * c, 0, 0);
                p.Turn(b["shinR"], 30 + 35 * MathF.Max(0, -c), 0, 0);
                p.Turn(b["legL"], 45 * c, 0, 0);
                p.Turn(b["shinL"], 30 + 35 * MathF.Max(0, c), 0, 0);
                p.Turn(b["armR"], dash ? 40 : 30 * c - 20, 0, 10);
                p.Turn(b["foreR"], -50, 0, 0);
                p.Turn(b["armL"], dash ? 45 : -30 * c - 10, 0, -10);
                p.Turn(b["foreL"], -60, 0, 0);
                break;
            }
            case "Run_Off" or "Dash_Off" or "Pose_Off":
            {
                // Comes to a stop in the stance.
                float f = Ramp(u, 0, 0.8f);
                Stance(m, b, p, 0, f);
                // Starts from a lean of 12, the same as Run's, or 25 after a dash, and gives it up
                // as the stance comes in.
                p.Turn(b["body"], (clip == "Dash_Off" ? 25 : 12) * (1 - f), 0, 0);
                p.Shift(b["center"], new Vector3(0, -0.05f * h * Bump(u, 0, 0.6f), 0));
                break;
            }
            case "Wait01":
                // Waits, tapping a foot and looking about.
                Stance(m, b, p, breathe, 0.6f);
                // Only the positive half of the sine lifts the leg, so the foot taps four times
                // and rests in between.
                p.Turn(b["legL"], -10 * MathF.Max(0, S(u * 4)), 0, 0);
                p.Turn(b["head"], 0, 25 * S(u), 0);
                break;
            case "Charge":
            {
                // Crouches and gathers strength, trembling.
                float f = Bump(u, 0, 1) ;
                // Ten shakes per clip, scaled by f, so the trembling starts and ends at nothing.
                float shake = S(u * 10) * 0.8f * f;
                Stance(m, b, p, 0, 1 + 0.6f * f);
                p.Shift(b["center"], new Vector3(0.01f * h * shake, -0.05f * h * f, 0));
                p.Turn(b["body"], 12 * f, 0, shake * 2);
                p.Turn(b["armR"], -50 * f, 0, 30 * f);
                p.Turn(b["foreR"], -70 * f, 0, 0);
                p.Turn(b["armL"], -50 * f, 0, -30 * f);
                p.Turn(b["foreL"], -90 * f, 0, 0);
                p.Turn(b["head"], 10 * f, 0, 0);
                break;
            }
            case "Pose" or "Pose_Hold":
            {
                // The weapon pointed at the foe.
                float f = clip == "Pose" ? Bump(u, 0, 1) : 1;
                float live = clip == "Pose_Hold" ? S(u) : 0;
                Stance(m, b, p, live, 1 - 0.3f * f);
                p.Turn(b["armR"], -85 * f, 0, -5 * f);
                p.Turn(b["foreR"], -5 * f, 0, 0);
                p.Turn(b["handR"], -20 * f, 0, 0);
                p.Turn(b["armL"], 10 * f, 0, -40 * f);
                p.Turn(b["foreL"], -100 * f, 0, 0);
                p.Turn(b["body"], 0, 20 * f, 0);
                p.Turn(b["head"], 0, -15 * f, 0);
                break;
            }
        }
        // Hair and cape are optional bones, hence the lookups that may fail; the other bones are
        // indexed directly, and a rig lacking one throws.
        if (m.B.TryGetValue("hairB", out int hair)) p.Turn(hair, 4 * S(time / 1.2f), 5 * S(time / 1.7f), 0);
        if (m.B.TryGetValue("cape", out int cape)) p.Turn(cape, -4 - 3 * S(time / 1.4f), 0, 2 * S(time / 2.1f));
    }

    private static void Sway(Dictionary<string, int> b, PoseFrame p, float u, float amount) =>
        p.Turn(b["head"], 0, 3 * amount * S(u), 0);

    /// <summary>
    /// Half a sine wave, 0 at a and b and outside them, 1 midway: Bump(0.45, 0, 0.9) is 1. Motions
    /// built on it return to where they began.
    /// </summary>
    private static float Bump(float t, float a, float b) => t <= a || t >= b ? 0 : MathF.Sin((t - a) / (b - a) * MathF.PI);
    /// <summary>
    /// An eased step that stays at 0 before a and at 1 after b, with no speed at either end:
    /// Ramp(0.35, 0.2, 0.8) has x = 0.25 and gives about 0.16. Requires a and b to differ, as it
    /// divides by their distance.
    /// </summary>
    private static float Ramp(float t, float a, float b)
    {
        float x = Math.Clamp((t - a) / (b - a), 0, 1);
        return x * x * (3 - 2 * x);
    }
}
