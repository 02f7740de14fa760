using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne;

/// <summary>
/// The distance fog switch of the main camera: <see cref="fogModeFlg"/> says whether the scene wants distance fog.
/// Our field is drawn in 2D; the switch drives the fog of the 3D scene's render settings.
/// </summary>
public sealed class FogControl : Component
{
    public static bool fogModeFlg;
    public bool revertFogState;

    /// <summary>Distance fog on, from <paramref name="start"/> to <paramref name="end"/>, in that colour (0-255 each).</summary>
    public static void FogInit(float start, float end, float r, float g, float b)
    {
        fogModeFlg = true;
        if (Settings is not { } s) return;
        s.Fog = true;
        s.FogColor = new Vector3(r / 255f, g / 255f, b / 255f);
        s.FogStartDistance = start;
        s.FogEndDistance = end;
    }

    public static void FogEnd()
    {
        fogModeFlg = false;
        if (Settings is { } s) s.Fog = false;
    }

    public static bool FogModeGet() => fogModeFlg;

    public static float FogEndDistance
    {
        get => Settings?.FogEndDistance ?? 0f;
        set
        {
            if (Settings is { } s) s.FogEndDistance = value;
        }
    }

    private static RenderSettings? Settings => GSYS.Scene3D?.World3D.Settings;
}

/// <summary>Marks a camera the set-up added beyond the second: the distance fog is not meant for it.</summary>
public sealed class FogOffCamera : Component;

// The main camera ("camera 1") of the 3D scene: it draws nothing itself and carries the image effects the scripts
// and the field switch (the fade, the wave fog, the white fog, the heat haze and the feedback trail); they run on
// the picture of the 2D layer it follows. GetCamera finds them there.
public partial class gameSystem
{
    /// <summary>The layer the main camera's image effects follow: the field map's.</summary>
    public const int MAIN_CAMERA_SCREEN_LAYER = 1;

    private Camera? mainCamera;

    /// <summary>The main camera with its image effects, all off (made in the 3D scene on first use; null without one).</summary>
    public Camera? MainCamera()
    {
        if (GSYS.Scene3D is not { } scene) return null;
        if (mainCamera is { IsDestroyed: false } cam && cam.Scene == scene) return cam;
        // The boot makes the named object; a scene without it gets one.
        var o = scene.Find("camera 1") is { IsDestroyed: false } named && named.GetComponent<Camera>() == null ? named : scene.Create("camera 1");
        mainCamera = o.AddComponent(new Camera
        {
            ScreenLayer = MAIN_CAMERA_SCREEN_LAYER, ClearFlags = CameraClear.Nothing, CullingMask = 0, Depth = -10,
        });
        o.AddComponent(new FogControl());
        o.AddComponent(new FadeShader { Enabled = false });
        o.AddComponent(new WaveFog { Enabled = false });
        o.AddComponent(new WhiteFog { Enabled = false });
        o.AddComponent(new HeatFog { Enabled = false });
        o.AddComponent(new FeedbackEffect { Enabled = false });
        return mainCamera;
    }

    /// <summary>The main camera's white fog (null without a 3D scene).</summary>
    public WhiteFog? whiteFog => GetCamera<WhiteFog>();

    /// <summary>The main camera's heat haze (null without a 3D scene).</summary>
    public HeatFog? heatFog => GetCamera<HeatFog>();

    /// <summary>The main camera's component of kind T, or null.</summary>
    public T? GetCamera<T>() where T : class => MainCamera()?.Object.GetComponent<T>();

    /// <summary>The field map's scroll position for the white fog's drift.</summary>
    public void SetFogScrollPosition(int x, int y) => (WhiteFog.PosX, WhiteFog.PosY) = (x, y);
}
