using Orvenne.App;

namespace Orvenne.Battle;

// The actions' way into the effect buffer: plain effects (corrected to the requester's centre bone when
// their work row allows it), single linked effects (4000 + n, negative: once per turn) and the effect
// sequences of skills and items (5100 + n), and the once-per-turn list of 17 (number, wait) pairs.
public sealed partial class BattleSystem
{
    public const int EFE_LINK_BASE = 4000, EFE_SEQUENCE_BASE = 5100, ONE_DRAW_PAIRS = 17;

    /// <summary>
    /// Requests effect <paramref name="efe_no"/> at (x, y, z) hundredths for battle character mode - 1 after
    /// <paramref name="wait"/> frames; <paramref name="sLayer"/> is the cell the position corrections use and
    /// bit 0 of <paramref name="emyUse"/> picks a sequence's enemy list. <paramref name="act_mode"/> is not used.
    /// Returns the last entry stored, or -1.
    /// </summary>
    public int effect_request_sub(int efe_no, int x, int y, int z, int mode, int wait, float size, int act_mode,
        Vector3 tag, Vector3 tag2, int sLayer, bool mo_flg, int emyUse)
    {
        sys.shared_data.effect_data_num = 0;
        if (efe_no >= EFE_SEQUENCE_BASE) return ani_link_req(efe_no, x, y, z, mode, wait, sLayer, size, tag, tag2, mo_flg, emyUse & 1);
        if (Math.Abs(efe_no) >= EFE_LINK_BASE) return ani_link_req2(efe_no, x, y, z, mode, wait, sLayer, size, tag, tag2, mo_flg);
        if (efe_pos_hosei_chk(mode - 1, efe_no))
        {
            x = app.efe_pos[0] + app.efe_ofs_pos[0];
            y = app.efe_pos[1] + app.efe_ofs_pos[1];
            z = app.efe_pos[2] + app.efe_ofs_pos[2];
            Array.Clear(app.efe_ofs_pos);
        }
        sys.shared_data.effect_data_num++;
        return efe_req(efe_no, x, y, z, mode, wait, 0, size, tag, tag2, mo_flg);
    }

    /// <summary>
    /// Whether the battle's actions put their effects into the buffer (and the battle waits for them to end), the
    /// effects play as copies in the battle's 3D scene, and the damage numbers, icons and grids of battle/draw2d
    /// time and show the battle. The game's host switches it on (the player's battle; --no-battle-effects turns it
    /// off); a core made without the host (the rules' tests, the tools) starts with it off unless they ask.
    /// </summary>
    public bool BattleEffectsOn;

    /// <summary>A battle with its effects on makes their copies in the game's 3D scene (the field's effects stay sparks).</summary>
    private void BtlEffectSceneSet()
    {
        if (BattleEffectsOn && ModelSlots.Scene3D != null) particleReqObj.Scene = ModelSlots.Scene3D;
        BtlRainStart();
    }

    /// <summary>
    /// At the end of the battle's set-up: the effect copies the battle's frames would make are made now: as many of each
    /// effect the battles before played as were ever out at once, the effects the models' motions put on their bones,
    /// and those <see cref="BtlEffectCopiesWanted"/> names, so that most effects' first play in the program's run makes
    /// none either; the scene's frame lists then get room for all of them shown at once, and the centre bones' lookup
    /// for the largest model.
    /// </summary>
    public void BtlEffectCopiesReserve()
    {
        // The results' level-up highlights and the gained items' marks play on the battle's 2D layer (its copies in the
        // game's scene whether the battle's effects are on or not): its root and camera are made now, not with the first.
        Effect2DRoot(ResultEffectLayer);
        EffectSlots.MakeRoom();
        if (particleReqObj.Scene is not { } scene) return;
        particleReqObj.Copies.ReserveLearned(scene);
        BtlMotionEffectCopiesReserve(scene);
        var wanted = reserveWanted;
        BtlEffectCopiesWanted(wanted);
        foreach (var (no, count) in wanted) ReserveEffect(scene, no, count);
        wanted.Clear();
        BtlTouchCopiesReserve();
        particleReqObj.Copies.MakeRoom(scene);
    }

    /// <summary>The core camera layer of the results' queued 2D effects (the level-up highlights) and the item marks.</summary>
    public const int ResultEffectLayer = 3;

    /// <summary>
    /// The effects this battle can play, each with as many copies as it can show at once, into <paramref name="wanted"/>
    /// (cleared first): each member's attack and dash, each enemy's hit and dash, the plain hit, the hit of a doll, the
    /// damage flash, the skills' activations, an art's area marks and the result's highlights; each effect of the arts
    /// and break skills the members have learnt, of the enemies' skills (their five and those their think entries give
    /// them) and of the hits and skills of the enemies their calls, splits and unions can bring in (as many as one use
    /// shows at once: one a
    /// target, one each time its sequence lists it, one a hit of a multi-hit skill); and what the battle's own rules
    /// play: a fallen enemy's end, reward and possible drops and its overkill mark (one an enemy: a whole side can fall at once), the miss and
    /// guard marks on as many targets as an action takes, the mark of each ailment (on each target of a skill that
    /// inflicts it, once for one from a weapon or an item) and of a second action in a turn; and the revival mark on every
    /// member when a defeat can be continued on the spot.
    /// </summary>
    public void BtlEffectCopiesWanted(Dictionary<int, int> wanted)
    {
        wanted.Clear();
        for (int i = 0; i < BTL_PLY_SLOTS; i++)
        {
            int c = app.scr_hensu[1214 + i];
            Want(wanted, GDAT.nor_atk_efe_no_tbl.At(c, 88));
            Want(wanted, GDAT.mov_efe_no.At(c, -1));
        }
        bool rewards = app.scr_hensu[ScrVar.BattleGroup] != 999 && !NonResultBtlChk(app.scr_hensu[ScrVar.BattleGroup]) && app.scr_flg[ScrFlg.Arena] == 0;
        for (int s = btl_ply_max; s < BTL_SLOT_MAX; s++)
        {
            if (BtlEmyIdx(s) is not (>= 0 and var k)) continue;
            if (s < btl_chr_max && monster_dat_tbl[k] != null) WantEnemyEnd(wanted, s, k, rewards);
            if (btl_chr_img_no[s] is not (>= 0 and var img)) continue;
            Want(wanted, GDAT.btl_emy_atk_efe_dat.At(3 * img, 250));
            int dash = GDAT.btl_emy_atk_efe_dat.At(3 * img + 2, 0);
            if (dash != 0) Want(wanted, dash == 2 ? 707 : 704);
        }
        foreach (var (no, count) in CommonEffects) Want(wanted, no, count);
        // The overkill mark over every enemy a blow to the whole side carries past its end at once, two of each: a blow's
        // hits on a fallen enemy come 16 frames apart and a mark shows for 28.
        WantAtLeast(wanted, OverkillMarkEffect(), 2 * (btl_chr_max - btl_ply_max));
        // With the effects off (an auto battle's), every attack plays the plain hit and dash: one attack's and as many
        // follow-ups as the party joins while they show.
        Want(wanted, 88, btl_ply_max);
        Want(wanted, 710, btl_ply_max);
        // An area art's marks on the party's cells (one of them the aimed cell's), while the last action's still show.
        Want(wanted, 441, 2 * btl_ply_max);
        Want(wanted, 442, 2);
        // The result's highlights, shown together: each member's level line and a role's line (more roles rising at
        // once make more, which the battles after then make ahead).
        Want(wanted, 199, 2 * btl_ply_max);
        // A defeat's continue on the spot, when it can be paid, raises every member with the revival mark.
        if (GameOverCanPay() && !IsNoRestartBtl()) Want(wanted, RevivalMarkEffect, btl_ply_max);
        var skills = skillWanted;
        skills.Clear();
        int most = 1;
        for (int i = 0; i < btl_ply_max && i < BTL_PLY_SLOTS; i++)
        {
            int c = app.scr_hensu[1214 + i];
            for (int sk = 0; sk < LearntSkillBits; sk++)
                if (ctx.IsSkillMaster(c, sk) && !GDAT.IsPassiveSkill(sk)) most = Math.Max(most, WantSkillEffects(skills, sk, i, false));
        }
        for (int e = 0; e < BTL_EMY_SLOTS && btl_ply_max + e < btl_chr_max; e++)
        {
            if (btl_emy_skill[e] == null) continue;
            foreach (int sk in EnemySkills(e)) most = Math.Max(most, WantSkillEffects(skills, sk, btl_ply_max + e, true));
        }
        most = Math.Max(most, WantNewcomerEffects(wanted, skills));
        // The marks of a miss, of a guard and of a weak point struck on every target of an action; an ailment's
        // mark from a weapon's or an item's touch.
        WantAtLeast(skills, MissMarkEffect, most);
        WantAtLeast(skills, GuardMarkEffect, most);
        WantAtLeast(skills, WeakPointMarkEffect, most);
        foreach (int flg in (ReadOnlySpan<int>)[11, 12, 14, 17, 18]) WantAtLeast(skills, AilmentEffectNo(flg), 1);
        // One use of an action shows as many as the most of either count (the battles after play as many as were out
        // at once: the learnt reserve).
        foreach (var (no, n) in skills) WantAtLeast(wanted, no, n);
        skills.Clear();
    }

    /// <summary>The mark of a fallen combatant standing up again (a revival at an action's end).</summary>
    public const int RevivalMarkEffect = 787;

    // The marks a damage number's place shows: a miss, a guard, a weak point struck.
    private const int MissMarkEffect = 84, GuardMarkEffect = 85, WeakPointMarkEffect = 87;

    // A fallen enemy's end (the great foes' own one), its reward and the effect of each drop it may leave.
    private void WantEnemyEnd(Dictionary<int, int> wanted, int s, int k, bool rewards)
    {
        if ((btl_chr_flg2[s] & BtlFlg2.Doll) != 0 || IsBtlEnemyTakarabako(s)) return;
        int no = btl_emy_no[k];
        if (no is 276 or 347 or 348 or 999)
        {
            Want(wanted, 708);
            return;
        }
        Want(wanted, 6);
        if (rewards) Want(wanted, BtlRewardEffectNo(s, no));
        int first = -1, second = -1;
        for (int rare = 0; rare < 3; rare++)
        {
            if (DropItem(k, rare) is not (>= 0 and var item)) continue;
            int efe = BtlDropItemEffectNoGet(item, rare);
            if (efe == first || efe == second) continue;
            Want(wanted, efe);
            if (first < 0) first = efe;
            else second = efe;
        }
    }

    // The effects of the skills, with how many one use shows at once (reused from one battle to the next).
    private readonly Dictionary<int, int> skillWanted = [];

    /// <summary>
    /// The effects the combatants' motions put on their bones (a member's cast on the hand), one of each for each model
    /// of the scene whose motions make it, from templates that carry what a copy on a bone takes
    /// (<see cref="AnimatorEffects.PrepareTemplate"/>).
    /// </summary>
    public void BtlMotionEffectCopiesReserve(SceneGraph scene)
    {
        var counts = motionCounts;
        var behaviours = motionBehaviours;
        var seen = motionSeen;
        foreach (var a in BattleObjects.obj_animator)
        {
            if (a is not { IsAttached: true, IsDestroyed: false } || a.Scene != scene) continue;
            a.GetStateBehaviours(behaviours);
            foreach (var b in behaviours)
            {
                if (b is AnimatorParticleCreater { type: AnimatorParticleCreaterType.Create, particle: { } t }) seen.Add(t);
                else if (b is AnimatorMultipleParticleCreater { type: AnimatorParticleCreaterType.Create } m)
                    foreach (var r in m.particle)
                        if (r.particle is { } rt) seen.Add(rt);
            }
            foreach (var t in seen) counts[t] = counts.GetValueOrDefault(t) + 1;
            behaviours.Clear();
            seen.Clear();
        }
        foreach (var (t, n) in counts)
        {
            if (t.IsDestroyed) continue;
            AnimatorEffects.PrepareTemplate(t);
            particleReqObj.Copies.Reserve(t, scene, n);
        }
        counts.Clear();
    }

    private readonly Dictionary<SceneObject, int> motionCounts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Orvenne.Engine.Graphics3D.StateMachineBehaviour> motionBehaviours = [];
    private readonly HashSet<SceneObject> motionSeen = new(ReferenceEqualityComparer.Instance);

    // The effect numbers a battle's start makes copies of, with how many (reused from one battle to the next).
    private readonly Dictionary<int, int> reserveWanted = [];

    private static void Want(Dictionary<int, int> wanted, int no, int count = 1)
    {
        if (no >= 0) wanted[no] = wanted.GetValueOrDefault(no) + count;
    }

    // The skills a member's learnt bits cover (27 words of 16).
    private const int LearntSkillBits = 27 * 16;

    // How many copies of one effect of a sequence an action shows at once.
    private readonly Dictionary<int, int> sequenceCounts = [];

    /// <summary>
    /// The effects of skill <paramref name="skill"/>'s sequence as slot <paramref name="user"/> plays it (an enemy
    /// its enemy links), each wanted as many times as one use shows it at once: the sequence plays on each of its
    /// targets, and an effect listed twice plays twice; and the marks of the ailments it inflicts. Returns the most
    /// targets one use takes.
    /// </summary>
    private int WantSkillEffects(Dictionary<int, int> wanted, int skill, int user, bool enemy)
    {
        if (IsNonEffectSkill(skill)) return 1;
        var links = EffectWorkTable.GetSkillData(skill).Links(enemy);
        var counts = sequenceCounts;
        counts.Clear();
        for (int i = 0; i < links.Count; i++) Want(counts, Math.Abs(links[i].efeID));
        int targets = RangeTargetsMost(skillTargetGet(skill, user));
        // A multi-hit skill's effect of each hit on each target, and of its last hit on each, besides its sequence's.
        int hit = -1, hits = 0, last = -1;
        if (GDAT.IsBtlSkillMultiAttackType(skill))
        {
            var w = EffectWorkTable.Skill(skill);
            if (w.randomFlag) (hit, hits) = (w.randomEfeID, Math.Min(MultiHitCopiesMost, SklKougekiKaisuuGet(skill, 2, user) * targets));
            if (w.ranEndFlag) last = w.ranEndEfeID;
            if (hit >= 0) counts.TryAdd(hit, 0);
            if (last >= 0) counts.TryAdd(last, 0);
        }
        foreach (var (no, n) in counts) WantAtLeast(wanted, no, n * targets + (no == hit ? hits : 0) + (no == last ? targets : 0));
        counts.Clear();
        // The mark of each ailment its two slots inflict, on each target.
        for (int slot = 0; slot < 2; slot++)
            foreach (int flg in SlotAilments(GDAT.SkillCol(skill, slot == 0 ? GDAT.SKL_EFE1 : GDAT.SKL_EFE2)))
                WantAtLeast(wanted, AilmentEffectNo(flg), targets);
        return targets;
    }

    // The ailments a skill's slot code inflicts (the combined one: paralysis and poison; random ones: any).
    private static ReadOnlySpan<int> SlotAilments(int code) => code switch
    {
        11 => [11],
        12 => [12],
        14 => [14],
        19 => [19],
        136 or SKILL_EFE_ALL_AILMENT => [11, 12],
        SKILL_EFE_RANDOM_AILMENTS => [11, 12, 14, 17, 18],
        _ => [],
    };

    // The most copies of a multi-hit skill's per-hit effect made ahead (its hits follow one another: the first end
    // before the last begin).
    private const int MultiHitCopiesMost = 12;

    private static void WantAtLeast(Dictionary<int, int> wanted, int no, int count)
    {
        if (no >= 0) wanted[no] = Math.Max(wanted.GetValueOrDefault(no), count);
    }

    /// <summary>The most combatants an action of target range <paramref name="range"/> can take in this battle.</summary>
    public int RangeTargetsMost(int range)
    {
        int side = Math.Max(btl_ply_max, btl_chr_max - btl_ply_max);
        int most = range switch
        {
            0 or 1 or 2 => 1,
            22 => side,
            23 or 24 => btl_chr_max,
            _ => Math.Min(side, GDAT.skillTargetCheckAreaTbl.Row(SkillTargetCheckAreaTblIdxGet(range)).Length / 2),
        };
        return Math.Max(1, most);
    }

    // The effects of every battle, with how many of each a turn shows at once (474: a second action in a turn).
    private static readonly (int No, int Count)[] CommonEffects =
        [(88, 2), (710, 2), (250, 1), (703, 2), (86, 2), (990, 1), (5, 1), (8, 1), (705, 1), (706, 1), (474, 1)];

    private void ReserveEffect(SceneGraph scene, int no, int count = 1)
    {
        if (no >= 0 && EffectTemplates.Has(no) && EffectTemplates.Load(no) is { } t)
            particleReqObj.Copies.Reserve(t, scene, count);
    }

    /// <summary>Back on the field: effect requests make sparks again (running copies end themselves).</summary>
    internal void BtlEffectSceneRelease()
    {
        if (particleReqObj.Scene == ModelSlots.Scene3D) particleReqObj.Scene = null;
        // The copies go with the battle (the field holds none); the next battle's start makes them again.
        particleReqObj.Copies.Release();
        BtlPostRoomLetGo();
        BtlRainEnd();
    }

    /// <summary>
    /// The actions' form: effect <paramref name="no"/> at <paramref name="pos"/> (scene units) for battle character
    /// mode - 1 after <paramref name="wait"/> frames, coming from <paramref name="origin"/>; the character's cell
    /// places the corrections, and an enemy requester plays a sequence's enemy links. Returns the last entry or -1.
    /// </summary>
    public int effect_request_sub(int no, Vector3 pos, int mode, int wait, float size, Vector3 origin, bool motion)
    {
        if (!BattleEffectsOn) return -1;
        int chr = mode - 1;
        int area = (uint)chr < (uint)btl_chr_area.Length ? btl_chr_area[chr] : 0;
        int enemy = chr >= btl_ply_max ? 1 : 0;
        return effect_request_sub(no, (int)MathF.Round(pos.X * 100), (int)MathF.Round(pos.Y * 100), (int)MathF.Round(pos.Z * 100),
            mode, wait, size, 0, origin, pos, area, motion, enemy);
    }

    /// <summary>Requests every link of sequence ani_no - 5100; returns the entry of the last one stored, or -1.</summary>
    public int ani_link_req(int ani_no, int x, int y, int z, int mode, int wait, int area, float size,
        Vector3 tag, Vector3 tag2, bool mo_flg, int emyUse)
    {
        var sd = sys.shared_data;
        short keepStart = sd.efe_req_idx_start;
        var links = EffectWorkTable.GetSkillData(ani_no - EFE_SEQUENCE_BASE).Links(emyUse != 0);
        int result = -1;
        Span<int> p = stackalloc int[3];
        foreach (var link in links)
        {
            int no = Math.Abs(link.efeID);
            if (!one_draw_efe_chk(no, link.wait))
            {
                if (link.efeID < 0)
                {
                    if (!mo_flg) continue;
                    one_draw_efe_no_set(no, link.wait);
                    if ((uint)(mode - 1) < (uint)btl_req_wait_time.Length) btl_req_wait_time[mode - 1] = 0;
                }
                if (efe_pos_hosei_chk(mode - 1, no)) (x, y, z) = (app.efe_pos[0], app.efe_pos[1], app.efe_pos[2]);
                (p[0], p[1], p[2]) = (x, y, z);
                pos_mov_efe_set((int)EffectWorkTable.Effect(no).hoseiType - 1, area, p);
                for (int a = 0; a < 3; a++) p[a] += app.efe_ofs_pos[a];
                int delay = link.wait < 0 ? -link.wait : -(wait * 100 / 60) - link.wait;
                result = efe_req(no, p[0], p[1], p[2], mode, delay, 0, size, tag, tag2, mo_flg);
            }
            sd.efe_req_idx_start = keepStart;
            sd.effect_data_num++;
        }
        Array.Clear(app.efe_ofs_pos);
        sd.efe_req_idx_start = 0;
        return result;
    }

    /// <summary>Requests single linked effect |ani_no| - 4000 (negative: once per turn); returns its entry or -1.</summary>
    public int ani_link_req2(int ani_no, int x, int y, int z, int mode, int wait, int area, float size,
        Vector3 tag, Vector3 tag2, bool mo_flg)
    {
        int no = Math.Abs(ani_no) - EFE_LINK_BASE;
        int result = -1;
        if (!one_draw_efe_chk(no, 0))
        {
            if (ani_no < 0 && mo_flg)
            {
                one_draw_efe_no_set(no, 0);
                if ((uint)(mode - 1) < (uint)btl_req_wait_time.Length) btl_req_wait_time[mode - 1] = 0;
            }
            if (efe_pos_hosei_chk(mode - 1, no)) (x, y, z) = (app.efe_pos[0], app.efe_pos[1], app.efe_pos[2]);
            Span<int> p = [x, y, z];
            pos_mov_efe_set((int)EffectWorkTable.Effect(no).hoseiType - 1, area, p);
            for (int a = 0; a < 3; a++) p[a] += app.efe_ofs_pos[a];
            Array.Clear(app.efe_ofs_pos);
            result = efe_req(no, p[0], p[1], p[2], mode, -(wait * 100 / 60), 0, size, tag, tag2, mo_flg);
        }
        sys.shared_data.effect_data_num++;
        sys.shared_data.efe_req_idx_start = 0;
        return result;
    }

    /// <summary>
    /// Whether a request of battle character <paramref name="idx"/> for <paramref name="efe_no"/> stands at its
    /// centre bone: the effect's work row allows it and the character's model has a centre bone, whose position
    /// is then in <see cref="GameLib.efe_pos"/>. Without a model nothing is corrected.
    /// </summary>
    public bool efe_pos_hosei_chk(int idx, int efe_no)
    {
        if (idx < 0 || efe_no < 0 || (uint)idx >= (uint)btlChrObjCenterBoneTransformIdx.Length) return false;
        if (btlChrObjCenterBoneTransformIdx[idx] == -1) return false;
        if (EffectWorkTable.Effect(efe_no).posType != EffectPosType.Center) return false;
        int slot = idx < btl_ply_max || idx > 12 ? BtlChrObjIdxGet(idx) : idx;
        return efe_pos_hosei_set(idx, slot);
    }

    /// <summary>Puts the centre bone of battle character idx's model (party side: slot objIdx) into efe_pos; false when there is none.</summary>
    public bool efe_pos_hosei_set(int idx, int objIdx)
    {
        int slot = idx < btl_ply_max || idx > 12 ? objIdx : 6 + (idx - btl_ply_max);
        int bone = (uint)idx < (uint)btlChrObjCenterBoneTransformIdx.Length ? btlChrObjCenterBoneTransformIdx[idx] : -1;
        if (bone < 0 || EffectSlots.Object(slot) is not { } o) return false;
        var all = EffectSlots.AllTransforms(o);
        if (bone >= all.Count) return false;
        var p = all[bone].Position * 100;
        (app.efe_pos[0], app.efe_pos[1], app.efe_pos[2]) = ((int)p.X, (int)p.Y, (int)p.Z);
        return true;
    }

    /// <summary>Marks (no, wait) as drawn this turn in the first free pair; nothing when all 17 are used.</summary>
    public void one_draw_efe_no_set(int no, int wait)
    {
        var list = sys.shared_data.one_draw_efe_idx;
        for (int i = 0; i < ONE_DRAW_PAIRS * 2; i += 2)
        {
            if (list[i] != -1) continue;
            (list[i], list[i + 1]) = ((short)no, (short)wait);
            return;
        }
    }

    /// <summary>Whether (no, wait) was already drawn this turn.</summary>
    public bool one_draw_efe_chk(int no, int wait)
    {
        var list = sys.shared_data.one_draw_efe_idx;
        for (int i = 0; i < ONE_DRAW_PAIRS * 2; i += 2)
            if (list[i] != -1 && list[i] == no && list[i + 1] == wait) return true;
        return false;
    }
}
