namespace Orvenne.Shared;

/// <summary>
/// The shared part of the game's work state: the fields the rooms and the battle read and write in common (the
/// phases, the keys, the script's variables and flags, the system record, the party's item lists ...). The core's
/// work state (<c>gameSystem.GameLib</c>, one instance for the run) extends it, so every room names these fields as
/// before (<c>app.scr_hensu</c>); declared below the game, they are what the battle's assembly can see of the work
/// state. Each array is allocated here once, at its final size, and cleared or overwritten in place afterwards.
/// </summary>
public partial class SharedWork
{
}
