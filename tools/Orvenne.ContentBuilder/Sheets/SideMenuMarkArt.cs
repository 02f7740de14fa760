using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The older side menus' pieces on the system sheet: the panel board's "received" stamp (a red seal with a tick in
/// the panel's corner) and the statue menu's four connectors between its encounter-rate boxes (each a band 20 x 8 in
/// its cell's top-left corner, the gap between two boxes at the statue's layout; cooler to hotter from "None" to "3x").
/// </summary>
public static class SideMenuMarkArt
{
    public const int Stamp = 519, FirstConnector = 532, ConnectorCount = 4, ConnectorW = 20, ConnectorH = 8;

    /// <summary>Every pattern painted here.</summary>
    public static IEnumerable<int> Patterns => Enumerable.Range(FirstConnector, ConnectorCount).Prepend(Stamp);

    private static readonly Rgba[] ConnectorColours = [Palette.Sky, Palette.Leaf, Palette.Gold, Palette.Ember];

    public static void Paint(PixelCanvas s, short[] p)
    {
        StampCell(s, p[Stamp * 4], p[Stamp * 4 + 1], p[Stamp * 4 + 2], p[Stamp * 4 + 3]);
        for (int k = 0; k < ConnectorCount; k++)
        {
            int n = FirstConnector + k, x = p[n * 4], y = p[n * 4 + 1];
            Rgba c = ConnectorColours[k];
            s.FillRect(x, y, ConnectorW, ConnectorH, Palette.Ink);
            s.FillRect(x, y + 1, ConnectorW, 2, Rgba.Lerp(c, Palette.White, 0.5f));
            s.FillRect(x, y + 3, ConnectorW, 3, c);
            s.FillRect(x, y + 6, ConnectorW, 1, c.Scale(0.65f));
        }
    }

    // A round seal a little tilted: a crimson ring, a tick in its middle, both slightly see-through as ink on paper.
    private static void StampCell(PixelCanvas s, int x, int y, int w, int h)
    {
        int size = Math.Min(w, h) - 8;
        float cx = size / 2f - 0.5f, r = size / 2f - 0.5f;
        Rgba ink = Palette.Crimson.WithAlpha(225);
        for (int j = 0; j < size; j++)
            for (int i = 0; i < size; i++)
            {
                float d = MathF.Sqrt((i - cx) * (i - cx) + (j - cx) * (j - cx));
                if (d <= r && (d > r - 4 || (d <= r - 7 && d > r - 8.5f))) s.Set(x + 4 + i, y + 4 + j, ink);
            }
        string[] tick = UiSheet.Symbols["check"];
        int scale = Math.Max(1, (size - 20) / 7), ox = x + 4 + (size - 7 * scale) / 2, oy = y + 4 + (size - 7 * scale) / 2;
        for (int j = 0; j < 7; j++)
            for (int i = 0; i < 7; i++)
                if (tick[j][i] == '#') s.FillRect(ox + i * scale, oy + j * scale, scale, scale, ink);
    }
}
