namespace Roadforge.Game;

/// <summary>Something the player has won: how it is granted and how it is put into words.</summary>
/// <param name="Num">The amount as the tables write it: a number, seconds or an equipment id, by the type.</param>
public readonly record struct Reward(RewardType Type, string Num)
{
    /// <summary>What watching an advert multiplies a reward by.</summary>
    public const int AdvertFactor = 3;

    const string InfoKey = "txt_freegift_info_";

    public Reward(RewardType type, double amount) : this(type, amount.ToText()) { }

    public double Amount => Num.ToDouble();

    /// <summary>The amount as whole seconds, as a count or as an id.</summary>
    public int Whole => (int)Amount;

    /// <summary>The same reward, with offline earnings turned into the gold that the board makes in that time.</summary>
    public Reward InGold =>
        Type == RewardType.OfflineEarnings ? new(RewardType.Gold, QZ_Config.GetCurCreateGoldSum() * Whole) : this;

    /// <summary>The amount alone, as the player reads it.</summary>
    public string AmountText => Type switch
    {
        RewardType.Gold or RewardType.Jewel or RewardType.Gear => QZ_Config.OnNumConversions(Amount),
        RewardType.OfflineEarnings or RewardType.SpeedUpTime => QZ_Config.OnTimeText_1(Whole),
        RewardType.AutoMergeTime => QZ_Config.OnTimeText(Whole),
        RewardType.FourGifts => "4",
        RewardType.EightGifts => "8",
        RewardType.Equipment => QZ_Config.GetTxt(QZ_Config.GetEquipData(Whole)!.name),
        _ => "",
    };

    /// <summary>A multiple of the reward. Equipment stays as it is, since its amount is an id.</summary>
    public Reward Times(int factor) => Type == RewardType.Equipment ? this : new(Type, Amount * factor);

    /// <summary>Grants the reward at once, without the popup.</summary>
    public void Grant() => OwedReward.AtOnce(this).Settle();

    /// <summary>The reward in words: "%n" of the text is the amount, and "%m" the gold of offline earnings.</summary>
    /// <param name="key">The language key; by default that of the reward's type.</param>
    /// <param name="amountText">For a screen that writes the amount in another unit than <see cref="AmountText"/>.</param>
    public string Describe(string? key = null, string? amountText = null) =>
        QZ_Config.GetLines(key ?? InfoKey + (int)(Type == RewardType.EightGifts ? RewardType.FourGifts : Type))
            .Replace("%n", (amountText ?? AmountText).TrimEnd())
            .Replace("%m", InGold.AmountText);

    /// <summary>Shows the reward's icon and amount.</summary>
    public void ShowOn(Image icon, Text amount) => QZ_Game.instance.OnShowAward(icon, amount, Type, Num);

    /// <summary>
    /// Shows the reward where it is offered. Minutes of garage income tell a player nothing of their worth, so they
    /// show the gold that they would pay now; only an empty garage, which would pay none, shows the minutes.
    /// </summary>
    public void ShowOfferOn(Image icon, Text amount)
    {
        ShowOn(icon, amount);
        if (Type == RewardType.OfflineEarnings && InGold.Amount > 0)
            amount.Value = $"+ {InGold.AmountText}";
    }

    /// <summary>Hands the reward to the reward popup, which grants it.</summary>
    public void Present(QZ_Config.UIs from = QZ_Config.UIs.UI_None) =>
        QZ_UIManager.OpenUI<QZ_Gain>(QZ_Config.UIs.UI_Gain, from).Init(this);

    /// <summary>Reports jewels to the analytics as earned from a source. Other rewards are not reported.</summary>
    public void LogEarned(string source)
    {
        if (Type == RewardType.Jewel)
            StatisticData.OnStatistic_EarnJewelSum(source, Whole);
    }

    /// <summary>The type and the amount. The computed properties are left out, since one of them is the reward itself.</summary>
    public override string ToString() => $"{Type} {Num}";

    /// <summary>Writes the reward into the player's progress. An unknown type grants nothing.</summary>
    internal void Credit()
    {
        switch (Type)
        {
            case RewardType.Gold or RewardType.OfflineEarnings: UserData.AddGold(InGold.Amount); break;
            case RewardType.Jewel: UserData.AddJewel(Amount); break;
            case RewardType.Gear: UserData.AddGear(Amount); break;
            case RewardType.SpeedUpTime: UserData.AddSteedUpTime((float)Amount); break;
            case RewardType.AutoMergeTime: UserData.AddAutomaticMode((float)Amount); break;
            case RewardType.Equipment: UserData.SetEquip(Whole, 1); break;
            case RewardType.FourGifts: QZ_EquipCompound.instance.OnAdvertAward_Gift(); break;
            case RewardType.EightGifts: QZ_EquipCompound.instance.OnAdvertAward_Gift_2(); break;
        }
    }
}
