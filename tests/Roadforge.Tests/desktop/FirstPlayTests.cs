/*
 * Plays the opening of the game in a real window and checks its progress in the save. Setup writes
 * the game's tables, and Rehearse plays those tables without a window to learn the screen points,
 * so both runs must get the same setup. The test then gestures at those points in the order buy,
 * merge, award, level, reward, waiting for each effect before going on. After a second start the
 * save is copied into a windowless game, whose own objects confirm the progress.
 */
using System.Text.Json;

namespace Roadforge.Tests;

/// <summary>
/// The core loop in the real window. Its tables leave nothing to chance or to the machine's speed: pieces earn nothing,
/// and the only level is won by shooting one harmless enemy in the outermost lane.
/// </summary>
public sealed class FirstPlayTests(Desk desk) : IClassFixture<Desk>, IDisposable
{
    /// <summary>
    /// The table gives 100 as the price, and the game asks 105 for the second purchase. With the
    /// award and the level's gold the player must end 595 above the start: -100 - 105 + 500 + 300.
    /// </summary>
    const int Price = 100, SecondPrice = 105, Award = 500, LevelGold = 300;
    const int OpenSlots = 8;

    /// <summary>The level of the first piece in slot 0 and of those in gift boxes. It is never bought or merged.</summary>
    const int OtherLevel = 3;

    static readonly Vector2 LeftEdge = HeadlessGame.Grip with { X = 20 };

    readonly DataFolder data = new();

    /// <summary>
    /// Read from the save again at every use, so a condition that polls it sees the present state;
    /// 0 stands for an empty slot.
    /// </summary>
    int[] Board => [.. Enumerable.Range(0, OpenSlots).Select(id => (int)data.Number($"EquipCompound_Item_{id}"))];

    public void Dispose() => data.Dispose();

    [WindowFact]
    public void A_new_player_buys_merges_wins_a_level_and_finds_it_all_at_the_next_start()
    {
        var setup = Setup();
        var places = Rehearse(setup);
        using var installation = new Installation(setup.Files);
        int mergedSlot;

        using (var game = RealGame.Open(desk, data, installation))
        {
            // Once a gesture has had its effect the logo is gone, and from then on each click on the lobby counts.
            Eventually.Holds(() => Board[0] == OtherLevel, "the new board");
            Eventually.Follows(() => Board[0] == 0, "the scrapping", () => game.Drag(places.Slots[0], places.Trash));

            // These clicks are not repeated, since one too many would buy a third piece and upset
            // the exact sum below.
            game.Click(places.Buy, times: 2);
            Eventually.Holds(() => Board.Count(level => level == 1) == 2, "two bought pieces");
            Assert.Equal(StaticData.startGold - Price - SecondPrice, data.Gold, precision: 3);

            // The slot is looked up rather than assumed, because slot 0 is empty here and was
            // still taken in the rehearsal. Exactly two 1s are present, so the first and last
            // index differ, and the merged piece stays in the first.
            mergedSlot = Array.IndexOf(Board, 1);
            game.Drag(places.Slots[Array.LastIndexOf(Board, 1)], places.Slots[mergedSlot]);

            // The piece is counted in the frame in which the award covers the lobby.
            Eventually.Holds(() => data.Number("BuyEquipLevelSum_2") == 1, "the end of the merge");
            Eventually.Follows(() => data.Gold > StaticData.startGold, "the award", () => ClickAll(places.TakeAward));
            Eventually.Follows(() => data.HasEvent("StartGame_1"), "the level's start", () => ClickAll(places.StartLevel));

            Eventually.Follows(() => data.Number("Game_Mode_1") == 2, "the win", () =>
            {
                // A repeated gesture must begin with the pointer up, or the press would not be a
                // new one.
                game.Release();
                game.Press(HeadlessGame.Grip);
                game.Move(LeftEdge);
            });
            game.Release();

            // Taken after the win and before the reward is claimed, so that a rise shows the
            // reward; the pieces earn nothing.
            var gold = data.Gold;
            Eventually.Holds(() => data.HasEvent("GameWin"), "the won screen");
            Eventually.Follows(() => data.HasEvent("Open_UAVGift"), "the drone box", () => game.Click(places.OpenBox));
            Eventually.Follows(() => data.Gold > gold, "the level's gold", () => ClickAll(places.TakeGold));
            game.Close();
            Assert.Equal(0, game.WaitForExit().ExitCode);

            // Each round clicks the points in order without knowing which screen is up, so a click
            // must do no harm when it comes out of turn.
            void ClickAll(Vector2[] points) => Array.ForEach(points, point => game.Click(point));
        }

        // The second start is seen to store its own stamp, and must leave the progress as it is.
        data.Sql("DELETE FROM settings WHERE key = 'time_CreatGift'");
        using (var game = RealGame.Open(desk, data, installation))
        {
            Eventually.Holds(() => data.Value("time_CreatGift") is not null, "the second start's first frame");
            game.Close();
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }

        // The save carries stamps of the real clock, so the windowless game is started at the
        // present time too.
        using var next = new HeadlessGame(setup with { Start = DateTime.Now }, MemorySave.CopyOf(data.Save));
        Assert.Equal(2, next.BoardLevels[mergedSlot]);
        Assert.DoesNotContain(1, next.BoardLevels);
        Assert.Equal((2, 102), (UserData.GetEquipCompoundLevel(), UserData.GetCurCarEquip()));
        Assert.Equal(StaticData.startGold - Price - SecondPrice + Award + LevelGold, UserData.Gold, precision: 3);
        Assert.Equal("LEVEL 2", next.Read("StartGame_Btn"));
    }

    static GameSetup Setup()
    {
        // An event is listed for every second until ten seconds past the test's patience, so a
        // slow machine still gets an enemy to shoot. A patience of 20 seconds would give times 1
        // to 30.
        var seconds = Enumerable.Range(1, (int)Eventually.Patience.TotalSeconds + 10).ToList();
        var slots = Enumerable.Range(0, QZ_EquipCompound.SlotCount).Select(id => new
        {
            id,
            initLevel = id == 0 ? OtherLevel : 0,
            isUnlock = id < OpenSlots ? 1 : 0,
            unlockPrice = "1",
            unlockLevel = 99,
        });
        // Gifts are of level 3, which keeps them from being counted among the bought pieces of
        // level 1 or taken for the merged one of level 2.
        var pieces = Enumerable.Range(1, OtherLevel).Select(level => new
        {
            level,
            equipId = 100 + level,
            createGold = "0",
            createTime = 3600,
            buyprice = $"{Price}",
            showBuyLevel = 1,
            freeGiftLevels = $"{OtherLevel}",
            advertGiftLevels = $"{OtherLevel}",
            unlockAwardNum = $"{Award}",
        });
        var levels = new[] { (Mode: 1, Id: 1), (Mode: 1, Id: 2), (Mode: 2, Id: 1) }.Select(level => new
        {
            modeId = level.Mode,
            levelId = level.Id,
            difficulty = 1,
            enemyNum = 1,
            enemyInterval = 1,
            timeEvents = string.Join('/', seconds.Select(_ => 1)),
            times = string.Join('/', seconds),
            passAward = $"{LevelGold}",
            awardNum = "0",
        });
        return TestGame.Setup
            .WithFile(StaticData.CompoundUrl, JsonSerializer.Serialize(new { compounds = slots }))
            .WithFile(StaticData.CompoundLevelUr, JsonSerializer.Serialize(new { levelDatas = pieces }))
            .WithFile(StaticData.LevelsUrl, JsonSerializer.Serialize(new { modeSums = (int[])[2, 1], levels }))
            .WithFile(StaticData.TimeEventsUrl, """{"timeEvents": [{"timeid": 1, "eventIDs": "1", "posYs": "0"}]}""")
            .WithFile(StaticData.EnemyEventsUrl, """{"events": [{"eventid": 1, "wayid": 0, "enemyid": 1}]}""")
            .WithFile(StaticData.EnemysUrl, """
                {"enemys": [{"id": 1, "blood": 0.001, "speed": 3, "length": 1, "prefab": "Prefabs/EnemyPrefabs/Hatchback"}]}
                """);
    }

    /// <summary>Plays the same without a window, and notes where the buttons are.</summary>
    static Places Rehearse(GameSetup setup)
    {
        using var game = TestGame.InLobby(setup: setup);
        var slots = Enumerable.Range(0, OpenSlots).Select(id => Middle($"equip_Item_{id}")).ToArray();
        // Tap presses the button as it notes it, so this buys the first piece and the next line
        // the second. Slot 0 is still taken here, which puts them in slots 1 and 2.
        var (trash, buy) = (Middle("DeleteEquip_Img"), Tap("BuyEquip_Btn"));
        game.TapAt(buy).Drag(slots[2], slots[1]);
        Vector2[] takeAward = [Tap("QZ_UnlockEquip_Award/Confirm_Btn"), Tap("Draw_Btn")];
        Vector2[] startLevel = [Tap("QZ_Gain/Confirm_Btn"), Tap("StartGame_Btn")];
        game.Resume().MoveTo(LeftEdge).WaitFor(QZ_Config.UIs.UI_Win, 30).Release();
        var (openBox, closeBox) = (Tap("OpenGift_Btn"), Tap("Close_Gift_Btn"));
        game.WaitUntil(() => game.CanTap("Receive_Btn"));

        // Clicks are repeated, and one that comes late must not start the advert.
        Assert.All([openBox, closeBox], point => Assert.NotEqual("Double_Btn", game.World.Pointer.ButtonAt(point)?.Node.Name));
        return new(slots, trash, buy, takeAward, startLevel, openBox, [closeBox, Tap("Receive_Btn")]);

        Vector2 Middle(string path) => game.Find(path).WorldRect.Centre;

        Vector2 Tap(string path)
        {
            // Several nodes may share the path, so the first one that can be reached gives the
            // point. The tap itself is needed to bring up the next screen.
            var point = game.WaitUntil(() => game.CanTap(path)).FindAll(path).First(game.CanReach).WorldRect.Centre;
            game.TapAt(point);
            return point;
        }
    }

    sealed record Places(
        Vector2[] Slots, Vector2 Trash, Vector2 Buy,
        Vector2[] TakeAward, Vector2[] StartLevel, Vector2 OpenBox, Vector2[] TakeGold);
}
