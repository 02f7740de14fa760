namespace Orvenne.Menu;

// The rectangles that many layout blocks hold under the same field name, each with its read-only properties
// written once. A block names the part in its base list and hands its field to the part in one line; its
// readers use the properties as if the block declared them (extension properties: no copy is boxed, and a
// property the block declares itself, under the same name, comes first). LayoutPointParts.cs does the same
// for points.

/// <summary>
/// A block's rectangle <c>bar</c>, read through bar_x, bar_y, bar_w and bar_h; bar_x and bar_y are its edge
/// (the smaller of x and x + width, and of y and y + height).
/// </summary>
public interface IBarEdgeRect { LayRect bar { get; } }

public static class BarEdgeRectPart
{
    extension<T>(T b) where T : IBarEdgeRect
    {
        public int bar_x => b.bar.EdgeX;
        public int bar_y => b.bar.EdgeY;
        public int bar_w => b.bar.width;
        public int bar_h => b.bar.height;
    }
}

/// <summary>A block's rectangle <c>btn</c>, read through btn_x, btn_y, btn_w and btn_h as stored.</summary>
public interface IBtnRect { LayRect btn { get; } }

public static class BtnRectPart
{
    extension<T>(T b) where T : IBtnRect
    {
        public int btn_x => b.btn.x;
        public int btn_y => b.btn.y;
        public int btn_w => b.btn.width;
        public int btn_h => b.btn.height;
    }
}

/// <summary>
/// A block's rectangle <c>description_win</c>, read through description_win_x, description_win_y,
/// description_win_w and description_win_h; description_win_x and description_win_y are its edge (the smaller
/// of x and x + width, and of y and y + height).
/// </summary>
public interface IDescriptionWinEdgeRect { LayRect description_win { get; } }

public static class DescriptionWinEdgeRectPart
{
    extension<T>(T b) where T : IDescriptionWinEdgeRect
    {
        public int description_win_x => b.description_win.EdgeX;
        public int description_win_y => b.description_win.EdgeY;
        public int description_win_w => b.description_win.width;
        public int description_win_h => b.description_win.height;
    }
}

/// <summary>
/// A block's rectangle <c>icon_win</c>, read through icon_win_x, icon_win_y, icon_win_w and icon_win_h;
/// icon_win_x and icon_win_y are its edge (the smaller of x and x + width, and of y and y + height).
/// </summary>
public interface IIconWinEdgeRect { LayRect icon_win { get; } }

public static class IconWinEdgeRectPart
{
    extension<T>(T b) where T : IIconWinEdgeRect
    {
        public int icon_win_x => b.icon_win.EdgeX;
        public int icon_win_y => b.icon_win.EdgeY;
        public int icon_win_w => b.icon_win.width;
        public int icon_win_h => b.icon_win.height;
    }
}

/// <summary>
/// A block's rectangle <c>line</c>, read through line_x, line_y and line_w; line_x and line_y are its edge
/// (the smaller of x and x + width, and of y and y + height).
/// </summary>
public interface ILineEdgeXyw { LayRect line { get; } }

public static class LineEdgeXywPart
{
    extension<T>(T b) where T : ILineEdgeXyw
    {
        public int line_x => b.line.EdgeX;
        public int line_y => b.line.EdgeY;
        public int line_w => b.line.width;
    }
}

/// <summary>A block's rectangle <c>line</c>, read through line_x, line_y and line_w as stored.</summary>
public interface ILineXyw { LayRect line { get; } }

public static class LineXywPart
{
    extension<T>(T b) where T : ILineXyw
    {
        public int line_x => b.line.x;
        public int line_y => b.line.y;
        public int line_w => b.line.width;
    }
}

/// <summary>
/// A block's rectangle <c>list</c>, read through list_x, list_y, list_w and list_h; list_x and list_y are its
/// edge (the smaller of x and x + width, and of y and y + height).
/// </summary>
public interface IListEdgeRect { LayRect list { get; } }

public static class ListEdgeRectPart
{
    extension<T>(T b) where T : IListEdgeRect
    {
        public int list_x => b.list.EdgeX;
        public int list_y => b.list.EdgeY;
        public int list_w => b.list.width;
        public int list_h => b.list.height;
    }
}

/// <summary>
/// A block's rectangle <c>main</c>, read through main_x, main_y, main_w and main_h; main_x and main_y are its
/// edge (the smaller of x and x + width, and of y and y + height).
/// </summary>
public interface IMainEdgeRect { LayRect main { get; } }

public static class MainEdgeRectPart
{
    extension<T>(T b) where T : IMainEdgeRect
    {
        public int main_x => b.main.EdgeX;
        public int main_y => b.main.EdgeY;
        public int main_w => b.main.width;
        public int main_h => b.main.height;
    }
}

/// <summary>A block's rectangle <c>main</c>, read through main_x, main_y, main_w and main_h as stored.</summary>
public interface IMainRect { LayRect main { get; } }

public static class MainRectPart
{
    extension<T>(T b) where T : IMainRect
    {
        public int main_x => b.main.x;
        public int main_y => b.main.y;
        public int main_w => b.main.width;
        public int main_h => b.main.height;
    }
}

/// <summary>
/// A block's rectangle <c>win</c>, read through win_x, win_y, win_w and win_h; win_x and win_y are its edge
/// (the smaller of x and x + width, and of y and y + height).
/// </summary>
public interface IWinEdgeRect { LayRect win { get; } }

public static class WinEdgeRectPart
{
    extension<T>(T b) where T : IWinEdgeRect
    {
        public int win_x => b.win.EdgeX;
        public int win_y => b.win.EdgeY;
        public int win_w => b.win.width;
        public int win_h => b.win.height;
    }
}

/// <summary>A block's rectangle <c>win</c>, read through win_x, win_y, win_w and win_h as stored.</summary>
public interface IWinRect { LayRect win { get; } }

public static class WinRectPart
{
    extension<T>(T b) where T : IWinRect
    {
        public int win_x => b.win.x;
        public int win_y => b.win.y;
        public int win_w => b.win.width;
        public int win_h => b.win.height;
    }
}
