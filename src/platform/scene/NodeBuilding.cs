namespace Kerbside.Platform;

/// <summary>Lets a tree be written as one expression.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        /// <summary>Adds components and children; see <see cref="Node.Attach"/>.</summary>
        public T With(params ReadOnlySpan<SceneObject?> parts)
        {
            node.Attach(parts);
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>Puts the node and everything now below it on a layer.</summary>
        public T OnLayer(string name)
        {
            var layer = Layers.Of(name);
            foreach (var each in node.Tree())
                each.Layer = layer;
            return node;
        }
    }
}
