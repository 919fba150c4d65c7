namespace Roadforge.Game;

/// <summary>The amount that rises from a producing slot. It pays its gold when it has risen.</summary>
public sealed class AddGold_Anim : Component
{
    const float animTime = 0.8f;
    const float moveY = 200;

    public required Text m_Gold_Text;

    readonly Action arrived;
    double addGoldNum;

    public AddGold_Anim() => arrived = Arrive;

    protected override bool Rewinds => true;

    protected override void Rewind() => addGoldNum = 0;

    public void Init(double num, Node parent, Vector2 position)
    {
        addGoldNum = num;
        Node.SetParent(parent);
        Node.Position = position;
        m_Gold_Text.ShowNumber(addGoldNum, NumberForms.Gain);

        // It has all but faded when it reaches the piece above.
        Node.TweenOpacity(0, animTime / 3).Delayed(animTime / 3);
        Node.TweenLocalY(Node.LocalPosition.Y + moveY, animTime).Eased(Ease.InOutQuad).OnComplete(arrived);
    }

    void Arrive()
    {
        RewardTrail.Current.NoteProduced(addGoldNum);
        QZ_Main.instance.OnAddGold(addGoldNum);
        Node.Destroy();
    }
}
