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

    const string Source = "wheel";

    /// <summary>The slot that the turning wheel will stop on.</summary>
    QZ_TunetableItem? winner;

    /// <summary>The winner's prize, which the save owes from the frame that takes the spin's price.</summary>
    OwedReward? prize;

    /// <summary>A spin is paid for and its prize drawn, but the wheel has not begun to turn.</summary>
    bool isDrawn;

    int winnerSlot;

    int rotation_1;

    /// <summary>Spins without any charge, or turns the spin that was paid for and drawn.</summary>
    public void OnLotto()
    {
        if (prize is not null && !isDrawn)
            return;
        if (!isDrawn)
            Draw();
        isDrawn = false;
        Run(IOnAward(winnerSlot));
    }

    // A spin that is cut short has been paid for all the same.
    protected override void Disabled()
    {
        isDrawn = false;
        TakePrize()?.Settle();
    }

    /// <summary>Draws the winner and owes its prize, in the frame that takes the spin's price.</summary>
    void Draw()
    {
        winnerSlot = WeightedPick.Draw(m_Items, item => item.itemData.odds);
        winner = m_Items[winnerSlot];
        prize = OwedReward.Keep(winner.Prize.InGold, Source);
        isDrawn = true;
    }

    async Routine IOnAward(int n)
    {
        m_TunetablePanel_Obj.Show();
        m_Award_List_Obj.LocalRotation = rotation_1 = 0;

        for (var i = 0; i <= n + FastSteps; i++)
            await TurnOneSlot(float.Lerp(FirstStepSeconds, FastestStepSeconds, i > n ? Math.Min(1, 0.1f * i) : 0));
        for (var i = n; i < SlowStepLimit; i++)
        {
            await TurnOneSlot(float.Lerp(FastestStepSeconds, SlowestStepSeconds, 0.05f * i));
            if (Math.Abs(Angle.Between(m_Award_List_Obj.LocalRotation, SlotDegrees * n)) <= RestTolerance)
                break;
        }

        OnOpenGain();
        m_TunetablePanel_Obj.Hide();
    }

    void OnOpenGain()
    {
        if (TakePrize() is { } owed)
            QZ_UIManager.OpenUI<QZ_Gain>(QZ_Config.UIs.UI_Gain, GetUiId()).Init(owed);
        OnShowTunetableItem();
    }

    Wait TurnOneSlot(float seconds)
    {
        rotation_1 = (rotation_1 - SlotDegrees) % 360;
        m_Award_List_Obj.TweenRotation(rotation_1, seconds).Eased(Ease.Linear);
        return Wait.Seconds(seconds);
    }

    OwedReward? TakePrize()
    {
        var owed = prize;
        (winner, prize) = (null, null);
        owed?.Reward.LogEarned("Tunetable");
        return owed;
    }
}
