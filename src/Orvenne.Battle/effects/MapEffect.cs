using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Hosting;
using Orvenne.App;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the component keeps the names its callers use

/// <summary>
/// An effect sprite that follows a field character and fades, a copy of "map_efe/MapEffect01" on the field map's 2D
/// layer (its position in that layer's screen pixels). The field character
/// drawing calls <see cref="OnUpdate"/> for each drawn character every frame; an effect whose character was not drawn
/// in a frame hides itself at the end of it. Alpha and colour reach the renderer through a property block.
/// </summary>
public sealed class MapEffect : Component
{
    public const string TemplateName = "map_efe/MapEffect01";

    public Renderer? renderer;
    public MaterialPropertyBlock mpb = new();
    public int efeID;
    public float alpha = 1f;
    public bool fadeFlag;
    public int fadeTime, fadeCount;
    public float startAlpha, nextAlpha;
    public Vector4 color = Vector4.One;
    public bool updateFlag;

    // Effects made while no 3D scene runs (headless cores) live in a scene of their own that is never stepped.
    private static readonly SceneGraph Detached = new(new GameClock(new ManualClockSource()));

    /// <summary>An effect of number <paramref name="efeID"/> at world position (x, y, z): a copy of the template, or a bare object without one.</summary>
    public static MapEffect Create(int efeID, float x, float y, float z)
    {
        var scene = ModelSlots.Scene3D ?? Detached;
        var template = EffectCatalogue.Resolve(TemplateName);
        var o = template != null ? Templates.Instantiate(template, null, scene) : scene.Create("MapEffect");
        // On the field map's 2D layer, in its screen pixels; a headless core's stays a root object.
        if (ModelSlots.Scene3D != null && EffectCore.Running?.Effect2DRoot(FieldLayer) is { } root) BattleSystem.Effect2DPlace(o, root, x, y, z, FieldLayer);
        else o.Transform.Position = new Vector3(x, y, z);
        var e = o.GetComponent<MapEffect>() ?? o.AddComponent(new MapEffect());
        e.efeID = efeID;
        e.renderer ??= o.GetComponentInChildren<Renderer>(includeInactive: true);
        return e;
    }

    /// <summary>Destroys the object of every entry and empties it.</summary>
    public static void AllDelete(MapEffect?[] list)
    {
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i] is { IsDestroyed: false } e) e.Object.Destroy();
            list[i] = null;
        }
    }

    public void SetAlpha(float a)
    {
        alpha = a;
        mpb.SetFloat("_Alpha", a);
        renderer?.SetPropertyBlock(mpb);
    }

    public void SetColor(float r, float g, float b, float a) => SetColor(new Vector4(r, g, b, a));

    /// <summary>A new colour to the renderer; the stored one again changes nothing.</summary>
    public void SetColor(Vector4 c)
    {
        if (Vector4.DistanceSquared(c, color) < 1e-10f) return;
        color = c;
        mpb.SetColor("_Color", c);
        renderer?.SetPropertyBlock(mpb);
    }

    /// <summary>Fades to <paramref name="next"/> over <paramref name="time"/> updates (at once for 0).</summary>
    public void OnFade(float next, int time)
    {
        if (time == 0)
        {
            fadeFlag = false;
            SetAlpha(next);
            return;
        }
        (startAlpha, nextAlpha, fadeTime, fadeCount, fadeFlag) = (alpha, next, time, 0, true);
    }

    /// <summary>The character was drawn this frame: the effect shows and its fade steps.</summary>
    public void OnUpdate()
    {
        updateFlag = true;
        if (!Object.ActiveSelf) Object.SetActive(true);
        if (!fadeFlag) return;
        fadeCount++;
        SetAlpha(startAlpha + (nextAlpha - startAlpha) * Math.Clamp(fadeCount / (float)fadeTime, 0f, 1f));
        if (fadeCount > fadeTime) fadeFlag = false;
    }

    /// <summary>Moves it on the screen (the field map layer's pixels), keeping its depth.</summary>
    public void SetPosition(float x, float y) => Object.Transform.LocalPosition = new Vector3(x, y, Object.Transform.LocalPosition.Z);

    /// <summary>The core camera layer of the field map the effects are drawn on.</summary>
    public const int FieldLayer = 1;

    protected override void LateUpdate()
    {
        if (!updateFlag && Object.ActiveSelf) Object.SetActive(false);
        updateFlag = false;
    }

    protected override void OnDestroy()
    {
        mpb.Clear();
        renderer?.SetPropertyBlock(null);
    }
}
