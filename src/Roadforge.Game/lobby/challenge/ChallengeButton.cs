namespace Roadforge.Game;

/// <summary>The lobby's challenge button, which is coloured and pulses while a run can start.</summary>
public sealed record ChallengeButton(Node Node, Text Countdown, Text UsedUp)
{
    public void ShowReady(bool isReady)
    {
        Node.Get<Image>().Sprite = QZ_Game.instance.m_Btn_Sprites[isReady ? 1 : 0];
        if (isReady)
            Node.Get<QZ_Scale_Anim>().OnPlay();
        else
            Node.Get<QZ_Scale_Anim>().OnPause();
    }
}
