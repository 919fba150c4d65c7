/*
 * Tests the soak, which plays the game at random while a watchman looks for broken boards, wrong
 * payments and dead ends. Short clean runs must find nothing, and each planted fault must raise a
 * Finding of its own kind. The remaining tests cover what a restart owes the player and what a
 * changed clock may earn. The faults act on the running game's singletons and on the current
 * reward trail, so a game must be in the lobby before one is planted.
 */
namespace Roadforge.Tests;

public class SoakTests
{
    static readonly Reward Jewels = new(RewardType.Jewel, 7);

    /// <summary>
    /// The key is also the theory's case name. The actions must stay deferred, because the table
    /// can be built before any game exists for them to act on.
    /// </summary>
    static readonly Dictionary<string, (FindingKind Kind, Action<HeadlessGame> Plant)> Faults = new()
    {
        ["debt"] = (FindingKind.NegativeBalance, _ => UserData.SetJewel(-1)),
        ["unfiled slot"] = (FindingKind.BrokenBoard, _ => Board.Remove_HasEquipItemList(Board.Slot(0))),
        ["unsaved piece"] = (FindingKind.BrokenBoard, _ => Board.Slot(0).level++),
        ["lost piece"] = (FindingKind.BrokenBoard, _ => Board.Slot(0).OnChange_Compound_Item(0)),
        ["stuck piece"] = (FindingKind.BrokenBoard, _ => Board.Slot(0).GetCurLevel()),
        ["shown and granted"] = (FindingKind.GrantedTwice, _ => GrantAnd(() => Jewels.Present())),
        ["credited twice"] = (FindingKind.GrantedTwice, _ => GrantAnd(() => UserData.AddJewel(Jewels.Amount))),
        ["granted unowed"] = (FindingKind.GrantedTwice, _ => RewardTrail.Current.NoteGranted(Jewels)),
        ["advert paid unearned"] = (FindingKind.GrantedTwice, _ => StatisticData.OnStatistic_RewardAd_PlayComplete("test")),
        ["not credited"] = (FindingKind.NeverGranted, _ => GrantAnd(() => UserData.SubJewel(Jewels.Amount))),
        ["gold paid twice"] = (FindingKind.GrantedTwice, _ => Credit(RewardType.Gold, times: 2)),
        ["jewels paid twice"] = (FindingKind.GrantedTwice, _ => Credit(RewardType.Jewel, times: 2)),
        ["gold never paid"] = (FindingKind.NeverGranted, _ => Credit(RewardType.Gold, times: 0)),
        ["jewels never paid"] = (FindingKind.NeverGranted, _ => Credit(RewardType.Jewel, times: 0)),
        ["daily reward taken twice"] = (FindingKind.GrantedTwice, SignInTwice),
        ["dropped reward"] = (FindingKind.NeverGranted, _ => RewardTrail.Current.NoteOwed(Jewels)),
        ["advert unpaid"] = (FindingKind.NeverGranted, CutOffPayCheck),
        ["covered lobby"] = (FindingKind.DeadEnd, _ => GameAdvert.instance.tapShield.Show()),
        ["locked start"] = (FindingKind.DeadEnd, _ => QZ_Main.instance.m_StartGame_Btn_Obj.Get<Button>().IsInteractable = false),
    };

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    static QZ_EquipCompound Board => QZ_EquipCompound.instance;

    // The game's own tables, since the soak is about what players get.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_short_soak_finds_nothing(int seed) => Assert.Null(Soak.Play(seed, minutes: 5, new Reach())?.Message);

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_planted_fault_is_found(string name)
    {
        using var game = TestGame.InLobby(board: [2]);
        // The watchman works through the game it is given, so the variable is not needed. It has
        // to be there before the fault is planted, and the two seconds show that it accepts the
        // healthy game.
        _ = new Watchman(game, new());
        game.Wait(2);

        var finding = Assert.Throws<Finding>(() =>
        {
            Faults[name].Plant(game);
            // Waiting gives slow faults time to show. Starting a level is what runs into the dead
            // ends, since a covered lobby or a locked start button does no harm until somebody
            // wants to play.
            new Rescuer(game.Wait(6), new(1)).StartLevel();
        });

        Assert.Equal(Faults[name].Kind, finding.Kind);
    }

    [Fact]
    public void A_kill_while_a_reward_is_on_show_leaves_it_owed_and_the_next_start_pays_it()
    {
        using var game = TestGame.InLobby(board: [2]);
        var watchman = new Watchman(game, new());
        // Read from the store and not from UserData, so the comparison starts from what was really
        // saved.
        var before = game.Wait(1).Frames().World.Store.GetText("jewel");
        Jewels.Present();

        // The frame that owes it is saved, and the kill lands inside the next one.
        game.Frames();
        watchman.Restart(TimeSpan.FromMinutes(1), killed: true, inFrame: true);
        new Rescuer(game.Frames(), new(1)).StartLevel();

        // Exactly one payment of 7 separates the two balances; a lost reward would give 0 and a
        // doubled one 14.
        Assert.Equal(UserData.Jewel - Jewels.Amount, before.ToDouble());
    }

    [Fact]
    public void What_the_save_owed_must_be_paid_by_the_next_start()
    {
        using var game = TestGame.InLobby(board: [2]);
        // The ledger is told that the save owed 7 jewels, but nothing in this game pays them, so a
        // check at the end of some frame must throw within the 30 seconds.
        var ledger = new RewardLedger(game, [Jewels]);
        game.FrameEnded += ledger.Check;

        Assert.Equal(FindingKind.NeverGranted, Assert.Throws<Finding>(() => game.Wait(30)).Kind);
    }

    [Fact]
    public void Quitting_right_after_an_advert_still_pays_it()
    {
        using var game = TestGame.InLobby().Wait(2);
        var before = UserData.Jewel;
        GameAdvert.instance.ShowRequestRewardBasedVideo("test", () => Jewels.Present());

        // The restart lands after the advert has ended and before its pay check has run, so the
        // reward has to come from what was saved.
        game.WaitUntil(() => GameAdvert.instance.IsPayCheckPending).Restart().TakeOwed();

        Assert.Equal(before + Jewels.Amount, UserData.Jewel);
    }

    [Fact]
    public void A_clock_set_back_earns_nothing_but_makes_no_wait_longer_than_its_full_length_of_play()
    {
        using var game = TestGame.InLobby(() => QZ_Main.instance.OnUsePower(StaticData.maxPower));

        // The clock goes back 30 days, so the time away that follows still ends long before the
        // moment the power was spent and must restore none of it. Time played does count, and one
        // full powerTime brings it all back.
        game.Minimise(TimeSpan.FromDays(-30));
        game.Minimise(TimeSpan.FromSeconds(StaticData.powerTime + 1));
        Assert.Equal(0, UserData.GetPower());

        game.Wait(StaticData.powerTime + 1);
        Assert.Equal(StaticData.maxPower, UserData.GetPower());
    }

    /// <summary>Pays every reward of a type so many times, and shows one in the popup.</summary>
    static void Credit(RewardType type, int times)
    {
        // Rewards of other types are still credited once, so only the chosen type can cause the
        // finding.
        RewardTrail.Current.Credits = reward => reward.InGold.Type == type ? times : 1;
        new Reward(type, 50).Present();
    }

    /// <summary>Signs in, and then again on the same day, as a daily refresh run twice would let the player.</summary>
    static void SignInTwice(HeadlessGame game)
    {
        for (var time = 0; time < 2; time++)
        {
            // Clearing the flag makes the second round look like a new day to the game, although
            // the date has not moved.
            UserData.SetIsSign(0);
            game.Frames();
            UserData.AddSignIndex();
            game.Frames();
        }
    }

    static void GrantAnd(Action mistake)
    {
        // The correct grant comes first, so the mistake alone is wrong: 7 jewels more read as
        // granted twice, 7 taken back as never granted.
        Jewels.Grant();
        mistake();
    }

    static void CutOffPayCheck(HeadlessGame game)
    {
        GameAdvert.instance.ShowRequestRewardBasedVideo("test", Jewels.Grant);
        game.Frames(5);
        // Hiding the node while the pay check is still to come keeps the grant from being made.
        GameAdvert.instance.Node.Hide();
    }
}
