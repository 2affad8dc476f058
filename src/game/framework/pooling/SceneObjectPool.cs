using System.Runtime.CompilerServices;

namespace Corvane.ObjectPooling;

/// <summary>A pool of nodes built by one template. The spares wait, inactive, under a container that outlasts the scenes.</summary>
public sealed class SceneObjectPool : PoolBase<Node>
{
    private readonly Stack<Node> spares = new();
    private readonly Func<Node> template;

    private SceneObjectPool(Func<Node> template) => this.template = template;

    private static Registry Pools => Run.Current.State<Registry>();

    /// <summary>A template has one pool: asking again gives the one that it has.</summary>
    public static SceneObjectPool CreatePool(Func<Node> template)
    {
        Pools.EnsureContainer();
        return GetPoolOfTemplate(template) ?? (Pools.ByTemplate[template] = new SceneObjectPool(template));
    }

    public static SceneObjectPool? GetPoolOfTemplate(Func<Node> template) => Pools.ByTemplate.GetValueOrDefault(template);

    public static SceneObjectPool? GetPoolOfInstance(Node instance) =>
        Pools.ByInstance.TryGetValue(instance, out var pool) ? pool : null;

    /// <summary>Forgets every pool, as at the start of a run.</summary>
    public static void ReloadInstance()
    {
        Pools.ByTemplate.Clear();
        Pools.ByInstance.Clear();
    }

    public Func<Node> GetTemplate() => template;

    public void Allocate(int preAllocateCount)
    {
        for (int i = 0; i < preAllocateCount; i++)
        {
            var instance = template().Hide().Into(Pools.EnsureContainer());
            (instance.Position, instance.Rotation) = (Vector3.Zero, Quaternion.Identity);
            spares.Push(instance);
            Pools.ByInstance.AddOrUpdate(instance, this);
            RaiseOnInstanceCreated(instance);
        }
    }

    /// <summary>An active instance at a place in the world, under a parent or else directly in the scene.</summary>
    public Node Pop(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        while (spares.TryPeek(out var top) && !top.IsAlive())
            spares.Pop();
        if (spares.Count == 0)
            Allocate(1);
        var instance = spares.Pop();
        instance.SetParent(parent ?? Stage.Scene, keepWorldPlace: true);
        (instance.Position, instance.Rotation) = (position, rotation);
        RaiseOnInstancePopped(instance.Show());
        return instance;
    }

    public void Push(Node gameObject)
    {
        gameObject.SetParent(Pools.EnsureContainer(), keepWorldPlace: true);
        spares.Push(gameObject.Hide());
        RaiseOnInstancePushed(gameObject);
    }

    public override void DisposePool()
    {
        while (spares.TryPop(out var spare))
        {
            spare.Destroy();
            Pools.ByInstance.Remove(spare);
            RaiseOnInstanceDisposed(spare);
        }

        if (GetPoolOfTemplate(template) == this)
            Pools.ByTemplate.Remove(template);
        RaiseOnPoolDisposed();
    }

    private sealed class Registry
    {
        private Node? container;

        public Dictionary<Func<Node>, SceneObjectPool> ByTemplate { get; } = [];

        /// <summary>Weak, because an instance that is out may end with its scene and never come back.</summary>
        public ConditionalWeakTable<Node, SceneObjectPool> ByInstance { get; } = [];

        public Node EnsureContainer() => container = container.OrNull() ?? new Node("SceneObjectPoolContainer").Into(Stage.Lasting);
    }
}
