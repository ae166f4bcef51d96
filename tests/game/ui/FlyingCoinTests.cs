/*
 * Sends bursts of coins, gems and experience from one point to another and counts the pieces on
 * the layer that holds them. Layer puts a sound player and the flying layer into the scene, and
 * Flying lists the pieces now in use. CoinsAnimation.Play is static and finds the layer by itself,
 * so without one it returns 0 and never calls back.
 */
namespace Kerbside.Tests;

public class FlyingCoinTests
{
    static readonly Vector3 Source = Vector3.Zero, Target = new(300, 400, 0);

    [Fact]
    public void Without_a_layer_nothing_flies_and_nothing_is_told() => BareGame.Run(game =>
    {
        var told = false;
        Assert.Equal(0, CoinsAnimation.Play(fly_type.Coin, Source, Target, complete: () => told = true));
        game.RunFor(2);
        Assert.False(told);
    });

    /// <summary>
    /// The requested counts 1, 3 and 20 all give 15 pieces. Play returns 2 as the duration, and the
    /// callback must come once, when the pieces are gone.
    /// </summary>
    [Fact]
    public void Every_burst_is_fifteen_pieces_and_ends_with_the_sound_of_its_kind() => BareGame.Run(game =>
    {
        var layer = Layer(game);
        foreach (var (type, count, sound) in new[]
        {
            (fly_type.Coin, 1, "sfx_ui_coinfly_get"), (fly_type.Gem, 3, "sfx_ui_gemfly_get"), (fly_type.exp, 20, "sfx_ui_expfly_get"),
        })
        {
            var told = 0;
            Assert.Equal(2, CoinsAnimation.Play(type, Source, Target, count, complete: () => told++), 0.001f);
            game.RunFor(0.4f);
            Assert.Equal(15, Flying(layer).Count);

            game.WaitUntil(() => told == 1, seconds: 1.5f);
            Assert.Empty(Flying(layer));
            Assert.True(AudioPlayer.Instance.isSoundPlaying(sound));
        }
    });

    /// <summary>
    /// The first three bursts share no piece, 45 in all, and the fourth uses the very pieces of the
    /// first. Since the pools are reused in turn, each burst has to land before the next begins.
    /// </summary>
    [Fact]
    public void Experience_takes_turns_over_three_pools_and_an_unknown_kind_only_tells_that_it_is_over() => BareGame.Run(game =>
    {
        var layer = Layer(game);
        var bursts = new List<HashSet<Node>>();
        for (var i = 0; i < 4; i++)
        {
            CoinsAnimation.Play(fly_type.exp, Source, Target);
            game.RunFor(0.4f);
            bursts.Add([.. Flying(layer)]);
            game.WaitUntil(() => Flying(layer).Count == 0, seconds: 1.5f);
        }
        Assert.Equal(3, bursts.Take(3).SelectMany(pieces => pieces).Distinct().Count() / 15);
        Assert.True(bursts[3].SetEquals(bursts[0]));

        var told = false;
        CoinsAnimation.Play((fly_type)7, Source, Target, complete: () => told = true);
        game.RunFrames(1);
        Assert.True(told);
        Assert.Empty(Flying(layer));
    });

    static Node Layer(GameDriver game)
    {
        Scenes.Add(Sounds.Player());
        var layer = Scenes.Add(FlyingCoins.Build());
        game.RunFor(0.3f);
        return layer;
    }

    /// <summary>
    /// Landed pieces stay children of the layer and are only switched off, so the active ones are
    /// those in flight.
    /// </summary>
    static List<Node> Flying(Node layer) => [.. layer.Children.Where(piece => piece.Active)];
}
