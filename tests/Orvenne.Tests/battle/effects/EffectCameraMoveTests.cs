using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Scene;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>The keyed camera moves of the strong skills: well-formed in the content, and back at the camera's pose when the skill is over.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectCameraMoveTests : IDisposable
{
    private readonly EffectScene _s = new(catalogue: true);

    public void Dispose() => _s.Dispose();

    // Every look that moves the camera passes the key rules, its template carries the animator, and every place it
    // goes to still looks at the stage's middle (a turn that does not fit its place would show the stage's edge).
    [Fact]
    public void Every_camera_move_is_well_formed_and_keeps_the_stage_in_view()
    {
        var pose = Orvenne.GDATA.GDAT.btl_cam_dat[0];
        var rest = new Vector3(pose[0], pose[1], pose[2]);
        var middle = new Vector3(0, 0, 3.4f);
        Vector3 Forward(float x, float y, float z) => Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z));
        Assert.True(Vector3.Dot(Vector3.Normalize(middle - rest), Forward(pose[3], pose[4], pose[5])) > 0.999f);

        var moving = EffectCatalogue.Looks.Values.Where(l => l.camera != null).ToList();
        Assert.NotEmpty(moving);
        var faults = new List<string>();
        foreach (var look in moving)
        {
            if (EffectLookTable.CameraKeyFault(look.camera!) is { } fault) faults.Add($"{look.no}: {fault}");
            var anim = EffectTemplates.Load(EffectTemplates.Name(look.no))?.GetComponent<cam_set2>();
            if (anim == null || anim.c_dat.Count != look.camera!.Count || anim.c_dat[^1].PosMode != "end") faults.Add($"{look.no}: no camera animator that returns");
            foreach (var k in look.camera!.Where(k => !k.end))
            {
                var at = new Vector3(k.x, k.y, k.z);
                float aim = Vector3.Dot(Vector3.Normalize(middle - at), Forward(k.angX, k.angY, k.angZ));
                if (aim < 0.998f) faults.Add($"{look.no}: a key at {at} looks {MathF.Acos(Math.Min(aim, 1)) * 180 / MathF.PI:0.0} degrees off the stage's middle");
                if (Vector3.Distance(at, rest) > 25) faults.Add($"{look.no}: a key at {at} goes far from the camera's pose");
            }
        }
        Assert.Empty(faults);

        // The strong skills of both kinds of user carry a move: a spell of the party's, a boss's storm.
        var work = EffectWorkTable.Main;
        bool Moves(int skill) => work.skills[skill].anime_link.Any(l => EffectCatalogue.Looks.TryGetValue(Math.Abs(l.efeID), out var v) && v.camera != null);
        Assert.All(new[] { 13, 194, 273, 300 }, s => Assert.True(Moves(s), $"skill {s}"));
        Assert.False(Moves(0));   // a plain bomb leaves the camera alone
    }

    // Ultima (a skill whose camera pushes in and sweeps round) moves the drawn camera away from its pose and hands it
    // back there before the battle goes on (the effect count reaches 0 only once the camera is back).
    [Fact]
    public void A_skill_with_a_camera_move_moves_the_camera_and_ends_with_it_back_at_its_pose()
    {
        var g = _s.Core;
        var app = g.gameLibWork;
        ModelSlots.Scene3D = _s.Scene;
        try
        {
            g.battle.particleReqObj.Scene = _s.Scene;
            var cam = g.battle.BtlCamera3D()!;
            g.battle.BtlCameraSet(0);
            var (pos, rot) = (cam.Object.Transform.LocalPosition, cam.Object.Transform.LocalRotation);
            g.battle.efe_all_reset();
            g.battle.btl_ply_max = 4;
            g.battle.btl_chr_max = 7;
            g.battle.req_efe_idx = g.battle.req_efe_idx2 = g.battle.requestEfectCounter = 0;
            g.battle.effect_request_sub(BattleSystem.EFE_SEQUENCE_BASE + 194, 0, 0, 0, 1, 0, 1.5f, 0, Vector3.Zero, Vector3.Zero, 17, true, 0);
            float farthest = 0;
            int frames = 0;
            for (; frames < 600 && (g.battle.req_efe_idx > 0 || g.shared_data.effect_req_cnt > 0); frames++)
            {
                app.sysTim++;
                g.efe_control();
                g.draw_req_effect(0, 0);
                _s.Frames(1);
                g.battle.BtlCameraPlace(cam);
                farthest = Math.Max(farthest, Vector3.Distance(cam.Object.Transform.LocalPosition, pos));
            }
            Assert.True(frames < 600, "the skill never ended");
            Assert.InRange(farthest, 5f, 25f);
            g.battle.BtlCameraPlace(cam);
            Assert.True(Vector3.Distance(pos, cam.Object.Transform.LocalPosition) < 0.01f, $"{cam.Object.Transform.LocalPosition}");
            Assert.True(Math.Abs(Quaternion.Dot(rot, cam.Object.Transform.LocalRotation)) > 0.9999f);
            Assert.False(g.battle.BtlEffectCameraHolds());
        }
        finally
        {
            ModelSlots.Scene3D = null;
        }
    }
}
