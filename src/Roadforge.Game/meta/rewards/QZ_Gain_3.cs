using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The toasts; a value is the number that ends the text's language key.</summary>
public enum Toast
{
    BoardFull = 3,
    SlotUnlocked = 4,
    ChallengesUsedUp = 6,
    ChallengeLocked = 7,
    DronePrizeNotReady = 8,
    NoDroneLeft = 9,
    BoardEmpty = 10,
    AdvertClosedEarly = 11,
}

/// <summary>The toast: a notice that stays for a second.</summary>
public sealed class QZ_Gain_3 : QZ_UIParent
{
    const float CloseTime = 1;

    public required Node m_Bubble_Obj;
    public required Text m_Info_Text;

    float time;

    public static void Show(Toast toast) => QZ_UIManager.OpenUI<QZ_Gain_3>(UIs.UI_Gain_3, UIs.UI_None).Init((int)toast);

    /// <summary>Whether the board makes any gold, without which its time is worthless. If not, the player is told.</summary>
    public static bool CheckIncome()
    {
        var hasIncome = GetCurCreateGoldSum() > 0;
        if (!hasIncome)
            Show(Toast.BoardEmpty);
        return hasIncome;
    }

    public void Init(int _info)
    {
        time = 0;
        m_Info_Text.Value = GetLines("txt_game_info_" + _info);

        // Showing it anew restarts its entrance.
        m_Bubble_Obj.Hide();
        m_Bubble_Obj.Show();
    }

    public void OnClick_Confirm_Btn() => QZ_UIManager.CloseUI(Node);

    protected override void Frame()
    {
        if (time > CloseTime)
        {
            time = 0;
            OnClick_Confirm_Btn();
        }
        else
        {
            time += Time.Delta;
        }
    }
}
