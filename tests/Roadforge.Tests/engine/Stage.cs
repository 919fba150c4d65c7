/*
 * Gives a deriving test class a fresh world that stands still until the test moves it on. xUnit
 * makes a new instance for each test, so the world, save and notes belong to one test alone. A
 * test fills World with nodes, runs it with Frames or Play, and then reads the nodes, the vertices
 * from Draw or what a Witness has noted.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;

namespace Roadforge.Tests;

/// <summary>An empty world with no game in it.</summary>
public abstract class Stage
{
    /// <summary>
    /// Machine and Save can be used here because property initialisers run before the constructor's
    /// body.
    /// </summary>
    protected Stage() => World = new(
        Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), Save, new BlockFonts()),
        seed: 1);

    protected static Sprite Square { get; } = new("square", new(0, Vector2.Zero, Vector2.One), new(100));

    protected World World { get; }
    protected MemorySave Save { get; } = new();
    protected Machine Machine { get; } = new(CultureInfo.InvariantCulture);

    /// <summary>What the test's components have noted, in order.</summary>
    protected List<string> Notes { get; } = [];

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            World.RunFrame();
    }

    /// <summary>
    /// Rounds instead of cutting off, so that a product just short of a whole number, such as
    /// 5.9999 for 6, does not lose a frame.
    /// </summary>
    protected void Play(float seconds) => Frames((int)MathF.Round(seconds * Time.FramesPerSecond));

    protected Vertex[] Draw()
    {
        var list = new DrawList();
        World.Draw(list);
        return list.Vertices.ToArray();
    }

    /// <summary>The notes so far, which are then forgotten.</summary>
    protected string TakeNotes()
    {
        var text = string.Join(", ", Notes);
        Notes.Clear();
        return text;
    }

    protected sealed class Witness(List<string> notes, bool notesFrames = false) : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent pointer) => Note($"pressed on {pointer.Hovered?.Name}");

        protected override void Created() => Note("created");

        protected override void Enabled() => Note("enabled");

        protected override void Started() => Note("started");

        protected override void Disabled() => Note("disabled");

        protected override void ContactBegan(Node other) => Note("met " + other.Name);

        protected override void ContactEnded(Node other) => Note("left " + other.Name);

        protected override void Frame()
        {
            // Noted on request only, as a note for each frame would bury the others.
            if (notesFrames)
                Note("frame");
        }

        /// <summary>
        /// The node's name comes first, so a node "car" that is enabled notes "car enabled".
        /// </summary>
        void Note(string what) => notes.Add($"{Node.Name} {what}");
    }
}
