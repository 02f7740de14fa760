using Orvenne.Services;

namespace Orvenne.App;

/// <summary>
/// What the engine runs: builds the first scene (the main camera, the touch particle holder, the
/// camera helpers the core looks up and the boot object) and lets the boot component start the game.
/// </summary>
public sealed class GameHost : IGameApp
{
    /// <summary>The root component once the boot has attached it.</summary>
    public GSYS? Root => _engine?.Scene.Find("MainCamera")?.GetComponent<GSYS>();

    /// <summary>The core object (null before the first frame).</summary>
    public gameSystem? Core => Root?.Core;

    private GameEngine? _engine;

    /// <summary>Key presses fed at given frames (unattended runs); null for none.</summary>
    public KeyScript? KeyScript { get; set; }

    /// <summary>Log the game's key words whenever they change.</summary>
    public bool LogKeys { get; set; }

    /// <summary>Log the player's map and cell whenever they change, every battle the field starts and the party's gold when it is over.</summary>
    public bool LogField { get; set; }

    /// <summary>
    /// Battles play their effects through the effect buffer as copies in the 3D scene, with the core's damage numbers,
    /// icons and grids (on unless --no-battle-effects).
    /// </summary>
    public bool BattleEffects { get; set; } = true;

    /// <summary>Image effects switched on once the field runs (--screen-fx).</summary>
    public IReadOnlyList<string> ScreenEffects { get; set; } = [];

    /// <summary>Log the process's memory at every map and phase change and at the end.</summary>
    public bool LogMemory { get; set; }

    /// <summary>The number the random generators start from instead of the clock (repeatable runs); null for the clock.</summary>
    public int? Seed { get; set; }

    /// <summary>The graphics option this run starts with (0 "Prioritize Speed", 1 "Standard", 2 "High Quality"); null for the stored one.</summary>
    public int? Graphics { get; set; }

    public void Start(GameEngine engine)
    {
        _engine = engine;
        GSYS.ResetPauseState();
        Glb.Wk.GameMode = -1;
        gameSystem.gameWork = new gameSystem.GameWork();
        gameSystem.FixedSeed = Seed;
        gameSystem.GraphicsFromCommandLine = Graphics;
        // The engine's effect numbers repeat too (they never touch the game's own generator).
        if (Seed is { } seed) engine.Scene.EffectRandom.Reseed(seed);
        // Audio sources on effect objects name the game's sounds by number.
        Orvenne.Engine.Effects.AudioSource.NumberedSounds = n =>
            (uint)n < (uint)Slb.SndDrv.audio_data.Length ? Slb.SndDrv.audio_data[n] as Orvenne.Engine.Audio.SoundClip : null;
        if (Seed != null) EngineLog.Info("seeded run: it plays from the default settings and leaves the stored ones as they were");
        CHK_GSYS.Storage = engine.Storage;
        gameSystem.Host = engine.Host;
        RuntimePermissionHelper.Reset();
        RuntimePermissionHelper.HelperScene = engine.Scene;
        ScreenShotManager.Reset();
        // The network and account settings; a seeded run keeps the defaults (everything off).
        if (Seed == null) ServicesSettings.Load(engine.Storage);
        else ServicesSettings.Reset();
        // The battle's models, maps and controllers attach these by class name.
        GSYS.BattleEffects = BattleEffects;
        BattleComponents.Register();
        // Effect requests copy the catalogue's templates; templates and controllers name effect components.
        EffectComponentTypes.Register();
        EffectCatalogue.Materials = engine.Assets3D.Material;
        EffectCatalogue.Register();
        ModelSlots.Models3D = engine.Assets3D;
        ModelSlots.Scene3D = engine.Scene;
        // A write killed before its rename leaves its temporary file: clear them before anything reads.
        engine.Storage.RemoveLeftoverTemporaries();
        TextBankFilling.Resources = engine.Resources;
        CHK_GSYS.ForcedLanguage = engine.Options.Language;
        CHK_GSYS.LanguageSettled = false;
        CHK_GSYS.wait_cnt = 0;
        var scene = engine.Scene;
        // Scripted keys go in before the root component reads the frame's input.
        if (KeyScript != null) scene.Create("KeyScript").AddComponent<KeyScriptPlayer>().Script = KeyScript;
        if (LogKeys) scene.Create("KeyLog").AddComponent<KeyWordLogger>();
        if (LogField) scene.Create("FieldLog").AddComponent<FieldLogger>();
        if (LogMemory) scene.Create("MemoryLog").AddComponent<MemoryLogger>();
        if (ScreenEffects.Count > 0) scene.Create("ScreenFx").AddComponent<ScreenEffectSwitch>().Effects = ScreenEffects;
        scene.Create("MainCamera");
        // The main camera's fog and haze pictures are made now, not by the first frame that sets the camera up.
        ImageEffectTextures.Prepare(engine.Graphics);
        foreach (string name in new[] { "Particle", "Particle2", "centerObj", "camPos", "EventSystem", "camera 1", "Directional light" })
            scene.Create(name);
        scene.Create("Boot").AddComponent<CHK_GSYS>();
    }

    public void Shutdown(GameEngine engine)
    {
        Glb.Wk.game_system = null;
        // The model slots no longer read from or make objects in the engine that is going.
        if (ModelSlots.Scene3D == engine.Scene)
        {
            ModelSlots.Models3D = null;
            ModelSlots.Scene3D = null;
        }
    }
}
