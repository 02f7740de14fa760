namespace Orvenne.Battle;

// What the battle asks of the image effects: bloom, fog and fades.
public partial interface IBattleContext
{
    /// <summary>Switches the map bloom and its colour correction off (isKyousei: also where the camera's bloom is not on).</summary>
    void MapBloomOff(bool isKyousei);
    /// <summary>As the core's <c>MapBloomOn</c> (platform/effects/gameSystem.MapBloom.cs).</summary>
    void MapBloomOn(bool isKyousei);
    /// <summary>As the core's <c>MapVignetteOff</c> (platform/effects/gameSystem.ImageEffectMap.cs).</summary>
    void MapVignetteOff();
    /// <summary>As the core's <c>MapVignetteOn</c> (platform/effects/gameSystem.ImageEffectMap.cs).</summary>
    void MapVignetteOn();
}
