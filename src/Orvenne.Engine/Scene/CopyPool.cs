using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Scene;

/// <summary>
/// Copies of templates that are taken back when they are destroyed and handed out again for the next copy of the
/// same template, so that an effect played many times copies its template once. A copy from <see cref="Take"/> is
/// the same as one from <see cref="Templates.Instantiate"/>: a new root of its scene, its authored values, its
/// OnCloned and Awake run, its Start before its next update. When something destroys it (its own end, its scene),
/// the sweep runs its OnDestroy calls as for any object and then keeps the tree, whole and out of the scene, for the
/// next <see cref="Take"/>, which puts every value of every component back to the template's
/// (<see cref="FieldRefill"/>) before it wakes the copy again. A tree that play changed in shape (an object moved out
/// or in) is not kept; a component play added to one of its objects stays with it and is set up again
/// (<see cref="Component.OnReused"/>) when the copy is handed out. <see cref="Reserve"/> makes copies ahead (at a battle's start) without
/// waking them. Templates with a component that cannot be refilled are copied anew each time.
/// </summary>
public sealed class CopyPool
{
    private readonly Dictionary<SceneObject, Stack<KeptCopy>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SceneObject> _unpooled = new(ReferenceEqualityComparer.Instance);
    private int _freeCount;

    /// <summary>
    /// The most unused copies kept in all (a copy that ends past it is left to the collector). A battle's start makes
    /// a copy of each effect its members' arts and its enemies' skills play: a party late in a game fills 96 with them,
    /// and the copies that play again and again then went to the collector at each end.
    /// </summary>
    public int MaxKept { get; init; } = 256;

    // By template, the copies out now and the most ever out at once (what ReserveLearned makes ahead).
    private readonly Dictionary<SceneObject, Use> _use = new(ReferenceEqualityComparer.Instance);

    private sealed class Use
    {
        public int Out, Most;
    }

    // Made with the template's first copy (one made ahead too), so that its first take counts without allocating.
    private Use UseOf(SceneObject template)
    {
        if (!_use.TryGetValue(template, out var use)) _use[template] = use = new Use();
        return use;
    }

    /// <summary>How many unused copies wait in all.</summary>
    public int KeptCount => _freeCount;
    [ThreadStatic] private static CloneMap? _cloning;

    /// <summary>The map of the kept copy being handed out again, while its components' OnCloned run.</summary>
    internal static CloneMap? Reviving => _cloning;

    /// <summary>
    /// A copy of <paramref name="template"/> as a new root of <paramref name="scene"/> (or a new child of
    /// <paramref name="parent"/>, of that scene): a kept one when there is one. A copy under a parent is kept at its
    /// end when it is destroyed itself; one that goes with its parent is not.
    /// </summary>
    public SceneObject Take(SceneObject template, SceneGraph scene, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(scene);
        if (parent != null && parent.Scene != scene) throw new ArgumentException("the parent is not of the scene", nameof(parent));
        if (_unpooled.Contains(template) || scene.IsTemplateStore) return Templates.Instantiate(template, parent, scene);
        KeptCopy? kept = null;
        if (_free.TryGetValue(template, out var stack))
            while (stack.Count > 0 && kept == null)
            {
                var k = stack.Pop();
                _freeCount--;
                if (k.Scene == scene) kept = k;
                else k.Root.Kept = null;
            }
        kept ??= Make(template, scene);
        if (kept == null) return Templates.Instantiate(template, parent, scene);
        var use = UseOf(template);
        use.Out++;
        use.Most = Math.Max(use.Most, use.Out);
        Revive(kept, parent);
        return kept.Root;
    }

    /// <summary>Makes copies of <paramref name="template"/> for <paramref name="scene"/> until <paramref name="count"/> wait unused.</summary>
    public void Reserve(SceneObject template, SceneGraph scene, int count)
    {
        while (FreeCount(template, scene) < count && _freeCount < MaxKept)
        {
            var k = Make(template, scene);
            if (k == null) return;
            Keep(k);
        }
    }

    /// <summary>
    /// Makes, for <paramref name="scene"/>, as many unused copies of every template this pool handed out as were ever out
    /// at once (within the bound), so that the scene's frames make none: a battle's start makes the effects the battles
    /// before it played.
    /// </summary>
    public void ReserveLearned(SceneGraph scene)
    {
        foreach (var (template, use) in _use)
            if (!template.IsDestroyed) Reserve(template, scene, use.Most);
    }

    /// <summary>
    /// Gives <paramref name="scene"/>'s frame lists room for every unused copy waiting for it woken at once, besides what
    /// the scene holds now (their components in its update passes, their particle systems in its effect step, their
    /// renderers in its 3D world, their particles' and trails' geometry within a bound), so that a frame showing many of
    /// them grows none: a battle's start calls it once its copies are made ahead. The copies of <paramref name="with"/>
    /// (another pool's for the same scene) are counted too, as shown at the same time.
    /// </summary>
    public void MakeRoom(SceneGraph scene, CopyPool? with = null)
    {
        var n = new Room();
        CountWaiting(scene, ref n);
        with?.CountWaiting(scene, ref n);
        scene.MakeRoom(n.Roots, n.Components, n.Animated);
        scene.World3D.MakeRoom(n.Renderers);
        scene.World3D.MakeDynamicRoom(n.Vertices, n.Indices, n.LargestVertices, n.LargestIndices);
    }

    private struct Room
    {
        public int Roots, Components, Animated, Renderers, LargestVertices, LargestIndices;
        public long Vertices, Indices;
    }

    private void CountWaiting(SceneGraph scene, ref Room n)
    {
        foreach (var stack in _free.Values)
            foreach (var k in stack)
            {
                if (k.Scene != scene) continue;
                n.Roots++;
                n.Components += k.Components.Count;
                foreach (var (_, c) in k.Components)
                {
                    if (c is IFrameAnimated) n.Animated++;
                    if (c is Graphics3D.Renderer) n.Renderers++;
                    if (c is not Graphics3D.DynamicRenderer d) continue;
                    var (v, i) = d.MostGeometry;
                    (n.Vertices, n.Indices) = (n.Vertices + v, n.Indices + i);
                    (n.LargestVertices, n.LargestIndices) = (Math.Max(n.LargestVertices, v), Math.Max(n.LargestIndices, i));
                }
            }
    }

    /// <summary>Lets every unused copy go, and forgets the copies still out, keeping what <see cref="ReserveLearned"/> makes.</summary>
    public void Release()
    {
        foreach (var stack in _free.Values)
            foreach (var k in stack) k.Root.Kept = null;
        _free.Clear();
        _freeCount = 0;
        _generation++;
        foreach (var use in _use.Values) use.Out = 0;
        // The numberings go with the copies (the field holds none); the next copies made number their templates again.
        _numbering.Clear();
        // The particle buffers' stock is the thread's: only a pool whose copies stocked it forgets it (a battle's
        // newcomers' pool, emptied at the set-up's end, keeps the stock of the effects' copies made before it).
        if (_stockedParticles) Effects.ParticleBuffers.ForgetStock();
        _stockedParticles = false;
    }

    // Whether a copy made since the last release holds a particle system (which stocked its buffer).
    private bool _stockedParticles;

    /// <summary>How many copies of <paramref name="template"/> for <paramref name="scene"/> wait unused.</summary>
    public int FreeCount(SceneObject template, SceneGraph? scene = null)
    {
        if (!_free.TryGetValue(template, out var stack)) return 0;
        int n = 0;
        foreach (var k in stack)
            if (scene == null || k.Scene == scene) n++;
        return n;
    }

    /// <summary>
    /// The copies of <paramref name="template"/> this pool handed out that are children of <paramref name="parent"/> and
    /// not ending: how many (<paramref name="count"/>), and the first of them among its children (the one put under it
    /// longest ago, when each was put there as it was taken); null when there is none.
    /// </summary>
    public SceneObject? FirstOutUnder(SceneObject template, SceneObject parent, out int count)
    {
        SceneObject? first = null;
        count = 0;
        foreach (var c in parent.ChildList)
        {
            if (c.IsDestroying || c.IsDestroyed || c.Kept is not { Waiting: false } k || k.Pool != this || !ReferenceEquals(k.Template, template)) continue;
            first ??= c;
            count++;
        }
        return first;
    }

    /// <summary>Lets every unused copy go and forgets every template (its templates are released).</summary>
    public void Clear()
    {
        Release();
        _use.Clear();
        _unpooled.Clear();
        _numbering.Clear();
    }

    // Copies still out when the pool was cleared are not kept when they end.
    private int _generation;

    // ---- a kept copy ----

    internal sealed class KeptCopy
    {
        public required CopyPool Pool;
        public required SceneObject Template, Root;
        public required SceneGraph Scene;
        public required string RootName;
        public CloneMap Map = null!;
        public readonly List<(SceneObject Copy, SceneObject Source)> Order = [];
        public readonly List<(Component Source, Component Copy)> Components = [];
        public SceneObject?[] Parents = [];
        public int[] ChildCounts = [], ComponentCounts = [];
        public RefillWork Work = null!;
        /// <summary>Made and never woken: its values are the template's already.</summary>
        public bool Fresh = true;
        public bool Waiting;
        public int Generation;
    }

    // The map a copy is made with (the thread's, kept for the next copy: a copy's own map is numbered).
    [ThreadStatic] private static CloneMap? _making;

    // By template, its objects numbered for the maps of its copies (the same for every copy while the template keeps its
    // shape), until the copies are let go.
    private readonly Dictionary<SceneObject, Dictionary<object, int>> _numbering = new(ReferenceEqualityComparer.Instance);

    private KeptCopy? Make(SceneObject template, SceneGraph scene)
    {
        var map = _making ?? new CloneMap();
        _making = null;
        try
        {
            return Make(template, scene, map);
        }
        finally
        {
            map.Clear();
            _making = map;
        }
    }

    private KeptCopy? Make(SceneObject template, SceneGraph scene, CloneMap map)
    {
        var root = scene.Create(template.Name + "(Clone)");
        var k = new KeptCopy { Pool = this, Template = template, Root = root, Scene = scene, RootName = root.Name, Generation = _generation };
        UseOf(template);
        CopyObjects(template, root, k, map);
        foreach (var (copy, source) in k.Order)
            foreach (var c in source.ComponentList)
            {
                if (c.Destroyed) continue;
                if (c is UiComponent || !FieldRefill.CanRefill(c.GetType()))
                {
                    // Copied anew each time: this template's trees are not kept.
                    scene.RemoveRoot(root);
                    _unpooled.Add(template);
                    return null;
                }
                var dup = (Component)FieldCopier.MemberwiseClone(c);
                dup.Started = false;
                dup.Destroyed = true;
                map.Add(c, dup);
                dup.Attach(copy);
                copy.ComponentList.Add(dup);
                k.Components.Add((c, dup));
            }
        foreach (var (_, dup) in k.Components) FieldCopier.FixUp(dup, map);
        k.Map = map.Numbered(NumberingOf(template, map));
        int n = k.Order.Count;
        k.Parents = new SceneObject?[n];
        k.ChildCounts = new int[n];
        k.ComponentCounts = new int[n];
        for (int i = 0; i < n; i++)
        {
            var o = k.Order[i].Copy;
            k.Parents[i] = o.Parent;
            k.ChildCounts[i] = o.ChildList.Count;
            k.ComponentCounts[i] = o.ComponentList.Count;
            o.IsDestroyed = true;
        }
        k.Work = new RefillWork(k.Map, k.Order, k.Components);
        // A refill now, while the copy holds the template's values already, plans every type it meets, so that the first
        // copy handed out again plans nothing; and each component gets ready what its first play would make.
        foreach (var (source, dup) in k.Components)
        {
            FieldRefill.Refill(source, dup, k.Work);
            dup.OnKeptCopyMade();
            if (dup is Effects.ParticleSystem) _stockedParticles = true;
        }
        scene.RemoveRoot(root);
        root.Kept = k;
        return k;
    }

    // The numbering of the template's objects that this copy's map holds: the one its copies before had when they
    // mapped the same sources, else a new one for this copy and the next.
    private Dictionary<object, int> NumberingOf(SceneObject template, CloneMap map)
    {
        if (_numbering.TryGetValue(template, out var numbering) && numbering.Count == map.Count)
        {
            bool same = true;
            foreach (var source in map.Sources)
                if (!numbering.ContainsKey(source))
                {
                    same = false;
                    break;
                }
            if (same) return numbering;
        }
        numbering = new Dictionary<object, int>(map.Count, ReferenceEqualityComparer.Instance);
        foreach (var source in map.Sources) numbering[source] = numbering.Count;
        _numbering[template] = numbering;
        return numbering;
    }

    private static void CopyObjects(SceneObject source, SceneObject copy, KeptCopy k, CloneMap map)
    {
        copy.SetActive(source.ActiveSelf);
        copy.Layer = source.Layer;
        var t = source.Transform;
        copy.Transform.SetLocal(t.LocalPosition, t.LocalRotation, t.LocalScale);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        k.Order.Add((copy, source));
        foreach (var child in source.ChildList)
            if (!child.IsDestroyed && !child.IsDestroying) CopyObjects(child, copy.Scene.Create(child.Name, copy), k, map);
    }

    // The copy as a new copy stands: every object back in place and shown as the template's (the root under the parent
    // when there is one), every component refilled, then OnCloned and Awake in tree order, as Templates.Instantiate runs them.
    private static void Revive(KeptCopy k, SceneObject? parent)
    {
        k.Waiting = false;
        var scene = k.Scene;
        for (int i = 0; i < k.Order.Count; i++)
        {
            var (copy, source) = k.Order[i];
            copy.Revive();
            copy.SetActive(source.ActiveSelf);
            copy.Layer = source.Layer;
            var t = source.Transform;
            copy.Transform.SetLocal(t.LocalPosition, t.LocalRotation, t.LocalScale);
            copy.Name = i == 0 ? k.RootName : source.Name;
        }
        if (parent == null) scene.AddRoot(k.Root);
        else k.Root.SetParent(parent);
        SceneObject.TreeChanged();
        bool refill = !k.Fresh;
        foreach (var (source, copy) in k.Components)
        {
            if (refill)
            {
                copy.Enabled = source.Enabled;
                FieldRefill.Refill(source, copy, k.Work);
            }
            copy.Started = false;
            copy.Destroyed = false;
        }
        k.Fresh = false;
        // A kept copy holds lists and records of its own from its making on (a fresh one's were copied then, a refill
        // fills them again): an OnCloned keeps them.
        k.Map.Refilled = true;
        _cloning = k.Map;
        try
        {
            foreach (var (_, c) in k.Components) scene.Guard(c, "OnCloned", ComponentCalls.PoolCloned);
        }
        finally
        {
            _cloning = null;
            k.Map.Refilled = false;
        }
        foreach (var (_, c) in k.Components)
        {
            scene.OnComponentAdded(c);
            scene.Guard(c, "Awake", ComponentCalls.Awake);
        }
        // The components play added to the copy's objects come back last, each set up as a new one of its kind.
        for (int i = 0; i < k.Order.Count; i++)
        {
            var list = k.Order[i].Copy.ComponentList;
            for (int j = k.ComponentCounts[i]; j < list.Count; j++)
            {
                var c = list[j];
                c.Started = false;
                c.Destroyed = false;
                scene.OnComponentAdded(c);
                scene.Guard(c, "OnReused", ComponentCalls.OnReused);
            }
        }
    }

    /// <summary>The sweep destroyed a kept copy's whole tree: keep it when its shape is the one it was made with.</summary>
    internal void Retired(KeptCopy k)
    {
        if (k.Waiting) return;
        if (k.Generation == _generation && _use.TryGetValue(k.Template, out var use) && use.Out > 0) use.Out--;
        if (k.Generation != _generation)
        {
            k.Root.Kept = null;
            return;
        }
        for (int i = 0; i < k.Order.Count; i++)
        {
            var o = k.Order[i].Copy;
            if (!o.IsDestroyed || o.Parent != k.Parents[i] || o.ChildList.Count != k.ChildCounts[i]
                || o.ComponentList.Count < k.ComponentCounts[i])
            {
                k.Root.Kept = null;
                return;
            }
        }
        Keep(k);
    }

    private void Keep(KeptCopy k)
    {
        if (_freeCount >= MaxKept)
        {
            k.Root.Kept = null;
            return;
        }
        _freeCount++;
        k.Waiting = true;
        if (!_free.TryGetValue(k.Template, out var stack)) _free[k.Template] = stack = new Stack<KeptCopy>();
        stack.Push(k);
    }
}
