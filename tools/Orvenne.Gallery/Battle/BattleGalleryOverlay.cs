using System.Text;
using Orvenne.JkGUI;

namespace Orvenne.Gallery.Battle;

/// <summary>
/// The battle page's overlay: what the battle screens read each frame through the gateway and the
/// character adapter: the turn-order bar's icons (party member or enemy icon and element, slide offset,
/// wrap and target marks), the bar slots the target selection covers, the acting slot, and the two
/// message lines with their colours.
/// </summary>
internal static class BattleGalleryOverlay
{
    private static Info.Char? _chars;

    public static void Draw(gameSystem core)
    {
        var app = core.gameLibWork;
        if (!app.battle_flg) return;
        _chars ??= new Info.Char(-2, -1);
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_BASE);
        var q = _chars.GetQueData();
        int[] targets = _chars.GetTargetData();
        const int x = 24;
        int y = 110;   // below the turn-order bar
        core.fillRectRGB(x - 6, y - 4, 392, 332, unchecked((int)0xC0101820), 0, 1);
        GalleryPageCore.Text(core, $"Order bar ({q.Length})  actor {Bridge.Battle.TurnActChridx}  phase {app.btl_pha}", x, y, 14, 0xF0D890);
        y += 20;
        for (int i = 0; i < q.Length; i++)
        {
            var e = q[i];
            string who = e.chrIconID >= 0 ? core.GetCharName(app, e.chrIconID) : $"enemy icon {e.monIconID} elem {e.zoku}";
            string marks = (e.isTurnChg ? " wrap" : "") + (e.isTarget ? " target" : "");
            GalleryPageCore.Text(core, $"{i,2} {who}  ofs {e.ofsX:0.00}{marks}", x, y, 14, e.isTarget ? 0xFFB060 : 0xE0E8F0);
            y += 18;
        }
        var t = new StringBuilder("Target slots:");
        foreach (int s in targets) t.Append(' ').Append(s);
        GalleryPageCore.Text(core, t.ToString(), x, y + 4, 14, 0xC8D8E8);
        for (int m = 0; m < Bridge.Battle.Message.Count; m++)
        {
            string shown = Bridge.Battle.MessageDisp.Count > m && Bridge.Battle.MessageDisp[m] ? "" : " (hidden)";
            GalleryPageCore.Text(core, $"Message {m}: {Bridge.Battle.Message[m]}{shown}  colour {Bridge.Battle.MessageColor[m]}", x, y + 26 + 18 * m, 14, 0xC8D8E8);
        }
    }

    /// <summary>A new battle takes a new party snapshot.</summary>
    public static void Reset() => _chars = null;
}
