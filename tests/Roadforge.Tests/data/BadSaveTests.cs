/*
 * Starts games on saves with unusable values and checks what the UserData getters make of them. A
 * sound save is first made by a short game, then altered while no game runs, then loaded by a
 * second game. Readers links each stored key to the getter that reads it, so a new key in
 * BadValues needs an entry there too. The last test covers the upper limit of amounts kept as
 * text.
 */
namespace Roadforge.Tests;

/// <summary>Whatever a save holds, the game starts and plays, and the log names what it could not use.</summary>
public sealed class BadSaveTests
{
    /// <summary>The largest amount whose text of 15 digits reads back as a number.</summary>
    const double Largest = 1.79769313486231E+308;

    static readonly Dictionary<string, Func<int>> Readers = new()
    {
        ["EquipCompound_Item_0"] = () => UserData.GetEquipCompound_Item(0),
        ["EquipCompoundLevel"] = UserData.GetEquipCompoundLevel,
        ["CurCarEquip"] = UserData.GetCurCarEquip,
        ["Game_Mode_1"] = () => UserData.GetGameModeAndLevel(GameMode.Normal),
        ["power"] = UserData.GetPower,
    };

    /// <summary>
    /// Each row gives the key, the stored value and the value read. A number outside a range moves
    /// to its nearest end, as 99 becomes 8 and 0 becomes 1 for EquipCompoundLevel, while a wrong
    /// type gives the default.
    /// </summary>
    public static TheoryData<string, object, int> BadValues => new()
    {
        { "EquipCompound_Item_0", 99, 0 },
        { "EquipCompound_Item_0", -1, 0 },
        { "EquipCompound_Item_0", "2", 0 },
        { "EquipCompoundLevel", 99, 8 },
        { "EquipCompoundLevel", 0, 1 },
        { "CurCarEquip", 7, StaticData.defalutCarID },
        { "Game_Mode_1", -1, 1 },
        { "power", "five", StaticData.maxPower },
        { "power", 2.5f, StaticData.maxPower },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_out_of_range_or_of_the_wrong_type_reads_as_empty_or_the_nearest_and_is_logged(
        string key, object stored, int read)
    {
        MemorySave save;
        // The first game is disposed before its save is altered, so it cannot write over the
        // damage.
        using (var first = TestGame.InLobby(board: [2, 2, 3]))
            save = first.Save;
        save.Values[key] = stored switch
        {
            int number => StoredValue.Of(number),
            float number => StoredValue.Of(number),
            _ => StoredValue.Of((string)stored),
        };

        using var game = new HeadlessGame(TestGame.Setup, save).SkipLogo();

        Assert.Equal(read, Readers[key]());
        // One line is expected although the value is read at the start and again by the getter
        // above.
        Assert.Single(game.Machine.LogLines, line => line.Contains($"\"{key}\" cannot be read"));
        game.StartLevel().Wait(2);
    }

    [Fact]
    public void Amounts_stop_at_the_largest_number_whose_text_reads_back()
    {
        using var game = TestGame.Launch();

        UserData.SetGold(double.MaxValue);
        UserData.AddJewel(double.MaxValue);
        // The second addition would pass the range of a double, yet the sum has to stay at the
        // limit.
        UserData.AddJewel(double.MaxValue);
        UserData.SetGear(double.PositiveInfinity);

        Assert.Equal((Largest, Largest, Largest), (UserData.Gold, UserData.Jewel, UserData.Gear));
        Assert.Equal("1.79769313486231E+308", UserData.GetGold());
        // Bypasses the setter, so here it is the reading that must hold a text beyond the range
        // down to the limit.
        game.World.Store.Set("gold", "1E+309");
        Assert.Equal(Largest, UserData.Gold);
        Assert.True(UserData.SubGold(1e308));
    }
}
