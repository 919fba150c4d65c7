namespace Roadforge.Game;

/// <summary>A reel that shows one of its entries at a time and rolls through random ones before it lands.</summary>
public sealed class SlotMachine : Component
{
    const int moveSum = 10;
    const float delay = 0.01f;

    /// <summary>At least two entries.</summary>
    public required IReadOnlyList<string> m_Num_List;

    /// <summary>The text in the window. It swaps roles with <see cref="m_unactiveNumber"/> at every slide.</summary>
    public required Text m_number;

    public required Text m_unactiveNumber;
    public float rollingDuration = 0.3f;

    /// <summary>Above 0 the old text leaves upwards, otherwise downwards.</summary>
    public int speed;

    public Action? OnComplete;

    readonly List<TweenHandle> tweener_List = [];
    Vector2 numberSize;
    int curMoveNum;
    int curId;
    int toId;
    bool isJumping;

    public void Change(int toId)
    {
        curMoveNum = 0;
        this.toId = toId;
        SetNumber(m_Num_List.Count - 1, false);

        // A roll under way just starts counting again.
        if (!isJumping)
            Run(DoJumpNumber());
    }

    public void TestChange() => Change(Chance.Range(0, m_Num_List.Count));

    public void SetNumber(int id, bool isTween)
    {
        if (!isTween)
        {
            m_number.Value = m_Num_List[id];
            return;
        }

        foreach (var slide in tweener_List)
            slide.Complete();
        tweener_List.Clear();

        var (leaving, coming) = (m_number.Node, m_unactiveNumber.Node);
        m_unactiveNumber.Value = m_Num_List[id];
        coming.LocalPosition = coming.LocalPosition with { Y = numberSize.Y };
        leaving.LocalPosition = coming.LocalPosition with { Y = 0 };
        tweener_List.Add(leaving.TweenLocalY(speed > 0 ? numberSize.Y : -numberSize.Y, rollingDuration).Delayed(delay));
        tweener_List.Add(coming.TweenLocalY(0, rollingDuration).Delayed(delay));
        (m_number, m_unactiveNumber) = (m_unactiveNumber, m_number);
    }

    protected override void Created() => numberSize = m_number.Node.Size;

    protected override void Disabled() => isJumping = false;

    async Routine DoJumpNumber()
    {
        isJumping = true;
        while (curMoveNum < moveSum)
        {
            curMoveNum++;
            SlideTo((curId + Chance.Range(1, m_Num_List.Count)) % m_Num_List.Count);
            await Wait.Seconds(rollingDuration + delay);
        }
        SlideTo(toId);
        isJumping = false;
        OnComplete?.Invoke();
    }

    void SlideTo(int id)
    {
        curId = id;
        SetNumber(id, true);
    }
}
