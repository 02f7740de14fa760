namespace Orvenne.JkGUI;

public static partial class Utility
{
    /// <summary>
    /// Arranging cloned elements (a row, a column, a grid or a tab strip centred on the first element's position)
    /// and one-line adjustments of texts and rectangles. Positions are anchored positions, y up.
    /// </summary>
    public static class Layout
    {
        public enum EDir { Horizontal = 0, Vertical = 1 }

        /// <summary>A text's y position and line spacing, and no word wrap.</summary>
        public static void CommentAdjust(Label comment, float y, float space)
        {
            var r = comment.Object.UiRect();
            r.AnchoredPosition = r.AnchoredPosition with { Y = y };
            comment.LineSpacing = space;
            CommentHorizontalOverflow(comment);
        }

        /// <summary>The text runs on past its rectangle on one line instead of wrapping.</summary>
        public static void CommentHorizontalOverflow(Label comment) => comment.WordWrap = false;

        public static void SetAnchorCenter(LayoutRect rect) => SetAnchorCenter(rect, rect.SizeDelta.X, rect.SizeDelta.Y);

        /// <summary>Both anchors at the parent's centre, position 0, the given size.</summary>
        public static void SetAnchorCenter(LayoutRect rect, float x, float y)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = new Vector2(x, y);
        }

        /// <summary>A half-transparent black image over the whole window on the object.</summary>
        public static void AddDarkBack(SceneObject obj)
        {
            var image = obj.GetComponent<Image>() ?? obj.Add<Image>();
            image.Color = new Color32(0, 0, 0, 128);
            Driver.SetLayoutRectWindow(obj);
        }

        /// <summary>Moves a layout group so that <paramref name="max"/> children of width <paramref name="margin"/> centre on its position.</summary>
        public static void CenteringHorizontalOrVertical(SceneObject obj, float margin, int max)
        {
            var r = obj.UiRect();
            var p = r.AnchoredPosition;
            if (obj.GetComponent<HorizontalLayout>() is { } h) p.X -= 0.5f * (max - 1) * (h.Spacing + margin);
            else if (obj.GetComponent<VerticalLayout>() is { } v) p.Y -= 0.5f * (max - 1) * (v.Spacing + margin);
            r.AnchoredPosition = p;
        }

        private static LayoutRect RectOf<T>(T element) where T : IMapperElement => element.Mapper!.Root.UiRect();

        /// <summary>Lays the first <paramref name="max"/> elements out in a row or column centred on the first one's position (nothing for fewer than 2).</summary>
        public static void Centering<T>(IReadOnlyList<T> list, int max, float spacing, EDir dir) where T : IMapperElement
        {
            if (max < 2 || list.Count < max || dir is not (EDir.Horizontal or EDir.Vertical)) return;
            var first = RectOf(list[0]);
            var size = first.Size;
            var p0 = first.AnchoredPosition;
            float w = size.X, h = size.Y;
            float extent = (max - 1) * spacing + max * (dir == EDir.Horizontal ? w : h);
            for (int i = 0; i < max; i++)
            {
                RectOf(list[i]).AnchoredPosition = dir == EDir.Horizontal
                    ? new Vector2(p0.X - (extent - w) / 2 + (w + spacing) * i, p0.Y)
                    : new Vector2(p0.X, p0.Y + (extent - h) / 2 - (h + spacing) * i);
            }
        }

        /// <summary>
        /// Lays the first <paramref name="max"/> elements out in a grid of lines of <paramref name="column_max"/> (one line
        /// when it is below 2): horizontal rows centred on the first x going down, or vertical columns centred on the
        /// first y going right. The sizes are the first element's size delta (<paramref name="size"/> takes no part).
        /// </summary>
        public static void Centering<T>(IReadOnlyList<T> list, int max, int column_max, Vector2 size, Vector2? sp, EDir dir) where T : IMapperElement
        {
            if (max < 2 || list.Count < max || dir is not (EDir.Horizontal or EDir.Vertical)) return;
            var first = RectOf(list[0]);
            float w = first.SizeDelta.X, h = first.SizeDelta.Y;
            var p0 = first.AnchoredPosition;
            float sx = sp?.X ?? 0, sy = sp?.Y ?? 0;
            int n = column_max >= 2 ? column_max : max;
            float ex = (n - 1) * sx + n * w, ey = (n - 1) * sy + n * h;
            for (int i = 0; i < max; i++)
            {
                int along = i % n, across = i / n;
                RectOf(list[i]).AnchoredPosition = dir == EDir.Horizontal
                    ? new Vector2(p0.X - (ex - w) / 2 + (w + sx) * along, p0.Y - (h + sy) * across)
                    : new Vector2(p0.X + (w + sx) * across, p0.Y + (ey - h) / 2 - (h + sy) * along);
            }
        }

        /// <summary>
        /// Lays <paramref name="max"/> tabs out in a strip centred on the first tab, each keeping its cross-axis
        /// coordinate; sizes from the size delta. Only the tabs present are placed (nothing for an empty list or one longer than max).
        /// </summary>
        public static void CenteringTab<T>(IReadOnlyList<T> list, int max, float spacing, EDir dir) where T : IMapperElement
        {
            if (list.Count < 1 || list.Count > max || dir is not (EDir.Horizontal or EDir.Vertical)) return;
            var first = RectOf(list[0]);
            var p0 = first.AnchoredPosition;
            float c = (dir == EDir.Vertical ? first.SizeDelta.Y : first.SizeDelta.X) + spacing;
            for (int i = 0; i < list.Count; i++)
            {
                var r = RectOf(list[i]);
                var p = r.AnchoredPosition;
                r.AnchoredPosition = dir == EDir.Vertical
                    ? p with { Y = p0.Y + (max - 1) * c / 2 - c * i }
                    : p with { X = p0.X - (max - 1) * c / 2 + c * i };
            }
        }
    }
}
