namespace Orvenne.Engine.Backends.Raylib;

/// <summary>GLSL 330 sources of the 3D shaders (skinning on the GPU; lighting in world space).</summary>
internal static class Shaders3D
{
    public const int MaxBones = 64;

    /// <summary>
    /// Where the joints and weights of a skinned vertex reach the vertex shader. The window library binds its own
    /// attribute names only (position, uv, normal, colour); ours are fixed in the source, so the linker cannot move them
    /// away from the slots the mesh upload fills (every vertex would then follow one joint).
    /// </summary>
    public const int BoneIdsLocation = 6, BoneWeightsLocation = 7;

    /// <summary>
    /// A source of the body or hull program with or without the world position passed on to its fragments. Without it
    /// a fragment knows no place, so that form has no dissolve, point lights or fog (and a hull no glow band, nor the
    /// test for an invisible fragment: the caller draws no hull without alpha); all else a fragment gets is the same.
    /// </summary>
    public static string Variant(string source, bool worldPosition) =>
        worldPosition ? source.Replace("#version 330\n", "#version 330\n#define WORLD_POS\n") : source;

    // The placement the body and hull programs share: skinning, the model matrix and the hull's push along the normal.
    private static readonly string SkinnedPlacement = """
        vec4 p = vec4(vertexPosition, 1.0);
        vec3 n = vertexNormal;
        if (useSkin == 1)
        {
            mat4 s = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x
                   + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
                   + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z
                   + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
            p = s * p;
            n = mat3(s) * n;
        }
        vec4 world = matModel * p;
        vec3 wn = normalize(mat3(matModel) * n);
        world.xyz += wn * hull;
        """;

    public static readonly string Vertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = {{BoneIdsLocation}}) in vec4 vertexBoneIds;
        layout(location = {{BoneWeightsLocation}}) in vec4 vertexBoneWeights;
        uniform mat4 viewProj;
        uniform mat4 matModel;
        uniform mat4 boneMatrices[64];
        uniform int useSkin;
        uniform float hull;
        uniform vec4 uvST;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        #ifdef WORLD_POS
        out vec3 fragPos;
        #endif
        void main()
        {
            {{SkinnedPlacement}}
            #ifdef WORLD_POS
            fragPos = world.xyz;
            #endif
            fragNormal = wn;
            fragTexCoord = vertexTexCoord * uvST.xy + uvST.zw;
            fragColor = vertexColor;
            gl_Position = viewProj * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        #ifdef WORLD_POS
        in vec3 fragPos;
        #endif
        uniform sampler2D texture0;
        uniform int mode;          // 0 toon, 1 unlit, 2 hull (flat colour), 3 glow hull
        uniform vec4 color;        // _Color (or _TintColor)
        uniform vec4 flatColor;    // outline or overlay colour
        uniform float alpha;
        uniform float dissolve;
        uniform float bands;
        uniform float lineSpeed;
        uniform float lineAlpha;
        uniform float time;
        uniform vec3 ambient;
        uniform vec3 dirColor;
        uniform vec3 dirDir;
        uniform vec3 pointPos[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        uniform int pointCount;
        uniform int fogOn;
        uniform int fogAdditive;   // added light fades out in fog instead of taking the fog's colour
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 eye;
        out vec4 finalColor;

        float hash(vec3 p) { return fract(sin(dot(floor(p * 24.0), vec3(12.9898, 78.233, 37.719))) * 43758.5453); }
        float band(float x) { return bands >= 2.0 ? min(floor(x * bands) / (bands - 1.0), 1.0) : x; }

        void main()
        {
            #ifdef WORLD_POS
            if (dissolve > 0.0 && hash(fragPos) < dissolve) discard;
            #endif
            vec4 c;
            #ifdef WORLD_POS
            if (mode == 2) c = vec4(flatColor.rgb, flatColor.a * color.a);   // the outline fades with its model
            else if (mode == 3)
            {
                float wave = fract(fragPos.y * 0.8 - time * lineSpeed);
                float glow = smoothstep(0.0, 0.15, wave) * (1.0 - smoothstep(0.15, 0.35, wave));
                c = vec4(flatColor.rgb, flatColor.a * color.a * clamp(0.35 + glow * lineAlpha, 0.0, 1.0));
            }
            else
            #endif
            {
                c = texture(texture0, fragTexCoord) * fragColor * color;
                if (mode == 0)
                {
                    vec3 n = normalize(fragNormal);
                    if (!gl_FrontFacing) n = -n;
                    vec3 light = ambient + dirColor * band(max(dot(n, -dirDir), 0.0));
                    #ifdef WORLD_POS
                    for (int i = 0; i < 4; i++)
                    {
                        if (i >= pointCount) break;
                        vec3 d = pointPos[i] - fragPos;
                        float dist = length(d);
                        float att = clamp(1.0 - dist / max(pointRange[i], 0.001), 0.0, 1.0);
                        light += pointColor[i] * att * att * band(max(dot(n, d / max(dist, 0.0001)), 0.0));
                    }
                    #endif
                    c.rgb *= light;
                }
            }
            c.a *= alpha;
            #ifdef WORLD_POS
            if (fogOn == 1)
            {
                float d = distance(eye, fragPos);
                float f = clamp((fogRange.y - d) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                c.rgb = fogAdditive == 1 ? c.rgb * f : mix(fogColor, c.rgb, f);
            }
            #endif
            if (c.a <= 0.002) discard;
            finalColor = c;
        }
        """;

    /// <summary>
    /// The toon outline and glow hulls: the same placement as <see cref="Vertex"/> (so a hull lies exactly where the
    /// body's program would put it) with the world position as the only thing passed on. A hull needs no texture,
    /// normal or lighting, and on a software rasteriser every value passed on costs set-up per triangle.
    /// </summary>
    public static readonly string HullVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = {{BoneIdsLocation}}) in vec4 vertexBoneIds;
        layout(location = {{BoneWeightsLocation}}) in vec4 vertexBoneWeights;
        uniform mat4 viewProj;
        uniform mat4 matModel;
        uniform mat4 boneMatrices[64];
        uniform int useSkin;
        uniform float hull;
        #ifdef WORLD_POS
        out vec3 fragPos;
        #endif
        void main()
        {
            {{SkinnedPlacement}}
            #ifdef WORLD_POS
            fragPos = world.xyz;
            #endif
            gl_Position = viewProj * world;
        }
        """;

    /// <summary>The hulls' colours: the outline's flat colour (mode 2) or the glow band's moving line (mode 3), as <see cref="Fragment"/> gives them.</summary>
    public const string HullFragment = """
        #version 330
        #ifdef WORLD_POS
        in vec3 fragPos;
        #endif
        uniform int mode;
        uniform vec4 color;
        uniform vec4 flatColor;
        uniform float alpha;
        uniform float dissolve;
        uniform float lineSpeed;
        uniform float lineAlpha;
        uniform float time;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 eye;
        out vec4 finalColor;

        float hash(vec3 p) { return fract(sin(dot(floor(p * 24.0), vec3(12.9898, 78.233, 37.719))) * 43758.5453); }

        void main()
        {
            #ifdef WORLD_POS
            if (dissolve > 0.0 && hash(fragPos) < dissolve) discard;
            #endif
            vec4 c;
            if (mode == 2) c = vec4(flatColor.rgb, flatColor.a * color.a);
            #ifdef WORLD_POS
            else
            {
                float wave = fract(fragPos.y * 0.8 - time * lineSpeed);
                float glow = smoothstep(0.0, 0.15, wave) * (1.0 - smoothstep(0.15, 0.35, wave));
                c = vec4(flatColor.rgb, flatColor.a * color.a * clamp(0.35 + glow * lineAlpha, 0.0, 1.0));
            }
            #endif
            c.a *= alpha;
            #ifdef WORLD_POS
            if (fogOn == 1)
            {
                float d = distance(eye, fragPos);
                float f = clamp((fogRange.y - d) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                c.rgb = mix(fogColor, c.rgb, f);
            }
            if (c.a <= 0.002) discard;
            #endif
            finalColor = c;
        }
        """;

    /// <summary>Geometry built per camera (particles, trails): world-space corners, texture x vertex colour x tint, fog.</summary>
    public const string ParticleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 viewProj;
        uniform vec4 uvST;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragPos;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvST.xy + uvST.zw;
            fragColor = vertexColor;
            fragPos = vertexPosition;
            gl_Position = viewProj * vec4(vertexPosition, 1.0);
        }
        """;

    public const string ParticleFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragPos;
        uniform sampler2D texture0;
        uniform vec4 color;
        uniform float alpha;
        uniform int fogOn;
        uniform int fogAdditive;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 eye;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * color;
            c.a *= alpha;
            if (fogOn == 1)
            {
                float f = clamp((fogRange.y - distance(eye, fragPos)) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                c.rgb = fogAdditive == 1 ? c.rgb * f : mix(fogColor, c.rgb, f);
            }
            finalColor = c;
        }
        """;
}
