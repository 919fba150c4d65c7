/*
 * Keeps instruments and patterns by name. Shared files are read in the constructor, and Define can
 * add more later; a repeated name replaces the earlier entry. Lookups go through the statement
 * that uses the name, so an unknown one is reported at that line.
 */
namespace Roadforge.Bake;

/// <summary>The instruments and patterns that a recipe or score can name: the shared ones, then its own.</summary>
sealed class Library
{
    readonly Dictionary<string, Instrument> instruments = [];
    readonly Dictionary<string, Pattern> patterns = [];

    public Library(IEnumerable<string> sharedFiles)
    {
        foreach (var file in sharedFiles)
            Statement.ReadEach(file, Define);
    }

    public void Define(Statement statement)
    {
        switch (statement.Keyword)
        {
            case "instrument":
                // Layers are built at once, which reads the options of the body lines before
                // ReadEach checks them.
                instruments[statement.Word(0)] = new Instrument(statement.Body.ConvertAll(line => new Layer(line)));
                break;
            case "pattern":
                patterns[statement.Word(0)] = new Pattern(statement);
                break;
            default:
                throw statement.Fault($"\"{statement.Keyword}\" is not a keyword");
        }
    }

    public Instrument Instrument(string name, Statement user) => user.Find(instruments, name, "instrument");

    public Pattern Pattern(string name, Statement user) => user.Find(patterns, name, "pattern");
}
