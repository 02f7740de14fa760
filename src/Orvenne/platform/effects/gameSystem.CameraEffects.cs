using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne;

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
        if (ModelSlots.Scene3D is not { } scene) return null;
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
