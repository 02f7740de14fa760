using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.JkGUI;

public static partial class Parts
{
    /// <summary>Fills a template list of a screen with clones of its template element.</summary>
    public static class UiLayoutUtility
    {
        /// <summary>Clears the list at <paramref name="path"/> (its container) and makes <paramref name="count"/> clones, returned in order.</summary>
        public static List<T> Make<T>(LayoutMapper mapper, string path, int count, bool remake) where T : class, IMapperElement, new()
        {
            var list = new List<T>(count);
            Make<T>(mapper, path, count, (e, _) => list.Add(e), remake);
            return list;
        }

        /// <summary>
        /// As above, handing each new element and its index to <paramref name="action"/>. With <paramref name="remake"/>
        /// the root's cache is rebuilt and the clones left by an earlier fill are destroyed at once, last first.
        /// A failure while making stops the fill; the edit is closed and the failure passed on.
        /// </summary>
        public static void Make<T>(LayoutMapper mapper, string path, int count, Action<T, int> action, bool remake) where T : class, IMapperElement, new()
        {
            if (remake && mapper.Root.GetComponent<MapperCache>() is { } cache)
            {
                cache.Rebuild();
                DestroyClones(mapper.Get(path));
            }
            var layout = mapper.GetLayout<T>(path);
            using (layout.Edit())
            {
                layout.Clear();
                for (int i = 0; i < count; i++) action(layout.Add(), i);
            }
        }

        /// <summary>Every child of the container but its template element (the first), destroyed from the last.</summary>
        private static void DestroyClones(SceneObject container)
        {
            for (int i = container.Children.Count - 1; i >= 1; i--) container.Children[i].DestroyImmediate();
        }
    }
}
