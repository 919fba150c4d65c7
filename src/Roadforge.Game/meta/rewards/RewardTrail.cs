namespace Roadforge.Game;

/// <summary>Tells whoever keeps books what becomes of rewards: each is owed once and then granted once.</summary>
public sealed class RewardTrail
{
    public event Action<Reward>? Owed;

    public event Action<Reward>? Granted;

    public static RewardTrail Current => QZ_Config.instance.rewardTrail;

    public void NoteOwed(Reward reward) => Owed?.Invoke(reward);

    public void NoteGranted(Reward reward) => Granted?.Invoke(reward);
}
