namespace Roadforge.Game;

public enum GiftKind
{
    /// <summary>Comes with time, and opens to one of several levels.</summary>
    Free = 1,
    Advert = 2,

    /// <summary>Holds a piece that has been paid for.</summary>
    Bought = 3,
}

public sealed partial class QZ_EquipCompound
{
    /// <summary>One for each <see cref="GiftKind"/>, in its order.</summary>
    public required Template[] m_FreeGift_But_Prefabs;

    public required Template m_OpenGift_Effect_Prefab;
    public required Node m_OpenGift_Tra;

    /// <summary>The levels of the advert boxes that wait for room.</summary>
    readonly Queue<string> m_AdvertGift_list = [];

    string freeGiftLevels = "";
    string advertGiftLevels = "";

    /// <summary>Set while boxes are being placed, so that one placing never runs inside another.</summary>
    bool isLood;

    static bool IsLobbyInUse => QZ_Main.instance is { isStart: false, isMain: true };

    bool HasEmptySlot => m_NoHasEquipItem_List.Count > 0;

    bool AreGiftsArriving => IsLobbyInUse && !QZ_Game.instance.isNewbie && HasEmptySlot;

    public void IsLood_True() => isLood = true;

    public void IsLood_False() => isLood = false;

    public void OnAdvertAward_Gift() => Add_AdvertGift_List(advertGiftLevels);

    public void OnAdvertAward_Gift_2() => Add_AdvertGift_List($"{advertGiftLevels}/{advertGiftLevels}");

    public void Add_AdvertGift_List(string levelIds)
    {
        foreach (var level in levelIds.Split('/', StringSplitOptions.RemoveEmptyEntries))
            m_AdvertGift_list.Enqueue(level);
        OnCreateGetGift();
    }

    /// <summary>Places the free boxes that would have come in the time away, as far as there is room.</summary>
    public void OnCreateOffLineGift(float seconds)
    {
        if (!BeginPlacing())
            return;
        for (var due = (int)(seconds / StaticData.createGiftInterval); due > 0 && HasEmptySlot; due--)
            FirstEmptySlot.OnCreateGift(freeGiftLevels, GiftKind.Free);
        isLood = false;
    }

    void IsCreateGift()
    {
        if (AreGiftsArriving && QZ_Config.SecondsSince(Stamps.CreatGift) >= StaticData.createGiftInterval)
            OnCreateGift();
    }

    /// <summary>A waiting advert box goes first, and the free box stays due.</summary>
    void OnCreateGift()
    {
        if (!BeginPlacing())
            return;
        if (m_AdvertGift_list.TryDequeue(out var level))
            FirstEmptySlot.OnCreateGift(level, GiftKind.Advert);
        else
        {
            FirstEmptySlot.OnCreateGift(freeGiftLevels, GiftKind.Free);
            UserData.SetTodayTime(Stamps.CreatGift);
        }
        isLood = false;
    }

    void OnCreateGetGift()
    {
        if (m_AdvertGift_list.Count == 0 || !AreGiftsArriving || !BeginPlacing())
            return;
        while (m_AdvertGift_list.Count > 0 && HasEmptySlot)
            FirstEmptySlot.OnCreateGift(m_AdvertGift_list.Dequeue(), GiftKind.Advert);
        isLood = false;
    }

    bool BeginPlacing()
    {
        if (isLood)
            return false;
        isLood = true;
        return true;
    }
}
