namespace Kerbside.Content;

/// <summary>
/// The layer on which coins, diamonds and experience fly to their counters. A scene holds one, like its tip layer.
/// </summary>
public static class FlyingCoins
{
    public static RectNode Build() => CanvasRoot("CoinsAnimation", UiOrder.FlyingCoins, new CoinsAnimation
    {
        bombRange = 8,
        mMoveCoinBombSpeedCurve = new Curve((0, 3), (0.4f, 0.8f), (1, 0)),
        mMoveSpeedCurve = new Curve((0, 0), (0.5f, 0.06f), (1, 0.5f)),
        mMoveCoinScaleCurve = new Curve((0, 1), (0.3f, 1.2f), (1, 0.6f)),
    }).Fill();

    public static Node Piece(fly_type type) => Icon($"{type}", type switch
    {
        fly_type.Coin => Icons.Gold,
        fly_type.Gem => Icons.Diamond,
        _ => Icons.Experience,
    }, 44).Node;
}
