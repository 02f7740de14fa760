using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

/// <summary>
/// The ambient particles of a battle map, as its "effect" node carries them: sprites of the particle sheet drifting in
/// a box about the node (leaves, dust, embers, snow, bubbles, motes), fading in and out. The values come from the map's
/// node extras; the component builds its particle system when it starts, already running.
/// </summary>
public sealed class AmbientParticles : Component
{
    /// <summary>The sprite: a cell name of <see cref="ParticleSheetLayout.Cells"/>.</summary>
    public string kind = "dust";
    public float rate = 6;
    /// <summary>Half sizes (x, y, z) of the box the particles start in.</summary>
    public float[] area = [8, 2, 8];
    public float[] size = [0.08f, 0.16f];
    public float[] life = [3, 5];
    /// <summary>The drift of every particle (units per second) and how much each strays from it.</summary>
    public float[] drift = [0.2f, -0.1f, 0];
    public float wander = 0.2f;
    public float gravity;
    /// <summary>Degrees per second the sprites turn.</summary>
    public float spin = 40;
    public float[] color = [1, 1, 1, 0.8f];
    public float[] color2 = [1, 1, 1, 0.8f];
    /// <summary>Added light (embers, motes) rather than see-through sprites.</summary>
    public bool additive;

    public ParticleSystem? System { get; private set; }

    protected override void Start()
    {
        var e = Engine;
        var material = e?.Assets3D.Material(additive ? ParticleSheetLayout.Additive : ParticleSheetLayout.Alpha);
        var ps = new ParticleSystem();
        float maxLife = life.Length > 1 ? life[1] : 4;
        ps.Main.Duration = 5;
        ps.Main.Loop = true;
        ps.Main.StartLifetime = MinMaxCurve.Between(At(life, 0, 3), At(life, 1, 5));
        ps.Main.StartSpeed = MinMaxCurve.Between(0, wander);
        ps.Main.StartSize = MinMaxCurve.Between(At(size, 0, 0.1f), At(size, 1, 0.2f));
        ps.Main.StartRotation = MinMaxCurve.Between(0, 360);
        ps.Main.StartColor = MinMaxGradient.Between(Colour(color), Colour(color2));
        ps.Main.GravityModifier = gravity;
        ps.Main.SimulationSpace = SimulationSpace.World;
        ps.Main.MaxParticles = Math.Clamp((int)(rate * maxLife * 1.5f) + 8, 8, 2000);
        ps.Emission.RateOverTime = Math.Max(0, rate);
        ps.Shape.Kind = EmitShape.Box;
        ps.Shape.BoxSize = new Vector3(At(area, 0, 8), At(area, 1, 2), At(area, 2, 8)) * 2;
        ps.Shape.RandomDirection = 1;
        ps.VelocityOverLifetime.Enabled = true;
        ps.VelocityOverLifetime.X = At(drift, 0, 0);
        ps.VelocityOverLifetime.Y = At(drift, 1, 0);
        ps.VelocityOverLifetime.Z = At(drift, 2, 0);
        ps.VelocityOverLifetime.Space = SimulationSpace.World;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Color = new MinMaxGradient(new Gradient([new ColorKey(0, Vector3.One), new ColorKey(1, Vector3.One)],
            [new AlphaKey(0, 0), new AlphaKey(0.2f, 1), new AlphaKey(0.75f, 1), new AlphaKey(1, 0)]));
        ps.RotationOverLifetime.Enabled = spin != 0;
        ps.RotationOverLifetime.AngularVelocity = MinMaxCurve.Between(-spin, spin);
        int cell = Math.Max(0, ParticleSheetLayout.Cell(kind));
        ps.TextureSheetAnimation.Enabled = true;
        ps.TextureSheetAnimation.TilesX = ParticleSheetLayout.Tiles;
        ps.TextureSheetAnimation.TilesY = ParticleSheetLayout.Tiles;
        ps.TextureSheetAnimation.StartFrame = ParticleSheetLayout.StartFrame(cell);
        ps.TextureSheetAnimation.FrameOverTime = 0f;
        Object.AddComponent(ps);
        Object.AddComponent(new ParticleSystemRenderer { SharedMaterials = material != null ? [material] : [], SortingLayerName = "MiddleLayer" });
        ps.Simulate(maxLife, true, true);
        ps.Play();
        System = ps;
    }

    private static float At(float[] v, int i, float fallback) => i < v.Length && float.IsFinite(v[i]) ? v[i] : fallback;

    private static Vector4 Colour(float[] c) => new(At(c, 0, 1), At(c, 1, 1), At(c, 2, 1), At(c, 3, 1));
}
