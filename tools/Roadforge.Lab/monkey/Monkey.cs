/*
 * Drives the game by chance, one move per call of Act, through the pointer, the clock, the adverts
 * and restarts. Act favours steering, the tutorial or waiting when the game's state calls for it,
 * and otherwise draws a weighted move from the deck. Moves write themselves into a short trail and
 * report to the watchman, which also carries out restarts. The draws come from the one Random
 * passed in, so adding, removing or reordering a draw changes what a given seed does from there
 * on.
 */
namespace Roadforge.Lab;

/// <summary>Does one random thing after another to the game, its window, its clock and its advert network.</summary>
public sealed class Monkey(HeadlessGame game, Watchman watchman, Random random)
{
    const int TrailLength = 12;

    static readonly TimeSpan[] Spans =
    [
        TimeSpan.FromSeconds(3), TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(30), TimeSpan.FromHours(8), TimeSpan.FromDays(3),
        TimeSpan.FromDays(60),
    ];

    /// <summary>Each with how often it is picked.</summary>
    static readonly (int Weight, Action<Monkey> Do)[] Moves =
    [
        (480, monkey => monkey.TapButton(times: 1)),
        (90, monkey => monkey.TapButton(times: 2)),
        (15, monkey => monkey.TapButton(times: 6)),
        (70, monkey => monkey.TapAnywhere()),
        (40, monkey => monkey.DragAnywhere()),
        (130, monkey => monkey.DragPiece()),
        (25, monkey => monkey.HoldAndSteer()),
        (30, monkey => monkey.TurnWheel()),
        (25, monkey => monkey.Idle()),
        (10, monkey => monkey.Minimise()),
        (8, monkey => monkey.JumpClock()),
        (10, monkey => monkey.ChangeNetwork()),
        (2, monkey => monkey.Restart(killed: false)),
        (1, monkey => monkey.Restart(killed: true)),
        (1, monkey => monkey.Restart(killed: true, inFrame: true)),
    ];

    /// <summary>
    /// Holds one entry per unit of weight, so a plain uniform pick respects the weights: 937
    /// entries, of which 480 are the single tap, about 51%. Weights need not add up to any fixed
    /// sum.
    /// </summary>
    static readonly Action<Monkey>[] Deck = [.. Moves.SelectMany(move => Enumerable.Repeat(move.Do, move.Weight))];

    /// <summary>
    /// Counted by label rather than by node, so a button that is built anew keeps its count.
    /// </summary>
    readonly Dictionary<string, int> taps = [];
    readonly Pupil pupil = new(game);

    /// <summary>Its latest moves, the last one last.</summary>
    public Queue<string> Trail { get; } = [];

    /// <summary>Every button that a click on its middle would press.</summary>
    public static List<Node> ReachableButtons(HeadlessGame game)
    {
        List<Node> found = [];
        Search(game.World.Canvas);
        return found;

        void Search(Node node)
        {
            // An inactive node hides its whole subtree, so its children are not searched.
            if (!node.IsActive)
                return;
            if (node.GetOrNull<Button>() is { IsRunning: true } && game.IsLive(node))
                found.Add(node);
            for (var i = 0; i < node.ChildCount; i++)
                Search(node[i]);
        }
    }

    public void Act()
    {
        watchman.Reach.Actions++;

        // Chance alone would hardly ever get through a level, a tutorial step or an advert.
        if (QZ_Game.instance.IsUndecided && OneIn(3))
            HoldAndSteer();
        else if (QZ_Game.instance.isNewbie && pupil.SeesInstruction && OneIn(6))
            FollowTutorial();
        else if (OneIn(3) && game.Shows("Advert_Page"))
            Idle();
        else
            Pick(Deck)(this);
        // One time in three no frame passes, so the next move follows directly; otherwise the
        // pause stays under two thirds of a second.
        game.Frames(OneIn(3) ? 0 : random.Next(Time.FramesPerSecond * 2 / 3));
    }

    /// <summary>
    /// Moves call this before they act where they can, so that a move which throws is already the
    /// last in the trail.
    /// </summary>
    public void Note(string move)
    {
        Trail.Enqueue($"frame {watchman.Frames} on {game.CurrentScreen}: {move}");
        if (Trail.Count > TrailLength)
            Trail.Dequeue();
    }

    /// <summary>
    /// Climbs to the nearest node that holds a QZ_UIParent, or to the root if none does, so that
    /// buttons of one name on different screens are told apart.
    /// </summary>
    static string Label(Node button)
    {
        var screen = button;
        while (screen.Parent is not null && screen.GetOrNull<QZ_UIParent>() is null)
            screen = screen.Parent;
        return $"{screen.Name}/{button.Name}";
    }

    bool OneIn(int count) => random.Next(count) == 0;

    /// <summary>
    /// Throws on an empty list, so callers check for one first.
    /// </summary>
    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    Vector2 AnyPoint() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>
    /// The drawn span is only an upper limit: 8 hours times 0.5 gives 4 hours, and one time in
    /// three the sign turns, giving 4 hours back.
    /// </summary>
    TimeSpan AnySpan() => Pick(Spans) * random.NextDouble() * (OneIn(3) ? -1 : 1);

    void TapButton(int times)
    {
        if (ReachableButtons(game) is not [_, ..] buttons)
            return;

        // The less worn of two, so that rare buttons get their turn.
        var button = new[] { Pick(buttons), Pick(buttons) }.MinBy(node => taps.GetValueOrDefault(Label(node)))!;
        // The point is taken once, so later taps of a series hit the same place even if the first
        // one changed the screen.
        var (label, point) = (Label(button), button.WorldRect.Centre);
        taps[label] = taps.GetValueOrDefault(label) + 1;
        watchman.Reach.Buttons.Add(label);
        Note($"tap {label} x{times}");
        for (var i = 0; i < times; i++)
            game.Release().TapAt(point).Frames(random.Next(8));
    }

    void TapAnywhere()
    {
        var point = AnyPoint();
        Note($"tap {point}");
        game.Release().TapAt(point);
    }

    void DragAnywhere() => Drag(AnyPoint(), AnyPoint(), "drag");

    void DragPiece()
    {
        var board = QZ_EquipCompound.instance;
        if (board.m_HasEquipItem_List is not [_, ..] filled || Pick(filled) is var source && !game.CanReach(source.Node))
            return;
        var twin = filled.Find(slot => slot != source && slot.level == source.level);
        // One drag in 25 goes to the delete image. Of the rest, three in four go to a piece of the
        // same level if there is one; the others go to a random slot, which may be empty or the
        // source itself.
        var target = OneIn(25) ? board.m_DeleteEquip_Img_Obj
            : twin is not null && !OneIn(4) ? twin.Node
            : board.Slot(random.Next(QZ_EquipCompound.SlotCount)).Node;
        Drag(source.Node.WorldRect.Centre, target.WorldRect.Centre, $"drag {source.Node.Name} onto {target.Name}");
    }

    /// <summary>Now and then the finger stays down, for the next move to interrupt.</summary>
    void Drag(Vector2 from, Vector2 to, string wording)
    {
        Note($"{wording} {from} {to}");
        // Whether to linger and whether to let go are separate draws, so a lingering drag usually
        // still ends in a release.
        game.Release().Press(from).MoveTo(Vector2.Lerp(from, to, 0.5f)).MoveTo(to).Frames(OneIn(8) ? random.Next(120) : 0);
        if (!OneIn(8))
            game.Release();
    }

    void HoldAndSteer()
    {
        Note("hold and steer");
        game.Release().Press(OneIn(4) ? AnyPoint() : HeadlessGame.Grip);
        // Gives 1 to 19 turns in a level and 1 to 3 elsewhere, settled once at the start even if
        // the level ends meanwhile.
        for (var turns = random.Next(1, QZ_Game.instance.isPlay ? 20 : 4); turns > 0; turns--)
        {
            var goal = AnyPoint();
            // Each step covers 8% of the distance left, so the pointer slows towards its goal;
            // after ten steps about 43% remains.
            for (var frame = 0; frame < Time.FramesPerSecond / 2; frame++)
                game.MoveTo(Vector2.Lerp(game.World.Pointer.Position, goal, 0.08f));
        }
        if (OneIn(2))
            game.Release();
    }

    void FollowTutorial()
    {
        Note($"follow tutorial step {Pupil.Step}");
        game.Release();
        // Asked again because the release may have changed what is on the screen since Act looked.
        if (pupil.SeesInstruction)
            pupil.Imitate();
    }

    void TurnWheel()
    {
        Note("wheel");
        game.World.Pointer.Wheel(random.Next(-12, 13));
        game.MoveTo(AnyPoint());
    }

    void Idle()
    {
        Note("idle");
        // Lasts up to twice the length of a rewarded advert, so about half of these waits outlast
        // one.
        game.Wait(random.NextSingle() * 2 * LocalAdvertNetwork.RewardedSeconds);
    }

    void Minimise()
    {
        var away = AnySpan();
        Note($"minimise for {away}");
        game.Minimise(away);
    }

    void JumpClock()
    {
        var jump = AnySpan();
        Note($"move the clock by {jump}");
        game.MoveClock(jump);
    }

    void ChangeNetwork()
    {
        // Both settings stay until the next such move. They are set before the note, which reports
        // the drawn values.
        game.Adverts.FailsToLoad = OneIn(5);
        game.Adverts.Outcome = OneIn(2) ? AdvertOutcome.Watched : Pick(Enum.GetValues<AdvertOutcome>());
        Note($"adverts: {game.Adverts.Outcome}, fail to load: {game.Adverts.FailsToLoad}");
    }

    void Restart(bool killed, bool inFrame = false)
    {
        var away = AnySpan();
        Note($"{(killed ? inFrame ? "kill in a frame" : "kill" : "quit")} and return after {away}");
        watchman.Restart(away, killed, inFrame);
    }
}
