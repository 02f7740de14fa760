/*
 * Holds the positions and sizes of the core's own menus as one tree of records, with LayoutData at
 * its root. GetLayout loads the tree on first use or hands back the one Preload kept; LayoutReader
 * creates the root and sets its public instance fields by reflection, descending into each block.
 * The field names are therefore the JSON keys, matched exactly, and renaming, adding or removing a
 * field has to go together with the same change in the asset. The properties are not part of that
 * format: they only give menu code shorter or different names for the stored values.
 */
namespace Orvenne.Menu;

// The root record of the layout asset of the core's own menus.
// Every value is authored in content/layout/LayoutData.json, which also says what each one places.

/// <summary>
/// Asset object: the root of the layout asset, loaded once (see LayoutData.Load.cs); a few positions of its
/// own and one field per menu area.
/// </summary>
public sealed partial class LayoutData : IMainEdgeRect
{
    /// <summary>The name of the built-in resource that holds the asset.</summary>
    public const string ResourceName = "LayoutData";

    /// <summary>
    /// Stored in the asset as [x, y, width, height]. If the key is absent, the load fails with
    /// "$.main: missing (LayoutData needs every field)" instead of leaving a zero rectangle.
    /// </summary>
    public readonly LayRect main;
    /// <summary>
    /// For example, the JSON value [10, 20, 300, 400] gives list_x 10, list_y 20, list_w 300 and
    /// list_h 400.
    /// </summary>
    public readonly LayRect list;
    public readonly LayRect description_win;
    /// <summary>
    /// Only y has a property here, description_y; description_x is computed from main instead. The
    /// asset must still give both numbers, because a point is accepted only as an array of exactly
    /// two.
    /// </summary>
    public readonly LayPoint description_pos;
    public readonly LayPoint page_slot_pos;
    public readonly LayPoint tab_pos;
    public readonly LayRect description_line;
    public readonly LayPoint arrow;
    /// <summary>
    /// The null! only quiets the compiler until the reader sets the field. A missing key or a JSON
    /// null is a load error, so a root that loaded has an object here, while one made with plain
    /// new does not. LiveLayout plays no part in the reading: unmarked fields are required just the
    /// same.
    /// </summary>
    [LiveLayout] public readonly ItemMenuLayoutData m_itemMenuData = null!;
    public readonly SakusenMenuLayoutData m_sakusenMenuData = null!;
    [LiveLayout] public readonly WarpMenuLayoutData m_warpMenuData = null!;
    public readonly SkillMenuLayoutData m_skillMenuData = null!;
    /// <summary>
    /// Not the same block as itemButtonData further down: the types differ, and each has its own
    /// key in the asset.
    /// </summary>
    public readonly ItemButtonLayoutData m_itemButton = null!;
    [LiveLayout] public readonly ShopMenuLayoutData m_shopMenuData = null!;
    public readonly SaveMenuLayoutData m_saveMenuData = null!;
    [LiveLayout] public readonly HimituMenuLayoutData m_himituMenuData = null!;
    /// <summary>
    /// Has no forwarding property, so code reaches this block through the field itself.
    /// </summary>
    public readonly KakinMenuLayoutData m_kakinMenuData = null!;
    public readonly ArenaMenuLayoutData m_arenaMenuData = null!;
    public readonly HelpMenuLayoutData m_helpMenuData = null!;
    public readonly GatyaMenuLayoutData m_gatyaMenuData = null!;
    public readonly GatyaBoxMenuLayoutData m_gatyaBoxMenuData = null!;
    public readonly JyouhouMenuLayoutData m_jyouhouMenuData = null!;
    [LiveLayout] public readonly OptionMenuLayoutData m_optionMenuData = null!;
    /// <summary>
    /// The m_ prefix and the endings of these names vary from field to field, and the asset's keys
    /// must follow each one letter for letter.
    /// </summary>
    [LiveLayout] public readonly ZukanMenuLayoutData m_zukanMenuLayoutData = null!;
    [LiveLayout] public readonly QuestMenuLayoutData m_questMenuLayoutData = null!;
    public readonly NarabiMenuLayoutData m_narabiMenuLayoutData = null!;
    public readonly TopMenuLayoutData m_topMenuData = null!;
    public readonly SoubiMenuLayoutData m_soubiMenuData = null!;
    public readonly StatusMenuLayoutData m_statusMenuData = null!;
    [LiveLayout] public readonly BtlChrStatusLayoutData m_btlChrStatusLayoutData = null!;
    public readonly BtlMenuLayoutData m_btlMenuLayoutData = null!;
    public readonly StyleMenuLayoutData m_styleMenuData = null!;
    public readonly ItemButtonData itemButtonData = null!;
    /// <summary>
    /// Separate from battleResultLayoutData below; the properties for the two differ only in the
    /// case of their first letter.
    /// </summary>
    [LiveLayout] public readonly BattleResultMenuLayoutData m_battleResultMenuData = null!;
    public readonly BattleResultLayoutData battleResultLayoutData = null!;
    public readonly BattleResultItemLayoutData battleResultItemLayoutData = null!;
    [LiveLayout] public readonly GameOverLayoutData m_gameOverLayoutData = null!;
    public readonly ArenaLayoutData arenaLayoutData = null!;
    public readonly MayoseLayoutData mayoseLayoutData = null!;
    public readonly WorldMapLayoutData worldmapLayoutData = null!;
    public readonly SkillTreeLayoutData skillTreeLayoutData = null!;
    /// <summary>
    /// A second save block with its own type and key, independent of m_saveMenuData.
    /// </summary>
    public readonly SaveMenuLayoutData2 saveMenuLayoutData = null!;
    public readonly PanelMissionLayoutData panelMissionLayoutData = null!;
    public readonly TairetuMenuLayoutData tairetuMenuLayoutData = null!;
    public readonly TacticsMenuLayoutData tacticsMenuLayoutData = null!;
    public readonly FishMenuLayoutData fishMenuLayoutData = null!;
    public readonly FishSoubiMenuLayoutData fishSoubiMenuLayoutData = null!;
    public readonly FishZukanMenuLayoutData fishZukanMenuLayoutData = null!;
    public readonly TabMenuLayoutData tabMenuLayoutData = null!;
    /// <summary>
    /// From here on the fields carry no null! initializer; the reader still demands a JSON object
    /// for each of them.
    /// </summary>
    public readonly HeaderLayoutData headerMenuLayoutData;
    public readonly SelDialogLayoutData selDialogData;
    public readonly DialogLayoutData dialogData;
    [LiveLayout] public readonly ShareLayoutData shareData;

    /// <summary>
    /// Implemented explicitly because the class already has a field called main, and a public
    /// property could not share that name. It is reached through IMainEdgeRect, including generic
    /// code constrained to it.
    /// </summary>
    LayRect IMainEdgeRect.main => main;
    /// <summary>Half the width of main, rounded toward zero.</summary>
    public int description_x => main.width / 2;
    public int list_x => list.x;
    public int list_y => list.y;
    public int list_w => list.width;
    public int list_h => list.height;
    public int description_win_x => description_win.x;
    public int description_win_y => description_win.y;
    public int description_win_w => description_win.width;
    public int description_win_h => description_win.height;
    /// <summary>
    /// Pairs with description_x, which does not come from the same point: a main of width 961 gives
    /// x 480, whatever description_pos.x holds.
    /// </summary>
    public int description_y => description_pos.y;
    public int page_y => page_slot_pos.y;
    public int tab_y => tab_pos.y;
    /// <summary>
    /// The line's x and y go through EdgeX and EdgeY, unlike those of list and description_win,
    /// which return the stored x and y directly. Check LayRect before replacing one form with the
    /// other.
    /// </summary>
    public int description_line_x => description_line.EdgeX;
    public int description_line_y => description_line.EdgeY;
    public int description_line_w => description_line.width;
    public int description_line_h => description_line.height;
    public int arrow_x => arrow.x;
    public int arrow_y => arrow.y;
    /// <summary>
    /// Hands out the loaded object itself, so all callers share one instance.
    /// </summary>
    public ItemMenuLayoutData itemMenuData => m_itemMenuData;
    public SakusenMenuLayoutData sakusenMenuData => m_sakusenMenuData;
    public WarpMenuLayoutData warpMenuData => m_warpMenuData;
    public SkillMenuLayoutData skillMenuData => m_skillMenuData;
    public ItemButtonLayoutData itemButton => m_itemButton;
    public ShopMenuLayoutData shopMenuData => m_shopMenuData;
    public SaveMenuLayoutData saveMenuData => m_saveMenuData;
    public HimituMenuLayoutData himituMenuData => m_himituMenuData;
    public ArenaMenuLayoutData arenaMenuData => m_arenaMenuData;
    public HelpMenuLayoutData helpMenuData => m_helpMenuData;
    public GatyaMenuLayoutData gatyaMenuData => m_gatyaMenuData;
    public GatyaBoxMenuLayoutData gatyaBoxMenuData => m_gatyaBoxMenuData;
    public JyouhouMenuLayoutData jyouhouMenuData => m_jyouhouMenuData;
    public OptionMenuLayoutData OptionData => m_optionMenuData;
    public ZukanMenuLayoutData zukanMenuData => m_zukanMenuLayoutData;
    public QuestMenuLayoutData questMenuData => m_questMenuLayoutData;
    public NarabiMenuLayoutData narabiMenuData => m_narabiMenuLayoutData;
    public TopMenuLayoutData topMenuData => m_topMenuData;
    public SoubiMenuLayoutData soubiMenuData => m_soubiMenuData;
    public StatusMenuLayoutData statusMenuData => m_statusMenuData;
    public BtlChrStatusLayoutData btlChrStatusLayoutData => m_btlChrStatusLayoutData;
    public BtlMenuLayoutData btlMenuLayoutData => m_btlMenuLayoutData;
    public StyleMenuLayoutData styleMenuData => m_styleMenuData;
    public ItemButtonData ItemButtonData => itemButtonData;
    /// <summary>
    /// Returns the BattleResultMenuLayoutData block; BattleResultData on the next line returns a
    /// different type, so a slip in case picks the other block.
    /// </summary>
    public BattleResultMenuLayoutData battleResultData => m_battleResultMenuData;
    public BattleResultLayoutData BattleResultData => battleResultLayoutData;
    public BattleResultItemLayoutData BattleResultItemLayoutData => battleResultItemLayoutData;
    public GameOverLayoutData gameOverLayoutData => m_gameOverLayoutData;
    public ArenaLayoutData ArenaData => arenaLayoutData;
    public MayoseLayoutData MayoseData => mayoseLayoutData;
    public WorldMapLayoutData WorldMapData => worldmapLayoutData;
    public SkillTreeLayoutData SkillTreeData => skillTreeLayoutData;
    /// <summary>
    /// Returns the SaveMenuLayoutData2 block, whereas saveMenuData returns m_saveMenuData.
    /// </summary>
    public SaveMenuLayoutData2 SaveData => saveMenuLayoutData;
    public PanelMissionLayoutData PanelMissionData => panelMissionLayoutData;
    public TairetuMenuLayoutData TairetuData => tairetuMenuLayoutData;
    public TacticsMenuLayoutData TacticsData => tacticsMenuLayoutData;
    public FishMenuLayoutData fishMenuData => fishMenuLayoutData;
    public FishSoubiMenuLayoutData fishSoubiMenuData => fishSoubiMenuLayoutData;
    public FishZukanMenuLayoutData fishZukanMenuData => fishZukanMenuLayoutData;
    public TabMenuLayoutData tabMenuData => tabMenuLayoutData;
    /// <summary>A copy of the header block.</summary>
    public HeaderLayoutData headerData => headerMenuLayoutData;
}

/// <summary>
/// Record class that no field holds; read by no code.
/// </summary>
public sealed class TextLayoutData
{
    /// <summary>
    /// No key in the asset leads to this record, but LayoutReader.ReadBlock could fill it from an
    /// object such as {"pos": [4, 8], "size": 20, "margin_y": 2}, with all three keys required.
    /// </summary>
    public readonly LayPoint pos;
    public readonly int size;
    public readonly int margin_y;
}
