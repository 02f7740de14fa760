using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

/// <summary>
/// Draws a mesh with materials at its object's placement. Renderers join their scene's 3D world when they
/// wake and leave it when destroyed; a disabled renderer or one on an inactive object draws nothing.
/// </summary>
public abstract class Renderer : Component
{
    private Material?[] _shared = [];
    private bool _ownMaterials;
    private readonly MaterialPropertyBlock _block = new();
    private bool _hasBlock;

    public Mesh? Mesh;
    /// <summary>Drawn into shadow maps (kept as a flag: the window draws no real-time shadows).</summary>
    public bool CastShadows = true;
    public bool ReceiveShadows = true;
    public bool UseLightProbes = true;
    public bool UseReflectionProbes = true;
    /// <summary>Name of the sorting layer (see <see cref="SortingLayers"/>); a sorting group above overrides it.</summary>
    public string SortingLayerName = "Default";
    public int SortingOrder;

    /// <summary>Registration order in the world (ties of the transparent sort keep it).</summary>
    internal int WorldIndex = -1;
    /// <summary>Frame number on which some camera last drew this renderer.</summary>
    public long LastDrawnFrame { get; internal set; } = -1;

    /// <summary>The materials shared with every other renderer that uses them (one per sub-mesh slot).</summary>
    public Material?[] SharedMaterials
    {
        get => _shared;
        set
        {
            _shared = value ?? [];
            _ownMaterials = false;
        }
    }

    public Material? SharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set
        {
            if (_shared.Length == 0) _shared = new Material?[1];
            _shared[0] = value;
        }
    }

    /// <summary>This renderer's own copies of its materials (made on first use; later changes touch only this renderer).</summary>
    public Material?[] Materials
    {
        get
        {
            if (!_ownMaterials)
            {
                var own = new Material?[_shared.Length];
                for (int i = 0; i < own.Length; i++) own[i] = _shared[i]?.Instantiate();
                _shared = own;
                _ownMaterials = true;
            }
            return _shared;
        }
    }

    public Material? Material => Materials.Length > 0 ? Materials[0] : null;

    /// <summary>Copies the values of <paramref name="block"/> over the materials for drawing (null: none).</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        _block.Clear();
        _hasBlock = false;
        if (block == null || block.IsEmpty) return;
        CopyBlock(block, _block);
        _hasBlock = true;
    }

    /// <summary>Fills <paramref name="into"/> with this renderer's property block (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock into)
    {
        into.Clear();
        if (_hasBlock) CopyBlock(_block, into);
    }

    /// <summary>The renderer's own block, changed in place (no copy): set values, then they draw.</summary>
    public MaterialPropertyBlock PropertyBlock
    {
        get
        {
            _hasBlock = true;
            return _block;
        }
    }

    public bool HasPropertyBlock => _hasBlock && !_block.IsEmpty;
    internal MaterialPropertyBlock? BlockForDrawing => _hasBlock && !_block.IsEmpty ? _block : null;

    private static void CopyBlock(PropertySet from, PropertySet to)
    {
        for (int i = 0; i < from.FloatCount; i++) { var (id, v) = from.FloatAt(i); to.SetFloat(id, v); }
        for (int i = 0; i < from.ColorCount; i++) { var (id, v) = from.ColorAt(i); to.SetColor(id, v); }
        for (int i = 0; i < from.TextureCount; i++) { var (id, v) = from.TextureAt(i); to.SetTexture(id, v); }
        if (from.HasTextureTransform)
        {
            to.MainTextureOffset = from.MainTextureOffset;
            to.MainTextureScale = from.MainTextureScale;
        }
    }

    /// <summary>Active, enabled and not destroyed.</summary>
    public bool IsShown => Enabled && !IsDestroyed && IsAttached && Object.ActiveInHierarchy;

    /// <summary>The model matrix used for drawing (world placement; skinned meshes draw in world space).</summary>
    internal virtual Matrix4x4 DrawMatrix => Object.Transform.WorldMatrix;

    /// <summary>The point the transparent sort measures from: the world centre of the mesh's bounds.</summary>
    internal virtual Vector3 SortPoint => Mesh == null ? Object.Transform.Position : Vector3.Transform(Mesh.BoundsCenter, Object.Transform.WorldMatrix);

    protected override void Awake() => Scene.World3D.Register(this);
    protected override void OnDestroy() => Scene.World3D.Unregister(this);

    protected internal override void OnCloned(Ui.CloneMap map)
    {
        // A copy shares the template's shared materials; own copies are made again on demand.
        if (_ownMaterials)
        {
            var copies = new Material?[_shared.Length];
            for (int i = 0; i < copies.Length; i++) copies[i] = _shared[i]?.Instantiate();
            _shared = copies;
        }
        // A copy taken back holds its own array again, refilled with the template's materials.
        else if (!map.Refilled) _shared = (Material?[])_shared.Clone();
        WorldIndex = -1;
        LastDrawnFrame = -1;
    }
}

/// <summary>Draws a mesh at its object's world placement.</summary>
public sealed class MeshRenderer : Renderer;

/// <summary>
/// Draws a skinned mesh: the joints are scene objects of the instance (posed by its animator), and each frame
/// their world matrices times the inverse bind matrices are handed to the backend (the window skins on the GPU).
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Skin? Skin;
    /// <summary>Per joint of the skin, the instance's transform for it (null: the bind pose).</summary>
    public Transform?[] Bones = [];

    // The joint matrices, and the room a copy made ahead or taken back has for them, taken by its first pose: the copy's
    // own through a refill.
    [KeptAtRefill] private Matrix4x4[] _boneMatrices = [];
    [KeptAtRefill] private Matrix4x4[] _bonesAhead = [];
    private long _posedFrame = -1;

    /// <summary>The joint matrices of the current frame (world space; the mesh draws with an identity model matrix).</summary>
    public ReadOnlySpan<Matrix4x4> BoneMatrices => _boneMatrices;

    internal override Matrix4x4 DrawMatrix => Matrix4x4.Identity;

    internal override Vector3 SortPoint
    {
        get
        {
            if (Mesh == null || Skin == null || _boneMatrices.Length == 0) return base.SortPoint;
            return Vector3.Transform(Mesh.BoundsCenter, _boneMatrices[0]);
        }
    }

    /// <summary>Computes the joint matrices once per frame.</summary>
    internal void Pose(long frame)
    {
        if (_posedFrame == frame || Skin == null) return;
        _posedFrame = frame;
        int n = Skin.JointCount;
        if (_boneMatrices.Length != n)
        {
            _boneMatrices = _bonesAhead.Length == n ? _bonesAhead : new Matrix4x4[n];
            _bonesAhead = [];
        }
        var rootWorld = Object.Transform.WorldMatrix;
        for (int i = 0; i < n; i++)
        {
            var bone = i < Bones.Length ? Bones[i] : null;
            var world = bone != null ? bone.WorldMatrix : rootWorld;
            _boneMatrices[i] = Skin.InverseBind[i] * world;
        }
    }

    protected internal override void OnCloned(Ui.CloneMap map)
    {
        base.OnCloned(map);
        if (CopyPool.Reviving != map) _bonesAhead = [];
        else if (_boneMatrices.Length > 0) _bonesAhead = _boneMatrices;
        _boneMatrices = [];
        _posedFrame = -1;
    }

    protected internal override void OnKeptCopyMade() => _bonesAhead = new Matrix4x4[Skin?.JointCount ?? 0];
}

/// <summary>Puts every renderer below its object under one sorting layer and order.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayerName = "Default";
    public int SortingOrder;

    protected internal override void OnReused()
    {
        SortingLayerName = "Default";
        SortingOrder = 0;
        Enabled = true;
    }
}
