/*
 * Keeps completion actions that can be dropped after use, and lets an answer that carries only a
 * number find its handler. Creating a CallBackHandler enters it in the current run's table under
 * the next id; Find returns it, or null for an unknown id, and Execute passes it the result.
 * Nothing here removes an entry from the table.
 */
namespace Qorra;

/// <summary>Holds one completion handler.</summary>
public sealed class ActionHandler(Action? complete)
{
    public Action? Complete { get; set; } = complete;

    /// <summary>
    /// Clearing comes after the call, so a new action set from inside the running one is lost when
    /// clear is true.
    /// </summary>
    public void Invoke(bool clear)
    {
        Complete?.Invoke();
        if (clear)
            Clear();
    }

    public void Clear() => Complete = null;
}

/// <summary>Holds one completion handler that takes a result.</summary>
public sealed class ActionHandler<T>(Action<T>? complete)
{
    public Action<T>? Complete { get; set; } = complete;

    public void Invoke(T result, bool clear)
    {
        Complete?.Invoke(result);
        if (clear)
            Clear();
    }

    public void Clear() => Complete = null;
}

/// <summary>A handler that a native answer reaches by its id. Ids count from 1 in each run.</summary>
public abstract class CallBackHandler
{
    protected CallBackHandler()
    {
        var table = Run.Current.State<Table>();
        Id = ++table.LastId;
        table.Handlers[Id] = this;
    }

    public long Id { get; }

    public static CallBackHandler? Find(long id) => Run.Current.State<Table>().Handlers.GetValueOrDefault(id);

    public abstract void Execute(object result);

    private sealed class Table
    {
        public long LastId { get; set; }
        public Dictionary<long, CallBackHandler> Handlers { get; } = [];
    }
}

public sealed class GetCacheSizeResultHandler(Action<long>? complete) : CallBackHandler
{
    private readonly ActionHandler<long> completion = new(complete);

    /// <summary>
    /// Takes either a Result or a boxed number. The action is cleared afterwards, so a second
    /// Execute calls nothing.
    /// </summary>
    public override void Execute(object result) =>
        completion.Invoke(result is Result answer ? answer.Size : Boxed.ToLong(result), clear: true);

    public sealed record Result(long Size);
}
