using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Script;
using Orvenne.Platform;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the shops: the game as it is (title, new game, field), except that once the party stands on
/// a field it holds 3,000 gold, a few weapons, armour pieces and rings, the installation holds at least 500 Vedezo
/// Vozivs (written to its records, as the game writes the balance) and, when the day's are used, three roulette spins, and on the field F5 opens the first town's
/// supply shop, F6 an equipment shop, F7 the sale of what the party holds, F8 the guild coin exchange, the way a
/// clerk's script asks for them, and F10 a lottery draw into its results screen (not while a talk holds the field).
/// <c>--gallery shops</c>; the game's own options apply.
/// </summary>
public sealed class ShopsGallery : Component
{
    public GameHost Host { get; set; } = null!;
    private int _doneFor = -1;

    /// <summary>The Vedezo Voziv balance the page tops the installation up to.</summary>
    public const int PremiumBalance = 500;

    /// <summary>The goods given: swords and other weapons, armour, two elemental rings, Clear Rings and Energi Elements.</summary>
    public static readonly (int Item, int Count)[] Goods = [(63, 2), (64, 1), (66, 1), (70, 1), (83, 1), (84, 1), (86, 1), (92, 1), (179, 2), (180, 1), (182, 1), (183, 1), (221, 2), (223, 1), (228, 2), (229, 1), (230, 1), (288, 2), (0, 5)];

    protected override void Update()
    {
        if (Host.Core is not { } core) return;
        var app = core.gameLibWork;
        if (app.gamPha != gameSystem.PHA_FIELD) return;
        int game = app.orven1_flg ? 1 : 2;
        if (_doneFor != game)
        {
            _doneFor = game;
            foreach (var (item, count) in Goods) core.item_set(app, item, count, false);
            core.hen_gold_add(app, 3000);
            core.MissionAdd(app, 200, false);
            // The installation's Vedezo Voziv balance topped up to 500, for the premium item shop.
            if (core.GetKakinPoint(app) < PremiumBalance) core.kakin_point_add(app, PremiumBalance - core.GetKakinPoint(app), false);
            // And the day's roulette spins, as the daily refill gives them (it needs the date service otherwise).
            if (core.GetRouletCount(app) < 1)
            {
                app.sys_save[SysSave.RouletteSpins] = gameSystem.ROULETTE_DAY_SPINS;
                core.RouletteDayCntReset(app);
            }
        }
        if (JkGUI.Bridge.IsActive || Engine?.Input is not { } input) return;
        // Not over a talk (the opening's, a clerk's): the shop would open under the message, and one Enter answer both.
        if (core.Scr_lock_chk(app) || app.Script.scr_msg_idx != -1 || app.Script.scr_msg_wait != 0) return;
        app.scr_hensu[ScrVar.ShopKind] = (short)(input.WasPressed(Key.F6) ? 1 : 0);
        if (input.WasPressed(Key.F5)) core.shop_req(app, 1, 0, 0, false, 0, true);
        else if (input.WasPressed(Key.F6)) core.shop_req(app, 1, 22, 0, false, 0, true);
        else if (input.WasPressed(Key.F7)) core.shop_req(app, 2, 0, 0, true, 0, true);
        else if (input.WasPressed(Key.F8)) core.shop_req(app, 11, 500, -1, false, 0, true);
        else if (input.WasPressed(Key.F10)) DrawIntoResults(core, app);
    }

    /// <summary>
    /// A one-try draw of the premium course (100 Vedezo Vozivs, paid and saved as the lottery does) shown on the
    /// results screen, whose leaving asks to share a rare draw and whether to draw again, as no screen of the game
    /// opens it (its courses only say that crafting is not offered).
    /// </summary>
    public static void DrawIntoResults(gameSystem core, gameSystem.GameLib app)
    {
        (app.gatya_mode, app.gatya_count, app.gatya_point) = (0, 1, gameSystem.GATYA_ONE_PRICE);
        core.SetGatyaReslut(app, out int efe);
        if (efe < 0) return;
        JkGUI.Bridge.Instance.JkGUIBegin(JkGUI.Config.EPrefab.Menu11_ShopGatya_Res, 2, 0, JkGUI.ETransition.None);
    }

    public static bool TryRun(string[] args, out int exitCode) =>
        GalleryPageCore.TryRunOverGame(args, "shops",
            (engine, host) => engine.Scene.Create("ShopsGallery").AddComponent<ShopsGallery>().Host = host, out exitCode);
}
