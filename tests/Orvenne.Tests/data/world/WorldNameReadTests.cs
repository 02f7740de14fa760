using Orvenne.Engine;
using Orvenne.GDATA;
using Orvenne.GTEXT3;
using Orvenne.GTEXT4;
using Orvenne.QUESTDATA;
using Orvenne.Tests.Text;

namespace Orvenne.Tests.Data.World;

/// <summary>
/// The readers of the world name tables over the shipped fillings: the warp list's names by world
/// point, the shop prompt by the script's row, the mission rank words, and the indexes a script or a
/// speaker number can push past a table (an empty text and one log line, never an exception).
/// </summary>
[Collection(Orvenne.Tests.Text.TextBankCollection.Name)]
public sealed class WorldNameReadTests : WorldBankTest
{
    private static string WarpName(int game, bool english, int point) => game == 1
        ? gameSystem.WarpNameOf(point, Orven1Rows.warp_name_row_tbl(), Orven1Rows.mini_map_str(), Orven1Rows.world_point_table(),
            english ? Orven1Rows.e_map_str() : Orven1Rows.map_str())
        : gameSystem.WarpNameOf(point, Orven2Rows.warp_name_row_tbl(), Orven2Rows.mini_map_str(), Orven2Rows.world_point_table(),
            english ? Orven2Rows.e_map_str() : Orven2Rows.map_str());

    /// <summary>
    /// The mini map names its areas in an order of its own (both halves of a place side by side), so a
    /// point reads its name through the point's row; a point without one reads its destination's name.
    /// </summary>
    [Theory]
    [InlineData(1, false, 3, "ノースの街（北）")]
    [InlineData(1, false, 39, "ノースの街（南）")]
    [InlineData(1, false, 4, "フォーレンの街")]
    [InlineData(1, false, 15, "シュバルツ峠\u3000入口")]
    [InlineData(1, false, 49, "シュバルツ峠\u3000出口４")]
    [InlineData(1, false, 37, "テッサローザの倉庫")]
    [InlineData(1, false, 29, "マクシム城\u3000地下")]
    [InlineData(1, true, 49, "Schwarz Pass Exit 4")]
    [InlineData(1, true, 30, "Nolthia Checkpoint")]
    [InlineData(1, true, 40, "Nolthia Checkpoint")]
    [InlineData(1, true, 31, "Area 09's Checkpoint (R)")]
    [InlineData(1, true, 29, "Maxim's Castle Under")]
    [InlineData(1, true, 50, "Sealed Brand Cave")]
    [InlineData(1, true, 51, "")]
    [InlineData(2, false, 47, "シュバルツ峠（Ｄ）")]
    [InlineData(2, false, 48, "シュバルツ峠（Ｅ)")]
    [InlineData(2, false, 49, "魔人の碑文（水）")]
    [InlineData(2, false, 53, "ノースの街（南）")]
    [InlineData(2, false, 34, "濁りの水路")]
    [InlineData(2, true, 47, "Schwarz Pass (D)")]
    [InlineData(2, true, 52, "Esper Monument (Light)")]
    [InlineData(2, true, 53, "Town of Nolthia (S)")]
    [InlineData(2, true, 12, "Ruins")]
    [InlineData(2, true, 54, "")]
    public void A_warp_point_reads_its_name(int game, bool english, int point, string name)
    {
        Fill(english);
        Assert.Equal(name, WarpName(game, english, point));
    }

    [Fact]
    public void Every_listed_point_has_a_name()
    {
        foreach (bool english in new[] { false, true })
        {
            Fill(english);
            foreach (int game in (int[])[1, 2])
            {
                var points = game == 1 ? Orven1Rows.world_point_table() : Orven2Rows.world_point_table();
                for (int p = 0; p < points.Length; p++)
                    if (points[p].Hide == 1) Assert.False(WarpName(game, english, p) == "", $"game {game} point {p} has no name");
            }
        }
    }

    /// <summary>A row that no shop has (the map script sets it) shows the prompts of row 0, logged once.</summary>
    [Fact]
    public void The_shop_prompt_row_comes_from_the_script()
    {
        Fill(english: false);
        string[,] first = Orven1Rows.shop_sel_msg_tbl(), second = Orven2Rows.shop_sel_msg_tbl();
        Assert.Equal((TEXT3.no[1110], TEXT3.no[1063]), (GDAT.ShopSelMessage(first, 11, false, 2), GDAT.ShopSelMessage(first, 0, true, 0)));
        Assert.Equal(("休んでいくかい？", "休まれますか～？"), (GDAT.ShopSelMessage(second, 2, true, 0), GDAT.ShopSelMessage(second, 9, true, 1)));
        WorldRead.Installed();
        using var log = EngineLog.Capture();
        Assert.Equal(("休まれますか？", "ゆっくり見ていってくださいね。"), (GDAT.ShopSelMessage(second, 12, true, 0), GDAT.ShopSelMessage(second, -1, false, 0)));
        Assert.Single(log.Lines, l => l.Contains("shop prompt row"));
        Fill(english: true);
        Assert.Equal(TEXT3.no[1158], GDAT.ShopSelMessage(Orven1Rows.e_shop_sel_msg_tbl(), 11, false, 7));
        Assert.Equal("What would you like to do?", TEXT3.no[1158]);
    }

    /// <summary>Ranks 0-8 name the four words, in both fillings; a rank past the table shows none.</summary>
    [Fact]
    public void Mission_ranks()
    {
        foreach (bool english in new[] { false, true })
        {
            Fill(english);
            Assert.Equal(["Pawn", "Pawn", "Bishop", "Bishop", "Queen", "Queen", "King", "King", "King"], QDAT.MissionRankNames(TEXT4.no));
        }
        Assert.Equal(("", ""), (QuestRead.RankName(9), QuestRead.RankName(-1)));
    }

    /// <summary>A speaker number past a game's table reads no name, logged once for each kind.</summary>
    [Fact]
    public void Names_past_a_table_read_empty()
    {
        Fill(english: false);
        WorldRead.Installed();
        using var log = EngineLog.Capture();
        Assert.Equal(("兵士２", "", ""), (WorldRead.Name(Orven1Rows.chr_name_tbl(), 46, "speaker"), WorldRead.Name(Orven1Rows.chr_name_tbl(), 47, "speaker"),
            WorldRead.Name(Orven2Rows.chr_name_tbl(), 62, "speaker")));
        Assert.Equal("", WorldRead.Name(Orven2Rows.save_map_str(), 57, "place"));
        Assert.Equal(2, log.Lines.Count(l => l.Contains("world tables: no")));
    }
}
