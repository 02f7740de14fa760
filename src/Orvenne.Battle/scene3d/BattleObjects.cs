using Orvenne.Engine.Graphics3D;
using Renderer = Orvenne.Engine.Graphics3D.Renderer;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// What the battle keeps of the 3D scene beside its model slots, for as long as the program runs: for each loaded
/// object of slots 0-48 (so that it need not search the object again) its root and every transform below it, its
/// animator, renderers, sorting groups, first skinned renderer, the renderers' materials and the last colour set on
/// it; the colours of the battle map's renderers as its materials give them ("_Color"), per renderer index; and the
/// mark that battle data was released for a suspension and must be rebuilt once the images are set again.
/// </summary>
public static class BattleObjects
{
    public const int BtlMapColorMax = 150;
    public static readonly Vector4[] btlMapColor = new Vector4[BtlMapColorMax];
    public static readonly bool[] isBtlMapColorSet = new bool[BtlMapColorMax];

    /// <summary>Battle data was released for a suspension and must be rebuilt once the images are set again.</summary>
    public static bool suspendReleaseModeBtl;

    public const int ObjCacheMax = 49, ObjAnimatorMax = 30, ObjMaterialMax = 250;
    public static readonly Transform?[] obj_transform = new Transform?[ObjCacheMax];
    public static readonly List<Transform>?[] obj_all_transform = new List<Transform>?[ObjCacheMax];
    public static readonly Animator?[] obj_animator = new Animator?[ObjAnimatorMax];
    public static readonly List<Renderer>?[] obj_renderer = new List<Renderer>?[ObjCacheMax];
    public static readonly List<SortingGroup>?[] obj_sortingGroup = new List<SortingGroup>?[ObjCacheMax];
    public static readonly int[] obj_sortingGroupIdx = Enumerable.Repeat(-1, ObjCacheMax).ToArray();
    public static readonly SkinnedMeshRenderer?[] obj_meshRenderer = new SkinnedMeshRenderer?[ObjCacheMax];
    public static readonly Material?[]?[][] obj_material = Enumerable.Range(0, ObjCacheMax).Select(_ => new Material?[]?[ObjMaterialMax]).ToArray();
    public static readonly Vector4[] obj_color = Enumerable.Repeat(new Vector4(0, 0, 0, 1), ObjCacheMax).ToArray();

    /// <summary>Colour writes that reached a renderer (for tests and the bench).</summary>
    public static int ColorBlockWrites { get; private set; }

    internal static void AllTransforms(SceneObject o, List<Transform> into)
    {
        into.Add(o.Transform);
        // By index: the children's enumerator is boxed.
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) AllTransforms(children[i], into);
    }

    /// <summary>Sets a colour on a loaded object's first renderer through its property block (the material stays); the same colour again writes nothing.</summary>
    public static void g3d_col_set(int objIdx, Vector4 col)
    {
        if ((uint)objIdx >= ObjCacheMax || ModelSlots.Object3D(objIdx) is not { } o) return;
        if (Vector4.DistanceSquared(col, obj_color[objIdx]) < 1e-10f) return;
        var r = o.GetComponentInChildren<Renderer>(includeInactive: true);
        if (r == null) return;
        r.PropertyBlock.SetColor(ShaderProps.Color, col);
        ColorBlockWrites++;
        obj_color[objIdx] = col;
    }

    /// <summary>Turns a loaded object to Euler angles in degrees.</summary>
    public static void M_postRotate(int cobj_num, float x, float y, float z)
    {
        if (ModelSlots.Object3D(cobj_num) is { } o) o.Transform.LocalRotation = Rotations.Euler(x, y, z);
    }
}
