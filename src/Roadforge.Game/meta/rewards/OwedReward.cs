namespace Roadforge.Game;

/// <summary>A reward that is won but still on its way: the first to settle it grants it, and nobody after that.</summary>
sealed class OwedReward(Reward reward)
{
    public Reward Reward => reward;
    public bool IsSettled { get; private set; }

    public void Settle()
    {
        if (IsSettled)
            return;
        IsSettled = true;
        reward.Grant();
    }
}
