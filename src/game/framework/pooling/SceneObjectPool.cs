using System.Runtime.CompilerServices;

namespace Corvane.ObjectPooling;

/// <summary>
/// A pool of nodes built by one template. The spares wait, inactive, under a container that outlasts the scenes.
/// </summary>
public sealed class SceneObjectPool : PoolBase<Node>
{
    private readonly Stack<Node> _sceneObjectPool = new();
    private readonly Func<Node> _template;

    private SceneObjectPool(Func<Node> template) => _template = template;

    private static Registry Pools => Run.Current.State<Registry>();

    /// <summary>A template has one pool: asking again gives the one that it has.</summary>
    public static SceneObjectPool CreatePool(Func<Node> template)
    {
        Pools.EnsureContainer();
        return GetPoolOfTemplate(template) ?? (Pools._poolsByTemplates[template] = new SceneObjectPool(template));
    }

    public static SceneObjectPool? GetPoolOfTemplate(Func<Node> template) => Pools._poolsByTemplates.GetValueOrDefault(template);

    public static SceneObjectPool? GetPoolOfInstance(Node instance) =>
        Pools._poolsBySceneObjectInstances.TryGetValue(instance, out var pool) ? pool : null;

    /// <summary>Forgets every pool, as at the start of a run.</summary>
    public static void ReloadInstance()
    {
        Pools._poolsByTemplates.Clear();
        Pools._poolsBySceneObjectInstances.Clear();
    }

    public Func<Node> GetTemplate() => _template;

    public void Allocate(int preAllocateCount)
    {
        for (int i = 0; i < preAllocateCount; i++)
        {
            var instance = _template().Hide().Into(Pools.EnsureContainer());
            (instance.Position, instance.Rotation) = (Vector3.Zero, Quaternion.Identity);
            _sceneObjectPool.Push(instance);
            Pools._poolsBySceneObjectInstances.AddOrUpdate(instance, this);
            RaiseOnInstanceCreated(instance);
        }
    }

    /// <summary>An active instance at a place in the world, under a parent or else directly in the scene.</summary>
    public Node Pop(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        while (_sceneObjectPool.TryPeek(out var top) && !top.IsAlive())
            _sceneObjectPool.Pop();
        if (_sceneObjectPool.Count == 0)
            Allocate(1);
        var instance = _sceneObjectPool.Pop();
        instance.SetParent(parent ?? Stage.Scene, keepWorldPlace: true);
        (instance.Position, instance.Rotation) = (position, rotation);
        RaiseOnInstancePopped(instance.Show());
        return instance;
    }

    public void Push(Node gameObject)
    {
        gameObject.SetParent(Pools.EnsureContainer(), keepWorldPlace: true);
        _sceneObjectPool.Push(gameObject.Hide());
        RaiseOnInstancePushed(gameObject);
    }

    public override void DisposePool()
    {
        while (_sceneObjectPool.TryPop(out var spare))
        {
            spare.Destroy();
            Pools._poolsBySceneObjectInstances.Remove(spare);
            RaiseOnInstanceDisposed(spare);
        }

        if (GetPoolOfTemplate(_template) == this)
            Pools._poolsByTemplates.Remove(_template);
        RaiseOnPoolDisposed();
    }

    private sealed class Registry
    {
        private Node? _poolContainer;

        public Dictionary<Func<Node>, SceneObjectPool> _poolsByTemplates { get; } = [];

        /// <summary>Weak, because an instance that is out may end with its scene and never come back.</summary>
        public ConditionalWeakTable<Node, SceneObjectPool> _poolsBySceneObjectInstances { get; } = [];

        public Node EnsureContainer() =>
            _poolContainer = _poolContainer.OrNull() ?? new Node("SceneObjectPoolContainer").Into(Stage.Lasting);
    }
}
