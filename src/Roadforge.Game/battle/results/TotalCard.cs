namespace Roadforge.Game;

/// <summary>An amount of gold on a result screen, with the button that takes it.</summary>
public sealed record TotalCard(Node Node, QZ_AddGoldAnim Counter, Button Button)
{
    public void Reset()
    {
        Node.Hide();
        Button.IsInteractable = false;
    }

    public void Count(double amount, int steps)
    {
        Node.Show();
        Counter.Init(amount, steps);
    }
}
