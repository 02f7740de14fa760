namespace Orvenne;

// What the equipment, item and ring screens ask of the party rules: equip or put back a piece, equip
// the best pieces, the character the menus show, and making and strengthening rings.
public partial class gameSystem
{
    public partial class MenuWork
    {
        /// <summary>The piece a member wore in the slot being changed (9999 for none), put back by CharaSoubiReset.</summary>
        public int chrEquipIdx = SOUBI_TAKE_OFF;
    }

    /// <summary>The plain ring new rings are made from, and the material that strengthens a ring.</summary>
    public const int ITEM_PLAIN_RING = 228, ITEM_RING_MATERIAL = 288;

    /// <summary>A strengthened ring's number is the ring's own plus this.</summary>
    public const int RING_STRENGTHEN_STEP = 6;

    /// <summary>Equips the best pieces for chrID, or with allFlg for every party member.</summary>
    public void SetSaikyouSoubi(GameLib app, int chrID, bool allFlg)
    {
        if (!allFlg)
        {
            saikyou_soubi_set(app, chrID, 0);
            return;
        }
        int n = GetPartyMemberMax(app, 0, -1);
        for (int i = 0; i < n && i < 6; i++)
        {
            int c = GetCharaID(app, i);
            if (c >= 0) saikyou_soubi_set(app, c, 0);
        }
    }

    /// <summary>
    /// Equips a piece in slot pos (0 weapon, 1 armour, 2 accessory, 3 ring) of charaID, remembering what the
    /// slot held: the weapon and armour slots take index (the owned piece chosen), the others ItemID, an
    /// index of 9999 empties them. With mode non-zero the stock is left alone (a preview), else the piece
    /// taken off returns to it and the one put on leaves it.
    /// </summary>
    public void CharaSoubiSet(GameLib app, int charaID, int ItemID, int index, int pos, int mode)
    {
        if ((uint)pos > 3 || !IsPartyChr(charaID)) return;
        int worn = app.scr_hensu[GDATA.GDAT.soubi_idx_tbl[pos] + charaID];
        app.Menu.chrEquipIdx = worn == -1 ? SOUBI_TAKE_OFF : worn;
        int piece = pos <= SLOT_AMR ? index : index == SOUBI_TAKE_OFF ? SOUBI_TAKE_OFF : ItemID;
        int flags = mode != 0 ? 1 : 0;
        item_soubi_sub(app, pos, piece, charaID, -1, flags, flags, 0, 0);
    }

    /// <summary>Puts the piece CharaSoubiSet remembered back into slot pos of charaID (stock untouched).</summary>
    public void CharaSoubiReset(GameLib app, int charaID, int pos, int mode)
    {
        if ((uint)pos > 3 || !IsPartyChr(charaID)) return;
        item_soubi_sub(app, pos, app.Menu.chrEquipIdx, charaID, -1, 1, 1, 0, 0);
    }

    /// <summary>The character whose pages the menus show.</summary>
    public int GetShowChara(GameLib app) => app.show_chr;

    public void SetShowChara(GameLib app, int chrID) => app.show_chr = chrID;

    /// <summary>Makes count rings itemID from as many plain rings, and counts it for the panel missions.</summary>
    public void CreateRing(GameLib app, int itemID, int count)
    {
        app.item_chk_cnt = count;
        item_chk(app, ITEM_PLAIN_RING, ITEM_CHK_TAKE, false);
        app.item_chk_cnt = count;
        item_chk(app, itemID, ITEM_CHK_GIVE, false);
        PanelMissionCounterAdd(app, GetOrven1Flg(app) ? 5 : 8, 1);
    }

    /// <summary>
    /// Strengthens ring itemID with count pieces of the ring material into ring itemID + 6; a ring that
    /// member chrID wears (-1: one in the stock) is taken off, turned and put on again, so it stays worn.
    /// </summary>
    public void CustomStrRing(GameLib app, int itemID, int count, int chrID)
    {
        app.item_chk_cnt = count;
        item_chk(app, ITEM_RING_MATERIAL, ITEM_CHK_TAKE, false);
        bool worn = IsPartyChr(chrID);
        if (worn) item_soubi_sub(app, SLOT_RING, SOUBI_TAKE_OFF, chrID, -1, 1, 0, 0, 0);
        app.item_chk_cnt = 1;
        item_chk(app, itemID, ITEM_CHK_TAKE, false);
        app.item_chk_cnt = 1;
        item_chk(app, itemID + RING_STRENGTHEN_STEP, ITEM_CHK_GIVE, false);
        if (worn) item_soubi_sub(app, SLOT_RING, itemID + RING_STRENGTHEN_STEP, chrID, -1, 1, 0, 0, 0);
        PanelMissionCounterAdd(app, 10, 1);
        PanelMissionCounterAdd(app, 20, 1);
        PanelMissionCounterAdd(app, 30, 1);
    }

    /// <summary>Every item's maximum count text is shown.</summary>
    public bool IsDrawTextMax(GameLib app, int itemID) => true;
}
