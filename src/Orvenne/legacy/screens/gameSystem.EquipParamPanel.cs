using System.Globalization;

namespace Orvenne;

// The older equipment list's panel of what a candidate item would change: the candidate is worn for a moment,
// attack, defence, agility, mind, mind vitality, maximum HP and EP are read before and after, and the previous
// item goes back whatever happens in between.
public partial class gameSystem
{
    /// <summary>What the panel shows for a candidate: nothing, the "equipped" mark, the refusal mark, or change lines.</summary>
    public enum SoubiParaKind { None, Equipped, Refused, Lines }

    /// <summary>One change line: its text, colour (0xRRGGBB) and place relative to the panel origin.</summary>
    public readonly record struct SoubiParaLine(string Text, int Color, int Dx, int Dy);

    // Label text, loss sign, gain sign and the value mode of each line, ATK to EP.
    private static readonly (int Label, int Minus, int Plus)[] SoubiPanelTexts =
        [(265, 267, 268), (269, 271, 272), (273, 274, 275), (276, 277, 278), (279, 280, 281), (282, 283, 284), (285, 286, 287)];

    private static readonly int[] SoubiParaModes = [6, 4, 5, 9, 10];

    /// <summary>The panel of candidate i_idx for slot mode of chr in style styleIdx; the equipment is left as it was.</summary>
    public (SoubiParaKind Kind, List<SoubiParaLine> Lines) SoubiParaGet(GameLib app, int chr, int i_idx, int mode, int styleIdx)
    {
        var lines = new List<SoubiParaLine>();
        if (!IsPartyChr(chr) || (uint)mode > 3) return (SoubiParaKind.None, lines);
        short[] v = app.scr_hensu;
        int s = GetSoubiIdxHensu(app, chr, mode, styleIdx), item = Math.Abs(i_idx);
        if (item >= 228 && v[s] == item) return (SoubiParaKind.Equipped, lines);
        if ((GDAT.item_dat_tbl.At(item, 3) & (1 << chr)) == 0) return (SoubiParaKind.Refused, lines);
        if (item >= 228) return (SoubiParaKind.None, lines);
        Span<int> before = stackalloc int[7], after = stackalloc int[7];
        SoubiParaValues(app, chr, styleIdx, before);
        int p = v[s];
        try
        {
            item_soubi_sub(app, mode, item, chr, -1, 1, 1, 0, styleIdx);
            SoubiParaWorn?.Invoke();
            SoubiParaValues(app, chr, styleIdx, after);
        }
        finally
        {
            item_soubi_sub(app, mode, p < 0 ? 9999 : p, chr, -1, 1, 1, 0, styleIdx);
        }
        for (int k = 0, n = 0; k < 7; k++)
        {
            bool show = k switch
            {
                0 => after[0] != before[0] || mode == SLOT_WEP,
                1 => item is >= 180 and <= 227 || after[1] != before[1],
                _ => after[k] != before[k],
            };
            if (!show) continue;
            var (label, minus, plus) = SoubiPanelTexts[k];
            bool loss = after[k] < before[k];
            string text = TEXT1.no[label] + TEXT1.no[loss ? minus : plus] + Math.Abs(after[k] - before[k]).ToString(CultureInfo.InvariantCulture);
            var (dx, dy) = SoubiParaPlace(n);
            lines.Add(new SoubiParaLine(text, loss ? 0xFF0000 : 0x00FFFF, dx, dy));
            n++;
        }
        return (SoubiParaKind.Lines, lines);
    }

    /// <summary>Where change line n goes: three to a column from the right (x 150, 76, 2), 28 pixels apart from y 9.</summary>
    public static (int Dx, int Dy) SoubiParaPlace(int n) => (150 - 74 * (n / 3), 9 + 28 * (n % 3));

    /// <summary>Told while the candidate is worn for the moment (the previous item comes back whatever happens then).</summary>
    public Action? SoubiParaWorn;

    // Attack with the weapon, defence with the style's own armour, then agility, mind, mind vitality, maximum HP and EP.
    private void SoubiParaValues(GameLib app, int chr, int styleIdx, Span<int> val)
    {
        val[0] = get_equ_wep_atk(app, chr, 0, styleIdx);
        val[1] = GetCharaDEF(app, chr, styleIdx);
        for (int k = 0; k < SoubiParaModes.Length; k++) val[2 + k] = chr_para_get(app, chr, SoubiParaModes[k], 0);
    }

    /// <summary>Draws the change panel of candidate i_idx at (x, y) for slot mode of chr in style styleIdx.</summary>
    public void soubi_para_draw(GameLib app, int chr, int i_idx, int x, int y, int mode, int styleIdx)
    {
        var (kind, lines) = SoubiParaGet(app, chr, i_idx, mode, styleIdx);
        app.huti_col = 0;
        app.huti_alpha = 255;
        switch (kind)
        {
            case SoubiParaKind.Equipped:
                __setColor(app, 0xFFFF00, 255);
                drawString_sub(app, TEXT1.no[264], x + 98, y + 36, 5);
                break;
            case SoubiParaKind.Refused:
                draw_ptn_sub(app, 153, x + 119, y + 12, 100, 100, 0);
                break;
            case SoubiParaKind.Lines:
                setFont(0, 16);
                foreach (var l in lines)
                {
                    __setColor(app, l.Color, 255);
                    drawString_sub(app, l.Text, x + l.Dx, y + l.Dy, 5);
                }
                setFont(0, 18);
                break;
        }
        __setColor(app, 0xFFFFFF, 255);
    }
}
