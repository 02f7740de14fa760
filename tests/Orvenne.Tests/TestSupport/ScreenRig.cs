using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Text;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;

namespace Orvenne.Tests.TestSupport;

/// <summary>The text banks a screen test reads in English (the others keep their Japanese start texts).</summary>
[Flags]
public enum EnglishBanks
{
    None = 0,
    Text1 = 1,
    Text2 = 2,
    Text5 = 4,
    Text6 = 8,
    /// <summary>The menus' banks: names and items (1), skills (2), the menu texts (5).</summary>
    Menus = Text1 | Text2 | Text5,
}

/// <summary>
/// The set-up a screen test starts from, in one object: the UI framework rig (a headless engine booted from the
/// game's start state, the screen manager, the probe screens), the chosen text banks filled in English from the
/// shipped content, every screen of the game in the catalogue unless the test registers its own, the key-input
/// flag off, and, with <see cref="WithParty"/> or <see cref="NewParty"/>, a new game's core with a party that the
/// screens read. A test registers the screens it needs in place of the real ones after it. Dispose lets go of the
/// core the screens read and disposes the party and the engine; the next boot puts every static back.
/// </summary>
/// <example>
/// private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);   // party 0, 1, 2 of the first game
/// private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text6);  // the test attaches its core
/// </example>
internal sealed class ScreenRig : IDisposable
{
    private readonly UiFrameworkRig _ui;
    private BattleRig? _party;

    /// <summary>Boots the rig, fills <paramref name="banks"/> in English and, with <paramref name="allScreens"/>, registers every screen.</summary>
    public ScreenRig(EnglishBanks banks, bool allScreens = true)
        : this(banks, allScreens, null)
    {
    }

    private ScreenRig(EnglishBanks banks, bool allScreens, (bool FirstGame, int[]? Members)? party)
    {
        _ui = new UiFrameworkRig();
        try
        {
            // The core comes before the texts, as in play: a new game is made before its menus are read.
            if (party is { } p) NewParty(p.FirstGame, p.Members);
            English(banks);
            if (allScreens) CatalogueEntries.RegisterAll();
            Driver.KeyInputFlag = false;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The rig over a new game of the first (or the second) game with <paramref name="members"/> in the party (0, 1, 2 when none are given).</summary>
    public static ScreenRig WithParty(EnglishBanks banks, bool allScreens = true, bool firstGame = true, params int[] members) =>
        new(banks, allScreens, (firstGame, members.Length == 0 ? null : members));

    /// <summary>Fills the given banks in English from the shipped content.</summary>
    public static void English(EnglishBanks banks)
    {
        if (banks == EnglishBanks.None) return;
        TextBankFilling.Resources = TextBankFixture.Content;
        if (banks.HasFlag(EnglishBanks.Text1)) GTEXT1.TEXT1.SetLanguageEn1();
        if (banks.HasFlag(EnglishBanks.Text2)) GTEXT2.TEXT2.SetLanguageEn2();
        if (banks.HasFlag(EnglishBanks.Text5)) GTEXT5.TEXT5.SetLanguageEn5();
        if (banks.HasFlag(EnglishBanks.Text6)) GTEXT6.TEXT6.SetLanguageEn6();
    }

    /// <summary>
    /// A new game's core of the first (or the second) game, with <paramref name="members"/> put in the party order
    /// (0, 1, 2 when null), made the core the screens read; a party made before is disposed.
    /// </summary>
    public BattleRig NewParty(bool firstGame = true, int[]? members = null)
    {
        _party?.Dispose();
        _party = new BattleRig(firstGame);
        _party.Party(members ?? [0, 1, 2]);
        Glb.Wk.game_system = _party.Core;
        return _party;
    }

    /// <summary>
    /// A new game's core of the first (or the second) game in battle, its party as the new game has it, made the core
    /// the screens read; a party made before is disposed.
    /// </summary>
    public BattleRig NewBattle(bool firstGame = true)
    {
        _party?.Dispose();
        _party = new BattleRig(firstGame);
        _party.App.battle_flg = true;
        Glb.Wk.game_system = _party.Core;
        return _party;
    }

    /// <summary>The party core of <see cref="WithParty"/>, <see cref="NewParty"/> or <see cref="NewBattle"/>.</summary>
    public BattleRig Party => _party ?? throw new InvalidOperationException("no party core was made");

    /// <summary>Puts a bare probe screen (its root alone) in the catalogue in place of each of <paramref name="screens"/>.</summary>
    public void Probes(params Config.EPrefab[] screens)
    {
        foreach (var screen in screens) Catalogue.Register<ProbeView, ProbeController>(screen, (root, _) => root);
    }

    /// <summary>Makes <paramref name="core"/> the core the screens read.</summary>
    public static void Attach(gameSystem core) => Glb.Wk.game_system = core;

    /// <summary>
    /// Makes <paramref name="core"/> the core the screens read, over the first (or the second) game's tables, and
    /// with <paramref name="newGame"/> a new game's values.
    /// </summary>
    public static gameSystem.GameLib Use(gameSystem core, bool firstGame = true, bool newGame = true)
    {
        Glb.Wk.game_system = core;
        var work = core.gameLibWork;
        work.orven1_flg = firstGame;
        core.game_data_tbl_init(work, firstGame ? 0 : 1, true);
        if (newGame) core.game_data_init(work);
        return work;
    }

    public UiFrameworkRig Ui => _ui;
    public GameHarness Harness => _ui.Harness;
    public Manager Manager => _ui.Manager;
    public Driver Driver => _ui.Driver;

    public void Frames(int n = 1) => _ui.Frames(n);
    public Orvenne.Engine.Scene.SceneObject NewScreen() => _ui.NewScreen();
    public ProbeController? ControllerOn(int layer) => _ui.ControllerOn(layer);
    public void Open(Config.EPrefab screen, int layer, int[]? param = null) => _ui.Open(screen, layer, param);

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        try
        {
            _party?.Dispose();
        }
        finally
        {
            _ui.Dispose();
        }
    }
}
