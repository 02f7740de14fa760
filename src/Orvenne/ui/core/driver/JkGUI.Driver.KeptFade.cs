using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.JkGUI;

// The layer fade of a screen change played again from kept parts: its steps, the layers it fades, their canvas
// groups and the routine of its building block are made once, so that a change (the battle's results taking the
// HUD's place) allocates nothing. It runs as UiChangeFadeLayer does, frame for frame.
public partial class Driver
{
    /// <summary>A canvas fade of a list of layers, in or out, set up again for each use (as CanvasFadeIn/Out step).</summary>
    private sealed class KeptCanvasFade : IEnumerator<object?>
    {
        private readonly List<CanvasGroup> _groups = new(8);
        private float _alpha;
        private int _frames;
        private bool _in, _started;

        public KeptCanvasFade Set(List<int> layers, int frames, float alpha, bool fadeIn)
        {
            _groups.Clear();
            foreach (int l in layers)
                if (GroupOf(l) is { } g) _groups.Add(g);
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

    private readonly KeptCanvasFade _keptCanvasFade = new();
    private Routine? _keptBlock;

    // The kept building block's routine, made with the driver (on its object, as a block of UiChangeFadeLayer runs).
    private void MakeKeptFade() => _keptBlock = Object.ReadyRoutine(_keptCanvasFade);

    /// <summary>Whether the kept building block is free for a kept layer change.</summary>
    public bool KeptFadeFree => _keptBlock is { IsRunning: false } && !Object.IsDestroyed;

    private Routine KeptBlock(KeptCanvasFade body)
    {
        Object.RestartRoutine(_keptBlock!, body);
        return _keptBlock!;
    }

    /// <summary>
    /// UiChangeFadeLayer's steps as a kept body: the layer fades out first (with a change and a layer of 0 or more), then
    /// the queued screens and the new one open and all of them fade in together. <see cref="Set"/> readies it for a change.
    /// </summary>
    public sealed class KeptLayerChange : IEnumerator<object?>
    {
        private readonly List<int> _list = new(8);
        private readonly Action<int> _add;
        private Driver? _d;
        private Config.EPrefab _screen;
        private int _layer, _phase, _newLayer, _step;
        private bool _isChange;
        private int[]? _param;

        public KeptLayerChange() => _add = _list.Add;

        public void Set(Driver d, Config.EPrefab screen, int layer, bool isChange, int phase, int[]? param)
        {
            (_d, _screen, _layer, _isChange, _phase, _param) = (d, screen, layer, isChange, phase, param);
            _step = 0;
            Current = null;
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
                        Current = d.KeptBlock(d._keptCanvasFade.Set(_list, FadeFrames, 1, fadeIn: false));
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
            Current = d.KeptBlock(d._keptCanvasFade.Set(_list, FadeFrames, 0, fadeIn: true));
            _step = 2;
            return true;
        }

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
