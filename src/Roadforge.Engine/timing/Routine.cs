using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Roadforge.Engine;

/// <summary>
/// A routine: a method written <c>async Routine Name() { ...; await Wait.Seconds(1); ... }</c> and handed to
/// <see cref="Component.Run"/>, which runs it up to its first wait at once and the rest in later frames. None of its body
/// runs before that. A routine may also await another, whose waits are then its own. Its place and locals are kept in a
/// box that serves the next call of the same method once the routine has ended, so that starting one allocates nothing
/// after the first few; each call starts from the beginning.
/// </summary>
[AsyncMethodBuilder(typeof(RoutineBuilder))]
public readonly struct Routine
{
    readonly RoutineState? state;
    readonly int life;

    internal Routine(RoutineState state) => (this.state, life) = (state, state.Life);

    public RoutineAwaiter GetAwaiter() => new(this);

    /// <summary>Hands over the box, which only one runner may take.</summary>
    internal RoutineState Claim()
    {
        if (state is null || state.Life != life || state.IsClaimed)
            throw new InvalidOperationException("A routine runs once; call its method again to run it again.");
        state.IsClaimed = true;
        return state;
    }
}

/// <summary>What a routine awaits: a wait, or another routine whose waits are then its own.</summary>
public readonly struct RoutineAwaiter : INotifyCompletion
{
    internal RoutineAwaiter(Wait wait) => Wait = wait;

    internal RoutineAwaiter(Routine inner) => (Inner, IsRoutine) = (inner, true);

    internal Wait Wait { get; }

    internal Routine Inner { get; }

    internal bool IsRoutine { get; }

    /// <summary>Never: a wait lasts until a later frame, and a routine has not begun when it is awaited.</summary>
    public bool IsCompleted => false;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) =>
        throw new NotSupportedException("Only a routine may await a wait or a routine.");
}

/// <summary>Where a routine stands: its state machine, and what it waits for.</summary>
abstract class RoutineState
{
    /// <summary>Counts the routines that this box has served, so that a routine that ended is not run again.</summary>
    public int Life;

    /// <summary>A runner, or the routine that awaits it, has taken it.</summary>
    public bool IsClaimed;

    /// <summary>What it waits for, unless it waits for <see cref="Inner"/>.</summary>
    public Wait Wait;

    /// <summary>The routine that it awaits, which runs in its place until it ends.</summary>
    public RoutineState? Inner;

    public bool IsOver;

    protected abstract void MoveNext();

    /// <summary>Empties the box and keeps it for the next routine of its method.</summary>
    protected abstract void Release();

    /// <summary>Runs up to the next wait, of this routine or of one that it awaits; false when it has ended.</summary>
    /// <remarks>A routine that has ended is let go of at once, and so is every inner one when it ends.</remarks>
    public bool Advance(out Wait wait)
    {
        while (true)
        {
            var (outer, at) = ((RoutineState?)null, this);
            while (at.Inner is { } inner)
                (outer, at) = (at, inner);
            at.MoveNext();
            if (at.Inner is not null)
                continue;
            if (!at.IsOver)
            {
                wait = at.Wait;
                return true;
            }
            at.Release();
            if (outer is null)
            {
                wait = default;
                return false;
            }
            outer.Inner = null;
        }
    }

    /// <summary>Lets go of a routine that was cut off, and of those that it awaits.</summary>
    public void ReleaseAll()
    {
        for (RoutineState? at = this; at is not null;)
        {
            var inner = at.Inner;
            at.Release();
            at = inner;
        }
    }

    protected void Reset() => (Life, IsClaimed, Wait, Inner, IsOver) = (Life + 1, false, default, null, false);
}

sealed class RoutineState<TMachine> : RoutineState
    where TMachine : IAsyncStateMachine
{
    /// <summary>Room for the spares of a method at first, enough for most methods' busiest battle.</summary>
    const int FirstRoom = 32;

    // Per thread, since each world runs on one thread at a time and tests run worlds side by side.
    [ThreadStatic]
    static Stack<RoutineState<TMachine>>? spares;

    // How many the spares have room for, and how many boxes this thread has made.
    [ThreadStatic]
    static int room, made;

    TMachine machine = default!;

    // How many of the spares were made ahead and have served no routine yet.
    [ThreadStatic]
    static int unused;

    // The most boxes that have served at once.
    [ThreadStatic]
    static Peaks.Mark mark;

    // A box made ahead, at a level's start, that has served no routine yet.
    bool isUnused;

    public static RoutineState<TMachine> Take()
    {
        if (spares is not null && spares.TryPop(out var spare))
        {
            if (spare.isUnused)
            {
                (spare.isUnused, unused) = (false, unused - 1);
                mark.Note(made - unused);
            }
            return spare;
        }
        Making.Note();
        if (spares is null)
        {
            // The spares get room for every box with the box, so that no later frame allocates to give one back.
            spares = new(room = FirstRoom);
            RoutinePeaks.Follow(TopUp);
        }
        if (++made > room)
            room = spares.EnsureCapacity(made);
        mark.Note(made - unused);
        Peaks.NoteGrowth();
        return new();
    }

    /// <summary>Makes ready twice as many boxes as this method has had serving at once.</summary>
    static void TopUp()
    {
        var boxes = mark.Ready();
        if (made >= boxes)
            return;
        room = spares!.EnsureCapacity(boxes);
        // Under the boxes that have served, so that they are taken only where a box would otherwise be made, and the peak
        // counts those that the routines needed.
        var served = spares.ToArray();
        spares.Clear();
        for (; made < boxes; made++, unused++)
        {
            Making.Note();
            spares.Push(new() { isUnused = true });
        }
        for (var i = served.Length - 1; i >= 0; i--)
            spares.Push(served[i]);
    }

    public void Hold(in TMachine held) => machine = held;

    protected override void MoveNext() => machine.MoveNext();

    protected override void Release()
    {
        // Its locals may hold nodes, which must not be kept alive by a box that waits for its next routine.
        machine = default!;
        Reset();
        // Only a box made on another thread, as at start-up, finds no room here.
        if (spares is null || spares.Count == room)
        {
            // Room for more spares allocates, as making does.
            Making.Note();
            if (spares is null)
            {
                spares = new(room = FirstRoom);
                RoutinePeaks.Follow(TopUp);
            }
            if (spares.Count == room)
                room = spares.EnsureCapacity(room + 1);
        }
        spares.Push(this);
    }
}

/// <summary>The methods whose routines have run on this thread, each of which keeps its boxes.</summary>
static class RoutinePeaks
{
    [ThreadStatic]
    static List<Action>? topUps;

    public static void Follow(Action topUp) => (topUps ??= []).Add(topUp);

    /// <summary>Gives every method twice as many spare boxes as the most that it has had serving at once.</summary>
    public static void TopUpAll()
    {
        if (topUps is null)
            return;
        foreach (var topUp in topUps)
            topUp();
    }
}

/// <summary>Builds a <see cref="Routine"/>; the compiler calls it, no one else does.</summary>
public struct RoutineBuilder
{
    RoutineState? state;

    public static RoutineBuilder Create() => default;

    public readonly Routine Task => new(state!);

    /// <summary>Puts the routine in its box without running it: <see cref="Component.Run"/> does that.</summary>
    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine
    {
        var box = RoutineState<TMachine>.Take();
        state = box;
        // After the box is noted in this builder, which is part of the machine, so that the boxed copy knows its box.
        box.Hold(machine);
    }

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public readonly void SetResult() => state!.IsOver = true;

    public readonly void SetException(Exception exception) => ExceptionDispatchInfo.Throw(exception);

    public readonly void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine => Suspend(ref awaiter);

    public readonly void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => Suspend(ref awaiter);

    readonly void Suspend<TAwaiter>(ref TAwaiter awaiter)
    {
        if (typeof(TAwaiter) != typeof(RoutineAwaiter))
            throw new NotSupportedException("A routine awaits only a wait or another routine.");
        var step = Unsafe.As<TAwaiter, RoutineAwaiter>(ref awaiter);
        if (step.IsRoutine)
            state!.Inner = step.Inner.Claim();
        else
            state!.Wait = step.Wait;
    }
}
