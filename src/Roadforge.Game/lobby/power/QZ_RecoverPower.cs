/*
 * Counts down the seconds given by OnShowTimeText and asks QZ_Main for one capped point once they
 * fall below zero.
 */
namespace Roadforge.Game;

/// <summary>The countdown under the power counter.</summary>
public sealed class QZ_RecoverPower : Component
{
    public required Readout m_RecoverPowerTime_Text;

    float time;
    bool isStart;

    public void OnShowTimeText(float t)
    {
        time = t;
        m_RecoverPowerTime_Text.Show((int)time);
        isStart = true;
    }

    protected override void Frame()
    {
        // Before the first wait is given, time is 0 and counting would grant a point at once.
        if (!isStart)
            return;
        time -= Time.Delta;
        if (time < 0)
            QZ_Main.instance.OnAddPower(1, UserData.CappedPower);
        else
            m_RecoverPowerTime_Text.Show((int)time);
    }
}
