using Orvenne.App;

namespace Orvenne.JkGUI;

// The book's cursor, its panels, the model's timing and the two jumps ("Next Area", "Unclaimed").
public sealed partial class MonsterBookView
{
    /// <summary>
    /// Where a cursor move to <paramref name="index"/> lands and how far the list scrolls: never on an area label (a
    /// label moves on in the direction of travel), up from the first monster to the last entry, index 0 to 1.
    /// </summary>
    public static (int target, int scroll) CursorTarget(IReadOnlyList<Info.Zukan.ZukanList> list, int selected, int index, bool keys)
    {
        int count = list.Count;
        bool label = (uint)index < (uint)count && list[index].ZukanId < 0;
        if (!keys) return (!label ? index : selected < index ? index + 1 : index - 1, 0);
        if (index == 0) return selected == 1 ? (count - 1, count - 1) : (1, 0);
        if (!label) return index == 1 ? (0, -1) : (index, 0);
        return selected < index ? (index + 1, 1) : (index - 1, -1);
    }

    /// <summary>A cursor change (keys, a row tap, a drag).</summary>
    public void Selected(int index)
    {
        ModeCursor = index;
        if (index == m_Selected) return;
        var (a, s) = CursorTarget(m_ZukanList, m_Selected, index, Driver.KeyInputFlag);
        // The cursor stays inside the list (the wrap to index 1 or to the last entry is the only way round).
        if (a < 0 || a >= ItemMax) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        m_Selected = Math.Max(a, 1);
        bool drag = SnapScroll?.IsDrag ?? false;
        if (!drag)
        {
            iscursorMove = false;
            refresh_cursor_info();
        }
        else if (!Driver.KeyInputFlag) iscursorMove = true;
        if (Driver.KeyInputFlag && s != 0 && m_UiScrollListV is { } l)
        {
            int top = l.SnapScroll.Index;
            if (a < top || a >= top + l.ItemInView) l.SnapScroll.SetIndex(top + s);
        }
        foreach (var r in m_Rows)
        {
            r.SetSelected(r.Id == m_Selected);
            if (r.Id == m_Selected) ElementUpdate(r);
        }
    }

    /// <summary>The panels of the monster at the cursor; an area label only drops the model.</summary>
    public void refresh_cursor_info()
    {
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
        var z = m_InfoZukan;
        int id = GetZukanID;
        if (z == null || ItemMax == 0 || id < 0)
        {
            // An empty book shows no panels (there is no entry to read).
            if (ItemMax == 0)
            {
                foreach (var row in m_ZukanInfo) row.Root?.SetActive(false);
                m_ZukanCockpit?.Root?.SetActive(false);
                button_receive?.Root.SetActive(false);
                m_StarInfo?.Root?.SetActive(false);
                kill_count_obj?.SetActive(false);
            }
            del_flg = true;
            return;
        }
        z.SetZukanData(id);
        if (z.IsZukanDrawFlg(id))
        {
            foreach (var row in m_ZukanInfo) row.SetItem(z, id, row.Id, m_Texts);
            empty_text?.Object.SetActive(false);
            kill_count_obj?.SetActive(true);
            if (kill_count_text[2] is { } k) k.Text = m_Texts.Kills(id, z.GetZukanRewardCount(id));
            if (z.IsNewZukan(id)) z.SetZukanNewFlag(id, false);
            if (z.SelectZukanID == -1 || z.SelectZukanID != id)
            {
                z.SelectZukanID = id;
                read_flg = true;
                draw_count = MODEL_READ_DELAY;
                draw_flg = false;
                del_flg = true;
            }
        }
        else
        {
            foreach (var row in m_ZukanInfo) row.SetNone(row.Id);
            empty_text?.Object.SetActive(true);
            kill_count_obj?.SetActive(false);
            z.SelectZukanID = -1;
            read_flg = false;
            draw_count = 0;
            draw_flg = false;
            del_flg = true;
        }
        RefreshAwards(z, id);
    }

    public void ListUpData() => refresh_cursor_info();

    private void RefreshAwards(Info.Zukan z, int id)
    {
        if (!z.IsZukanReward(id))
        {
            m_StarInfo?.Root?.SetActive(false);
            m_ZukanCockpit?.SetActive(false);
            m_ZukanCompleteCockpit?.Root?.SetActive(false);
            m_ZukanRemoveCockpit?.Root?.SetActive(true);
            button_receive?.Root.SetActive(false);
            return;
        }
        m_ZukanRemoveCockpit?.Root?.SetActive(false);
        if (z.IsZukanRewardCompleted(id))
        {
            m_ZukanCockpit?.SetActive(false);
            button_receive?.Root.SetActive(false);
            m_ZukanCompleteCockpit?.Root?.SetActive(true);
            for (int i = 0; i < m_CompleteList.Count && i < complete_max; i++)
            {
                int item = z.GetZukanRewardItem(id, i);
                m_CompleteList[i].SetIcon(m_InfoItem?.GetIcon(item));
                m_CompleteList[i].SetName(z.GetRewardName(item));
                m_CompleteList[i].SetNum(z.GetZukanRewardItemNum(id, i));
            }
        }
        else
        {
            m_ZukanCompleteCockpit?.Root?.SetActive(false);
            m_ZukanCockpit?.SetActive(true);
            int item = z.GetZukanRewardItem(id);
            m_ZukanCockpit?.SetItem(z, item, z.GetZukanRewardItemNum(id), m_InfoItem?.GetIcon(item));
            int n = z.GetZukanRewardNum(id), k = z.GetZukanRewardCount(id);
            m_ZukanCockpit?.SetText2(n);
            m_ZukanCockpit?.SetText4(k);
            m_ZukanCockpit?.SetText4Color(n, k);
            button_receive?.Root.SetActive(true);
            button_receive?.SetColor(k >= n, true);
        }
        m_StarInfo?.Root?.SetActive(true);
        int step = z.GetZukanRewardStep(id);
        m_StarInfo?.SetStarIcon(step > 0, step > 1, step > 2);
        m_StarInfo?.SetCompleteIcon(step >= 3);
    }

    /// <summary>The view's frame: the list and cursors, the model's read and its draw requests, a refresh held back by a drag.</summary>
    public void Run()
    {
        m_UiScrollListV?.Run();
        bool drag = SnapScroll?.IsDrag ?? false;
        if (!drag)
            foreach (var r in m_Rows) r.Run();
        foreach (var b in m_ButtonList) b.Cursor?.Run(Driver.m_FrameCount);
        if (del_flg)
        {
            del_flg = false;
            m_InfoZukan?.ZukanEnemyImageDelete();
        }
        else if (!end_flg && !drag)
        {
            if (draw_count > 0) draw_count--;
            if (draw_count == 0)
            {
                bool unload = ModelSlots.res_unload_req_flg != 0;
                if (!unload && draw_flg && Glb.Wk.gui_command != Glb.GCOM.GUICOM_ZUKAN_DIALOG)
                {
                    Glb.Wk.gui_command = Glb.GCOM.GUICOM_ZUKAN_DRAW;
                    draw_count = MODEL_DRAW_EVERY;
                }
                if (!unload && read_flg)
                {
                    GC.Collect();
                    draw_flg = true;
                    read_flg = false;
                    draw_count = MODEL_DRAW_EVERY;
                    m_InfoZukan?.ZukanEnemyImageRead(GetZukanID);
                }
            }
        }
        if (!Driver.KeyInputFlag && !drag && iscursorMove)
        {
            iscursorMove = false;
            refresh_cursor_info();
        }
    }

    // The cursor and the first row jump to an entry; the panels and rows follow.
    private void JumpTo(int cursor, int first)
    {
        ModeCursor = cursor;
        ModeStart = first;
        m_Selected = cursor;
        if (m_UiScrollListV is { } l)
        {
            l.SnapScroll.SetItemMax(ItemMax, cursor);
            l.SnapScroll.SetIndex(first);
        }
        refresh_cursor_info();
        foreach (var r in m_Rows)
        {
            r.SetSelected(r.Id == m_Selected);
            if (r.Id == m_Selected) ElementUpdate(r);
        }
    }

    /// <summary>"Next Area": the cursor on the first monster of the next area (after the last, the first).</summary>
    public void OnClickCue()
    {
        Bridge.Sound.PlaySe(Config.ESound.OK);
        int n = ItemMax;
        for (int i = 1; i < n; i++)
        {
            int e = (m_Selected + i) % n;
            if (m_ZukanList[e].ZukanId >= 0 || e + 1 >= n) continue;
            JumpTo(e + 1, e);
            break;
        }
    }

    /// <summary>The next entry (the cursor's own last) whose current award step is reached; the book says so when there is none.</summary>
    public int FindUnreceived()
    {
        var z = m_InfoZukan;
        int n = ItemMax;
        if (z == null || n == 0) return -1;
        for (int i = 1; i <= n; i++)
        {
            int e = (m_Selected + i) % n;
            int id = m_ZukanList[e].ZukanId;
            if (id < 0 || !z.IsZukanReward(id) || z.IsZukanRewardCompleted(id)) continue;
            if (z.GetZukanRewardCount(id) < z.GetZukanRewardNum(id)) continue;
            return e;
        }
        return -1;
    }

    /// <summary>"Unclaimed": to the next monster with a reached step; false when there is none.</summary>
    public bool OnClickUnreceived()
    {
        if (SnapScroll?.IsInertia ?? false) return true;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        int e = FindUnreceived();
        if (e >= 0)
        {
            JumpTo(e, e);
        }
        return e >= 0;
    }
}
