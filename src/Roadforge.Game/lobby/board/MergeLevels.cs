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
}
