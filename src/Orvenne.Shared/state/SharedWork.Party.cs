namespace Orvenne.Shared;

// The shared work state of the party's rules: the piece an equipment-effect query found.
public partial class SharedWork
{
    /// <summary>The equipment piece whose effect value an effect query found last.</summary>
    public short kouka_hatudou_soubi;

    /// <summary>The party's names by member slot (0-5 the members, 6-7 spare), filled from the name table.</summary>
    public readonly string?[] ply_name_tbl = new string?[8];

    /// <summary>The positions the battle's Auto ranks by power (BattleSystem.bh_item_list_sort), room for one per enemy skill name.</summary>
    public readonly short[] bh_item_list = new short[ITEMSTR.ISTR.enemy_skill_name_tbl.Length];
}
