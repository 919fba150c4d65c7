namespace Roadforge.Game;

/// <summary>Lights one of its node's children, which are the tabs' buttons.</summary>
public sealed class TabBar : Component
{
    public void Select(int tab)
    {
        for (var i = 0; i < Node.ChildCount; i++)
            Node[i].Get<Image>().Sprite = Art.Ui(i == tab ? "tab_on" : "tab_off");
    }
}
