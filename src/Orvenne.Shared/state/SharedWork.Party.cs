namespace Orvenne.Shared;

// The shared work state of the party's rules: the piece an equipment-effect query found.
public partial class SharedWork
{
    /// <summary>The equipment piece whose effect value an effect query found last.</summary>
    public short kouka_hatudou_soubi;
}
