/*
 * Supplies the curves that shape an image slot's movement, scaling and recolouring. TweenTo looks
 * a curve up once by its case-sensitive name, and the tween then calls it on each step with
 * elapsed time over total time. A tween that reaches its time returns its target directly, so the
 * curves see progress below 1 there. The circular curves need progress within 0..1, since beyond
 * it their square roots turn negative and give NaN.
 */
namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Named easing curves: progress 0..1 in, eased 0..1 (overshooting for back and elastic) out.</summary>
    public static class ImgEase
    {
        /// <summary>The curve of a name; an unknown name moves linearly.</summary>
        public static Func<float, float> Get(string? name) => name switch
        {
            "easeInQuad" => t => t * t,
            "easeOutQuad" => t => 1 - (1 - t) * (1 - t),
            "easeInOutQuad" => t => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            "easeInCubic" => t => t * t * t,
            "easeOutCubic" => t => 1 - MathF.Pow(1 - t, 3),
            "easeInOutCubic" => t => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            "easeInQuart" => t => MathF.Pow(t, 4),
            "easeOutQuart" => t => 1 - MathF.Pow(1 - t, 4),
            "easeInOutQuart" => t => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - MathF.Pow(-2 * t + 2, 4) / 2,
            "easeInQuint" => t => MathF.Pow(t, 5),
            "easeOutQuint" => t => 1 - MathF.Pow(1 - t, 5),
            "easeInOutQuint" => t => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - MathF.Pow(-2 * t + 2, 5) / 2,
            "easeInSine" => t => 1 - MathF.Cos(t * MathF.PI / 2),
            "easeOutSine" => t => MathF.Sin(t * MathF.PI / 2),
            "easeInOutSine" => t => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            "easeInExpo" => t => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            "easeOutExpo" => t => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            "easeInOutExpo" => t => t <= 0 ? 0 : t >= 1 ? 1 : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            "easeInCirc" => t => 1 - MathF.Sqrt(1 - t * t),
            "easeOutCirc" => t => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            "easeInOutCirc" => t => t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2,
            "easeInBack" => t => 2.70158f * t * t * t - 1.70158f * t * t,
            "easeOutBack" => t => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
            "easeOutBounce" => OutBounce,
            "easeInBounce" => t => 1 - OutBounce(1 - t),
            "easeOutElastic" => t => t <= 0 ? 0 : t >= 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            _ => t => t,
        };

        /// <summary>
        /// Four parabolas that each peak at 1 where they meet, because n equals d squared: at t =
        /// 1/d the first gives n / d² = 1.
        /// </summary>
        private static float OutBounce(float t)
        {
            const float n = 7.5625f, d = 2.75f;
            if (t < 1 / d) return n * t * t;
            // Shifting t to the middle of the arc makes the parabola dip to 0.75 there: t = 0.5
            // becomes about -0.045 and gives 0.7656.
            if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
            if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
            // The last arc dips to 0.984375 and returns to exactly 1 at t = 1.
            t -= 2.625f / d;
            return n * t * t + 0.984375f;
        }
    }
}
