/*
 * Builds the window that offers a higher piece in place of the one just bought, and passes its
 * parts to QZ_FreeUpdateGift. The two pieces come from the same AddPiece, the offered one larger,
 * and stay without picture, name and level until the component's Init shows them. The component
 * wires all three buttons itself.
 */
namespace Roadforge.Game;

public static class FreeUpgradeLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_FreeUpdateGift");
        var (panel, _, close) = screen.AddWindow("txt_freeupdate_title", height: 1160);
        screen.AddBalanceBar();
        panel.AddRays(Theme.Gold, 190, 170, 600);
        var bought = AddPiece(panel, -285, 130, 270);
        var offered = AddPiece(panel, 190, 170, 450);
        offered.Name.Gilded();
        panel.AddIcon("arrow", -90, 130, 120).Node.Add(new Breathe(0.12f, 0.8f));
        panel.AddLabel("txt_freeupdate_info", 0, -262, 820, 120, 44).Tinted(Theme.Pale);
        var (advert, jewels) = panel.AddAdvertOrJewels("FreeUpdate_Btn", "JewelUpdate_Btn", -430);
        // The shield is added to the screen after the window and so comes later among its
        // children; QZ_FreeUpdateGift shows it briefly to catch stray taps.
        screen.Add(new QZ_FreeUpdateGift
        {
            m_Now_Equip_Obj = bought,
            m_New_Equip_Obj = offered,
            m_FreeUpdate_Btn = advert,
            m_JewelUpdate_Btn = jewels,
            m_Return_Btn = close,
            tapShield = screen.AddShield(),
        });
        return screen;
    }

    /// <summary>
    /// Everything scales with size, so a card can be resized by one number. Size 270 gives a badge
    /// of 85 and text sizes of 41 for name and level; size 450 gives a badge of 115 and 55 for
    /// both. The name hangs 44 below the podium's lower edge.
    /// </summary>
    static PieceCard AddPiece(Node panel, float x, float y, float size)
    {
        var podium = panel.AddImage(Art.Ui("podium"), x, y, size, size, "Podium").Node;
        podium.AddImage(Art.Ui("podium_ring"), 0, 0, size, size, "Ring").Node.Add(new Spin(20));
        podium.AddGlow(Color.White.WithAlpha(0.6f), 0, 0, size);
        var picture = podium.AddShowpiece(null, 0, 0, size * 0.86f);
        var badgeSize = 40 + size / 6;
        var badge = podium.AddImage(Art.Ui("badge"), -size * 0.34f, -size * 0.34f, badgeSize, badgeSize, "Badge").Node;
        return new(podium.AddText("Name_Text", 0, -size / 2 - 44, size + 40, 70, 20 + MathF.Round(size / 13)), picture,
            badge.AddText("Level_Text", 0, 1, badgeSize, badgeSize, MathF.Round(badgeSize * 0.48f)));
    }
}
