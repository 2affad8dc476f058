/*
 * Keeps spare instances on a stack and raises the base class's events as they come and go. Pop
 * hands out a spare, making one through Allocate if there is none, and Push takes it back.
 */
namespace Corvane.ObjectPooling;

/// <summary>A pool of plain objects; the last one pushed is the first one popped.</summary>
public sealed class ObjectPool<T> : PoolBase<T>
{
    private readonly Stack<T> _objectPool = new();

    private ObjectPool()
    {
    }

    public static ObjectPool<T> CreatePool() => new();

    public void Allocate(int allocateCount, params object[]? constructorArgs)
    {
        for (int i = 0; i < allocateCount; i++)
        {
            // Throws if no public constructor of T fits the arguments; instances made earlier in
            // the loop stay in the pool.
            var instance = (T)Activator.CreateInstance(typeof(T), constructorArgs)!;
            _objectPool.Push(instance);
            RaiseOnInstanceCreated(instance);
        }
    }

    /// <param name="constructorArgs">Used only when no spare is left.</param>
    public T Pop(params object[]? constructorArgs)
    {
        // A new instance passes through the stack too, so its created event comes before its
        // popped event.
        if (_objectPool.Count == 0)
            Allocate(1, constructorArgs);
        var instance = _objectPool.Pop();
        RaiseOnInstancePopped(instance);
        return instance;
    }

    public void Push(T obj)
    {
        _objectPool.Push(obj);
        RaiseOnInstancePushed(obj);
    }

    public override void DisposePool()
    {
        while (_objectPool.TryPop(out var spare))
            RaiseOnInstanceDisposed(spare);
        RaiseOnPoolDisposed();
    }
}
