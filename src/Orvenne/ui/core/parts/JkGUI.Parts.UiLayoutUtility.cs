using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.JkGUI;

public static partial class Parts
{
    /// <summary>Fills a template list of a screen with clones of its template element.</summary>
    public static class UiLayoutUtility
    {
        /// <summary>Clears the clones of the template element at <paramref name="path"/> and makes <paramref name="count"/> new ones (siblings after it), returned in order.</summary>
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
            var layout = TemplateLayout<T>(mapper, path);
            using (layout.Edit())
            {
                layout.Clear();
                for (int i = 0; i < count; i++) action(layout.Add(), i);
            }
        }

        /// <summary>The list layout of the template element at a path: its parent holds the template first, then the clones.</summary>
        public static MapperLayout<T> TemplateLayout<T>(LayoutMapper mapper, string path) where T : class, IMapperElement, new()
        {
            var template = mapper.Get(path);
            var container = template.Parent ?? throw new UiPathException(mapper.Root.Name, path + " (no parent)");
            if (container.Children[0] != template) template.SetSiblingIndex(0);
            return new MapperLayout<T>(container);
        }

        /// <summary>The clones of a template element (its siblings of the same name), destroyed at once from the last.</summary>
        private static void DestroyClones(SceneObject template)
        {
            if (template.Parent is not { } container) return;
            for (int i = container.Children.Count - 1; i >= 0; i--)
                if (container.Children[i] is var c && c != template && c.Name == template.Name) c.DestroyImmediate();
        }
    }
}
