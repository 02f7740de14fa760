using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne.Platform;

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

    private static RenderSettings? Settings => ModelSlots.Scene3D?.World3D.Settings;
}

/// <summary>Marks a camera the set-up added beyond the second: the distance fog is not meant for it.</summary>
public sealed class FogOffCamera : Component;
