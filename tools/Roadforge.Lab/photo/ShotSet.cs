namespace Roadforge.Lab;

/// <summary>The pictures of one feature. Every subclass is found and run by the shots command.</summary>
public abstract class ShotSet
{
    Studio studio = null!;

    internal void TakeIn(Studio place)
    {
        studio = place;
        Take();
    }

    protected abstract void Take();

    /// <summary>A first launch, before its first frame, with the real fonts, the chosen language and the banner.</summary>
    protected HeadlessGame Launch(GameSetup? setup = null) => studio.Launch(setup ?? new() { UsesLocalAdverts = true });

    /// <summary>An idle lobby, with the progress that an action stores through UserData.</summary>
    protected HeadlessGame InLobby(Action? arrange = null, GameSetup? setup = null) => Launch(setup).EnterLobby(arrange);

    /// <summary>Saves the running game's picture as NAME.png and audits its texts.</summary>
    /// <param name="excused">Names of nodes whose texts, and those below them, may break the rules in this picture.</param>
    protected void Snap(string name, params string[] excused) => studio.Snap(name, excused);
}
