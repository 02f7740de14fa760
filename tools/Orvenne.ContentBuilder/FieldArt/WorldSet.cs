using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The world map's sheets "w0_map_png" (ground) and "w0_mapk_png" (landmarks, bridges, rivers).
/// Open sea is part 39; its frames are the parts the world tables name for it.
/// </summary>
public static class WorldSet
{
    public static (TileSheet Base, TileSheet Upper) Build(FieldPalette pal)
    {
        var b = new TileSheet("w0_map_png", upper: false);
        var u = new TileSheet("w0_mapk_png", upper: true);
        Rgba[] grass = pal["grass"], sea = pal["sea"], dirt = pal["dirt"], sand = pal["sand"], snow = pal["snow"];

        Tile Sea(int f, int v = 0) { var t = new Tile(); Textures.Water(t, sea, f, v); return t; }
        Tile Grass(int v = 0) { var t = new Tile(); Textures.Grass(t, grass, v); return t; }

        // Told numbers: the sea and its frames, and a glint on the sea.
        b.Reserve(37, 38, 39, 40, 163, 164, 165, 166, 168, 169, 344, 378, 412);

        // Row 0: the coast, grass over sea (mask order), then grass.
        int coast = b.AddRun("coast", 16, m => m == 0 ? "sea.still" : m == 15 ? "grass.coast-full" : $"coast.{m}",
            m => m == 0 ? Kind.Water : m == 15 ? Kind.Floor : Kind.Floor,
            m => () => m == 0 ? Sea(0) : Terrain.Coast(m, 0, Grass(), Sea(0), grass, dirt, sea));
        b.Add("grass", Kind.Floor, () => Grass(0));
        b.Add("grass.b", Kind.Floor, () => Grass(1));
        b.Add("grass.c", Kind.Floor, () => Grass(2));

        // The sea.
        b.At(39, "sea", Kind.Water, () => Sea(0));
        b.At(38, "sea.alt", Kind.Water, () => Sea(0));
        b.At(40, "sea.alt2", Kind.Water, () => Sea(0));
        int[] seaFrames = [344, 378, 412];
        for (int f = 0; f < 3; f++) { int ff = f + 1; b.At(seaFrames[f], $"sea.frame{ff}", Kind.Water, () => Sea(ff), isFrame: true); }
        for (int f = 0; f < 3; f++) { int ff = f + 1; b.At(163 + f, $"sea.frame{ff}.b", Kind.Water, () => Sea(ff), isFrame: true); }
        b.Animate(39, 16, seaFrames);
        b.Animate(38, 16, 163, 164, 165);

        // Coast frames, in the frame rows.
        b.Seek(26 * TileSheet.PerRow);
        for (int m = 1; m < 15; m++)
        {
            int mm = m;
            var frames = new int[3];
            for (int f = 1; f <= 3; f++)
            {
                int ff = f;
                frames[f - 1] = b.Add($"coast.{m}.frame{f}", Kind.Floor, () => Terrain.Coast(mm, ff, Grass(), Sea(ff), grass, dirt, sea), isFrame: true).Part;
            }
            b.Animate(coast + m, 16, frames);
        }

        // Sand and snow over grass.
        b.Seek(2 * TileSheet.PerRow);
        Tile Sand(int v = 0) { var t = new Tile(); Textures.Sand(t, sand, v); return t; }
        Tile Snow(int v = 0) { var t = new Tile(); Textures.Snow(t, snow, v); return t; }
        b.AddRun("sand", 16, m => $"sand.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Grass(), Sand(), sand[1], grass[1], 2, 0.22f));
        b.AddRun("snow", 16, m => $"snow.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Grass(), Snow(), snow[2], grass[1], 4, 0.22f));
        b.Add("sand.b", Kind.Floor, () => Sand(1));
        b.Add("snow.b", Kind.Floor, () => Snow(1));

        // Roads.
        b.NewRow();
        Tile Dirt(int v = 0) { var t = new Tile(); Textures.Dirt(t, dirt, v); return t; }
        b.AddRun("road", 16, m => $"road.{m}", _ => Kind.Floor, m => () => Terrain.Band(m, 3.5f, Grass(), Dirt(), dirt[1], grass[1], 5));

        // Woods, mountains and hills.
        b.NewRow();
        Rgba[] forest = pal["forest"], wood = pal["wood"], rock = pal["rock"];
        Rgba ink = pal["ink"][0];
        b.AddRun("woods", 16, m => $"woods.{m}", _ => Kind.Floor, m => () => Canopy.Woods(m, Grass(), forest, wood, ink, seed: 6));
        b.AddRun("firs", 16, m => $"firs.{m}", _ => Kind.Floor, m => () => Canopy.Woods(m, Snow(), forest, wood, ink, firs: true, seed: 7));
        b.NewRow();
        b.Add("peak", Kind.Wall, () => Relief.Peak(Grass(), rock, snow, ink));
        b.Add("peak.left", Kind.Wall, () => Relief.Peak(Grass(1), rock, snow, ink, 7, 4, v: 1));
        b.Add("peak.right", Kind.Wall, () => Relief.Peak(Grass(2), rock, snow, ink, 13, 3, v: 2));
        b.Add("peak.snow", Kind.Wall, () => Relief.Peak(Grass(), rock, snow, ink, 10, 1, cap: true));
        b.Add("peak.snow-ground", Kind.Wall, () => Relief.Peak(Snow(), rock, snow, ink, 9, 1, cap: true, v: 1));
        b.Add("hills", Kind.Floor, () => Relief.Hills(Grass(), grass, ink));
        b.Add("hills.b", Kind.Floor, () => Relief.Hills(Grass(1), grass, ink, 1));
        b.Add("hill", Kind.Floor, () => Relief.Hills(Grass(2), grass, ink, 2));
        b.Add("boulder", Kind.Wall, () => Relief.Rock(Grass(), rock, ink));
        return (b, u);
    }
}
