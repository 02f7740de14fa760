/*
 * Fills the static text bank 1 from the shipped content in one language and checks the sentences
 * that the game's readers build from it. Fill loads the bank and sets the language switch to
 * match, after which a new core or a battle rig produces the texts. Expected strings are spelled
 * out with their blanks, because many entries are only pieces to be joined. The bank and the
 * switch are shared by the process, so they are copied before each test and put back in Dispose.
 */
using Orvenne.GTEXT1;
using Orvenne.ITEMSTR;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>The shipped bank 1 texts as their readers put them together, in each language.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class Bank1ReaderTests : IDisposable
{
    /// <summary>
    /// An unset entry is kept as null, so that Dispose can tell it from an empty text and leave it
    /// unset.
    /// </summary>
    private readonly string?[] _saved = Enumerable.Range(0, TEXT1.no.Count).Select(k => TEXT1.no.IsSet(k) ? TEXT1.no[k] : null).ToArray();
    private readonly bool _japan = gameSystem.japan;

    public void Dispose()
    {
        // Cleared first, because the loop writes back only the entries that were set and would
        // otherwise leave this test's texts in the rest.
        TEXT1.no.Clear();
        for (int k = 0; k < _saved.Length; k++)
            if (_saved[k] != null) TEXT1.no[k] = _saved[k]!;
        gameSystem.japan = _japan;
    }

    /// <summary>
    /// The bank and the japan switch must agree, since readers choose their form by the switch but
    /// take the words from the bank.
    /// </summary>
    private static void Fill(bool japanese)
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        if (japanese) TEXT1.SetLanguageJp1();
        else TEXT1.SetLanguageEn1();
        gameSystem.japan = japanese;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_entry_is_set_after_either_fill_and_a_second_fill_gives_the_same(bool japanese)
    {
        Fill(japanese);
        string[] first = [.. Enumerable.Range(0, TEXT1.no.Count).Select(k => TEXT1.no[k])];
        // Covers 0-4269, 6799-7162 and 7196-7212; the numbers between these ranges are not
        // required to be set.
        int[] unset = [.. Enumerable.Range(0, 4270).Concat(Enumerable.Range(6799, 364)).Concat(Enumerable.Range(7196, 17)).Where(k => !TEXT1.no.IsSet(k))];
        Assert.Empty(unset);
        Fill(japanese);
        Assert.Equal(first, Enumerable.Range(0, TEXT1.no.Count).Select(k => TEXT1.no[k]));
        Assert.True(TEXT1.no.HasEntry("no0") && TEXT1.no.HasEntry("no7212"));
        // An entry name is a lower-case "no" with the number in its plain form: past the last
        // entry, with a leading zero or with a capital it is not found.
        Assert.False(TEXT1.no.HasEntry("no7213") || TEXT1.no.HasEntry("no012") || TEXT1.no.HasEntry("No5"));
    }

    [Fact]
    public void Japanese_prices_counts_numbers_slots_and_file_names()
    {
        Fill(japanese: true);
        var core = CoreStateCollection.NewCore();
        // Set again after the core is made, so the result does not depend on what making a core
        // does to the static switch.
        gameSystem.japan = true;
        var app = core.gameLibWork;
        Assert.Equal("価格：非売品", core.GetItemPriceText(app, 41));
        // The list item carries its own price; -1 there gives the same text as an item that cannot
        // be bought.
        Assert.Equal("価格：非売品", core.GetItemPriceText(app, new gameSystem.ListItemData(gameSystem.ItemData.MODE_HAVE, 0, 41, price: -1)));
        // Use counts lie from variable 5450 on, one for each item number, so item 36 is at 5486.
        app.scr_hensu[5450 + 36] = 2;
        Assert.Equal("2回", core.GetItemUseCountText(app, 36));
        app.scr_hensu[5450 + 36] = 0;
        Assert.Equal("－" + GDATA.GDAT.num_str_large[5], gameSystem.get_str_large_num(app, -5, 1));   // the minus of large digits
        core.save_item_make(app);
        // Numbers are padded to one width, so slot 1 has one blank more than slot 10, which is at
        // index 9.
        Assert.Equal(("データ．  1", "データ． 10"), (app.menu_one_page_data[0], app.menu_one_page_data[9]));
        Assert.Equal("data05.bin", TextFormat.Format(TEXT1.no[543], "data", "05", "bin"));
    }

    [Fact]
    public void English_use_counts_slots_and_the_daily_reward_name()
    {
        Fill(japanese: false);
        var core = CoreStateCollection.NewCore();
        gameSystem.japan = false;
        var app = core.gameLibWork;
        Assert.Equal("Used: 0 time(s)", core.GetItemUseCountText(app, 0));
        core.save_item_make(app);
        Assert.Equal(("Data Slot   1", "Data Slot  10"), (app.menu_one_page_data[0], app.menu_one_page_data[9]));
        // The daily-mission reward is item 336; there is no item 340.
        string[] names = ISTR.Build(TEXT1.no).ItemNames;
        // The entry has one place for the name and brings the rest, including the count, itself.
        Assert.Equal("Mission reward: " + names[336] + " x10", TextFormat.Format(TEXT1.no[4067], names[336]));
        Assert.Equal("", core.GetItemName(app, 340));
        // A negative number gives an empty text like a number without an item, and does not throw.
        Assert.Equal("", core.GetItemName(app, -1));
    }

    [Fact]
    public void English_battle_lines_join_names_with_their_own_blanks()
    {
        Fill(japanese: false);
        using var rig = new BattleRig();
        var app = rig.App;
        gameSystem.japan = false;
        rig.Slots([30], [1, 1]);
        rig.Core.battle.btl_emy_name[0] = "Slime";
        // Enemy 0 is combatant 4 in the btl_chr arrays, so flags go to index 4 and the name to
        // index 0. With both flags set, Grand comes before Rapid.
        rig.Core.battle.btl_chr_flg2[4] |= BtlFlg2.Grand | BtlFlg2.Rapid;
        Assert.Equal("Grand Rapid Slime", rig.Core.battle.BtlEmyNameGet(4, 0));
        Assert.Equal("Grand Rapid Slime escaped...", rig.Core.battle.BtlEmyNameGet(4, 0) + TEXT1.no[798]);
        // A box enemy still shut (agility 0) takes the chest names; once it moves, its own name.
        rig.Core.battle.btl_chr_flg2[4] = 0;
        rig.Core.battle.btl_emy_no[0] = 1000;
        rig.Core.battle.btl_chr_agl[4] = 0;
        Assert.Equal(MENUSTR.MSTR.hako_name_tbl[1], rig.Core.battle.BtlEmyNameGet(4, 0));
        // Only the agility changes here; the enemy number stays 1000, so agility alone decides
        // between chest name and own name.
        rig.Core.battle.btl_chr_agl[4] = 5;
        Assert.Equal("Slime", rig.Core.battle.BtlEmyNameGet(4, 0));
        rig.Core.battle.btl_emy_no[0] = 30;
        Assert.Equal("Enemies All", TEXT1.no[769] + TEXT1.no[771]);
        Assert.Equal("3 more hits!!", 3 + TEXT1.no[826]);
        // A steal while 99 are held: the item's name and the tail of entry 1029, and nothing is added.
        rig.Core.battle.steal_msg_idx = 0;
        // item_chk_cnt is the amount that the next item_chk call gives, here filling item 0 up to
        // 99.
        app.item_chk_cnt = 99;
        rig.Core.item_chk(app, 0, gameSystem.ITEM_CHK_GIVE, false);
        // The message lands in steal_msg[0] because the index was reset above.
        rig.Core.battle.BtlStealItemSet(0, 4, 0, false);
        Assert.Equal(ISTR.item_nam_tbl[0] + " stolen, but can't be carried.", rig.Core.battle.steal_msg[0]);
        Assert.Equal(99, rig.Core.item_get(app, 0, false));
        // Entries 679 and 678 are the middle parts for one and for several, and both end with 680.
        Assert.Equal("Ash retreated!", "Ash" + TEXT1.no[679] + TEXT1.no[680]);
        Assert.Equal("Ash and others retreated!", "Ash" + TEXT1.no[678] + TEXT1.no[680]);
    }
}
