namespace Orvenne.Engine.Graphics.PostFx;

/// <summary>
/// GLSL 330 sources of the passes. Every pass samples its source at the pixel's own place
/// (gl_FragCoord / size), so the orientation of the drawn quad does not matter; positions on the
/// logical screen (y down) come from <c>logicalPos()</c>.
/// </summary>
internal static class PostFxShaders
{
    // The vertex inputs and outputs every pass's vertex shader shares.
    private const string VertexHead = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;

        """;

    public const string Vertex = VertexHead + """
        void main() { fragTexCoord = vertexTexCoord; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 size;
        out vec4 finalColor;
        vec2 pixelUv() { return gl_FragCoord.xy / size; }
        vec2 logicalPos() { return vec2(gl_FragCoord.x, size.y - gl_FragCoord.y); }
        vec2 uvOfLogical(vec2 p) { return vec2(p.x, size.y - p.y) / size; }
        // The source's own texel under this pixel, for a source of the target's size: what a filtered read at the
        // pixel's middle gives, without the filtering's work.
        vec3 texelHere() { return texelFetch(texture0, ivec2(gl_FragCoord.xy), 0).rgb; }

        """;

    public const string CopyFs = Head + """
        void main() { finalColor = vec4(texture(texture0, pixelUv()).rgb, 1.0); }
        """;

    /// <summary>A copy from a source of the target's size.</summary>
    public const string CopySameSizeFs = Head + """
        void main() { finalColor = vec4(texelHere(), 1.0); }
        """;

    // The bloom's bright pass, of the lit picture in a build with FX_LIGHTS. With FX_DOWN4 it also takes the picture
    // down to a quarter of its size: the bright parts of the four 2 x 2 blocks under a pixel (one filtered read each,
    // at the blocks' middles) averaged, what a half-size bright pass taken down once more would hold.
    private const string BrightMain = """
        uniform float threshold;
        uniform vec4 thresholdColor;
        uniform vec2 srcSize;
        vec3 brightAt(vec2 uv) {
            vec3 c = texture(texture0, uv).rgb;
        #ifdef FX_LIGHTS
            c = litAt(c, uv);
        #endif
            return max(c - vec3(threshold) * thresholdColor.rgb, vec3(0.0));
        }
        void main() {
            vec2 uv = pixelUv();
        #ifdef FX_DOWN4
            vec2 t = 1.0 / srcSize;
            vec3 s = brightAt(uv - t) + brightAt(uv + vec2(t.x, -t.y)) + brightAt(uv + vec2(-t.x, t.y)) + brightAt(uv + t);
            finalColor = vec4(s * 0.25, 1.0);
        #else
            finalColor = vec4(brightAt(uv), 1.0);
        #endif
        }
        """;

    public const string BrightFs = Head + BrightMain;

    // The colour effects, one function each, shared by their own passes and the merged grade pass.
    private const string ColorFns = """
        // c with the bloom b (the blurred bright parts times the intensity k) laid over it: added in blend mode 1
        // or at a negative intensity, else screened.
        vec3 bloomOver(vec3 c, vec3 b, float k, int mode) {
            vec3 r;
            if (k < 0.0 || mode == 1) r = c + b;
            else r = 1.0 - (1.0 - c) * (1.0 - clamp(b, 0.0, 1.0));
            return clamp(r, 0.0, 1.0);
        }
        vec3 colorCorrect(vec3 c, float con, float sat, vec3 g) {
            vec3 s = c * c * (3.0 - 2.0 * c);
            c = mix(c, s, con);
            float l = dot(c, vec3(0.299, 0.587, 0.114));
            return clamp(mix(vec3(l), c, sat) * g, 0.0, 1.0);
        }
        vec3 sepiaOf(vec3 c) {
            return clamp(vec3(dot(c, vec3(0.393, 0.769, 0.189)), dot(c, vec3(0.349, 0.686, 0.168)), dot(c, vec3(0.272, 0.534, 0.131))), 0.0, 1.0);
        }

        """;

    public const string BlurFs = Head + """
        uniform vec2 dir;
        void main() {
            vec2 uv = pixelUv();
            vec2 o = dir / size;
            vec3 s = texture(texture0, uv).rgb * 0.227027;
            s += (texture(texture0, uv + o * 1.3846).rgb + texture(texture0, uv - o * 1.3846).rgb) * 0.316216;
            s += (texture(texture0, uv + o * 3.2308).rgb + texture(texture0, uv - o * 3.2308).rgb) * 0.070270;
            finalColor = vec4(s, 1.0);
        }
        """;

    /// <summary>
    /// A round of <see cref="BlurFs"/> too narrow to reach past the next texel, in one pass of four reads: its taps then
    /// only blend each texel with its neighbours, a tent [a, 1 − 2a, a] each way, which four filtered reads at
    /// (±reach, ±reach) texels from the middle give for reach = 2a (<see cref="PostFxPlan.NarrowBlurReach"/>).
    /// </summary>
    public const string BlurNarrowFs = Head + """
        uniform float reach;
        void main() {
            vec2 uv = pixelUv();
            vec2 o = vec2(reach) / size;
            vec3 s = texture(texture0, uv - o).rgb + texture(texture0, uv + vec2(o.x, -o.y)).rgb
                + texture(texture0, uv + vec2(-o.x, o.y)).rgb + texture(texture0, uv + o).rgb;
            finalColor = vec4(s * 0.25, 1.0);
        }
        """;

    public const string BloomCompositeFs = Head + ColorFns + """
        uniform sampler2D bloomTex;
        uniform float intensity;
        uniform int blendMode;
        void main() {
            vec2 uv = pixelUv();
            finalColor = vec4(bloomOver(texture(texture0, uv).rgb, texture(bloomTex, uv).rgb * intensity, intensity, blendMode), 1.0);
        }
        """;

    public const string ColorCorrectionFs = Head + ColorFns + """
        uniform float contrast;
        uniform float saturation;
        uniform vec3 gain;
        void main() { finalColor = vec4(colorCorrect(texture(texture0, pixelUv()).rgb, contrast, saturation, gain), 1.0); }
        """;

    public const string SepiaFs = Head + ColorFns + """
        void main() { finalColor = vec4(sepiaOf(texture(texture0, pixelUv()).rgb), 1.0); }
        """;

    public const string InvertFs = Head + """
        void main() { finalColor = vec4(1.0 - texture(texture0, pixelUv()).rgb, 1.0); }
        """;

    // falloff 1: twirl (strongest at the centre, smooth to the radius); 0: vortex (linear, tighter spiral).
    private const string SpiralFn = """
        // p: a place on the screen as a fraction of its size, y down; the place it shows before the spiral.
        vec2 spiral(vec2 p, float angle, vec2 radius, vec2 center, int falloff) {
            vec2 off = p - center;
            float d = length(off / radius);
            if (d < 1.0) {
                float t = 1.0 - d;
                float theta = radians(angle) * (falloff == 1 ? t * t : t);
                float aspect = size.x / size.y;
                vec2 o = vec2(off.x * aspect, off.y);
                float cs = cos(theta), sn = sin(theta);
                o = vec2(o.x * cs - o.y * sn, o.x * sn + o.y * cs);
                off = vec2(o.x / aspect, o.y);
            }
            return clamp(center + off, vec2(0.0), vec2(1.0));
        }
        """;

    public const string SwirlFs = Head + SpiralFn + """

        uniform float angle;
        uniform vec2 radius;
        uniform vec2 center;
        uniform int falloff;
        void main() {
            vec2 q = spiral(logicalPos() / size, angle, radius, center, falloff);
            finalColor = vec4(texture(texture0, uvOfLogical(q * size)).rgb, 1.0);
        }
        """;

    /// <summary>The vignette with its colour fringe and its corners' blur, from a source of any size.</summary>
    public static readonly string VignetteFs = Vignette(fringe: true, corners: true, sameSize: false);

    /// <summary>
    /// The vignette with only the parts it uses built in: a part switched off at run time would still cost its reads
    /// on a device that runs a shader's branches for every pixel (a software GL does), so a vignette without a colour
    /// fringe or blurred corners gets a program without them. With <paramref name="ringTexture"/> the corners' blur
    /// ring is read from a texture that <see cref="VignetteRingFs"/> drew (one read where the ring makes eight);
    /// <paramref name="sameSize"/>: the source has the target's size, so a pixel's own texel is fetched unfiltered.
    /// </summary>
    public static string Vignette(bool fringe, bool corners, bool ringTexture = false, bool sameSize = true) =>
        Head + (fringe ? "#define FX_FRINGE\n" : "") + (corners ? "#define FX_CORNERS\n" : "")
        + (corners && ringTexture ? "#define FX_RING_TEX\n" : "") + (sameSize ? "#define FX_SAME_SIZE\n" : "")
        + VignetteRing + VignetteMain;

    // The corners' blur: the mean of eight reads on a ring around the logical place d (-1..1 from the middle), its
    // radius growing with the distance from the middle; how much of it lies over the picture there.
    private const string VignetteRing = """
        uniform float blurCorners;
        // Eight directions a turn apart, the corners' blur ring.
        const vec2 ring[8] = vec2[8](vec2(1.0, 0.0), vec2(0.707107, 0.707107), vec2(0.0, 1.0), vec2(-0.707107, 0.707107),
            vec2(-1.0, 0.0), vec2(-0.707107, -0.707107), vec2(0.0, -1.0), vec2(0.707107, -0.707107));
        float cornerK(vec2 d) { return blurCorners * dot(d, d) * 0.5; }
        // texel: the size of one of the source's texels in its coordinates.
        vec3 ringMean(vec2 uv, vec2 d, vec2 texel) {
            vec2 px = vec2(14.0 * cornerK(d)) * texel;
            vec3 s = vec3(0.0);
            for (int i = 0; i < 8; i++) s += texture(texture0, uv + ring[i] * px).rgb;
            return s / 8.0;
        }

        """;

    private const string VignetteMain = """
        uniform float intensity;
        uniform float chroma;
        uniform sampler2D ringTex;
        void main() {
            vec2 uv = pixelUv();
            vec2 d = (logicalPos() / size - 0.5) * 2.0;
            float r2 = dot(d, d);
        #ifdef FX_SAME_SIZE
            vec3 c = texelHere();
        #else
            vec3 c = texture(texture0, uv).rgb;
        #endif
        #ifdef FX_FRINGE
            if (chroma != 0.0) {
                vec2 shift = vec2(d.x, -d.y) * chroma * 0.006 * r2;
                c = vec3(texture(texture0, uv + shift).r, c.g, texture(texture0, uv - shift).b);
            }
        #endif
        #ifdef FX_CORNERS
            float k = cornerK(d);
            if (k > 0.001) {
        #ifdef FX_RING_TEX
                vec3 s = texture(ringTex, uv).rgb;
        #else
                vec3 s = ringMean(uv, d, 1.0 / size);
        #endif
                c = mix(c, s, clamp(k * 2.0, 0.0, 1.0));
            }
        #endif
            float v = clamp(1.0 - intensity * r2 * 0.9, 0.0, 1.0);
            finalColor = vec4(c * v, 1.0);
        }
        """;

    /// <summary>
    /// The corners' blur ring of the vignette drawn at a quarter of the screen's size (<see cref="PostFxPlan.RingDivisor"/>)
    /// from the full-size picture: each of its texels the ring's mean at its middle, which the vignette then reads
    /// once, filtered, for the 4 x 4 pixels under it. The ring is as wide as a few pixels where it lies over the
    /// picture, so reading it back smoothly keeps its look at a sixteenth of the reads.
    /// </summary>
    public const string VignetteRingFs = Head + VignetteRing + """
        uniform vec2 srcSize;
        void main() {
            vec2 uv = pixelUv();
            vec2 d = (logicalPos() / size - 0.5) * 2.0;
            finalColor = vec4(ringMean(uv, d, 1.0 / srcSize), 1.0);
        }
        """;

    // One light's share at the logical place p (pixels, y down): its colour fading out to its radius, dimmed where an
    // occluder stands between p and the light (an occluder the light stands in casts nothing). "screen" is the
    // logical screen's size, which is not the target's for the half-size light map.
    private const string LightFn = """
        uniform vec2 screen;
        uniform int boxCount;
        uniform vec4 boxes[32];
        bool inside(vec2 p, vec4 b) { return p.x >= b.x && p.x <= b.z && p.y >= b.y && p.y <= b.w; }
        bool segmentHitsBox(vec2 a, vec2 b, vec4 bx) {
            vec2 d = b - a;
            vec2 inv = 1.0 / (abs(d) + vec2(1e-5)) * sign(d + vec2(1e-9));
            vec2 t0 = (bx.xy - a) * inv;
            vec2 t1 = (bx.zw - a) * inv;
            vec2 tmin = min(t0, t1), tmax = max(t0, t1);
            float tn = max(tmin.x, tmin.y), tf = min(tmax.x, tmax.y);
            return tf >= max(tn, 0.0) && tn <= 1.0;
        }
        vec3 lightFrom(vec2 p, vec4 posRad, vec4 col) {
            vec2 lp = posRad.xy;
            float r = posRad.z;
            float d = distance(p, lp);
            if (d >= r) return vec3(0.0);
            float att = 1.0 - d / r;
            att *= att;
            float shade = 1.0;
            for (int j = 0; j < boxCount; j++) {
                if (inside(lp, boxes[j])) continue;
                if (segmentHitsBox(p, lp, boxes[j])) { shade = 0.15; break; }
            }
            return col.rgb * col.a * att * shade;
        }
        """;

    // The 2D lights: lightSum(p) is the light falling on the logical place p, applyLight lays it and the directional
    // light on a colour.
    private const string LightsBody = LightFn + """
        uniform int lightCount;
        uniform vec4 lightPosRad[32];
        uniform vec4 lightCol[32];
        uniform int directional;
        uniform vec2 dirVec;
        vec3 lightSum(vec2 p) {
            vec3 sum = vec3(0.0);
            for (int i = 0; i < lightCount; i++) sum += lightFrom(p, lightPosRad[i], lightCol[i]);
            return sum;
        }
        vec3 applyLight(vec3 c, vec3 sum, vec2 p) {
            vec3 r = c * (1.0 + sum * 1.2) + sum * 0.25;
            if (directional == 1) {
                vec2 n = normalize(dirVec);
                float g = dot((p / screen - 0.5) * 2.0, n) * 0.5 + 0.5;
                r *= mix(vec3(0.62, 0.64, 0.75), vec3(1.15, 1.1, 1.0), clamp(g, 0.0, 1.0));
            }
            return clamp(r, 0.0, 1.0);
        }
        """;

    /// <summary>One light's share of the (smaller) light map, drawn as a square over the light's reach and added to
    /// what the others left there: only the pixels a light reaches work it out. The grade and bright passes lay the
    /// map on the picture: the light changes slowly across the screen, so a half-size map read back smoothly keeps
    /// its look at a quarter of the work.</summary>
    public const string LightQuadFs = Head + LightFn + """

        uniform vec4 lightPosRad[32];
        uniform vec4 lightCol[32];
        flat in int lightIndex;
        void main() { finalColor = vec4(lightFrom(logicalPos() * screen / size, lightPosRad[lightIndex], lightCol[lightIndex]), 1.0); }
        """;

    /// <summary>The light map's vertices: every light's square is drawn in one batch, the light's index in the red
    /// of its vertex colour.</summary>
    public const string LightQuadVertex = VertexHead + """
        flat out int lightIndex;
        void main() {
            fragTexCoord = vertexTexCoord;
            lightIndex = int(vertexColor.r * 255.0 + 0.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The lit colour of the source at uv (a place of the target of this pass, y up): from the light map where
    // there is one, else worked out here.
    private const string LitAt = """

        uniform sampler2D lightTex;
        vec3 litAt(vec3 c, vec2 uv) {
            vec2 p = vec2(uv.x, 1.0 - uv.y) * screen;
        #if defined(FX_LIGHTMAP)
            return applyLight(c, texture(lightTex, uv).rgb, p);
        #else
            return applyLight(c, lightSum(p), p);
        #endif
        }
        """;

    /// <summary>The bloom's bright pass, of the lit picture when <c>FX_LIGHTS</c> (and <c>FX_LIGHTMAP</c>) are on,
    /// taking the picture down to a quarter of its size when <paramref name="quarter"/>.</summary>
    public static string Bright(bool lights, bool lightMap, bool quarter = false) =>
        WithDefines((lights ? PostFxStage.Lights : 0), lightMap, quarter ? "#define FX_DOWN4\n" : null) + """
        #ifdef FX_LIGHTS
        """ + "\n" + LightsBody + LitAt + "\n" + """
        #endif
        """ + "\n" + BrightMain;

    /// <summary>
    /// The grade pass of <paramref name="stages"/>: each pixel read once, from where the vortex and then the twirl
    /// move it from, then lit, the bloom laid over it, colour-corrected, sepia and inverted, in that order, with the
    /// colour kept in full precision between them. Its uniforms are those of the separate passes it stands for,
    /// the spirals' prefixed "twirl" and "vortex".
    /// </summary>
    public static string Grade(PostFxStage stages, bool lightMap) => WithDefines(stages, lightMap) + """
        #ifdef FX_LIGHTS
        """ + "\n" + LightsBody + LitAt + "\n" + """
        #endif
        uniform sampler2D bloomTex;
        uniform float intensity;
        uniform int blendMode;
        uniform float contrast;
        uniform float saturation;
        uniform vec3 gain;
        uniform float twirlAngle;
        uniform vec2 twirlRadius;
        uniform vec2 twirlCenter;
        uniform int twirlFalloff;
        uniform float vortexAngle;
        uniform vec2 vortexRadius;
        uniform vec2 vortexCenter;
        uniform int vortexFalloff;
        """ + "\n" + SpiralFn + "\n" + ColorFns + """
        void main() {
            vec2 uv = pixelUv();
        #if defined(FX_TWIRL) || defined(FX_VORTEX)
            vec2 q = vec2(uv.x, 1.0 - uv.y);
        #ifdef FX_VORTEX
            q = spiral(q, vortexAngle, vortexRadius, vortexCenter, vortexFalloff);
        #endif
        #ifdef FX_TWIRL
            q = spiral(q, twirlAngle, twirlRadius, twirlCenter, twirlFalloff);
        #endif
            uv = vec2(q.x, 1.0 - q.y);
            vec3 c = texture(texture0, uv).rgb;
        #else
            vec3 c = texelHere();
        #endif
        #ifdef FX_LIGHTS
            c = litAt(c, uv);
        #endif
        #ifdef FX_BLOOM
            c = bloomOver(c, texture(bloomTex, uv).rgb * intensity, intensity, blendMode);
        #endif
        #ifdef FX_CC
            c = colorCorrect(c, contrast, saturation, gain);
        #endif
        #ifdef FX_SEPIA
            c = sepiaOf(c);
        #endif
        #ifdef FX_INVERT
            c = 1.0 - c;
        #endif
            finalColor = vec4(c, 1.0);
        }
        """;

    private static string WithDefines(PostFxStage s, bool lightMap, string? more = null)
    {
        var sb = new System.Text.StringBuilder("#version 330\n").Append(more);
        if ((s & PostFxStage.Lights) != 0) sb.Append("#define FX_LIGHTS\n");
        if (lightMap) sb.Append("#define FX_LIGHTMAP\n");
        if ((s & PostFxStage.Bloom) != 0) sb.Append("#define FX_BLOOM\n");
        if ((s & PostFxStage.ColorCorrection) != 0) sb.Append("#define FX_CC\n");
        if ((s & PostFxStage.Sepia) != 0) sb.Append("#define FX_SEPIA\n");
        if ((s & PostFxStage.Invert) != 0) sb.Append("#define FX_INVERT\n");
        if ((s & PostFxStage.Twirl) != 0) sb.Append("#define FX_TWIRL\n");
        if ((s & PostFxStage.Vortex) != 0) sb.Append("#define FX_VORTEX\n");
        return sb.Append(Head.AsSpan("#version 330\n".Length)).ToString();
    }
}
