namespace Orvenne.Glb;

/// <summary>Engine-layer constants: frame rates, texture, sprite and sound counts, blend modes, map image sets.</summary>
public static class Def
{
    public const int NUL = -1;
    public const int FPS = 60, BFPS = 60, DFPS = 40;
    public const int TexMax = 80, SprMax = 1200, FontSprMax = 256, FillSprMax = 256, MAP_PARTS_MAX = 256;
    public const int SeMax = 98, BVoiMax = 0, SeMax2 = 98, ChMax = 4, SoundFileMax = 98;
    public const int TEXT_FLG_SHADOW = 1;
    public const int SPR_BLEND_NORMAL = 0, SPR_BLEND_HALF = 1, SPR_BLEND_ADD = 2, SPR_BLEND_LIGHT_OFF = 3, SPR_BLEND_YOKO = 4;
    public const int IMG_MAP_SET_BTL = 0, IMG_MAP_SET_FONT = 1, IMG_MAP_SET_JYOU = 2, IMG_MAP_SET_HIJYOU = 3, IMG_MAP_SET_HIJYOU2 = 4, IMG_MAP_SET_MAX = 5;
    public const int TexPar = 100;
}

/// <summary>The frame driver modes.</summary>
public static class En
{
    public const int GameModeinit = 0, GameModeInitStart = 1, GameModeStart = 2;
}
