/*
 * Checks the names, titles and guides that the row classes of both games give once the text banks
 * are filled. Fill chooses English or Japanese and has to run before a table is read, because
 * panelMissionStr gives its lines in the language of the filling in force. Place lists such as
 * save_map_str have an English twin with an e_ prefix instead. The tests pin sample entries, list
 * lengths and repeated names, and one of them compares the numbers in the mission titles and
 * guides with the goals in the mission data.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT3;
using Orvenne.GTEXT4;
using Orvenne.Tests.Text;

namespace Orvenne.Tests.Data.World;

/// <summary>The world tables' texts as each filling of banks 3 and 4 gives them.</summary>
[Collection(Orvenne.Tests.Text.TextBankCollection.Name)]
public sealed class WorldTextTests : WorldBankTest
{
    [Fact]
    public void First_game_names_in_english_play()
    {
        Fill(english: true);
        string[] save = Orven1Rows.e_save_map_str(), map = Orven1Rows.e_map_str();
        // The save list has one entry more because it begins with the field map, so place m is
        // save[m] but map[m - 1]: place 51 is save[51] and map[50].
        Assert.Equal((54, 53), (save.Length, map.Length));
        Assert.Equal(("Field Map", "Northern Checkpoint (N)", "New Start", new string('-', 14)), (save[0], save[31], save[53], save[52]));
        Assert.Equal(("Maxim's Castle Under", "Schwarz Pass (W)", "Schwarz Pass (NW)", "New Start"), (map[29], map[15], map[47], map[52]));
        // The Sealed Brand Cave in the far north (place and map 51) bears the cave's name.
        Assert.Equal(("Sealed Brand Cave", "Sealed Brand Cave", "Sealed Brand Cave"), (save[51], save[34], map[50]));
        // 54 entries with 53 different names leave room for one repeat, the cave at 34 and 51, so
        // a second doubled name fails here.
        Assert.Equal(53, save.Distinct().Count());
        string[] habitats = Orven1Rows.e_seisoku_point_name();
        Assert.Equal(("Extra Area", "Others", ""), (habitats[29], habitats[37], habitats[38]));
        Assert.Equal("Nolthia Checkpoint", Orven1Rows.mini_map_str()[39]);
        Assert.Equal("What would you like to do?", Orven1Rows.e_shop_sel_msg_tbl()[11, 3]);
        // A mission owns two strings, at 2 * m and 2 * m + 1. Mission 0 has a one-line title and
        // leaves its second string empty; indexes 6 and 7 are mission 3.
        Assert.Equal(("Check the Options screen", "", "Play Roulette", "3 times"), (Orven1Rows.panelMissionStr()[0], Orven1Rows.panelMissionStr()[1], Orven1Rows.panelMissionStr()[6], Orven1Rows.panelMissionStr()[7]));
    }

    [Fact]
    public void First_game_names_in_japanese_play()
    {
        Fill(english: false);
        string[] save = Orven1Rows.save_map_str(), map = Orven1Rows.map_str();
        Assert.Equal(("フィールドマップ", new string('－', 9), "はじめから"), (save[0], save[52], save[53]));
        // The save name must begin the map name, which may go on after it. The loop starts at 1
        // because save[0], the field map, has no partner in the map list.
        for (int m = 1; m <= 51; m++) Assert.StartsWith(save[m], map[m - 1]);
        Assert.Equal((save[34], map[33]), (save[51], map[50]));
        Assert.Equal(52, map.Distinct().Count());
        Assert.Equal(("その他", ""), (Orven1Rows.seisoku_point_name()[37], Orven1Rows.seisoku_point_name()[38]));
        Assert.Equal(("休まれますか？", "いかがなさいますか？"), (Orven1Rows.shop_sel_msg_tbl()[0, 0], Orven1Rows.shop_sel_msg_tbl()[11, 3]));
        Assert.Equal(("オプション画面を確認", ""), (Orven1Rows.panelMissionStr()[0], Orven1Rows.panelMissionStr()[1]));
        Assert.Equal(("", ""), (Orven1Rows.panelMissionStr()[18], Orven1Rows.panelMissionStr()[19]));   // mission 9 takes its title from bank 1
    }

    /// <summary>
    /// A title or a guide that states a count states the mission's goal (in either digit width); the
    /// missions without a count in their title have the goal 1.
    /// </summary>
    [Fact]
    public void Titles_and_guides_state_the_goals_the_missions_ask_for()
    {
        foreach (bool english in new[] { false, true })
        {
            Fill(english);
            // Built inside the language loop and after Fill, so the titles and guides are read
            // anew for the language under test.
            foreach (var (game, titles, guides, data) in new[]
            {
                (1, Orven1Rows.panelMissionStr(), Orven1Rows.panelMissionHintStr(), WorldTables<Orven1Rows>.panelMissionData),
                (2, Orven2Rows.panelMissionStr(), Orven2Rows.panelMissionHintStr(), WorldTables<Orven2Rows>.panelMissionData),
            })
            {
                for (int m = 0; m < 40; m++)
                {
                    // Missions 9, 19, 29 and 39 are left out. The first game's mission 9 has empty
                    // title strings in Japanese, which would count as a title without a number and
                    // demand the goal 1.
                    if (m % 10 == 9) continue;
                    // Three numbers belong to a mission and the goal is the last: mission 3 has it
                    // at index 11, where the first game's "Play Roulette 3 times" needs a 3.
                    int goal = data[3 * m + 2];
                    var title = Counts(titles[2 * m] + " " + titles[2 * m + 1]);
                    var guide = Counts(guides[2 * m] + " " + guides[2 * m + 1]);
                    string where = $"game {game} {(english ? "en" : "ja")} mission {m}";
                    if (title.Count == 0) Assert.True(goal == 1, $"{where}: no count in the title, goal {goal}");
                    else Assert.True(title.Contains(goal), $"{where}: the title counts {string.Join(",", title)}, goal {goal}");
                    // A guide without numbers passes, since All is true for an empty list; a
                    // number other than the goal or 1 fails.
                    Assert.True(guide.All(n => n == goal || n == 1), $"{where}: the guide counts {string.Join(",", guide)}, goal {goal}");
                }
            }
        }
    }

    // The numbers a line states, digits of either width (a "1" of "1 Action" or "１つ" counts as one).
    private static List<int> Counts(string line) =>
        System.Text.RegularExpressions.Regex.Matches(string.Concat(line.Select(c => c is >= '０' and <= '９' ? (char)(c - '０' + '0') : c)), "[0-9]+")
            .Select(x => int.Parse(x.Value)).ToList();

    [Fact]
    public void Second_game_places_and_habitats()
    {
        Fill(english: true);
        string[] save = Orven2Rows.e_save_map_str();
        Assert.Equal((56, "Unused 37", "--------------"), (save.Length, save[38], save[55]));
        Assert.Equal(("Town of Nolthia (S)", "--------------"), (Orven2Rows.e_map_str()[53], Orven2Rows.e_map_str()[54]));
        string[] h = Orven2Rows.e_seisoku_point_name();
        Assert.Equal(("Boreal Tower", "Sanctuary of Silence", "Arena", "Others", ""), (h[0], h[39], h[40], h[41], h[42]));
        Assert.Equal("Achievement Dungeon", Orven2Rows.mini_map_str()[37]);
        Assert.Equal("Clear subquets", Orven2Rows.panelMissionStr()[42]);
        Assert.Equal("You can check this from Menu ⇒ System ⇒ Options.", Orven2Rows.panelMissionHintStr()[0]);

        Fill(english: false);
        string[] ja = Orven2Rows.save_map_str();
        // The Japanese list is one longer than the English: it ends with the new start at 56,
        // while the English one ends with the dashes at 55. Entry 38 is empty here, although
        // map_str names the same place at 37.
        Assert.Equal((57, "", "はじめから"), (ja.Length, ja[38], ja[56]));
        Assert.Equal(("未使用３７", "はじめから"), (Orven2Rows.map_str()[37], Orven2Rows.map_str()[54]));
        string[] hj = Orven2Rows.seisoku_point_name();
        Assert.Equal(("闘技場", "その他"), (hj[40], hj[41]));
        Assert.Equal(("休んでいくかい？", "休まれますか～？"), (Orven2Rows.shop_sel_msg_tbl()[2, 0], Orven2Rows.shop_sel_msg_tbl()[5, 0]));
        Assert.Equal(("今まで歩いた歩数", 10), (Orven2Rows.jyouhouStrTbl()[0], Orven2Rows.jyouhouStrTbl().Length));
    }
}
