using Orvenne.Battle;

namespace Orvenne;

// The map name banner: entering a newly named place shows its name and a frame as effect objects
// while the mini map hides, then fades the mini map back in. Its step runs once per field frame from
// the overlay and while a map loads; the effect objects then play out by themselves.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>Extra frames for the next banner (30 after a delay by flag 71).</summary>
        public int map_name_cnt_ofs;
    }

    /// <summary>Frames the banner shows before the mini map fades back in (30 more after a delay).</summary>
    public const int MAP_NAME_SHOW = 150, MAP_NAME_FADE = 30;


    /// <summary>The banner's effect objects (the name and its frame), none while no banner plays.</summary>
    public MapNameEffect? map_name_text, map_name_frame;

    /// <summary>The banner step.</summary>
    public void map_name_ctrl(GameLib app)
    {
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        if (app.map_name_pha == 0 || app.eveChrCnt < 1)
        {
            if (Scr_lock_chk(app) || app.Script.worpFlg is 1 or 2) return;
            int request = v[ScrVar.MapName2];
            map_savplace2_chk(app);
            if (app.map_name_idx != v[ScrVar.SavePlace] || request != 0) map_name_chk(app, v[ScrVar.SavePlace], request);
            return;
        }
        if (f[ScrFlg.BannerDelay] >= 1)
        {
            f[ScrFlg.BannerDelay]--;
            app.Field.map_name_cnt_ofs = 30;
            return;
        }
        switch (app.map_name_pha)
        {
            case 1:
                MapNameEffectClear(app);
                app.mini_map_alpha = 0;
                app.map_name_pha = 2;
                app.map_name_cnt = app.Field.map_name_cnt_ofs + MAP_NAME_SHOW;
                app.Field.map_name_cnt_ofs = 0;
                MapNameEffectsStart(app, v[ScrVar.SavePlace]);
                break;
            case 2:
                if (--app.map_name_cnt <= 0)
                {
                    app.map_name_cnt = MAP_NAME_FADE;
                    app.map_name_pha = 3;
                }
                break;
            case 3:
                int c = app.map_name_cnt;
                app.mini_map_alpha = (int)(255 * Math.Clamp((31 - c) / 30f, 0f, 1f));
                if (--app.map_name_cnt <= 0)
                {
                    app.mini_map_alpha = 255;
                    app.map_name_pha = 0;
                    app.map_name_cnt = 0;
                }
                break;
        }
    }

    private void MapNameEffectsStart(GameLib app, int place)
    {
        string name = WorldRead.Name(GDAT.save_map_str, place, "place name for the banner");
        battle.req_efe_delay = 0;
        battle.req_efe_size = 1;
        map_name_text = mapNameTextKept.Start(MAP_NAME_TEXT_EFE, name, MapNameFontSize(name, japan));
        map_name_particles[0] = MapNameParticle(MAP_NAME_TEXT_EFE);
        int frame = GetMapNameFrameID(app, place, GetMapNameIdx2(app, place));
        if (frame != -1)
        {
            battle.req_efe_delay = 0;
            battle.req_efe_size = 1;
            map_name_frame = mapNameFrameKept.Start(frame, name, map_name_text.FontSize);
            map_name_particles[1] = MapNameParticle(frame);
        }
    }

    // The two effect objects every banner starts again, so entering a place makes none.
    private readonly MapNameEffect mapNameTextKept = new(MAP_NAME_TEXT_EFE, "", 0), mapNameFrameKept = new(MAP_NAME_FRAME_EFE, "", 0);

    /// <summary>The banner's particles (the name's and the frame's), at the 2D layer's origin: their templates carry the banner's place.</summary>
    public readonly SceneObject?[] map_name_particles = new SceneObject?[2];

    // The banner's particle copies by effect number, hidden between banners and started again at the next one, so
    // entering a place copies no template; a copy gone with its scene is made anew.
    private readonly Dictionary<int, SceneObject> map_name_kept = [];

    internal SceneObject? MapNameParticle(int efe)
    {
        if (MapNameKept(efe) is { } end)
        {
            var kept = end.Object;
            if (battle.Effect2DRoot(cam_layer) is { } root && kept.Parent != root)
            {
                // Every layer's root has the same placement: the copy keeps its own under another one.
                kept.SetParent(root);
                kept.SetLayerRecursively(BattleSystem.Effect2DObjectLayer(cam_layer));
            }
            end.Restart();
            return kept;
        }
        var copy = MoveEffect.CreateParticle(battle, efe, 0, 0, cam_layer);
        if (copy?.GetComponent<star2>() is { } made)
        {
            made.hideAtEnd = true;
            map_name_kept[efe] = copy;
        }
        return copy;
    }

    private star2? MapNameKept(int efe) =>
        map_name_kept.TryGetValue(efe, out var kept) && kept is { IsDestroyed: false, IsDestroying: false }
        && kept.Scene == BattleSystem.Effect2DScene && kept.GetComponent<star2>() is { } end ? end : null;

    /// <summary>
    /// Makes the banner's particle copies (the name's and every frame kind's) while a map loads, hidden, so the first
    /// banner after it copies no template in a frame of play.
    /// </summary>
    public void MapNameWarmUp()
    {
        if (BattleSystem.Effect2DScene == null) return;
        // The field's overlay, the banner with it, draws on the layer after the map's: that layer's effect root is
        // made here too, so the first banner on a new scene makes no root in a frame of play.
        battle.Effect2DRoot(cam_layer + 1);
        (float delay, float size) = (battle.req_efe_delay, battle.req_efe_size);
        for (int k = -1; k < EffectCatalogue.BannerFrameKinds; k++)
        {
            int efe = k < 0 ? MAP_NAME_TEXT_EFE : MAP_NAME_FRAME_EFE + k;
            if (MapNameKept(efe) != null) continue;
            battle.req_efe_delay = 0;
            battle.req_efe_size = 1;
            if (MapNameParticle(efe)?.GetComponent<star2>() is { hideAtEnd: true } made) made.Hide();
        }
        (battle.req_efe_delay, battle.req_efe_size) = (delay, size);
    }

    /// <summary>The name's size: 400 in Japanese; in English 290 up to 10 letters, 230 up to 14, else 220.</summary>
    public static int MapNameFontSize(string name, bool ja) => ja ? 400 : name.Length <= 10 ? 290 : name.Length <= 14 ? 230 : 220;

    /// <summary>
    /// Whether a banner starts for place <paramref name="idx"/> (999 counts as 0), variant
    /// <paramref name="idx2"/>: not for the place and variant last handled, not while the next change
    /// is cancelled or flag 169 suppresses it, never for place 0 or a negative variant.
    /// </summary>
    public void map_name_chk(GameLib app, int idx, int idx2)
    {
        if (idx == 999) idx = 0;
        sbyte[] f = app.scr_flg;
        if ((idx == app.map_name_idx && idx2 == app.map_name_idx2) || app.map_name_cancel != 0 || f[ScrFlg.NoNextBanner] != 0)
        {
            if (f[ScrFlg.BannerDelay] == 0) app.map_name_pha = 0;
            app.map_name_idx = idx;
            app.map_name_idx2 = idx2;
            app.map_name_cancel = 0;
            f[ScrFlg.NoNextBanner] = 0;
            return;
        }
        app.map_name_idx = idx;
        app.map_name_idx2 = idx2;
        app.map_name_pha = idx2 < 0 || idx < 1 ? 0 : 1;
    }

    public void map_savplace2_chk(GameLib app) => app.scr_hensu[ScrVar.MapName2] = 0;

    /// <summary>A script reset the place variant.</summary>
    public void map_name_idx2_reset(GameLib app)
    {
        app.scr_hensu[ScrVar.MapName2] = 0;
        if (app.scr_flg[ScrFlg.BannerDelay] != 0) map_name_chk(app, app.scr_hensu[ScrVar.SavePlace], 0);
        else app.map_name_idx2 = 0;
    }

    /// <summary>Destroys the banner's effect objects.</summary>
    public void MapNameEffectClear(GameLib app)
    {
        map_name_text = null;
        map_name_frame = null;
        for (int i = 0; i < map_name_particles.Length; i++)
        {
            if (map_name_particles[i] is { IsDestroyed: false, IsDestroying: false } o)
            {
                if (o.GetComponent<star2>() is { hideAtEnd: true } kept) kept.Hide();
                else o.Destroy();
            }
            map_name_particles[i] = null;
        }
    }

    /// <summary>One frame of the banner's effect objects: each plays its life and is forgotten at its end.</summary>
    public void map_name_effect_draw(GameLib app)
    {
        if (map_name_frame != null && !MapNameEffectStep(app, map_name_frame)) map_name_frame = null;
        if (map_name_text != null && !MapNameEffectStep(app, map_name_text)) map_name_text = null;
    }

    /// <summary>
    /// An effect object of the banner: the place's name (effect 1050) or its frame (1052 + kind), living
    /// <see cref="Life"/> frames: it grows in, holds and fades away.
    /// </summary>
    public sealed class MapNameEffect(int efeID, string text, int fontSize)
    {
        public const int Life = MAP_NAME_SHOW, FadeIn = 16, FadeOut = 24;
        public int EfeID { get; private set; } = efeID;
        public int FontSize { get; private set; } = fontSize;
        public string Text { get; private set; } = text;
        public int Frame;

        /// <summary>Plays this object again from its first frame as effect <paramref name="efeID"/> showing <paramref name="text"/>.</summary>
        public MapNameEffect Start(int efeID, string text, int fontSize)
        {
            (EfeID, Text, FontSize, Frame) = (efeID, text, fontSize, 0);
            return this;
        }

        public bool IsFrame => EfeID >= MAP_NAME_FRAME_EFE;

        /// <summary>Opacity 0..1 at the current frame.</summary>
        public float Opacity => Frame < FadeIn ? (Frame + 1) / (float)FadeIn : Frame >= Life - FadeOut ? Math.Max(0, Life - Frame) / (float)FadeOut : 1f;
    }

    // The banner sits across the upper middle of the screen.
    private const int BannerY = 150;

    private bool MapNameEffectStep(GameLib app, MapNameEffect e)
    {
        if (e.Frame >= MapNameEffect.Life) return false;
        int px = e.FontSize * 11 / 100;
        int keep = setFont(0, px);
        int textW = get_str_width(e.Text);
        float o = e.Opacity;
        if (e.IsFrame) MapNameFrameDraw(e, textW, px, o);
        else
        {
            int a = (int)(255 * o), lift = e.Frame < MapNameEffect.FadeIn ? (MapNameEffect.FadeIn - e.Frame) / 2 : 0;
            __setColor(app, 0x000000, a * 3 / 4);
            drawString_sub(e.Text, 568 - textW / 2 + 2, BannerY - px / 2 + lift + 3, true, 0);
            __setColor(app, 0xFFF8E8, a);
            drawString_sub(e.Text, 568 - textW / 2, BannerY - px / 2 + lift, true, 0);
        }
        setFont(0, keep);
        e.Frame++;
        return true;
    }

    // Frame colours per kind: line and glow.
    private static readonly int[][] BannerFrameColours = [[0xE8C060, 0x503010], [0xC8D0E0, 0x202840], [0x90E0B0, 0x103020], [0xF0A0A0, 0x401010]];

    private void MapNameFrameDraw(MapNameEffect e, int textW, int px, float o)
    {
        int[] col = BannerFrameColours[(e.EfeID - MAP_NAME_FRAME_EFE) % BannerFrameColours.Length];
        float grow = Math.Min(1f, (e.Frame + 1) / (float)MapNameEffect.FadeIn);
        int full = textW + 2 * px + 120, w = (int)(full * (0.4f + 0.6f * grow)), h = px + 36;
        int x = 568 - w / 2, y = BannerY - h / 2;
        int a = (int)(160 * o);
        // The band darkens toward its middle and fades out at both ends.
        const int steps = 12;
        for (int i = 0; i < steps; i++)
        {
            int sw = w * (i + 1) / steps - w * i / steps;
            int edge = Math.Min(i + 1, steps - i);
            int ai = a * Math.Min(edge, 4) / 4;
            fillRectRGB(x + w * i / steps, y, sw, h, (ai << 24) | col[1], 0, 1);
        }
        int la = (int)(255 * o);
        int lw = w - 2 * h;
        fillRectRGB(568 - lw / 2, y + 4, lw, 2, (la << 24) | col[0], 0, 1);
        fillRectRGB(568 - lw / 2, y + h - 6, lw, 2, (la << 24) | col[0], 0, 1);
        for (int side = 0; side < 2; side++)
        {
            int dx = side == 0 ? -lw / 2 - 8 : lw / 2 + 2;
            fillRectRGB(568 + dx, y + 3, 6, 4, (la << 24) | col[0], 0, 1);
            fillRectRGB(568 + dx, y + h - 7, 6, 4, (la << 24) | col[0], 0, 1);
        }
    }

    /// <summary>The music of the current map: the pending request, else the map's own tune.</summary>
    public void map_bgm_req_set(GameLib app)
    {
        short[] v = app.scr_hensu;
        if (v[ScrVar.MusicRequest] >= 0)
        {
            if (v[ScrVar.MusicRequest] == 99) bgm_stop(app);
            else bgm_req(app, v[ScrVar.MusicRequest], 0);
            v[ScrVar.MusicRequest] = -1;
            return;
        }
        bgm_req(app, MapTune(app), 0);
    }

    /// <summary>
    /// The map's own tune: 1 while flag 75 is set; else the map's alternative while its flag is set; else
    /// the map's tune for the current area; on the world map 0 on the airship and 6 otherwise.
    /// </summary>
    public int MapTune(GameLib app)
    {
        sbyte[] f = app.scr_flg;
        int map = app.scr_hensu[ScrVar.Map];
        if (f[ScrFlg.ForcedTune] != 0) return 1;
        if ((uint)map < (uint)map_bgm_chg_tbl.Length && map_bgm_chg_tbl[map] is { Length: >= 2 } alt && alt[0] != -1
            && (uint)alt[0] < (uint)f.Length && f[alt[0]] != 0)
            return alt[1];
        if (map > 0) return map_bgm_no_get(app, map - 1);
        return f[ScrFlg.Riding] is 2 or 3 ? 0 : 6;
    }

    /// <summary>Whether the map's tune is asked for again this frame: the map has area music and no request or lock holds.</summary>
    public bool map_bgm_area_req_chk(GameLib app)
    {
        int map = app.scr_hensu[ScrVar.Map];
        return app.scr_hensu[ScrVar.MusicRequest] == -1 && map > 0 && app.scr_flg[ScrFlg.AreaMusicOff] == 0
            && map - 1 < map_bgm_area_chg_tbl.Length && map_bgm_area_chg_tbl[map - 1] is { Length: > 0 } row && row[0] != -1;
    }

    /// <summary>The tune of map idx + 1 in the current stop area: the first area pair that matches, else the map's tune; -1 beyond the table.</summary>
    public int map_bgm_no_get(GameLib app, int idx)
    {
        if ((uint)idx >= (uint)map_bgm_tbl.Length) return -1;
        if (idx < map_bgm_area_chg_tbl.Length && map_bgm_area_chg_tbl[idx] is { Length: >= 2 } row && row[0] != -1)
        {
            int view = GetMapStopAreaView(0, 0);
            for (int i = 0; i + 1 < row.Length; i += 2)
                if (row[i] == view) return row[i + 1];
        }
        return map_bgm_tbl[idx];
    }

    /// <summary>The white fog is never drawn.</summary>
    public float GetWhiteFogAlpha(GameLib app) => 0f;

    /// <summary>The heat haze is never drawn.</summary>
    public bool GetHeatFog(GameLib app) => false;

    /// <summary>True, after flushing the 2D requests into the light layer, when the map has any light.</summary>
    public bool CheckCameraMapLightCtrl()
    {
        if (mapLightCtrl is not { } ctrl || !ctrl.IsActive(-1)) return false;
        Flush2DLight();
        return true;
    }
}
