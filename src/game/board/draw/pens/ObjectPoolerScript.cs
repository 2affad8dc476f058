namespace PipFlock.Board.Draw;

/// <summary>A pooled object that wants to hear of its reuse.</summary>
public interface IPooledObject
{
    void onObjectSpawn();
}

/// <summary>Rings of scene objects by tag. Nothing is handed back: an object is free again once it is hidden.</summary>
public sealed class ObjectPoolerScript(params ObjectPoolerScript.Pool[] pools) : SingletonMB<ObjectPoolerScript>
{
    private readonly Dictionary<string, Queue<Node>> poolDictionary = [];

    /// <summary>The oldest object of a pool, shown. While that is still in use, a pool that can grow makes a new one.</summary>
    public Node? SpawnFromPool(string tag)
    {
        if (QueueOf(tag) is not { } queue)
            return null;
        var oldest = queue.Dequeue();
        oldest.Get<IPooledObject>()?.onObjectSpawn();
        var pool = pools.First(pool => pool.tag == tag);
        var spawned = oldest.ActiveSelf && pool.CanGrow ? pool.Template().Into(this) : oldest;
        if (spawned != oldest)
            queue.Enqueue(spawned);
        queue.Enqueue(oldest);
        return spawned.Show();
    }

    public void HideAllPoolObjects(string tag)
    {
        foreach (var pooled in QueueOf(tag) ?? [])
            pooled.Hide();
    }

    protected override void OnCreate()
    {
        foreach (var pool in pools)
            poolDictionary[pool.tag] = new(Enumerable.Range(0, pool.size).Select(_ => pool.Template().Hide().Into(this)));
    }

    private Queue<Node>? QueueOf(string tag)
    {
        if (!poolDictionary.TryGetValue(tag, out var queue))
            Log.Warning("Tag Not Found ");
        return queue;
    }

    public sealed record Pool(string tag, Func<Node> Template, int size, bool CanGrow = true);
}
