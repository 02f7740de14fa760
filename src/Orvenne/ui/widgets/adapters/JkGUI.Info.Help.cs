using Orvenne.MENUSTR;

namespace Orvenne.JkGUI;

public partial class Info
{
    /// <summary>The help topics: their titles (read when made and on Refresh), guide lines, pages and pictures.</summary>
    public class Help
    {
        public int HelpMax { get; private set; }
        public List<string> HelpNameList { get; } = [];

        private static gameSystem? Game => Bridge.game_system;

        public Help() => Refresh();

        /// <summary>Reads the topic titles again, party names filled in.</summary>
        public void Refresh()
        {
            HelpNameList.Clear();
            foreach (string t in MSTR.help_head) HelpNameList.Add(Names(t));
            HelpMax = HelpNameList.Count;
        }

        /// <summary>The topic's two guide lines (empty where the table has none).</summary>
        public List<string> GetHelpGuide(int index) => [Names(Guide(2 * index)), Names(Guide(2 * index + 1))];

        /// <summary>The lines of the topic's page, as written (markers are read by GetHelpTextData).</summary>
        public List<string> GetHelpText(int index) => [.. MSTR.Lines(MSTR.help, index, "help")];

        public void HelpImageSet(int idx) => Game?.HelpImageSet(Game.gameLibWork, idx);
        public void HelpImageRelease() => Game?.HelpImageRelease(Game.gameLibWork);

        /// <summary>
        /// One help line without its markup: the picture, the colour (0xRRGGBB; left as passed in when the line sets
        /// none, so the caller passes its default), the x offset and the alignment (1 centred).
        /// </summary>
        public string GetHelpTextData(string str, out Sprite? sprite, ref int color, out int ofx, out int alignment)
        {
            if (Game is not { } c)
            {
                (sprite, ofx, alignment) = (null, 0, 0);
                return str ?? "";
            }
            return c.GetHelpTextData(c.gameLibWork, str, out sprite, ref color, out ofx, out alignment);
        }

        private static string Guide(int i) => MSTR.Cell(MSTR.help_head_setumei, i, "help_head_setumei");
        private static string Names(string t) => Game?.get_pname_chg(t ?? "") ?? t ?? "";
    }
}
