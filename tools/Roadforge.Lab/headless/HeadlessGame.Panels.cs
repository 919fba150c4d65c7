namespace Roadforge.Lab;

public sealed partial class HeadlessGame
{
    /// <summary>Opens one of the panels that have no screen id and no button leading to them.</summary>
    public HeadlessGame ShowPanel(string name)
    {
        var panel = World.Canvas.GetAllInTree<QZ_UIParent>().Single(screen => screen.Node.Name == name);
        panel.Node.MoveToFront();
        panel.Node.Show();
        panel.OpenPanel();
        return Frames();
    }
}
