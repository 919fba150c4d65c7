/*
 * Builds the VIP screen and wires its buttons to a QZ_VIP component. The bought offer, the advert
 * offer, the two notices and the next button are all built at once and share the lower part of the
 * panel; QZ_VIP then shows and hides them to suit the player's state. The component has to be made
 * before the clicks are wired, because its methods are the handlers.
 */
namespace Roadforge.Game;

public static class VipLayout
{
    /// <summary>
    /// The buy, advert and next buttons and the notes of the notices all take their height from
    /// this, so that they replace each other in place.
    /// </summary>
    const float ActionY = -570;
    const float NoticeY = -420;
    const float Height = 1580;

    /// <summary>
    /// Rows appear in this order. A sixth would land at 300 - 5 * 138 = -390, on top of the
    /// notices' headline at -384.
    /// </summary>
    static readonly (string Icon, string Key)[] Benefits =
    [
        ("jewel_pile_2", "txt_vip_benefit_jewels"),
        ("auto_merge", "txt_vip_benefit_auto"),
        ("income", "txt_vip_benefit_gold"),
        ("offline", "txt_vip_benefit_offline"),
        ("gift_big", "txt_vip_benefit_task"),
    ];

    /// <summary>What the bought VIP costs, shown on its button like every price in money.</summary>
    const string Price = "9.99";

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_VIP");
        var (panel, _, close) = screen.AddBackdropWindow("txt_vip_title", height: Height);
        // Index 0 puts the rays behind whatever the window already holds.
        panel.AddRays(Theme.Gold, 0, 520, 660).SiblingIndex = 0;
        panel.AddShowpiece(Art.Icon("vip"), 0, 530, 290);
        // QZ_VIP hides and shows this node once after each filling to have its layout rebuilt, so
        // the benefit rows must stay beneath it.
        var content = panel.AddChild("Content");
        var benefits = content.AddChild("BuyVIP_Info");
        foreach (var (index, (icon, key)) in Benefits.Index())
        {
            // The five rows run from 300 down to 300 - 4 * 138 = -252; cards 130 high leave a gap
            // of 8 between them.
            var row = benefits.AddChild("Benefit", 0, 300 - index * 138);
            row.AsCard(860, 130).Sprite = Art.Ui("row_lit");
            row.AddIcon(icon, -352, 4, 94);
            row.AddLabel(key, 62, 3, 680, 92, 38).Aligned(Align.Left);
        }

        // Both notices are added before the purchase node, so that the buy button is drawn over
        // their notes. With an earned VIP the button and the notice show together, and only the
        // headline is left to see.
        var bought = AddNotice(panel, "txt_vip_active", "txt_vip_thanks");
        var earned = AddNotice(panel, "txt_vip_free_active", "txt_vip_again");
        var purchase = panel.AddPurchaseOnly();
        var buy = AddBuyButton(purchase);
        var next = panel.AddChild("Next");
        next.AddLabel("txt_vip_pitch", 0, NoticeY, 840, 130, 48).Gilded();

        // The button, its text and the steps hang under this one node, so QZ_VIP switches the
        // whole advert offer by it.
        var advert = panel.AddChild("Advert");
        var advertButton = advert.AddButton("FreeGetVIP_Btn", Art.Button(ButtonStyle.Blue), 0, ActionY, 800, 150);
        var advertText = advertButton.AddText("txt_vip_free", 50, Kit.FaceY, 620, 104, 46);
        advertButton.AddIcon("advert", -320, Kit.FaceY, 88);

        var vip = screen.Add(new QZ_VIP
        {
            m_BuyVIP_Btn_Obj = buy,
            m_BuyVIP_ScrollView_Obj = purchase.AddLabel("txt_vip_offer", 0, -464, 840, 50, 38).Tinted(Theme.Gold).Node,
            m_AlreadyBuy_Info_Obj = bought,
            m_FreeVIP_Info_Obj = earned,
            m_FreeGetVIP_Btn_Obj = advert,
            m_FreeGetVIP_Text = advertText,
            m_Watched_Objs = AddSteps(advert),
            m_Next_Btn_Obj = next,
            m_BuyVIP_Info_Obj = benefits,
            m_Content_Obj = content,

            // Mirrors the close button. There is no store whose purchases it could restore, so it never shows.
            m_Restore_Btn_Obj = AddRestoreButton(panel),
        });
        buy.OnClick(vip.OnClick_BuyVIP_Btn);
        advertButton.OnClick(vip.OnClick_FreeBuyVIP_Btn);
        // Init counts its own calls. The screen's first filling makes the count 1 and shows the
        // bought offer; this click makes it 2, which leads to the advert offer as long as there is
        // no VIP.
        next.AddIconButton("Next_Btn", ButtonStyle.Gold, "vip", "txt_vip_next", 0, ActionY, 640, 140).OnClick(vip.Init);
        AddLink(panel, "Deal_Btn", "txt_vip_privacy", -215).OnClick(vip.OnClickDeal_Btn);
        AddLink(panel, "Serve_Btn", "txt_vip_terms", 215).OnClick(vip.OnClickServe_Btn);
        close.OnClick(vip.OnClick_Retrun_Btn);
        return screen;
    }

    /// <summary>The note lies where the buy button covers it, whenever that is there.</summary>
    static Node AddNotice(Node panel, string key, string noteKey)
    {
        var notice = panel.AddChild("Notice");
        var line = notice.AddLine("Headline", 0, -384, 860, 90, 14);
        line.AddIcon("check", 0, 0, 84);
        line.AddLabel(key, 0, 0, 740, 80, 56).Tinted(Theme.Green);
        // At 620 by 124 the note is smaller than the buy button of 760 by 140, which can therefore
        // hide it whole.
        notice.AddInset(0, ActionY + 2, 620, 124).AddLabel(noteKey, 0, 0, 580, 100, 36).Tinted(Theme.Pale);
        return notice;
    }

    /// <summary>A slot for each advert, leading to the crown. Returns their ticks.</summary>
    static Node[] AddSteps(Node parent)
    {
        var line = parent.AddLine("Steps", 0, NoticeY + 10, 860, 120, 22);
        // The order matters: QZ_VIP shows each tick whose index is below the number of adverts
        // watched, so two watched adverts show ticks 0 and 1.
        var ticks = new Node[StaticData.getVIP_LookADSum];
        for (var i = 0; i < ticks.Length; i++)
        {
            var slot = line.AddImage(Art.Ui("inset"), 0, 0, 120, 120, "Step").Node;
            slot.AddIcon("advert", 0, 0, 76).Tinted(Theme.Pale.WithAlpha(0.5f));
            ticks[i] = slot.AddIcon("check", 0, 0, 104).Node.Springing();
        }
        line.AddIcon("arrow", 0, 0, 70).Node.Add(new QZ_Move_Anim { time = 0.5f, endPos = new(14, 0) });
        line.AddIcon("vip", 0, 0, 124);
        return ticks;
    }

    static Node AddRestoreButton(Node panel)
    {
        // Measured from the window's size, so it follows a change of either: the height gives 1580
        // / 2 - 24 = 766.
        var button = panel.AddButton("Restore_Btn", Art.Button(ButtonStyle.Blue), -Kit.WindowWidth / 2 + 30, Height / 2 - 24,
            104, 104);
        button.AddIcon("replay", 0, Kit.FaceY, 64);
        return button;
    }

    static Node AddLink(Node panel, string name, string key, float x)
    {
        // At x -215 and 215, a width of 410 leaves 20 between the two links.
        var link = panel.AddButton(name, null, x, -700, 410, 96);
        link.AddLabel(key, 0, 0, 400, 76, 32).Tinted(Theme.Cyan);
        return link;
    }

    /// <summary>The crown, the call and the price, side by side.</summary>
    static Node AddBuyButton(Node purchase)
    {
        // This Height hides the window's constant of the same name inside the method. The three
        // parts take 76 + 380 + 196 = 652 of the width, which leaves 108 for the gaps.
        const float Width = 760, Height = 140;
        var button = purchase.AddButton("BuyVIP_Btn", Art.Button(ButtonStyle.Green), 0, ActionY, Width, Height);
        var line = button.AddLine("Face", 0, Kit.FaceY, Width, Height, 14);
        line.AddIcon("vip", 0, 0, 76);
        line.AddLabel("txt_vip_buy", 0, 0, 380, 100, 50);
        var price = line.AddImage(Art.Ui("pill"), 0, 0, 196, 84, "Price").Node;
        price.AddPriceLabel("txt_shop_price", Price, 0, 0, 170, 64, 44).Gilded();
        return button;
    }
}
