using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.GTEXT3;
using Orvenne.ITEMSTR;
using Orvenne.QUESTDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Script.Window;

/// <summary>The quest offer a giver's message shows: the one-row list of the offered quest, in both games.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class QuestOfferTests
{
    /// <summary>
    /// A giver offers its quest by the quest's id: every sub quest of either game gets its row, named and numbered
    /// (the second game's list order names its sub quests otherwise, and its last one not at all); its older number
    /// is offered too, and an id of no sub quest gets no row.
    /// </summary>
    [Theory]
    [InlineData(true, 14, "Trading Cards")]
    [InlineData(true, 68, "The Ultimate Title")]
    [InlineData(false, 79, "An Old Man's Pleasure")]
    [InlineData(false, 97, "Where Art Thou, Brother?")]
    [InlineData(false, 65, "Unleashing One's Potential")]
    [InlineData(false, 133, "Magic Flower Petal")]
    [InlineData(false, 5, null)]
    [InlineData(true, 0, null)]
    public void A_giver_offers_any_sub_quest_of_its_game_by_its_id(bool firstGame, int quest, string? name)
    {
        using var f = PartyFixture.NewGame(firstGame);
        f.G.quest_tbl_make();
        f.App.have_item_list[0] = -1;
        f.G.map_set_quest_list(f.App, quest);
        Assert.Equal(name == null ? 0 : 1, f.App.have_item_list_max);
        if (name != null) Assert.Equal(quest, f.App.have_item_list[0]);
    }

    /// <summary>The quest texts leave the award row empty: the offer's award line names the reward row's gold and items.</summary>
    [Fact]
    public void The_award_line_names_the_quests_rewards()
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        TEXT1.SetLanguageEn1();
        try
        {
            using var f = PartyFixture.NewGame(firstGame: true);
            f.G.quest_tbl_make();
            Assert.Equal("Award: 3000 Gold", f.G.GetSubQuestDescription2(f.App, 2)[3]);       // "Careless Blunder"
            Assert.StartsWith("Award: 500 Gold", f.G.GetSubQuestDescription2(f.App, 1)[3]);   // "Lost Seed Bag": and a Hi-Elixir
            // A story quest has no reward row: its award line stays as the texts give it.
            Assert.Equal("Award: ", f.G.GetSubQuestDescription2(f.App, 0)[3]);
        }
        finally
        {
            TEXT1.SetLanguageJp1();
        }
    }

    /// <summary>
    /// In Japanese play the award lines the offer fills in take the form of the reward rows the quest texts fill
    /// themselves ("ハイムの宝箱の鍵×１"): full-width figures, the cross, the price list's "ＧＯＬＤ" (no English word and
    /// no half-width figure in a Japanese line), the first reward on the first line and the second under it; a second
    /// line the texts give is kept and not named twice.
    /// </summary>
    [Fact]
    public void Japanese_award_lines_take_the_form_of_the_texts_own_reward_rows()
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        TEXT1.SetLanguageJp1();
        TEXT3.SetLanguageJp3();
        string[] digits = GDAT.num_str_large, keepDigits = [.. digits];
        for (int d = 0; d < digits.Length; d++) digits[d] = ((char)('\uFF10' + d)).ToString();
        var (keepRows, keepNames, keepJapan) = (QDAT.quest_setumei_tbl, ISTR.item_nam_tbl, gameSystem.japan);
        try
        {
            using var f = PartyFixture.NewGame(firstGame: true);
            f.G.quest_tbl_make();
            gameSystem.japan = true;
            QDAT.quest_setumei_tbl = Orven1QuestRows.quest_setumei_tbl();
            string[] names = [.. ISTR.item_nam_tbl];
            int elixir = f.G.GetSubQuestRewardItem(f.App, 1, 1), mail = f.G.GetSubQuestRewardItem(f.App, 22, 1);
            (names[elixir], names[mail]) = ("ハイエリクサー", "キングメイル");
            ISTR.item_nam_tbl = names;

            string Count(int q) => gameSystem.get_str_large_num(f.App, f.G.GetSubQuestRewardNum(f.App, q, 1), 1);
            Assert.Equal(["報酬：５００ＧＯＬＤ", "　　　ハイエリクサー×" + Count(1)], f.G.GetSubQuestDescription2(f.App, 1)[3..]);  // "Lost Seed Bag"
            Assert.Equal(["報酬：２００００ＧＯＬＤ", "　　　キングメイル×１"], f.G.GetSubQuestDescription2(f.App, 22)[3..]);       // "Golden Plumes": its second line the texts'
            Assert.Equal("報酬：ハイムの宝箱の鍵×１", f.G.GetSubQuestDescription2(f.App, 15)[3]);                                   // "Locked Chests": the texts' own line
            foreach (short q in QDAT.sub_quest_narabi_tbl)
                Assert.DoesNotMatch("[0-9]|Gold", string.Concat(f.G.GetSubQuestDescription2(f.App, q)[3..]));
        }
        finally
        {
            (QDAT.quest_setumei_tbl, ISTR.item_nam_tbl, gameSystem.japan) = (keepRows, keepNames, keepJapan);
            keepDigits.CopyTo(digits, 0);
        }
    }
}
