namespace Orvenne.Battle;

/// <summary>The party's and the enemies' animation names by index.</summary>
public sealed partial class BattleSystem
{
    /// <summary>The index of <paramref name="ani_name"/> in the party's animation names (exact, first match), or <paramref name="ret"/>.</summary>
    public static int BtlPlyAniNameIdxGet(string? ani_name, int ret) => IndexOf(GDAT.anime_name_tbl, ani_name, ret);

    /// <summary>The index of <paramref name="ani_name"/> in the enemies' animation names (exact, first match), or <paramref name="ret"/>.</summary>
    public static int BtlEmyAniNameIdxGet(string? ani_name, int ret) => IndexOf(GDAT.emy_anime_name_tbl, ani_name, ret);

    private static int IndexOf(string[] names, string? name, int ret)
    {
        for (int i = 0; i < names.Length; i++)
            if (names[i] == name) return i;
        return ret;
    }
}
