/*
 * Builds the nodes that LocalAdvertNetwork drives and returns that network ready for GameAdvert.
 * The banner and the page are laid out first, because the network takes their nodes as required
 * fields. The close button is wired last, since its handler belongs to the finished network.
 */
namespace Roadforge.Game;

/// <summary>The local network's banner and full page, which lie over every screen.</summary>
public static class AdvertLayout
{
    public static LocalAdvertNetwork Build(Node parent)
    {
        var layer = parent.AddChild("Adverts");

        // Coordinates run from the centre, so this puts the banner's lower edge at -Screen.Height
        // / 2, the bottom of the screen.
        var bannerY = (Theme.BannerHeight - Screen.Height) / 2;
        var banner = layer.AddBlock(Color.Hex(0x0b0d20), 0, bannerY, Screen.Width, Theme.BannerHeight, "Banner").Node.Hidden();
        banner.AddBlock(Color.Hex(0x2b3166), 0, Theme.BannerHeight / 2 - 2, Screen.Width, 4);
        AddMark(banner, 440, 0, 160);

        var page = layer.AddScreen("Advert_Page");
        page.AddBackdrop();
        AddMark(page, -400, 880, 220);
        page.AddImage(Art.Ui("logo"), 0, 620, 640, 312);
        page.AddRays(Theme.Cyan, 0, 110, 1100);
        var picture = page.AddImage(null, 0, 110, 380, 380, "Picture");
        picture.Node.Add(new Breathe(0.05f, 2));
        page.AddSparkles(0, 110, 290);
        var bar = page.AddBar(Theme.Green, 0, -660, 820, 76);
        var close = page.AddButton("Advert_Close_Btn", Art.Ui("close"), 460, 880, 104, 104);

        // Sits on the layer rather than on the banner or page, so hiding either of them does not
        // stop its Frame.
        var network = layer.Add(new LocalAdvertNetwork
        {
            banner = banner,
            bannerIcon = banner.AddImage(null, -470, 0, 84, 84, "Picture"),
            bannerTip = banner.AddText("Tip", -30, 0, 740, 96, 30).Tinted(Theme.Pale).Aligned(Align.Left),
            page = page,
            pageIcon = picture,
            pageTip = page.AddPanel(0, -370, 920, 300).AddText("Tip", 0, 4, 820, 220, 54),
            rewardBar = bar,
            rewardText = bar.Node.AddText("Reward_Text", 0, 0, 760, 50, 36),
        });
        close.OnClick(network.OnClick_Close_Btn);
        return network;
    }

    /// <summary>
    /// The label is 16 narrower than its plate, 8 on each side: a width of 160 leaves 144 for the
    /// text.
    /// </summary>
    static void AddMark(Node parent, float x, float y, float width) =>
        parent.AddImage(Art.Ui("rounded"), x, y, width, 56, "Mark").Tinted(Color.Hex(0x262c63)).Node
            .AddLabel("txt_advert_mark", 0, 0, width - 16, 40, 28).Tinted(Theme.Pale);
}
