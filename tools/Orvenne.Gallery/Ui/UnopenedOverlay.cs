
using Orvenne.Menu;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// The unopened page's drawing over the core's frame: the older lottery lists (a box list and a result list of
/// sample entries, drawn through the core's scroll list and its lottery cells) and the draw animation's state with
/// the drawn pieces in their result grid once it has ended.
/// </summary>
internal static class UnopenedOverlay
{
    private static gameSystem.ListData _box, _result;
    // A list without touch keys (the rows are only drawn).
    private static readonly gameSystem.KeyData NoKeys = new([new gameSystem.KeyLayerData(gameSystem.KeyLayerData.MODE_LIST, -1, 0, 1, 1)]);

    public static void Draw(gameSystem core)
    {
        switch (UnopenedGallery.Mode)
        {
            case 1:
                Rows(core);
                break;
            case 2:
                Animation(core);
                break;
        }
    }

    private static bool J => gameSystem.japan;

    private static void Rows(gameSystem core)
    {
        var app = core.gameLibWork;
        var layout = LayoutData.Get();
        if (_box.list == null)
        {
            _box = new gameSystem.ListData(6);
            _result = new gameSystem.ListData(6);
            // Entries 0 (a weapon with an addition), 5, 13 (armour), 20; and an accessory, which draws nothing.
            foreach (var (entry, add) in new[] { (0, 1), (5, 0), (13, 0), (20, 1) })
            {
                var row = new gameSystem.ListItemData(gameSystem.ItemData.MODE_GATYA, entry, core.GetGatyaBoxItemID(app, 0, entry), gatyaAdd: add);
                _box.Add(row);
                _result.Add(row);
            }
            _result.Add(new gameSystem.ListItemData(gameSystem.ItemData.MODE_GATYA, 3, 228));
        }
        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xD0081020), 0, 1);
        GalleryPageCore.Text(core, J ? "旧・ガチャの行（箱の一覧）" : "Older lottery rows: the box list", 40, 24, 20, 0xFFD628);
        GalleryPageCore.Text(core, J ? "旧・ガチャの行（結果の一覧：最後の行は装飾品で何も描かない）" : "The result list (its last row is an accessory: it draws nothing)", 600, 24, 20, 0xFFD628);
        GalleryPageCore.Text(core, J ? "Esc・Enter・クリックで戻る" : "Esc, Enter or a click goes back", 40, 606, 16, 0xB0B8D0);
        if (layout.m_gatyaBoxMenuData?.listData is { } boxList)
            core.scroll_list_draw(app, gameSystem.ListData.MENU_GATYA, 0, _box, new gameSystem.ScrollData(_box.Length, boxList), NoKeys, true, 40 - boxList.main_x, 70 - boxList.main_y);
        if (layout.m_gatyaMenuData?.resultListData is { } resList)
            core.scroll_list_draw(app, gameSystem.ListData.MENU_GATYA, 1, _result, new gameSystem.ScrollData(_result.Length, resList), NoKeys, true, 600 - resList.main_x, 70 - resList.main_y);
    }

    private static void Animation(gameSystem core)
    {
        var app = core.gameLibWork;
        if (UnopenedGallery.Draw is not { } d) return;
        // The field behind a screen steps and draws no particle effects: the page does it for the draw's effects.
        core.efe_particle_draw(app);
        GalleryPageCore.Text(core, J ? "ガチャ演出：11個（Enter でもう一度、Esc・クリックで戻る）" : "Lottery draw animation: 11 pieces (Enter plays it again; Esc or a click goes back)", 40, 24, 18, 0xFFD628);
        GalleryPageCore.Text(core, $"key {d.key}  endAnimation {d.endAnimation}  endFlag {d.endFlag}", 40, 50, 16, 0xE0E8F0);
        if (!d.endAnimation) return;
        var list = d.GetList();
        for (int i = 0; i < list.Count; i++)
        {
            int x = d.GetResultPosX(i, 568), y = d.GetResultPosY(i, 200);
            core.fillRectRGB(x, y, 120, 80, unchecked((int)0xE0203060), 0, 1);
            GalleryPageCore.Text(core, core.GetItemName(app, list[i].ItemID), x + 60, y + 20, 14, 0xFFFFFF, true);
            GalleryPageCore.Text(core, "★" + list[i].Rarity, x + 60, y + 48, 16, 0xFFD628, true);
        }
    }
}
