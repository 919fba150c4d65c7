using System.Diagnostics;
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

/// <summary>The windows in which something is earned and an interruption could lose it or pay it twice.</summary>
public enum KillWindow
{
    WheelSpin,
    JewelSpin,
    Popup,
    Chain,
    AdvertPayCheck,
    WonScreen,
    WonDoubling,
    LostScreen,
    LostDoubling,
    MergeAward,
    MergeAwardDoubling,
    Offline,
    OfflineDoubling,
    DroneBox,
    ShopGold,
}

/// <summary>What a reward, a spend or a payment changes, in the units that the trial adds up.</summary>
/// <param name="Drones">The copies of drones owned.</param>
public readonly record struct Totals(double Gold, double Jewels, double Gear, double Power, double Drones = 0)
{
    public static Totals Stored => new(UserData.Gold, UserData.Jewel, UserData.Gear, UserData.GetPower(),
        Enumerable.Range(StaticData.defalutUAYID, StaticData.uaySum).Sum(UserData.GetEquip));

    public static Totals Of(Reward reward) => reward.InGold switch
    {
        { Type: RewardType.Gold } gold => new(gold.Amount, 0, 0, 0),
        { Type: RewardType.Jewel } jewels => new(0, jewels.Amount, 0, 0),
        { Type: RewardType.Gear } gear => new(0, 0, gear.Amount, 0),
        { Type: RewardType.Equipment, Whole: >= StaticData.defalutUAYID and < StaticData.defalutUAYID + StaticData.uaySum } =>
            new(0, 0, 0, 0, 1),
        _ => default,
    };

    /// <summary>What rows of the save owe.</summary>
    public static Totals OfRows(IEnumerable<Owing> rows) =>
        rows.Aggregate(default(Totals), (sum, row) => sum + (row.Reward is { } reward ? Of(reward) : new(0, 0, 0, row.Power)));

    public static Totals operator +(Totals a, Totals b) =>
        new(a.Gold + b.Gold, a.Jewels + b.Jewels, a.Gear + b.Gear, a.Power + b.Power, a.Drones + b.Drones);

    public static Totals operator -(Totals a, Totals b) =>
        new(a.Gold - b.Gold, a.Jewels - b.Jewels, a.Gear - b.Gear, a.Power - b.Power, a.Drones - b.Drones);

    public IEnumerable<(string Name, double Amount)> Each() =>
        [("gold", Gold), ("jewels", Jewels), ("gear", Gear), ("power", Power), ("drones", Drones)];

    /// <summary>Each amount changed by a function of it and of the same amount of another.</summary>
    public Totals With(Totals other, Func<double, double, double> change) => new(change(Gold, other.Gold),
        change(Jewels, other.Jewels), change(Gear, other.Gear), change(Power, other.Power), change(Drones, other.Drones));

    public override string ToString() =>
        string.Join(", ", Each().Where(each => each.Amount != 0).Select(each => $"{each.Name} {each.Amount.ToText()}")) is
        { Length: > 0 } text ? text : "nothing";
}

/// <summary>
/// Plays the real program, from inside it, into one window, and kills it there at a moment drawn by the seed. What it
/// sees it writes down line by line, each line with the frame in which it happened, and the save learns the number of
/// every frame that it commits; the trial then knows which of the lines the save holds.
/// </summary>
public sealed class Aim : Component
{
    /// <summary>The key in the save under which each frame leaves its number.</summary>
    public const string FrameKey = "lab_frame";

    public const string LogName = "aim.log";

    /// <summary>What the window of time away owes.</summary>
    public const string TimeAwayKey = "offline";

    const float MostSeconds = 60;

    readonly KillWindow window;
    readonly Random random;
    readonly bool isLate;
    readonly StreamWriter log;
    readonly IEnumerator<Func<bool>?> script;
    Func<bool>? waitsFor;
    Totals last;
    string? paying;
    bool isKillSet;
    long killInFrame = long.MaxValue;
    int mergeLevel;

    Aim(KillWindow window, int seed, string logPath, bool isLate)
    {
        (this.window, random, this.isLate) = (window, new(seed), isLate);
        log = new(logPath, append: false) { AutoFlush = true };
        script = Script().GetEnumerator();
    }

    static long FrameNumber => (long)Math.Round(Time.RealSeconds * Time.FramesPerSecond);

    /// <summary>Adds itself to the game's scene.</summary>
    /// <param name="plant">A fault for the books to find: gold or jewels paid twice or never.</param>
    /// <param name="isLate">The kill comes near the end of the window, after what it pays.</param>
    public static void Build(KillWindow window, int seed, string logPath, string plant = "", bool isLate = false)
    {
        var aim = new Aim(window, seed, logPath, isLate);
        World.Current.Canvas.AddChild("Aim").Add(aim);
        var trail = RewardTrail.Current;
        trail.Owed += reward => aim.Write("owed", aim.paying ?? "", reward);
        trail.Granted += reward => aim.Write("granted", "", reward);
        trail.Produced += gold => aim.Write("produced", "", new Reward(RewardType.Gold, gold));
        trail.Credits = plant switch
        {
            "gold-twice" => reward => reward.InGold.Type == RewardType.Gold ? 2 : 1,
            "gold-never" => reward => reward.InGold.Type == RewardType.Gold ? 0 : 1,
            "jewels-twice" => reward => reward.Type == RewardType.Jewel ? 2 : 1,
            "jewels-never" => reward => reward.Type == RewardType.Jewel ? 0 : 1,
            _ => trail.Credits,
        };
    }

    protected override void Started() => (last, mergeLevel) = (Totals.Stored, UserData.GetEquipCompoundLevel());

    protected override void Frame()
    {
        var frame = FrameNumber;
        World.Current.Store.Set(FrameKey, (int)frame);
        var now = Totals.Stored;
        if (now.Power > last.Power)
            Write("power", paying ?? "", now.Power - last.Power);

        // What the game has taken the price for, or marked as won, is owed from the frame that shows it.
        if (window == KillWindow.DroneBox && now.Gear < last.Gear)
            Expect("drone", new(0, 0, 0, 0, 1));
        if (UserData.GetEquipCompoundLevel() is var level && level > mergeLevel)
        {
            paying = "award";
            var record = MergeLevels.Record(level);
            Expect("award", Totals.Of(new Reward(record.unlockAwardType, record.unlockAwardNum)));
        }
        mergeLevel = UserData.GetEquipCompoundLevel();
        log.WriteLine($"{frame} totals {Format(now)}");
        last = now;
        if (frame >= killInFrame)
            Process.GetCurrentProcess().Kill();

        if (Time.RealSeconds > MostSeconds)
            throw new TimeoutException($"The aim at {window} got stuck.");
        while (waitsFor?.Invoke() != false)
        {
            if (!script.MoveNext())
            {
                waitsFor = () => false;
                return;
            }
            waitsFor = script.Current;
            if (waitsFor is null)
                return;
        }
    }

    static string Format(Totals totals) =>
        string.Join(' ', totals.Each().Select(each => each.Amount.ToText()));

    public static Totals Parse(IEnumerable<string> amounts) =>
        amounts.Select(amount => amount.ToDouble()).ToArray() is [var gold, var jewels, var gear, var power, var drones]
            ? new(gold, jewels, gear, power, drones)
            : throw new FormatException("A line of totals has five amounts.");

    void Write(string what, string key, Reward reward) => Write(what, key, Totals.Of(reward));

    void Write(string what, string key, double power) => Write(what, key, new Totals(0, 0, 0, power));

    /// <summary>A key names the thing that the window owes, so that what is paid for it replaces what was expected.</summary>
    void Write(string what, string key, Totals amount) =>
        log.WriteLine($"{FrameNumber} {what} {(key.Length > 0 ? key : "-")} {Format(amount)}");

    /// <summary>Writes what the window owes from this frame on, as the game's own state shows it.</summary>
    void Expect(string key, Totals amount) => Write("expects", key, amount);

    /// <summary>
    /// From now on the kill may come at any moment within so many seconds: from another thread, which lands wherever
    /// the game is, mostly between frames, or one time in three from inside a frame, before it is saved.
    /// </summary>
    void KillWithin(float seconds)
    {
        if (isKillSet)
            return;
        isKillSet = true;
        var delay = TimeSpan.FromSeconds(seconds * (isLate ? 0.85 + 0.15 * random.NextDouble() : random.NextDouble()));
        var isInFrame = random.Next(3) == 0;
        log.WriteLine($"{FrameNumber} aims {(isInFrame ? "in-frame" : "anywhere")} {delay.TotalMilliseconds:F0}");
        if (isInFrame)
        {
            killInFrame = FrameNumber + (long)(delay.TotalSeconds * Time.FramesPerSecond);
            return;
        }
        new Thread(() =>
        {
            Thread.Sleep(delay);
            Process.GetCurrentProcess().Kill();
        })
        { IsBackground = true }.Start();
    }

    // Each step waits for its condition to hold; null waits a frame.
    IEnumerable<Func<bool>?> Script()
    {
        // The start's own chain opens the wheel while today's free spin is there, and the window of time away.
        yield return () => !QZ_UIManager.IsOpen(UI_Logo) && (QZ_Main.instance is { isMain: true, isStart: false }
            || QZ_UIManager.IsOpen(UI_Tunetable) || QZ_UIManager.IsOpen(UI_OffLine));
        yield return Seconds(0.5f);
        var steps = window switch
        {
            KillWindow.WheelSpin or KillWindow.JewelSpin => Wheel(),
            KillWindow.Popup => Popups(),
            KillWindow.Chain => Chain(),
            KillWindow.AdvertPayCheck => AdvertPayCheck(),
            KillWindow.WonScreen or KillWindow.WonDoubling or KillWindow.LostScreen or KillWindow.LostDoubling => Result(),
            KillWindow.MergeAward or KillWindow.MergeAwardDoubling => MergeAward(),
            KillWindow.Offline or KillWindow.OfflineDoubling => Offline(),
            KillWindow.DroneBox => DroneBox(),
            KillWindow.ShopGold => ShopGold(),
            _ => throw new ArgumentOutOfRangeException(nameof(window)),
        };
        foreach (var step in steps)
            yield return step;
        // Whatever is left of the window plays on until the kill.
        for (; ; )
        {
            Confirm();
            yield return Seconds(0.3f);
        }
    }

    static Func<bool> Seconds(float seconds)
    {
        var until = Time.RealSeconds + seconds;
        return () => Time.RealSeconds >= until;
    }

    static bool CanConfirm => QZ_UIManager.IsOpen(UI_Gain) && QZ_Gain.instance.m_Confirm_Btn_Obj.IsActive;

    static void Confirm()
    {
        if (CanConfirm)
            Tap("QZ_Gain/Confirm_Btn");
    }

    IEnumerable<Func<bool>?> Wheel()
    {
        var wheel = QZ_UIManager.IsOpen(UI_Tunetable)
            ? QZ_UIManager.GetUi(UI_Tunetable)!.Get<QZ_Tunetable>()
            : QZ_UIManager.OpenUI<QZ_Tunetable>(UI_Tunetable, UI_None);
        yield return Seconds(0.5f);
        KillWithin(8);
        paying = "prize";
        if (window == KillWindow.WheelSpin)
            wheel.OnClick_FreeLotto_Btn_2();
        else
            wheel.OnClick_JewelLotto_Btn();
        var winner = (QZ_TunetableItem?)typeof(QZ_Tunetable).GetField("winner", Hidden)!.GetValue(wheel);
        if (winner is not null)
            Expect("prize", Totals.Of(winner.Prize.InGold));
        yield return () => CanConfirm;
        yield return Seconds((float)random.NextDouble());
        Confirm();
    }

    IEnumerable<Func<bool>?> Popups()
    {
        KillWithin(2);
        new Reward(RewardType.Gold, 700).Present();
        yield return () => CanConfirm;
        Confirm();
        yield return Seconds(0.2f);
        new Reward(RewardType.Jewel, 30).Present();
        yield return () => CanConfirm;
        Confirm();
    }

    IEnumerable<Func<bool>?> Chain()
    {
        KillWithin(3);
        QZ_Gain.Present([new(RewardType.Gold, 900), new(RewardType.Jewel, 20), new(RewardType.Gear, 15)]);
        for (var page = 0; page < 3; page++)
        {
            yield return () => CanConfirm;
            yield return Seconds(0.3f * (float)random.NextDouble());
            Confirm();
        }
    }

    /// <summary>Repeats a gesture, since an advert may still be loading, until the advert shows; then watches it.</summary>
    static IEnumerable<Func<bool>?> Watch(Action gesture)
    {
        for (var tries = 0; !Shows("Advert_Page"); tries++)
        {
            if (tries > 60)
                throw new TimeoutException("No advert shows.");
            gesture();
            yield return Seconds(0.5f);
        }
        yield return Seconds(LocalAdvertNetwork.RewardedSeconds + 0.2f);
    }

    /// <summary>The drone screen's advert for gear, paid through the popup.</summary>
    IEnumerable<Func<bool>?> AdvertPayCheck()
    {
        var reward = new Reward(RewardType.Gear, StaticData.uavGiftAddGear);
        QZ_UIManager.OpenUI(UI_UAVGift, UI_None);
        yield return () => CanTap("AddGear_Btn");
        foreach (var step in Watch(() => Tap("AddGear_Btn")))
            yield return step;
        KillWithin(2);
        paying = "advert";
        Tap("Advert_Close_Btn");
        yield return () => GameAdvert.instance.IsPayCheckPending || CanConfirm;
        Expect("advert", Totals.Of(reward));
        yield return () => CanConfirm;
        Confirm();
    }

    IEnumerable<Func<bool>?> Result()
    {
        var won = window is KillWindow.WonScreen or KillWindow.WonDoubling;
        var doubles = window is KillWindow.WonDoubling or KillWindow.LostDoubling;
        Tap("StartGame_Btn");
        yield return () => QZ_UIManager.IsOpen(UI_Pause);
        yield return Seconds(0.3f);
        World.Current.Pointer.Press(HeadlessGame.Grip);
        yield return null;
        yield return () => QZ_Game.instance.isPlay;
        yield return Seconds(0.5f);
        QZ_Config.instance.temporary.gold = 500;
        QZ_Game.instance.reliveNum = 0;
        QZ_Game.instance.OnGameSuccess(won);
        World.Current.Pointer.Lift();
        var screen = won ? UI_Win : UI_Fail;
        yield return () => QZ_UIManager.IsOpen(screen);
        var result = QZ_UIManager.GetUi(screen)!.Get<ResultScreen>();
        var total = (double)typeof(ResultScreen).GetField("total", Hidden)!.GetValue(result)!;
        paying = "result";
        Expect("result", new(total, 0, 0, won ? 1 : 0));
        KillWithin(doubles ? 12 : 6);
        var button = $"{(won ? "QZ_Win" : "QZ_Fail")}/{(doubles ? "Double_Btn" : "Receive_Btn")}";
        yield return () => CanTap(button);
        yield return Seconds((float)random.NextDouble());
        if (!doubles)
        {
            Tap(button);
            yield break;
        }
        foreach (var step in Watch(() => Tap(button)))
            yield return step;
        Tap("Advert_Close_Btn");
    }

    IEnumerable<Func<bool>?> MergeAward()
    {
        var board = QZ_EquipCompound.instance;
        var twins = board.m_HasEquipItem_List.GroupBy(slot => slot.level).First(group => group.Count() > 1).ToArray();
        KillWithin(window == KillWindow.MergeAward ? 5 : 12);
        var (from, to) = (twins[0].Node.WorldRect.Centre, twins[1].Node.WorldRect.Centre);
        var pointer = World.Current.Pointer;
        pointer.Press(from);
        yield return null;
        for (var step = 1; step <= 6; step++)
        {
            pointer.Move(Vector2.Lerp(from, to, step / 6f));
            yield return null;
        }
        pointer.Lift();
        yield return () => QZ_UIManager.IsOpen(UI_UnLockAward);
        yield return () => CanTap("QZ_UnlockEquip_Award/Draw_Btn") || CanTap("QZ_UnlockEquip_Award/Confirm_Btn");
        if (CanTap("QZ_UnlockEquip_Award/Confirm_Btn"))
        {
            Tap("QZ_UnlockEquip_Award/Confirm_Btn");
            yield return () => CanTap("QZ_UnlockEquip_Award/Draw_Btn");
        }
        yield return Seconds((float)random.NextDouble());
        if (window == KillWindow.MergeAward)
        {
            Tap("QZ_UnlockEquip_Award/Draw_Btn");
            yield break;
        }
        foreach (var step in Watch(() => Tap("QZ_UnlockEquip_Award/DoubleDraw_Btn")))
            yield return step;
        Tap("Advert_Close_Btn");
    }

    IEnumerable<Func<bool>?> Offline()
    {
        yield return () => QZ_UIManager.IsOpen(UI_OffLine);
        var offline = QZ_UIManager.GetUi(UI_OffLine)!.Get<QZ_OffLine>();
        var gold = (double)typeof(QZ_OffLine).GetField("goldNum", Hidden)!.GetValue(offline)!;
        paying = TimeAwayKey;
        Expect(TimeAwayKey, new(gold, 0, 0, 0));
        KillWithin(window == KillWindow.Offline ? 3 : 10);
        yield return Seconds((float)random.NextDouble());
        if (window == KillWindow.Offline)
        {
            Tap("QZ_OffLine/Receive_Btn");
            yield break;
        }
        foreach (var step in Watch(() => Tap("QZ_OffLine/Double_Btn")))
            yield return step;
        Tap("Advert_Close_Btn");
    }

    IEnumerable<Func<bool>?> DroneBox()
    {
        QZ_UIManager.OpenUI(UI_UAVGift, UI_None);
        yield return () => CanTap("GearBuyGift_Btn");
        yield return Seconds(0.3f);
        KillWithin(4);
        paying = "drone";
        Tap("GearBuyGift_Btn");
        yield return () => CanTap("Close_Gift_Btn");
        Tap("Close_Gift_Btn");
    }

    /// <summary>Buys the gold of the shop's first gold card for jewels, and takes it from the window that pays it.</summary>
    IEnumerable<Func<bool>?> ShopGold()
    {
        QZ_UIManager.OpenUI<QZ_Shop>(UI_Shop, UI_None).Init(2);
        yield return () => CanTap("JewelDraw_Btn");
        yield return Seconds(0.3f);
        KillWithin(3);
        paying = "shop";
        Tap("JewelDraw_Btn");
        yield return () => CanTap("QZ_OffLine/Receive_Btn");
        yield return Seconds((float)random.NextDouble());
        Tap("QZ_OffLine/Receive_Btn");
    }

    internal const System.Reflection.BindingFlags Hidden =
        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public
        | System.Reflection.BindingFlags.Instance;

    static List<Node> FindAll(string path) => HeadlessGame.FindAllUnder(World.Current.Canvas, path);

    static bool Shows(string path) => FindAll(path).Count > 0;

    static bool IsLive(Node node) =>
        World.Current.Pointer.Raycast(node.WorldRect.Centre)?.IsWithin(node) == true
        && node.GetOrNull<Button>() is not { IsInteractable: false };

    static bool CanTap(string path) => FindAll(path).Any(IsLive);

    /// <summary>A press and a release, which the next two frames take.</summary>
    static void Tap(string path)
    {
        if (FindAll(path).FirstOrDefault(IsLive) is not { } node)
            return;
        World.Current.Pointer.Press(node.WorldRect.Centre);
        World.Current.Pointer.Lift();
    }
}
