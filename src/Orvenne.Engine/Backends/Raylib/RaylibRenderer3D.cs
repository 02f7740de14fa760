using Orvenne.Engine.Graphics3D;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>Draws the 3D cameras' items in the window.</summary>
public sealed class RaylibRenderer3D : IRender3DBackend
{
    public void ClearViewport(CameraPass pass) { }
    public void BeginCamera(CameraPass pass) { }
    public void Draw(CameraPass pass, in DrawItem item) { }
    public void EndCamera(CameraPass pass) { }
    public void BeginTarget(Graphics.Texture target) { }
    public void EndTarget(Graphics.Texture target) { }
    public void ReleaseMesh(Mesh mesh) { }
    public void Dispose() { }
}
