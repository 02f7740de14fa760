namespace Orvenne.JkGUI;

public static partial class Parts
{
    /// <summary>
    /// Fills a template list of a screen: clones of a template element placed beside it (siblings of the same name
    /// after it; other siblings are left alone). The template itself stays hidden.
    /// </summary>
    public static class UiLayoutUtility
    {
        /// <summary>Clears the clones of the template element at <paramref name="path"/> and makes <paramref name="count"/> new ones, returned in order.</summary>
        public static List<T> Make<T>(LayoutMapper mapper, string path, int count, bool remake) where T : class, IMapperElement, new()
        {
            var list = new List<T>(count);
            Make<T>(mapper, path, count, (e, _) => list.Add(e), remake);
            return list;
        }

        /// <summary>
        /// As above, handing each new element and its index to <paramref name="action"/>. With <paramref name="remake"/>
        /// the root's cache is rebuilt first. A failure while making stops the fill; the layout is told of what was
        /// made and the failure passed on.
        /// </summary>
        public static void Make<T>(LayoutMapper mapper, string path, int count, Action<T, int> action, bool remake) where T : class, IMapperElement, new()
        {
            if (remake && mapper.Root.GetComponent<MapperCache>() is { } cache) cache.Rebuild();
            var template = mapper.Get(path);
            var container = template.Parent ?? throw new UiPathException(mapper.Root.Name, path + " (no parent)");
            DestroyClones(template);
            template.SetActive(false);
            try
            {
                int at = IndexOf(container, template) + 1;
                for (int i = 0; i < count; i++)
                {
                    var o = MapperLayout.TakeCloneOf(template) ?? UiTree.Instantiate(template, container);
                    o.Name = template.Name;
                    o.SetSiblingIndex(at + i);
                    o.SetActive(true);
                    var e = new T();
                    e.Initialize(MapperCache.Of(o));
                    action(e, i);
                }
            }
            finally
            {
                UiLayout.Touch();
            }
        }

        private static int IndexOf(SceneObject container, SceneObject child)
        {
            for (int i = 0; i < container.Children.Count; i++)
                if (container.Children[i] == child) return i;
            return -1;
        }

        /// <summary>The clones of a template element (its siblings of the same name), destroyed at once from the last; copies made ahead wait.</summary>
        private static void DestroyClones(SceneObject template)
        {
            if (template.Parent is not { } container) return;
            for (int i = container.Children.Count - 1; i >= 0; i--)
                if (container.Children[i] is var c && c != template && c.Name == template.Name && !MapperLayout.IsMadeAhead(c)) c.DestroyImmediate();
        }
    }
}
