using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>
/// The reward popup. It grants every reward handed to it exactly once: what is handed to it is owed in the save until
/// it is granted, so that what an interruption cuts off is shown again at the next start.
/// </summary>
public sealed class QZ_Gain : QZ_UIParent
{
    const float RevealSeconds = 0.1f;

    /// <summary>What the save says granted the rewards handed to the popup.</summary>
    const string Source = "popup";

    public static QZ_Gain instance = null!;

    public required Node m_BG_Obj;
    public required Text m_Gain_Title_Obj;
    public required Image m_Gold_Img_Obj;
    public required Image m_Equip_Img_Obj;
    public required Text m_GoldNum_Text_Obj;
    public required Node m_Confirm_Btn_Obj;

    /// <summary>The entries of reward chains that have yet to be shown.</summary>
    readonly Queue<OwedReward> waiting = [];

    OwedReward? shown;
    bool isTurningPage;
    double hiddenAt;

    /// <summary>Opens the popup on a reward that is owed already.</summary>
    public static void Present(OwedReward owed, UIs from = UIs.UI_None) =>
        QZ_UIManager.OpenUI<QZ_Gain>(UIs.UI_Gain, from).Init(owed);

    /// <summary>Opens the popup on a chain of rewards, which are shown one per confirm.</summary>
    public static void Present(IEnumerable<Reward> chain) => OpenUI().Enqueue(chain);

    public void Init(RewardType _type, string _num, int _ishave = 0, int _gainType = 0, bool _isConfirm = true) =>
        Init(new Reward(_type, _num));

    public void Init(Reward reward) => Show(OwedReward.Owe(reward, Source));

    /// <summary>Shows a reward that is owed already, and grants it.</summary>
    public void Init(OwedReward owed)
    {
        owed.Hand();
        Show(owed);
    }

    /// <summary>Takes a chain as two parallel lists separated by "/".</summary>
    public void Init_2(string _awardTypes, string _awardNums) =>
        Enqueue(_awardTypes.Ints().Zip(_awardNums.Entries(), (type, num) => new Reward((RewardType)type, num)));

    public void OnClickConfirm_Btn()
    {
        var confirmed = shown;
        if (confirmed?.Reward.Type == RewardType.Jewel)
            FlyToLobby.Jewels(Node);
        QZ_Main.instance.OnAddGold(0);
        QZ_Main.instance.OnEveryDayFirstGame();

        // The daily chain may just have put a reward of its own on show.
        if (shown == confirmed)
            ShowNextOrClose();
    }

    protected override void Created() => instance = this;

    protected override void Enabled()
    {
        // A chain outlasts a reopening, but not a closing.
        if (hiddenAt != Time.RealSeconds)
            waiting.Clear();
        m_BG_Obj.Show();
        m_Gold_Img_Obj.Node.Hide();
        m_Equip_Img_Obj.Node.Hide();
        m_GoldNum_Text_Obj.Node.Hide();
        m_Confirm_Btn_Obj.Hide();
    }

    protected override void Disabled()
    {
        hiddenAt = Time.RealSeconds;
        if (!isTurningPage)
            SettleAll();
    }

    static QZ_Gain OpenUI() => QZ_UIManager.OpenUI<QZ_Gain>(UIs.UI_Gain, UIs.UI_None);

    void Enqueue(IEnumerable<Reward> chain)
    {
        foreach (var reward in chain)
            waiting.Enqueue(OwedReward.Owe(reward, Source));
        Show(waiting.Dequeue());
    }

    void ShowNextOrClose()
    {
        if (!waiting.TryDequeue(out var next))
        {
            QZ_UIManager.CloseUI(Node);
            return;
        }
        isTurningPage = true;
        OpenUI();
        isTurningPage = false;
        Show(next);
    }

    void Show(OwedReward owed)
    {
        shown?.Settle();
        shown = owed;
        m_Gain_Title_Obj.Value = GetTxt(m_Gain_Title_Obj.Node.Name);

        // Earnings that an interruption has already paid are shown here, as gold.
        if (owed is { Reward.Type: RewardType.OfflineEarnings, IsSettled: false })
            HandToOffLineWindow(owed);
        else
            Run(IOnShowByType(owed));
    }

    void HandToOffLineWindow(OwedReward earnings)
    {
        shown = null;
        if (waiting.Count == 0)
            QZ_UIManager.CloseUI(Node);
        QZ_UIManager.OpenUI<QZ_OffLine>(UIs.UI_OffLine, UIs.UI_None).Offer(earnings);
        if (waiting.Count > 0)
            ShowNextOrClose();
    }

    /// <summary>Shows a reward by the routine of its type. Earnings show as the gold they make.</summary>
    Routine IOnShowByType(OwedReward owed)
    {
        var reward = owed.Reward.InGold;
        return reward.Type switch
        {
            RewardType.Gold => IOnShowGold(owed, reward.Amount),
            RewardType.Jewel => IOnShowJewel(owed, reward.Amount),
            RewardType.FourGifts => IOnShowGift(owed, 4),
            RewardType.SpeedUpTime => IOnShowSteepUp(owed, (float)reward.Amount),
            RewardType.AutoMergeTime => IOnShowAutMode(owed, (float)reward.Amount),
            RewardType.Equipment => IOnShowEquip(owed, reward.Whole),
            RewardType.EightGifts => IOnShowGift_2(owed, 8),
            RewardType.Gear => IOnShowGear(owed, reward.Amount),
            _ => IOnShow(owed, reward, m_Gold_Img_Obj, reward.AmountText),
        };
    }

    Routine IOnShowGold(OwedReward owed, double gold) => IOnShowAmount(owed, OnNumConversions(gold));

    Routine IOnShowJewel(OwedReward owed, double jewels) => IOnShowAmount(owed, OnNumConversions(jewels));

    Routine IOnShowGift(OwedReward owed, double boxes) => IOnShowAmount(owed, boxes.ToText());

    Routine IOnShowGift_2(OwedReward owed, double boxes) => IOnShowAmount(owed, boxes.ToText());

    Routine IOnShowSteepUp(OwedReward owed, float seconds) => IOnShowAmount(owed, OnTimeText_1((int)seconds));

    Routine IOnShowAutMode(OwedReward owed, float seconds) => IOnShowAmount(owed, OnTimeText((int)seconds));

    Routine IOnShowGear(OwedReward owed, double gear) => IOnShowAmount(owed, OnNumConversions(gear));

    Routine IOnShowEquip(OwedReward owed, int id)
    {
        QZ_Music.instance.OnPlay_UI_Get_3();
        return IOnShow(owed, owed.Reward, m_Equip_Img_Obj, GetTxt(GetEquipData(id)!.name));
    }

    Routine IOnShowAmount(OwedReward owed, string amount) =>
        IOnShow(owed, owed.Reward.InGold, m_Gold_Img_Obj, " + " + amount);

    /// <summary>The icon, a moment later the amount, and a moment after that the reward is paid and can be confirmed.</summary>
    async Routine IOnShow(OwedReward owed, Reward reward, Image icon, string amount)
    {
        icon.Sprite = null;
        QZ_Game.instance.OnShowAward_Sprite(icon, reward.Type, reward.Num);
        icon.Node.Show();
        await Wait.Seconds(RevealSeconds);

        m_GoldNum_Text_Obj.Value = amount;
        m_GoldNum_Text_Obj.Node.Show();
        await Wait.Seconds(RevealSeconds);

        owed.Settle();
        m_Confirm_Btn_Obj.Show();
    }

    void SettleAll()
    {
        shown?.Settle();
        foreach (var owed in waiting)
            owed.Settle();
    }
}
