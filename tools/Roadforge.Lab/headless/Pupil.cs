namespace Roadforge.Lab;

/// <summary>A player who knows nothing of the game and does only what the tutorial's hand and prompts show.</summary>
public sealed class Pupil(HeadlessGame game)
{
    /// <summary>Long enough to see one whole gesture of the hand.</summary>
    const int WatchFrames = 125;

    const float LongestStepSeconds = 90;

    public static GameSetup WithTutorial(GameSetup setup) => setup.WithSettings("""{"isOpenNewbieGuide": 1}""");

    public static int Step => UserData.GetNewbieGuideCurStep();

    public static bool IsDone => Step >= QZ_Config.newbie.newbieGuide.Length;

    bool SeesHand => game.Shows("QZ_NewbieGuide/Hand");

    bool SeesPrompt => game.Shows("QZ_NewbieGuide/txt_guide_continue");

    public bool SeesInstruction => SeesHand || SeesPrompt;

    public void AwaitInstruction() =>
        game.WaitUntil(() => SeesInstruction, LongestStepSeconds, $"step {Step} shows what to do");

    /// <summary>Follows one instruction, and returns in the frame in which the tutorial accepts it.</summary>
    public void Follow()
    {
        AwaitInstruction();
        var step = Step;
        Imitate();
        if (Step == step)
            throw new InvalidOperationException($"Tutorial step {step} did not accept what it showed.");
    }

    /// <summary>Does what the instruction on show asks for.</summary>
    public void Imitate()
    {
        var (from, to) = SeesPrompt ? (Screen.Size / 2, Screen.Size / 2) : WatchHand();
        if (from == to)
            game.TapAt(from);
        else
            game.Drag(from, to);
    }

    public void AwaitNextStep() => game.WaitUntil(() => !SeesInstruction);

    public void FollowUntil(Func<bool> hasArrived)
    {
        while (!hasArrived())
        {
            Follow();
            AwaitNextStep();
        }
    }

    /// <summary>Where the hand next goes down, and where it then comes up.</summary>
    (Vector2 From, Vector2 To) WatchHand()
    {
        var hand = game.Find("QZ_NewbieGuide/Hand");
        WatchUntil(hand, "hand_up");
        return (WatchUntil(hand, "hand_down"), WatchUntil(hand, "hand_up"));
    }

    /// <summary>Gives up after a while, since the circling hand never comes up.</summary>
    Vector2 WatchUntil(Node hand, string pose)
    {
        for (var frame = 0; frame < WatchFrames && hand[0].Get<Image>().Sprite != Art.Icon(pose); frame++)
            game.Frames();
        return hand.Position;
    }
}
