namespace Orvenne;

// The ending's tour: between the last battle and the credits the field shows the world after the story, a
// short scene on each of a few maps (the map's own people as its script makes them, the party standing among
// them) with one line under it, the ending music playing over all of them; then the credits roll. The scenes
// run by themselves, each for its time (the decide key held runs it eight times faster, as in the credits);
// no key moves the party, opens a menu or talks meanwhile. A picture of each scene is kept, and the credits
// roll over them, one after another (the pictures of the journey).
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The ending tour's scene on show (-1: no tour).</summary>
        public int endingScene = -1;
        /// <summary>Steps the scene has been on show, and its frames.</summary>
        public int endingSceneTime, endingSceneFrames;
        /// <summary>Pictures kept of the tour's scenes, in the texture slots from <see cref="ENDING_PICTURE_SLOT"/>.</summary>
        public int endingPictures;
    }

    /// <summary>
    /// A scene of the ending tour: the map and floor, the cell the party stands on and its facing (0 right, 1 up,
    /// 2 left, 3 down), the line under it (an entry of text bank 1).
    /// </summary>
    public readonly record struct EndingScene(int Map, int Floor, int X, int Y, int Facing, int Text);

    /// <summary>The first game's tour: the castle's king, the well of Centaurius, Celoop's quay, Vanessa's laboratory, Heiland.</summary>
    public static readonly EndingScene[] FirstGameTour =
    [
        new(10, 0, 50, 10, 1, 7203),
        new(6, 0, 22, 20, 1, 7204),
        new(3, 0, 36, 46, 1, 7205),
        new(17, 0, 25, 16, 1, 7206),
        new(1, 0, 22, 27, 1, 7207),
    ];

    /// <summary>The second game's tour: Heiland, Linbaught, Kashinew, Starway, the guild's hall.</summary>
    public static readonly EndingScene[] SecondGameTour =
    [
        new(4, 0, 17, 15, 1, 7208),
        new(5, 0, 17, 11, 1, 7209),
        new(6, 0, 21, 14, 1, 7210),
        new(10, 0, 22, 31, 1, 7211),
        new(14, 0, 13, 10, 1, 7212),
    ];

    /// <summary>Steps a scene is on show (from the map's first field step), and the ending's music.</summary>
    public const int EndingSceneSteps = 420, EndingMusic = 13;

    /// <summary>
    /// The frame of a scene whose picture is kept (the map faded in, its line not yet drawn), and the first texture
    /// slot of the pictures (one a scene).
    /// </summary>
    public const int EndingPictureFrame = 40, ENDING_PICTURE_SLOT = 190;

    /// <summary>Slots the pictures may take: one a scene of the longer tour, below the end dialog's.</summary>
    private static int EndingPictureSlots => Math.Min(Math.Max(FirstGameTour.Length, SecondGameTour.Length), END_DIALOG_BACK_SLOT - ENDING_PICTURE_SLOT);

    /// <summary>The tour of the game being played.</summary>
    public static EndingScene[] EndingTourOf(GameLib app) => app.orven1_flg ? FirstGameTour : SecondGameTour;

    /// <summary>An end request for the ending (10, 12) from the field starts the tour at its first scene; false when there is none to show.</summary>
    private bool EndingTourStart(GameLib app)
    {
        if (app.endingScene >= 0 || EndingTourOf(app).Length == 0) return false;
        EndingPicturesFree(app);
        EndingPicturesMake(app);
        bgm_req(app, EndingMusic, 0);
        EndingSceneWarp(app, 0);
        return true;
    }

    /// <summary>To scene n: the party is put on its cell as by a warp, the map's script makes its people, the ending's music plays on.</summary>
    private void EndingSceneWarp(GameLib app, int n)
    {
        var s = EndingTourOf(app)[n];
        app.endingScene = n;
        app.scr_hensu[ScrVar.EndingTourScene] = (short)(n + 1);
        app.endingSceneTime = app.endingSceneFrames = 0;
        app.fldNum = -1;
        app.plaNum = -1;
        app.scr_flg[ScrFlg.VehiclesHeld] = 0;
        app.Script.worpMap = s.Map * 4 + s.Floor;
        app.Script.worpPosX = s.X * 60;
        app.Script.worpPosY = s.Y * 60;
        app.Script.worpMuki = (sbyte)s.Facing;
        app.Script.worpFlg = 2;   // standing on the cell, as after a message's warp (no step in from the edge)
        app.Field.worp_name_bk = -1;
        app.Field.worp_bit_bk = -1;
        app.scr_hensu[ScrVar.MusicRequest] = EndingMusic;
        EndRequestWarp(app);
    }

    /// <summary>Before the field's step of a tour scene: no key reaches the field.</summary>
    private static void EndingSceneKeys(GameLib app)
    {
        app.joy = app.joyTrg = app.joyCnt = app.joyPad = app.joyCntPad = app.joyCntPadCnt = app.joy_mem = 0;
        app.joyNowTrg = app.joyOldOffTrg = 0;
    }

    /// <summary>
    /// After the field's step of a tour scene: its line in a window at the foot of the screen; when its time is up,
    /// the next scene, or after the last the credits.
    /// </summary>
    private void EndingSceneStep(GameLib app)
    {
        if (++app.endingSceneFrames == EndingPictureFrame) EndingPictureKeep(app);
        if (app.endingSceneFrames >= EndingPictureFrame)
        {
            window_draw(app, 88, 540, 960, 72, 16, 1, 100, 100);
            set_font_type2(22);
            __setColor(app, 0xFFFFFF);
            drawStringCenter(TEXT1.no[EndingTourOf(app)[app.endingScene].Text], 568, 560);
        }
        app.endingSceneTime += Input_GetButton(4) ? 8 : 1;
        if (app.endingSceneTime < EndingSceneSteps) return;
        FillScreen(app, 0);
        ctl_img_free(app);
        if (app.endingScene + 1 < EndingTourOf(app).Length)
        {
            EndingSceneWarp(app, app.endingScene + 1);
            return;
        }
        app.endingScene = -1;
        app.scr_hensu[ScrVar.EndingTourScene] = 0;
        app.gamPha = PHA_ENDING;
        app.proPha = 0;
        shared_data.key_spr_not_draw = 1;
    }

    /// <summary>
    /// At the tour's start, a picture for each of its scenes, made on the device in its slot (the screen's size):
    /// the scenes' frames then only copy the screen into them.
    /// </summary>
    private void EndingPicturesMake(GameLib app)
    {
        if (draw_device == null) return;
        var g = draw_device.Graphics;
        for (int i = 0, n = Math.Min(EndingTourOf(app).Length, EndingPictureSlots); i < n; i++)
            tex_slot_set(ENDING_PICTURE_SLOT + i, g.CreateRenderTexture("ending_scene", g.LogicalWidth, g.LogicalHeight));
    }

    // The picture of the scene on show: the screen last drawn (the scene without its line), copied into the
    // picture made for it at the tour's start.
    private void EndingPictureKeep(GameLib app)
    {
        if (draw_device == null) return;
        int slot = ENDING_PICTURE_SLOT + app.endingPictures;
        if (app.endingPictures >= EndingPictureSlots || tex_tbl[slot] is not Texture { IsRenderTarget: true } picture) return;
        draw_device.Graphics.CopyScreenInto(picture);
        app.endingPictures++;
    }

    /// <summary>The pictures of the tour go once the credits are over (those made and not yet taken as well).</summary>
    private void EndingPicturesFree(GameLib app)
    {
        for (int i = 0; i < EndingPictureSlots; i++) deleteTexture2(ENDING_PICTURE_SLOT + i);
        app.endingPictures = 0;
    }

    /// <summary>
    /// Behind the rolling credits: the tour's pictures one after another over the credits' time, each fading in
    /// and out, dimmed under the names; nothing when the tour kept none.
    /// </summary>
    private void EndingPictureDraw(GameLib app, int total)
    {
        int n = app.endingPictures;
        if (n == 0 || total <= 0) return;
        int span = Math.Max(1, total / n), t = Math.Clamp(app.genCnt, 0, total - 1);
        int k = Math.Min(n - 1, t / span), into = t - k * span, fade = Math.Min(120, span / 4);
        float light = 0.45f * Math.Clamp(Math.Min(into, span - into) / (float)Math.Max(1, fade), 0f, 1f);
        int slot = ENDING_PICTURE_SLOT + k, w = tex_getWidth(slot), h = tex_getHeight(slot);
        if (w <= 0 || h <= 0) return;
        var c = new System.Numerics.Vector4(light, light, light, 1);
        drawImage(slot, -screen_ofx, -screen_ofy, 0, 0, w, h, (float)screen_width / w, (float)screen_height / h, 0,
            0, 0, c, c, c, c, 0, 0);
    }
}
