using System.Numerics;

namespace Orvenne;

/// <summary>
/// The effect particle driver: turns one started effect into a live particle object of the core's
/// registry. Flat effects ("2D") stand at screen pixels; the others at battle scene units.
/// </summary>
public sealed class ParticleScript2(MapParticleManager registry, gameSystem core)
{
    public ParticleEffect? make_particle2(int fNo, float x, float y, float z, float sx, float sy, float sz, float rot_y, float x_vec,
        Vector3 tag, Vector3 tag2, Vector3 mvec, float vol, string par_name, int mode, bool mo_flg, int sAreaY, bool allTopFlg) =>
        Make(fNo, x, y, z, rot_y, x_vec, par_name, allTopFlg);

    public ParticleEffect? make_particle2_lite(int fNo, float x, float y, float z, float sx, float sy, float sz, float rot_y, float x_vec,
        Vector3 tag, Vector3 tag2, Vector3 mvec, string par_name, int mode, bool mo_flg, int area, bool allTopFlg) =>
        Make(fNo, x, y, z, rot_y, x_vec, par_name, allTopFlg);

    private ParticleEffect? Make(int fNo, float x, float y, float z, float rot_y, float x_vec, string par_name, bool allTopFlg)
    {
        if (fNo < 0) return null;
        var e = registry.Create(fNo, new Vector3(x, y, z), par_name == "2D" ? "2D" : "3D");
        e.Scale = new Vector3(core.req_efe_size);
        e.RotY = rot_y;
        e.MirrorX = x_vec < 0 ? -1f : 1f;
        e.Delay = (int)Math.Max(0f, core.req_efe_delay * 60f);
        e.OnTop = allTopFlg;
        return e;
    }
}
