namespace Roadforge.Game;

// The speed-up bank drains only while the lobby shows.
public sealed partial class QZ_Main
{
    public required Node m_SpeedUp_Btn_Obj;
    public required Node m_SpeedUp_Label_Obj;
    public required Readout m_SpeedUp_Time_Text;

    /// <summary>How many times as often the board produces. It keeps its value during a level.</summary>
    public int steepUp_double = 1;

    void OnShow_SteedUp_Text()
    {
        m_SpeedUp_Time_Text.Show((int)UserData.GetSteedUpTime());
        var isRunning = UserData.SubSteedUpTime(Time.StepSeconds);
        m_SpeedUp_Label_Obj.SetActive(!isRunning);
        m_SpeedUp_Time_Text.Node.SetActive(isRunning);
        steepUp_double = isRunning ? 2 : 1;
    }
}
