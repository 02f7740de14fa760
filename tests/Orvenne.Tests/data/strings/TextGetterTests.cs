/*
 * Calls the text getters of a game core and compares their results with the working tables and the
 * text bank, so the tests check which text is chosen and how slots are filled, not the wording.
 * Getters take the core's work object, App, whose script variables, saves and flags the tests set
 * beforehand to steer the result. Some getters return an array that the next call refills, so
 * results are copied through Slots before comparison. The language flag and the working tables are
 * static, so a test that changes them must put them back for the tests that follow.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Data.Strings;

// The getters over the working tables: slot filling of the shared result arrays, the money and spare
// rows, the list-row price and use-count slots, the language switch of the skill names, the option
// label rules and the help-line reader.
[Collection(CoreStateCollection.Name)]
public class TextGetterTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so NewCore runs before every one of them.
    /// </summary>
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    /// <summary>
    /// Takes a copy, since the getter may reuse its array, and spells null out so that an unfilled
    /// slot cannot pass for an empty one.
    /// </summary>
    private static string[] Slots(string?[] a) => a.Select(s => s ?? "<null>").ToArray();

    /// <summary>
    /// Gives the expected form of a result with n slots: a two-line row padded to 5 gains three
    /// empty strings. A row longer than n throws, because Repeat rejects a negative count.
    /// </summary>
    private static string[] Padded(string[] row, int n) => [.. row, .. Enumerable.Repeat("", n - row.Length)];

    [Fact]
    public void Item_getters_map_money_and_fill_every_slot()
    {
        // 9999 stands for money: it has a name of its own but borrows the description and flavour
        // of row 337.
        Assert.Equal(GDAT.item_nam_gold, _core.GetItemName(App, 9999));
        Assert.Same(ISTR.item_nam_tbl[5], _core.GetItemName(App, 5));
        Assert.Equal("予備", _core.GetItemName(App, 72));
        // 339 is one past the last item row and gives an empty name instead of an exception.
        Assert.Equal("", _core.GetItemName(App, 339));
        Assert.Equal(Padded(ISTR.item_setumei_tbl[337], 3), Slots(_core.GetItemDescription(App, 9999)));
        Assert.Equal(Padded(ISTR.item_flavor_tbl[337], 5), Slots(_core.GetItemFlavorText(App, 9999, true)));
        Assert.Equal(new[] { "", "", "" }, Slots(_core.GetItemDescription(App, 72)));
        Assert.Equal(new[] { "", "", "", "", "" }, Slots(_core.GetItemFlavorText(App, 72, false)));
        Assert.Equal(new[] { "予備", "", "" }, Slots(_core.GetItemDescription(App, 139)));
        Assert.Equal(Padded(ISTR.item_setumei_tbl[334], 3), Slots(_core.GetItemDescription(App, 334)));
        // Item and skill descriptions come back in one and the same array, so the second call
        // overwrites the first result; a caller that needs both must copy.
        Assert.Same(_core.GetItemDescription(App, 1), _core.GetSkillDescription(App, 0));
    }

    [Fact]
    public void List_rows_of_supplies_add_price_and_use_count_slots()
    {
        // The use count of item n sits in scr_hensu[5450 + n]; this sets it to 3 for item 0.
        App.scr_hensu[5450] = 3;
        string line = ISTR.item_flavor_tbl[0][0];
        var row = new gameSystem.ListItemData(gameSystem.ItemData.MODE_HAVE, 0, 0, price: 100);
        string price = TEXT1.no[1085] + gameSystem.get_str_large_num(App, 100, 1) + TEXT1.no[1086];
        string used = TEXT1.no[1094] + "3" + TEXT1.no[1096];
        // Price and use count take the two slots after the flavour text. With the last flag off
        // both hold a single space, with it on both are filled, and the flag before it blanks the
        // price alone.
        Assert.Equal(new[] { line, " ", " ", "", "" }, Slots(_core.GetItemFlavorText(App, row, false, false)));
        Assert.Equal(new[] { line, price, used, "", "" }, Slots(_core.GetItemFlavorText(App, row, false, true)));
        Assert.Equal(new[] { line, " ", used, "", "" }, Slots(_core.GetItemFlavorText(App, row, true, true)));
        string[] three = ISTR.item_flavor_tbl[28];
        // Three flavour lines push the two extra slots to the end, which uses up all five.
        Assert.Equal(new[] { three[0], three[1], three[2], " ", " " }, Slots(_core.GetItemFlavorText(App, new gameSystem.ListItemData(gameSystem.ItemData.MODE_HAVE, 0, 28, price: 1000), false, false)));
        // Item 300 gets no extra slots even with the last flag on: its remaining slots are empty
        // strings, not spaces.
        Assert.Equal(Padded(ISTR.item_flavor_tbl[300], 5), Slots(_core.GetItemFlavorText(App, new gameSystem.ListItemData(gameSystem.ItemData.MODE_HAVE, 0, 300, price: -1), false, true)));
        Assert.Equal(TEXT1.no[1084], _core.GetItemPriceText(App, new gameSystem.ListItemData(gameSystem.ItemData.MODE_HAVE, 0, 41, price: -1)));
        App.scr_hensu[5450] = 0;
    }

    [Fact]
    public void Price_texts_follow_the_master_price()
    {
        // Given an item number instead of a list row, the getter goes by the master price and
        // wraps it in other bank entries (1090 and 1091, not 1085 and 1086). Item 41 gets a fixed
        // text, while 336 and money get nothing.
        Assert.Equal(TEXT1.no[1090] + "100" + TEXT1.no[1091], _core.GetItemPriceText(App, 0));
        Assert.Equal(TEXT1.no[1089], _core.GetItemPriceText(App, 41));
        Assert.Equal("", _core.GetItemPriceText(App, 336));
        Assert.Equal("", _core.GetItemPriceText(App, 9999));
    }

    [Fact]
    public void Use_count_texts_depend_on_the_item_kind()
    {
        App.scr_hensu[5450 + 36] = 2;
        App.scr_hensu[5450 + 256] = 4;
        // The form depends on the item: 36 shows count and suffix, 0 adds a prefix and shows even
        // a zero, 256 shows the bare number, and 63, 255 and money show nothing.
        Assert.Equal("2" + TEXT1.no[1096], _core.GetItemUseCountText(App, 36));
        Assert.Equal(TEXT1.no[1094] + "0" + TEXT1.no[1096], _core.GetItemUseCountText(App, 0));
        Assert.Equal("", _core.GetItemUseCountText(App, 63));
        Assert.Equal("", _core.GetItemUseCountText(App, 255));
        Assert.Equal("", _core.GetItemUseCountText(App, 9999));
        Assert.Equal("4", _core.GetItemUseCountText(App, 256));
        App.scr_hensu[5450 + 36] = 0;
        App.scr_hensu[5450 + 256] = 0;
    }

    [Fact]
    public void Skill_getters_serve_party_and_enemy_numbers()
    {
        // Party and enemy skills share one number range: 0 to 246 are party skills, and from 247
        // on the enemy table is read at number - 247, so 310 is its row 63. 311 is the total and
        // the first number without a name.
        Assert.Same(ISTR.skill_name_tbl[246], _core.GetSkillName(App, 246));
        Assert.Same(ISTR.enemy_skill_name_tbl[0], _core.GetSkillName(App, 247));
        Assert.Same(ISTR.enemy_skill_name_tbl[63], _core.GetSkillName(App, 310));
        Assert.Equal("", _core.GetSkillName(App, 311));
        Assert.Equal(Padded(ISTR.skill_flavor_tbl[0], 5), Slots(_core.GetSkillFlaver(App, 3, 0)));
        Assert.Equal(Padded(ISTR.skill_setumei_tbl[97], 3), Slots(_core.GetSkillDescription(App, 97)));
        Assert.Equal(311, _core.GetSkillNameLength());
    }

    [Fact]
    public void Outside_Japanese_the_party_skill_names_are_the_master_data_names()
    {
        bool japan = gameSystem.japan;
        try
        {
            gameSystem.japan = false;
            // The working tables are chosen during this call, so changing the flag has no effect
            // on them until it runs again.
            _core.game_data_tbl_init(App, 0, true);
            Assert.Same(GDAT.e_skill_name_tbl, ISTR.skill_name_tbl);
            Assert.Equal(GDAT.e_skill_name_tbl[0], _core.GetSkillName(App, 0));
            Assert.Equal(GDAT.e_skill_name_tbl[246], _core.GetSkillName(App, 246));
            // Only the party skill names switch; the enemy names and the other tables checked here
            // stay the Japanese ones.
            Assert.Same(ISTR.jp_enemy_skill_name_tbl[0], _core.GetSkillName(App, 247));
            Assert.Same(ISTR.jp_skill_setumei_tbl, ISTR.skill_setumei_tbl);
            Assert.Same(ISTR.jp_skill_flavor_tbl, ISTR.skill_flavor_tbl);
            Assert.Same(ISTR.jp_item_nam_tbl, ISTR.item_nam_tbl);
            Assert.Same(MSTR.jp_monster_name_tbl, MSTR.monster_name_tbl);
            Assert.Equal(311, _core.GetSkillNameLength());
        }
        finally
        {
            // The order matters: the tables are rebuilt while the flag is true, so they end up
            // Japanese whatever the saved flag was, and only then does the flag get its old value
            // back.
            gameSystem.japan = true;
            _core.game_data_tbl_init(App, 0, true);
            gameSystem.japan = japan;
        }
        Assert.Same(ISTR.jp_skill_name_tbl, ISTR.skill_name_tbl);
    }

    [Fact]
    public void Battle_results_name_break_skills_with_their_level()
    {
        _core.battle.btl_ply_max = 1;
        _core.battle.selPha = 3;
        // The 2 stored here matches index 2, at which the level variable, the skill list and its
        // count of three are filled.
        App.scr_hensu[1214] = 2;
        App.scr_hensu[4287 + 2] = 2;
        _core.get_skill_list[2] = [5, 211, 215];
        _core.get_skill_max[2] = 3;
        try
        {
            // Only skill 211 carries a level, shown as one more than the stored 2; 5 and 215
            // appear by name alone.
            Assert.Equal(new[] { ISTR.skill_name_tbl[5], ISTR.skill_name_tbl[211] + " Lv 3", ISTR.skill_name_tbl[215] }, _core.GetResultSkillName(App));
        }
        finally
        {
            _core.battle.btl_ply_max = 0;
            _core.battle.selPha = 0;
            App.scr_hensu[4287 + 2] = 0;
            _core.get_skill_list[2] = null;
            _core.get_skill_max[2] = 0;
        }
    }

    [Fact]
    public void Option_labels_offer_sliders_and_only_the_values_offered()
    {
        // Turns an option number into its row on the option screen, since the getters below take
        // rows while OptionValueLabels takes option numbers.
        int Row(int option) => Array.IndexOf(GDAT.opt_dat_idx, (sbyte)option);
        foreach (int o in new[] { 1, 2 })
            Assert.Equal(new[] { "##GAGE" }, _core.OptionNameIdxDat(App, Row(o)));
        Assert.Equal(new[] { "##GAGE" }, gameSystem.OptionValueLabels(3, false));
        Assert.Null(_core.OptionNameIdxDat(App, 0));
        Assert.Null(_core.OptionIdxSetumei(App, 0));
        Assert.Null(_core.OptionIdxSetumei(App, -3));
        // The table holds more texts than are offered: option 12 has six values, of which the
        // first five are expected.
        Assert.Equal(MSTR.opt_dat_str[12][..5], gameSystem.OptionValueLabels(12, false));
        Assert.Equal(MSTR.opt_dat_str[24][..4], gameSystem.OptionValueLabels(24, false));
        // Row -1 has three lines of its own, whereas -3 gives null.
        Assert.Equal(new[] { TEXT1.no[6958], TEXT1.no[6959], TEXT1.no[6960] }, _core.OptionIdxSetumei(App, -1));
        for (int row = 0; row < GDAT.OptionRowCount; row++)
            if (!GDAT.IsOptionHeading(row)) Assert.Equal(3, _core.OptionIdxSetumei(App, row)!.Count);
        Assert.Equal(TEXT1.no[7057], _core.GetNewGameOpitonSetumei(App, 4));
        Assert.Equal(new[] { TEXT1.no[7058] }, _core.GetNewGameOpitonSetumeiArray(App, 4));
        Assert.Equal(2, _core.GetNewGameOpitonSetumei(App, 0).Count(c => c == '\n'));
    }

    [Fact]
    public void The_difficulty_cannot_be_changed_from_the_title()
    {
        int row = Array.IndexOf(GDAT.opt_dat_idx, (sbyte)GDAT.OPT_DIFFICULTY);
        App.sys_save[25] = 2;
        try
        {
            // Read before title_jump is set: the saved 2 picks the third value text of option 11.
            Assert.Equal(MSTR.opt_dat_str[11][2], _core.GetOptionButtonText(App, 11));
            App.title_jump = 1;
            // With title_jump at 1 all four labels become the same text, and the value reads 0
            // although the save still holds 2.
            Assert.Equal(Enumerable.Repeat(TEXT1.no[6956], 4), _core.OptionNameIdxDat(App, row));
            Assert.Equal(new[] { TEXT1.no[6964], TEXT1.no[6965], TEXT1.no[6965] }, _core.OptionIdxSetumei(App, row));
            Assert.Equal(TEXT1.no[4047], _core.GetOptionButtonText(App, 11));
            Assert.Equal(0, _core.GetOptionItemValue(App, 11));
        }
        finally
        {
            App.title_jump = 0;
            App.sys_save[25] = 0;
        }
    }

    public static TheoryData<string, string, int, int, int, int> HelpLines => new()
    {
        // line, text, x offset, colour index (-1 none), alignment, picture row (-1 none)
        { "#019$540$ ＢＧ　　：ブレイクスキルで使用", " ＢＧ　　：ブレイクスキルで使用", 540, -1, 0, 19 },
        { "@2* ※戦闘に参加しないメンバーは後列より後ろに配置されます。", " ※戦闘に参加しないメンバーは後列より後ろに配置されます。", 0, 2, 1, -1 },
        { "$300$ ⑬継続ＨＩＴ回数：連続で攻撃を与えた回数", " ⑬継続ＨＩＴ回数：連続で攻撃を与えた回数", 300, -1, 0, -1 },
        { "*@2 centred first", "@2 centred first", 0, -1, 1, -1 },
        { "", "", 0, -1, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(HelpLines))]
    public void Help_lines_lose_their_marks(string line, string text, int ofx, int colour, int alignment, int picture)
    {
        // An arbitrary start colour shows whether the ref argument was left alone: without a
        // colour mark it must come back unchanged.
        int color = 0x123456;
        string got = _core.GetHelpTextData(App, line, out var sprite, ref color, out int x, out int align);
        Assert.Equal((text, ofx, alignment), (got, x, align));
        Assert.Equal(colour < 0 ? 0x123456 : GDAT.tut_col_tbl[colour], color);
        Assert.Null(sprite); // no help sheet is loaded
        // The sprite is null here, so the picture row can only be checked by asking the parser
        // directly.
        var parsed = GDAT.ParseHelpLine(line, _core.help_ptn.Length / 4);
        Assert.Equal(picture < 0 ? [] : new[] { picture }, parsed.PictureRows);
    }

    [Fact]
    public void Help_lines_take_party_names()
    {
        App.ply_name_tbl[0] = "Arlen";
        int color = 0;
        // %P0 is replaced by the name in party slot 0, and the offset mark in front is still read
        // and removed.
        Assert.Equal("Arlen's notes", _core.GetHelpTextData(App, "$20$%P0's notes", out _, ref color, out int x, out _));
        Assert.Equal(20, x);
    }
}
