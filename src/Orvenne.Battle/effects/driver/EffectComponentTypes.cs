/*
 * Fills the engine's component factories with the types that effect templates, model nodes and
 * animator controllers attach by name. Register passes each type to Add, which enters it twice,
 * under its plain class name and through the generic overload. A component missing from the list
 * gets no factory here, and renaming a class changes its plain key.
 */
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

/// <summary>
/// The effect components by class name: effect templates, model nodes and animator controllers attach them by
/// their plain class name ("Move", "star2"); the full name works too.
/// </summary>
public static class EffectComponentTypes
{
    private static int _registered;

    /// <summary>Registers every effect component once (later calls do nothing).</summary>
    public static void Register()
    {
        // Exchange returns the previous value, so the first caller sees 0 and goes on, while later
        // or concurrent callers see 1 and return at once, without waiting for the adds.
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        Add<Move>(); Add<Move2>(); Add<EFE_ParticleAction>(); Add<LookAt>(); Add<SM_randomPosition>();
        Add<parts_in_effect>(); Add<parts_pos_mov>(); Add<parts_stalker>(); Add<parts_stalker2>();
        Add<parts_stalkerMov>(); Add<parts_stalkerMov2>(); Add<parts_stalkerPosLock>();
        Add<FollowAura>(); Add<BoneStalkerXZ>(); Add<ObjStalker>(); Add<ObjStalkerKage>(); Add<ObjStalkerXZ>(); Add<CameraTransCopy>();
        Add<Lighting>(); Add<LightingWait>(); Add<SeWait>(); Add<SeRepeat>(); Add<EFE_MeshAnime>(); Add<passiveCtrl>(); Add<DebDat>();
        Add<star2>(); Add<star3>(); Add<star4>(); Add<star>(); Add<starSclipt>(); Add<EfeEndReq>(); Add<DropItemMove>();
        Add<chr_mov>(); Add<chr_scale>(); Add<SortEffect>(); Add<SortingGroupUpdater>(); Add<chr_rot>(); Add<col_set>(); Add<cam_set>(); Add<cam_set2>(); Add<clear>();
        Add<HitStopEffect>(); Add<HitStopEffects>(); Add<SlowEffect>(); Add<SlowEffects>(); Add<NegaEffect>(); Add<HitCamRequest>(); Add<ActCamRequest>();
        Add<ItweenCamera>(); Add<shake>(); Add<SklMotion>(); Add<tag_mov>(); Add<tag_rot>(); Add<TextureOffsetTest>(); Add<test_dat>(); Add<test_log>();
        Add<MapEffect>(); Add<LightmapChanger>(); Add<MapLightPerlinNoise>(); Add<MapLightPingPong>(); Add<ParticleMaterialSetter>(); Add<MenuEfeSizeChg>();
        Add<menu_star>(); Add<ParticleScript>();
        Add<ParticleComponent>();
        Add<SortingGroup>();
    }

    /// <summary>
    /// The bound is Component, not EffectComponent, because ItweenCamera, ParticleScript and
    /// ParticleComponent derive from Component directly; new() demands a public parameterless
    /// constructor.
    /// </summary>
    private static void Add<T>() where T : Component, new()
    {
        ComponentFactories.Register(typeof(T).Name, static () => new T());
        ComponentFactories.Register<T>();
    }
}
