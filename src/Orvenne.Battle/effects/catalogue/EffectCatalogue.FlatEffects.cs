using Orvenne.Shared;
using Orvenne.Engine.Effects;

namespace Orvenne.Battle;

/// <summary>
/// The templates made for one place rather than from a family: the map's rain over the whole field screen, the
/// battle's rain over the stage, and the map-name banner's sparkles, which the banner starts at the 2D layer's
/// origin and which therefore carry the banner's place in their emitters (a 2D layer's unit is
/// <see cref="SharedCore.EFFECT_2D_PIXELS_PER_UNIT"/> screen pixels, y up from the top edge).
/// </summary>
public static partial class EffectCatalogue
{
    /// <summary>The map-name banner's name and its frames (1052 + the frame kind).</summary>
    public const int BannerText = SharedCore.MAP_NAME_TEXT_EFE, BannerFrame = SharedCore.MAP_NAME_FRAME_EFE, BannerFrameKinds = 4;

    private static SceneObject? BuildPlaced(int no)
    {
        if (no == RainManager.MapRainNo) return BuildRain(no, flat: true);
        if (no == RainManager.BattleRainNo) return BuildRain(no, flat: false);
        if (no == BannerText || no is >= BannerFrame and < BannerFrame + BannerFrameKinds) return BuildBanner(no);
        return null;
    }

    // Streaks falling over the whole picture (the map's, placed at the screen's centre) or over the stage (the
    // battle's, placed at the stage's origin), with splashes where they land; looping, shown and hidden by the rain
    // manager, so they carry no lifetime script.
    private static SceneObject BuildRain(int no, bool flat)
    {
        var root = Templates.CreateRoot(EffectTemplates.Name(no));
        var tint = new Vector4(0.75f, 0.85f, 1f, 0.7f);
        // The map's picture is 1136 x 640 pixels: 23 x 13 units; the stage about 16 across. The box is turned to
        // fall: its second size is the depth it covers, its third the height it starts in.
        var area = flat ? new Vector3(26f, 1f, 0.2f) : new Vector3(16f, 10f, 0.2f);
        float top = flat ? 7.5f : 7f, speed = flat ? 16f : 12f;
        var p = Emitter(root, "rain", tint, flat ? 140 : 110, 1.1f, 0.45f, q =>
        {
            q.Main.Loop = true;
            q.Main.Duration = 1f;
            q.Main.MaxParticles = 220;
            q.Main.StartSpeed = MinMaxCurve.Between(speed * 0.85f, speed);
            q.Shape.Kind = EmitShape.Box;
            q.Shape.BoxSize = area;
            q.Shape.Rotation = new Vector3(90, 0, 0);
            q.Object.Transform.LocalPosition = new Vector3(0, top, 0);
            q.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0.4f)));
        });
        if (p.Object.GetComponent<ParticleSystemRenderer>() is { } r)
        {
            r.RenderMode = ParticleRenderMode.Stretch;
            r.VelocityScale = 0.05f;
        }
        // Under the streaks, so the rain manager's play and stop of its system reach them too.
        Emitter(p.Object, "ripple", tint, flat ? 40 : 30, 0.35f, 0.4f, q =>
        {
            q.Object.Transform.LocalPosition = new Vector3(0, -top, 0);
            q.Main.Loop = true;
            q.Main.Duration = 1f;
            q.Shape.Kind = EmitShape.Box;
            q.Shape.BoxSize = flat ? new Vector3(23f, 13f, 0.1f) : new Vector3(16f, 0.1f, 10f);
            Grow(q, 0.4f, 1.2f);
            Fade(q);
        });
        return root;
    }

    // Sparkles drifting up along the banner's band across the upper middle of the screen (its centre 568, 150).
    private static SceneObject BuildBanner(int no)
    {
        var root = Templates.CreateRoot(EffectTemplates.Name(no));
        bool frame = no != BannerText;
        float u = 1f / BattleSystem.EFFECT_2D_PIXELS_PER_UNIT;
        var at = new Vector3(568 * u, -150 * u, 0);
        var tint = frame ? Tint((EffectElement)(1 + (no - BannerFrame) % 6)) : new Vector4(1f, 0.95f, 0.75f, 1);
        Emitter(root, frame ? "spark" : "star4", tint, frame ? 28 : 18, 0.9f, frame ? 0.14f : 0.24f, p =>
        {
            p.Main.Duration = 2.2f;
            p.Main.StartSpeed = MinMaxCurve.Between(0.15f, 0.5f);
            p.Shape.Kind = EmitShape.Edge;
            p.Shape.Radius = frame ? 5.5f : 3.5f;
            p.Object.Transform.LocalPosition = at + new Vector3(0, frame ? 0.55f : -0.1f, 0);
            Fade(p);
        });
        root.AddComponent(new star2());
        return root;
    }
}
