namespace Roadforge.Game;

/// <summary>Sends icons from a screen to the lobby's counters. They outlive the screen and credit nothing.</summary>
public static class FlyToLobby
{
    public static void Gold(Node screen) => QZ_AddItem_Anim.FlyHandful(
        QZ_Game.instance.m_AddGold_Prefab_2, screen.Position, QZ_Main.instance.m_Gold_Obj.Position, screen.Parent!);

    public static void Jewels(Node screen) => QZ_AddItem_Anim.FlyHandful(
        QZ_Game.instance.m_AddJewel_Prefab, screen.Position, QZ_Main.instance.m_Jewel_Obj.Position, screen.Parent!);
}
