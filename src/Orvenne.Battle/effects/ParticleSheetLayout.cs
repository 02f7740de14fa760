namespace Orvenne.Battle;

/// <summary>
/// The particle sprite sheet "efe/texture/particles" (512 x 512, 8 x 8 cells of 64 pixels, rows from the top): soft
/// sprites for the effect catalogue, most of them white so that a particle's colour tints them. The content builder
/// paints the cells in this order; materials "efe/Materials/particles_add" (added light) and
/// "efe/Materials/particles_alpha" (see-through) carry the sheet.
/// </summary>
public static class ParticleSheetLayout
{
    public const string Texture = "efe/texture/particles", Additive = "efe/Materials/particles_add", Alpha = "efe/Materials/particles_alpha";
    public const int Tiles = 8, CellSize = 64;

    public static readonly string[] Cells =
    [
        "glow", "glow_hard", "glow_ring", "spark", "streak", "flare", "star5", "star4",
        "ring", "ring_thick", "ring_wave", "shock", "halo", "dots_ring", "crescent", "swirl",
        "smoke1", "smoke2", "smoke3", "smoke4", "cloud", "dust", "puff", "mist",
        "flame1", "flame2", "flame_orange", "flame_blue", "ember", "fireball", "heat", "wisp",
        "shard1", "shard2", "shard3", "crystal", "rock1", "rock2", "leaf_green", "leaf_red",
        "petal", "snow1", "snow2", "drop", "bubble", "splash", "ripple", "rain",
        "rune1", "rune2", "rune3", "rune4", "circle", "hexagram", "glyph_ring", "cross",
        "bolt1", "bolt2", "feather", "heart", "note", "slash", "claw", "beam",
    ];

    /// <summary>The cell of a sprite name, -1 for none.</summary>
    public static int Cell(string name) => Array.IndexOf(Cells, name);

    /// <summary>A cell as the start frame of a particle system's sheet animation (the middle of its frame).</summary>
    public static float StartFrame(int cell) => (cell + 0.5f) / (Tiles * Tiles);
}
