/*
 * Plays the tutorial from start to end in a headless game, with restarts, kills and stray input
 * along the way. At brings a new game to a given step, a test then disturbs it or looks at it, and
 * in most tests Finish follows the rest and checks that the lobby ends up the same whatever
 * happened. The Pupil does what the tutorial asks; its Step and IsDone are static, like the game's
 * own state, so the same pupil can go on after a restart.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

// These run on the game's own tables, since the step table is written for them.
public class TutorialTests
{
    /// <summary>
    /// Step numbers as the game's step table gives them. They have to be changed along with the
    /// table if its steps move.
    /// </summary>
    const int BuyStep = 1;
    const int MergeStep = 3;
    const int ConfirmStep = 4;
    const int SteerStep = 8;
    const int EnemyStep = 9;

    /// <summary>
    /// One case for each row of the step table. The game is launched just to read the table, and
    /// the numbers are copied out before it is disposed.
    /// </summary>
    public static TheoryData<int> Steps
    {
        get
        {
            using var game = TestGame.Launch();
            return [.. newbie.newbieGuide.Select(row => row.step)];
        }
    }

    /// <summary>
    /// Returns as soon as the step is reached. A test that needs its instruction on the screen
    /// calls AwaitInstruction next.
    /// </summary>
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
        // The tutorial's two level 1 cars have been merged into one of level 2 in the first slot.
        // A car bought twice or lost through a restart would show here.
        Assert.Equal([2, 0, 0], game.BoardLevels[..3]);
        // Must be one by whatever route the tutorial was finished, so a repeated step may not add
        // to it.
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
        // Compares the whole list, so a step that is reported twice, left out or out of order
        // fails.
        Assert.Equal(newbie.newbieGuide.Select(row => $"Newbie_1:step=step_{row.step}"),
            game.Machine.Events.Where(line => line.StartsWith("Newbie_1")));
        Assert.True(game.CanTap("StartGame_Btn") && !QZ_Main.instance.isStart);
        // The finished tutorial must have been saved, or the guide would be back after this
        // restart.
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

    /// <summary>
    /// Differs from the test above in the moment: the player has just done what the step asks, and
    /// no frame is waited for before the kill. What the step's end has to keep must be kept by
    /// then.
    /// </summary>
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
        // Runs once more than the greatest power: with a maximum of 5 there would be 6 restarts,
        // so a cost of even one power each would leave too little to go on.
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

        // The pupil does nothing meanwhile, so the level is won with the enemy step still
        // unanswered.
        game.WaitFor(UIs.UI_Win, 90);

        Finish(game, pupil);
    }

    [Fact]
    public void The_enemy_that_it_calls_bulletproof_wears_hazard_stripes_and_no_health()
    {
        var (game, pupil) = At(EnemyStep);
        pupil.AwaitInstruction();

        var enemies = QZ_Game.instance.m_Enemy_Tra.Children.Select(node => node.Get<QZ_Enemy>()).ToList();
        // The two flags must be opposites: an invincible enemy has to give (true, false) for
        // stripes and health, any other (false, true).
        foreach (var enemy in enemies)
            Assert.Equal((enemy.isInvincible, !enemy.isInvincible),
                (enemy.Node.Find("Stripes")!.IsActive, enemy.Node.Find("Health")!.IsActive));
        // Exactly one, which also keeps the loop above from passing over an empty list.
        Assert.Single(enemies, enemy => enemy.isInvincible);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_fidgeting_between_its_instructions_gets_it_stuck(int seed)
    {
        // The seed fixes the whole run of gestures, so a failing case can be repeated exactly.
        var (game, pupil) = At(0);
        var random = new Random(seed);
        Vector2 Anywhere() => new(random.Next(1080), random.Next(120, 1920));
        // Stops at the last step, which is left to Finish. The steps count from 0, so the last is
        // one less than the table's length.
        while (Pupil.Step < newbie.newbieGuide.Length - 1)
        {
            pupil.Follow();
            // Up to 149 gestures, about one in four a drag. They stop once the tutorial is done,
            // since in a free lobby they could change what Finish checks.
            for (var fidget = random.Next(150); fidget > 0 && !Pupil.IsDone; fidget--)
                _ = random.Next(4) == 0 ? game.Drag(Anywhere(), Anywhere()) : game.TapAt(Anywhere());
            game.Wait(0.2f);
        }

        Finish(game, pupil);
    }

    [Fact]
    public void Only_the_target_answers_and_a_hold_of_the_car_that_stays_is_answered_with_a_word()
    {
        var (game, pupil) = At(BuyStep);
        pupil.AwaitInstruction();
        // Neither gesture may count: the tap is on another button, and the drag ends on the right
        // one but starts elsewhere.
        game.TapAt(game.Find("Setting_Btn").Position)
            .Drag(game.Find("StartGame_Btn").Position, game.Find("BuyEquip_Btn").Position);
        Assert.Equal((BuyStep, UIs.UI_Main), (Pupil.Step, game.CurrentScreen));

        pupil.FollowUntil(() => Pupil.Step == MergeStep);
        pupil.AwaitInstruction();
        var said = game.Read("QZ_NewbieGuide/Info");
        // The wrong way round: the car that stays is dragged onto the one that should move.
        // Nothing merges, and the guide's words change to say why.
        game.Drag("equip_Item_0", onto: "equip_Item_1").Wait(1);
        Assert.Equal(MergeStep, Pupil.Step);
        Assert.Equal([1, 1, 0], game.BoardLevels[..3]);
        Assert.Equal(GetTxt("txt_guide_merge_fixed"), game.Read("QZ_NewbieGuide/Info"));
        Assert.NotEqual(said, game.Read("QZ_NewbieGuide/Info"));

        // Moving the right car to an empty slot is refused as well; only the merge that the step
        // asks for goes through.
        game.Drag("equip_Item_1", onto: "equip_Item_2").Wait(1);
        Assert.Equal(MergeStep, Pupil.Step);
        Assert.Equal([1, 1, 0], game.BoardLevels[..3]);
        pupil.Follow();
        Assert.Equal(2, game.Wait(1).BoardLevels[0]);
    }

    [Fact]
    public void The_buy_button_says_free_while_it_gives_the_cars_and_its_price_after()
    {
        var (game, pupil) = At(BuyStep);
        pupil.AwaitInstruction();
        Assert.Equal(GetTxt("txt_lobby_free"), game.Read("BuyEquip_Btn/Amount"));
        Assert.False(game.Shows("BuyEquip_Btn/Amount/Icon"));
        // Gold is compared from before the purchases to the merge step, by which time both cars
        // are on the board.
        var gold = UserData.GetGold();
        pupil.FollowUntil(() => Pupil.Step == MergeStep);
        Assert.Equal(gold, UserData.GetGold());

        Finish(game, pupil);
        Assert.Equal(OnNumConversions(QZ_EquipCompound.instance.buyPrice), game.Read("BuyEquip_Btn/Amount"));
        Assert.True(game.Shows("BuyEquip_Btn/Amount/Icon"));
    }

    [Fact]
    public void Its_hand_points_at_a_button_and_leaves_its_words_readable()
    {
        var (game, pupil) = At(0);
        var looked = 0;
        while (!Pupil.IsDone)
        {
            pupil.AwaitInstruction();
            var step = GetNewbieGuideData(Pupil.Step)!;
            // Looks only at steps that ask for a tap and name a target; drags and other steps are
            // just followed.
            if (step is { targetType: 0, animType: (int)GuideGesture.Tap, targetNames: [var path, ..] })
            {
                // Takes the part after the last slash: "A/B_Btn" gives "B_Btn". Without a slash
                // LastIndexOf returns -1, so the range starts at 0 and the whole name is kept.
                var target = game.Find(path[(path.LastIndexOf('/') + 1)..]);
                var hand = game.Find("QZ_NewbieGuide/Hand");
                Assert.True(target.WorldRect.Contains(hand.Position), $"step {step.step} points beside its button");
                // Empty or inactive texts have nothing to hide. The extents are moved into world
                // space below, where the hand is measured.
                var words = target.GetAllInTree<Text>().Where(text => text.IsRunning && text.Value != "").ToList();
                var hidden = words.Where(text => Covers(hand, text.Extent.Transformed(text.Node.WorldMatrix)));
                Assert.True(!hidden.Any(), $"the hand of step {step.step} covers \"{hidden.FirstOrDefault()?.Value}\"");
                looked += words.Count > 0 ? 1 : 0;
            }
            pupil.Follow();
            pupil.AwaitNextStep();
        }
        // Keeps the test from passing with hardly anything looked at, should the filter above stop
        // matching.
        Assert.True(looked >= 6);
    }

    /// <summary>Whether the fingertip or the palm lies over the words.</summary>
    static bool Covers(Node hand, Rect words)
    {
        // The hand fills the middle of its picture.
        var palm = Rect.Around(hand[0].WorldRect.Centre, hand[0].WorldRect.Size * 0.45f);
        return words.Contains(hand.Position) || palm.Overlaps(words);
    }

    [Fact]
    public void The_slot_that_it_fixed_still_takes_a_merge_afterwards_and_is_free_from_then_on()
    {
        var (game, pupil) = At(0);
        Finish(game, pupil);
        var board = QZ_EquipCompound.instance;
        // Gives the second slot a level 2 car, so that it can merge with the tutorial's own car in
        // the first.
        board.Slot(1).OnChange_Compound_Item(2);

        // The first car is still fixed, so dragging it away changes nothing. The other way round,
        // two of level 2 make one of level 3, and that merge lifts the hold on the slot.
        game.Drag("equip_Item_0", onto: "equip_Item_1").Wait(1);
        Assert.Equal([2, 2], game.BoardLevels[..2]);

        game.Drag("equip_Item_1", onto: "equip_Item_0").Wait(1);
        Assert.Equal((3, false), (game.BoardLevels[0], board.Slot(0).isCur));
    }

    [Fact]
    public void Impatient_taps_hurry_the_dialogue_and_never_get_ahead_of_a_step()
    {
        var (game, pupil) = At(0);
        // A tap in the middle of the dialogue may bring the rest of the words sooner, but the step
        // must stay at 0.
        game.SkipLogo().Wait(1.1f).TapAt(Screen.Size / 2);
        Assert.Equal(0, Pupil.Step);
        game.WaitUntil(() => game.Shows("txt_guide_continue"), 2.1f);

        pupil.FollowUntil(() => Pupil.Step == ConfirmStep);
        // The position is taken once, so taps that come after the button has gone still land on
        // that spot.
        var confirm = game.WaitUntil(() => game.Shows("Confirm_Btn")).Find("Confirm_Btn");
        for (var tap = 0; tap < 100; tap++)
            game.TapAt(confirm.Position);

        Finish(game, pupil);
    }
}
