namespace Roadforge.Game;

// What is owed to the player, one text for each slot; an empty text is a free slot. OwedBook gives the texts their form.
public static partial class UserData
{
    public const string OwedKey = "Owed_";

    public static string GetOwed(int slot) => Store.GetText(Keys.Of(OwedKey, slot));
    public static void SetOwed(int slot, string row) => Store.Set(Keys.Of(OwedKey, slot), row);
}
