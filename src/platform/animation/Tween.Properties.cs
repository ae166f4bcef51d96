namespace Kerbside.Platform;

public sealed partial class Tween
{
    /// <summary>The node that the pose properties move: the target, or the node of a target component.</summary>
    public Node Subject => target as Node ?? ((Component)target).Node;

    public Tween Value(float from, float to, Action<float> set) => Value(() => from, to, set);

    public Tween Value(Func<float> get, float to, Action<float> set) => Between(get, to, set, float.Lerp);

    public Tween Value(Func<Vector2> get, Vector2 to, Action<Vector2> set) => Between(get, to, set, Vector2.Lerp);

    public Tween Value(Func<Vector3> get, Vector3 to, Action<Vector3> set) => Between(get, to, set, Vector3.Lerp);

    public Tween Value(Func<Color> get, Color to, Action<Color> set) => Between(get, to, set, Color.Lerp);

    public Tween MoveTo(Vector3 position) => Value(() => Subject.Position, position, value => Subject.Position = value);

    public Tween LocalMoveTo(Vector3 position) => Value(() => Subject.LocalPosition, position, value => Subject.LocalPosition = value);

    public Tween ScaleTo(Vector3 scale) => Value(() => Subject.LocalScale, scale, value => Subject.LocalScale = value);

    public Tween ScaleTo(float scale) => ScaleTo(new Vector3(scale));

    /// <summary>By the shortest way.</summary>
    public Tween RotateTo(Quaternion rotation) =>
        Between(() => Subject.Rotation, rotation, value => Subject.Rotation = value, Quaternion.Slerp);

    /// <summary>By the shortest way.</summary>
    public Tween LocalRotateTo(Quaternion rotation) =>
        Between(() => Subject.LocalRotation, rotation, value => Subject.LocalRotation = value, Quaternion.Slerp);

    /// <summary>Moves through the world along a path, facing <paramref name="lookAt"/> or, if asked, the way ahead.</summary>
    public Tween Along(Spline path, Node? lookAt = null, bool faceAhead = false) => Driving(() => share =>
    {
        Subject.Position = path.PositionAt(share);
        if (lookAt.Alive() is { } focus)
            Subject.LookAt(focus.Position);
        else if (faceAhead)
            Subject.Rotation = path.RotationAt(share);
    });

    /// <summary>Jumps to a new place within <paramref name="extent"/> each frame, and ends where it began.</summary>
    public Tween Shake(Vector3 extent) => Driving(() =>
    {
        var rest = Subject.LocalPosition;
        return share => Subject.LocalPosition =
            share >= 1 ? rest : rest + extent * new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
    });

    Tween Between<T>(Func<T> get, T to, Action<T> set, Func<T, T, float, T> blend) => Driving(() =>
    {
        var from = get();
        return share => set(share == 1 ? to : blend(from, to, share));
    });
}
