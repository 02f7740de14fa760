using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Engine.Effects;

/// <summary>
/// A ribbon behind a moving object: a point is left every <see cref="MinVertexDistance"/> of movement, each lives
/// <see cref="Time"/> seconds of game time; the ribbon faces the camera, its width (<see cref="WidthCurve"/> x
/// <see cref="WidthMultiplier"/>) and colour (<see cref="Color"/>) run from the head (0) to the tail (1). With
/// <see cref="Emitting"/> off no new points are left and the old ones die out; a disabled trail draws nothing and,
/// when enabled again, starts afresh from where its object is. The point buffer is made once at
/// <see cref="MaxPoints"/> and reused.
/// </summary>
public sealed class TrailRenderer : DynamicRenderer
{
    public float Time = 0.5f;
    public float MinVertexDistance = 0.1f;
    public float WidthMultiplier = 0.2f;
    public AnimationCurve WidthCurve = AnimationCurve.Linear(0, 1, 1, 0);
    public Gradient Color = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0));
    public bool Emitting = true;
    public int MaxPoints = 256;

    private Vector3[] _points = [];
    private double[] _stamps = [];
    private int _first, _count;
    private double _now;
    private bool _wasShown;

    /// <summary>Points left so far and still alive (the head, where the object is, comes on top).</summary>
    public int PointCount => _count;

    /// <summary>Forgets every point.</summary>
    public void Clear() => _first = _count = 0;

    protected internal override void OnCloned(Ui.CloneMap map)
    {
        base.OnCloned(map);
        _points = [];
        _stamps = [];
        _first = _count = 0;
        _wasShown = false;
    }

    internal override void BeginFrame(double gameTime)
    {
        _now = gameTime;
        bool shown = IsShown;
        if (!shown)
        {
            _wasShown = false;
            return;
        }
        if (!_wasShown) Clear();
        _wasShown = true;
        int max = Math.Clamp(MaxPoints, 2, 4096);
        if (_points.Length != max)
        {
            _points = new Vector3[max];
            _stamps = new double[max];
            _first = _count = 0;
        }
        float life = float.IsFinite(Time) ? Math.Max(Time, 0) : 0;
        while (_count > 0 && _now - _stamps[_first] >= life)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (!Emitting) return;
        var at = Object.Transform.Position;
        float step = Math.Max(MinVertexDistance, 0);
        if (_count > 0 && Vector3.DistanceSquared(_points[Index(_count - 1)], at) < step * step) return;
        if (_count == _points.Length)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        _points[Index(_count)] = at;
        _stamps[Index(_count)] = _now;
        _count++;
    }

    private int Index(int k) => (_first + k) % _points.Length;

    // The head (the object, while emitting) and the points, newest first.
    private int Nodes => _count + (Emitting && _count > 0 ? 1 : 0);
    private Vector3 Node(int k) => Emitting ? (k == 0 ? Object.Transform.Position : _points[Index(_count - k)]) : _points[Index(_count - 1 - k)];
    private double StampOf(int k) => Emitting ? (k == 0 ? _now : _stamps[Index(_count - k)]) : _stamps[Index(_count - 1 - k)];

    internal override bool HasGeometry => Nodes >= 2;

    // Its points and the head.
    internal override (int Vertices, int Indices) MostGeometry => ((Math.Clamp(MaxPoints, 2, 4096) + 1) * 2, Math.Clamp(MaxPoints, 2, 4096) * 6);
    internal override Vector3 SortCenter => _count > 0 ? _points[Index(_count - 1)] : Object.Transform.Position;

    internal override void Build(CameraPass pass, DynamicMesh into)
    {
        int n = Nodes;
        if (n < 2 || !into.Reserve(n * 2, (n - 1) * 6)) return;
        float life = Math.Max(Time, 1e-4f);
        var eye = pass.Position;
        int first = into.VertexCount;
        for (int k = 0; k < n; k++)
        {
            var p = Node(k);
            var prev = k > 0 ? Node(k - 1) : p;
            var next = k + 1 < n ? Node(k + 1) : p;
            var tangent = prev - next;
            if (tangent.LengthSquared() < 1e-12f) tangent = Vector3.UnitY;
            var side = Vector3.Cross(Vector3.Normalize(tangent), eye - p);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
            float u = Math.Clamp((float)((_now - StampOf(k)) / life), 0, 1);
            float w = WidthCurve.Evaluate(u) * WidthMultiplier * 0.5f;
            var c = Color.Evaluate(u);
            var color = Color32.FromFloats(c.X, c.Y, c.Z, c.W);
            into.Vertex(p - side * w, new Vector2(u, 0), color);
            into.Vertex(p + side * w, new Vector2(u, 1), color);
        }
        for (int k = 0; k + 1 < n; k++)
        {
            int a = first + k * 2;
            into.Triangle(a, a + 1, a + 3);
            into.Triangle(a, a + 3, a + 2);
        }
    }
}
