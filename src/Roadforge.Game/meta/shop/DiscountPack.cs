namespace Roadforge.Game;

/// <summary>The card of the day's discount pack, which is on sale for some hours after the day's first start.</summary>
public sealed class DiscountPack
{
    public required Node m_Discounts_Obj;
    public required Text m_Discounts_JewelItem_Text;
    public required Amount m_Discounts_Item_Obj;
    public required PackTags tags;
    public required Text m_Discounts_OldPrice_Text;
    public required Readout m_Discounts_Promotion_Text;

    double coolTime;
    bool isCool;

    public static string discounts_JewelNum => Row.itemNums[0];
    public static Reward Bonus => new(Row.itemTypes[1], Row.itemNums[1]);

    static JewelShopData Row => QZ_Config.jewelShop.shop_1[0];

    /// <summary>Never shows the card: once hidden, it stays so until the next launch.</summary>
    public void OnShow_DiscountsInit()
    {
        if (UserData.IsBuyJewelShop())
        {
            m_Discounts_Obj.Hide();
            return;
        }
        (isCool, coolTime) = (true, StaticData.jewelShopCoolTime - QZ_Config.SecondsSince(Stamps.JewelShop));
        ShowTimeLeft();
        m_Discounts_JewelItem_Text.Value = "+" + discounts_JewelNum;
        tags.Show(Row);
        tags.m_Tag_Text.Fill(Row.tagInfo);
        m_Discounts_OldPrice_Text.Value = QZ_Config.GetTxt(Row.oldPrice);
        Bonus.ShowOn(m_Discounts_Item_Obj.Icon, m_Discounts_Item_Obj.Text);
    }

    /// <summary>Counts one physics step down.</summary>
    public void IsBuyCool()
    {
        if (!isCool || UserData.IsBuyJewelShop())
            return;
        coolTime -= Time.StepSeconds;
        ShowTimeLeft();
        if (coolTime >= 0)
            return;
        isCool = false;
        UserData.SetJewelShopIsBuy(1);
        m_Discounts_Obj.Hide();
    }

    void ShowTimeLeft() => m_Discounts_Promotion_Text.Show(Math.Max(0, (int)coolTime));
}

/// <summary>The sale tags and the price on a pack that costs real money.</summary>
public sealed record PackTags(Text m_Tag_Text, Node m_HotSale_Tag_Obj, Text m_Price_Text)
{
    public void Show(JewelShopData row)
    {
        m_Tag_Text.Node.Parent!.SetActive(row.tagType == 1);
        m_Tag_Text.Value = row.tagInfo;
        m_HotSale_Tag_Obj.SetActive(row.isHot == 1);
        m_Price_Text.FillPrice(row.newPrice);
    }
}
