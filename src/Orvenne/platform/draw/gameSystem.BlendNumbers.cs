namespace Orvenne;

// The older drawing names its blends three ways: the sprite blend numbers of Glb.Def (half 1, add 2),
// the request flag word (bits 4-7: 1 additive, flag 16) and the sprite flags (4096 additive, 8192 a grey
// sprite at 30 % brightness). Every older member turns them into a request flag here, and the flush
// turns that flag into the engine's blend mode.
public partial class gameSystem
{
    /// <summary>Which numbering a blend value is written in.</summary>
    public enum BlendNumbering { SpriteBlend, RequestFlag, SpriteFlag }

    /// <summary>A blend value of the older drawing: the request flag it gives, the engine's blend mode, and whether the sprite turns grey (0.3).</summary>
    public readonly record struct LegacyBlend(int Flag, BlendMode Mode, bool Grey);

    public const int SPRITE_FLAG_ADD = 4096, SPRITE_FLAG_GREY = 8192, REQ_FLAG_ADD = 16;

    public static LegacyBlend legacy_blend(BlendNumbering numbering, int value) => numbering switch
    {
        BlendNumbering.SpriteBlend => value == Glb.Def.SPR_BLEND_ADD ? new(REQ_FLAG_ADD, BlendMode.Additive, false) : new(0, BlendMode.Alpha, false),
        BlendNumbering.SpriteFlag => value == SPRITE_FLAG_ADD ? new(REQ_FLAG_ADD, BlendMode.Additive, false)
            : value == SPRITE_FLAG_GREY ? new(SPRITE_FLAG_GREY, BlendMode.Alpha, true) : new(0, BlendMode.Alpha, false),
        _ => new(value, ((value >> 4) & 0xF) switch
        {
            1 or 2 => BlendMode.Additive,
            3 => BlendMode.Multiply,
            _ => BlendMode.Alpha,
        }, false),
    };

    /// <summary>The request flag of a sprite blend number (2 additive, anything else normal).</summary>
    public static int blend_flag_of_def(int blend) => legacy_blend(BlendNumbering.SpriteBlend, blend).Flag;
}
