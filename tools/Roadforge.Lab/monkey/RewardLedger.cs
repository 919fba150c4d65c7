using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

/// <summary>
/// The books of one launch: rewards owed against those granted, what the save owed at the launch against what the
/// launch pays, adverts earned against those paid, and every rise of a currency against what was granted, or made by
/// the board.
/// </summary>
public sealed class RewardLedger
{
    /// <summary>
    /// No player can claim one reward, and then another just like it, in less; but a buy button can be tapped again.
    /// </summary>
    const double SameClaimSeconds = 0.1;

    const double MostGrantSeconds = 5;

    /// <summary>For the lobby to hand the first of what the save owed to the popup, once it has the game to itself.</summary>
    const double MostCarrySeconds = 20;
    const double MostPaySeconds = 2;
    const string PaidEvent = "Advert_Reward:";

    readonly HeadlessGame game;
    readonly List<(Reward Reward, double Since)> owed = [];
    readonly List<Reward> carried;
    double carriedSince;
    readonly int earnedBefore;
    (Reward Reward, double At)? lastClaim;
    (double Gold, double Jewel, double Gear) balances = Balances;
    (double Gold, double Jewel, double Gear) credited;
    double produced;
    int eventsRead;
    int payChecks;
    bool wasPayCheckPending;
    double advertsEvenAt;

    /// <param name="carried">What the save owed when this launch began, which it must pay.</param>
    public RewardLedger(HeadlessGame game, IEnumerable<Reward>? carried = null)
    {
        (this.game, this.carried) = (game, [.. carried ?? []]);
        (earnedBefore, eventsRead) = (game.Adverts.Earned, game.Machine.Events.Count);
        RewardTrail.Current.Owed += NoteOwed;
        RewardTrail.Current.Granted += NoteGranted;
        RewardTrail.Current.Produced += gold => produced += gold;
    }

    public int Grants { get; private set; }
    public int AdvertsPaid { get; private set; }

    /// <summary>Rewards and advert payments that are on their way, which a kill would lose.</summary>
    public int Outstanding => owed.Count + AdvertsEarned - AdvertsPaid;

    /// <summary>What the save of a game owes, as the files of a stopped game have it.</summary>
    public static List<Reward> OwedIn(MemorySave save) =>
        [.. OwedBook.Read(save.Values).Select(row => row.Reward).OfType<Reward>()];

    static (double Gold, double Jewel, double Gear) Balances => (UserData.Gold, UserData.Jewel, UserData.Gear);

    /// <summary>The scripted network counts for itself; the local one shows only in the pay checks that it starts.</summary>
    int AdvertsEarned => Math.Max(game.Adverts.Earned - earnedBefore, payChecks);

    /// <exception cref="Finding">The books do not agree at the end of this frame.</exception>
    public void Check()
    {
        CheckBalances();
        CountAdverts();
        if (AdvertsPaid == AdvertsEarned)
            advertsEvenAt = Time.GameSeconds;
        else if (Time.GameSeconds - advertsEvenAt > MostPaySeconds)
            throw new Finding(FindingKind.NeverGranted, "An advert was earned and is not paid.");

        CheckCarried();
        if (owed.Count == 0)
            return;
        // A chain waits for the player to turn its pages, and earnings handed to their own window for a tap.
        var awaitsPlayer = QZ_UIManager.IsOpen(UI_Gain) && QZ_Gain.instance.m_Confirm_Btn_Obj.IsActive;
        var awaitsTap = QZ_UIManager.IsOpen(UI_OffLine);
        for (var i = 0; i < owed.Count; i++)
        {
            if (awaitsPlayer || (awaitsTap && owed[i].Reward.Type == RewardType.OfflineEarnings))
                owed[i] = (owed[i].Reward, Time.GameSeconds);
            else if (Time.GameSeconds - owed[i].Since > MostGrantSeconds)
                throw new Finding(FindingKind.NeverGranted, $"{Name(owed[i].Reward)} is owed and not granted.");
        }
    }

    /// <summary>After an orderly quit nothing may be owed that the save does not owe, for the next start to pay.</summary>
    public void Close()
    {
        CountAdverts();
        var stored = OwedBook.Stored.Select(row => row.Reward).ToList();
        foreach (var reward in owed.Select(entry => entry.Reward).Concat(carried))
        {
            if (!stored.Remove(reward))
                throw new Finding(FindingKind.NeverGranted, $"{Name(reward)} was lost by quitting.");
        }
        if (AdvertsPaid < AdvertsEarned)
            throw new Finding(FindingKind.NeverGranted, "An earned advert's reward was lost by quitting.");
    }

    static string Name(Reward reward) => $"The reward {reward.Type} {reward.Num}";

    /// <summary>A spend in the same frame can hide a grant that was never paid, but nothing hides one paid twice.</summary>
    /// <param name="produced">What the board made, which only gold has.</param>
    static void CheckCredit(string currency, double before, double after, double credit, double produced = 0)
    {
        var (rise, rounding) = (after - before, Math.Max(Math.Abs(before), Math.Abs(after)) * 1e-9);
        if (rise > credit + produced + rounding)
        {
            var made = produced > 0 ? $" and the {produced} that the board made" : "";
            throw new Finding(FindingKind.GrantedTwice,
                $"The {currency} rose from {before} to {after}: more than the {credit} granted{made}.");
        }
        if (credit > 0 && rise < credit - rounding)
            throw new Finding(FindingKind.NeverGranted, $"A grant of {credit} took the {currency} from {before} to {after}.");
    }

    /// <summary>
    /// The lobby pays what the save owed, one reward at a time, each waiting for the player to take the last; a level or
    /// the tutorial that the start runs into comes first.
    /// </summary>
    void CheckCarried()
    {
        var waits = QZ_UIManager.IsOpen(UI_Gain) || QZ_UIManager.IsOpen(UI_OffLine) || QZ_Game.instance.isNewbie
            || QZ_Game.instance.isPlay;
        if (carried.Count == 0 || waits)
            carriedSince = Time.GameSeconds;
        else if (Time.GameSeconds - carriedSince > MostCarrySeconds)
            throw new Finding(FindingKind.NeverGranted,
                $"{Name(carried[0])} was owed by the save and this start does not pay it.");
    }

    void NoteOwed(Reward reward)
    {
        // What the save owed is handed out again when the start pays it.
        if (carried.Remove(reward))
            carriedSince = Time.GameSeconds;
        // A price taken in this frame, before the reward is owed, makes it a purchase.
        var isBought = UserData.Gold < balances.Gold || UserData.Jewel < balances.Jewel || UserData.Gear < balances.Gear;
        if (lastClaim is var (last, at) && last == reward && Time.RealSeconds - at < SameClaimSeconds && !isBought)
            throw new Finding(FindingKind.GrantedTwice, $"{Name(reward)} was handed out twice at once.");
        lastClaim = (reward, Time.RealSeconds);
        owed.Add((reward, Time.GameSeconds));
    }

    void NoteGranted(Reward reward)
    {
        var index = owed.FindIndex(entry => entry.Reward == reward);
        if (index < 0)
            throw new Finding(FindingKind.GrantedTwice, $"{Name(reward)} was granted and is no longer owed.");
        owed.RemoveAt(index);
        Grants++;
        switch (reward.InGold.Type)
        {
            case RewardType.Gold: credited.Gold += reward.InGold.Amount; break;
            case RewardType.Jewel: credited.Jewel += reward.Amount; break;
            case RewardType.Gear: credited.Gear += reward.Amount; break;
        }
    }

    void CheckBalances()
    {
        var (before, after) = (balances, Balances);
        CheckCredit("gold", before.Gold, after.Gold, credited.Gold, produced);
        CheckCredit("jewels", before.Jewel, after.Jewel, credited.Jewel);
        CheckCredit("gear", before.Gear, after.Gear, credited.Gear);
        (balances, credited, produced) = (after, default, 0);
    }

    void CountAdverts()
    {
        var isPending = GameAdvert.instance.IsPayCheckPending;
        payChecks += isPending && !wasPayCheckPending ? 1 : 0;
        wasPayCheckPending = isPending;
        for (; eventsRead < game.Machine.Events.Count; eventsRead++)
            AdvertsPaid += game.Machine.Events[eventsRead].StartsWith(PaidEvent, StringComparison.Ordinal) ? 1 : 0;
        if (AdvertsPaid > AdvertsEarned)
            throw new Finding(FindingKind.GrantedTwice, "More adverts were paid than earned.");
    }
}
