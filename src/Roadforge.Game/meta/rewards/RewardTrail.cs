namespace Roadforge.Game;

/// <summary>Tells whoever keeps books what becomes of rewards: each is owed once and then granted once.</summary>
public sealed class RewardTrail
{
    public event Action<Reward>? Owed;

    public event Action<Reward>? Granted;

    /// <summary>Gold that the board makes: income that is no reward.</summary>
    public event Action<double>? Produced;

    /// <summary>
    /// How many times a reward is written into the progress when it is granted. Only a test of the books changes it.
    /// </summary>
    public Func<Reward, int> Credits { get; set; } = _ => 1;

    public static RewardTrail Current => QZ_Config.instance.rewardTrail;

    public void NoteOwed(Reward reward) => Owed?.Invoke(reward);

    public void NoteGranted(Reward reward) => Granted?.Invoke(reward);

    public void NoteProduced(double gold) => Produced?.Invoke(gold);
}
