namespace Orvenne.Battle;

// The flights of stolen and dropped items: their effect objects get the collect movement or the timed end.
public sealed partial class BattleSystem
{
    /// <summary>Seconds a stolen or dropped item's effect stays.</summary>
    public const float ITEM_EFFECT_LIFE = 1.1f;

    /// <summary>
    /// Sends a dropped item's effect object flying to <paramref name="target"/> over <paramref name="moveTime"/> seconds
    /// after <paramref name="wait"/>; it goes a frame after arriving. Sparks (no scene object) fly nowhere.
    /// </summary>
    public void DropItemMoveAdd(object? obj, float wait, float plyspd, Vector3 target, float moveTime)
    {
        if (obj is not SceneObject { IsDestroyed: false } o) return;
        var m = o.GetComponent<DropItemMove>() ?? o.AddComponent(new DropItemMove());
        (m.wait, m.plyspd, m.target, m.moveTime) = (wait, plyspd, target, moveTime);
    }

    /// <summary>A stolen or dropped item's effect ends after <see cref="ITEM_EFFECT_LIFE"/> seconds at the battle speed.</summary>
    public void ItemEffectEndSet(object? obj)
    {
        if (obj is not SceneObject { IsDestroyed: false } o) return;
        var e = o.GetComponent<EfeEndReq>() ?? o.AddComponent(new EfeEndReq());
        (e.wait, e.plyspd) = (ITEM_EFFECT_LIFE, EffectComponent.SpeedOf(ply_speed));
    }
}
