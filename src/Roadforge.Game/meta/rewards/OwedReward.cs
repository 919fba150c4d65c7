namespace Roadforge.Game;

/// <summary>
/// A reward that is won but not yet credited. It is in the save from the frame in which it is owed, and the first to
/// settle it grants it and clears it in one frame; nobody after that. What an interruption leaves owed, the next start
/// pays (<see cref="OwedBook"/>).
/// </summary>
public sealed class OwedReward
{
    readonly int slot;
    bool isHanded;

    OwedReward(Reward reward, string source, int slot)
    {
        (Reward, Source, this.slot) = (reward, source, slot);
    }

    public Reward Reward { get; private set; }

    /// <summary>What granted it.</summary>
    public string Source { get; }

    public bool IsSettled { get; private set; }

    /// <summary>Owes a reward from this frame on, and tells the books that it is on its way.</summary>
    public static OwedReward Owe(Reward reward, string source)
    {
        var owed = Keep(reward, source);
        owed.Hand();
        return owed;
    }

    /// <summary>Keeps a reward for a player who has yet to take it. The books hear of it once it is handed out.</summary>
    public static OwedReward Keep(Reward reward, string source) => new(reward, source, OwedBook.Open(reward, 0, source));

    /// <summary>A reward granted in the frame that wins it, which needs no row.</summary>
    internal static OwedReward AtOnce(Reward reward) => new(reward, "", -1);

    /// <summary>What an earlier run left owed.</summary>
    internal static OwedReward Carried(Owing owing) => new(owing.Reward!.Value, owing.Source, owing.Slot);

    /// <summary>Tells the books that the reward is on its way to the player, once.</summary>
    public void Hand()
    {
        if (isHanded)
            return;
        isHanded = true;
        RewardTrail.Current.NoteOwed(Reward);
    }

    /// <summary>Owes more instead, as an advert's multiple does; only before it is handed out.</summary>
    public void Raise(Reward to)
    {
        if (isHanded || IsSettled)
            throw new InvalidOperationException($"{Reward} is on its way already.");
        Reward = to;
        OwedBook.Write(slot, to, 0, Source);
    }

    public void Settle()
    {
        if (IsSettled)
            return;
        Hand();
        IsSettled = true;
        OwedBook.Close(slot);
        for (var times = RewardTrail.Current.Credits(Reward); times > 0; times--)
            Reward.Credit();
        RewardTrail.Current.NoteGranted(Reward);
    }

    /// <summary>Lets a kept reward go unpaid: the player left by a way that pays nothing.</summary>
    public void Forfeit()
    {
        if (IsSettled)
            return;
        if (isHanded)
            throw new InvalidOperationException($"{Reward} is on its way already.");
        IsSettled = true;
        OwedBook.Close(slot);
    }
}
