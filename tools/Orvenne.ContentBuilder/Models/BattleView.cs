using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.ContentBuilder.Models;

/// <summary>
/// The battle camera as the generator sees it (position (0, 26.4, 80), turned (19, -180, 0), a vertical field of view of
/// 6 degrees, on the 1136 x 640 logical screen), and the battle's placing of a model: its root at a cell, turned
/// (-14, -5, 0) for an enemy, scaled (s, s, 1). The derived tables measure models through it.
/// </summary>
public static class BattleView
{
    public const float Width = 1136, Height = 640;
    public static readonly Vector3 Eye = new(0, 26.4f, 80);
    public static readonly Quaternion Turn = Rotations.Euler(19, -180, 0);
    public const float Fov = 6;
    /// <summary>Where the generator stands an enemy to measure it: the middle cell of the enemy side.</summary>
    public static readonly Vector3 EnemyCell = new(3.0f, 0, 4.7f);

    /// <summary>A world point on the logical screen (pixels, y down).</summary>
    public static Vector2 Project(Vector3 world)
    {
        var d = world - Eye;
        var inv = Quaternion.Conjugate(Turn);
        var cam = Vector3.Transform(d, inv);
        float t = MathF.Tan(Fov * 0.5f * MathF.PI / 180);
        float aspect = Width / Height;
        float vx = cam.X / (cam.Z * t * aspect), vy = cam.Y / (cam.Z * t);
        return new Vector2(Width * 0.5f * (1 + vx), Height * 0.5f * (1 - vy));
    }

    /// <summary>The model-space to world matrix of an enemy model as the battle places it.</summary>
    public static Matrix4x4 EnemyPlacement(float baseSize, float scale, bool mirrored, float facingYaw, Vector3 cell)
    {
        float s = baseSize * scale;
        return Matrix4x4.CreateFromQuaternion(Rotations.Euler(0, facingYaw, 0))
             * Matrix4x4.CreateScale(1 / baseSize, 1 / baseSize, 1)
             * Matrix4x4.CreateScale(mirrored ? -s : s, s, 1)
             * Matrix4x4.CreateFromQuaternion(Rotations.Euler(-14, -5, 0))
             * Matrix4x4.CreateTranslation(cell);
    }
}
