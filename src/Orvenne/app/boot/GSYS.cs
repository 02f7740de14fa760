using Orvenne.Services;
using static Orvenne.App.ModelSlots;
using Orvenne.Slb;

namespace Orvenne;

/// <summary>
/// The root component on the main camera: creates the core object when it starts and runs the
/// game's logic steps once per frame (several while the core asks for undrawn steps). Pause and
/// focus changes are answered by <see cref="GSYS"/> handshake states (GSYS.Pause.cs).
/// </summary>
public partial class GSYS : Component
{
    /// <summary>The display language of the run: the core's own flag, one value for both.</summary>
    public static bool japan { get => gameSystem.japan; set => gameSystem.japan = value; }
    public static int scr_zoom;

    /// <summary>
    /// Set with a collection request where the last scene's pictures are no longer shown (a battle starts,
    /// its encounter over; a map's load ends under a black screen): at that collection every picture leaves
    /// the device, drawn lately or not, and the next scene's draws bring back what it shows. Without it (the
    /// idle player, a battle's end while its screen fades) only the pictures not drawn since the last
    /// collection go.
    /// </summary>
    public static bool scene_change_release;

    /// <summary>Asks for the collection of a scene change: see <see cref="scene_change_release"/>.</summary>
    public static void RequestSceneChangeCollection()
    {
        res_unload_req_flg = 2;
        scene_change_release = true;
    }

    /// <summary>A developer page's drawing over the core's frame, run just before the frame's draw requests are flushed (none in the game).</summary>
    public static Action<gameSystem>? DevOverlay;

    /// <summary>
    /// How often this loop unloaded resources, and how often it did the idle unload (for tests and the
    /// bench). Neither forces a garbage collection: textures and sounds are freed when their slots are
    /// emptied, and a forced collection only cost a pause (the runtime collects by itself).
    /// </summary>
    public int UnloadCount { get; private set; }
    public int CollectCount { get; private set; }

    /// <summary>Idle logic steps after which unreferenced resources are unloaded once.</summary>
    public const int IdleUnloadSteps = 900;

    // The numbered 3D model slots and their tables are ModelSlots' (src/Orvenne.Shared/app/ModelSlots.cs).
    // Whether a battle is under way (game_btl_flg) is SharedCore's.

    public int game_init_wait;

    /// <summary>Logic steps run so far (all frames).</summary>
    public long LogicSteps { get; private set; }

    /// <summary>Steps after a map change's collection at which the pictures the new scene has not drawn leave the device.</summary>
    private const int ReleasePicturesAfterSteps = 120;
    private long _releasePicturesAt = -1;

    /// <summary>Logic steps after the last release at which the pictures not drawn since then leave the device (not in a battle).</summary>
    public const int UndrawnPictureSteps = 300;
    private long _releaseUndrawnAt = UndrawnPictureSteps;

    /// <summary>Logic steps run in the last frame.</summary>
    public int LastFrameSteps { get; private set; }

    /// <summary>Blank frames drawn so far (pause, focus and reload waits).</summary>
    public int BlankFrames { get; private set; }

    private gameSystem? _core;
    public gameSystem? Core => _core;

    private GameEngine E => Engine ?? throw new InvalidOperationException("the root component needs the engine");

    protected override void Start()
    {
        var e = E;
        scr_zoom = 0;
        CHK_GSYS.qualityLevel = CHK_GSYS.getQuality();
        if (CHK_GSYS.qualityLevel == 1) scr_zoom = 1;
        gameSystem.clock = e.Time;
        set_fps(60);
        Glb.Wk.GameMode = 0;
        Glb.Wk.app_dir = "";
        var cam = e.Scene.Find("MainCamera");
        Glb.Wk.base_camera = cam;
        Glb.Wk.main_camear = cam;
        Glb.Wk.mcamAudioSource = cam;

        // Sound driver and sample table.
        SndDrv.Reset(e.Audio);
        sysFile.Resources = e.Resources;
        SndDrv.snd_init();
        SndDrv.snd_table_set(Glb.GTbl.sample_table, 0, 0, 0);
        SndDrv.snd_table_trans();
        Orvenne.Engine.Hosting.StartupTimeline.Mark("sound effects loaded");
        // The touch particle lives on the boot's "Particle" object.
        Glb.Wk.touch_particle = e.Scene.Find("Particle") is { } touch ? touch.GetComponent<ParticleScript>() ?? touch.AddComponent(new ParticleScript()) : null;

        // The core object, drawing on the engine's 2D layer.
        gameSystem.main_cam_pixel_width = e.Graphics.LogicalWidth;
        gameSystem.main_cam_pixel_height = e.Graphics.LogicalHeight;
        var core = new gameSystem();
        core.battle.BattleEffectsOn = BattleEffects;
        core.draw_device = Draw2DDevice.FromEngine(e);
        e.Graphics.PostFxChain = gameSystem.ScreenEffects;
        Glb.Wk.game_system = core;
        _core = core;
        core.input_attach(e.Input);
        // The shipped packages are checked and copied while the core and the screens set up (the first frame waits for them).
        core.install_local_packages_begin(e.Resources.ContentDir);
        core.game_sys_init();
        Orvenne.Engine.Hosting.StartupTimeline.Mark("core initialised");
        InitNerioAds(this);
        core.ImageEffectInit();
        Orvenne.Engine.Hosting.StartupTimeline.Mark("screen effects set up");

        // The UI framework: the screen manager, and where its catalogue finds its pictures.
        JkGUI.Catalogue.TextureLoader = name => core.draw_device?.TryLoadTexture(name);
        Object.AddComponent(new JkGUI.Manager());
        Orvenne.Engine.Hosting.StartupTimeline.Mark("game set up");
    }

    protected override void OnDestroy()
    {
        // A copy still under way ends before the game does; a premium addition or a trophy level not yet written is written.
        _core?.PackagesReady();
        if (_core?.gameLibWork is { } work) _core.KakinSavePending(work);
        _core?.AchievementsWritePending();
        if (Engine?.Graphics.PostFxChain == gameSystem.ScreenEffects && Engine != null) Engine.Graphics.PostFxChain = null;
        if (ReferenceEquals(Glb.Wk.game_system, _core)) Glb.Wk.game_system = null;
    }

    /// <summary>Whether the game's battles play their effects (the host's setting, given to the core it makes).</summary>
    public static bool BattleEffects { get; set; } = true;

    /// <summary>Most logic steps run in one frame while the core asks for undrawn steps.</summary>
    public const int MaxStepsPerFrame = 64;
    private bool _stepCapLogged;

    /// <summary>The frame rate the engine aims at.</summary>
    public static int TargetFps { get; private set; } = 60;
    /// <summary>The frame rate asked of the engine's clock (the core's clock is the engine's once started).</summary>
    public static void set_fps(int wfps)
    {
        TargetFps = wfps;
        gameSystem.clock.TargetFps = Math.Max(1, wfps);
    }
    public static int get_fps() => TargetFps;

    protected override void Update()
    {
        var core = _core;
        if (core == null) return;
        // The packages' copy, begun in the set-up, ends before the first frame's step (the title reads its music there).
        core.PackagesReady();
        LastFrameSteps = 0;
        if (!PauseFrameWork(core)) return;
        // F9: a screenshot into the player's pictures folder (developer pages keep F9 for themselves).
        if (DevOverlay == null && Engine?.Input.WasPressed(Orvenne.Engine.Input.Key.F9) == true)
            ScreenShotManager.ForGame(Scene).OnScreenShot();

        // Logic steps; the core may ask for more steps without drawing. A core that keeps asking
        // (a freeze set again on every step) is drawn anyway after MaxStepsPerFrame steps, so the
        // window never hangs.
        int steps = 0;
        do
        {
            LogicStep(core);
            if (++steps >= MaxStepsPerFrame && core.not_render_flg)
            {
                if (!_stepCapLogged) EngineLog.Warn($"frame loop: {steps} logic steps in one frame all asked not to be drawn; drawing this frame");
                _stepCapLogged = true;
                break;
            }
        } while (core.not_render_flg);

        render_wait_flg = 1;
        render_wait_flg_pre = 1;
        core.g2d_present();
        if (core.coroutine_make_flg != 0)
        {
            coroutine_make();
            core.coroutine_make_flg = 0;
        }
        if (core.gameLibWork.QuitRequested) E.Quit();
    }

    /// <summary>One logic step: sweep, draw requests, the core's frame step, idle counter, flush.</summary>
    public void LogicStep(gameSystem core)
    {
        var app = core.gameLibWork;
        LogicSteps++;
        LastFrameSteps++;
        if (app.msg_not_clr_cnt > 0) app.msg_not_clr_cnt--;
        deleteSceneObject(0, -1);
        core.req_init();
        core.g2d_req_init(core.CurrentLayerZoom, -1);
        Glb.Wk.menu_soft_key_draw_onetime = Glb.Wk.menu_soft_key_draw;
        Glb.Wk.GameMode = system_exec(Glb.Wk.GameMode);
        if (core.no_sys_touch_cnt != -1)
        {
            core.no_sys_touch_cnt = Math.Min(IdleUnloadSteps, core.no_sys_touch_cnt + core.no_sys_touch_cnt_add);
            if (core.no_sys_touch_cnt >= IdleUnloadSteps && !core.Scr_lock_chk_gsys(app))
            {
                core.no_sys_touch_cnt = -1;
                res_unload_req_flg = 2;
            }
        }
        core.no_sys_touch_cnt_add = 0;
        if (res_unload_req_flg != 0)
        {
            UnloadCount++;
            if (res_unload_req_flg == 2)
            {
                // A collection request comes where a pause goes unseen (a map's load, a battle's set-up and end, an
                // idle player): what the loads left behind is collected now, so the heap does not climb from map to
                // map until a collection of its own (measured: the run to Heim peaked 38 MiB lower and stayed flat).
                // Aggressive: the collector also gives back the free memory it keeps for the next allocations.
                CollectCount++;
                // Sheets not drawn since the last such point leave the device (drawn again, they go back up), at a
                // scene change every sheet (the last scene's would stay beside the next one's until the later
                // release: the run's peak), and a while later those the new scene has not drawn by then.
                Engine?.Graphics.ReleaseUnusedPictures(drawnToo: scene_change_release);
                _releasePicturesAt = LogicSteps + ReleasePicturesAfterSteps;
                _releaseUndrawnAt = LogicSteps + UndrawnPictureSteps;
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            // Textures and sounds freed by the step leave free pages in the native heap: give them back.
            Orvenne.Engine.Hosting.NativeHeap.Trim();
            res_unload_req_flg = 0;
            scene_change_release = false;
        }
        if (LogicSteps == _releasePicturesAt)
        {
            Engine?.Graphics.ReleaseUnusedPictures();
            Orvenne.Engine.Hosting.NativeHeap.Trim();
            _releaseUndrawnAt = LogicSteps + UndrawnPictureSteps;
        }
        else if (LogicSteps >= _releaseUndrawnAt)
        {
            // Out of battle, pictures left undrawn for a while leave the device as well: the people met at a map's
            // entrance once the party has walked on, the sheets of the map before whose last draw came after its
            // load. Drawn again, they go back up from their bytes. A battle keeps its pictures: its lists and
            // windows come and go, and reopen without reading a picture.
            if (!Orvenne.Shared.SharedCore.game_btl_flg && Engine?.Graphics.ReleaseUnusedPictures() is { Count: > 0 }) Orvenne.Engine.Hosting.NativeHeap.Trim();
            _releaseUndrawnAt = LogicSteps + UndrawnPictureSteps;
        }
        core.not_flip_cnt_ctrl();
        DevOverlay?.Invoke(core);
        core.req_flush(1, false, 0);
        core.req_end();
    }

    /// <summary>Mode 0 loads image set 12 and becomes 2; mode 2 runs the core's frame step.</summary>
    public int system_exec(int mode)
    {
        var core = _core!;
        if (mode == 2)
        {
            core.game_exec();
            UpdateNerioAds();
        }
        else if (mode == 0)
        {
            core.image_set_tbl(12);
            game_init_wait = 0;
            return 2;
        }
        return mode;
    }

    /// <summary>A blank frame: two passes that each clear the logical screen to black.</summary>
    private void BlankFrame(gameSystem core)
    {
        BlankFrames++;
        for (int pass = 0; pass < 2; pass++)
        {
            deleteSceneObject(0, -1);
            core.req_init();
            core.g2d_req_init(core.CurrentLayerZoom, -1);
            core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0x80000000), 0, 1);
            core.req_flush(1, false, 0);
            core.req_end();
        }
        core.g2d_present();
    }

    /// <summary>Starts the routine the core asked for.</summary>
    public void coroutine_make()
    {
        var core = _core!;
        var app = core.gameLibWork;
        core.coroutine_pha = 1;
        IEnumerator<object?>? body = core.coroutine_make_flg switch
        {
            1 => core.coroutine_map_res_read(app),
            2 => core.coroutine_map_res_read(app),
            3 => core.coroutine_data_download(app),
            4 => core.coroutine_data_chk(app),
            5 => core.coroutine_ver_download(app),
            _ => null,
        };
        if (core.coroutine_make_flg == 2) core.coroutine_pha = 2;
        if (body == null)
        {
            core.coroutine_pha = 0;
            return;
        }
        StartRoutine(body);
    }

    /// <summary>Deletes one slot (mode 0 model template, 1 texture) or sweeps the marked slots (mode -1).</summary>
    public static void deleteSceneObject(int no, int mode)
    {
        var core = Glb.Wk.game_system;
        switch (mode)
        {
            case 0:
                DeleteTemplate(no);
                break;
            case 1:
                if (core != null && (uint)no < core.isTexLoadSuccess.Length && core.isTexLoadSuccess[no])
                {
                    core.tex_tbl[no] = null;
                    core.isTexLoadSuccess[no] = false;
                    res_unload_req_flg = 1;
                    core.cobj_tex_del_flg[no] = false;
                    core.keep_read_tex_name[no] = "";
                }
                break;
            case -1:
                if (core == null) return;
                bool freed = false;
                for (int i = 100; i < 124; i++)
                {
                    if (!core.cobj_tex_del_flg[i]) continue;
                    if (core.isTexLoadSuccess[i])
                    {
                        core.tex_tbl[i] = null;
                        core.isTexLoadSuccess[i] = false;
                        freed = true;
                    }
                    core.cobj_tex_del_flg[i] = false;
                    core.keep_read_tex_name[i] = "";
                }
                for (int i = 0; i < SlotMax3D; i++)
                {
                    if (!core.cobj_data_del_flg[i]) continue;
                    if (isGobj3dLoad[i]) { gobj3d_tbl[i] = null; isGobj3dLoad[i] = false; freed = true; }
                    if (isCobj3dLoad[i]) { (cobj3d_tbl[i] as Orvenne.Engine.Scene.SceneObject)?.Destroy(); cobj3d_tbl[i] = null; isCobj3dLoad[i] = false; freed = true; }
                    core.cobj_data_del_flg[i] = false;
                    cobj_texture_non_load[i] = false;
                    keep_read_fbx_name[i] = "\0";
                    cobj_ply_motion_name[i] = "";
                }
                if (freed) res_unload_req_flg = 1;
                break;
        }
    }

    /// <summary>The root component's small generator (no part of the game calls it).</summary>
    public static int srnd(int num)
    {
        int r = Glb.Wk.rnd_num;
        Glb.Wk.rnd_num = unchecked(r + ((r + 9) >> 1) + 5);
        return num == 0 ? r / 3 : (r / 3) % num;
    }

    /// <summary>Copies <paramref name="length"/> bytes keeping the bit pattern.</summary>
    public static void BlockCopy(sbyte[] source, int st, byte[] dsource, int dst, int length)
    {
        for (int i = 0; i < length; i++) dsource[dst + i] = unchecked((byte)source[st + i]);
    }

    public static void BlockCopy(byte[] source, int st, sbyte[] dsource, int dst, int length)
    {
        for (int i = 0; i < length; i++) dsource[dst + i] = unchecked((sbyte)source[st + i]);
    }

    public static void BlockCopy(byte[] source, int st, byte[] dsource, int dst, int length) =>
        Buffer.BlockCopy(source, st, dsource, dst, length);

    public static void BlockCopy(sbyte[] source, int st, sbyte[] dsource, int dst, int length) =>
        Buffer.BlockCopy(source, st, dsource, dst, length);
}
