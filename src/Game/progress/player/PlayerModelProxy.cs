namespace Korvel;

public sealed class PlayerModelProxy : Singleton<PlayerModelProxy>
{
    private const int LongestOfflineSeconds = 86_400;

    /// <summary>Short for the instance's <see cref="PlayerModel"/>.</summary>
    public static PlayerModel Player => Instance.PlayerModel;

    public PlayerModel PlayerModel { get; } = new();

    public void SetCoin(int coins) => PlayerModel.CurCoin = coins;

    /// <summary>Adds coins, or takes them. A fortune stops at the largest number instead of turning into a debt.</summary>
    public void AddCoin(long coins) => SetCoin(CoinsAfter(PlayerModel.CurCoin, coins));

    /// <summary>A balance with coins added, as the balance itself keeps it: the counters that show one count with this.</summary>
    public static int CoinsAfter(int balance, long coins) => int.CreateSaturating(balance + coins);

    public void ModifyPVPMapId(int mapId) => PlayerModel.CurPVPMapId = mapId;

    public void ModifyZombieMapId(int mapId) => PlayerModel.CurZombieMapId = mapId;

    public void SetQuitApplicationTime() => PlayerModel.QuitApplicationTime = DateTimeUtil.NowTimeStamp;

    public void AddCurDayLotteryCnt(int count) => PlayerModel.LotteryCnt = Tally.Plus(PlayerModel.LotteryCnt, count);

    public void SetWinsStreak(bool won) => PlayerModel.CurWinningStreak = won ? Tally.Plus(PlayerModel.CurWinningStreak, 1) : 0;

    public void SetPlayerName(string name) => PlayerModel.CurName = name;

    public void SetPlayerCountry(int flagId) => PlayerModel.CurCountryId = flagId;

    public void SetPlayerHead(int headId) => PlayerModel.CurHeadId = headId;

    /// <summary>
    /// Seconds since the last quit, a day at most; negative when the clock has been set back. Time spent in the game
    /// before the offer, over the sign-in pop-up, is not counted.
    /// </summary>
    public int GetOfflineTime() =>
        Math.Min((PlayerModel.TimeAwayEnd ?? DateTimeUtil.NowTimeStamp) - PlayerModel.QuitApplicationTime, LongestOfflineSeconds);
}
