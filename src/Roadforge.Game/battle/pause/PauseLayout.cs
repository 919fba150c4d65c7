namespace Roadforge.Game;

public static class PauseLayout
{
    const float TaskY = 620;
    const float HintWidth = 980, HintHeight = 220;

    public static Node Build(Node parent)
    {
        // The root alone takes the pointer, for it is by its name that a press resumes. The field stays plain to see.
        var screen = parent.AddScreen(nameof(QZ_Pause));
        screen.Add(new Image(Art.Ui("white")) { Color = Theme.Dim.WithAlpha(0.2f), Stretches = true, TakesPointer = true });

        var hint = screen.AddChild("Hint", 0, 60).Add(new PopIn(from: 0.85f)).Node;
        // It unfolds in real time, for the field crawls in slow motion behind it.
        hint.AddImage(Art.Ui("rounded"), 0, 6, HintWidth, HintHeight).Tinted(Theme.Ink.WithAlpha(0.8f)).Node
            .Add(new QZ_UIAnimOpen { animTime = 0.2f, startScale = new(HintWidth, 60), endScale = new(HintWidth, HintHeight) });
        hint.AddLabel("txt_pause_hold", 0, 42, 900, 104, 78).Gilded();
        hint.AddLabel("txt_pause_lift", 0, -46, 900, 56, 38);
        AddDragHand(hint, y: -190);

        var cool = GameTaskRowLayout.AddCard(screen, "GameTask_Cool", "clock", TaskY);
        screen.Add(new QZ_Pause
        {
            m_GameTask_Obj = GameTaskRowLayout.Build(screen, TaskY),
            m_GameTask_Cool_Obj = cool,
            m_GameTask_Cool_Text = cool.AddText("txt_pause_cool", 70, -22, 700, 120, 42).Aligned(Align.Left),
        });
        return screen;
    }

    /// <summary>A hand that presses, slides from side to side between two arrows, and lets go.</summary>
    static void AddDragHand(Node parent, float y)
    {
        const float Reach = 190;

        parent.AddImage(Art.Ui("bar_fill"), 0, y, 2 * Reach + 60, 20).Tinted(Color.White.WithAlpha(0.45f));
        parent.AddIcon("arrow", Reach + 90, y, 96);
        parent.AddIcon("arrow", -Reach - 90, y, 96).Node.LocalScale = new(-1, 1);

        var finger = parent.AddChild("Finger", 0, y);
        var ring = finger.AddImage(Art.Ui("ring"), 0, 0, 110, 110).Tinted(Theme.Cyan).Node;
        var hand = finger.AddIcon("hand_up", 0, -80, 200);
        var (up, down) = (hand.Sprite, Art.Icon("hand_down"));
        finger.Sequence()
            .Call(() => Press(false)).Wait(0.3f).Call(() => Press(true)).Wait(0.15f)
            .Then(finger.TweenLocalX(-Reach, 0.45f).Eased(Ease.InOutQuad))
            .Then(finger.TweenLocalX(Reach, 0.8f).Eased(Ease.InOutQuad))
            .Then(finger.TweenLocalX(0, 0.45f).Eased(Ease.InOutQuad))
            .Wait(0.15f).Looped(Tween.Forever).InRealTime();

        void Press(bool isDown)
        {
            ring.SetActive(isDown);
            hand.Sprite = isDown ? down : up;
        }
    }
}
