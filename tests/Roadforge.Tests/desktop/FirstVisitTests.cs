/*
 * Plays a first visit in the real program and checks that a restart keeps its progress. Rehearse
 * goes through the visit without a window first and fills a map from button paths to their
 * centres. The test looks its points up there and repeats gestures until the save or the event log
 * shows their effect. It then closes the program and starts it again on the same data folder.
 */
using System.Diagnostics;

namespace Roadforge.Tests;

/// <summary>A new player's first minute, in the real program with a real pointer.</summary>
public sealed class FirstVisitTests(Desk desk) : IClassFixture<Desk>, IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    static readonly Vector2 Grip = new(540, 300);
    /// <summary>
    /// Compared as stored before and after the restart. Gold is not among them, as the merged car
    /// goes on earning.
    /// </summary>
    static readonly string[] ProgressKeys = ["Game_Mode_1", "EquipCompoundLevel", "CurCarEquip", "EquipCompound_Item_0", "gear"];

    readonly DataFolder data = new();
    readonly Dictionary<string, Vector2> places = Rehearse();

    double Gold => ((string)data.Value("gold")!).ToDouble();

    public void Dispose() => data.Dispose();

    [WindowFact]
    public void A_player_buys_merges_races_and_collects_and_finds_it_all_at_the_next_start()
    {
        using (var game = RealGame.Open(desk, data))
        {
            ClickUntil(game, () => data.Number("EquipCompound_Item_1") == 1, "BuyEquip_Btn");
            Repeat(() => Stroke(game, places["equip_Item_1"], places["equip_Item_0"]),
                until: () => data.Number("EquipCompoundLevel") == 2);
            Eventually.Holds(() => data.Number("BuyEquipLevelSum_2") == 1, "the end of the merge, when the award opens");
            ClickUntil(game, () => HasLogged("\"Draw\""), "QZ_UnlockEquip_Award/Confirm_Btn", "Draw_Btn");
            ClickUntil(game, () => HasLogged("StartGame_1"), "QZ_Gain/Confirm_Btn", "StartGame_Btn");

            // The level runs only while the finger is down, and the second car wins it even when steered blindly.
            Repeat(() => Stroke(game, Grip, Grip + new Vector2(90, 0), Grip - new Vector2(90, 0), Grip),
                until: () => data.Number("Game_Mode_1") == 2);
            var goldBefore = Gold;
            ClickUntil(game, () => data.Number("EveryOpenGame_ReturnMain") == 1,
                "OpenGift_Btn", "Close_Gift_Btn", "QZ_AwardGain/Close_Btn", "Receive_Btn", "Advert_Close_Btn");
            Assert.True(Gold >= goldBefore + QZ_Config.GetLevelData(GameMode.Normal, 2)!.passAward.ToDouble());

            game.Close();
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }

        // Read after the program has exited, when it can no longer write, and before the second
        // start, which changes the gold.
        var (progress, gold) = (Array.ConvertAll(ProgressKeys, data.Value), Gold);
        using var next = RealGame.Open(desk, data);
        Eventually.Holds(() => data.Number("firstGame") == 2 && Gold > gold, "the merged car's income on top of the old gold");
        Assert.Equal(progress, Array.ConvertAll(ProgressKeys, data.Value));
        Assert.Equal(102, data.Number("CurCarEquip"));
    }

    /// <summary>Plays the same visit without a window, to learn where its buttons are.</summary>
    static Dictionary<string, Vector2> Rehearse()
    {
        Dictionary<string, Vector2> places = [];
        using var game = new HeadlessGame(new() { UsesLocalAdverts = true }).SkipLogo();
        Tap("BuyEquip_Btn", "BuyEquip_Btn");
        game.Drag(Note("equip_Item_1"), onto: Note("equip_Item_0"));
        Tap("QZ_UnlockEquip_Award/Confirm_Btn", "Draw_Btn", "QZ_Gain/Confirm_Btn", "StartGame_Btn");
        game.Resume();
        // The rehearsal needs only the screens that follow a win, so the level is ended by a call
        // instead of being raced.
        QZ_Game.instance.OnIsGameSuccess_True();
        game.Release();
        Tap("OpenGift_Btn", "Close_Gift_Btn", "Receive_Btn");

        // These two turn up only by chance.
        QZ_UIManager.OpenUI(QZ_Config.UIs.UI_AwardGain, QZ_Config.UIs.UI_None);
        Note("QZ_AwardGain/Close_Btn");
        GameAdvert.instance.ShowRequestRewardBasedVideo("Rehearsal", () => { });
        Note("Advert_Close_Btn");
        return places;

        void Tap(params string[] buttons)
        {
            foreach (var button in buttons)
                game.WaitUntil(() => game.CanTap(button), limitSeconds: 20, wording: button).Tap(Note(button));
        }

        // Returns the path it was given, so that a call can stand inside Drag or Tap and note the
        // place in passing.
        string Note(string path)
        {
            places[path] = game.Find(path).WorldRect.Centre;
            return path;
        }
    }

    // The program cannot be looked into, so a gesture is repeated until the save or the event log shows its effect.
    static void Repeat(Action gesture, Func<bool> until)
    {
        // The condition comes before the gesture, so nothing is done if it already holds; after a
        // gesture the program gets 150 ms to store the effect.
        for (var watch = Stopwatch.StartNew(); !until(); Thread.Sleep(150))
        {
            Assert.True(watch.Elapsed < Patience, "The gesture had no effect.");
            gesture();
        }
    }

    /// <summary>
    /// Waits 600 ms after each move with the pointer still down, so that the game can see the
    /// positions on the way. A stroke over four points takes at least 1.8 seconds.
    /// </summary>
    static void Stroke(RealGame game, params Vector2[] points)
    {
        game.Press(points[0]);
        foreach (var point in points[1..])
        {
            game.Move(point);
            Thread.Sleep(600);
        }
        game.Release();
    }

    void ClickUntil(RealGame game, Func<bool> condition, params string[] buttons)
    {
        // The count outlives a round, so three buttons are clicked in the order 0, 1, 2, 0. Which
        // screen is up is not asked: a click that comes out of turn is followed by the next
        // button's.
        var clicks = 0;
        Repeat(() => game.Click(places[buttons[clicks++ % buttons.Length]]), condition);
    }

    bool HasLogged(string text) => data.Read("analytics.jsonl").Contains(text);
}
