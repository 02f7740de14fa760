using Orvenne.GTEXT1;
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
}
