/*
 * Builds a fresh world and scene on the real tables before each test and gives the derived classes
 * their shared checks. The constructor makes the World first, as the scene is built within it, and
 * the helpers then reach it through World.Current. BuildEverything goes further and instantiates
 * the templates it can find, so that their components can be inspected and the resources they ask
 * for are noted by WatchedContent.
 */
using System.Reflection;
using Microsoft.Extensions.Time.Testing;

namespace Roadforge.Tests;

/// <summary>The base of the tests of the shipped content: each starts with the scene built on the real tables.</summary>
public abstract class ContentTests
{
    const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;

    protected ContentTests()
    {
        var machine = new Machine(new GameSetup().SystemLanguage);
        _ = new World(machine.Host(new FakeTimeProvider(), Content, new MemorySave(), new BlockFonts()), seed: 1);
        GameScene.Build(GameSettings.Default, new ScriptedAdverts());
    }

    /// <summary>
    /// Initialisers run before the constructor's body, so this is ready when the host is given it.
    /// </summary>
    protected WatchedContent Content { get; } = new();

    protected static IEnumerable<string> TablePrefabs =>
    [
        .. QZ_Config.enemys.enemys.Select(row => row.prefab),
        .. QZ_Config.equips.equips.Select(row => row.prefab),
        .. QZ_Config.bullets.bullets.Select(row => row.prefab),
    ];

    /// <summary>Names all the offenders, where <c>Assert.Empty</c> would name five.</summary>
    protected static void AssertNone<T>(IEnumerable<T> offenders, string fault)
    {
        var list = string.Join(", ", offenders.Distinct());
        Assert.True(list == "", $"{fault}: {list}");
    }

    protected static void AssertUnique<T>(IEnumerable<T> keys, string table) where T : notnull =>
        AssertNone(keys.CountBy(key => key).Where(key => key.Value > 1).Select(key => key.Key), $"Twice in {table}");

    /// <summary>
    /// Strictly rising: 10, 20, 20 becomes 10, 20 and no longer equals the input. An empty sequence
    /// passes.
    /// </summary>
    protected static void AssertRising(IEnumerable<double> numbers) => Assert.Equal(numbers.Distinct().Order(), numbers);

    /// <summary>The components of the scene, and of one sleeping copy of every template that a table or a field holds.</summary>
    protected static List<Component> BuildEverything()
    {
        var world = World.Current;
        List<Component> components = [.. world.Canvas.GetAllInTree<Component>(), .. world.Field.GetAllInTree<Component>()];
        HashSet<Template> built = [];
        var statics = typeof(QZ_Game).Assembly.GetTypes().SelectMany(type => TemplatesIn(type, null));
        foreach (var template in statics.Concat(TablePrefabs.Select(Resources.Template)))
            Build(template);
        // The list grows while it is walked, as a copy may hold further templates; an index allows
        // that where foreach would throw.
        for (var i = 0; i < components.Count; i++)
        {
            foreach (var template in TemplatesIn(components[i].GetType(), components[i]))
                Build(template);
        }
        return components;

        void Build(Template template)
        {
            // Each template is built once only, which also ends the walk when templates refer to
            // each other in a circle.
            if (built.Add(template))
                components.AddRange(template.Instantiate(new Node("Shelf")).GetAllInTree<Component>());
        }
    }

    /// <summary>
    /// Without an owner it reads the static fields, otherwise those of the given instance. Fields
    /// that are null add nothing.
    /// </summary>
    static IEnumerable<Template> TemplatesIn(Type type, object? owner) =>
        type.GetFields(AnyAccess | (owner is null ? BindingFlags.Static : BindingFlags.Instance))
            .Where(field => field.FieldType == typeof(Template) || field.FieldType == typeof(Template[]))
            .Select(field => field.GetValue(owner))
            .SelectMany(value => value as Template[] ?? (value is Template one ? [one] : []));

    /// <summary>The baked content, which notes the sprites and clips that are asked of it.</summary>
    protected sealed class WatchedContent : IContent
    {
        readonly PatchedContent baked = new(new Dictionary<string, string>());

        /// <summary>
        /// A path is noted before it is looked up, so those that are not found are listed too.
        /// </summary>
        public HashSet<string> AskedSprites { get; } = [];
        public HashSet<string> AskedClips { get; } = [];

        public string? FindText(string path) => baked.FindText(path);

        public AudioClip? FindClip(string path)
        {
            AskedClips.Add(path);
            return baked.FindClip(path);
        }

        public Sprite? FindSprite(string path)
        {
            AskedSprites.Add(path);
            return baked.FindSprite(path);
        }
    }
}
