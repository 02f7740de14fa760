namespace Orvenne.Shared;

// The shared work state of the title and the side screens: their jump marks, the loading picture, the battle shadow mark.
public partial class SharedWork
{
    public int kakin_shop_flg, review_flg, kakin_jump_flg, now_loading_type, menu_pos_add_x, menu_pos_add_y;
    public int zukan_jump_flg, kakin_gatya_flg, tansakuNameAnime, isBtlMarukage, msgIcon = -1;
}
