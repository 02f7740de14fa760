namespace Orvenne;

// The 3D object requests the monster book's drawing makes (its camera is the layer's 3D view of legacy/draw), until the battle's 3D presentation
// is written: they keep what was asked (for the tests and the developer pages) and draw nothing.
public partial class gameSystem
{
    /// <summary>What the last 3D requests asked: the orthographic size and the objects requested this run.</summary>
    public float camera3DOrthoSize;
    public int object3DRequests;

    public void g3d_set_ortho_size(GameLib app, float size) => camera3DOrthoSize = size;

    public void g3d_move_to_layer(GameLib app, object? obj, int layer) { }

    public void g3d_req(GameLib app, object? obj) => object3DRequests++;
}
