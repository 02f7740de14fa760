using Orvenne.Shared;
namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the component keeps the names the battle scene gives it

/// <summary>
/// The battle camera's tweens, on the scene object "centerObj": the short zoom of a hit (kept in
/// <see cref="field_of_view"/>, which the battle's drawing hands to the camera every frame), the move of the camera's
/// position object along an action path, and the idle back-and-forth along <see cref="movPos"/>. The zoom belongs to
/// this object, the moves to <see cref="cameraPosObj"/>, so stopping or pausing the moves leaves the zoom running.
/// </summary>
public sealed class ItweenCamera : Component, IFixedUpdate
{
    public const string ObjectName = "centerObj";
    /// <summary>Seconds of the hit zoom's ease back.</summary>
    public const float HitSeconds = 0.5f;

    public SceneObject? cameraPosObj, center;
    public Transform? cameraPos;
    public List<Vector3> movPos = [];
    public float time = 4f;

    public float hitCamFieldOfView = GDATA.CAMERA.hitCamFieldOfView, defaultFieldOfView = GDATA.CAMERA.defaultFieldOfView,
        iPadhitCamFieldOfView = GDATA.CAMERA.iPadhitCamFieldOfView, iPadFieldOfView = GDATA.CAMERA.iPadFieldOfView;

    public float field_of_view;
    public bool actMoveComplete, isInitEnd;
    public byte rollMuki;

    // The hit zoom, made once and played again at each hit.
    private Tween? _zoom;

    /// <summary>The core of this scene, whose display kind picks the tablet pair of values.</summary>
    private Orvenne.Shared.SharedCore? Core => IsAttached ? EffectCore.Of(Scene)?.Core : null;

    private bool Tablet => Core is { frame_flg: true, frame_flg_wide: false };

    private (float Hit, float AtRest) Values => Tablet ? (iPadhitCamFieldOfView, iPadFieldOfView) : (hitCamFieldOfView, defaultFieldOfView);

    protected override void Awake()
    {
        field_of_view = Values.AtRest;
        _zoom = Tweens.Ready(Object, HitSeconds, Easing.CircOut, SetValue, CompleteHandler);
    }

    public void FixedUpdate()
    {
        if (isInitEnd || Core == null) return;
        field_of_view = Values.AtRest;
        actMoveComplete = false;
        rollMuki = 0;
        isInitEnd = true;
    }

    /// <summary>The hit zoom: the camera's moves wait while the zoom eases from the hit value back to rest.</summary>
    public void HitMove()
    {
        if (cameraPosObj is { IsDestroyed: false } pos) Tweens.PauseAll(pos);
        var (hit, rest) = Values;
        try
        {
            _zoom ??= Tweens.Ready(Object, HitSeconds, Easing.CircOut, SetValue, CompleteHandler);
            _zoom.Replay(hit, rest);
        }
        catch (InvalidOperationException e)
        {
            // The camera object cannot run a tween now: its moves are dropped, the zoom is left as it is.
            EngineLog.WarnOnce($"battle camera: the hit zoom could not start ({e.Message})");
            EndMove();
            return;
        }
        field_of_view = hit;
    }

    public void SetValue(float n) => field_of_view = n;

    /// <summary>The hit zoom has ended: the camera's moves go on.</summary>
    public void CompleteHandler() => ResumeMove();

    public float GetFieldOfView() => field_of_view;

    public Vector3 CameraNowPosition() => cameraPos?.Position ?? cameraPosObj?.Transform.Position ?? Vector3.Zero;

    /// <summary>Moves the camera's position object through <paramref name="reqVec"/> in <paramref name="aTime"/> seconds.</summary>
    public void ActMove(IReadOnlyList<Vector3> reqVec, float aTime)
    {
        actMoveComplete = false;
        if (cameraPosObj is not { IsDestroyed: false } pos || reqVec.Count == 0) return;
        Tweens.MoveAlong(pos, reqVec, aTime, Easing.CircOut, ActMoveCompleteHandler);
    }

    public void ActMoveCompleteHandler() => actMoveComplete = true;

    public bool actMoveCompleteGet() => actMoveComplete;

    /// <summary>The idle movement: back and forth along <see cref="movPos"/>, one pass in <see cref="time"/> seconds.</summary>
    public void SetMove()
    {
        if (cameraPosObj is { IsDestroyed: false } pos && movPos.Count > 0)
            Tweens.MoveAlong(pos, movPos, time, Easing.SineInOut, loops: -1, loopKind: LoopKind.PingPong);
        rollMuki ^= 1;
    }

    public void EndMove()
    {
        if (cameraPosObj is { IsDestroyed: false } pos) Tweens.StopAll(pos);
    }

    public void PauseMove()
    {
        if (cameraPosObj is { IsDestroyed: false } pos) Tweens.PauseAll(pos);
    }

    public void ResumeMove()
    {
        if (cameraPosObj is { IsDestroyed: false } pos) Tweens.ResumeAll(pos);
    }
}
