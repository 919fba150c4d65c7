/*
 * Builds the node trees of three screens: the tabbed shop, the jewel panel and the gold panel.
 * Each starts with AddFront, which makes the window and bundles the balance bar and close button
 * into a ShopFrame, then adds its lists below the awning, and last the screen component that
 * drives them. A list gets one pattern of a row or card here; the components later set its texts
 * and pictures and ask for the full number.
 */
namespace Roadforge.Game;

/// <summary>The shop and its two stand-alone panels: the same shop front around the same lists.</summary>
public static partial class ShopLayout
{
    const float Width = 1020;
    const float Height = 1580;
    const float RowWidth = 930;
    const float Gap = 14;
    /// <summary>
    /// Heights are measured from the middle of the panel, whose edges lie at 790 and -790: the
    /// awning covers 620 to 790, and the lists end 32 above the lower edge.
    /// </summary>
    const float AwningBottom = 620;
    const float TabsY = 560;
    const float ListBottom = -758;

    public static Node Build(Node parent)
    {
        const float ListTop = TabsY - 62;
        var screen = parent.AddScreen("QZ_Shop");
        var (panel, frame) = AddFront(screen, "txt_shop_title");
        // The titles follow the order of QZ_Shop's tab constants, and so do the icons zipped to
        // them below.
        var tabs = panel.AddTabs(0, TabsY, RowWidth + 10, "txt_shop_tab_equip", "txt_shop_tab_jewel", "txt_shop_tab_gold");
        foreach (var (tab, icon) in tabs.Node.Children.Zip(["garage", "jewel", "gold"]))
        {
            // The label moves right to make room: it now starts at 38 - 95 = -57, and the icon
            // ends at -98 + 38 = -60.
            var label = tab[0];
            (label.LocalPosition, label.Size) = (label.LocalPosition with { X = 38 }, label.Size with { X = 190 });
            tab.AddIcon(icon, -98, 4, 76);
        }

        var equipment = AddList(panel, ListTop);
        EquipmentRow.Instantiate(equipment);
        var jewels = AddList(panel, ListTop);
        var shelf = AddJewelShelf(jewels);
        var gold = AddGoldList(panel, ListTop);
        // ListOf hides each scroll view; QZ_Shop.Choose later shows the one that is wanted.
        screen.Add(new QZ_Shop(frame, shelf)
        {
            m_Btn_List_Obj = tabs,
            m_EquipShop_List_Obj = ListOf(equipment),
            m_JewelShop_List_Obj = ListOf(jewels),
            m_GoldShop_List_Obj = ListOf(gold),
        });
        return screen;
    }

    /// <summary>The hidden scroll view of a tab's rows.</summary>
    static ScrollView ListOf(Node rows) => rows.Parent!.Hidden().Get<ScrollView>();

    public static Node BuildJewelPanel(Node parent)
    {
        var screen = parent.AddScreen("QZ_JewelShop");
        var (panel, frame) = AddFront(screen, "txt_shop_tab_jewel");
        // Without tabs the list can reach up to the awning, and it stays visible, since no tab
        // would show it.
        return screen.Add(new QZ_JewelShop(frame, AddJewelShelf(AddList(panel, AwningBottom)))).Node;
    }

    public static Node BuildGoldPanel(Node parent)
    {
        var screen = parent.AddScreen("QZ_GoldShop");
        var (panel, frame) = AddFront(screen, "txt_shop_tab_gold");
        return screen.Add(new QZ_GoldShop(frame, AddGoldList(panel, AwningBottom - 56))).Node;
    }

    static (Node Panel, ShopFrame Frame) AddFront(Node screen, string titleKey)
    {
        var (panel, _, close) = screen.AddBackdropWindow(titleKey, Height, Width, y: -36);
        // Moved to the first place so that the awning lies behind the panel's other children.
        panel.AddImage(Art.Ui("awning"), 0, AwningBottom + 85, 1056, 170, "Awning").Node.SiblingIndex = 0;
        return (panel, new(screen.AddBalanceBar(), close));
    }

    /// <summary>
    /// Turns an upper edge into a centre and a height: with a top of 498 the list is 1256 high
    /// around y -130.
    /// </summary>
    static Node AddList(Node panel, float top, Layout? layout = null) =>
        panel.AddList(0, (top + ListBottom) / 2, Width - 44, top - ListBottom, layout);

    static Template EquipmentRow => new("Shop_Item", row =>
    {
        // The buy button, the free button and the hint share this place, since QZ_Shop_Item shows
        // at most one of them.
        const float ButtonX = 302;
        row.AsCard(RowWidth, 212);
        var info = row.AddChild("Info");
        var well = info.AddImage(Art.Ui("rounded"), -354, 4, 188, 176, "Well").Tinted(Color.Hex(0x7f9cf5)).Node;
        well.ClipsChildren = true;
        well.AddGlow(Color.White.WithAlpha(0.7f), 0, 0, 200);
        var car = well.AddImage(null, 4, 0, 184, 184, "Car");
        car.Node.LocalRotation = -40;
        var silhouette = well.AddImage(null, 4, 0, 184, 184, "Locked").Tinted(Theme.Ink.WithAlpha(0.85f));
        silhouette.Node.LocalRotation = car.Node.LocalRotation;
        // The icon is a child of the turned silhouette; setting Rotation, not LocalRotation, keeps
        // the lock upright.
        silhouette.Node.AddIcon("lock", 0, 0, 76).Node.Rotation = 0;
        var badge = info.AddImage(Art.Ui("badge"), -420, -56, 68, 68, "Badge").Node;
        info.AddIcon("gold", -216, -34, 54);

        var expect = row.AddChild("MoreToCome");
        expect.AddIcon("garage", -358, 4, 150);
        expect.AddLabel("txt_shop_expect", 80, 4, 660, 130, 48).Tinted(Theme.Pale);

        var free = row.AddChild("Free");
        free.AddImage(Art.Ui("frame"), 0, 2, RowWidth + 20, 230, "Highlight").Tinted(Theme.Gold);
        var item = row.Add(new QZ_Shop_Item
        {
            m_Info_Objs = info,
            m_Expect_Info_Obj = expect,
            m_Equip_Img = car,
            m_Locked_Img = silhouette,
            m_Level_Text = badge.AddText("Level_Text", 0, 1, 56, 40, 32),
            m_Equip_Name_Text = info.AddText("Name_Text", -44, 38, 396, 60, 48).Aligned(Align.Left),
            m_Shop_Info_Text = info.AddText("Income_Text", -14, -34, 336, 50, 38).Aligned(Align.Left).Tinted(Theme.Gold),
            m_Hint_Text = info.AddText("Hint_Text", ButtonX, 4, 270, 130, 32).Tinted(Theme.Pale),
            m_Buy_Btn_Obj = row.AddPriceButton("Buy_Btn", "gold", ButtonX, 2, 276),
            m_FreeBuy_Btn_Obj = free,
        });
        item.m_Buy_Btn_Obj.Node.OnClick(item.OnClick_Buy);
        free.AddAdvertButton("FreeBuy_Btn", "txt_shop_free", ButtonX, 2, 276).OnClick(item.OnClick_FreeBuy);
    });

    static Node AddGoldList(Node panel, float top)
    {
        // Two cards and one gap fill the row: (930 - 14) / 2 = 458 wide.
        var size = new Vector2((RowWidth - Gap) / 2, 608);
        var cards = AddList(panel, top, new GridLayout(2, size) { Spacing = Gap, Padding = 12, FitsChildren = true });
        new Template("GoldShop_Item", card => BuildGoldCard(card, size)).Instantiate(cards);
        return cards;
    }

    static void BuildGoldCard(Node card, Vector2 size)
    {
        card.AsCard(size.X, size.Y).Sprite = Art.Ui("row_lit");
        card.AddCardRays(Theme.Gold, 0, 110, 620);
        // Lies in the same place as the jewel button below; the card's buyType decides which one
        // is shown. It is built first because the component holds its image, while its click is
        // wired once the component exists.
        var advert = card.AddButton("FreeDraw_Btn", Art.Button(ButtonStyle.Blue), 0, -210, 380, Kit.ButtonHeight);
        var item = card.Add(new QZ_GoldShop_Item
        {
            m_GoldItem_Img = card.AddShowpiece(null, 0, 106, 244),
            m_GoldItem_Time_Text = card.AddSaleTag("txt_goldshop_time", -108, 258, 210, tilt: 8),
            m_Gold_Text = card.AddText("Gold_Text", 0, -58, 400, 84, 74).Gilded(),
            m_NoIncome_Text = card.AddLabel("txt_goldshop_no_income", 0, -58, 400, 84, 40).Tinted(Theme.Pale),
            m_Info_2_Obj = card.AddText("txt_goldshop_info", 0, -118, 410, 40, 30),
            m_JewelDraw_Btn = card.AddPriceButton("JewelDraw_Btn", "jewel", 0, -210, 380),
            m_FreeDraw_Btn = advert.Get<Image>(),
            m_AdvertsLeft_Text = advert.AddAmount(Art.Icon("advert"), 0, Kit.FaceY, 340, 64).Text,
        });
        item.m_JewelDraw_Btn.Node.OnClick(item.OnClick_JewelDraw_Btn);
        advert.OnClick(item.OnClick_FreeDraw_Btn);
    }
}
