namespace Orvenne.Battle;

// Map changes delete every field character's effect.
public sealed partial class BattleSystem
{
    public void MapEffectAllDelete() => MapEffect.AllDelete(ctx.gchr_efe_obj);
}
