namespace Kerbside.Tests;

/// <summary>Steps that the reward tests share.</summary>
static class RewardPlay
{
    public static (float Gold, float Diamonds) Purse => (LocalDB.plainGold, LocalDB.plainDiamond);

    /// <summary>One launch, from the car list on.</summary>
    public static void InGarage(SaveFolder save, Action<GameDriver> scenario) => Play.Game(save, game =>
    {
        game.EnterGarage();
        scenario(game);
    });

    /// <summary>Takes what the claim popup offers.</summary>
    public static void ClaimGoods(this GameDriver game)
    {
        game.WaitUntilShown("ClaimRewardTip");
        game.Click("ClaimRewardTip/Bg/BtnGroup/BtnClaim");
    }

    /// <summary>The keys and values on disk, without the play time that every frame moves on.</summary>
    public static string[] SavedValues(this GameDriver game)
    {
        LocalDB.save();
        return [.. new PreferenceFile(game.Save.Path).Load().Values.Where(entry => entry.Key != "OnlineTime")
            .Select(entry => $"{entry.Key}={entry.Value}").Order()];
    }
}
