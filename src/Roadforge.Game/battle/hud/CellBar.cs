namespace Roadforge.Game;

/// <summary>A health bar whose cells are the children of its node. Damage takes them from the last one down.</summary>
public sealed class CellBar : Component
{
    const float CellSeconds = 0.05f;

    int lost;

    public int ShownCells
    {
        get
        {
            var shown = 0;
            for (var i = 0; i < Node.ChildCount; i++)
                shown += Node[i].IsActive ? 1 : 0;
            return shown;
        }
    }

    public int HiddenCells => Node.ChildCount - ShownCells;

    /// <summary>Hides a cell for every whole cell's worth of harm.</summary>
    public void ShowHarm(double harm, double hitPoints)
    {
        lost = harm >= hitPoints ? Node.ChildCount : (int)(harm / (hitPoints / Node.ChildCount));
        for (var i = Node.ChildCount - lost; i < Node.ChildCount; i++)
            Node[i].Hide();
    }

    public void Empty()
    {
        for (var i = 0; i < Node.ChildCount; i++)
            Node[i].Hide();
    }

    /// <summary>After a delay, shows the cells one by one, but for those that harm takes meanwhile.</summary>
    public async Routine Refill(float delay = 0)
    {
        lost = 0;
        if (delay > 0)
            await Wait.Seconds(delay);
        for (var i = 0; i < Node.ChildCount; i++)
        {
            Node[i].SetActive(i < Node.ChildCount - lost);
            await Wait.Seconds(CellSeconds);
        }
    }
}
