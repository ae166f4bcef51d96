/*
 * Copies node templates under a parent, and holds small helpers for clearing children and
 * comparing floats. The copying methods clone first and set the placement afterwards, so the
 * values passed in replace those that came with the template.
 */
namespace Kerbside.Game;

public static partial class XUtils
{
    public static partial class Tools
    {
        public static Node Instantiate(Node template, Node? parent, Vector3 localPos) =>
            Instantiate(template, parent, localPos, Quaternion.Identity, Vector3.One);

        public static Node Instantiate(Node template, Node? parent, Vector3 localPos, Quaternion localRotation, Vector3 localScale)
        {
            var copy = template.Clone(parent);
            (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (localPos, localRotation, localScale);
            return copy;
        }

        /// <summary>The copy keeps the template's local placement.</summary>
        public static T instantiateUI<T>(T template, Node parent) where T : Node => (T)template.Clone(parent);

        public static T instantiateUI<T>(T template, Node parent, Vector3 localPos) where T : Node
        {
            var copy = instantiateUI(template, parent);
            copy.LocalPosition = localPos;
            return copy;
        }

        public static RectNode InstantiateRectTransform(RectNode rTrans, Node parent, Vector2 anchorPos, Vector3 localScale)
        {
            var copy = instantiateUI(rTrans, parent);
            copy.LocalScale = localScale;
            copy.AnchoredPosition = anchorPos;
            return copy;
        }

        /// <summary>A tutorial's highlight: a copy of a live widget that nothing animates or lays out.</summary>
        public static RectNode instantiateGuideUI(RectNode uiElement, Node parent, bool active)
        {
            // The animator and layout item are removed at once, before the placement below, so
            // that neither can move the copy afterwards.
            var copy = instantiateUI(uiElement, parent);
            copy.Get<Animator>()?.DestroyNow();
            copy.Get<LayoutItem>()?.DestroyNow();

            copy.LocalPosition = uiElement.LocalPosition;
            (copy.AnchorMin, copy.AnchorMax, copy.Pivot) = (uiElement.AnchorMin, uiElement.AnchorMax, uiElement.Pivot);
            // Set after the anchors and pivot, because offsets are measured from the anchors.
            copy.SetOffsets(uiElement.OffsetMin, uiElement.OffsetMax);
            copy.Active = active;
            return copy;
        }

        /// <summary>The children go at the end of the frame.</summary>
        public static void DestroyChildren(Node root)
        {
            // Runs from the last child to the first, so the remaining indexes stay valid even if a
            // child leaves the list.
            for (var index = root.Children.Count - 1; index >= 0; index--)
                root.Children[index].Destroy();
        }

        /// <summary>
        /// The bound is exclusive: 1 and 1.05 match within 0.1, but an inacc of 0 matches nothing,
        /// not even equal values.
        /// </summary>
        public static bool FloatEqual(float l, float r, float inacc) => MathF.Abs(l - r) < inacc;

        /// <summary>Both are positive or both negative; 0 matches nothing.</summary>
        public static bool FloatFlagEqual(float l, float r) => (l > 0 && r > 0) || (l < 0 && r < 0);
    }
}
