namespace Roadforge.Game;

public sealed partial class QZ_Tunetable
{
    public const int SlotCount = 6;

    /// <summary>Slot n rests under the pointer when the disc stands at n times this angle.</summary>
    public const int SlotDegrees = 360 / SlotCount;

    const int FastSteps = 40;
    const int SlowStepLimit = 12;
    const float RestTolerance = 5;
    const float FirstStepSeconds = 0.22f;
    const float FastestStepSeconds = 0.02f;
    const float SlowestStepSeconds = 0.52f;

    /// <summary>The slot that the turning wheel will stop on.</summary>
    QZ_TunetableItem? winner;

    int rotation_1;

    /// <summary>Spins without any charge.</summary>
    public void OnLotto()
    {
        if (winner is null)
            Run(IOnAward());
    }

    // A spin that is cut short has been paid for all the same.
    protected override void Disabled() => TakePrize()?.Grant();

    protected override void Quitting() => TakePrize()?.Grant();

    IEnumerable<Wait> IOnAward()
    {
        m_TunetablePanel_Obj.Show();
        var n = WeightedPick.Draw(m_Items, item => item.itemData.odds);
        winner = m_Items[n];
        m_Award_List_Obj.LocalRotation = rotation_1 = 0;

        for (var i = 0; i <= n + FastSteps; i++)
            yield return TurnOneSlot(float.Lerp(FirstStepSeconds, FastestStepSeconds, i > n ? Math.Min(1, 0.1f * i) : 0));
        for (var i = n; i < SlowStepLimit; i++)
        {
            yield return TurnOneSlot(float.Lerp(FastestStepSeconds, SlowestStepSeconds, 0.05f * i));
            if (Math.Abs(Angle.Between(m_Award_List_Obj.LocalRotation, SlotDegrees * n)) <= RestTolerance)
                break;
        }

        OnOpenGain();
        m_TunetablePanel_Obj.Hide();
    }

    void OnOpenGain()
    {
        TakePrize()?.Present(GetUiId());
        OnShowTunetableItem();
    }

    Wait TurnOneSlot(float seconds)
    {
        rotation_1 = (rotation_1 - SlotDegrees) % 360;
        m_Award_List_Obj.TweenRotation(rotation_1, seconds).Eased(Ease.Linear);
        return Wait.Seconds(seconds);
    }

    Reward? TakePrize()
    {
        var prize = winner?.Prize.InGold;
        winner = null;
        prize?.LogEarned("Tunetable");
        return prize;
    }
}
