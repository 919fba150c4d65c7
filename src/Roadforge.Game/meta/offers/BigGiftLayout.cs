/*
 * Builds the big gift window and hands its parts to the QZ_FreeGift component that fills and runs
 * it. Build lays out everything that any gift may need, a single picture as well as two groups of
 * hopping boxes, and leaves the choice to QZ_FreeGift.Init, which also writes the title, tag, info
 * and price. The pay buttons are wired by the component itself; only the close button is wired
 * here.
 */
namespace Roadforge.Game;

public static class BigGiftLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_FreeGift");
        var (panel, title, close) = screen.AddWindow("txt_biggift_title", height: 1160);
        title.Node.Get<TextNode>().Remove();
        screen.AddBalanceBar();
        // Index 0 puts the rays before the children that AddWindow has already given the panel.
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
        // The handler belongs to the component, so this has to follow its creation.
        close.OnClick(gift.OnClick_Retrun_Btn);
        return screen;
    }

    /// <summary>As many boxes as the gift holds: a row of four, or two rows of four.</summary>
    static Node AddHoppingBoxes(Node panel, float y)
    {
        var boxes = panel.AddChild("Boxes", 0, y);
        // The order of these two calls matters: QZ_FreeGift.Init picks the groups by index, 0 for
        // four boxes and 1 for eight.
        AddRowsOfBoxes(boxes, "Four", [(0, 0, 200)]);
        AddRowsOfBoxes(boxes, "Eight", [(90, 0.5f, 150), (-60, 0, 180)]);
        return boxes;
    }

    /// <summary>
    /// One clip moves all rows of the group, with each box 0.18 s behind its left neighbour. In a
    /// row that starts at 0.5 the last box leaves at 1.04 and lands at 1.44, inside the clip's 1.6
    /// s; a later start or a longer step must still fit.
    /// </summary>
    static void AddRowsOfBoxes(Node boxes, string name, (float Y, float Start, float Size)[] rows)
    {
        var group = boxes.AddChild(name);
        var hop = new AnimationClip("hop", 1.6f, repeats: 0);
        foreach (var (y, start, size) in rows)
        {
            for (var i = 0; i < 4; i++)
            {
                // The factors -1.5, -0.5, 0.5 and 1.5 centre the row: size 200 gives x = -306,
                // -102, 102 and 306. The outer two sit 14 lower, which with the tilt makes an arc.
                var box = group.AddIcon("gift_advert", (i - 1.5f) * size * 1.02f, y - (i is 1 or 2 ? 0 : 14), size).Node;
                box.LocalRotation = (i - 1.5f) * -5;
                var at = start + i * 0.18f;
                hop.Animate(box, Channel.Y, (at, box.LocalPosition.Y), (at + 0.2f, box.LocalPosition.Y + 40),
                    (at + 0.4f, box.LocalPosition.Y));
            }
        }
        group.Add(new Animator(hop) { AutoPlay = hop.Name });
    }
}
