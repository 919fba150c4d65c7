namespace Roadforge.Game;

/// <summary>A reward that is won but still on its way: the first to settle it grants it, and nobody after that.</summary>
sealed class OwedReward
{
    public OwedReward(Reward reward)
    {
        Reward = reward;
        RewardTrail.Current.NoteOwed(reward);
    }

    public Reward Reward { get; }
    public bool IsSettled { get; private set; }

    public void Settle()
    {
        if (IsSettled)
            return;
        IsSettled = true;
        Reward.Credit();
        RewardTrail.Current.NoteGranted(Reward);
    }
}
