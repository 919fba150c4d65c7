namespace Roadforge.Game;

/// <summary>A button that shows either its face or the seconds until it can be pressed again.</summary>
public sealed record TimedButton(Node Node, Node Face, Readout Countdown)
{
    public void SetLook(bool isActive, bool isEnabled)
    {
        Node.Get<Image>().Sprite = BottomPopup.Look(isActive);
        Node.Get<Button>().IsInteractable = isEnabled;
    }
}

/// <summary>The minute that a button waits after each press. It starts ready, whatever its stored stamp says.</summary>
public sealed class CoolDown(string key, TimedButton button)
{
    const int Seconds = 60;

    public bool IsReady { get; private set; } = true;

    public void Start()
    {
        UserData.SetTodayTime(key);
        IsReady = false;
    }

    /// <param name="isAllowed">When false the button does not become ready, though its minute has passed.</param>
    public void Show(bool isAllowed = true)
    {
        if (IsReady)
            return;
        var left = Seconds - QZ_Config.SecondsSince(key);
        var isOver = left <= 0;
        IsReady = isOver && isAllowed;
        button.SetLook(IsReady, isEnabled: isOver);
        button.Face.SetActive(isOver);
        button.Countdown.Node.SetActive(!isOver);
        if (!isOver)
            button.Countdown.Show(left);
    }
}
