namespace Roadforge.Game;

/// <summary>A row of a jewel list. Its place among its siblings is its position in the table's list.</summary>
public abstract class JewelRow : Component
{
    /// <summary>There are this many pictures of ever more jewels.</summary>
    const int Piles = 6;

    public required Image m_Pile_Img;
    public required Text m_Add_JewelNum_Text;

    public string jewelNum { get; private set; } = "0";

    protected int id => Node.SiblingIndex;

    protected void Show(JewelShopData row)
    {
        jewelNum = row.itemNums[0];
        m_Add_JewelNum_Text.Value = QZ_Config.OnNumConversions(jewelNum);
        m_Pile_Img.Sprite = Art.Icon("jewel_pile_" + Math.Min(id + 1, Piles));
    }
}

/// <summary>Jewels that an advert pays once a day.</summary>
public sealed class QZ_JewelShop_Item_Free : JewelRow
{
    JewelSeller shop = null!;

    bool IsTaken => UserData.GetJewelShop_FreeBuy(id) != 0;

    /// <param name="shop">The screen that holds the row and pays it.</param>
    public void Init(JewelSeller shop)
    {
        this.shop = shop;
        Show(QZ_Config.jewelShop.freeshop[id]);
        Node.SetActive(!IsTaken);
    }

    /// <summary>The jewels that the advert has earned, owed until the row pays them.</summary>
    OwedReward? earnedByAdvert;

    public void OnClick_FreeDraw_Btn()
    {
        if (!IsTaken)
            GameAdvert.instance.ShowRequestRewardBasedVideo($"JewelShop_Free_{id}_{jewelNum}", OnFreeDraw, earned: TakeRow);
    }

    public void OnFreeDraw()
    {
        UserData.SetJewelShop_FreeBuy(id, 1);
        Node.Hide();
        var owed = earnedByAdvert;
        earnedByAdvert = null;
        shop.OnBuy_Shop_3_Success(id, jewelNum, owed);
    }

    /// <summary>In the frame in which the advert has earned, the row is taken for the day and its jewels owed.</summary>
    void TakeRow()
    {
        UserData.SetJewelShop_FreeBuy(id, 1);
        earnedByAdvert = OwedReward.Keep(new(RewardType.Jewel, jewelNum), $"JewelShop_Free_{id}");
    }
}

/// <summary>A jewel pack, priced in real money.</summary>
public sealed class QZ_JewelShop_Item : JewelRow
{
    public required PackTags tags;

    public void Init()
    {
        var row = QZ_Config.jewelShop.shop_2[id];
        Show(row);
        tags.Show(row);
    }

    /// <summary>There is no store to take the money, so the button does nothing.</summary>
    public void OnClick_Buy_Btn() { }

    protected override void Enabled() => Init();
}
