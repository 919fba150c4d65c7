namespace Roadforge.Game;

/// <summary>Makes the scroll view on its node turn page by page.</summary>
public sealed class QZ_ScrollPageTool : Component, IDragHandler
{
    const float scrollSpeed = 8;

    /// <summary>A drag must be longer than this to turn the page.</summary>
    const float TurnDistance = 70;

    /// <summary>The node of the garage, which shows the page in view.</summary>
    public required Node m_Parent_Obj;

    /// <summary>The parent of the pages.</summary>
    public required Node uUIGrid;

    public int currentPage;

    ScrollView scrollRect = null!;
    float[] pageArray = [];
    float targetPagePosition;
    bool isDrag;
    float startMouse_x;

    public int GetCurrentPageIndex() => currentPage;

    public int GetTotalPages() => pageArray.Length;

    public void SetCurrentPageIndex(int index)
    {
        currentPage = index;
        targetPagePosition = pageArray[index];
        m_Parent_Obj.Get<QZ_ChangeCar>().OnShowCurPages(index);
    }

    public void ToLeft()
    {
        if (currentPage > 0)
            SetCurrentPageIndex(currentPage - 1);
    }

    public void ToRight()
    {
        if (currentPage < GetTotalPages() - 1)
            SetCurrentPageIndex(currentPage + 1);
    }

    public void OnBeginDrag(PointerEvent pointer) => (isDrag, startMouse_x) = (true, pointer.Position.X);

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        isDrag = false;
        var endMouse_x = pointer.Position.X;
        var distance = endMouse_x - startMouse_x;
        if (distance > TurnDistance)
            ToLeft();
        else if (distance < -TurnDistance)
            ToRight();
    }

    protected override void Created() => scrollRect = Node.Get<ScrollView>();

    protected override void Started() => InitPageArray();

    protected override void Frame()
    {
        if (isDrag)
            return;
        // A long frame comes to rest on the page rather than past it.
        var step = Math.Min(1, scrollSpeed * Time.Delta);
        scrollRect.NormalizedPosition = float.Lerp(scrollRect.NormalizedPosition, targetPagePosition, step);
    }

    void InitPageArray()
    {
        var pageCount = uUIGrid.ChildCount;
        var pitch = 1f / Math.Max(1, pageCount - 1);
        pageArray = [.. Enumerable.Range(0, pageCount).Select(page => page * pitch)];
    }
}
