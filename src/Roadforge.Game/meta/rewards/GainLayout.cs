/*
 * Builds the popup that presents a single reward, and wires its confirm button to QZ_Gain. The
 * rays, sparkles, confetti and prize are centred on PrizeY, so the prize moves together with its
 * effects when that changes.
 */
namespace Roadforge.Game;

public static class GainLayout
{
    const float PrizeY = 130;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Gain");
        var background = screen.AddStage();
        background.AddRays(Theme.Gold, 0, PrizeY, 1250).Springing();
        background.AddSparkles(0, PrizeY, 330);
        background.AddConfetti(0, PrizeY);
        var title = screen.AddRibbon("txt_gain_title", 0, 560, 820);
        title.Node.Parent!.Add(new PopIn());

        // Both pictures sit on this node at the same centre, one sized for Gold_Img and one for
        // Equip_Img. The node breathes while each picture springs on its own, which keeps the two
        // movements on separate nodes.
        var prize = screen.AddChild("Prize", 0, PrizeY);
        prize.Add(new Breathe(0.03f, 1.8f));
        var gain = new QZ_Gain
        {
            m_BG_Obj = background,
            m_Gain_Title_Obj = title,
            m_Gold_Img_Obj = prize.AddImage(null, 0, 0, 340, 340, "Gold_Img"),
            m_Equip_Img_Obj = prize.AddImage(null, 0, 0, 420, 460, "Equip_Img"),
            m_GoldNum_Text_Obj = screen.AddText("GoldNum_Text", 0, -210, 940, 140, 112).Gilded(),
            m_Confirm_Btn_Obj = screen.AddTextButton("Confirm_Btn", ButtonStyle.Gold, "txt_gain_confirm", 0, -480, 520, 150),
        };
        gain.m_Gold_Img_Obj.Node.Springing();
        gain.m_Equip_Img_Obj.Node.Springing();
        gain.m_GoldNum_Text_Obj.Node.Springing();
        // Wired after the initializer because the handler needs the finished component.
        gain.m_Confirm_Btn_Obj.OnClick(gain.OnClickConfirm_Btn).Add(new PopIn());
        return screen.Add(gain).Node;
    }
}
