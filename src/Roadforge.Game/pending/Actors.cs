namespace Roadforge.Game;

public sealed partial class QZ_Player : Component
{
    public void OnStartLaunch_2(int state) { }
    public void OnPauseLaunch_2() { }
}
