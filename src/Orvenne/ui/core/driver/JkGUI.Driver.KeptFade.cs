using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.JkGUI;

// The layer fades' bodies: a canvas fade of a list of layers, and a screen change that fades its layers out and the new
// screens in. Each is set up again for each use. The driver keeps one canvas fade with the routine of its building block,
// and the manager one change that runs on them, so that a change (the battle's results taking the HUD's place) allocates
// nothing; a change begun while those are busy, or by UiChangeFadeLayer, has a fade of its own on a new block.
public partial class Driver
{
    /// <summary>A canvas fade of a list of layers, in or out: their alpha set to the start, then a step a frame to 1 or 0.</summary>
    private sealed class CanvasFade : IEnumerator<object?>
    {
        private readonly List<CanvasGroup> _groups = new(8);
        private float _alpha;
        private int _frames;
        private bool _in, _started;

        public CanvasFade Set(List<int> layers, int frames, float alpha, bool fadeIn)
        {
            _groups.Clear();
            foreach (int l in layers)
                if (GroupOf(l) is { } g) _groups.Add(g);
            return Ready(frames, alpha, fadeIn);
        }

        public CanvasFade Set(int layer, int frames, float alpha, bool fadeIn)
        {
            _groups.Clear();
            if (GroupOf(layer) is { } g) _groups.Add(g);
            return Ready(frames, alpha, fadeIn);
        }

        private CanvasFade Ready(int frames, float alpha, bool fadeIn)
        {
            (_frames, _alpha, _in, _started) = (frames, alpha, fadeIn, false);
            return this;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            if (!_started)
            {
                _started = true;
                foreach (var g in _groups) g.Alpha = _alpha;
            }
            else if (_in ? _alpha >= 1f : _alpha <= 0f) return false;
            _alpha = _in ? MathF.Min(_alpha + 1f / _frames, 1f) : MathF.Max(_alpha - 1f / _frames, 0f);
            foreach (var g in _groups) g.Alpha = _alpha;
            return true;
        }

        public void Reset() => _started = false;

        // Ended or stopped: it holds no canvas of the screens it faded.
        public void Dispose() => _groups.Clear();
    }

    /// <summary>
    /// A layer's canvas fade that a screen shown again and again keeps (a dialog made ahead): its body and routine are made
    /// once on the screen's object, and each <see cref="Run"/> starts it as a new fade routine starts.
    /// </summary>
    public sealed class KeptLayerFade
    {
        private readonly CanvasFade _body = new();
        private readonly SceneObject _owner;
        private readonly Routine _routine;

        public KeptLayerFade(SceneObject owner)
        {
            _owner = owner;
            _routine = owner.ReadyRoutine(_body);
        }

        /// <summary>The layer's alpha from <paramref name="alpha"/> to 1 (or 0) by 1 / <paramref name="frames"/> a frame; a run still going stops first.</summary>
        public void Run(int layer, int frames, float alpha, bool fadeIn)
        {
            _routine.Stop();
            _owner.RestartRoutine(_routine, _body.Set(layer, frames, alpha, fadeIn));
        }
    }

    private readonly CanvasFade _keptCanvasFade = new();
    private Routine? _keptBlock;

    // The kept building block's routine, made with the driver (on its object, as every building block runs).
    private void MakeKeptFade() => _keptBlock = Object.ReadyRoutine(_keptCanvasFade);

    /// <summary>Whether the kept building block is free for a kept layer change.</summary>
    public bool KeptFadeFree => _keptBlock is { IsRunning: false } && !Object.IsDestroyed;

    private Routine KeptBlock(CanvasFade body)
    {
        Object.RestartRoutine(_keptBlock!, body);
        return _keptBlock!;
    }

    /// <summary>
    /// A layer change: the layer fades out first (with a change and a layer of 0 or more), then the queued screens and the
    /// new one open and all of them fade in together; frame input is off meanwhile. <see cref="Set"/> readies it for a change.
    /// Made with <c>new</c>, it runs the driver's kept fade on its kept block; <see cref="WithOwnFade"/> makes one that runs a
    /// fade of its own on a new block.
    /// </summary>
    public sealed class LayerChange : IEnumerator<object?>
    {
        private readonly List<int> _list = new(8);
        private readonly Action<int> _add;
        private readonly CanvasFade? _ownFade;
        private Driver? _d;
        private Config.EPrefab _screen;
        private int _layer, _phase, _newLayer, _step;
        private bool _isChange;
        private int[]? _param;

        public LayerChange() => _add = _list.Add;

        private LayerChange(CanvasFade ownFade) : this() => _ownFade = ownFade;

        internal static LayerChange WithOwnFade() => new(new CanvasFade());

        public LayerChange Set(Driver d, Config.EPrefab screen, int layer, bool isChange, int phase, int[]? param)
        {
            (_d, _screen, _layer, _isChange, _phase, _param) = (d, screen, layer, isChange, phase, param);
            _step = 0;
            Current = null;
            return this;
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            var d = _d;
            if (d == null) return false;
            switch (_step)
            {
                case 0:
                    d.FrameInput(false);
                    SetFade(_layer, true);
                    _list.Clear();
                    if (_isChange && _layer >= 0)
                    {
                        _list.Add(_layer);
                        Current = Fade(d, 1, fadeIn: false);
                        _step = 1;
                        return true;
                    }
                    return Open(d);
                case 1:
                    if (!d.Alive) return End();
                    _list.Clear();
                    return Open(d);
                case 2:
                    if (!d.Alive) return End();
                    FadeSpeed = FADE_DEFAULT_SPEED;
                    SetFade(_newLayer, false);
                    d.FrameInput(true);
                    return End();
                default:
                    return false;
            }
        }

        private bool Open(Driver d)
        {
            d.UiChangeStack(_add);
            _newLayer = d.UiChange(_screen, _layer, _phase, _param);
            _list.Add(_newLayer);
            Current = Fade(d, 0, fadeIn: true);
            _step = 2;
            return true;
        }

        // The listed layers' fade as a building block the change waits for.
        private Routine Fade(Driver d, float alpha, bool fadeIn) => _ownFade is { } own
            ? d.Block(own.Set(_list, FadeFrames, alpha, fadeIn))
            : d.KeptBlock(d._keptCanvasFade.Set(_list, FadeFrames, alpha, fadeIn));

        private bool End()
        {
            (_step, _d, _param, Current) = (3, null, null, null);
            return false;
        }

        public void Reset() => _step = 0;

        // Ended or stopped (its owner's routines stopped): it holds no driver.
        public void Dispose() => (_d, _param, Current) = (null, null, null);
    }
}
