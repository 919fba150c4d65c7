/*
 * Builds the nodes that the result screens share and exposes those that a screen changes later. A
 * layout makes the screen and its heading first, then runs the constructor, which puts the car
 * into the heading and the gold cards and the lotto progress onto the screen. Later nodes lie over
 * earlier ones, so the order of the calls matters. The other static helpers stand apart so that a
 * layout can place them between parts of its own.
 */
namespace Roadforge.Game;

/// <summary>The parts that the won and the lost screen have in common, in the order in which they are drawn.</summary>
public sealed class ResultLayout
{
    public const float CarY = 300;

    const float BannerY = 650;
    /// <summary>
    /// A card is 380 high, so it ends at -320. Its button, 140 high and centred 280 below the
    /// card's centre, starts at -340, just under that edge.
    /// </summary>
    const float CardY = -130;
    const float CardWidth = 470;

    /// <summary>Lays the parts out over whatever the screen and its heading already hold.</summary>
    public ResultLayout(Node screen, Node heading)
    {
        heading.AddImage(Art.Ui("podium"), 0, CarY, 340, 340);
        heading.AddGlow(Theme.Cyan.WithAlpha(0.8f), 0, CarY, 400);
        // Has no picture yet; ResultScreen sets the equipped car's when it is enabled.
        Car = heading.AddImage(null, 0, CarY, 250, 290, "Car");
        Car.Node.Springing();

        Total = AddCard(screen, "Draw_Item", -250, "row", "gold_pile_2",
            card => card.AddTextButton("Receive_Btn", ButtonStyle.Green, "txt_result_receive", 0, -280, CardWidth, 140));
        Multiplied = AddCard(screen, "DoubleDraw_Item", 250, "row_lit", "gold_pile_4",
            card => card.AddAdvertButton("Double_Btn", "txt_result_double", 0, -280, CardWidth, 140));
        var tag = Multiplied.Node.AddImage(Art.Ui("tag"), 160, 170, 180, 96, "Tag").Node;
        tag.LocalRotation = -10;
        tag.Add(new Breathe(0.07f, 1));
        Factor = tag.AddText("Factor_Text", 0, 3, 150, 80, 66);

        Progress = screen.AddChild("OpenLotto_Progress", 0, -600).Add(new PopIn()).Node;
        Progress.AddLabel("txt_result_lotto_progress", -50, 36, 700, 46, 36).Tinted(Theme.Pale);
        ProgressBar = Progress.AddBar(Theme.Violet, -50, -20, 700, 52);
        // Marks only the inner borders between levels: with 4 levels they stand at -173, 0 and
        // 173.
        for (var step = 1; step < QZ_Config.MostLevelsToAward; step++)
            ProgressBar.Node.AddBlock(Theme.Ink, 692f * step / QZ_Config.MostLevelsToAward - 346, 0, 6, 44);
        Progress.AddIcon("lotto", 350, 0, 140);
    }

    public Image Car { get; }
    public TotalCard Total { get; }
    public TotalCard Multiplied { get; }
    public Text Factor { get; }
    public Node Progress { get; }
    public Slider ProgressBar { get; }

    public static Node AddScreen(Node parent, string name)
    {
        var screen = parent.AddScreen(name);
        screen.AddBackdrop();
        return screen;
    }

    public static Node AddBanner(Node heading, string sprite) =>
        heading.AddImage(Art.Ui(sprite), 0, BannerY, 988, 338, "Banner").Node.Springing();

    /// <summary>The number of the level, on a plate under the car.</summary>
    public static Text AddLevelPlate(Node heading) =>
        heading.AddRoadLevel(0, CarY - 176, 380, 76);

    public static Node AddTaskCover(Node screen) => screen.AddDimmer().Node;

    public static Amount AddGoldBar(Node screen) => screen.AddCounter("Top", "gold", 0, Theme.TopBarY, 340);

    /// <summary>
    /// The node from addButton must carry a Button. As a child of the card it is hidden along with
    /// it.
    /// </summary>
    static TotalCard AddCard(Node screen, string name, float x, string face, string pile, Func<Node, Node> addButton)
    {
        var card = screen.AddImage(Art.Ui(face), x, CardY, CardWidth, 380, name).Node.Add(new PopIn()).Node;
        card.AddGlow(Theme.Gold.WithAlpha(0.55f), 0, 55, 400);
        card.AddIcon(pile, 0, 60, 240);
        var count = card.AddText("Total_Text", 0, -108, CardWidth - 50, 100, 84).Gilded();
        return new(card, count.Node.Add(new QZ_AddGoldAnim()), addButton(card).Get<Button>());
    }
}
