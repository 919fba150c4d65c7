namespace Roadforge.Game;

// Stand-in: what the data layer reads of the level controller. Delete it when a fuller QZ_Game arrives.
public sealed partial class QZ_Game : Component
{
    public static QZ_Game instance = null!;

    public bool isNewbie;
    public int m_levelId;
}
