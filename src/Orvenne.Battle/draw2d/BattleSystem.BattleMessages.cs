using Orvenne.Shared;
namespace Orvenne.Battle;

// The battle's message line and the target-name line: the core never draws them itself; it hands them to the
// battle screen (BtlMessage, BtlMessageColor, BtlMessageDisp). The name line names what a command aims at
// while a target is chosen.
public sealed partial class BattleSystem
{
    public const int TXT_ENEMIES = 769, TXT_ALLIES = 770, TXT_ALL = 771, TXT_ROW = 772, TXT_COLUMN = 773, TXT_ADJACENT = 774,
        TXT_REARGUARD = 775, TXT_VANGUARD = 776, TXT_SAME_ROW = 777, TXT_NO_TARGETS = 779;

    /// <summary>Shows msg + msg2 as the battle message for time (+ 10) frames.</summary>
    public void BtlMessageReq(string? msg, string? msg2, int time)
    {
        btl_msg_log_tbl = texts.Join(msg, msg2);
        moji_time = time + 10;
        btl_msg_log_time = time < 1 ? time : time + 10;
        btl_skl_msg_flg = false;
    }

    /// <summary>The battle's lines made of parts, joined once (<see cref="BtlMessagesAhead"/> joins those a battle can show).</summary>
    public readonly BattleTextJoins texts = new();

    /// <summary>
    /// At the battle's start: joins the lines its combatants can be shown with (each skill's name message; a combatant's
    /// wait, flinch, sleep and a summoned one's master; an enemy's flight, its box's end and its skills' announcements;
    /// the party's retreat; the items that speak for themselves and a member's equipment that heals at a defence; what an
    /// enemy's call, split or union brings in; the target line's sides and ranges), so that no message
    /// shown in its frames makes its line. The lines stay for the battles after.
    /// </summary>
    public void BtlMessagesAhead()
    {
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            bool member = s < btl_ply_max;
            int k = member ? -1 : BtlEmyIdx(s);
            if (member ? !IsBtlPlayer(s) : k < 0) continue;
            string name = BtlChrNameGet(s), own = member ? ctx.get_chr_name(app.scr_hensu[1214 + s]) : BtlEmyNameGet(s, 0);
            texts.Join(name, TEXT1.no[665], TEXT1.no[666]);
            texts.Join(name, TEXT1.no[668]);
            texts.Join(name, TEXT1.no[669]);
            texts.Join(own, TEXT1.no[member ? 670 : 671]);
            texts.Join(name, TEXT1.no[697]);
            if (member)
            {
                int c = app.scr_hensu[1214 + s];
                for (int sk = 0; sk < LearntSkillBits; sk++)
                    if (ctx.IsSkillMaster(c, sk) && !GDAT.IsPassiveSkill(sk)) SkillNameLinesAhead(s, sk);
                foreach (int word in (ReadOnlySpan<int>)[678, 679]) texts.Join(own, TEXT1.no[word], TEXT1.no[680]);
                EquipmentLineAhead(s);
                continue;
            }
            texts.Join(own, TEXT1.no[798]);
            texts.Join(own, TEXT1.no[667]);
            NewcomerLinesAhead(k, own);
            foreach (int sk in EnemySkills(k))
            {
                SkillNameLinesAhead(s, sk);
                texts.Join(own, TEXT1.no[663], ctx.get_pname_chg(ctx.GetSkillName(sk)));
            }
        }
        foreach (var (item, text) in ItemMessages) texts.Join(ctx.GetItemName(item), TEXT1.no[text]);
        // A continue on the spot after a defeat: the party stands up again.
        texts.Join(TEXT1.no[706], TEXT1.no[707]);
        foreach (int side in (ReadOnlySpan<int>)[TXT_ENEMIES, TXT_ALLIES])
            foreach (int word in (ReadOnlySpan<int>)[TXT_VANGUARD, TXT_REARGUARD, TXT_COLUMN, TXT_ROW, TXT_ADJACENT, TXT_SAME_ROW, TXT_ALL])
                texts.Join(TEXT1.no[side], TEXT1.no[word]);
    }

    // The items whose name opens a message of their own (a counter, a saved fall, a guard), with its text.
    private static readonly (int Item, int Text)[] ItemMessages = [(63, 818), (228, 761), (180, 760)];

    // Both ways a skill can be announced (in a cheer and in the fight) and its refusal, and those of the skill it turns
    // into alone.
    private void SkillNameLinesAhead(int actor, int s) => SkillNameLinesAhead(BtlChrNameGet(actor), s);

    private void SkillNameLinesAhead(string user, int s)
    {
        for (int turns = 0; turns < 2; turns++)
        {
            int mode = BtlSkillModeGet(s);
            bool namesUser = GDAT.SkillCol(mode == 1 ? -1 : s, GDAT.SKL_EFE2) == 65;
            SkillNameLine(user, s, false, mode, namesUser);
            SkillNameLine(user, s, true, mode, namesUser);
            SkillRefusedLine(s);
            if (GDAT.SkillCol(mode == 1 ? -1 : s, GDAT.SKL_EFE2) != 300) return;
            s = GDAT.SkillCol(s, GDAT.SKL_MOD);
        }
    }

    /// <summary>The line of a skill that cannot be used when its turn comes: its name and the refusal's words.</summary>
    private string SkillRefusedLine(int s) => texts.Join(ctx.GetSkillName(s), TEXT1.no[995]);

    /// <summary>
    /// A skill's name message: its name and the cheer's words in a cheer; else the user's name, the words and the
    /// skill's name for a skill that names its user, or the announcement of its kind (a break skill, an art, a skill)
    /// around the name.
    /// </summary>
    private string SkillNameLine(int actor, int s, bool cheer, int mode, bool namesUser) =>
        SkillNameLine(namesUser && !cheer ? BtlChrNameGet(actor) : "", s, cheer, mode, namesUser);

    // The same, the user named by its name.
    private string SkillNameLine(string user, int s, bool cheer, int mode, bool namesUser)
    {
        string name = ctx.GetSkillName(s);
        if (cheer) return texts.Join(name, TEXT1.no[985]);
        name = ctx.get_pname_chg(name);
        if (namesUser) return texts.Join(user, TEXT1.no[986], name, TEXT1.no[987]);
        if (GDAT.IsBreakSkill(s)) return texts.Join(TEXT1.no[990], name, TEXT1.no[992]);
        if (mode == 2) return texts.Join(TEXT1.no[988], name, TEXT1.no[989]);
        return texts.Join(TEXT1.no[991], name, TEXT1.no[992]);
    }

    /// <summary>
    /// Hands the battle screen its message lines: the message (a skill's name in colour 14 of the text colours, any
    /// other message in colour 9) as line 0, the second message in colour 9 as line 1 under it, or as line 0 alone.
    /// </summary>
    public void BtlMessageDraw()
    {
        BtlMessageDisp[0] = BtlMessageDisp[1] = false;
        BtlMessage[0] = BtlMessage[1] = "";
        int line = 0;
        if (btl_msg_log_time != 0 && btl_msg_log_tbl.Length > 0)
            BtlMessageLine(app, line++, btl_msg_log_tbl, sys.col_tbl[btl_skl_msg_flg ? 14 : 9]);
        if (btl_msg_log_time2 != 0 && btl_msg_log_tbl2.Length > 0) BtlMessageLine(app, line, btl_msg_log_tbl2, sys.col_tbl[9]);
    }

    private void BtlMessageLine(SharedWork app, int line, string text, int colour)
    {
        BtlMessage[line] = text;
        BtlMessageColor[line] = colour;
        BtlMessageDisp[line] = true;
    }

    /// <summary>The range a command really covers: a member's attack command takes the range of the member's normal attack.</summary>
    public int BtlAttackRangeChangeCheck(int actChr, int tagRange) =>
        btl_com_dat == 1 && IsBtlPlayer(actChr) ? BtlNormalAttackRangeGet(actChr) : tagRange;

    /// <summary>The name of the enemy standing in an enemy cell, "" when none does.</summary>
    public string BtlEmyNameGetArea(int area)
    {
        int s = BtlEmyAreaIdxGet(area);
        int k = BtlEmyIdx(s);
        if (k < 0) return s < 0 ? "" : BtlChrNameGet(s);
        // The name line asks every frame: the name is made again only when what it is made of changed.
        // Typed as the stored key: a tuple of other element types would compare through Equals(object), boxing the
        // stored key and never matching it.
        (int, string?, int, int, bool, bool, string) key = (s, btl_emy_name[k], btl_emy_no[k], btl_chr_flg2[s] & (BtlFlg2.Grand | BtlFlg2.Rapid),
            btl_chr_hp[s] > 0, btl_chr_agl[s] == 0, TEXT1.no[TXT_NO_TARGETS]);
        if (areaNameLine == null || !key.Equals(areaNameKey)) (areaNameKey, areaNameLine) = (key, BtlChrNameGet(s));
        return areaNameLine;
    }

    private (int, string?, int, int, bool, bool, string) areaNameKey;
    private string? areaNameLine;

    /// <summary>
    /// The target-name line while a target is chosen (phases 6 and 7): the aimed combatant's name for a single target,
    /// else the side ("Enemies" / "Allies") and the range's word; "No Targets" when that is empty. Shown as line 0 in white.
    /// </summary>
    public void BtlSkillTargetNameDraw(int target)
    {
        string text = BtlSkillTargetName(target);
        BtlMessage[0] = text.Length == 0 ? TEXT1.no[TXT_NO_TARGETS] : text;
        BtlMessageColor[0] = 0xFFFFFF;
        BtlMessageDisp[0] = true;
    }

    private string BtlSkillTargetName(int target)
    {
        bool enemies = app.btl_pha == 7;
        int actor = btl_act_que_tbl[0];
        bool chosen = app.btl_pha != 2 || (uint)actor < BTL_SLOT_MAX && (btl_chr_flg[actor] & BtlFlg.Prepared) != 0 || com_set_selUse == -1;
        if (!chosen) return BtlEmyNameGetArea(com_set_area_check);
        int r = BtlAttackRangeChangeCheck(actor, btlTagRange);
        string side = TEXT1.no[enemies ? TXT_ENEMIES : TXT_ALLIES];
        int word = r switch
        {
            3 => TXT_VANGUARD, 5 => TXT_REARGUARD, 7 => TXT_COLUMN, 10 => TXT_ROW, 17 => TXT_ADJACENT, 21 => TXT_SAME_ROW, 22 => TXT_ALL,
            _ => -1,
        };
        if (r == 0) return enemies ? BtlEmyNameGetArea(target) : ctx.get_chr_name_area(target);
        return word < 0 ? side : SideAndWord(side, TEXT1.no[word]);
    }

    // The side and the range's word joined once while they stay the same (the line is handed over every frame), each
    // pair kept with the battle's lines.
    private string? tagNameSide, tagNameWord, tagNameLine;

    private string SideAndWord(string side, string word)
    {
        if (!ReferenceEquals(side, tagNameSide) || !ReferenceEquals(word, tagNameWord))
            (tagNameSide, tagNameWord, tagNameLine) = (side, word, texts.Join(side, word));
        return tagNameLine!;
    }
}
