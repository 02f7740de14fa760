/*
 * Ties screen keys of Config.EPrefab and dialog keys of Config.EDialog to a view type, a
 * controller type and the builder of a layout template. RegisterAll is one flat run of
 * Catalogue.Register calls, with CommonDialogs and NameChangeDialog doing their own registering,
 * and it keeps no state of its own. ResourceCache later looks templates up by the same enumeration
 * values, through GetGUI for screens and GetDialog for dialogs, and makes each on first use. Some
 * keys are tested with Catalogue.Has first, so a registration made before the run keeps its place.
 */
namespace Orvenne.JkGUI;

/// <summary>
/// The screens and dialogs of the catalogue: each screen module adds one registration line here
/// (<see cref="Catalogue.Register{TView, TController}(Config.EPrefab, Catalogue.TemplateBuilder)"/>).
/// </summary>
internal static class CatalogueEntries
{
    /// <summary>
    /// The Has tests see only what was registered before they run, so a page or test that replaces
    /// a guarded screen has to register it before this method is called. An exception in one line
    /// would leave the keys below it unregistered.
    /// </summary>
    internal static void RegisterAll()
    {
        // The common dialogs, unless a page of its own (a gallery, a test) has put its own in their place.
        CommonDialogs.RegisterMissing();
        // The view type comes first and the controller type second. The template is handed over as
        // a builder, so registering a screen does not lay it out.
        Catalogue.Register<TreasureWindowView, TreasureWindowController>(Config.EPrefab.Game02_tbox00, TreasureWindow.Template);
        Catalogue.Register<BattleHudView, BattleHudController>(Config.EPrefab.Btl00_BASE, BattleHud.Template);
        Catalogue.Register<BattleCommandBarView, BattleCommandBarController>(Config.EPrefab.Btl00_TOP, BattleCommandBar.Template);
        Catalogue.Register<BattleResultView, BattleResultController>(Config.EPrefab.Btl07_Result, BattleResult.Template);
        Catalogue.Register<DropItemWindowView, DropItemWindowController>(Config.EPrefab.Btl07_Result01, DropItemWindow.Template);
        Catalogue.Register<WorldMapTravelView, WorldMapTravelController>(Config.EPrefab.Game01_Walk, WorldMapTravel.Template);
        Catalogue.Register<LureStatueView, LureStatueController>(Config.EPrefab.Game01_Walk_03, LureStatue.Template);
        Catalogue.Register<ArenaCupsView, ArenaCupsController>(Config.EPrefab.Game01_Arena, ArenaCups.Template);
        Catalogue.Register<ArenaRanksView, ArenaRanksController>(Config.EPrefab.Game01_Arena02, ArenaRanks.Template);
        // A dialog key, although it stands among screens. The two enumerations index separate
        // lists in ResourceCacheAsset: value 5 of EPrefab is m_PrefabList[5], value 5 of EDialog
        // is m_DialogList[5]. A dialog registered under a screen key would be looked for in the
        // wrong list.
        Catalogue.Register<PremiumShopIntroductionView, PremiumShopIntroductionController>(Config.EDialog.Dialog_Save_First, PremiumShopIntroduction.Template);
        // The menu's top screen and frame, unless a page or a test has put its own in their place.
        if (!Catalogue.Has(Config.EPrefab.Menu_Base))
            Catalogue.Register<PartyFrameView, PartyFrameController>(Config.EPrefab.Menu_Base, PartyFrame.Template);
        // Tested apart from Menu_Base, so a page can replace the frame and still get the standard
        // top screen, or the reverse.
        if (!Catalogue.Has(Config.EPrefab.Menu00_TOP))
            Catalogue.Register<TopMenuView, TopMenuController>(Config.EPrefab.Menu00_TOP, TopMenu.Template);
        // No Has test here: the call is made even when the key was registered before, unlike the
        // two menu entries above.
        Catalogue.Register<CommonTabBarView, CommonTabBarController>(Config.EPrefab.Menu_ComTab, CommonTabBar.Template);
        Catalogue.Register<SuppliesListView, SuppliesListController>(Config.EPrefab.Menu01_item, SuppliesList.Template);
        Catalogue.Register<ItemUseTargetsView, ItemUseTargetsController>(Config.EPrefab.Menu01_ItemUse_Stat, ItemUseTargets.Template);
        Catalogue.Register<SupplyUseConfirmationView, SupplyUseConfirmationController>(Config.EPrefab.Menu01_ItemUse_All, SupplyUseConfirmation.Template);
        Catalogue.Register<HealSkillTargetsView, HealSkillTargetsController>(Config.EPrefab.Menu01_ItemUse_Heal, HealSkillTargets.Template);
        Catalogue.Register<KeyItemListView, KeyItemListController>(Config.EPrefab.Menu01_ItemEve, KeyItemList.Template);
        // Materials share the key item list's layout but have a view and controller of their own,
        // so a change to KeyItemList.Template has to suit both screens.
        Catalogue.Register<MaterialListView, MaterialListController>(Config.EPrefab.Menu01_ItemMat, KeyItemList.Template);
        Catalogue.Register<WeaponListView, WeaponListController>(Config.EPrefab.Menu01_ItemWep, WeaponList.Template);
        Catalogue.Register<ArmourListView, ArmourListController>(Config.EPrefab.Menu01_ItemArm, ArmourList.Template);
        // Accessories are laid out by WeaponList.Template, while armour has a template of its own.
        // Parts that AccessoryListView looks for must therefore exist in the weapon layout.
        Catalogue.Register<AccessoryListView, AccessoryListController>(Config.EPrefab.Menu01_ItemAce, WeaponList.Template);
        Catalogue.Register<ShopQuantityDialogView, ShopQuantityDialogController>(Config.EDialog.Dialog_Shop_Item, ShopQuantityDialog.Template);
        // These type names follow the member name plus "_View" and "_Controller", the form
        // ResourceCache.GetViewClass and GetControllerClass build. TopMenuView under Menu00_TOP
        // does not, so the key on the line is what ties a screen to its types, not the spelling.
        Catalogue.Register<MenuSystemTab_View, MenuSystemTab_Controller>(Config.EPrefab.MenuSystemTab, MenuSystemTab.Template);
        Catalogue.Register<SaveLoadScreenView, SaveLoadScreenController>(Config.EPrefab.Menu_save_load, SaveLoadScreen.Template);
        // The help topics, the help page and the rights texts are each tested under their own key,
        // so replacing one leaves the other two standard.
        if (!Catalogue.Has(Config.EPrefab.HelpBase)) Catalogue.Register<HelpTopicsView, HelpTopicsController>(Config.EPrefab.HelpBase, HelpTopics.Template);
        if (!Catalogue.Has(Config.EPrefab.HelpInfo)) Catalogue.Register<HelpPageView, HelpPageController>(Config.EPrefab.HelpInfo, HelpPage.Template);
        if (!Catalogue.Has(Config.EPrefab.Kenri)) Catalogue.Register<RightsTextsView, RightsTextsController>(Config.EPrefab.Kenri, RightsTexts.Template);
        Catalogue.Register<NewGameOptionsView, NewGameOptionsController>(Config.EPrefab.Title06_newgame00, NewGameOptions.Template);
        // Only the options screen itself gives way to an earlier registration; the pad settings
        // under Option02_Pad and Option01 are registered without a test.
        if (!Catalogue.Has(Config.EPrefab.Option00))
            Catalogue.Register<OptionsScreenView, OptionsScreenController>(Config.EPrefab.Option00, OptionsScreen.Template);
        Catalogue.Register<PremiumShopTopView, PremiumShopTopController>(Config.EPrefab.Menu11_Shop, PremiumShopTop.Template);
        Catalogue.Register<LotteryTopView, LotteryTopController>(Config.EPrefab.Menu11_ShopGatya_Top, LotteryTop.Template);
        Catalogue.Register<LotteryHelpView, LotteryHelpController>(Config.EPrefab.Menu11_ShopGatya_Help, LotteryHelp.Template);
        Catalogue.Register<LotteryResultsView, LotteryResultsController>(Config.EPrefab.Menu11_ShopGatya_Res, LotteryResults.Template);
        Catalogue.Register<LotteryDrawEffectView, LotteryDrawEffectController>(Config.EPrefab.Menu11_ShopGatya_Efe, LotteryDrawEffect.Template);
        Catalogue.Register<ShareDrawDialogView, ShareDrawDialogController>(Config.EDialog.Dialog_Gatya_Share, ShareDrawDialog.Template);
        Catalogue.Register<SecretShopView, SecretShopController>(Config.EPrefab.Menu11_ShopHimitu, SecretShop.Template);
        Catalogue.Register<SecretShopHelpView, SecretShopHelpController>(Config.EPrefab.Menu11_ShopHimitu_Help, SecretShopHelp.Template);
        Catalogue.Register<SecretShopCountDialogView, SecretShopCountDialogController>(Config.EDialog.Dialog_Himitu_Open, SecretShopCountDialog.Template);
        Catalogue.Register<SecretTicketExchangeDialogView, SecretTicketExchangeDialogController>(Config.EDialog.Dialog_Himitu_Buy, SecretTicketExchangeDialog.Template);
        Catalogue.Register<DailyRouletteView, DailyRouletteController>(Config.EPrefab.Menu11_ShopRoulette, DailyRoulette.Template);
        Catalogue.Register<RouletteHelpView, RouletteHelpController>(Config.EPrefab.Menu11_ShopRoulette_Help, RouletteHelp.Template);
        Catalogue.Register<PadSettingsView, PadSettingsController>(Config.EPrefab.Option02_Pad, PadSettings.Template);
        // Option01 is the pad settings page, not a general options page: go by the types on the
        // line rather than the key's number.
        Catalogue.Register<PadSettingsPageView, PadSettingsPageController>(Config.EPrefab.Option01, PadSettingsPage.Template);
        Catalogue.Register<MemberEquipmentView, MemberEquipmentController>(Config.EPrefab.Menu03_Equip, MemberEquipment.Template);
        // The comparison has its own key, view and controller, but its layout is built by
        // MemberEquipment, so edits to that class can reach both equipment screens.
        Catalogue.Register<EquipmentComparisonView, EquipmentComparisonController>(Config.EPrefab.Menu03_Equip01, MemberEquipment.ComparisonTemplate);
        if (!Catalogue.Has(Config.EPrefab.Menu02_skill)) Catalogue.Register<SkillScreenView, SkillScreenController>(Config.EPrefab.Menu02_skill, SkillScreen.Template);
        Catalogue.Register<PlayRecordsView, PlayRecordsController>(Config.EPrefab.Menu06_Trophy01, PlayRecords.Template);
        // The plain key is the trophy screen; the numbered ones beside it are the play records
        // (01) and the reward window (02).
        Catalogue.Register<TrophyScreenView, TrophyScreenController>(Config.EPrefab.Menu06_Trophy, TrophyScreen.Template);
        Catalogue.Register<TrophyRewardWindowView, TrophyRewardWindowController>(Config.EPrefab.Menu06_Trophy02, TrophyRewardWindow.Template);
        Catalogue.Register<MonsterBookView, MonsterBookController>(Config.EPrefab.Menu07_Book, MonsterBook.Template);
        Catalogue.Register<QuestScreenView, QuestScreenController>(Config.EPrefab.Menu08_Quest, QuestScreen.Template);
        Catalogue.Register<ConversationHistoryView, ConversationHistoryController>(Config.EPrefab.Menu08_Rireki, ConversationHistory.Template);
        // The smithy (nothing in the game opens it; the developer page "unopened" does).
        Catalogue.Register<SmithyTopView, SmithyTopController>(Config.EPrefab.Menu05_Custom, SmithyTop.Template);
        // The four panels take their layouts from SmithyTop, one builder each, yet are registered
        // as screens of their own. Registering SmithyTop alone would leave these keys without an
        // entry.
        Catalogue.Register<ManufacturePanelView, ManufacturePanelController>(Config.EPrefab.Menu05_CustomMan_Top, SmithyTop.ManTemplate);
        Catalogue.Register<StrengthenPanelView, StrengthenPanelController>(Config.EPrefab.Menu05_CustomStr_Top, SmithyTop.StrTemplate);
        Catalogue.Register<DisassemblePanelView, DisassemblePanelController>(Config.EPrefab.Menu05_CustomDis_Top, SmithyTop.DisTemplate);
        Catalogue.Register<FavouritesPanelView, FavouritesPanelController>(Config.EPrefab.Menu05_CustomFav_Top, SmithyTop.FavTemplate);
        // The third key to borrow another list's layout: SuppliesList.Template also serves
        // Menu01_item, so its child names and structure must keep fitting both views.
        Catalogue.Register<ManufactureMaterialListView, ManufactureMaterialListController>(Config.EPrefab.Menu05_CustomMan_Item, SuppliesList.Template);
        Catalogue.Register<StrengthenCountDialogView, StrengthenCountDialogController>(Config.EDialog.Dialog_CustomStr_Item, StrengthenCountDialog.Template);
        // The formation screen (nothing in the game opens it either).
        Catalogue.Register<FormationScreenView, FormationScreenController>(Config.EPrefab.Menu09_strategy01, FormationScreen.Template);
        Catalogue.Register<StatusScreenView, StatusScreenController>(Config.EPrefab.Menu04_Status_00, StatusScreen.Template);
        // The key and types are chosen inside NameChangeDialog, so a search for them among these
        // lines finds nothing.
        NameChangeDialog.Register();
        // The capital S belongs to this member's name, while its numbered neighbours have a small
        // one. C# tells them apart, and the class names ResourceCache derives keep the same
        // casing.
        Catalogue.Register<PartyOrderView, PartyOrderController>(Config.EPrefab.Menu09_Strategy, PartyOrder.Template);
        Catalogue.Register<TacticsScreenView, TacticsScreenController>(Config.EPrefab.Menu09_strategy02, TacticsScreen.Template);
        Catalogue.Register<PartyTacticChoiceView, PartyTacticChoiceController>(Config.EPrefab.Menu09_strategy03, PartyTacticChoice.Template);
        Catalogue.Register<PartyTacticConfirmationView, PartyTacticConfirmationController>(Config.EPrefab.Menu09_strategy04, PartyTacticConfirmation.Template);
    }
}
