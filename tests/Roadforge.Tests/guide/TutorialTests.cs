using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

// These run on the game's own tables, since the step table is written for them.
public class TutorialTests
{
    const int BuyStep = 1;
    const int MergeStep = 3;
    const int ConfirmStep = 4;
    const int SteerStep = 8;
    const int EnemyStep = 9;

    public static TheoryData<int> Steps
    {
        get
        {
            using var game = TestGame.Launch();
            return [.. newbie.newbieGuide.Select(row => row.step)];
        }
    }

    static (HeadlessGame Game, Pupil Pupil) At(int step)
    {
        var game = new HeadlessGame(Pupil.WithTutorial(new()));
        var pupil = new Pupil(game);
        pupil.FollowUntil(() => Pupil.Step == step);
        return (game, pupil);
    }

    /// <summary>Follows the rest of the tutorial, after which the whole lobby must be the player's.</summary>
    static void Finish(HeadlessGame game, Pupil pupil)
    {
        pupil.FollowUntil(() => Pupil.IsDone);
        game.Wait(1);

        Assert.False(QZ_UIManager.IsOpen(UIs.UI_NewGuide) || QZ_Game.instance.isNewbie);
        Assert.True(game.Shows("Handbook_Btn"));
        Assert.Equal([2, 0, 0], game.BoardLevels[..3]);
        Assert.Equal(1, UserData.GetOpenUAVGiftNum());
    }

    [Fact]
    public void It_is_off_unless_the_settings_ask_for_it()
    {
        using var game = TestGame.InLobby().Wait(1);

        Assert.False(QZ_UIManager.IsOpen(UIs.UI_NewGuide) || QZ_Game.instance.isNewbie);
    }

    [Fact]
    public void Following_what_it_shows_leads_through_the_first_level_to_a_free_lobby_for_good()
    {
        var (game, pupil) = At(0);

        Finish(game, pupil);

        Assert.Equal(2, UserData.GetGameModeAndLevel(GameMode.Normal));
        Assert.Equal(newbie.newbieGuide.Select(row => $"Newbie_1:step=step_{row.step}"),
            game.Machine.Events.Where(line => line.StartsWith("Newbie_1")));
        Assert.True(game.CanTap("StartGame_Btn") && !QZ_Main.instance.isStart);
        Assert.False(game.Restart().Wait(3).Shows("QZ_NewbieGuide"));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void It_can_be_finished_after_a_restart_during_any_step(int step)
    {
        var (game, pupil) = At(step);
        pupil.AwaitInstruction();

        Finish(game.Restart(), pupil);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void It_can_be_finished_after_a_kill_in_the_frame_that_ends_any_step(int step)
    {
        var (game, pupil) = At(step);
        pupil.Follow();

        Finish(game.Restart(killed: true), pupil);
    }

    [Fact]
    public void Restarts_within_the_level_cannot_use_up_the_power_that_it_needs()
    {
        var (game, pupil) = At(SteerStep);
        for (var restart = 0; restart <= StaticData.maxPower; restart++)
        {
            pupil.AwaitInstruction();
            game.Restart().SkipLogo();
            pupil.FollowUntil(() => Pupil.Step == SteerStep);
        }

        Finish(game, pupil);
    }

    [Fact]
    public void It_goes_on_when_the_level_ends_before_the_player_has_answered_the_enemy_step()
    {
        var (game, pupil) = At(EnemyStep);

        game.WaitFor(UIs.UI_Win, 90);

        Finish(game, pupil);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_fidgeting_between_its_instructions_gets_it_stuck(int seed)
    {
        var (game, pupil) = At(0);
        var random = new Random(seed);
        Vector2 Anywhere() => new(random.Next(1080), random.Next(120, 1920));
        while (Pupil.Step < newbie.newbieGuide.Length - 1)
        {
            pupil.Follow();
            for (var fidget = random.Next(150); fidget > 0 && !Pupil.IsDone; fidget--)
                _ = random.Next(4) == 0 ? game.Drag(Anywhere(), Anywhere()) : game.TapAt(Anywhere());
            game.Wait(0.2f);
        }

        Finish(game, pupil);
    }

    [Fact]
    public void Only_the_target_answers_and_the_merge_goes_one_way()
    {
        var (game, pupil) = At(BuyStep);
        pupil.AwaitInstruction();
        game.TapAt(game.Find("Setting_Btn").Position)
            .Drag(game.Find("StartGame_Btn").Position, game.Find("BuyEquip_Btn").Position);
        Assert.Equal((BuyStep, UIs.UI_Main), (Pupil.Step, game.CurrentScreen));

        pupil.FollowUntil(() => Pupil.Step == MergeStep);
        pupil.AwaitInstruction();
        game.Drag("equip_Item_0", onto: "equip_Item_1").Drag("equip_Item_1", onto: "equip_Item_2").Wait(1);
        Assert.Equal(MergeStep, Pupil.Step);
        Assert.Equal([1, 1, 0], game.BoardLevels[..3]);
    }

    [Fact]
    public void The_slot_that_it_fixed_still_takes_a_merge_afterwards_and_is_free_from_then_on()
    {
        var (game, pupil) = At(0);
        Finish(game, pupil);
        var board = QZ_EquipCompound.instance;
        board.Slot(1).OnChange_Compound_Item(2);

        game.Drag("equip_Item_0", onto: "equip_Item_1").Wait(1);
        Assert.Equal([2, 2], game.BoardLevels[..2]);

        game.Drag("equip_Item_1", onto: "equip_Item_0").Wait(1);
        Assert.Equal((3, false), (game.BoardLevels[0], board.Slot(0).isCur));
    }

    [Fact]
    public void Impatient_taps_hurry_the_dialogue_and_never_get_ahead_of_a_step()
    {
        var (game, pupil) = At(0);
        game.SkipLogo().Wait(1.1f).TapAt(Screen.Size / 2);
        Assert.Equal(0, Pupil.Step);
        game.WaitUntil(() => game.Shows("txt_guide_continue"), 2.1f);

        pupil.FollowUntil(() => Pupil.Step == ConfirmStep);
        var confirm = game.WaitUntil(() => game.Shows("Confirm_Btn")).Find("Confirm_Btn");
        for (var tap = 0; tap < 100; tap++)
            game.TapAt(confirm.Position);

        Finish(game, pupil);
    }
}
