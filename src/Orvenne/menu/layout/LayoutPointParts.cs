namespace Orvenne.Menu;

// The points that many layout blocks hold under the same field name, with their x and y properties; a block
// takes them as it takes a rectangle part (LayoutRectParts.cs).

/// <summary>A block's point <c>chara_pos</c>, read through chara_x and chara_y.</summary>
public interface ICharaPos { LayPoint chara_pos { get; } }

public static class CharaPosPart
{
    extension<T>(T b) where T : ICharaPos
    {
        public int chara_x => b.chara_pos.x;
        public int chara_y => b.chara_pos.y;
    }
}

/// <summary>A block's point <c>icon</c>, read through icon_x and icon_y.</summary>
public interface IIconPoint { LayPoint icon { get; } }

public static class IconPointPart
{
    extension<T>(T b) where T : IIconPoint
    {
        public int icon_x => b.icon.x;
        public int icon_y => b.icon.y;
    }
}

/// <summary>A block's point <c>icon_pos</c>, read through icon_x and icon_y.</summary>
public interface IIconPos { LayPoint icon_pos { get; } }

public static class IconPosPart
{
    extension<T>(T b) where T : IIconPos
    {
        public int icon_x => b.icon_pos.x;
        public int icon_y => b.icon_pos.y;
    }
}

/// <summary>A block's point <c>lv_pos</c>, read through lv_x and lv_y.</summary>
public interface ILvPos { LayPoint lv_pos { get; } }

public static class LvPosPart
{
    extension<T>(T b) where T : ILvPos
    {
        public int lv_x => b.lv_pos.x;
        public int lv_y => b.lv_pos.y;
    }
}

/// <summary>A block's point <c>margin</c>, read through margin_x and margin_y.</summary>
public interface IMarginPoint { LayPoint margin { get; } }

public static class MarginPointPart
{
    extension<T>(T b) where T : IMarginPoint
    {
        public int margin_x => b.margin.x;
        public int margin_y => b.margin.y;
    }
}

/// <summary>A block's point <c>minus_pos</c>, read through minus_x and minus_y.</summary>
public interface IMinusPos { LayPoint minus_pos { get; } }

public static class MinusPosPart
{
    extension<T>(T b) where T : IMinusPos
    {
        public int minus_x => b.minus_pos.x;
        public int minus_y => b.minus_pos.y;
    }
}

/// <summary>A block's point <c>name</c>, read through name_x and name_y.</summary>
public interface INamePoint { LayPoint name { get; } }

public static class NamePointPart
{
    extension<T>(T b) where T : INamePoint
    {
        public int name_x => b.name.x;
        public int name_y => b.name.y;
    }
}

/// <summary>A block's point <c>name_pos</c>, read through name_x and name_y.</summary>
public interface INamePos { LayPoint name_pos { get; } }

public static class NamePosPart
{
    extension<T>(T b) where T : INamePos
    {
        public int name_x => b.name_pos.x;
        public int name_y => b.name_pos.y;
    }
}

/// <summary>A block's point <c>next_num</c>, read through next_num_x and next_num_y.</summary>
public interface INextNumPoint { LayPoint next_num { get; } }

public static class NextNumPointPart
{
    extension<T>(T b) where T : INextNumPoint
    {
        public int next_num_x => b.next_num.x;
        public int next_num_y => b.next_num.y;
    }
}

/// <summary>A block's point <c>num_pos</c>, read through num_x and num_y.</summary>
public interface INumPos { LayPoint num_pos { get; } }

public static class NumPosPart
{
    extension<T>(T b) where T : INumPos
    {
        public int num_x => b.num_pos.x;
        public int num_y => b.num_pos.y;
    }
}

/// <summary>A block's point <c>ptn_pos</c>, read through ptn_x and ptn_y.</summary>
public interface IPtnPos { LayPoint ptn_pos { get; } }

public static class PtnPosPart
{
    extension<T>(T b) where T : IPtnPos
    {
        public int ptn_x => b.ptn_pos.x;
        public int ptn_y => b.ptn_pos.y;
    }
}

/// <summary>A block's point <c>rank_pos</c>, read through rank_x and rank_y.</summary>
public interface IRankPos { LayPoint rank_pos { get; } }

public static class RankPosPart
{
    extension<T>(T b) where T : IRankPos
    {
        public int rank_x => b.rank_pos.x;
        public int rank_y => b.rank_pos.y;
    }
}

/// <summary>A block's point <c>str_margin</c>, read through str_margin_x and str_margin_y.</summary>
public interface IStrMarginPoint { LayPoint str_margin { get; } }

public static class StrMarginPointPart
{
    extension<T>(T b) where T : IStrMarginPoint
    {
        public int str_margin_x => b.str_margin.x;
        public int str_margin_y => b.str_margin.y;
    }
}

/// <summary>A block's point <c>str_pos</c>, read through str_x and str_y.</summary>
public interface IStrPos { LayPoint str_pos { get; } }

public static class StrPosPart
{
    extension<T>(T b) where T : IStrPos
    {
        public int str_x => b.str_pos.x;
        public int str_y => b.str_pos.y;
    }
}

/// <summary>A block's point <c>time_pos</c>, read through time_x and time_y.</summary>
public interface ITimePos { LayPoint time_pos { get; } }

public static class TimePosPart
{
    extension<T>(T b) where T : ITimePos
    {
        public int time_x => b.time_pos.x;
        public int time_y => b.time_pos.y;
    }
}
