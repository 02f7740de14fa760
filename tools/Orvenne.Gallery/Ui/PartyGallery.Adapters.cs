/*
 * Puts what the core's adapters answer on screen as plain text and windows, so that a wrong value
 * can be seen. AdapterPagesSetUp prepares the data: it fills the battle's drops, has SampleSaves
 * produce the save summaries and creates _chars. The draw methods then query again on each call:
 * DrawSheets through _chars, DrawAdapterLists through _items and the chosen _chara, DrawOptions
 * and DrawSaves straight from the core. SampleSaves swaps the static CHK_GSYS.Storage while it
 * runs, so nothing else may save or load during that time.
 */
using Orvenne.Engine.Storage;
using Orvenne.JkGUI;
using T = Orvenne.JkGUI.Info.Item.EItemType;

namespace Orvenne.Gallery.Ui;

// Pages 3-6 of the party page: what the screens' adapters and the UI data interface answer for the new
// game: the character adapter's sheets, the item adapter's lists of every type, the option rows and the
// ten save summaries. The summaries come from saves the page writes into a folder of its own (the
// player's saves are never touched): the new game in slots 0 and 3, a record cut short in slot 5, a
// record of an unknown game kind in slot 7, the other slots empty.
public sealed partial class PartyGallery
{
    /// <summary>
    /// Counts pages 0 to 10, which is MENU_PAGES_FIRST plus the four menu pages; a new page at the
    /// end has to raise it.
    /// </summary>
    private const int PAGES = 11;

    /// <summary>Items the last battle of the sample dropped (one of them three times).</summary>
    private static readonly short[] SampleDrops = [4, 4, 66, 4, 260];

    private Info.Char? _chars;
    private readonly Info.Item _items = new();

    private void AdapterPagesSetUp(gameSystem core, gameSystem.GameLib app)
    {
        // CopyTo overwrites just the first five entries and throws if getItem is shorter. The
        // count set next tells how many entries belong to this battle.
        SampleDrops.CopyTo(core.battle.getItem, 0);
        core.battle.get_item_cnt = SampleDrops.Length;
        SampleSaves(core, app);
        _chars = new Info.Char(0, -1);
    }

    private static void SampleSaves(gameSystem core, gameSystem.GameLib app)
    {
        var keep = CHK_GSYS.Storage;
        // The process id keeps two galleries running at once out of each other's folder.
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-gallery-saves-" + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(dir);
            CHK_GSYS.Storage = new StorageFolder(dir);
            // A folder left by an earlier process with the same id may still hold records, which
            // would fill slots meant to be empty.
            foreach (string f in Directory.GetFiles(dir)) File.Delete(f);
            core.game_save(app, 3_725_000, 0);
            short[] v = app.scr_hensu;
            short keep5 = v[gameSystem.FORMATION_VAR + 5];
            // With -1 in the sixth entry of both lists during this save, slot 3 holds a different
            // party from slot 0.
            v[gameSystem.FORMATION_VAR + 5] = v[gameSystem.PARTY_LIST_VAR + 5] = -1;
            core.game_save(app, 200_000_000, 3);
            v[gameSystem.FORMATION_VAR + 5] = v[gameSystem.PARTY_LIST_VAR + 5] = keep5;
            // Record files are numbered two above the slot, so slot 3 is record 5. Its bytes serve
            // as the template for both bad records: the first 4000 for slot 5, then the whole with
            // byte 108000 changed for slot 7. The record must therefore be longer than 108000
            // bytes.
            byte[] rec = File.ReadAllBytes(CHK_GSYS.Storage.PathOf(gameSystem.RecordFileName(3 + 2)));
            AtomicFile.Write(CHK_GSYS.Storage.PathOf(gameSystem.RecordFileName(5 + 2)), rec.AsSpan(0, 4000));
            rec[108000] = 5;
            AtomicFile.Write(CHK_GSYS.Storage.PathOf(gameSystem.RecordFileName(7 + 2)), rec);
            // Has to run before the finally block, while Storage still points at the sample
            // folder.
            core.save_item_make(app);
        }
        finally
        {
            // Storage is put back before the delete, so a failing delete cannot leave the core on
            // the sample folder. An IOException there is ignored, as a leftover folder does no
            // harm to the pages.
            CHK_GSYS.Storage = keep;
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private void DrawSheets(gameSystem core, gameSystem.GameLib app)
    {
        if (_chars == null) return;
        _chars.CharRefresh(0);
        for (int i = 0; i < 6; i++)
        {
            // Past the end of the party the index itself serves as the character number, so six
            // sheets are drawn even for a smaller party.
            int c = i < _chars.MemberMax ? _chars.MemberList[i] : i;
            var s = _chars.GetCharInfo(c, 0, -1);
            int x = 12 + i % 2 * 560, y = 44 + i / 2 * 196;
            core.window_draw(app, x, y, 552, 188, 32, 1, 60, 100);
            Text(core, app, $"{s.Name}  Lv {s.Level}  exp {s.Exp}/{s.NextExp}  game {s.Job}  CP {s.CP}", x + 12, y + 8, 16, 0xFFFFFF);
            Text(core, app, $"HP {s.HP}/{s.MaxHP}  EP {s.MP}/{s.MaxMP}  SP {s.SP}/{s.MaxSP}  status {s.Status} {s.Status2}", x + 12, y + 32, 16, 0xE0E8F0);
            Text(core, app, $"ATK {s.Atk} DEF {s.Def} STR {s.Str} VIT {s.Vit} INT {s.Int} MVIT {s.MVit} SPD {s.Spd}", x + 12, y + 56, 16, 0xE0E8F0);
            // The element bits are padded to six digits with the lowest bit at the right: 5 shows
            // as 000101.
            Text(core, app, $"elements {Convert.ToString(s.Zoku, 2).PadLeft(6, '0')}  ranks {string.Join(" ", s.Zoku_value)}", x + 12, y + 80, 16, 0xF0D890);
            Text(core, app, $"to next {string.Join(" ", s.Zoku_next)}", x + 12, y + 104, 16, 0xF0D890);
            Text(core, app, $"{s.EquipWepName} ({s.EquipWepAtk})  {s.EquipArmName} ({s.EquipArmDef})", x + 12, y + 128, 16, 0xC8D8E8);
            Text(core, app, $"{s.EquipAceName}  /  {s.EquipAce2Name}", x + 12, y + 152, 16, 0xC8D8E8);
        }
    }

    /// <summary>
    /// Member marks the lists that depend on a character: those are asked for _chara, the others
    /// for 0. The 17 rows, 34 pixels apart, end at y 588.
    /// </summary>
    private static readonly (T Type, string Name, bool Member)[] ListTypes =
    [
        (T.MenuSupplies, "supplies", false), (T.MenuWeapon, "weapons", false), (T.MenuArmor, "armour", false),
        (T.MenuOrnament, "ornaments", false), (T.MenuValuables, "valuables", false), (T.BattleSupplies, "battle: recovery", false),
        (T.BattleSuppliesMp, "battle: energy", false), (T.BattleSuppliesOther, "battle: other", false),
        (T.BattleSuppliesSupport, "battle: support", false), (T.BattleDropItem, "dropped", false), (T.DropDetailSupplies, "dropped supplies", false),
        (T.MenuEquipWeapon, "weapon for", true), (T.MenuEquipArmor, "armour for", true), (T.MenuEquipOrnament, "accessory for", true),
        (T.MenuEquipOrnament2, "ring for", true), (T.MenuCustomRingRel, "ring making", false), (T.MenuCustomRingStr, "ring strengthening", false),
    ];

    private void DrawAdapterLists(gameSystem core, gameSystem.GameLib app)
    {
        int y = 44;
        foreach (var (type, name, member) in ListTypes)
        {
            var rows = _items.GetHaveList(type, member ? _chara : 0);
            string who = member ? " " + core.GetCharName(app, _chara) : "";
            // In a worn item's row Amount holds EQUIP_ROW_MARK instead of a count, so it must not
            // be printed as a number.
            var shown = rows.Take(5).Select(r => $"{_items.GetName(r)} x{(r.Amount == gameSystem.EQUIP_ROW_MARK ? "(worn)" : r.Amount.ToString())}");
            Text(core, app, $"{(int)type,2} {name}{who}: {rows.Count}", 20, y, 15, 0xF0D890);
            Text(core, app, string.Join(",  ", shown) + (rows.Count > 5 ? " ..." : ""), 300, y, 15, 0xE0E8F0);
            y += 34;
        }
    }

    private static void DrawOptions(gameSystem core, gameSystem.GameLib app)
    {
        int n = core.GetOptionMax(app);
        var names = core.GetOptList(app);
        for (int row = 0; row < n; row++)
        {
            // Fourteen rows fill a column, headings included: row 15 lands in the second column at
            // x 576, y 86.
            int x = 16 + row / 14 * 560, y = 44 + row % 14 * 42;
            if (core.IsOptionHeadItem(app, row))
            {
                Text(core, app, names[row], x, y + 8, 17, 0xF0D890);
                continue;
            }
            int count = core.GetOptionDatCnt(app, row), value = core.GetOptionSelDat(app, row);
            // An option with over 99 choices is shown as a number out of its highest value, such
            // as 50 / 100 for 101 choices; the name is looked up just for shorter ones.
            string shown = count > 99 ? value + " / " + (count - 1) : Bridge.Option.SelectText(count, value, () => core.OptionNameIdxDat(app, row));
            string locked = core.IsEnableOption(app, row) ? "" : "  (locked)";
            Text(core, app, $"{names[row]}: {shown}{locked}", x + 12, y, 15, 0xFFFFFF);
            Text(core, app, core.OptionIdxSetumei(app, row)?[0], x + 24, y + 20, 13, 0xA8B8C8);
        }
    }

    private static void DrawSaves(gameSystem core, gameSystem.GameLib app)
    {
        var list = core.GetSaveLoadInfo(app, true, -1) ?? [];
        for (int i = 0; i < list.Count; i++)
        {
            var d = list[i];
            int x = 12 + i % 2 * 560, y = 44 + i / 2 * 118;
            core.window_draw(app, x, y, 552, 110, 32, 1, 60, d.damaged ? 25 : 100);
            // Damage is tested first, so a damaged record is never labelled as a game or as empty,
            // whatever its save_ok says.
            string state = d.damaged ? "damaged" : d.save_ok ? (d.orven2Flg ? "second game" : "first game") : "empty";
            Text(core, app, $"Slot {i + 1}: {state}   {d.data_h}:{d.data_m:00}:{d.data_s:00}   gold {d.gold}   premium {d.kakin_point}", x + 12, y + 8, 15, 0xFFFFFF);
            if (!d.save_ok) continue;
            Text(core, app, $"{d.map_name}   quest {d.quest_no}: {d.quest_text}", x + 12, y + 32, 15, 0xE0E8F0);
            var members = Enumerable.Range(0, d.chr_cnt).Select(p => $"{core.GetCharName(app, d.chr_list[p])} {d.chr_lv[p]}");
            Text(core, app, $"{d.chr_cnt} members: {string.Join(", ", members)}", x + 12, y + 56, 15, 0xC8D8E8);
            Text(core, app, d.quest_place + "  " + d.quest_mokuteki, x + 12, y + 80, 14, 0xA8B8C8);
        }
    }
}
