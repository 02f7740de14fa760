using Orvenne.Engine.Effects;
using Orvenne.Ui.Widgets;

namespace Orvenne;

// Small numeric and presentation helpers of the older screens: easing, an integer logarithm, the
// offsets that keep elements clear of a display notch or rounded corners (all 0 on this computer,
// whose display flags stay off), a four-way direction, a particle colour gradient, and the starts
// and ends of the menus' 2D effects.
public partial class gameSystem
{
    public float FloatValueLerp(GameLib app, float start, float end, float time) =>
        JkGUI.Utility.Common.FloatValueLerp(start, end, time);

    /// <summary>The whole part of the base-2 logarithm for dat ≥ 1; 0 for dat ≤ 1 (negatives included).</summary>
    public static int math_log(int dat)
    {
        int n = 0;
        for (uint v = dat <= 1 ? 0u : (uint)dat; v > 1; v >>= 1) n++;
        return n;
    }

    public static int iPhoneXOfsXGet() => IsIPhoneXMode() ? 60 : 0;
    public static int iPhoneXOfsYGet() => IsIPhoneXMode() ? 60 : 0;
    public static int iPhoneXCenterOfsXGet() => !IsIPhoneXMode() ? 0 : is701SH ? 84 : 54;
    public static int iPhoneXCenterOfsYGet() => IsIPhoneXMode() ? 25 : 0;
    public int kadomaruCenterOfsXGet() => kadomaruFlg ? 54 : 0;

    /// <summary>True when the logical screen (1136 + 2 × screen_ofx wide) is wider than 1,386 pixels.</summary>
    public bool ScreenWidth1386verChk() => screen_ofx > 125;

    /// <summary>The direction from the first point to the second (0 +x, 1 -y, 2 -x, 3 +y); dir2 on a diagonal.</summary>
    public static int pos_vec_get(int x1, int y1, int x2, int y2, int dir2)
    {
        long dx = (long)x2 - x1, dy = (long)y2 - y1;
        long ax = Math.Abs(dx), ay = Math.Abs(dy);
        if (ax == ay) return dir2;
        if (ax < ay) return dy < 0 ? 1 : 3;
        return dx < 0 ? 2 : 0;
    }

    /// <summary>Gives the particles a start colour along setColorSt to setColorEd at full alpha.</summary>
    public static void GradientColorSet(ParticleSystem par, Vector4 setColorSt, Vector4 setColorEd)
    {
        Gradient Make() => new(
            [new ColorKey(0, new Vector3(setColorSt.X, setColorSt.Y, setColorSt.Z)), new ColorKey(1, new Vector3(setColorEd.X, setColorEd.Y, setColorEd.Z))],
            [new AlphaKey(0, 1), new AlphaKey(1, 1)]);
        par.Main.StartColor = new MinMaxGradient { Mode = GradientMode.TwoGradients, GradientMin = Make(), Gradient = Make() };
    }

    /// <summary>Asks the running menu effects to remove themselves.</summary>
    public void MenuEffectDestroy()
    {
        if (battle.req_efe_idx > 0) menuEfeAllDestroyFlg = true;
    }

    /// <summary>Starts the queued 2D effect requests on camera layer 2, unnamed.</summary>
    public void draw_2d_req_draw(GameLib app) => battle.draw_2d_req_draw_sub(2, 0);

    /// <summary>Starts particle effect efeNo on the 2D layer at once, on camera layer <paramref name="layer"/>; not counted as running.</summary>
    public void Draw2dEfeSet(GameLib app, int efeNo, int x, int y, int layer)
    {
        int keep = cam_layer;
        cam_layer = layer;
        battle.efe_2d_name = "";
        var pos = new Vector3(x, y, 0);
        try
        {
            efe_particle_set_sub(efeNo, x, y, 0, 0, 0, 1, 0, pos, pos, "2D", 0, false, 0);
        }
        finally
        {
            cam_layer = keep;
        }
    }

    /// <summary>The menu effect's resource name: the effect prefix and the number in at least three digits.</summary>
    public static string MenuEffectName(int efeNo) => EffectTemplates.Prefix + efeNo.ZeroFill(3);

    /// <summary>Loads and places menu effect efeNo, named efeName when given; null when the resource is missing.</summary>
    public SceneObject? menuEffectReq(GameLib app, int efeNo, string efeName)
    {
        SceneObject? o = battle.particleReqObj.particle_obj_req(MenuEffectName(efeNo));
        if (o != null && !string.IsNullOrEmpty(efeName)) o.Name = efeName;
        return o;
    }
}
