namespace Orvenne.Shared;

// The core's small records the rooms and the battle share (the key displays, glyph requests, tilt, analog keys,
// a battle object's animation request); named through the core as before (gameSystem.KeyOfs).
public partial class SharedCore
{
    /// <summary>Offset of one on-screen key display (9999 leaves a coordinate unchanged).</summary>
    public class KeyOfs
    {
        public short ofsX, ofsY;
    }

    /// <summary>An on-screen key: position, size, draw offset, hit size, movement limits, drag area and linked keys.</summary>
    public class KeyPos
    {
        public short posX, posY, sizX, sizY, ofsX, ofsY, hitX, hitY, minX, minY, maxX, maxY, areaL, areaR, areaU, areaD;
        public short[]? rendou;

        public KeyPos(int posX, int posY, int sizX, int sizY, int ofsX, int ofsY, int hitX, int hitY,
            int minX, int minY, int maxX, int maxY, int areaL, int areaR, int areaU, int areaD, short[]? rendou)
        {
            this.posX = (short)posX; this.posY = (short)posY; this.sizX = (short)sizX; this.sizY = (short)sizY;
            this.ofsX = (short)ofsX; this.ofsY = (short)ofsY; this.hitX = (short)hitX; this.hitY = (short)hitY;
            this.minX = (short)minX; this.minY = (short)minY; this.maxX = (short)maxX; this.maxY = (short)maxY;
            this.areaL = (short)areaL; this.areaR = (short)areaR; this.areaU = (short)areaU; this.areaD = (short)areaD;
            this.rendou = rendou;
        }
    }

    /// <summary>One glyph queued for the text renderer: screen rectangle, colour, clip, scale and atlas rectangle.</summary>
    public class FontStrReqPos
    {
        public float x, y, r, b;
        public Vector4 col;
        public int flg;
        public string? str;
        public char c;
        public int cx, cy, cw, ch;
        public float sx, sy;
        public int font_idx;
        public int gx, gy, gw, gh;
        public int i_col;
    }

    /// <summary>A tilt reading.</summary>
    public class KATAMUKI
    {
        public float x, y, z;
        public int init_wait;
    }

    /// <summary>The tilt-to-key state.</summary>
    public class KATAMUKI_KEY
    {
        public KATAMUKI _katamuki_key_pos = new(), _katamuki_key_pos_old = new(), _katamuki_key_move_spd = new();
        public long _katamuki_key;
        public int _key_asobix, _key_asobiy;
        public short base_degx, base_degy, base_degz;
        public short nor_degx, nor_degy, nor_degz;
        public short now_degx, now_degy, now_degz;
        public short mv_degx, mv_degy, mv_degz;
        public short spd_degx, spd_degy, spd_degz;
        public short _katamuki_power_right_left, _katamuki_power_up_down;
    }

    /// <summary>Analog-key state and the start-up mode of the core's frame step.</summary>
    public class GameWork
    {
        public long analog_key_dir_flg, analog_key_dir_flg_old;
        public int analog_key_dir_idx, analog_key_dir_idx_old;
        public int key_deg, key_dis;
        public int analog_gage_x, analog_gage_y, analog_gage_x_w, analog_gage_y_w;
        public string? msg;
        public long key_buff, key, key_trg, up_key;
        public int gameMode;
    }

    /// <summary>A request to play an animation on a battle object.</summary>
    public class ObjAniReq
    {
        public int obj_idx, mode, wait;
        public float fade_time;
        public string? ani_name;
        public object? value;
    }
}
