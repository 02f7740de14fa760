namespace Orvenne;

// Map changes delete every field character's effect.
public partial class gameSystem
{
    public void MapEffectAllDelete() => MapEffect.AllDelete(gameLibWork.Field.gchr_efe_obj);
}
