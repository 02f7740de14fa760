namespace Orvenne.Battle;

/// <summary>
/// What the battle asks of the rest of the game, one topic to a file (<c>IBattleContext.Sound.cs</c>,
/// <c>.Party.cs</c>, <c>.Items.cs</c>, <c>.Drawing.cs</c>, <c>.Field.cs</c>, <c>.Input.cs</c>, <c>.Script.cs</c>,
/// <c>.Records.cs</c>, <c>.Effects.cs</c>, <c>.Features.cs</c>, <c>.Menus.cs</c>). The battle holds it as <c>ctx</c>;
/// each member keeps the name of the core's function it stands for, without the work-state argument. The game's
/// side is <c>Orvenne.App.GameBattleContext</c> (<c>app/battle/</c>). What the battle still reaches through
/// <c>sys</c> and <c>app</c> is listed in docs/layout.md ("The battle's context").
/// </summary>
public partial interface IBattleContext
{
}
