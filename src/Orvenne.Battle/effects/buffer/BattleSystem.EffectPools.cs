namespace Orvenne.Battle;

// The templates of the effects in use: the five most recently loaded numbers, and one entry for each effect
// with a light variant, loaded once.
public sealed partial class BattleSystem
{
    public const int POOL_EFFECT_MAX = 5;

    /// <summary>Loads effect <paramref name="efeNo"/> into entry 0, moving the others down one (entry 4 is dropped).</summary>
    public SceneObject? PoolEffectSet(int efeNo)
    {
        for (int i = POOL_EFFECT_MAX - 2; i >= 0; i--)
        {
            if (!app.isPoolEffectLoad[i]) continue;
            app.poolEffectObject[i + 1] = app.poolEffectObject[i];
            app.isPoolEffectLoad[i + 1] = true;
            app.poolEffectNo[i + 1] = app.poolEffectNo[i];
        }
        var t = EffectTemplates.Load(efeNo);
        app.poolEffectObject[0] = t;
        app.isPoolEffectLoad[0] = t != null;
        app.poolEffectNo[0] = efeNo;
        return t;
    }

    /// <summary>The loaded entry holding effect <paramref name="efeNo"/>, or -1.</summary>
    public int PoolEffectIdxGet(int efeNo)
    {
        for (int i = 0; i < POOL_EFFECT_MAX; i++)
            if (app.isPoolEffectLoad[i] && app.poolEffectNo[i] == efeNo) return i;
        return -1;
    }

    public SceneObject? PoolEffectGet(int idx) =>
        (uint)idx < POOL_EFFECT_MAX ? app.poolEffectObject[idx] as SceneObject : null;

    /// <summary>Loads the light variant of <paramref name="efeNo"/> into its entry; -1 when it has none or it is loaded.</summary>
    public int RecycleEffectInit(int efeNo)
    {
        var tbl = GDATA.GDAT.liteParticleTbl;
        for (int i = 0; i < tbl.Length; i++)
        {
            if (tbl[i] != efeNo || app.isRecycleEffectLoad[i]) continue;
            var t = EffectTemplates.Load(efeNo);
            app.recycleEffectObject[i] = t;
            app.isRecycleEffectLoad[i] = t != null;
            return i;
        }
        return -1;
    }

    /// <summary>The loaded light-variant entry of <paramref name="efeNo"/>, or -1.</summary>
    public int RecycleEffectIdxGet(int efeNo)
    {
        int i = Array.IndexOf(GDATA.GDAT.liteParticleTbl, efeNo);
        return i >= 0 && app.isRecycleEffectLoad[i] ? i : -1;
    }

    public SceneObject? RecycleEffectGet(int idx) =>
        (uint)idx < (uint)app.recycleEffectObject.Length ? app.recycleEffectObject[idx] as SceneObject : null;
}
