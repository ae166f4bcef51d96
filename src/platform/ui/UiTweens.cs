/*
 * Hands Tween.Value a getter, a target and a setter for each property, so that written values pass
 * through the property's own setter.
 */
namespace Kerbside.Platform;

/// <summary>The properties of interface nodes that a tween can drive.</summary>
public static class UiTweens
{
    extension(Tween tween)
    {
        public Tween AnchoredMoveTo(Vector2 position) =>
            tween.Value(() => tween.Subject.Rect.AnchoredPosition, position, value => tween.Subject.Rect.AnchoredPosition = value);

        // Size's setter works out SizeDelta from the parent's area at each write, so a stretched
        // node also gets the size asked for.
        public Tween SizeTo(Vector2 size) =>
            tween.Value(() => tween.Subject.Rect.Size, size, value => tween.Subject.Rect.Size = value);

        public Tween FadeTo(Graphic graphic, float alpha) => tween.Value(() => graphic.Alpha, alpha, value => graphic.Alpha = value);

        public Tween FillTo(Image image, float amount) =>
            tween.Value(() => image.FillAmount, amount, value => image.FillAmount = value);
    }
}
