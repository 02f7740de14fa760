using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The field character sheets (1024 x 1024), painted at the rectangles of the character pattern
/// table: the party sheets ("set_002" and the second game's "og2_set_002": six members with diagonal
/// views, then six more figures), the people sheets ("set1_021", "set1_046" and their second-game
/// forms: sixteen figures each), the object sheet "set1_047" (one figure, treasure boxes, switches,
/// things to push, the ship and the airship) and the vehicle sheet "set1_022". Every sheet carries
/// the two drop shadows at (2, 1000) and (2, 490).
/// </summary>
public sealed class CharacterSheets(FieldPalette pal, People people, VehicleArt? vehicles = null)
{
    public const int Size = 1024;

    /// <summary>Pattern offsets from a figure's first pattern, per view and pose.</summary>
    private static readonly (People.View V, People.Pose P, int Offset)[] Common =
    [
        (People.View.Down, People.Pose.Walk1, 0), (People.View.Down, People.Pose.Walk2, 1),
        (People.View.Up, People.Pose.Walk1, 2), (People.View.Up, People.Pose.Walk2, 3),
        (People.View.Left, People.Pose.Walk1, 4), (People.View.Left, People.Pose.Walk2, 5),
        (People.View.Down, People.Pose.Stand, 6), (People.View.Down, People.Pose.Breath, 7),
        (People.View.Up, People.Pose.Stand, 8), (People.View.Up, People.Pose.Breath, 9),
        (People.View.Left, People.Pose.Stand, 10), (People.View.Left, People.Pose.Breath, 11),
    ];

    private static readonly (People.View V, People.Pose P, int Offset)[] Diagonals =
    [
        (People.View.UpLeft, People.Pose.Walk1, 12), (People.View.UpLeft, People.Pose.Walk2, 13),
        (People.View.UpLeft, People.Pose.Stand, 14), (People.View.UpLeft, People.Pose.Breath, 15),
        (People.View.DownLeft, People.Pose.Walk1, 16), (People.View.DownLeft, People.Pose.Walk2, 17),
        (People.View.DownLeft, People.Pose.Stand, 18), (People.View.DownLeft, People.Pose.Breath, 19),
    ];

    /// <summary>A party sheet: six members (20 patterns each) and up to six more figures (12 each after pattern 120).</summary>
    public PixelCanvas Party(IReadOnlyList<Person> cast, string name)
    {
        if (cast.Count > 12) throw new ContentException($"content/{Cast.FileName}: sheet {name} holds at most 12 persons, not {cast.Count}");
        var sheet = New();
        for (int i = 0; i < cast.Count; i++)
        {
            if (i < 6)
            {
                Figure(sheet, cast[i], 20 * i, Common);
                Figure(sheet, cast[i], 20 * i, Diagonals);
            }
            else Figure(sheet, cast[i], 120 + 12 * (i - 6), Common);
        }
        return sheet;
    }

    /// <summary>A people sheet: sixteen figures, 12 patterns each.</summary>
    public PixelCanvas Folk(IReadOnlyList<Person> cast, string name)
    {
        if (cast.Count > 16) throw new ContentException($"content/{Cast.FileName}: sheet {name} holds at most 16 persons, not {cast.Count}");
        var sheet = New();
        for (int i = 0; i < cast.Count; i++) Figure(sheet, cast[i], 12 * i, Common);
        return sheet;
    }

    /// <summary>The object sheet: a figure (image 47), the fixed objects and both vehicles.</summary>
    public PixelCanvas Objects(IReadOnlyList<Person> cast)
    {
        var sheet = New();
        if (cast.Count > 0) Figure(sheet, cast[0], 0, Common);
        var objects = new ObjectArt(pal);
        for (int image = CharacterPatternTables.FirstObjectImage; image <= 97; image++)
        {
            Tile t = objects.Paint(image);
            int p = CharacterPatternTables.ObjectPattern(image);
            t.BlitTo(sheet, Ptn(p, 0), Ptn(p, 1));
        }
        Vehicles(sheet);
        return sheet;
    }

    /// <summary>The vehicle sheet: the ship and the airship at their patterns.</summary>
    public PixelCanvas VehicleSheet()
    {
        var sheet = New();
        Vehicles(sheet);
        return sheet;
    }

    private void Vehicles(PixelCanvas sheet)
    {
        var v = vehicles ?? new VehicleArt(pal);
        for (int i = 0; i < 10; i++)
        {
            v.Ship(i).BlitTo(sheet, Ptn(CharacterPatternTables.FirstShip + i, 0), Ptn(CharacterPatternTables.FirstShip + i, 1));
            v.Airship(i).BlitTo(sheet, Ptn(CharacterPatternTables.FirstAirship + i, 0), Ptn(CharacterPatternTables.FirstAirship + i, 1));
        }
    }

    private static int Ptn(int pattern, int field) => CharacterPatternTables.chr_ptn[pattern * 6 + field];

    private void Figure(PixelCanvas sheet, Person p, int first, (People.View V, People.Pose P, int Offset)[] frames)
    {
        foreach (var (v, pose, off) in frames)
        {
            int k = first + off;
            People.Blit(sheet, people.Frame(p, v, pose), Ptn(k, 0), Ptn(k, 1));
        }
    }

    private PixelCanvas New()
    {
        var sheet = new PixelCanvas(Size, Size);
        Shadow(sheet, 2, 1000, 12, 6);
        Shadow(sheet, 2, 490, 10, 5);
        return sheet;
    }

    /// <summary>A soft oval drop shadow of w x h native pixels, drawn three times larger, centred in a 36 x 17 cut.</summary>
    private static void Shadow(PixelCanvas sheet, int x, int y, int w, int h)
    {
        var dark = new Rgba(18, 12, 26, 120);
        var soft = new Rgba(18, 12, 26, 70);
        int ox = x + (36 - w * 3) / 2, oy = y + Math.Max(0, (17 - h * 3) / 2);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                float dx = (i + 0.5f - w / 2f) / (w / 2f), dy = (j + 0.5f - h / 2f) / (h / 2f);
                float d = dx * dx + dy * dy;
                if (d > 1.05f) continue;
                Rgba c = d > 0.6f ? soft : dark;
                for (int v = 0; v < 3; v++)
                    for (int u = 0; u < 3; u++)
                        if (oy + j * 3 + v < y + 17) sheet.Set(ox + i * 3 + u, oy + j * 3 + v, c);
            }
    }
}
