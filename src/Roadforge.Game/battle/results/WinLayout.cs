/*
 * Builds the node tree of the won screen and hands the parts that change to a new QZ_Win. Build
 * fills the heading, lets ResultLayout add the shared parts, and then stacks the crate page, the
 * drone box, the lotto, the covers and the gold bar over them. The private helpers each build one
 * piece; AddGearPage and AddLotto return objects that hold the nodes, texts and buttons needed
 * later, while pure decoration is added without keeping a reference.
 */
namespace Roadforge.Game;

public static class WinLayout
{
    public static Node Build(Node parent)
    {
        var screen = ResultLayout.AddScreen(parent, "QZ_Win");
        // Added before the cards, so that everything in the heading, the later confetti included,
        // lies beneath them.
        var heading = screen.AddChild("Win");
        heading.AddRays(Theme.Gold, 0, ResultLayout.CarY + 80, 1500);
        var title = ResultLayout.AddBanner(heading, "banner_win").AddText("Title_Text", 0, -52, 620, 110, 92);
        foreach (var side in (int[])[-1, 1])
        {
            // Multiplying by side mirrors the flag: the left one stands at -270, flipped and
            // turned by 14, the right one at 270, turned by -14.
            var flag = heading.AddIcon("finish", side * 270, ResultLayout.CarY, 220).Node;
            (flag.LocalScale, flag.LocalRotation) = (new(side, 1), side * -14);
            flag.Add(new Breathe(0.04f, 1.2f));
        }
        // Comes after the flags, so that the podium and the car cover their inner edges, and
        // before the plate, which lies over the podium.
        var shared = new ResultLayout(screen, heading);
        var plate = ResultLayout.AddLevelPlate(heading);
        heading.AddSparkles(0, ResultLayout.CarY + 370, 330);
        heading.AddConfetti(0, ResultLayout.CarY + 120);

        // Initialisers run in the order in which they are written, so the ones that add nodes also
        // set what covers what. The task cover must come before the task row, which stays visible
        // above it, and the shield must come last to stop the pointer for everything below.
        return screen.Add(new QZ_Win
        {
            m_Win_Obj = heading,
            m_Title_Text = title,
            m_Car_Img = shared.Car,
            m_Level_Text = plate,
            m_Draw_Item_Obj = shared.Total,
            m_DoubleDraw_Item_Obj = shared.Multiplied,
            m_DoubleVar_Text = shared.Factor,
            m_OpenLotto_Progress = shared.Progress,
            m_OpenLotto_Slider = shared.ProgressBar,
            m_UAV_Item_Obj = AddGearPage(screen),
            m_OpenUAVGift_Obj = DroneBoxLayout.Build(screen),
            m_Lotto_Panel_Obj = AddLotto(screen),
            m_AddDoubleAnim_Obj = screen.AddText("AddDoubleAnim", 0, 0, 460, 260, 210).Gilded(),
            m_Panel_Obj_2 = ResultLayout.AddTaskCover(screen),
            m_GameTask_Obj = GameTaskRowLayout.Build(screen, ResultLayout.CarY),
            m_Top_Obj = ResultLayout.AddGoldBar(screen),
            m_Panel_Obj_1 = screen.AddShield(),
        }).Node;
    }

    static GearPage AddGearPage(Node screen)
    {
        const float BoxY = 290;
        const float BoxSize = 420;
        const float MeterY = -90;
        const float ButtonY = -280;

        var page = screen.AddChild("UAV_Item");
        page.AddRays(Theme.Cyan.WithAlpha(0.6f), 0, BoxY, 1400);
        var ready = page.AddChild("Ready");
        ready.AddRays(Theme.Gold, 0, BoxY, 1250).Springing();
        ready.AddSparkles(0, BoxY - 30, 420);
        // Sits almost where the progress meter does, so Ready and Progress are meant to be seen in
        // turn, not together.
        ready.AddLabel("txt_win_box_ready", 0, MeterY - 10, 900, 90, 68).Gilded();
        AddGearTrain(page, BoxY);
        page.AddImage(Art.Ui("podium"), 0, BoxY, 640, 640);
        page.AddImage(Art.Ui("podium_ring"), 0, BoxY, 640, 640).Node.Add(new Spin(20));
        page.AddGlow(Theme.Cyan.WithAlpha(0.7f), 0, BoxY, 700);
        page.AddRibbon("txt_win_box_title", 0, 740, 820).Node.Parent!.Add(new PopIn());
        var box = page.AddIcon("crate_closed", 0, BoxY, BoxSize).Node;

        var progress = page.AddChild("Progress");
        // The same picture at the same place and size as the crate, tinted dark. Its radial fill
        // sets how much of the crate is shaded, so both icons must keep matching.
        var shade = progress.AddIcon("crate_closed", 0, BoxY, BoxSize).Tinted(Theme.Ink.WithAlpha(0.7f));
        shade.Fill = Fill.Radial;
        // A bar like the lotto's, filling towards the crate at its end.
        var meter = progress.AddChild("Meter", 0, MeterY);
        meter.AddLabel("txt_win_box_progress", -60, 52, 640, 46, 36).Tinted(Theme.Pale);
        var bar = meter.AddBar(Theme.Cyan, -60, -6, 640, 60);
        // Three marks split the inner 632 units of the bar into quarters, at -158, 0 and 158.
        for (var quarter = 1; quarter < 4; quarter++)
            bar.Node.AddBlock(Theme.Ink, 632f * quarter / 4 - 316, 0, 6, 52);
        meter.AddIcon("crate_closed", 320, 0, 150);
        AddDroneShelf(page, y: -600);

        // The gear amount and both buttons share one spot, so whatever drives the page has to show
        // them one at a time.
        var gear = page.AddAmount(Art.Icon("gear"), 0, ButtonY, 700, 170);
        gear.Text.Gilded();
        gear.Node.Springing();
        var open = page.AddTextButton("OpenGift_Btn", ButtonStyle.Green, "txt_win_box_open", 0, ButtonY, 520, 150);
        var close = page.AddTextButton("CloseUAVItem_Btn", ButtonStyle.Gold, "txt_win_continue", 0, ButtonY, 520, 150);
        open.Add(new PopIn());
        close.Add(new PopIn());
        return new(page, box, ready, progress, shade, bar, bar.Node.AddText("Percent_Text", 0, 2, 240, 50, 40), gear, open,
            close);
    }

    /// <summary>A large and a small gear turning against each other on either side of the crate.</summary>
    static void AddGearTrain(Node page, float y)
    {
        foreach (var side in (int[])[-1, 1])
        {
            // The speeds run opposite to the sizes, so that the rims keep pace: 200 * 40 = 8000
            // against 130 * 62 = 8060. Change a size and its speed has to follow.
            page.AddIcon("gear", side * 345, y - 130, 200).Node.Add(new Spin(side * 40));
            page.AddIcon("gear", side * 440, y - 10, 130).Node.Add(new Spin(side * -62));
        }
    }

    /// <summary>Some of the drones that a crate may hold, over the words that say so.</summary>
    static void AddDroneShelf(Node page, float y)
    {
        var shelf = page.AddPanel(0, y, Kit.WindowWidth, 400);
        for (var place = 0; place < 4; place++)
        {
            // Centres the four places around 0, at -324, -108, 108 and 324.
            var x = (place - 1.5f) * 216;
            shelf.AddGlow(Theme.Cyan.WithAlpha(0.6f), x, 66, 250);
            shelf.AddImage(Resources.Sprite($"Sprites/drones/drone_{place + 1}"), x, 66, 190, 190)
                .Node.Add(new Breathe(0.04f, 1.5f + 0.2f * place));
        }
        shelf.AddLabel("txt_win_box_info", 0, -102, 860, 110, 40).Tinted(Theme.Pale);
    }

    static LottoPanel AddLotto(Node screen)
    {
        var panel = screen.AddScreen("Lotto_Panel");
        panel.AddBackdrop();
        panel.AddRays(Theme.Violet, 0, 130, 1700);
        panel.AddRibbon("txt_lotto_title", 0, 620, 720);
        var cabinet = panel.AddImage(Art.Ui("lotto_cabinet"), 0, 150, 880, 720, "Cabinet").Node.Springing();
        panel.AddSparkles(0, 90, 480);
        panel.AddLabel("txt_lotto_info", 0, -310, 900, 130, 48);

        var window = cabinet.AddChild("Lotto_Anim", 0, -50, 400, 284);
        // Hides the waiting number, which is parked one window height above, until it slides in.
        window.ClipsChildren = true;
        // The labels count up from LeastLottoMultiple by position and do not read the listed
        // values. A roll makes ten slides of 0.19 seconds and then the final one, about 2.1
        // seconds in all; OnComplete is called as that last slide starts.
        var reel = window.Add(new SlotMachine
        {
            m_Num_List = [.. StaticData.LuckyLottoMultiples.Select((_, index) => "x" + (QZ_Win.LeastLottoMultiple + index))],
            m_number = AddNumber(0),
            m_unactiveNumber = AddNumber(window.Size.Y),

            // Quick enough to land, and be read, before the panel closes.
            rollingDuration = 0.18f,
        });
        return new(panel, reel,
            panel.AddTextButton("LuckyLotto_Btn", ButtonStyle.Gold, "txt_lotto_spin", 0, -500, 520, 150),
            panel.AddButton("CloseLotto_Btn", Art.Ui("close"), 450, 630, 104, 104).Add(new PopIn()).Node);

        // Both texts are as large as the window, because the reel measures only m_number and
        // slides both by that height.
        Text AddNumber(float y) => window.AddText("Number_Text", 0, y, window.Size.X, window.Size.Y, 200).Gilded();
    }
}
