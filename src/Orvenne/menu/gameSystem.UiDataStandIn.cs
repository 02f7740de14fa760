/*
 * Starts a menu's fade-out, turns a layout rectangle into the core's drawing coordinates and
 * answers the screens' requests for sprites. Of the sprite requests, only the three digit lists
 * are filled from the UI sheets; the others give null, an empty list or an array of six nulls
 * whatever the arguments, so a caller has to cope with having no picture. The normal and red digit
 * lists are shared state: the first request cuts them and later ones return the same list until
 * MenuNumberSpriteDelete drops both.
 */
using Orvenne.Engine;
using Orvenne.Engine.Ui;

namespace Orvenne;

// The least of the UI data interface that the gateway forwards to, until the menu logic is written:
// the counters, the party list, the map checks and the sound table follow that interface's rules;
// lists, options, quests, saves, trophies and shop operations answer empty, and no sprite is cut yet.
public partial class gameSystem
{

    /// <summary>
    /// Only sets the two timers and returns at once; the fade itself runs in later frames, where
    /// the warp menu, for one, steps it through menu_fade_update and closes when that reports the
    /// end.
    /// </summary>
    public void SetBackFadeOut(GameLib app)
    {
        // The sign gives the direction: the warp menu opens with 8 in both timers and leaves with
        // -8, so the pair is set together here too.
        app.menuFadeTime = -8;
        app.menuFadeTime2 = -8;
    }


    /// <summary>An element's rectangle in the core's drawing coordinates (y down), the screen offsets taken off when asked.</summary>
    public UiRectF JkGUIConverRectCamera(LayoutRect rect, UiCamera? camera, bool ofssset)
    {
        var r = JkGUI.LayoutRectExtension.GetScreenRect(rect, camera);
        // Without a driver instance the core's own screen height serves for the flip.
        float h = JkGUI.Driver.Instance?.WindowRect.Height ?? screen_height;
        // The flip turns the rectangle's far edge into its new top: with h = 640, Y = 100 and
        // Height = 50, the result is 640 - 150 = 490. Width and height pass through unchanged.
        var c = new UiRectF(r.X, h - (r.Y + r.Height), r.Width, r.Height);
        // The offsets come off after the flip, since they count in the y-down direction; taken off
        // before it, the vertical one would shift the rectangle the opposite way.
        return ofssset ? c with { X = c.X - screen_ofx, Y = c.Y - screen_ofy } : c;
    }

    // ---- sprites cut from the core's sheets ----
    // The menu digit lists are cut from the UI system sheet until the core's own sheet (slot 61) is cut.
    private List<UiSprite?>? _menuNumbers, _redMenuNumbers;

    /// <summary>
    /// Only the references are dropped, so a screen still holding a list keeps its sprites, and the
    /// next request cuts a new list. The blue digits are not kept and need no reset.
    /// </summary>
    public void MenuNumberSpriteDelete()
    {
        _menuNumbers = null;
        _redMenuNumbers = null;
    }

    public UiSprite? CreateChrIconSprite(GameLib app, int index) => null;
    public UiSprite? CreateSignSprite(GameLib app, int index) => null;
    public UiSprite? CreateSys00Sprite(GameLib app, int pattern) => null;
    public UiSprite? CreateTitleIconSprite(GameLib app, int mode) => null;
    public UiSprite? GetCharWordSprite(GameLib app) => null;
    public UiSprite? GetMenuTopCharStatusSprite(GameLib app, int index) => null;
    /// <summary>
    /// The list is new on each call, so a caller may add to it without affecting another; reading
    /// entry 0 of it throws, so go by Count.
    /// </summary>
    public List<UiSprite?> CreateSaveLodeSprite(GameLib app) => [];
    /// <summary>
    /// Callers share this one list, so changing it in one place changes it for the others.
    /// </summary>
    public List<UiSprite?> CreateMenuNumberSprite(GameLib app) => _menuNumbers ??= [.. JkGUI.Parts.UiSheetSprites.MenuDigits()];
    public List<UiSprite?> CreateMenuNumberRedSprite(GameLib app) => _redMenuNumbers ??= [.. JkGUI.Parts.UiSheetSprites.RedDigits()];
    /// <summary>
    /// Cut anew on each call, unlike the normal and red digits; a caller drawing every frame should
    /// keep the result.
    /// </summary>
    public List<UiSprite?> CreateMenuNumberBlueSprite(GameLib app) => [.. JkGUI.Parts.UiSheetSprites.BlueDigits()];
    public List<UiSprite?> CreateMenuStatusMjSprite(GameLib app) => [];
    /// <summary>
    /// The fixed length lets a caller read indexes 0 to 5 without a range check, but each entry is
    /// null.
    /// </summary>
    public UiSprite?[] CreateResultZokuSprite(GameLib app) => new UiSprite?[6];
    public UiSprite? CreatePanelMissionSprite(GameLib app, int index) => null;
    public UiSprite? CreateMenuItemTabSprite(GameLib app, int index) => null;
    public UiSprite? CreateMenuItemUseTabSprite(GameLib app, int index) => null;
    public List<UiSprite?> CreateQuestIconList(GameLib app) => [];
    public UiSprite? CreateQuestIcon(GameLib app, int index) => null;
    public List<UiSprite?> CreateZukanTBoxSprite(GameLib app) => [];
    public UiSprite? CreateZukanMapSprite(GameLib app) => null;
    public UiSprite? CreateStatusTabChrSprite(GameLib app, int character) => null;
    public List<UiSprite?> CreateStatusSkillIcon(GameLib app) => [];
    public List<UiSprite?> CreateSkillCockpitIcon(GameLib app) => [];
    public List<UiSprite?> CreateStatusSubMenuIcon(GameLib app) => [];
    public List<UiSprite?> CreateKakinTopIconSprite(GameLib app) => [];
    public UiSprite? CreateTabSprite(GameLib app, int tabType) => null;
    public List<UiSprite?> CreateTairetuChrSpriteList(GameLib app, bool isTiretu) => [];
    public UiSprite? GetMenuEquipStanceSprite(GameLib app, int stance) => null;
    public UiSprite? CreateKakinPointSprite(GameLib app) => null;
    public UiSprite? CreateGuildPointSprite(GameLib app) => null;
    public UiSprite? CreateMissionPointSprite(GameLib app) => null;
    public UiSprite? CreateSkillTreeListIcon(GameLib app, int skill) => null;
    public UiSprite? CreateQuestInfoSprite(GameLib app) => null;
    /// <summary>
    /// The length stays six whatever the party's size, so it can't be used to count members.
    /// </summary>
    public UiSprite?[] CreateMenuCockpitCharaFace(GameLib app) => new UiSprite?[6];
    public UiSprite? CreateRingCustomTabSprite(GameLib app, int mode) => null;
    public UiSprite? CreateMaterialSprite(GameLib app, int itemID) => null;
    public UiSprite? CreateRouletteIconSprite(GameLib app, int idx) => null;
    public UiSprite? CreateRoulettePanelSprite(GameLib app) => null;
    public List<UiSprite?> CreateRouletteCursorSprite(GameLib app) => [];
    public List<UiSprite?> CreateRouletteBallSprite(GameLib app) => [];
    public UiSprite? CreateItemRaritySprite(GameLib app, int rarity) => null;
    public UiSprite? CreateItemRarityMjSprite(GameLib app, int rarity) => null;
    public UiSprite? CreateRingCustomFaceSprite(GameLib app, int chrID) => null;
    public UiSprite? CreateCustomTabSprite(GameLib app, int ptn, int mode) => null;
    public UiSprite? CreateSkillAreaSprite(GameLib app, int type) => null;
    public UiSprite? CreateSkillYuuretuIcon(GameLib app) => null;
    public UiSprite? CreateSkillCharaIcon(GameLib app, int index) => null;
    public UiSprite? CreateTairetuChrSprite(GameLib app, int chrID, int type) => null;
    public UiSprite? CreateTairetuBtlChrSprite(GameLib app, int chrID) => null;
    public UiSprite? CreateChrFaceSprite(GameLib app, int chrID) => null;
    public List<UiSprite?> CreateZukanZokuSprite(GameLib app) => [];
    public UiSprite? CreateArenaCupSprite(GameLib app, int ptn) => null;
}
