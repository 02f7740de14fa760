using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

/// <summary>
/// The camera of one 2D layer's effects: orthographic over the whole logical screen (its pixels at the root's scale),
/// switched on only while the layer has copies, so an empty layer costs the renderer nothing.
/// </summary>
public sealed class Effect2DView : Component
{
    /// <summary>How far in front of the layer's plane the camera stands (scene units).</summary>
    public const float Back = 20f;

    public SceneObject? root;
    /// <summary>The battle whose core's layer this camera follows (its zoom, turn and sub-view), and that layer.</summary>
    public BattleSystem? battle;
    public int layer = 1;
    private Camera? _camera;

    protected override void LateUpdate()
    {
        _camera ??= Object.GetComponent<Camera>();
        if (_camera == null) return;
        bool any = root is { IsDestroyed: false } r && r.Children.Count > 0;
        if (any) Fit(_camera, battle?.Layer2DViewOf(layer));
        if (_camera.Enabled != any) _camera.Enabled = any;
    }

    /// <summary>
    /// Sets the camera so that a pixel of the layer lands where the layer's own picture puts it (<paramref name="view"/>;
    /// none: the whole screen unzoomed): half the screen's height over the zoom high, centred on the pixel the view puts
    /// at the screen's centre, turned with the screen.
    /// </summary>
    public static void Fit(Camera camera, Layer2DView? view = null)
    {
        float u = 1f / BattleSystem.EFFECT_2D_PIXELS_PER_UNIT;
        float W = camera.ScreenWidth, H = camera.ScreenHeight;
        var v = view ?? new Layer2DView(new(W / 2, H / 2), new(W / 2, H / 2), 1f, false);
        float z = v.Zoom > 0 && float.IsFinite(v.Zoom) ? v.Zoom : 1f, s = v.Turned ? -1f : 1f;
        float cx = v.Focus.X + s * (W / 2 - v.Centre.X) / z, cy = v.Focus.Y + s * (H / 2 - v.Centre.Y) / z;
        camera.OrthographicSize = H / 2 * u / z;
        var turn = v.Turned ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) : Quaternion.Identity;
        camera.Object.Transform.SetLocal(new Vector3(cx * u, -cy * u, -Back), turn, Vector3.One);
    }
}
