namespace Roadforge.Game;

/// <summary>What every shop screen is framed by.</summary>
public sealed record ShopFrame(QZ_UIGold Balances, Node Return);

/// <summary>The counters and the return button that the shop and its two stand-alone panels have in common.</summary>
public abstract class ShopScreen(ShopFrame frame) : QZ_UIParent
{
    protected QZ_UIGold Balances => frame.Balances;

    public virtual void OnClick_Retrun_Btn() => QZ_UIManager.CloseUI(Node);

    /// <summary>Unlike the lobby's spends, the shop's own open the not-enough offer during the tutorial too.</summary>
    public bool OnUseJewel(double n) => Settle(UserData.SubJewel(n), RewardType.Jewel);

    /// <inheritdoc cref="OnUseJewel"/>
    public bool OnUseGold(double n)
    {
        var isPaid = Settle(UserData.SubGold(n), RewardType.Gold);
        if (isPaid)
            Balances.Pulse();
        return isPaid;
    }

    public void OnAddGold(double n) => Balances.OnAddGold(n);

    public void OnAddJewel(double n) => Balances.OnAddJewel(n);

    protected override void Created() => frame.Return.OnClick(OnClick_Retrun_Btn);

    protected static void OnCreate_GoldShop_List(Node rows) =>
        rows.FillRows<QZ_GoldShop_Item>(QZ_Config.goldShop.shops.Length, (row, i) => row.Init(QZ_Config.goldShop.shops[i]));

    bool Settle(bool isPaid, RewardType currency)
    {
        if (isPaid)
            Balances.Refresh();
        else
            QZ_PromptFreeBuy.Open(currency);
        return isPaid;
    }
}
