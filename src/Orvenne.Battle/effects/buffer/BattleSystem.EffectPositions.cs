namespace Orvenne.Battle;

// Where effects stand on the battlefield: the position corrections by cell and row, the reference points
// of the aimed cell and of a party member's base, the point one step in front of a character, and which
// characters the combination and union effects move and scale.
public sealed partial class BattleSystem
{
    /// <summary>The position (hundredths) of placement cell <paramref name="area"/>: 0-11 party side, 12 and above enemy cell - 12.</summary>
    public void pos_kiyun_pos_set(int area, Span<int> epos)
    {
        if (area > 11) EnemyCellPos(area - 12, epos);
        else PartyCellPos(area % 12, epos);
    }

    private void PartyCellPos(int k, Span<int> epos)
    {
        for (int a = 0; a < 3; a++) epos[a] = (int)(GetBtlchrPosData(k, a) * 100);
    }

    private void EnemyCellPos(int c, Span<int> epos)
    {
        for (int a = 0; a < 3; a++) epos[a] = (int)(BtlEmyPositionDataGet(-1, c, a) * 100);
    }

    /// <summary>Rewrites <paramref name="epos"/> (hundredths) by correction type 0-10 for cell <paramref name="area"/>; other types change nothing.</summary>
    public void pos_mov_efe_set(int type, int area, Span<int> epos)
    {
        if ((uint)type > 10) return;
        bool enemy = area >= 12;
        int s = enemy ? 109 : 35;
        switch (type)
        {
            case 0:
            case 5:
                if (enemy) EnemyCellPos((area - 12) / 4 * 4, epos);
                else PartyCellPos(area / 4 * 4, epos);
                if (type == 5) epos[0] += enemy ? 109 : -35;
                break;
            case 1:
            case 6:
                if (enemy) EnemyCellPos((area - 12) % 4, epos);
                else PartyCellPos(area % 4, epos);
                if (type == 6) epos[2] += 190;
                break;
            case 2:
                (epos[0], epos[1], epos[2]) = (0, 0, 550);
                break;
            case 3:
            case 4:
                bool right = enemy == (type == 3);
                (epos[0], epos[1], epos[2]) = right ? (320, 0, 470) : (-405, 0, 550);
                break;
            default:
                pos_kiyun_pos_set(area, epos);
                if (type is 7 or 9) epos[0] += s;
                if (type is 7 or 8) epos[2] += 125;
                break;
        }
    }

    /// <summary>The aimed cell's position in scene units, on the party side for a party member <paramref name="tag_idx"/>, else the enemy side.</summary>
    public Vector3 BtlKijyunAreaGet(int tag_idx)
    {
        Span<int> p = stackalloc int[3];
        int cell = area_check;
        if (tag_idx < btl_ply_max) PartyCellPos(((cell % 12) + 12) % 12, p);
        else EnemyCellPos(Math.Max(0, cell - 12), p);
        return new Vector3(p[0], p[1], p[2]) / 100f;
    }

    /// <summary>The base position of party member <paramref name="charaID"/>'s formation place.</summary>
    public Vector3 BtlChrKijyunAreaGet(int charaID)
    {
        int i = ctx.hen_narabi_idx_get(charaID, 0);
        var d = btl_chr_pos_dat;
        return (uint)i < (uint)d.GetLength(0) ? new Vector3(d[i, 0], d[i, 1], d[i, 2]) : Vector3.Zero;
    }

    /// <summary>The point one step in front of battle character <paramref name="tag_idx"/> from <paramref name="vec"/> (x kept within ±7, y 0).</summary>
    public Vector3 btl_chr_ippo_temae_get(Vector3 vec, int tag_idx)
    {
        int w = (uint)tag_idx < (uint)btl_chr_width.Length ? btl_chr_width[tag_idx] : 0;
        float step = w * 105 / 100 / 200;
        float x, z;
        if (tag_idx < btl_ply_max)
        {
            x = vec.X + step + 0.5f;
            z = vec.Z;
        }
        else
        {
            int e = BtlEmyIdx(tag_idx);
            int k = e >= 0 && monster_dat_tbl[e] is { Length: > 1 } m ? m[1] : 0;
            switch (k)
            {
                case 2:
                    efe_pos_set(tag_idx, 1);
                    int no = e >= 0 ? btl_emy_no[e] : 0;
                    x = (no is >= 999 and <= 1003 ? 3.76f : 1.76f) - (step + 1);
                    z = 10;
                    break;
                case 9:
                    efe_pos_set(tag_idx, 1);
                    (x, z) = (-2, 8);
                    break;
                case 10:
                    int big = tag_idx;
                    for (int i = btl_ply_max; i < btl_chr_max && i < btl_chr_size.Length; i++)
                        if (btl_chr_size[i] == 9) { big = i; break; }
                    efe_pos_set(big, 1);
                    (x, z) = (-2, 8);
                    break;
                default:
                    x = vec.X - (step + 1);
                    z = vec.Z;
                    break;
            }
        }
        return new Vector3(Math.Clamp(x, -7f, 7f), 0, z);
    }

    /// <summary>The characters a combination (779, 780) or union (781) effect flies between.</summary>
    public void MoveEffectDataChk(int efeNo, Move moveData, SceneObject? go)
    {
        switch (efeNo)
        {
            case 781 when btl_union_target[0] != -1:
                moveData.triggerChr = BtlChrObjIdxGet(btl_union_target[1]);
                moveData.targetChr = BtlChrObjIdxGet(btl_union_target[0]);
                break;
            case 780 when btl_renkei_target != -1:
                moveData.targetChr = ctx.GetCharaID(btl_renkei_target);
                break;
            case 779 when btl_renkei_target != -1:
                moveData.triggerChr = ctx.GetCharaID(btl_renkei_target);
                break;
        }
    }

    /// <summary>The characters a combination (779, 780) or union (781, 783) effect scales.</summary>
    public void ScaleEffectDataChk(int efeNo, SceneObject go)
    {
        if (go.GetComponent<chr_scale>() is not { } sc) return;
        switch (efeNo)
        {
            case 779 or 780 when btl_renkei_target != -1:
                int n = ctx.GetCharaID(btl_renkei_target);
                sc.CharaSet(n, EffectSlots.Object(n + 30) != null ? n + 30 : -1, efeNo == 780);
                break;
            case 781 when btl_union_target[0] != -1:
                int actor = BtlChrObjIdxGet(btl_union_target[1]);
                int kage = actor + 30;
                sc.CharaSet(actor, EffectSlots.Object(kage) != null ? kage : -1, false);
                break;
            case 783 when btl_union_target[0] != -1:
                sc.CharaSet(BtlChrObjIdxGet(btl_union_target[0]), -1, false);
                break;
        }
    }

    /// <summary>The low graphics quality setting.</summary>
    public bool IsSysLowQuality => app.sys_save[SysSave.Quality] == 0;
}
