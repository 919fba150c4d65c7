namespace Roadforge.Game;

/// <summary>Pays seconds of the board's production: those the player was away, or those of a reward.</summary>
public sealed class QZ_OffLine : QZ_UIParent
{
    /// <summary>The type of earnings for the time away; any other type is a reward.</summary>
    public const int TimeAway = 0;


    /// <summary>The button that takes the plain amount.</summary>
    public required Node m_Close_Btn_Obj;

    public required Node m_DoubleReceive_Btn_Obj;
    public required Text m_Info_Obj;
    public required Text m_Gold_Num_Text;
    public required Text m_Double_Num_Text;

    int offLineTime;
    int offlineType;

    /// <summary>It pays for the time away, whose start must stay where it is until the window closes.</summary>
    public bool IsPayingTimeAway => offlineType == TimeAway;

    /// <summary>What the window shows and has not paid yet.</summary>
    double goldNum;

    /// <summary>The reward that the window shows in place of time away; it is owed until it is taken.</summary>
    OwedReward? earnings;

    public void Init(int _type)
    {
        PayWhatWaits();
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_OpenOfflineVar);
        var offline_VIP_Var = QZ_Config.IsVIP() ? StaticData.offLine_VIP_Var : 1;
        var compoundMaxOffLine = offline_VIP_Var * StaticData.compoundMaxOffLine;
        var away = QZ_Config.SecondsSince(Stamps.OffLine);
        offLineTime = Math.Min(away, compoundMaxOffLine);
        m_Info_Obj.Node.SetActive(away > compoundMaxOffLine);
        m_Info_Obj.Value = QZ_Config.GetTxt(m_Info_Obj.Node.Name)
            .Replace("%n", $"{compoundMaxOffLine / TimeSpan.SecondsPerHour}");

        // The seconds that the speed-up bank covers are paid once more.
        var doubleTime = Math.Min(UserData.GetSteedUpTime(), offLineTime);
        UserData.SubSteedUpTime(doubleTime);
        UserData.SubAutomaticMode(away);
        var createGold = QZ_Config.GetCurCreateGoldSum();
        Offer(createGold * offLineTime + createGold * doubleTime, mayDouble: true, _type);
    }

    public void AddOffLineInit(int _time, bool _isDouble, int _type) =>
        Offer(OwedReward.Owe(new(RewardType.OfflineEarnings, _time), "offline"), _isDouble, _type);

    /// <summary>Shows earnings that are owed as a reward, and pays them when they are taken.</summary>
    public void Offer(OwedReward reward) => Offer(reward, false, 1);

    public void OnClick_CommonReceive_Btn() => Receive(1);

    public void OnClick_DoubleReceive_Btn() => GameAdvert.instance.ShowRequestRewardBasedVideo("offline_Double", OnDoubleReceive);

    protected override void Created()
    {
        m_Close_Btn_Obj.OnClick(OnClick_CommonReceive_Btn);
        m_DoubleReceive_Btn_Obj.OnClick(OnClick_DoubleReceive_Btn);
    }

    // Time away that the window did not pay is counted again at the next start; a reward is owed until then.
    protected override void Quitting()
    {
        if (earnings is null)
            PayWhatWaits();
    }

    static string Plus(double gold) => "+" + QZ_Config.OnNumConversions(gold);

    void Offer(OwedReward reward, bool mayDouble, int type)
    {
        PayWhatWaits();
        m_Info_Obj.Node.Hide();
        earnings = reward;
        Offer(reward.Reward.InGold.Amount, mayDouble, type);
    }

    void Offer(double gold, bool mayDouble, int type)
    {
        (goldNum, offlineType) = (gold, type);
        m_Gold_Num_Text.Value = Plus(goldNum);
        m_Double_Num_Text.Value = Plus(goldNum * 2);

        // Nothing doubled is nothing: an empty garage's time away is not worth an advert.
        m_DoubleReceive_Btn_Obj.SetActive(mayDouble && goldNum > 0);
    }

    /// <summary>An amount that was never taken is not lost when another replaces it or the game ends.</summary>
    void PayWhatWaits()
    {
        if (earnings is not null)
            Receive(earnings, 1);
        else if (goldNum > 0)
            Pay(goldNum);
        (goldNum, earnings) = (0, null);
    }

    static void Receive(OwedReward reward, int factor)
    {
        reward.Settle();
        if (factor > 1)
            Pay(reward.Reward.InGold.Amount * (factor - 1));
    }

    /// <summary>Grants gold of the window's own, as a reward that the books hear of.</summary>
    static void Pay(double gold)
    {
        new Reward(RewardType.Gold, gold).Grant();
        QZ_Main.instance.OnAddGold(0);
    }

    void OnDoubleReceive() => Receive(2);

    void Receive(int factor)
    {
        var (gold, reward) = (goldNum * factor, earnings);
        (goldNum, earnings) = (0, null);
        OnClick_Close_Btn();
        if (reward is not null)
            Receive(reward, factor);
        else
            Pay(gold);
    }

    void OnClick_Close_Btn()
    {
        if (offlineType == TimeAway)
            QZ_EquipCompound.instance.OnCreateOffLineGift(offLineTime);
        UserData.SetTodayTime(Stamps.OffLine);
        QZ_Main.instance.OnEveryDayFirstGame();
        QZ_UIManager.CloseUI(Node);
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseOfflineVar);
    }
}
