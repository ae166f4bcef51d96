namespace Kerbside.Game;

/// <summary>What the battle view and the casino share: two drivers' panels, and their two cars side by side in the showroom.</summary>
public abstract class DuelView : BaseUI
{
    const string NoCountry = "NONE";

    public required UIEventPlayerInfo myInfo, opponentInfo;
    public required UIEventBattle.PosAngleSet myCarSet, opponentCarSet;

    public CarInGarage? myCar;
    public bool carChanging;

    /// <summary>The selected opponent, and the same again once its car is shown.</summary>
    public ParsePlayer? opponentUserPlayer, opponentEventPlayer;

    public bool curOpponentIsAI;
    public bool challengeDataFetchCompleted;
    public readonly List<ParsePlayer> challengePlayerList = [];

    protected Routine? challengeTimeOutCoroutine;

    public CarInGarage? opponentCar { get => field.Alive(); private set; }

    protected GarageScene garage => field ??= Node.Root.Require<GarageScene>();

    protected static ParsePlayer? myself => XGlobal.instance.myselfPlayer;

    public void stopChallengeTimeOut() => challengeTimeOutCoroutine?.Stop();

    public void destroyOpponentCar() => opponentCar?.Node.DestroyNow();

    /// <summary>Brings the player's cloud row up to date with the stored country, if that is a real one.</summary>
    public void checkMyCountryCode()
    {
        var stored = LocalDB.countryCode;
        var isGlobal = XGlobal.instance.globalCountry?.Name.StartsWith(stored, StringComparison.Ordinal) ?? stored == "";
        if (myself is not { } player || isGlobal || player.countryCode == stored)
            return;

        player.countryCode = stored;
        if (stored != NoCountry)
            player.saveAllUserInfo(null);
    }

    /// <summary>Stands the opponent's car in the showroom, with the parts and the paint that it raced with.</summary>
    public void generateOpponentCar()
    {
        destroyOpponentCar();
        if (opponentEventPlayer is not { } opponent)
            return;

        var roster = XUser.instance.GetCarData(XGlobal.instance.getCarIdxByName(opponent.carName));
        var model = Tools.Instantiate(roster.cfg.standard, garage.carRoot, Vector3.Zero);
        var car = opponentCar = model.Require<CarInGarage>();
        car.resetPosion();
        car.shadow?.Active = true;
        opponentCarSet.applyTo(model);

        // Not through the mod shop, which would take the opponent's parts for the player's current ones.
        XGlobal.setCarMod(LocalDB.UpStateCar.TAIL, opponent.tailIdx, model, isCarForShow: true);
        XGlobal.setCarMod(LocalDB.UpStateCar.WHEEL, opponent.wheelIdx, model, isCarForShow: true);

        if (opponent.colorIdx is < 0 or > XGameConfigs.Car.SecondSticker)
            opponent.colorIdx = roster.carColor;
        car.bodyRenderer.Material.MainTexture = roster.cfg.bodyTexture(opponent.colorIdx);
        car.tint(roster.cfg.paintColor(opponent.colorIdx));
    }

    protected void placeMyCar(int carIdx, bool leftBtn)
    {
        garage.updateCurCar(carIdx, false, leftBtn, false);
        myCar = garage.currentCar;
        if (myCar != null)
            myCarSet.applyTo(myCar.Node);
    }

    protected void showMyself(int score) =>
        myInfo.updatePlayerUserInfo(XGlobal.getPlayerName(), myself?.avatarUrl ?? "", LocalDB.defAvatarIdx, score);

    /// <summary>Loads the player's own row of the event, whose score the leaderboard then corrects.</summary>
    private protected void fetchMyRow(RowQuery query, Action loaded)
    {
        if (myself is not { } player)
            return;

        player.fetchCurEventParseObj(query.step(() =>
        {
            player.syncEventTableScore(() => showMyself(player.curEventScore));
            showMyself(player.curEventScore);
            loaded();
        }));
    }

    protected void showOpponentName(ParsePlayer player)
    {
        opponentUserPlayer = player;
        opponentInfo.reset();
        opponentInfo.updatePlayerUserInfo(player.name, player.avatarUrl, player.defAvatar, player.curEventScore);
    }

    protected void showOpponentCar(ParsePlayer player)
    {
        opponentEventPlayer = player;
        generateOpponentCar();
        opponentInfo.updatePlayerEventInfo(player.curEventScore, player.carName, player.accLv, player.nosSpdLv, player.topSpdLv,
            player.handleLv, player.colorIdx, player.tailIdx, player.wheelIdx, player.isRevenge);
    }

    protected void clearOpponent()
    {
        opponentUserPlayer = opponentEventPlayer = null;
        opponentInfo.reset();
        destroyOpponentCar();
    }
}
