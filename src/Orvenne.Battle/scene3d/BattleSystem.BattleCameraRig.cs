using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

/// <summary>
/// The battle camera's rig: "centerObj" with the camera's tweens (<see cref="ItweenCamera"/>, kept in
/// <see cref="iCamera"/>) and the camera's position object (<see cref="camPosTrans"/>) the tweens move. Every frame
/// the battle's drawing copies the position object's place and turn and the tweens' field of view into the camera
/// pose (<see cref="_cam"/>, <see cref="_rot"/>, <see cref="field_of_view"/>) and sets the camera from it with the
/// running shake added. The camera carries the colour inversion the negative flashes switch.
/// </summary>
public sealed partial class BattleSystem
{
    /// <summary>The battle camera's position object (the camera anchor the tweens move).</summary>
    public Transform? camPosTrans;

    private InvertColors? btlInvert;

    /// <summary>
    /// The keyed camera move of the effect playing now: while it runs, its keys set the camera pose instead of the
    /// anchor; once its keys have ended or its copy is gone the anchor's pose is the camera's again.
    /// </summary>
    private cam_set2? btlEffectCam;

    /// <summary>Lets a keyed camera move hold the battle camera (a later one takes it over).</summary>
    public void BtlEffectCameraSet(cam_set2 move) => btlEffectCam = move;

    /// <summary>Whether a keyed camera move holds the battle camera this frame.</summary>
    public bool BtlEffectCameraHolds()
    {
        if (btlEffectCam is { IsDestroyed: false, Enabled: true, Object.IsDestroyed: false } m && !m.Ended) return true;
        btlEffectCam = null;
        return false;
    }

    /// <summary>The running-effect count when the latest camera shake was made.</summary>
    public int cam_shake_set_id;

    /// <summary>The rig in the battle camera's scene, made with the camera.</summary>
    private void BtlCameraRigMake(SceneGraph scene, Camera cam)
    {
        // The boot makes "centerObj" and "camPos"; a scene without them gets its own.
        var center = scene.Find(ItweenCamera.ObjectName) is { IsDestroyed: false } c && c.GetComponent<ItweenCamera>() == null
            ? c : scene.Create(ItweenCamera.ObjectName);
        var pos = scene.Find("camPos") is { IsDestroyed: false } p && p.Parent == null ? p : scene.Create("camPos");
        pos.SetParent(center);
        pos.Transform.SetLocal(btlCamPos, Rotations.Euler(btlCamRot.X, btlCamRot.Y, btlCamRot.Z), Vector3.One);
        camPosTrans = pos.Transform;
        sys.iCamera = center.AddComponent(new ItweenCamera { cameraPosObj = pos, center = center, cameraPos = pos.Transform });
        btlInvert = cam.Object.AddComponent(new InvertColors { Enabled = false });
    }

    /// <summary>The colour inversion on the battle camera (null before the camera exists).</summary>
    public InvertColors? BtlInvertColors()
    {
        BtlCamera3D();
        return btlInvert is { IsDestroyed: false } inv ? inv : null;
    }

    /// <summary>
    /// At the battle's set-up: the inversion first runs at a negative flash, whose frame would make the camera's post
    /// room (the passes' context and lists, the picture's copy and the pass's result at the screen's size). They are
    /// made now, in memory only: the two render textures go on the device at the flash and off it after a pause as any
    /// temporary, into the same textures, so that no flash makes anything. <see cref="BtlPostRoomLetGo"/> ends them.
    /// </summary>
    public void BtlPostRoomKeep()
    {
        if (BtlCamera3D() is not { } cam || cam.Scene.Engine?.Graphics is not { } g) return;
        cam.Scene.World3D.KeepPostRoom(cam, g.LogicalWidth, g.LogicalHeight);
    }

    /// <summary>At the battle's end: the camera's post room goes, its render textures' device part with it.</summary>
    private void BtlPostRoomLetGo()
    {
        if (btlCamera is { IsDestroyed: false } cam) cam.Scene.World3D.LetGoPostRoom();
    }

    /// <summary>Asks the battle camera for its hit zoom.</summary>
    public void HitCameraReq() => (sys.iCamera as ItweenCamera)?.HitMove();

    /// <summary>Puts the camera anchor back at the camera table's pose and keeps it as the default pose.</summary>
    private void BtlCameraAnchorSet()
    {
        btlEffectCam = null;
        def_cam_pos = btlCamPos;
        def_cam_rot = btlCamRot;
        if (sys.iCamera is ItweenCamera it) it.EndMove();
        camPosTrans?.SetLocal(btlCamPos, Rotations.Euler(btlCamRot.X, btlCamRot.Y, btlCamRot.Z), Vector3.One);
    }

    /// <summary>
    /// The frame's camera: the anchor's place and turn (or a keyed camera move's) and the tweens' field of view into the camera pose, then the
    /// camera set from the pose with the shake added.
    /// </summary>
    public void BtlCameraPlace(Camera cam)
    {
        // While a keyed camera move holds the camera its keys have set the pose.
        if (BtlEffectCameraHolds()) { }
        else if (camPosTrans != null) (sys._cam, sys._rot) = (camPosTrans.LocalPosition, Rotations.ToEuler(camPosTrans.LocalRotation));
        else (sys._cam, sys._rot) = (btlCamPos, btlCamRot);
        float fov = (sys.iCamera as ItweenCamera)?.GetFieldOfView() ?? 0f;
        sys.field_of_view = fov > 0 ? fov : btlCamFov > 0 ? btlCamFov : GDATA.CAMERA.defaultFieldOfView;
        cam.Object.Transform.SetLocal(ctx.shake_cam_chk(sys._cam), Rotations.Euler(sys._rot), Vector3.One);
        cam.FieldOfView = sys.field_of_view;
    }

    /// <summary>The camera's moves stop and its inversion goes off (the battle is over or starts again).</summary>
    private void BtlCameraRigStop()
    {
        btlEffectCam = null;
        if (sys.iCamera is ItweenCamera it) it.EndMove();
        if (btlInvert is { IsDestroyed: false } inv) inv.Enabled = false;
    }
}
