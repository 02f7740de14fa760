namespace Orvenne.JkGUI;

/// <summary>The enumerations shared by the screens, the driver and the catalogue.</summary>
public static class Config
{
    /// <summary>The screen templates; element i of the catalogue's screen list is the screen of value i.</summary>
    public enum EPrefab
    {
        None = -1,
        Menu_Base = 0, Menu00_TOP = 1, ___Empty_02___ = 2, Menu04_Status_00 = 3, Dialog_Status_Name02 = 4, Btl00_BASE = 5,
        Btl00_TOP = 6, Option00 = 7, HelpBase = 8, HelpInfo = 9, Menu01_item = 10, Menu02_skill = 11, Kenri = 12,
        Btl07_Result = 13, Menu09_strategy01 = 14, Menu11_Shop = 15, Menu05_Custom = 16, Menu08_Quest = 17, Menu03_Equip = 18,
        Menu07_Book = 19, Menu09_Strategy = 20, Menu_save_load = 21, Menu06_Trophy = 22, MenuSystemTab = 23, Menu_ComTab = 24,
        Menu06_Trophy01 = 25, Menu06_Trophy02 = 26, Option01 = 27, Menu01_ItemWep = 28, Menu01_ItemArm = 29, Menu01_ItemAce = 30,
        Menu01_ItemEve = 31, Menu01_ItemUse_Heal = 32, Menu01_ItemUse_Stat = 33, Menu01_ItemUse_All = 34, Menu09_strategy02 = 35,
        Menu09_strategy03 = 36, Menu09_strategy04 = 37, Btl07_Result01 = 38, Menu03_Equip01 = 39, Menu05_CustomMan_Top = 40,
        Menu05_CustomStr_Top = 41, Menu05_CustomDis_Top = 42, Menu05_CustomFav_Top = 43, Menu05_CustomMan_Item = 44,
        Title06_newgame00 = 45, Game01_Walk_03 = 46, Game01_Arena = 47, Game01_Arena02 = 48, Menu11_ShopGatya_Top = 49,
        Menu11_ShopGatya_Help = 50, Menu11_ShopGatya_Efe = 51, Menu11_ShopGatya_Res = 52, Menu11_ShopRoulette = 53,
        Menu11_ShopRoulette_Help = 54, Menu08_Rireki = 55, Menu11_ShopHimitu = 56, Menu11_ShopHimitu_Help = 57,
        Menu01_ItemMat = 58, Game02_tbox00 = 59, Game01_Walk = 60, Option02_Pad = 61,
    }

    /// <summary>The number of screens (the length of the catalogue's screen list).</summary>
    public const int PrefabCount = 62;

    /// <summary>The dialogs; element i of the catalogue's dialog list is the dialog of value i.</summary>
    public enum EDialog
    {
        None = -1,
        Dialog_Text = 0, Dialog_Select2 = 1, Dialog_Select3 = 2, Dialog_CustomStr_Item = 3, Dialog_Status_Name02 = 4,
        Dialog_Shop_Item = 5, Dialog_Himitu_Open = 6, Dialog_Himitu_Buy = 7, Dialog_Gatya_Share = 8, Dialog_Save_First = 9,
    }

    public const int DialogCount = 10;

    /// <summary>Commands sent to screens (with one integer parameter).</summary>
    public enum ECommand
    {
        None = -1,
        Back = 0, BattleTurnStart = 1, TabSelect = 2, TabActive = 3, TabFocusMove = 4, CockpitSelect = 5, CockpitHide = 6,
        CockpitUpdate = 7, CockpitEfeReq = 8, CockpitGatya = 9, CockpitChara = 10, SelectItemID = 11, SelectEquip = 12,
        ResetEquip = 13, ChangeEquip = 14, ChangeWeapon = 15, ChangeArmor = 16, ItemLIstUpdate = 17, ChangeGuide = 18,
        TopSetBalloon = 19, TopSetInfo = 20, GatyaButtonUpdate = 21, SetCustomDisNum = 22, TboxKeySelect = 23,
        ShopBuyNumSet = 24, ListFocusMove = 25, SklListUpdate = 26, CockpitChange = 27,
    }

    /// <summary>
    /// The catalogue's texture list: the bust-up pictures, indexed by the character number (+ 6 in the second
    /// game). The system sheet is not in this list; it has a list of its own (docs/ui-catalogue.md).
    /// </summary>
    public enum ETexture
    {
        None = -1,
        Bup_Status_0 = 0, Bup_Status_1 = 1, Bup_Status_2 = 2, Bup_Status_3 = 3, Bup_Status_4 = 4, Bup_Status_5 = 5,
        Bup_Status_6 = 6, Bup_Status_7 = 7, Bup_Status_8 = 8, Bup_Status_9 = 9, Bup_Status_10 = 10, Bup_Status_11 = 11,
    }

    /// <summary>The catalogue's system textures (index 0: the 1,024 x 1,024 system sheet of 630 patterns).</summary>
    public enum ESystemTexture
    {
        None = -1,
        Sys00 = 0,
    }

    /// <summary>The catalogue's sprites (none are named).</summary>
    public enum ESprite { None = -1 }

    /// <summary>The sounds the screens ask for.</summary>
    public enum ESound { None = -1, OK = 0, Cancel = 1, Select = 2, ItemUse = 3, Roulette = 4, GetReward = 5, Max = 6, NG = 0 }
}

/// <summary>How a screen opens or closes.</summary>
public enum ETransition { None = 0, Fade = 1, FadeLayer = 2 }

/// <summary>The look of a two-image selection cursor.</summary>
public enum ECursorMode { None = 0, Select = 1, Decision = 2 }

/// <summary>The directions of focus links (the shoulder triggers are RT and LT).</summary>
public enum ESelectableDir { Left = 0, Right = 1, Up = 2, Down = 3, RT = 4, LT = 5 }
