namespace Roadforge.Game;

/// <summary>The parts of a list of jewel goods.</summary>
public sealed record JewelShelf(DiscountPack Discounts, Node m_FreeJewel_List, Node SoldOut, Node m_Jewel_List);

/// <summary>A shop screen that sells jewels: the day's discount pack, the free rows and the jewel packs.</summary>
public abstract class JewelSeller(ShopFrame frame, JewelShelf shelf) : ShopScreen(frame)
{
    const float FanfareSeconds = 0.5f;
    const float FlightSeconds = 0.8f;

    /// <summary>The discount pack's bonus, from the purchase until the reward popup takes it over.</summary>
    /// <summary>The discount pack's bonus, owed from the frame of the purchase until the popup shows it.</summary>
    OwedReward? owedBonus;

    /// <summary>The grant routines that are running.</summary>
    int grants;

    protected bool isAnim => grants > 0;

    /// <summary>Grants the discount pack, which can be had once a day.</summary>
    public void OnBuy_Shop_1_Success()
    {
        if (UserData.IsBuyJewelShop())
            return;
        UserData.SetJewelShopIsBuy(1);
        Grant(IOnBuy_Shop_1_Success(), "buy_Discounts", DiscountPack.discounts_JewelNum);
    }

    /// <summary>Grants the jewel pack at a position.</summary>
    public void OnBuy_Shop_2_Success(int id)
    {
        var row = shelf.m_Jewel_List[id].Get<QZ_JewelShop_Item>();
        Grant(IOnBuy_Shop_2_Success(row), "buy_jewel_" + id, row.jewelNum);
    }

    /// <summary>Grants the free jewel row at a position.</summary>
    /// <param name="owed">The jewels, when the save owes them already.</param>
    public void OnBuy_Shop_3_Success(int id, string num, OwedReward? owed = null)
    {
        Grant(IOnBuy_Shop_3_Success(id, num, owed), "FreeBuy_jewel_" + id, num);
        ShowSoldOut();
    }

    public void OnBuy_Shop_1_Fail() => World.Current.Host.Log.Info("---------------  购买失败  商品_1");

    public void OnBuy_Shop_2_Fail(int id) => World.Current.Host.Log.Info("---------------  购买失败  钻石_" + id);

    protected override void Created()
    {
        base.Created();
        shelf.m_Jewel_List.FillRows<QZ_JewelShop_Item>(QZ_Config.jewelShop.shop_2.Length, (row, _) => row.Init());
    }

    protected override void Step() => shelf.Discounts.IsBuyCool();

    // Hiding the screen ends its routines, which must cost the player nothing.
    protected override void Disabled()
    {
        CountGrants(0);
        SettleBonus();
    }


    protected virtual void OnAnimChanged() { }

    protected void OnCreate_JewelShop_List()
    {
        shelf.Discounts.OnShow_DiscountsInit();
        OnShow_FreeJewel_List_Init();
    }

    void OnShow_FreeJewel_List_Init()
    {
        shelf.m_FreeJewel_List.FillRows<QZ_JewelShop_Item_Free>(QZ_Config.jewelShop.freeshop.Length, (row, _) => row.Init(this));
        ShowSoldOut();
    }

    void ShowSoldOut() => shelf.SoldOut.SetActive(!shelf.m_FreeJewel_List.Children.Any(row => row.IsActive));

    void Grant(Routine routine, string source, string jewels)
    {
        Run(ICounted(routine));
        StatisticData.OnStatistic_EarnJewelSum(source, (int)jewels.ToDouble());
        StatisticData.OnStatistic_BuyJewel(source);
    }

    async Routine ICounted(Routine routine)
    {
        CountGrants(grants + 1);
        await routine;
        CountGrants(grants - 1);
    }

    async Routine IOnBuy_Shop_1_Success()
    {
        UserData.SetRechargeNum(1);
        new Reward(RewardType.Jewel, DiscountPack.discounts_JewelNum).Grant();
        owedBonus = OwedReward.Keep(DiscountPack.Bonus, "shop");
        await Wait.Seconds(FanfareSeconds);
        shelf.Discounts.m_Discounts_Obj.Hide();
        FlyJewels(shelf.Discounts.m_Discounts_Obj);
        await Wait.Seconds(FlightSeconds);
        QZ_Gain.Present(owedBonus);
        owedBonus = null;
    }

    async Routine IOnBuy_Shop_2_Success(QZ_JewelShop_Item row)
    {
        UserData.SetRechargeNum(1);
        new Reward(RewardType.Jewel, row.jewelNum).Grant();
        await Wait.Seconds(FanfareSeconds);
        FlyJewels(row.Node);
        await Wait.Seconds(FlightSeconds);
    }

    async Routine IOnBuy_Shop_3_Success(int id, string num, OwedReward? owed)
    {
        if (owed is null)
            new Reward(RewardType.Jewel, num).Grant();
        else
            owed.Settle();
        FlyJewels(shelf.m_FreeJewel_List[id]);
        await Wait.Seconds(FlightSeconds);
    }

    void FlyJewels(Node from) => QZ_AddItem_Anim.FlyHandful(
        QZ_Game.instance.m_AddJewel_Prefab, from.Position, Balances.m_Jewel_Obj.Position, Node.Parent!);

    void CountGrants(int count)
    {
        grants = count;
        OnAnimChanged();
    }

    void SettleBonus()
    {
        owedBonus?.Settle();
        owedBonus = null;
    }
}
