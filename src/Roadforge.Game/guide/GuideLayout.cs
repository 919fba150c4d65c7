/*
 * Builds the tutorial's overlay and hands its nodes to the QZ_NewbieGuide that drives them. Build
 * adds that component last, because its Created already hides and reads the mask, holes, frame,
 * dialogue, caption, arrow and hand. The layout fixes only how the parts look: the guide shows,
 * places and sizes them for each step.
 */
namespace Roadforge.Game;

public static class GuideLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_NewbieGuide");
        var mask = screen.AddChild("Mask", 0, 0, Screen.Width, Screen.Height)
            .Add(new HollowOutMask(Art.Ui("white")) { Color = Theme.Dim.WithAlpha(0.6f), TakesPointer = true });
        // The index is the step's targetType: 0 for a target in the interface, 1 for an enemy.
        // OpenHole gives the hole its size.
        Node[] holes = [screen.AddChild("Hole"), screen.AddChild("LaneHole")];
        var frame = screen.AddImage(Art.Ui("frame"), 0, 0, 0, 0, "Frame").Tinted(Theme.Gold).Node;
        frame.Add(new Breathe(0.012f, 0.9f));

        // OnDialogueAnim_Init hides each direct child, so a part added here stays unseen until the
        // guide shows it.
        var dialogue = screen.AddChild("Dialogue");
        var speaker = dialogue.AddChild("Speaker", -368).Springing();
        speaker.AsCard(304, 280).Sprite = Art.Ui("row_lit");
        speaker.AddCardRays(Theme.Cyan, 0, 0, 520);
        speaker.AddIcon("mechanic", -4, 18, 296);
        var bubble = dialogue.AddBubble(166, 0, 700, 280).Springing();
        var name = dialogue.AddImage(Art.Ui("tag"), -10, 146, 280, 68, "Name").Node;
        name.AddLabel("txt_guide_name", 0, 2, 240, 50, 40);
        var lines = dialogue.AddList(170, -6, 620, 204);
        var text = lines.AddText("Info", 0, 0, 620, 0, 42).Aligned(Align.TopLeft).Tinted(Theme.Ink);
        (text.Outline, text.FitsHeight) = (null, true);
        var proceed = dialogue.AddLabel("txt_guide_continue", 160, -190, 700, 56, 38).Tinted(Theme.Gold).Node;
        proceed.Add(new Breathe(0.04f, 1));

        var caption = AddCaption(screen);

        var arrow = screen.AddChild("Arrow");
        // With the hand at (200, -400) the arrow's node is turned by 90 degrees, which carries
        // this offset to (-200, 200) and the icon to (0, -200), the top of the circle. The offsets
        // must match CircleRadius.
        arrow.AddIcon("arrow", 200, 200, 130).Node.LocalRotation = 90; // a quarter of the circle ahead of the hand
        var hand = screen.AddChild("Hand");
        screen.Add(new QZ_NewbieGuide
        {
            outMask = mask,
            m_TargetMash_Objs = holes,
            m_Prompt_Obj = frame,
            m_Dialogue_Obj = dialogue,
            m_Speaker_Obj = speaker,
            m_Bubble_Obj = bubble,
            m_SpeakerName_Obj = name,
            m_Dialogue_ScrollRect = lines.Parent!.Get<ScrollView>(),
            m_Dialogue_Info_Text = text,
            m_Continue_Obj = proceed,
            m_Caption_Text = caption,
            m_Arrow_Obj = arrow,
            m_Hand_Obj = hand,
            m_Hand_Img = hand.AddIcon("hand_up", 0, -96, 180),
            m_NewbieGuide_Panel_Obj = screen.AddShield(),
        });
        return screen;
    }

    /// <summary>
    /// The guide finds the plate as the parent of the returned text, so the text must sit directly
    /// on it.
    /// </summary>
    static Text AddCaption(Node screen)
    {
        var plate = screen.AddPanel(0, 0, 900, 250);
        plate.AddIcon("mechanic", -326, 10, 240);
        plate.AddLabel("txt_guide_continue", 118, -66, 590, 48, 34).Tinted(Theme.Gold);
        return plate.AddText("Caption", 118, 30, 590, 130, 40);
    }
}
