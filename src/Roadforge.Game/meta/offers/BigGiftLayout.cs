namespace Roadforge.Game;

public static class BigGiftLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_FreeGift");
        var (panel, title, close) = screen.AddWindow("txt_biggift_title", height: 1160);
        title.Node.Get<TextNode>().Remove();
        screen.AddBalanceBar();
        panel.AddRays(Theme.Violet, 0, 170, 860).SiblingIndex = 0;
        var (advert, jewels) = panel.AddAdvertOrJewels("FreeBuy_Btn", "JewelBuy_Btn", -430);
        var gift = screen.Add(new QZ_FreeGift
        {
            m_Title_Obj = title,
            m_Item_Img_Obj = panel.AddShowpiece(null, 0, 170, 360),
            m_GiftAnim_Obj = AddHoppingBoxes(panel, 150),
            m_Tag_Text = panel.AddSaleTag("Tag_Text", -260, 380, 320, tilt: 12),
            m_Info_Obj = panel.AddInset(0, -200, 840, 200).AddText("Info_Text", 0, 0, 780, 160, 52),
            m_FreeBuy_Btn = advert,
            m_JewelBuy_Btn = jewels,
        });
        close.OnClick(gift.OnClick_Retrun_Btn);
        return screen;
    }

    static Node AddHoppingBoxes(Node panel, float y)
    {
        var boxes = panel.AddChild("Boxes", 0, y);
        var hop = new AnimationClip("hop", 1.5f, repeats: 0);
        foreach (var (icon, x, size, start) in ((string, float, float, float)[])
            [("gift_free", -240, 230, 0), ("gift_bought", 240, 230, 0.6f), ("gift_advert", 0, 330, 0.3f)])
        {
            var box = boxes.AddIcon(icon, x, 0, size).Node;
            hop.Animate(box, Channel.Y, (start, 0), (start + 0.2f, 46), (start + 0.4f, 0));
        }
        boxes.Add(new Animator(hop) { AutoPlay = hop.Name });
        return boxes;
    }
}
