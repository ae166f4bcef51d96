namespace Kerbside.Game;

/// <summary>The tabs that the mail and the notices build, one for each entry, from a hidden template.</summary>
static class TabList
{
    extension(List<Toggle> tabs)
    {
        public void destroyTabs()
        {
            tabs.ForEach(tab => tab.Node.DestroyNow());
            tabs.Clear();
        }

        /// <summary>Gives the new tab's node. The handler gets the tab's index and its new state.</summary>
        public Node addTab(Toggle template, Action<int, bool> switched)
        {
            var list = template.Node.Parent ?? throw new InvalidOperationException("A tab's template must lie in its list.");
            var node = Tools.InstantiateRectTransform(template.Rect, list, Vector2.Zero, Vector3.One);
            var (tab, index) = (node.Require<Toggle>(), tabs.Count);
            tabs.Add(tab);
            node.Active = true;

            tab.SetSilently(false);
            tab.ValueChanged = state =>
            {
                node.Get<ToggleEx>()?.toggleValueChange(state);
                switched(index, state);
            };
            return node;
        }
    }
}
