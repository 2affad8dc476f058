namespace Corvane.ObjectPooling;

/// <summary>A store of spare instances that reports each step.</summary>
public abstract class PoolBase<T>
{
    public event Action<T>? OnInstanceCreated, OnInstancePopped, OnInstancePushed, OnInstanceDisposed;

    public event Action? OnPoolDisposed;

    /// <summary>Ends the spares. Instances that are out of the pool are left alone.</summary>
    public abstract void DisposePool();

    protected void RaiseOnInstanceCreated(T instance) => OnInstanceCreated?.Invoke(instance);

    protected void RaiseOnInstancePopped(T instance) => OnInstancePopped?.Invoke(instance);

    protected void RaiseOnInstancePushed(T instance) => OnInstancePushed?.Invoke(instance);

    protected void RaiseOnInstanceDisposed(T instance) => OnInstanceDisposed?.Invoke(instance);

    protected void RaiseOnPoolDisposed() => OnPoolDisposed?.Invoke();
}
