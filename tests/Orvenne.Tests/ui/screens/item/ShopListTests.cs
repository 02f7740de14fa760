using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Text;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Item;

/// <summary>A clerk's shop over a first-game party: the tab bar of its goods, the lists' baskets, the quantity dialog and the transactions.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class ShopListTests : IDisposable
{
    private readonly UiFrameworkRig _ui = new();
    private readonly BattleRig _core;

    public ShopListTests()
    {
        _core = new BattleRig();
        _core.Party(0, 1, 2);
        Glb.Wk.game_system = _core.Core;
        TextBankFilling.Resources = TextBankFixture.Content;
        GTEXT1.TEXT1.SetLanguageEn1();
        GTEXT2.TEXT2.SetLanguageEn2();
        GTEXT5.TEXT5.SetLanguageEn5();
        CatalogueEntries.RegisterAll();
        Utility.Tab.InitStoredInfoAll();
        Utility.Tab.m_SelectNo = -1;
        Driver.KeyInputFlag = false;
        for (int i = 0; i <= gameSystem.ITEM_NO_MAX; i++) _core.Core.item_set(_core.App, i, 0, false);
    }

    public void Dispose()
    {
        Utility.Setting.InitPrefabTab();
        Glb.Wk.menu_soft_key_draw = false;
        Glb.Wk.game_system = null;
        _core.Dispose();
        _ui.Dispose();
    }

    private gameSystem.GameLib App => _core.App;
    private int Gold => _core.Core.GetGold(App);

    private void SetGold(int g) => _core.Core.hen_gold_add(App, g - Gold);

    private void Open(int shop, bool sell = false, int kind = 0)
    {
        App.scr_hensu[ScrVar.ShopKind] = (short)kind;
        _core.Core.shop_req(App, sell ? 2 : 1, shop, 0, sell, 0, true);
        _ui.Frames(30);
    }

    [Fact]
    public void An_equipment_shop_opens_its_weapon_tab()
    {
        Open(22, kind: 1);
        Assert.Equal("", string.Join(",", Utility.Setting.TabSetCreate ?? []) + "|" + Glb.Wk.get_item_list_cnt + "|" + Driver.GetPrefab(3) + "|" + Driver.GetPrefab(2)+ "|" + Driver.GetPrefab(1));
    }
}
