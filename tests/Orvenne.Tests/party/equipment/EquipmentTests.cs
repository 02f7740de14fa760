using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Party.Equipment;

[Collection(CoreStateCollection.Name)]
public sealed class EquipmentTests
{
    [Fact]
    public void Paired_codes_333_and_334_count_only_together()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
        f.SwapRow(GDAT.soubi_kouka_tbl, 240 - 63, [333, 7]);
        f.SwapRow(GDAT.soubi_kouka_tbl, 241 - 63, [334, 3]);
        f.V[4345 + 0] = 240;
        Assert.Equal(0, f.G.soubi_kouka_chk(f.App, 0, 333, 0, -1));
        Assert.Equal(7, f.G.soubi_kouka_chk(f.App, 0, 333, 5, -1));   // mode 5 is the plain sum

        f.V[4345 + 1] = 241;   // the partner on another member: the party has both, member 0 alone not
        Assert.Equal((7, 3), (f.G.soubi_kouka_chk(f.App, -1, 333, 0, -1), f.G.soubi_kouka_chk(f.App, -1, 334, 0, -1)));
        Assert.Equal(0, f.G.soubi_kouka_chk(f.App, 0, 333, 0, -1));
        Assert.Equal(240, f.App.kouka_hatudou_soubi);   // the piece whose value was found last
    }

    [Fact]
    public void In_battle_only_the_fighting_places_count_and_each_wears_its_battle_style()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1, 2);
        f.V[4345 + 2] = 253;                     // ring of code 234 (50) in style 0
        f.V[4385 + 1] = 253;                     // the same ring in member 1's style 1 only
        f.App.battle_flg = true;
        f.G.battle.btl_ply_max = 4;
        f.G.battle.btl_ply_kara_num = 2;              // two members fight: places 0 and 1
        f.App.btl_now_style_idx[1] = 1;
        Assert.Equal(0, f.G.soubi_kouka_chk(f.App, 2, 234, 0, -1));
        Assert.Equal(50, f.G.soubi_kouka_chk(f.App, 2, 234, 3, -1));
        Assert.Equal(50, f.G.soubi_kouka_chk(f.App, 1, 234, 0, -1));
        f.G.battle.getDamagePoisonFlg = true;
        Assert.Equal(0, f.G.soubi_kouka_chk(f.App, 1, 234, 0, -1));
        f.G.battle.getDamagePoisonFlg = false;
        f.App.battle_flg = false;
        Assert.Equal(50, f.G.soubi_kouka_chk(f.App, -1, 234, 0, -1));   // the field: style 0 of every place
    }

    [Fact]
    public void A_style_with_an_empty_slot_wears_the_style_0_piece()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.V[1308 + 0] = -1;   // style 2 weapon slot empty
        Assert.Equal(63, f.G.GetNowUseSoubiID(f.App, 0, 0, 2));
        Assert.Equal(GDAT.wep_str_tbl[0], f.G.get_equ_wep_atk(f.App, 0, 1, 2));
        f.V[1308 + 0] = 70;
        Assert.Equal(GDAT.wep_str_tbl[70 - 63], f.G.get_equ_wep_atk(f.App, 0, 1, 2));
        Assert.Equal(0, f.G.get_equ_wep_atk(f.App, 0, 2, 2));
    }

    [Fact]
    public void Equipping_moves_pieces_between_slot_and_bag_and_a_preview_leaves_the_bag()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.G.item_set(f.App, 70, 1, false);
        f.G.item_soubi_sub(f.App, 0, 70, 0, -1, 0, 0, 0, 0);
        Assert.Equal((70, 0, 1), (f.V[675], f.G.item_get(f.App, 70, false), f.G.item_get(f.App, 63, false)));

        f.G.item_soubi_sub(f.App, 0, 9999, 0, -1, 0, 0, 0, 0);
        Assert.Equal((-1, 1), (f.V[675], f.G.item_get(f.App, 70, false)));

        int str = f.Para(0, 11);
        f.SwapRow(GDAT.equ_up_stat_tbl, 64 - 63, [0, 0, 50, 0, 0, 0, 0]);
        f.G.item_soubi_sub(f.App, 0, 64, 0, -1, 1, 1, 0, 0);
        Assert.True(f.Para(0, 11) > str);                 // the preview's stats
        Assert.Equal(0, f.G.item_get(f.App, 64, false));   // nothing taken from an empty stock
        Assert.Equal(1, f.G.item_get(f.App, 63, false));
    }

    [Fact]
    public void Best_equipment_takes_the_strongest_candidates_and_refills_HP()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 0;   // weapon 63 (20) and armour 180 (10) from the start table
        f.G.item_set(f.App, 65, 1, false);   // 60
        f.G.item_set(f.App, 64, 2, false);   // 40
        f.G.item_set(f.App, 73, 1, false);   // 20, but not for this character
        f.G.sint_set2(f.App, f.V, 555 + c, 1276 + c, 1);
        f.G.saikyou_soubi_set(f.App, c, 0);
        Assert.Equal((65, 180), (f.V[675 + c], f.V[683 + c]));
        Assert.Equal((1, 0, 2), (f.G.item_get(f.App, 63, false), f.G.item_get(f.App, 65, false), f.G.item_get(f.App, 64, false)));
        Assert.Equal(f.Para(c, 9), f.Hp(c));
        Assert.Equal(180, f.App.have_item_list[0]);   // the shared scratch list holds the last candidates built (armour)
        Assert.Equal(1, f.App.have_item_list_max);

        f.G.item_set(f.App, 180, 0, false);
        f.G.item_soubi_sub(f.App, 1, 9999, c, -1, 0, 0, 0, 0);
        f.G.item_set(f.App, 180, 0, false);
        f.G.saikyou_soubi_set(f.App, c, 0);
        Assert.Equal(-1, f.V[683 + c]);   // no armour in the bag: the slot stays empty
    }

    [Theory]
    [InlineData(675, 63, 500, 63)]     // a weapon word changed to no weapon returns to the kept one
    [InlineData(675, 5, 500, -1)]      // ... or is emptied when the kept one was no weapon either
    [InlineData(683, 180, 70, 180)]
    [InlineData(4345, 230, 100, 230)]
    [InlineData(4345, 230, 250, 250)]  // a ring for a ring stays
    [InlineData(691, 231, 230, 230)]   // the accessory word accepts rings, as its equipment list offers them
    [InlineData(691, -1, 120, -1)]
    [InlineData(691, 7, 300, 7)]
    [InlineData(643, 0, 500, 500)]     // the old helm word is never repaired
    public void The_frame_guard_repairs_slots_left_holding_the_wrong_kind(int var, int before, int written, int expected)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.V[var + 2] = (short)before;
        f.G.chr_soubi_keep(f.App);
        f.V[var + 2] = (short)written;
        f.G.ijyou_soubi_chk(f.App);
        Assert.Equal(expected, f.V[var + 2]);
    }

    [Fact]
    public void Passive_bonus_comes_from_the_highest_learnt_passive_the_rank_reaches()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 0;   // own element fire (0)
        foreach (int s in new[] { 1, 4, 6 }) f.G.SetCharaSkillFlag(f.App, c, s, true);   // STR +2 (rank 6), +5 (21), +8 (29)
        int str = f.Para(c, 2);
        f.V[1028 + c] = 20;   // fire class 20: usable rank 21
        f.G.AceEquSkillPassiveSet(f.App, c);
        Assert.Equal(5, f.V[4774 + c]);
        Assert.Equal(str + 5, f.Para(c, 2));
        f.V[1028 + c] = 28;
        f.G.AceEquSkillPassiveSet(f.App, c);
        Assert.Equal(8, f.V[4774 + c]);
    }
}
