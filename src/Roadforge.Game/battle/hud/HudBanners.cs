/*
 * Builds the HUD's large announcements. Sayings and notices are made once and hidden, for the HUD
 * to show when needed, whereas the boss warning is a template whose copies play a two-second clip
 * and then destroy themselves.
 */
namespace Roadforge.Game;

/// <summary>What the HUD announces across the road.</summary>
static class HudBanners
{
    /// <summary>A hidden banner. Returns its text, which is named by the stem of its sayings' keys.</summary>
    public static Text AddSaying(Node screen, string picture, string keyStem)
    {
        var banner = screen.AddImage(Art.Ui(picture), 0, 330, 912, 312, picture).Node.Hidden();
        banner.Add(new PopIn(from: 0.2f, seconds: 0.3f));
        // The text must stay a direct child of the banner, because HudLayout takes the text's
        // parent as the node to show.
        return banner.AddText(keyStem, 0, -48, 590, 104, 72);
    }

    /// <summary>A hidden strip with an icon, for what is special about a level.</summary>
    public static Node AddNotice(Node screen, string name, string icon, float y)
    {
        var notice = screen.AddImage(Art.Button(ButtonStyle.Violet), 20, y, 700, 116, name).Node.Hidden();
        notice.Add(new PopIn());
        notice.AddRays(Theme.Gold, -320, 8, 300);
        notice.AddIcon(icon, -320, 10, 150);
        return notice;
    }

    /// <summary>
    /// The place is fixed, so two texts on one notice overlap unless one of them is hidden.
    /// </summary>
    public static Node AddNoticeText(Node notice, string key) => notice.AddLabel(key, 46, Kit.FaceY, 540, 80, 52).Node;

    /// <summary>A band between running hazard stripes that opens, blinks and closes before the boss comes in.</summary>
    public static Template BossWarning() => new("Boss_Warning", warning =>
    {
        const float Seconds = 2;
        const float StripeWidth = 540;

        var alarm = warning.AddImage(Art.Ui("vignette"), 0, 0, Screen.Width, Screen.Height).Tinted(Color.Red).Node;
        var band = warning.AddBlock(Color.Hex(0x3a0614).WithAlpha(0.88f), 0, 220, Screen.Width, 300, "Band").Node;
        band.AddImage(Art.Ui("glow"), 0, 0, 1300, 320).Tinted(Color.Red.WithAlpha(0.8f)).Stretches = true;
        var skull = band.AddIcon("boss", -350, 0, 220).Node;
        band.AddText("Title", 120, 36, 680, 130, 116).Gilded().Value = QZ_Config.GetTxt("txt_hud_warning");
        band.AddText("Info", 120, -62, 680, 64, 48).Value = QZ_Config.GetTxt("txt_hud_boss_ahead");

        // The band is open from 0.15 to 1.85 seconds. Skull and red edge peak together at 0.3, 1
        // and 1.7, which makes three beats 0.7 seconds apart.
        var clip = new AnimationClip("warn", Seconds)
            .Animate(band, Channel.ScaleY, (0, 0), (0.15f, 1), (Seconds - 0.15f, 1), (Seconds, 0))
            .Animate(skull, Channel.Scale, (0, 0.8f), (0.3f, 1.15f), (0.65f, 0.95f), (1, 1.15f), (1.35f, 0.95f), (1.7f, 1.15f))
            .Animate(alarm, Channel.Opacity,
                (0, 0), (0.3f, 0.7f), (0.65f, 0.1f), (1, 0.7f), (1.35f, 0.1f), (1.7f, 0.7f), (Seconds, 0));
        // The strips above and below run in opposite directions, each by one picture's width, from
        // -270 to 270 or back. Three pictures span 1620, so even at the ends of the run they reach
        // at least 540 to either side of the middle.
        foreach (var side in (int[])[-1, 1])
        {
            var stripes = band.AddChild("Stripes", 0, side * 170);
            for (var i = -1; i <= 1; i++)
                stripes.AddImage(Art.Ui("hazard_strip"), i * StripeWidth, 0, StripeWidth, 60);
            clip.Animate(stripes, Channel.X, Ease.Linear, (0, -side * StripeWidth / 2), (Seconds, side * StripeWidth / 2));
        }
        // Added after the loop, so that the clip already holds the stripes' tracks when it starts.
        warning.Add(new Animator(clip) { AutoPlay = clip.Name }).Completed += _ => warning.Destroy();
    });
}
