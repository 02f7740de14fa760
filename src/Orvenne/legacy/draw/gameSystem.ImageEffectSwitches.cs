namespace Orvenne;

// The battle side's image-effect switches over the map's (bloom with its colour correction, vignette),
// a per-camera bloom switch, the name check of the two additive monster materials, and the helpers of
// the normal-mapped tile textures and the 2D layer's material cache.
public partial class gameSystem
{
    /// <summary>The shader of the normal-mapped tile material.</summary>
    public string tilemapShader = "Custom/TilemapNormal";

    /// <summary>The map's bloom switch with an integer argument: not 0 forces it off (calls written <c>MapBloomOff(0)</c> reach this).</summary>
    public void MapBloomOff(int isKyousei) => MapBloomOff(isKyousei != 0);

    /// <summary>Turns camera <paramref name="camIdx"/>'s bloom off when it is on, then its colour correction (even when its bloom was off).</summary>
    public void MapBloomOffCamera(int camIdx)
    {
        if ((uint)camIdx < (uint)isCameraBloomEnabled.Length && isCameraBloomEnabled[camIdx])
        {
            (cameraBloom[camIdx] as Bloom)?.SetEnabled(false);
            isCameraBloomEnabled[camIdx] = false;
        }
        MapColorCorrectionOff(camIdx);
    }

    /// <summary>The map's bloom on without forcing: nothing while no camera is chosen or the bloom is already on.</summary>
    public void BtlBloomOn()
    {
        if (cameraBloomIdx < 0 || isCameraBloomEnabled[0]) return;
        MapBloomOn(false);
    }

    public void BtlBloomOff() => MapBloomOff(0);

    public void BtlVignetteOn(GameLib app) => MapVignetteOn(app);

    public void BtlVignetteOff() => MapVignetteOff();

    public void BtlImageEffectOn(GameLib app, int btbgIdx)
    {
        BtlBloomOn(app, btbgIdx);
        BtlVignetteOn(app, btbgIdx);
    }

    public void BtlImageEffectOn(GameLib app)
    {
        MapBloomOn(false);
        MapVignetteOn(app);
    }

    public void BtlImageEffectOff()
    {
        MapBloomOff(0);
        MapVignetteOff();
    }

    // ---- materials ----

    /// <summary>1 for the two additive monster materials (whole names), else 0.</summary>
    public static int KasanMaterialChk(string? mat_name) => mat_name is "mon08_2 (Instance)" or "mon08_g_2 (Instance)" ? 1 : 0;

    public static bool IsNormalMapShader(int texID) => false;

    public Material GetNormalMapShader() => new(tilemapShader, -1);

    /// <summary>The normal map of tile texture 50, 51 or 52 (53, 54, 55); -1 for any other texture.</summary>
    public static int GetNormalMapTextureID(int texID) => texID is >= 50 and <= 52 ? texID + 3 : -1;

    /// <summary>The key of the plain textured material of texture t in the material cache.</summary>
    public static long plain_material_key(int t) => 11_010_000L + t;

    private static readonly int[] NormalMapCachedTextures = [50, 51, 52, 1, 12, 13, 18, 26, 8];

    /// <summary>Drops the cached plain materials of the tile and map textures, so their next request builds a fresh one.</summary>
    public void RemoveNormalMapMaterial()
    {
        foreach (int t in NormalMapCachedTextures)
        {
            long key = plain_material_key(t);
            if (!mtl_dict.TryGetValue(key, out int i)) continue;
            mtl_tbl[i] = null;
            mtlSetTexNo[i] = -1;
            nor_mtl_set[i] = false;
            mtl_dict.Remove(key);
        }
    }
}
