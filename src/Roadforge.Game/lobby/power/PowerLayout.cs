/*
 * Builds the two views of power: the countdown pill under the counter and the window that sells
 * more. Each method returns the component it adds, and BuildWindow also returns the offer, so that
 * the caller can reach its buttons.
 */
namespace Roadforge.Game;

public static class PowerLayout
{
    public static QZ_RecoverPower BuildCountdown(Node counter)
    {
        var tab = counter.AddImage(Art.Ui("pill"), 66, -52, 116, 44, "Countdown").Node;
        var time = tab.AddText("Time", 0, 0, 100, 34, 28).Tinted(Theme.Gold);
        return tab.Add(new QZ_RecoverPower { m_RecoverPowerTime_Text = Readout.Minutes(time) });
    }

    public static (QZ_RecoverPower_UI Panel, OfferWindow Offer) BuildWindow(Node lobby)
    {
        var screen = lobby.AddScreen("QZ_RecoverPower_UI");
        var offer = OfferWindow.Add(screen, "txt_power_title", "power", Theme.Gold, 880);
        var amount = offer.Panel.AddText("Amount", 150, 60, 220, 140, 120).Gilded();
        offer.Panel.AddInset(0, -130, 768, 150).AddLabel("txt_power_info", 0, 0, 720, 126, 38);
        // The offer's picture doubles as the point from which bought power flies.
        return (screen.Add(new QZ_RecoverPower_UI { Source = offer.Picture, Amount = amount }), offer);
    }
}
