using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// The 3D programs: the body program in two forms (with the world position passed to the fragments, for dissolve,
/// point lights and fog; and without it, for the common case of none of them) and the hulls' program in the same
/// two forms. On a software rasteriser every value passed to the fragments costs set-up per triangle, so the
/// lighter form is used whenever it draws the same. A form that does not compile falls back to the fuller one.
/// </summary>
public sealed unsafe partial class RaylibRenderer3D
{
    private struct BodyLocations
    {
        public int ViewProj, Model, Bones, UseSkin, Hull, Uv, Mode, Color, Flat, Alpha, Dissolve, Bands, LineSpeed, LineAlpha,
            Time, Ambient, DirColor, DirDir, PointPos, PointColor, PointRange, PointCount, Fog, FogColor, FogRange, Eye, Tex, FogAdd;
    }

    private struct HullLocations
    {
        public int ViewProj, Model, Bones, UseSkin, Hull, Mode, Color, Flat, Alpha, Dissolve, LineSpeed, LineAlpha,
            Time, Fog, FogColor, FogRange, Eye;
    }

    private Shader _shader, _bodyLite, _hullFull, _hullLite;
    private BodyLocations _full, _lite, _l;
    private HullLocations _hFull, _hLite, _h;

    private static Shader? Compile(string vertex, string fragment)
    {
        var sh = RL.LoadShaderFromMemory(vertex, fragment);
        if (sh.Id == 0 || sh.Id == Rlgl.GetShaderIdDefault()) return null;
        return sh;
    }

    /// <summary>Compiles the programs; false when not even the full body program compiles.</summary>
    private bool LoadPrograms()
    {
        if (Compile(Shaders3D.Vertex, Shaders3D.Fragment, true) is not { } full) return false;
        _shader = full;
        _full = BodyLocs(full);
        (_bodyLite, _lite) = Form(Shaders3D.Vertex, Shaders3D.Fragment, false, (full, _full), BodyLocs,
            "the light 3D shader did not compile: every body draws with the full one");
        (_hullFull, _hFull) = Form(Shaders3D.HullVertex, Shaders3D.HullFragment, true, (full, HullLocs(full)), HullLocs,
            "the outline shader did not compile: outlines draw with the 3D shader");
        (_hullLite, _hLite) = Form(Shaders3D.HullVertex, Shaders3D.HullFragment, false, (_hullFull, _hFull), HullLocs,
            "the light outline shader did not compile: every outline draws with the full one");
        _l = _full;
        _h = _hFull;
        return true;
    }

    private static Shader? Compile(string vertex, string fragment, bool worldPosition) =>
        Compile(Shaders3D.Variant(vertex, worldPosition), Shaders3D.Variant(fragment, worldPosition));

    /// <summary>One form of a program with its locations, or the given fallback (logged) when it does not compile.</summary>
    private static (Shader, T) Form<T>(string vertex, string fragment, bool worldPosition, (Shader, T) fallback, Func<Shader, T> locations, string warning)
    {
        if (Compile(vertex, fragment, worldPosition) is { } sh) return (sh, locations(sh));
        EngineLog.Warn(warning);
        return fallback;
    }

    private void UnloadPrograms()
    {
        var done = new HashSet<uint>();
        foreach (var sh in new[] { _bodyLite, _hullFull, _hullLite, _shader })
            if (sh.Id != 0 && done.Add(sh.Id)) RL.UnloadShader(sh);
    }

    private static BodyLocations BodyLocs(Shader sh)
    {
        int L(string n) => RL.GetShaderLocation(sh, n);
        return new BodyLocations
        {
            ViewProj = L("viewProj"), Model = L("matModel"), Bones = L("boneMatrices"), UseSkin = L("useSkin"), Hull = L("hull"),
            Uv = L("uvST"), Mode = L("mode"), Color = L("color"), Flat = L("flatColor"), Alpha = L("alpha"), Dissolve = L("dissolve"),
            Bands = L("bands"), LineSpeed = L("lineSpeed"), LineAlpha = L("lineAlpha"), Time = L("time"), Ambient = L("ambient"),
            DirColor = L("dirColor"), DirDir = L("dirDir"), PointPos = L("pointPos"), PointColor = L("pointColor"),
            PointRange = L("pointRange"), PointCount = L("pointCount"), Fog = L("fogOn"), FogColor = L("fogColor"),
            FogRange = L("fogRange"), Eye = L("eye"), Tex = L("texture0"), FogAdd = L("fogAdditive"),
        };
    }

    private static HullLocations HullLocs(Shader sh)
    {
        int L(string n) => RL.GetShaderLocation(sh, n);
        return new HullLocations
        {
            ViewProj = L("viewProj"), Model = L("matModel"), Bones = L("boneMatrices"), UseSkin = L("useSkin"), Hull = L("hull"),
            Mode = L("mode"), Color = L("color"), Flat = L("flatColor"), Alpha = L("alpha"), Dissolve = L("dissolve"),
            LineSpeed = L("lineSpeed"), LineAlpha = L("lineAlpha"), Time = L("time"), Fog = L("fogOn"), FogColor = L("fogColor"),
            FogRange = L("fogRange"), Eye = L("eye"),
        };
    }

    /// <summary>The camera's values on every program (each program keeps its own).</summary>
    private void SetFrame(Graphics3D.CameraPass pass)
    {
        var fr = new System.Numerics.Vector2(pass.FogStart, pass.FogEnd);
        foreach (var (sh, b) in new[] { (_bodyLite, _lite), (_shader, _full) })
        {
            Rlgl.EnableShader(sh.Id);
            SetMat(b.ViewProj, _viewProj);
            SetF(b.Time, pass.Time);
            SetV3(b.Ambient, pass.Ambient);
            SetI(b.Fog, pass.Fog ? 1 : 0);
            SetV3(b.FogColor, pass.FogColor);
            if (b.FogRange >= 0) Rlgl.SetUniform(b.FogRange, &fr, (int)ShaderUniformDataType.Vec2, 1);
            SetV3(b.Eye, pass.Position);
        }
        foreach (var (sh, h) in new[] { (_hullLite, _hLite), (_hullFull, _hFull) })
        {
            Rlgl.EnableShader(sh.Id);
            SetMat(h.ViewProj, _viewProj);
            SetF(h.Time, pass.Time);
            SetI(h.Fog, pass.Fog ? 1 : 0);
            SetV3(h.FogColor, pass.FogColor);
            if (h.FogRange >= 0) Rlgl.SetUniform(h.FogRange, &fr, (int)ShaderUniformDataType.Vec2, 1);
            SetV3(h.Eye, pass.Position);
        }
        Rlgl.EnableShader(_shader.Id);
        _l = _full;
    }

    /// <summary>Binds the body program for an item (always binds: a flush of the window's own batch unbinds it).</summary>
    private void UseBody(bool worldPosition)
    {
        var sh = worldPosition ? _shader : _bodyLite;
        _l = worldPosition ? _full : _lite;
        Rlgl.EnableShader(sh.Id);
    }

    private void UseHull(bool worldPosition)
    {
        var sh = worldPosition ? _hullFull : _hullLite;
        _h = worldPosition ? _hFull : _hLite;
        Rlgl.EnableShader(sh.Id);
    }
}
