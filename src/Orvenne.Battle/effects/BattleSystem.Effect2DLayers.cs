using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne.Battle;

// The effect cameras of the 2D layers. An effect started on a core camera layer (the field's, a menu's, the flat
// requests of the battle and the side screens) is a copy of its template under that layer's root, whose local space
// is the layer's screen pixels: x right, y down, z the depth in front of the layer (the touch particle at 100 lies
// over the messages' effects at 1000 and the menus' at 2000). The root scales the pixels to scene units, so the
// templates keep the sizes, speeds and gravity they have in battle; an orthographic camera, drawn after the layer's
// 2D requests, sees only that layer's copies (object layer 20 + the core layer), and only while there are any.
public sealed partial class BattleSystem
{
    /// <summary>How the core's 2D layer <paramref name="layer"/> reaches the screen (its zoom, turn and sub-view), for its effects' camera.</summary>
    public Layer2DView Layer2DViewOf(int layer) => ctx.g2d_layer_view(layer);

    /// <summary>Screen pixels to one scene unit of an effect template on a 2D layer.</summary>
    public const float EFFECT_2D_PIXELS_PER_UNIT = 50f;

    /// <summary>The object layers of the 2D layers' copies: core camera layer L (1-11) puts them on 20 + L.</summary>
    public const int EFFECT_2D_OBJECT_LAYER_BASE = SceneObject.HiddenLayer;

    public readonly SceneObject?[] efe2dRoots = new SceneObject?[12];

    /// <summary>The scene the 2D layers' copies are made in (the game's 3D scene; null without one: sparks).</summary>
    public static SceneGraph? Effect2DScene => ModelSlots.Scene3D;

    /// <summary>The object layer of the copies shown by core camera layer <paramref name="camLayer"/> (taken as 1-11).</summary>
    public static int Effect2DObjectLayer(int camLayer) => EFFECT_2D_OBJECT_LAYER_BASE + Math.Clamp(camLayer, 1, 11);

    /// <summary>The root of core camera layer <paramref name="camLayer"/>'s effect copies with its camera, made on first use; null without a scene.</summary>
    public SceneObject? Effect2DRoot(int camLayer)
    {
        if (Effect2DScene is not { } scene) return null;
        int L = Math.Clamp(camLayer, 1, 11);
        if (efe2dRoots[L] is { IsDestroyed: false } r && r.Scene == scene) return r;
        var root = scene.Create("2D effects " + L);
        // Copies made while a map loads move under another layer's root in play (the place banner's): room for them now.
        root.ReserveChildren(16);
        float u = 1f / EFFECT_2D_PIXELS_PER_UNIT;
        root.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, new Vector3(u, -u, u));
        var cam = scene.Create("camera " + L + " 2D").AddComponent(new Camera
        {
            ScreenLayer = L, CullingMask = 1 << Effect2DObjectLayer(L), Depth = L + 0.5f, Orthographic = true,
            ClearFlags = CameraClear.Depth, NearClip = 0.1f, FarClip = Effect2DView.Back + 100f,
        });
        cam.Enabled = false;
        cam.Object.AddComponent(new Effect2DView { root = root, battle = this, layer = L });
        return efe2dRoots[L] = root;
    }

    /// <summary>Puts a copy under the 2D layer's root at screen pixel (x, y) and depth z, on the layer's object layer.</summary>
    public static void Effect2DPlace(SceneObject copy, SceneObject root, float x, float y, float z, int camLayer)
    {
        var t = copy.Transform;
        var turn = t.LocalRotation;
        var scale = t.LocalScale;
        copy.SetParent(root);
        float p = EFFECT_2D_PIXELS_PER_UNIT;
        t.SetLocal(new Vector3(x, y, z), turn, scale * new Vector3(p, -p, p));
        copy.SetLayerRecursively(Effect2DObjectLayer(camLayer));
    }

    /// <summary>The screen pixel of a world point of the 2D layers (the inverse of the roots' scale).</summary>
    public static Vector2 Effect2DScreenOf(Vector3 world) =>
        new(world.X * EFFECT_2D_PIXELS_PER_UNIT, -world.Y * EFFECT_2D_PIXELS_PER_UNIT);
}
