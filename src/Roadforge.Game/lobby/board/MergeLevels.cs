namespace Roadforge.Game;

/// <summary>What the merge-level table says about a piece.</summary>
public static class MergeLevels
{
    public static CompoundLevelData[] Records => QZ_Config.compoundLevel.levelDatas;

    public static bool CanMerge(int level) => level > 0 && level < Records.Length;

    public static CompoundLevelData Record(int level) => QZ_Config.GetCompoundLevelData(level)!;

    public static EquipData Equip(int level) => QZ_Config.GetEquipData(Record(level).equipId)!;

    public static Sprite Sprite(int level) => Resources.Sprite(Equip(level).sprite);

    public static string Name(int level) => QZ_Config.GetTxt(Equip(level).name);

    /// <summary>How much bigger than the middling car a car of this level is drawn: the higher, the bigger.</summary>
    /// <param name="step">How far one level's size lies from the next; the middle level keeps its size.</param>
    public static float Growth(int level, float step) => 1 + step * (level - (Records.Length + 1) / 2f);
}
