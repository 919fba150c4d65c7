/*
 * Runs the tabbed shop screen. The tab buttons and Init lead to one OnClick method per tab, which
 * calls Choose to show that tab's list and hide the other two, and then fills the list. The jewel
 * goods come from JewelSeller, the spending and the gold rows from ShopScreen. The lists start
 * hidden, so a caller has to choose a tab before goods appear.
 */
namespace Roadforge.Game;

/// <summary>The shop: a tab each for equipment, jewels and gold. A tab's rows are filled whenever it is chosen.</summary>
public sealed class QZ_Shop(ShopFrame frame, JewelShelf shelf) : JewelSeller(frame, shelf)
{
    public const int EquipmentTab = 0;
    public const int JewelTab = 1;
    public const int GoldTab = 2;

    /// <summary>The rows that are in view above the best one sold for gold when the equipment tab opens.</summary>
    const int CheaperRowsInView = 2;

    public static QZ_Shop instance = null!;

    public required TabBar m_Btn_List_Obj;

    public required ScrollView m_EquipShop_List_Obj;
    public required ScrollView m_JewelShop_List_Obj;
    public required ScrollView m_GoldShop_List_Obj;

    Node m_EquipShop_Btn_Obj => m_Btn_List_Obj.Node[EquipmentTab];
    Node m_JewelShop_Btn_Obj => m_Btn_List_Obj.Node[JewelTab];
    Node m_GoldShop_Btn_Obj => m_Btn_List_Obj.Node[GoldTab];

    /// <summary>Chooses a tab; an unknown one changes nothing.</summary>
    public void Init(int tab)
    {
        switch (tab)
        {
            case EquipmentTab: OnClick_EquipShop_Btn(); break;
            case JewelTab: OnClick_JewelShop_Btn(); break;
            case GoldTab: OnClick_GoldShop_Btn(); break;
        }
    }

    public void OnClick_EquipShop_Btn() => OnCreate_EquipShop_List(Choose(EquipmentTab));

    public void OnClick_JewelShop_Btn()
    {
        Choose(JewelTab);
        OnCreate_JewelShop_List();
    }

    public void OnClick_GoldShop_Btn() => OnCreate_GoldShop_List(Choose(GoldTab).Content);

    public override void OnClick_Retrun_Btn()
    {
        base.OnClick_Retrun_Btn();
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseShopVar);
    }

    protected override void Created()
    {
        // Equipment rows spend jewels through this field, so it has to be set before one of them
        // is tapped.
        instance = this;
        base.Created();
        m_EquipShop_Btn_Obj.OnClick(OnClick_EquipShop_Btn);
        m_JewelShop_Btn_Obj.OnClick(OnClick_JewelShop_Btn);
        m_GoldShop_Btn_Obj.OnClick(OnClick_GoldShop_Btn);
    }

    protected override void Enabled() => GameAdvert.instance.IsShowInterstitial(StaticData.AD_OpenShopVar);

    static void OnCreate_EquipShop_List(ScrollView list)
    {
        var levels = MergeLevels.Records.Length;
        list.Content.FillRows<QZ_Shop_Item>(levels + 1, (row, id) => row.Init(id));
        list.Content.Get<Layout>().Arrange();
        // Row positions count from 0 and levels from 1: with a buyLevel of 10 the row is 9, and
        // the list scrolls to row 7. A buyLevel of 2 gives -1, which the clamp raises to 0.
        var rowsAbove = MergeLevels.Record(UserData.GetEquipCompoundLevel()).buyLevel - 1 - CheaperRowsInView;
        list.ScrollTo(list.Content[Math.Clamp(rowsAbove, 0, levels)]);
    }

    ScrollView Choose(int tab)
    {
        m_Btn_List_Obj.Select(tab);
        // The order must match the tab constants, which index both this array and the buttons of
        // the tab bar.
        ScrollView[] lists = [m_EquipShop_List_Obj, m_JewelShop_List_Obj, m_GoldShop_List_Obj];
        foreach (var (index, list) in lists.Index())
            list.Node.SetActive(index == tab);
        return lists[tab];
    }
}
