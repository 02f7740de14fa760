using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Ui.Screens;

/// <summary>The core the shop and equipment screens run over: a first-game party of three, text banks 1, 2 and 5 in English, every screen registered.</summary>
internal static class EnglishPartyRig
{
    public static BattleRig Make()
    {
        var core = new BattleRig();
        core.Party(0, 1, 2);
        Glb.Wk.game_system = core.Core;
        TextBankFilling.Resources = TextBankFixture.Content;
        GTEXT1.TEXT1.SetLanguageEn1();
        GTEXT2.TEXT2.SetLanguageEn2();
        GTEXT5.TEXT5.SetLanguageEn5();
        CatalogueEntries.RegisterAll();
        return core;
    }
}
