using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

/// <summary>A button that answers a pop-up.</summary>
/// <param name="When">Leaves the button alone while this is false.</param>
/// <param name="WatchSeconds">The length of the show that the button starts.</param>
public sealed record Answer(string Path, Func<bool>? When = null, float WatchSeconds = 0);

/// <summary>Gets rid of whatever is in the way: it takes what is free, declines the rest and closes the screen.</summary>
/// <param name="preferred">Tried in order before the plain answers, such as the buttons of advert offers.</param>
public sealed class PopUps(HeadlessGame game, params Answer[] preferred)
{
    const float LimitSeconds = 120;

    static readonly Answer[] Plain =
    [
        new("Advert_Close_Btn"),
        new("QZ_Relive/Skip_Btn"),
        new("OpenGift_Btn"),
        new("Close_Gift_Btn"),
        new("CloseUAVItem_Btn"),
        new("LuckyLotto_Btn", WatchSeconds: 3.6f),
        new("FreeLotto_Btn_2", WatchSeconds: 1),
        new("QZ_SignIn/SignIn_Btn"),
        new("QZ_Announ/Draw_Btn"),
        new("QZ_UnlockEquip_Award/Draw_Btn"),
        new("Receive_Btn"),
        new("Confirm_Btn"),
        new("Cancel_Btn"),
        new("Close_Btn"),
    ];

    readonly Hand hand = new(game);
    readonly Answer[] answers = [.. preferred, .. Plain];

    /// <summary>The open screen that lies over all others; a toast does not count.</summary>
    public static Node? TopScreen => QZ_UIManager.Instance.Uis
        .Where(screen => screen is { IsActive: true } && screen != QZ_UIManager.GetUi(UI_Gain_3))
        .MaxBy(screen => screen!.SiblingIndex);

    /// <summary>The lobby shows, nothing covers it and a level could be started.</summary>
    public bool IsLobbyIdle => QZ_Main.instance is { isMain: true, isStart: false } lobby
        && TopScreen == lobby.Node && game.CanReach(lobby.m_StartGame_Btn_Obj);

    /// <summary>Leads from any screen to an idle lobby. A level that is running is driven to its end first.</summary>
    /// <exception cref="TimeoutException">There is no way back.</exception>
    public void BackToLobby()
    {
        AnswerUntil(() => IsLobbyIdle || QZ_Game.instance.isPlay);
        while (QZ_Game.instance.isPlay)
        {
            new Driver(game).DriveToEnd();
            AnswerUntil(() => IsLobbyIdle || QZ_Game.instance.isPlay);
        }
    }

    /// <exception cref="TimeoutException">It did not come true in time.</exception>
    public void AnswerUntil(Func<bool> condition)
    {
        var deadline = game.Clock.GetUtcNow().AddSeconds(LimitSeconds);
        while (!condition())
        {
            if (game.Clock.GetUtcNow() > deadline)
                throw new TimeoutException($"No answer gets past {TopScreen} within {LimitSeconds} s.");
            AnswerOnce();
        }
    }

    /// <summary>Takes one look, and tells whether it saw a button that answers something.</summary>
    public bool AnswerOnce()
    {
        var answer = Array.Find(answers, answer => game.CanTap(answer.Path) && answer.When?.Invoke() != false);
        if (answer is not null && hand.Tap(answer.Path))
            game.Wait(answer.WatchSeconds);
        game.Wait(Hand.ReactionSeconds);
        return answer is not null;
    }
}
