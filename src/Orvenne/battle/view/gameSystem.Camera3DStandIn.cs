using System.Numerics;

namespace Orvenne;

// The 3D camera and object requests the monster book's drawing makes, until the battle's 3D presentation
// is written: they keep what was asked (for the tests and the developer pages) and draw nothing.
public partial class gameSystem
{
    /// <summary>What the last 3D requests asked: the camera's screen rectangle, place and orthographic size, and the objects requested this run.</summary>
    public (int X, int Y, int W, int H, bool Ortho) camera3DRect;
    public (Vector3 Pos, Vector3 Rot, Vector3 Up, float Fov) camera3DPlace;
    public float camera3DOrthoSize;
    public int object3DRequests;

    public void g3d_req_init(GameLib app, int x, int y, int w, int h, float near, float far, bool ortho) => camera3DRect = (x, y, w, h, ortho);

    public void draw3d_camera(GameLib app, Vector3 pos, Vector3 rot, Vector3 up, float fov) => camera3DPlace = (pos, rot, up, fov);

    public void g3d_set_ortho_size(GameLib app, float size) => camera3DOrthoSize = size;

    public void g3d_move_to_layer(GameLib app, object? obj, int layer) { }

    public void g3d_req(GameLib app, object? obj) => object3DRequests++;
}
