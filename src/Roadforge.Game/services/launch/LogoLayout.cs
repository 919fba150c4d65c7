/*
 * Builds the start-up logo screen and hands the logo image to QZ_Logo. The image is built hidden
 * because that component's routine shows it.
 */
namespace Roadforge.Game;

public static class LogoLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Logo");
        screen.AddBackdrop();
        screen.AddRays(Theme.Violet, 0, 200, 1500);
        var logo = screen.AddImage(Art.Ui("logo"), 0, 200, 940, 460, "Logo").Node.Hidden();
        logo.Add(new PopIn(from: 0.3f, seconds: 0.5f));
        screen.AddLabel("txt_logo_motto", 0, -130, 900, 70, 48).Tinted(Theme.Pale);
        screen.Add(new QZ_Logo { m_Logo_Img_Obj = logo });
        return screen;
    }
}
