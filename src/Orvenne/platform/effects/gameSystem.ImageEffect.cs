using Orvenne.Engine.Graphics.PostFx;

namespace Orvenne;

public partial class gameSystem
{
    /// <summary>The screen effects of the field and battle pictures; the runtime hands it to the graphics layer.</summary>
    public static PostFxChain ScreenEffects { get; set; } = new();

    /// <summary>A timed screen effect requested by a message: fades a strength to a target over a number of frames.</summary>
    public class ImageEffect
    {
        public int mode;
        public int cnt;
        public int time;
        public float value;
        public float param;
        public bool endFlag { get; protected set; }

        public static readonly List<ImageEffect> _list = new();

        // The effects of this frame's run: an effect may add another while it runs, so the run walks a copy.
        private static ImageEffect[] _running = new ImageEffect[8];

        /// <summary>num: mode, target, frames.</summary>
        public virtual void Init(int[] num)
        {
            mode = num.Length > 0 ? num[0] : 0;
            param = num.Length > 1 ? num[1] : 0;
            time = num.Length > 2 ? num[2] : 0;
            endFlag = false;
            cnt = 0;
        }

        public virtual void Run() { }

        /// <summary>One fading step on a property; finishes (exact target, off at 0) on the first run past the fade.</summary>
        protected void Fade(Func<float> get, Action<float> set, Action<bool> enable)
        {
            if (cnt < time)
            {
                set(get() + value);
                cnt++;
                return;
            }
            endFlag = true;
            set(param);
            if (param == 0) enable(false);
        }

        protected float Step(float current) => time > 0 ? (param - current) / time : 0f;

        /// <summary>Runs every effect once; those that finished are removed afterwards.</summary>
        public static void Draw()
        {
            if (_list.Count == 0) return;
            bool ended = false;
            int n = _list.Count;
            if (_running.Length < n) _running = new ImageEffect[Math.Max(n, _running.Length * 2)];
            _list.CopyTo(_running);
            for (int i = 0; i < n; i++)
            {
                var e = _running[i];
                _running[i] = null!;
                e.Run();
                ended |= e.endFlag;
            }
            if (ended) Remove();
        }

        public static void Remove()
        {
            for (int i = _list.Count - 1; i >= 0; i--)
                if (_list[i].endFlag) _list.RemoveAt(i);
        }

        public static void ResetImageEfeList()
        {
            for (int i = _list.Count - 1; i >= 0; i--) _list.RemoveAt(i);
        }

        /// <summary>The running vortex, or a new one appended to the list: a new request restarts it.</summary>
        public static Vortex GetVortex()
        {
            foreach (var e in _list)
                if (e is Vortex v) return v;
            var n = new Vortex();
            _list.Add(n);
            return n;
        }
    }

    /// <summary>A spiral fading its angle: the twirl or the vortex, by the settings it drives.</summary>
    public class Spiral(SpiralSettings settings) : ImageEffect
    {
        public SpiralSettings effect { get; set; } = settings;

        public override void Init(int[] num)
        {
            base.Init(num);
            if (mode != 0) effect.Enabled = true;
            value = Step(effect.Angle);
        }

        public override void Run() => Fade(() => effect.Angle, v => effect.Angle = v, on => effect.Enabled = on);
    }

    public sealed class Twirl() : Spiral(ScreenEffects.Twirl);

    public sealed class Vortex() : Spiral(ScreenEffects.Vortex);

    /// <summary>An effect fading its intensity to a target given in percent: the bloom or the vignette.</summary>
    public abstract class IntensityEffect : ImageEffect
    {
        protected abstract float Intensity { get; set; }

        public abstract void SetEnabled(bool on);

        public override void Init(int[] num)
        {
            base.Init(num);
            param /= 100f;
            if (mode != 0) SetEnabled(true);
            value = Step(Intensity);
        }

        public override void Run() => Fade(() => Intensity, v => Intensity = v, SetEnabled);
    }

    public class Bloom : IntensityEffect
    {
        public BloomSettings effect { get; set; } = ScreenEffects.Bloom;

        protected override float Intensity { get => effect.Intensity; set => effect.Intensity = value; }

        /// <summary>Intensity, threshold, blur rounds, blur spread, threshold colour (0..255), quality, blend.</summary>
        public void DataSet(float Intensity, float Threshold, float blurIterations, float sampleDistance,
            float R, float G, float B, float Quality, float blend)
        {
            effect.Intensity = Intensity;
            effect.Threshold = Threshold;
            effect.SampleDistance = sampleDistance;
            (effect.ThresholdR, effect.ThresholdG, effect.ThresholdB, effect.ThresholdA) = (R / 255f, G / 255f, B / 255f, 1f);
            effect.BlurIterations = (int)blurIterations;
            effect.Quality = (int)Quality;
            effect.ScreenBlendMode = (int)blend;
            if (!effect.Enabled) effect.Enabled = true;
        }

        public override void SetEnabled(bool on) => effect.Enabled = on;
    }

    public class Vignette : IntensityEffect
    {
        public VignetteSettings effect { get; set; } = ScreenEffects.Vignette;

        protected override float Intensity { get => effect.Intensity; set => effect.Intensity = value; }

        public void DataSet(float Vignetting, float BlurredCorners)
        {
            effect.Intensity = Vignetting;
            effect.BlurredCorners = BlurredCorners;
            if (!effect.Enabled) effect.Enabled = true;
        }

        public float GetVignetting() => effect.Intensity;
        public override void SetEnabled(bool on) => effect.Enabled = on;
    }

    /// <summary>Switches an effect on or off at once and is done (arguments after the mode are not read).</summary>
    public abstract class SwitchImageEffect : ImageEffect
    {
        public SwitchEffect effect { get; set; }

        protected SwitchImageEffect(SwitchEffect e) => effect = e;

        public override void Init(int[] num)
        {
            mode = num.Length > 0 ? num[0] : 0;
            effect.Enabled = mode != 0;
            endFlag = true;
        }
    }

    public class SepiaTone() : SwitchImageEffect(ScreenEffects.Sepia);

    public class InvertColor() : SwitchImageEffect(ScreenEffects.Invert);

    public class ColorCorrection : ImageEffect
    {
        public ColorCorrectionSettings effect { get; set; } = ScreenEffects.ColorCorrection;

        public override void Init(int[] num)
        {
            mode = num.Length > 0 ? num[0] : 0;
            effect.Enabled = mode != 0;
            endFlag = true;
        }

        public void SetEnabled(bool on) => effect.Enabled = on;
    }

    /// <summary>A message's effect command ("TWIRL", "VORTEX", "VIGNETTE", "SEPIA", "INVERT", "BLOOM") with its integer arguments; false for another word.</summary>
    public static bool ImageEffectCommand(string command, int[] args)
    {
        ImageEffect? e = command switch
        {
            "TWIRL" => new Twirl(),
            "VIGNETTE" => new Vignette(),
            "SEPIA" => new SepiaTone(),
            "INVERT" => new InvertColor(),
            "BLOOM" => new Bloom(),
            "VORTEX" => ImageEffect.GetVortex(),
            _ => null,
        };
        if (e == null) return false;
        e.Init(args);
        if (e is not Vortex) ImageEffect._list.Add(e);
        return true;
    }
}
