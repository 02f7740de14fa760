/*
 * Gives model tests a scene and a loader for the built content, and connects both to the static
 * ModelSlots. The constructor and Dispose run around each test, and both call Clear, so that no
 * test meets the models of another.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.Tests.Battle.Effects;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>A headless scene whose model slots read the built content, emptied before and after each test.</summary>
public abstract class ModelSceneTest : IDisposable
{
    /// <summary>
    /// The store is shared by the tests, while _assets is new for each one, so its count of model
    /// reads starts afresh.
    /// </summary>
    protected static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());
    private protected readonly EffectScene _s = new();
    protected readonly Assets3D _assets = new(n => Store.BuiltinExists(n) ? Store.LoadBuiltin(n) : null, null);
    protected gameSystem Core => _s.Core;
    protected gameSystem.GameLib App => _s.Core.gameLibWork;

    protected ModelSceneTest()
    {
        BattleComponents.Register();
        ModelSlots.Models3D = _assets;
        ModelSlots.Scene3D = _s.Scene;
        Clear();
    }

    /// <summary>
    /// Destroys the instances before dropping them. A name of one space marks a slot that answers
    /// for no model.
    /// </summary>
    protected static void Clear()
    {
        for (int i = 0; i < ModelSlots.CobjMax; i++)
        {
            (ModelSlots.cobj3d_tbl[i] as SceneObject)?.Destroy();
            ModelSlots.gobj3d_tbl[i] = ModelSlots.cobj3d_tbl[i] = null;
            ModelSlots.isGobj3dLoad[i] = ModelSlots.isCobj3dLoad[i] = false;
            ModelSlots.keep_read_fbx_name[i] = " ";
        }
        for (int i = 0; i < BattleObjects.ObjCacheMax; i++)
        {
            BattleObjects.obj_color[i] = new Vector4(0, 0, 0, 1);
            BattleObjects.obj_sortingGroupIdx[i] = -1;
        }
    }

    public void Dispose()
    {
        // Must come before the scene is disposed, since it destroys objects that live there.
        Clear();
        ModelSlots.Models3D = null;
        ModelSlots.Scene3D = null;
        _s.Dispose();
        GC.SuppressFinalize(this);
    }
}
